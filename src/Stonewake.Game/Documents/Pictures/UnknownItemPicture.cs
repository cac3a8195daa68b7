namespace Stonewake.Game.Documents.Pictures;

/// <summary>What the bag shows for an id that names no item: a plain grey token with a question mark cut in.</summary>
public static class UnknownItemPicture
{
    public static void Draw(ItemPainter p)
    {
        var c = p.Centre;
        p.Part(m => ItemShapes.Fill(m, ItemShapes.RoundBox(c, new Vector2(150, 150), 28f)), ItemMaterial.Granite.With(ItemGrain.None), 12f);
        var chisel = StoneLook.Granite.ChiselFor(p.Canvas, 2f);
        chisel.Stroke(ShapePoints.Arc(c + new Vector2(0, -22), 26f, -80f, 150f), closed: false, 14f);
        chisel.Line(c + new Vector2(12, 2), c + new Vector2(2, 18), 14f);
        chisel.Disc(c + new Vector2(0, 44), 9f);
    }
}
