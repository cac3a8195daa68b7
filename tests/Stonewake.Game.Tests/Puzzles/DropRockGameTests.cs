/*
 * Checks the rock that falls when the weight is put on the beam: the keys it writes, its timing
 * and sounds, and how the room looks when entered later. Tests build an EventRoom, optionally with
 * stored progress, trigger the drop and run the clock. DropItem carries the weight to the beam as
 * a player would, while SendItem reports the beam slot directly. The puzzle key is set as soon as
 * the weight lands, so a reload shows the aftermath even if the rock was still falling.
 */
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class DropRockGameTests
{
    private const string Fall = RockRoom.RockSounds + " 0";
    private const string Thud = RockRoom.RockSounds + " 1";
    private const string GlassGoing = RockRoom.RockSounds + " 2";

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_weight_on_the_beam_drops_the_rock_down_the_shaft_and_only_with_the_crane_key_unset_puts_the_weight_back(int craneKey, bool putBack)
    {
        // The weight starts out marked as taken in both cases, so a cleared key afterwards proves
        // it was put back. That happens with crane key 0 and not with 1.
        using var room = new EventRoom(RockRoom.Build, store: prefs =>
        {
            prefs.SetInt(ProgressKeys.PuzzleID(DropRockGame.CranePuzzle), craneKey);
            prefs.SetInt(ProgressKeys.PuzzleID(DropRockGame.WeightTakenPuzzle), 1);
        });
        Assert.Empty(room.Complaints);
        var puzzle = room.Puzzle<DropRockGame>();

        Assert.True(room.DropItem(RockRoom.WeightItem, RockRoom.BeamEnd));

        Assert.True(room.KeySet(DropRockGame.PuzzleNumber));
        Assert.Equal(!putBack, room.KeySet(DropRockGame.WeightTakenPuzzle));
        Assert.True(puzzle.rockIsFalling);
        Assert.Contains(Fall, room.Played);
        Assert.True(room.Part(RockRoom.Rock).Position.Y < RockRoom.RockStart.Y);

        // The two waits bracket the message between 1.4 and 1.5 seconds after the drop. It comes
        // just before the rock lands: twelve units at 9.81 take the square root of 24 / 9.81,
        // about 1.56 seconds.
        room.Host.RunSeconds(1.4f);
        Assert.False(room.BottomShown);
        Assert.True(room.Find(RockRoom.Rock).ActiveSelf);

        room.Host.RunSeconds(0.1f);
        Assert.Equal(putBack, room.BottomShown);
        if (putBack)
        {
            Assert.Equal(room.BottomTextOf(DropRockGame.WeightBackText), room.BottomText);
        }

        Assert.True(room.Host.RunUntil(() => !puzzle.rockIsFalling, maxFrames: 10));
        Assert.False(room.Find(RockRoom.Rock).ActiveSelf);
        // Only the last two clips are compared, because the fall has been heard before them.
        Assert.Equal([Thud, GlassGoing], room.Played[^2..]);
        // The glass is far below: it is found broken the next time its room is entered, not now.
        Assert.True(room.Find(RockRoom.Glass).ActiveSelf);
        Assert.Empty(room.Complaints);
    }

    [Fact]
    public void The_fall_takes_as_long_as_a_drop_of_twelve_units_under_gravity()
    {
        using var room = new EventRoom(RockRoom.Build);
        var puzzle = room.Puzzle<DropRockGame>();
        room.SendItem(RockRoom.BeamSlot);

        // Sampling 0.05 seconds either side of FallSeconds leaves room for the landing to fall on
        // a whole frame.
        room.Host.RunSeconds(RockRoom.FallSeconds - 0.05f);
        Assert.True(puzzle.rockIsFalling);
        room.Host.RunSeconds(0.1f);
        Assert.False(puzzle.rockIsFalling);
    }

    [Fact]
    public void Entering_the_room_after_the_drop_shows_the_glass_broken_and_a_lens_on_the_floor_that_can_be_picked_up()
    {
        using var room = new EventRoom(RockRoom.Build);
        // Before the drop the lens is out of reach, so this tap must give nothing; the same tap
        // after the reload picks it up.
        room.Host.Tap(RockRoom.Lens);
        room.Host.RunFrames(5);
        Assert.False(room.Holds(RockRoom.LensItem));
        Assert.Equal("Untagged", room.Find(RockRoom.Lens).Tag);

        room.DropItem(RockRoom.WeightItem, RockRoom.BeamEnd);
        // Half a second is well short of landing, so the thud has not been played. An unchanged
        // count after the reload shows that the broken glass is set up silently.
        room.Host.RunSeconds(0.5f);
        var heard = room.Played.Count;
        room.Reload();

        Assert.False(room.Find(RockRoom.Rock).ActiveSelf);
        Assert.False(room.Find(RockRoom.Glass).ActiveSelf);
        Assert.True(room.Find(RockRoom.Shards).ActiveSelf);
        Assert.Equal(RockRoom.LensOnFloor, room.Part(RockRoom.Lens).Position);
        Assert.Equal(heard, room.Played.Count);

        room.Host.Tap(RockRoom.Lens);
        room.Host.RunFrames(5);
        Assert.True(room.Holds(RockRoom.LensItem));
        Assert.Empty(room.Complaints);
    }

    [Fact]
    public void A_rock_already_dropped_stays_gone_and_another_report_neither_sounds_nor_touches_the_keys()
    {
        using var room = new EventRoom(RockRoom.Build, store: prefs =>
        {
            prefs.SetInt(ProgressKeys.PuzzleID(DropRockGame.PuzzleNumber), 1);
            prefs.SetInt(ProgressKeys.PuzzleID(DropRockGame.WeightTakenPuzzle), 1);
        });
        Assert.False(room.Find(RockRoom.Rock).ActiveSelf);
        Assert.Empty(room.Played);

        // With the crane key unset, a first drop would clear the taken key and show the message.
        // Two seconds outlast both that message and the fall, so silence here means the report was
        // ignored.
        room.SendItem(RockRoom.BeamSlot);
        room.Host.RunSeconds(2f);

        Assert.Empty(room.Played);
        Assert.True(room.KeySet(DropRockGame.WeightTakenPuzzle));
        Assert.False(room.BottomShown);
    }
}
