/*
 * Tests the cable wall, where pressing a piece turns it a quarter and the circuit closes when its
 * pieces all stand at step 0. Closing it stores the key, sends a glow round the copper and raises
 * a gate over several seconds. The tests compare the puzzle's step numbers with the actual
 * rotations of the parts, which must agree. They also cover the fixed starting layout, re-entry
 * with the key stored, the blue pyramid's separate key and the shortcut by repeated presses.
 * Helpers at the end translate rotations into quarter turns and pick out the renderers that should
 * or should not glow.
 */
using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class ConnectCabelAndBluePyramidGameTests
{
    [Fact]
    public void The_wall_is_laid_out_the_same_broken_way_on_every_entry_and_in_every_game()
    {
        // Two separate rooms and a reload of the first must all show one layout, so the scrambling
        // may not depend on chance or on earlier play.
        using var room = new GateRoom(CableVaultRoom.Build);
        using var other = new GateRoom(CableVaultRoom.Build);
        var first = Layout(room);

        room.Reload();

        Assert.Equal(first, Layout(room));
        Assert.Equal(first, Layout(other));
        // Each piece stands turned as far as its step says, and the circuit does not start closed.
        var vault = room.Puzzle<ConnectCabelAndBluePyramidGame>();
        for (var i = 0; i < CableVaultRoom.PieceCount; i++)
        {
            Assert.Equal(vault.allCables[i]!.myRotationIndex, QuarterTurnsFromBuilt(room, i));
            Assert.InRange(vault.allCables[i]!.myRotationIndex, 0, vault.allCables[i]!.LastStep);
        }
        // Step 0 is the connected position, so this demands at least three circuit pieces that
        // still need turning.
        Assert.True(CableVaultRoom.Circuit.Count(i => vault.allCables[i]!.myRotationIndex != 0) >= 3, $"the circuit starts nearly closed: {first}");
    }

    /// <summary>
    /// The last number is the expected change of step, which wraps at the piece's step count. Piece
    /// 10 has two steps, so three presses leave it one further on; piece 5 has four, so six presses
    /// leave it two further on.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 2, 0)]
    [InlineData(10, 3, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(0, 3, 3)]
    [InlineData(0, 4, 0)]
    [InlineData(5, 6, 2)]
    public void A_straight_piece_comes_round_to_its_step_after_two_presses_and_a_bent_one_after_four(int piece, int presses, int turnedOn)
    {
        using var room = new GateRoom(CableVaultRoom.Build);
        var cable = room.Puzzle<ConnectCabelAndBluePyramidGame>().allCables[piece]!;
        var start = cable.myRotationIndex;
        var steps = cable.LastStep + 1;
        // This is the rotation after the starting layout has been applied, not the unturned one,
        // so the expected turn below counts presses alone.
        var built = room.Part(LockRoomKit.PartName(CableVaultRoom.Piece, piece)).Rotation;

        LockRoomKit.Press(room, Enumerable.Repeat(piece, presses).ToArray());

        Assert.Equal((start + turnedOn) % steps, cable.myRotationIndex);
        // A straight piece looks the same after half a turn, so two quarter turns count as step 0
        // for it. The remainder brings the measured turns into the same range as the step.
        Assert.Equal(cable.myRotationIndex, QuarterTurnsFromBuilt(room, piece) % steps);
        // The turn is the left-hand factor, so it is about the world's Z axis. It adds up over the
        // presses without wrapping: a straight piece pressed twice really stands half a turn
        // round.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, presses * MathF.PI / 2f) * built;
        Assert.InRange(Angles.Between(expected, room.Part(LockRoomKit.PartName(CableVaultRoom.Piece, piece)).Rotation), 0f, 0.01f);
        Assert.Equal(Enumerable.Repeat(CableVaultRoom.ClickClip, presses), room.Played);
    }

    [Fact]
    public void Closing_the_circuit_with_pieces_off_it_turned_anyhow_lights_the_copper_hums_and_raises_the_gate()
    {
        using var room = new GateRoom(CableVaultRoom.Build);
        var vault = room.Puzzle<ConnectCabelAndBluePyramidGame>();
        // These pieces are off the circuit. They are turned first to show that their position
        // neither blocks the solution nor is changed by it.
        LockRoomKit.Tap(room, CableVaultRoom.Piece, 3, 3, 5, 7, 9, 10);
        var offCircuit = new[] { 3, 5, 7, 9, 10 }.Select(i => vault.allCables[i]!.myRotationIndex).ToArray();
        // Taken after the taps above, so the list fits the wall as it now stands. Its last press
        // is held back to show that nothing happens one step early.
        var presses = CableVaultRoom.PressesToConnect(vault);
        LockRoomKit.Tap(room, CableVaultRoom.Piece, presses[..^1]);
        Assert.False(vault.gameOver || room.KeySet(CableVaultRoom.KeyId));
        Assert.All(Copper(room), c => Assert.False(c.Unlit));

        room.Host.Tap(LockRoomKit.PartName(CableVaultRoom.Piece, presses[^1]));

        Assert.True(room.KeySet(CableVaultRoom.KeyId) && vault.gameOver && vault.openGate);
        Assert.Equal([CableVaultRoom.ClickClip, CableVaultRoom.GateLoop, CableVaultRoom.HumClip], room.Played[^3..]);
        Assert.Equal(offCircuit, new[] { 3, 5, 7, 9, 10 }.Select(i => vault.allCables[i]!.myRotationIndex));
        // The current runs round from the first piece of the circuit to the last.
        room.Host.RunFrames(2);
        Assert.True(Copper(room)[0].Unlit);
        Assert.False(Copper(room)[^1].Unlit);
        room.Host.RunSeconds(1f);
        Assert.All(Copper(room), c => Assert.True(c.Unlit));
        // The barred piece has more than one wire, and Copper returns just its second bar, so the
        // first is checked here.
        Assert.True(room.Find(CableVaultRoom.WireName(CableVaultRoom.BarredPiece, 0)).GetComponent<MeshRenderer>()!.Unlit);
        Assert.All(OffCircuitRenderers(room), r => Assert.False(r.Unlit));
        var frames = 0;
        while (vault.openGate && frames < 1000)
        {
            Assert.False(room.Mover(CableVaultRoom.BeyondGate).IsTappable);
            room.Host.RunFrame();
            frames++;
        }
        // Seven and a half seconds from the closing tap, give or take the frames the tap itself takes.
        var rising = 3f / (ConnectCabelAndBluePyramidGame.GateSpeed * room.FrameStep);
        // The 62 frames are the two and the one second already run since the tap. At 7.5 seconds,
        // or 450 frames, the loop itself should count about 388.
        Assert.InRange(frames + 62, rising - 2f, rising + 2f);
        Assert.True(room.Mover(CableVaultRoom.BeyondGate).IsTappable);
        Assert.False(room.Find(CableVaultRoom.GateSounds).GetComponent<SoundPlayer>()!.mySource!.IsPlaying);
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    [Fact]
    public void The_copper_keeps_glowing_as_a_swell_that_runs_round_the_circuit()
    {
        using var room = new GateRoom(CableVaultRoom.Build);
        TurningCases.Get(nameof(ConnectCabelAndBluePyramidGame)).Solve(room);
        // Two seconds let the current reach the last piece, so what follows measures the lasting
        // swell and not the first lighting.
        room.Host.RunSeconds(2f);
        var copper = Copper(room);
        var before = copper.Select(c => c.Color).ToArray();

        room.Host.RunSeconds(0.5f);

        Assert.All(copper, c => Assert.True(c.Unlit));
        Assert.NotEqual(before, copper.Select(c => c.Color));
        // Two pieces differing at the same moment show that the swell travels; a glow pulsing in
        // unison would fail here.
        Assert.NotEqual(copper[0].Color, copper[3].Color);
        Assert.All(copper, c => Assert.InRange(c.Color.G, CircuitGlow.Dim.G - 1e-4f, CircuitGlow.Bright.G + 1e-4f));
    }

    [Fact]
    public void Entered_closed_the_circuit_glows_unbroken_at_once_while_the_pieces_off_it_stand_as_always()
    {
        // The unsolved room is the reference for the pieces off the circuit, which must keep their
        // usual layout even when the key is stored.
        using var fresh = new GateRoom(CableVaultRoom.Build);
        using var room = new GateRoom(CableVaultRoom.Build, solvedKeys: CableVaultRoom.KeyId);
        var vault = room.Puzzle<ConnectCabelAndBluePyramidGame>();

        Assert.True(vault.gameOver);
        Assert.All(CableVaultRoom.Circuit, i => Assert.Equal((0, 0), (vault.allCables[i]!.myRotationIndex, QuarterTurnsFromBuilt(room, i) % (vault.allCables[i]!.LastStep + 1))));
        var offCircuit = Enumerable.Range(0, CableVaultRoom.PieceCount).Except(CableVaultRoom.Circuit).ToArray();
        Assert.Equal(offCircuit.Select(i => QuarterTurnsFromBuilt(fresh, i)), offCircuit.Select(i => QuarterTurnsFromBuilt(room, i)));
        // No frame has been run by the test yet, so the copper has to be lit by the room's start
        // and not by the running current.
        Assert.All(Copper(room), c => Assert.True(c.Unlit));
        Assert.Empty(room.Played);
    }

    [Fact]
    public void Taking_the_blue_pyramid_opens_the_cable_hall_at_once_then_the_gates_boom_far_off_and_the_explorer_says_so()
    {
        using var room = new GateRoom(CableVaultRoom.Build, texts: TurningRoomKit.ShippedTexts);
        Assert.False(CableVaultRoom.Hall(room).IsTappable);

        room.Host.Tap(CableVaultRoom.BluePyramid);

        Assert.True(room.KeySet(CableVaultRoom.PyramidKey));
        Assert.True(CableVaultRoom.Hall(room).IsTappable);
        Assert.DoesNotContain(CableVaultRoom.ShutClip, room.Played);
        // The two waits bracket the boom: it must not sound within 1.4 seconds after the tap but
        // must have sounded by 1.6. The remark comes later still, within the next second and a
        // half.
        room.Host.RunSeconds(1.4f);
        Assert.DoesNotContain(CableVaultRoom.ShutClip, room.Played);
        room.Host.RunSeconds(0.2f);
        Assert.Contains(CableVaultRoom.ShutClip, room.Played);
        Assert.Null(TurningRoomKit.BottomText(room));
        room.Host.RunSeconds(1.5f);

        Assert.Equal(TurningRoomKit.Remark(ConnectCabelAndBluePyramidGame.DoorShutText), TurningRoomKit.BottomText(room));
        // Taking the pyramid stores its own key and does not count as closing the circuit.
        Assert.False(room.KeySet(CableVaultRoom.KeyId));
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    [Fact]
    public void Past_a_dozen_presses_in_a_row_of_the_last_piece_every_piece_swings_round_to_connect_and_the_gate_opens()
    {
        using var room = new GateRoom(CableVaultRoom.Build);
        var vault = room.Puzzle<ConnectCabelAndBluePyramidGame>();
        var shortcut = vault.shortcutPieceID;
        LockRoomKit.Press(room, Enumerable.Repeat(shortcut, 7).ToArray());
        // A press of another piece sets the count back. If the first seven presses still counted,
        // the run that follows would pass the limit and open the gate too soon.
        room.Press(0);
        LockRoomKit.Press(room, Enumerable.Repeat(shortcut, vault.shortcutPressLimit).ToArray());
        Assert.False(vault.gameOver);
        Assert.Equal(vault.shortcutPressLimit, vault.cheatCount);
        var clicks = room.Played.Count;

        room.Press(shortcut);

        Assert.True(vault.gameOver && vault.openGate && room.KeySet(CableVaultRoom.KeyId));
        // The earlier total is compared with clicks alone, which proves two things: everything
        // heard before was a click, and the press that sets off the shortcut adds none.
        Assert.Equal(clicks, room.Played.Count(c => c == CableVaultRoom.ClickClip));
        // Unlike an ordinary solution, the shortcut also turns the pieces off the circuit to step
        // 0.
        for (var i = 0; i < CableVaultRoom.PieceCount; i++)
        {
            Assert.Equal((0, 0), (vault.allCables[i]!.myRotationIndex, QuarterTurnsFromBuilt(room, i) % (vault.allCables[i]!.LastStep + 1)));
        }
    }

    [Fact]
    public void Every_click_of_a_piece_sounds_at_its_own_pitch_within_the_vault_s_range()
    {
        using var room = new GateRoom(CableVaultRoom.Build);
        var source = room.Find(CableVaultRoom.ClickSounds).GetComponent<SoundPlayer>()!.mySource!;
        var pitches = new List<float>();

        for (var i = 0; i < 8; i++)
        {
            room.Press(10);
            pitches.Add(source.Pitch);
        }

        Assert.All(pitches, p => Assert.InRange(p, ConnectCabelAndBluePyramidGame.LowestClickPitch, ConnectCabelAndBluePyramidGame.HighestClickPitch));
        // Six different values out of eight leave room for a chance repeat while still failing a
        // fixed pitch.
        Assert.True(pitches.Distinct().Count() >= 6, string.Join(" ", pitches));
    }

    private static string Layout(GateRoom room) =>
        string.Join(" ", room.Puzzle<ConnectCabelAndBluePyramidGame>().allCables.Select(c => c!.myRotationIndex));

    /// <summary>The copper of the circuit's pieces in the order the current runs: a piece's own renderer, or for the barred piece its second bar.</summary>
    private static MeshRenderer[] Copper(GateRoom room) =>
        CableVaultRoom.Circuit.Select(i => i == CableVaultRoom.BarredPiece
            ? room.Find(CableVaultRoom.WireName(i, 1)).GetComponent<MeshRenderer>()!
            : room.Find(LockRoomKit.PartName(CableVaultRoom.Piece, i)).GetComponent<MeshRenderer>()!).ToArray();

    /// <summary>What must not glow: the pieces off the circuit, and the stone of the piece whose copper is its bars.</summary>
    private static IEnumerable<MeshRenderer> OffCircuitRenderers(GateRoom room) =>
        Enumerable.Range(0, CableVaultRoom.PieceCount).Except(CableVaultRoom.Circuit).Append(CableVaultRoom.BarredPiece)
            .Select(i => room.Find(LockRoomKit.PartName(CableVaultRoom.Piece, i)).GetComponent<MeshRenderer>()!);

    /// <summary>Quarter turns (0 to 3) the piece stands turned about the world's forward axis from how the room built it.</summary>
    private static int QuarterTurnsFromBuilt(GateRoom room, int piece)
    {
        // Taking the built rotation off the right leaves the turn in world axes. The X and Y parts
        // must be close to zero, since otherwise the angle read from Z and W would be meaningless.
        var turn = room.Part(LockRoomKit.PartName(CableVaultRoom.Piece, piece)).Rotation * Quaternion.Inverse(GateRoomKit.PartRotation);
        Assert.InRange(MathF.Abs(turn.X) + MathF.Abs(turn.Y), 0f, 1e-4f);
        var degrees = 2f * MathF.Atan2(turn.Z, turn.W) * 180f / MathF.PI;
        // Angles can come out negative or as a full circle, so the remainder is shifted into 0 to
        // 3: -90° gives -1 and then 3, and 360° gives 4 and then 0.
        return (((int)MathF.Round(degrees / 90f) % 4) + 4) % 4;
    }
}
