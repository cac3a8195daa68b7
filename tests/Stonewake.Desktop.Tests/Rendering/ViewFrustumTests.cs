using System.Numerics;
using Stonewake.Desktop.Rendering;
using Stonewake.Engine;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using EngineCamera = Stonewake.Engine.Rendering.Camera;

namespace Stonewake.Desktop.Tests.Rendering;

public sealed class ViewFrustumTests
{
    private const float FieldOfView = 90f;
    private const float Aspect = 2f;
    private const float Near = 1f;
    private const float Far = 10f;

    private static readonly (Vector3 Position, Quaternion Rotation)[] Poses =
    [
        (Vector3.Zero, Quaternion.Identity),
        (new Vector3(3f, -2f, 7f), Quaternion.CreateFromYawPitchRoll(1.1f, -0.4f, 0.3f)),
    ];

    // Spheres given in the camera's own frame (x right, y up, z ahead). With a 90° view the top edge
    // rises one unit per unit ahead; with twice the width the side edges spread two.
    [Theory]
    [InlineData(0f, 0f, 5f, 0.1f, true)] // straight ahead
    [InlineData(0f, 0f, 0.5f, 0.1f, false)] // between the eye and the near plane
    [InlineData(0f, 0f, 0.95f, 0.1f, true)] // straddles the near plane
    [InlineData(0f, 0f, -5f, 1f, false)] // behind
    [InlineData(0f, 0f, 12f, 1f, false)] // past the far plane
    [InlineData(0f, 0f, 10.5f, 1f, true)] // straddles the far plane
    [InlineData(0f, 6f, 5f, 0.5f, false)] // above the top edge
    [InlineData(0f, 5.5f, 5f, 0.5f, true)] // straddles the top edge
    [InlineData(0f, -6f, 5f, 0.5f, false)] // below the bottom edge
    [InlineData(9.9f, 0f, 5f, 0f, true)] // inside the wide side only because the view is twice as wide as high
    [InlineData(11f, 0f, 5f, 0.2f, false)] // right of the right edge
    [InlineData(11f, 0f, 5f, 0.5f, true)] // straddles the right edge
    [InlineData(-11f, 0f, 5f, 0.2f, false)] // left of the left edge
    [InlineData(-9f, 4.5f, 9f, 0f, true)] // near the top-left corner, inside
    public void ASphereIsSeenUnlessItLiesWhollyOutside(float x, float y, float z, float radius, bool seen)
    {
        foreach (var (position, rotation) in Poses)
        {
            var frustum = new ViewFrustum(position, rotation, FieldOfView, Aspect, Near, Far);
            var centre = position + Vector3.Transform(new Vector3(x, y, z), rotation);

            Assert.Equal(seen, frustum.CanSee(new BoundingSphere(centre, radius)));
        }
    }

    [Fact]
    public void PointsAreSeenExactlyWhenTheCameraProjectsThemOntoTheScreen()
    {
        using var host = new HeadlessHost(new SceneList([new SceneDefinition("View", scene =>
        {
            var eye = scene.CreateObject("Eye", new Vector3(1f, 2f, -3f));
            eye.Transform.EulerAngles = new Vector3(20f, 35f, 10f);
            eye.AddComponent<EngineCamera>(c =>
            {
                c.FieldOfView = 60f;
                c.NearClip = 0.1f;
                c.FarClip = 40f;
            });
        })]));
        host.LoadScene("View");
        var camera = host.Runtime.Scenes.ActiveScene.Roots[0].GetComponent<EngineCamera>()!;
        var viewport = new Vector2(1280f, 720f);
        var pose = camera.Transform;
        var frustum = new ViewFrustum(pose.Position, pose.Rotation, camera.FieldOfView, viewport.X / viewport.Y, camera.NearClip, camera.FarClip);
        var random = new Random(7);
        var checkedPoints = 0;
        for (var i = 0; i < 2000; i++)
        {
            var point = pose.Position + new Vector3(Spread(random), Spread(random), Spread(random));
            var screen = camera.WorldToScreenPoint(point, viewport);
            var margin = 1f;
            var inside = screen.Z > camera.NearClip && screen.Z < camera.FarClip
                && screen.X > 0f && screen.X < viewport.X && screen.Y > 0f && screen.Y < viewport.Y;
            var clearlyOutside = screen.Z < camera.NearClip - 0.01f || screen.Z > camera.FarClip + 0.01f
                || (screen.Z > 0f && (screen.X < -margin || screen.X > viewport.X + margin || screen.Y < -margin || screen.Y > viewport.Y + margin));
            if (!inside && !clearlyOutside)
            {
                continue;
            }
            checkedPoints++;
            Assert.True(inside == frustum.CanSee(new BoundingSphere(point, 0f)), $"{point} projects to {screen}");
        }
        Assert.True(checkedPoints > 1900, $"only {checkedPoints} points were away from the edges");
    }

    private static float Spread(Random random) => (random.NextSingle() * 60f) - 30f;
}
