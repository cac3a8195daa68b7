namespace Stonewake.Game.Tests.Interaction;

/// <summary>A puzzle controller written with its handlers' names slightly wrong: it must count as no answer.</summary>
public sealed class MisspeltBoss : Engine.Scenes.Component
{
    public readonly List<string> Heard = [];

    public void somethingInteractedWithme(int id) => Heard.Add($"pressed {id}");

    public void JustGotCorrectitem(int id) => Heard.Add($"item {id}");

    public void JustTookItems(int value) => Heard.Add($"took {value}");
}
