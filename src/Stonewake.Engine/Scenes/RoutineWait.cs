/*
 * Names what a suspended routine waits for, which selects its resume test.
 */
namespace Stonewake.Engine.Scenes;

internal enum RoutineWait
{
    Frame,
    Seconds,
    RealSeconds,
    Condition,
    EndOfFrame,
    OtherRoutine,
}
