using Stonewake.Game.Content.Rooms.Builders;

namespace Stonewake.Game.Content.Rooms;

/// <summary>
/// Room 8, the Obelisk Sanctum, the last room: the head of the processional stair, the vestibule with the
/// obsidian door, and the round court under the evening sky with the ring pegs and their cupboard, the
/// black obelisk with its three stands, and the final doors on the portal to the light beyond.
/// </summary>
public static class Room8Scene
{
    public const string Name = "Room_8";
    public const string RoomNumber = "8";

    private static readonly Color Ambient = new(0.12f, 0.12f, 0.15f);
    private static readonly Color Sky = new(0.72f, 0.74f, 0.9f);
    private static readonly Color LampFire = new(1f, 0.62f, 0.32f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.AmbientLight = Ambient;
        var stone = new StoneBuilder(scene);
        Room8Architecture.Build(stone);
        var things = Room8Furnishings.Build(stone);
        var sanctum = Room8Obelisk.Build(stone);
        Lights(scene);

        var parent = RoomStartBuilder.AddViewpoints(scene, Room8Viewpoints.Rows());
        Room8Puzzles.Wire(scene, things, sanctum, parent.movers);
        RoomStartBuilder.AddController(scene, RoomNumber, parent);
    }

    private static void Lights(Scene scene)
    {
        // The evening sky over the open court, cool, and what the pale floor throws back of it.
        RoomStartBuilder.PointLight(scene, "Evening sky light", new Vector3(0f, 13f, 15f), Sky, 26f, 1.6f);
        RoomStartBuilder.PointLight(scene, "Sky off the floor", new Vector3(0f, 2.5f, 17f), Sky, 10f, 0.35f);
        // Lamps in the vestibule, at the ring table and before the final doors.
        RoomStartBuilder.PointLight(scene, "Stair head lamp", new Vector3(0f, 3.6f, 1.2f), LampFire, 7f, 0.9f);
        RoomStartBuilder.PointLight(scene, "Obsidian door lamp", new Vector3(1.8f, 3.2f, 4.6f), LampFire, 6f, 0.9f);
        RoomStartBuilder.PointLight(scene, "Ring table lamp", new Vector3(-6f, 2.6f, 12f), LampFire, 5f, 1.1f);
        RoomStartBuilder.PointLight(scene, "Final doors lamp", new Vector3(0f, 4f, 19.5f), LampFire, 8f, 0.8f);
    }
}
