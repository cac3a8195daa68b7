using Stonewake.Game.Content.Rooms.Builders;

namespace Stonewake.Game.Content.Rooms;

/// <summary>
/// Room 1, the Fallen Stair: the foot of a collapsed stair, the antechamber with the fallen guardian,
/// the grille and its winch, the hall of niches and the barred door to the well court. It is the
/// tutorial room; its controller carries the game's only tutorial.
/// </summary>
public static class Room1Scene
{
    public const string Name = "Room_1";
    public const string RoomNumber = "1";
    public const string ControllerName = RoomStartBuilder.ControllerName;
    public const string MoverParentName = RoomStartBuilder.MoverParentName;

    private static readonly Color Ambient = new(0.08f, 0.075f, 0.07f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.AmbientLight = Ambient;
        var stone = new StoneBuilder(scene);
        Room1Architecture.Build(stone);
        var things = Room1Furnishings.Build(stone);
        Lights(scene);
        SceneryEffectsBuilder.Room1(scene);

        var parent = RoomStartBuilder.AddViewpoints(scene, Room1Viewpoints.Rows(things));
        Room1Puzzles.Wire(scene, things, parent.movers);
        RoomStartBuilder.AddController(scene, RoomNumber, parent, withTutorial: true);
    }

    private static void Lights(Scene scene)
    {
        // Daylight through the crack in the stair ceiling, warm white; a point light stands in for the shaft.
        RoomStartBuilder.PointLight(scene, "Daylight through the crack", new Vector3(0f, 4.6f, -3.8f), new Color(1f, 0.93f, 0.8f), 9f, 2.5f);
        RoomStartBuilder.PointLight(scene, "Brazier fire", Room1Furnishings.BrazierFoot + new Vector3(0f, 1f, 0f), new Color(1f, 0.55f, 0.25f), 6f, 1.2f);
        RoomStartBuilder.PointLight(scene, "Guardian niche glow", new Vector3(4.2f, 2.2f, 4f), new Color(0.85f, 0.88f, 0.95f), 3f, 0.6f);
        foreach (var z in Room1Architecture.SlitZ)
        {
            RoomStartBuilder.PointLight(scene, "Slit light", new Vector3(1.2f, 4.8f, z), new Color(0.8f, 0.88f, 1f), 8f, 1f);
        }
    }
}
