using System.Numerics;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Ui;
using Stonewake.Game.Audio;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Route;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms;

public sealed class Room8SceneTests
{
    // The viewpoint graph of the room plan, by mover id.
    private static readonly int[][] PlannedWays = [[1, 7], [0, 2], [1, 3, 4], [2, 4], [2, 3, 5], [4, 6], [5], [0]];

    // The things the temple gave on the way up: the obsidian key, the ninth ring, the blue and the sun pyramid.
    private static readonly (int Item, int PickUp)[] BroughtFromTheTemple = [(31, 58), (30, 55), (33, 80), (28, 75)];

    // What the sounds of an opening are; found open, the room plays none of them.
    private static readonly string[] OpeningSounds =
    [
        GameClips.GrindingName, EventClips.RockThudName, BoardClips.RingCupboardName, BoardClips.RingClinkName,
        LightClips.PyramidPlacedName, LightClips.ObeliskChordName, LightClips.ObeliskDoorsName,
    ];

    [Fact]
    public void The_room_builds_and_starts_at_the_stair_head_without_a_warning_or_an_error()
    {
        using var game = new RoomGame(ComeUpTheStair(Room8Viewpoints.StairHead), Room8Scene.Name);

        game.Host.RunFrames(5);

        Assert.Empty(game.Complaints);
        Assert.Equal(Room8Viewpoints.Count, game.Parent.movers.Length);
        Assert.Equal(Room8Viewpoints.StairHead, game.Here);
        Assert.Equal("8", game.Prefs.GetString(ProgressKeys.LastRoomLoaded));
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.CheckPoint(Room8Viewpoints.CheckPoint)));
    }

    [Fact]
    public void Every_mover_lists_all_eight_and_the_ways_are_the_planned_symmetric_graph_with_both_exits()
    {
        using var game = new RoomGame(ComeUpTheStair(Room8Viewpoints.StairHead), Room8Scene.Name);

        game.AssertPlannedWays(PlannedWays);
        Assert.Equal(78, game.Mover(Room8Viewpoints.Court).onlyActiveIfPuzzleIDDone);
        Assert.Equal(13, game.Mover(Room8Viewpoints.ThePortal).onlyActiveIfPuzzleIDDone);
        Assert.Equal(8, game.Mover(Room8Viewpoints.StairHead).checkPointID);
        Assert.Equal(FinalScene.Name, game.Mover(Room8Viewpoints.ThePortal).myLevelLoader!.levelToLoad);
        Assert.Equal(0, game.Mover(Room8Viewpoints.ThePortal).myLevelLoader!.startingLocation);
        Assert.Equal("Room_4", game.Mover(Room8Viewpoints.StairDown).myLevelLoader!.levelToLoad);
        Assert.Equal(39, game.Mover(Room8Viewpoints.StairDown).myLevelLoader!.startingLocation);
        Assert.False(game.Mover(Room8Viewpoints.Court).IsTappable);
    }

    // A game continued at the stands has no steps to take back: the player turns round at each place on the
    // way to the stair, which leads down to the temple (not built yet, so the player stays).
    [Fact]
    public void From_a_game_continued_at_the_stands_the_player_turns_round_back_to_the_stair_down()
    {
        using var game = new RoomGame(ComeUpTheStair(Room8Viewpoints.ObeliskStands, obsidianDoorOpen: true), Room8Scene.Name);

        foreach (var back in new[] { Room8Viewpoints.Court, Room8Viewpoints.BeforeTheObsidianDoor, Room8Viewpoints.StairHead, Room8Viewpoints.StairDown })
        {
            game.TurnUntilInView(game.Mover(back).Transform.Position, toTheRight: false, within: 0.5f - RoomContract.EdgeMargin);
            game.WalkOnTo(back);
        }

        game.ArriveIn(Room4Scene.Name);
        Assert.Equal(39, game.Here);
        Assert.Equal(39, game.Prefs.GetInt(ProgressKeys.StartingLocation));
        Assert.Empty(game.Complaints);
    }

    // The player comes back to the game in the sanctum (the continue of the main menu starts the play-time
    // counter) and plays through to the final screen, which shows the stored time and this session's.
    [Fact]
    public void The_visit_from_the_stair_head_ends_on_the_final_screen_with_the_time_played()
    {
        const float playedBefore = 5400f;
        using var game = new RoomGame(OpenMenu(store =>
        {
            ComeUpTheStair(Room8Viewpoints.StairHead)(store);
            store.SetString(ProgressKeys.LastRoomLoaded, Room8Scene.RoomNumber);
            store.SetFloat(ProgressKeys.TimePlayed, playedBefore);
        }));
        game.Host.PressButton(MainMenuScene.ContinueButtonName);
        var started = game.Host.Runtime.Clock.Time;
        game.ArriveIn(Room8Scene.Name);

        Room8Walk.FirstVisit(game);

        var played = playedBefore + (game.Host.Runtime.Clock.Time - started);
        var text = game.Find(FinalScene.PlaytimeName).GetComponent<UiText>()!.Text;
        Assert.StartsWith("Total playtime:\n1 hours 3", text, StringComparison.Ordinal);
        Assert.Equal(FinalMenuScript.PlaytimeText(played, game.Host.Log), text);
        Assert.Empty(game.Complaints);
    }

    // Each stand takes its own pyramid only; the three may go on in any order, and only the third opens the doors.
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 2, 0)]
    public void The_pyramids_go_onto_their_own_stands_in_any_order_and_the_third_opens_the_final_doors(int first, int second, int third)
    {
        using var game = new RoomGame(store =>
        {
            // The door open, the ninth ring placed and the golden pyramid taken from the cupboard.
            ComeUpTheStair(Room8Viewpoints.ObeliskStands, obsidianDoorOpen: true)(store);
            foreach (var key in new[] { 47, 48, 79 })
            {
                store.SetInt(ProgressKeys.PuzzleID(key), 1);
            }
            store.SetInt(ProgressKeys.CollectedItem(Room8Puzzles.NinthRingItem), 0);
            store.SetInt(ProgressKeys.CollectedItem(Room8Puzzles.GoldenPyramidItem), 1);
        }, Room8Scene.Name);
        var obelisk = game.Find(Room8Puzzles.ObeliskControllerName).GetComponent<ObeliskGame>()!;

        // A pyramid on a stand shaped for another stays in the bag.
        game.PressBag();
        game.DragItemOnto(Room8Puzzles.StandItems[second], Room8Obelisk.StandName(first));
        Assert.Equal(0, game.PuzzleKey(ObeliskGame.FirstStandSlot + first));
        game.AssertInTheBag(Room8Puzzles.StandItems[second]);
        Assert.False(game.Find(Room8Obelisk.PlacedPyramidPrefix + first).ActiveInHierarchy);

        int[] order = [first, second, third];
        for (var i = 0; i < order.Length; i++)
        {
            Assert.Equal(0, game.PuzzleKey(13));
            Assert.False(obelisk.openDoors);
            game.OpenTheBag();
            game.DragItemOnto(Room8Puzzles.StandItems[order[i]], Room8Obelisk.StandName(order[i]));
            Assert.True(game.Find(Room8Obelisk.PlacedPyramidPrefix + order[i]).ActiveInHierarchy);
            Assert.True(game.Find(Room8Obelisk.BeamPrefix + order[i]).GetComponent<LineRenderer>()!.Enabled);
        }

        game.AssertSolved(13);
        Assert.True(obelisk.openDoors);
        Assert.True(game.Host.RunUntil(() => game.Here == Room8Viewpoints.BeforeTheFinalDoors && !game.Camera.movingCameraToNewMover, maxFrames: 1200));
        Assert.True(game.Find(Room8Obelisk.PortalName).ActiveInHierarchy);
        Assert.Empty(game.Complaints);
    }

    // Before the ninth ring is brought, eight rings can never make two, three, one and three; the pool takes
    // back the ring put on a peg last.
    [Fact]
    public void Without_the_ninth_ring_the_pegs_cannot_open_the_cupboard_and_the_pool_takes_rings_back()
    {
        using var game = new RoomGame(ComeUpTheStair(Room8Viewpoints.RingPegs, obsidianDoorOpen: true), Room8Scene.Name);
        Assert.False(game.Find(Room8Furnishings.RingPrefix + 8).ActiveSelf);

        foreach (var peg in Room8Walk.PegPresses)
        {
            game.TapObject(Room8Furnishings.PegPrefix + peg);
            game.Host.RunFrames(2);
        }
        var pegs = game.Find(Room8Puzzles.RingPegsName).GetComponent<GoldenRingPuzzle>()!;
        Assert.Equal([2, 3, 1, 2, 0], pegs.ringsOnEachPositions);
        Assert.Equal(0, game.PuzzleKey(48));

        game.TapObject(Room8Furnishings.PoolName);
        game.TapObject(Room8Furnishings.PoolName);
        Assert.Equal([2, 3, 1, 0, 2], pegs.ringsOnEachPositions);
        var ringInPool = game.Find(Room8Furnishings.RingPrefix + 7).Transform.Position;
        Assert.Equal(Room8Furnishings.PoolCentre.X, ringInPool.X, 3);
        Assert.Equal(Room8Furnishings.PoolCentre.Z, ringInPool.Z, 3);
        Assert.False(game.Find(Room8Furnishings.GoldenPyramidName).GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void A_sanctum_found_solved_stands_open_at_once_with_no_opening_sound_and_no_walk()
    {
        using var game = new RoomGame(store =>
        {
            ComeUpTheStair(Room8Viewpoints.StairHead)(store);
            foreach (var key in new[] { 78, 47, 48, 79, 10, 11, 12, 13 })
            {
                store.SetInt(ProgressKeys.PuzzleID(key), 1);
            }
        }, Room8Scene.Name);
        game.Host.RunFrames(60);

        Assert.Equal(Room8Viewpoints.StairHead, game.Here);
        Assert.Equal(game.Mover(Room8Viewpoints.StairHead).Pose.Position, game.Camera.Transform.Position);
        Assert.False(game.Camera.movingCameraToNewMover);
        var played = ((NullAudioBackend)game.Host.Runtime.Audio).Played;
        Assert.DoesNotContain(played, OpeningSounds.Contains);

        // The black door stands swung into the court, the way through it open.
        AssertTurned(game.Find(Room8Furnishings.ObsidianDoorName), Vector3.UnitY, -PyramidDoorGame.DoorSwing);
        Assert.True(game.Find(Room8Furnishings.KeyInLockName).ActiveInHierarchy);
        // The rings stand two, three, one and three; the cupboard is open and empty.
        Assert.Equal([2, 3, 1, 3, 0], game.Find(Room8Puzzles.RingPegsName).GetComponent<GoldenRingPuzzle>()!.ringsOnEachPositions);
        AssertTurned(game.Find(Room8Furnishings.CupboardDoorName), Vector3.UnitX, -GoldenRingPuzzle.SkapSwing);
        Assert.False(game.Find(Room8Furnishings.GoldenPyramidName).GetComponent<Collider>()!.Enabled);
        // The pyramids on their stands, the beams in the eye, the doors wide and the portal alight.
        for (var stand = 0; stand < ObeliskGame.StandCount; stand++)
        {
            Assert.True(game.Find(Room8Obelisk.PlacedPyramidPrefix + stand).ActiveInHierarchy);
            Assert.True(game.Find(Room8Obelisk.BeamPrefix + stand).GetComponent<LineRenderer>()!.Enabled);
        }
        AssertTurned(game.Find(Room8Obelisk.WestDoorName), Vector3.UnitX, ObeliskGame.DoorAngle);
        AssertTurned(game.Find(Room8Obelisk.EastDoorName), Vector3.UnitX, ObeliskGame.DoorAngle);
        Assert.True(game.Find(Room8Obelisk.PortalName).ActiveInHierarchy);
        Assert.True(game.Find(Room8Obelisk.FinalThoughtsName).ActiveInHierarchy);
        Assert.Empty(game.Complaints);

        // And the way from the stair head to the portal can be walked.
        game.DoubleTapMover(Room8Viewpoints.BeforeTheObsidianDoor);
        game.WalkOnTo(Room8Viewpoints.Court);
    }

    [Theory]
    [InlineData(Room8Viewpoints.BeforeTheObsidianDoor, Room8Furnishings.ObsidianLeafName, -0.6f, 0.3f, 0f, "key_135")]
    [InlineData(Room8Viewpoints.ObeliskStands, Room8Obelisk.ObeliskName, 0f, -2.6f, 0f, "key_136")]
    // On the table top beyond the last peg.
    [InlineData(Room8Viewpoints.RingPegs, Room8Furnishings.RingTableName, -0.2f, 0.45f, 0.75f, "key_137")]
    public void A_tapped_remark_shows_its_text(int from, string thing, float x, float y, float z, string key)
    {
        using var game = new RoomGame(ComeUpTheStair(from, obsidianDoorOpen: from != Room8Viewpoints.BeforeTheObsidianDoor), Room8Scene.Name);

        game.TapNear(thing, new Vector3(x, y, z));

        Assert.True(game.BottomShown);
        Assert.Equal(game.Text(key), game.BottomText);
    }

    [Fact]
    public void The_closing_words_before_the_doors_are_in_the_language_of_the_game()
    {
        using var game = new RoomGame(store =>
        {
            ComeUpTheStair(Room8Viewpoints.BeforeTheFinalDoors, obsidianDoorOpen: true)(store);
            store.SetInt(ProgressKeys.PuzzleID(13), 1);
            store.SetString(ProgressKeys.Localization, "Swedish");
        }, Room8Scene.Name);

        var lines = new List<TextMesh>();
        game.Find(Room8Obelisk.FinalThoughtsName).GetComponentsInChildren(lines);
        var swedish = ShippedTables.Parse("Swedish", new Stonewake.Engine.Diagnostics.GameLog());
        Assert.Equal([swedish["key_138"], swedish["key_139"]], lines.Select(l => l.Text));
    }

    // A game that has come up the processional stair from the temple, with what the temple gave.
    internal static Action<PreferenceStore> ComeUpTheStair(int mover, bool obsidianDoorOpen = false) => store =>
    {
        ProgressResets.RunFirstStartInitialisation(store);
        ProgressResets.ResetForNewGame(store);
        store.SetInt(ProgressKeys.ShowFirstLetter, 0);
        store.SetInt(ProgressKeys.PuzzleID(77), 1);
        foreach (var (item, pickUp) in BroughtFromTheTemple)
        {
            store.SetInt(ProgressKeys.CollectedItem(item), 1);
            store.SetInt(ProgressKeys.PuzzleID(pickUp), 1);
        }
        if (obsidianDoorOpen)
        {
            store.SetInt(ProgressKeys.PuzzleID(78), 1);
            store.SetInt(ProgressKeys.CollectedItem(31), 0);
        }
        store.SetInt(ProgressKeys.StartingLocation, mover);
    };

    private static void AssertTurned(SceneObject part, Vector3 axis, float degrees)
    {
        var turned = Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(part.Transform.LocalRotation), Quaternion.Normalize(StartRotation(part) * turned))) > 0.9999f, $"{part.Name} is not turned {degrees}° about its {axis}");
    }

    // The builders' rest pose of each moving part: the obsidian door square, the cupboard and the final
    // doors turned so that their own x axis runs along their hinge.
    private static Quaternion StartRotation(SceneObject part) => part.Name switch
    {
        Room8Furnishings.CupboardDoorName => Euler(0f, 270f, 0f),
        Room8Obelisk.WestDoorName => Euler(0f, 0f, 270f),
        Room8Obelisk.EastDoorName => Euler(0f, 0f, 90f),
        _ => Quaternion.Identity,
    };

    private static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, roll * MathF.PI / 180f);

    // The program started on its main menu, with a store of its own that goes with the host.
    private static HeadlessHost OpenMenu(Action<PreferenceStore> store)
    {
        var host = SharedRigPictures.LendTo(new HeadlessHost(GameScenes.CreateList(), new HeadlessHostOptions()));
        store(host.Runtime.Prefs);
        host.LoadScene(MainMenuScene.Name);
        host.RunFrames(2);
        return host;
    }
}
