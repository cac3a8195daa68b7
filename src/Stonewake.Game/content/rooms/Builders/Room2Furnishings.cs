using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What stands on the floor of the Well Court besides its machines: the well with its rim, the thick
/// glass cap and the lens under it, the column of daylight that falls on it, Maren's camp in the
/// south-west corner, and the cauldron under its dry chute in the south-east. The machines are built by
/// <see cref="Room2Machines"/>. Only shapes and colliders are built here; what the scripts work on comes back
/// as <see cref="Room2Furniture"/>, and <see cref="Room2Puzzles"/> puts the room's tables on it.
/// </summary>
public static class Room2Furnishings
{
    public const string GlassName = "Well glass";
    public const string BrokenGlassName = "Broken glass";
    public const string LensName = "Red lens";
    public const string RimSouthName = "Well rim, south";
    public const string BedrollName = "Bedroll";
    public const string LetterName = "Letter 3";
    public const string TinderboxName = "Tinderbox";
    public const string LanternName = "Maren's lantern";
    public const string CauldronName = "Bronze cauldron";
    public const string ChuteSlotName = "Chute";
    public const string FirewoodSlotName = "Firewood";
    public const string RingName = "Guardian's ring";
    public const string JarOnChuteName = "Jar on the chute";
    public const string WaterInChuteName = "Water in the chute";
    public const string WaterInCauldronName = "Water in the cauldron";
    public const string FireName = "Fire under the cauldron";
    public const string CauldronBodyName = "Cauldron body";

    public const float RimRadius = 1.3f;
    public const float RimHeight = 0.9f;
    public const float GlassHeight = RimHeight - 0.2f;

    public static readonly Vector3 LensPosition = new(0f, 0.5f, 8f);
    public static readonly Vector3 LetterPosition = new(-4.9f, 0.15f, 2.2f);
    public static readonly Vector3 TinderboxPosition = new(-5.2f, 0.1f, 2.8f);
    public static readonly Vector3 LanternPosition = new(-5.6f, 0.1f, 3.4f);
    public static readonly Vector3 CauldronFoot = new(5.6f, 0f, 2.6f);
    public static readonly Vector3 ChuteMouth = new(7.6f, 2.5f, 2.6f);

    /// <summary>The eye of the room's close-up on the chest comes down next to this point.</summary>
    public static readonly Vector3 GroundChestTop = new(4.75f, 0.25f, 10.2f);

    private static readonly Color Glass = new(0.72f, 0.88f, 0.9f, 0.45f);
    private static readonly Color Daylight = new(1f, 0.95f, 0.78f, 0.13f);
    private static readonly Color Canvas = new(0.52f, 0.45f, 0.33f);

    public static Room2Furniture Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var (glass, broken, lens, rim) = Well(stone);
        DaylightColumn(stone);
        var (bedroll, letter, tinderbox, lantern) = Camp(stone);
        var cauldron = Cauldron(stone);
        return new Room2Furniture
        {
            Glass = glass,
            BrokenGlass = broken,
            Lens = lens,
            Rim = rim,
            Bedroll = bedroll,
            Letter = letter,
            Tinderbox = tinderbox,
            Lantern = lantern,
            CauldronBody = cauldron.Body,
            WaterInCauldron = cauldron.WaterInCauldron,
            Ring = cauldron.Ring,
            Firewood = cauldron.Firewood,
            Fire = cauldron.Fire,
            WaterInChute = cauldron.WaterInChute,
            Chute = cauldron.Chute,
            JarOnChute = cauldron.JarOnChute,
        };
    }

    private static (SceneObject Glass, SceneObject Broken, SceneObject Lens, SceneObject[] Rim) Well(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var centre = Room2Architecture.WellCentre;
        const int stones = 14;
        for (var i = 0; i < stones; i++)
        {
            var angle = MathF.Tau * i / stones;
            var at = centre + new Vector3(MathF.Cos(angle) * 1.15f, RimHeight * 0.5f, MathF.Sin(angle) * 1.15f);
            var block = stone.Block("Rim stone", at, new Vector3(0.3f, RimHeight - 0.04f, 0.56f), StonePalette.Sandstone);
            block.Transform.EulerAngles = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
            var cap = stone.Block("Rim coping", at + new Vector3(0f, (RimHeight * 0.5f) + 0.03f, 0f), new Vector3(0.38f, 0.06f, 0.6f), StonePalette.PaleSandstone);
            cap.Transform.EulerAngles = block.Transform.EulerAngles;
        }
        // The rim stones speak from all four sides; the shaft below swallows the light.
        (string Name, Vector3 Offset, Vector3 Size)[] sides =
        [
            (RimSouthName, new(0f, 0f, -1.15f), new(2.6f, RimHeight, 0.3f)),
            ("Well rim, north", new(0f, 0f, 1.15f), new(2.6f, RimHeight, 0.3f)),
            ("Well rim, east", new(1.15f, 0f, 0f), new(0.3f, RimHeight, 2.6f)),
            ("Well rim, west", new(-1.15f, 0f, 0f), new(0.3f, RimHeight, 2.6f)),
        ];
        var rim = new SceneObject[sides.Length];
        for (var i = 0; i < sides.Length; i++)
        {
            var (name, offset, size) = sides[i];
            rim[i] = TapBoxes.Box(scene, name, centre + offset + new Vector3(0f, RimHeight * 0.5f, 0f), size);
        }

        stone.Glow("Well depth", PrimitiveShape.Cylinder, centre + new Vector3(0f, 0.25f, 0f), new Vector3(2f, 0.02f, 2f), Color.Black);

        var glass = scene.CreateObject(GlassName, centre + new Vector3(0f, GlassHeight, 0f));
        glass.AddComponent<BoxCollider>(b => b.Size = new Vector3(2.05f, 0.08f, 2.05f));
        stone.Cylinder("Glass cap", Vector3.Zero, new Vector3(2.05f, 0.06f, 2.05f), Glass, glass);
        var shards = scene.CreateObject(BrokenGlassName, centre + new Vector3(0f, GlassHeight, 0f));
        for (var i = 0; i < 6; i++)
        {
            var angle = MathF.Tau * i / 6f;
            var shard = stone.Block("Shard", new Vector3(MathF.Cos(angle) * 0.75f, -0.05f, MathF.Sin(angle) * 0.75f), new Vector3(0.4f, 0.04f, 0.25f), Glass, shards);
            shard.Transform.LocalEulerAngles = new Vector3(12f, i * 47f, -9f);
        }
        shards.SetActive(false);

        // The red lens lies on a ledge under the glass, out of reach until the glass is broken.
        var lens = scene.CreateObject(LensName, LensPosition);
        lens.AddComponent<SphereCollider>(s => s.Radius = 0.2f);
        stone.Sphere("Lens glass", Vector3.Zero, new Vector3(0.46f, 0.09f, 0.46f), new Color(1f, 0.35f, 0.28f), lens);
        stone.Cylinder("Lens ring", Vector3.Zero, new Vector3(0.5f, 0.03f, 0.5f), StonePalette.DarkBronze, lens);
        stone.Block("Lens ledge", new Vector3(0f, LensPosition.Y - 0.06f, centre.Z), new Vector3(0.6f, 0.06f, 0.6f), StonePalette.Basalt);
        return (glass, shards, lens, rim);
    }

    // The column of daylight from the shaft, drawn as faint glowing air from the sky to the glass.
    private static void DaylightColumn(StoneBuilder stone)
    {
        const float bottom = GlassHeight + 0.05f;
        var height = Room2Architecture.ShaftTop - bottom;
        var centre = Room2Architecture.WellCentre + new Vector3(0f, bottom + (height * 0.5f), 0f);
        stone.Glow("Daylight column", PrimitiveShape.Cylinder, centre, new Vector3(2.1f, height, 2.1f), Daylight);
        stone.Glow("Daylight core", PrimitiveShape.Cylinder, centre, new Vector3(1.3f, height, 1.3f), Daylight);
    }

    private static (SceneObject Bedroll, SceneObject Letter, SceneObject Tinderbox, SceneObject Lantern) Camp(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var bedroll = TapBoxes.Box(scene, BedrollName, new Vector3(-5f, 0.06f, 2.1f), new Vector3(0.8f, 0.12f, 1.9f));
        bedroll.Transform.EulerAngles = new Vector3(0f, 20f, 0f);
        stone.Block("Bedroll blanket", Vector3.Zero, new Vector3(0.75f, 0.1f, 1.8f), Canvas, bedroll);
        var roll = stone.Cylinder("Bedroll roll", new Vector3(0f, 0.08f, 0.85f), new Vector3(0.22f, 0.74f, 0.22f), new Color(0.45f, 0.38f, 0.28f), bedroll);
        roll.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        var letter = scene.CreateObject(LetterName, LetterPosition);
        letter.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.25f, 0.03f, 0.2f));
        var sheet = stone.Block("Folded sheet", Vector3.Zero, new Vector3(0.22f, 0.015f, 0.17f), new Color(0.9f, 0.85f, 0.7f), letter);
        sheet.Transform.LocalEulerAngles = new Vector3(0f, -15f, 0f);

        var tinderbox = scene.CreateObject(TinderboxName, TinderboxPosition);
        tinderbox.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.26f, 0.16f, 0.2f));
        stone.Block("Tinderbox case", new Vector3(0f, -0.04f, 0f), new Vector3(0.18f, 0.08f, 0.12f), StonePalette.DarkBronze, tinderbox);
        stone.Block("Tinderbox lid", new Vector3(0f, 0.005f, 0f), new Vector3(0.19f, 0.015f, 0.13f), StonePalette.Bronze, tinderbox);

        var lantern = scene.CreateObject(LanternName, LanternPosition);
        lantern.AddComponent<SphereCollider>(s => s.Radius = 0.22f);
        stone.Cylinder("Lantern base", new Vector3(0f, -0.07f, 0f), new Vector3(0.2f, 0.05f, 0.2f), StonePalette.DarkBronze, lantern);
        stone.Cylinder("Lantern glass", new Vector3(0f, 0.05f, 0f), new Vector3(0.16f, 0.2f, 0.16f), new Color(0.85f, 0.8f, 0.6f, 0.6f), lantern);
        stone.Cylinder("Lantern cap", new Vector3(0f, 0.17f, 0f), new Vector3(0.2f, 0.05f, 0.2f), StonePalette.DarkBronze, lantern);
        stone.Cylinder("Lantern handle", new Vector3(0f, 0.24f, 0f), new Vector3(0.03f, 0.1f, 0.03f), StonePalette.DarkBronze, lantern);

        // Her pack and a ring of stones round a fire long since cold.
        var pack = stone.Block("Maren's pack", new Vector3(-6.1f, 0.25f, 2.4f), new Vector3(0.45f, 0.5f, 0.3f), new Color(0.42f, 0.33f, 0.22f));
        pack.Transform.EulerAngles = new Vector3(-8f, 35f, 0f);
        for (var i = 0; i < 7; i++)
        {
            var angle = MathF.Tau * i / 7f;
            stone.Sphere("Hearth stone", new Vector3(-4.3f + (MathF.Cos(angle) * 0.35f), 0.06f, 1.5f + (MathF.Sin(angle) * 0.35f)), new Vector3(0.18f, 0.12f, 0.16f), StonePalette.Rubble);
        }
        stone.Cylinder("Cold ashes", new Vector3(-4.3f, 0.02f, 1.5f), new Vector3(0.5f, 0.02f, 0.5f), new Color(0.2f, 0.19f, 0.18f));
        return (bedroll, letter, tinderbox, lantern);
    }

    // The cauldron on three legs with the firewood under it; the chute comes out of the east wall above.
    private static (SceneObject Body, SceneObject WaterInCauldron, SceneObject Ring, SceneObject Firewood, SceneObject Fire, SceneObject WaterInChute, SceneObject Chute, SceneObject JarOnChute) Cauldron(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var foot = CauldronFoot;
        for (var i = 0; i < 3; i++)
        {
            var angle = (MathF.Tau * i / 3f) + 0.5f;
            stone.Block("Cauldron leg", foot + new Vector3(MathF.Cos(angle) * 0.5f, 0.3f, MathF.Sin(angle) * 0.5f), new Vector3(0.08f, 0.6f, 0.08f), StonePalette.DarkBronze);
        }
        stone.Cylinder(CauldronName, foot + new Vector3(0f, 0.9f, 0f), new Vector3(1.3f, 0.7f, 1.3f), StonePalette.Bronze);
        stone.Cylinder("Cauldron rim", foot + new Vector3(0f, 1.26f, 0f), new Vector3(1.4f, 0.05f, 1.4f), StonePalette.DarkBronze);
        // The body speaks below the mouth, so a look into the bowl reaches what lies in it.
        var body = TapBoxes.Box(scene, CauldronBodyName, foot + new Vector3(0f, 0.55f, 0f), new Vector3(1.3f, 0.5f, 1.3f));
        var waterInCauldron = stone.Cylinder(WaterInCauldronName, foot + new Vector3(0f, 1.22f, 0f), new Vector3(1.2f, 0.02f, 1.2f), new Color(0.2f, 0.18f, 0.12f));

        var ring = scene.CreateObject(RingName, foot + new Vector3(0f, 0.95f, 0f));
        ring.AddComponent<SphereCollider>(s => s.Radius = 0.14f);
        stone.Cylinder("Ring band", Vector3.Zero, new Vector3(0.18f, 0.04f, 0.18f), new Color(0.85f, 0.7f, 0.3f), ring);

        var firewood = scene.CreateObject(FirewoodSlotName, foot + new Vector3(0f, 0.15f, 0f));
        firewood.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.9f, 0.3f, 0.9f));
        for (var i = 0; i < 4; i++)
        {
            var log = stone.Cylinder("Log", new Vector3(0f, -0.07f + (i / 2 * 0.11f), (i % 2 * 0.16f) - 0.08f), new Vector3(0.1f, 0.8f, 0.1f), StonePalette.Wood, firewood);
            log.Transform.LocalEulerAngles = new Vector3(0f, i * 45f, 90f);
        }
        var fire = scene.CreateObject(FireName, foot + new Vector3(0f, 0.25f, 0f));
        stone.Glow("Flame", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.4f, 0.3f, 0.4f), new Color(1f, 0.5f, 0.15f), fire);
        fire.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.55f, 0.25f);
            l.Range = 6f;
            l.Intensity = 1.4f;
        });
        fire.SetActive(false);

        // The chute slopes from its mouth in the east wall down to above the cauldron's rim.
        var chute = stone.Block("Chute trough", new Vector3(6.9f, 2f, 2.6f), new Vector3(2f, 0.12f, 0.32f), StonePalette.PaleSandstone);
        chute.Transform.EulerAngles = new Vector3(0f, 0f, 28f);
        stone.Box("Chute mouth", new Vector3(7.7f, 2.3f, 2.3f), new Vector3(Room2Architecture.East, 2.9f, 2.9f), StonePalette.Basalt);
        var water = stone.Block(WaterInChuteName, new Vector3(6.9f, 2.07f, 2.6f), new Vector3(2f, 0.02f, 0.24f), new Color(0.35f, 0.5f, 0.6f));
        water.Transform.EulerAngles = chute.Transform.EulerAngles;
        water.SetActive(false);
        var slot = scene.CreateObject(ChuteSlotName, ChuteMouth);
        slot.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f, 0.5f, 0.5f));
        var jar = scene.CreateObject(JarOnChuteName, ChuteMouth + new Vector3(0f, 0.2f, 0f));
        stone.Cylinder("Jar body", Vector3.Zero, new Vector3(0.2f, 0.3f, 0.2f), new Color(0.55f, 0.35f, 0.22f), jar);
        jar.Transform.EulerAngles = new Vector3(0f, 0f, 60f);
        return (body, waterInCauldron, ring, firewood, fire, water, slot, jar);
    }
}
