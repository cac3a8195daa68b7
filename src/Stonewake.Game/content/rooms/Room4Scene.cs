using Stonewake.Engine.Rendering;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Effects;

namespace Stonewake.Game.Content.Rooms;

/// <summary>
/// Room 4, the Sun Court and the Temple: the only open sky in Stonewake, a sunken court with the ball
/// machine, the rope-and-lever hatch, the guardian with an open hand, the pillar shrine and the sealed
/// temple to the north; inside, the four-lever chest, the disc gate, the blue pyramid, the cable vault and
/// the lever stair; below, the lower sanctum with its singers, its pool and its eight stones, and the
/// processional stair up to the last court.
/// </summary>
public static class Room4Scene
{
    public const string Name = "Room_4";
    public const string RoomNumber = "4";
    public const string ControllerName = RoomStartBuilder.ControllerName;
    public const string MoverParentName = RoomStartBuilder.MoverParentName;
    public const string LightZonesName = "Light zones";

    public const int CourtZone = 0;
    public const int TempleZone = 1;
    public const int CryptZone = 2;

    private static readonly Color CourtAmbient = new(0.26f, 0.25f, 0.25f);
    private static readonly Color TempleAmbient = new(0.07f, 0.06f, 0.06f);
    private static readonly Color CryptAmbient = new(0.06f, 0.055f, 0.05f);
    private static readonly Color Sunlight = new(1f, 0.93f, 0.78f);
    private static readonly Color Torch = new(1f, 0.6f, 0.3f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.AmbientLight = CourtAmbient;
        var stone = new StoneBuilder(scene);
        Room4CourtArchitecture.Build(stone);
        Room4TempleArchitecture.Build(stone);
        Room4SanctumArchitecture.Build(stone);
        var machine = Room4BallMachine.Build(stone);
        var court = Room4CourtMachines.Build(stone);
        var temple = Room4TempleMachines.Build(stone);
        var sanctum = Room4SanctumMachines.Build(stone);
        Lights(scene);

        var parent = RoomStartBuilder.AddViewpoints(scene, Room4Viewpoints.Rows(machine, court, temple));
        Room4Puzzles.Wire(scene, machine, court, temple, sanctum, parent.movers);
        RoomStartBuilder.AddController(scene, RoomNumber, parent);
    }

    /// <summary>Which part of the room a point lies in: the open court, the temple above ground, or the crypt and its stairs.</summary>
    public static int ZoneOf(Vector3 point)
    {
        if (point.Z < Room4CourtArchitecture.North + 0.8f)
        {
            return CourtZone;
        }
        return point.Y < -1f || point.X > Room4TempleArchitecture.StairTopX + 1f ? CryptZone : TempleZone;
    }

    private static void Lights(Scene scene)
    {
        var sun = scene.CreateObject("Sun over the court");
        // From high in the south and a little east, so the west wall and the machine stand in full light.
        sun.Transform.Rotation = Euler.ToQuaternion(62f, 20f, 0f);
        var sunLight = sun.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Color = Sunlight;
            l.Intensity = 1.35f;
        });
        Light[] court =
        [
            sunLight,
            Point(scene, "Sky over the court", new Vector3(0f, 24f, 18f), new Color(0.75f, 0.85f, 1f), 40f, 0.55f),
            Point(scene, "Light off the west wall", new Vector3(-14f, 4f, 14f), new Color(1f, 0.9f, 0.75f), 9f, 0.45f),
            Point(scene, "Light into the hatch", new Vector3(-6f, 3.6f, 1.8f), new Color(1f, 0.92f, 0.8f), 5f, 0.6f),
            Point(scene, "Light in the crawlway", new Vector3(-6f, 4.8f, -1.8f), new Color(0.95f, 0.85f, 0.7f), 3f, 0.55f),
            Point(scene, "Light in the lift house", new Vector3(16.3f, 2.8f, 36.7f), new Color(0.8f, 0.85f, 0.95f), 4f, 0.6f),
            Point(scene, "Light off the temple front", new Vector3(0f, 4f, 37f), new Color(1f, 0.9f, 0.75f), 8f, 0.35f),
        ];
        Light[] temple =
        [
            Point(scene, "Daylight through the gates", new Vector3(0f, 3f, 41.5f), new Color(1f, 0.9f, 0.7f), 9f, 0.9f),
            Point(scene, "Nave lamp", new Vector3(0f, 6f, 48f), new Color(1f, 0.75f, 0.45f), 12f, 0.7f),
            Point(scene, "Chapel lamp", new Vector3(-6.3f, 2.6f, 47f), Torch, 5f, 0.9f),
            Point(scene, "Dial lamp", new Vector3(6.3f, 2.6f, 47f), Torch, 5f, 0.8f),
            Point(scene, "Disc gate glow", new Vector3(0f, 2.4f, 50.6f), new Color(1f, 0.8f, 0.5f), 4f, 0.7f),
            Point(scene, "Altar glow", new Vector3(0f, 2.6f, 58.6f), new Color(0.55f, 0.65f, 1f), 7f, 0.9f),
            Point(scene, "Cable hall lamp", new Vector3(7f, 2.6f, 59.8f), new Color(1f, 0.7f, 0.45f), 6f, 0.9f),
            Point(scene, "Lever room lamp", new Vector3(12f, 2.6f, 60f), Torch, 5f, 0.8f),
        ];
        Light[] crypt =
        [
            Point(scene, "Stairwell torch", new Vector3(15f, 0.8f, 59f), Torch, 5f, 0.8f),
            Point(scene, "Torch by the stair foot", new Vector3(17f, -1.6f, 62f), Torch, 6f, 1f),
            Point(scene, "Torch by the fresco", new Vector3(16.6f, -1.6f, 64.8f), Torch, 5f, 0.9f),
            Point(scene, "Torch by the singers", new Vector3(24.3f, -1f, 57.5f), Torch, 6f, 1f),
            Point(scene, "Torch behind the singers' door", new Vector3(28f, -1.4f, 60f), Torch, 4f, 0.9f),
            Point(scene, "Glow over the pool", new Vector3(20f, -2f, 53f), new Color(0.6f, 0.75f, 0.9f), 5f, 0.6f),
            Point(scene, "Torch by the stones", new Vector3(22.8f, -1.5f, 49f), Torch, 5f, 0.9f),
            Point(scene, "Torch on the processional stair", new Vector3(29f, 2f, 51f), Torch, 7f, 0.9f),
        ];
        scene.CreateObject(LightZonesName).AddComponent<LightZones>(z =>
        {
            z.zoneLights = [court, temple, crypt];
            z.zoneAmbient = [CourtAmbient, TempleAmbient, CryptAmbient];
            z.zoneOf = ZoneOf;
        });
    }

    private static Light Point(Scene scene, string name, Vector3 position, Color color, float range, float intensity) =>
        scene.CreateObject(name, position).AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = color;
            l.Range = range;
            l.Intensity = intensity;
        });
}
