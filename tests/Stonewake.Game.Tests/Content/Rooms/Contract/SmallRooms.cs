using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// A room of two viewpoints four metres apart on a stone floor, built as a room of the game is (its rows
/// and tables and room start), each looking at the other's marker, and one way of spoiling it. The room
/// is "Room_90"; its exit, when it has one, leads to "Room_91", a copy of it left sound.
/// </summary>
public static class SmallRooms
{
    public const string Room = "90";
    public const string OtherRoom = "91";

    public static SceneList With(string fault) => new(
    [
        new SceneDefinition("Room_" + Room, scene => Build(scene, Room, fault)),
        new SceneDefinition("Room_" + OtherRoom, scene => Build(scene, OtherRoom, fault: "")),
    ]);

    /// <summary>The faults the room can be built with; "" builds it sound.</summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "a pick-up key used twice", "puzzle key 500 is used by both" },
        { "a remark with no text", "\"key_9999\", which is not in either table" },
        { "an exit to a mover the next room lacks", "leads to mover 5 of Room_91, which has 2 movers" },
        { "a wall before the marker", "of Wall stands between" },
        { "a boss that answers nothing", "answers no somethingInteractedWithMe" },
        { "a far side whose door never opens", "from mover 1 (Mover 1) the way to mover 0 (Mover 0) with every puzzle solved cannot be seen" },
    };

    /// <summary>Sound: the far viewpoint lies behind a door that its puzzle (600) slides away, and is reached only then.</summary>
    public const string BehindADoor = "a far side behind a door";

    private const int DoorPuzzle = 600;

    private static void Build(Scene scene, string number, string fault)
    {
        var stone = new StoneBuilder(scene);
        stone.Slab("Floor", new Vector3(-5f, -0.3f, -3f), new Vector3(5f, 0f, 7f), StonePalette.Flagstone);
        MoverRow[] rows =
        [
            new(0, "Near", new Vector3(0f, 1.6f, 0f), Vector3.Zero, [1], LookLimits.Wide),
            new(1, "Far", new Vector3(0f, 1.6f, 4f), new Vector3(0f, 180f, 0f), [0], LookLimits.Wide)
            {
                ExitRoom = fault == "an exit to a mover the next room lacks" ? OtherRoom : null,
                ExitStartMover = 5,
                Condition = fault is BehindADoor or "a far side whose door never opens" ? DoorPuzzle : 0,
            },
        ];
        var parent = RoomStartBuilder.AddViewpoints(scene, rows);

        var cup = Thing(scene, "Cup", new Vector3(1.5f, 0.3f, 2f));
        var bowl = Thing(scene, "Bowl", new Vector3(-1.5f, 0.3f, 2f));
        RoomTables.PickUps(
            new PickUpRow(cup, 2, 500),
            new PickUpRow(bowl, 3, fault == "a pick-up key used twice" ? 500 : 501));
        RoomTables.Remarks(new RemarkRow(Thing(scene, "Stone", new Vector3(1.5f, 0.3f, 5f)), fault == "a remark with no text" ? 9999 : 60));
        if (fault == "a wall before the marker")
        {
            stone.Wall("Wall", new Vector3(-2f, 0f, 1.8f), new Vector3(2f, 3f, 2.2f), StonePalette.Sandstone);
        }
        if (fault == BehindADoor)
        {
            // The door is the slot's own look, hidden once filled; its drop box stands aside, off the sight lines.
            var door = scene.CreateObject("Door", new Vector3(0f, 1.5f, 2f));
            door.Transform.LocalScale = new Vector3(3f, 3f, 0.1f);
            door.AddComponent<Stonewake.Engine.Rendering.MeshRenderer>();
            door.AddComponent<Stonewake.Engine.Physics.BoxCollider>(b => b.Center = new Vector3(1f, 0f, 0f));
            RoomTables.Slots(new SlotRow(door, 2, DoorPuzzle) { FlipInvisibility = true });
        }
        if (fault == "a far side whose door never opens")
        {
            stone.Wall("Shut door", new Vector3(-1.5f, 0f, 1.95f), new Vector3(1.5f, 3f, 2.05f), StonePalette.Sandstone);
        }
        if (fault == "a boss that answers nothing")
        {
            RoomTables.Parts(new PartRow(Thing(scene, "Lever", new Vector3(-1.5f, 0.3f, 5f)), scene.CreateObject("Deaf boss"), 1));
        }
        RoomStartBuilder.AddController(scene, number, parent);
    }

    /// <summary>A tappable box of a thing, drawn.</summary>
    internal static SceneObject Thing(Scene scene, string name, Vector3 position)
    {
        var thing = TapBoxes.Box(scene, name, position, new Vector3(0.3f, 0.3f, 0.3f));
        thing.AddComponent<Stonewake.Engine.Rendering.MeshRenderer>();
        return thing;
    }
}
