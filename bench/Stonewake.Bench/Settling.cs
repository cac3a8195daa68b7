using Stonewake.Desktop.Hosting;
using Stonewake.Game.Content.Rooms.Builders;

namespace Stonewake.Bench;

/// <summary>
/// When a scene has settled: it is fully on screen and nothing is prepared in the background any more
/// (the game's code compiled ahead, the rooms' pictures drawn), as after a player has looked at it a while.
/// </summary>
internal static class Settling
{
    public static bool IsSettled(in FrameShown frame) =>
        frame.SceneComplete && !frame.WarmingUp && RigPicturesHolder.Find(frame.Runtime) is not { IsBusy: true };
}
