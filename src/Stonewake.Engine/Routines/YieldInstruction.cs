namespace Stonewake.Engine.Routines;

/// <summary>What a timed routine can wait for besides one frame (yield null) or another routine.</summary>
public abstract class YieldInstruction
{
}
