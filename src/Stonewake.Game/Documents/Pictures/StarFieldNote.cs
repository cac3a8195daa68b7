namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Note 5, the star ceiling of the crypt: among faint painted stars, a field of three by three great
/// stars of which five are gilded and bright, at places 0, 2, 4, 5 and 7 counted in rows from the top
/// left; the other four are dull.
/// </summary>
public static class StarFieldNote
{
    public static readonly int[] BrightStars = [0, 2, 4, 5, 7];

    private static readonly Color NightDeep = new(0.03f, 0.05f, 0.13f);
    private static readonly Color NightBlue = new(0.08f, 0.12f, 0.28f);
    private static readonly Color Gilt = new(0.98f, 0.82f, 0.36f);
    private static readonly Color Glow = new(1f, 0.86f, 0.45f, 0.12f);
    private static readonly Color Dull = new(0.42f, 0.44f, 0.52f, 0.8f);

    public static PictureCanvas Create()
    {
        var canvas = new PictureCanvas(NotePictures.Width, NotePictures.Height);
        canvas.Shade((x, y, _) =>
        {
            var cloud = PictureNoise.Fractal(x / 120f, y / 120f, 4, 505);
            var grain = (PictureNoise.Hash(x, y, 506) - 0.5f) * 0.05f;
            var colour = Color.Lerp(NightDeep, NightBlue, Math.Clamp(cloud + grain, 0f, 1f));
            return StoneSurface.Darken(colour, StoneSurface.Vignette(x, y, NotePictures.Width, NotePictures.Height));
        });
        var random = new PictureRandom(5505);
        for (var i = 0; i < 170; i++)
        {
            var at = new Vector2(random.Range(4f, 508f), random.Range(4f, 380f));
            canvas.Disc(at, random.Range(0.6f, 1.6f), new Color(0.9f, 0.88f, 0.75f, random.Range(0.25f, 0.7f)));
        }

        for (var place = 0; place < 9; place++)
        {
            var centre = new Vector2(156f + (place % 3 * 100f), 96f + (place / 3 * 96f));
            if (Array.IndexOf(BrightStars, place) >= 0)
            {
                for (var halo = 4; halo >= 1; halo--)
                {
                    canvas.Disc(centre, 14f + (halo * 8f), Glow);
                }
                canvas.Polygon(ShapePoints.Star(centre, 30f, 12f, 5), Gilt);
                canvas.Disc(centre, 4f, new Color(1f, 0.97f, 0.85f));
            }
            else
            {
                canvas.Stroke(ShapePoints.Star(centre, 22f, 9f, 5), true, 2f, Dull);
            }
        }
        // The painted border of the ceiling panel.
        var border = new InkPen(canvas, new Color(0.75f, 0.6f, 0.3f, 0.6f));
        NoteFrame.Border(border, canvas.Width, canvas.Height, 14f, 2.5f);
        return canvas;
    }
}
