using Stonewake.Engine.Imaging;

namespace Stonewake.Engine.Rendering;

/// <summary>
/// A picture the renderer can draw: pixels in memory, uploaded by the host when first drawn and again
/// whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    public Texture(string name, PixelImage image)
    {
        Name = name;
        Image = image;
    }

    public string Name { get; }

    public PixelImage Image { get; private set; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>Bumped when the pixels change, so the host knows to upload them again.</summary>
    public int Version { get; private set; }

    public bool Smooth { get; set; } = true;

    public void Replace(PixelImage image)
    {
        Image = image;
        Version++;
    }

    /// <summary>Call after changing <see cref="Image"/>'s pixels in place.</summary>
    public void MarkChanged() => Version++;
}
