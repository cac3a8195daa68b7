/*
 * Takes the window's focus away in the middle of a camera move and checks that clock, sound and
 * camera stand still, then go on once it returns.
 */
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Menus;

public sealed class FocusPauseTests
{
    [Fact]
    public void Away_from_the_window_the_clock_stands_still_and_nothing_is_heard_until_the_player_is_back()
    {
        using var game = new MenuGame(MenuGame.GameInProgress(store => store.SetInt(ProgressKeys.ShowFirstLetter, 0)), scene: Room1Scene.Name);
        var runtime = game.Host.Runtime;
        // Starts a camera move, so that there is motion to be halted.
        game.Host.DoubleTap(Game.Content.Rooms.Builders.MoverBuilder.MoverName(17));
        Assert.True(game.Camera.movingCameraToNewMover);

        runtime.Screen.SetFocus(false);
        // The loss of focus gets one frame to take effect before the readings are taken.
        game.Host.RunFrame();
        var stopped = game.Clock;
        var where = game.Camera.Transform.Position;
        game.Host.RunSeconds(3f);

        Assert.Equal(stopped, game.Clock);
        Assert.True(runtime.Audio.Muted);
        Assert.Equal(where, game.Camera.Transform.Position);

        runtime.Screen.SetFocus(true);
        game.Host.RunSeconds(1f);

        // One second was run; the 0.1 of slack allows for the frame in which the clock starts
        // again.
        Assert.True(game.Clock > stopped + 0.9f);
        Assert.False(runtime.Audio.Muted);
        Assert.NotEqual(where, game.Camera.Transform.Position);
        Assert.Empty(game.Warnings);
    }
}
