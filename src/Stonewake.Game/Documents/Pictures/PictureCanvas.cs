using Stonewake.Engine.Imaging;

namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Draws soft-edged shapes into an RGBA picture. Coordinates are pixels from the top-left corner, y
/// downwards, with a pixel's centre at +0.5; every edge is blended over one pixel so the lines read as
/// drawn rather than stamped. Shapes blend over what is there, so a transparent picture gathers ink that
/// can later lie on any page.
/// </summary>
public sealed class PictureCanvas
{
    private readonly byte[] _pixels;

    public PictureCanvas(int width, int height)
    {
        Image = new PixelImage(width, height, 4);
        _pixels = Image.Pixels;
    }

    public PixelImage Image { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>Sets every pixel to <paramref name="color"/>, alpha included.</summary>
    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Set(x, y, color);
            }
        }
    }

    public Color Get(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public void Set(int x, int y, Color color)
    {
        var i = ((y * Width) + x) * 4;
        _pixels[i] = ToByte(color.R);
        _pixels[i + 1] = ToByte(color.G);
        _pixels[i + 2] = ToByte(color.B);
        _pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>Lays <paramref name="color"/> over pixel (x, y) at <paramref name="coverage"/> of its alpha; outside the picture, nothing.</summary>
    public void Blend(int x, int y, Color color, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        var alpha = color.A * Math.Clamp(coverage, 0f, 1f);
        if (alpha <= 0f)
        {
            return;
        }
        var i = ((y * Width) + x) * 4;
        var below = _pixels[i + 3] / 255f;
        var keep = below * (1f - alpha);
        var outAlpha = alpha + keep;
        _pixels[i] = ToByte(((color.R * alpha) + (_pixels[i] / 255f * keep)) / outAlpha);
        _pixels[i + 1] = ToByte(((color.G * alpha) + (_pixels[i + 1] / 255f * keep)) / outAlpha);
        _pixels[i + 2] = ToByte(((color.B * alpha) + (_pixels[i + 2] / 255f * keep)) / outAlpha);
        _pixels[i + 3] = ToByte(outAlpha);
    }

    /// <summary>Replaces every pixel by what <paramref name="shader"/> makes of its position and present colour.</summary>
    public void Shade(Func<int, int, Color, Color> shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Set(x, y, shader(x, y, Get(x, y)));
            }
        }
    }

    public void FillRect(float left, float top, float right, float bottom, Color color)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(left));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(right));
        var y0 = Math.Max(0, (int)MathF.Floor(top));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(bottom));
        for (var y = y0; y <= y1; y++)
        {
            var vertical = Overlap(y, top, bottom);
            for (var x = x0; x <= x1; x++)
            {
                Blend(x, y, color, vertical * Overlap(x, left, right));
            }
        }
    }

    /// <summary>A straight line with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        Stroke([from, to], closed: false, thickness, color);

    /// <summary>
    /// A line through all <paramref name="points"/> (back to the first when closed), drawn as one shape so
    /// a translucent stroke does not darken where its pieces meet.
    /// </summary>
    public void Stroke(ReadOnlySpan<Vector2> points, bool closed, float thickness, Color color)
    {
        if (points.Length == 0)
        {
            return;
        }
        var half = Math.Max(0.25f, thickness * 0.5f);
        var reach = half + 1f;
        var (x0, y0, x1, y1) = Bounds(points, reach);
        if (x1 < x0 || y1 < y0)
        {
            return;
        }
        // Each piece marks only the pixels near it; the strongest mark per pixel is blended once.
        var spanX = x1 - x0 + 1;
        var coverage = new float[spanX * (y1 - y0 + 1)];
        var segments = closed && points.Length > 2 ? points.Length : Math.Max(1, points.Length - 1);
        for (var s = 0; s < segments; s++)
        {
            var a = points[s];
            var b = points[Math.Min((s + 1) % points.Length, points.Length - 1)];
            var sx0 = Math.Max(x0, (int)MathF.Floor(MathF.Min(a.X, b.X) - reach));
            var sx1 = Math.Min(x1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + reach));
            var sy0 = Math.Max(y0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - reach));
            var sy1 = Math.Min(y1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + reach));
            for (var y = sy0; y <= sy1; y++)
            {
                for (var x = sx0; x <= sx1; x++)
                {
                    var mark = half + 0.5f - DistanceToSegment(new Vector2(x + 0.5f, y + 0.5f), a, b);
                    var i = ((y - y0) * spanX) + (x - x0);
                    if (mark > coverage[i])
                    {
                        coverage[i] = mark;
                    }
                }
            }
        }
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var mark = coverage[((y - y0) * spanX) + (x - x0)];
                if (mark > 0f)
                {
                    Blend(x, y, color, mark);
                }
            }
        }
    }

    public void Disc(Vector2 centre, float radius, Color color)
    {
        var (x0, y0, x1, y1) = Bounds(centre, radius + 1f);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                Blend(x, y, color, radius + 0.5f - distance);
            }
        }
    }

    public void Ring(Vector2 centre, float radius, float thickness, Color color)
    {
        var half = Math.Max(0.25f, thickness * 0.5f);
        var (x0, y0, x1, y1) = Bounds(centre, radius + half + 1f);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                Blend(x, y, color, half + 0.5f - MathF.Abs(distance - radius));
            }
        }
    }

    /// <summary>Part of a circle from one angle to another, clockwise; 0 degrees points up.</summary>
    public void Arc(Vector2 centre, float radius, float thickness, float fromDegrees, float toDegrees, Color color) =>
        Stroke(ShapePoints.Arc(centre, radius, fromDegrees, toDegrees), closed: false, thickness, color);

    /// <summary>A filled polygon (even-odd rule), its edges softened like every other shape.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }
        var (x0, y0, x1, y1) = Bounds(points, 1f);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var inside = false;
                var nearest = float.MaxValue;
                for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
                {
                    var a = points[i];
                    var b = points[j];
                    if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
                    {
                        inside = !inside;
                    }
                    nearest = MathF.Min(nearest, DistanceToSegment(p, a, b));
                }
                Blend(x, y, color, inside ? 0.5f + nearest : 0.5f - nearest);
            }
        }
    }

    private (int X0, int Y0, int X1, int Y1) Bounds(Vector2 centre, float reach) =>
        (Math.Max(0, (int)MathF.Floor(centre.X - reach)),
            Math.Max(0, (int)MathF.Floor(centre.Y - reach)),
            Math.Min(Width - 1, (int)MathF.Ceiling(centre.X + reach)),
            Math.Min(Height - 1, (int)MathF.Ceiling(centre.Y + reach)));

    private (int X0, int Y0, int X1, int Y1) Bounds(ReadOnlySpan<Vector2> points, float reach)
    {
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return (Math.Max(0, (int)MathF.Floor(min.X - reach)),
            Math.Max(0, (int)MathF.Floor(min.Y - reach)),
            Math.Min(Width - 1, (int)MathF.Ceiling(max.X + reach)),
            Math.Min(Height - 1, (int)MathF.Ceiling(max.Y + reach)));
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + (ab * t));
    }

    // How much of pixel cell i (from i to i + 1) lies between from and to.
    private static float Overlap(int i, float from, float to) => Math.Clamp(MathF.Min(i + 1f, to) - MathF.Max(i, from), 0f, 1f);

    private static byte ToByte(float value) => (byte)Math.Clamp((int)((value * 255f) + 0.5f), 0, 255);
}
