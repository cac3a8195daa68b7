namespace Stonewake.Engine.Hosting;

/// <summary>What one line of an input script does.</summary>
public enum InputAction
{
    /// <summary>The pointer (mouse button or finger) goes down at a point.</summary>
    Down,

    /// <summary>The pointer moves to a point (held or not).</summary>
    Move,

    /// <summary>The pointer is released where it is.</summary>
    Up,

    KeyDown,

    KeyUp,
}
