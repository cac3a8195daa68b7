using System.Collections;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// Moves that go by frames rather than by time: the same step once a frame for a fixed number of frames,
/// so a ring turned in 20 steps of 2.25° always ends exactly 45° on, whatever the frame rate.
/// </summary>
public static class FrameSteps
{
    /// <summary>
    /// A timed routine (start it with <see cref="Component.StartRoutine"/>): the first step is taken at
    /// once, then one after each frame. The routine is made once per move; its frames allocate nothing.
    /// </summary>
    public static IEnumerator Run(SceneObject? part, PartMotion motion, float stepPerFrame, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            motion.Apply(part, stepPerFrame);
            yield return null;
        }
    }
}
