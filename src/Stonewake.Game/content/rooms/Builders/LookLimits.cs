namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// How far the view may turn at a mover, in the order of the mover's fields: sideways max and min,
/// up-down max and min, in degrees. Every mover carries one of the three named sets explicitly, so any
/// of them can become a start mover without falling back to the defaults.
/// </summary>
public readonly record struct LookLimits(float XMax, float XMin, float YMax, float YMin)
{
    /// <summary>Standing places in halls and courts.</summary>
    public static LookLimits Wide => new(40f, -40f, 60f, -60f);

    /// <summary>Places in front of a wall, a niche or a machine.</summary>
    public static LookLimits Medium => new(30f, -30f, 30f, -30f);

    /// <summary>A corner the player looks into and must turn away from to go on: the ways out lie behind.</summary>
    public static LookLimits TurnAround => new(140f, -140f, 45f, -45f);

    /// <summary>Close-ups of one puzzle, where the view should hardly move.</summary>
    public static LookLimits Close => new(15f, -15f, 12f, -12f);
}
