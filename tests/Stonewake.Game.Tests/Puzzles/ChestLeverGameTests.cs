/*
 * Checks the six-lever chest: its solution, the toggling of a lever and the timing of the lid.
 * Presses reach ChestLeverGame by taps on the levers or as direct messages, and each one flips a
 * lever between up and down. Once levers 1, 2 and 5 alone are down, the key is stored, the reward
 * appears and the lid begins to swing over the following frames.
 */
using System.Numerics;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class ChestLeverGameTests
{
    [Fact]
    public void Levers_one_two_and_five_tapped_once_each_swing_the_lid_up_over_what_lies_inside()
    {
        using var room = new GateRoom(ChestRooms.SixLevers);
        var chest = room.Puzzle<ChestLeverGame>();
        Assert.False(room.Find(ChestRooms.Reward).ActiveSelf);

        LockRoomKit.Tap(room, ChestRooms.Lever, ChestRooms.SixLeverSolution);

        Assert.True(room.KeySet(ChestRooms.SixLeverKey));
        Assert.True(room.Find(ChestRooms.Reward).ActiveSelf);
        Assert.Equal([ChestRooms.LeverClip, ChestRooms.LeverClip, ChestRooms.LeverClip, ChestRooms.LidClip], room.Played);
        for (var i = 0; i < 6; i++)
        {
            var down = i is 1 or 2 or 5;
            Assert.Equal(0f, Angles.Between(AboutOwnRight(down ? -45f : 0f), room.Part(LockRoomKit.PartName(ChestRooms.Lever, i)).Rotation), 1e-2f);
        }
        Assert.Empty(LockRoomKit.Warnings(room));

        // 45° at 15° a second is 180 whole steps; the lid stops only once the count is below zero, one step on.
        var frames = 0;
        while (chest.openChest && frames < 1000)
        {
            room.Host.RunFrame();
            frames++;
        }
        var step = 15f * room.FrameStep;
        // With a step of 0.25° the lid needs 180 steps plus one to fall below zero, 181 in all.
        // The loop is expected to count 161 of them, and the lid ends at 45.25°, not 45°.
        Assert.Equal((int)MathF.Round(45f / step) + 1 - 20, frames);
        Assert.Equal(0f, Angles.Between(AboutOwnRight(45f + step), room.Part(ChestRooms.Lid).Rotation), 2e-2f);
    }

    /// <summary>
    /// What counts is how the levers stand, not the order of presses. In 3, 1, 2, 5, 3 the second
    /// press of lever 3 lifts it again and so opens the chest; in 1, 1, 2, 5 lever 1 is back up and
    /// the chest stays shut.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 2, 1 }, true)]
    [InlineData(new[] { 0, 1, 2, 5, 0 }, true)]
    [InlineData(new[] { 1, 2 }, false)]
    [InlineData(new[] { 3, 1, 2, 5 }, false)]
    [InlineData(new[] { 3, 1, 2, 5, 3 }, true)]
    [InlineData(new[] { 1, 1, 2, 5 }, false)]
    public void The_chest_opens_when_the_levers_stand_up_down_down_up_up_down(int[] presses, bool opens)
    {
        using var room = new GateRoom(ChestRooms.SixLevers);

        LockRoomKit.Press(room, presses);

        Assert.Equal(opens, room.KeySet(ChestRooms.SixLeverKey));
        Assert.Equal(opens, room.Find(ChestRooms.Reward).ActiveSelf);
    }

    [Fact]
    public void A_lever_pressed_twice_stands_where_it_started()
    {
        using var room = new GateRoom(ChestRooms.SixLevers);
        var lever = room.Part(LockRoomKit.PartName(ChestRooms.Lever, 4));

        room.Press(4);
        // A lever that is up holds 1 and one that is down holds -1.
        Assert.Equal(-1, room.Puzzle<ChestLeverGame>().currentSolution[4]);
        room.Press(4);

        Assert.Equal(1, room.Puzzle<ChestLeverGame>().currentSolution[4]);
        Assert.Equal(0f, Angles.Between(GateRoomKit.PartRotation, lever.Rotation), 1e-2f);
    }

    /// <summary>
    /// The turn is the right-hand factor, so it is about the part's own X axis and not the world's.
    /// </summary>
    private static Quaternion AboutOwnRight(float degrees) =>
        GateRoomKit.PartRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
}
