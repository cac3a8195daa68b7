using System.Numerics;
using Stonewake.Engine;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Hints;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Content.Rooms;

namespace Stonewake.Game.Tests.Route;

/// <summary>
/// The player's way through the Well Court, visit by visit as the story goes. Each visit starts where the
/// story brings the player in (the south entrance from the stair hall, the west arch from the drum hall, the
/// lift cabin from the lifts) and ends at the way out towards the next room of the story; each step is what
/// the player does, and each hint milestone is checked as it is met.
/// </summary>
public static class Room2Walk
{
    /// <summary>
    /// The first pass (hint 1 met on arrival): across to Maren's camp for her letter, her tinderbox and her
    /// lantern, then through the west arch into the passage to the drum hall.
    /// </summary>
    public static void FirstVisit(RoomGame game)
    {
        Assert.Equal(Room2Viewpoints.Entrance, game.Here);
        Met(game, 1);

        WalkTo(game, Room2Viewpoints.Camp);
        Tap(game, Room2Furnishings.LetterName);
        game.PutAwayTheLetter(Room2Puzzles.LetterId);
        Tap(game, Room2Furnishings.TinderboxName);
        Tap(game, Room2Furnishings.LanternName);
        game.AssertInTheBag(Room2Puzzles.TinderboxItem);
        game.AssertInTheBag(Room2Puzzles.LanternItem);

        LeaveWest(game);
    }

    /// <summary>
    /// Back from the sun court's crawlway with the iron cog (hints 6 and 7): the cog on the cupboard's gear
    /// hub, the button on the rim, and the balsam oil from the cabinet as its hatch swings open.
    /// </summary>
    public static void VisitWithTheIronCog(RoomGame game)
    {
        Assert.Equal(Room2Viewpoints.WestArch, game.Here);
        HintNow(game, 7);
        WalkTo(game, Room2Viewpoints.Cupboard);
        Drop(game, Room2Puzzles.CogItem, Room2Cupboard.GearHubSlotName);
        Tap(game, Room2Cupboard.ButtonName);
        Assert.True(game.Host.RunUntil(() => game.Find(Room2Cupboard.FlaskName).ActiveInHierarchy, maxFrames: 120), "the hatch never opened");
        // The boxes trade places while the hatch swings; the oil is taken once it is out of the way.
        Assert.True(game.Host.RunUntil(() => !game.Find(Room2Controllers.WellCupboardName).GetComponent<SkapByWellGame_Room2>()!.rotateLucka, maxFrames: 600), "the hatch never finished its swing");
        Tap(game, Room2Cupboard.FlaskName);
        Met(game, 7);

        LeaveWest(game);
    }

    /// <summary>
    /// Back from the arrow cupboard with the counterweight and the sun key (hints 11 to 13): the weight in the
    /// crane's cradle lifts the chest, the chest comes down, the sun key opens it on the jar; the jar's water
    /// down the chute and the tinderbox at the firewood boil the cauldron dry on the guardian's ring.
    /// </summary>
    public static void VisitWithTheCounterweightAndTheSunKey(RoomGame game)
    {
        Assert.Equal(Room2Viewpoints.WestArch, game.Here);
        HintNow(game, 11);
        WalkTo(game, Room2Viewpoints.Cupboard);
        WalkTo(game, Room2Viewpoints.WellNorth);
        WalkTo(game, Room2Viewpoints.CraneFoot);
        Drop(game, Room2Puzzles.CounterweightItem, Room2Crane.CradleSlotName);
        var chest = game.Find(Room2Crane.HangingChestName);
        Assert.True(game.Host.RunUntil(() => chest.CompareTag(CameraController_L1.InteractableTag), maxFrames: 900), "the crane never lifted the chest");
        Tap(game, Room2Crane.HangingChestName);
        Assert.True(game.Find(Room2Crane.GroundChestName).ActiveInHierarchy);

        WalkTo(game, Room2Viewpoints.ChestOnTheGround);
        Drop(game, Room2Puzzles.SunKeyItem, Room2Crane.LockedLidName);
        Tap(game, Room2Crane.JarName);
        Met(game, 11);

        game.StepBack();
        WalkTo(game, Room2Viewpoints.Cauldron);
        Drop(game, Room2Puzzles.JarItem, Room2Cauldron.ChuteSlotName);
        Met(game, 12);
        Assert.Equal(game.Text("key_76"), game.BottomText);
        DragOntoTheLogs(game, Room2Puzzles.TinderboxItem);
        game.AssertLeftTheBag(Room2Puzzles.TinderboxItem);
        Assert.True(game.Find(Room2Cauldron.FireName).ActiveInHierarchy);
        Tap(game, Room2Cauldron.RingName);
        Met(game, 13);

        WalkTo(game, Room2Viewpoints.WellSouth);
        WalkTo(game, Room2Viewpoints.Cupboard);
        LeaveWest(game);
    }

    /// <summary>
    /// Back with the guardian's hammer (hints 15 and 16): the hammer in the crack bursts the bricked arch, the
    /// lift key lies on the cabin's bench, it goes in the keyhole, and button 1 takes the lift down.
    /// </summary>
    public static void VisitWithTheHammer(RoomGame game)
    {
        Assert.Equal(Room2Viewpoints.WestArch, game.Here);
        HintNow(game, 15);
        WalkTo(game, Room2Viewpoints.Cupboard);
        WalkTo(game, Room2Viewpoints.WellNorth);
        WalkTo(game, Room2Viewpoints.BeforeTheArch);
        Drop(game, Room2Puzzles.HammerItem, Room2BrickedArch.CrackSlotName);
        Assert.Equal(game.Text("key_" + SmashingBricksGame.SmashText), game.BottomText);
        Assert.True(game.Mover(Room2Viewpoints.LiftCabin).IsTappable);

        WalkTo(game, Room2Viewpoints.LiftCabin);
        Tap(game, Room2LiftCabin.LiftKeyName);
        Met(game, 15);
        Drop(game, Room2Puzzles.LiftKeyItem, Room2LiftCabin.KeyholeSlotName);
        Tap(game, Room2LiftCabin.ButtonName(HissTrips.Down));
    }

    /// <summary>
    /// Down by the lift from the sun galleries for the counterweight the tipping beam up there needs: taken
    /// back out of the cradle (the crane sinks, its key cleared), and up again with button 3.
    /// </summary>
    public static void LateVisitForTheCounterweight(RoomGame game)
    {
        Assert.Equal(Room2Viewpoints.LiftCabin, game.Here);
        HintNow(game, 32);
        WalkTo(game, Room2Viewpoints.BeforeTheArch);
        WalkTo(game, Room2Viewpoints.CraneFoot);
        Tap(game, Room2Crane.CradleSlotName);
        Assert.Equal(0, game.PuzzleKey(KranGame.CounterweightPlaced));
        game.AssertInTheBag(Room2Puzzles.CounterweightItem);
        HintNow(game, 32);

        BackToTheLift(game);
        Tap(game, Room2LiftCabin.ButtonName(HissTrips.Up));
    }

    /// <summary>
    /// Down again once the rock has fallen down the shaft (hint 32): the glass lies broken and the red lens on
    /// the floor north of the well; up again with button 3 to the red wheel.
    /// </summary>
    public static void LateVisitForTheRedLens(RoomGame game)
    {
        Assert.Equal(Room2Viewpoints.LiftCabin, game.Here);
        HintNow(game, 32);
        WalkTo(game, Room2Viewpoints.BeforeTheArch);
        WalkTo(game, Room2Viewpoints.WellNorth);
        Tap(game, Room2Furnishings.LensName);
        Met(game, 32);

        BackToTheLift(game);
        Tap(game, Room2LiftCabin.ButtonName(HissTrips.Up));
    }

    /// <summary>The hint the player would be given now: every milestone before it has been met.</summary>
    private static void HintNow(RoomGame game, int hint) =>
        Assert.Equal(hint, HintTable.FindActiveHint(game.Prefs));

    /// <summary>The milestone of <paramref name="hint"/> has just been met, and the hints move on to the next.</summary>
    private static void Met(RoomGame game, int hint)
    {
        Assert.True(HintTable.Find(hint)!.IsReached(game.Prefs), $"the milestone of hint {hint} is not met");
        HintNow(game, hint + 1);
    }

    private static void LeaveWest(RoomGame game)
    {
        WalkTo(game, Room2Viewpoints.WestArch);
        WalkTo(game, Room2Viewpoints.WestPassage);
    }

    private static void BackToTheLift(RoomGame game)
    {
        WalkTo(game, Room2Viewpoints.BeforeTheArch);
        WalkTo(game, Room2Viewpoints.LiftCabin);
    }

    /// <summary>Turns the view to the marker if the player must, then walks there with a double tap.</summary>
    public static void WalkTo(RoomGame game, int mover)
    {
        LookAt(game, game.Mover(mover).Transform.Position);
        game.WalkOnTo(mover);
    }

    // A drag that starts on a button or a lever presses it instead of turning the view.
    private static Vector2 FreeGrip(RoomGame game, Vector2 size)
    {
        ReadOnlySpan<float> across = [0.5f, 0.2f, 0.8f];
        for (var i = 0; i < across.Length; i++)
        {
            var grip = new Vector2(size.X * across[i], size.Y * 0.85f);
            var pressed = game.Host.Runtime.Physics.Raycast(game.Camera.mainCamera!.ScreenPointToRay(grip), out var hit) ? hit.Collider.SceneObject : null;
            if (pressed is null || !(pressed.CompareTag(CameraController_L1.InteractableTag) || pressed.CompareTag(CameraController_L1.PressedDownInteractableTag)))
            {
                return grip;
            }
        }
        Assert.Fail("every stretch of the view's top presses something");
        return default;
    }

    /// <summary>Turns to the thing and taps it.</summary>
    public static void Tap(RoomGame game, string thing)
    {
        LookAt(game, game.Find(thing).Transform.Position);
        game.TapObject(thing);
        game.Host.RunFrames(5);
    }

    /// <summary>Turns to the thing, opens the bag and drags the item onto it.</summary>
    public static void DragOnto(RoomGame game, int item, string thing)
    {
        LookAt(game, game.Find(thing).Transform.Position);
        game.PressBag();
        game.DragItemOnto(item, thing);
        game.Host.RunFrames(5);
    }

    // An item dragged onto its place leaves the bag.
    private static void Drop(RoomGame game, int item, string thing)
    {
        DragOnto(game, item, thing);
        game.AssertLeftTheBag(item);
    }

    /// <summary>The firewood lies under the bowl: the item goes onto the ends of the logs that show on the near side.</summary>
    public static void DragOntoTheLogs(RoomGame game, int item)
    {
        var pile = game.Find(Room2Cauldron.FirewoodSlotName).Transform.Position;
        var towardsTheEye = game.Camera.Transform.Position - pile;
        towardsTheEye.Y = 0f;
        var logEnds = pile + (Vector3.Normalize(towardsTheEye) * 0.5f) - new Vector3(0f, 0.06f, 0f);
        LookAt(game, logEnds);
        game.PressBag();
        var at = game.Camera.mainCamera!.WorldToScreenPoint(logEnds, game.Host.Runtime.Screen.Size);
        game.DragItemTo(item, new Vector2(at.X, at.Y));
        game.Host.RunFrames(5);
    }

    /// <summary>
    /// The player turns the shorter way round to what they want to see, dragging on an empty stretch of the
    /// view high above the things in the room (beside a button that fills the top of the view), towards it
    /// until it is on the screen clear of its edges (the look limits may stop the turn before it is in the
    /// middle).
    /// </summary>
    public static void LookAt(RoomGame game, Vector3 world)
    {
        var size = game.Host.Runtime.Screen.Size;
        var centre = size * 0.5f;
        var margin = size.Y * 0.08f;
        for (var drag = 0; drag < 80; drag++)
        {
            var screen = game.Camera.mainCamera!.WorldToScreenPoint(world, size);
            if (screen.Z > 0f && screen.X > margin && screen.X < size.X - margin && screen.Y > margin && screen.Y < size.Y - margin)
            {
                return;
            }
            var camera = game.Camera.Transform;
            var to = world - camera.Position;
            var bearing = (MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg) - camera.EulerAngles.Y;
            bearing = (((bearing % 360f) + 540f) % 360f) - 180f;
            var off = new Vector2(screen.X, screen.Y) - centre;
            var grip = FreeGrip(game, size);
            // A drag to the left turns the view right; screen y counts upwards, and a drag up looks down.
            var sideways = screen.Z <= 0f ? (bearing > 0f ? -40f : 40f) : MathF.Abs(off.X) > size.X * 0.2f ? -MathF.Sign(off.X) * 40f : 0f;
            var upDown = screen.Z > 0f && MathF.Abs(off.Y) > size.Y * 0.2f ? -MathF.Sign(off.Y) * 30f : 0f;
            game.Host.Drag(grip, grip + new Vector2(sideways, upDown), frames: 4);
            game.Host.RunFrames(10);
        }
        Assert.Fail($"{world} never came into view; the view faces {game.Camera.Transform.EulerAngles}");
    }
}
