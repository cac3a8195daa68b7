/*
 * Drives the main menu headless: each test prepares the preference store, opens the menu through
 * MenuGame, presses controls by object name, then checks what is shown, stored, logged and loaded.
 * MenuGame runs the store action before the scene loads, so the menu already sees those values
 * when it starts. No action, or one that adds a stray key, stands for a first start;
 * GameInProgress stands for a game under way. Scene changes take time, so tests that leave the
 * menu wait in ArriveIn, while tests that must stay let time pass and then check the scene name.
 */
using System.Numerics;
using Stonewake.Engine.Input;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Menus;

public sealed class MainMenuScriptTests
{
    [Fact]
    public void A_first_start_empties_the_store_writes_the_defaults_hides_continue_and_starts_a_new_game_at_once()
    {
        // A key left by something else before the game ever started is not kept.
        using var game = new MenuGame(store => store.SetInt(ProgressKeys.PuzzleID(3), 1));

        // The comparison covers the whole store, so the absence of the puzzle key set above proves
        // the emptying. It is also sensitive to order: names stand in ordinal order, with SFXOn
        // before ScrollSpeed and the lower-case localization last.
        Assert.Equal(
            [
                StoredValues.Int("Ambient", 1), StoredValues.Int("HasStartedTheGameBefore", 1), StoredValues.Int("InvertX", -1),
                StoredValues.Int("InvertY", -1), StoredValues.Int("Music", 1), StoredValues.Int("SFXOn", 1),
                StoredValues.Int("ScrollSpeed", 5), StoredValues.Int("Tutorial", 1), StoredValues.Text("localization", "English"),
            ],
            StoredValues.Of(game.Prefs));
        Assert.False(game.Shown(MainMenuScene.ContinueButtonName));
        Assert.True(game.Shown(MainMenuScene.NewGameButtonName));

        game.Press(MainMenuScene.NewGameButtonName);

        // With no game under way there is nothing to lose, so the press must not raise the
        // question. The started flag is checked before waiting for the room, because it is written
        // when the new game begins and not on arrival.
        Assert.False(game.Shown(MainMenuScene.NewGamePanelName));
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.StartedGame));
        game.ArriveIn(Room1Scene.Name);
        Assert.Equal(0, game.Here);
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void A_new_game_over_a_game_in_progress_asks_first_and_keeps_only_the_six_settings()
    {
        // Music, effects, InvertX and scroll speed are given values other than the first-start
        // defaults (scroll speed 8, not 5), so a setting that is kept can be told from one that is
        // merely written afresh. The puzzle, hints, location and play time are progress that has
        // to go.
        using var game = new MenuGame(MenuGame.GameInProgress(store =>
        {
            store.SetInt(ProgressKeys.Music, 0);
            store.SetInt(ProgressKeys.SFXOn, 0);
            store.SetInt(ProgressKeys.InvertX, 1);
            store.SetInt(ProgressKeys.ScrollSpeed, 8);
            store.SetInt(ProgressKeys.PuzzleID(5), 1);
            store.SetInt(ProgressKeys.HintsAvailable, 3);
            store.SetInt(ProgressKeys.StartingLocation, 9);
            store.SetFloat(ProgressKeys.TimePlayed, 420.5f);
            store.SetString(ProgressKeys.Localization, "Swedish");
        }));

        game.Press(MainMenuScene.NewGameButtonName);
        // A second is longer than the half-second fade that precedes a room, so a load wrongly
        // begun by the first press would show in the scene name below.
        game.Host.RunSeconds(1f);

        Assert.True(game.Shown(MainMenuScene.NewGamePanelName));
        Assert.Equal(MainMenuScene.Name, game.SceneName);
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.PuzzleID(5)));

        game.Press(MainMenuScene.YesButtonName);

        // The six settings kept are Ambient, InvertX, InvertY, Music, SFXOn and ScrollSpeed. The
        // chosen language is not among them, so no localization entry remains. The letter,
        // tutorial and collection entries are what a new game writes for itself.
        Assert.Equal(
            [
                StoredValues.Int("Ambient", 1), StoredValues.Int("HasStartedTheGameBefore", 1), StoredValues.Int("InvertX", 1),
                StoredValues.Int("InvertY", -1), StoredValues.Int("Music", 0), StoredValues.Int("SFXOn", 0),
                StoredValues.Int("ScrollSpeed", 8), StoredValues.Int("ShowFirstLetter", 1), StoredValues.Int("StartedGame", 1),
                StoredValues.Int("Tutorial", 1), StoredValues.Int("Tutorial_Step2", 1), StoredValues.Int("Tutorial_Step3", 1),
                StoredValues.Int("Tutorial_Step4", 1), StoredValues.Int("Tutorial_Step5", 1),
                StoredValues.Text("collectedLetters", ProgressResets.NewGameLetters), StoredValues.Text("collectedNotes", ProgressResets.NewGameNotes),
            ],
            StoredValues.Of(game.Prefs));
        game.ArriveIn(Room1Scene.Name);
        // The stored location 9 went with the rest of the progress, so the room opens at mover 0.
        Assert.Equal(0, game.Here);
    }

    [Fact]
    public void Cancelling_the_new_game_question_keeps_the_game()
    {
        using var game = new MenuGame(MenuGame.GameInProgress(store => store.SetInt(ProgressKeys.PuzzleID(5), 1)));

        game.Press(MainMenuScene.NewGameButtonName);
        game.Press(MainMenuScene.NoButtonName);
        // Time passes after the refusal so that a delayed start of the new game would be caught,
        // not just an immediate one.
        game.Host.RunSeconds(1f);

        Assert.False(game.Shown(MainMenuScene.NewGamePanelName));
        Assert.Equal(MainMenuScene.Name, game.SceneName);
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.PuzzleID(5)));
    }

    [Theory]
    [InlineData("1", 3, 3)]
    [InlineData("1", 0, 0)]
    // Begun but never arrived: the game continues where a new game starts.
    [InlineData("", 0, 0)]
    public void Continue_fades_out_and_enters_the_saved_room_at_the_stored_mover(string lastRoom, int startingLocation, int mover)
    {
        // GameInProgress stores room "1" first and runs this action last, so the row's own room
        // and mover win.
        using var game = new MenuGame(MenuGame.GameInProgress(store =>
        {
            store.SetString(ProgressKeys.LastRoomLoaded, lastRoom);
            store.SetInt(ProgressKeys.StartingLocation, startingLocation);
        }));
        Assert.True(game.Shown(MainMenuScene.ContinueButtonName));

        game.Press(MainMenuScene.ContinueButtonName);
        game.Host.RunSeconds(0.3f);

        // Half a second of fade to black before the room is asked for.
        Assert.Equal(MainMenuScene.Name, game.SceneName);
        Assert.True(game.Shown(MainMenuScene.FaderName));
        Assert.True(game.Shown(MainMenuScene.LoadingIconName));
        // At an even rate, 0.3 of 0.5 seconds would give an alpha of 0.6. The wide range allows
        // for frames spent in the press and for the shape of the fade, yet still shows that it has
        // begun and not finished.
        Assert.InRange(game.Menu.blackFader!.FadeAlpha, 0.3f, 0.95f);
        // Play time is already released during the fade, before the room has opened.
        Assert.False(game.Counter.pause);

        game.ArriveIn(Room1Scene.Name);
        Assert.Equal(mover, game.Here);
        Assert.Empty(game.Warnings);
    }

    [Theory]
    [InlineData("9")]
    [InlineData("11")]
    [InlineData("Room_1")]
    public void A_saved_room_that_is_no_scene_hides_continue_and_a_call_anyway_stays_in_the_menu(string lastRoom)
    {
        using var game = new MenuGame(MenuGame.GameInProgress(store => store.SetString(ProgressKeys.LastRoomLoaded, lastRoom)));

        Assert.False(game.Shown(MainMenuScene.ContinueButtonName));
        // Assert.Single fails unless exactly one line above or below Info level was logged, and
        // the stored value must appear in it between double quotes.
        Assert.Contains($"\"{lastRoom}\"", Assert.Single(game.Warnings).Message);
        Assert.True(game.Shown(MainMenuScene.NewGameButtonName));

        // The hidden button cannot be pressed, so its handler is called directly. Two seconds
        // would be ample for the fade and load, had the call been accepted.
        game.Menu.clickedContinueGame();
        game.Host.RunSeconds(2f);

        Assert.Equal(MainMenuScene.Name, game.SceneName);
        Assert.False(game.Shown(MainMenuScene.FaderName));
        // A refused continue must leave the counter paused, whereas an accepted one releases it as
        // the fade begins.
        Assert.True(game.Counter.pause);
    }

    [Fact]
    public void The_panels_replace_one_another_and_the_back_key_closes_all_but_the_question()
    {
        using var game = new MenuGame(MenuGame.GameInProgress());

        game.Press(MainMenuScene.CreditsButtonName);
        Assert.True(game.Shown(MainMenuScene.CreditsPanelName));

        game.Press(MainMenuScene.HelpButtonName);
        Assert.True(game.Shown(MainMenuScene.HelpPanelName));
        Assert.False(game.Shown(MainMenuScene.CreditsPanelName));

        game.Host.PressKey(Key.Escape);
        Assert.False(game.Shown(MainMenuScene.HelpPanelName));

        // The same button opens and closes its panel, so two presses in a row leave the credits
        // hidden.
        game.Press(MainMenuScene.CreditsButtonName);
        game.Press(MainMenuScene.CreditsButtonName);
        Assert.False(game.Shown(MainMenuScene.CreditsPanelName));

        game.Press(MainMenuScene.HelpButtonName);
        game.Press(MainMenuScene.NewGameButtonName);
        Assert.True(game.Shown(MainMenuScene.NewGamePanelName));
        Assert.False(game.Shown(MainMenuScene.HelpPanelName));

        // Escape closed the help panel earlier, but the question has to stay up until it is
        // answered.
        game.Host.PressKey(Key.Escape);
        Assert.True(game.Shown(MainMenuScene.NewGamePanelName));
    }

    [Fact]
    public void The_help_panel_closes_by_its_close_button_and_by_a_press_beside_it_but_not_by_a_press_on_it()
    {
        using var game = new MenuGame(MenuGame.GameInProgress());
        game.Press(MainMenuScene.HelpButtonName);

        game.Press(MainMenuScene.HelpCloseButtonName);
        Assert.False(game.Shown(MainMenuScene.HelpPanelName));

        game.Press(MainMenuScene.HelpButtonName);
        // The centre of the text's screen rectangle is a point certain to lie on the panel's
        // content, so this tap must not fall through to the backdrop that closes it.
        game.Host.Tap(game.Host.Runtime.Scenes.FindByName("Help text")!.GetComponent<UiRect>()!.ScreenRect.Center);
        Assert.True(game.Shown(MainMenuScene.HelpPanelName));

        // The backdrop above the bottom row, right of the panel.
        game.Host.Tap(new Vector2(1200f, 360f));
        Assert.False(game.Shown(MainMenuScene.HelpPanelName));
        Assert.True(game.Menu.mainTitle!.ActiveSelf);
    }

    [Fact]
    public void The_credits_show_the_hidden_sketch_from_the_sixth_tap()
    {
        using var game = new MenuGame(MenuGame.GameInProgress());
        game.Press(MainMenuScene.CreditsButtonName);

        // The loop spends the taps that must have no effect: five, if the sixth is to reveal the
        // sketch. The tap after the loop is the one that counts, which pins the limit from both
        // sides.
        for (var tap = 1; tap <= MainMenuScript.CreditsTapsBeforeSketch; tap++)
        {
            game.Press(MainMenuScene.CreditsPanelName);
        }
        Assert.False(game.Shown(MainMenuScene.HiddenSketchName));

        game.Press(MainMenuScene.CreditsPanelName);
        Assert.True(game.Shown(MainMenuScene.HiddenSketchName));
    }

    // A game under way may have stored a place beyond the last room's eight movers (42 is the sun court's
    // lift); a fresh game has not passed the first room's tutorial gate. Either way the shortcut enters the
    // last room at its stair head, with the golden pyramid, and the player can walk on from there.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_title_shortcut_waits_for_the_eighth_tap_and_enters_the_last_room_at_its_stair_head_with_the_golden_pyramid(bool underWay)
    {
        // A null action gives a first start. In the other case the new-game reset has stored
        // ShowFirstLetter as 1, so it is set back to 0 here, and 42 is planted as a location the
        // last room does not have.
        using var game = new MenuGame(underWay ? MenuGame.GameInProgress(store =>
        {
            store.SetInt(ProgressKeys.ShowFirstLetter, 0);
            store.SetInt(ProgressKeys.StartingLocation, 42);
        }) : null);

        for (var tap = 1; tap <= MainMenuScript.TitleTapsBeforeShortcut; tap++)
        {
            game.Press(MainMenuScene.TitleName);
        }
        Assert.Equal(MainMenuScene.Name, game.SceneName);
        // The item is checked just before the deciding tap, so that finding it afterwards can be
        // credited to the shortcut.
        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.CollectedItem(MainMenuScript.LastRoomItem)));

        game.Press(MainMenuScene.TitleName);
        game.ArriveIn(Room8Scene.Name);

        Assert.Equal(Room8Viewpoints.StairHead, game.Here);
        // The planted 42 must have been replaced; left in place, it would name a mover beyond the
        // room's eight.
        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.StartingLocation));
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.CollectedItem(MainMenuScript.LastRoomItem)));
        // Standing at the right mover is not enough: the walk shows that the camera can leave it,
        // and WalkTo fails if the walk has not ended within 1200 frames.
        game.WalkTo(Room8Viewpoints.BeforeTheObsidianDoor);
        Assert.Equal(Room8Viewpoints.BeforeTheObsidianDoor, game.Here);
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// The middle value names a button to press first. The walkthrough button needs the help panel
    /// open, while the other two are pressed straight from the menu.
    /// </summary>
    [Theory]
    [InlineData(MainMenuScene.MoreGamesButtonName, null, GameLinks.MoreGames)]
    [InlineData(MainMenuScene.NewsButtonName, null, GameLinks.News)]
    [InlineData(MainMenuScene.WalkthroughButtonName, MainMenuScene.HelpButtonName, GameLinks.Walkthrough)]
    public void A_link_button_opens_its_page_in_the_browser(string button, string? opensFirst, string address)
    {
        using var game = new MenuGame(MenuGame.GameInProgress());
        if (opensFirst is not null)
        {
            game.Press(opensFirst);
        }

        game.Press(button);

        // Comparing the whole list also catches a page opened twice by a single press.
        Assert.Equal([address], game.Host.Platform.OpenedAddresses);
        Assert.Equal(MainMenuScene.Name, game.SceneName);
    }

    [Fact]
    public void Quit_asks_the_platform_to_end_the_game()
    {
        using var game = new MenuGame(MenuGame.GameInProgress());
        // The flag is checked first so that the press is known to have raised it.
        Assert.False(game.Host.Platform.QuitRequested);

        game.Press(MainMenuScene.QuitButtonName);

        Assert.True(game.Host.Platform.QuitRequested);
    }
}
