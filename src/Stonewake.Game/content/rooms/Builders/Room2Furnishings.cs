using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What stands on the floor of the Well Court besides its machines: the well with its rim, the thick
/// glass cap and the lens under it, the column of daylight that falls on it, Maren's camp in the
/// south-west corner, and the cauldron under its dry chute in the south-east (<see cref="Room2Cauldron"/>).
/// The machines are built by <see cref="Room2Machines"/>. Only shapes and colliders are built here; what
/// the scripts work on comes back as <see cref="Room2Furniture"/>, and <see cref="Room2Puzzles"/> puts the
/// room's tables on it.
/// </summary>
public static class Room2Furnishings
{
    public const string GlassName = "Well glass";
    public const string BrokenGlassName = "Broken glass";
    public const string LensName = "Red lens";
    public const string RimStonePrefix = "Well rim stone ";
    public const int RimStones = 14;
    public const string BedrollName = "Bedroll";
    public const string BedrollRollName = "Bedroll roll";
    public const string LetterName = "Letter 3";
    public const string TinderboxName = "Tinderbox";
    public const string LanternName = "Maren's lantern";

    public const float RimRadius = 1.3f;
    public const float RimHeight = 0.9f;
    public const float GlassHeight = RimHeight - 0.2f;

    public static readonly Vector3 LensPosition = new(0f, 0.5f, 8f);
    public static readonly Vector3 LetterPosition = new(-4.9f, 0.15f, 2.2f);
    public static readonly Vector3 TinderboxPosition = new(-5.2f, 0.1f, 2.8f);
    public static readonly Vector3 LanternPosition = new(-5.6f, 0.1f, 3.4f);

    private static readonly Color Glass = new(0.72f, 0.88f, 0.9f, 0.45f);
    private static readonly Color Daylight = new(1f, 0.95f, 0.78f, 0.13f);
    private static readonly Color Canvas = new(0.52f, 0.45f, 0.33f);

    public static Room2Furniture Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var (glass, broken, lens, rim) = Well(stone);
        DaylightColumn(stone);
        var (bedroll, roll, letter, tinderbox, lantern) = Camp(stone);
        return new Room2Furniture
        {
            Glass = glass,
            BrokenGlass = broken,
            Lens = lens,
            Rim = rim,
            Bedroll = bedroll,
            BedrollRoll = roll,
            Letter = letter,
            Tinderbox = tinderbox,
            Lantern = lantern,
            Cauldron = Room2Cauldron.Build(stone),
        };
    }

    private static (SceneObject Glass, SceneObject Broken, SceneObject Lens, SceneObject[] Rim) Well(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var centre = Room2Architecture.WellCentre;
        // Each rim stone, coping and all, is its own tap box: the rim speaks wherever it is seen. The rim
        // never moves, so the renderer may merge it with the court's stone.
        var fixedParts = scene.Roots.Count;
        var rim = new SceneObject[RimStones];
        var stoneSize = new Vector3(0.3f, RimHeight - 0.04f, 0.56f);
        for (var i = 0; i < RimStones; i++)
        {
            var angle = MathF.Tau * i / RimStones;
            var turn = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
            var at = centre + new Vector3(MathF.Cos(angle) * 1.15f, RimHeight * 0.5f, MathF.Sin(angle) * 1.15f);
            var block = stone.Block(RimStonePrefix + i, at, stoneSize, StonePalette.Sandstone);
            block.Transform.EulerAngles = turn;
            block.AddComponent<BoxCollider>(b =>
            {
                // In the stone's own (scaled) units: out to the coping's edges and up to its top.
                b.Size = new Vector3(0.38f, RimHeight + 0.06f, 0.6f) / stoneSize;
                b.Center = new Vector3(0f, 0.03f / stoneSize.Y, 0f);
            });
            var cap = stone.Block("Rim coping", at + new Vector3(0f, (RimHeight * 0.5f) + 0.03f, 0f), new Vector3(0.38f, 0.06f, 0.6f), StonePalette.PaleSandstone);
            cap.Transform.EulerAngles = turn;
            rim[i] = block;
        }
        stone.Block("Lens ledge", new Vector3(0f, LensPosition.Y - 0.06f, centre.Z), new Vector3(0.6f, 0.06f, 0.6f), StonePalette.Basalt);
        stone.MarkStatic(fixedParts);

        stone.Glow("Well depth", PrimitiveShape.Cylinder, centre + new Vector3(0f, 0.25f, 0f), new Vector3(2f, 0.02f, 2f), Color.Black);

        var glass = scene.CreateObject(GlassName, centre + new Vector3(0f, GlassHeight, 0f));
        glass.AddComponent<BoxCollider>(b => b.Size = new Vector3(2.05f, 0.08f, 2.05f));
        stone.Cylinder("Glass cap", Vector3.Zero, new Vector3(2.05f, 0.06f, 2.05f), Glass, glass);
        // What is left of the cap: a jagged edge of glass round the rim's inner face, the rest gone down the well.
        var shards = scene.CreateObject(BrokenGlassName, centre + new Vector3(0f, GlassHeight, 0f));
        for (var i = 0; i < 9; i++)
        {
            var angle = MathF.Tau * i / 9f;
            var shard = stone.Block("Shard", new Vector3(MathF.Cos(angle) * 0.93f, -0.01f, MathF.Sin(angle) * 0.93f), new Vector3(0.16f, 0.05f, 0.3f + (0.12f * (i % 3))), Glass, shards);
            shard.Transform.LocalEulerAngles = new Vector3(8f * ((i % 3) - 1), -angle * 180f / MathF.PI, 6f);
        }
        shards.SetActive(false);

        // The red lens lies on a ledge under the glass, out of reach until the glass is broken.
        var lens = scene.CreateObject(LensName, LensPosition);
        // Flat, like the lens itself, so it stays under the glass's collider while it lies under the glass.
        lens.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.52f, 0.1f, 0.52f));
        stone.Sphere("Lens glass", Vector3.Zero, new Vector3(0.46f, 0.09f, 0.46f), new Color(1f, 0.35f, 0.28f), lens);
        stone.Cylinder("Lens ring", Vector3.Zero, new Vector3(0.5f, 0.03f, 0.5f), StonePalette.DarkBronze, lens);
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

    private static (SceneObject Bedroll, SceneObject Roll, SceneObject Letter, SceneObject Tinderbox, SceneObject Lantern) Camp(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var fixedParts = scene.Roots.Count;
        var bedroll = TapBoxes.Box(scene, BedrollName, new Vector3(-5f, 0.07f, 2.1f), new Vector3(0.8f, 0.14f, 1.9f));
        bedroll.Transform.EulerAngles = new Vector3(0f, 20f, 0f);
        stone.Block("Bedroll blanket", Vector3.Zero, new Vector3(0.75f, 0.13f, 1.8f), Canvas, bedroll);
        // The rolled end stands above the blanket; it is a tap box of its own, so the letter on the blanket stays within reach.
        var roll = TapBoxes.Box(scene, BedrollRollName, Vector3.Zero, new Vector3(0.64f, 0.26f, 0.28f), bedroll);
        roll.Transform.LocalPosition = new Vector3(0f, 0.07f, 0.85f);
        roll.Transform.LocalRotation = Quaternion.Identity;
        stone.Cylinder("Bedroll roll", Vector3.Zero, new Vector3(0.24f, 0.6f, 0.24f), new Color(0.45f, 0.38f, 0.28f), roll).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // Her pack and a ring of stones round a fire long since cold.
        var pack = stone.Block("Maren's pack", new Vector3(-6.1f, 0.25f, 2.4f), new Vector3(0.45f, 0.5f, 0.3f), new Color(0.42f, 0.33f, 0.22f));
        pack.Transform.EulerAngles = new Vector3(-8f, 35f, 0f);
        for (var i = 0; i < 7; i++)
        {
            var angle = MathF.Tau * i / 7f;
            stone.Sphere("Hearth stone", new Vector3(-4.3f + (MathF.Cos(angle) * 0.35f), 0.06f, 1.5f + (MathF.Sin(angle) * 0.35f)), new Vector3(0.18f, 0.12f, 0.16f), StonePalette.Rubble);
        }
        stone.Cylinder("Cold ashes", new Vector3(-4.3f, 0.02f, 1.5f), new Vector3(0.5f, 0.02f, 0.5f), new Color(0.2f, 0.19f, 0.18f));
        // What is left where she slept never moves; what she left to be taken is built apart.
        stone.MarkStatic(fixedParts);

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

        return (bedroll, roll, letter, tinderbox, lantern);
    }
}
