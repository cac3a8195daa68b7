namespace Stonewake.Game.Documents.Pictures;

/// <summary>The four keys, told apart by their bow and metal: sun, lift, obsidian and star.</summary>
public static class KeyItemPictures
{
    public static void Sun(ItemPainter p)
    {
        var bow = new Vector2(84, 92);
        Shaft(p, bow, ItemMaterial.Gold, 3);
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Star(bow, 50f, 34f, 14)), ItemMaterial.Gold, 6f);
        p.Part(m => m.Disc(bow, 26f, Color.White), ItemMaterial.Gold, 14f);
        var chisel = new Chisel(p.Canvas, new Color(0.4f, 0.22f, 0.02f, 0.7f), new Color(1f, 0.95f, 0.7f, 0.6f), 1.2f);
        chisel.Ring(bow, 12f, 3f);
    }

    public static void Lift(ItemPainter p)
    {
        // Carried the other way up from the rest: a plain iron key for a plain machine.
        var bow = new Vector2(80, 170);
        Shaft(p, bow, ItemMaterial.Iron, 4, new Vector2(208, 56));
        p.Part(m =>
        {
            ItemShapes.Fill(m, ItemShapes.RoundBox(bow, new Vector2(80, 80), 14f, 45f));
            ItemShapes.Punch(m, bow, 18f);
        }, ItemMaterial.Iron, 10f);
    }

    public static void Obsidian(ItemPainter p)
    {
        var bow = new Vector2(86, 88);
        Shaft(p, bow, ItemMaterial.Obsidian, 2);
        p.Part(m =>
        {
            ItemShapes.Fill(m, [bow + new Vector2(-50, -30), bow + new Vector2(30, -50), bow + new Vector2(22, 34)]);
            ItemShapes.Punch(m, bow + new Vector2(2, -14), 12f);
        }, ItemMaterial.Obsidian, 4f);
    }

    public static void Star(ItemPainter p)
    {
        var bow = new Vector2(70, 118);
        Shaft(p, bow, ItemMaterial.Silver, 3, new Vector2(226, 134));
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Star(bow, 56f, 24f, 6)), ItemMaterial.Silver, 8f);
        p.Part(m => m.Disc(bow, 12f, Color.White), ItemMaterial.Lapis, 8f, 1.5f);
    }

    // The stem runs from the bow down to the lower right and ends in a bit with the given number of teeth.
    private static void Shaft(ItemPainter p, Vector2 bow, ItemMaterial metal, int teeth, Vector2? tip = null)
    {
        var end = tip ?? new Vector2(206, 210);
        p.Part(m => ItemShapes.Fill(m, ItemGeometry.Band(bow, end, 18f)), metal, 8f);
        var dir = Vector2.Normalize(end - bow);
        var side = ItemGeometry.Across(dir);
        p.Part(m =>
        {
            for (var i = 0; i < teeth; i++)
            {
                var at = end - (dir * (10f + (i * 17f)));
                ItemShapes.Fill(m, ShapePoints.Box(at + (side * 18f), new Vector2(12, 26), 45f + 90f));
            }
        }, metal, 4f);
    }
}
