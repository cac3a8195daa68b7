/*
 * Tests what the hammer blow does to the wall, in the room that ArchRoom builds. The blow comes by
 * dropping the item on the crack, by sending it straight to the slot, or by the explode switch,
 * and the tests then run time forward to catch the bricks in flight, at rest or cleared. The key
 * set by the blow is what a room entered later goes by.
 */
using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class SmashingBricksGameTests
{
    private const string Crash = ArchRoom.WallSounds + " own";

    [Fact]
    public void The_hammer_bursts_the_wall_the_bricks_fly_out_and_land_the_way_is_open_at_once_and_the_bricks_are_cleared_after_four_seconds()
    {
        using var room = new EventRoom(ArchRoom.Build, ArchRoom.Movers);
        Assert.Empty(room.Complaints);
        Assert.False(room.Mover(ArchRoom.InsideMover).IsTappable);

        Assert.True(room.DropItem(ArchRoom.HammerItem, ArchRoom.Crack));

        Assert.True(room.KeySet(SmashingBricksGame.PuzzleNumber));
        Assert.Contains(Crash, room.Played);
        Assert.True(room.BottomShown);
        Assert.Equal(room.BottomTextOf(SmashingBricksGame.SmashText), room.BottomText);
        // Checked before the test runs any time for the bricks, so the way in does not wait for
        // them to land.
        Assert.True(room.Mover(ArchRoom.InsideMover).IsTappable);
        Assert.False(room.Find(ArchRoom.Blocker).ActiveSelf);
        Assert.False(room.Find(ArchRoom.Crack).GetComponent<BoxCollider>()!.Enabled);

        room.Host.RunSeconds(0.3f);
        for (var i = 0; i < ArchRoom.Columns * ArchRoom.Rows; i++)
        {
            // Thrown from behind the wall, every brick flies out towards the court and turns as it goes.
            var brick = room.Find(ArchRoom.Brick(i)).GetComponent<ScriptedBody>()!;
            Assert.True(brick.Transform.Position.Z < ArchRoom.WallZ - 0.2f, $"brick {i} is at {brick.Transform.Position}");
            Assert.NotEqual(Quaternion.Identity, brick.Transform.Rotation);
        }

        // This reaches 0.3 + 3.5 = 3.8 seconds after the blow, short of the four at which the
        // bricks go, so they can still be seen at rest; the next 0.25 brings it to 4.05.
        room.Host.RunSeconds(3.5f);
        for (var i = 0; i < ArchRoom.Columns * ArchRoom.Rows; i++)
        {
            var brick = room.Find(ArchRoom.Brick(i)).GetComponent<ScriptedBody>()!;
            Assert.True(brick.SceneObject.ActiveSelf);
            Assert.True(brick.IsResting, $"brick {i} still moves at {brick.velocity}");
            Assert.Equal(ArchRoom.BrickHalfHeight, brick.Transform.Position.Y);
        }

        room.Host.RunSeconds(0.25f);
        for (var i = 0; i < ArchRoom.Columns * ArchRoom.Rows; i++)
        {
            Assert.False(room.Find(ArchRoom.Brick(i)).ActiveSelf);
        }
        Assert.Empty(room.Complaints);
    }

    [Fact]
    public void The_same_blow_lands_every_brick_in_the_same_place()
    {
        // Two separate rooms, so equal landings mean the throw does not vary from one run to the
        // next.
        var first = Landing();
        var second = Landing();

        Assert.Equal(first, second);
        // Equal landings would also come from bricks that never spread, so more than half the
        // places must differ.
        Assert.True(first.Distinct().Count() > first.Length / 2, "the bricks should scatter, not pile up in one place");
    }

    [Fact]
    public void The_scene_can_burst_the_wall_once_by_its_switch()
    {
        using var room = new EventRoom(ArchRoom.Build, ArchRoom.Movers);
        var puzzle = room.Puzzle<SmashingBricksGame>();

        puzzle.explode = true;
        room.Host.RunFrame();
        // The second raise must be taken back without another burst: the switch reads false again,
        // yet the crash is heard once.
        puzzle.explode = true;
        room.Host.RunFrame();

        Assert.False(puzzle.explode);
        Assert.True(room.KeySet(SmashingBricksGame.PuzzleNumber));
        Assert.Single(room.Played, Crash);
        Assert.True(room.Mover(ArchRoom.InsideMover).IsTappable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_court_entered_after_the_blow_has_no_wall_and_a_closed_crack_and_stays_quiet(bool leftWhileFlying)
    {
        using var room = new EventRoom(ArchRoom.Build, ArchRoom.Movers, prefs =>
        {
            if (!leftWhileFlying)
            {
                prefs.SetInt(ProgressKeys.PuzzleID(SmashingBricksGame.PuzzleNumber), 1);
            }
        });
        if (leftWhileFlying)
        {
            // One second in, the bricks have not been cleared yet, so the reloaded room cannot
            // lean on a finished sequence; the key was already set at the blow.
            room.SendItem(ArchRoom.CrackSlot);
            room.Host.RunSeconds(1f);
            room.Reload();
        }
        // The reloaded case may already hold the first crash, so silence is measured from here and
        // not from zero.
        var heard = room.Played.Count;

        for (var i = 0; i < ArchRoom.Columns * ArchRoom.Rows; i++)
        {
            Assert.False(room.Find(ArchRoom.Brick(i)).ActiveSelf);
        }
        Assert.False(room.Find(ArchRoom.Crack).GetComponent<BoxCollider>()!.Enabled);
        Assert.False(room.Find(ArchRoom.Blocker).ActiveSelf);

        room.SendItem(ArchRoom.CrackSlot);
        room.Host.RunSeconds(1f);
        Assert.Equal(heard, room.Played.Count);
        Assert.False(room.BottomShown);
    }

    private Vector3[] Landing()
    {
        using var room = new EventRoom(ArchRoom.Build, ArchRoom.Movers);
        room.SendItem(ArchRoom.CrackSlot);
        // Stops short of the four seconds at which the bricks are cleared.
        room.Host.RunSeconds(3.5f);
        var landed = new Vector3[ArchRoom.Columns * ArchRoom.Rows];
        for (var i = 0; i < landed.Length; i++)
        {
            landed[i] = room.Part(ArchRoom.Brick(i)).Position;
        }
        return landed;
    }
}
