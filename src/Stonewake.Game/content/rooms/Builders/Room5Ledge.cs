using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The ledge on the far shore: the four rung holes one above another in its west face (the rungs show in
/// them once placed, and make a ladder to the top), and on the ledge the bronze grille before the passage to
/// the crypt with its three concentric rings, each with a notch at the top. A ring turns about its own up
/// axis, which points out of the grille towards the player, so each step turns its notch an eighth of a
/// circle clockwise as the player sees it. Each ring is tapped anywhere on its band: its band is cut into
/// eight invisible grips. Only shapes and colliders are built here; see <see cref="Room5LedgeWorks"/>.
/// </summary>
public static class Room5Ledge
{
    public const string HolePrefix = "Rung hole ";
    public const string PlacedRungPrefix = "Rung in hole ";
    public const string RungWallName = "Rung wall face";
    public const string LadderBlockerName = "Ladder blocker";
    public const string GrilleName = "Ring grille";
    public const string RingGroupName = "Rings";
    public const string RingPrefix = "Ring ";
    public const string GripPrefix = "Grip of ring ";
    public const int GripsPerRing = 8;

    public static readonly float[] HoleHeights = [1.2f, 2.2f, 3.2f, 4.2f];
    public const float HoleZ = -43f;

    /// <summary>The top of the ladder, where the way up to the ledge is tapped.</summary>
    public static readonly Vector3 LadderTop = new(4.95f, 4.5f, HoleZ);

    public static readonly Vector3 RingCentre = new(7.2f, 6.1f, Room5Architecture.GrilleWallZ + 0.22f);

    /// <summary>Outer, middle, inner: each ring's outer radius; its band reaches in to the next one's.</summary>
    public static readonly float[] RingRadii = [0.9f, 0.64f, 0.4f];

    private const float BossRadius = 0.16f;
    private static readonly Color[] RingColours = [StonePalette.Bronze, new(0.66f, 0.6f, 0.5f), StonePalette.Bronze];
    private static readonly Color Notch = new(0.92f, 0.78f, 0.38f);

    public static Room5LedgeWorks Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var (holes, placed, wall, blocker) = RungHoles(stone);
        var grille = Grille(stone);
        var (group, rings, grips) = Rings(stone);
        return new Room5LedgeWorks
        {
            Holes = holes,
            PlacedRungs = placed,
            RungWall = wall,
            LadderBlocker = blocker,
            Grille = grille,
            RingGroup = group,
            Rings = rings,
            RingGrips = grips,
        };
    }

    private static (SceneObject[] Holes, SceneObject[] Placed, SceneObject Wall, SceneObject Blocker) RungHoles(StoneBuilder stone)
    {
        var scene = stone.Scene;
        const float face = Room5Architecture.LedgeWest;
        var holes = new SceneObject[HoleHeights.Length];
        var placed = new SceneObject[HoleHeights.Length];
        for (var i = 0; i < holes.Length; i++)
        {
            var y = HoleHeights[i];
            var firstRoot = scene.Roots.Count;
            stone.Box("Rung hole mouth", new Vector3(face - 0.02f, y - 0.09f, HoleZ - 0.09f), new Vector3(face + 0.01f, y + 0.09f, HoleZ + 0.09f), StonePalette.PaleSandstone);
            stone.Glow("Rung hole", PrimitiveShape.Cube, new Vector3(face - 0.025f, y, HoleZ), new Vector3(0.01f, 0.11f, 0.11f), new Color(0.02f, 0.02f, 0.02f));
            stone.MarkStatic(firstRoot);
            var hole = scene.CreateObject(HolePrefix + (i + 1), new Vector3(face - 0.08f, y, HoleZ));
            hole.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.16f, 0.3f, 0.38f));
            holes[i] = hole;
            var rung = scene.CreateObject(PlacedRungPrefix + (i + 1), new Vector3(face - 0.3f, y, HoleZ));
            Room5Furnishings.RungShape(stone, rung);
            placed[i] = rung;
        }
        var wall = TapBoxes.Box(scene, RungWallName, new Vector3(face - 0.015f, 2.6f, HoleZ), new Vector3(0.03f, 3.8f, 1.6f));
        var blocker = TapBoxes.Box(scene, LadderBlockerName, LadderTop, new Vector3(0.62f, 0.62f, 0.62f));
        return (holes, placed, wall, blocker);
    }

    // Bronze bars in a frame filling the opening in the grille wall; it rises into the vault above.
    private static SceneObject Grille(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var width = Room5Architecture.PassageEast - Room5Architecture.PassageWest;
        var height = Room5Architecture.PassageTop - Room5Architecture.LedgeTop;
        var grille = scene.CreateObject(GrilleName, new Vector3((Room5Architecture.PassageWest + Room5Architecture.PassageEast) * 0.5f, Room5Architecture.LedgeTop, Room5Architecture.GrilleWallZ - 0.15f));
        grille.AddComponent<BoxCollider>(b =>
        {
            b.Center = new Vector3(0f, height * 0.5f, 0f);
            b.Size = new Vector3(width, height, 0.14f);
        });
        var bars = 9;
        for (var i = 0; i < bars; i++)
        {
            var x = (-width * 0.5f) + 0.1f + (i * (width - 0.2f) / (bars - 1));
            stone.Block("Grille bar", new Vector3(x, height * 0.5f, 0f), new Vector3(0.05f, height - 0.04f, 0.05f), StonePalette.DarkBronze, grille);
        }
        foreach (var y in new[] { 0.08f, height * 0.36f, height * 0.72f, height - 0.08f })
        {
            stone.Block("Grille rail", new Vector3(0f, y, 0.02f), new Vector3(width - 0.04f, 0.07f, 0.06f), StonePalette.DarkBronze, grille);
        }
        return grille;
    }

    private static (SceneObject Group, SceneObject?[] Rings, SceneObject[][] Grips) Rings(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var group = scene.CreateObject(RingGroupName, RingCentre);
        stone.Cylinder("Ring plate", new Vector3(0f, 0f, -0.03f), new Vector3(2f, 0.03f, 2f), StonePalette.DarkBronze, group).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var rings = new SceneObject?[RingRadii.Length];
        var grips = new SceneObject[RingRadii.Length][];
        for (var i = 0; i < RingRadii.Length; i++)
        {
            var outer = RingRadii[i];
            var inner = i + 1 < RingRadii.Length ? RingRadii[i + 1] : BossRadius;
            var ring = scene.CreateObject(RingPrefix + i, new Vector3(0f, 0f, 0.03f * (i + 1)), group);
            // Its up axis points out of the grille, at the player: a turn about it goes clockwise as seen.
            ring.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            stone.Cylinder("Ring groove", new Vector3(0f, -0.006f, 0f), new Vector3((2f * outer) + 0.03f, 0.02f, (2f * outer) + 0.03f), new Color(0.12f, 0.1f, 0.08f), ring);
            stone.Cylinder("Ring band", Vector3.Zero, new Vector3(2f * outer, 0.025f, 2f * outer), RingColours[i], ring);
            // The notch, at the ring's top as built (local −z is up the grille).
            stone.Block("Ring notch", new Vector3(0f, 0.018f, -(outer - ((outer - inner) * 0.5f))), new Vector3(0.06f, 0.012f, (outer - inner) * 0.8f), Notch, ring);
            stone.Block("Ring notch cut", new Vector3(0f, 0.02f, -(outer - 0.01f)), new Vector3(0.1f, 0.014f, 0.04f), new Color(0.08f, 0.07f, 0.06f), ring);
            grips[i] = Grips(scene, ring, i, inner, outer);
            rings[i] = ring;
        }
        // The sun in the middle, carved on the plate in front of the rings; it does not turn.
        var boss = stone.Cylinder("Ring sun", new Vector3(0f, 0f, 0.12f), new Vector3(2f * BossRadius, 0.03f, 2f * BossRadius), new Color(0.9f, 0.75f, 0.35f), group);
        boss.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return (group, rings, grips);
    }

    // Eight boxes round the band, so a tap anywhere on it is a tap on this ring and no other.
    private static SceneObject[] Grips(Scene scene, SceneObject ring, int id, float inner, float outer)
    {
        var grips = new SceneObject[GripsPerRing];
        var middle = (inner + outer) * 0.5f;
        var width = MathF.Tau * middle / GripsPerRing * 1.04f;
        for (var k = 0; k < GripsPerRing; k++)
        {
            var angle = MathF.Tau * k / GripsPerRing;
            var grip = scene.CreateObject(GripPrefix + id + " " + k, new Vector3(MathF.Sin(angle) * middle, 0.02f, -MathF.Cos(angle) * middle), ring);
            grip.Transform.LocalEulerAngles = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
            grip.AddComponent<BoxCollider>(b => b.Size = new Vector3(width, 0.04f, outer - inner));
            grips[k] = grip;
        }
        return grips;
    }
}
