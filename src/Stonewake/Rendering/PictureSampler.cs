using System.Numerics;
using Stonewake.Engine.Imaging;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Reads a picture's colour at a texture coordinate as the GPU does for the game's pictures: clamped at
/// the edges, smooth (bilinear between the four nearest texels) or not, v = 0 at the first row.
/// </summary>
internal static class PictureSampler
{
    public static Vector4 Sample(PixelImage picture, Vector2 uv, bool smooth)
    {
        var x = (uv.X * picture.Width) - 0.5f;
        var y = (uv.Y * picture.Height) - 0.5f;
        if (!smooth)
        {
            return Texel(picture, (int)MathF.Round(x), (int)MathF.Round(y));
        }
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var top = Vector4.Lerp(Texel(picture, x0, y0), Texel(picture, x0 + 1, y0), fx);
        var bottom = Vector4.Lerp(Texel(picture, x0, y0 + 1), Texel(picture, x0 + 1, y0 + 1), fx);
        return Vector4.Lerp(top, bottom, fy);
    }

    /// <summary>True when no texel lets anything through.</summary>
    public static bool IsOpaque(PixelImage picture)
    {
        if (picture.Channels < 4)
        {
            return true;
        }
        var pixels = picture.Pixels;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] < 255)
            {
                return false;
            }
        }
        return true;
    }

    private static Vector4 Texel(PixelImage picture, int x, int y)
    {
        var c = picture.GetPixel(Math.Clamp(x, 0, picture.Width - 1), Math.Clamp(y, 0, picture.Height - 1));
        return new Vector4(c.R, c.G, c.B, c.A) / 255f;
    }
}
