using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The reservoir's edge beyond the scarab gate: the drowned statue on the east side, facing the causeway,
/// with its two empty eyes (each holding an orb of light that flies out once the necklace is on its neck),
/// and the bridge lying on the bottom of the reservoir, 4.25 m under its place, until the eyes raise it.
/// Only shapes and colliders are built here; what the scripts work on comes back as <see cref="Room5Reservoir"/>.
/// </summary>
public static class Room5Statue
{
    public const string StatueName = "Eye statue";
    public const string NeckSlotName = "StatueNeck";
    public const string NecklaceOnStatueName = "Necklace on the statue";
    public const string EyePrefix = "Statue eye ";
    public const string OrbPrefix = "Eye orb ";
    public const string EyeLampName = "Glow of the eyes";
    public const string OrbTargetName = "Over the bridge";
    public const string BridgeName = "Bridge";
    public const string BridgeBlockerName = "Bridge blocker";

    public static readonly Vector3 StatueFoot = new(4.6f, 0f, -28.2f);

    /// <summary>Where the orbs fly to and hang, above the middle of the bridge.</summary>
    public static readonly Vector3 OrbTarget = new(0f, 3.4f, -33f);

    /// <summary>Where the bridge's deck lies until it rises: its raised place less the rise.</summary>
    public static readonly Vector3 SunkenBridge = new Vector3(0f, 0f, -34f) - NeclaceGame.BridgeRise;

    public const float BridgeHalfWidth = 1.1f;
    public const float BridgeHalfLength = 4f;

    private static readonly Color Basalt = new(0.3f, 0.3f, 0.31f);
    private static readonly Color WornBasalt = new(0.36f, 0.35f, 0.34f);
    private static readonly Color EyeFire = new(1f, 0.5f, 0.18f);
    private static readonly Color Carnelian = new(0.78f, 0.22f, 0.12f);

    public static Room5Reservoir Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var body = StatueBody(stone);
        var (neck, necklace) = Neck(stone);
        var (eyes, orbs) = Eyes(stone);
        var target = stone.Scene.CreateObject(OrbTargetName, OrbTarget);
        var (bridge, blocker) = Bridge(stone);
        return new Room5Reservoir
        {
            Statue = body,
            Neck = neck,
            NecklaceOnStatue = necklace,
            Eyes = eyes,
            Orbs = orbs,
            OrbTarget = target,
            Bridge = bridge,
            BridgeBlocker = blocker,
        };
    }

    // A standing figure of black stone, its arms crossed on its chest, in a headdress, looking west.
    private static SceneObject StatueBody(StoneBuilder stone)
    {
        var f = StatueFoot;
        var firstRoot = stone.Scene.Roots.Count;
        stone.Box("Statue plinth", f + new Vector3(-0.7f, 0f, -0.7f), f + new Vector3(0.7f, 0.5f, 0.7f), StonePalette.PaleSandstone);
        stone.Box("Statue robe", f + new Vector3(-0.3f, 0.5f, -0.35f), f + new Vector3(0.35f, 1.75f, 0.35f), Basalt);
        stone.Box("Statue chest", f + new Vector3(-0.25f, 1.75f, -0.45f), f + new Vector3(0.3f, 2.05f, 0.45f), Basalt);
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = stone.Block("Statue forearm", f + new Vector3(-0.3f, 1.5f, side * 0.12f), new Vector3(0.1f, 0.1f, 0.5f), WornBasalt);
            arm.Transform.EulerAngles = new Vector3(side * 22f, 0f, 0f);
            stone.Box("Statue upper arm", f + new Vector3(-0.2f, 1.35f, (side * 0.45f) - 0.06f), f + new Vector3(0.2f, 2.02f, (side * 0.45f) + 0.06f), Basalt);
        }
        stone.Box("Statue neck", f + new Vector3(-0.1f, 2.05f, -0.12f), f + new Vector3(0.15f, 2.17f, 0.12f), WornBasalt);
        stone.Box("Statue head", f + new Vector3(-0.18f, 2.17f, -0.2f), f + new Vector3(0.22f, 2.65f, 0.2f), Basalt);
        stone.Box("Statue headdress", f + new Vector3(-0.12f, 2.3f, -0.3f), f + new Vector3(0.35f, 2.78f, 0.3f), WornBasalt);
        foreach (var side in new[] { -1f, 1f })
        {
            stone.Box("Headdress lappet", f + new Vector3(-0.16f, 1.92f, (side * 0.25f) - 0.05f), f + new Vector3(0.02f, 2.42f, (side * 0.25f) + 0.05f), WornBasalt);
        }
        stone.Box("Statue nose", f + new Vector3(-0.22f, 2.34f, -0.03f), f + new Vector3(-0.17f, 2.44f, 0.03f), Basalt);
        // The figure is carved stone; what the puzzle changes (the eyes, the necklace) is built apart.
        stone.MarkStatic(firstRoot);
        return TapBoxes.Box(stone.Scene, StatueName, f + new Vector3(0.05f, 1.39f, 0f), new Vector3(0.7f, 2.78f, 0.95f));
    }

    private static (SceneObject Neck, SceneObject Necklace) Neck(StoneBuilder stone)
    {
        var f = StatueFoot;
        var neck = TapBoxes.Box(stone.Scene, NeckSlotName, f + new Vector3(-0.2f, 2.04f, 0f), new Vector3(0.3f, 0.34f, 0.64f));
        // Hung on the chest below the chin, its pendant at the bottom.
        var necklace = stone.Scene.CreateObject(NecklaceOnStatueName, f + new Vector3(-0.27f, 1.98f, 0f));
        necklace.Transform.Rotation = Transform.LookRotation(Vector3.UnitY, -Vector3.UnitX);
        Room5Furnishings.Beads(stone, necklace, radius: 0.17f, count: 13, size: 0.05f, Carnelian, arc: 0.62f);
        necklace.Transform.SetParent(neck.Transform);
        return (neck, necklace);
    }

    private static (SceneObject?[] Eyes, SceneObject?[] Orbs) Eyes(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var f = StatueFoot;
        var eyes = new SceneObject?[2];
        var orbs = new SceneObject?[2];
        for (var i = 0; i < 2; i++)
        {
            var at = f + new Vector3(-0.19f, 2.47f, (i - 0.5f) * 0.18f);
            stone.MarkStatic(stone.Block("Eye socket", at + new Vector3(0.005f, 0f, 0f), new Vector3(0.012f, 0.05f, 0.09f), new Color(0.03f, 0.03f, 0.03f)));
            var eye = scene.CreateObject(EyePrefix + i, at);
            stone.Glow("Eye fire", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.03f, 0.05f, 0.085f), EyeFire, eye);
            var orb = scene.CreateObject(OrbPrefix + i, Vector3.Zero, eye);
            stone.Glow("Orb", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.12f), new Color(1f, 0.72f, 0.4f), orb);
            stone.Glow("Orb halo", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.34f), new Color(1f, 0.55f, 0.25f, 0.3f), orb);
            var beam = orb.AddComponent<LineRenderer>(l =>
            {
                l.Unlit = true;
                l.Color = new Color(1f, 0.5f, 0.2f, 0.85f);
                l.Width = 0.07f;
            });
            orb.AddComponent<StreakTrail>(t =>
            {
                t.line = beam;
                t.seconds = 0.7f;
            });
            if (i == 0)
            {
                var lamp = scene.CreateObject(EyeLampName, new Vector3(-0.5f, 0f, 0.09f), eye);
                lamp.AddComponent<Light>(l =>
                {
                    l.Kind = LightKind.Point;
                    l.Color = EyeFire;
                    l.Range = 5f;
                    l.Intensity = 0.9f;
                });
            }
            eye.SetActive(false);
            eyes[i] = eye;
            orbs[i] = orb;
        }
        return (eyes, orbs);
    }

    // The deck of dressed stone with its kerbs, on two piers; it rises as one piece.
    private static (SceneObject Bridge, SceneObject Blocker) Bridge(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var bridge = scene.CreateObject(BridgeName, SunkenBridge);
        for (var i = 0; i < 4; i++)
        {
            var z = -BridgeHalfLength + 1f + (i * 2f);
            stone.Block("Bridge deck stone", new Vector3(0f, -0.2f, z), new Vector3((2f * BridgeHalfWidth) - 0.02f, 0.4f, 1.98f), StonePalette.Flagstone, bridge);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            stone.Block("Bridge kerb", new Vector3(side * (BridgeHalfWidth - 0.06f), 0.06f, 0f), new Vector3(0.12f, 0.12f, 2f * BridgeHalfLength), StonePalette.PaleSandstone, bridge);
        }
        foreach (var z in new[] { -2.4f, 2.4f })
        {
            stone.Block("Bridge pier", new Vector3(0f, -2.2f, z), new Vector3(1.6f, 3.6f, 0.9f), WornBasalt, bridge);
        }
        stone.Block("Bridge beam", new Vector3(0f, -0.55f, 0f), new Vector3(1.4f, 0.3f, 2f * BridgeHalfLength), WornBasalt, bridge);
        var blocker = TapBoxes.Box(scene, BridgeBlockerName, new Vector3(0f, 0.2f, SunkenBridge.Z), new Vector3(1.2f, 0.4f, 1.2f));
        return (bridge, blocker);
    }
}
