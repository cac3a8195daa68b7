namespace Stonewake.Engine.Core;

/// <summary>What happens when a script throws inside a frame step.</summary>
public enum ScriptErrorPolicy
{
    /// <summary>Log the error and go on with the next script: a player's game keeps running.</summary>
    LogAndContinue,

    /// <summary>Let the error escape the frame: tests see the fault where it happened.</summary>
    Rethrow,
}
