namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// The page a letter is read on: warm, uneven paper with faint fibres and water stains, edges browned
/// and worn ragged, so the reader feels they hold something that lay in the sand for a season.
/// </summary>
public static class ParchmentPicture
{
    public const int Width = 768;
    public const int Height = 600;

    private static readonly Color Pale = new(0.93f, 0.86f, 0.70f);
    private static readonly Color Warm = new(0.82f, 0.70f, 0.50f);
    private static readonly Color Burnt = new(0.45f, 0.31f, 0.17f);

    public static PictureCanvas Create(int seed = 1207)
    {
        var canvas = new PictureCanvas(Width, Height);
        canvas.Shade((x, y, _) =>
        {
            var cloud = PictureNoise.Fractal(x / 140f, y / 140f, 4, seed);
            var grain = PictureNoise.Hash(x, y, seed + 1) - 0.5f;
            var colour = Color.Lerp(Pale, Warm, Math.Clamp((cloud * 1.3f) - 0.25f + (grain * 0.08f), 0f, 1f));
            // Distance to the nearest edge, wavered by noise, gives a ragged border that browns inwards.
            var edge = MathF.Min(MathF.Min(x, Width - 1 - x), MathF.Min(y, Height - 1 - y));
            var ragged = edge - (PictureNoise.Fractal(x / 18f, y / 18f, 3, seed + 2) * 14f);
            var brown = Math.Clamp(1f - (ragged / 38f), 0f, 1f);
            colour = Color.Lerp(colour, Burnt, brown * brown * 0.85f);
            var alpha = Math.Clamp(ragged / 2.5f, 0f, 1f);
            return colour.WithAlpha(alpha);
        });
        var random = new PictureRandom(seed + 3);
        var fibre = new Color(0.55f, 0.42f, 0.26f, 0.10f);
        for (var i = 0; i < 260; i++)
        {
            var from = new Vector2(random.Range(20f, Width - 20f), random.Range(20f, Height - 20f));
            var to = ShapePoints.OnCircle(from, random.Range(6f, 22f), random.Range(60f, 120f));
            canvas.Line(from, to, random.Range(0.6f, 1.2f), fibre);
        }
        // Old water stains: soft, lumpy patches with a slightly darker tide line.
        var stain = new Color(0.58f, 0.44f, 0.26f, 0.05f);
        for (var i = 0; i < 3; i++)
        {
            var centre = new Vector2(random.Range(120f, Width - 120f), random.Range(100f, Height - 100f));
            var outline = ShapePoints.Blob(centre, random.Range(40f, 80f), seed + 10 + i);
            canvas.Polygon(outline, stain);
            canvas.Stroke(outline, true, random.Range(2f, 3.5f), stain with { A = 0.07f });
        }
        return canvas;
    }
}
