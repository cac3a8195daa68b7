/*
 * Joins the court's built shapes to the components that run its puzzles. Wire is the entry: it
 * needs the finished machine and court parts plus the room's movers, and calls one helper per
 * puzzle. Each helper creates a controller object, makes the sound players and other components it
 * depends on, then hands everything over in the AddComponent callback, so those helpers must exist
 * before the controller. The controllers hold references to the very objects in the parts, so
 * replacing a part after wiring would leave its controller driving the old one.
 */
using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;
using Stonewake.Game.Effects;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// Puts the Sun Court's puzzle controllers on their objects: the ball machine
/// (<see cref="BouncingBallScript"/>, a <see cref="BallBounceTargetListener"/> on each ball), the hatch
/// lever (<see cref="TurningLeverGame"/>), the guardian's open hand (<see cref="PlankGame"/>), the two beams
/// (<see cref="LaserOutsideGames"/>) and the lift (<see cref="HissGame"/> for room 4).
/// </summary>
public static class Room4CourtControllers
{
    /// <summary>
    /// These names go straight to CreateObject, so any lookup by name depends on them. LiftRoom
    /// serves twice in Lift, as the key for the trip lookup and as the room handed to HissGame,
    /// which keeps the two in step.
    /// </summary>
    public const string BallMachineName = "BallMachine";
    public const string HatchLeverName = "HatchLever";
    public const string GuardianName = "Guardian";
    public const string CourtBeamsName = "CourtBeams";
    public const string LiftName = "Lift_R4";
    public const string LiftLoaderName = "LiftLoader_R4";
    public const int LiftRoom = 4;

    /// <summary>Seconds between two balls from the hopper.</summary>
    public const float BallInterval = 2f;

    /// <summary>
    /// Movers is indexed by the Room4Viewpoints constants, so it must hold an entry for both
    /// InTheHatch and TempleThreshold; a shorter array throws only after some objects have already
    /// been created. The beams' object is left out of the returned tuple and carries the name
    /// CourtBeamsName.
    /// </summary>
    public static (SceneObject Machine, SceneObject Hatch, SceneObject Guardian, SceneObject Lift) Wire(Scene scene, Room4BallMachineParts machine, Room4CourtParts court, moverScript[] movers)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(court);
        ArgumentNullException.ThrowIfNull(movers);
        var ballMachine = BallMachine(scene, machine);
        var hatch = HatchLever(scene, court, movers[Room4Viewpoints.InTheHatch]);
        // The controller stands at the open palm, where the ring is laid, and not at the hammer,
        // which is where the GuardianHand object has its origin.
        var guardian = scene.CreateObject(GuardianName, Room4CourtMachines.OpenHand);
        guardian.AddComponent<PlankGame>();
        Beams(scene, court, movers[Room4Viewpoints.TempleThreshold]);
        var lift = Lift(scene, court);
        return (ballMachine, hatch, guardian, lift);
    }

    /// <summary>A sound player whose own clip is <paramref name="clip"/>, on its own object under <paramref name="parent"/>.</summary>
    public static SoundPlayer OneShot(Scene scene, string name, Vector3 at, AudioClip clip, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var holder = scene.CreateObject(name, parent);
        // Position is the world position, unlike LocalPosition, so the sound stands at the given
        // point whether or not a parent is passed.
        holder.Transform.Position = at;
        var source = holder.AddComponent<AudioSource>(s => s.Volume = 0.8f);
        return holder.AddComponent<SoundPlayer>(p =>
        {
            p.mySource = source;
            p.myClip = clip;
        });
    }

    private static SceneObject BallMachine(Scene scene, Room4BallMachineParts machine)
    {
        var boss = scene.CreateObject(BallMachineName, machine.Hopper.Transform.Position);
        // Both clips are made once before the loop and shared by the balls, while each ball gets
        // its own source and player, so two balls can sound at once.
        var onStone = LightClips.BallOnStone();
        var onBrick = LightClips.BallOnBrick();
        // Sized from machine.Balls and filled at the same index, so listener i belongs to ball i.
        var balls = new BallBounceTargetListener?[machine.Balls.Length];
        for (var i = 0; i < balls.Length; i++)
        {
            var ball = machine.Balls[i];
            var source = ball.AddComponent<AudioSource>(s => s.Volume = 0.6f);
            var sounds = ball.AddComponent<SoundPlayer>(p =>
            {
                // Stone is the player's own clip and brick is the first entry of its list, so the
                // two bounces are told apart by which of them is asked for.
                p.mySource = source;
                p.myClip = onStone;
                p.myClips = [onBrick];
            });
            balls[i] = ball.AddComponent<BallBounceTargetListener>(l => l.mySoundPlayer = sounds);
        }
        var cupboardSounds = SoundBuilder.AddPuzzleSounds(scene.CreateObject("Ball cupboard sounds", machine.Cupboard), loop: null, LightClips.BallInVase(), LightClips.CupboardSwing());
        // This object has no parent, so it stays where the vase first stood even if the vase
        // moves. The cupboard's sounds above hang under the cupboard instead and go with it.
        var vaseSounds = OneShot(scene, "Vase sounds", machine.Vase.Transform.Position, LightClips.VaseSinking());
        boss.AddComponent<BouncingBallScript>(b =>
        {
            b.balls = balls;
            b.ballSpawningPosition = machine.Spawn;
            b.deltaTime = BallInterval;
            b.allBricks = machine.Bricks;
            b.indicators = machine.Indicators;
            b.vase = machine.Vase;
            b.skap = machine.Flap;
            b.leverInSkap = machine.Lever;
            b.skapSoundPlayer = cupboardSounds;
            b.vaseSoundPlayer = vaseSounds;
        });
        return boss;
    }

    private static SceneObject HatchLever(Scene scene, Room4CourtParts court, moverScript crawlway)
    {
        var boss = scene.CreateObject(HatchLeverName, court.Lever.Transform.Position);
        // The roller goes on the rope's own object, beside the LineRenderer whose texture it is to
        // move, and not on the controller.
        var roller = court.Rope.SceneObject.AddComponent<MajorTextureRoller>(r => r.yOffsetSpeed = 1.5f);
        // The clip takes the loop position of AddPuzzleSounds, the one BallMachine fills with
        // null, so grinding is given as a sustained sound. The breaking of the hatch is a separate
        // one-shot at the pivot.
        var winding = SoundBuilder.AddPuzzleSounds(scene.CreateObject("Lever winding", court.Lever), MachineClips.CogGrinding());
        var breaking = OneShot(scene, "Hatch sounds", Room4CourtMachines.HatchPivot, MachineClips.StoneHatch());
        boss.AddComponent<TurningLeverGame>(g =>
        {
            g.turningLever = court.Lever;
            g.hatch = court.Hatch;
            g.moverInHatch = crawlway;
            g.rope = court.Rope;
            g.ropeRulleConnect = court.Pulley;
            g.ropeRoofConnect = court.RoofRing;
            g.hatchConnectionPoint = court.HatchRopePoint;
            g.ropeTextureRoller = roller;
            g.leverSound = winding;
            g.hatchSound = breaking;
        });
        return boss;
    }

    private static void Beams(Scene scene, Room4CourtParts court, moverScript threshold) =>
        scene.CreateObject(CourtBeamsName).AddComponent<LaserOutsideGames>(l =>
        {
            l.redStart = court.RedStart;
            l.redPelareTarget = court.RedTarget;
            l.redLine = court.RedBeam;
            l.redParticle = court.RedGlow;
            l.redPyramid = court.RedPyramid;
            l.pelareGates = court.PillarGates;
            l.blueStart = court.BlueStart;
            l.blueTempleTarget = court.BlueTarget;
            l.blueLine = court.BlueBeam;
            l.blueParticle = court.BlueGlow;
            l.templeGates = court.TempleGates;
            // The beam script takes the mover's scene object here, where TurningLeverGame takes
            // the moverScript itself.
            l.moverInTemple = threshold.SceneObject;
        });

    private static SceneObject Lift(Scene scene, Room4CourtParts court)
    {
        var boss = scene.CreateObject(LiftName, Room4CourtMachines.LiftPanelPosition);
        // The lift's exit, which its buttons point at their room; until one is pressed it points down.
        HissTrips.TryGet(LiftRoom, HissTrips.Down, out var down);
        // The loader is made before HissGame because the game keeps a reference to it. It starts
        // with the downward trip's room and starting location, so it already has a destination
        // before a button is pressed.
        var loader = scene.CreateObject(LiftLoaderName, Room4CourtMachines.CabinOrigin).AddComponent<LevelLoader>(l =>
        {
            l.roomToLoad = down.RoomToLoad;
            l.startingLocation = down.StartingLocation;
        });
        // Parented to the cabin so that the sound travels with it, and passed as the loop.
        var chains = SoundBuilder.AddPuzzleSounds(scene.CreateObject("Lift chain sounds", court.Cabin), MachineClips.LiftChains());
        boss.AddComponent<HissGame>(h =>
        {
            h.hiss = court.Cabin;
            h.roomImIn = LiftRoom;
            h.myLevelLoader = loader;
            h.mySoundPlayer = chains;
        });
        return boss;
    }
}
