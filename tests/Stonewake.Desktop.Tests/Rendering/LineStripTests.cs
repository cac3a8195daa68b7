/*
 * Checks the ribbon that LineStrip.Build lays along a line of points so that it faces the viewer.
 * The local Build helper sizes the output arrays and passes them on for filling. The theory then
 * takes each point's pair of corners and tests it against geometry worked out separately from the
 * points and the eye. The fact feeds in input whose directions cancel out. Corners and normals are
 * stored in pairs, so point i owns entries 2i and 2i + 1, while the running length has one entry
 * per point.
 */
using System.Numerics;
using Stonewake.Desktop.Rendering;

namespace Stonewake.Desktop.Tests.Rendering;

public sealed class LineStripTests
{
    public static TheoryData<string, Vector3[], Vector3> Lines => new()
    {
        { "a rope straight down, seen from the side", [new(0f, 3f, 5f), new(0f, 1f, 5f)], new(0f, 1.6f, 0f) },
        { "a sagging cable seen from below", [new(-2f, 3f, 4f), new(0f, 2f, 4f), new(2f, 3f, 4f)], new(0f, 0.5f, 2f) },
        { "a bent line across the view, seen at a slant", [new(0f, 1f, 2f), new(1f, 1f, 3f), new(1f, 2f, 5f), new(3f, 2f, 6f)], new(-4f, 3f, -2f) },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void EachPointGetsTwoCornersHalfTheWidthApartAcrossTheLineAndTheView(string name, Vector3[] points, Vector3 eye)
    {
        const float width = 0.1f;
        var (corners, normals, along) = Build(points, eye, width);

        var distance = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            // The expected length adds up the straight steps so far. The rope gives 0 and 2; the
            // bent line ends at √2 + √5 + √5, about 5.89.
            distance += i > 0 ? Vector3.Distance(points[i - 1], points[i]) : 0f;
            Assert.Equal(distance, along[i], 5);
            var a = corners[2 * i];
            var b = corners[(2 * i) + 1];
            Assert.True(Vector3.Distance((a + b) * 0.5f, points[i]) < 1e-5f, $"{name}: point {i} is not between its corners");
            Assert.Equal(width, Vector3.Distance(a, b), 4);
            var across = Vector3.Normalize(b - a);
            var toEye = Vector3.Normalize(eye - points[i]);
            Assert.True(MathF.Abs(Vector3.Dot(across, toEye)) < 1e-4f, $"{name}: point {i}'s band does not face the viewer");
            // The line's direction at a point runs from the previous point to the next, clamped at
            // the ends to the single step there. For the middle of the sagging cable it is (4, 0,
            // 0), so the dip itself does not tilt the band.
            var along3 = Vector3.Normalize(points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]);
            Assert.True(MathF.Abs(Vector3.Dot(across, along3)) < 1e-4f, $"{name}: point {i}'s corners are not across the line");
            // Both normals face the viewer and each leans out to its own side, so the light rounds the band.
            Assert.True(Vector3.Dot(normals[2 * i], toEye) > 0.5f && Vector3.Dot(normals[(2 * i) + 1], toEye) > 0.5f);
            Assert.True(Vector3.Dot(normals[2 * i], across) < -0.5f && Vector3.Dot(normals[(2 * i) + 1], across) > 0.5f);
        }
    }

    [Fact]
    public void ALineSeenEndOnOrWithRepeatedPointsKeepsASoundWidthInsteadOfCollapsing()
    {
        // The first two points coincide, so the step between them has no direction, and the eye
        // lies on the line's own axis, so view and line are parallel. Normalising either zero
        // vector would give NaN.
        Vector3[] points = [new(0f, 1f, 2f), new(0f, 1f, 2f), new(0f, 1f, 4f), new(0f, 1f, 6f)];

        var (corners, normals, _) = Build(points, eye: new Vector3(0f, 1f, 0f), width: 0.2f);

        for (var i = 0; i < points.Length; i++)
        {
            Assert.Equal(0.2f, Vector3.Distance(corners[2 * i], corners[(2 * i) + 1]), 4);
            Assert.True(float.IsFinite(normals[2 * i].X) && float.IsFinite(normals[(2 * i) + 1].Y));
        }
    }

    private static (Vector3[] Corners, Vector3[] Normals, float[] Along) Build(Vector3[] points, Vector3 eye, float width)
    {
        var corners = new Vector3[points.Length * 2];
        var normals = new Vector3[points.Length * 2];
        var along = new float[points.Length];
        LineStrip.Build(points, eye, width, corners, normals, along);
        return (corners, normals, along);
    }
}
