/*
 * Plays the sliding picture of 35 tiles, seven to a row and five rows, through taps and presses in
 * a headless room. Two taps on neighbouring tiles swap their pictures, the tiles slide home, and
 * once each tile shows its own picture the key is written and the gate sinks. The tests follow
 * that path from the neighbour table through selection, slide and opening, then cover the shortcut
 * on the corner tile and the game's own jumbled picture. Pictures are compared by reference, since
 * a swap exchanges which texture two tiles show. Presses made during a slide are not taken, so
 * tests that make several swaps wait for movingPieces to clear.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Documents.Pictures;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class EyePuzzlePieceTests
{
    /// <summary>
    /// Ids run along the rows, so left and right are one apart and above and below seven apart.
    /// Tile 6 ends the first row and has no right neighbour, although 7 is the next id; tile 7
    /// starts the second row and gets 8, 0 and 14. The order of the list is checked too.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 7 })]
    [InlineData(6, new[] { 5, 13 })]
    [InlineData(7, new[] { 8, 0, 14 })]
    [InlineData(8, new[] { 7, 9, 1, 15 })]
    [InlineData(13, new[] { 12, 6, 20 })]
    [InlineData(27, new[] { 26, 20, 34 })]
    [InlineData(28, new[] { 29, 21 })]
    [InlineData(34, new[] { 33, 27 })]
    public void A_tile_has_its_neighbours_left_right_above_and_below_within_the_picture(int id, int[] neighbours)
    {
        using var room = new GateRoom(TilePictureRoom.Build);

        Assert.Equal(neighbours, room.Puzzle<EyePuzzlePiece>().getMyNeighbors(id));
    }

    [Fact]
    public void A_tap_selects_a_tile_a_tap_off_its_neighbours_moves_the_selection_and_a_tap_on_one_swaps_the_two_pictures()
    {
        using var room = new GateRoom(TilePictureRoom.Build);
        var puzzle = room.Puzzle<EyePuzzlePiece>();
        // Taken before any tap, so that the later checks can tell that these same two textures
        // changed places.
        var picture7 = Shown(room, 7);
        var picture8 = Shown(room, 8);
        Assert.Empty(LockRoomKit.Warnings(room));
        Assert.False(room.Find(TilePictureRoom.Frame).ActiveSelf);

        room.Host.Tap(TilePictureRoom.TileName(0));
        Assert.Same(puzzle.allPieces[0], puzzle.selectedPuzzlePiece);
        Assert.Equal(Tints(selected: 0, puzzle, 1, 7), Tints(room));
        Assert.True(room.Find(TilePictureRoom.Frame).ActiveSelf);
        Assert.Equal(TilePictureRoom.Home(0), room.Part(TilePictureRoom.Frame).Position);

        // Tile 8 is not among tile 0's neighbours, 1 and 7, so this tap moves the selection
        // instead of swapping. Tile 7 is a neighbour of 8, so the next tap swaps.
        room.Host.Tap(TilePictureRoom.TileName(8));
        Assert.Same(puzzle.allPieces[8], puzzle.selectedPuzzlePiece);
        Assert.Equal(Tints(selected: 8, puzzle, 7, 9, 1, 15), Tints(room));
        Assert.Equal(TilePictureRoom.Home(8), room.Part(TilePictureRoom.Frame).Position);

        room.Host.Tap(TilePictureRoom.TileName(7));
        Assert.Same(picture8, Shown(room, 7));
        Assert.Same(picture7, Shown(room, 8));
        Assert.Null(puzzle.selectedPuzzlePiece);
        Assert.All(Tints(room), tint => Assert.Equal(Color.White, tint));
        Assert.False(room.Find(TilePictureRoom.Frame).ActiveSelf);
        // Three taps give four clips: the tap that completes a swap plays the select clip as well,
        // and the swap clip after it.
        Assert.Equal(
            [TilePictureRoom.SelectClip, TilePictureRoom.SelectClip, TilePictureRoom.SelectClip, TilePictureRoom.SwapClip],
            room.Played);
        Assert.InRange(room.Find(TilePictureRoom.TileSounds).GetComponent<Game.Audio.SoundPlayer>()!.mySource!.Pitch, 0.9f, 1.1f);
        Assert.False(room.KeySet(TilePictureRoom.KeyId));
    }

    [Fact]
    public void The_swapped_tiles_slide_home_from_each_others_places_in_a_fifth_of_a_second_and_presses_wait_for_them()
    {
        using var room = new GateRoom(TilePictureRoom.Build);
        var puzzle = room.Puzzle<EyePuzzlePiece>();
        var pressed = room.Part(TilePictureRoom.TileName(7));
        var other = room.Part(TilePictureRoom.TileName(8));
        room.Press(8);
        room.Press(7);

        // Tile 7 comes from tile 8's place a hair in front of the wall, tile 8 from 7's place.
        var toward = -pressed.Forward * EyePuzzleIndividualPieceScript.RaisedBy;
        // The pictures have already been exchanged at this point, so each tile starts from the
        // other's place and slides back to its own. The pressed tile is drawn one step above the
        // rest until it arrives. The 0.03 tolerance leaves room for a slide that has already
        // begun.
        Assert.True(puzzle.movingPieces);
        Assert.Equal(1, puzzle.allPieces[7]!.drawingOrder);
        Assert.InRange(Vector3.Distance(pressed.Position, TilePictureRoom.Home(8) + toward), 0f, 0.03f);
        Assert.InRange(Vector3.Distance(other.Position, TilePictureRoom.Home(7)), 0f, 0.03f);

        room.Press(20);
        room.Press(27);
        Assert.Null(puzzle.selectedPuzzlePiece);
        var frames = 0;
        while (puzzle.movingPieces && frames < 60)
        {
            room.Host.RunFrame();
            frames++;
            if (puzzle.movingPieces)
            {
                // On the straight line between the two places, never off it.
                Assert.InRange(MathF.Abs(pressed.Position.Y - TilePictureRoom.Home(7).Y), 0f, 1e-4f);
            }
        }

        // A fifth of a second is 12 frames at 60 a second, with one frame allowed either way. The
        // final positions are then compared exactly, so the slide has to end on the home place
        // itself and not merely near it.
        Assert.InRange(frames, 11, 13);
        Assert.Equal(TilePictureRoom.Home(7), pressed.Position);
        Assert.Equal(TilePictureRoom.Home(8), other.Position);
        Assert.Equal(0, puzzle.allPieces[7]!.drawingOrder);
        // The same press that was ignored during the slide is taken now, which shows that the lock
        // is lifted with movingPieces.
        room.Press(20);
        Assert.Same(puzzle.allPieces[20], puzzle.selectedPuzzlePiece);
    }

    [Fact]
    public void The_last_swap_writes_the_key_sinks_the_gate_and_walks_the_player_to_the_alcove()
    {
        using var room = new GateRoom(TilePictureRoom.Build);
        var puzzle = room.Puzzle<EyePuzzlePiece>();
        var gate = room.Part(TilePictureRoom.Gate);

        // The room starts with two pairs exchanged, 7 with 8 and 20 with 27. This mends the first
        // pair and selects 20, leaving one tap to finish the picture. That tap is made without
        // waiting afterwards, so the checks below see the key and the gate's start before the last
        // slide has been waited for.
        TapAndSettle(room, 7, 8, 20);
        room.Host.Tap(TilePictureRoom.TileName(27));

        Assert.True(room.KeySet(TilePictureRoom.KeyId));
        Assert.True(puzzle.gameIsDone && puzzle.openGate);
        Assert.All(Enumerable.Range(0, 35), id => Assert.True(puzzle.allPieces[id]!.ShowsItsTarget));
        Assert.Equal([TilePictureRoom.SelectClip, TilePictureRoom.GateLoop, TilePictureRoom.SwapClip], room.Played[^3..]);
        Assert.False(room.Camera.lockInput);

        // The camera is still free right after the last swap and is taken over only once WalkDelay
        // has passed; the extra 0.05 seconds steps over the boundary.
        room.Host.RunSeconds(EyePuzzlePiece.WalkDelay + 0.05f);
        Assert.True(room.Camera.lockInput && room.Camera.movingCameraToNewMover);
        Assert.Same(room.Mover(TilePictureRoom.Alcove), room.Camera.lastMoverClicked);

        Assert.True(room.Host.RunUntil(() => !puzzle.openGate, maxFrames: 600));
        var sunk = TilePictureRoom.GatePosition.Y - gate.Position.Y;
        // The gate sinks 2 units at 0.3 a second and stops on the first frame at or past that
        // distance, so it may overshoot by up to one frame's step.
        Assert.InRange(sunk, 2f - 1e-3f, 2f + (0.3f * room.FrameStep) + 1e-3f);
        Assert.False(room.Find(TilePictureRoom.GateSounds).GetComponent<Game.Audio.SoundPlayer>()!.mySource!.IsPlaying);
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    [Theory]
    [InlineData(new[] { 10 }, false)]
    [InlineData(new[] { 11 }, true)]
    [InlineData(new[] { 14 }, true)]
    [InlineData(new[] { 10, 1, 1 }, false)]
    [InlineData(new[] { 6, 1, 11 }, true)]
    public void The_corner_tile_pressed_more_than_ten_times_in_a_row_mends_the_picture_and_leaves_nothing_selected(int[] runs, bool mended)
    {
        // The runs alternate: presses of the corner tile in a row, then presses of tile 0 between them, and so on.
        using var room = new GateRoom(TilePictureRoom.Build);
        var puzzle = room.Puzzle<EyePuzzlePiece>();
        for (var r = 0; r < runs.Length; r++)
        {
            // Even runs press the corner and odd ones tile 0. With 10, 1, 1 the corner gets eleven
            // presses in all, but tile 0 breaks the row and nothing is mended; with 6, 1, 11 the
            // last run alone passes ten.
            LockRoomKit.Press(room, Enumerable.Repeat(r % 2 == 0 ? EyePuzzlePiece.CheatTile : 0, runs[r]).ToArray());
        }

        Assert.Equal(mended, room.KeySet(TilePictureRoom.KeyId));
        Assert.Equal(mended, puzzle.gameIsDone && puzzle.openGate);
        Assert.Equal(mended, Enumerable.Range(0, 35).All(id => puzzle.allPieces[id]!.ShowsItsTarget));
        // Pressing the selected tile again does not clear the selection, so the frame stays up
        // after an unfinished run. Mending clears it, and the three further presses in the run of
        // 14 do not bring it back.
        Assert.Equal(!mended, room.Find(TilePictureRoom.Frame).ActiveSelf);
        Assert.Equal(!mended, puzzle.selectedPuzzlePiece is not null);
        if (mended)
        {
            Assert.All(Tints(room), tint => Assert.Equal(Color.White, tint));
        }
    }

    [Fact]
    public void Short_of_the_limit_the_corner_tile_swaps_like_any_other_and_another_tile_starts_its_count_again()
    {
        using var room = new GateRoom(TilePictureRoom.Build);
        var puzzle = room.Puzzle<EyePuzzlePiece>();
        var corner = Shown(room, 34);
        var beside = Shown(room, 33);

        for (var i = 0; i < 10; i++)
        {
            room.Press(EyePuzzlePiece.CheatTile);
        }
        Assert.Equal(10, puzzle.cheatCounter);
        // Ten presses stay within the limit and leave the corner selected, so a press on its
        // neighbour 33 is an ordinary swap, and being another tile it also sets the counter to
        // zero.
        room.Press(33);

        Assert.Equal(0, puzzle.cheatCounter);
        Assert.Same(beside, Shown(room, 34));
        Assert.Same(corner, Shown(room, 33));
        Assert.False(puzzle.gameIsDone);
    }

    [Fact]
    public void The_games_own_picture_starts_jumbled_and_is_mended_by_neighbour_swaps_alone()
    {
        var picture = TilePicture.Create();
        using var room = new GateRoom(TilePictureRoom.With(picture.Tiles, picture.StartingPieces));
        var puzzle = room.Puzzle<EyePuzzlePiece>();
        Assert.Empty(LockRoomKit.Warnings(room));
        Assert.DoesNotContain(Enumerable.Range(0, 35), id => puzzle.allPieces[id]!.ShowsItsTarget);

        // Put the pieces in place in order, each walked along its row and then up its column through
        // tiles that are not in place yet.
        var swaps = 0;
        for (var target = 0; target < 35; target++)
        {
            // Finds the tile that now shows the picture meant for this target. Targets before it
            // are already filled, so the index found is never below the target.
            var at = Array.FindIndex(puzzle.allPieces, t => ReferenceEquals(t!.ShownPicture, picture.Tiles[target]));
            while (at != target)
            {
                // Columns are matched first, then rows. A piece at 20 bound for 9 goes 19, 18, 17,
                // 16 and then up to 9. Each tile it passes has an id of at least the target's, so
                // finished tiles stay untouched, and a piece in the right column but not home must
                // be lower down, which keeps at - 7 in range.
                var next = at % 7 != target % 7 ? at + Math.Sign((target % 7) - (at % 7)) : at - 7;
                room.Press(at);
                room.Press(next);
                // The next press would be ignored while the tiles slide, and the piece would then
                // not be where the loop believes it is.
                Assert.True(room.Host.RunUntil(() => !puzzle.movingPieces, maxFrames: 30));
                at = next;
                swaps++;
            }
        }

        Assert.True(room.KeySet(TilePictureRoom.KeyId));
        Assert.True(puzzle.gameIsDone);
        Assert.InRange(swaps, 35, 400);
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    private static Texture Shown(GateRoom room, int id) => room.Puzzle<EyePuzzlePiece>().allPieces[id]!.ShownPicture!;

    private static void TapAndSettle(GateRoom room, params int[] ids)
    {
        foreach (var id in ids)
        {
            room.Host.Tap(TilePictureRoom.TileName(id));
            // Waits out any slide the tap began; without this the next tap could fall into the
            // slide and be lost. The limit of 30 frames makes a stuck slide fail here instead of
            // hanging.
            Assert.True(room.Host.RunUntil(() => !room.Puzzle<EyePuzzlePiece>().movingPieces, maxFrames: 30));
        }
    }

    private static Color[] Tints(GateRoom room) =>
        room.Puzzle<EyePuzzlePiece>().allPieces.Select(t => t!.mySpriteRender!.Color).ToArray();

    /// <summary>The tints expected with <paramref name="selected"/> selected and <paramref name="neighbours"/> beside it.</summary>
    private static Color[] Tints(int selected, EyePuzzlePiece puzzle, params int[] neighbours)
    {
        // Starts from white for all 35 tiles, so comparing the whole array also proves that tiles
        // outside the selection kept no tint from an earlier one.
        var tints = Enumerable.Repeat(Color.White, 35).ToArray();
        foreach (var n in neighbours)
        {
            tints[n] = puzzle.nColor;
        }
        tints[selected] = puzzle.selectedColor;
        return tints;
    }
}
