using Stonewake.Game.Content.Rooms.Builders;

namespace Stonewake.Game.Content.Rooms;

/// <summary>
/// Room 7, the Drowned Crypt: beneath the sun court, down a stair from the cistern's passage, a low wet
/// crypt in blue-black gloom until Maren's lantern hangs on its hook: the epitaph and the six-lever chest,
/// the ossuary, the painted night with its chart of stars and the star key, the plinth before the wall of
/// bars, the blue gem wheel in its chamber under the shaft to the court, and the lift back up.
/// </summary>
public static class Room7Scene
{
    public const string Name = "Room_7";
    public const string RoomNumber = "7";
    public const string ControllerName = RoomStartBuilder.ControllerName;
    public const string MoverParentName = RoomStartBuilder.MoverParentName;

    public const string GloomName = "Gloom of the crypt";
    public const string WheelChamberGlowName = "Cold glow of the wheel chamber";

    private static readonly Color Ambient = new(0.02f, 0.028f, 0.065f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.AmbientLight = Ambient;
        var stone = new StoneBuilder(scene);
        Room7Architecture.Build(stone);
        var things = Room7Furnishings.Build(stone);
        var machines = Room7Machines.Build(stone);
        Lights(scene);
        SceneryEffectsBuilder.Room7(scene);

        var parent = RoomStartBuilder.AddViewpoints(scene, Room7Viewpoints.Rows(things, machines));
        Room7Puzzles.Wire(scene, things, machines, parent.movers);
        RoomStartBuilder.AddController(scene, RoomNumber, parent);
    }

    // Blue-black before the lantern hangs: the water's faint cold light, a little grey down the stair, and
    // the cold glow behind the bars. The lantern's own lights come with it (Room7Furnishings).
    private static void Lights(Scene scene)
    {
        // Low over the floor, off the standing water: the walls catch a little of it, the ceiling none.
        RoomStartBuilder.PointLight(scene, GloomName, new Vector3(0f, 0.6f, 7.5f), new Color(0.25f, 0.4f, 0.9f), 7.5f, 0.34f);
        RoomStartBuilder.PointLight(scene, "Grey light down the stair", new Vector3(0f, 3.4f, -5.5f), new Color(0.45f, 0.55f, 0.8f), 5.5f, 0.4f);
        RoomStartBuilder.PointLight(scene, WheelChamberGlowName, new Vector3(0f, 3.4f, 18f), new Color(0.3f, 0.5f, 1f), 7f, 0.9f);
    }
}
