using Stonewake.Game.Audio;
using Stonewake.Game.Content.Rooms.Builders;

namespace Stonewake.Game.Content.Rooms;

/// <summary>
/// Room 2, the Well Court: a square court round a deep well under a shaft of daylight, with Maren's
/// camp, the crane, the well cupboard, the cauldron, the bricked arch with the lift behind it, the arch
/// west to the drum hall and the doorway back to the Fallen Stair.
/// </summary>
public static class Room2Scene
{
    public const string Name = "Room_2";
    public const string RoomNumber = "2";
    public const string ControllerName = RoomStartBuilder.ControllerName;
    public const string MoverParentName = RoomStartBuilder.MoverParentName;
    public const string MusicCueName = "Music enters";

    private static readonly Color Ambient = new(0.15f, 0.14f, 0.12f);
    private static readonly Color Sunlight = new(1f, 0.94f, 0.8f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.AmbientLight = Ambient;
        var stone = new StoneBuilder(scene);
        Room2Architecture.Build(stone);
        var court = Room2Furnishings.Build(stone);
        var machines = Room2Machines.Build(stone);
        Lights(scene);
        SceneryEffectsBuilder.Room2(scene);

        var parent = RoomStartBuilder.AddViewpoints(scene, Room2Viewpoints.Rows(machines));
        Room2Puzzles.Wire(scene, court, machines, parent.movers);
        // The theme first enters as the player steps into the court.
        scene.CreateObject(MusicCueName).AddComponent<MusicCueOnEntry>();
        RoomStartBuilder.AddController(scene, RoomNumber, parent);
    }

    private static void Lights(Scene scene)
    {
        // The shaft's daylight: a strong light high in the shaft, and its glare off the glass and the rim.
        RoomStartBuilder.PointLight(scene, "Daylight down the shaft", new Vector3(0f, 7.2f, 8f), Sunlight, 14f, 3.4f);
        RoomStartBuilder.PointLight(scene, "Daylight on the well", new Vector3(0f, 2.4f, 8f), Sunlight, 7f, 1.3f);
        // What the court's walls throw back of it, cooler and weaker towards the corners.
        RoomStartBuilder.PointLight(scene, "Light off the south wall", new Vector3(-3.5f, 3.5f, 3f), new Color(0.9f, 0.85f, 0.78f), 8f, 0.35f);
        RoomStartBuilder.PointLight(scene, "Light off the north wall", new Vector3(3.5f, 3.5f, 12.5f), new Color(0.85f, 0.85f, 0.85f), 8f, 0.35f);
        RoomStartBuilder.PointLight(scene, "Lift cabin glow", new Vector3(4.5f, 2.8f, 17.8f), new Color(0.75f, 0.8f, 0.9f), 4.5f, 0.8f);
    }
}
