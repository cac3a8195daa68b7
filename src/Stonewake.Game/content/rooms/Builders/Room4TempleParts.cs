namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room4TempleMachines"/> built that the temple's controllers and tables work on.</summary>
public sealed record Room4TempleParts
{
    // The four-lever chest in the west chapel.
    public required SceneObject[] ChestLevers { get; init; }
    public required SceneObject ChestLid { get; init; }
    public required SceneObject ChestBody { get; init; }
    public required SceneObject BronzeDisc { get; init; }

    // The disc gate.
    public required SceneObject DiscGate { get; init; }

    /// <summary>The discs by part id, outermost first; disc 2 is the one the axle takes.</summary>
    public required SceneObject[] Discs { get; init; }

    /// <summary>The bare end of the axle, the slot for the bronze disc.</summary>
    public required SceneObject Axle { get; init; }

    public required SceneObject SunPyramid { get; init; }

    // The pyramid sanctum and the cable vault.
    public required SceneObject BluePyramid { get; init; }
    public required SceneObject Altar { get; init; }
    public required SceneObject[] CablePieces { get; init; }
    public required SceneObject CableWall { get; init; }
    public required SceneObject CableGate { get; init; }

    // The lever stair.
    public required SceneObject StairLever { get; init; }
    public required SceneObject Stairs { get; init; }
    public required SceneObject StairBlocker { get; init; }
    public required SceneObject FloorSlot { get; init; }
}
