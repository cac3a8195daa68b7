namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Signs in a script nobody reads any more: each is two or three strokes from a small set (bars,
/// hooks, rings, dots, chevrons) picked by its seed, so a band of them reads as writing without
/// being any real alphabet.
/// </summary>
public static class CarvedGlyphs
{
    /// <summary>A row of <paramref name="count"/> signs, each in a square cell of <paramref name="cell"/> pixels.</summary>
    public static void Row(IPen pen, Vector2 topLeft, float cell, int count, int seed, float thickness)
    {
        ArgumentNullException.ThrowIfNull(pen);
        for (var i = 0; i < count; i++)
        {
            Sign(pen, topLeft + new Vector2(i * cell, 0f), cell * 0.78f, seed + (i * 131), thickness);
        }
    }

    /// <summary>One sign in the square of side <paramref name="size"/> at <paramref name="topLeft"/>.</summary>
    public static void Sign(IPen pen, Vector2 topLeft, float size, int seed, float thickness)
    {
        ArgumentNullException.ThrowIfNull(pen);
        var strokes = 2 + (int)(PictureNoise.Hash(seed, 0, 17) * 2f);
        for (var s = 0; s < strokes; s++)
        {
            var kind = (int)(PictureNoise.Hash(seed, s + 1, 29) * 8f);
            var side = PictureNoise.Hash(seed, s + 1, 43) < 0.5f ? 0.3f : 0.7f;
            Stroke(pen, topLeft, size, kind, side, thickness);
        }
    }

    private static void Stroke(IPen pen, Vector2 o, float size, int kind, float side, float thickness)
    {
        Vector2 At(float x, float y) => o + new Vector2(x * size, y * size);
        switch (kind)
        {
            case 0:
                pen.Line(At(side, 0.1f), At(side, 0.9f), thickness);
                break;
            case 1:
                pen.Line(At(0.15f, side), At(0.85f, side), thickness);
                break;
            case 2:
                pen.Ring(At(0.5f, side), size * 0.16f, thickness);
                break;
            case 3:
                pen.Stroke([At(0.2f, side - 0.2f), At(0.5f, side + 0.15f), At(0.8f, side - 0.2f)], false, thickness);
                break;
            case 4:
                pen.Disc(At(side, 0.5f), thickness * 0.9f);
                break;
            case 5:
                pen.Stroke(ShapePoints.Arc(At(0.5f, 0.5f), size * 0.32f, side < 0.5f ? 200f : 20f, side < 0.5f ? 340f : 160f), false, thickness);
                break;
            case 6:
                pen.Line(At(0.15f, 0.15f), At(0.85f, 0.85f), thickness);
                break;
            default:
                pen.Stroke([At(side, 0.1f), At(side, 0.75f), At(side + 0.2f, 0.9f)], false, thickness);
                break;
        }
    }
}
