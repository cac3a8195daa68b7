namespace Stonewake.Game.Puzzles;

/// <summary>One log line at scene start for a reference the room forgot to set, so a silent puzzle can be traced.</summary>
public static class SceneReferences
{
    public const string PuzzlePartIdle = "that part of the puzzle does nothing";
    public const string EffectIdle = "the effect does nothing";

    /// <summary>True when the reference is set; otherwise one line saying what stays still for it.</summary>
    public static bool WarnIfMissing(Component owner, object? reference, string fieldName, string consequence = PuzzlePartIdle)
    {
        if (reference is not null)
        {
            return true;
        }
        owner.Runtime.Log.Warn($"{owner}: {fieldName} is not set; {consequence}");
        return false;
    }
}
