using Stonewake.Engine.Core;

namespace Stonewake.Desktop.Hosting;

/// <summary>
/// A frame that has just been shown: how many have been shown so far, the game, and whether everything
/// of the scene was on screen (false while the renderer still prepares a scene that has just been entered).
/// </summary>
public readonly record struct FrameShown(long Count, GameRuntime Runtime, bool SceneComplete);
