using Stonewake.Engine.Audio;
using Stonewake.Engine.Physics;
using Stonewake.Game.Audio;
using Stonewake.Game.Effects;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The Flooded Cistern's puzzle controllers, each on its own object with its design fields set from what
/// the builders built: the lift (<see cref="HissGame"/>), the mirror under the light shaft
/// (<see cref="MirrorGame"/>, with the daylight it leaves, <see cref="RayDaylight"/>), the tile drum
/// (<see cref="TurningCylinderGame"/>), the scarab gate (<see cref="ScarabDoorGame"/>), the eye statue and the
/// bridge (<see cref="NeclaceGame"/>), the rung wall (<see cref="StickStairsGame"/>) and the ring grille
/// (<see cref="GallerRotatingPuzzle"/>, with the way it uncovers, <see cref="RisenGrilleWay"/>). The room's
/// tables of pick-ups, slots, remarks and parts are <see cref="Room5Tables"/>.
/// </summary>
public static class Room5Puzzles
{
    public const string LiftName = "Lift_R5";
    public const string SunShaftName = "SunShaft";
    public const string TileDrumName = "TileDrum";
    public const string ScarabGateName = "ScarabGate";
    public const string EyeStatueName = "EyeStatue";
    public const string RungWallName = "RungWall";
    public const string RingGrilleName = "RingGrille";
    public const string DripsName = "Drips";

    public const int RoomNumber = 5;

    /// <summary>The rung wall's controller stands in its face, where it measures the player's distance from.</summary>
    public static readonly Vector3 RungWallPosition = new(Room5Architecture.LedgeWest, 2.7f, Room5Ledge.HoleZ);

    public static void Wire(Scene scene, Room5Parts parts, moverScript[] movers)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(movers);
        var bosses = new Room5Bosses(
            scene.CreateObject(LiftName, Vector3.Zero),
            scene.CreateObject(SunShaftName, Room5Furnishings.BracketPoint),
            scene.CreateObject(TileDrumName, Room5Machines.DrumFoot),
            scene.CreateObject(ScarabGateName, new Vector3(0f, 0f, Room5Machines.GateZ)),
            scene.CreateObject(EyeStatueName, Room5Statue.StatueFoot),
            scene.CreateObject(RungWallName, RungWallPosition),
            scene.CreateObject(RingGrilleName, Room5Ledge.RingCentre));
        var tables = Room5Tables.Put(parts, bosses);
        Lift(bosses.Lift, parts.Machinery, tables.LiftButtons);
        Mirror(bosses.SunShaft, parts.Daylight, movers);
        TileDrum(bosses.TileDrum, parts.Machinery);
        // The way beyond the gate is not there at all until the gate is up; the gate's controller shows it.
        movers[Room5Viewpoints.BeyondTheGate].SceneObject.SetActive(false);
        bosses.ScarabGate.AddComponent<ScarabDoorGame>(g =>
        {
            g.gate = parts.Machinery.Gate;
            g.gateSoundPlayer = SoundBuilder.AddPuzzleSounds(bosses.ScarabGate, LockClips.GateLoop());
            g.moverOnOtherSide = movers[Room5Viewpoints.BeyondTheGate].SceneObject;
        });
        Statue(bosses.EyeStatue, parts.Reservoir, movers);
        bosses.RungWall.AddComponent<StickStairsGame>(g =>
        {
            g.stickWaitingScripts = tables.Holes;
            g.stickColliders = Array.ConvertAll(tables.Holes, h => (Collider?)h.GetComponent<Collider>());
            g.moverUP = movers[Room5Viewpoints.UpperLedge];
            g.blocker = parts.Ledge.LadderBlocker;
            g.stickSoundPlayer = OwnClip(bosses.RungWall, EventClips.StickClick());
        });
        RingGrille(scene, bosses.RingGrille, parts.Ledge, movers);
        Drips(scene);
    }

    private static void Lift(SceneObject lift, Room5Machinery machinery, InteractableReciever[] buttons)
    {
        var exit = lift.AddComponent<LevelLoader>(l =>
        {
            // Until a button sets it, the exit stands at the well court's stop, the lift's first trip up.
            l.roomToLoad = "2";
            l.startingLocation = 4;
        });
        var chains = SoundBuilder.AddPuzzleSounds(lift, MachineClips.LiftChains());
        lift.AddComponent<HissGame>(h =>
        {
            h.hiss = machinery.Cabin;
            h.roomImIn = RoomNumber;
            h.buttonsInteractables = [.. buttons];
            h.myLevelLoader = exit;
            h.mySoundPlayer = chains;
        });
    }

    private static void Mirror(SceneObject shaft, Room5Daylight daylight, moverScript[] movers)
    {
        var mirror = shaft.AddComponent<MirrorGame>(g =>
        {
            g.trailPositions = daylight.RayPoints;
            g.trailObject = daylight.Streaks;
            g.darknessParticleSystem = daylight.Darkness;
            g.darkSoundLooper = daylight.Drone;
            g.mirrorSunParticles = daylight.Glint;
            g.moverAfterPlacement = movers[Room5Viewpoints.Crossing];
        });
        shaft.AddComponent<RayDaylight>(d =>
        {
            d.mirror = mirror;
            d.sunlitPoints = daylight.Sunlit;
            d.sunbeams = daylight.Sunbeams;
            d.reflectedBeams = daylight.ReflectedSunbeams;
            d.reflectionLevel = Room5Architecture.WaterLevel;
            d.fill = daylight.Fill;
            d.fillIntensity = Room5Lighting.FillIntensity;
            d.darkAmbient = Room5Lighting.DarkAmbient;
            d.litAmbient = Room5Lighting.LitAmbient;
        });
    }

    private static void TileDrum(SceneObject boss, Room5Machinery machinery)
    {
        boss.AddComponent<TurningCylinderGame>(g =>
        {
            g.mainCylinder = machinery.Drum;
            g.turningPieces = machinery.Tiles;
            g.blocker = machinery.NicheGrating;
            g.itemToCollectCollider = machinery.Scarab.GetComponent<Collider>();
            g.theSoundPlayer = SoundBuilder.AddPuzzleSounds(boss, loop: null, BoardClips.DrumTurn(), BoardClips.DrumTile(), BoardClips.DrumReset());
        });
    }

    private static void Statue(SceneObject boss, Room5Reservoir reservoir, moverScript[] movers)
    {
        var eyes = OwnClip(boss, EventClips.GemHum());
        var bridgeLoop = boss.Scene.CreateObject("Bridge sounds", reservoir.Bridge.Transform.Position);
        boss.AddComponent<NeclaceGame>(g =>
        {
            g.eyes = reservoir.Eyes;
            g.flyingObjects = reservoir.Orbs;
            g.flyingObjectTarget = reservoir.OrbTarget;
            g.bridge = reservoir.Bridge;
            g.mover = movers[Room5Viewpoints.OnTheBridge];
            g.moverByEdge = movers[Room5Viewpoints.ReservoirEdge];
            g.blocker = reservoir.BridgeBlocker;
            g.nefSoundPlayer = eyes;
            g.bridgeSoundPlayer = SoundBuilder.AddPuzzleSounds(bridgeLoop, EventClips.BridgeLoop());
        });
    }

    private static void RingGrille(Scene scene, SceneObject boss, Room5LedgeWorks ledge, moverScript[] movers)
    {
        var ratchets = new SoundPlayer?[ledge.Rings.Length];
        for (var i = 0; i < ratchets.Length; i++)
        {
            ratchets[i] = OwnClip(scene.CreateObject("Ratchet of ring " + i, Room5Ledge.RingCentre, boss), TurningClips.RingRatchet());
        }
        var grille = boss.AddComponent<GallerRotatingPuzzle>(g =>
        {
            g.rings = ledge.Rings;
            g.ringSound = ratchets;
            g.galler = ledge.Grille;
            g.allRingsTransform = ledge.RingGroup;
            g.gateSound = SoundBuilder.AddPuzzleSounds(boss, TurningClips.GateChains());
        });
        boss.AddComponent<RisenGrilleWay>(w =>
        {
            w.grille = grille;
            w.moverBehind = movers[Room5Viewpoints.PassageToTheCrypt];
        });
    }

    // Water dripping somewhere in the dark, heard as long as the player is in the cistern.
    private static void Drips(Scene scene)
    {
        var drips = scene.CreateObject(DripsName, new Vector3(-6f, 0f, -20f));
        var source = drips.AddComponent<AudioSource>(s =>
        {
            s.Clip = EventClips.DripLoop();
            s.Loop = true;
            s.Volume = 0f;
        });
        var looper = drips.AddComponent<SoundLooper>(l =>
        {
            l.mySource = source;
            l.maxVolume = 0.35f;
            l.fadeInSpeed = 0.35f;
            l.fadeOutSpeed = 0.35f;
        });
        drips.AddComponent<LoopOnEntry>(e => e.looper = looper);
    }

    // A player whose own clip is the one sound of its part.
    private static SoundPlayer OwnClip(SceneObject holder, AudioClip clip)
    {
        var player = SoundBuilder.AddPuzzleSounds(holder, loop: null);
        player.myClip = clip;
        return player;
    }
}
