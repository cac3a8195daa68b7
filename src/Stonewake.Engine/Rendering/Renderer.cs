using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Rendering;

/// <summary>Anything drawn in the 3D view. Shown while enabled and active; hiding one is switching it off.</summary>
public abstract class Renderer : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A hidden renderer keeps its place in the scene but draws nothing.</summary>
    public bool Visible { get; set; } = true;

    protected internal override void OnEnable() => Runtime.Graphics.Add(this);

    protected internal override void OnDisable() => Runtime.Graphics.Remove(this);
}
