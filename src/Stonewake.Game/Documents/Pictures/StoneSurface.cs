namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// A weathered wall face: large soft patches, fine grit, a few hairline cracks, and a darkening towards
/// the edges as if a lantern were held in front of it.
/// </summary>
public static class StoneSurface
{
    public static void Paint(PictureCanvas canvas, StoneLook look, int seed, int cracks = 3)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var width = canvas.Width;
        var height = canvas.Height;
        canvas.Shade((x, y, _) =>
        {
            var patches = PictureNoise.Fractal(x / 90f, y / 90f, 4, seed);
            var grit = PictureNoise.Hash(x, y, seed + 1) - 0.5f;
            var pits = PictureNoise.Hash(x, y, seed + 2) > 0.985f ? -0.22f : 0f;
            var t = Math.Clamp((patches * 1.35f) - 0.2f + (grit * 0.16f) + pits, 0f, 1f);
            var colour = Color.Lerp(look.Dark, look.Light, t);
            return Darken(colour, Vignette(x, y, width, height));
        });
        var random = new PictureRandom(seed + 3);
        var crack = new Color(look.Groove.R, look.Groove.G, look.Groove.B, 0.45f);
        for (var i = 0; i < cracks; i++)
        {
            var start = new Vector2(random.Range(0f, width), random.Range(0f, height));
            var heading = random.Range(0f, 360f);
            var points = new Vector2[9];
            points[0] = start;
            for (var p = 1; p < points.Length; p++)
            {
                heading += random.Range(-35f, 35f);
                points[p] = ShapePoints.OnCircle(points[p - 1], random.Range(10f, 26f), heading);
            }
            canvas.Stroke(points, closed: false, random.Range(0.8f, 1.5f), crack);
        }
    }

    /// <summary>1 in the middle, falling to about 0.72 in the corners.</summary>
    public static float Vignette(int x, int y, int width, int height)
    {
        var dx = ((x + 0.5f) / width) - 0.5f;
        var dy = ((y + 0.5f) / height) - 0.5f;
        return 1f - (0.56f * ((dx * dx) + (dy * dy)));
    }

    public static Color Darken(Color colour, float factor) =>
        new(colour.R * factor, colour.G * factor, colour.B * factor, colour.A);
}
