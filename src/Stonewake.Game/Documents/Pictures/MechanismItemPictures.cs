/*
 * Paints six item pictures, each by one independent method that draws on the painter it is given
 * and keeps no state between calls. A method builds its object from parts: a callback draws a
 * shape on a mask, in white where a colour is passed, and the material given beside it decides the
 * look. Carved lines, glints and holes then go straight onto the painter's canvas. Call order is
 * layering order, so reordering the calls changes which piece covers which.
 */
namespace Stonewake.Game.Documents.Pictures;

/// <summary>Parts of the temple's machines: cog, counterweight, mirror, disc, wall piece and wheel handle.</summary>
public static class MechanismItemPictures
{
    public static void Cog(ItemPainter p)
    {
        var c = new Vector2(128, 126);
        p.Part(m =>
        {
            ItemShapes.Fill(m, ItemShapes.Cog(c, 96f, 78f, 12, 5f));
            // The punch must follow the fill, which would otherwise cover the hole again.
            ItemShapes.Punch(m, c, 24f);
        }, ItemMaterial.Iron, 10f);
        var rim = new Chisel(p.Canvas, new Color(0.03f, 0.03f, 0.04f, 0.7f), new Color(0.8f, 0.82f, 0.85f, 0.45f), 1.4f);
        rim.Ring(c, 58f, 3f);
        // Discs sit at 30, 90 and so on to 330 degrees. Spanning 36 to 48 pixels from the centre,
        // they clear both the hole at 24 and the groove at 58.
        for (var i = 0; i < 6; i++)
        {
            rim.Disc(ShapePoints.OnCircle(c, 42f, 30f + (i * 60f)), 6f);
        }
    }

    public static void Counterweight(ItemPainter p)
    {
        p.Part(m => m.Ring(new Vector2(128, 66), 24f, 10f, Color.White), ItemMaterial.Iron, 6f);
        // The ring reaches down to y = 95 and the block starts at 82, so the block, painted
        // second, hides the ring's foot.
        p.Part(m => ItemShapes.Fill(m, [new(84, 82), new(172, 82), new(204, 212), new(52, 212)]), ItemMaterial.Granite, 14f);
        var chisel = StoneLook.Granite.ChiselFor(p.Canvas, 1.6f);
        chisel.Line(new Vector2(96, 120), new Vector2(160, 120), 4f);
        chisel.Polygon([new(128, 140), new(146, 176), new(110, 176)]);
    }

    public static void Mirror(ItemPainter p)
    {
        var face = new Vector2(128, 104);
        p.Part(m => ItemShapes.Fill(m, ItemShapes.RoundBox(new Vector2(128, 200), new Vector2(26, 70), 10f)), ItemMaterial.Ebony.With(ItemGrain.WoodDown), 8f);
        p.Part(m => m.Disc(face, 82f, Color.White), ItemMaterial.Bronze, 10f);
        // Radius 68 inside 82 leaves a bronze rim 14 pixels wide.
        p.Part(m => m.Disc(face, 68f, Color.White), new ItemMaterial(
            new Color(0.55f, 0.52f, 0.48f), new Color(0.86f, 0.82f, 0.72f), new Color(1f, 1f, 0.96f), new Color(0.4f, 0.28f, 0.12f), 0.6f, ItemGrain.None), 30f, 1.5f);
        p.Canvas.Line(face + new Vector2(-40, -10), face + new Vector2(-10, -40), 9f, new Color(1f, 1f, 1f, 0.55f));
        p.Canvas.Line(face + new Vector2(-30, 12), face + new Vector2(12, -30), 4f, new Color(1f, 1f, 1f, 0.4f));
    }

    public static void Disc(ItemPainter p)
    {
        var c = new Vector2(128, 128);
        // The same ellipse as the face but 8 pixels lower and darker, so a strip shows below as
        // the disc's thickness.
        p.Part(m => ItemShapes.FillEllipse(m, c, new Vector2(96, 80)), ItemMaterial.Bronze.Shaded(0.75f), 6f);
        p.Part(m =>
        {
            ItemShapes.FillEllipse(m, c + new Vector2(0, -8), new Vector2(96, 80));
            ItemShapes.Punch(m, c + new Vector2(0, -8), 14f);
        }, ItemMaterial.Bronze, 8f);
        var groove = new Chisel(p.Canvas, new Color(0.2f, 0.1f, 0.03f, 0.75f), new Color(1f, 0.85f, 0.55f, 0.5f), 1.3f);
        var top = c + new Vector2(0, -8);
        groove.Stroke(ShapePoints.Ellipse(top, new Vector2(72, 60), 60), closed: true, 2.5f);
        groove.Stroke(ShapePoints.Ellipse(top, new Vector2(42, 35), 48), closed: true, 2.5f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f;
            // A unit direction scaled on each axis follows the ellipse. At 90 degrees the mark
            // runs from x = 176 to 194, between the grooves at 170 and 200. Keep the 6:5 ratio
            // that all these ellipses share.
            var inner = ShapePoints.OnCircle(Vector2.Zero, 1f, a);
            groove.Line(top + (inner * new Vector2(48, 40)), top + (inner * new Vector2(66, 55)), 3f);
        }
    }

    public static void WallPiece(ItemPainter p)
    {
        Vector2[] chunk = [new(52, 60), new(110, 40), new(196, 58), new(210, 130), new(186, 204), new(100, 214), new(48, 178), new(36, 112)];
        p.Part(m => ItemShapes.Fill(m, chunk), ItemMaterial.Sandstone, 10f);
        var chisel = StoneLook.Sandstone.ChiselFor(p.Canvas, 2f);
        // A carved eye with its tear line, as on the relief it belongs to.
        var eye = new Vector2(124, 120);
        chisel.Stroke([eye + new Vector2(-48, 0), eye + new Vector2(-18, -22), eye + new Vector2(22, -22), eye + new Vector2(48, 0), eye + new Vector2(18, 16), eye + new Vector2(-18, 16)], closed: true, 5f);
        chisel.Disc(eye, 12f);
        chisel.Stroke([eye + new Vector2(-6, 18), eye + new Vector2(-10, 50), eye + new Vector2(8, 60)], closed: false, 5f);
        chisel.Line(eye + new Vector2(-56, -44), eye + new Vector2(50, -44), 4f);
    }

    public static void WheelHandle(ItemPainter p)
    {
        var c = new Vector2(124, 132);
        var red = ItemMaterial.Paint(new Color(0.72f, 0.10f, 0.08f));
        p.Part(m =>
        {
            m.Ring(c, 78f, 16f, Color.White);
            // Rim and spokes share one mask, so they are painted as a single piece.
            for (var i = 0; i < 6; i++)
            {
                m.Line(c, ShapePoints.OnCircle(c, 78f, 15f + (i * 60f)), 11f, Color.White);
            }
        }, red, 8f);
        p.Part(m => m.Disc(c, 22f, Color.White), ItemMaterial.Bronze, 10f);
        p.Canvas.Polygon(ShapePoints.Box(c, new Vector2(14, 14)), new Color(0.1f, 0.05f, 0.02f, 0.9f));
        // On the rim's own radius, midway between the spokes at 15 and 75 degrees.
        var knob = ShapePoints.OnCircle(c, 78f, 45f);
        p.Part(m => m.Disc(knob, 16f, Color.White), ItemMaterial.Wood, 12f);
    }
}
