namespace Stonewake.Game.Documents;

/// <summary>The languages the game ships a text table for, named as their tables are.</summary>
public static class Languages
{
    /// <summary>The language every other one falls back to.</summary>
    public const string English = "English";

    public const string Swedish = "Swedish";
}
