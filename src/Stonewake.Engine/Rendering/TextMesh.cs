namespace Stonewake.Engine.Rendering;

/// <summary>A text standing in the 3D world at the object's position, facing the viewer.</summary>
public sealed class TextMesh : Renderer
{
    public string Text { get; set; } = "";

    /// <summary>Height of a line in world units.</summary>
    public float CharacterSize { get; set; } = 0.1f;
}
