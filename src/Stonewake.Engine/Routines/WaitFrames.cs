namespace Stonewake.Engine.Routines;

/// <summary>Waits a number of frames; one frame is the same as yielding null.</summary>
public sealed class WaitFrames(int frames) : YieldInstruction
{
    public int Frames { get; } = Math.Max(1, frames);
}
