namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room4SanctumMachines"/> built that the lower sanctum's controllers and tables work on.</summary>
public sealed record Room4SanctumParts
{
    public required SceneObject NinthRing { get; init; }
    public required SceneObject Letter { get; init; }

    /// <summary>The four singers by part id, each with the song that shows on it.</summary>
    public required SceneObject[] Singers { get; init; }

    public required SceneObject SingersWall { get; init; }
    public required SceneObject Door { get; init; }
    public required SceneObject Seal { get; init; }
    public required SceneObject ObsidianKey { get; init; }
    public required SceneObject Pool { get; init; }

    /// <summary>The chained gate, hinged along its top; the stones ride on it.</summary>
    public required SceneObject StonesGate { get; init; }

    public required SceneObject[] Stones { get; init; }
    public required SceneObject StonesRemark { get; init; }
    public required SceneObject[] Chains { get; init; }

    /// <summary>The chains' ends: 0 and 2 in the vault, 1 and 3 on the gate.</summary>
    public required SceneObject[] ChainEnds { get; init; }
}
