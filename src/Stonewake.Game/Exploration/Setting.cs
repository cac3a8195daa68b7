namespace Stonewake.Game.Exploration;

/// <summary>
/// A setting the player chooses in the menus: its key, and what the very first start gives it. A setting
/// with no first-start value stays absent until the player changes it, so it reads as its default.
/// </summary>
public readonly record struct Setting(string Key, int? FirstStartValue)
{
    public bool StaysAbsentUntilSet => FirstStartValue is null;
}
