using Stonewake.Game.Menus;

namespace Stonewake.Game.Hints;

/// <summary>
/// The walkthrough pages the last step of a few long hints leads to, on the game's own site. A clue that
/// is a web address holds one of these followed by the three digits of its companion text; a release
/// that moves the pages changes them here and in those clues.
/// </summary>
public static class HintLinks
{
    /// <summary>The arrow cupboard on the far ledge of the hall of drums.</summary>
    public const string ArrowCupboard = GameLinks.Walkthrough + "/arrow-cupboard";

    /// <summary>The tile picture on the sun terrace.</summary>
    public const string TilePicture = GameLinks.Walkthrough + "/tile-picture";

    public static readonly string[] All = [ArrowCupboard, TilePicture];
}
