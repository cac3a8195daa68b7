/*
 * Drives the vase puzzle frame by frame in a room built by VaseRoom.Build and checks the order of
 * its stages. Placing the item sets the key at once and starts the vase; the vase's arrival starts
 * the grille, and the grille's arrival brings back the mover behind the bars. The other tests
 * enter with the key already stored, leave in mid-movement, or send a press in place of an item.
 * Two helpers read the finished look and the gate's loop for them.
 */
using Stonewake.Engine.Physics;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class VasGameTests
{
    [Fact]
    public void The_vase_slides_home_first_then_the_grille_opens_and_only_then_the_mover_behind_the_bars_returns()
    {
        using var room = new GateRoom(VaseRoom.Build);
        var puzzle = room.Puzzle<VasGame>();
        var grilleStart = room.Part(VaseRoom.Grille).Position;
        var camera = room.Find(VaseRoom.Camera).GetComponent<CameraController_L1>()!;

        room.PlaceItem(VaseRoom.SlotId);

        Assert.True(room.KeySet(VaseRoom.KeyId));
        // The bars' object is active in an untouched room, so it is the placing that hides it.
        Assert.False(room.Find(VaseRoom.BehindBars).ActiveSelf);
        Assert.Equal(["Vase sounds 0", "Vase sounds own"], room.Played);
        Assert.True(camera.movingCameraToNewMover && camera.lockInput);
        Assert.Same(room.Mover(VaseRoom.WatchMover), camera.lastMoverClicked);

        // Stops at frame 178 of 180, where the vase must still be moving and the grille must not
        // have stirred.
        room.Host.RunFrames(VaseRoom.VaseFrames - 2);

        Assert.True(puzzle.moveVase);
        Assert.False(puzzle.moveGaller);
        Assert.Equal(grilleStart, room.Part(VaseRoom.Grille).Position);
        Assert.False(GateLoopPlaying(room));

        // The end may fall a few frames either side of the nominal count, so up to 4 more are
        // allowed: 178 to 182 in all.
        Assert.True(room.Host.RunUntil(() => !puzzle.moveVase, maxFrames: 4));

        Assert.Equal(room.Part(VaseRoom.VaseTarget).Position, room.Part(VaseRoom.Vase).Position);
        Assert.True(puzzle.moveGaller);
        Assert.True(GateLoopPlaying(room));
        Assert.Equal("Gate sounds loop", room.Played[^1]);

        // 117 of the grille's 120 frames: it has left its start, yet its collider still blocks and
        // the bars' mover is still hidden.
        room.Host.RunFrames(VaseRoom.GrilleFrames - 3);

        Assert.NotEqual(grilleStart, room.Part(VaseRoom.Grille).Position);
        Assert.False(room.Find(VaseRoom.BehindBars).ActiveSelf);
        Assert.True(room.Find(VaseRoom.Grille).GetComponent<Collider>()!.Enabled);

        Assert.True(room.Host.RunUntil(() => !puzzle.moveGaller, maxFrames: 5));

        Assert.Equal(room.Part(VaseRoom.GrilleTarget).Position, room.Part(VaseRoom.Grille).Position);
        Assert.True(room.Find(VaseRoom.BehindBars).ActiveSelf);
        Assert.False(GateLoopPlaying(room));
        Assert.False(room.Find(VaseRoom.Grille).GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void With_the_vase_key_stored_the_room_starts_with_vase_and_grille_in_place_silently_and_the_camera_where_it_stood()
    {
        using var room = new GateRoom(VaseRoom.Build, solvedKeys: VaseRoom.KeyId);

        AssertSolvedLook(room);
        var camera = room.Find(VaseRoom.Camera).GetComponent<CameraController_L1>()!;
        Assert.False(camera.movingCameraToNewMover);
        Assert.Equal(VaseRoom.CameraStart, camera.Transform.Position);
        Assert.Empty(room.Played);

        // Placing the item again in a solved room must start nothing: no camera walk, no sound, no
        // movement.
        room.PlaceItem(VaseRoom.SlotId);
        room.Host.RunFrames(30);

        Assert.False(camera.movingCameraToNewMover);
        Assert.Empty(room.Played);
        Assert.True(room.Find(VaseRoom.BehindBars).ActiveSelf);
        AssertSolvedLook(room);
    }

    /// <summary>
    /// The cases leave after 90 frames, halfway through the vase's slide, and after 180 + 60 = 240,
    /// halfway through the grille's.
    /// </summary>
    [Theory]
    [InlineData(VaseRoom.VaseFrames / 2)]
    [InlineData(VaseRoom.VaseFrames + (VaseRoom.GrilleFrames / 2))]
    public void Leaving_while_the_vase_or_the_grille_moves_shows_both_in_place_on_return(int framesBeforeLeaving)
    {
        using var room = new GateRoom(VaseRoom.Build);
        room.PlaceItem(VaseRoom.SlotId);
        room.Host.RunFrames(framesBeforeLeaving);

        // The key was set on placing, before anything had moved, so the reloaded room has to show
        // the end state without playing the rest.
        room.Reload();

        AssertSolvedLook(room);
    }

    [Fact]
    public void A_press_is_no_message_for_the_vase()
    {
        using var room = new GateRoom(VaseRoom.Build);
        var vaseStart = room.Part(VaseRoom.Vase).Position;

        Assert.False(room.Press(0));
        room.Host.RunFrames(60);

        Assert.Equal(vaseStart, room.Part(VaseRoom.Vase).Position);
        Assert.False(room.KeySet(VaseRoom.KeyId));
        Assert.True(room.Find(VaseRoom.BehindBars).ActiveSelf);
        Assert.Empty(room.Played);
    }

    /// <summary>
    /// Positions are compared exactly, so both parts must land on their targets rather than stop
    /// near them.
    /// </summary>
    private static void AssertSolvedLook(GateRoom room)
    {
        Assert.Equal(room.Part(VaseRoom.VaseTarget).Position, room.Part(VaseRoom.Vase).Position);
        Assert.Equal(room.Part(VaseRoom.GrilleTarget).Position, room.Part(VaseRoom.Grille).Position);
        Assert.False(room.Find(VaseRoom.Grille).GetComponent<Collider>()!.Enabled);
    }

    /// <summary>
    /// Asks the source itself, since the list of played sounds tells that the loop began but not
    /// whether it has stopped.
    /// </summary>
    private static bool GateLoopPlaying(GateRoom room) => room.Find("Gate sounds").GetComponent<SoundPlayer>()!.mySource!.IsPlaying;
}
