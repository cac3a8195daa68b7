using Stonewake.Engine.Core;

namespace Stonewake.Desktop.Hosting;

/// <summary>
/// A frame that has just been shown: how many have been shown so far, the game, whether everything of the
/// scene was on screen (false while the renderer still prepares a scene that has just been entered), and
/// whether the game's code is still being compiled ahead in the background.
/// </summary>
public readonly record struct FrameShown(long Count, GameRuntime Runtime, bool SceneComplete, bool WarmingUp);
