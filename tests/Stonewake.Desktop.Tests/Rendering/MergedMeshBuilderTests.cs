/*
 * Checks how MergedMeshBuilder gathers several shapes into one set of positions, normals, colours
 * and indices. Each test starts a fresh builder, calls Add with the same small triangle and reads
 * the merged lists back. Between them they cover the transform of normals, the shifting of indices
 * and colours per shape, the overall bounds and the vertex limit. A caller asks HasRoomFor before
 * Add, as the last test does.
 */
using System.Numerics;
using Raylib_cs;
using Stonewake.Desktop.Rendering;

namespace Stonewake.Desktop.Tests.Rendering;

public sealed class MergedMeshBuilderTests
{
    // One right triangle in the z = 0 plane facing +z; the index list walks it the other way round.
    private static readonly float[] Corners = [0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 0f];
    private static readonly float[] FacingZ = [0f, 0f, 1f, 0f, 0f, 1f, 0f, 0f, 1f];
    private static readonly ushort[] Reversed = [0, 2, 1];

    [Fact]
    public void NormalsStayAtRightAnglesToTheirFacesUnderUnevenScaleTurnAndMirror()
    {
        var builder = new MergedMeshBuilder();
        // System.Numerics applies the leftmost matrix first: scale, turn, move, then mirror.
        var model = Matrix4x4.CreateScale(1f, 5f, 0.2f)
            * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.7f, -0.4f)
            * Matrix4x4.CreateTranslation(2f, 1f, -3f)
            * Handedness.MirrorZ;

        builder.Add(Corners, FacingZ, [], 3, model, new Color(10, 20, 30, 255));

        var p = builder.Positions;
        Assert.Equal(Vector3.Transform(new Vector3(1f, 0f, 0f), model), p[1]);
        var faceNormal = Vector3.Normalize(Vector3.Cross(p[1] - p[0], p[2] - p[0]));
        foreach (var normal in builder.Normals)
        {
            Assert.Equal(1f, normal.Length(), 0.0001f);
            // A mirror reverses which way the cross product points, so only the size of the dot
            // product is compared.
            Assert.Equal(1f, MathF.Abs(Vector3.Dot(normal, faceNormal)), 0.0001f);
        }
    }

    [Fact]
    public void EachAddedShapeIndexesItsOwnCornersWhetherOrNotItCameWithAnIndexList()
    {
        var builder = new MergedMeshBuilder();
        var red = new Color(200, 0, 0, 255);
        var blue = new Color(0, 0, 200, 255);

        builder.Add(Corners, FacingZ, [], 3, Matrix4x4.Identity, red);
        builder.Add(Corners, FacingZ, Reversed, 3, Matrix4x4.CreateTranslation(0f, 0f, 4f), blue);

        Assert.Equal(6, builder.VertexCount);
        // The second shape starts at vertex 3, so its list 0, 2, 1 becomes 3, 5, 4. The first has
        // no list and simply counts up.
        Assert.Equal(new ushort[] { 0, 1, 2, 3, 5, 4 }, builder.Indices);
        Assert.Equal(new[] { red, red, red, blue, blue, blue }, builder.Colors);
        // The corners span a box from (0, 0, 0) to (1, 1, 4); the sphere sits at its middle with
        // half its diagonal, about 2.12, as radius.
        Assert.Equal(new Vector3(0.5f, 0.5f, 2f), builder.Bounds.Centre);
        Assert.Equal(new Vector3(1f, 1f, 4f).Length() * 0.5f, builder.Bounds.Radius, 0.0001f);
    }

    [Fact]
    public void AShapeThatWouldOverflowSixteenBitIndicesDoesNotFit()
    {
        var builder = new MergedMeshBuilder();
        var added = 0;
        while (builder.HasRoomFor(3))
        {
            builder.Add(Corners, FacingZ, [], 3, Matrix4x4.Identity, new Color(1, 2, 3, 255));
            added++;
        }

        Assert.Equal(MergedMeshBuilder.MaxVertices / 3, added);
        // Every triangle adds three vertices, so the highest index is 3 × added − 1. That equals
        // MaxVertices − 1 only while MaxVertices is a multiple of three.
        Assert.Equal(MergedMeshBuilder.MaxVertices - 1, builder.Indices.Max());
    }
}
