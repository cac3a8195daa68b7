using System.Numerics;
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Ui;

/// <summary>The pointer as an interface element sees it; one instance is reused for every event.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object the press began on, or null.</summary>
    public SceneObject? PressTarget { get; internal set; }

    public bool Dragging { get; internal set; }
}
