using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The red gem wheel by the terrace's west wall: a bronze wheel 1.2 m across that faces north and turns
/// about the world's forward axis, its stone housing, the two hand plates beside it, the rail below it on
/// which the gem holder slides towards the lens, the lens holder on its post, and the beam's way out through
/// the window slit towards the sun court far below. The gem, the lens and the handle are built in place and
/// shown by their slots. Only shapes and colliders; <see cref="Room6Puzzles"/> puts the wheel's puzzle on.
/// </summary>
public static class Room6RedWheel
{
    public const string WheelName = "Red wheel";
    public const string TouchAreaPrefix = "Wheel touch area ";
    public const string HighlightPrefix = "Wheel highlight ";
    public const string HolderName = "Gem holder";
    public const string GemSocketSlotName = "RedGemSocket";
    public const string GemName = "Charged gem on the holder";
    public const string LensHolderSlotName = "RedLensHolder";
    public const string LensName = "Red lens in its holder";
    public const string HandleHubSlotName = "RedHandleHub";
    public const string HandleName = "Handle on the wheel";
    public const string LeftLimitName = "Holder left limit";
    public const string RightLimitName = "Holder right limit";
    public const string TargetName = "Holder on target";
    public const string ExitName = "Beam exit";
    public const string BeamName = "Red beam";
    public const string BeamPastLensName = "Red beam past the lens";
    public const string StrikeName = "Red beam in the slit";

    public const float WheelRadius = 0.6f;
    public const float BeamWidth = 0.035f;

    public static readonly Vector3 WheelCentre = new(-22.4f, 1.45f, -13.25f);

    /// <summary>The beam's line from the holder through the lens runs at this height and this z, west to the slit.</summary>
    public const float BeamY = 0.72f;

    public const float BeamZ = -13f;
    public const float HolderY = BeamY - 0.1f;

    public static readonly Vector3 LeftLimit = new(-21.8f, HolderY, BeamZ);
    public static readonly Vector3 RightLimit = new(-23.1f, HolderY, BeamZ);

    /// <summary>One unit from where the holder starts, at the left limit.</summary>
    public static readonly Vector3 Target = new(-22.8f, HolderY, BeamZ);

    public static readonly Vector3 Lens = new(-23.5f, BeamY, BeamZ);

    /// <summary>Far out beyond the slit and down towards the sun court; the beam's end is out of sight.</summary>
    public static readonly Vector3 Exit = Lens + new Vector3(-40f, -6f, -4f);

    /// <summary>Where the beam passes through the slit's inner face.</summary>
    public static Vector3 InTheSlit => Lens + ((Exit - Lens) * ((Lens.X - Room6Terrace.TerraceWest) / (Lens.X - Exit.X)));

    /// <summary>The hand plates either side of the wheel: 0 on the player's left turns it back, 1 on the right turns it on.</summary>
    public static Vector3 TouchArea(int id) => WheelCentre + new Vector3(id == 0 ? 0.95f : -0.95f, 0f, 0.05f);

    public static Room6Wheel Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var scene = stone.Scene;
        var firstRoot = scene.Roots.Count;
        Housing(stone);
        stone.MarkStatic(firstRoot);
        var (wheel, collider, hub, handle) = Wheel(stone);
        var (areas, highlights) = TouchAreas(stone);
        var (holder, socket, gem) = Holder(stone);
        var (lensHolder, lens) = LensHolder(stone);
        return new Room6Wheel
        {
            Wheel = wheel,
            WheelCollider = collider,
            HandleHub = hub,
            Handle = handle,
            TouchAreas = areas,
            Highlights = highlights,
            Holder = holder,
            GemSocket = socket,
            Gem = gem,
            LensHolder = lensHolder,
            Lens = lens,
            LeftLimit = scene.CreateObject(LeftLimitName, LeftLimit),
            RightLimit = scene.CreateObject(RightLimitName, RightLimit),
            Target = scene.CreateObject(TargetName, Target),
            Exit = scene.CreateObject(ExitName, Exit),
            Beam = Beam(stone, BeamName),
            BeamPastLens = Beam(stone, BeamPastLensName),
            Strike = Strike(stone),
        };
    }

    // The stone the wheel turns before, its axle, the rail and the lens post: none of it ever moves.
    private static void Housing(StoneBuilder stone)
    {
        var pale = StonePalette.PaleSandstone;
        var c = WheelCentre;
        stone.Box("Wheel housing", new Vector3(c.X - 1.3f, 0f, c.Z - 0.4f), new Vector3(c.X + 1.3f, 2.6f, c.Z - 0.18f), pale);
        stone.Box("Wheel housing cap", new Vector3(c.X - 1.4f, 2.6f, c.Z - 0.45f), new Vector3(c.X + 1.4f, 2.72f, c.Z - 0.13f), StonePalette.Sandstone);
        var axle = stone.Cylinder("Wheel axle", c + new Vector3(0f, 0f, -0.12f), new Vector3(0.1f, 0.16f, 0.1f), StonePalette.DarkBronze);
        axle.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        // The rail the holder rides, from past the target to the left limit, on two bronze feet.
        var bronze = StonePalette.Bronze;
        stone.Box("Holder rail", new Vector3(RightLimit.X - 0.12f, HolderY - 0.09f, BeamZ - 0.05f), new Vector3(LeftLimit.X + 0.12f, HolderY - 0.05f, BeamZ + 0.05f), bronze);
        foreach (var x in new[] { RightLimit.X, LeftLimit.X })
        {
            stone.Box("Rail foot", new Vector3(x - 0.04f, 0f, BeamZ - 0.04f), new Vector3(x + 0.04f, HolderY - 0.09f, BeamZ + 0.04f), StonePalette.DarkBronze);
        }
        // A gilt tick on the rail where the holder brings the beam home.
        stone.Glow("Target mark", PrimitiveShape.Cube, new Vector3(Target.X, HolderY - 0.07f, BeamZ + 0.055f), new Vector3(0.02f, 0.04f, 0.01f), new Color(1f, 0.82f, 0.35f));
        stone.Box("Lens post", new Vector3(Lens.X - 0.05f, 0f, BeamZ - 0.05f), new Vector3(Lens.X + 0.05f, BeamY - 0.16f, BeamZ + 0.05f), StonePalette.DarkBronze);
        var ring = stone.Cylinder("Lens ring", Lens, new Vector3(0.32f, 0.04f, 0.32f), StonePalette.DarkBronze);
        ring.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
    }

    private static (SceneObject Wheel, Collider Collider, SceneObject Hub, SceneObject Handle) Wheel(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var bronze = StonePalette.Bronze;
        var wheel = scene.CreateObject(WheelName, WheelCentre);
        var collider = wheel.AddComponent<BoxCollider>(b => b.Size = new Vector3(WheelRadius * 2.05f, WheelRadius * 2.05f, 0.1f));
        const int segments = 16;
        for (var i = 0; i < segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            var segment = stone.Block("Wheel rim", new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (WheelRadius - 0.04f), new Vector3(0.25f, 0.08f, 0.08f), bronze, wheel);
            segment.Transform.LocalEulerAngles = new Vector3(0f, 0f, (angle * 180f / MathF.PI) + 90f);
        }
        for (var i = 0; i < 3; i++)
        {
            var spoke = stone.Block("Wheel spoke", Vector3.Zero, new Vector3((WheelRadius * 2f) - 0.1f, 0.06f, 0.05f), StonePalette.DarkBronze, wheel);
            spoke.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 60f);
        }
        stone.Cylinder("Wheel hub", Vector3.Zero, new Vector3(0.18f, 0.1f, 0.18f), bronze, wheel).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var hub = scene.CreateObject(HandleHubSlotName, wheel);
        hub.Transform.LocalPosition = new Vector3(0f, 0f, 0.1f);
        hub.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.22f, 0.22f, 0.1f));
        // The handle, once on, turns with the wheel: an arm out from the hub and a grip towards the player.
        var handle = scene.CreateObject(HandleName, wheel);
        stone.Block("Handle arm", new Vector3(0f, 0.21f, 0.1f), new Vector3(0.06f, 0.44f, 0.05f), bronze, handle);
        stone.Cylinder("Handle grip", new Vector3(0f, 0.4f, 0.18f), new Vector3(0.07f, 0.14f, 0.07f), StonePalette.DarkBronze, handle).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return (wheel, collider, hub, handle);
    }

    // Hand plates with their turning arrows, and the glow each shows while it is held down.
    private static (SceneObject[] Areas, Renderer[] Highlights) TouchAreas(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var areas = new SceneObject[2];
        var highlights = new Renderer[2];
        for (var id = 0; id < 2; id++)
        {
            var at = TouchArea(id);
            var area = scene.CreateObject(TouchAreaPrefix + id, at);
            area.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.38f, 0.8f, 0.06f));
            var plate = scene.CreateObject("Hand plate", area);
            // The player stands north of the wheel: the plate's face is turned towards +z.
            plate.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            plate.Transform.LocalScale = new Vector3(0.34f, 0.68f, 1f);
            var picture = Room6Pictures.HandPlate(clockwise: id == 1);
            plate.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = PrimitiveShape.Quad;
                r.Texture = picture;
            });
            stone.Block("Hand plate backing", new Vector3(0f, 0f, -0.03f), new Vector3(0.38f, 0.72f, 0.04f), StonePalette.DarkBronze, area);
            var glow = scene.CreateObject(HighlightPrefix + id, at + new Vector3(0f, 0f, 0.012f));
            glow.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
            glow.Transform.LocalScale = new Vector3(0.44f, 0.8f, 1f);
            highlights[id] = glow.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = PrimitiveShape.Quad;
                r.Unlit = true;
                r.Color = new Color(1f, 0.78f, 0.42f, 0.4f);
                r.Enabled = false;
            });
            areas[id] = area;
        }
        return (areas, highlights);
    }

    // The holder starts at its left limit, a unit short of the place where the beam finds its mark.
    private static (SceneObject Holder, SceneObject Socket, SceneObject Gem) Holder(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var holder = scene.CreateObject(HolderName, LeftLimit);
        stone.Block("Holder carriage", new Vector3(0f, -0.02f, 0f), new Vector3(0.16f, 0.06f, 0.16f), StonePalette.DarkBronze, holder);
        stone.Cylinder("Holder cup", new Vector3(0f, 0.03f, 0f), new Vector3(0.13f, 0.05f, 0.13f), StonePalette.Bronze, holder);
        var socket = scene.CreateObject(GemSocketSlotName, holder);
        socket.Transform.LocalPosition = new Vector3(0f, BeamY - HolderY, 0f);
        socket.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.2f, 0.2f, 0.2f));
        var gem = scene.CreateObject(GemName, holder);
        gem.Transform.LocalPosition = new Vector3(0f, BeamY - HolderY, 0f);
        stone.Glow("Charged gem", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.13f, 0.11f, 0.13f), new Color(1f, 0.25f, 0.2f), gem);
        stone.Glow("Charged gem glow", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.24f, 0.22f, 0.24f), new Color(1f, 0.3f, 0.2f, 0.3f), gem);
        return (holder, socket, gem);
    }

    private static (SceneObject Holder, SceneObject Lens) LensHolder(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var slot = scene.CreateObject(LensHolderSlotName, Lens);
        slot.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.12f, 0.32f, 0.32f));
        var lens = scene.CreateObject(LensName, Lens);
        var glass = stone.Cylinder("Lens glass", Vector3.Zero, new Vector3(0.24f, 0.03f, 0.24f), new Color(1f, 0.35f, 0.28f), lens);
        glass.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        return (slot, lens);
    }

    private static LineRenderer Beam(StoneBuilder stone, string name) =>
        stone.Scene.CreateObject(name).AddComponent<LineRenderer>(l => l.Width = BeamWidth);

    // Where the beam goes out through the slit it lights the stone red; shown only while it is on target.
    private static SceneObject Strike(StoneBuilder stone)
    {
        var strike = stone.Scene.CreateObject(StrikeName, InTheSlit);
        stone.Glow("Strike", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.1f), new Color(1f, 0.55f, 0.45f), strike);
        stone.Glow("Strike glare", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.36f), new Color(1f, 0.2f, 0.15f, 0.3f), strike);
        stone.Scene.CreateObject("Strike light", strike).AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.3f, 0.22f);
            l.Range = 3f;
            l.Intensity = 0.8f;
        });
        return strike;
    }
}
