using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles.Machines;

/// <summary>A rope texture that only remembers whether it is rolling.</summary>
public sealed class RecordingRoller : Component, IRollingTexture
{
    public bool Rolling { get; private set; }

    public int Starts { get; private set; }

    public void startRoll()
    {
        Rolling = true;
        Starts++;
    }

    public void stopRoll() => Rolling = false;
}
