using System.Numerics;
using Stonewake.Desktop.Rendering;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Tests.Rendering;

public sealed class HiddenFacesTests
{
    // Faces of the unit cube by the way they look, in the shape's own order.
    private static readonly Vector3[] Outward = [Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX];

    public static TheoryData<string, Matrix4x4, Matrix4x4, Vector3, float> Cases => new()
    {
        // A block standing on a flag: its foot is pressed against the flag's top, all of it.
        { "foot on a flag", Box(new(0f, 0.25f, 0f), new(0.5f, 0.5f, 0.5f)), Box(new(0f, -0.1f, 0f), new(2f, 0.2f, 2f)), -Vector3.UnitY, 0f },
        // The flag's top under the block: only the block's footprint is pressed; a quarter of a square
        // metre hidden in four is not worth cutting the face into four pieces, so it stays whole.
        { "flag under a block", Box(new(0f, -0.1f, 0f), new(2f, 0.2f, 2f)), Box(new(0f, 0.25f, 0f), new(0.5f, 0.5f, 0.5f)), Vector3.UnitY, 1f },
        // A flag pressed against a wall along one whole side: what is left is one smaller piece.
        { "flag against a wall", Box(new(0f, -0.1f, 0f), new(2f, 0.2f, 2f)), Box(new(0f, 0.5f, -1f), new(4f, 2f, 1f)), Vector3.UnitY, 0.75f },
        // A beam whose end is buried in a wall.
        { "beam end in a wall", Box(new(0f, 2f, 1f), new(0.3f, 0.3f, 2f)), Box(new(0f, 2f, -0.25f), new(4f, 4f, 0.5f)), -Vector3.UnitZ, 0f },
        // Two blocks side by side with their fronts flush: both fronts look out and both stay.
        { "flush fronts", Box(new(0f, 0f, 0f), new(1f, 1f, 1f)), Box(new(1f, 0f, 0f), new(1f, 1f, 1f)), Vector3.UnitZ, 1f },
        // A joint's width apart: neither face touches the other.
        { "across a joint", Box(new(0f, 0f, 0f), new(1f, 1f, 1f)), Box(new(1.02f, 0f, 0f), new(1f, 1f, 1f)), Vector3.UnitX, 1f },
        // Turned a little against each other, a box never hides a face; it may only show through it.
        { "turned block", Box(new(0f, 0.25f, 0f), new(0.5f, 0.5f, 0.5f)), Matrix4x4.CreateScale(2f, 0.2f, 2f) * Matrix4x4.CreateRotationY(0.3f) * Matrix4x4.CreateTranslation(0f, -0.1f, 0f), -Vector3.UnitY, 1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WhatOfAFaceStaysIsWhatCanBeSeen(string what, Matrix4x4 face, Matrix4x4 other, Vector3 facing, float seenShare)
    {
        var meshes = SceneryBake.Bake([Solid(face), Solid(other)], Unlit, BakeSettings.Default);
        var ownFace = OwnFaceArea(meshes, face, facing);

        Assert.True(MathF.Abs(ownFace - (seenShare * FaceArea(face, facing))) < 0.02f, $"{what}: {ownFace:F3} m² of the face is drawn");
    }

    [Fact]
    public void AWallsCoreShowsOnlyInTheJointsBetweenItsBlocks()
    {
        // Two courses of two blocks over a core set back from the faces, as the masonry lays them.
        var solids = new List<StaticSolid> { Solid(Box(new(1f, 0.5f, 0f), new(2f - 0.12f, 1f - 0.12f, 0.5f - 0.12f))) };
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.5f, 0.25f), (1.5f, 0.25f), (0.5f, 0.75f), (1.5f, 0.75f)])
        {
            solids.Add(Solid(Box(new(x, y, 0f), new(1f - 0.02f, 0.5f - 0.02f, 0.5f))));
        }
        var meshes = SceneryBake.Bake(solids, Unlit, BakeSettings.Default with { HiddenAreaWorthCutting = 0.1f });

        // The core's front lies 6 cm behind the blocks' fronts: what is drawn of it is the joints, a cross
        // 2 cm wide through the middle (with the hair each piece reaches under its neighbours).
        var front = 0.25f - 0.06f;
        var core = Area(meshes, triangle => MathF.Abs(triangle.Centre.Z - front) < 1e-3f && triangle.Normal.Z > 0.99f);
        var joints = (2f - 0.12f) * 0.02f + ((1f - 0.12f) * 0.02f) - (0.02f * 0.02f);
        Assert.InRange(core, joints, joints + 0.02f);
        // The blocks' own fronts are all there.
        var blocks = Area(meshes, triangle => MathF.Abs(triangle.Centre.Z - 0.25f) < 1e-3f && triangle.Normal.Z > 0.99f);
        Assert.Equal(4f * 0.98f * 0.48f, blocks, 0.001f);
    }

    private static readonly SceneLighting Unlit = new(new Vector3(0.2f), []);

    private static Matrix4x4 Box(Vector3 centre, Vector3 size) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    private static StaticSolid Solid(Matrix4x4 world) => new(PrimitiveShape.Cube, world, new Engine.Color(0.6f, 0.5f, 0.4f), false);

    private static float FaceArea(Matrix4x4 box, Vector3 facing)
    {
        var face = Array.IndexOf(Outward, facing);
        var patch = ShapeGeometry.Of(PrimitiveShape.Cube, ShapeDetail.High).Patches[face];
        return Vector3.Cross(Vector3.TransformNormal(patch.AxisU, box), Vector3.TransformNormal(patch.AxisV, box)).Length();
    }

    // The drawn area on the plane of the box's face that looks along facing (within the face's bounds).
    private static float OwnFaceArea(List<BakedMeshData> meshes, Matrix4x4 box, Vector3 facing)
    {
        var centre = box.Translation;
        var half = new Vector3(new Vector3(box.M11, box.M12, box.M13).Length(), new Vector3(box.M21, box.M22, box.M23).Length(), new Vector3(box.M31, box.M32, box.M33).Length()) * 0.5f;
        var worldFacing = Vector3.Normalize(Vector3.TransformNormal(facing, box));
        var plane = Vector3.Dot(centre, worldFacing) + MathF.Abs(Vector3.Dot(half * facing, Vector3.One));
        return Area(meshes, triangle => Vector3.Dot(triangle.Normal, worldFacing) > 0.999f
            && MathF.Abs(Vector3.Dot(triangle.Centre, worldFacing) - plane) < 1e-3f
            && Vector3.Distance(triangle.Centre, centre) < half.Length() + 0.01f);
    }

    private static float Area(List<BakedMeshData> meshes, Func<(Vector3 Centre, Vector3 Normal), bool> keep)
    {
        var area = 0f;
        foreach (var mesh in meshes)
        {
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var a = Engine(mesh.Positions[mesh.Indices[t]]);
                var b = Engine(mesh.Positions[mesh.Indices[t + 1]]);
                var c = Engine(mesh.Positions[mesh.Indices[t + 2]]);
                // Back in the game's world the mirror has turned the winding round.
                var cross = Vector3.Cross(c - a, b - a);
                if (cross.LengthSquared() > 0f && keep(((a + b + c) / 3f, Vector3.Normalize(cross))))
                {
                    area += cross.Length() * 0.5f;
                }
            }
        }
        return area;
    }

    private static Vector3 Engine(Vector3 raylib) => new(raylib.X, raylib.Y, -raylib.Z);
}
