using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What stands in the Hall of Drums besides its machines: the offering table with its broken pots and the
/// flask of lamp oil, the great bronze lamp hanging from the vault with the light it gives once it burns, the
/// drummers' frieze on the gallery wall, and the three drums on their frames before the bronze gate with the
/// seven suns over it. The machines are built by <see cref="Room3Machines"/>. Only shapes, colliders and lamps
/// are built here; what the scripts work on comes back as <see cref="Room3Furniture"/>, and
/// <see cref="Room3Puzzles"/> puts the room's tables on it.
/// </summary>
public static class Room3Furnishings
{
    public const string OilFlaskName = "Flask of lamp oil";
    public const string LampBowlName = "LampBowl";
    public const string LamplightName = "Lamplight";
    public const string LampFireName = "Lamp fire";
    public const string FlameName = "Flame";
    public const string FriezeName = "Painted frieze";
    public const string FriezePaintingName = "Frieze painting";
    public const string DrumPrefix = "Drum ";
    public const string DrumFramePrefix = "Drum frame ";

    /// <summary>The crossbeam of the middle drum's arch, which the way to the gate passes under.</summary>
    public const string DrumArchBeamName = "Drum arch beam";
    public const string StringPrefix = "Drum string ";
    public const string IndicatorPrefix = "Beat sun ";
    public const string GateName = "Drum gate";

    public const int IndicatorCount = 7;

    public static readonly Vector3 OilFlaskPosition = new(-3.75f, 0.99f, 1.1f);
    public static readonly Vector3 LampBowlCentre = new(0f, 3.9f, 9.5f);
    public static readonly Vector3 GateCentre = new(0f, 1.775f, 24.3f);

    /// <summary>The frieze's painted panel on the gallery's wall: its middle, and its width (along z) and height.</summary>
    public static readonly Vector3 FriezeCentre = new(Room3Architecture.West + 0.05f, 5f, 12.5f);

    public const float FriezeLength = 5.8f;
    public const float FriezeHeight = 2.2f;

    public static string DrumName(int drum) => DrumPrefix + drum;

    public static string IndicatorName(int beat) => IndicatorPrefix + (beat + 1);

    private static readonly Color Clay = new(0.6f, 0.38f, 0.22f);
    private static readonly Color Lacquer = new(0.45f, 0.17f, 0.09f);
    private static readonly Color Hide = new(0.82f, 0.72f, 0.52f);
    private static readonly Color Cord = new(0.55f, 0.46f, 0.3f);
    private static readonly Color SunGold = new(1f, 0.78f, 0.32f);
    private static readonly Color LampFlame = new(1f, 0.62f, 0.22f);
    private static readonly Color Lamplit = new(1f, 0.66f, 0.36f);

    // Low, middle and high: where each drum hangs, its width and depth, and how far its frame's posts stand
    // from it. The middle drum hangs high in an arch the way to the gate passes under.
    private static readonly (Vector3 Centre, float Diameter, float Depth, float PostOffset, float PostTop)[] DrumSpecs =
    [
        (new(-2.5f, 1.25f, 19.6f), 1.6f, 0.9f, 0.95f, 1.75f),
        (new(0f, 2.75f, 20f), 1.2f, 0.7f, 0.85f, 3.75f),
        (new(2.5f, 1.5f, 19.6f), 0.85f, 0.55f, 0.6f, 2f),
    ];

    public static Room3Furniture Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var flask = OfferingTable(stone);
        var (bowl, lamplight) = Lamp(stone);
        var frieze = Frieze(stone);
        var drums = new SceneObject[DrumSpecs.Length];
        var strings = new SceneObject[DrumSpecs.Length];
        var ends = new SceneObject[DrumSpecs.Length * 2];
        var frames = new List<SceneObject>();
        for (var i = 0; i < DrumSpecs.Length; i++)
        {
            drums[i] = Drum(stone, i, frames, out strings[i], out ends[2 * i], out ends[(2 * i) + 1]);
        }
        return new Room3Furniture
        {
            OilFlask = flask,
            LampBowl = bowl,
            Lamplight = lamplight,
            Frieze = frieze,
            Drums = drums,
            DrumFrames = [.. frames],
            Strings = strings,
            StringEnds = ends,
            Indicators = Indicators(stone),
            Gate = Gate(stone),
        };
    }

    // A stone table in the south-west corner, its pots broken; one flask still stands sealed among them.
    private static SceneObject OfferingTable(StoneBuilder stone)
    {
        var firstRoot = stone.Scene.Roots.Count;
        var pale = StonePalette.PaleSandstone;
        stone.Box("Offering table", new Vector3(-4.65f, 0.78f, 0.65f), new Vector3(-3.35f, 0.86f, 1.35f), pale);
        stone.Box("Offering table leg", new Vector3(-4.55f, 0f, 0.75f), new Vector3(-4.3f, 0.78f, 1.25f), StonePalette.Sandstone);
        stone.Box("Offering table leg", new Vector3(-3.7f, 0f, 0.75f), new Vector3(-3.45f, 0.78f, 1.25f), StonePalette.Sandstone);
        var toppled = stone.Cylinder("Toppled pot", new Vector3(-4.3f, 0.96f, 0.95f), new Vector3(0.2f, 0.3f, 0.2f), Clay);
        toppled.Transform.EulerAngles = new Vector3(0f, 30f, 90f);
        stone.Cylinder("Broken pot", new Vector3(-4.05f, 0.93f, 1.2f), new Vector3(0.22f, 0.14f, 0.22f), Clay);
        for (var i = 0; i < 6; i++)
        {
            var shard = stone.Block("Pot shard", new Vector3(-4.45f + (i * 0.16f), 0.875f, 0.8f + ((i * 0.13f) % 0.45f)), new Vector3(0.09f, 0.015f, 0.06f), Clay);
            shard.Transform.EulerAngles = new Vector3(8f * (i % 3), 40f * i, 0f);
            var floorShard = stone.Block("Pot shard", new Vector3(-3.3f + (i * 0.11f), 0.01f, 1.5f + ((i * 0.19f) % 0.5f)), new Vector3(0.1f, 0.02f, 0.07f), Clay);
            floorShard.Transform.EulerAngles = new Vector3(0f, 55f * i, 6f);
        }
        stone.MarkStatic(firstRoot);

        var flask = stone.Scene.CreateObject(OilFlaskName, OilFlaskPosition);
        // The body stands on the table top; the tap sphere takes in the whole flask, stopper and all.
        flask.AddComponent<SphereCollider>(s => s.Radius = 0.17f);
        stone.Cylinder("Flask body", new Vector3(0f, -0.04f, 0f), new Vector3(0.15f, 0.18f, 0.15f), Clay, flask);
        stone.Cylinder("Flask neck", new Vector3(0f, 0.08f, 0f), new Vector3(0.06f, 0.07f, 0.06f), Clay, flask);
        stone.Cylinder("Flask stopper", new Vector3(0f, 0.125f, 0f), new Vector3(0.07f, 0.03f, 0.07f), StonePalette.Wood, flask);
        return flask;
    }

    // The great lamp hangs on chains from the crown; its bowl is the slot the oil goes into.
    private static (SceneObject Bowl, SceneObject Lamplight) Lamp(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var centre = LampBowlCentre;
        var firstRoot = scene.Roots.Count;
        var gather = centre + new Vector3(0f, 2.2f, 0f);
        for (var i = 0; i < 3; i++)
        {
            var angle = MathF.Tau * ((i / 3f) + 0.25f);
            var rim = centre + new Vector3(MathF.Cos(angle) * 0.58f, 0.15f, MathF.Sin(angle) * 0.58f);
            Chain(stone, rim, gather, 0.035f);
        }
        stone.Cylinder("Lamp chain ring", gather, new Vector3(0.22f, 0.05f, 0.22f), StonePalette.DarkBronze);
        Chain(stone, gather, new Vector3(centre.X, Room3Architecture.Crown - 0.2f, centre.Z), 0.05f);
        stone.MarkStatic(firstRoot);

        var bowl = scene.CreateObject(LampBowlName, centre);
        bowl.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.35f, 0.55f, 1.35f));
        stone.Cylinder("Lamp bowl", Vector3.Zero, new Vector3(1.2f, 0.3f, 1.2f), StonePalette.Bronze, bowl);
        stone.Cylinder("Lamp rim", new Vector3(0f, 0.15f, 0f), new Vector3(1.32f, 0.06f, 1.32f), StonePalette.DarkBronze, bowl);
        stone.Cylinder("Dry wick trough", new Vector3(0f, 0.12f, 0f), new Vector3(1.02f, 0.03f, 1.02f), new Color(0.16f, 0.12f, 0.09f), bowl);
        stone.Sphere("Lamp foot", new Vector3(0f, -0.2f, 0f), new Vector3(0.32f, 0.22f, 0.32f), StonePalette.DarkBronze, bowl);

        // Everything the lamp lights once it burns: its flame, and the lamps that stand for the light the
        // hall's walls and the gallery give back.
        var lamplight = scene.CreateObject(LamplightName);
        var fire = scene.CreateObject(LampFireName, centre + new Vector3(0f, 0.32f, 0f), lamplight);
        fire.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Lamplit;
            l.Range = 17f;
            l.Intensity = 2f;
        });
        for (var i = 0; i < 5; i++)
        {
            var angle = MathF.Tau * i / 5f;
            var at = new Vector3(MathF.Cos(angle) * 0.3f, (i % 2) * 0.05f, MathF.Sin(angle) * 0.3f);
            stone.Glow(FlameName, PrimitiveShape.Sphere, at, new Vector3(0.26f, 0.4f, 0.26f), LampFlame, fire);
        }
        stone.Glow(FlameName, PrimitiveShape.Sphere, new Vector3(0f, 0.08f, 0f), new Vector3(0.4f, 0.55f, 0.4f), new Color(1f, 0.78f, 0.38f), fire);
        HallLamp(scene, lamplight, "Lamplight on the gallery, south", new Vector3(-3.4f, 6.2f, 10.8f), 4.6f, 0.95f);
        HallLamp(scene, lamplight, "Lamplight on the gallery, north", new Vector3(-3.4f, 6.2f, 14.4f), 4.6f, 0.95f);
        HallLamp(scene, lamplight, "Lamplight on the dais", new Vector3(0f, 6.5f, 18.6f), 8.5f, 0.8f);
        return (bowl, lamplight);
    }

    private static void HallLamp(Scene scene, SceneObject group, string name, Vector3 at, float range, float intensity) =>
        scene.CreateObject(name, at, group).AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Lamplit;
            l.Range = range;
            l.Intensity = intensity;
        });

    private static void Chain(StoneBuilder stone, Vector3 from, Vector3 to, float thickness)
    {
        var chain = stone.Cylinder("Lamp chain", Vector3.Zero, new Vector3(thickness, 1f, thickness), StonePalette.DarkBronze);
        LineBetween.Place(chain, from, to);
    }

    // The painting faces the hall from the gallery's wall, a hand's breadth off the stone; its remark box lies over it.
    private static SceneObject Frieze(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var painting = scene.CreateObject(FriezePaintingName, FriezeCentre);
        // The quad faces its own −z: turned a quarter west it faces east into the hall, its picture's left edge south.
        painting.Transform.EulerAngles = new Vector3(0f, 270f, 0f);
        painting.Transform.LocalScale = new Vector3(FriezeLength, FriezeHeight, 1f);
        var pictures = Room3Pictures.For(scene);
        painting.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Quad;
            r.Texture = pictures.Frieze;
        });
        // A painted border of red stone round the panel.
        var firstRoot = scene.Roots.Count;
        var x = Room3Architecture.West + 0.02f;
        var half = FriezeLength * 0.5f;
        var top = FriezeCentre.Y + (FriezeHeight * 0.5f);
        var bottom = FriezeCentre.Y - (FriezeHeight * 0.5f);
        var border = new Color(0.42f, 0.16f, 0.1f);
        stone.Box("Frieze border", new Vector3(x, top, FriezeCentre.Z - half - 0.08f), new Vector3(x + 0.05f, top + 0.08f, FriezeCentre.Z + half + 0.08f), border);
        stone.Box("Frieze border", new Vector3(x, bottom - 0.08f, FriezeCentre.Z - half - 0.08f), new Vector3(x + 0.05f, bottom, FriezeCentre.Z + half + 0.08f), border);
        stone.Box("Frieze border", new Vector3(x, bottom, FriezeCentre.Z - half - 0.08f), new Vector3(x + 0.05f, top, FriezeCentre.Z - half), border);
        stone.Box("Frieze border", new Vector3(x, bottom, FriezeCentre.Z + half), new Vector3(x + 0.05f, top, FriezeCentre.Z + half + 0.08f), border);
        stone.MarkStatic(firstRoot);
        return TapBoxes.Box(scene, FriezeName, FriezeCentre + new Vector3(0.02f, 0f, 0f), new Vector3(0.06f, FriezeHeight, FriezeLength));
    }

    // A drum on its frame: the drum rocks about its own x axis on trunnions between the frame's posts, and a
    // string runs from the ring on its top up into the dark of the vault.
    private static SceneObject Drum(StoneBuilder stone, int index, List<SceneObject> frames, out SceneObject line, out SceneObject ringEnd, out SceneObject vaultEnd)
    {
        var scene = stone.Scene;
        var (centre, diameter, depth, postOffset, postTop) = DrumSpecs[index];
        var radius = diameter * 0.5f;
        var drum = scene.CreateObject(DrumName(index), centre);
        // Its own y along the world's z: the skins face the player, and its own x is the trunnions' axis.
        drum.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        drum.AddComponent<BoxCollider>(b => b.Size = new Vector3(diameter + 0.06f, depth + 0.04f, diameter + 0.06f));
        stone.Cylinder("Drum body", Vector3.Zero, new Vector3(diameter, depth, diameter), Lacquer, drum);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            stone.Cylinder("Drum skin", new Vector3(0f, side * depth * 0.5f, 0f), new Vector3(diameter * 0.97f, 0.02f, diameter * 0.97f), Hide, drum);
            stone.Cylinder("Drum hoop", new Vector3(0f, side * ((depth * 0.5f) - 0.03f), 0f), new Vector3(diameter + 0.05f, 0.06f, diameter + 0.05f), StonePalette.Bronze, drum);
            stone.Block("Trunnion", new Vector3(side * (radius + 0.1f), 0f, 0f), new Vector3(0.2f, 0.08f, 0.08f), StonePalette.DarkBronze, drum);
        }
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.Tau * i / 10f;
            var lace = stone.Block("Drum lacing", new Vector3(MathF.Cos(angle) * radius * 1.005f, 0f, MathF.Sin(angle) * radius * 1.005f), new Vector3(0.025f, depth * 0.8f, 0.025f), Cord, drum);
            lace.Transform.LocalEulerAngles = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
        }
        ringEnd = scene.CreateObject("String ring " + index, drum);
        ringEnd.Transform.Position = centre + new Vector3(0f, radius + 0.04f, 0f);
        stone.Cylinder("Drum ring", Vector3.Zero, new Vector3(0.08f, 0.02f, 0.08f), StonePalette.DarkBronze, ringEnd);
        vaultEnd = scene.CreateObject("String anchor " + index, new Vector3(centre.X, Room3Architecture.VaultHeight(centre.X) - 0.25f, centre.Z));
        line = stone.Cylinder(StringPrefix + index, Vector3.Zero, new Vector3(0.022f, 1f, 0.022f), Cord);
        LineBetween.Place(line, ringEnd.Transform.Position, vaultEnd.Transform.Position);

        // The frame: a post either side carrying the trunnions; the middle one is an arch with a crossbeam.
        // The frames never move (only the drums rock in them), so they are laid with the fixed stone.
        var firstRoot = scene.Roots.Count;
        var foot = Room3Architecture.DaisHeight;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = centre.X + (side * postOffset);
            var post = stone.Block(DrumFramePrefix + index + (side < 0f ? " west post" : " east post"), new Vector3(x, (foot + postTop) * 0.5f, centre.Z), new Vector3(0.16f, postTop - foot, 0.22f), StonePalette.Wood);
            post.AddComponent<BoxCollider>();
            frames.Add(post);
            stone.Block("Drum frame cap", new Vector3(x, postTop + 0.04f, centre.Z), new Vector3(0.22f, 0.08f, 0.28f), StonePalette.DarkBronze);
            stone.Block("Drum frame foot", new Vector3(x, foot + 0.05f, centre.Z), new Vector3(0.3f, 0.1f, 0.5f), StonePalette.DarkBronze);
            stone.Block("Trunnion bearing", new Vector3(x - (side * 0.05f), centre.Y, centre.Z), new Vector3(0.1f, 0.16f, 0.26f), StonePalette.Bronze);
        }
        if (postTop > 3f)
        {
            var beam = stone.Block(DrumArchBeamName, new Vector3(centre.X, postTop - 0.1f, centre.Z), new Vector3((2f * postOffset) + 0.3f, 0.2f, 0.24f), StonePalette.Wood);
            beam.AddComponent<BoxCollider>();
            frames.Add(beam);
        }
        stone.MarkStatic(firstRoot);
        return drum;
    }

    // Seven small suns in an arc over the gate, one a beat; each shows once its beat has been struck. Behind
    // each is its carved socket, so the seven places show in the dark.
    private static MeshRenderer[] Indicators(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var suns = new MeshRenderer[IndicatorCount];
        var firstRoot = scene.Roots.Count;
        const float wall = Room3Architecture.North;
        var arc = new Vector3(0f, 5f, wall - 0.06f);
        for (var i = 0; i < IndicatorCount; i++)
        {
            var angle = (160f - (i * (140f / (IndicatorCount - 1)))) * MathF.PI / 180f;
            var at = arc + new Vector3(MathF.Cos(angle) * 1.8f, MathF.Sin(angle) * 1.8f, 0f);
            var socket = stone.Cylinder("Beat socket", at + new Vector3(0f, 0f, 0.03f), new Vector3(0.36f, 0.04f, 0.36f), StonePalette.DarkBronze);
            socket.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            for (var ray = 0; ray < 8; ray++)
            {
                var rayAngle = ray * MathF.PI / 4f;
                var tip = stone.Block("Beat ray", at + new Vector3(MathF.Cos(rayAngle) * 0.27f, MathF.Sin(rayAngle) * 0.27f, 0.03f), new Vector3(0.12f, 0.035f, 0.03f), StonePalette.DarkBronze);
                tip.Transform.EulerAngles = new Vector3(0f, 0f, rayAngle * 180f / MathF.PI);
            }
        }
        stone.MarkStatic(firstRoot);
        for (var i = 0; i < IndicatorCount; i++)
        {
            var angle = (160f - (i * (140f / (IndicatorCount - 1)))) * MathF.PI / 180f;
            var at = arc + new Vector3(MathF.Cos(angle) * 1.8f, MathF.Sin(angle) * 1.8f, -0.01f);
            var sun = stone.Glow(IndicatorName(i), PrimitiveShape.Cylinder, at, new Vector3(0.3f, 0.03f, 0.3f), SunGold);
            sun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            suns[i] = sun.GetComponent<MeshRenderer>()!;
            suns[i].Enabled = false;
        }
        return suns;
    }

    // The bronze gate stands in grooves in the doorway's jambs; its top is hidden in the lintel it rises into.
    private static SceneObject Gate(StoneBuilder stone)
    {
        var gate = stone.Scene.CreateObject(GateName, GateCentre);
        gate.AddComponent<BoxCollider>(b => b.Size = new Vector3(2.7f, 3.55f, 0.14f));
        stone.Block("Gate leaf", Vector3.Zero, new Vector3(3.1f, 3.55f, 0.1f), StonePalette.Bronze, gate);
        for (var i = 0; i < 5; i++)
        {
            stone.Block("Gate bar", new Vector3(-1.2f + (i * 0.6f), 0f, -0.06f), new Vector3(0.1f, 3.5f, 0.04f), StonePalette.DarkBronze, gate);
        }
        foreach (var y in (ReadOnlySpan<float>)[-1.4f, 0f, 1.4f])
        {
            stone.Block("Gate rail", new Vector3(0f, y, -0.07f), new Vector3(2.7f, 0.12f, 0.04f), StonePalette.DarkBronze, gate);
        }
        var sun = stone.Cylinder("Gate sun", new Vector3(0f, 0.4f, -0.1f), new Vector3(0.7f, 0.05f, 0.7f), StonePalette.Bronze, gate);
        sun.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return gate;
    }
}
