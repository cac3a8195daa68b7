/*
 * Checks the in-game menu from the outside: its buttons, sliders and switches are tapped, and the
 * results are read from the preferences, the camera, the sound players and the menu's own page
 * state. A setting has to arrive in two places at once, in the store and in whatever uses it, so
 * the tests look at both without leaving the page. Room starts a game in progress with the first
 * letter held back, and OpenSettings leads through the icon and the main page to the settings. The
 * same component also serves the main menu, where the page takes the title's place.
 */
using Stonewake.Engine.Audio;
using Stonewake.Engine.Input;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Ui;
using Stonewake.Game.Audio;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;
using B = Stonewake.Game.Content.Rooms.Builders.InGameMenuBuilder;

namespace Stonewake.Game.Tests.Menus;

public sealed class InGameMenuTests
{
    /// <summary>
    /// A switch shows as on exactly when its stored value is 1, but the value for off differs: 0
    /// for sound and motion, -1 for the inverted axes. The two axis rows start from opposite sides,
    /// so both directions are covered.
    /// </summary>
    public static TheoryData<string, string, int, int> Switches => new()
    {
        // switch, key, stored before, stored after one tap
        { B.MusicSwitchName, ProgressKeys.Music, 1, 0 },
        { B.AmbientSwitchName, ProgressKeys.Ambient, 1, 0 },
        { B.EffectsSwitchName, ProgressKeys.SFXOn, 1, 0 },
        { B.InvertXSwitchName, ProgressKeys.InvertX, -1, 1 },
        { B.InvertYSwitchName, ProgressKeys.InvertY, 1, -1 },
        { B.ReducedMotionSwitchName, ProgressKeys.ReducedMotion, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_shows_the_stored_setting_and_a_tap_stores_the_other_at_once(string name, string key, int before, int after)
    {
        // The value is stored before the room loads, so the switch has to pick it up from the
        // store.
        using var game = Room(store => store.SetInt(key, before));
        OpenSettings(game);
        Assert.Equal(before == 1, Toggle(game, name).IsOn);

        game.Press(name);

        Assert.Equal(after, game.Prefs.GetInt(key));
        Assert.Equal(after == 1, Toggle(game, name).IsOn);
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void The_look_settings_reach_the_camera_at_once_and_the_next_room_starts_with_them()
    {
        using var game = Room();
        OpenSettings(game);
        var camera = game.Camera;
        Assert.Equal(1f, camera.manualScrollSpeed);

        SlideTo(game, B.LookSpeedSliderName, 1f);
        game.Press(B.InvertXSwitchName);
        game.Press(B.InvertYSwitchName);

        // The store keeps the slider's whole number while the camera gets a speed made from it: 10
        // becomes 2.25, and the lowest position gives 0.25.
        Assert.Equal(10, game.Prefs.GetInt(ProgressKeys.ScrollSpeed));
        Assert.Equal(2.25f, camera.manualScrollSpeed, 0.0001f);
        Assert.Equal(1f, camera.invertAxisX);
        Assert.Equal(1f, camera.invertAxisY);
        Assert.Equal("10", Text(game, B.LookSpeedValueName));

        SlideTo(game, B.LookSpeedSliderName, 0f);
        Assert.Equal(0.25f, camera.manualScrollSpeed, 0.0001f);
        // Back to the top, so that the speed found in the next room can be neither the starting 1
        // nor the lowest 0.25.
        SlideTo(game, B.LookSpeedSliderName, 1f);

        game.Host.LoadScene(Room2Scene.Name);
        // Lets the new room's camera start before it is read.
        game.Host.RunFrames(2);
        Assert.Equal(2.25f, game.Camera.manualScrollSpeed, 0.0001f);
        Assert.Equal(1f, game.Camera.invertAxisX);
    }

    [Fact]
    public void The_sound_switches_reach_the_music_and_the_ambience_at_once()
    {
        using var game = Room();
        var music = LastingPlayers.FindLasting<MusicPlayer>(game.Host.Runtime)!;
        var ambience = LastingPlayers.FindLasting<AmbientSound>(game.Host.Runtime)!;
        // The music needs a moment to begin, and without it the checks after the switch would
        // prove nothing.
        game.Host.RunSeconds(2f);
        Assert.True(music.playing);
        Assert.True(ambience.mySource!.IsPlaying);
        OpenSettings(game);

        game.Press(B.MusicSwitchName);
        game.Press(B.AmbientSwitchName);

        // No frame is run between the taps and these checks, so the players must have been stopped
        // by the switches themselves.
        Assert.False(music.musicOn);
        Assert.False(music.mySource!.IsPlaying);
        Assert.False(ambience.mySource.IsPlaying);

        game.Press(B.MusicSwitchName);
        // Stopping is immediate but starting again takes about a second, so the test waits for it.
        game.Host.RunSeconds(1.1f);
        Assert.True(music.playing);
    }

    [Fact]
    public void Switching_effects_off_makes_no_click_and_switching_them_on_makes_one()
    {
        using var game = Room();
        OpenSettings(game);
        // Counted after the settings are open, so clicks made on the way there do not matter.
        var clicks = Clicks(game);

        game.Press(B.EffectsSwitchName);
        // The new setting must apply before the switch makes its own click, or turning effects off
        // would still be heard.
        Assert.Equal(clicks, Clicks(game));

        game.Press(B.EffectsSwitchName);
        Assert.Equal(clicks + 1, Clicks(game));
    }

    [Fact]
    public void The_volume_sliders_store_their_own_keys_and_scale_the_music_and_ambience_targets()
    {
        using var game = Room();
        var music = LastingPlayers.FindLasting<MusicPlayer>(game.Host.Runtime)!;
        var ambience = LastingPlayers.FindLasting<AmbientSound>(game.Host.Runtime)!;
        game.Host.RunSeconds(1f);
        OpenSettings(game);

        // The sliders store percentages, so half the track becomes 50 and a fifth becomes 20.
        SlideTo(game, B.MusicVolumeSliderName, 0.5f);
        SlideTo(game, B.AmbientVolumeSliderName, 0.2f);
        SlideTo(game, B.EffectsVolumeSliderName, 0f);

        Assert.Equal(50, game.Prefs.GetInt(ProgressKeys.MusicVolume));
        Assert.Equal(20, game.Prefs.GetInt(ProgressKeys.AmbientVolume));
        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.SFXVolume));
        // Volume and on/off are separate keys; moving the slider must not touch the switch.
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.Music));
        // The percentage scales the player's own base volume: 50 gives half of MusicVolume, and
        // below, 20 gives a fifth of DefaultVolume.
        Assert.Equal(SoundBedBuilder.MusicVolume * 0.5f, music.myVolumeStart, 0.0001f);
        Assert.Equal(AmbientSound.DefaultVolume * 0.2f, ambience.myFinalVolume, 0.0001f);
        Assert.Equal(0f, PlayerSettings.Of(game.Host.Runtime).EffectsVolume);
    }

    [Fact]
    public void The_back_key_steps_from_the_settings_page_to_the_main_page_to_closed_and_opens_the_menu_again()
    {
        using var game = Room();
        OpenSettings(game);
        var menu = Menu(game);

        game.Host.PressKey(Key.Escape);
        // The page number and the objects shown are kept separately, so both are compared after
        // each press.
        Assert.Equal((InGameMenuScript.MainPage, true, false), (menu.currentPageOpen, game.Shown(B.MainPageName), game.Shown(B.SettingsPageName)));

        game.Host.PressKey(Key.Escape);
        Assert.Equal((InGameMenuScript.Closed, false), (menu.currentPageOpen, game.Shown(B.MenuName)));

        // With the menu closed and nothing over the room, the same key opens it again, on the main
        // page.
        game.Host.PressKey(Key.Escape);
        Assert.Equal((InGameMenuScript.MainPage, true), (menu.currentPageOpen, game.Shown(B.MainPageName)));
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void The_icon_opens_and_closes_the_menu_which_keeps_taps_off_the_room_and_closes_the_map()
    {
        using var game = Room();
        game.Press(TeleportPanelBuilder.MapButtonName);
        Assert.True(game.Shown(TeleportPanelBuilder.PanelName));

        game.Press(B.IconName);
        Assert.True(game.Shown(B.MainPageName));
        Assert.False(game.Shown(TeleportPanelBuilder.PanelName));
        // The interface claims this point of the screen while the menu is open, and that is what
        // keeps a tap there from reaching the room.
        Assert.True(game.Host.Runtime.Ui.IsPointerOverElement(new System.Numerics.Vector2(100f, 360f)));

        game.Press(B.ResumeButtonName);
        Assert.False(game.Shown(B.MenuName));
        Assert.Equal(InGameMenuScript.Closed, Menu(game).currentPageOpen);

        // Two presses of the icon in a row open and close the menu.
        game.Press(B.IconName);
        game.Press(B.IconName);
        Assert.False(game.Shown(B.MenuName));
    }

    [Fact]
    public void The_save_and_exit_button_leaves_the_settings_page_for_the_main_page()
    {
        using var game = Room();
        OpenSettings(game);

        game.Press(B.SaveAndExitButtonName);

        Assert.True(game.Shown(B.MainPageName));
        Assert.False(game.Shown(B.SettingsPageName));
        Assert.Equal(InGameMenuScript.MainPage, Menu(game).currentPageOpen);
    }

    [Fact]
    public void The_main_menu_button_leads_to_the_main_menu_with_the_music_still_playing()
    {
        using var game = Room();
        // Gives the music time to start, so that it can be seen to carry on.
        game.Host.RunSeconds(2f);
        var music = LastingPlayers.FindLasting<MusicPlayer>(game.Host.Runtime)!;
        game.Press(B.IconName);

        game.Press(B.MainMenuButtonName);

        game.ArriveIn(MainMenuScene.Name);
        // The very same player must live through the change of scene; a new one would start the
        // music afresh.
        Assert.Same(music, LastingPlayers.FindLasting<MusicPlayer>(game.Host.Runtime));
        Assert.True(music.playing);
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void Quitting_saves_the_store_to_disk_first()
    {
        using var game = Room();
        game.Press(B.IconName);
        // Leaves an unsaved change in the store, which quitting has to write.
        game.Prefs.SetInt(ProgressKeys.PuzzleID(9), 1);

        Menu(game).justClickedQuitButton();

        Assert.True(game.Host.Platform.QuitRequested);
        // The flag alone would not prove that anything was written, so the file is read as well.
        Assert.False(game.Prefs.IsDirty);
        Assert.Contains("PuzzleID_9", File.ReadAllText(game.Prefs.FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void In_the_main_menu_the_settings_button_opens_the_page_in_the_title_s_place_and_the_back_key_brings_the_title_back()
    {
        using var game = new MenuGame(MenuGame.GameInProgress());
        var settings = game.Host.Runtime.Scenes.FindComponent<InGameMenuScript>()!;

        // The handler is called here without its button. However it responds, Escape must leave
        // the menu closed, and the real button must still work afterwards.
        settings.justClickedSettingsButton();
        game.Host.PressKey(Key.Escape);
        Assert.Equal(InGameMenuScript.Closed, settings.currentPageOpen);
        Assert.False(game.Shown(B.SettingsPageName));

        game.Press(MainMenuScene.SettingsButtonName);
        Assert.True(game.Shown(B.SettingsPageName));
        Assert.False(game.Shown(MainMenuScene.TitleName));
        Assert.Equal(InGameMenuScript.SettingsPage, settings.currentPageOpen);
        Assert.True(Toggle(game, B.MusicSwitchName).IsOn);

        // There is no main page to step back to here, so one press closes the settings and returns
        // the title.
        game.Host.PressKey(Key.Escape);
        Assert.False(game.Shown(B.SettingsPageName));
        Assert.True(game.Shown(MainMenuScene.TitleName));
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void The_text_size_slider_steps_through_the_sizes_and_the_menu_s_own_texts_follow_it()
    {
        using var game = Room();
        OpenSettings(game);
        var label = Text(game, B.TextSizeValueName);
        Assert.Equal("100 %", label);
        var heading = game.Host.Runtime.Scenes.FindByName(B.SettingsPageName)!.Transform.Find("Heading")!.SceneObject.GetComponent<UiText>()!;
        // The size is taken before the slider moves, because the check below is relative to it.
        var normal = heading.FontSize;

        SlideTo(game, B.TextSizeSliderName, 1f);

        Assert.Equal(PlayerSettings.LargestTextSize, game.Prefs.GetInt(ProgressKeys.TextSize));
        Assert.Equal("150 %", Text(game, B.TextSizeValueName));
        // The label shows the chosen 150 %, while the menu's heading grows by RowTextMaxScale.
        Assert.Equal(normal * B.RowTextMaxScale, heading.FontSize, 0.01f);
    }

    /// <summary>
    /// The caller's changes run after the default, so a test can override it, and before the room
    /// loads.
    /// </summary>
    private static MenuGame Room(Action<PreferenceStore>? more = null) =>
        new(MenuGame.GameInProgress(store =>
        {
            store.SetInt(ProgressKeys.ShowFirstLetter, 0);
            more?.Invoke(store);
        }), scene: Room1Scene.Name);

    private static void OpenSettings(MenuGame game)
    {
        game.Press(B.IconName);
        game.Press(B.OptionsButtonName);
        // Checked here so that a menu that fails to open is reported at this point, not by a later
        // step.
        Assert.True(game.Shown(B.SettingsPageName));
    }

    private static InGameMenuScript Menu(MenuGame game) =>
        game.Host.Runtime.Scenes.FindComponent<InGameMenuScript>() ?? throw new InvalidOperationException("the room has no menu");

    private static UiToggle Toggle(MenuGame game, string name) =>
        game.Host.Runtime.Scenes.FindByName(name)!.GetComponent<UiToggle>()!;

    private static string Text(MenuGame game, string name) =>
        game.Host.Runtime.Scenes.FindByName(name)!.GetComponent<UiText>()!.Text;

    // A tap on the slider's track at a fraction of its width.
    private static void SlideTo(MenuGame game, string name, float fraction)
    {
        // The place is worked out from the slider's current rectangle: with a left edge of 100 and
        // a width of 200, a fraction of 0.5 taps at 200, halfway up the track.
        var rect = game.Host.Runtime.Scenes.FindByName(name)!.GetComponent<UiRect>()!.ScreenRect;
        game.Host.Tap(new System.Numerics.Vector2(rect.X + (rect.Width * fraction), rect.Center.Y));
    }

    /// <summary>
    /// The test backend lists the names of the clips it was asked to play, and the cast fails if
    /// another backend is in use. The count covers the game so far, so tests compare two readings.
    /// </summary>
    private static int Clicks(MenuGame game) =>
        ((NullAudioBackend)game.Host.Runtime.Audio).Played.Count(name => name == GameClips.ClickName);
}
