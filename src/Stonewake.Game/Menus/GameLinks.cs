namespace Stonewake.Game.Menus;

/// <summary>
/// The web pages the menus open in the player's browser. They are the game's own pages, plain https
/// addresses, kept in one place so a release only has to change them here.
/// </summary>
public static class GameLinks
{
    /// <summary>The studio's page with its other games.</summary>
    public const string MoreGames = "https://stonewake.example/games";

    /// <summary>The studio's news page.</summary>
    public const string News = "https://stonewake.example/news";

    /// <summary>A video that walks through every room.</summary>
    public const string Walkthrough = "https://stonewake.example/walkthrough";

    /// <summary>Where a player can leave a review of Stonewake.</summary>
    public const string Review = "https://stonewake.example/review";
}
