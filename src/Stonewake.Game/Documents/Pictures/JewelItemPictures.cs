/*
 * Composes four jewellery pictures from shaded parts stacked on the painter it is given. Each part
 * is painted over the earlier ones, so the call order decides what hides what. Chisel cuts and
 * gold lines go straight onto the canvas without that shading, and must follow the parts they
 * mark. Positions are fixed pixels laid out for a 256-pixel square, and finishing the picture is
 * left to the caller.
 */
namespace Stonewake.Game.Documents.Pictures;

/// <summary>Worn things: the guardian's ring, the scarab, the necklace and the ninth golden ring.</summary>
public static class JewelItemPictures
{
    public static void GuardianRing(ItemPainter p)
    {
        var c = new Vector2(128, 150);
        p.Part(m => m.Stroke(ShapePoints.Ellipse(c, new Vector2(70, 52), 64), closed: true, 22f, Color.White), ItemMaterial.Bronze, 14f);
        // Sits across the top of the band, whose centre line peaks at y = 150 - 52 = 98, and hides
        // it there.
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(c + new Vector2(0, -56), new Vector2(70, 46))), ItemMaterial.Bronze, 10f);
        p.Part(m => ItemShapes.FillEllipse(m, c + new Vector2(0, -58), new Vector2(28, 18)), ItemMaterial.Malachite, 12f, 1.5f);
    }

    public static void GoldenRing(ItemPainter p)
    {
        var c = new Vector2(128, 128);
        p.Part(m => m.Ring(c, 86f, 18f, Color.White), ItemMaterial.Gold, 12f);
        var chisel = new Chisel(p.Canvas, new Color(0.38f, 0.22f, 0.02f, 0.75f), new Color(1f, 0.95f, 0.7f, 0.6f), 1f);
        // Nine cuts 40 degrees apart fill the circle, each running from radius 80 to 92 across the
        // band's middle at 86.
        for (var i = 0; i < 9; i++)
        {
            var a = i * 40f;
            chisel.Line(ShapePoints.OnCircle(c, 80f, a), ShapePoints.OnCircle(c, 92f, a), 3f);
        }
        // Angle 0 is also where the first cut lies, so this disc, drawn later, covers it and eight
        // stay visible.
        var nine = ShapePoints.OnCircle(c, 86f, 0f);
        p.Part(m => m.Disc(nine, 14f, Color.White), ItemMaterial.Gold, 8f);
    }

    public static void Scarab(ItemPainter p)
    {
        var c = new Vector2(128, 138);
        var leg = new Color(0.06f, 0.08f, 0.22f);
        // Legs come first so that the body ellipse hides their inner ends.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 3; i++)
            {
                var from = c + new Vector2(side * 30, -20 + (i * 26));
                var knee = from + new Vector2(side * 34, -8 + (i * 8));
                var s = side;
                var foot = knee + new Vector2(s * 10, 20);
                // Only the middle tone is darkened; the shadow and highlight tones stay those of
                // lapis.
                p.Part(m => m.Stroke([from, knee, foot], closed: false, 8f, Color.White), ItemMaterial.Lapis with { Base = leg }, 3f, 1.5f);
            }
        }
        p.Part(m => ItemShapes.FillEllipse(m, c + new Vector2(0, -70), new Vector2(30, 18)), ItemMaterial.Lapis, 8f);
        p.Part(m => ItemShapes.FillEllipse(m, c + new Vector2(0, -46), new Vector2(42, 22)), ItemMaterial.Lapis, 10f);
        p.Part(m => ItemShapes.FillEllipse(m, c + new Vector2(0, 16), new Vector2(54, 66)), ItemMaterial.Lapis, 22f);
        var gold = new Color(0.92f, 0.74f, 0.28f, 0.95f);
        p.Canvas.Line(c + new Vector2(0, -44), c + new Vector2(0, 80), 3f, gold);
        // The end angle runs past 360 so the arc passes over the top of the head.
        p.Canvas.Arc(c + new Vector2(0, -70), 18f, 3f, 270f, 450f, gold);
        p.Canvas.Stroke(ShapePoints.Arc(c + new Vector2(0, -48), 32f, 110f, 250f), closed: false, 3f, gold);
    }

    public static void Necklace(ItemPainter p)
    {
        var c = new Vector2(128, 70);
        p.Canvas.Stroke(ShapePoints.Arc(c, 96f, 100f, 260f), closed: false, 2.5f, new Color(0.55f, 0.40f, 0.2f, 0.9f));
        for (var i = 0; i <= 12; i++)
        {
            var at = ShapePoints.OnCircle(c, 96f, 100f + (i * 160f / 12f));
            // Beads grow from 8.4 at the ends to 11.4 beside the middle; the seventh is left out
            // because the drop hangs there.
            var size = i == 6 ? 0f : 12f - (Math.Abs(i - 6) * 0.6f);
            if (size > 0f)
            {
                p.Part(m => m.Disc(at, size, Color.White), i % 3 == 0 ? ItemMaterial.Gold : ItemMaterial.Carnelian, 12f, 1.5f);
            }
        }
        var drop = c + new Vector2(0, 120);
        p.Part(m => ItemShapes.FillEllipse(m, drop, new Vector2(22, 32)), ItemMaterial.Carnelian, 18f);
        p.Part(m => m.Ring(drop, 24f, 4f, Color.White), ItemMaterial.Gold, 3f, 1f);
    }
}
