using System.Numerics;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Tests.Content.Rooms;

public sealed class Room1SceneTests
{
    // The viewpoint graph of the room plan, by mover id.
    private static readonly int[][] PlannedWays =
    [
        [2, 3, 4, 5, 17], [6, 7, 8, 9], [0, 3, 4], [0, 2, 4, 6, 17], [0, 2, 3], [0],
        [1, 3, 7, 17], [1, 6], [1, 9, 10, 11], [1, 8, 11], [8, 11], [8, 9, 10, 12, 13, 15],
        [11, 15], [11, 15], [15, 16], [11, 12, 13, 14, 16], [14, 15], [0, 3, 6],
    ];

    [Fact]
    public void The_room_builds_and_starts_without_a_warning_or_an_error()
    {
        using var game = new Room1Game(NewGame);

        game.Host.RunFrames(5);

        Assert.Empty(game.Complaints);
        Assert.Equal(Room1Viewpoints.Count, game.Parent.movers.Length);
    }

    [Fact]
    public void Every_mover_lists_all_eighteen_and_the_ways_are_the_planned_symmetric_graph()
    {
        using var game = new Room1Game();

        for (var id = 0; id < Room1Viewpoints.Count; id++)
        {
            var mover = game.Mover(id);
            Assert.Equal(id, mover.myID);
            Assert.Equal(Room1Viewpoints.Count, mover.activateThese.Length);
            var listed = new List<int>();
            for (var other = 0; other < mover.activateThese.Length; other++)
            {
                if (mover.activateThese[other])
                {
                    listed.Add(other);
                    Assert.True(game.Mover(other).activateThese[id], $"mover {id} lists {other}, but not the other way");
                }
            }
            Assert.Equal(PlannedWays[id], listed);
            Assert.NotEqual(0f, mover.rot_X_Max);
            Assert.NotEqual(moverScript.NoTurningMarker, mover.rot_X_Max);
        }
        Assert.Equal(39, game.Mover(1).onlyActiveIfPuzzleIDDone);
        Assert.Equal(24, game.Mover(16).onlyActiveIfPuzzleIDDone);
        Assert.Equal(1, game.Mover(15).checkPointID);
        Assert.Equal(3, game.Mover(2).noteID);
        Assert.Equal("Room_2", game.Mover(16).myLevelLoader!.levelToLoad);
        Assert.Equal(0, game.Mover(16).myLevelLoader!.startingLocation);
    }

    [Fact]
    public void A_new_game_walks_from_the_stair_foot_through_the_tutorial_to_the_exit_side()
    {
        using var game = new Room1Game(NewGame);
        Assert.Equal(0, game.Here);

        // The gate: a double tap on any other mover in view leaves the camera where it is.
        foreach (var refused in new[] { 3, 2, 4 })
        {
            game.DoubleTapMover(refused);
            Assert.Same(game.Mover(refused), game.Camera.lastMoverClicked);
            Assert.Equal(0, game.Here);
            Assert.Equal(game.Mover(0).Pose.Position, game.Camera.Transform.Position);
        }

        game.DoubleTapMover(17);
        Assert.Equal(17, game.Here);
        Assert.Equal(game.Notice("key_55"), game.TopText);

        // Taking the crank from the guardian's hand opens the tutorial gate.
        game.TapObject(Room1Furnishings.CrankName);
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.PuzzleID(77)));
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.CollectedItem(2)));

        // Steps back the way it came and goes round to the grille.
        game.StepBack();
        Assert.Equal(0, game.Here);
        game.DoubleTapMover(3);
        game.DoubleTapMover(6);
        Assert.Equal(6, game.Here);
        Assert.Equal(game.Notice("key_56"), game.TopText);
        Assert.False(game.Mover(1).IsTappable);

        // The crank goes onto the winch as the inventory's drop will put it; the grille grinds up and
        // the way beyond opens when it is fully up.
        game.Find(Room1Furnishings.WinchSocketName).GetComponent<WaitingForObject>()!.justGotTheCorrectItem();
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.PuzzleID(39)));
        Assert.True(game.Host.RunUntil(() => game.Mover(1).IsTappable, maxFrames: 600));

        // Step 5 shows as the walk through the doorway starts.
        game.Host.DoubleTap(MoverBuilder.MoverName(1));
        Assert.True(game.Camera.movingCameraToNewMover);
        Assert.Equal(game.Notice("key_58"), game.TopText);
        Assert.True(game.Host.RunUntil(() => !game.Camera.movingCameraToNewMover, maxFrames: 1200));
        Assert.Equal(1, game.Here);

        LookDown(game);
        game.DoubleTapMover(8);
        game.DoubleTapMover(11);
        LookDown(game);
        game.DoubleTapMover(15);
        Assert.Equal(15, game.Here);
        Assert.Equal(game.Notice("key_53"), game.TopText);
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.CheckPoint(1)));
        Assert.False(game.Mover(16).IsTappable);

        // A tap on the lock beam swings it up and the door open; then the passage can be walked.
        game.TapObject(Room1Furnishings.LockBeamName);
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.PuzzleID(24)));
        Assert.True(game.Host.RunUntil(() => game.Mover(16).IsTappable, maxFrames: 1200));
        game.DoubleTapMover(16);
        Assert.Equal(16, game.Here);
        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.StartingLocation));
    }

    [Theory]
    [InlineData(2, "Sun relief", "key_60")]
    [InlineData(4, "Rubble heap", "key_61")]
    [InlineData(5, "Collapsed stair top", "key_63")]
    [InlineData(12, "Painted sun", "key_64")]
    [InlineData(13, "Sealed jar", "key_65")]
    [InlineData(6, "Grille", "key_66")]
    [InlineData(17, "Guardian's body", "key_69")]
    public void A_tapped_remark_shows_its_text(int from, string target, string key)
    {
        using var game = new Room1Game(store =>
        {
            store.SetInt(ProgressKeys.PuzzleID(77), 1);
            store.SetInt(ProgressKeys.StartingLocation, from);
        });

        game.TapObject(target);

        Assert.True(game.BottomShown);
        Assert.Equal(game.Text(key), game.BottomText);
    }

    [Fact]
    public void The_closed_door_speaks_until_it_is_open()
    {
        using var game = new Room1Game(store => store.SetInt(ProgressKeys.StartingLocation, 15));

        // Above the lock beam, so the tap meets the leaf.
        game.TapWorld(new Vector3(-0.4f, 2.3f, 28.22f));

        Assert.True(game.BottomShown);
        Assert.Equal(game.Text("key_67"), game.BottomText);
    }

    [Fact]
    public void The_grille_speaks_only_while_it_is_down()
    {
        using var game = new Room1Game(store =>
        {
            store.SetInt(ProgressKeys.PuzzleID(77), 1);
            store.SetInt(ProgressKeys.StartingLocation, 6);
        });
        game.TapObject("Grille");
        Assert.Equal(game.Text("key_66"), game.BottomText);

        game.Prefs.SetInt(ProgressKeys.PuzzleID(39), 1);
        game.Enter();
        Assert.Equal(4.5f, game.Find("Grille").Transform.Position.Y, 3);

        game.TapObject("Grille");
        Assert.False(game.BottomShown);
    }

    private static void NewGame(Stonewake.Engine.Storage.PreferenceStore store)
    {
        ProgressResets.RunFirstStartInitialisation(store);
        ProgressResets.ResetForNewGame(store);
    }

    // A short drag upwards tilts the view down, so footprints close ahead come into view.
    private static void LookDown(Room1Game game)
    {
        var before = game.Camera.Transform.EulerAngles.X;
        game.Host.Drag(new Vector2(640f, 300f), new Vector2(640f, 340f), frames: 4);
        Assert.NotEqual(before, game.Camera.Transform.EulerAngles.X);
        game.Host.RunFrames(30);
    }
}
