using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Tests.Photo;

/// <summary>
/// A drawn frame of 1280 × 720 to read back, with each pixel telling where it is: red is the column and
/// green the row counted from the bottom (each modulo 256), blue the column's 256-block.
/// </summary>
public sealed class PatternScreen : IScreenReader
{
    public const int Width = 1280;
    public const int Height = 720;

    public int Reads { get; private set; }

    public PixelImage ReadScreen()
    {
        Reads++;
        var image = new PixelImage(Width, Height, 3);
        for (var row = 0; row < Height; row++)
        {
            var fromBottom = Height - 1 - row;
            for (var x = 0; x < Width; x++)
            {
                image.SetPixel(x, row, Expected(x, fromBottom));
            }
        }
        return image;
    }

    /// <summary>The colour of the pixel <paramref name="x"/> from the left and <paramref name="y"/> from the bottom.</summary>
    public static PixelColor Expected(int x, int y) => new((byte)(x % 256), (byte)(y % 256), (byte)(x / 256));
}
