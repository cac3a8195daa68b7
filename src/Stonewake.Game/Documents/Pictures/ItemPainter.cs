using Stonewake.Engine.Imaging;

namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Builds one item picture from solid parts. Each part is drawn as a flat silhouette, then rounded by
/// blurring it into a height field and lit from the upper left, so every part gets a lit rim, a shaded
/// side, a dark outline and the grain of its material. The finished item casts a soft shadow down and
/// to the right onto the clear ground.
/// </summary>
public sealed class ItemPainter
{
    private static readonly Vector3 LightFrom = Vector3.Normalize(new Vector3(-0.6f, -0.75f, 0.8f));
    private static readonly Vector3 HalfWay = Vector3.Normalize(LightFrom + Vector3.UnitZ);

    private readonly int _size;
    private readonly PictureCanvas _mask;
    private readonly float[] _coverage;
    private readonly float[] _height;
    private readonly float[] _scratch;
    private readonly int _seed;
    private int _parts;

    public ItemPainter(int size, int seed)
    {
        _size = size;
        _seed = seed;
        Canvas = new PictureCanvas(size, size);
        _mask = new PictureCanvas(size, size);
        _coverage = new float[size * size];
        _height = new float[size * size];
        _scratch = new float[size * size];
    }

    /// <summary>The item itself, for details drawn straight on top of the parts.</summary>
    public PictureCanvas Canvas { get; }

    public int Size => _size;

    public Vector2 Centre => new(_size * 0.5f, _size * 0.5f);

    /// <summary>
    /// A solid part: <paramref name="shape"/> draws its silhouette (in any colour) onto a clear mask;
    /// <paramref name="roundness"/> is how many pixels its edge takes to turn from side to face.
    /// </summary>
    public void Part(Action<PictureCanvas> shape, ItemMaterial material, float roundness = 6f, float outline = 2f)
    {
        ArgumentNullException.ThrowIfNull(shape);
        _parts++;
        Array.Clear(_mask.Image.Pixels);
        shape(_mask);
        var pixels = _mask.Image.Pixels;
        int x0 = _size, y0 = _size, x1 = -1, y1 = -1;
        for (var i = 0; i < _coverage.Length; i++)
        {
            var a = pixels[(i * 4) + 3] / 255f;
            _coverage[i] = a;
            if (a > 0f)
            {
                var x = i % _size;
                var y = i / _size;
                x0 = Math.Min(x0, x);
                x1 = Math.Max(x1, x);
                y0 = Math.Min(y0, y);
                y1 = Math.Max(y1, y);
            }
        }
        if (x1 < 0)
        {
            return;
        }
        var radius = Math.Max(1, (int)MathF.Round(roundness * 0.5f));
        var reach = (radius * 2) + 4 + (int)MathF.Ceiling(outline);
        var window = (Math.Max(0, x0 - reach), Math.Max(0, y0 - reach), Math.Min(_size - 1, x1 + reach), Math.Min(_size - 1, y1 + reach));
        if (outline > 0f)
        {
            DrawOutline(material, outline, window);
        }
        ItemBlur.Box(_coverage, _height, _scratch, _size, radius, window);
        var slope = radius * 2.2f;
        var span = new Vector2(Math.Max(1, x1 - x0), Math.Max(1, y1 - y0));
        for (var y = window.Item2; y <= window.Item4; y++)
        {
            for (var x = window.Item1; x <= window.Item3; x++)
            {
                var i = (y * _size) + x;
                var cover = _coverage[i];
                if (cover <= 0f)
                {
                    continue;
                }
                var gx = Height(x + 1, y) - Height(x - 1, y);
                var gy = Height(x, y + 1) - Height(x, y - 1);
                var normal = Vector3.Normalize(new Vector3(-gx * slope, -gy * slope, 1f));
                // Across the whole part the far corner sits a little in shade, which gives it volume.
                var across = ((x - x0) / span.X) + ((y - y0) / span.Y) - 1f;
                var light = Vector3.Dot(normal, LightFrom) - (0.16f * across);
                light += Grain(material.Grain, x, y) * 0.22f;
                var colour = Tone(material, light);
                var glint = Glint(Vector3.Dot(normal, HalfWay)) * material.Shine;
                colour = Color.Lerp(colour, Color.White, glint * 0.85f);
                Canvas.Blend(x, y, colour.WithAlpha(material.Opacity), cover);
            }
        }
    }

    /// <summary>A soft halo of <paramref name="colour"/> round everything drawn so far, as a charged stone gives off.</summary>
    public void Glow(Color colour, float radius, float strength)
    {
        var pixels = Canvas.Image.Pixels;
        for (var i = 0; i < _coverage.Length; i++)
        {
            _coverage[i] = pixels[(i * 4) + 3] / 255f;
        }
        ItemBlur.Box(_coverage, _height, _scratch, _size, (int)radius, (0, 0, _size - 1, _size - 1));
        var halo = new PictureCanvas(_size, _size);
        for (var i = 0; i < _height.Length; i++)
        {
            halo.Blend(i % _size, i / _size, colour, MathF.Min(1f, _height[i] * strength));
        }
        Over(halo, Canvas);
        Array.Copy(halo.Image.Pixels, Canvas.Image.Pixels, pixels.Length);
    }

    /// <summary>
    /// The picture with its soft shadow under it. The parts are drawn on the full square and then set in
    /// a little smaller, so every item keeps a clear margin for its shadow whatever its drawing reaches.
    /// </summary>
    public PixelImage Finish()
    {
        var item = Fitted(Canvas.Image.Pixels, 0.86f);
        Array.Clear(_coverage);
        const int dx = 4;
        const int dy = 7;
        for (var y = 0; y + dy < _size; y++)
        {
            for (var x = 0; x + dx < _size; x++)
            {
                _coverage[((y + dy) * _size) + x + dx] = item[(((y * _size) + x) * 4) + 3];
            }
        }
        ItemBlur.Box(_coverage, _height, _scratch, _size, 4, (0, 0, _size - 1, _size - 1));
        var result = new PixelImage(_size, _size, 4);
        var output = result.Pixels;
        for (var i = 0; i < _height.Length; i++)
        {
            // Premultiplied: the shadow first, the item over it.
            var shadowAlpha = _height[i] * 0.5f;
            var a = item[(i * 4) + 3];
            var outAlpha = a + (shadowAlpha * (1f - a));
            if (outAlpha <= 0.002f)
            {
                continue;
            }
            var shadowWeight = shadowAlpha * (1f - a);
            output[(i * 4) + 0] = ToByte(((item[i * 4] * 1f) + (0.04f * shadowWeight)) / outAlpha);
            output[(i * 4) + 1] = ToByte((item[(i * 4) + 1] + (0.03f * shadowWeight)) / outAlpha);
            output[(i * 4) + 2] = ToByte((item[(i * 4) + 2] + (0.02f * shadowWeight)) / outAlpha);
            output[(i * 4) + 3] = ToByte(outAlpha);
        }
        return result;
    }

    // The item shrunk by scale about the centre, as premultiplied floats (colour times alpha, then alpha).
    private float[] Fitted(byte[] pixels, float scale)
    {
        var fitted = new float[_size * _size * 4];
        var half = _size * 0.5f;
        for (var y = 0; y < _size; y++)
        {
            var sy = ((y + 0.5f - half) / scale) + half - 0.5f;
            var y0 = (int)MathF.Floor(sy);
            var ty = sy - y0;
            for (var x = 0; x < _size; x++)
            {
                var sx = ((x + 0.5f - half) / scale) + half - 0.5f;
                var x0 = (int)MathF.Floor(sx);
                var tx = sx - x0;
                var o = ((y * _size) + x) * 4;
                Accumulate(pixels, fitted, o, x0, y0, (1f - tx) * (1f - ty));
                Accumulate(pixels, fitted, o, x0 + 1, y0, tx * (1f - ty));
                Accumulate(pixels, fitted, o, x0, y0 + 1, (1f - tx) * ty);
                Accumulate(pixels, fitted, o, x0 + 1, y0 + 1, tx * ty);
            }
        }
        return fitted;
    }

    private void Accumulate(byte[] pixels, float[] into, int o, int x, int y, float weight)
    {
        if ((uint)x >= (uint)_size || (uint)y >= (uint)_size || weight <= 0f)
        {
            return;
        }
        var i = ((y * _size) + x) * 4;
        var a = pixels[i + 3] / 255f * weight;
        if (a <= 0f)
        {
            return;
        }
        into[o] += pixels[i] / 255f * a;
        into[o + 1] += pixels[i + 1] / 255f * a;
        into[o + 2] += pixels[i + 2] / 255f * a;
        into[o + 3] += a;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)((value * 255f) + 0.5f), 0, 255);

    private static void Over(PictureCanvas below, PictureCanvas above)
    {
        var pixels = above.Image.Pixels;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a > 0)
            {
                var p = i / 4;
                below.Blend(p % above.Width, p / above.Width, Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2]), a / 255f);
            }
        }
    }

    private void DrawOutline(ItemMaterial material, float outline, (int X0, int Y0, int X1, int Y1) window)
    {
        ItemBlur.Box(_coverage, _height, _scratch, _size, Math.Max(1, (int)MathF.Ceiling(outline)), window);
        for (var y = window.Y0; y <= window.Y1; y++)
        {
            for (var x = window.X0; x <= window.X1; x++)
            {
                var grown = Math.Clamp(_height[(y * _size) + x] * 4f, 0f, 1f);
                if (grown > 0f)
                {
                    Canvas.Blend(x, y, material.Outline.WithAlpha(0.9f * MathF.Max(material.Opacity, 0.85f)), grown);
                }
            }
        }
    }

    // A tight highlight: the facing raised to the 24th power by squaring.
    private static float Glint(float facing)
    {
        var f = MathF.Max(0f, facing);
        var f3 = f * f * f;
        var f6 = f3 * f3;
        var f12 = f6 * f6;
        return f12 * f12;
    }

    private float Height(int x, int y) =>
        (uint)x >= (uint)_size || (uint)y >= (uint)_size ? 0f : _height[(y * _size) + x];

    private float Grain(ItemGrain grain, int x, int y)
    {
        var seed = _seed + (_parts * 101);
        return grain switch
        {
            ItemGrain.Mottled => PictureNoise.Fractal(x / 14f, y / 14f, 2, seed) - 0.5f,
            ItemGrain.Speckled => ((PictureNoise.Fractal(x / 9f, y / 9f, 2, seed) - 0.5f) * 1.2f)
                - (PictureNoise.Hash(x, y, seed) > 0.93f ? 0.5f : 0f),
            ItemGrain.WoodAcross => Streaks(y, x, seed),
            ItemGrain.WoodDown => Streaks(x, y, seed),
            ItemGrain.Woven => (((x + y) % 4 < 2 ? 0.12f : -0.12f) * 0.6f) + ((PictureNoise.Value(x / 20f, y / 20f, seed) - 0.5f) * 0.8f),
            _ => 0f,
        };
    }

    // Bands that run along the board and waver slowly, with darker lines where the rings are tight.
    private static float Streaks(int across, int along, int seed)
    {
        var wave = across + (PictureNoise.Value(along / 40f, across / 30f, seed) * 9f);
        var band = MathF.Sin(wave * 0.9f) * 0.5f;
        var ring = PictureNoise.Value(wave * 0.35f, along / 120f, seed + 3);
        return (band * 0.35f) + ((ring - 0.5f) * 1.3f);
    }

    private static Color Tone(ItemMaterial m, float light)
    {
        // Light 0.15 is a side turned away, 0.6 the flat face, 1 a rim facing the lamp.
        var t = Math.Clamp((light - 0.1f) / 0.95f, 0f, 1f);
        return t < 0.55f
            ? Color.Lerp(m.Dark, m.Base, t / 0.55f)
            : Color.Lerp(m.Base, m.Light, (t - 0.55f) / 0.45f);
    }
}
