namespace Stonewake.Engine.Rendering;

/// <summary>One of the built-in shapes, lit by the scene's lamps unless <see cref="Unlit"/>.</summary>
public sealed class MeshRenderer : Renderer
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    public Texture? Texture { get; set; }

    /// <summary>Drawn in its own colour regardless of light (lamps, glowing gems, markers).</summary>
    public bool Unlit { get; set; }

    /// <summary>
    /// How strongly the material throws back the lamps as highlights (metal, glass, water); 0, the default,
    /// is matte, like stone and wood. A shiny part is always lit afresh each frame, as its highlights move
    /// with the viewer.
    /// </summary>
    public float Gloss { get; set; }
}
