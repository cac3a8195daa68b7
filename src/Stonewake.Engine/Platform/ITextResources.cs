namespace Stonewake.Engine.Platform;

/// <summary>Text resources that ship with the game, by name (for example the text tables "English", "Swedish").</summary>
public interface ITextResources
{
    /// <summary>The resource's text, or null when there is no resource of that name.</summary>
    string? Load(string name);
}
