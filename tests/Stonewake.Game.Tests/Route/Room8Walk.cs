using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Content.Rooms;

namespace Stonewake.Game.Tests.Route;

/// <summary>
/// The player's way through the Obelisk Sanctum, as the story goes: up the processional stair from the
/// temple with the obsidian key, the ninth ring, the blue and the sun pyramid in the bag, through the black
/// door, the ring pegs to the golden pyramid, the obelisk's stands, and through the portal to the final screen.
/// </summary>
public static class Room8Walk
{
    /// <summary>The presses that stack two, three, one and three rings on the pegs, counted from the left.</summary>
    public static readonly int[] PegPresses = [0, 0, 1, 1, 1, 2, 3, 3, 3];

    /// <summary>From the stair head (m0), where the stair from the temple arrives, to the final screen.</summary>
    public static void FirstVisit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.Equal(Room8Scene.Name, game.SceneName);
        Assert.Equal(Room8Viewpoints.StairHead, game.Here);
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.CheckPoint(Room8Viewpoints.CheckPoint)));

        OpenTheObsidianDoor(game);
        TakeTheGoldenPyramid(game);
        LightTheObelisk(game);
        WalkIntoThePortal(game);
    }

    /// <summary>Up the vestibule, the obsidian key into the lock, and through the door once it has swung open.</summary>
    public static void OpenTheObsidianDoor(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.WalkOnTo(Room8Viewpoints.BeforeTheObsidianDoor);
        game.OpenTheBag();
        game.DragItemOnto(Room8Puzzles.ObsidianKeyItem, Room8Furnishings.ObsidianLockName);
        game.AssertSolved(Room8Viewpoints.ObsidianDoorPuzzle);
        Assert.True(game.Host.RunUntil(() => game.Mover(Room8Viewpoints.Court).IsTappable, maxFrames: 1200), "the obsidian door never opened");
        game.WalkOnTo(Room8Viewpoints.Court);
    }

    /// <summary>The ninth ring into the pool, the pegs tapped to two, three, one and three, the pyramid from the cupboard.</summary>
    public static void TakeTheGoldenPyramid(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.TurnUntilInView(game.Mover(Room8Viewpoints.RingPegs).Transform.Position, toTheRight: false);
        game.WalkOnTo(Room8Viewpoints.RingPegs);
        game.OpenTheBag();
        game.DragItemOnto(Room8Puzzles.NinthRingItem, Room8Furnishings.RingGapName);
        game.AssertSolved(GoldenRingPuzzle.MissingRingSlot);
        foreach (var peg in PegPresses)
        {
            game.TapObject(Room8Furnishings.PegPrefix + peg);
            game.Host.RunFrames(2);
        }
        game.AssertSolved(GoldenRingPuzzle.PuzzleNumber);
        var pyramid = game.Find(Room8Furnishings.GoldenPyramidName).GetComponent<Stonewake.Engine.Physics.Collider>()!;
        Assert.True(game.Host.RunUntil(() => pyramid.Enabled, maxFrames: 900), "the cupboard never opened far enough to reach in");
        game.TapObject(Room8Furnishings.GoldenPyramidName);
        // Hint 42: the golden pyramid is in the bag.
        game.AssertSolved(Room8Puzzles.GoldenPyramidPickUp);
        game.AssertInTheBag(Room8Puzzles.GoldenPyramidItem);
    }

    /// <summary>Back into the court and on to the obelisk's stands, and each pyramid onto its own; the doors open and the view goes to them.</summary>
    public static void LightTheObelisk(RoomGame game, params int[] order)
    {
        ArgumentNullException.ThrowIfNull(game);
        // A step back into the court, from where the stands lie ahead on the right.
        game.StepBackTo(Room8Viewpoints.Court);
        game.TurnUntilInView(game.Mover(Room8Viewpoints.ObeliskStands).Transform.Position, toTheRight: true);
        game.WalkOnTo(Room8Viewpoints.ObeliskStands);
        foreach (var stand in order.Length > 0 ? order : [0, 1, 2])
        {
            game.OpenTheBag();
            game.DragItemOnto(Room8Puzzles.StandItems[stand], Room8Obelisk.StandName(stand));
            game.AssertSolved(ObeliskGame.FirstStandSlot + stand);
        }
        // Hint 43: the obelisk is lit, and the camera walks on to the opening doors by itself.
        game.AssertSolved(Room8Viewpoints.ObeliskPuzzle);
        Assert.True(game.Host.RunUntil(() => game.Here == Room8Viewpoints.BeforeTheFinalDoors && !game.Camera.movingCameraToNewMover, maxFrames: 1200), "the view never went to the doors");
    }

    /// <summary>Once the doors stand open, into the light: the final screen follows.</summary>
    public static void WalkIntoThePortal(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var obelisk = game.Find(Room8Puzzles.ObeliskControllerName).GetComponent<ObeliskGame>()!;
        Assert.True(game.Host.RunUntil(() => !obelisk.openDoors, maxFrames: 1200), "the final doors never finished opening");
        game.DoubleTapMover(Room8Viewpoints.ThePortal);
        game.ArriveIn(FinalScene.Name);
    }
}
