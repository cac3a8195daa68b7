using Raylib_cs;
using Stonewake.Engine.Imaging;
using EngineTexture = Stonewake.Engine.Rendering.Texture;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The GPU copies of the game's pictures, uploaded the first time one is drawn and again when its
/// version changes (a photo taken, a picture redrawn). Kept until the window closes.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> _entries = [];

    public Texture2D Get(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version && entry.Image == texture.Image)
            {
                if (entry.Smooth != texture.Smooth)
                {
                    SetFilter(entry.Gpu, texture.Smooth);
                    _entries[texture] = entry with { Smooth = texture.Smooth };
                }
                return entry.Gpu;
            }
            if (entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height && entry.Channels == texture.Image.Channels)
            {
                Update(entry.Gpu, texture.Image);
                SetFilter(entry.Gpu, texture.Smooth);
                _entries[texture] = new Entry(entry.Gpu, texture.Version, texture.Image, texture.Image.Channels, texture.Smooth);
                return entry.Gpu;
            }
            Raylib.UnloadTexture(entry.Gpu);
        }
        var gpu = Upload(texture.Image);
        SetFilter(gpu, texture.Smooth);
        _entries[texture] = new Entry(gpu, texture.Version, texture.Image, texture.Image.Channels, texture.Smooth);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }
        _entries.Clear();
    }

    private static unsafe Texture2D Upload(PixelImage image)
    {
        fixed (byte* pixels = image.Pixels)
        {
            var cpu = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = FormatOf(image),
            };
            var gpu = Raylib.LoadTextureFromImage(cpu);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    private static unsafe void Update(Texture2D gpu, PixelImage image)
    {
        fixed (byte* pixels = image.Pixels)
        {
            Raylib.UpdateTexture(gpu, pixels);
        }
    }

    private static PixelFormat FormatOf(PixelImage image) =>
        image.Channels == 4 ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedR8G8B8;

    private static void SetFilter(Texture2D gpu, bool smooth) =>
        Raylib.SetTextureFilter(gpu, smooth ? TextureFilter.Bilinear : TextureFilter.Point);

    private readonly record struct Entry(Texture2D Gpu, int Version, PixelImage Image, int Channels, bool Smooth);
}
