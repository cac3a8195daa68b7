/*
 * Checks the court as it is laid out: its graph of viewpoints, the remarks of its things, what can
 * and cannot be taken, and the doorways to the rooms next to it. The store usually comes from
 * InCourtAt, which builds on NewGame and adds the progress and the standing place of a player who
 * has come through the stair hall. To see a later state, a test writes a puzzle key into
 * game.Prefs and calls game.Enter, because the room takes its state from the keys on entering.
 * Things are then found anew before they are checked.
 */
using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Storage;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Route;

namespace Stonewake.Game.Tests.Content.Rooms;

public sealed class Room2SceneTests
{
    // The viewpoint graph of the room plan, by mover id; m12 is the step back to the stair.
    private static readonly int[][] PlannedWays =
    [
        [1, 2, 8, 9, 12], [0, 2, 9], [0, 1, 5, 7, 8], [4, 5, 11], [3], [2, 3, 6, 8, 11], [5, 11],
        [2, 9, 11], [0, 2, 5], [0, 1, 7, 10], [9], [3, 5, 6, 7], [0],
    ];

    /// <summary>
    /// Starts from an untouched new game, so the room must also cope with a store that holds no
    /// progress in it.
    /// </summary>
    [Fact]
    public void The_room_builds_and_starts_without_a_warning_or_an_error()
    {
        using var game = new RoomGame(NewGame, Room2Scene.Name);

        game.Host.RunFrames(5);

        Assert.Empty(game.Complaints);
        Assert.Equal(Room2Viewpoints.Count, game.Parent.movers.Length);
        Assert.Equal(0, game.Here);
        // Rooms are recorded by bare number, and the same "2" forms the key that marks the visit.
        Assert.Equal("2", game.Prefs.GetString(ProgressKeys.LastRoomLoaded));
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.JustVisitedRoom("2")));
    }

    [Fact]
    public void Every_mover_lists_all_thirteen_and_the_ways_are_the_planned_symmetric_graph()
    {
        using var game = new RoomGame(room: Room2Scene.Name);

        game.AssertPlannedWays(PlannedWays);
        for (var id = 0; id < Room2Viewpoints.Count; id++)
        {
            var mover = game.Mover(id);
            // Viewpoint 2 is the one with a checkpoint, numbered 2 as well; 0 is expected
            // elsewhere.
            Assert.Equal(id == 2 ? 2 : 0, mover.checkPointID);
            Assert.Equal(0, mover.noteID);
        }
        // Two viewpoints are gated by a puzzle: 4, in the lift cabin, by puzzle 45, and 6 by
        // puzzle 4. A changed puzzle number has to be changed here too, or the way stays shut.
        Assert.Equal(45, game.Mover(4).onlyActiveIfPuzzleIDDone);
        Assert.Equal(4, game.Mover(6).onlyActiveIfPuzzleIDDone);
        // A way out names the room and the viewpoint to arrive at there. Mover 10 leads to
        // viewpoint 0 of Room_3 and mover 12 to viewpoint 15 of Room_1; the two crossing tests
        // below walk the same pairs.
        Assert.Equal("Room_3", game.Mover(10).myLevelLoader!.levelToLoad);
        Assert.Equal(0, game.Mover(10).myLevelLoader!.startingLocation);
        Assert.Equal("Room_1", game.Mover(12).myLevelLoader!.levelToLoad);
        Assert.Equal(15, game.Mover(12).myLevelLoader!.startingLocation);
    }

    // Each thing is tapped a little off its middle where something else stands before the middle (the
    // crack in the bricks, the buttons on the panel, the letter on the bedroll).
    [Theory]
    [InlineData(2, Room2Furnishings.GlassName, 0f, 0f, 0f, "key_70")]
    [InlineData(11, Room2Furnishings.RimStonePrefix + "4", 0f, 0f, 0.15f, "key_79")]
    [InlineData(1, Room2Furnishings.BedrollName, -0.1f, 0.06f, -0.5f, "key_75")]
    [InlineData(8, Room2Cauldron.BodyName, 0f, 0f, 0f, "key_74")]
    [InlineData(3, Room2BrickedArch.ArchName, -1f, 1f, 0f, "key_72")]
    [InlineData(5, Room2Crane.CradleSlotName, 0f, 0f, 0f, "key_73")]
    [InlineData(4, Room2LiftCabin.PanelName, 0f, 0f, 0.18f, "key_71")]
    public void A_tapped_remark_shows_its_text(int from, string thing, float x, float y, float z, string key)
    {
        using var game = new RoomGame(InCourtAt(from), Room2Scene.Name);

        // The row's numbers are an offset from the thing's own position. The bedroll, for
        // instance, is tapped 0.5 towards smaller Z, clear of the letter lying on it.
        game.TapNear(thing, new Vector3(x, y, z));

        Assert.True(game.BottomShown);
        Assert.Equal(game.Text(key), game.BottomText);
    }

    [Fact]
    public void The_chest_let_down_speaks_of_its_sun_shaped_lock_until_the_key_turns()
    {
        using var game = new RoomGame(store =>
        {
            // InCourtAt returns an action, so it is called on the store at once; the two puzzle
            // keys that let the chest down are added afterwards.
            InCourtAt(Room2Viewpoints.ChestOnTheGround)(store);
            store.SetInt(ProgressKeys.PuzzleID(3), 1);
            store.SetInt(ProgressKeys.PuzzleID(4), 1);
        }, Room2Scene.Name);

        game.TapObject(Room2Crane.LockedLidName);

        Assert.Equal(game.Text("key_78"), game.BottomText);
        // The lock's key is written straight to the store, without using the item, and entering
        // again is what makes the room show the open chest.
        game.Prefs.SetInt(ProgressKeys.PuzzleID(5), 1);
        game.Enter();
        Assert.False(game.Find(Room2Crane.LockedLidName).ActiveInHierarchy);
        Assert.True(game.Find(Room2Crane.JarName).CompareTag(CollectableScript.ObjectTag));
    }

    [Fact]
    public void The_glass_speaks_and_turns_the_hammer_away_only_while_the_rock_has_not_fallen()
    {
        using var game = new RoomGame(InCourtAt(2), Room2Scene.Name);
        var glass = game.Find(Room2Furnishings.GlassName);
        // The answer depends on the item dropped: 16 is turned away with text 77, while 13 gets no
        // text from the glass.
        Assert.Equal(77, glass.GetComponent<GotTextForItem>()!.textKeyForDroppedItem(16));
        Assert.Equal(GotTextForItem.NoText, glass.GetComponent<GotTextForItem>()!.textKeyForDroppedItem(13));

        game.Prefs.SetInt(ProgressKeys.PuzzleID(6), 1);
        game.Enter();

        // The rock has broken it: only shards are left round the rim, and nothing there speaks of the glass.
        Assert.False(game.Find(Room2Furnishings.GlassName).ActiveInHierarchy);
        Assert.True(game.Find(Room2Furnishings.BrokenGlassName).ActiveInHierarchy);
        // The glass is inactive by now, yet it can still be found and asked. It has to give no
        // text even then, not merely be out of sight.
        Assert.Equal(GotTextForItem.NoText, game.Find(Room2Furnishings.GlassName).GetComponent<GotTextForItem>()!.textKeyForDroppedItem(16));
    }

    /// <summary>
    /// A row gives the thing, the item number it becomes in the bag and the puzzle id under which
    /// the pick-up is recorded.
    /// </summary>
    [Theory]
    [InlineData(Room2Furnishings.TinderboxName, 10, 94)]
    [InlineData(Room2Furnishings.LanternName, 5, 95)]
    public void The_camp_gives_up_its_things_once(string name, int item, int pickUp)
    {
        using var game = new RoomGame(InCourtAt(1), Room2Scene.Name);

        game.TapObject(name);

        game.AssertInTheBag(item);
        game.AssertSolved(pickUp);
        AssertGone(game, name);
        // Entering again rebuilds the state from the store, so the second check shows that the
        // pick-up was saved and not just hidden for the moment.
        game.Enter();
        AssertGone(game, name);
    }

    /// <summary>
    /// A letter is kept apart from the items: its object goes from the bedroll and its number is
    /// looked for among the letters, not in the bag.
    /// </summary>
    [Fact]
    public void Letter_three_lies_on_the_bedroll_and_opens_in_the_reader()
    {
        using var game = new RoomGame(InCourtAt(1), Room2Scene.Name);

        game.TapObject(Room2Furnishings.LetterName);

        Assert.False(game.Find(Room2Furnishings.LetterName).ActiveSelf);
        Assert.True(game.HasLetter(3));
    }

    [Fact]
    public void What_lies_behind_a_closed_cover_cannot_be_taken()
    {
        // The lens under the glass: in view, out of reach.
        using var game = new RoomGame(InCourtAt(2), Room2Scene.Name);

        game.TapObject(Room2Furnishings.LensName);

        // Item 37 is the lens. Both the stored count and the object are checked, so a tap that hid
        // it without collecting it would fail too.
        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.CollectedItem(37)));
        Assert.True(game.Find(Room2Furnishings.LensName).ActiveSelf);
        // The oil is not in the shut cabinet at all until its hatch opens.
        Assert.False(game.Find(Room2Cupboard.FlaskName).ActiveInHierarchy);
    }

    [Fact]
    public void A_slot_filled_as_the_inventory_drop_fills_it_records_its_puzzle_and_shows_the_placed_item()
    {
        using var game = new RoomGame(InCourtAt(7), Room2Scene.Name);
        var cog = game.Find(Room2Cupboard.MountedCogName);
        Assert.False(cog.ActiveSelf);

        // Calls the slot's own handler, leaving out the drag, so a failure here points to the slot
        // and not to the inventory.
        game.Find(Room2Cupboard.GearHubSlotName).GetComponent<WaitingForObject>()!.justGotTheCorrectItem();

        game.AssertSolved(1);
        Assert.True(cog.ActiveSelf);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void The_lift_cabin_cannot_be_walked_to_while_the_arch_is_bricked_up()
    {
        using var game = new RoomGame(InCourtAt(3), Room2Scene.Name);

        // The flag and the tap are checked separately: even a tap aimed straight at the mover must
        // not register as a click, and the player stays at viewpoint 3.
        Assert.False(game.Mover(4).IsTappable);
        game.TapNear(MoverBuilder.MoverName(4), Vector3.Zero);

        Assert.Null(game.Camera.lastMoverClicked);
        Assert.Equal(3, game.Here);
    }

    [Fact]
    public void The_west_passage_leads_into_the_drum_hall_and_its_south_door_back_to_the_west_arch()
    {
        using var game = new RoomGame(InCourtAt(9), Room2Scene.Name);

        game.DoubleTapMover(Room2Viewpoints.WestPassage);
        game.ArriveIn(Room3Scene.Name);
        Assert.Equal(0, game.Here);
        Assert.Equal(game.Mover(0).Pose.Position, game.Camera.Transform.Position);

        // The way back lies behind the hall's entrance, in its doorway.
        game.TurnUntilInView(game.Mover(12).Transform.Position, toTheRight: true, within: 0.42f, game.FloorGrip);
        // Mover ids belong to the room that is loaded, so 12 is here the south door of the drum
        // hall and not the court's step back to the stair.
        game.DoubleTapMover(12);
        game.ArriveIn(Room2Scene.Name);

        // Viewpoint 9 is where the player left the court, so the way back must not end at the
        // entrance, viewpoint 0.
        Assert.Equal(9, game.Here);
        Assert.Equal(game.Mover(9).Pose.Position, game.Camera.Transform.Position);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void The_door_of_the_stair_hall_leads_to_the_court_entrance_and_the_doorway_back_to_the_barred_door()
    {
        // Opens in the stair hall, as no room is named. InCourtAt writes just progress and a
        // viewpoint number, so it serves here with a number of that hall.
        using var game = new RoomGame(store =>
        {
            InCourtAt(Room1Viewpoints.ArrivalFromWellCourt)(store);
            store.SetInt(ProgressKeys.PuzzleID(24), 1);
        });

        game.DoubleTapMover(16);
        game.ArriveIn(Room2Scene.Name);
        Assert.Equal(Room2Viewpoints.Entrance, game.Here);
        Assert.Equal(game.Mover(0).Pose.Position, game.Camera.Transform.Position);
        Assert.Equal("2", game.Prefs.GetString(ProgressKeys.LastRoomLoaded));
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.JustVisitedRoom("2")));

        // The way back lies behind: the view turns round to the doorway before it can be walked.
        game.TurnUntilInView(game.Mover(Room2Viewpoints.BackToTheStair).Transform.Position, toTheRight: true);
        game.DoubleTapMover(Room2Viewpoints.BackToTheStair);
        game.ArriveIn(Room1Scene.Name);

        // The arrival must match viewpoint 15, the starting location that the court's mover 12
        // names.
        Assert.Equal(Room1Viewpoints.ArrivalFromWellCourt, game.Here);
        Assert.Equal(game.Mover(15).Pose.Position, game.Camera.Transform.Position);
        Assert.Equal("1", game.Prefs.GetString(ProgressKeys.LastRoomLoaded));
    }

    // A game under way that has come through the stair hall: the tutorial gate is long open.
    private static Action<PreferenceStore> InCourtAt(int mover) => store =>
    {
        // Comes first, so that its resets cannot overwrite the keys set below.
        NewGame(store);
        // Coming from the stair hall: the first letter has been read and the tutorial gate passed.
        store.SetInt(ProgressKeys.ShowFirstLetter, 0);
        store.SetInt(ProgressKeys.PuzzleID(77), 1);
        store.SetInt(ProgressKeys.StartingLocation, mover);
    };

    // A taken item can no longer be tapped, and nothing of it is drawn.
    private static void AssertGone(RoomGame game, string name)
    {
        var item = game.Find(name);
        Assert.False(item.GetComponent<Collider>()!.Enabled);
        // Without children the loop below would check nothing and pass, so an item built without
        // parts has to fail here.
        Assert.NotEqual(0, item.Transform.ChildCount);
        for (var i = 0; i < item.Transform.ChildCount; i++)
        {
            var part = item.Transform.GetChild(i).SceneObject;
            Assert.False(part.ActiveInHierarchy, $"{part.Name} of {name} is still drawn");
        }
    }

    /// <summary>
    /// Gives a store the state of a first start followed by a new game, the common ground on which
    /// InCourtAt builds.
    /// </summary>
    private static void NewGame(PreferenceStore store)
    {
        ProgressResets.RunFirstStartInitialisation(store);
        ProgressResets.ResetForNewGame(store);
    }
}
