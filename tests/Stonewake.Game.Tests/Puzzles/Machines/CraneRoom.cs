/*
 * Builds the room in which the crane puzzle is tested and publishes the names, ids and positions
 * its tests compare against. Build makes the rig and the puzzle's object first, then the parts,
 * and adds the KranGame component last, because its fields refer to those objects. The stops come
 * from the same constants the tests use, so a moved stop changes the room and the expectations
 * together. Objects are looked up by name afterwards, so the names must stay distinct.
 */
using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles.Machines;

/// <summary>
/// The crane, 6 m ahead of the camera: a ring that travels 2 m between its stops with the chest hanging
/// 0.6 m below it, a cradle at the arm's other end that travels 2.7 m (648 frames at its pace), two cogs
/// on the post, the four ropes, the chest on the ground (hidden, its open lid too) and its close-up mover.
/// </summary>
public static class CraneRoom
{
    public const string Chest = "Chest";
    public const string Ring = "Ring";
    public const string RingTop = "Ring top";
    public const string RingBottom = "Ring bottom";
    public const string Cradle = "Cradle";
    public const string CradleTop = "Cradle top";
    public const string CradleBottom = "Cradle bottom";
    public const string SmallCog = "Small cog";
    public const string LargeCog = "Large cog";
    public const string GroundChest = "Chest on the ground";
    public const string LockedLid = "Locked lid";
    public const string OpenLid = "Open lid";
    public const string ChestMover = "Chest close-up";
    public const string Sounds = "Crane sounds";
    /// <summary>
    /// Tests expect this name in the room's list of played sounds whenever the crane starts to
    /// move.
    /// </summary>
    public const string Loop = Sounds + " loop";
    public const string SmallRope1 = "Small rope 1";
    public const string SmallRope2 = "Small rope 2";
    public const string MainRope = "Main rope";
    public const string CradleRope = "Cradle rope";
    public const string Corner1 = "Corner 1";
    public const string Corner2 = "Corner 2";
    public const string ArmTop = "Arm top";
    public const string RingRopeEnd = "Ring rope end";
    public const string CradleRopeEnd = "Cradle rope end";

    /// <summary>
    /// The id the chest reports when pressed; tests also send it directly with Press.
    /// </summary>
    public const int ChestPartId = 1;
    /// <summary>
    /// The two travels differ, so the ring must run at 2 / 2.7, about 0.741 of the cradle's pace,
    /// for both to arrive together. Changing either one changes that expected ratio, and a new
    /// cradle travel also changes the frame count in the tests.
    /// </summary>
    public const float RingTravel = 2f;
    public const float CradleTravel = 2.7f;

    public static readonly Vector3 RingLow = new(0f, 1.6f, 6f);
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below
    /// RingLow. It comes to (0, 3.6, 6).
    /// </summary>
    public static readonly Vector3 RingHigh = RingLow + new Vector3(0f, RingTravel, 0f);
    public static readonly Vector3 CradleHigh = new(3f, 3.6f, 6f);
    /// <summary>
    /// Must stay below CradleHigh for the same reason; it comes to (3, 0.9, 6).
    /// </summary>
    public static readonly Vector3 CradleLow = CradleHigh - new Vector3(0f, CradleTravel, 0f);

    /// <summary>
    /// Has the bare shape of a room builder, so tests can pass CraneRoom.Build by name; the other
    /// overload needs a lambda to supply its id.
    /// </summary>
    public static void Build(Scene scene) => Build(scene, KranGame.DefaultID);

    /// <summary>
    /// The crane id is also the key under which the taken chest is saved, so a room built with id 9
    /// records it in key 9.
    /// </summary>
    public static void Build(Scene scene, int craneId)
    {
        MachineRoomKit.Rig(scene);
        var puzzle = MachineRoomKit.Puzzle(scene);
        var ring = GateRoomKit.Part(scene, Ring, RingLow);
        var chest = MachineRoomKit.Pressable(scene, puzzle, Chest, RingLow + new Vector3(0f, -0.6f, 0f), ChestPartId);
        // Made at y 1.0, 0.6 m below the ring's low stop, and then parented to the ring, so it
        // rises and sinks with it.
        chest.Transform.SetParent(ring.Transform);
        var ringRopeEnd = scene.CreateObject(RingRopeEnd, new Vector3(0f, 0.1f, 0f), ring);
        // Starts at y 1.9, between its stops at 0.9 and 3.6. A test that finds it at a stop when
        // the room opens therefore shows that the crane put it there.
        var cradle = GateRoomKit.Part(scene, Cradle, CradleLow + new Vector3(0f, 1f, 0f));
        var cradleRopeEnd = scene.CreateObject(CradleRopeEnd, new Vector3(0f, 0.2f, 0f), cradle);
        var groundChest = scene.CreateObject(GroundChest, new Vector3(2.5f, 0f, 7f));
        var lockedLid = scene.CreateObject(LockedLid, new Vector3(2.5f, 0.5f, 7f), groundChest);
        var openLid = scene.CreateObject(OpenLid, new Vector3(2.5f, 0.7f, 7.3f), groundChest);
        // The lid is switched off on its own as well as through the chest, so showing the chest on
        // the ground reveals the locked lid alone.
        openLid.SetActive(false);
        groundChest.SetActive(false);
        var mover = GateRoomKit.Mover(scene, ChestMover, new Vector3(2.5f, 0f, 5f));
        MachineRoomKit.Movers(scene, mover);
        var sounds = GateRoomKit.Sounds(scene, Sounds);
        puzzle.AddComponent<KranGame>(k =>
        {
            k.ID = craneId;
            k.chest = chest.SceneObject;
            k.chestOnGround = groundChest;
            k.chestOnGroundLockedLid = lockedLid;
            k.chestOnGroundOpenLid = openLid;
            k.kranRing = ring;
            k.kranRingTopLocation = MachineRoomKit.Stop(scene, RingTop, RingHigh);
            k.kranRingBottomLocation = MachineRoomKit.Stop(scene, RingBottom, RingLow);
            k.rockChest = cradle;
            k.rockChestTopLocation = MachineRoomKit.Stop(scene, CradleTop, CradleHigh);
            k.rockChestBottomLocation = MachineRoomKit.Stop(scene, CradleBottom, CradleLow);
            k.smallKugge = GateRoomKit.Part(scene, SmallCog, new Vector3(1.5f, 3f, 6f));
            k.largeKugge = GateRoomKit.Part(scene, LargeCog, new Vector3(1.5f, 2.5f, 6f));
            k.smallLine1 = MachineRoomKit.Line(scene, SmallRope1);
            k.smallLine2 = MachineRoomKit.Line(scene, SmallRope2);
            // The four corners lie 0.3 m from the arm's axis, the first two to the sides and the
            // others in front and behind, all 0.2 m below the arm's top. The first small rope runs
            // from corner 1 through the ring to corner 2.
            k.cornerline1 = MachineRoomKit.Stop(scene, Corner1, new Vector3(-0.3f, 4.2f, 6f));
            k.cornerline2 = MachineRoomKit.Stop(scene, Corner2, new Vector3(0.3f, 4.2f, 6f));
            k.cornerline3 = MachineRoomKit.Stop(scene, "Corner 3", new Vector3(0f, 4.2f, 5.7f));
            k.cornerline4 = MachineRoomKit.Stop(scene, "Corner 4", new Vector3(0f, 4.2f, 6.3f));
            k.mainRopeLine = MachineRoomKit.Line(scene, MainRope);
            // This end is a child of the ring and moves with it, while the start stays fixed at
            // the arm's top. The cradle's rope is arranged likewise, with its moving end on the
            // cradle.
            k.mainRopeEnd = ringRopeEnd;
            k.mainRopeStart = MachineRoomKit.Stop(scene, ArmTop, new Vector3(0f, 4.4f, 6f));
            k.rockChestLine = MachineRoomKit.Line(scene, CradleRope);
            k.rockChestRopeStart = MachineRoomKit.Stop(scene, "Cradle pulley", new Vector3(3f, 4.4f, 6f));
            k.rockChestRope = cradleRopeEnd;
            k.mySoundPlayer = sounds;
            k.moverForChestOnGround = mover;
        });
    }

    /// <summary>Where corner <paramref name="number"/> of the arm stands.</summary>
    public static Vector3 Corner(MachineRoom room, int number) => room.Part("Corner " + number).Position;
}
