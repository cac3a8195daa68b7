/*
 * Checks LeverChestGame in a four-lever room, where a press moves one lever a stop along a path of
 * stops 0 to 3 that turns back at both ends. The chest opens when the stops read 2, 1, 3, 3, which
 * stores the key and starts the lid. Taps go through LockRoomKit, and the results are read from
 * currentPositions, the key and the parts' poses.
 */
using System.Numerics;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class LeverChestGameTests
{
    [Fact]
    public void Nine_taps_set_the_levers_to_their_notches_and_the_lid_swings_up_over_the_disc()
    {
        using var room = new GateRoom(ChestRooms.FourLevers);
        var chest = room.Puzzle<LeverChestGame>();

        LockRoomKit.Tap(room, ChestRooms.Lever, ChestRooms.FourLeverSolution);

        Assert.Equal([2, 1, 3, 3], chest.currentPositions);
        Assert.True(room.KeySet(ChestRooms.FourLeverKey));
        Assert.True(room.Find(ChestRooms.Reward).ActiveSelf);
        Assert.Equal([.. Enumerable.Repeat(ChestRooms.LeverClip, 9), ChestRooms.LidClip], room.Played);
        Assert.Empty(LockRoomKit.Warnings(room));

        Assert.True(room.Host.RunUntil(() => !chest.openChest, maxFrames: 1000));
        // The lid turns 12° a second, 0.2° a frame at 60 frames, and may stop up to one such step
        // away from 75°.
        var step = 12f * room.FrameStep;
        var lid = GateRoomKit.PartRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 75f * MathF.PI / 180f);
        Assert.InRange(Angles.Between(lid, room.Part(ChestRooms.Lid).Rotation), 0f, step + 2e-2f);
    }

    /// <summary>
    /// The stops run 1, 2, 3, 2, 1, 0 and repeat after six presses, so nine presses equal three and
    /// end at stop 3. Four presses end at stop 2, 0.24 below the top.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    [InlineData(9, 3)]
    public void A_lever_runs_down_through_its_stops_and_back_up_twelve_centimetres_a_stop(int presses, int stop)
    {
        using var room = new GateRoom(ChestRooms.FourLevers);
        var lever = room.Part(LockRoomKit.PartName(ChestRooms.Lever, 2));
        var top = lever.Position;
        var others = room.Part(LockRoomKit.PartName(ChestRooms.Lever, 0)).Position;

        LockRoomKit.Press(room, Enumerable.Repeat(2, presses).ToArray());

        Assert.Equal(stop, room.Puzzle<LeverChestGame>().currentPositions[2]);
        Assert.Equal(0f, Vector3.Distance(top - (Vector3.UnitY * (0.12f * stop)), lever.Position), 1e-5f);
        Assert.Equal(others, room.Part(LockRoomKit.PartName(ChestRooms.Lever, 0)).Position);
    }

    /// <summary>
    /// The first row mixes the levers to show that order is free. The second leaves lever 3 at stop
    /// 2. In the third, four presses carry lever 2 back up to stop 2, and in the fourth, nine bring
    /// it to stop 3 again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 2, 3, 0, 2, 1, 3, 0, 2 }, true)]
    [InlineData(new[] { 0, 0, 1, 2, 2, 2, 3, 3 }, false)]
    [InlineData(new[] { 0, 0, 1, 2, 2, 2, 2, 3, 3, 3 }, false)]
    [InlineData(new[] { 0, 0, 1, 2, 2, 2, 2, 2, 2, 2, 2, 2, 3, 3, 3 }, true)]
    public void The_chest_opens_with_the_stops_at_two_one_three_three(int[] presses, bool opens)
    {
        using var room = new GateRoom(ChestRooms.FourLevers);

        LockRoomKit.Press(room, presses);

        Assert.Equal(opens, room.KeySet(ChestRooms.FourLeverKey));
    }
}
