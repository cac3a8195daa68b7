/*
 * Makes the sanctum's movable and tappable things and returns them as one Room4SanctumParts for
 * the controllers and tables. Most are an empty object that carries the collider, with the visible
 * shapes hung on it as children, so moving or turning the parent takes everything along. Build
 * makes the ring, the letter, the key and the pool itself and leaves the singers' wall and the
 * gate to two helpers. Positions are world coordinates matched to the openings in
 * Room4SanctumArchitecture, while children are placed relative to their parent. Nothing here
 * reacts to the player or moves by itself.
 */
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The lower sanctum's things: the ninth golden ring at the foot of the lever stair, letter 7 in its
/// niche, the four singers with their songs and the sealed door between them, the obsidian key behind it,
/// the pool, and the chained gate that carries the eight stones. Only shapes, colliders and the singers'
/// songs (made visible) are built here.
/// </summary>
public static class Room4SanctumMachines
{
    public const string NinthRingName = "Ninth golden ring";
    public const string LetterName = "Letter 7";
    public const string SingerPrefix = "Singer ";
    public const string SingersWallName = "Singers' wall";
    public const string DoorName = "Singers' door";
    public const string SealName = "Painted seal";
    public const string ObsidianKeyName = "Obsidian key";
    public const string PoolName = "Reflecting pool";
    public const string StonesGateName = "Stones gate";
    public const string StonePrefix = "Turning stone ";
    public const string StonesRemarkName = "Eight stones";
    public const string ChainPrefix = "Gate chain ";

    /// <summary>Seconds a struck singer hums.</summary>
    public const float SongSeconds = 4f;

    /// <summary>
    /// These heights sit just above what carries each thing: the floor at -4, the niche sill at
    /// -3.0 and the key ledge at -3.1.
    /// </summary>
    public static readonly Vector3 NinthRingPosition = new(19f, -3.96f, 60.8f);
    public static readonly Vector3 LetterPosition = new(21.5f, -2.97f, 66.15f);
    public static readonly Vector3 ObsidianKeyPosition = new(28.85f, -3.04f, 60f);
    /// <summary>
    /// The middle of the gate's top edge, halfway through the stones wall's thickness. It is the
    /// gate's origin, so turning that object swings the slab about its top.
    /// </summary>
    public static readonly Vector3 GateHinge = new(23.75f, -1.2f, 51f);
    /// <summary>
    /// Two singers on each side of the door, mirrored about its middle at z 60 by 1.05 and 1.8. The
    /// order runs from south to north and fixes the part ids 0 to 3.
    /// </summary>
    public static readonly float[] SingerZ = [58.2f, 58.95f, 61.05f, 61.8f];

    private static readonly Color Figure = new(0.62f, 0.52f, 0.38f);

    public static Room4SanctumParts Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var scene = stone.Scene;
        var ring = scene.CreateObject(NinthRingName, NinthRingPosition);
        // The radius of 0.18 is a little more than the ring's own 0.14, which makes so small a
        // thing easier to hit.
        ring.AddComponent<SphereCollider>(s => s.Radius = 0.18f);
        stone.Cylinder("Ring gold", Vector3.Zero, new Vector3(0.28f, 0.04f, 0.28f), new Color(0.95f, 0.78f, 0.3f), ring);
        var letter = scene.CreateObject(LetterName, LetterPosition);
        letter.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.05f, 0.25f));
        // The slight turn is given to the page alone, so the collider on the parent stays square
        // with the niche.
        stone.Block("Last page", Vector3.Zero, new Vector3(0.22f, 0.015f, 0.17f), new Color(0.88f, 0.83f, 0.68f), letter).Transform.LocalEulerAngles = new Vector3(0f, -12f, 0f);
        var (singers, wall, door, seal) = Singers(stone);
        var key = scene.CreateObject(ObsidianKeyName, ObsidianKeyPosition);
        key.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.2f, 0.08f, 0.3f));
        stone.Block("Key shank", Vector3.Zero, new Vector3(0.05f, 0.04f, 0.24f), new Color(0.08f, 0.08f, 0.1f), key);
        stone.Block("Key bow", new Vector3(0f, 0f, -0.14f), new Vector3(0.1f, 0.04f, 0.08f), new Color(0.12f, 0.1f, 0.14f), key);
        // A box without a shape of its own, just over the water and below the top of the kerb, so
        // that the pool can be tapped.
        var pool = TapBoxes.Box(scene, PoolName, new Vector3(20f, -3.85f, 53f), new Vector3(3f, 0.1f, 3f));
        var stones = StonesGate(stone);
        return new Room4SanctumParts
        {
            NinthRing = ring,
            Letter = letter,
            Singers = singers,
            SingersWall = wall,
            Door = door,
            Seal = seal,
            ObsidianKey = key,
            Pool = pool,
            StonesGate = stones.Gate,
            Stones = stones.Stones,
            StonesRemark = stones.Remark,
            Chains = stones.Chains,
            ChainEnds = stones.Ends,
        };
    }

    private static (SceneObject[] Singers, SceneObject Wall, SceneObject Door, SceneObject Seal) Singers(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var singers = new SceneObject[SingerZ.Length];
        for (var i = 0; i < singers.Length; i++)
        {
            // The name's number is the index in the array, which Room4Puzzles also reports as the
            // part id.
            var singer = scene.CreateObject(SingerPrefix + i, new Vector3(24.7f, -2.9f, SingerZ[i]));
            singer.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f, 2.1f, 0.6f));
            stone.Block("Singer body", new Vector3(0.05f, -0.25f, 0f), new Vector3(0.35f, 1.5f, 0.42f), Figure, singer);
            stone.Sphere("Singer head", new Vector3(0.05f, 0.72f, 0f), new Vector3(0.3f, 0.34f, 0.3f), Figure, singer);
            stone.Block("Singer's open mouth", new Vector3(-0.11f, 0.66f, 0f), new Vector3(0.02f, 0.07f, 0.09f), StonePalette.Mortar, singer);
            // The arm is on the side nearest the door: north for singers 0 and 1, south for 2 and
            // 3. The tilt changes sign with it, which keeps the two pairs mirror images.
            var arm = stone.Block("Singer's raised arm", new Vector3(0f, 0.45f, i < 2 ? 0.25f : -0.25f), new Vector3(0.1f, 0.6f, 0.1f), Figure, singer);
            arm.Transform.LocalEulerAngles = new Vector3(i < 2 ? -25f : 25f, 0f, 0f);
            singer.AddComponent<ParticleBurst>(p =>
            {
                p.runningTime = SongSeconds;
                p.radius = 0.3f;
                p.riseHeight = 1.2f;
            });
            singers[i] = singer;
        }
        // Runs from -1.65 to -0.75, above the singers' colliders that end at -1.85, so it gives
        // the wall a remark without catching taps meant for a figure.
        var wall = TapBoxes.Box(scene, SingersWallName, new Vector3(24.95f, -1.2f, 60f), new Vector3(0.08f, 0.9f, 4.4f));
        // The door's blocks and its seal are children of this object, so they move as one. At x
        // 25.25 it stands in the middle of the wall's thickness.
        var door = scene.CreateObject(DoorName, new Vector3(25.25f, -2.9f, 60f));
        // A squint low in the door: the ledge beyond can be glimpsed through it.
        DoorStone(stone, door, new Vector3(0f, -0.77f, 0f), new Vector3(0.28f, 0.64f, 0.98f));
        DoorStone(stone, door, new Vector3(0f, 0.595f, 0f), new Vector3(0.28f, 0.99f, 0.98f));
        // This block and the next leave a squint 0.5 wide between them, from -3.35 to -2.8 in the
        // room. The key at -3.04 lies within that height, so raising or lowering either would
        // spoil the view.
        DoorStone(stone, door, new Vector3(0f, -0.175f, -0.37f), new Vector3(0.28f, 0.55f, 0.24f));
        DoorStone(stone, door, new Vector3(0f, -0.175f, 0.37f), new Vector3(0.28f, 0.55f, 0.24f));
        // Set 0.01 in front of the stone on the hall side and turned so that its flat side faces
        // the hall.
        var seal = stone.Cylinder(SealName, new Vector3(-0.15f, 0.55f, 0f), new Vector3(0.6f, 0.02f, 0.6f), Room4TempleArchitecture.Gilt, door);
        seal.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        return (singers, wall, door, seal);
    }

    // A block of the door that stops taps as well as the eye.
    private static void DoorStone(StoneBuilder stone, SceneObject door, Vector3 centre, Vector3 size) =>
        stone.Block("Door stone", centre, size, StonePalette.Basalt, door).AddComponent<BoxCollider>();

    private static (SceneObject Gate, SceneObject[] Stones, SceneObject Remark, SceneObject[] Chains, SceneObject[] Ends) StonesGate(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var gate = scene.CreateObject(StonesGateName, GateHinge);
        // A barred slot near its foot shows the stair beyond while the gate hangs shut.
        stone.Block("Gate slab", new Vector3(0f, -0.725f, 0f), new Vector3(0.3f, 1.45f, 1.96f), Room4SanctumArchitecture.CryptStone, gate);
        // The gate's foot: it ends 2.8 below the hinge, which is -4 in the room and level with the
        // floor. Together with the block above and the two at the sides it frames a slot 0.6 wide
        // and 0.75 high.
        stone.Block("Gate slab", new Vector3(0f, -2.5f, 0f), new Vector3(0.3f, 0.6f, 1.96f), Room4SanctumArchitecture.CryptStone, gate);
        stone.Block("Gate slab", new Vector3(0f, -1.825f, -0.64f), new Vector3(0.3f, 0.75f, 0.68f), Room4SanctumArchitecture.CryptStone, gate);
        stone.Block("Gate slab", new Vector3(0f, -1.825f, 0.64f), new Vector3(0.3f, 0.75f, 0.68f), Room4SanctumArchitecture.CryptStone, gate);
        var stones = new SceneObject[8];
        for (var i = 0; i < stones.Length; i++)
        {
            // Read as a book from the hall: the top row first, each row from the left (the north end).
            var local = new Vector3(-0.2f, i < 4 ? -0.6f : -1.15f, 0.7f - ((i % 4) * 0.467f));
            // A child of the gate, so the stones swing with it. The place just worked out is
            // local: index 5 is in the lower row at y -1.15 and z 0.233, and the x of -0.2 brings
            // it out on the hall side of the slab.
            var piece = scene.CreateObject(StonePrefix + i, gate);
            piece.Transform.LocalPosition = local;
            piece.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.1f, 0.42f, 0.42f));
            // Only the face is laid on its side. The stone itself starts without any rotation, so
            // a turn about its x axis is simply the angle of its mark.
            stone.Cylinder("Stone face", Vector3.Zero, new Vector3(0.4f, 0.06f, 0.4f), StonePalette.PaleSandstone, piece).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            // A bar through the middle: the mark reads the same after half a turn.
            stone.Block("Stone mark", new Vector3(-0.04f, 0f, 0f), new Vector3(0.02f, 0.34f, 0.06f), StonePalette.Mortar, piece);
            stones[i] = piece;
        }
        // Lies across the lintel above the gate, clear of the top row of stones. It belongs to the
        // scene and not to the gate, so it stays in place when the gate swings.
        var remark = TapBoxes.Box(scene, StonesRemarkName, new Vector3(23.4f, -0.85f, 51f), new Vector3(0.1f, 0.5f, 1.9f));
        var chains = new SceneObject[2];
        // Ends are stored in pairs, anchor first: chain 0 has 0 and 1, chain 1 has 2 and 3. Code
        // that draws the chains has to keep to this order.
        var ends = new SceneObject[4];
        for (var j = 0; j < 2; j++)
        {
            var z = j == 0 ? -0.7f : 0.7f;
            // Fixed to the scene at 4.3, just under the corridor's ceiling and on the stair side
            // of the gate, in line with the ring below it.
            ends[2 * j] = scene.CreateObject(ChainPrefix + j + " anchor", new Vector3(25.6f, 4.3f, GateHinge.Z + z));
            var onGate = scene.CreateObject(ChainPrefix + j + " ring", gate);
            // Near the gate's foot and just behind the slab, whose back is at 0.15. As a child of
            // the gate it follows the swing, so the chain's lower end changes place while its
            // anchor does not.
            onGate.Transform.LocalPosition = new Vector3(0.18f, -2.5f, z);
            ends[(2 * j) + 1] = onGate;
            chains[j] = scene.CreateObject(ChainPrefix + j);
            // Only the thickness is settled here. The chain is given no position, direction or
            // real length, since those depend on where its two ends are at the time.
            chains[j].Transform.LocalScale = new Vector3(0.05f, 1f, 0.05f);
            chains[j].AddComponent<MeshRenderer>(r =>
            {
                r.Shape = PrimitiveShape.Cylinder;
                r.Color = new Color(0.28f, 0.28f, 0.3f);
            });
        }
        return (gate, stones, remark, chains, ends);
    }
}
