/*
 * Plays the six-sided tile drum by pressing tiles and running frames until rotatingPiece drops. A
 * right tile turns out, the drum moves on by 60° and the tile turns back; a wrong one flips half
 * round and back while the drum returns to its first side. The sixth right tile ends the game and
 * stays turned. PressSettled plays whole sequences, and DrumTurn and TileTurn measure the result
 * through UpTurn, in degrees clockwise from above.
 */
using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class TurningCylinderGameTests
{
    [Fact]
    public void The_six_right_tiles_tapped_in_turn_solve_the_drum_and_the_key_waits_until_the_last_tile_has_turned()
    {
        using var room = new GateRoom(TileDrumRoom.Build);
        var drum = room.Puzzle<TurningCylinderGame>();
        // Turns are measured against this rotation, so it must be read before the first tap.
        var start = room.Part(TileDrumRoom.Drum).Rotation;
        var reward = room.Find(TileDrumRoom.Reward).GetComponent<Collider>()!;
        Assert.Empty(LockRoomKit.Warnings(room));
        Assert.False(reward.Enabled);

        // Only the first five sides follow this pattern; the sixth tile doesn't turn back and is
        // tested apart below.
        for (var side = 0; side < 5; side++)
        {
            room.Host.Tap(TileDrumRoom.TileName(TileDrumRoom.Solution[side]));
            Assert.True(drum.rotatingPiece);
            Settle(room);
            Assert.Equal(side + 1, drum.currentSide);
            Assert.InRange(DrumTurn(room, start), (60f * (side + 1)) - 0.05f, (60f * (side + 1)) + 0.05f);
            Assert.InRange(TileTurn(room, TileDrumRoom.Solution[side]), 0f, 0.05f);
        }
        // Three sounds for each right tile: the tile going out, the drum turning, the tile coming
        // back.
        Assert.Equal(
            Enumerable.Range(0, 5).SelectMany(_ => new[] { TileDrumRoom.TileClip, TileDrumRoom.TurnClip, TileDrumRoom.TileClip }),
            room.Played);

        room.Host.Tap(TileDrumRoom.TileName(12));
        // gameIsDone is set at the tap, but the key, the reward and the blocker wait for the
        // tile's turn to end.
        Assert.True(drum.gameIsDone);
        // Stops one frame short of the end of the turn, so that the single frame below is the one
        // that gives the key.
        room.Host.RunFrames(TurningCylinderGame.PieceFrames - 1);
        Assert.False(room.KeySet(TileDrumRoom.KeyId));
        Assert.False(reward.Enabled);
        Assert.True(room.Find(TileDrumRoom.Blocker).ActiveSelf);
        room.Host.RunFrame();

        Assert.True(room.KeySet(TileDrumRoom.KeyId));
        Assert.True(reward.Enabled);
        Assert.False(room.Find(TileDrumRoom.Blocker).ActiveSelf);
        Assert.Equal(TileDrumRoom.TileClip, room.Played[^1]);
        room.Host.RunSeconds(1f);
        // A further second shows that the last tile stays a quarter turn out, and that the side
        // stays at 5 instead of moving on to 6.
        Assert.InRange(TileTurn(room, 12), 89.95f, 90.05f);
        Assert.Equal(5, drum.currentSide);
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    [Fact]
    public void A_wrong_tile_at_side_three_flips_and_back_while_the_drum_turns_half_round_back_and_the_first_tile_is_right_again()
    {
        using var room = new GateRoom(TileDrumRoom.Build);
        var drum = room.Puzzle<TurningCylinderGame>();
        var start = room.Part(TileDrumRoom.Drum).Rotation;
        // Three right tiles bring the drum to side 3, at 3 × 60 = 180°.
        PressSettled(room, 0, 5, 7);
        var heard = room.Played.Count;

        // Tile 9 is on face 3, which is at the front now, but the right tile there is 10.
        room.Press(9);
        var angles = new List<float> { DrumTurn(room, start) };
        var flipped = 0f;
        while (drum.rotatingPiece)
        {
            room.Host.RunFrame();
            angles.Add(DrumTurn(room, start));
            flipped = Math.Max(flipped, TileTurn(room, 9));
        }

        // From 180° straight back to the start in 30 steps of 6°, while the tile flips half round and back.
        var steps = angles.Zip(angles.Skip(1), (a, b) => b - a).Where(d => MathF.Abs(d) > 1e-3f).ToArray();
        Assert.InRange(angles[0], 179.95f, 180.05f);
        Assert.Equal(30, steps.Length);
        // Each step being negative shows that the drum goes back the way it came; going on through
        // 360° would give positive steps.
        Assert.All(steps, d => Assert.InRange(d, -6.05f, -5.95f));
        Assert.InRange(DrumTurn(room, start), 0f, 0.05f);
        Assert.InRange(flipped, 179.95f, 180.05f);
        Assert.Equal(0, drum.currentSide);
        Assert.InRange(TileTurn(room, 9), 0f, 0.05f);
        // The rumble of the reset takes the place of the usual drum sound between the two tile
        // sounds.
        Assert.Equal([TileDrumRoom.TileClip, TileDrumRoom.ResetClip, TileDrumRoom.TileClip], room.Played.Skip(heard));

        // At the first side again, the tile that was right at side three is wrong now, and the drum stays put in silence.
        heard = room.Played.Count;
        // Tile 10 was right at side 3 and is wrong at side 0. The drum has nowhere to go back to,
        // so only the tile's own two sounds are heard.
        PressSettled(room, 10);
        Assert.Equal(0, drum.currentSide);
        Assert.Equal([TileDrumRoom.TileClip, TileDrumRoom.TileClip], room.Played.Skip(heard));
        // Solving from the first tile shows that the wrong presses left nothing behind.
        PressSettled(room, TileDrumRoom.Solution);
        Assert.True(room.KeySet(TileDrumRoom.KeyId));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_last_sides_tile_pressed_early_flips_half_round_and_back_and_sends_the_drum_to_its_first_side(int side)
    {
        using var room = new GateRoom(TileDrumRoom.Build);
        var drum = room.Puzzle<TurningCylinderGame>();
        // Brings the drum to the wanted side; for side 0 the slice is empty and nothing is
        // pressed.
        PressSettled(room, TileDrumRoom.Solution[..side]);

        // Tile 12 is right only at side 5, so it is wrong at each of the sides tried here.
        room.Press(12);
        var turned = new List<float>();
        while (drum.rotatingPiece)
        {
            room.Host.RunFrame();
            turned.Add(TileTurn(room, 12));
        }

        // The peak tells the two answers apart: a wrong tile reaches 180°, while the right last
        // tile stops at 90°.
        Assert.InRange(turned.Max(), 179.95f, 180.05f);
        Assert.InRange(TileTurn(room, 12), 0f, 0.05f);
        Assert.Equal(0, drum.currentSide);
        Assert.False(drum.gameIsDone || room.KeySet(TileDrumRoom.KeyId));
        PressSettled(room, TileDrumRoom.Solution);
        Assert.True(room.KeySet(TileDrumRoom.KeyId));
    }

    [Fact]
    public void Presses_wait_from_the_press_until_the_tile_has_turned_back()
    {
        using var room = new GateRoom(TileDrumRoom.Build);
        var drum = room.Puzzle<TurningCylinderGame>();
        room.Press(0);
        var frames = 0;
        // Presses two other tiles before each frame of the first tile's turn. Tile 5 is the right
        // one for side 1, so a press that was kept and played later would carry the drum past side
        // 1. The cap of 200 ends the loop if the turn never does.
        while (drum.rotatingPiece && frames < 200)
        {
            room.Press(5);
            room.Press(3);
            room.Host.RunFrame();
            frames++;
        }

        // 20 frames out, the next frame, a quarter second, 20 frames back and the frame after.
        Assert.InRange(frames, 53, 59);
        Assert.Equal(1, drum.currentSide);
        Assert.InRange(TileTurn(room, 5) + TileTurn(room, 3), 0f, 0.05f);
        // The three sounds of the first tile only, so the ignored presses are silent as well.
        Assert.Equal(3, room.Played.Count);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_drum_solved_before_stands_as_it_was_left_and_its_reward_can_be_taken_only_if_it_still_lies_there(bool taken, bool rewardTakesTaps)
    {
        // A room played to the end serves as the model for the restored one, so the expected poses
        // come from real play and need no numbers here.
        using var played = new GateRoom(TileDrumRoom.Build);
        PressSettled(played, TileDrumRoom.Solution);
        // The key can be set before movement has quite ended, so the model gets half a second to
        // come to rest.
        played.Host.RunSeconds(0.5f);
        // With both keys the puzzle is solved and the reward already taken, so its collider must
        // stay off; with the first alone it can still be picked up.
        using var room = taken
            ? new GateRoom(TileDrumRoom.Build, solvedKeys: [TileDrumRoom.KeyId, TileDrumRoom.RewardTakenKey])
            : new GateRoom(TileDrumRoom.Build, solvedKeys: TileDrumRoom.KeyId);
        var drum = room.Puzzle<TurningCylinderGame>();

        Assert.True(drum.gameIsDone);
        Assert.Equal(rewardTakesTaps, room.Find(TileDrumRoom.Reward).GetComponent<Collider>()!.Enabled);
        Assert.False(room.Find(TileDrumRoom.Blocker).ActiveSelf);
        Assert.InRange(Angles.Between(played.Part(TileDrumRoom.Drum).Rotation, room.Part(TileDrumRoom.Drum).Rotation), 0f, 0.05f);
        for (var id = 0; id < TileDrumRoom.FaceOf.Length; id++)
        {
            var tile = TileDrumRoom.TileName(id);
            Assert.InRange(Angles.Between(played.Part(tile).Rotation, room.Part(tile).Rotation), 0f, 0.05f);
            // Position is compared too, because the tiles ride on the drum and a wrong drum turn
            // would carry them elsewhere.
            Assert.InRange(Vector3.Distance(played.Part(tile).Position, room.Part(tile).Position), 0f, 1e-3f);
        }
    }

    /// <summary>Until the drum and its tiles stand still, or (the last tile stays turned) until the drum is solved.</summary>
    private static void Settle(GateRoom room) =>
        Assert.True(room.Host.RunUntil(
            () => room.Puzzle<TurningCylinderGame>() is { rotatingPiece: false, rotatingCylinder: false } || room.KeySet(TileDrumRoom.KeyId),
            maxFrames: 120));

    /// <summary>
    /// Waits after each press, since a press made during a turn is dropped and the rest of the
    /// sequence would then be out of step.
    /// </summary>
    private static void PressSettled(GateRoom room, params int[] ids)
    {
        foreach (var id in ids)
        {
            room.Press(id);
            Settle(room);
        }
    }

    /// <summary>Degrees the drum has turned about world up since <paramref name="start"/>, clockwise from above, 0 to 360.</summary>
    private static float DrumTurn(GateRoom room, Quaternion start) => UpTurn(start, room.Part(TileDrumRoom.Drum).Rotation);

    /// <summary>Degrees tile <paramref name="id"/> has turned about world up on the drum, apart from the drum's own turn.</summary>
    private static float TileTurn(GateRoom room, int id)
    {
        var drum = room.Part(TileDrumRoom.Drum).Rotation;
        // The drum's rotation times the tile's built rotation is where the tile would be had it
        // only ridden along, so what remains is the tile's own turn.
        return UpTurn(drum * TileDrumRoom.StartRotation(id), room.Part(TileDrumRoom.TileName(id)).Rotation);
    }

    /// <summary>
    /// Gives the turn between two rotations as degrees about world up, from 0 up to 360, and fails
    /// if the turn tips about another axis.
    /// </summary>
    private static float UpTurn(Quaternion from, Quaternion to)
    {
        // Multiplying by the inverse on the right gives the turn in world axes, so a turn about
        // world up has only Y and W parts.
        var turn = to * Quaternion.Inverse(from);
        Assert.InRange(MathF.Abs(turn.X) + MathF.Abs(turn.Z), 0f, 1e-4f);
        // Y and W are the sine and cosine of half the angle, hence the doubling: 0.7071 and 0.7071
        // give 45°, so 90°.
        var degrees = 2f * MathF.Atan2(turn.Y, turn.W) * 180f / MathF.PI;
        // Atan2 can give a negative angle, so -90° becomes 270°. It also evens out the two signs a
        // quaternion may have: with Y and W both -0.7071 the sum is -270°, which comes back to
        // 90°.
        return ((degrees % 360f) + 360f) % 360f;
    }
}
