using Stonewake.Engine.Storage;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// What every puzzle's opening shares: its key, who writes that key, and the guard that lets it open once.
/// When the room starts, <see cref="Restore"/> says whether the key is stored; the controller then puts its
/// parts at the end of their travel in one step, and that is all that happens on this path: no opening
/// sound, no camera walk, no animation. <see cref="Begin"/> is the solving moment: the first call writes
/// the key (when the puzzle keeps its own) and answers true; every later report, and every report after a
/// restore, answers false and changes nothing.
/// <para>
/// Keep it in a plain (not readonly) field of the controller: it is a small value that changes.
/// </para>
/// </summary>
public struct Opening
{
    private readonly PuzzleKey _key;
    private readonly OpeningKey _writer;
    private bool _begun;

    public Opening(int puzzleNumber, OpeningKey writer)
    {
        _key = new PuzzleKey(puzzleNumber);
        _writer = writer;
    }

    public readonly PuzzleKey Key => _key;

    /// <summary>The puzzle has opened or is opening (or was open when the room started).</summary>
    public readonly bool HasBegun => _begun;

    /// <summary>At the start of the room: true when the puzzle was solved before, so its parts stand open now.</summary>
    public bool Restore(PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!_key.IsSolved(prefs))
        {
            return false;
        }
        _begun = true;
        return true;
    }

    /// <summary>The puzzle is solved now: true the first time only. The key is written before anything moves.</summary>
    public bool Begin(PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (_begun)
        {
            return false;
        }
        _begun = true;
        if (_writer == OpeningKey.WrittenByPuzzle)
        {
            _key.MarkSolved(prefs);
        }
        return true;
    }
}
