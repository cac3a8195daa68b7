namespace Stonewake.Game.Effects;

/// <summary>One log line at start for a reference the scene forgot to set, so an effect that stands still can be traced.</summary>
public static class EffectReferences
{
    /// <summary>True when the reference is set.</summary>
    public static bool WarnIfMissing(Component owner, object? reference, string fieldName)
    {
        if (reference is not null)
        {
            return true;
        }
        owner.Runtime.Log.Warn($"{owner}: {fieldName} is not set; the effect does nothing");
        return false;
    }
}
