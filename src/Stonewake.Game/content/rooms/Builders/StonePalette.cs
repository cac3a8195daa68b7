namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>The temple's materials, as base colours that each block varies a little.</summary>
public static class StonePalette
{
    public static readonly Color Sandstone = new(0.76f, 0.6f, 0.41f);
    public static readonly Color PaleSandstone = new(0.84f, 0.72f, 0.53f);
    public static readonly Color Basalt = new(0.25f, 0.24f, 0.25f);
    public static readonly Color Flagstone = new(0.58f, 0.47f, 0.34f);
    public static readonly Color Rubble = new(0.66f, 0.54f, 0.39f);
    public static readonly Color Mortar = new(0.2f, 0.15f, 0.11f);
    public static readonly Color Bronze = new(0.6f, 0.41f, 0.2f);
    public static readonly Color DarkBronze = new(0.36f, 0.25f, 0.14f);
    public static readonly Color Wood = new(0.4f, 0.27f, 0.16f);

    /// <summary>How strongly bronze throws back the lamps; stone, wood and the rest are matte.</summary>
    public const float MetalGloss = 0.3f;

    /// <summary>The shine of a part made from <paramref name="material"/>: the metals shine, everything else is matte.</summary>
    public static float GlossOf(Color material) => material == Bronze || material == DarkBronze ? MetalGloss : 0f;
}
