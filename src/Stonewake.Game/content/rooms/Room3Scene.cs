using Stonewake.Game.Content.Rooms.Builders;

namespace Stonewake.Game.Content.Rooms;

/// <summary>
/// Room 3, the Hall of Drums: a tall dark hall with a dry lamp hanging from its pointed vault, a gallery on
/// the west wall painted with the drummers' score, three drums before a bronze gate to the sun court, a
/// rusted cog holding a bar over a niche in the east wall, and a side chamber whose floor has fallen into a
/// chasm, with an arrow-locked cupboard on its far ledge.
/// </summary>
public static class Room3Scene
{
    public const string Name = "Room_3";
    public const string RoomNumber = "3";
    public const string ControllerName = RoomStartBuilder.ControllerName;
    public const string MoverParentName = RoomStartBuilder.MoverParentName;

    // Nearly black until the lamp burns: what little light there is comes in from the doors and a crack.
    private static readonly Color Ambient = new(0.022f, 0.021f, 0.02f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.AmbientLight = Ambient;
        var stone = new StoneBuilder(scene);
        Room3Architecture.Build(stone);
        var hall = Room3Furnishings.Build(stone);
        var machines = Room3Machines.Build(stone);
        Lights(scene);
        SceneryEffectsBuilder.Room3(scene);

        var parent = RoomStartBuilder.AddViewpoints(scene, Room3Viewpoints.Rows());
        Room3Puzzles.Wire(scene, hall, machines, parent.movers);
        RoomStartBuilder.AddController(scene, RoomNumber, parent);
    }

    // The light of the dark hall, before the lamp burns; the lamp brings its own (Room3Furnishings).
    private static void Lights(Scene scene)
    {
        // Grey light that has come all the way down the passage from the well court's shaft.
        RoomStartBuilder.PointLight(scene, "Light from the well court", new Vector3(0f, 2.8f, -0.8f), new Color(0.72f, 0.76f, 0.86f), 10f, 1.1f);
        // A breath of daylight high in the vault over the dais: seen from the entrance and from beneath the
        // lamp, the dry bowl hangs dark against it, so the player finds the lamp before it burns.
        RoomStartBuilder.PointLight(scene, "Light high in the vault", new Vector3(0f, 10f, 20.5f), new Color(0.78f, 0.8f, 0.9f), 7.5f, 1.2f);
        RoomStartBuilder.PointLight(scene, "Daylight through the crack", new Vector3(9.4f, 3.2f, 16f), new Color(0.85f, 0.9f, 1f), 5f, 0.8f);
        RoomStartBuilder.PointLight(scene, "Daylight down the north passage", new Vector3(0f, 2.6f, 31.5f), new Color(1f, 0.93f, 0.78f), 7f, 1.2f);
    }
}
