namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room5Ledge"/> built on the far shore's ledge: the rung holes and the ring grille.</summary>
public sealed record Room5LedgeWorks
{
    /// <summary>Holes 1 to 4, bottom to top, at indices 0 to 3: slots for the rungs.</summary>
    public required SceneObject[] Holes { get; init; }

    /// <summary>The rung shown in each hole once placed.</summary>
    public required SceneObject[] PlacedRungs { get; init; }

    /// <summary>The wall's remark box, behind the holes.</summary>
    public required SceneObject RungWall { get; init; }

    /// <summary>Keeps taps off the top of the ladder until all four rungs are in.</summary>
    public required SceneObject LadderBlocker { get; init; }

    public required SceneObject Grille { get; init; }

    /// <summary>The three rings' group, which rises with the grille.</summary>
    public required SceneObject RingGroup { get; init; }

    /// <summary>Outer, middle and inner ring: ring ids 0, 1, 2.</summary>
    public required SceneObject?[] Rings { get; init; }

    /// <summary>By ring: the pieces of its band a tap meets, each a part reporting the ring's id.</summary>
    public required SceneObject[][] RingGrips { get; init; }
}
