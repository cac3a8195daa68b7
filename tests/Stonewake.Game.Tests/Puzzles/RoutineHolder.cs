using Stonewake.Engine.Scenes;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>A component with nothing of its own, for running a timed routine on.</summary>
public sealed class RoutineHolder : Component
{
}
