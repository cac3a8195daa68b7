using Stonewake.Engine.Rendering;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Content.Rooms;

/// <summary>
/// Room 6, the Sun Galleries: open galleries high above the well court, reached by the lift. The long
/// gallery with the star panel and the five pillars, the west gallery beyond them, the gate to the sun
/// terrace, and on the terrace the altar where the sun stands, the tile picture, the red gem wheel by its
/// window slit and the stone on its tipping beam over the light shaft down to the well.
/// </summary>
public static class Room6Scene
{
    public const string Name = "Room_6";
    public const string RoomNumber = "6";

    private static readonly Color Ambient = new(0.3f, 0.27f, 0.23f);
    private static readonly Color Sunlight = new(1f, 0.93f, 0.78f);
    private static readonly Color SkyLight = new(0.42f, 0.48f, 0.58f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // The fresco takes longer to draw than the rest of the room takes to build: let it draw meanwhile.
        TilePictureHolder.PrepareInBackground(scene);
        scene.AmbientLight = Ambient;
        var stone = new StoneBuilder(scene);
        Room6Architecture.Build(stone);
        Room6Terrace.Build(stone);
        Room6Sky.Build(stone);
        var things = Room6Furnishings.Build(stone);
        var machines = Room6Machines.Build(stone);
        var wheel = Room6RedWheel.Build(stone);
        var picture = TilePictureHolder.For(scene);
        var tiles = Room6TileWall.Build(stone, picture);
        Lights(scene);

        var parent = RoomStartBuilder.AddViewpoints(scene, Room6Viewpoints.Rows(things, tiles));
        Room6Puzzles.Wire(scene, things, machines, tiles, picture, wheel, parent.movers);
        RoomStartBuilder.AddController(scene, RoomNumber, parent);
    }

    private static void Lights(Scene scene)
    {
        // The sun, high in the south-west, and the blue of the open sky on whatever faces away from it.
        Directional(scene, "Sun", Room6Sky.SunlightDirection, Sunlight, 1.05f);
        Directional(scene, "Skylight", Vector3.Normalize(new Vector3(-0.3f, -0.5f, -0.8f)), SkyLight, 0.55f);
        // The sun on its altar, warm on the terrace round it.
        RoomStartBuilder.PointLight(scene, "Sun on the altar", Room6Furnishings.AltarSun + new Vector3(0f, 0.2f, 0.8f), new Color(1f, 0.85f, 0.55f), 6f, 1.2f);
        // What the galleries' stone throws back of the sun, under the roof.
        RoomStartBuilder.PointLight(scene, "Gallery, east", new Vector3(-4f, 4.2f, 0f), new Color(1f, 0.86f, 0.66f), 9f, 0.45f);
        RoomStartBuilder.PointLight(scene, "Gallery, west", new Vector3(-17f, 4.2f, 0f), new Color(1f, 0.86f, 0.66f), 9f, 0.45f);
        RoomStartBuilder.PointLight(scene, "Vestibule", new Vector3(-17.8f, 3.2f, -3.2f), new Color(1f, 0.9f, 0.72f), 5f, 0.6f);
        RoomStartBuilder.PointLight(scene, "By the red wheel", Room6RedWheel.WheelCentre + new Vector3(0.3f, 0.6f, 1.4f), new Color(1f, 0.88f, 0.7f), 4f, 0.55f);
        RoomStartBuilder.PointLight(scene, "Lift cabin glow", new Vector3(0.3f, 2.7f, 0f), new Color(0.85f, 0.82f, 0.78f), 3.5f, 0.4f);
    }

    private static void Directional(Scene scene, string name, Vector3 direction, Color color, float intensity)
    {
        var light = scene.CreateObject(name);
        light.Transform.Rotation = LookRotation(direction);
        light.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Color = color;
            l.Intensity = intensity;
        });
    }

    private static Quaternion LookRotation(Vector3 direction)
    {
        var yaw = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        var pitch = MathF.Asin(-direction.Y) * 180f / MathF.PI;
        return Euler.ToQuaternion(pitch, yaw, 0f);
    }
}
