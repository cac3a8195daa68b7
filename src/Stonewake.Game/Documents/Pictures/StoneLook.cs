namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// The colours of one kind of wall: the surface from its dark to its light patches, the grooves cut
/// into it and the lips that catch the light.
/// </summary>
public readonly record struct StoneLook(Color Dark, Color Light, Color Groove, Color Lip)
{
    public static StoneLook Limestone => new(
        new Color(0.50f, 0.47f, 0.41f), new Color(0.74f, 0.70f, 0.62f),
        new Color(0.20f, 0.17f, 0.14f, 0.92f), new Color(0.92f, 0.88f, 0.78f, 0.7f));

    public static StoneLook Sandstone => new(
        new Color(0.56f, 0.40f, 0.25f), new Color(0.80f, 0.62f, 0.41f),
        new Color(0.27f, 0.16f, 0.08f, 0.92f), new Color(0.96f, 0.82f, 0.62f, 0.65f));

    public static StoneLook Granite => new(
        new Color(0.29f, 0.29f, 0.31f), new Color(0.50f, 0.50f, 0.52f),
        new Color(0.09f, 0.09f, 0.10f, 0.95f), new Color(0.78f, 0.78f, 0.80f, 0.6f));

    public static StoneLook Basalt => new(
        new Color(0.15f, 0.16f, 0.17f), new Color(0.29f, 0.30f, 0.31f),
        new Color(0.04f, 0.04f, 0.05f, 0.95f), new Color(0.62f, 0.60f, 0.55f, 0.55f));

    /// <summary>Blue-grey slate, smooth and fine.</summary>
    public static StoneLook Slate => new(
        new Color(0.27f, 0.31f, 0.35f), new Color(0.44f, 0.49f, 0.54f),
        new Color(0.08f, 0.10f, 0.12f, 0.95f), new Color(0.76f, 0.82f, 0.88f, 0.55f));

    /// <summary>Yellow clay-stone of the inner halls.</summary>
    public static StoneLook Ochre => new(
        new Color(0.55f, 0.45f, 0.22f), new Color(0.78f, 0.67f, 0.38f),
        new Color(0.25f, 0.18f, 0.06f, 0.92f), new Color(0.95f, 0.88f, 0.62f, 0.6f));

    /// <summary>Lime plaster, for the painted walls.</summary>
    public static StoneLook Plaster => new(
        new Color(0.74f, 0.68f, 0.56f), new Color(0.90f, 0.85f, 0.73f),
        new Color(0.40f, 0.33f, 0.24f, 0.9f), new Color(0.97f, 0.94f, 0.86f, 0.6f));

    /// <summary>A chisel for this stone.</summary>
    public Chisel ChiselFor(PictureCanvas canvas, float depth = 1.6f) => new(canvas, Groove, Lip, depth);
}
