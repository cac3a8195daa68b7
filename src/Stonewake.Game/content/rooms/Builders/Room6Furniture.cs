using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What <see cref="Room6Furnishings"/> built that the Sun Galleries' tables and puzzles work on: the star
/// panel and its cabinet, the reset button, the west gallery's letter and carved piece, the relief, the
/// sun altar and the window slit.
/// </summary>
public sealed record Room6Furniture
{
    /// <summary>The nine stars, rows from the top, each read from the left: the parts the star panel reports.</summary>
    public required SceneObject[] Stars { get; init; }

    /// <summary>The lit face of each star, shown while it is lit.</summary>
    public required Renderer[] LitStars { get; init; }

    /// <summary>The panel's remark box, behind the stars.</summary>
    public required SceneObject StarPanel { get; init; }

    public required SceneObject LockBar { get; init; }
    public required SceneObject DullRedGem { get; init; }
    public required SceneObject ResetButton { get; init; }
    public required SceneObject Letter { get; init; }
    public required SceneObject WallPiece { get; init; }

    /// <summary>The relief's remark box; the gap is before it.</summary>
    public required SceneObject Relief { get; init; }

    /// <summary>The gap in the relief, a slot for the carved piece.</summary>
    public required SceneObject Gap { get; init; }

    public required SceneObject PieceInRelief { get; init; }

    /// <summary>The altar's remark box; its hollows are on top of it.</summary>
    public required SceneObject Altar { get; init; }

    public required SceneObject RedHollow { get; init; }
    public required SceneObject BlueHollow { get; init; }
    public required SceneObject RedGemOnAltar { get; init; }
    public required SceneObject BlueGemOnAltar { get; init; }

    /// <summary>Where each hollow's glow rises while its gem charges.</summary>
    public required SceneObject RedGlow { get; init; }

    public required SceneObject BlueGlow { get; init; }

    /// <summary>The window slit's remark box.</summary>
    public required SceneObject WindowSlit { get; init; }
}
