namespace Stonewake.Game.Documents.Pictures;

/// <summary>Box blur of a coverage field, limited to a window, used to round and outline the item shapes.</summary>
public static class ItemBlur
{
    /// <summary>
    /// Blurs <paramref name="source"/> into <paramref name="target"/> (both <paramref name="size"/> square)
    /// with a box <paramref name="radius"/> pixels wide each way, twice, inside the window.
    /// </summary>
    public static void Box(float[] source, float[] target, float[] scratch, int size, int radius, (int X0, int Y0, int X1, int Y1) window)
    {
        if (radius <= 0)
        {
            Array.Copy(source, target, source.Length);
            return;
        }
        Array.Clear(scratch);
        Array.Clear(target);
        Pass(source, scratch, size, radius, window, horizontal: true);
        Pass(scratch, target, size, radius, window, horizontal: false);
        Array.Clear(scratch);
        Pass(target, scratch, size, radius, window, horizontal: true);
        Pass(scratch, target, size, radius, window, horizontal: false);
    }

    private static void Pass(float[] from, float[] to, int size, int radius, (int X0, int Y0, int X1, int Y1) w, bool horizontal)
    {
        var scale = 1f / ((2 * radius) + 1);
        var (lines0, lines1, along0, along1) = horizontal ? (w.Y0, w.Y1, w.X0, w.X1) : (w.X0, w.X1, w.Y0, w.Y1);
        for (var line = lines0; line <= lines1; line++)
        {
            var sum = 0f;
            for (var k = along0 - radius; k <= along0 + radius; k++)
            {
                sum += Sample(from, size, line, k, horizontal);
            }
            for (var k = along0; k <= along1; k++)
            {
                to[horizontal ? (line * size) + k : (k * size) + line] = sum * scale;
                sum += Sample(from, size, line, k + radius + 1, horizontal) - Sample(from, size, line, k - radius, horizontal);
            }
        }
    }

    private static float Sample(float[] field, int size, int line, int k, bool horizontal) =>
        (uint)k >= (uint)size ? 0f : field[horizontal ? (line * size) + k : (k * size) + line];
}
