using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The well cupboard west of the well, as the player first finds it: a timber frame with two rope boxes on
/// pulleys (the north one high, the south one low), a gear whose hub has lost its cog, the button on the
/// well's west rim, and the stone cabinet below with its hatch shut on the balsam oil.
/// </summary>
public static class Room2Cupboard
{
    public const string LeftBoxName = "Left rope box";
    public const string RightBoxName = "Right rope box";
    public const string GearHubSlotName = "GearHub";
    public const string MountedCogName = "Iron cog on the hub";
    public const string BigGearName = "Cupboard gear";
    public const string ButtonName = "Cupboard button";
    public const string HatchName = "Cabinet hatch";
    public const string FlaskName = "Flask of balsam oil";

    public const float FrameX = -2f;

    /// <summary>The boxes' ropes are tied to their tops; a box's top stands here at each stop.</summary>
    public const float BoxTopHigh = 2.8f;

    public const float BoxTopLow = 1.2f;
    public const float LeftBoxZ = 8.7f;
    public const float RightBoxZ = 7.3f;

    public static readonly Vector3 GearHub = new(-2f, 3f, 8f);
    public static readonly Vector3 Button = new(-1.35f, 0.95f, 8f);
    public static readonly Vector3 FlaskPosition = new(-2.7f, 0.3f, 8f);

    /// <summary>The hatch's hinge along the cabinet's top west edge.</summary>
    public static readonly Vector3 HatchHinge = new(-3.03f, 0.8f, 8f);

    private const float PulleyY = 3.45f;
    private static readonly Color Rope = new(0.6f, 0.5f, 0.32f);
    private static readonly Color Iron = new(0.3f, 0.3f, 0.32f);

    public static Room2CupboardParts Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var scene = stone.Scene;
        // The frame, its pulleys and the cabinet's stone never move; the renderer may merge them.
        var fixedParts = scene.Roots.Count;
        Frame(stone);
        var (leftPulley, rightPulley) = Pulleys(stone);
        CabinetStone(stone);
        stone.MarkStatic(fixedParts);
        var (hub, cog, gear) = Gear(stone);
        var button = ButtonOnTheRim(stone);
        var hatch = Hatch(stone);
        return new Room2CupboardParts
        {
            LeftBox = RopeBox(stone, LeftBoxName, new Vector3(FrameX, BoxTopHigh, LeftBoxZ)),
            RightBox = RopeBox(stone, RightBoxName, new Vector3(FrameX, BoxTopLow, RightBoxZ)),
            LeftTop = scene.CreateObject("Left box top", new Vector3(FrameX, BoxTopHigh, LeftBoxZ)),
            LeftBottom = scene.CreateObject("Left box bottom", new Vector3(FrameX, BoxTopLow, LeftBoxZ)),
            RightTop = scene.CreateObject("Right box top", new Vector3(FrameX, BoxTopHigh, RightBoxZ)),
            RightBottom = scene.CreateObject("Right box bottom", new Vector3(FrameX, BoxTopLow, RightBoxZ)),
            LeftPulley = leftPulley,
            RightPulley = rightPulley,
            LeftRope = LineBuilder.Line(scene, LeftBoxName + " rope", Rope, LineBuilder.RopeWidth),
            RightRope = LineBuilder.Line(scene, RightBoxName + " rope", Rope, LineBuilder.RopeWidth),
            GearHub = hub,
            MountedCog = cog,
            BigGear = gear,
            Button = button,
            Hatch = hatch,
            Flask = Flask(stone),
        };
    }

    private static void Frame(StoneBuilder stone)
    {
        var wood = StonePalette.Wood;
        foreach (var z in new[] { 6.7f, 9.3f })
        {
            stone.Block("Cupboard frame post", new Vector3(FrameX, 1.85f, z), new Vector3(0.18f, 3.7f, 0.18f), wood);
        }
        stone.Block("Cupboard frame beam", new Vector3(FrameX, 3.65f, 8f), new Vector3(0.2f, 0.18f, 2.8f), wood);
        // The plank the gear is mounted on, hanging from the beam behind the hub.
        stone.Block("Gear plank", new Vector3(FrameX + 0.08f, 2.95f, 8f), new Vector3(0.06f, 1.2f, 0.5f), wood);
    }

    // The pulleys under the beam; one rope runs over both, down to each box.
    private static (SceneObject Left, SceneObject Right) Pulleys(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var ends = new SceneObject[2];
        var zs = new[] { LeftBoxZ, RightBoxZ };
        for (var i = 0; i < zs.Length; i++)
        {
            var z = zs[i];
            stone.Block("Pulley hanger", new Vector3(FrameX, PulleyY + 0.08f, z), new Vector3(0.04f, 0.16f, 0.04f), StonePalette.DarkBronze);
            var pulley = stone.Cylinder("Pulley", new Vector3(FrameX, PulleyY, z), new Vector3(0.2f, 0.06f, 0.2f), StonePalette.DarkBronze);
            pulley.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
            ends[i] = scene.CreateObject(i == 0 ? "Left pulley" : "Right pulley", new Vector3(FrameX, PulleyY, z));
        }
        var over = LineBuilder.Line(scene, "Rope over the pulleys", Rope, LineBuilder.RopeWidth);
        over.SetPositions(new Vector3(FrameX, PulleyY + 0.1f, LeftBoxZ + 0.1f), new Vector3(FrameX, PulleyY + 0.1f, RightBoxZ - 0.1f));
        return (ends[0], ends[1]);
    }

    // A box of boards with iron bands, whole: its origin is the middle of its top, where the rope is tied.
    private static SceneObject RopeBox(StoneBuilder stone, string name, Vector3 top)
    {
        var box = stone.Scene.CreateObject(name, top);
        stone.Block(name + " boards", new Vector3(0f, -0.2f, 0f), new Vector3(0.4f, 0.4f, 0.4f), StonePalette.Wood, box);
        foreach (var y in new[] { -0.06f, -0.34f })
        {
            stone.Block(name + " iron", new Vector3(0f, y, 0f), new Vector3(0.42f, 0.04f, 0.42f), Iron, box);
        }
        stone.Block(name + " eye", new Vector3(0f, 0.02f, 0f), new Vector3(0.06f, 0.04f, 0.02f), Iron, box);
        return box;
    }

    // The hub faces west toward the cupboard's viewpoint; the cog put on it meshes with the big gear below.
    private static (SceneObject Hub, SceneObject Cog, SceneObject Gear) Gear(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var faceWest = new Vector3(0f, 0f, 90f);
        var gear = CogBuilder.Cog(stone, BigGearName, new Vector3(FrameX - 0.05f, 2.55f, 8f), faceWest, 0.3f, 16, StonePalette.Wood);
        var hub = scene.CreateObject(GearHubSlotName, GearHub);
        hub.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.44f, 0.44f));
        stone.Cylinder("Hub axle", new Vector3(0.01f, 0f, 0f), new Vector3(0.06f, 0.16f, 0.06f), Iron, hub).Transform.LocalEulerAngles = faceWest;
        var cog = CogBuilder.Cog(stone, MountedCogName, new Vector3(-0.05f, 0f, 0f), faceWest, 0.16f, 10, Iron, hub);
        return (hub, cog, gear);
    }

    private static SceneObject ButtonOnTheRim(StoneBuilder stone)
    {
        var button = stone.Scene.CreateObject(ButtonName, Button);
        button.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.18f, 0.1f, 0.18f));
        stone.Cylinder("Button face", Vector3.Zero, new Vector3(0.14f, 0.05f, 0.14f), StonePalette.Bronze, button);
        stone.Cylinder("Button sun", new Vector3(0f, 0.027f, 0f), new Vector3(0.06f, 0.005f, 0.06f), new Color(0.85f, 0.7f, 0.3f), button);
        return button;
    }

    // A stone box open to the west behind its hatch.
    private static void CabinetStone(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var sand = StonePalette.PaleSandstone;
        stone.Box("Cabinet top", new Vector3(-3f, 0.8f, 7.45f), new Vector3(-2.2f, 1f, 8.55f), sand);
        // Its top is solid to a tap, so what lies inside is reached only through the open hatch.
        scene.CreateObject("Cabinet lid stone", new Vector3(-2.6f, 0.9f, 8f)).AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f, 0.2f, 1.1f));
        stone.Box("Cabinet floor", new Vector3(-3f, 0f, 7.45f), new Vector3(-2.2f, 0.2f, 8.55f), sand);
        stone.Box("Cabinet back", new Vector3(-2.35f, 0.2f, 7.45f), new Vector3(-2.2f, 0.8f, 8.55f), sand);
        stone.Box("Cabinet side", new Vector3(-3f, 0.2f, 7.45f), new Vector3(-2.35f, 0.8f, 7.6f), sand);
        stone.Box("Cabinet side", new Vector3(-3f, 0.2f, 8.4f), new Vector3(-2.35f, 0.8f, 8.55f), sand);
        stone.Box("Cabinet inside", new Vector3(-2.37f, 0.2f, 7.6f), new Vector3(-2.35f, 0.8f, 8.4f), StonePalette.Mortar);
    }

    // The hatch hangs from a hinge along the cabinet's top west edge.
    private static SceneObject Hatch(StoneBuilder stone)
    {
        var scene = stone.Scene;
        // Turned a quarter about the vertical, the hatch's own x axis runs along the hinge (world −z), so
        // its opening turn about that axis swings the hatch out and up to the west.
        var hatch = scene.CreateObject(HatchName, HatchHinge);
        hatch.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var slab = scene.CreateObject("Hatch slab", new Vector3(0f, -0.3f, 0f), hatch);
        slab.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f, 0.6f, 0.06f));
        stone.Block("Hatch stone", Vector3.Zero, new Vector3(0.78f, 0.58f, 0.05f), StonePalette.Sandstone, slab);
        stone.Block("Hatch pull", new Vector3(0f, 0.1f, -0.04f), new Vector3(0.14f, 0.04f, 0.03f), StonePalette.DarkBronze, slab);
        return hatch;
    }

    private static SceneObject Flask(StoneBuilder stone)
    {
        var flask = stone.Scene.CreateObject(FlaskName, FlaskPosition);
        flask.AddComponent<SphereCollider>(s => s.Radius = 0.15f);
        stone.Cylinder("Flask body", Vector3.Zero, new Vector3(0.12f, 0.2f, 0.12f), new Color(0.7f, 0.55f, 0.25f, 0.85f), flask);
        stone.Cylinder("Flask stopper", new Vector3(0f, 0.12f, 0f), new Vector3(0.05f, 0.04f, 0.05f), StonePalette.Wood, flask);
        return flask;
    }
}
