using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Tests.Interaction;

/// <summary>
/// Stands in for a puzzle controller: notes every interaction message it answers, in order. For a slot's
/// message it also notes the slot's key as the controller would read it at that moment.
/// </summary>
public sealed class BossProbe : Component, IInteractionReceiver, ICorrectItemReceiver, ITakenItemReceiver
{
    public readonly List<string> Heard = [];

    public void somethingInteractedWithMe(int id) => Heard.Add($"somethingInteractedWithMe {id}");

    public void JustTookItem(int value) => Heard.Add($"JustTookItem {value}");

    public void JustGotCorrectItem(int id) => Heard.Add($"JustGotCorrectItem {id}, key {Prefs.GetInt(ProgressKeys.PuzzleID(id))}");
}
