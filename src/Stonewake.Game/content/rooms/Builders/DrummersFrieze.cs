using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The painted frieze on the gallery wall of the Hall of Drums: seven drummers in a row, striding towards
/// the dais, each painted mid-beat at a drum whose size is the drum of that beat (the big low drum, the
/// middle one, the small high one), with a sun marking every beat above them. Read from left to right it
/// is the drummers' score: low, low, high, middle, high, middle, low. The picture's left edge is the
/// frieze's south end.
/// </summary>
public static class DrummersFrieze
{
    public const int Width = 1024;
    public const int Height = 384;

    /// <summary>The drum each drummer beats, left to right; 0 the low drum, 1 the middle one, 2 the high one.</summary>
    public static ReadOnlySpan<int> Beats => DrumScoreNote.Beats;

    private const float FeetY = 322f;
    private const float Spacing = Width / 7f;

    private static readonly Color Outline = new(0.18f, 0.11f, 0.07f, 0.92f);
    private static readonly Color Skin = new(0.62f, 0.31f, 0.16f);
    private static readonly Color Wig = new(0.09f, 0.07f, 0.06f);
    private static readonly Color Linen = new(0.93f, 0.89f, 0.77f);
    private static readonly Color DrumBody = new(0.52f, 0.2f, 0.1f);
    private static readonly Color DrumSkin = new(0.86f, 0.76f, 0.55f);
    private static readonly Color Stick = new(0.3f, 0.18f, 0.08f);
    private static readonly Color Sun = new(0.86f, 0.6f, 0.16f);
    private static readonly Color BandRed = new(0.6f, 0.16f, 0.09f);
    private static readonly Color BandBlue = new(0.16f, 0.33f, 0.46f);

    public static PictureCanvas Create()
    {
        var canvas = new PictureCanvas(Width, Height);
        StoneSurface.Paint(canvas, StoneLook.Plaster, seed: 3307, cracks: 6);
        Bands(canvas);
        for (var i = 0; i < Beats.Length; i++)
        {
            var x = (Spacing * i) + 36f;
            Drummer(canvas, x, Beats[i]);
            SunMark(canvas, new Vector2(x + 34f, 54f));
        }
        return canvas;
    }

    // Red and blue bands above and below, as the temple's painters framed their walls.
    private static void Bands(PictureCanvas canvas)
    {
        canvas.FillRect(0f, 6f, Width, 20f, BandRed);
        canvas.FillRect(0f, 22f, Width, 28f, BandBlue);
        canvas.FillRect(0f, Height - 28f, Width, Height - 22f, BandBlue);
        canvas.FillRect(0f, Height - 20f, Width, Height - 6f, BandRed);
        canvas.Line(new Vector2(0f, FeetY + 2f), new Vector2(Width, FeetY + 2f), 3f, Outline);
    }

    // A drummer in profile facing right: one stick raised high behind, the other coming down on the drum.
    private static void Drummer(PictureCanvas canvas, float x, int drum)
    {
        var (half, height) = DrumSize(drum);
        var drumX = x + 66f;
        var skinY = FeetY - height;

        // Legs striding, the kilt, the body.
        canvas.Line(new Vector2(x - 6f, 262f), new Vector2(x - 20f, FeetY - 2f), 10f, Skin);
        canvas.Line(new Vector2(x + 8f, 262f), new Vector2(x + 22f, FeetY - 2f), 10f, Skin);
        canvas.Line(new Vector2(x - 28f, FeetY - 2f), new Vector2(x - 12f, FeetY - 2f), 6f, Skin);
        canvas.Line(new Vector2(x + 18f, FeetY - 2f), new Vector2(x + 34f, FeetY - 2f), 6f, Skin);
        Vector2[] body = [new(x - 17f, 170f), new(x + 15f, 170f), new(x + 11f, 228f), new(x - 11f, 228f)];
        canvas.Polygon(body, Skin);
        canvas.Stroke(body, closed: true, 2f, Outline);
        Vector2[] kilt = [new(x - 15f, 226f), new(x + 15f, 226f), new(x + 26f, 268f), new(x - 20f, 268f)];
        canvas.Polygon(kilt, Linen);
        canvas.Stroke(kilt, closed: true, 2f, Outline);
        canvas.Line(new Vector2(x + 4f, 230f), new Vector2(x + 12f, 266f), 1.5f, Outline);

        // The head with its wig, the eye towards the drums.
        canvas.Line(new Vector2(x + 1f, 156f), new Vector2(x + 1f, 172f), 9f, Skin);
        canvas.Disc(new Vector2(x + 4f, 142f), 17f, Skin);
        Vector2[] wig = [new(x - 14f, 126f), new(x + 12f, 123f), new(x + 14f, 134f), new(x - 2f, 140f), new(x - 6f, 162f), new(x - 16f, 158f)];
        canvas.Polygon(wig, Wig);
        canvas.Disc(new Vector2(x + 13f, 141f), 2.4f, Outline);

        // The raised arm and its stick, held high behind the head.
        canvas.Line(new Vector2(x - 10f, 178f), new Vector2(x - 24f, 150f), 8f, Skin);
        canvas.Line(new Vector2(x - 24f, 150f), new Vector2(x - 12f, 116f), 7f, Skin);
        canvas.Line(new Vector2(x - 12f, 116f), new Vector2(x - 34f, 92f), 4f, Stick);

        // The drum, and the striking arm whose stick meets its skin.
        DrumShape(canvas, new Vector2(drumX, skinY), half, height);
        canvas.Line(new Vector2(x + 10f, 180f), new Vector2(x + 30f, 204f), 8f, Skin);
        var hand = new Vector2(x + 44f, MathF.Min(skinY - 14f, 214f));
        canvas.Line(new Vector2(x + 30f, 204f), hand, 7f, Skin);
        canvas.Line(hand, new Vector2(drumX - (half * 0.2f), skinY - 2f), 4f, Stick);
    }

    private static (float Half, float Height) DrumSize(int drum) => drum switch
    {
        0 => (32f, 92f),
        1 => (24f, 70f),
        _ => (16f, 50f),
    };

    // A standing drum: its tapering body, the lacing, and the skin on top seen a little from above.
    private static void DrumShape(PictureCanvas canvas, Vector2 skinCentre, float half, float height)
    {
        var top = skinCentre.Y;
        var bottom = skinCentre.Y + height;
        Vector2[] body =
        [
            new(skinCentre.X - half, top), new(skinCentre.X + half, top),
            new(skinCentre.X + (half * 0.78f), bottom), new(skinCentre.X - (half * 0.78f), bottom),
        ];
        canvas.Polygon(body, DrumBody);
        canvas.Stroke(body, closed: true, 2f, Outline);
        for (var lace = 0; lace < 4; lace++)
        {
            var t = (lace + 0.5f) / 4f;
            var x = skinCentre.X - half + (t * half * 2f);
            canvas.Line(new Vector2(x - (half * 0.25f), top + 4f), new Vector2(x + (half * 0.25f), bottom - 4f), 1.6f, Linen with { A = 0.8f });
        }
        var skin = ShapePoints.Ellipse(skinCentre, new Vector2(half, half * 0.3f));
        canvas.Polygon(skin, DrumSkin);
        canvas.Stroke(skin, closed: true, 2f, Outline);
    }

    // The beat's mark: a small sun of eight rays.
    private static void SunMark(PictureCanvas canvas, Vector2 centre)
    {
        for (var ray = 0; ray < 8; ray++)
        {
            var from = ShapePoints.OnCircle(centre, 15f, ray * 45f);
            var to = ShapePoints.OnCircle(centre, 24f, ray * 45f);
            canvas.Line(from, to, 3f, Sun);
        }
        canvas.Disc(centre, 12f, Sun);
        canvas.Ring(centre, 12f, 2f, Outline);
    }
}
