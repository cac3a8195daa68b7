/*
 * Draws a cut gem or a framed lens in any colour given, building each from parts centred on (128,
 * 128). For a gem, the charged flag acts twice: it picks the clear or dull material, and it adds
 * the highlight and glow at the end.
 */
namespace Stonewake.Game.Documents.Pictures;

/// <summary>The blue and red stones and lenses; a charged gem is bright and gives off light, a dull one is clouded.</summary>
public static class GemItemPictures
{
    public static Color Blue => new(0.18f, 0.46f, 0.98f);

    public static Color Red => new(0.95f, 0.14f, 0.16f);

    public static void Gem(ItemPainter p, Color colour, bool charged)
    {
        var c = new Vector2(128, 128);
        var stone = ItemMaterial.Gem(colour, dull: !charged);
        // A brilliant seen from above: an eight-sided girdle, its table and the facets between.
        p.Part(m => ItemShapes.FillEllipse(m, c, new Vector2(74, 74)), stone, 4f);
        var table = ShapePoints.Ellipse(c, new Vector2(40, 40), 8);
        for (var i = 0; i < 8; i++)
        {
            var facet = i % 2 == 0 ? 1.15f : 0.8f;
            var a = ShapePoints.OnCircle(c, 74f, i * 45f);
            var b = ShapePoints.OnCircle(c, 74f, (i + 1) * 45f);
            // The lambda reads the loop's shared i, so Part has to run it before the next turn.
            // The remainder closes the ring, joining table[7] to table[0]. Shades alternate and
            // the first four facets gain 0.1: facet 0 gets 1.25, facet 5 gets 0.7.
            p.Part(m => ItemShapes.Fill(m, [table[i], a, b, table[(i + 1) % 8]]), stone.Shaded(facet + (i < 4 ? 0.1f : -0.1f)), 2f, 1f);
        }
        p.Part(m => ItemShapes.Fill(m, table), stone.Shaded(1.1f), 2f, 1f);
        if (charged)
        {
            p.Canvas.Disc(c + new Vector2(-14, -14), 10f, new Color(1f, 1f, 1f, 0.75f));
            p.Glow(Color.Lerp(colour, Color.White, 0.35f), 14f, 2.2f);
        }
    }

    public static void Lens(ItemPainter p, Color colour)
    {
        var c = new Vector2(128, 128);
        p.Part(m => m.Ring(c, 80f, 16f, Color.White), ItemMaterial.Bronze, 8f);
        p.Part(m => m.Disc(c, 72f, Color.White), ItemMaterial.Glass(colour), 60f, 1f);
        // Drawn after the glass, so its tint does not dull the reflections.
        p.Canvas.Arc(c, 56f, 8f, 290f, 345f, new Color(1f, 1f, 1f, 0.7f));
        p.Canvas.Disc(c + new Vector2(-30, -30), 6f, new Color(1f, 1f, 1f, 0.8f));
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(c + new Vector2(0, 96), new Vector2(22, 22))), ItemMaterial.Bronze, 6f);
    }
}
