using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Documents;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The heart of the Obelisk Sanctum: the black obelisk with its eye near the top, the three stands round
/// it with a beam each, the two tall final doors in the north wall, the portal of light behind them and
/// the closing words that hover in the doorway once they open. Shapes and colliders only; what the
/// obelisk's controller works on comes back as <see cref="Room8Sanctum"/>.
/// </summary>
public static class Room8Obelisk
{
    public const string ObeliskName = "Obelisk shaft";
    public const string EyeName = "Obelisk eye";
    public const string StandPrefix = "Stand";
    public const string PlacedPyramidPrefix = "Pyramid on stand ";
    public const string BeamPrefix = "Beam ";
    public const string WestDoorName = "Final door, west";
    public const string EastDoorName = "Final door, east";
    public const string PortalName = "Portal light";
    public const string FinalThoughtsName = "Final thoughts";
    public const string FirstThoughtKey = "key_138";
    public const string SecondThoughtKey = "key_139";

    public const int StandCount = 3;
    public const float StandRadius = 2.2f;
    public const float StandHeight = 1f;
    public const float DoorHinge = 22.5f;

    public static readonly Vector3 EyePosition = new(0f, 7.5f, 16f);

    /// <summary>The colour of each stand's inlay and beam: the blue, the sun and the golden pyramid.</summary>
    public static readonly Color[] PyramidColors =
    [
        new(0.2f, 0.45f, 1f),
        new(1f, 0.55f, 0.15f),
        new(0.95f, 0.74f, 0.3f),
    ];

    private static readonly Color Black = new(0.17f, 0.17f, 0.2f);
    private static readonly Color DoorBronze = new(0.5f, 0.36f, 0.18f);

    /// <summary>Stand 0 to the west, stand 1 to the south-east, stand 2 to the north-east.</summary>
    public static Vector3 StandFoot(int stand)
    {
        var angle = MathF.PI + (stand * MathF.Tau / StandCount);
        return Room8Architecture.CourtCentre + new Vector3(MathF.Cos(angle) * StandRadius, 0f, MathF.Sin(angle) * StandRadius);
    }

    public static string StandName(int stand) => StandPrefix + stand;

    public static Room8Sanctum Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var (obelisk, eye) = Obelisk(stone);
        var stands = new SceneObject[StandCount];
        var placed = new SceneObject[StandCount];
        var beams = new LineRenderer?[StandCount];
        for (var i = 0; i < StandCount; i++)
        {
            (stands[i], placed[i], beams[i]) = Stand(stone, i);
        }
        var west = FinalDoor(stone, WestDoorName, -1f);
        var east = FinalDoor(stone, EastDoorName, 1f);
        return new Room8Sanctum
        {
            Obelisk = obelisk,
            Eye = eye,
            Stands = stands,
            PlacedPyramids = placed,
            Beams = beams,
            WestDoor = west,
            EastDoor = east,
            Portal = Portal(stone),
            FinalThoughts = FinalThoughts(stone.Scene),
        };
    }

    // A stepped plinth, a shaft that narrows in eight drums, and a small pyramid cap; the eye on every face.
    private static (SceneObject Obelisk, SceneObject Eye) Obelisk(StoneBuilder stone)
    {
        var c = Room8Architecture.CourtCentre;
        var holder = stone.Scene.CreateObject("Obelisk stone", c);
        stone.Block("Obelisk plinth", new Vector3(0f, 0.25f, 0f), new Vector3(1.8f, 0.5f, 1.8f), StonePalette.Basalt, holder);
        stone.Block("Obelisk plinth step", new Vector3(0f, 0.7f, 0f), new Vector3(1.4f, 0.4f, 1.4f), StonePalette.Basalt, holder);
        const float foot = 0.9f;
        const float top = 8.4f;
        const int drums = 8;
        var drum = (top - foot) / drums;
        for (var i = 0; i < drums; i++)
        {
            var width = 1f - (0.44f * (i + 0.5f) / drums);
            stone.Block("Obelisk drum", new Vector3(0f, foot + (drum * (i + 0.5f)), 0f), new Vector3(width, drum - 0.01f, width), Black, holder);
        }
        for (var i = 0; i < 3; i++)
        {
            var width = 0.5f - (i * 0.16f);
            stone.Block("Obelisk cap", new Vector3(0f, top + (0.15f * (i + 0.5f)), 0f), new Vector3(width, 0.15f, width), StonePalette.Bronze, holder);
        }
        var eye = stone.Scene.CreateObject(EyeName, EyePosition);
        var faceWidth = 1f - (0.44f * (EyePosition.Y - foot) / (top - foot));
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI * 0.5f;
            var outward = new Vector3(MathF.Sin(angle), 0f, -MathF.Cos(angle)) * ((faceWidth * 0.5f) + 0.01f);
            var glint = stone.Glow("Eye glint", PrimitiveShape.Cube, outward, new Vector3(0.24f, 0.12f, 0.02f), new Color(0.95f, 0.85f, 0.6f), eye);
            glint.Transform.EulerAngles = new Vector3(0f, -i * 90f, 0f);
        }
        var box = TapBoxes.Box(stone.Scene, ObeliskName, c + new Vector3(0f, 4.4f, 0f), new Vector3(1.05f, 8f, 1.05f));
        return (box, eye);
    }

    // A round pedestal with a band of its pyramid's colour; the slot over its top, the pyramid on it hidden.
    private static (SceneObject Stand, SceneObject Placed, LineRenderer Beam) Stand(StoneBuilder stone, int index)
    {
        var scene = stone.Scene;
        var foot = StandFoot(index);
        var color = PyramidColors[index];
        stone.Cylinder("Stand pedestal", foot + new Vector3(0f, StandHeight * 0.5f, 0f), new Vector3(0.44f, StandHeight, 0.44f), StonePalette.PaleSandstone);
        stone.Cylinder("Stand base", foot + new Vector3(0f, 0.06f, 0f), new Vector3(0.6f, 0.12f, 0.6f), StonePalette.Sandstone);
        stone.Cylinder("Stand inlay", foot + new Vector3(0f, 0.8f, 0f), new Vector3(0.46f, 0.06f, 0.46f), color);
        stone.Box("Stand top", foot + new Vector3(-0.27f, StandHeight, -0.27f), foot + new Vector3(0.27f, StandHeight + 0.06f, 0.27f), StonePalette.PaleSandstone);
        // A shallow square hollow in the top, the shape of the pyramid's foot.
        stone.Box("Stand hollow", foot + new Vector3(-0.18f, StandHeight + 0.06f, -0.18f), foot + new Vector3(0.18f, StandHeight + 0.065f, 0.18f), StonePalette.Mortar);

        var slot = scene.CreateObject(StandName(index), foot + new Vector3(0f, StandHeight + 0.24f, 0f));
        slot.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.56f, 0.44f, 0.56f));
        // Its origin is a little below the apex, where the beam leaves the pyramid.
        var placed = scene.CreateObject(PlacedPyramidPrefix + index, slot);
        placed.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var shape = scene.CreateObject("Pyramid shape", placed);
        shape.Transform.LocalPosition = new Vector3(0f, -0.28f, 0f);
        Room8Furnishings.Pyramid(stone, shape, 0.34f, color);

        var beam = scene.CreateObject(BeamPrefix + index).AddComponent<LineRenderer>(l =>
        {
            l.Width = 0.05f;
            l.Color = color;
        });
        return (slot, placed, beam);
    }

    // A tall bronze leaf on a hinge at the doorway's side; the hinge's own x axis is its upright, pointing
    // down for the west leaf and up for the east one, so one turn opens both away from the court.
    private static SceneObject FinalDoor(StoneBuilder stone, string name, float side)
    {
        var hingeX = side * Room8Architecture.FinalDoorHalfWidth;
        var hinge = stone.Scene.CreateObject(name, new Vector3(hingeX, 0f, DoorHinge));
        hinge.Transform.EulerAngles = new Vector3(0f, 0f, side < 0f ? 270f : 90f);
        // In the hinge's own axes: x along the height (signed as above), y across the leaf towards the middle.
        var up = side < 0f ? -1f : 1f;
        const float height = Room8Architecture.FinalDoorHeight;
        const float width = Room8Architecture.FinalDoorHalfWidth;
        stone.Block("Final door leaf", new Vector3(up * height * 0.5f, width * 0.5f, 0f), new Vector3(height - 0.02f, width - 0.02f, 0.2f), DoorBronze, hinge);
        foreach (var h in new[] { 1.2f, 3.5f, 5.8f })
        {
            stone.Block("Final door band", new Vector3(up * h, width * 0.5f, -0.11f), new Vector3(0.14f, width - 0.2f, 0.03f), StonePalette.Bronze, hinge);
        }
        stone.Block("Final door rib", new Vector3(up * height * 0.5f, width - 0.12f, -0.11f), new Vector3(height - 0.4f, 0.1f, 0.03f), StonePalette.Bronze, hinge);
        stone.Block("Final door ring", new Vector3(up * 3f, width - 0.35f, -0.14f), new Vector3(0.3f, 0.3f, 0.04f), StonePalette.DarkBronze, hinge);
        return hinge;
    }

    // A sheet of warm light in the portal's frame, with its own lamp; all of it dark until the doors open.
    private static SceneObject Portal(StoneBuilder stone)
    {
        var portal = stone.Scene.CreateObject(PortalName, new Vector3(0f, 3.7f, 25.5f));
        stone.Glow("Portal sheet", PrimitiveShape.Cube, Vector3.Zero, new Vector3(4.8f, 7.4f, 0.05f), new Color(1f, 0.9f, 0.68f), portal);
        stone.Glow("Portal core", PrimitiveShape.Cube, new Vector3(0f, -0.5f, -0.05f), new Vector3(2.4f, 5.2f, 0.05f), new Color(1f, 0.98f, 0.9f), portal);
        var lamp = stone.Scene.CreateObject("Portal glow", new Vector3(0f, -0.7f, -1.3f), portal);
        lamp.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.88f, 0.62f);
            l.Range = 12f;
            l.Intensity = 2.2f;
        });
        return portal;
    }

    // Two lines hovering before the open doorway, a little above the eye, dark against the portal's light.
    private static SceneObject FinalThoughts(Scene scene)
    {
        var holder = scene.CreateObject(FinalThoughtsName, new Vector3(0f, 2f, Room8Architecture.FinalWallSouth - 0.5f));
        Line(scene, holder, "Final thought 1", FirstThoughtKey, 0.1f, 0.07f);
        Line(scene, holder, "Final thought 2", SecondThoughtKey, -0.06f, 0.085f);
        return holder;
    }

    private static void Line(Scene scene, SceneObject holder, string name, string key, float y, float size)
    {
        var line = scene.CreateObject(name, holder);
        line.Transform.LocalPosition = new Vector3(0f, y, 0f);
        line.AddComponent<TextMesh>(t =>
        {
            t.CharacterSize = size;
            t.Color = new Color(0.42f, 0.25f, 0.08f);
        });
        line.AddComponent<UILocalization>(l => l.Key = key);
    }
}
