/*
 * Tests how hint credits grow with time, are spent, survive a change of room and are refilled by a
 * secret tap sequence. Many tests prepare stored credits and a countdown, let the hint system read
 * them in its first frame, then step the host and compare live fields with the store.
 * BareHintStone serves where no panel is needed, HintRoom where buttons, ticker or panel matter. A
 * store without a countdown grants a credit in the first frame; storing one keeps the starting
 * count fixed.
 */
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Hints;
using Stonewake.Game.Tests.Interaction;

namespace Stonewake.Game.Tests.Hints;

/// <summary>Hint credits: how they grow, are spent, carry over, and the hidden glasses that raise the ceiling.</summary>
[Collection(HintRoomsCollection.Name)]
public sealed class HintCreditsTests(RigPicturesFixture fixture)
{
    /// <summary>
    /// Absorbs float rounding as frame times are subtracted, yet stays far below one frame of 1/60,
    /// about 0.0167, so a missed or doubled frame still fails.
    /// </summary>
    private const float Tolerance = 1e-3f;

    [Fact]
    public void A_fresh_game_grants_a_credit_on_the_first_frame_and_the_countdown_starts_over()
    {
        using var stone = new BareHintStone();
        stone.Host.RunFrame();

        Assert.Equal((1, HintSystemScript.TimeForNewHint, HintSystemScript.NormalMaxHints), (stone.Hints.currentAvailableHints, stone.Hints.timeUntilNewHint, stone.Hints.maxHints));
        Assert.Equal((1, 45f, 0), (stone.Prefs.GetInt(ProgressKeys.HintsAvailable), stone.Prefs.GetFloat(ProgressKeys.HintTimer), stone.Prefs.GetInt(ProgressKeys.UsedHints)));

        stone.Host.RunSeconds(44.9f);
        Assert.Equal(1, stone.Hints.currentAvailableHints);
        stone.Host.RunSeconds(0.2f);
        Assert.Equal(2, stone.Hints.currentAvailableHints);
    }

    [Fact]
    public void The_fifth_credit_stops_the_countdown_with_the_ticker_empty_until_one_is_spent()
    {
        using var room = new HintRoom(fixture.Pictures, store: s =>
        {
            s.SetInt(ProgressKeys.HintsAvailable, 4);
            // The extra 1/60 is used up by one frame while the room is set up. That leaves 0.5,
            // which two frames of 0.25 run out exactly.
            s.SetFloat(ProgressKeys.HintTimer, 0.5f + (1f / 60f));
        });
        var hints = room.Hints;
        room.Host.FrameTime = 0.25f;

        room.Host.RunFrame();
        Assert.Equal(4, hints.currentAvailableHints);
        Assert.Equal(0.25f, hints.timeUntilNewHint, Tolerance);
        room.Host.RunFrame();
        Assert.Equal((5, 45f, 0f), (hints.currentAvailableHints, hints.timeUntilNewHint, hints.availableTickerImage!.FillAmount));

        // At the ceiling of 5 the countdown waits at its full 45 and the ticker at 0; twenty more
        // seconds must move neither, nor the stored value.
        room.Host.RunSeconds(20f);
        Assert.Equal((5, 45f, 0f, 45f), (hints.currentAvailableHints, hints.timeUntilNewHint, hints.availableTickerImage!.FillAmount, room.Prefs.GetFloat(ProgressKeys.HintTimer)));

        room.Host.FrameTime = 1f / 60f;
        room.PressStone();
        room.PressHintButton();
        room.Host.RunSeconds(1f);
        Assert.Equal(4, hints.currentAvailableHints);
        Assert.InRange(hints.timeUntilNewHint, 43.9f, 44.1f);
        // The ticker shows the elapsed share of the 45 seconds, so one second after the purchase
        // it stands near 1/45, about 0.022.
        Assert.InRange(hints.availableTickerImage!.FillAmount, 1f / 45f * 0.9f, 1f / 45f * 1.3f);
    }

    [Fact]
    public void Spending_with_no_credit_left_changes_nothing_and_counts_no_use()
    {
        using var stone = new BareHintStone(s => s.SetFloat(ProgressKeys.HintTimer, 30f));
        stone.Host.RunFrame();
        var hints = stone.Hints;

        hints.changeNumberOfHints(-1);
        Assert.Equal((0, 0, 0), (hints.currentAvailableHints, stone.Prefs.GetInt(ProgressKeys.HintsAvailable), stone.Prefs.GetInt(ProgressKeys.UsedHints)));

        hints.changeNumberOfHints(1);
        hints.changeNumberOfHints(-1);
        Assert.Equal((0, 1), (hints.currentAvailableHints, stone.Prefs.GetInt(ProgressKeys.UsedHints)));
    }

    /// <summary>
    /// The glasses are numbered 0 and 1, so 1 minus an entry is the wrong glass for that place. In
    /// the row 0, 0, 1 the second 0 clears the counter and the 1 then fails as a first glass; had
    /// that 0 counted as a new start, the 1 would have matched and left the counter at 2.
    /// </summary>
    public static TheoryData<string, int[], int, bool, int> GlassCases => new()
    {
        // name, glasses tapped, then: the glasses matched, cheat mode on, credits (2 before the taps).
        { "the whole sequence", Sequence(15), 0, true, 25 },
        { "fourteen right and a wrong fifteenth", [.. Sequence(14), 1 - HintSystemScript.CheatSequence[14]], 0, false, 2 },
        { "a wrong fifteenth, then the whole sequence again", [.. Sequence(14), 1 - HintSystemScript.CheatSequence[14], .. Sequence(15)], 0, true, 25 },
        { "a wrong fifteenth, then the first glass again", [.. Sequence(14), 1 - HintSystemScript.CheatSequence[14], HintSystemScript.CheatSequence[0]], 1, false, 2 },
        // The second glass is a 1; a 0 there is wrong even though it is the first glass of the sequence.
        { "a wrong tap that equals the first glass does not count as one", [0, 0, 1], 0, false, 2 },
        { "three right", Sequence(3), 3, false, 2 },
    };

    [Theory]
    [MemberData(nameof(GlassCases))]
    public void The_hidden_glasses_raise_the_ceiling_only_for_the_whole_sequence_in_order(string name, int[] taps, int matched, bool cheats, int credits)
    {
        using var stone = new BareHintStone(s =>
        {
            s.SetInt(ProgressKeys.HintsAvailable, 2);
            s.SetFloat(ProgressKeys.HintTimer, 30f);
        });
        stone.Host.RunFrame();

        foreach (var glass in taps)
        {
            stone.Hints.clickedCheatGlass(glass);
        }

        // The ceiling has no column of its own: it must be 25 with cheat mode on and 5 without. A
        // completed sequence also returns the counter to 0.
        Assert.True(
            (matched, cheats, cheats ? 25 : 5, credits) == (stone.Hints.cheatCounter, stone.Prefs.GetInt(ProgressKeys.HintCheats) == 1, stone.Hints.maxHints, stone.Hints.currentAvailableHints),
            $"{name}: {stone.Hints.cheatCounter} matched, cheats {stone.Prefs.GetInt(ProgressKeys.HintCheats)}, ceiling {stone.Hints.maxHints}, {stone.Hints.currentAvailableHints} credits");
    }

    [Fact]
    public void Cheat_mode_refills_the_allowance_to_25_at_every_room_start_and_again_on_a_second_sequence()
    {
        using var stone = new BareHintStone(s =>
        {
            s.SetInt(ProgressKeys.HintCheats, 1);
            s.SetInt(ProgressKeys.HintsAvailable, 3);
        });
        stone.Host.RunFrame();
        Assert.Equal((25, 25), (stone.Hints.maxHints, stone.Hints.currentAvailableHints));

        stone.Hints.changeNumberOfHints(-1);
        // Hints looks the component up at each access, so after the load it yields the new room's,
        // where a kept reference would still point at the old one. The credit just spent is
        // restored there: 24 becomes 25.
        stone.Host.LoadScene(BareHintStone.OtherSceneName);
        stone.Host.RunFrame();
        Assert.Equal((25, 25), (stone.Hints.maxHints, stone.Hints.currentAvailableHints));

        foreach (var glass in Sequence(15))
        {
            stone.Hints.clickedCheatGlass(glass);
        }
        Assert.Equal((25, 25), (stone.Hints.maxHints, stone.Prefs.GetInt(ProgressKeys.HintsAvailable)));
    }

    [Fact]
    public void The_glasses_of_the_open_panel_are_the_two_seals_beside_its_title()
    {
        using var room = new HintRoom(fixture.Pictures);
        room.PressStone();

        room.Host.PressButton(HintPanelBuilder.LeftGlassName);
        room.Host.PressButton(HintPanelBuilder.RightGlassName);
        // Left then right matches the first two places, 0 and 1. The third place is not the left
        // glass, so the next tap clears the counter.
        Assert.Equal(2, room.Hints.cheatCounter);
        room.Host.PressButton(HintPanelBuilder.LeftGlassName);
        Assert.Equal(0, room.Hints.cheatCounter);
        Assert.True(room.PanelShown, "a tap on a glass is a tap on the panel, which stays open");
    }

    [Fact]
    public void The_countdown_carries_over_to_the_next_room_to_the_frame()
    {
        using var stone = new BareHintStone();
        stone.Host.RunFrame();
        stone.Host.RunSeconds(10f);
        var left = stone.Hints.timeUntilNewHint;

        // Loading runs no frame of the new room, so the countdown can be compared directly with
        // the value left behind. The frame after it must not grant a fresh game's credit again.
        stone.Host.LoadScene(BareHintStone.OtherSceneName);

        Assert.Equal(left, stone.Hints.timeUntilNewHint, Tolerance);
        stone.Host.RunFrame();
        Assert.Equal(1, stone.Hints.currentAvailableHints);
    }

    [Fact]
    public void The_countdown_is_stored_with_the_stores_other_saves_and_never_writes_the_store_by_itself()
    {
        using var stone = new BareHintStone();
        stone.Host.RunFrame();
        var writes = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            // Running and ending the frame separately lets the dirty flag be read in between. Over
            // 300 frames the live countdown loses about 5 seconds, yet the stored one stays at 45.
            stone.Host.Runtime.RunFrame(stone.Host.FrameTime);
            writes += stone.Prefs.IsDirty ? 1 : 0;
            stone.Host.Runtime.EndFrame();
        }
        Assert.Equal((0, 45f), (writes, stone.Prefs.GetFloat(ProgressKeys.HintTimer)));

        // Another save of the store takes the countdown along, once a second at most.
        stone.Prefs.SetInt(ProgressKeys.StartingLocation, 3);
        stone.Host.RunFrame();
        Assert.Equal(stone.Hints.timeUntilNewHint, stone.Prefs.GetFloat(ProgressKeys.HintTimer));
        stone.Prefs.SetInt(ProgressKeys.StartingLocation, 4);
        stone.Host.RunFrame();
        // Only one frame has passed since the last update, so the stored value is left alone and
        // lies one frame time above the live countdown.
        Assert.Equal(stone.Hints.timeUntilNewHint + stone.Host.FrameTime, stone.Prefs.GetFloat(ProgressKeys.HintTimer), Tolerance);
    }

    /// <summary>
    /// The count is clamped to between 0 and 5. At 5 the countdown stands still, so 30 remains 30,
    /// while at 0 the first frame already takes off 1/60. The overlong countdown is not shortened
    /// but ends at once: 1 credit becomes 2 and the next countdown starts at 45.
    /// </summary>
    public static TheoryData<string, int, float, int, float> DamagedStores => new()
    {
        // name, stored credits, stored countdown, then: credits and countdown after the first frame.
        { "more credits than the ceiling", 99, 30f, 5, 30f },
        { "fewer than none", -3, 30f, 0, 30f - (1f / 60f) },
        { "a countdown longer than a credit takes", 1, 1e6f, 2, 45f },
    };

    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void A_damaged_count_or_countdown_is_set_right_with_a_warning(string name, int stored, float countdown, int credits, float left)
    {
        using var stone = new BareHintStone(s =>
        {
            s.SetInt(ProgressKeys.HintsAvailable, stored);
            s.SetFloat(ProgressKeys.HintTimer, countdown);
        });
        stone.Host.RunFrame();

        Assert.True(credits == stone.Hints.currentAvailableHints, $"{name}: {stone.Hints.currentAvailableHints} credits");
        Assert.Equal(left, stone.Hints.timeUntilNewHint, Tolerance);
        Assert.Contains(stone.Host.Log.Lines, l => l.Level == Stonewake.Engine.Diagnostics.LogLevel.Warn && l.Message.Contains("Hint stone", StringComparison.Ordinal));
    }

    [Fact]
    public void The_countdown_and_an_open_panel_allocate_nothing_per_frame()
    {
        using var room = new HintRoom(fixture.Pictures, store: s => s.SetFloat(ProgressKeys.HintTimer, 40f));
        WarmUp(room);
        var counting = Measure(() => room.Host.RunFrames(200));
        // The 441 frames are one for setting up the room, 240 for warming up and 200 measured,
        // 7.35 seconds in all. Starting from 40, no credit falls due in either measurement.
        Assert.InRange(room.Hints.timeUntilNewHint, 40f - (441f / 60f) - 0.01f, 40f - (441f / 60f) + 0.01f);

        room.PressStone();
        WarmUp(room);
        var open = Measure(() => room.Host.RunFrames(200));
        Assert.True(room.PanelShown);

        Assert.Equal((0L, 0L), (counting, open));
    }

    // Frames and a little wall-clock time, so the runtime has compiled the frame's code for good before
    // the count starts: compiling it on this thread in the middle of the count would be counted too.
    private static void WarmUp(HintRoom room)
    {
        for (var i = 0; i < 4; i++)
        {
            room.Host.RunFrames(60);
            Thread.Sleep(60);
        }
    }

    private static int[] Sequence(int count) => HintSystemScript.CheatSequence[..count];

    /// <summary>
    /// Counts only what the calling thread allocates, so the frames must run on it. The delegate is
    /// created before the first reading and is not part of the result.
    /// </summary>
    private static long Measure(Action frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
