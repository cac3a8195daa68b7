using System.Numerics;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Content.Rooms;
using Hall = Stonewake.Game.Content.Rooms.Builders.Room3Viewpoints;

namespace Stonewake.Game.Tests.Route;

/// <summary>
/// The player's way through the Hall of Drums, visit by visit as the story goes. Each visit starts where the
/// player comes into the hall and ends at the way out towards the next room of the story; every step is what
/// the player does (a tap, a double tap on a marker, a drag of the view or of an item from the bag, a step
/// back), and each hint milestone met on the way is checked as it is met. Until the lift runs, the hall is the
/// only way between the well court and the sun court, so the story passes through it five times, in this
/// order: <see cref="FirstVisit"/>; <see cref="CrossToTheWellCourt"/> with the iron cog;
/// <see cref="SecondVisit"/>; <see cref="CrossToTheSunCourt"/> with the guardian's ring; and
/// <see cref="CrossToTheWellCourt"/> again with the bronze hammer.
/// </summary>
public static class Room3Walk
{
    /// <summary>The drummers' score, as the frieze paints it and note 7 writes it.</summary>
    public static readonly int[] DrumScore = [0, 0, 2, 1, 2, 1, 0];

    /// <summary>The cupboard's code, as the arrows scratched in the sun court's crawlway (note 4) give it.</summary>
    public static readonly int[] ArrowCode = [1, 0, 0, 2, 3, 2, 0, 3];

    /// <summary>
    /// In from the well court, dark: the lamp oil from the offering table, the lamp lit, up to the gallery for
    /// the drummers' score (note 7, milestone 2), the drums beaten (29, milestone 3), and through the raised
    /// gate to the north passage, which leads on to the sun court.
    /// </summary>
    public static void FirstVisit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.Equal(Hall.Entrance, game.Here);

        // The offering table in the corner to the left; the flask on it is the one whole pot left.
        Walk(game, Hall.OfferingTable, toTheRight: false);
        game.TapObject(Room3Furnishings.OilFlaskName);
        game.AssertInTheBag(Room3Puzzles.LampOilItem);

        // Back, and on beneath the lamp: the oil goes into its bowl and the hall lights up.
        game.StepBack();
        Walk(game, Hall.BeneathTheLamp, toTheRight: false);
        Place(game, Room3Puzzles.LampOilItem, Room3Furnishings.LampBowlName);
        game.AssertSolved(Hall.LampPuzzle);
        Assert.Equal(game.Text("key_81"), game.BottomText);
        Assert.True(game.Find(Room3Furnishings.LamplightName).ActiveInHierarchy, "the lamp does not burn");

        // Up the gallery stair: the gallery can be walked to from its foot now that it is lit.
        Walk(game, Hall.StairFoot, toTheRight: false);
        Walk(game, Hall.Gallery, toTheRight: false);
        Assert.True(game.HasNote(Hall.FriezeNote), "the frieze is not in the notes");
        Assert.Equal(game.Notice("key_11"), game.TopText);

        // Down again and through the hall's middle to the drums; the frieze's score beaten on them.
        game.StepBack();
        Walk(game, Hall.HallCentre, toTheRight: true);
        Walk(game, Hall.BeforeTheDrums, toTheRight: true);
        BeatTheDrums(game, DrumScore);
        game.AssertSolved(Hall.DrumPuzzle);

        // The gate rises; beyond it the passage leads north towards daylight.
        Assert.True(game.Host.RunUntil(() => game.Find(Room3Furnishings.GateName).Transform.Position.Y >= Room3Furnishings.GateCentre.Y + DrumPuzzle.GateLift, maxFrames: 900), "the gate never rose");
        Walk(game, Hall.BeyondTheGate, toTheRight: true);
        Leave(game, Hall.NorthPassage, toTheRight: true);
    }

    /// <summary>
    /// From the sun court to the well court, first with the iron cog and later with the bronze hammer: in at
    /// the north passage, back through the gate and down the hall to the south door. Nothing is done in the hall.
    /// </summary>
    public static void CrossToTheWellCourt(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.Equal(Hall.PassageFacingTheHall, game.Here);

        Walk(game, Hall.BeyondTheGate, toTheRight: true);
        Walk(game, Hall.BeforeTheDrums, toTheRight: true);
        Walk(game, Hall.HallCentre, toTheRight: true);
        Walk(game, Hall.Entrance, toTheRight: true);
        Leave(game, Hall.SouthDoor, toTheRight: true);
    }

    /// <summary>
    /// In from the well court with the balsam oil: the rusted cog oiled and turned, the cedar planks taken
    /// from behind its bar (milestone 8), laid across the chasm (milestone 9), the arrow cupboard opened with
    /// note 4's code for the sun key (milestone 10) and the counterweight, and back to the well court.
    /// </summary>
    public static void SecondVisit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.Equal(Hall.Entrance, game.Here);

        Walk(game, Hall.HallCentre, toTheRight: true);
        Walk(game, Hall.TheCog, toTheRight: true);
        Place(game, Room3Puzzles.BalsamOilItem, Room3Machines.OilPortName);
        game.AssertSolved(Room3Puzzles.OilPuzzle);
        Assert.Equal(game.Text("key_84"), game.BottomText);

        // Oiled, the cog turns when it is pushed (on its wheel, below the oil port), and its bar grinds aside.
        game.TapNear(Room3Machines.CogName, new Vector3(0f, -0.6f, 0f));
        var cog = game.Find(Room3Puzzles.RustCogName).GetComponent<KuggeSliderGame>()!;
        Assert.True(cog.moveSlider, "the oiled cog did not start turning");
        Assert.True(game.Host.RunUntil(() => !cog.moveSlider, maxFrames: 1200), "the cog never stopped");
        game.TapObject(Room3Machines.PlanksName);
        game.AssertSolved(Room3Puzzles.PlanksPickUp);

        // To the side chamber, where the planks bridge the chasm and the far ledge can be walked to.
        Walk(game, Hall.ChasmEdge, toTheRight: false);
        Place(game, Room3Puzzles.PlanksItem, Room3Machines.ChasmLipName);
        game.AssertSolved(Hall.PlanksPuzzle);
        Assert.Equal(game.Text("key_87"), game.BottomText);
        Walk(game, Hall.FarLedge, toTheRight: true);

        // The arrows in the order note 4 gives; the front slides up off the key and the counterweight.
        foreach (var arrow in ArrowCode)
        {
            PressArrow(game, arrow);
        }
        game.AssertSolved(Room3Puzzles.CupboardPuzzle);
        var front = game.Find(Room3Machines.CupboardFrontName);
        Assert.True(game.Host.RunUntil(() => front.Transform.Position.Y >= Room3Machines.CupboardFrontCentre.Y + PilSkapGame.SkapLift, maxFrames: 600), "the cupboard never opened");
        game.TapObject(Room3Machines.SunKeyName);
        game.AssertSolved(Room3Puzzles.SunKeyPickUp);
        // The counterweight is the crane's (the first step of the well court's next milestone).
        game.TapObject(Room3Machines.CounterweightName);
        game.AssertSolved(Room3Puzzles.CounterweightPickUp);
        game.AssertInTheBag(Room3Puzzles.CounterweightItem);

        // Back the way it came, over the planks and out of the south door to the well court.
        game.StepBack();
        game.StepBack();
        game.StepBack();
        game.StepBackTo(Hall.Entrance);
        Leave(game, Hall.SouthDoor, toTheRight: true);
    }

    /// <summary>
    /// From the well court to the sun court with the guardian's ring, once the cauldron has given it up: in at
    /// the entrance, up the hall and through the raised gate to the north passage. Nothing is done in the hall.
    /// </summary>
    public static void CrossToTheSunCourt(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.Equal(Hall.Entrance, game.Here);

        Walk(game, Hall.HallCentre, toTheRight: true);
        Walk(game, Hall.BeforeTheDrums, toTheRight: true);
        Walk(game, Hall.BeyondTheGate, toTheRight: true);
        Leave(game, Hall.NorthPassage, toTheRight: true);
    }

    /// <summary>Each drum of the score struck in turn, each beat once its drum has been heard.</summary>
    public static void BeatTheDrums(RoomGame game, IEnumerable<int> beats)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(beats);
        foreach (var drum in beats)
        {
            game.TapNear(Room3Furnishings.DrumName(drum), Vector3.Zero);
            game.Host.RunFrames(12);
        }
    }

    /// <summary>An arrow pressed in and back out before the next one.</summary>
    public static void PressArrow(RoomGame game, int arrow)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.TapObject(Room3Machines.ArrowName(arrow));
        game.Host.RunFrames(30);
    }

    // How far off the middle a marker may be left: a way back straight behind shows near the screen's side
    // when the view has turned as far round as it goes.
    private const float MarkerInView = 0.42f;

    // The marker turned into view (the way the player turns, when it lies behind; the view gripped by the
    // floor, where no drum or cog is struck instead), then walked to.
    private static void Walk(RoomGame game, int mover, bool toTheRight)
    {
        game.TurnUntilInView(game.Mover(mover).Transform.Position, toTheRight, MarkerInView, game.FloorGrip);
        game.WalkOnTo(mover);
    }

    // The walk to an exit starts the room change; it is the end of the visit.
    private static void Leave(RoomGame game, int exit, bool toTheRight)
    {
        game.TurnUntilInView(game.Mover(exit).Transform.Position, toTheRight, MarkerInView, game.FloorGrip);
        game.DoubleTapMover(exit);
    }

    // The place turned clear of where the bag's panel opens, the bag opened, and the item dragged onto it.
    private static void Place(RoomGame game, int item, string place)
    {
        game.TurnUntilInView(game.Find(place).Transform.Position, toTheRight: true, within: 0.25f, game.FloorGrip);
        game.DropFromTheBag(item, place);
    }
}
