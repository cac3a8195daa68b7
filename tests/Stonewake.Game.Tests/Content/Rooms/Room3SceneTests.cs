using System.Numerics;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Storage;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Route;
using Hall = Stonewake.Game.Content.Rooms.Builders.Room3Viewpoints;

namespace Stonewake.Game.Tests.Content.Rooms;

public sealed class Room3SceneTests
{

    // The viewpoint graph of the room plan, by mover id; m7 and m12 are the exits, m13 the way in from the sun court.
    private static readonly int[][] PlannedWays =
    [
        [1, 2, 11, 12], [0, 2, 3, 11], [0, 1], [1, 4, 11], [3], [6, 11], [5, 7, 13],
        [6, 13], [9, 11], [8, 10, 11], [9], [0, 1, 3, 5, 8, 9], [0], [6, 7],
    ];

    [Fact]
    public void The_hall_builds_and_starts_dark_without_a_warning_or_an_error()
    {
        using var game = new RoomGame(InHallAt(Hall.Entrance), Room3Scene.Name);

        game.Host.RunFrames(5);

        Assert.Empty(game.Complaints);
        Assert.Equal(Hall.Count, game.Parent.movers.Length);
        Assert.Equal("3", game.Prefs.GetString(ProgressKeys.LastRoomLoaded));
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.JustVisitedRoom("3")));
        // The lamp is dry: no flame and none of the lit hall's lamps.
        Assert.False(game.Find(Room3Furnishings.LamplightName).ActiveInHierarchy);
    }

    [Fact]
    public void Every_mover_lists_all_fourteen_and_the_ways_are_the_planned_symmetric_graph()
    {
        using var game = new RoomGame(room: Room3Scene.Name);

        game.AssertPlannedWays(PlannedWays);
        for (var id = 0; id < Hall.Count; id++)
        {
            Assert.Equal(id == Hall.HallCentre ? Hall.CheckPoint : 0, game.Mover(id).checkPointID);
            Assert.Equal(id == Hall.Gallery ? Hall.FriezeNote : 0, game.Mover(id).noteID);
        }
        Assert.Equal(76, game.Mover(Hall.Gallery).onlyActiveIfPuzzleIDDone);
        Assert.Equal(29, game.Mover(Hall.BeyondTheGate).onlyActiveIfPuzzleIDDone);
        Assert.Equal(91, game.Mover(Hall.FarLedge).onlyActiveIfPuzzleIDDone);
        Assert.Equal("Room_4", game.Mover(Hall.NorthPassage).myLevelLoader!.levelToLoad);
        Assert.Equal(0, game.Mover(Hall.NorthPassage).myLevelLoader!.startingLocation);
        Assert.Equal("Room_2", game.Mover(Hall.SouthDoor).myLevelLoader!.levelToLoad);
        Assert.Equal(9, game.Mover(Hall.SouthDoor).myLevelLoader!.startingLocation);
    }

    [Fact]
    public void The_first_visit_lights_the_lamp_reads_the_score_beats_the_drums_and_leaves_for_the_sun_court()
    {
        using var game = new RoomGame(ArrivedFromTheWellCourt, Room3Scene.Name);

        Room3Walk.FirstVisit(game);

        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.StartingLocation));
        AssertLeftFor(game, "Room_4");
    }

    [Theory]
    [InlineData("with the iron cog")]
    [InlineData("with the bronze hammer")]
    public void Coming_back_from_the_sun_court_the_hall_is_crossed_to_the_well_court_arch(string carrying)
    {
        using var game = new RoomGame(carrying == "with the iron cog" ? BackFromTheSunCourt : BackWithTheHammer, Room3Scene.Name);

        Room3Walk.CrossToTheWellCourt(game);

        game.ArriveIn(Room2Scene.Name);
        Assert.Equal(Hall.SouthRoomArrival, game.Here);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void With_the_guardians_ring_the_hall_is_crossed_again_to_the_sun_court()
    {
        using var game = new RoomGame(OnWithTheRing, Room3Scene.Name);

        Room3Walk.CrossToTheSunCourt(game);

        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.StartingLocation));
        AssertLeftFor(game, "Room_4");
    }

    [Fact]
    public void The_second_visit_bridges_the_chasm_opens_the_arrow_cupboard_and_goes_back_to_the_well_court()
    {
        using var game = new RoomGame(InWithTheBalsamOil, Room3Scene.Name);

        Room3Walk.SecondVisit(game);

        game.ArriveIn(Room2Scene.Name);
        Assert.Equal(Hall.SouthRoomArrival, game.Here);
        game.AssertInTheBag(Room3Puzzles.SunKeyItem);
        Assert.Empty(game.Complaints);
    }

    // Each remark is tapped where the player sees it from the viewpoint that looks at it.
    [Theory]
    [InlineData(Hall.BeneathTheLamp, Room3Furnishings.LampBowlName, 0f, 0f, 0f, "key_80")]
    [InlineData(Hall.BeforeTheDrums, Room3Furnishings.DrumArchBeamName, 0.7f, 0f, 0f, "key_82")]
    [InlineData(Hall.BeforeTheDrums, Room3Furnishings.GateName, 0f, -1.2f, 0f, "key_89")]
    [InlineData(Hall.TheCog, Room3Machines.CogName, 0f, 0.7f, -0.3f, "key_83")]
    [InlineData(Hall.ChasmEdge, Room3Machines.ChasmLipName, 0f, 0f, 0f, "key_85")]
    public void A_tapped_remark_in_the_dark_hall_shows_its_text(int from, string thing, float x, float y, float z, string key)
    {
        using var game = new RoomGame(InHallAt(from), Room3Scene.Name);

        game.TapNear(thing, new Vector3(x, y, z));

        Assert.True(game.BottomShown, $"{thing} said nothing");
        Assert.Equal(game.Text(key), game.BottomText);
    }

    [Theory]
    [InlineData(Hall.Gallery, Room3Furnishings.FriezeName, "key_88")]
    [InlineData(Hall.FarLedge, Room3Machines.CupboardFrontName, "key_86")]
    public void A_tapped_remark_further_on_shows_its_text(int from, string thing, string key)
    {
        using var game = new RoomGame(store =>
        {
            InHallAt(from)(store);
            store.SetInt(ProgressKeys.PuzzleID(Hall.LampPuzzle), 1);
            store.SetInt(ProgressKeys.PuzzleID(Hall.PlanksPuzzle), 1);
        }, Room3Scene.Name);

        game.TapObject(thing);

        Assert.Equal(game.Text(key), game.BottomText);
    }

    [Theory]
    // The planks behind the bar, the key and the counterweight behind the cupboard's front: in view, out of reach.
    [InlineData(Hall.TheCog, Room3Machines.PlanksName, Room3Puzzles.PlanksItem)]
    [InlineData(Hall.FarLedge, Room3Machines.SunKeyName, Room3Puzzles.SunKeyItem)]
    [InlineData(Hall.FarLedge, Room3Machines.CounterweightName, Room3Puzzles.CounterweightItem)]
    public void What_lies_behind_a_bar_or_a_shut_front_cannot_be_taken(int from, string name, int item)
    {
        using var game = new RoomGame(store =>
        {
            InHallAt(from)(store);
            store.SetInt(ProgressKeys.PuzzleID(Hall.PlanksPuzzle), 1);
        }, Room3Scene.Name);

        game.TapObject(name);

        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.CollectedItem(item)));
        Assert.True(game.Find(name).GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void The_dry_cog_will_not_turn_and_says_so()
    {
        using var game = new RoomGame(InHallAt(Hall.TheCog), Room3Scene.Name);
        var bar = game.Find(Room3Machines.BarName).Transform.Position;

        game.TapNear(Room3Machines.CogName, new Vector3(0f, -0.6f, 0f));
        game.Host.RunSeconds(2f);

        Assert.Equal(game.Text("key_83"), game.BottomText);
        Assert.Equal(bar, game.Find(Room3Machines.BarName).Transform.Position);
        Assert.False(game.Find(Room3Puzzles.RustCogName).GetComponent<KuggeSliderGame>()!.moveSlider);
    }

    [Fact]
    public void A_wrong_seventh_beat_puts_every_sun_out_and_the_score_then_starts_again_from_the_first_beat()
    {
        using var game = new RoomGame(InHallAt(Hall.BeforeTheDrums), Room3Scene.Name);
        var suns = game.Find(Room3Puzzles.DrumsName).GetComponent<DrumPuzzle>()!.indicators;

        Room3Walk.BeatTheDrums(game, [0, 0, 2, 1, 2, 1]);
        Assert.Equal(6, CountLit(suns));
        Room3Walk.BeatTheDrums(game, [2]);

        Assert.Equal(0, CountLit(suns));
        Assert.Equal(0, game.PuzzleKey(Hall.DrumPuzzle));
        Assert.False(game.Mover(Hall.BeyondTheGate).IsTappable);

        Room3Walk.BeatTheDrums(game, Room3Walk.DrumScore);
        game.AssertSolved(Hall.DrumPuzzle);
        Assert.All(suns, sun => Assert.Equal(DrumPuzzle.SolvedTint, sun!.Color));
        // The way beyond the gate can be tapped at once; the gate grinds up for six seconds.
        Assert.True(game.Mover(Hall.BeyondTheGate).IsTappable);
        Assert.True(game.Find(Room3Furnishings.GateName).GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_arrow_code_is_entered_afresh_at_every_right_arrow_and_a_wrong_one_keeps_the_cupboard_shut()
    {
        using var game = new RoomGame(store =>
        {
            InHallAt(Hall.FarLedge)(store);
            store.SetInt(ProgressKeys.PuzzleID(Hall.PlanksPuzzle), 1);
        }, Room3Scene.Name);
        var cupboard = game.Find(Room3Puzzles.ArrowCupboardName).GetComponent<PilSkapGame>()!;

        // Half the code, then a wrong arrow (left where down belongs): eight arrows that are not the code.
        foreach (var arrow in (int[])[1, 0, 0, 2, 3, 2, 0, 2])
        {
            Room3Walk.PressArrow(game, arrow);
        }
        Assert.False(cupboard.gameIsDone);

        // The right arrow begins again: one more half of a code, and then the whole code from its right arrow.
        foreach (var arrow in (int[])[1, 0, 0])
        {
            Room3Walk.PressArrow(game, arrow);
        }
        foreach (var arrow in Room3Walk.ArrowCode)
        {
            Room3Walk.PressArrow(game, arrow);
        }

        game.AssertSolved(Room3Puzzles.CupboardPuzzle);
        Assert.All(cupboard.buttonInteractiveScripts, a => Assert.False(a!.Enabled));
    }

    [Fact]
    public void The_lamp_lights_the_hall_and_the_gallery_can_be_walked_to_at_the_next_walk()
    {
        using var game = new RoomGame(store =>
        {
            InHallAt(Hall.BeneathTheLamp)(store);
            store.SetInt(ProgressKeys.CollectedItem(Room3Puzzles.LampOilItem), 1);
        }, Room3Scene.Name);
        var lamps = new List<Light>();
        game.Find(Room3Furnishings.LamplightName).GetComponentsInChildren(lamps, includeInactive: true);

        game.PressBag();
        game.DragItemOnto(Room3Puzzles.LampOilItem, Room3Furnishings.LampBowlName);

        Assert.Equal(game.Text("key_81"), game.BottomText);
        Assert.All(lamps, l => Assert.True(l.IsActiveAndEnabled));
        Assert.False(game.Mover(Hall.Gallery).IsTappable);
        game.TurnUntilInView(game.Mover(Hall.StairFoot).Transform.Position, toTheRight: false);
        game.DoubleTapMover(Hall.StairFoot);
        Assert.True(game.Mover(Hall.Gallery).IsTappable);
    }

    [Fact]
    public void Every_solved_puzzle_of_the_hall_is_found_open_again_without_a_sound_or_a_camera_move()
    {
        using var game = new RoomGame(store =>
        {
            InHallAt(Hall.HallCentre)(store);
            foreach (var id in (int[])[Hall.LampPuzzle, Hall.DrumPuzzle, Room3Puzzles.OilPuzzle, Hall.PlanksPuzzle, Room3Puzzles.CupboardPuzzle])
            {
                store.SetInt(ProgressKeys.PuzzleID(id), 1);
            }
        }, Room3Scene.Name);
        game.Host.RunFrames(3);

        Assert.True(game.Find(Room3Furnishings.LamplightName).ActiveInHierarchy);
        Assert.Equal(Room3Furnishings.GateCentre.Y + DrumPuzzle.GateLift, game.Find(Room3Furnishings.GateName).Transform.Position.Y, 3);
        var slid = game.Find(Room3Machines.BarName).Transform.Position - Room3Machines.BarStart;
        Assert.Equal(KuggeSliderGame.TotalAngle / KuggeSliderGame.DegreesPerUnit, slid.Z, 2);
        Assert.True(game.Find(Room3Machines.PlankBridgeName).ActiveInHierarchy);
        Assert.Equal(Room3Machines.CupboardFrontCentre.Y + PilSkapGame.SkapLift, game.Find(Room3Machines.CupboardFrontName).Transform.Position.Y, 3);
        // Freed, what the bar and the front covered can be tapped; nothing sounds, and the view stays put.
        var sources = new List<AudioSource>();
        game.Host.Runtime.Scenes.FindComponents(sources);
        Assert.DoesNotContain(sources, s => s.IsPlaying && !s.SceneObject.Name.StartsWith(SoundBedBuilder.MusicName, StringComparison.Ordinal) && s.SceneObject.Name != SoundBedBuilder.AmbienceName);
        Assert.Equal(game.Mover(Hall.HallCentre).Pose.Position, game.Camera.Transform.Position);
        Assert.False(game.Camera.movingCameraToNewMover);
        foreach (var remark in (string[])[Room3Furnishings.LampBowlName, Room3Furnishings.GateName])
        {
            Assert.Equal(-1, game.Find(remark).GetComponent<GotText>()!.getMyTextKey());
        }
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void A_counterweight_put_back_by_the_falling_rock_lies_in_the_open_cupboard_again_while_the_key_stays_taken()
    {
        using var game = new RoomGame(store =>
        {
            InHallAt(Hall.FarLedge)(store);
            foreach (var id in (int[])[Hall.LampPuzzle, Hall.PlanksPuzzle, Room3Puzzles.CupboardPuzzle, Room3Puzzles.SunKeyPickUp])
            {
                store.SetInt(ProgressKeys.PuzzleID(id), 1);
            }
            store.SetInt(ProgressKeys.PuzzleID(Room3Puzzles.CounterweightPickUp), 0);
        }, Room3Scene.Name);

        Assert.False(game.Find(Room3Machines.SunKeyName).GetComponent<Collider>()!.Enabled);
        game.TapObject(Room3Machines.CounterweightName);

        game.AssertInTheBag(Room3Puzzles.CounterweightItem);
        game.AssertSolved(Room3Puzzles.CounterweightPickUp);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void The_endless_wheel_in_the_wall_turns_and_its_rack_climbs_a_millimetre_a_second()
    {
        using var game = new RoomGame(InHallAt(Hall.TheCog), Room3Scene.Name);
        var cog = game.Find(Room3Machines.WallCogName).Transform;
        var rack = game.Find(Room3Machines.WallRackName).Transform;
        var (turn, height) = (cog.Rotation, rack.Position);

        game.Host.RunSeconds(10f);

        var climbed = rack.Position - height;
        Assert.Equal(0.01f, climbed.Y, 3);
        Assert.Equal(0f, new Vector2(climbed.X, climbed.Z).Length(), 4);
        Assert.True(Quaternion.Dot(turn, cog.Rotation) < 0.99f, "the wheel stands still");
    }

    // What the route has left when the player first comes in from the well court: the stair hall done, its
    // rope in the bag, the well court seen.
    private static void ArrivedFromTheWellCourt(PreferenceStore store)
    {
        InHallAt(Hall.Entrance)(store);
        foreach (var id in (int[])[39, 24, 92])
        {
            store.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
        store.SetInt(ProgressKeys.CollectedItem(3), 1);
        store.SetInt(ProgressKeys.JustVisitedRoom("2"), 1);
        store.SetInt(ProgressKeys.CheckPoint(1), 1);
    }

    // After the first visit and the sun court's first circle: the lamp lit, the drums beaten, the rope on the
    // pulley, the lever in its socket, the hatch open, the iron cog in the bag and note 4 read.
    private static void BackFromTheSunCourt(PreferenceStore store)
    {
        ArrivedFromTheWellCourt(store);
        foreach (var id in (int[])[93, Hall.LampPuzzle, Hall.DrumPuzzle, 59, 43, 26, 44, 46, 30])
        {
            store.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
        store.SetInt(ProgressKeys.CollectedItem(3), 0);
        store.SetInt(ProgressKeys.CollectedItem(8), 1);
        store.SetString(ProgressKeys.CollectedNotes, CollectedFlags.MarkFound(CollectedFlags.MarkFound(ProgressResets.NewGameNotes, 7), 4));
        store.SetInt(ProgressKeys.CheckPoint(3), 1);
        store.SetInt(ProgressKeys.StartingLocation, Hall.PassageFacingTheHall);
    }

    // Then the well court's cupboard opened with the cog: the balsam oil in the bag.
    private static void InWithTheBalsamOil(PreferenceStore store)
    {
        BackFromTheSunCourt(store);
        foreach (var id in (int[])[1, 2, 83])
        {
            store.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
        store.SetInt(ProgressKeys.CollectedItem(8), 0);
        store.SetInt(ProgressKeys.CollectedItem(9), 1);
        store.SetInt(ProgressKeys.StartingLocation, Hall.Entrance);
    }

    // After the second visit and the well court's crane and cauldron: the counterweight in the cradle, the
    // chest down and opened with the sun key, its jar poured down the chute, the fire lit with the tinderbox
    // and the guardian's ring taken from the cauldron.
    private static void OnWithTheRing(PreferenceStore store)
    {
        InWithTheBalsamOil(store);
        foreach (var id in (int[])[Room3Puzzles.OilPuzzle, Room3Puzzles.PlanksPickUp, Hall.PlanksPuzzle, Room3Puzzles.CupboardPuzzle, Room3Puzzles.SunKeyPickUp, Room3Puzzles.CounterweightPickUp, 94, 3, 4, 5, 15, 19, 20, 90])
        {
            store.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
        store.SetInt(ProgressKeys.CollectedItem(Room3Puzzles.BalsamOilItem), 0);
        store.SetInt(ProgressKeys.CollectedItem(15), 1);
        store.SetInt(ProgressKeys.StartingLocation, Hall.Entrance);
    }

    // Then the ring traded for the bronze hammer in the guardian's open hand.
    private static void BackWithTheHammer(PreferenceStore store)
    {
        OnWithTheRing(store);
        store.SetInt(ProgressKeys.PuzzleID(16), 1);
        store.SetInt(ProgressKeys.CollectedItem(15), 0);
        store.SetInt(ProgressKeys.CollectedItem(16), 1);
        store.SetInt(ProgressKeys.StartingLocation, Hall.PassageFacingTheHall);
    }

    // A game under way, past the stair hall's tutorial, standing at a mover of the hall.
    private static Action<PreferenceStore> InHallAt(int mover) => store =>
    {
        ProgressResets.RunFirstStartInitialisation(store);
        ProgressResets.ResetForNewGame(store);
        store.SetInt(ProgressKeys.ShowFirstLetter, 0);
        foreach (var step in (string[])[ProgressKeys.TutorialStep2, ProgressKeys.TutorialStep3, ProgressKeys.TutorialStep4, ProgressKeys.TutorialStep5])
        {
            store.SetInt(step, 0);
        }
        store.SetInt(ProgressKeys.PuzzleID(77), 1);
        store.SetInt(ProgressKeys.StartingLocation, mover);
    };

    private static int CountLit(Renderer?[] suns)
    {
        var lit = 0;
        foreach (var sun in suns)
        {
            lit += sun!.Enabled ? 1 : 0;
        }
        return lit;
    }

    // The walk to the north passage leaves for the sun court; while that room is still to be built the
    // game says so in its log, and the player stays at the passage's end with the view given back.
    private static void AssertLeftFor(RoomGame game, string room)
    {
        game.Host.RunSeconds(3f);
        if (game.SceneName == room)
        {
            Assert.Empty(game.Complaints);
            return;
        }
        Assert.Equal(Room3Scene.Name, game.SceneName);
        var complaint = Assert.Single(game.Complaints);
        Assert.Equal(LogLevel.Warn, complaint.Level);
        Assert.Contains($"\"{room}\" is not in the scene list", complaint.Message, StringComparison.Ordinal);
        // The view is given back: no black screen, no spinning icon, and the player can walk on.
        Assert.False(game.Camera.fadeBlackScreen!.SceneObject.ActiveSelf);
        Assert.False(game.Camera.loadingIcon!.ActiveSelf);
        Assert.False(game.Camera.rotateLoadingIcon);
        Assert.False(game.Camera.lockInput);
    }
}
