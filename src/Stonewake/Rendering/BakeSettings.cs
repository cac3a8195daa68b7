namespace Stonewake.Desktop.Rendering;

/// <summary>How closely baked light must follow the per-pixel light, and how fine the grid may get for it.</summary>
internal sealed record BakeSettings
{
    public static readonly BakeSettings Default = new();

    /// <summary>The most a colour between grid corners may be off the light computed there (0–1 per channel).</summary>
    public float Tolerance { get; init; } = 3f / 255f;

    /// <summary>No grid cell of a lit surface is longer than this (metres), so no pool of light falls between corners.</summary>
    public float LongestCell { get; init; } = 3f;

    /// <summary>A lit flat surface larger than this (metres) is baked as tiles of about this size.</summary>
    public float TileSize { get; init; } = 2f;

    /// <summary>Cells are not cut below this (metres).</summary>
    public float ShortestCell { get; init; } = 0.03f;

    /// <summary>The most corners along one side of a patch's grid.</summary>
    /// <summary>A face is cut into its seen parts only when that hides at least this much of it (square metres).</summary>
    public float HiddenAreaWorthCutting { get; init; } = 0.5f;

    public int MostBreaks { get; init; } = 160;

    public int MostPasses { get; init; } = 8;

    /// <summary>Edge of a cell of the floor plan (metres): the baked stone of one cell is one draw, skipped when out of view.</summary>
    public float CellSize { get; init; } = 8f;
}
