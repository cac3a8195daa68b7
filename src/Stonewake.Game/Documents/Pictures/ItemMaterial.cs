/*
 * Describes surfaces for the item drawings as small values: ready-made palettes, and ones worked
 * out from a single colour by Paint, Glass and Gem. Shaded and With return changed copies, so they
 * can be chained and leave the value they start from alone. Shaded scales the three surface
 * colours but not Outline, which keeps the edge line equally dark on all the facets of one solid.
 * Opacity is 1 unless given, but a default ItemMaterial skips the constructor and has Opacity 0.
 */
namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// How one part of an item takes the light from the upper left: its shadowed, plain and lit colours, the
/// dark line round it, how sharply it glints, its surface pattern and how much light passes through it.
/// </summary>
public readonly record struct ItemMaterial(
    Color Dark, Color Base, Color Light, Color Outline, float Shine, ItemGrain Grain, float Opacity = 1f)
{
    /// <summary>
    /// Like the other palettes, this builds a new value at each read. The colours go in by position
    /// as dark, base, light and outline; they share one type, so two swapped by mistake would still
    /// compile and only show in the picture.
    /// </summary>
    public static ItemMaterial Bronze => new(Rgb(0.30f, 0.17f, 0.07f), Rgb(0.66f, 0.42f, 0.18f), Rgb(0.98f, 0.80f, 0.48f), Rgb(0.16f, 0.08f, 0.03f), 0.9f, ItemGrain.Mottled);

    public static ItemMaterial Gold => new(Rgb(0.42f, 0.28f, 0.04f), Rgb(0.86f, 0.66f, 0.16f), Rgb(1f, 0.95f, 0.62f), Rgb(0.24f, 0.14f, 0.02f), 1f, ItemGrain.None);

    public static ItemMaterial Iron => new(Rgb(0.13f, 0.14f, 0.16f), Rgb(0.36f, 0.38f, 0.41f), Rgb(0.70f, 0.73f, 0.76f), Rgb(0.05f, 0.05f, 0.06f), 0.6f, ItemGrain.Mottled);

    /// <summary>
    /// The streaks follow the picture and not the part, so an upright wooden piece needs
    /// With(ItemGrain.WoodDown) to have its grain run lengthwise.
    /// </summary>
    public static ItemMaterial Wood => new(Rgb(0.26f, 0.14f, 0.07f), Rgb(0.50f, 0.31f, 0.16f), Rgb(0.74f, 0.53f, 0.32f), Rgb(0.13f, 0.07f, 0.03f), 0.1f, ItemGrain.WoodAcross);

    public static ItemMaterial Cedar => new(Rgb(0.42f, 0.22f, 0.12f), Rgb(0.72f, 0.44f, 0.26f), Rgb(0.93f, 0.70f, 0.50f), Rgb(0.20f, 0.10f, 0.05f), 0.1f, ItemGrain.WoodAcross);

    public static ItemMaterial Granite => new(Rgb(0.22f, 0.22f, 0.24f), Rgb(0.46f, 0.46f, 0.48f), Rgb(0.72f, 0.72f, 0.74f), Rgb(0.08f, 0.08f, 0.09f), 0.05f, ItemGrain.Speckled);

    public static ItemMaterial Sandstone => new(Rgb(0.48f, 0.33f, 0.20f), Rgb(0.76f, 0.59f, 0.40f), Rgb(0.94f, 0.82f, 0.62f), Rgb(0.24f, 0.15f, 0.08f), 0.05f, ItemGrain.Speckled);

    public static ItemMaterial Alabaster => new(Rgb(0.62f, 0.58f, 0.52f), Rgb(0.88f, 0.85f, 0.78f), Rgb(1f, 0.99f, 0.95f), Rgb(0.34f, 0.30f, 0.26f), 0.5f, ItemGrain.Mottled);

    public static ItemMaterial Parchment => new(Rgb(0.60f, 0.50f, 0.33f), Rgb(0.86f, 0.77f, 0.58f), Rgb(0.98f, 0.93f, 0.80f), Rgb(0.34f, 0.25f, 0.14f), 0f, ItemGrain.Woven);

    public static ItemMaterial Leather => new(Rgb(0.22f, 0.10f, 0.06f), Rgb(0.45f, 0.22f, 0.12f), Rgb(0.66f, 0.38f, 0.22f), Rgb(0.10f, 0.04f, 0.02f), 0.25f, ItemGrain.Mottled);

    public static ItemMaterial Rope => new(Rgb(0.42f, 0.32f, 0.16f), Rgb(0.72f, 0.59f, 0.36f), Rgb(0.92f, 0.82f, 0.58f), Rgb(0.22f, 0.15f, 0.06f), 0f, ItemGrain.Woven);

    public static ItemMaterial Wax => new(Rgb(0.36f, 0.03f, 0.04f), Rgb(0.70f, 0.10f, 0.10f), Rgb(0.98f, 0.45f, 0.38f), Rgb(0.20f, 0.02f, 0.02f), 0.7f, ItemGrain.None);

    public static ItemMaterial Obsidian => new(Rgb(0.03f, 0.03f, 0.05f), Rgb(0.12f, 0.11f, 0.16f), Rgb(0.50f, 0.48f, 0.62f), Rgb(0.01f, 0.01f, 0.02f), 1f, ItemGrain.None);

    public static ItemMaterial Lapis => new(Rgb(0.04f, 0.08f, 0.30f), Rgb(0.12f, 0.22f, 0.62f), Rgb(0.45f, 0.60f, 0.95f), Rgb(0.02f, 0.03f, 0.14f), 0.6f, ItemGrain.Speckled);

    public static ItemMaterial Carnelian => new(Rgb(0.40f, 0.09f, 0.02f), Rgb(0.80f, 0.30f, 0.10f), Rgb(1f, 0.66f, 0.42f), Rgb(0.22f, 0.05f, 0.01f), 0.8f, ItemGrain.None);

    public static ItemMaterial Clay => new(Rgb(0.36f, 0.18f, 0.10f), Rgb(0.64f, 0.36f, 0.22f), Rgb(0.86f, 0.58f, 0.40f), Rgb(0.18f, 0.08f, 0.04f), 0.15f, ItemGrain.Speckled);

    public static ItemMaterial Silver => new(Rgb(0.34f, 0.36f, 0.40f), Rgb(0.70f, 0.72f, 0.76f), Rgb(1f, 1f, 1f), Rgb(0.14f, 0.15f, 0.18f), 1f, ItemGrain.None);

    public static ItemMaterial Faience => new(Rgb(0.04f, 0.30f, 0.32f), Rgb(0.12f, 0.62f, 0.60f), Rgb(0.62f, 0.95f, 0.88f), Rgb(0.02f, 0.14f, 0.15f), 0.7f, ItemGrain.Mottled);

    public static ItemMaterial Malachite => new(Rgb(0.02f, 0.26f, 0.14f), Rgb(0.08f, 0.55f, 0.30f), Rgb(0.55f, 0.92f, 0.62f), Rgb(0.01f, 0.12f, 0.06f), 0.9f, ItemGrain.Mottled);

    public static ItemMaterial Ash => new(Rgb(0.48f, 0.40f, 0.26f), Rgb(0.80f, 0.70f, 0.50f), Rgb(0.96f, 0.90f, 0.74f), Rgb(0.26f, 0.20f, 0.10f), 0.1f, ItemGrain.WoodAcross);

    public static ItemMaterial Ebony => new(Rgb(0.08f, 0.05f, 0.04f), Rgb(0.22f, 0.15f, 0.11f), Rgb(0.46f, 0.36f, 0.28f), Rgb(0.03f, 0.02f, 0.01f), 0.4f, ItemGrain.WoodAcross);

    /// <summary>
    /// Builds a whole palette round the colour, which itself becomes Base. The letters' ribbon,
    /// with red 0.55, gets 0.22 in the dark, 0.55 + 0.45 * 0.45 = 0.75 in the light and 0.11 in the
    /// outline. The grain is Mottled unless With replaces it, as the ribbon does with Woven.
    /// </summary>
    public static ItemMaterial Paint(Color colour) => new(Scale(colour, 0.4f), colour, Color.Lerp(colour, Color.White, 0.45f), Scale(colour, 0.2f), 0.4f, ItemGrain.Mottled);

    /// <summary>A clear glass of the given tint, half see-through.</summary>
    public static ItemMaterial Glass(Color tint) => new(
        Scale(tint, 0.35f), tint, Color.Lerp(tint, Color.White, 0.7f), Scale(tint, 0.2f), 1f, ItemGrain.None, 0.72f);

    /// <summary>A cut gem of the given colour; dull ones are clouded and barely glint.</summary>
    public static ItemMaterial Gem(Color colour, bool dull) => dull
        ? new(Scale(colour, 0.25f), Color.Lerp(Scale(colour, 0.55f), Rgb(0.4f, 0.4f, 0.4f), 0.4f), Color.Lerp(colour, Rgb(0.7f, 0.7f, 0.7f), 0.5f), Scale(colour, 0.12f), 0.2f, ItemGrain.Mottled)
        : new(Scale(colour, 0.4f), colour, Color.Lerp(colour, Color.White, 0.75f), Scale(colour, 0.2f), 1f, ItemGrain.None);

    /// <summary>The same material in a deeper shade, for the face of a solid turned from the light.</summary>
    public ItemMaterial Shaded(float factor) => this with { Dark = Scale(Dark, factor), Base = Scale(Base, factor), Light = Scale(Light, factor) };

    /// <summary>The same material with another surface pattern.</summary>
    public ItemMaterial With(ItemGrain grain) => this with { Grain = grain };

    /// <summary>
    /// Leaves alpha to the Color constructor; how much light a part lets through is set by Opacity
    /// instead.
    /// </summary>
    public static Color Rgb(float r, float g, float b) => new(r, g, b);

    /// <summary>
    /// Alpha is carried over unscaled, so a darker shade is no more see-through. There is no
    /// clamping here, and factors above 1 can pass the top of the range: a charged blue gem's 0.98
    /// at 1.25 comes to 1.225.
    /// </summary>
    private static Color Scale(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
