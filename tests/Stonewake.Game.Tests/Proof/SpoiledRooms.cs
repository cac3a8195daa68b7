using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Content.Rooms;

namespace Stonewake.Game.Tests.Proof;

/// <summary>
/// A room of three viewpoints in a row on a stone floor, built as a room of the game is, with a pick-up,
/// the slot that wants it, and a lever reporting to its controller; and one way of spoiling it.
/// </summary>
public static class SpoiledRooms
{
    public const string Scene = "Room_93";

    /// <summary>What the plan would say: item 8 handed out by the lever's controller, item 9 by one never built.</summary>
    public static readonly Dictionary<int, string> HandedOut = new() { [8] = nameof(ListeningBoss), [9] = "GiverNotBuilt" };

    public static SceneList With(string fault) => new([new SceneDefinition(Scene, scene => Build(scene, fault))]);

    /// <summary>Built so, the room is sound: a second pick-up of an item that hands it back is by design.</summary>
    public const string GiveBack = "a give-back pick-up of an item picked up before";

    /// <summary>The faults the room can be built with, and what the check says; "" builds it sound.</summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "flags for fewer movers than the room has", "names 2 reachable flags for the 3 movers of its room" },
        { "a mover nobody leads to", "mover 2 is named reachable by no mover" },
        { "a slot for an item nobody gives", "waits for item 7, which no scene of the game gives" },
        { "one item given by two pick-ups", "gives item 3, which" },
        { "a slot for an item only a controller the game lacks hands out", "waits for item 9, which no scene of the game gives" },
        { "a part with no boss", "part Lever has no boss" },
        { "a click to an operation nobody has", "sends \"openTheVault\" to Lever boss, which has no such operation" },
    };

    private static void Build(Scene scene, string fault)
    {
        var stone = new StoneBuilder(scene);
        stone.Slab("Floor", new Vector3(-5f, -0.3f, -3f), new Vector3(5f, 0f, 9f), StonePalette.Flagstone);
        MoverRow[] rows =
        [
            new(0, "Near", new Vector3(0f, 1.6f, 0f), Vector3.Zero, [1], LookLimits.Wide),
            new(1, "Middle", new Vector3(0f, 1.6f, 3f), Vector3.Zero, fault == "a mover nobody leads to" ? [0] : [0, 2], LookLimits.Wide),
            new(2, "Far", new Vector3(0f, 1.6f, 6f), new Vector3(0f, 180f, 0f), [1], LookLimits.Wide),
        ];
        var parent = RoomStartBuilder.AddViewpoints(scene, rows);
        if (fault == "flags for fewer movers than the room has")
        {
            parent.movers[2].activateThese = [false, true];
        }

        RoomTables.PickUps(new PickUpRow(Thing(scene, "Cup", new Vector3(1.5f, 0.3f, 2f)), 3, 500));
        if (fault == "one item given by two pick-ups")
        {
            RoomTables.PickUps(new PickUpRow(Thing(scene, "Second cup", new Vector3(-1.5f, 0.3f, 2f)), 3, 502));
        }
        if (fault == GiveBack)
        {
            RoomTables.PickUps(new PickUpRow(Thing(scene, "Cup given back", new Vector3(-1.5f, 0.3f, 2f)), 3, 500))[0].ignorePuzzleIDCheck = true;
        }
        RoomTables.Slots(
            new SlotRow(Thing(scene, "Shelf", new Vector3(1.5f, 0.3f, 5f)), fault == "a slot for an item nobody gives" ? 7 : 3, 501),
            new SlotRow(Thing(scene, "Hook", new Vector3(1.5f, 0.3f, 6f)), fault == "a slot for an item only a controller the game lacks hands out" ? 9 : 8, 503));

        var boss = scene.CreateObject("Lever boss");
        boss.AddComponent<ListeningBoss>();
        RoomTables.Parts(new PartRow(Thing(scene, "Lever", new Vector3(-1.5f, 0.3f, 5f)), fault == "a part with no boss" ? null : boss, 1));
        Thing(scene, "Vault button", new Vector3(0f, 0.3f, 5f)).AddComponent<ClickMessage>(c =>
        {
            c.receiver = boss;
            c.operation = fault == "a click to an operation nobody has" ? "openTheVault" : nameof(ListeningBoss.somethingInteractedWithMe);
        });
        RoomStartBuilder.AddController(scene, "93", parent);
    }

    private static SceneObject Thing(Scene scene, string name, Vector3 position) => SmallRooms.Thing(scene, name, position);
}
