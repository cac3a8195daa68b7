using System.Numerics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// A built-in shape as surface patches and as the mesh drawn from them: unit size, centred on its object,
/// triangles wound anticlockwise seen from outside (raylib's front), the cube's picture coordinates laid
/// as raylib lays them. Made once; nothing here changes afterwards.
/// </summary>
internal sealed class ShapeGeometry
{
    /// <summary>Objects at least this large (their largest side, in metres) get the finest cut of a round shape.</summary>
    public const float HighDetailSize = 0.6f;

    /// <summary>Objects smaller than this get the coarsest cut.</summary>
    public const float LowDetailSize = 0.15f;

    private static readonly ShapeGeometry[] Shapes = BuildAll();

    private ShapeGeometry(SurfacePatch[] patches)
    {
        Patches = patches;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var texCoords = new List<Vector2>();
        var indices = new List<ushort>();
        foreach (var patch in patches)
        {
            var first = positions.Count;
            var columns = patch.BreaksU.Length;
            foreach (var v in patch.BreaksV)
            {
                foreach (var u in patch.BreaksU)
                {
                    var (position, normal) = patch.At(u, v);
                    positions.Add(position);
                    normals.Add(normal);
                    texCoords.Add(new Vector2(u, v));
                }
            }
            for (var j = 0; j + 1 < patch.BreaksV.Length; j++)
            {
                for (var i = 0; i + 1 < columns; i++)
                {
                    var a = first + (j * columns) + i;
                    AddFacingOut(positions, normals, indices, a, a + 1, a + columns + 1);
                    AddFacingOut(positions, normals, indices, a, a + columns + 1, a + columns);
                }
            }
        }
        Positions = [.. positions];
        Normals = [.. normals];
        TexCoords = [.. texCoords];
        Indices = [.. indices];
    }

    public SurfacePatch[] Patches { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] TexCoords { get; }

    /// <summary>Three per triangle.</summary>
    public ushort[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;

    public static ShapeGeometry Of(PrimitiveShape shape, ShapeDetail detail) =>
        Shapes[((int)shape * 3) + (int)detail];

    /// <summary>The cut for an object whose largest side is <paramref name="size"/> metres.</summary>
    public static ShapeDetail DetailFor(float size) =>
        size >= HighDetailSize ? ShapeDetail.High : size >= LowDetailSize ? ShapeDetail.Medium : ShapeDetail.Low;

    /// <summary>The cut for an object placed by <paramref name="world"/> (its axes carry its size).</summary>
    public static ShapeDetail DetailFor(in Matrix4x4 world) => DetailFor(MathF.Max(
        new Vector3(world.M11, world.M12, world.M13).Length(),
        MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length())));

    private static ShapeGeometry[] BuildAll()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        var all = new ShapeGeometry[shapes.Length * 3];
        foreach (var shape in shapes)
        {
            foreach (var detail in Enum.GetValues<ShapeDetail>())
            {
                all[((int)shape * 3) + (int)detail] = new ShapeGeometry(PatchesOf(shape, detail));
            }
        }
        return all;
    }

    private static SurfacePatch[] PatchesOf(PrimitiveShape shape, ShapeDetail detail)
    {
        var slices = detail switch { ShapeDetail.Low => 10, ShapeDetail.Medium => 18, _ => 36 };
        switch (shape)
        {
            case PrimitiveShape.Cube:
                // Each face from the corner raylib gives picture coordinate (0, 0), along its (1, 0) and (0, 1) corners.
                return
                [
                    Face(new(-0.5f, -0.5f, 0.5f), Vector3.UnitX, Vector3.UnitY),
                    Face(new(0.5f, -0.5f, -0.5f), -Vector3.UnitX, Vector3.UnitY),
                    Face(new(-0.5f, 0.5f, 0.5f), Vector3.UnitX, -Vector3.UnitZ),
                    Face(new(0.5f, -0.5f, 0.5f), -Vector3.UnitX, -Vector3.UnitZ),
                    Face(new(0.5f, -0.5f, 0.5f), -Vector3.UnitZ, Vector3.UnitY),
                    Face(new(-0.5f, -0.5f, -0.5f), Vector3.UnitZ, Vector3.UnitY),
                ];
            case PrimitiveShape.Plane:
                return [SurfacePatch.Flat(new(-0.5f, 0f, -0.5f), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, twoSided: true)];
            case PrimitiveShape.Quad:
                return [SurfacePatch.Flat(new(-0.5f, 0.5f, 0f), Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ, twoSided: true)];
            case PrimitiveShape.Cylinder:
                var around = SurfacePatch.Even(slices);
                return
                [
                    new SurfacePatch(PatchKind.CylinderSide, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero, around, SurfacePatch.Whole),
                    new SurfacePatch(PatchKind.Disc, new(0f, 0.5f, 0f), Vector3.Zero, Vector3.Zero, Vector3.UnitY, around, SurfacePatch.Whole),
                    new SurfacePatch(PatchKind.Disc, new(0f, -0.5f, 0f), Vector3.Zero, Vector3.Zero, -Vector3.UnitY, around, SurfacePatch.Whole),
                ];
            default:
                var rings = detail switch { ShapeDetail.Low => 6, ShapeDetail.Medium => 12, _ => 24 };
                return [new SurfacePatch(PatchKind.Sphere, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero, SurfacePatch.Even(slices), SurfacePatch.Even(rings))];
        }
    }

    private static SurfacePatch Face(Vector3 origin, Vector3 axisU, Vector3 axisV) => SurfacePatch.Flat(origin, axisU, axisV, boxFace: true);

    /// <summary>Adds the triangle wound so it faces the way its corners' normals do; one with no area is left out.</summary>
    private static void AddFacingOut(List<Vector3> positions, List<Vector3> normals, List<ushort> indices, int a, int b, int c)
    {
        var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (facing.LengthSquared() < 1e-14f)
        {
            return;
        }
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(facing, outward) < 0f)
        {
            (b, c) = (c, b);
        }
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
