/*
 * Checks that the camera's two conversions, screen point to ray and world point to screen, agree
 * with its transform, its field of view and each other. The constructor builds a headless scene
 * with one moved and turned camera, which the tests read without running a frame.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private static readonly Vector2 Viewport = new(1280, 720);
    private readonly HeadlessHost _host;
    private readonly Camera _camera;

    public CameraTests()
    {
        Camera? camera = null;
        _host = TestGame.With(scene =>
        {
            var eye = scene.CreateObject("Eye", new Vector3(1, 2, -3));
            // Turned about all three axes, so a conversion that skips or swaps one of them shows
            // up in the results.
            eye.Transform.EulerAngles = new Vector3(20, 35, 10);
            camera = eye.AddComponent<Camera>(c => c.FieldOfView = 60f);
        });
        // A readonly field cannot be assigned inside the lambda, so the camera travels out through
        // a local.
        _camera = camera!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheRayThroughTheScreenCentreIsTheCameraForwardFromTheCamera()
    {
        var ray = _camera.ScreenPointToRay(Viewport / 2, Viewport);

        Approx.Equal(_camera.Transform.Position, ray.Origin);
        Approx.Equal(_camera.Transform.Forward, ray.Direction);
    }

    [Theory]
    // Screen pixels count from the bottom-left: the top edge looks up, the right edge looks right.
    [InlineData(640f, 720f, 0f, 30f)]
    [InlineData(640f, 0f, 0f, -30f)]
    [InlineData(1280f, 360f, 45.7464f, 0f)]
    [InlineData(0f, 360f, -45.7464f, 0f)]
    public void EdgeRaysLeanByHalfTheFieldOfView(float x, float y, float rightDegrees, float upDegrees)
    {
        var direction = _camera.ScreenPointToRay(new Vector2(x, y), Viewport).Direction;
        // Back in camera space X is right, Y is up and Z is forward, so the angles no longer
        // depend on how the camera is turned.
        var local = _camera.Transform.InverseTransformDirection(direction);

        // The 60 degree field of view is vertical, 30 each way. Sideways the half angle is
        // atan(tan 30 * 1280 / 720), about 45.75 degrees.
        Assert.Equal(rightDegrees, MathF.Atan2(local.X, local.Z) * MathUtil.Rad2Deg, 0.01f);
        Assert.Equal(upDegrees, MathF.Atan2(local.Y, local.Z) * MathUtil.Rad2Deg, 0.01f);
    }

    [Theory]
    [InlineData(640f, 360f, 4f)]
    [InlineData(0f, 0f, 10f)]
    [InlineData(1280f, 720f, 0.5f)]
    [InlineData(100f, 650f, 25f)]
    public void APointAlongTheRayOfAPixelProjectsBackToThatPixel(float x, float y, float along)
    {
        var ray = _camera.ScreenPointToRay(new Vector2(x, y), Viewport);

        var screen = _camera.WorldToScreenPoint(ray.GetPoint(along), Viewport);

        Approx.Equal(new Vector2(x, y), new Vector2(screen.X, screen.Y), 0.01f);
        // The depth must be checked as well, because a point behind the camera can land on the
        // same pixel.
        Assert.True(screen.Z > 0f);
    }

    [Fact]
    public void APointBehindTheCameraHasANegativeDepth()
    {
        var behind = _camera.Transform.Position - (_camera.Transform.Forward * 5f);

        Assert.Equal(-5f, _camera.WorldToScreenPoint(behind, Viewport).Z, 1e-3f);
    }
}
