namespace Stonewake.Engine.Rendering;

/// <summary>One of the built-in shapes, lit by the scene's lamps unless <see cref="Unlit"/>.</summary>
public sealed class MeshRenderer : Renderer
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    public Texture? Texture { get; set; }

    /// <summary>Drawn in its own colour regardless of light (lamps, glowing gems, markers).</summary>
    public bool Unlit { get; set; }
}
