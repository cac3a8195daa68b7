/*
 * Plays the hint panel inside a whole room. The helpers at the end store credits and a countdown,
 * HintRoom builds the room over that store, and the tests press buttons, run frames and read back
 * label, texts, counter and stored keys. PressStone lets the fade finish, whereas Host.PressButton
 * on the stone catches the panel in the middle of it. Opening the panel is when it takes the
 * active hint and the steps already received from the store, so tests change progress first and
 * then press the stone, twice if the panel is open.
 */
using System.Numerics;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Hints;
using Stonewake.Game.Tests.Interaction;

namespace Stonewake.Game.Tests.Hints;

/// <summary>The hint panel as the player uses it: the stone, the button, the steps, the counter and the walkthrough.</summary>
[Collection(HintRoomsCollection.Name)]
public sealed class HintPanelTests(RigPicturesFixture fixture)
{
    /// <summary>
    /// The address without the three digits that a clue text carries after it: 000 for no
    /// companion, otherwise the number of a clue to show above the wording.
    /// </summary>
    private const string Walkthrough = "https://stonewake.example/walkthrough/the-stair";

    [Fact]
    public void The_stone_opens_the_panel_with_a_fade_ignores_a_second_press_during_it_and_a_press_beside_it_closes_it()
    {
        using var room = Room(credits: 1);
        // Taken as a baseline, so that clicks + 1 further down proves the ignored second press to
        // be silent too.
        var clicks = room.PlayedClips.Count;

        room.Host.PressButton(HintPanelBuilder.StoneButtonName);
        Assert.True(room.PanelShown && room.Hints.currentlyActive && room.Hints.fading);
        Assert.InRange(room.PanelOpacity, 0.01f, 0.9f);
        room.Host.PressButton(HintPanelBuilder.StoneButtonName);
        room.Host.RunFrames(15);
        Assert.True(room.PanelShown, "the second press came during the fade and is ignored");
        Assert.Equal((1f, false), (room.PanelOpacity, room.Hints.fading));
        Assert.Equal(clicks + 1, room.PlayedClips.Count);
        Assert.Equal(room.Wording(HintSystemScript.PromptText), room.ActiveText);

        room.Host.Tap(room.Find(HintPanelBuilder.ActiveTextName).GetComponent<Stonewake.Engine.Ui.UiRect>()!.ScreenRect.Center);
        Assert.True(room.PanelShown, "a press on the panel itself keeps it open");

        room.Host.Tap(HintRoom.BesideThePanel);
        Assert.False(room.Hints.currentlyActive);
        Assert.True(room.PanelShown, "the panel fades out before it is hidden");
        room.Host.RunFrames(15);
        Assert.False(room.PanelShown);

        room.PressStone();
        room.PressStone();
        Assert.False(room.PanelShown, "the stone also closes the panel");
    }

    /// <summary>
    /// Credits are given before the purchases, so 2 with one step bought leaves 1. Running out of
    /// credits outranks having every step: 2 credits and 2 steps give DisabledLabel, 3 and 2 give
    /// AllReceivedLabel. A walkthrough as the last step outranks both, since opening it costs
    /// nothing.
    /// </summary>
    public static TheoryData<string, int, int, bool, int, bool> ButtonCases => new()
    {
        // name, credits, steps bought (hint 1 has two), its last step a walkthrough, then: label, enabled.
        { "nothing bought yet", 1, 0, false, HintSystemScript.GiveHintLabel, true },
        { "nothing bought and no credit", 0, 0, false, HintSystemScript.DisabledLabel, false },
        { "one step bought, a credit left", 2, 1, false, HintSystemScript.GiveHintLabel, true },
        { "one step bought, no credit left", 1, 1, false, HintSystemScript.DisabledLabel, false },
        { "every step bought, a credit left", 3, 2, false, HintSystemScript.AllReceivedLabel, false },
        { "every step bought, no credit left", 2, 2, false, HintSystemScript.DisabledLabel, false },
        { "the last step is the walkthrough, no credit left", 2, 2, true, HintSystemScript.OpenAddressLabel, true },
        { "the last step is the walkthrough, a credit left", 3, 2, true, HintSystemScript.OpenAddressLabel, true },
    };

    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void The_button_buys_the_next_step_opens_the_walkthrough_or_is_greyed_out(string name, int credits, int bought, bool walkthrough, int label, bool enabled)
    {
        using var room = Room(credits, walkthrough ? [$"clue_2,{Walkthrough}000"] : []);
        room.PressStone();
        for (var i = 0; i < bought; i++)
        {
            room.PressHintButton();
        }

        Assert.True((room.Wording(label), enabled) == (room.ButtonLabel, room.ButtonEnabled), $"{name}: the button reads \"{room.ButtonLabel}\", enabled {room.ButtonEnabled}");
        var hints = room.Hints;
        Assert.Equal(enabled ? hints.activeHintButtonTextColor : hints.inActiveHintButtonTextColor, hints.hintButtonText!.Color);
        Assert.Equal(credits - bought, hints.currentAvailableHints);
    }

    [Fact]
    public void The_third_of_three_steps_reads_3_of_3_with_the_first_two_listed_above_it()
    {
        // With the milestones before it reached, hint 3 is the active one; its steps are clues 9,
        // 10 and 11.
        using var room = Room(credits: 4, store: s => RoomPlanHints.ReachAllBefore(s, 3));
        room.PressStone();

        room.PressHintButton();
        Assert.Equal(("1 / 3", room.Clue(9), ""), (room.Counter, room.ActiveText, room.PreviousText));
        room.PressHintButton();
        Assert.Equal(("2 / 3", room.Clue(10), room.Clue(9)), (room.Counter, room.ActiveText, room.PreviousText));
        room.PressHintButton();
        Assert.Equal(("3 / 3", room.Clue(11), room.Clue(9) + "\n\n" + room.Clue(10)), (room.Counter, room.ActiveText, room.PreviousText));
        // ActiveSubIndexHintID counts from 0, so 2 stands for three steps received. Three of the 4
        // credits are spent.
        Assert.Equal((1, 3, 2), (room.Hints.currentAvailableHints, room.Prefs.GetInt(ProgressKeys.UsedHints), room.Prefs.GetInt(ProgressKeys.ActiveSubIndexHintID)));

        room.Host.RunSeconds(1.3f);
        Assert.Equal(1f, room.Hints.previousHintsCanvasGroup!.Alpha);
        // Opening again lists every step received and waits with the prompt.
        room.PressStone();
        room.PressStone();
        Assert.Equal(("", room.Wording(HintSystemScript.PromptText), room.Clue(9) + "\n\n" + room.Clue(10) + "\n\n" + room.Clue(11)), (room.Counter, room.ActiveText, room.PreviousText));
    }

    [Theory]
    [InlineData("000", false)]
    [InlineData("105", true)]
    public void A_walkthrough_step_shows_its_wording_under_its_companion_and_opens_its_address_for_free(string companion, bool withCompanion)
    {
        using var room = Room(credits: 3, ownTexts: [$"clue_2,{Walkthrough}{companion}", "clue_105,What the video shows- in a few words."]);
        room.PressStone();
        room.PressHintButton();
        room.PressHintButton();
        var wording = room.Wording(HintSystemScript.WebAddressText);
        var shown = withCompanion ? "What the video shows, in a few words." + "\n\n" + wording : wording;

        Assert.Equal(("2 / 2", shown, room.Clue(1)), (room.Counter, room.ActiveText, room.PreviousText));
        Assert.Equal(room.Wording(HintSystemScript.OpenAddressLabel), room.ButtonLabel);
        Assert.Equal(withCompanion ? 105 : 0, room.Hints.getTextCodeHiddenAtTheEndOfURLOfActiveHint());

        // Both steps are bought, so this third press opens the address, with its three digits cut
        // off, and leaves the credits at 3 - 2 = 1 and the uses at 2.
        room.PressHintButton();
        Assert.Equal([Walkthrough], room.Host.Platform.OpenedAddresses);
        Assert.Equal((1, 2), (room.Hints.currentAvailableHints, room.Prefs.GetInt(ProgressKeys.UsedHints)));

        // Reopened, the panel shows the walkthrough step again, and the list leaves the address out.
        room.PressStone();
        room.PressStone();
        Assert.Equal((shown, room.Clue(1)), (room.ActiveText, room.PreviousText));
        Assert.Empty(room.Complaints);
    }

    [Fact]
    public void Clue_texts_are_decoded_and_an_address_is_kept_as_written()
    {
        // A dash becomes a comma, a dollar sign a dash and an underscore a line break. The dash
        // made from a dollar sign must survive, so dashes have to be replaced before dollar signs
        // or in the same pass. Doubled braces become single ones.
        using var room = Room(credits: 2, ownTexts: ["clue_1,a-b$c_d", "clue_2,{{one}} brace-"]);
        room.PressStone();
        room.PressHintButton();
        Assert.Equal("a,b-c\nd", room.ActiveText);
        room.PressHintButton();
        Assert.Equal("{one} brace,", room.ActiveText);

        Assert.Equal("https://stonewake.example/a-b_c$105", HintText.Decode("https://stonewake.example/a-b_c$105", "clue_9", room.Host.Log));
        Assert.Equal("ht-t", HintText.Decode("ht-t", "clue_9", room.Host.Log).Replace(',', '-'));
        Assert.Equal((true, 105), (HintText.TryCompanion(Walkthrough + "105", out var code), code));
        // One letter among the last three characters is enough to reject the code: 105 is returned
        // as a number, 1x5 gives false and 0. AddressOf drops the three digits.
        Assert.Equal((false, 0), (HintText.TryCompanion(Walkthrough + "1x5", out code), code));
        Assert.Equal(Walkthrough, HintText.AddressOf(Walkthrough + "105"));
    }

    [Fact]
    public void After_a_change_of_language_the_next_step_and_the_button_speak_the_new_one()
    {
        using var room = Room(credits: 3);
        room.PressStone();
        room.PressHintButton();
        // The expected texts are read from the Swedish table itself and decoded as the panel
        // decodes them, so the comparison does not depend on the room's current language.
        var swedish = ShippedTablesOf("Swedish");

        Stonewake.Game.Documents.LocalizationService.Get(room.Host.Runtime).Localization = "Swedish";
        room.PressHintButton();

        Assert.Equal(HintText.Decode(swedish["clue_2"], "clue_2", room.Host.Log), room.ActiveText);
        Assert.Equal(HintText.Decode(swedish["hint_372"], "hint_372", room.Host.Log), room.ButtonLabel);
    }

    [Fact]
    public void Progress_made_while_the_panel_is_closed_starts_the_next_hint_from_its_first_step()
    {
        using var room = Room(credits: 3);
        room.PressStone();
        room.PressHintButton();
        room.PressStone();

        // A visit to room 2 is the milestone of hint 1, so the next opening finds hint 2. The -1
        // stored then means that no step of it has been received; the first press goes to index 0,
        // clue 4.
        room.Prefs.SetInt(ProgressKeys.JustVisitedRoom("2"), 1);
        room.PressStone();

        Assert.Equal(("", "", room.Wording(HintSystemScript.GiveHintLabel)), (room.Counter, room.PreviousText, room.ButtonLabel));
        Assert.Equal((2, 2, -1), (room.Hints.activeHintID, room.Prefs.GetInt(ProgressKeys.LastActiveHintID), room.Prefs.GetInt(ProgressKeys.ActiveSubIndexHintID)));
        room.PressHintButton();
        Assert.Equal(("1 / 4", room.Clue(4)), (room.Counter, room.ActiveText));
    }

    [Fact]
    public void A_first_step_that_changes_with_progress_keeps_the_players_place_in_the_hint()
    {
        using var room = Room(credits: 3, store: s => RoomPlanHints.ReachAllBefore(s, 2));
        room.PressStone();
        room.PressHintButton();
        Assert.Equal(room.Clue(4), room.ActiveText);
        room.PressStone();

        // The first step of hint 2 is clue 4 until room 3 has been visited and clue 3 afterwards.
        // Only the index is kept, so the list shows clue 3 although clue 4 was bought, and the
        // next press goes on to the second step instead of charging for the first again.
        room.Prefs.SetInt(ProgressKeys.JustVisitedRoom("3"), 1);
        room.PressStone();
        Assert.Equal(room.Clue(3), room.PreviousText);
        room.PressHintButton();
        Assert.Equal(("2 / 4", room.Clue(6), room.Clue(3)), (room.Counter, room.ActiveText, room.PreviousText));
    }

    [Fact]
    public void A_credit_that_grows_brings_back_the_prompt_of_a_waiting_panel_but_leaves_a_step_on_show()
    {
        // No credit yet, but one due in half a second: long enough for the panel to open with the
        // no-credits prompt before it arrives.
        using var room = Room(credits: 0, timer: 0.5f);
        room.PressStone();
        Assert.Equal((room.Wording(HintSystemScript.NoCreditsPromptText), false), (room.ActiveText, room.ButtonEnabled));

        room.Host.RunSeconds(0.6f);
        Assert.Equal((room.Wording(HintSystemScript.PromptText), room.Wording(HintSystemScript.GiveHintLabel), true), (room.ActiveText, room.ButtonLabel, room.ButtonEnabled));
        Assert.Equal("1", room.Hints.availableNrText!.Text);
        Assert.Equal("1", room.Hints.hintStoneCountText!.Text);

        room.PressHintButton();
        // Shortening the countdown by hand makes a credit arrive while clue 1 is on show. The
        // count rises to 1, but the text must not fall back to the prompt.
        room.Hints.timeUntilNewHint = 0.1f;
        room.Host.RunSeconds(0.2f);
        Assert.Equal((1, room.Clue(1)), (room.Hints.currentAvailableHints, room.ActiveText));
    }

    [Fact]
    public void The_ball_machine_button_shows_only_with_the_ball_machine_hint_from_its_second_step()
    {
        // Hint 4 is the ball machine's and has two steps. Five credits cover those and the two
        // steps bought for hint 5 at the end.
        using var room = Room(credits: 5, store: s => RoomPlanHints.ReachAllBefore(s, 4));
        room.PressStone();
        Assert.False(room.ForceSolveShown);
        room.PressHintButton();
        Assert.False(room.ForceSolveShown);
        room.PressHintButton();
        Assert.Equal(("2 / 2", room.Clue(13), true), (room.Counter, room.ActiveText, room.ForceSolveShown));

        room.PressStone();
        room.PressStone();
        Assert.True(room.ForceSolveShown, "reopened with both steps of the ball machine hint");

        // Index 0 makes it look as if only the first step had been received. That was not enough
        // to show the button in the running panel, but a reopened panel offers it.
        room.Prefs.SetInt(ProgressKeys.ActiveSubIndexHintID, 0);
        room.PressStone();
        room.PressStone();
        Assert.True(room.ForceSolveShown, "reopened with one step of the ball machine hint");

        // Puzzle 59 completes hint 4, so the reopened panel moves on to hint 5, where the button
        // stays hidden even with two steps bought.
        room.Prefs.SetInt(ProgressKeys.PuzzleID(59), 1);
        room.PressStone();
        room.PressStone();
        room.PressHintButton();
        room.PressHintButton();
        Assert.Equal((5, false), (room.Hints.activeHintID, room.ForceSolveShown));
    }

    /// <summary>
    /// The probe stands in the room in each row, so a count of 0 shows that it was left alone, not
    /// that it was missing. The key of puzzle 30 ends at 1 in each row: written by the probe,
    /// written by the button, or there from the start.
    /// </summary>
    public static TheoryData<string, string, bool, int, int> ForceSolveCases => new()
    {
        // name, room, the machine already solved, then: calls on the machine, warnings.
        { "in the sun court the machine solves itself", HintSystemScript.BallMachineRoom, false, 1, 0 },
        { "anywhere else only the key is written", "3", false, 0, 0 },
        { "an already solved machine is left alone", HintSystemScript.BallMachineRoom, true, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(ForceSolveCases))]
    public void The_ball_machine_button_solves_the_machine_and_closes_the_panel(string name, string roomNumber, bool solved, int calls, int warnings)
    {
        using var room = new HintRoom(fixture.Pictures, roomNumber, s =>
        {
            Credits(s, 5, 30f);
            RoomPlanHints.ReachAllBefore(s, 4);
            s.SetInt(ProgressKeys.PuzzleID(30), solved ? 1 : 0);
        }, withMachine: true);
        // The button appears only with the second step, so both steps must be bought before it can
        // be pressed.
        room.PressStone();
        room.PressHintButton();
        room.PressHintButton();

        room.PressForceSolve();
        room.Host.RunFrames(15);

        Assert.True((calls, 1, false) == (room.Machine!.Calls, room.Prefs.GetInt(ProgressKeys.PuzzleID(30)), room.PanelShown), $"{name}: {room.Machine.Calls} calls");
        Assert.Equal(warnings, room.Complaints.Count);
    }

    [Fact]
    public void In_a_sun_court_without_its_machine_the_button_writes_the_key_itself_and_says_so()
    {
        using var room = new HintRoom(fixture.Pictures, HintSystemScript.BallMachineRoom, s =>
        {
            Credits(s, 5, 30f);
            RoomPlanHints.ReachAllBefore(s, 4);
        });
        // No machine is placed here, and the handler is called directly, without opening the
        // panel. It must still write the key, and log that it found nothing to solve.
        room.Hints.clickedForceSolveBouncer();
        Assert.Equal(1, room.Prefs.GetInt(ProgressKeys.PuzzleID(30)));
        Assert.Contains(room.Complaints, l => l.Message.Contains("no ball machine", StringComparison.Ordinal));
    }

    [Fact]
    public void The_panel_and_the_map_close_each_other()
    {
        using var room = Room(credits: 1);
        room.Host.PressButton(TeleportPanelBuilder.MapButtonName);
        Assert.True(room.Camera.theTeleportationScript!.IsOpen);

        // Opening the panel closes the map, and the camera must not be left with its input locked
        // after that.
        room.PressStone();
        Assert.True(room.PanelShown);
        Assert.False(room.Camera.theTeleportationScript.IsOpen);
        Assert.False(room.Camera.lockInput);

        room.Host.PressButton(TeleportPanelBuilder.MapButtonName);
        room.Host.RunFrames(20);
        Assert.True(room.Camera.theTeleportationScript.IsOpen);
        Assert.False(room.PanelShown);
    }

    [Fact]
    public void The_amulet_grows_in_front_of_the_camera_facing_it_and_picking_it_up_opens_the_panel_with_its_words()
    {
        using var room = Room(credits: 2);
        room.Hints.spawnAmuletInFrontOfUser();
        // The reference is kept beyond the pick-up, so that the same object can be asked at the
        // end whether it was destroyed.
        var amulet = room.Find(HintPanelBuilder.AmuletTemplateName).Transform;

        Assert.Equal(new Vector3(0f, 1.6f, 1f), amulet.Position);
        Assert.True(amulet.LocalScale.X < 0.05f, $"the amulet starts as a speck, not at {amulet.LocalScale.X}");
        room.Host.RunSeconds(1.05f);
        Assert.Equal(new Vector3(HintPanelBuilder.AmuletScale), amulet.LocalScale);
        // Its face, the disc's own up axis, looks straight at the camera.
        Assert.True(MathF.Abs(Vector3.Dot(amulet.Up, Vector3.UnitZ)) > 0.999f);

        room.Host.Tap(HintPanelBuilder.AmuletTemplateName);
        room.Host.RunFrames(20);
        Assert.True(room.PanelShown);
        Assert.Equal(room.Clue(HintSystemScript.AmuletClue), room.ActiveText);
        Assert.True(amulet.SceneObject.IsDestroyed);
        Assert.Empty(room.Complaints);
    }

    /// <summary>
    /// Parses with a log of its own, so what the parser reports does not turn up among a room's
    /// complaints.
    /// </summary>
    private static Dictionary<string, string> ShippedTablesOf(string language) =>
        Stonewake.Game.Tests.Support.ShippedTables.Parse(language, new Stonewake.Engine.Diagnostics.GameLog());

    private HintRoom Room(int credits, params string[] ownTexts) => Room(credits, null, 30f, ownTexts);

    /// <summary>
    /// Thirty seconds on the countdown keep a new credit from arriving in the middle of a short
    /// test. The credits are stored first, so the test's own preparation can still overwrite them.
    /// </summary>
    private HintRoom Room(int credits, Action<Stonewake.Engine.Storage.PreferenceStore>? store, float timer = 30f, params string[] ownTexts) =>
        new(fixture.Pictures, "1", s =>
        {
            Credits(s, credits, timer);
            store?.Invoke(s);
        }, withMachine: false, ownTexts);

    private HintRoom Room(int credits, float timer) => Room(credits, null, timer);

    /// <summary>
    /// Both values are written, because a store without a countdown grants a credit in the first
    /// frame and the count would be one too high.
    /// </summary>
    private static void Credits(Stonewake.Engine.Storage.PreferenceStore store, int credits, float timer)
    {
        store.SetInt(ProgressKeys.HintsAvailable, credits);
        store.SetFloat(ProgressKeys.HintTimer, timer);
    }
}
