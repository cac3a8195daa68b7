namespace Stonewake.Engine.Routines;

/// <summary>Waits until the frame has been drawn, for example to read the screen back.</summary>
public sealed class WaitEndOfFrame : YieldInstruction
{
    public static WaitEndOfFrame Instance { get; } = new();
}
