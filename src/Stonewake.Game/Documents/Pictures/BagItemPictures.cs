/*
 * Draws the letter bundle and the notebook in layers from back to front on the painter passed in.
 * Solid pieces go through Part as a shape with a material, while thin marks go straight to Canvas,
 * so the order of the calls decides what covers what. Most positions are offsets from a centre
 * point, so moving a centre carries its pieces along; the pencil has its own fixed ends.
 */
namespace Stonewake.Game.Documents.Pictures;

/// <summary>The two things always in the bag: the bundle of letters and the notebook.</summary>
public static class BagItemPictures
{
    private static readonly Color Ink = new(0.30f, 0.20f, 0.10f, 0.55f);
    private static readonly Color Fold = new(0.45f, 0.34f, 0.20f, 0.6f);

    public static void Letters(ItemPainter p)
    {
        var back = new Vector2(118, 118);
        var front = new Vector2(136, 140);
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(back, new Vector2(164, 110), -9f)), ItemMaterial.Parchment.Shaded(0.9f), 4f);
        var canvas = p.Canvas;
        for (var i = 0; i < 4; i++)
        {
            // Each line climbs 12 pixels over 70, about 9.7 degrees, to follow the back sheet's
            // tilt of -9. The front letter must come afterwards to cover the ends it overlaps.
            canvas.Line(back + new Vector2(-62, -30 + (i * 12)), back + new Vector2(8, -42 + (i * 12)), 2f, Ink);
        }
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(front, new Vector2(168, 112), 5f)), ItemMaterial.Parchment, 4f);
        // The folded flap: a V from the upper corners to the middle.
        var tl = front + ItemGeometry.Turn(new Vector2(-84, -56), 5f);
        // The corner offsets are half the front sheet's 168 by 112, turned by its own 5 degrees;
        // change its size or angle alone and the folds miss the corners.
        var tr = front + ItemGeometry.Turn(new Vector2(84, -56), 5f);
        var mid = front + ItemGeometry.Turn(new Vector2(0, 6), 5f);
        canvas.Stroke([tl, mid, tr], closed: false, 2.5f, Fold);
        canvas.Line(front + ItemGeometry.Turn(new Vector2(-84, 56), 5f), mid + new Vector2(-8, 10), 1.5f, Fold with { A = 0.35f });
        canvas.Line(front + ItemGeometry.Turn(new Vector2(84, 56), 5f), mid + new Vector2(8, 10), 1.5f, Fold with { A = 0.35f });
        // The ribbon round the bundle, under the seal.
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(front + new Vector2(-4, 0), new Vector2(14, 124), 5f)), ItemMaterial.Paint(new Color(0.55f, 0.12f, 0.10f)).With(ItemGrain.Woven), 3f, 1.5f);
        // Centred 2 pixels below the flap's point, so the wax hides where the folds and the ribbon
        // meet.
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Blob(mid + new Vector2(0, 2), 27f, 11, 40)), ItemMaterial.Wax, 9f);
        var seal = new Chisel(canvas, new Color(0.30f, 0.02f, 0.02f, 0.85f), new Color(1f, 0.55f, 0.5f, 0.5f), 1.2f);
        seal.Stroke(ShapePoints.Star(mid + new Vector2(0, 2), 12f, 5f, 7), closed: true, 2.5f);
    }

    public static void Notebook(ItemPainter p)
    {
        var c = new Vector2(122, 126);
        p.Part(m => ItemShapes.Fill(m, ItemShapes.RoundBox(c + new Vector2(6, 6), new Vector2(126, 162), 8f)), ItemMaterial.Parchment, 3f);
        var canvas = p.Canvas;
        for (var i = 0; i < 7; i++)
        {
            // The cover will end 63 pixels right of the centre and the pages end at 69, so ticks
            // from 66 to 69 stay visible on the page edge.
            canvas.Line(c + new Vector2(66, -70 + (i * 21)), c + new Vector2(69, -66 + (i * 21)), 1f, Fold);
        }
        p.Part(m => ItemShapes.Fill(m, ItemShapes.RoundBox(c, new Vector2(126, 162), 10f)), ItemMaterial.Leather, 8f);
        // Spine stitching and a tooled frame on the cover.
        var stitch = new Color(0.85f, 0.72f, 0.45f, 0.9f);
        for (var i = 0; i < 9; i++)
        {
            canvas.Line(c + new Vector2(-52, -68 + (i * 17)), c + new Vector2(-52, -60 + (i * 17)), 2.5f, stitch);
        }
        var tool = new Chisel(canvas, new Color(0.12f, 0.05f, 0.02f, 0.8f), new Color(0.8f, 0.5f, 0.3f, 0.45f), 1.2f);
        // Shifted 8 to the right, the frame's left side falls at -35, clear of the stitches at
        // -52.
        tool.Stroke(ItemShapes.RoundBox(c + new Vector2(8, 0), new Vector2(86, 128), 6f), closed: true, 2.5f);
        tool.Stroke(ShapePoints.Star(c + new Vector2(8, 0), 18f, 8f, 4), closed: true, 2.5f);
        // Spans 51 to 73 from the centre, from the frame's right side out past the page edge.
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(c + new Vector2(62, 10), new Vector2(22, 34))), ItemMaterial.Bronze, 4f, 1.5f);
        // The pencil lies across the cover.
        var from = new Vector2(70, 214);
        var to = new Vector2(204, 70);
        var dir = Vector2.Normalize(to - from);
        p.Part(m => m.Line(from, to - (dir * 22), 16f, Color.White), ItemMaterial.Paint(new Color(0.78f, 0.56f, 0.14f)), 5f);
        // The point starts 24 pixels back but the barrel stops at 22, and the 2 pixel overlap
        // prevents a gap; 8 to each side matches the barrel's width of 16.
        p.Part(m => ItemShapes.Fill(m, [to - (dir * 24) + (ItemGeometry.Across(dir) * 8f), to, to - (dir * 24) - (ItemGeometry.Across(dir) * 8f)]), ItemMaterial.Ash, 3f, 1.5f);
        canvas.Line(to - (dir * 7), to, 3.5f, new Color(0.15f, 0.15f, 0.17f));
    }
}
