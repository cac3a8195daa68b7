/*
 * Paints the tools and timber, each from parts laid over one another on the ItemPainter the caller
 * hands in. A Part call pairs a lambda that draws a shape with the material for it, while calls on
 * p.Canvas put plain colour straight on the picture. Order matters: later parts cover the joints
 * and ends of earlier ones, and surface marks follow the part they lie on. Coordinates are pixels,
 * with y growing downwards.
 */
namespace Stonewake.Game.Documents.Pictures;

/// <summary>The hand tools and timber: crank, rope, lever, tinderbox, planks, hammer and the stair rungs.</summary>
public static class ToolItemPictures
{
    private static readonly Color Groove = new(0.10f, 0.05f, 0.02f, 0.55f);

    public static void Crank(ItemPainter p)
    {
        var hub = new Vector2(70, 104);
        var elbow = new Vector2(188, 112);
        p.Part(m => ItemShapes.Fill(m, ItemGeometry.Band(hub, elbow, 26f)), ItemMaterial.Bronze, 10f);
        p.Part(m => m.Line(elbow + new Vector2(0, 10), elbow + new Vector2(0, 92), 30f, Color.White), ItemMaterial.Wood.With(ItemGrain.WoodDown), 12f);
        // Comes after the arm and the handle, so it hides the joint where they meet.
        p.Part(m => m.Disc(elbow, 20f, Color.White), ItemMaterial.Bronze, 8f);
        p.Part(m => m.Disc(hub, 40f, Color.White), ItemMaterial.Bronze, 12f);
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(hub, new Vector2(26, 26), 45f)), ItemMaterial.Iron.Shaded(0.5f), 3f, 1.5f);
        p.Canvas.Ring(hub, 32f, 2f, Groove);
    }

    public static void Rope(ItemPainter p)
    {
        var c = new Vector2(126, 120);
        // The loose tail goes first: it starts just inside the outer loop, so the coil painted
        // over it hides its beginning.
        p.Part(m => m.Stroke([c + new Vector2(40, 50), c + new Vector2(70, 80), c + new Vector2(98, 82)], closed: false, 18f, Color.White), ItemMaterial.Rope, 8f);
        for (var loop = 0; loop < 4; loop++)
        {
            // The radii shrink from 84 × 66 to 39 × 27 while the centre drifts by (2, 3) a loop.
            // At the left, neighbouring loops end up 15 + 2 = 17 pixels apart, exactly the stroke
            // width, so a larger step would open gaps in the coil.
            var radii = new Vector2(84 - (loop * 15), 66 - (loop * 13));
            var centre = c + new Vector2(loop * 2, loop * 3);
            p.Part(m => m.Stroke(ShapePoints.Ellipse(centre, radii, 64), closed: true, 17f, Color.White), ItemMaterial.Rope, 9f, 1.5f);
            var ring = ShapePoints.Ellipse(centre, radii, 44);
            for (var i = 0; i < ring.Length; i++)
            {
                var outward = Vector2.Normalize(ring[i] - centre);
                var along = ItemGeometry.Across(outward);
                // Reaching 7 pixels each way across the rope keeps the mark within the half width
                // of 8.5; the 3-pixel shift along it gives the slant of a twisted strand.
                p.Canvas.Line(ring[i] - (outward * 7f) - (along * 3f), ring[i] + (outward * 7f) + (along * 3f), 1.6f, Groove);
            }
        }
        p.Canvas.Disc(c + new Vector2(100, 82), 6f, new Color(0.85f, 0.75f, 0.5f, 0.8f));
    }

    public static void Lever(ItemPainter p)
    {
        var foot = new Vector2(74, 196);
        var top = new Vector2(184, 64);
        p.Part(m => ItemShapes.Fill(m, ItemGeometry.Band(foot, top, 18f)), ItemMaterial.Bronze, 8f);
        p.Part(m => m.Disc(top, 28f, Color.White), ItemMaterial.Bronze, 22f);
        p.Part(m => ItemShapes.Fill(m, ItemShapes.RoundBox(foot, new Vector2(58, 40), 8f, -40f)), ItemMaterial.Bronze.Shaded(0.8f), 10f);
        p.Canvas.Disc(foot, 8f, new Color(0.12f, 0.06f, 0.02f, 0.9f));
    }

    public static void Tinderbox(ItemPainter p)
    {
        var c = new Vector2(124, 150);
        p.Part(m => ItemShapes.Fill(m, ItemShapes.RoundBox(c, new Vector2(156, 86), 8f)), ItemMaterial.Wood, 6f);
        p.Part(m => ItemShapes.Fill(m, ItemShapes.RoundBox(c + new Vector2(0, -46), new Vector2(166, 30), 8f)), ItemMaterial.Wood.Shaded(1.15f), 6f);
        p.Part(m => m.Disc(c + new Vector2(0, -46), 9f, Color.White), ItemMaterial.Bronze, 5f, 1.5f);
        // Steel striker and a lump of flint on the lid.
        p.Part(m => m.Stroke(ShapePoints.Arc(c + new Vector2(-34, -84), 24f, 100f, 260f), closed: false, 10f, Color.White), ItemMaterial.Iron, 5f);
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Blob(c + new Vector2(40, -80), 22f, 5)), ItemMaterial.Granite.Shaded(0.8f), 7f);
    }

    public static void Planks(ItemPainter p)
    {
        for (var i = 0; i < 3; i++)
        {
            // The step of (8, 26) is about 27 pixels long, less than the plank's width of 30, so
            // each plank overlaps the one before.
            var off = new Vector2(i * 8, -22 + (i * 26));
            p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(new Vector2(128, 128) + off, new Vector2(190, 30), -24f)), ItemMaterial.Cedar.Shaded(1f - (i * 0.08f)), 5f);
        }
        for (var side = -1; side <= 1; side += 2)
        {
            var at = new Vector2(128, 132) + ItemGeometry.Turn(new Vector2(side * 56, 0), -24f);
            p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(at, new Vector2(12, 102), -24f)), ItemMaterial.Rope, 4f, 1.5f);
        }
    }

    public static void Hammer(ItemPainter p)
    {
        p.Part(m => ItemShapes.Fill(m, ItemGeometry.Band(new Vector2(76, 226), new Vector2(150, 100), 22f)), ItemMaterial.Wood, 8f);
        // Covers the handle's upper end. The 32-degree turn sets the head nearly square to the
        // handle, so the two must be changed together.
        p.Part(m => ItemShapes.Fill(m, ItemShapes.RoundBox(new Vector2(150, 94), new Vector2(124, 54), 8f, 32f)), ItemMaterial.Bronze, 12f);
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(new Vector2(141, 110), new Vector2(32, 16), 32f)), ItemMaterial.Bronze.Shaded(0.7f), 4f, 1.5f);
    }

    /// <summary>A stair rung: each of the four is its own wood, and carries as many bronze bands as its place.</summary>
    public static void Rung(ItemPainter p, int place)
    {
        ItemMaterial[] woods = [ItemMaterial.Ash, ItemMaterial.Cedar, ItemMaterial.Wood, ItemMaterial.Ebony];
        // Only the wood is clamped: a place below 1 gets ash and one above 4 gets ebony, while the
        // tilt and the band count use the place as given.
        var wood = woods[Math.Clamp(place - 1, 0, 3)];
        var angle = -50f + (place * 20f);
        var dir = ItemGeometry.Turn(new Vector2(1, 0), angle);
        var a = new Vector2(128, 128) - (dir * 92f);
        var b = new Vector2(128, 128) + (dir * 92f);
        p.Part(m => m.Line(a, b, 30f, Color.White), wood, 14f);
        for (var i = 0; i < place; i++)
        {
            // Dividing by place + 1 keeps the bands off both ends and evenly spaced. One band sits
            // at 0.5 of the rod; four sit at 0.32, 0.44, 0.56 and 0.68, about 22 pixels apart.
            var t = (i + 1f) / (place + 1f);
            var at = Vector2.Lerp(a, b, 0.2f + (t * 0.6f));
            p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(at, new Vector2(12, 38), angle)), ItemMaterial.Bronze, 4f, 1.5f);
        }
    }
}
