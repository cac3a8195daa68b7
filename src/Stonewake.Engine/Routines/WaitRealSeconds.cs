namespace Stonewake.Engine.Routines;

/// <summary>Waits some seconds of unscaled time, for menus that run while the game is paused.</summary>
public sealed class WaitRealSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}
