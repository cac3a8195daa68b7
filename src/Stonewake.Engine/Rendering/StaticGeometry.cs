using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Rendering;

/// <summary>
/// A promise on an object: nothing under it moves, changes colour, or switches on or off once the scene
/// has started. Built stone carries it so a renderer may merge the stone into a few large meshes; never
/// put it over a part a puzzle moves. It does nothing by itself.
/// </summary>
public sealed class StaticGeometry : Component
{
}
