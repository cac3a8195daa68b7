/*
 * Checks the bounding spheres of placed unit shapes and of boxes given by two opposite corners.
 * The expected values come from the half diagonal and, for placed shapes, from the transformed
 * corners too.
 */
using System.Numerics;
using Stonewake.Desktop.Rendering;

namespace Stonewake.Desktop.Tests.Rendering;

public sealed class BoundingSphereTests
{
    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f)]
    [InlineData(2f, 4f, 4f, 0f, 0f)]
    [InlineData(0.3f, 5f, 12f, 40f, -25f)]
    [InlineData(3f, 0.02f, 0.5f, 90f, 90f)]
    public void TheSphereOfAPlacedUnitShapeIsCentredOnItAndReachesExactlyToItsCorners(float sx, float sy, float sz, float yawDegrees, float pitchDegrees)
    {
        // Rotation keeps lengths, so the radius is half the scale's length: (2, 4, 4) has length 6
        // and gives 3.
        var scale = new Vector3(sx, sy, sz);
        var world = Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180f, pitchDegrees * MathF.PI / 180f, 0.2f)
            * Matrix4x4.CreateTranslation(4f, -1f, 9f);

        var sphere = BoundingSphere.OfUnitShape(world);

        Assert.Equal(new Vector3(4f, -1f, 9f), sphere.Centre);
        Assert.Equal(scale.Length() * 0.5f, sphere.Radius, 0.0001f);
        var farthest = 0f;
        for (var corner = 0; corner < 8; corner++)
        {
            // Each bit of the number picks one axis's side: corner 5 (binary 101) is (0.5, -0.5,
            // 0.5).
            var local = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f);
            farthest = MathF.Max(farthest, Vector3.Distance(Vector3.Transform(local, world), sphere.Centre));
        }
        Assert.Equal(sphere.Radius, farthest, 0.0001f);
    }

    [Fact]
    public void TheSphereOfABoxPassesThroughItsCorners()
    {
        // The sides are 4, 2 and 4, so the diagonal is 6 and the radius 3.
        var sphere = BoundingSphere.OfBox(new Vector3(-1f, 0f, 2f), new Vector3(3f, 2f, 6f));

        Assert.Equal(new Vector3(1f, 1f, 4f), sphere.Centre);
        Assert.Equal(3f, sphere.Radius, 0.0001f);
    }
}
