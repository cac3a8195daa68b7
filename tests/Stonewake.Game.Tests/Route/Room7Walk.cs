using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Content.Rooms;
using Crypt = Stonewake.Game.Content.Rooms.Builders.Room7Viewpoints;

namespace Stonewake.Game.Tests.Route;

/// <summary>
/// The player's way through the Drowned Crypt, visit by visit as the story goes. Each visit starts where the
/// passage from the cistern comes down the stair and ends in the lift, riding up to the sun court; every step
/// is what the player does (a tap, a double tap on a marker, a drag of the view or of an item from the bag, a
/// finger held on the wheel, a step back), and each hint milestone met on the way is checked as it is met.
/// </summary>
public static class Room7Walk
{
    /// <summary>The levers the epitaph (note 6) draws down: up, down, down, up, up, down.</summary>
    public static readonly int[] EpitaphLevers = [1, 2, 5];

    /// <summary>
    /// Down from the cistern with Maren's lantern: the lantern on its hook lights the nave; the epitaph's levers
    /// (note 6) thrown on the chest, the blue lens taken from it (milestone 24); under the painted ceiling the
    /// chart of stars (note 5, milestone 25) and the star key from its rosette; the key in the lift door's lock,
    /// and the lift up to the sun court.
    /// </summary>
    public static void FirstVisit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.Equal(Crypt.StairFoot, game.Here);

        // The iron hook by the stair takes the lantern, and its light climbs the nave.
        Place(game, Room7Puzzles.LanternItem, Room7Furnishings.LanternHookName);
        game.AssertSolved(Crypt.LanternHungPuzzle);
        Assert.True(game.Find(Room7Furnishings.HungLanternName).ActiveInHierarchy, "the lantern does not hang on its hook");

        // The epitaph on the west wall, copied into the notes: six levers.
        Walk(game, Crypt.Nave, toTheRight: true);
        Walk(game, Crypt.Epitaph, toTheRight: false);
        Assert.True(game.HasNote(Crypt.EpitaphNote), "the epitaph is not in the notes");

        // On the chest below it the same levers thrown; the lid swings up on the blue lens.
        Walk(game, Crypt.ChestCloseUp, toTheRight: true);
        ThrowLevers(game, EpitaphLevers);
        game.AssertSolved(ChestLeverGame.PuzzleNumber);
        game.Host.RunSeconds(3.2f);
        game.TapObject(Room7Furnishings.BlueLensName);
        game.AssertSolved(Room7Puzzles.BlueLensPickUp);
        game.AssertInTheBag(Room7Puzzles.BlueLensItem);

        // Back to the nave, and under the painted ceiling: the chart of nine stars, and the star key in its rosette.
        game.StepBack();
        game.StepBackTo(Crypt.Nave);
        Walk(game, Crypt.StarCeiling, toTheRight: true);
        Assert.True(game.HasNote(Crypt.StarChartNote), "the chart of stars is not in the notes");
        Assert.Equal(game.Notice("key_11"), game.TopText);
        game.TapObject(Room7Furnishings.StarKeyName);
        game.AssertInTheBag(Room7Puzzles.StarKeyItem);

        // The star key into the lock beside the lift's door: the door slides away into the wall.
        game.StepBack();
        Walk(game, Crypt.LiftDoor, toTheRight: true);
        Place(game, Room7Puzzles.StarKeyItem, Room7Machines.LiftDoorName);
        game.AssertSolved(Crypt.LiftDoorOpenPuzzle);

        // Back a step, and into the cabin; its top button climbs to the sun court.
        game.StepBack();
        Walk(game, Crypt.LiftCabin, toTheRight: true);
        RideTheLift(game, HissTrips.Up, Room7Puzzles.SunCourtLiftCabin);
    }

    /// <summary>
    /// Down from the cistern again with the blue gem charged in the galleries: the alabaster vase from the
    /// ossuary set on the plinth slides the bars aside; in the wheel chamber the blue lens and the gem in the
    /// wheel, and the wheel held until the beam rises up the shaft to the temple's sun disc (milestone 35);
    /// then back to the lift and up to the sun court.
    /// </summary>
    public static void SecondVisit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.Equal(Crypt.StairFoot, game.Here);

        Walk(game, Crypt.Nave, toTheRight: true);
        Walk(game, Crypt.Ossuary, toTheRight: true);
        game.TapObject(Room7Furnishings.VaseName);
        game.AssertInTheBag(Room7Puzzles.VaseItem);

        // The vase on the plinth: the view is walked before the bars, the vase slides aside, then the bars.
        game.StepBack();
        Walk(game, Crypt.VasePlinth, toTheRight: true);
        Place(game, Room7Puzzles.VaseItem, Room7Machines.PlinthSlotName);
        game.AssertSolved(Crypt.BarsOpenPuzzle);
        Assert.True(game.Host.RunUntil(() => !game.Camera.movingCameraToNewMover, maxFrames: 600), "the view was never walked to the bars");
        Assert.Equal(Crypt.BeforeTheBars, game.Here);
        var behindTheBars = game.Mover(Crypt.WheelChamber);
        Assert.True(game.Host.RunUntil(() => behindTheBars.SceneObject.ActiveSelf, maxFrames: 1800), "the bars never slid open");
        Walk(game, Crypt.WheelChamber, toTheRight: true);

        // The lens into its ring, the charged gem into the holder's socket: the beam shines, faint past the lens.
        Place(game, Room7Puzzles.BlueLensItem, Room7Machines.LensHolderName);
        Place(game, Room7Puzzles.ChargedGemItem, Room7Machines.GemSocketName);
        Assert.True(game.Find(Room7Machines.BeamName).GetComponent<Stonewake.Engine.Rendering.LineRenderer>()!.Enabled, "the gem throws no beam");

        // The east palm held down turns the wheel on until the holder stands under the lens.
        HoldTheWheel(game, TurningGemGame.TurnRightID);
        game.AssertSolved(TurningGemGame.BlueSolved);
        Assert.Equal(game.Text("key_33"), game.BottomText);

        // Back through the bars and the nave, into the cabin and up to the court.
        game.StepBack();
        game.StepBack();
        game.StepBackTo(Crypt.Nave);
        Walk(game, Crypt.LiftCabin, toTheRight: true);
        RideTheLift(game, HissTrips.Up, Room7Puzzles.SunCourtLiftCabin);
    }

    /// <summary>Each lever pressed in turn: a tap throws it over.</summary>
    public static void ThrowLevers(RoomGame game, IEnumerable<int> levers)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(levers);
        foreach (var lever in levers)
        {
            game.TapObject(Room7Furnishings.LeverPrefix + lever);
            game.Host.RunFrames(15);
        }
    }

    /// <summary>A finger pressed on the wheel's touch area <paramref name="area"/> and held until the beam is on target (or 12 s).</summary>
    public static void HoldTheWheel(RoomGame game, int area)
    {
        ArgumentNullException.ThrowIfNull(game);
        // The wheel's touch areas wake up a moment after the player stands at the wheel.
        game.Host.RunSeconds(TurningGemGame.DistanceTick + 0.1f);
        game.Host.PointerDown(game.OnScreen(Room7Machines.TouchAreaPrefix + area));
        game.Host.RunFrame();
        game.Host.RunUntil(() => game.PuzzleKey(TurningGemGame.BlueSolved) == 1, maxFrames: 720);
        game.Host.PointerUp();
        game.Host.RunFrame();
    }

    /// <summary>A lift button pressed; the ride goes on until the lift asks for the room at its other end.</summary>
    public static void RideTheLift(RoomGame game, int button, int arrival)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.TapObject(Room7Machines.LiftButtonPrefix + button);
        Assert.True(game.Host.RunUntil(() => game.Prefs.GetInt(ProgressKeys.StartingLocation) == arrival, maxFrames: 300), $"button {button} never set off for mover {arrival}");
    }

    // The marker turned into view (the way the player turns, when it lies behind), then walked to.
    private static void Walk(RoomGame game, int mover, bool toTheRight)
    {
        game.TurnUntilInView(game.Mover(mover).myCollider!.Transform.Position, toTheRight);
        game.WalkOnTo(mover);
    }

    // The place turned into view left of where the bag's panel opens, the bag opened, and the item dragged onto it.
    private static void Place(RoomGame game, int item, string place)
    {
        var target = DropPoint(game, place);
        game.TurnUntilInView(target, toTheRight: true);
        var screen = game.Host.ScreenPointOf(place);
        for (var i = 0; i < 20 && screen.X > 700f; i++)
        {
            game.Host.Drag(new Vector2(640f, 300f), new Vector2(580f, 300f), frames: 4);
            game.Host.RunFrames(5);
            screen = game.Host.ScreenPointOf(place);
        }
        game.DropFromTheBag(item, place);
    }

    // Where a drop on the place meets it: the middle of its box (the lift door's is on the lock beside it).
    private static Vector3 DropPoint(RoomGame game, string place)
    {
        var thing = game.Find(place);
        return thing.GetComponent<BoxCollider>() is { } box ? thing.Transform.TransformPoint(box.Center) : thing.Transform.Position;
    }
}
