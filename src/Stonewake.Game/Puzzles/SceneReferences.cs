namespace Stonewake.Game.Puzzles;

/// <summary>One log line at scene start for a reference the room forgot to set, so a silent puzzle can be traced.</summary>
public static class SceneReferences
{
    /// <summary>True when the reference is set.</summary>
    public static bool WarnIfMissing(Component owner, object? reference, string fieldName)
    {
        if (reference is not null)
        {
            return true;
        }
        owner.Runtime.Log.Warn($"{owner}: {fieldName} is not set; that part of the puzzle does nothing");
        return false;
    }
}
