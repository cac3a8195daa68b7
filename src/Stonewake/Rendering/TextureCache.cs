using Raylib_cs;
using Stonewake.Engine.Imaging;
using EngineTexture = Stonewake.Engine.Rendering.Texture;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The GPU copies of the game's pictures, uploaded the first time one is drawn and again when its
/// version changes (a photo taken, a picture redrawn). A picture not drawn for a while is let go (every
/// room builds its interface's pictures anew, so the old room's would otherwise stay for good); drawn
/// again, it is simply uploaded again.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a picture may go undrawn before its GPU copy is let go.</summary>
    public const int UnusedFramesKept = 600;

    /// <summary>How often, in frames, the cache looks for pictures to let go.</summary>
    private const int SweepEvery = 120;

    private readonly Dictionary<EngineTexture, Entry> _entries = [];
    private readonly List<EngineTexture> _unused = [];
    private long _frame;

    public Texture2D Get(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version && entry.Image == texture.Image)
            {
                if (entry.Smooth != texture.Smooth)
                {
                    SetFilter(entry.Gpu, texture.Smooth);
                }
                _entries[texture] = entry with { Smooth = texture.Smooth, LastUsed = _frame };
                return entry.Gpu;
            }
            if (entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height && entry.Channels == texture.Image.Channels)
            {
                Update(entry.Gpu, texture.Image);
                SetFilter(entry.Gpu, texture.Smooth);
                _entries[texture] = new Entry(entry.Gpu, texture.Version, texture.Image, texture.Image.Channels, texture.Smooth, _frame);
                return entry.Gpu;
            }
            Raylib.UnloadTexture(entry.Gpu);
        }
        var gpu = Upload(texture.Image);
        SetFilter(gpu, texture.Smooth);
        _entries[texture] = new Entry(gpu, texture.Version, texture.Image, texture.Image.Channels, texture.Smooth, _frame);
        return gpu;
    }

    /// <summary>Counts a frame; now and then lets go of the pictures no frame has drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEvery != 0)
        {
            return;
        }
        foreach (var (texture, entry) in _entries)
        {
            if (_frame - entry.LastUsed > UnusedFramesKept)
            {
                _unused.Add(texture);
            }
        }
        foreach (var texture in _unused)
        {
            Raylib.UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
        }
        _unused.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }
        _entries.Clear();
    }

    /// <summary>A copy of the picture on the GPU, clamped at its edges; the caller unloads it.</summary>
    public static unsafe Texture2D Upload(PixelImage image)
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

    private readonly record struct Entry(Texture2D Gpu, int Version, PixelImage Image, int Channels, bool Smooth, long LastUsed);
}
