/*
 * Checks that triangle winding and the chosen culling agree, so that no visible surface
 * disappears. The first test covers the shapes' own geometry, the second carries that geometry
 * through a placement into raylib's mirrored world, and the third does the same for baked stone.
 * The later tests lean on the first: if a shape's normals and winding disagreed, their results
 * would mean little.
 */
using System.Numerics;
using Stonewake.Desktop.Rendering;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Tests.Rendering;

public sealed class CullingTests
{
    // Each shape at each of its cuts (coarse, medium, fine).
    public static TheoryData<PrimitiveShape, int> Shapes()
    {
        var data = new TheoryData<PrimitiveShape, int>();
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
        {
            foreach (var detail in Enum.GetValues<ShapeDetail>())
            {
                data.Add(shape, (int)detail);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleOfAShapeIsWoundToFaceTheWayItsSurfaceLooks(PrimitiveShape shape, int detail)
    {
        var geometry = ShapeGeometry.Of(shape, (ShapeDetail)detail);
        var enclosed = Vector3.Zero;
        for (var t = 0; t < geometry.Indices.Length; t += 3)
        {
            var (a, b, c) = (geometry.Indices[t], geometry.Indices[t + 1], geometry.Indices[t + 2]);
            // The cross product points to the side from which the corners run anticlockwise, and
            // its length is twice the triangle's area. A triangle without area gives zero and
            // fails the strict check below.
            var winding = Vector3.Cross(geometry.Positions[b] - geometry.Positions[a], geometry.Positions[c] - geometry.Positions[a]);
            var looks = geometry.Normals[a] + geometry.Normals[b] + geometry.Normals[c];
            Assert.True(Vector3.Dot(winding, looks) > 0f, $"{shape} triangle {t / 3} is wound inwards");
            enclosed += winding;
        }
        // A closed surface with no face missing or turned round adds up to nothing.
        if (CullingRule.IsClosed(shape))
        {
            // Triangles that are turned round or missing leave a remainder here, even where each
            // remaining one agrees with its own normals.
            Assert.True(enclosed.Length() < 1e-4f, $"{shape} does not close: {enclosed}");
        }
    }

    public static TheoryData<PrimitiveShape, bool> Placements()
    {
        var data = new TheoryData<PrimitiveShape, bool>();
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
        {
            data.Add(shape, false);
            data.Add(shape, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void ThePartOfAPlacedShapeSeenFromOutsideIsNeverCulled(PrimitiveShape shape, bool mirrored)
    {
        // The negative X scale mirrors the shape, which reverses the winding of every triangle, so
        // a closed shape needs the opposite side culled from the unmirrored case.
        var world = Matrix4x4.CreateScale(mirrored ? -1.5f : 1.5f, 0.7f, 2f) * Matrix4x4.CreateFromYawPitchRoll(0.4f, -0.2f, 0.1f) * Matrix4x4.CreateTranslation(3f, 1f, -2f);
        var culling = CullingRule.For(shape, world);
        // Vector3.Transform multiplies row vectors, so the model matrix is transposed into that
        // layout first.
        var model = Matrix4x4.Transpose(Handedness.ModelMatrix(world));
        Matrix4x4.Invert(world, out var inverse);
        // The inverse transpose keeps normals perpendicular to their surfaces under the uneven
        // scale (1.5, 0.7, 2); the mirror then takes them into the same world as the corners.
        var normals = Matrix4x4.Transpose(inverse) * Handedness.MirrorZ;
        var geometry = ShapeGeometry.Of(shape, ShapeDetail.Medium);
        var seen = 0;
        for (var t = 0; t < geometry.Indices.Length; t += 3)
        {
            var (a, b, c) = (geometry.Indices[t], geometry.Indices[t + 1], geometry.Indices[t + 2]);
            var pa = Vector3.Transform(geometry.Positions[a], model);
            var pb = Vector3.Transform(geometry.Positions[b], model);
            var pc = Vector3.Transform(geometry.Positions[c], model);
            var outward = Vector3.TransformNormal(geometry.Normals[a] + geometry.Normals[b] + geometry.Normals[c], normals);
            // An eye out in front of the face, in raylib's world, where anticlockwise is the GPU's front.
            var eye = ((pa + pb + pc) / 3f) + (Vector3.Normalize(outward) * 5f);
            // Positive when the eye is on the side from which the corners run anticlockwise.
            var front = Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), eye - pa) > 0f;
            // Only culling the side the eye sees fails; None passes for either winding, which is
            // why the last assertion ties None to open shapes.
            Assert.NotEqual(front ? FaceCulling.Front : FaceCulling.Back, culling);
            seen++;
        }
        Assert.True(seen > 0);
        Assert.Equal(CullingRule.IsClosed(shape), culling != FaceCulling.None);
    }

    [Fact]
    public void BakedStoneFacesTheViewerOutsideAsTheGpuExpects()
    {
        var box = Matrix4x4.CreateScale(1f, 0.5f, 2f) * Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(2f, 1f, 3f);
        var meshes = SceneryBake.Bake([new StaticSolid(PrimitiveShape.Cube, box, new Engine.Color(0.5f, 0.5f, 0.5f), false)], new SceneLighting(Vector3.One, []), BakeSettings.Default);
        // Baked positions are already in raylib's world, so the centre has to be converted before
        // they are compared.
        var centre = Handedness.ToRaylib(box.Translation);
        var triangles = 0;
        foreach (var mesh in meshes)
        {
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var (pa, pb, pc) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
                // Drawn with the back faces culled, so the side facing away from the centre must be anticlockwise.
                Assert.True(Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), ((pa + pb + pc) / 3f) - centre) > 0f);
                triangles++;
            }
        }
        // Six faces of two triangles each: a lone box lit only by ambient light loses no face and
        // is not cut finer.
        Assert.Equal(12, triangles);
    }
}
