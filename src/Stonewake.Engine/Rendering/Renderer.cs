using System.Numerics;
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Rendering;

/// <summary>Anything drawn in the 3D view. Shown while enabled and active; hiding one is switching it off.</summary>
public abstract class Renderer : Component
{
    private Material? _material;

    public Color Color { get; set; } = Color.White;

    /// <summary>A hidden renderer keeps its place in the scene but draws nothing.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>
    /// This renderer's own material, made the first time it is asked for. A copy of a template starts from
    /// the template's settings and gets a material of its own as soon as it asks.
    /// </summary>
    public Material Material
    {
        get
        {
            if (_material is null)
            {
                _material = new Material(this);
            }
            else if (_material.Owner != this)
            {
                _material = _material.CopyFor(this);
            }
            return _material;
        }
    }

    /// <summary>The main texture's offset, read without making a material (for drawing).</summary>
    public Vector2 MainTextureOffset => _material?.MainTextureOffset ?? Vector2.Zero;

    protected internal override void OnEnable() => Runtime.Graphics.Add(this);

    protected internal override void OnDisable() => Runtime.Graphics.Remove(this);
}
