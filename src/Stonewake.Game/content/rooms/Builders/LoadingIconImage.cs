using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The loading icon: the temple's sign, a ring with seven short rays, drawn in warm gold on a clear
/// ground, so a room change reads as part of the temple rather than a spinner of the system.
/// </summary>
public static class LoadingIconImage
{
    public const int Size = 64;
    public const int Rays = 7;

    public static Texture Create()
    {
        var image = new PixelImage(Size, Size);
        var centre = (Size - 1) * 0.5f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = x - centre;
                var dy = y - centre;
                var radius = MathF.Sqrt((dx * dx) + (dy * dy));
                var coverage = MathF.Max(Ring(radius), Ray(dx, dy, radius));
                if (coverage <= 0f)
                {
                    continue;
                }
                image.SetPixel(x, y, new PixelColor(240, 196, 110, (byte)(coverage * 255f)));
            }
        }
        return new Texture("Loading sun", image);
    }

    private static float Ring(float radius) => MathUtil.Clamp01(2.5f - MathF.Abs(radius - 15f));

    private static float Ray(float dx, float dy, float radius)
    {
        if (radius < 20f || radius > 30f)
        {
            return 0f;
        }
        var sector = MathF.Tau / Rays;
        var angle = MathF.Atan2(dy, dx) + MathF.PI;
        var offset = MathF.Abs((angle % sector) - (sector * 0.5f));
        var across = offset * radius;
        return MathUtil.Clamp01(2.5f - across);
    }
}
