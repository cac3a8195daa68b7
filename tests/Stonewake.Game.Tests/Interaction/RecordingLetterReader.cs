using Stonewake.Engine.Storage;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Tests.Interaction;

/// <summary>A letter reader that only notes the letters it opens, with "collectedLetters" at that moment.</summary>
public sealed class RecordingLetterReader(PreferenceStore prefs) : ILetterReader
{
    public readonly List<(int Letter, string Collected)> Opened = [];

    public void openLetter(int letterID) => Opened.Add((letterID, prefs.GetString(ProgressKeys.CollectedLetters)));
}
