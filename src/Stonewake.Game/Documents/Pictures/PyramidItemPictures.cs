namespace Stonewake.Game.Documents.Pictures;

/// <summary>The three small pyramids for the obelisk stands, each its own stone and mark.</summary>
public static class PyramidItemPictures
{
    private static readonly Vector2 Apex = new(118, 42);
    private static readonly Vector2 Left = new(34, 186);
    private static readonly Vector2 Front = new(146, 214);
    private static readonly Vector2 Right = new(222, 172);

    public static void Golden(ItemPainter p)
    {
        Faces(p, ItemMaterial.Gold);
        var chisel = new Chisel(p.Canvas, new Color(0.35f, 0.2f, 0.02f, 0.7f), new Color(1f, 0.95f, 0.7f, 0.6f), 1.2f);
        chisel.Stroke(ShapePoints.Arc(new Vector2(108, 164), 14f, 0f, 360f), closed: true, 3f);
    }

    public static void Sun(ItemPainter p)
    {
        // Squat and broad, of red sun-baked stone, its sun cut on the lit face.
        Faces(p, ItemMaterial.Sandstone with { Dark = new Color(0.42f, 0.12f, 0.05f), Base = new Color(0.82f, 0.34f, 0.14f), Light = new Color(1f, 0.72f, 0.45f) }, 0.7f, 196f);
        var chisel = StoneLook.Sandstone.ChiselFor(p.Canvas, 1.4f);
        var sun = new Vector2(130, 150);
        chisel.Disc(sun, 10f);
        for (var i = 0; i < 7; i++)
        {
            chisel.Line(ShapePoints.OnCircle(sun, 15f, i * 360f / 7f), ShapePoints.OnCircle(sun, 24f, i * 360f / 7f), 3f);
        }
    }

    public static void Blue(ItemPainter p)
    {
        Faces(p, ItemMaterial.Lapis, 1f, 110f);
        var chisel = new Chisel(p.Canvas, new Color(0.85f, 0.68f, 0.2f, 0.9f), new Color(0.02f, 0.03f, 0.1f, 0.6f), -1f);
        chisel.Polygon(ShapePoints.Star(new Vector2(106, 160), 20f, 8f, 5));
    }

    private static void Faces(ItemPainter p, ItemMaterial stone, float height = 1f, float front = 146f)
    {
        // A lower pyramid stands higher in its picture, so it stays centred.
        var lift = new Vector2(0f, (1f - height) * (Front.Y - Apex.Y) * -0.5f);
        var apex = new Vector2(Apex.X, Front.Y - ((Front.Y - Apex.Y) * height)) + lift;
        var low = new Vector2(front, Front.Y) + lift;
        // ...and a little broader, so it fills its slot as well as the tall ones.
        var widen = new Vector2((1f - height) * 40f, 0f);
        var left = Left + lift - widen;
        var right = Right + lift + widen;
        p.Part(m => ItemShapes.Fill(m, [apex, left, low]), stone, 3f);
        p.Part(m => ItemShapes.Fill(m, [apex, low, right]), stone.Shaded(0.62f), 3f);
        p.Canvas.Line(apex, low, 1.5f, stone.Light with { A = 0.7f });
    }
}
