/*
 * Joins the court's finished geometry to the scripts that run its puzzles. Place is the way in: it
 * checks its arguments, then calls one private method per puzzle, and each of those creates a
 * holder object, adds any sound players, and attaches the game script with its parts filled in.
 * The furniture and machinery must therefore be built before this runs, and the movers must
 * already stand at their viewpoint indices. The class keeps no state; the six holders go back to
 * the caller together, and clips come through a cache lookup by name.
 */
using Stonewake.Engine.Physics;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The Well Court's six puzzle controllers, each on its own object with its design fields set from what the
/// builders made and its sound players: the crane (<see cref="KranGame"/>), the well cupboard
/// (<see cref="SkapByWellGame_Room2"/>), the cauldron (<see cref="CauldronGame"/>), the bricked arch
/// (<see cref="SmashingBricksGame"/>), the lift (<see cref="HissGame"/>) and the well glass
/// (<see cref="StoneBreakingGlassScript"/>).
/// </summary>
public static class Room2Controllers
{
    /// <summary>
    /// These name the controllers' holders, not the visible shapes, which carry names of their own:
    /// the bowl is "Bronze cauldron" while its controller is "Cauldron", and the arch's tap box is
    /// "Bricked arch" while its controller is "BrickedArch".
    /// </summary>
    public const string WellCupboardName = "WellCupboard";
    public const string CraneName = "Crane";
    public const string CauldronName = "Cauldron";
    public const string BrickedArchName = "BrickedArch";
    public const string LiftName = "Lift_R2";
    public const string LiftLoaderName = "LiftLoader_R2";
    public const string WellGlassName = "WellGlass";

    /// <summary>The lift stands in room 2: its buttons go down to the cistern and up to the galleries.</summary>
    public const int LiftRoom = 2;

    /// <summary>Where the lens lies once the rock has broken the glass: on the floor north of the well.</summary>
    public static readonly Vector3 LensOnTheFloor = new(0.6f, 0.05f, 9.7f);

    /// <summary>The bricks weigh this much each, so the hammer's blow throws them a few metres.</summary>
    public const float BrickMass = 40f;

    /// <summary>
    /// The movers are picked by viewpoint constant, so the array must keep the viewpoints' order
    /// and reach at least as far as ChestOnTheGround and LiftCabin. Holders are created in the
    /// order written below; an array too short for LiftCabin throws only after the crane, cupboard
    /// and cauldron are already in the scene.
    /// </summary>
    public static Room2Bosses Place(Scene scene, Room2Furniture court, Room2Machinery machines, moverScript[] movers)
    {
        // All four checks come before the first CreateObject, so a null argument leaves the scene
        // as it was.
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(court);
        ArgumentNullException.ThrowIfNull(machines);
        ArgumentNullException.ThrowIfNull(movers);
        return new Room2Bosses
        {
            Crane = Crane(scene, machines.Crane, movers[Room2Viewpoints.ChestOnTheGround]),
            Cupboard = Cupboard(scene, machines.Cupboard),
            Cauldron = Cauldron(scene, court.Cauldron),
            Arch = Arch(scene, machines.Arch, movers[Room2Viewpoints.LiftCabin]),
            Lift = Lift(scene, machines.Lift),
            Glass = Glass(scene, court),
        };
    }

    private static SceneObject Crane(Scene scene, Room2CraneParts crane, moverScript chestMover)
    {
        var boss = scene.CreateObject(CraneName, Room2Crane.PostFoot + new Vector3(0f, 3f, 0f));
        var creak = SoundBuilder.AddPuzzleSounds(boss, Clip(scene, MachineClips.CraneCreakName, MachineClips.CraneCreak));
        boss.AddComponent<KranGame>(k =>
        {
            k.ID = KranGame.DefaultID;
            k.chest = crane.HangingChest;
            k.chestOnGround = crane.GroundChest;
            k.chestOnGroundLockedLid = crane.LockedLid;
            k.chestOnGroundOpenLid = crane.OpenLid;
            k.kranRing = crane.Ring;
            k.kranRingTopLocation = crane.RingTop;
            k.kranRingBottomLocation = crane.RingBottom;
            k.rockChest = crane.Cradle;
            k.rockChestTopLocation = crane.CradleTop;
            k.rockChestBottomLocation = crane.CradleBottom;
            k.smallKugge = crane.SmallCog;
            k.largeKugge = crane.LargeCog;
            // The slings and their corners are matched by index, so the crane's builder must
            // supply at least two slings and four corners, and reordering its arrays changes which
            // one each field gets.
            k.smallLine1 = crane.Slings[0];
            k.smallLine2 = crane.Slings[1];
            k.cornerline1 = crane.SlingCorners[0];
            k.cornerline2 = crane.SlingCorners[1];
            k.cornerline3 = crane.SlingCorners[2];
            k.cornerline4 = crane.SlingCorners[3];
            k.mainRopeLine = crane.MainRope;
            k.mainRopeEnd = crane.MainRopeEnd;
            k.mainRopeStart = crane.MainRopeStart;
            k.rockChestLine = crane.CradleRope;
            k.rockChestRopeStart = crane.CradleRopeStart;
            k.rockChestRope = crane.CradleRopeEnd;
            k.mySoundPlayer = creak;
            k.moverForChestOnGround = chestMover;
        });
        return boss;
    }

    /// <summary>
    /// The hatch and the gear get separate sound objects under the holder, one made for one-shot
    /// sounds and one for puzzle sounds, so the script can play either without touching the other.
    /// </summary>
    private static SceneObject Cupboard(Scene scene, Room2CupboardParts cupboard)
    {
        var boss = scene.CreateObject(WellCupboardName, new Vector3(Room2Cupboard.FrameX, 1.5f, 8f));
        var hatch = SoundBuilder.AddOneShotSounds(scene.CreateObject("Cabinet hatch sounds", Room2Cupboard.HatchHinge, boss), Clip(scene, MachineClips.StoneHatchName, MachineClips.StoneHatch));
        var gear = SoundBuilder.AddPuzzleSounds(scene.CreateObject("Cupboard gear sounds", Room2Cupboard.GearHub, boss), Clip(scene, MachineClips.WoodenGearName, MachineClips.WoodenGear));
        boss.AddComponent<SkapByWellGame_Room2>(g =>
        {
            g.leftBox = cupboard.LeftBox;
            g.rightBox = cupboard.RightBox;
            g.topLeftRope = cupboard.LeftPulley;
            g.topRightRope = cupboard.RightPulley;
            g.leftLineRenderer = cupboard.LeftRope;
            g.rightLineRenderer = cupboard.RightRope;
            g.leftTop = cupboard.LeftTop;
            g.leftBottom = cupboard.LeftBottom;
            g.rightTop = cupboard.RightTop;
            g.rightBottom = cupboard.RightBottom;
            g.smallKugge = cupboard.MountedCog;
            g.bigKugge = cupboard.BigGear;
            g.lucka = cupboard.Hatch;
            g.objectInsideSkap = cupboard.Flask;
            g.skapDoorSoundPlayer = hatch;
            g.kuggeRotatingSoundPlayer = gear;
        });
        return boss;
    }

    private static SceneObject Cauldron(Scene scene, Room2CauldronParts cauldron)
    {
        // One unit above the foot puts the holder at (5.6, 1, 2.6), between the water at 0.93 and
        // the rim at 1.05.
        var boss = scene.CreateObject(CauldronName, Room2Cauldron.Foot + new Vector3(0f, 1f, 0f));
        // The drip runs whenever the room does; clip 0 is the pour down the chute.
        var water = SoundBuilder.AddPuzzleSounds(scene.CreateObject("Cauldron water sounds", Room2Cauldron.ChuteMouth, boss), Clip(scene, EventClips.DripLoopName, EventClips.DripLoop), Clip(scene, EventClips.WaterPourName, EventClips.WaterPour));
        var fire = SoundBuilder.AddPuzzleSounds(scene.CreateObject("Cauldron fire sounds", Room2Cauldron.Foot, boss), Clip(scene, EventClips.FireLoopName, EventClips.FireLoop));
        boss.AddComponent<CauldronGame>(g =>
        {
            g.ringInCauldron = cauldron.Ring;
            // The listener is the firewood stack, which carries the box collider, and not the
            // flames, which are built switched off.
            g.fireListener = cauldron.Firewood;
            g.waterInSlide = cauldron.WaterInChute;
            g.waterInCauldron = cauldron.WaterInCauldron;
            g.fire = cauldron.Fire;
            g.waterSoundPlayer = water;
            g.fireSoundPlayer = fire;
        });
        return boss;
    }

    /// <summary>
    /// Besides making the controller, this adds a body to every brick it is given, so it should run
    /// once for each set of bricks.
    /// </summary>
    private static SceneObject Arch(Scene scene, Room2ArchParts arch, moverScript cabinMover)
    {
        var boss = scene.CreateObject(BrickedArchName, Room2BrickedArch.CrackPosition);
        var crash = SoundBuilder.AddOneShotSounds(boss, Clip(scene, EventClips.WallCrashName, EventClips.WallCrash));
        // Bodies keep the bricks' order, four to a row from the bottom up: index 9 is row 2,
        // column 1, both counted from zero.
        var bodies = new ScriptedBody?[arch.Bricks.Length];
        for (var i = 0; i < bodies.Length; i++)
        {
            bodies[i] = arch.Bricks[i].AddComponent<ScriptedBody>(b =>
            {
                b.mass = BrickMass;
                // Half the brick block's own height, measured from a floor at zero to the brick's
                // middle; bricks laid 0.4 apart in height would give (0.4 - 0.03) * 0.5 = 0.185.
                b.floorHeight = arch.BrickRestHeight;
            });
        }
        boss.AddComponent<SmashingBricksGame>(g =>
        {
            g.smashableBricks = bodies;
            g.smashOrigin = arch.SmashOrigin;
            // The arch's builder puts a box collider on the crack, and it is found here through
            // its base type, so it must be there before this runs.
            g.hammerListener = arch.Crack.GetComponent<Collider>();
            g.soundPlayer = crash;
            g.moverInside = cabinMover;
            // One parent holds both the arch's tap box and the cover over the cabin's marker, so
            // the script needs only this object to deal with the two.
            g.blocker = arch.Blocker;
        });
        return boss;
    }

    private static SceneObject Lift(Scene scene, Room2LiftParts lift)
    {
        var boss = scene.CreateObject(LiftName, Room2LiftCabin.Panel);
        // The lift's exit, which its buttons point at their room; until one is pressed it points down.
        HissTrips.TryGet(LiftRoom, HissTrips.Down, out var down);
        var loader = scene.CreateObject(LiftLoaderName, Room2LiftCabin.CabinOrigin).AddComponent<LevelLoader>(l =>
        {
            // Room and starting location are copied from the same trip and belong together;
            // changing one alone would pair a room with another trip's arrival point.
            l.roomToLoad = down.RoomToLoad;
            l.startingLocation = down.StartingLocation;
        });
        // Parented to the cabin and not to the holder at the panel, so the chains' sound travels
        // with the cabin.
        var chains = SoundBuilder.AddPuzzleSounds(scene.CreateObject("Lift chain sounds", Vector3.Zero, lift.Cabin), Clip(scene, MachineClips.LiftChainsName, MachineClips.LiftChains));
        boss.AddComponent<HissGame>(h =>
        {
            h.hiss = lift.Cabin;
            // The same constant picks the trip above, so the loader's first exit and the script
            // agree on which room the lift is in.
            h.roomImIn = LiftRoom;
            h.myLevelLoader = loader;
            h.mySoundPlayer = chains;
        });
        return boss;
    }

    // Made once in a run: the court is entered again and again as the story goes.
    private static Engine.Audio.AudioClip Clip(Scene scene, string name, Func<Engine.Audio.AudioClip> make) => MadeClips.Get(scene.Runtime, name, make);

    private static SceneObject Glass(Scene scene, Room2Furniture court)
    {
        var boss = scene.CreateObject(WellGlassName, Room2Architecture.WellCentre);
        boss.AddComponent<StoneBreakingGlassScript>(g =>
        {
            g.glass = court.Glass;
            g.brokenGlass = court.BrokenGlass;
            g.lense = court.Lens;
            // A fixed point and not a marker object, unlike the crane's top and bottom locations;
            // its height of 0.05 keeps the lens just above the floor.
            g.lensePositionOnFloor = LensOnTheFloor;
        });
        return boss;
    }
}
