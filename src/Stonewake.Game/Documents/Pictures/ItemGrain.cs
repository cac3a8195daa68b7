namespace Stonewake.Game.Documents.Pictures;

/// <summary>The surface pattern a material shows under its shading.</summary>
public enum ItemGrain
{
    /// <summary>Smooth: glass, polished gems.</summary>
    None,

    /// <summary>Fine blotches, as cast metal or worn pottery.</summary>
    Mottled,

    /// <summary>Pits and flecks of cut stone.</summary>
    Speckled,

    /// <summary>Long streaks across the picture, as planks and handles.</summary>
    WoodAcross,

    /// <summary>Long streaks down the picture, as upright staves.</summary>
    WoodDown,

    /// <summary>A fine crossing weave, as cloth, rope and paper.</summary>
    Woven,
}
