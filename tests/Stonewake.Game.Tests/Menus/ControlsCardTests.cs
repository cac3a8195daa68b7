/*
 * Checks the card that lists the game's keys: how it is reached and left, how a key is changed,
 * exchanged, refused or restored, and how stored bindings are read. The tests with a running game
 * press the card's buttons, then look at the key labels and the stored preference. The last theory
 * builds KeyBindings on a store of its own, with no scene. Changing a key takes two steps: a press
 * on the action's button makes the card wait, and the next key pressed is the answer.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Input;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;
using Stonewake.Game.Tests.Support;
using B = Stonewake.Game.Content.Rooms.Builders.InGameMenuBuilder;
using C = Stonewake.Game.Content.Rooms.Builders.ControlsCardBuilder;

namespace Stonewake.Game.Tests.Menus;

public sealed class ControlsCardTests
{
    [Fact]
    public void The_card_opens_from_the_menu_and_from_the_hint_panel_and_the_back_key_leads_to_the_main_page()
    {
        using var game = Room();
        game.Press(B.IconName);
        game.Press(B.ControlsButtonName);
        Assert.True(game.Shown(C.PageName));
        Assert.Equal(("Space", "I", "M"), (KeyLabel(game, KeyAction.Reveal), KeyLabel(game, KeyAction.Bag), KeyLabel(game, KeyAction.Map)));

        // Escape goes back one page at a time, so the first press shows the main page and only the
        // second closes the menu.
        game.Host.PressKey(Key.Escape);
        Assert.Equal((false, true), (game.Shown(C.PageName), game.Shown(B.MainPageName)));
        game.Host.PressKey(Key.Escape);
        Assert.False(game.Shown(B.MenuName));

        game.Press(HintPanelBuilder.StoneButtonName);
        game.Host.RunSeconds(0.5f);
        game.Press(C.HintPanelButtonName);
        game.Host.RunSeconds(0.5f);
        // The card takes the hint panel's place instead of lying over it.
        Assert.Equal((true, false), (game.Shown(C.PageName), game.Shown(HintPanelBuilder.PanelName)));
        Assert.Equal(InGameMenuScript.ControlsPage, Menu(game).currentPageOpen);
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void In_the_main_menu_the_help_panel_opens_the_card_in_the_title_s_place_and_the_back_key_brings_the_title_back()
    {
        // With no scene named, the game starts in the main menu.
        using var game = new MenuGame(MenuGame.GameInProgress());
        game.Press(MainMenuScene.HelpButtonName);

        game.Press(C.HelpPanelButtonName);
        Assert.Equal((true, false, false), (game.Shown(C.PageName), game.Shown(MainMenuScene.TitleName), game.Shown(MainMenuScene.HelpPanelName)));
        Assert.Equal("Space", KeyLabel(game, KeyAction.Reveal));

        game.Host.PressKey(Key.Escape);
        Assert.Equal((false, true), (game.Shown(C.PageName), game.Shown(MainMenuScene.TitleName)));
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void A_key_given_to_the_bag_opens_it_and_the_old_key_no_longer_does_even_after_a_new_game()
    {
        using var game = Room();
        // The key toggles the bag, so the second press leaves it closed before the menu is used.
        Assert.True(BagOpenAfter(game, Key.I));
        Assert.False(BagOpenAfter(game, Key.I));

        game.Press(B.IconName);
        game.Press(B.ControlsButtonName);
        game.Press(C.KeyButtonName(KeyAction.Bag));
        // The ellipsis stands in for the key name while the card waits for a new key.
        Assert.Equal("…", KeyLabel(game, KeyAction.Bag));
        game.Host.PressKey(Key.B);
        Assert.Equal("B", KeyLabel(game, KeyAction.Bag));
        // Only the changed action is stored, as action=key; the actions left at their defaults are
        // absent.
        Assert.Equal("Bag=B", game.Prefs.GetString(ProgressKeys.KeyBindings));
        // Card and menu are both left before the keys are tried in the room.
        game.Press(C.BackButtonName);
        game.Press(B.ResumeButtonName);

        Assert.False(BagOpenAfter(game, Key.I));
        Assert.True(BagOpenAfter(game, Key.B));

        ProgressResets.ResetForNewGame(game.Prefs);
        // The reset for a new game must leave the chosen key alone, so the bag is still on B.
        Assert.Equal(Key.B, KeyBindings.Of(game.Host.Runtime).Bag);
    }

    [Fact]
    public void While_the_card_waits_the_back_key_keeps_the_old_key_and_a_key_the_game_keeps_is_refused()
    {
        using var game = Room();
        game.Press(B.IconName);
        game.Press(B.ControlsButtonName);
        // The notice is compared by its text key, so the check does not depend on the language
        // shown.
        var notice = game.Host.Runtime.Scenes.FindByName(C.NoticeName)!.GetComponent<Game.Documents.UILocalization>()!;

        game.Press(C.KeyButtonName(KeyAction.Map));
        game.Host.PressKey(Key.P);
        Assert.Equal(ControlsCard.KeyKeptText, notice.Key);
        // P was refused but the card still waits, so this Escape only ends the waiting; the page
        // stays open.
        game.Host.PressKey(Key.Escape);

        Assert.True(game.Shown(C.PageName));
        Assert.Equal("M", KeyLabel(game, KeyAction.Map));
        Assert.Equal(ControlsCard.RebindHintText, notice.Key);
        // Neither the refusal nor the cancelled change may write anything to the store.
        Assert.False(game.Prefs.HasKey(ProgressKeys.KeyBindings));
    }

    [Fact]
    public void A_key_taken_from_another_action_goes_to_it_in_exchange_and_the_defaults_button_puts_all_back()
    {
        using var game = Room();
        game.Press(B.IconName);
        game.Press(B.ControlsButtonName);

        game.Press(C.KeyButtonName(KeyAction.Reveal));
        // M belongs to the map at this point, so the map receives Space, the key that Reveal gives
        // up.
        game.Host.PressKey(Key.M);

        Assert.Equal(("M", "Space"), (KeyLabel(game, KeyAction.Reveal), KeyLabel(game, KeyAction.Map)));
        game.Press(C.DefaultsButtonName);
        Assert.Equal(("Space", "M"), (KeyLabel(game, KeyAction.Reveal), KeyLabel(game, KeyAction.Map)));
        // Going back to the defaults removes the stored entry instead of writing the default keys
        // into it.
        Assert.False(game.Prefs.HasKey(ProgressKeys.KeyBindings));
    }

    /// <summary>
    /// The rows cover two good pairs, an unknown action beside a good pair, a key the game keeps
    /// for itself, a bare number and stray separators, and an empty text. A bad pair costs only its
    /// own action: with Reveal=R;Sing=S, Reveal still becomes R. An empty text means no choices
    /// were made, so it gives no warning.
    /// </summary>
    [Theory]
    [InlineData("Reveal=R;Map=Digit7", Key.R, Key.I, Key.Digit7, false)]
    [InlineData("Reveal=R;Sing=S", Key.R, Key.I, Key.M, true)]
    [InlineData("Bag=Escape", Key.Space, Key.I, Key.M, true)]
    [InlineData("Bag=3;Map==;;", Key.Space, Key.I, Key.M, true)]
    [InlineData("", Key.Space, Key.I, Key.M, false)]
    public void Stored_bindings_are_read_pair_by_pair_and_a_bad_pair_keeps_its_action_s_default(string stored, Key reveal, Key bag, Key map, bool warns)
    {
        using var folder = new TempFolder();
        var log = new GameLog();
        var store = PreferenceStore.Open(new DataFolder(folder.Path, log), log);
        store.SetString(ProgressKeys.KeyBindings, stored);

        var keys = new KeyBindings(store, log);

        Assert.Equal((reveal, bag, map), (keys.Reveal, keys.Bag, keys.Map));
        // A line at any level other than Info counts as a warning.
        Assert.Equal(warns, log.Lines.Any(line => line.Level != LogLevel.Info));
    }

    /// <summary>
    /// Returns whether the bag is open after the press, not whether this press opened it; the same
    /// key closes an open bag. The wait lets the bag finish moving.
    /// </summary>
    private static bool BagOpenAfter(MenuGame game, Key key)
    {
        game.Host.PressKey(key);
        game.Host.RunSeconds(0.3f);
        return game.Camera.theInventoryScript!.inventoryIsOpen;
    }

    /// <summary>
    /// The first letter is held back, so that nothing covers the room when the keys and buttons are
    /// tried.
    /// </summary>
    private static MenuGame Room() =>
        new(MenuGame.GameInProgress(store => store.SetInt(ProgressKeys.ShowFirstLetter, 0)), scene: Room1Scene.Name);

    /// <summary>
    /// The text sits on a child of the button, so it is looked up from the button's transform.
    /// </summary>
    private static string KeyLabel(MenuGame game, KeyAction action) =>
        game.Host.Runtime.Scenes.FindByName(C.KeyButtonName(action))!.Transform.Find(MenuBuilder.LabelName)!.SceneObject.GetComponent<UiText>()!.Text;

    private static InGameMenuScript Menu(MenuGame game) => game.Host.Runtime.Scenes.FindComponent<InGameMenuScript>()!;
}
