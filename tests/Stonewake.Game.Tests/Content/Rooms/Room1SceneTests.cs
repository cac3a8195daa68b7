using System.Numerics;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Route;

namespace Stonewake.Game.Tests.Content.Rooms;

public sealed class Room1SceneTests
{
    // The viewpoint graph of the room plan, by mover id.
    private static readonly int[][] PlannedWays =
    [
        [3, 4, 5, 17], [6, 7, 8, 9], [3, 4], [0, 2, 4, 6, 17], [0, 2, 3], [0],
        [1, 3, 7, 17], [1, 6], [1, 9, 10, 11], [1, 8, 11], [8, 11], [8, 9, 10, 12, 13, 15],
        [11, 15], [11, 15], [15, 16], [11, 12, 13, 14, 16], [14, 15], [0, 3, 6],
    ];

    [Fact]
    public void The_room_builds_and_starts_without_a_warning_or_an_error()
    {
        using var game = new RoomGame(NewGame);

        game.Host.RunFrames(5);

        Assert.Empty(game.Complaints);
        Assert.Equal(Room1Viewpoints.Count, game.Parent.movers.Length);
    }

    [Fact]
    public void Every_mover_lists_all_eighteen_and_the_ways_are_the_planned_symmetric_graph()
    {
        using var game = new RoomGame();

        game.AssertPlannedWays(PlannedWays);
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
        using var game = new RoomGame(NewGame);
        Assert.Equal(0, game.Here);

        // Letter 1 lies open as the game begins; closing it starts the tutorial.
        Assert.True(game.Find(ReadersBuilder.LetterReaderName).ActiveInHierarchy);
        Assert.False(game.Camera.Enabled);
        game.Host.PressButton(ReadersBuilder.CloseLetterButtonName);
        Assert.False(game.Find(ReadersBuilder.LetterReaderName).ActiveInHierarchy);
        Assert.True(game.Camera.Enabled);
        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.ShowFirstLetter));
        Assert.Equal(game.Notice("key_54"), game.TopText);

        // The gate: a double tap on any other mover in view leaves the camera where it is.
        foreach (var refused in new[] { 3 })
        {
            game.DoubleTapMover(refused);
            Assert.Same(game.Mover(refused), game.Camera.lastMoverClicked);
            Assert.Equal(0, game.Here);
            Assert.Equal(game.Mover(0).Pose.Position, game.Camera.Transform.Position);
        }

        game.WalkOnTo(17);
        Assert.Equal(game.Notice("key_55"), game.TopText);

        // Taking the crank from the guardian's hand opens the tutorial gate and puts it in the bag.
        game.TapObject(Room1Furnishings.CrankName);
        var crank = game.Find(Room1Furnishings.CrankName);
        Assert.All(RoomParts.Parts(crank), part => Assert.False(part!.ActiveInHierarchy));
        game.AssertSolved(77);
        game.AssertInTheBag(Room1Puzzles.CrankItem);
        Assert.True(game.Find(InventoryBuilder.PreviewFrameName).ActiveInHierarchy);
        Assert.Equal(game.Notice("item_2"), game.TopText);

        // Steps back the way it came and goes round to the grille.
        game.StepBackTo(0);
        game.DoubleTapMover(3);
        Assert.False(game.Find(InventoryBuilder.PreviewFrameName).ActiveInHierarchy);
        game.WalkOnTo(6);
        Assert.Equal(game.Notice("key_56"), game.TopText);
        Assert.False(game.Mover(1).IsTappable);

        // The bag, the next step of the tutorial, and the crank dragged onto the winch: the grille grinds
        // up and the way beyond opens when it is fully up.
        TurnUntilInView(game, Room1Furnishings.WinchSocketName);
        game.PressBag();
        Assert.True(game.Inventory.inventoryIsOpen);
        Assert.Equal(game.Notice("key_57"), game.TopText);
        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.TutorialStep4));
        game.DragItemOnto(Room1Puzzles.CrankItem, Room1Furnishings.WinchSocketName);
        game.AssertSolved(39);
        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.CollectedItem(Room1Puzzles.CrankItem)));
        Assert.False(game.Inventory.inventoryIsOpen);
        Assert.Equal(game.Text("key_62"), game.BottomText);
        Assert.True(game.Host.RunUntil(() => game.Mover(1).IsTappable, maxFrames: 600));

        // Back a step and over to the sun relief, where the third note is found, then back to the grille.
        game.StepBackTo(3);
        game.TurnUntilInView(game.Mover(2).Transform.Position, toTheRight: false);
        game.WalkOnTo(2);
        Assert.Equal('1', game.Prefs.GetString(ProgressKeys.CollectedNotes)[3]);
        Assert.Equal(game.Notice("key_11"), game.TopText);
        game.StepBack();
        game.WalkOnTo(6);

        // Step 5 shows as the walk through the doorway starts.
        game.Host.DoubleTap(MoverBuilder.MoverName(1));
        Assert.True(game.Camera.movingCameraToNewMover);
        Assert.Equal(game.Notice("key_58"), game.TopText);
        Assert.True(game.Host.RunUntil(() => !game.Camera.movingCameraToNewMover, maxFrames: 1200));
        Assert.Equal(1, game.Here);

        // The hall's markers are in view as each walk ends: no looking down first.
        game.DoubleTapMover(8);
        game.DoubleTapMover(11);
        game.WalkOnTo(15);
        Assert.Equal(game.Notice("key_53"), game.TopText);
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.CheckPoint(1)));
        Assert.False(game.Mover(16).IsTappable);

        // A tap on the lock beam swings it up and the door open; then the passage can be walked.
        game.TapObject(Room1Furnishings.LockBeamName);
        game.AssertSolved(24);
        Assert.True(game.Host.RunUntil(() => game.Mover(16).IsTappable, maxFrames: 1200));
        game.WalkOnTo(16);
        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.StartingLocation));
    }

    [Theory]
    [InlineData(2, "Sun relief", "key_60")]
    [InlineData(4, "Rubble heap", "key_61")]
    [InlineData(5, "Collapsed stair top", "key_63")]
    [InlineData(12, "Painted sun", "key_64")]
    [InlineData(13, "Sealed jar", "key_65")]
    [InlineData(6, "Grille", "key_66")]
    [InlineData(17, "Guardian's body", "key_152")]
    public void A_tapped_remark_shows_its_text(int from, string target, string key)
    {
        using var game = new RoomGame(store =>
        {
            store.SetInt(ProgressKeys.PuzzleID(77), 1);
            store.SetInt(ProgressKeys.StartingLocation, from);
        });

        game.TapObject(target);

        Assert.True(game.BottomShown);
        Assert.Equal(game.Text(key), game.BottomText);
    }

    [Fact]
    public void The_guardian_grips_something_until_the_crank_is_taken_and_taking_it_says_where_it_belongs()
    {
        using var game = new RoomGame(store =>
        {
            NewGame(store);
            store.SetInt(ProgressKeys.ShowFirstLetter, 0);
        });
        game.DoubleTapMover(17);

        game.TapObject(Room1Furnishings.GuardianGrippingName);
        Assert.Equal(game.Text("key_69"), game.BottomText);

        game.TapObject(Room1Furnishings.CrankName);
        Assert.True(game.BottomShown);
        Assert.Equal(game.Text("key_153"), game.BottomText);

        game.Host.RunSeconds(6f);
        game.TapObject(Room1Furnishings.GuardianBodyName);
        Assert.Equal(game.Text("key_152"), game.BottomText);
        Assert.False(game.Find(Room1Furnishings.GuardianGrippingName).ActiveInHierarchy);

        // A room entered with the crank taken starts with the empty hand.
        game.Enter();
        Assert.False(game.Find(Room1Furnishings.GuardianGrippingName).ActiveInHierarchy);
    }

    [Fact]
    public void The_closed_door_speaks_until_it_is_open()
    {
        using var game = new RoomGame(store => store.SetInt(ProgressKeys.StartingLocation, 15));

        // Above the lock beam, so the tap meets the leaf.
        game.TapNear(Room1Furnishings.DoorLeafName, new Vector3(-0.4f, 0.9f, -0.08f));

        Assert.True(game.BottomShown);
        Assert.Equal(game.Text("key_67"), game.BottomText);
    }

    [Fact]
    public void The_grille_speaks_only_while_it_is_down()
    {
        using var game = new RoomGame(store =>
        {
            store.SetInt(ProgressKeys.PuzzleID(77), 1);
            store.SetInt(ProgressKeys.StartingLocation, 6);
        });
        var doorway = game.OnScreen("Grille");
        game.TapObject("Grille");
        Assert.Equal(game.Text("key_66"), game.BottomText);

        // With the grille up (and the door at the hall's end open, so nothing beyond speaks either).
        game.Prefs.SetInt(ProgressKeys.PuzzleID(39), 1);
        game.Prefs.SetInt(ProgressKeys.PuzzleID(24), 1);
        game.Enter();
        Assert.Equal(4.5f, game.Find("Grille").Transform.Position.Y, 3);

        // Where it stood, a tap now goes through the open doorway.
        game.Host.Tap(doorway);
        Assert.False(game.BottomShown);
    }

    private static void NewGame(Stonewake.Engine.Storage.PreferenceStore store)
    {
        ProgressResets.RunFirstStartInitialisation(store);
        ProgressResets.ResetForNewGame(store);
    }

    // The winch stands to the right of the grille: the view turns (a sideways drag over the sky) until
    // it is well in view, left of where the inventory panel opens.
    private static void TurnUntilInView(RoomGame game, string target)
    {
        for (var i = 0; i < 20 && game.Host.ScreenPointOf(target).X > 760f; i++)
        {
            game.Host.Drag(new Vector2(700f, 560f), new Vector2(620f, 560f), frames: 4);
        }
        var point = game.Host.ScreenPointOf(target);
        Assert.True(point.X is > 100f and < 1000f && point.Y is > 180f and < 590f, $"{target} is at {point}");
    }
}
