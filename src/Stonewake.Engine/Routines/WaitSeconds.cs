namespace Stonewake.Engine.Routines;

/// <summary>Waits some seconds of game time (stops while the game is paused by time scale 0).</summary>
public sealed class WaitSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}
