using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The bronze cauldron in the south-east corner: an open bowl of bronze staves on three legs, silt-dark
/// water in it over the guardian's ring, firewood stacked under it, and the dry chute coming out of the
/// east wall above it.
/// </summary>
public static class Room2Cauldron
{
    public const string BowlName = "Bronze cauldron";
    public const string BodyName = "Cauldron body";
    public const string ChuteSlotName = "Chute";
    public const string FirewoodSlotName = "Firewood";
    public const string RingName = "Guardian's ring";
    public const string JarOnChuteName = "Jar on the chute";
    public const string WaterInChuteName = "Water in the chute";
    public const string WaterInCauldronName = "Water in the cauldron";
    public const string FireName = "Fire under the cauldron";

    public static readonly Vector3 Foot = new(5.6f, 0f, 2.6f);

    /// <summary>The chute's upper end, where it leaves the east wall.</summary>
    public static readonly Vector3 ChuteMouth = new(7.6f, 2.42f, 2.6f);

    public const float BowlRadius = 0.62f;
    public const float BowlFloor = 0.68f;
    public const float RimHeight = 1.05f;

    private const int Staves = 16;

    /// <summary>A box whose corners touch a circle has its faces this much nearer the middle.</summary>
    private static readonly float Inscribed = MathF.Cos(MathF.PI / Staves);

    private static readonly Vector3 StaveSize = new(0.06f, RimHeight - BowlFloor + 0.02f, MathF.Tau * (BowlRadius + 0.04f) / Staves);
    private static readonly Vector3 RimSize = new(0.1f, 0.05f, (MathF.Tau * (BowlRadius + 0.04f) / Staves) + 0.02f);
    private const float ChuteSlope = 29f;
    private static readonly Vector3 ChuteMiddle = new(6.95f, 1.99f, 2.6f);
    private const float ChuteLength = 2.2f;
    private static readonly Color Silt = new(0.2f, 0.18f, 0.12f);
    private static readonly Color Water = new(0.45f, 0.62f, 0.72f, 0.8f);
    private static readonly Color Gold = new(0.85f, 0.7f, 0.3f);

    public static Room2CauldronParts Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var scene = stone.Scene;
        // The bowl, its legs and the chute's stone never move; the renderer may merge them.
        var fixedParts = scene.Roots.Count;
        var bowl = Bowl(stone);
        Trough(stone);
        stone.MarkStatic(fixedParts);
        var water = stone.Cylinder(WaterInCauldronName, Foot + new Vector3(0f, 0.93f, 0f), new Vector3((BowlRadius - 0.04f) * 2f, 0.02f, (BowlRadius - 0.04f) * 2f), Silt);
        var (chute, waterInChute, jar) = Chute(stone);
        return new Room2CauldronParts
        {
            Bowl = bowl,
            Body = Body(scene),
            WaterInCauldron = water,
            Ring = Ring(stone),
            Firewood = Firewood(stone),
            Fire = Fire(stone),
            WaterInChute = waterInChute,
            Chute = chute,
            JarOnChute = jar,
        };
    }

    // Staves round a two-step bottom, a dark rim on top and two handles: a bowl open at the top.
    private static SceneObject Bowl(StoneBuilder stone)
    {
        var bowl = stone.Scene.CreateObject(BowlName, Foot);
        var bronze = StonePalette.Bronze;
        stone.Cylinder("Cauldron base", new Vector3(0f, 0.55f, 0f), new Vector3(0.9f, 0.1f, 0.9f), bronze, bowl);
        stone.Cylinder("Cauldron bottom", new Vector3(0f, BowlFloor - 0.05f, 0f), new Vector3(1.22f, 0.1f, 1.22f), bronze, bowl);
        for (var i = 0; i < Staves; i++)
        {
            var angle = MathF.Tau * i / Staves;
            var turn = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
            var at = new Vector3(MathF.Cos(angle) * BowlRadius, BowlFloor - 0.02f + (StaveSize.Y * 0.5f), MathF.Sin(angle) * BowlRadius);
            stone.Block("Cauldron stave", at, StaveSize, bronze, bowl).Transform.LocalEulerAngles = turn;
            var rim = new Vector3(MathF.Cos(angle) * (BowlRadius + 0.01f), RimHeight, MathF.Sin(angle) * (BowlRadius + 0.01f));
            stone.Block("Cauldron rim", rim, RimSize, StonePalette.DarkBronze, bowl).Transform.LocalEulerAngles = turn;
        }
        foreach (var side in new[] { -1f, 1f })
        {
            stone.Block("Cauldron handle", new Vector3(0f, RimHeight - 0.1f, side * (BowlRadius + 0.07f)), new Vector3(0.22f, 0.04f, 0.04f), StonePalette.DarkBronze, bowl);
        }
        for (var i = 0; i < 3; i++)
        {
            var angle = (MathF.Tau * i / 3f) + 0.5f;
            var leg = stone.Block("Cauldron leg", new Vector3(MathF.Cos(angle) * 0.42f, 0.28f, MathF.Sin(angle) * 0.42f), new Vector3(0.08f, 0.58f, 0.08f), StonePalette.DarkBronze, bowl);
            leg.Transform.LocalEulerAngles = new Vector3(0f, -angle * 180f / MathF.PI, 8f);
        }
        return bowl;
    }

    // Boxes round the bowl's wall and under its two-step bottom: the whole bowl speaks, and its open mouth
    // lets a tap through to the ring.
    private static SceneObject[] Body(Scene scene)
    {
        var boxes = new List<SceneObject>();
        // A box on each stave and on each block of the rim, just as large, and boxes just inside the round
        // steps of the bottom: a look past the bowl's edge goes on. The bowl's mouth is left open.
        Ring(scene, boxes, BowlFloor - 0.02f + (StaveSize.Y * 0.5f), BowlRadius, StaveSize, 0f);
        Ring(scene, boxes, RimHeight, BowlRadius + 0.01f, RimSize, 0f);
        Ring(scene, boxes, 0.55f, 0.375f * Inscribed, new Vector3(0.15f, 0.1f, 0.9f * MathF.Sin(MathF.PI / Staves)), 0.5f);
        Ring(scene, boxes, BowlFloor - 0.05f, 0.505f * Inscribed, new Vector3(0.21f, 0.1f, 1.22f * MathF.Sin(MathF.PI / Staves)), 0.5f);
        boxes.Add(TapBoxes.Box(scene, BodyName, Foot + new Vector3(0f, BowlFloor - 0.05f, 0f), new Vector3(0.8f, 0.18f, 0.8f)));
        foreach (var side in new[] { -1f, 1f })
        {
            boxes.Add(TapBoxes.Box(scene, BodyName, Foot + new Vector3(0f, RimHeight - 0.1f, side * (BowlRadius + 0.07f)), new Vector3(0.24f, 0.06f, 0.06f)));
        }
        return [.. boxes];
    }

    // One box for each of the bowl's sixteen sides, at height y, its middle at the radius, turned to face out;
    // offset by half a side from the staves where the box stands in a round step rather than on a stave.
    private static void Ring(Scene scene, List<SceneObject> boxes, float y, float radius, Vector3 size, float offset)
    {
        for (var i = 0; i < Staves; i++)
        {
            var angle = MathF.Tau * (i + offset) / Staves;
            var box = TapBoxes.Box(scene, BodyName, Foot + new Vector3(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius), size);
            box.Transform.EulerAngles = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
            boxes.Add(box);
        }
    }

    // The ring lies on the bowl's floor a little toward its far side, under the silt-dark water.
    private static SceneObject Ring(StoneBuilder stone)
    {
        var ring = stone.Scene.CreateObject(RingName, Foot + new Vector3(0.17f, BowlFloor + 0.02f, -0.11f));
        ring.AddComponent<SphereCollider>(s => s.Radius = 0.15f);
        const int links = 10;
        for (var i = 0; i < links; i++)
        {
            var angle = MathF.Tau * i / links;
            var link = stone.Block("Ring band", new Vector3(MathF.Cos(angle) * 0.08f, 0f, MathF.Sin(angle) * 0.08f), new Vector3(0.03f, 0.025f, 0.055f), Gold, ring);
            link.Transform.LocalEulerAngles = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
        }
        stone.Block("Ring stone", new Vector3(0.08f, 0.01f, 0f), new Vector3(0.04f, 0.03f, 0.04f), new Color(0.6f, 0.12f, 0.1f), ring);
        return ring;
    }

    // Logs crossed under the bowl, their ends showing past it; the slot's collider is the stack, below the bowl.
    private static SceneObject Firewood(StoneBuilder stone)
    {
        var firewood = stone.Scene.CreateObject(FirewoodSlotName, Foot + new Vector3(0f, 0.14f, 0f));
        firewood.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.3f, 0.28f, 1.3f));
        for (var i = 0; i < 6; i++)
        {
            var log = stone.Cylinder("Log", new Vector3(0f, -0.07f + (i / 3 * 0.12f), 0f), new Vector3(0.11f, 1.2f, 0.11f), StonePalette.Wood, firewood);
            log.Transform.LocalEulerAngles = new Vector3(0f, (i * 60f) + (i / 3 * 30f), 90f);
        }
        return firewood;
    }

    private static SceneObject Fire(StoneBuilder stone)
    {
        var fire = stone.Scene.CreateObject(FireName, Foot + new Vector3(0f, 0.28f, 0f));
        var flame = new Color(1f, 0.5f, 0.15f);
        // Wide and low, so the flames lick out from under the bowl where the player sees them.
        stone.Glow("Flame", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(1.05f, 0.3f, 1.05f), flame, fire);
        stone.Glow("Flame", PrimitiveShape.Sphere, new Vector3(0.12f, 0.06f, 0.05f), new Vector3(0.22f, 0.3f, 0.22f), new Color(1f, 0.75f, 0.3f), fire);
        stone.Glow("Flame", PrimitiveShape.Sphere, new Vector3(-0.1f, 0.05f, -0.08f), new Vector3(0.2f, 0.26f, 0.2f), new Color(1f, 0.65f, 0.25f), fire);
        fire.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.55f, 0.25f);
            l.Range = 6f;
            l.Intensity = 1.4f;
        });
        fire.SetActive(false);
        return fire;
    }

    // A stone trough sloping from its mouth in the east wall down to above the bowl.
    private static void Trough(StoneBuilder stone)
    {
        var trough = stone.Scene.CreateObject("Chute trough", ChuteMiddle);
        trough.Transform.EulerAngles = new Vector3(0f, 0f, ChuteSlope);
        stone.Block("Chute bed", Vector3.Zero, new Vector3(ChuteLength, 0.05f, 0.3f), StonePalette.PaleSandstone, trough);
        foreach (var z in new[] { -0.15f, 0.15f })
        {
            stone.Block("Chute side", new Vector3(0f, 0.06f, z), new Vector3(ChuteLength, 0.12f, 0.04f), StonePalette.PaleSandstone, trough);
        }
        stone.Box("Chute mouth", new Vector3(7.7f, 2.25f, 2.3f), new Vector3(Room2Architecture.East, 2.85f, 2.9f), StonePalette.Basalt);
    }

    // The water the jar pours down the chute, the chute's slot and the jar on it.
    private static (SceneObject Slot, SceneObject Water, SceneObject Jar) Chute(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var tilt = new Vector3(0f, 0f, ChuteSlope);

        var water = scene.CreateObject(WaterInChuteName, ChuteMiddle);
        water.Transform.EulerAngles = tilt;
        stone.Block("Water on the bed", new Vector3(0f, 0.035f, 0f), new Vector3(ChuteLength, 0.02f, 0.24f), Water, water);
        // A trickle off the chute's lower end, falling straight, not tipped with the trough.
        var lip = ChuteMiddle - new Vector3(MathF.Cos(ChuteSlope * MathF.PI / 180f), MathF.Sin(ChuteSlope * MathF.PI / 180f), 0f) * (ChuteLength * 0.5f);
        const float trickle = 0.18f;
        var stream = stone.Cylinder("Falling water", Vector3.Zero, new Vector3(0.05f, trickle, 0.05f), Water);
        stream.Transform.SetParent(water.Transform, keepWorldPose: false);
        stream.Transform.Position = new Vector3(lip.X, lip.Y - (trickle * 0.5f), lip.Z);
        stream.Transform.Rotation = Quaternion.Identity;
        stream.Transform.LocalScale = new Vector3(0.05f, trickle, 0.05f);

        // The slot lies along the whole trough, so the jar is taken wherever it is dropped on the chute.
        var slot = scene.CreateObject(ChuteSlotName, ChuteMiddle + new Vector3(0f, 0.05f, 0f));
        slot.Transform.EulerAngles = tilt;
        slot.AddComponent<BoxCollider>(b => b.Size = new Vector3(ChuteLength, 0.3f, 0.4f));
        var jar = scene.CreateObject(JarOnChuteName, ChuteMouth + new Vector3(-0.05f, 0.18f, 0f));
        jar.Transform.EulerAngles = new Vector3(0f, 0f, 60f);
        stone.Cylinder("Jar body", Vector3.Zero, new Vector3(0.18f, 0.22f, 0.18f), new Color(0.55f, 0.35f, 0.22f), jar);
        stone.Cylinder("Jar neck", new Vector3(0f, 0.13f, 0f), new Vector3(0.09f, 0.05f, 0.09f), new Color(0.55f, 0.35f, 0.22f), jar);
        return (slot, water, jar);
    }
}
