/*
 * Checks how play time is counted, saved and carried over, using the game clock to place each
 * check just before or after a save is due. The counter outlives scene loads, runs in rooms and is
 * paused in the menu. Its total goes to the store every ten seconds and also when the player
 * leaves the rooms or the game closes. Tests that reopen a game share a data folder between runs.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Storage;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Menus;

public sealed class PlayTimeCounterTests
{
    [Fact]
    public void In_a_room_the_total_is_saved_every_ten_seconds_and_not_between()
    {
        using var game = new MenuGame();
        game.Press(MainMenuScene.NewGameButtonName);
        game.ArriveIn(Room1Scene.Name);
        var counter = game.Counter;
        // Waits are measured from the counter's own start on the game clock, since the menu and
        // the load have already used up some time.
        var started = counter.startTime;

        game.RunUntilClock(started + 9.9f);
        Assert.Equal(0f, game.Prefs.GetFloat(ProgressKeys.TimePlayed));
        Assert.InRange(counter.timer, 9.8f, 9.95f);

        game.RunUntilClock(started + 10.05f);
        Assert.InRange(game.Prefs.GetFloat(ProgressKeys.TimePlayed), 10f, 10.1f);

        // Just before the second save the store must still hold the first one, about 10, although
        // the timer is near 20.
        game.RunUntilClock(started + 19.9f);
        Assert.InRange(game.Prefs.GetFloat(ProgressKeys.TimePlayed), 10f, 10.1f);
        game.RunUntilClock(started + 20.1f);
        Assert.InRange(game.Prefs.GetFloat(ProgressKeys.TimePlayed), 20f, 20.15f);
    }

    [Fact]
    public void After_a_restart_counting_resumes_from_the_last_save_and_stands_still_in_the_menu()
    {
        using var folder = new TempFolder();
        float saved;
        using (var first = new MenuGame(MenuGame.GameInProgress(store => store.SetFloat(ProgressKeys.TimePlayed, 100f)), folder.Path))
        {
            first.Press(MainMenuScene.ContinueButtonName);
            first.ArriveIn(Room1Scene.Name);
            // Counting goes on from the stored 100, so the first save after ten seconds holds
            // about 110.
            first.RunUntilClock(first.Counter.startTime + 10.05f);
            Assert.InRange(first.Prefs.GetFloat(ProgressKeys.TimePlayed), 110f, 110.1f);
            // The seconds after the last save are stored as the game closes.
            first.Host.RunSeconds(6f);
            // The timer is read before the block disposes the game. About 16.05 seconds have been
            // counted on top of 100, hence the range from 116 to 116.1.
            saved = first.Counter.timer;
        }
        Assert.InRange(saved, 116f, 116.1f);

        using var second = new MenuGame(dataFolder: folder.Path);
        var counter = second.Counter;
        var before = counter.timer;
        second.Host.RunSeconds(30f);

        Assert.True(counter.pause);
        Assert.Equal(before, counter.timer);
        Assert.Equal(saved, second.Prefs.GetFloat(ProgressKeys.TimePlayed));

        second.Press(MainMenuScene.ContinueButtonName);
        // Pressing continue must take up the saved total; the small tolerance covers frames that
        // pass during the press.
        Assert.Equal(saved, counter.timer, 0.05f);
        second.ArriveIn(Room1Scene.Name);
        second.RunUntilClock(counter.startTime + 10.05f);
        Assert.InRange(second.Prefs.GetFloat(ProgressKeys.TimePlayed), saved + 10f, saved + 10.1f);
    }

    [Theory]
    [InlineData(InGameMenuBuilder.QuitButtonName)]
    [InlineData(InGameMenuBuilder.MainMenuButtonName)]
    public void Leaving_the_rooms_from_the_in_game_menu_stores_the_seconds_since_the_last_save(string button)
    {
        using var folder = new TempFolder();
        using var game = new MenuGame(MenuGame.GameInProgress(store => store.SetFloat(ProgressKeys.TimePlayed, 100f)), folder.Path);
        game.Press(MainMenuScene.ContinueButtonName);
        game.ArriveIn(Room1Scene.Name);
        var counter = game.Counter;
        game.RunUntilClock(counter.startTime + 6f);
        // Six seconds is short of the ten-second save, so the store still holds 100 and any later
        // gain must come from leaving.
        Assert.Equal(100f, game.Prefs.GetFloat(ProgressKeys.TimePlayed));

        game.Press(InGameMenuBuilder.IconName);
        game.Host.RunFrames(20);
        game.Press(button);
        game.Host.RunFrame();
        // Quitting loads no other scene, so only the main menu button has an arrival to wait for.
        if (button == InGameMenuBuilder.MainMenuButtonName)
        {
            game.ArriveIn(MainMenuScene.Name);
            Assert.True(counter.pause);
        }

        // On disk already, before the program has closed: the total at the press, with the seconds since the last save.
        var stored = PreferenceStore.Open(new DataFolder(folder.Path, new GameLog()), new GameLog()).GetFloat(ProgressKeys.TimePlayed);
        // The timer may run on briefly after the press, so it serves as the upper bound for what
        // was stored.
        Assert.InRange(stored, 106f, counter.timer);
        Assert.InRange(counter.timer, 106f, 107f);
    }

    [Fact]
    public void A_game_closed_in_the_menu_keeps_the_stored_total_of_a_counter_it_never_started()
    {
        using var folder = new TempFolder();
        // Closing stores the total, so a counter that has not been started must not overwrite the
        // stored 100 with its own empty count.
        using (var game = new MenuGame(MenuGame.GameInProgress(store => store.SetFloat(ProgressKeys.TimePlayed, 100f)), folder.Path))
        {
            game.Host.RunSeconds(5f);
        }

        using var reopened = new MenuGame(dataFolder: folder.Path);
        Assert.Equal(100f, reopened.Prefs.GetFloat(ProgressKeys.TimePlayed));
    }

    [Fact]
    public void One_counter_lives_across_loads_and_the_one_a_later_menu_brings_removes_itself()
    {
        using var game = new MenuGame(MenuGame.GameInProgress());
        var counter = game.Counter;
        Assert.Same(counter, game.Menu.thePlayTimeCounter);

        game.Press(MainMenuScene.ContinueButtonName);
        game.ArriveIn(Room1Scene.Name);
        Assert.Same(counter, game.Counter);
        Assert.False(counter.pause);

        // Loading the menu again brings a second counter with it, and the two frames give that one
        // time to remove itself.
        game.Host.LoadScene(MainMenuScene.Name);
        game.Host.RunFrames(2);

        var counters = new List<PlayTimeCounter>();
        // Inactive objects are included so that a duplicate that was merely switched off would be
        // found as well.
        game.Host.Runtime.Scenes.FindComponents(counters, includeInactive: true);
        Assert.Equal([counter], counters);
        Assert.Same(counter, game.Menu.thePlayTimeCounter);
        Assert.Same(counter.SceneObject, game.Host.Runtime.Scenes.FindWithTag(PlayTimeCounter.ObjectTag));
        Assert.True(counter.pause);
        Assert.Equal(game.Host.Platform.VersionText, counter.appnr);
    }
}
