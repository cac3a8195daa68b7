namespace Stonewake.Game.Tests.Route;

/// <summary>A step of the story that did not play through: which one, and where the player stood.</summary>
public sealed class RouteStepException(RouteStep step, string scene, int mover, Exception failure)
    : Exception($"the route failed at \"{step.Name}\" in {scene} at mover {mover}: {failure.Message}", failure)
{
}
