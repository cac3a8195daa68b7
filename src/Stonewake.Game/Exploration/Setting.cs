namespace Stonewake.Game.Exploration;

/// <summary>A setting the player chooses in the menus: its key, and what the very first start gives it.</summary>
public readonly record struct Setting(string Key, int FirstStartValue);
