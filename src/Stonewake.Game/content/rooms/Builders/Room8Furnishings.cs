using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What stands in the Obelisk Sanctum besides its walls and the obelisk: the obsidian door in the
/// vestibule with its lock, the lamps, and on the court's west side the ring table with four bronze pegs
/// and the pool of golden rings, before a wall pier with a fall-front cupboard. Only shapes and colliders
/// are built here; what the scripts work on comes back as <see cref="Room8Furniture"/>.
/// </summary>
public static class Room8Furnishings
{
    public const string ObsidianDoorName = "Obsidian door pivot";
    public const string ObsidianLeafName = "Obsidian door";
    public const string ObsidianLockName = "ObsidianLock";
    public const string KeyInLockName = "Obsidian key in the lock";
    public const string PegPrefix = "Ring peg ";
    public const string PoolName = "Ring pool";
    public const string RingPrefix = "Golden ring ";
    public const string RingBasePrefix = "Ring base ";
    public const string RingGapName = "RingGap";
    public const string RingTableName = "Ring table";
    public const string CupboardDoorName = "Ring cupboard door";
    public const string GoldenPyramidName = "Golden pyramid";

    public const int PegCount = GoldenRingPuzzle.PegCount;
    public const int RingCount = GoldenRingPuzzle.RingCount;
    public const float RingHeight = 0.06f;

    /// <summary>The pegs stand in a row from south to north, which is left to right for the player facing them.</summary>
    public static readonly float[] PegZ = [11.5f, 11.75f, 12f, 12.25f];

    public const float PegX = -6.3f;
    public const float TableTop = 0.9f;
    /// <summary>The pool's basin, sunk into the table in front of the pegs, where the heap of rings hides none of them.</summary>
    public static readonly Vector3 PoolCentre = new(-5.875f, TableTop, 11.875f);

    /// <summary>Half the basin's width (x) and length (z).</summary>
    public static readonly Vector2 PoolHalfSize = new(0.175f, 0.225f);

    public const float PoolFloor = 0.55f;
    public static readonly Vector3 GoldenPyramidPosition = new(-7.8f, 0.74f, CupboardZ);

    /// <summary>The cupboard stands right of the pegs as the player faces them, so none of them is before it.</summary>
    public const float CupboardZ = 13.1f;

    private static readonly Color Obsidian = new(0.06f, 0.06f, 0.08f);
    private static readonly Color Gold = new(0.95f, 0.74f, 0.3f);
    private static readonly Color Water = new(0.2f, 0.32f, 0.38f);

    public static Room8Furniture Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var door = ObsidianDoor(stone);
        var pegs = RingTable(stone);
        var cupboard = Cupboard(stone);
        return new Room8Furniture
        {
            ObsidianDoor = door.Pivot,
            ObsidianLeaf = door.Leaf,
            ObsidianLock = door.Lock,
            KeyInLock = door.Key,
            Pegs = pegs.Pegs,
            Pool = pegs.Pool,
            RingBases = pegs.Bases,
            Rings = pegs.Rings,
            RingGap = pegs.Gap,
            RingTable = pegs.Table,
            CupboardDoor = cupboard.Door,
            GoldenPyramid = cupboard.Pyramid,
        };
    }

    /// <summary>A stepped pyramid of four courses, its foot at the object's origin.</summary>
    public static void Pyramid(StoneBuilder stone, SceneObject holder, float width, Color color)
    {
        ArgumentNullException.ThrowIfNull(stone);
        const int courses = 4;
        var step = width * 0.28f;
        for (var i = 0; i < courses; i++)
        {
            var w = width * (1f - (i / (float)courses));
            stone.Block("Pyramid course", new Vector3(0f, step * (i + 0.5f), 0f), new Vector3(w, step - 0.004f, w), color, holder);
        }
    }

    // Hinged on its west side, the leaf 2.4 m wide; the lock near its east edge, on the vestibule's face.
    private static (SceneObject Pivot, SceneObject Leaf, SceneObject Lock, SceneObject Key) ObsidianDoor(StoneBuilder stone)
    {
        var scene = stone.Scene;
        const float w = 2f * Room8Architecture.ObsidianDoorHalfWidth;
        const float h = Room8Architecture.ObsidianDoorHeight;
        var pivot = scene.CreateObject(ObsidianDoorName, new Vector3(-Room8Architecture.ObsidianDoorHalfWidth, 0f, Room8Architecture.VestibuleEnd));
        var leaf = TapBoxes.Box(scene, ObsidianLeafName, pivot.Transform.Position + new Vector3(w * 0.5f, h * 0.5f, 0f), new Vector3(w, h, 0.2f), pivot);
        stone.Block("Obsidian slab", Vector3.Zero, new Vector3(w - 0.02f, h - 0.02f, 0.18f), Obsidian, leaf);
        // Polished bands across the black glass, catching the light.
        foreach (var y in new[] { -1.1f, 0f, 1.1f })
        {
            stone.Block("Obsidian band", new Vector3(0f, y, -0.1f), new Vector3(w - 0.3f, 0.06f, 0.02f), new Color(0.2f, 0.2f, 0.26f), leaf);
        }
        var lockObject = scene.CreateObject(ObsidianLockName, new Vector3(w - 0.35f, 1.25f, -0.14f), pivot);
        lockObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.26f, 0.32f, 0.06f));
        stone.Block("Lock plate", Vector3.Zero, new Vector3(0.22f, 0.28f, 0.02f), StonePalette.Bronze, lockObject);
        stone.Block("Keyhole", new Vector3(0f, 0f, -0.012f), new Vector3(0.05f, 0.12f, 0.01f), Color.Black, lockObject);
        var key = scene.CreateObject(KeyInLockName, lockObject);
        key.Transform.LocalPosition = new Vector3(0f, 0f, -0.05f);
        stone.Block("Key shank", Vector3.Zero, new Vector3(0.04f, 0.04f, 0.08f), Obsidian, key);
        stone.Block("Key bow", new Vector3(0f, 0f, -0.05f), new Vector3(0.12f, 0.1f, 0.02f), new Color(0.18f, 0.16f, 0.22f), key);
        return (pivot, leaf, lockObject, key);
    }

    private static (SceneObject[] Pegs, SceneObject Pool, SceneObject?[] Bases, SceneObject?[] Rings, SceneObject Gap, SceneObject Table) RingTable(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var pale = StonePalette.PaleSandstone;
        // The top is laid round the pool's basin, which is sunk into the table in front of the pegs.
        var (x0, x1, z0, z1) = (-6.6f, -5.55f, 10.95f, 12.8f);
        var (bx0, bx1, bz0, bz1) = (PoolCentre.X - PoolHalfSize.X, PoolCentre.X + PoolHalfSize.X, PoolCentre.Z - PoolHalfSize.Y, PoolCentre.Z + PoolHalfSize.Y);
        const float under = TableTop - 0.1f;
        stone.Box("Ring table top", new Vector3(x0, under, z0), new Vector3(bx0, TableTop, z1), pale);
        stone.Box("Ring table top", new Vector3(bx1, under, z0), new Vector3(x1, TableTop, z1), pale);
        stone.Box("Ring table top", new Vector3(bx0, under, z0), new Vector3(bx1, TableTop, bz0), pale);
        stone.Box("Ring table top", new Vector3(bx0, under, bz1), new Vector3(bx1, TableTop, z1), pale);
        var sand = StonePalette.Sandstone;
        const float basinFloor = PoolFloor - 0.05f;
        stone.Box("Ring table foot", new Vector3(x0 + 0.15f, 0f, z0 + 0.15f), new Vector3(x1 - 0.1f, basinFloor, z1 - 0.15f), sand);
        stone.Box("Ring table foot", new Vector3(x0 + 0.15f, basinFloor, z0 + 0.15f), new Vector3(bx0, under, z1 - 0.15f), sand);
        stone.Box("Ring table foot", new Vector3(bx1, basinFloor, z0 + 0.15f), new Vector3(x1 - 0.1f, under, z1 - 0.15f), sand);
        stone.Box("Ring table foot", new Vector3(bx0, basinFloor, z0 + 0.15f), new Vector3(bx1, under, bz0), sand);
        stone.Box("Ring table foot", new Vector3(bx0, basinFloor, bz1), new Vector3(bx1, under, z1 - 0.15f), sand);
        // The table speaks from its top and sides; the pegs and the pool stand above and in it with boxes of their own.
        var table = TapBoxes.Box(scene, RingTableName, new Vector3((x0 + x1) * 0.5f, (TableTop + 0.01f) * 0.5f, (z0 + z1) * 0.5f), new Vector3(x1 - x0, TableTop + 0.01f, z1 - z0));

        var bases = new SceneObject?[PegCount + 1];
        var pegs = new SceneObject[PegCount];
        for (var i = 0; i < PegCount; i++)
        {
            var foot = new Vector3(PegX, TableTop, PegZ[i]);
            var peg = scene.CreateObject(PegPrefix + i, foot + new Vector3(0f, 0.28f, 0f));
            peg.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.56f, 0.23f));
            stone.Cylinder("Peg foot", new Vector3(0f, -0.26f, 0f), new Vector3(0.12f, 0.04f, 0.12f), StonePalette.DarkBronze, peg);
            stone.Cylinder("Peg", new Vector3(0f, -0.02f, 0f), new Vector3(0.03f, 0.52f, 0.03f), StonePalette.Bronze, peg);
            pegs[i] = peg;
            bases[i] = scene.CreateObject(RingBasePrefix + i, foot + new Vector3(0f, 0.065f, 0f));
        }

        // The pool: dark water at the foot of the basin, the rings heaped in it.
        stone.Box("Pool water", new Vector3(bx0, basinFloor, bz0), new Vector3(bx1, PoolFloor, bz1), Water);
        stone.Box("Pool lip", new Vector3(bx0 - 0.03f, TableTop, bz0 - 0.03f), new Vector3(bx1 + 0.03f, TableTop + 0.02f, bz0), StonePalette.DarkBronze);
        stone.Box("Pool lip", new Vector3(bx0 - 0.03f, TableTop, bz1), new Vector3(bx1 + 0.03f, TableTop + 0.02f, bz1 + 0.03f), StonePalette.DarkBronze);
        var middle = new Vector3(PoolCentre.X, (PoolFloor + TableTop + 0.25f) * 0.5f, PoolCentre.Z);
        var height = TableTop + 0.25f - PoolFloor;
        var pool = scene.CreateObject(PoolName, middle);
        pool.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f * PoolHalfSize.X, height, 2f * PoolHalfSize.Y));
        bases[GoldenRingPuzzle.Pool] = scene.CreateObject(RingBasePrefix + GoldenRingPuzzle.Pool, new Vector3(PoolCentre.X, PoolFloor + 0.025f, PoolCentre.Z));
        // The ring gap takes a dragged ring anywhere over the pool; it wraps the pool's own box.
        var gap = scene.CreateObject(RingGapName, middle);
        gap.AddComponent<BoxCollider>(c => c.Size = new Vector3((2f * PoolHalfSize.X) + 0.06f, height + 0.06f, (2f * PoolHalfSize.Y) + 0.06f));

        var rings = new SceneObject?[RingCount];
        for (var i = 0; i < RingCount; i++)
        {
            var ring = scene.CreateObject(RingPrefix + i, PoolCentre);
            stone.Cylinder("Ring band", Vector3.Zero, new Vector3(0.15f, 0.045f, 0.15f), Gold, ring);
            // The dark of the hole, on top and below, so each reads as a ring and not a coin.
            stone.Cylinder("Ring hole", Vector3.Zero, new Vector3(0.06f, 0.047f, 0.06f), new Color(0.22f, 0.15f, 0.06f), ring);
            rings[i] = ring;
        }
        return (pegs, pool, bases, rings, gap, table);
    }

    // A wall pier behind the table, with a small cupboard closed by a fall-front door on a lower hinge.
    private static (SceneObject Door, SceneObject Pyramid) Cupboard(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var sand = StonePalette.Sandstone;
        const float front = -7.5f;
        const float back = -8.4f;
        const float bottom = 0.7f;
        const float top = 1.3f;
        const float south = CupboardZ - 0.3f;
        const float north = CupboardZ + 0.3f;
        stone.Wall("Cupboard pier, south", new Vector3(back, 0f, 10.2f), new Vector3(front, 3.2f, south), sand, 0.8f);
        stone.Wall("Cupboard pier, north", new Vector3(back, 0f, north), new Vector3(front, 3.2f, 14.2f), sand, 0.8f);
        stone.Box("Cupboard pier, below", new Vector3(back, 0f, south), new Vector3(front, bottom, north), sand);
        stone.Box("Cupboard pier, above", new Vector3(back, top, south), new Vector3(front, 3.2f, north), sand);
        stone.Box("Cupboard back", new Vector3(back, bottom, south), new Vector3(-8.1f, top, north), StonePalette.PaleSandstone);
        stone.Box("Cupboard pier cap", new Vector3(back - 0.1f, 3.2f, 10.1f), new Vector3(front + 0.1f, 3.4f, 14.3f), StonePalette.PaleSandstone);

        // Facing the court, its own x axis runs along the hinge; a negative turn drops the door towards the player.
        var door = scene.CreateObject(CupboardDoorName, new Vector3(front + 0.03f, bottom, CupboardZ));
        door.Transform.EulerAngles = new Vector3(0f, 270f, 0f);
        stone.Block("Cupboard door slab", new Vector3(0f, (top - bottom) * 0.5f, 0f), new Vector3(north - south + 0.02f, top - bottom, 0.05f), StonePalette.PaleSandstone, door);
        stone.Block("Cupboard door pull", new Vector3(0f, top - bottom - 0.08f, -0.035f), new Vector3(0.12f, 0.03f, 0.03f), StonePalette.DarkBronze, door);

        var pyramid = scene.CreateObject(GoldenPyramidName, GoldenPyramidPosition);
        pyramid.AddComponent<SphereCollider>(s => s.Radius = 0.16f);
        var shape = scene.CreateObject("Golden pyramid shape", pyramid);
        shape.Transform.LocalPosition = new Vector3(0f, -0.04f, 0f);
        Pyramid(stone, shape, 0.26f, Gold);
        return (door, pyramid);
    }
}
