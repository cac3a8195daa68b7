/*
 * Plays the sixth room inside a headless-style test host and checks its layout, remarks, pick-ups,
 * puzzles, lift and four story visits. A test builds a RoomGame from a Room6Story method that
 * fills the preference store, acts through taps, drags and held plates, lets frames or seconds
 * run, and then reads stored keys, shown texts and scene objects. Progress lives in that store, so
 * a test that alters keys after the game is built calls Enter to have the room start again from
 * them. Room6Walk supplies the shared moves, while the private helpers at the end cover the
 * wheel's plates, the pillars, the tiles and taken things. Timing matters throughout: results that
 * slide, sink or fade in are read only after enough frames have run.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Route;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// The tests share no mutable state: the one static field is a plan to compare with, and each test
/// body builds and disposes its own RoomGame. Their order of running therefore does not matter.
/// </summary>
public sealed class Room6SceneTests
{
    // The viewpoint graph of the room plan, by mover id.
    private static readonly int[][] PlannedWays =
    [
        [1], [0, 2, 4], [1, 3], [2], [1, 5], [4, 6], [5, 7], [6, 8, 10, 11], [7, 9], [8], [7], [7],
    ];

    [Fact]
    public void The_room_builds_and_starts_without_a_warning_and_sits_between_the_well_court_and_the_final_screen()
    {
        using var game = new RoomGame(Room6Story.FirstVisit, Room6Scene.Name);

        // A few frames pass before the checks so that complaints raised by the first updates, and
        // not only by building the scene, are counted too.
        game.Host.RunFrames(5);

        Assert.Empty(game.Complaints);
        Assert.Equal(Room6Viewpoints.Count, game.Parent.movers.Length);
        Assert.Equal(Room6Viewpoints.LiftCabin, game.Here);
        // FirstVisit stores "2" as the last room loaded, so finding this room's number here shows
        // that entering wrote it and that it was not left over from the setup.
        Assert.Equal(Room6Scene.RoomNumber, game.Prefs.GetString(ProgressKeys.LastRoomLoaded));
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.JustVisitedRoom(Room6Scene.RoomNumber)));
        var list = GameScenes.CreateList();
        Assert.True(list.IndexOf(Room2Scene.Name) < list.IndexOf(Room6Scene.Name) && list.IndexOf(Room6Scene.Name) < list.IndexOf(FinalScene.Name));
    }

    [Fact]
    public void Every_mover_lists_all_twelve_and_the_ways_are_the_planned_symmetric_graph()
    {
        using var game = new RoomGame(Room6Story.FirstVisit, Room6Scene.Name);

        // The outer index of PlannedWays is the mover and the inner numbers are where it leads.
        // Viewpoint 7, for example, lists 6, 8, 10 and 11, and each of those lists 7 back. A new
        // way has to be entered in both rows, or the graph stops being symmetric.
        game.AssertPlannedWays(PlannedWays);
        for (var id = 0; id < Room6Viewpoints.Count; id++)
        {
            // The landing alone carries a checkpoint id; 0 on the others means they record none.
            // No mover has a level loader either, so walking between viewpoints cannot change the
            // room; the lift has its own.
            Assert.Equal(id == Room6Viewpoints.Landing ? Room6Viewpoints.CheckPoint : 0, game.Mover(id).checkPointID);
            Assert.Null(game.Mover(id).myLevelLoader);
        }
        // These three viewpoints stay shut until a puzzle is solved: the pillars for the west
        // gallery, the wall piece for the sun terrace, the tile picture for the alcove. Tests that
        // start beyond one of them do so by setting the starting location, not by walking.
        Assert.Equal(PelarPussle.PuzzleNumber, game.Mover(Room6Viewpoints.WestGallery).onlyActiveIfPuzzleIDDone);
        Assert.Equal(WallPiecePuzzle.PuzzleNumber, game.Mover(Room6Viewpoints.SunTerrace).onlyActiveIfPuzzleIDDone);
        Assert.Equal(EyePuzzlePiece.PuzzleNumber, game.Mover(Room6Viewpoints.TileAlcove).onlyActiveIfPuzzleIDDone);
    }

    [Theory]
    // Things are tapped off their middles where something else stands before them (the stars on the panel,
    // the gap in the relief, the pillars before the blocker, the tiles on the picture).
    [InlineData(Room6Viewpoints.StarPanel, Room6Furnishings.StarPanelName, 0.59f, 0f, 0f, "key_120")]
    [InlineData(Room6Viewpoints.PillarHall, Room6Machines.PillarBlockerName, 0f, 0.2f, 0f, "key_121")]
    [InlineData(Room6Viewpoints.WallGap, Room6Furnishings.ReliefName, -0.45f, 0.5f, 0f, "key_122")]
    [InlineData(Room6Viewpoints.SunTerrace, Room6Furnishings.AltarName, 0f, 0f, 0f, "key_123")]
    [InlineData(Room6Viewpoints.RedWheel, Room6RedWheel.WheelName, 0.45f, 0.25f, 0f, "key_124")]
    [InlineData(Room6Viewpoints.TippingBeam, Room6Machines.RockName, 0f, 0f, 0f, "key_126")]
    [InlineData(Room6Viewpoints.TilePicture, Room6TileWall.PictureName, 0f, 0.84f, 0f, "key_127")]
    [InlineData(Room6Viewpoints.RedWheel, Room6Furnishings.WindowSlitName, 0f, 0f, 0f, "key_128")]
    public void A_tapped_remark_shows_its_text(int from, string thing, float x, float y, float z, string key)
    {
        // At runs the visit first and writes the starting location afterwards. The order counts,
        // because FirstVisit itself stores location 0 and would otherwise put the player back in
        // the lift cabin.
        using var game = new RoomGame(Room6Story.At(from, Room6Story.FirstVisit), Room6Scene.Name);
        // The same offset serves twice: here to turn the view to the exact point, and below to tap
        // it. If the two differed, the tapped point might lie outside the view or behind another
        // collider.
        var point = game.Find(thing).Transform.Position + new Vector3(x, y, z);
        Room6Walk.BringIntoView(game, point);

        game.TapNear(thing, new Vector3(x, y, z));

        Assert.True(game.BottomShown, $"{thing} said nothing");
        Assert.Equal(game.Text(key), game.BottomText);
    }

    [Fact]
    public void The_wheel_stops_speaking_of_its_missing_handle_once_the_handle_is_on()
    {
        // The state after the first visit is used because the handle must already be in the bag,
        // yet not be fitted to the wheel.
        using var game = new RoomGame(Room6Story.At(Room6Viewpoints.RedWheel, Room6Story.AfterTheFirstVisit), Room6Scene.Name);
        var wheel = game.Find(Room6RedWheel.WheelName);
        // The remark about the missing handle depends on the wheel's own box collider taking the
        // tap. Checking that it starts enabled gives the later check its meaning, since fitting
        // the handle is what switches it off.
        Assert.True(wheel.GetComponent<BoxCollider>()!.Enabled);

        Room6Walk.Place(game, Room6Puzzles.HandleItem, Room6RedWheel.HandleHubSlotName);

        Assert.False(wheel.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(game.Find(Room6RedWheel.HandleName).ActiveInHierarchy);
        Assert.Equal(game.Text("key_129"), game.BottomText);
    }

    [Fact]
    public void The_dull_gem_dragged_onto_the_wheels_socket_is_refused_with_a_word_and_stays_in_the_bag()
    {
        using var game = new RoomGame(Room6Story.At(Room6Viewpoints.RedWheel, store =>
        {
            Room6Story.FirstVisit(store);
            // These are the first five of the eight keys that AfterTheFirstVisit sets. Stopping
            // there leaves the last three steps undone, so the player carries the gem while it is
            // still dull.
            foreach (var id in (ReadOnlySpan<int>)[60, 57, 66, 25, 67])
            {
                store.SetInt(ProgressKeys.PuzzleID(id), 1);
            }
            store.SetInt(ProgressKeys.CollectedItem(Room6Puzzles.DullRedGemItem), 1);
        }), Room6Scene.Name);
        // The view is turned to the socket before the bag opens, since the drag has to end on a
        // slot that is on the screen.
        Room6Walk.BringIntoView(game, game.Find(Room6RedWheel.GemSocketSlotName).Transform.Position);

        game.PressBag();
        game.DragItemOnto(Room6Puzzles.DullRedGemItem, Room6RedWheel.GemSocketSlotName);

        Assert.Equal(game.Notice("key_" + Room6Puzzles.DullGemText), game.TopText);
        // A refusal has to leave both sides untouched: the item is still carried and the puzzle
        // key for the placed gem is still 0. Either one alone would miss a gem that was lost or
        // counted twice.
        game.AssertInTheBag(Room6Puzzles.DullRedGemItem);
        Assert.Equal(0, game.PuzzleKey(TurningGemGame.RedGem));
    }

    [Theory]
    [InlineData(Room6Viewpoints.WestGallery, Room6Furnishings.WallPieceName, Room6Puzzles.WallPieceItem, Room6Puzzles.WallPiecePickUp)]
    [InlineData(Room6Viewpoints.StarCabinet, Room6Furnishings.DullRedGemName, Room6Puzzles.DullRedGemItem, Room6Puzzles.DullRedGemPickUp)]
    [InlineData(Room6Viewpoints.TileAlcove, Room6TileWall.HandleName, Room6Puzzles.HandleItem, Room6Puzzles.HandlePickUp)]
    public void A_pick_up_is_taken_once_and_stays_taken(int from, string name, int item, int pickUp)
    {
        // Standing where the thing can be reached: its cover open (the stars lit, the picture mended).
        using var game = new RoomGame(Room6Story.At(from, store =>
        {
            // One setup serves all three rows, so it solves more than a single row needs. The star
            // panel uncovers the gem, the tile picture uncovers the handle, and the pillars open
            // the gallery where the wall piece lies.
            Room6Story.FirstVisit(store);
            store.SetInt(ProgressKeys.PuzzleID(MemoryGame.PuzzleNumber), 1);
            store.SetInt(ProgressKeys.PuzzleID(PelarPussle.PuzzleNumber), 1);
            store.SetInt(ProgressKeys.PuzzleID(EyePuzzlePiece.PuzzleNumber), 1);
        }), Room6Scene.Name);

        Room6Walk.Take(game, name);

        game.AssertInTheBag(item);
        game.AssertSolved(pickUp);
        AssertGone(game, name);
        // The first check sees the thing vanish as it is taken; entering again makes the room
        // rebuild that from the stored keys. Without this second pass, a pick-up that hid its
        // object but was not honoured on loading would go unnoticed.
        game.Enter();
        AssertGone(game, name);
    }

    [Theory]
    // The gem behind the lock bar, the handle behind the tile gate: in reach of a tap, but the cover takes it.
    [InlineData(Room6Viewpoints.StarCabinet, Room6Furnishings.DullRedGemName, Room6Puzzles.DullRedGemItem)]
    [InlineData(Room6Viewpoints.TilePicture, Room6TileWall.HandleName, Room6Puzzles.HandleItem)]
    public void What_lies_behind_a_closed_cover_cannot_be_taken(int from, string name, int item)
    {
        using var game = new RoomGame(Room6Story.At(from, Room6Story.FirstVisit), Room6Scene.Name);
        Room6Walk.BringIntoView(game, game.Find(name).Transform.Position);

        // The tap goes to the thing's own point on the screen and lands on whatever stands in
        // front there, which is how the closed cover gets to take it.
        game.Host.Tap(game.Host.ScreenPointOf(name));

        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.CollectedItem(item)));
        // An enabled collider is the reverse of what AssertGone demands, so the thing is still
        // there to be taken once its cover opens.
        Assert.True(game.Find(name).GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void Letter_six_lies_on_its_ledge_in_the_west_gallery()
    {
        using var game = new RoomGame(Room6Story.At(Room6Viewpoints.WestGallery, Room6Story.AfterTheFirstVisit), Room6Scene.Name);
        // After the leading X, position n stands for letter n. The visit leaves "X1111110", with
        // letter six found; "X1111100" turns position six back to 0, and entering again puts the
        // letter on its ledge.
        game.Prefs.SetString(ProgressKeys.CollectedLetters, "X1111100");
        game.Enter();

        Room6Walk.Take(game, Room6Furnishings.LetterName);

        Assert.True(game.HasLetter(Room6Puzzles.LetterId));
        Assert.False(game.Find(Room6Furnishings.LetterName).ActiveSelf);
    }

    /// <summary>
    /// Each row gives the stars pressed, in order, and whether the bar should open. A press toggles
    /// its star, so what counts is the set pressed an odd number of times: [0, 1, 2, 4, 5, 7, 1]
    /// presses star 1 twice, leaves 0, 2, 4, 5 and 7 lit, and opens.
    /// </summary>
    public static TheoryData<int[], bool> StarSets() => new()
    {
        { [0, 2, 4, 5, 7], true },
        { [7, 5, 4, 2, 0], true },
        // One star too many keeps the bar down, until it is put out again.
        { [0, 8, 2, 4, 5, 7], false },
        { [0, 8, 2, 4, 5, 7, 8], true },
        { [0, 2, 4, 5], false },
        { [0, 1, 2, 4, 5, 7, 1], true },
    };

    [Theory]
    [MemberData(nameof(StarSets))]
    public void The_star_panel_opens_for_exactly_the_five_bright_stars_in_any_order(int[] presses, bool opens)
    {
        using var game = new RoomGame(Room6Story.At(Room6Viewpoints.StarPanel, Room6Story.FirstVisit), Room6Scene.Name);
        var bar = game.Find(Room6Furnishings.LockBarName);

        foreach (var star in presses)
        {
            game.TapObject(Room6Furnishings.StarPrefix + star);
            game.Host.RunFrames(10);
        }
        // The wait gives the bar time to finish its rise. For the rows that must not open it is
        // equally needed, because a bar that wrongly began to move would be caught only after some
        // time.
        game.Host.RunSeconds(4f);

        Assert.Equal(opens ? 1 : 0, game.PuzzleKey(MemoryGame.PuzzleNumber));
        // The height is compared to one decimal place, so the check tells a bar lifted by LockLift
        // from one still down without insisting on the exact end of the movement.
        Assert.Equal(Room6Furnishings.LockBarPosition.Y + (opens ? MemoryGame.LockLift : 0f), bar.Transform.Position.Y, 1);
        var lit = game.Find(Room6Furnishings.LitStarPrefix + presses[0]).GetComponent<MeshRenderer>()!;
        // The lit star's renderer must follow the parity of its presses: an odd count leaves it
        // on, an even count off. The first star of the row is the one sampled, whether or not the
        // panel opened.
        Assert.Equal(presses.Count(p => p == presses[0]) % 2 == 1, lit.Enabled);
    }

    [Fact]
    public void The_pillars_start_uneven_level_by_their_own_presses_reset_by_the_button_and_open_the_west_gallery()
    {
        using var game = new RoomGame(Room6Story.At(Room6Viewpoints.PillarHall, Room6Story.FirstVisit), Room6Scene.Name);
        var pillars = game.Find(Room6Puzzles.PillarsName).GetComponent<PelarPussle>()!;
        // The pillars move to their uneven start after the room is entered, so levels are read
        // only once they rest. RunUntil gives false if 120 frames pass first, which fails the test
        // here instead of leaving a confusing height mismatch below.
        Assert.True(game.Host.RunUntil(() => !pillars.anyPelareIsMoving, maxFrames: 120));
        AssertLevels(game, [-1, 1, -1, 0, 1]);
        Assert.False(game.Mover(Room6Viewpoints.WestGallery).IsTappable);

        // A press raises its pillar and drops the one to its right; the last one's right-hand neighbour is
        // the first; one already high stays high while its neighbour still drops; the button puts all back.
        Press(game, pillars, Room6Machines.PillarHolePrefix + 3);
        AssertLevels(game, [-1, 1, -1, 1, 0]);
        Press(game, pillars, Room6Machines.PillarHolePrefix + 0);
        AssertLevels(game, [0, 0, -1, 1, 0]);
        Press(game, pillars, Room6Machines.PillarHolePrefix + 4);
        AssertLevels(game, [-1, 0, -1, 1, 1]);
        Press(game, pillars, Room6Machines.PillarHolePrefix + 3);
        AssertLevels(game, [-1, 0, -1, 1, 0]);
        Press(game, pillars, Room6Furnishings.ResetButtonName, settle: 40);
        AssertLevels(game, [-1, 1, -1, 0, 1]);

        // From the reset levels [-1, 1, -1, 0, 1], pressing 0 gives [0, 0, -1, 0, 1], pressing 2
        // gives [0, 0, 0, -1, 1], and pressing 3 gives [0, 0, 0, 0, 0]. Three presses are enough
        // because each one mends its own pillar and its neighbour to the right, or prepares the
        // next press.
        foreach (var pillar in new[] { 0, 2, 3 })
        {
            Press(game, pillars, Room6Machines.PillarHolePrefix + pillar);
        }

        AssertLevels(game, [0, 0, 0, 0, 0]);
        game.AssertSolved(PelarPussle.PuzzleNumber);
        Assert.Equal(game.Text("key_41"), game.BottomText);
        // Solving has to clear the way twice over: the blocker disappears, and the gallery's mover
        // becomes tappable. The walk that follows proves that both together really let the player
        // through.
        Assert.False(game.Find(Room6Machines.PillarBlockerName).ActiveSelf);
        Assert.True(game.Mover(Room6Viewpoints.WestGallery).IsTappable);
        game.WalkOnTo(Room6Viewpoints.WestGallery);
    }

    [Fact]
    public void A_tile_selects_and_tints_its_neighbours_a_far_tile_takes_the_selection_and_a_neighbour_swaps()
    {
        using var game = new RoomGame(Room6Story.At(Room6Viewpoints.TilePicture, Room6Story.AfterTheFirstVisit), Room6Scene.Name);
        // The visit leaves the picture mended, so its key goes back to 0 and the room is entered
        // again; otherwise there would be no loose tiles to select.
        game.Prefs.SetInt(ProgressKeys.PuzzleID(EyePuzzlePiece.PuzzleNumber), 0);
        game.Enter();
        var picture = game.Find(Room6Puzzles.TilePictureName).GetComponent<EyePuzzlePiece>()!;
        // The pictures are noted before the swap because a swap exchanges what the two tiles show,
        // while entries 7 and 8 of allPieces keep their places. Comparing the entries themselves
        // would reveal nothing.
        var shown7 = picture.allPieces[7]!.ShownPicture;
        var shown8 = picture.allPieces[8]!.ShownPicture;

        game.TapObject(Room6TileWall.TilePrefix + 0);
        Assert.Same(picture.allPieces[0], picture.selectedPuzzlePiece);
        // Tile 0 sits in a corner with tile 1 beside it and tile 7 in the next row, so those two
        // take the neighbour colour. Tile 8 is only diagonal to it and stays white, which is why
        // pressing it next moves the selection instead of swapping.
        Assert.Equal(picture.nColor, Face(game, 1).Color);
        Assert.Equal(picture.nColor, Face(game, 7).Color);
        Assert.Equal(picture.selectedColor, Face(game, 0).Color);
        Assert.Equal(Stonewake.Engine.Color.White, Face(game, 8).Color);

        game.TapObject(Room6TileWall.TilePrefix + 8);
        Assert.Same(picture.allPieces[8], picture.selectedPuzzlePiece);
        game.TapObject(Room6TileWall.TilePrefix + 7);

        Assert.Null(picture.selectedPuzzlePiece);
        Assert.Same(shown8, picture.allPieces[7]!.ShownPicture);
        Assert.Same(shown7, picture.allPieces[8]!.ShownPicture);
        // The swap ends the selection, so the frame that marks a selected tile must be hidden
        // along with it.
        Assert.False(game.Find(Room6TileWall.FrameName).ActiveSelf);
        // While the two slide, the picture takes no press.
        game.TapObject(Room6TileWall.TilePrefix + 20);
        Assert.Null(picture.selectedPuzzlePiece);
    }

    [Fact]
    public void The_last_tile_pressed_eleven_times_in_a_row_mends_the_picture_sinks_the_gate_and_walks_to_the_alcove()
    {
        using var game = new RoomGame(Room6Story.At(Room6Viewpoints.TilePicture, Room6Story.AfterTheFirstVisit), Room6Scene.Name);
        game.Prefs.SetInt(ProgressKeys.PuzzleID(EyePuzzlePiece.PuzzleNumber), 0);
        // The handle's pick-up key and its place in the bag are cleared along with the picture's
        // key. If they stayed set, the handle would count as taken already and the last step of
        // this test would have nothing to take.
        game.Prefs.SetInt(ProgressKeys.PuzzleID(Room6Puzzles.HandlePickUp), 0);
        game.Prefs.SetInt(ProgressKeys.CollectedItem(Room6Puzzles.HandleItem), 0);
        game.Enter();
        var picture = game.Find(Room6Puzzles.TilePictureName).GetComponent<EyePuzzlePiece>()!;
        var gate = game.Find(Room6TileWall.GateName);
        // The gate's height is kept as a plain number before it moves, so the sink can later be
        // measured from where it really stood.
        var gateTop = gate.Transform.Position.Y;

        for (var press = 1; press <= EyePuzzlePiece.CheatPresses; press++)
        {
            game.TapObject(Room6TileWall.TilePrefix + EyePuzzlePiece.CheatTile);
            game.Host.RunFrames(2);
        }
        // After CheatPresses presses the picture must still be unsolved; only the next one mends
        // it. This pins the limit exactly, so a count that is off by one in either direction
        // fails.
        Assert.False(picture.gameIsDone);
        game.TapObject(Room6TileWall.TilePrefix + EyePuzzlePiece.CheatTile);

        game.AssertSolved(EyePuzzlePiece.PuzzleNumber);
        Assert.All(picture.allPieces, tile => Assert.True(tile!.ShowsItsTarget));
        // The test taps no mover here: solving the picture sends the player to the alcove by
        // itself. Waiting for the camera to finish as well matters, because the handle is tapped
        // from that viewpoint.
        Assert.True(game.Host.RunUntil(() => game.Here == Room6Viewpoints.TileAlcove && !game.Camera.movingCameraToNewMover, maxFrames: 600));
        // Distance divided by speed gives the seconds the whole sink takes, so the wait follows
        // along if either constant is changed.
        game.Host.RunSeconds(EyePuzzlePiece.GateSink / EyePuzzlePiece.GateSpeed);
        Assert.Equal(gateTop - EyePuzzlePiece.GateSink, gate.Transform.Position.Y, 1);
        Room6Walk.Take(game, Room6TileWall.HandleName);
        game.AssertInTheBag(Room6Puzzles.HandleItem);
    }

    [Fact]
    public void The_red_wheel_works_only_near_it_and_with_its_handle_slides_the_holder_and_locks_on_within_five_centimetres()
    {
        using var game = new RoomGame(Room6Story.At(Room6Viewpoints.SunTerrace, Room6Story.ThirdVisit), Room6Scene.Name);
        // The lens and the gem are set as already placed, which leaves the handle as the one
        // missing part. The wheel's silence in the next steps can then be blamed on distance or on
        // the handle alone.
        game.Prefs.SetInt(ProgressKeys.PuzzleID(TurningGemGame.RedLens), 1);
        game.Prefs.SetInt(ProgressKeys.PuzzleID(TurningGemGame.RedGem), 1);
        game.Enter();
        var wheel = game.Find(Room6Puzzles.RedWheelName).GetComponent<TurningGemGame>()!;
        var holder = game.Find(Room6RedWheel.HolderName).Transform;
        // Vector3 is a value type, so this keeps the starting position, while holder goes on
        // giving the current one as the wheel slides it.
        var start = holder.Position;
        Assert.Equal(0.05f, wheel.laserAfterLense!.Color.A, 3);

        // From the middle of the terrace, more than √2 from the wheel, the plates do not answer.
        HoldPlate(game, TurningGemGame.TurnRightID, seconds: 1f);
        Assert.Equal(start, holder.Position);

        // At the wheel, but before its handle is on, they never answer either.
        game.DoubleTapMover(Room6Viewpoints.RedWheel);
        HoldPlate(game, TurningGemGame.TurnRightID, seconds: 1f);
        Assert.Equal(start, holder.Position);

        Room6Walk.Place(game, Room6Puzzles.HandleItem, Room6RedWheel.HandleHubSlotName);
        // Slightly more than one DistanceTick passes before the plates are tried again, so that
        // the wheel is not judged on what it knew before the tick.
        game.Host.RunSeconds(TurningGemGame.DistanceTick + 0.1f);
        // Back towards the left limit, where it already stands: it stays there.
        HoldPlate(game, TurningGemGame.TurnLeftID, seconds: 1f);
        Assert.Equal(start, holder.Position);
        // One second on moves it 0.15 along its rail towards the lens, and letting go stops it at once.
        HoldPlate(game, TurningGemGame.TurnRightID, seconds: 1f);
        var moved = Vector3.Distance(start, holder.Position);
        // The range around 0.15 leaves room for the frames on which a one-second hold begins and
        // ends, while still catching a wrong speed.
        Assert.InRange(moved, 0.14f, 0.16f);
        game.Host.RunSeconds(0.5f);
        Assert.Equal(moved, Vector3.Distance(start, holder.Position), 4);
        Assert.Equal(0, game.PuzzleKey(TurningGemGame.RedSolved));

        // At about 0.15 a second, eight seconds would carry the holder up to 1.2 further, more
        // than it needs. Holding on past the mark shows that the holder locks there by itself and
        // does not run over it.
        HoldPlate(game, TurningGemGame.TurnRightID, seconds: 8f);
        Assert.True(wheel.gameIsDone);
        Assert.True(Vector3.Distance(holder.Position, game.Find(Room6RedWheel.TargetName).Transform.Position) <= TurningGemGame.LockOnDistance);
        game.AssertSolved(TurningGemGame.RedSolved);
        Assert.True(game.Find(Room6RedWheel.StrikeName).ActiveSelf);
        var onTarget = holder.Position;
        // Once locked, the wheel must ignore its plates. The positions are compared exactly, so
        // even one frame of further sliding would fail.
        HoldPlate(game, TurningGemGame.TurnRightID, seconds: 1f);
        Assert.Equal(onTarget, holder.Position);
    }

    [Fact]
    public void The_charged_gem_counts_as_the_players_at_once_and_leaving_within_the_six_seconds_keeps_it()
    {
        using var game = new RoomGame(Room6Story.At(Room6Viewpoints.SunTerrace, store =>
        {
            Room6Story.FirstVisit(store);
            // As with the refused gem, the store stops just before the gem is charged, so this
            // test performs the charging itself.
            foreach (var id in (ReadOnlySpan<int>)[60, 57, 66, 25, 67])
            {
                store.SetInt(ProgressKeys.PuzzleID(id), 1);
            }
            store.SetInt(ProgressKeys.CollectedItem(Room6Puzzles.DullRedGemItem), 1);
        }), Room6Scene.Name);

        Room6Walk.Place(game, Room6Puzzles.DullRedGemItem, Room6Furnishings.RedHollowSlotName);

        // The charged gem is checked straight after the placing, before any time is run. That
        // early gift is what makes leaving during the charging harmless to the player's progress.
        game.AssertInTheBag(GemActivateGame.ChargedRedItem);
        Assert.True(game.Find(Room6Furnishings.RedGemOnAltarName).ActiveSelf);
        game.Host.RunSeconds(1f);
        Assert.Equal(game.Notice("key_27"), game.TopText);
        game.Host.RunSeconds(2f);

        // About three seconds have run, so the room is left in the middle of the charging and not
        // after it. Entering again must take the gem off the altar, since the player already
        // carries it.
        game.Enter();

        game.AssertInTheBag(GemActivateGame.ChargedRedItem);
        Assert.False(game.Find(Room6Furnishings.RedGemOnAltarName).ActiveSelf);
        // A full charging time runs after the return, so that any step left over from the
        // interrupted charging would have come due and could show up among the complaints.
        game.Host.RunSeconds(GemActivateGame.ChargeSeconds);
        Assert.Empty(game.Complaints);
    }

    [Theory]
    // With the crane's chest down (as the story has it by now) the stone only falls; were the chest still
    // hanging, the weight would be found back in the arrow cupboard, and the player would hear of it.
    [InlineData(1, 1, false)]
    [InlineData(0, 0, true)]
    public void The_weight_on_the_beam_drops_the_stone_down_the_shaft(int chestDown, int weightTakenAfter, bool hearsOfIt)
    {
        using var game = new RoomGame(Room6Story.At(Room6Viewpoints.TippingBeam, store =>
        {
            Room6Story.SecondVisit(store);
            // The crane's key is written after SecondVisit and so overrides whatever the visit
            // stored for it; the rest of the story is the same in both rows.
            store.SetInt(ProgressKeys.PuzzleID(DropRockGame.CranePuzzle), chestDown);
        }), Room6Scene.Name);
        var rock = game.Find(Room6Machines.RockName);
        var pivot = game.Find(Room6Machines.BeamPivotName).Transform;
        // The rotation is a value type and is kept as it was before the drop, while pivot stays
        // live; the last check compares the two.
        var raised = pivot.Rotation;

        Room6Walk.Place(game, Room6Puzzles.CounterweightItem, Room6Machines.BeamEndSlotName);
        game.AssertSolved(DropRockGame.PuzzleNumber);
        Assert.True(game.Find(Room6Machines.WeightOnBeamName).ActiveInHierarchy);
        game.Host.RunSeconds(DropRockGame.WeightBackTextDelay + 0.2f);

        Assert.Equal(weightTakenAfter, game.PuzzleKey(DropRockGame.WeightTakenPuzzle));
        // The remark counts as heard only if a text is showing and it is this very one. The row
        // that expects silence therefore still passes if some other text is on the screen.
        Assert.Equal(hearsOfIt, game.BottomShown && game.BottomText == game.Text("key_8"));
        Assert.True(game.Host.RunUntil(() => !rock.ActiveSelf, maxFrames: 300), "the stone never went down the shaft");
        Assert.NotEqual(raised, pivot.Rotation);
    }

    [Fact]
    public void The_lift_goes_nowhere_up_from_the_top_of_its_shaft()
    {
        using var game = new RoomGame(Room6Story.FirstVisit, Room6Scene.Name);
        var lift = game.Find(Room6Puzzles.LiftName).GetComponent<HissGame>()!;
        var button = Room6Machines.LiftButtonPrefix + HissTrips.Up;
        Room6Walk.BringIntoView(game, game.Find(button).Transform.Position);

        game.TapObject(button);
        // Half a hundred frames are not needed: a ride that was going to start would show within
        // these 30, and then moveHiss or the scene name would give it away.
        game.Host.RunFrames(30);

        Assert.False(lift.moveHiss);
        Assert.Equal(Room6Scene.Name, game.SceneName);
    }

    /// <summary>
    /// Each row gives the button, the scene it should load and the viewpoint where the player
    /// should arrive there. The down button, for example, leads to "Room_5" at viewpoint 0.
    /// </summary>
    [Theory]
    [InlineData(HissTrips.WellCourt, "Room_2", 4)]
    [InlineData(HissTrips.Down, "Room_5", 0)]
    public void The_lift_rides_down_to_its_room_or_brings_the_cabin_back_while_that_room_is_not_built(int button, string scene, int mover)
    {
        using var game = new RoomGame(Room6Story.FirstVisit, Room6Scene.Name);
        var lift = game.Find(Room6Puzzles.LiftName).GetComponent<HissGame>()!;
        var name = Room6Machines.LiftButtonPrefix + button;
        Room6Walk.BringIntoView(game, game.Find(name).Transform.Position);

        game.TapObject(name);
        Assert.True(game.Host.RunUntil(() => lift.moveHiss, maxFrames: 60), $"button {button} set off no ride");
        Assert.Equal(scene, lift.myLevelLoader!.levelToLoad);
        Assert.Equal(mover, lift.myLevelLoader.startingLocation);

        // The scene list decides which ending is checked. A listed room must be reached at the
        // right viewpoint; for an unlisted one the loader gives up and the cabin returns. Adding
        // the scene to the list switches its row to the first ending with no change here.
        if (GameScenes.CreateList().IndexOf(scene) >= 0)
        {
            game.ArriveIn(scene);
            Assert.Equal(mover, game.Here);
            return;
        }
        // The cabin comes back and the player may press again.
        Assert.True(game.Host.RunUntil(() => lift.myLevelLoader.roomChangeGivenUp && !lift.moveHiss, maxFrames: 1200), "the cabin never came back");
        Assert.Equal(Room6Scene.Name, game.SceneName);
        // The ride must not leave the player locked out, so input has to be free again once the
        // cabin is back.
        Assert.False(game.Camera.lockInput);
    }

    [Fact]
    public void Every_solved_puzzle_is_found_open_on_entering_with_no_sound_of_its_opening_and_no_walk()
    {
        using var game = new RoomGame(Room6Story.At(Room6Viewpoints.SunTerrace, Room6Story.FourthVisit), Room6Scene.Name);
        // FourthVisit stands before the blue gem is charged, so its key is added to have both gems
        // done when the room is entered again.
        game.Prefs.SetInt(ProgressKeys.PuzzleID(GemActivateGame.BluePuzzle), 1);
        game.Enter();
        // A walk, a movement or a sound set off wrongly by a solved puzzle needs some frames to
        // show itself, so the room runs for a while before anything is checked.
        game.Host.RunFrames(30);

        Assert.Equal(Room6Viewpoints.SunTerrace, game.Here);
        Assert.False(game.Camera.movingCameraToNewMover);
        Assert.Equal(game.Mover(Room6Viewpoints.SunTerrace).Pose.Position, game.Camera.Transform.Position);
        Assert.Equal(Room6Furnishings.LockBarPosition.Y + MemoryGame.LockLift, game.Find(Room6Furnishings.LockBarName).Transform.Position.Y, 3);
        for (var id = 0; id < Room6Machines.PillarCount; id++)
        {
            Assert.Equal(Room6Machines.PillarTop(id), game.Find(Room6Machines.PillarPrefix + id).Transform.Position);
        }
        Assert.False(game.Find(Room6Machines.PillarBlockerName).ActiveSelf);
        Assert.Equal(Room6Machines.GatePosition.Y + WallPiecePuzzle.GateLift, game.Find(Room6Machines.GateName).Transform.Position.Y, 3);
        Assert.True(game.Find(Room6Furnishings.PieceInReliefName).ActiveSelf);
        Assert.False(game.Find(Room6Furnishings.RedGemOnAltarName).ActiveSelf);
        Assert.False(game.Find(Room6Furnishings.BlueGemOnAltarName).ActiveSelf);
        var picture = game.Find(Room6Puzzles.TilePictureName).GetComponent<EyePuzzlePiece>()!;
        Assert.All(picture.allPieces, tile => Assert.True(tile!.ShowsItsTarget));
        // A gate below zero height has sunk out of the way, so the alcove is open without the
        // sinking being played again.
        Assert.True(game.Find(Room6TileWall.GateName).Transform.Position.Y < 0f);
        Assert.Equal(game.Find(Room6RedWheel.TargetName).Transform.Position, game.Find(Room6RedWheel.HolderName).Transform.Position);
        Assert.True(game.Find(Room6RedWheel.BeamPastLensName).GetComponent<LineRenderer>()!.Enabled);
        Assert.False(game.Find(Room6Machines.RockName).ActiveSelf);
        Assert.True(game.Find(Room6Machines.WeightOnBeamName).ActiveInHierarchy);
        // The beam lies swung down, its long end under the weight, as the drop left it.
        var swung = Euler.ToQuaternion(Room6Machines.BeamRaised + game.Find(Room6Puzzles.TippingBeamName).GetComponent<TippingBeam>()!.swing, Room6Machines.BeamBearing, 0f);
        // A quaternion and its negative describe the same rotation, hence the absolute value. The
        // dot product is the cosine of half the angle between the two, so 0.9999 allows a
        // difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(swung, game.Find(Room6Machines.BeamPivotName).Transform.Rotation)) > 0.9999f, "the beam does not lie swung down");
        Assert.Empty(game.Complaints);
        // The solved beam goes on humming as long as it shines; nothing that opened plays its sound again.
        var heard = ((NullAudioBackend)game.Host.Runtime.Audio).Played;
        string[] openings =
        [
            LockClips.LockBarName, LockClips.GateLoopName, BoardClips.PillarGrindName, BoardClips.PillarButtonName,
            BoardClips.TileSelectName, BoardClips.TileSwapName, EventClips.GemHumName, EventClips.RockFallName,
            EventClips.RockThudName, EventClips.GlassBreakingName, LightClips.WheelGrindingName, MachineClips.LiftChainsName,
        ];
        Assert.DoesNotContain(heard, openings.Contains);
    }

    /// <summary>
    /// The Route trait lets the four full visits be picked out or left out by a test filter. Each
    /// starts from its own stored story state, so a failure in one visit does not carry over into
    /// the next.
    /// </summary>
    [Fact]
    [Trait("Route", "Room_6")]
    public void The_first_visit_plays_from_the_lift_to_the_handle_and_back_down()
    {
        using var game = new RoomGame(Room6Story.FirstVisit, Room6Scene.Name);

        Room6Walk.FirstVisit(game);

        Assert.Equal(Room2Scene.Name, game.SceneName);
    }

    [Fact]
    [Trait("Route", "Room_6")]
    public void The_second_visit_drops_the_stone_down_the_shaft()
    {
        using var game = new RoomGame(Room6Story.SecondVisit, Room6Scene.Name);

        Room6Walk.SecondVisit(game);

        Assert.Equal(Room2Scene.Name, game.SceneName);
        // The key is checked after the ride down, which shows that the dropped stone stays
        // recorded once the room has been left.
        game.AssertSolved(DropRockGame.PuzzleNumber);
    }

    [Fact]
    [Trait("Route", "Room_6")]
    public void The_third_visit_sets_the_red_wheel_and_its_beam_finds_its_mark()
    {
        using var game = new RoomGame(Room6Story.ThirdVisit, Room6Scene.Name);

        Room6Walk.ThirdVisit(game);

        Assert.Equal(Room2Scene.Name, game.SceneName);
    }

    [Fact]
    [Trait("Route", "Room_6")]
    public void The_fourth_visit_charges_the_blue_gem_and_rides_down_towards_the_crypt()
    {
        using var game = new RoomGame(Room6Story.FourthVisit, Room6Scene.Name);

        // This visit heads for a room other than the well court, so unlike the other three it is
        // not followed by a check of the scene reached.
        Room6Walk.FourthVisit(game);

        game.AssertInTheBag(GemActivateGame.ChargedBlueItem);
        // The cistern is not built yet: the lift says so and stays; nothing else complains.
        Assert.All(game.Complaints, line => Assert.Contains("\"Room_5\" is not in the scene list", line.Message, StringComparison.Ordinal));
    }

    /// <summary>
    /// Holds a plate down for the given time, then lets go. The view is turned first because the
    /// pointer goes to a point on the screen, and the extra frame at the end lets the release be
    /// handled before the caller reads any position.
    /// </summary>
    private static void HoldPlate(RoomGame game, int plate, float seconds)
    {
        var name = Room6RedWheel.TouchAreaPrefix + plate;
        Room6Walk.BringIntoView(game, game.Find(name).Transform.Position);
        game.Host.PointerDown(game.OnScreen(name));
        game.Host.RunSeconds(seconds);
        game.Host.PointerUp();
        game.Host.RunFrame();
    }

    /// <summary>
    /// Presses one pillar hole or the reset button and returns once the pillars rest. The settle
    /// frames come first because a wait begun before the movement starts would end at once; the
    /// reset passes 40 instead of the usual 5.
    /// </summary>
    private static void Press(RoomGame game, PelarPussle pillars, string part, int settle = 5)
    {
        Room6Walk.BringIntoView(game, game.Find(part).Transform.Position);
        game.TapObject(part);
        game.Host.RunFrames(settle);
        Assert.True(game.Host.RunUntil(() => !pillars.anyPelareIsMoving, maxFrames: 120));
    }

    /// <summary>
    /// Level 0 is the height of a solved pillar, and each level up or down adds or takes one
    /// LevelHeight. A level of -1 therefore expects PillarTop minus one LevelHeight, compared to
    /// three decimals.
    /// </summary>
    private static void AssertLevels(RoomGame game, int[] levels)
    {
        for (var id = 0; id < levels.Length; id++)
        {
            var expected = Room6Machines.PillarTop(id).Y + (PelarPussle.LevelHeight * levels[id]);
            Assert.Equal(expected, game.Find(Room6Machines.PillarPrefix + id).Transform.Position.Y, 3);
        }
    }

    /// <summary>
    /// The selection tints are read from the renderer on the tile's own object, so a tile without
    /// one fails the test at once.
    /// </summary>
    private static MeshRenderer Face(RoomGame game, int tile) => game.Find(Room6TileWall.TilePrefix + tile).GetComponent<MeshRenderer>()!;

    // A taken thing can no longer be tapped, and nothing of it is drawn.
    private static void AssertGone(RoomGame game, string name)
    {
        var item = game.Find(name);
        Assert.False(item.GetComponent<Collider>()!.Enabled);
        // Only direct children are looked at, and the object itself may stay active with its
        // collider off. The letter is different: it is switched off as a whole, so its test checks
        // ActiveSelf instead.
        for (var i = 0; i < item.Transform.ChildCount; i++)
        {
            Assert.False(item.Transform.GetChild(i).SceneObject.ActiveInHierarchy, $"{item.Transform.GetChild(i).SceneObject.Name} of {name} is still drawn");
        }
    }
}
