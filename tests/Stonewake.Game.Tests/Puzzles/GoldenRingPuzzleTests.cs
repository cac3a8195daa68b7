/*
 * Drives GoldenRingPuzzle through taps and messages in a GateRoom: a press on a peg moves the
 * pool's lowest ring there, and a press on the pool takes back the ring moved last. Places 0 to 3
 * are the pegs and place 4 is the pool, in the puzzle's counts as well as in AssertStacks, which
 * compares counts and ring positions. The ninth ring, index 8, is hidden until its slot's key is
 * set, and the solution needs it. Solving stores the room's key at once, but the reward can be
 * taken only when the door has stopped.
 */
using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class GoldenRingPuzzleTests
{
    /// <summary>
    /// Eight taps empty the pool and the ninth finds no ring to move, yet it still clinks, hence
    /// nine clinks for eight rings.
    /// </summary>
    [Fact]
    public void Without_the_ninth_ring_nine_taps_on_a_peg_stack_eight_rings_there_and_the_last_tap_only_clinks()
    {
        using var room = new GateRoom(RingPegsRoom.Build);
        var puzzle = room.Puzzle<GoldenRingPuzzle>();
        Assert.Empty(LockRoomKit.Warnings(room));
        Assert.False(room.Find(RingPegsRoom.Ring(8)).ActiveSelf);
        AssertStacks(room, pool: [0, 1, 2, 3, 4, 5, 6, 7]);

        LockRoomKit.Tap(room, RingPegsRoom.Peg, 0, 0, 0, 0, 0, 0, 0, 0, 0);

        Assert.Equal([8, 0, 0, 0, 0], puzzle.ringsOnEachPositions);
        AssertStacks(room, peg0: [0, 1, 2, 3, 4, 5, 6, 7]);
        Assert.Equal(9, room.Played.Count(c => c == RingPegsRoom.Clink));
        Assert.False(room.KeySet(RingPegsRoom.KeyId));
    }

    [Fact]
    public void The_pool_takes_back_the_ring_put_on_a_peg_last_and_with_nothing_to_take_back_only_clinks()
    {
        using var room = new GateRoom(RingPegsRoom.Build);
        var puzzle = room.Puzzle<GoldenRingPuzzle>();

        // Ring 0 goes to peg 0, ring 1 to peg 1 and ring 2 to peg 2, so the two pool presses that
        // follow bring back 2 and then 1, the reverse of the order they left in.
        LockRoomKit.Press(room, 0, 1, 2);
        AssertStacks(room, pool: [3, 4, 5, 6, 7], peg0: [0], peg1: [1], peg2: [2]);
        room.Press(GoldenRingPuzzle.Pool);
        AssertStacks(room, pool: [2, 3, 4, 5, 6, 7], peg0: [0], peg1: [1]);
        room.Press(GoldenRingPuzzle.Pool);
        AssertStacks(room, pool: [1, 2, 3, 4, 5, 6, 7], peg0: [0]);

        // The pool's lowest ring is the one taken back first, so the next peg gets it again.
        room.Press(3);
        AssertStacks(room, pool: [2, 3, 4, 5, 6, 7], peg0: [0], peg3: [1]);
        // Only rings 1 and 0 are out, so the third press has nothing to take back. The move list
        // must then be empty, and one more press must leave the stacks as they are.
        LockRoomKit.Press(room, GoldenRingPuzzle.Pool, GoldenRingPuzzle.Pool, GoldenRingPuzzle.Pool);
        AssertStacks(room, pool: [0, 1, 2, 3, 4, 5, 6, 7]);
        Assert.Empty(puzzle.lastIndexRingMoved);
        room.Press(GoldenRingPuzzle.Pool);
        AssertStacks(room, pool: [0, 1, 2, 3, 4, 5, 6, 7]);
        // Ten presses in all: three on pegs, two on the pool, one on peg 3, three on the pool and
        // a last one on the pool. The two that move nothing are counted too.
        Assert.Equal(10, room.Played.Count(c => c == RingPegsRoom.Clink));
    }

    [Fact]
    public void Eight_rings_can_never_stack_as_the_fresco_shows_and_the_ninth_joins_the_pool_when_it_is_placed()
    {
        using var room = new GateRoom(RingPegsRoom.Build);
        var puzzle = room.Puzzle<GoldenRingPuzzle>();
        LockRoomKit.Press(room, RingPegsRoom.Solution);
        // The solution wants three rings on peg 3, but with eight rings the pool is empty before
        // its last press, so that peg stays at two and the puzzle is not done.
        Assert.Equal([2, 3, 1, 2, 0], puzzle.ringsOnEachPositions);
        Assert.False(puzzle.gameIsDone);
        // Eight presses bring the rings home and the ninth does nothing. The pool is full again
        // before the ninth ring is placed, so the new ring's position on top can be checked.
        LockRoomKit.Press(room, Enumerable.Repeat(GoldenRingPuzzle.Pool, 9).ToArray());

        room.PlaceItem(RingPegsRoom.SlotId);

        Assert.True(puzzle.lastRingPlaced);
        Assert.True(room.Find(RingPegsRoom.Ring(8)).ActiveSelf);
        AssertStacks(room, pool: [0, 1, 2, 3, 4, 5, 6, 7, 8]);
        // The slot's collider is updated at intervals rather than at the placement, so the check
        // waits 0.2 s, longer than one interval.
        room.Host.RunSeconds(0.2f);
        Assert.False(room.Find(RingPegsRoom.Gap).GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void Two_three_one_and_three_rings_tapped_onto_the_pegs_swing_the_cupboard_open_and_free_the_pyramid_at_the_end()
    {
        using var room = new GateRoom(RingPegsRoom.Build);
        var puzzle = room.Puzzle<GoldenRingPuzzle>();
        var door = room.Part(RingPegsRoom.Door);
        var reward = room.Find(RingPegsRoom.Reward).GetComponent<Collider>()!;
        room.PlaceItem(RingPegsRoom.SlotId);
        Assert.False(reward.Enabled);

        // The last press is held back to show that the key is not set one ring early. The tap on
        // peg 3 then brings that peg to three rings.
        LockRoomKit.Tap(room, RingPegsRoom.Peg, RingPegsRoom.Solution[..^1]);
        Assert.False(room.KeySet(RingPegsRoom.KeyId));
        room.Host.Tap(RingPegsRoom.PartName(3));
        Assert.True(room.Host.RunUntil(() => puzzle.gameIsDone, maxFrames: 5));

        Assert.True(room.KeySet(RingPegsRoom.KeyId) && puzzle.openSkap);
        AssertStacks(room, peg0: [0, 1], peg1: [2, 3, 4], peg2: [5], peg3: [6, 7, 8]);
        // The last two sounds show the order: the clink of the final ring comes before the creak
        // of the door.
        Assert.Equal([RingPegsRoom.Clink, RingPegsRoom.DoorCreak], room.Played[^2..]);
        // The door has only begun to move, so the reward's collider must still be off. It is
        // checked again when openSkap has fallen.
        Assert.False(reward.Enabled);

        var frames = 0;
        // The frame limit ends the loop if the door never stops. At 60 frames a second the swing
        // takes about 350 frames, 0.3° each, well under 600.
        while (puzzle.openSkap && frames < 600)
        {
            room.Host.RunFrame();
            frames++;
        }
        // 105° at 18° a second, turned the negative way about the door's own right axis.
        Assert.InRange(frames, (int)(105f / (18f * room.FrameStep)) - 1, (int)(105f / (18f * room.FrameStep)) + 1);
        // The door may stop up to one 0.3° step away from 105°, so the tolerance is just above one
        // step.
        Assert.InRange(Angles.Between(Open(), door.Rotation), 0f, 0.35f);
        Assert.True(reward.Enabled);
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    /// <summary>
    /// Root two is about 1.414, so 1.41 lies inside the reach and 1.42 outside. The last two rows
    /// stay close enough but take away the drag or have the ring placed already, and either one
    /// keeps the slot out.
    /// </summary>
    [Theory]
    [InlineData(1.0f, true, false, true)]
    [InlineData(1.41f, true, false, true)]
    [InlineData(1.42f, true, false, false)]
    [InlineData(3f, true, false, false)]
    [InlineData(1.0f, false, false, false)]
    [InlineData(1.0f, true, true, false)]
    public void The_missing_rings_slot_takes_part_in_drops_only_while_an_item_is_dragged_within_root_two_of_it(
        float distance, bool dragging, bool ringPlaced, bool takesPart)
    {
        using var room = new GateRoom(RingPegsRoom.Build, solvedKeys: ringPlaced ? [RingPegsRoom.SlotId] : []);
        var slot = room.Find(RingPegsRoom.Gap).GetComponent<Collider>()!;
        var inventory = room.Camera.theInventoryScript!;
        // The camera stands straight back from the gap along z, so its distance to the slot is
        // exactly the row's value.
        room.Camera.Transform.Position = RingPegsRoom.GapPosition - (Vector3.UnitZ * distance);

        inventory.draggingID = dragging ? 30 : InventoryScript_L1.NotDragging;
        room.Host.RunSeconds(0.12f);
        Assert.Equal(takesPart, slot.Enabled);

        // The slot follows the drag within a tenth of a second of its end.
        inventory.draggingID = InventoryScript_L1.NotDragging;
        room.Host.RunSeconds(0.12f);
        Assert.False(slot.Enabled);
    }

    /// <summary>
    /// The ninth ring's slot key is stored before the first entry, so the puzzle has to read it at
    /// start instead of getting the message. The same presses then solve the room with nine rings
    /// and fail with eight.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_room_entered_with_the_ring_already_placed_shows_it_in_the_pool_and_only_nine_rings_solve(bool placed)
    {
        using var room = new GateRoom(RingPegsRoom.Build, solvedKeys: placed ? [RingPegsRoom.SlotId] : []);

        LockRoomKit.Press(room, RingPegsRoom.Solution);

        Assert.Equal(placed, room.Find(RingPegsRoom.Ring(8)).ActiveSelf);
        Assert.Equal(placed, room.KeySet(RingPegsRoom.KeyId));
    }

    /// <summary>
    /// The turn is multiplied on the right of the built rotation, which makes it a turn about the
    /// door's own x axis and not the world's.
    /// </summary>
    private static System.Numerics.Quaternion Open() =>
        GateRoomKit.PartRotation * System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitX, -105f * MathF.PI / 180f);

    /// <summary>Each shown ring stands on its place's base, stacked in the order given (lowest first).</summary>
    private static void AssertStacks(GateRoom room, int[]? pool = null, int[]? peg0 = null, int[]? peg1 = null, int[]? peg2 = null, int[]? peg3 = null)
    {
        // The pool comes last so that the array index is also the place number used by
        // ringsOnEachPositions and Base. A place left out of the call is expected to be empty.
        int[][] stacks = [peg0 ?? [], peg1 ?? [], peg2 ?? [], peg3 ?? [], pool ?? []];
        var puzzle = room.Puzzle<GoldenRingPuzzle>();
        for (var place = 0; place < stacks.Length; place++)
        {
            Assert.Equal(stacks[place].Length, puzzle.ringsOnEachPositions[place]);
            var bottom = room.Part(RingPegsRoom.Base(place)).Position;
            for (var level = 0; level < stacks[place].Length; level++)
            {
                var ring = room.Part(RingPegsRoom.Ring(stacks[place][level])).Position;
                // Level 0 rests on the base itself and each further level adds one RingHeight, so
                // the ring at level 2 is expected two heights up.
                Assert.InRange(Vector3.Distance(ring, bottom + (Vector3.UnitY * (RingPegsRoom.RingHeight * level))), 0f, 1e-5f);
            }
        }
    }
}
