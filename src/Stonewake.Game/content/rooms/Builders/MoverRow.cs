namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// One viewpoint row of a room: where the eye is and how it faces (pitch, yaw, roll in degrees), the
/// movers reachable from it, its look limits, and what walking there brings. <see cref="Condition"/>
/// 0 is none; <see cref="InvertCondition"/> makes the mover reachable only while that puzzle is open.
/// A close-up carries its tap sphere at <see cref="CloseUpTarget"/> instead of a footprint;
/// <see cref="Footprint"/> overrides the floor point under the eye where the floor is not at 0.
/// </summary>
public sealed record MoverRow(int Id, string Name, Vector3 Eye, Vector3 Rotation, int[] Reachable, LookLimits Look)
{
    public int Note { get; init; }

    public int CheckPoint { get; init; }

    public bool Purge { get; init; }

    public int Condition { get; init; }

    public bool InvertCondition { get; init; }

    public Vector3? Footprint { get; init; }

    public Vector3? CloseUpTarget { get; init; }

    /// <summary>What a close-up is for: the room checks see that its view frames it whole.</summary>
    public SceneObject? Subject { get; init; }

    /// <summary>The number of the room a walk here leaves for ("2" for Room_2); null for an ordinary mover.</summary>
    public string? ExitRoom { get; init; }

    public int ExitStartMover { get; init; }

    public float ExitDelay { get; init; }
}
