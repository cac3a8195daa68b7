/*
 * Paints the vessels from overlapping parts, working from what lies behind to what lies in front.
 * Glass and liquids are parts with see-through materials, so what was painted beneath them affects
 * the result; highlights, stains and drops go straight on the canvas afterwards. Positions are
 * fixed pixels, so moving one part means moving those that cover its edges.
 */
namespace Stonewake.Game.Documents.Pictures;

/// <summary>Things that hold something: the two oil flasks, the water jar, the lantern and the vase.</summary>
public static class VesselItemPictures
{
    public static void LampOil(ItemPainter p)
    {
        // A squat clay flask with a spout, as lamps are filled from.
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(new Vector2(176, 118), new Vector2(66, 18), -30f)), ItemMaterial.Clay.Shaded(0.72f), 6f);
        // Painted over the spout, so the spout's inner end disappears into the belly.
        p.Part(m => ItemShapes.FillEllipse(m, new Vector2(120, 154), new Vector2(74, 58)), ItemMaterial.Clay.Shaded(0.72f), 26f);
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(new Vector2(120, 88), new Vector2(36, 40))), ItemMaterial.Clay.Shaded(0.9f), 8f);
        p.Part(m => ItemShapes.FillEllipse(m, new Vector2(120, 66), new Vector2(22, 12)), ItemMaterial.Wood, 6f);
        p.Canvas.Stroke(ShapePoints.Arc(new Vector2(120, 154), 56f, 240f, 300f), closed: false, 3f, new Color(0.25f, 0.12f, 0.05f, 0.6f));
        p.Canvas.Polygon(ShapePoints.Blob(new Vector2(96, 196), 12f, 4), new Color(0.12f, 0.08f, 0.02f, 0.55f));
    }

    public static void BalsamOil(ItemPainter p)
    {
        // A tall green glass bottle, the amber balsam inside.
        var glass = ItemMaterial.Glass(new Color(0.30f, 0.62f, 0.36f));
        p.Part(m => ItemShapes.Fill(m, ItemShapes.RoundBox(new Vector2(128, 150), new Vector2(92, 120), 30f)), glass, 20f);
        // The balsam is 76 wide inside a bottle of 92, which leaves 8 pixels of glass showing on
        // each side. It must follow the bottle, since it is laid over it and lets some of it
        // through.
        p.Part(m => ItemShapes.Fill(m, ItemShapes.RoundBox(new Vector2(128, 170), new Vector2(76, 74), 24f)), ItemMaterial.Glass(new Color(0.85f, 0.55f, 0.12f)) with { Opacity = 0.85f }, 16f, 0f);
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(new Vector2(128, 72), new Vector2(30, 50))), glass, 8f);
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(new Vector2(128, 42), new Vector2(34, 22))), ItemMaterial.Cedar.With(ItemGrain.Mottled), 6f);
        p.Canvas.Line(new Vector2(100, 120), new Vector2(98, 180), 6f, new Color(1f, 1f, 1f, 0.5f));
    }

    public static void WaterJar(ItemPainter p)
    {
        // A wide glazed jar brimming with water.
        p.Part(m => ItemShapes.FillEllipse(m, new Vector2(128, 150), new Vector2(78, 66)), ItemMaterial.Faience, 28f);
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(new Vector2(128, 86), new Vector2(92, 30))), ItemMaterial.Faience.Shaded(0.9f), 8f);
        p.Part(m => ItemShapes.FillEllipse(m, new Vector2(128, 72), new Vector2(56, 14)), ItemMaterial.Faience, 6f);
        // Smaller than the mouth below it, 44 × 9 against 56 × 14, so a rim of glaze stays visible
        // round the water.
        p.Part(m => ItemShapes.FillEllipse(m, new Vector2(128, 73), new Vector2(44, 9)), ItemMaterial.Glass(new Color(0.35f, 0.62f, 0.85f)) with { Opacity = 0.95f }, 4f, 0f);
        var band = new Chisel(p.Canvas, new Color(0.05f, 0.12f, 0.20f, 0.75f), new Color(0.7f, 1f, 0.95f, 0.45f), 1.2f);
        for (var i = 0; i < 6; i++)
        {
            // The strokes start at 76 to 181 and are 10 wide with 11 between them, so the row ends
            // at 191, inside the belly's right edge at 206.
            var x = 76 + (i * 21);
            band.Stroke(ShapePoints.Wobbly(new Vector2(x, 140), new Vector2(x + 10, 150), 2f, i, 4), closed: false, 3f);
        }
        band.Stroke(ShapePoints.Arc(new Vector2(128, 60), 110f, 218f, 142f), closed: false, 3f);
        p.Canvas.Disc(new Vector2(170, 206), 5f, new Color(0.55f, 0.8f, 1f, 0.85f));
    }

    public static void Lantern(ItemPainter p)
    {
        var c = new Vector2(128, 140);
        // The roof painted next covers the bottom of this ring, so it looks fastened behind it.
        p.Part(m => m.Ring(c + new Vector2(0, -96), 16f, 7f, Color.White), ItemMaterial.Bronze, 4f);
        p.Part(m => ItemShapes.Fill(m, [c + new Vector2(-44, -60), c + new Vector2(44, -60), c + new Vector2(22, -84), c + new Vector2(-22, -84)]), ItemMaterial.Bronze, 8f);
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(c + new Vector2(0, 0), new Vector2(78, 112))), ItemMaterial.Glass(new Color(1f, 0.78f, 0.32f)) with { Opacity = 0.9f }, 10f, 0f);
        // The flame has to come between the glass and the bars. It is 20 pixels wide and the
        // middle bar 10, so about 5 pixels of flame show on either side.
        p.Canvas.Polygon(ShapePoints.Ellipse(c + new Vector2(0, 14), new Vector2(10, 22)), new Color(1f, 0.97f, 0.75f, 0.95f));
        for (var x = -40; x <= 40; x += 40)
        {
            // A for loop has one variable for all its passes; the copy gives each lambda a value
            // of its own that later steps cannot change.
            var bar = x;
            p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(c + new Vector2(bar, 0), new Vector2(10, 118))), ItemMaterial.Bronze, 4f, 1.5f);
        }
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(c + new Vector2(0, 66), new Vector2(100, 22))), ItemMaterial.Bronze, 8f);
        // Lies at y 74 to 86, over the roof's lower edge at 80 and the tops of the bars at 81 and
        // of the glass at 84, closing all three joints.
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(c + new Vector2(0, -60), new Vector2(96, 12))), ItemMaterial.Bronze, 4f);
    }

    /// <summary>
    /// The outline mirrors about x = 128: the two points at each height add up to 256, as 74 and
    /// 182 do. Move them in pairs to keep the vase even.
    /// </summary>
    public static void Vase(ItemPainter p)
    {
        // Slender alabaster, swelling at the shoulder, with two small lug handles.
        Vector2[] body =
        [
            new(104, 46), new(152, 46), new(146, 62), new(176, 96), new(182, 140), new(164, 190), new(150, 212),
            new(106, 212), new(92, 190), new(74, 140), new(80, 96), new(110, 62),
        ];
        // Both handles are drawn as one part and before the body, which then hides their inner
        // sides.
        p.Part(m =>
        {
            m.Ring(new Vector2(72, 104), 14f, 8f, Color.White);
            m.Ring(new Vector2(184, 104), 14f, 8f, Color.White);
        }, ItemMaterial.Alabaster, 4f);
        p.Part(m => ItemShapes.Fill(m, body), ItemMaterial.Alabaster, 30f);
        p.Part(m => ItemShapes.FillEllipse(m, new Vector2(128, 46), new Vector2(26, 7)), ItemMaterial.Alabaster.Shaded(0.55f), 3f);
        p.Canvas.Stroke(ShapePoints.Wobbly(new Vector2(96, 110), new Vector2(160, 170), 8f, 3, 10), closed: false, 2f, new Color(0.75f, 0.62f, 0.45f, 0.35f));
    }
}
