namespace Stonewake.Game.Puzzles;

public enum PartMotionKind
{
    /// <summary>Moves along the axis, in world units.</summary>
    Slide,

    /// <summary>Turns about the axis, in degrees.</summary>
    Turn,
}
