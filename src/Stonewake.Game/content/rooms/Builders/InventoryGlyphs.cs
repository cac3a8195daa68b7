using Stonewake.Engine.Rendering;
using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The small pictures the inventory draws itself: the explorer's satchel on the bag button, in pale
/// leather with a dark flap line and a brass buckle, and the gold chevrons of the page buttons. Both are
/// drawn on a clear ground, so the buttons' own rounded plates show round them.
/// </summary>
public static class InventoryGlyphs
{
    public const int BagSize = 128;
    public const int ChevronSize = 64;

    private static readonly Color PaleLeather = new(0.96f, 0.88f, 0.70f);
    private static readonly Color DarkLeather = new(0.30f, 0.17f, 0.08f);
    private static readonly Color Brass = new(0.93f, 0.74f, 0.36f);

    /// <summary>The gold of the chevrons, matching the edges of the panels.</summary>
    public static readonly Color Gold = new(0.95f, 0.80f, 0.50f);

    public static Texture Bag()
    {
        var canvas = new PictureCanvas(BagSize, BagSize);
        // The strap, an arch over the body.
        canvas.Arc(new Vector2(64f, 54f), 30f, 8f, -90f, 90f, PaleLeather);
        canvas.Polygon(
        [
            new(20f, 56f), new(108f, 56f), new(115f, 106f), new(109f, 116f), new(19f, 116f), new(13f, 106f),
        ], PaleLeather);
        // The flap's edge and the seam along the bottom.
        canvas.Stroke([new(22f, 58f), new(28f, 84f), new(64f, 92f), new(100f, 84f), new(106f, 58f)], closed: false, 4f, DarkLeather);
        canvas.Line(new Vector2(24f, 106f), new Vector2(104f, 106f), 2f, DarkLeather);
        // The buckle on the flap.
        canvas.Disc(new Vector2(64f, 90f), 9f, Brass);
        canvas.Ring(new Vector2(64f, 90f), 9f, 2.5f, DarkLeather);
        canvas.Line(new Vector2(64f, 84f), new Vector2(64f, 96f), 2.5f, DarkLeather);
        return new Texture("Bag glyph", canvas.Image);
    }

    /// <summary>A chevron pointing left for the previous page, right for the next.</summary>
    public static Texture Chevron(bool pointsRight)
    {
        var canvas = new PictureCanvas(ChevronSize, ChevronSize);
        var tip = pointsRight ? 42f : 22f;
        var tail = pointsRight ? 24f : 40f;
        canvas.Stroke([new(tail, 16f), new(tip, 32f), new(tail, 48f)], closed: false, 7f, Gold);
        return new Texture(pointsRight ? "Next page chevron" : "Previous page chevron", canvas.Image);
    }
}
