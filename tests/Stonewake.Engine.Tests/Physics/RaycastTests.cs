using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Physics;

/// <summary>Rays cast along +z down separate lanes (one x each), each lane laid out to show one rule.</summary>
public sealed class RaycastTests : IDisposable
{
    private readonly HeadlessHost _host;

    public RaycastTests()
    {
        _host = TestGame.With(scene =>
        {
            // Lane 0: the nearer of a box and a sphere wins.
            Box(scene, "NearBox", new Vector3(0, 0, 5));
            Sphere(scene, "FarSphere", new Vector3(0, 0, 10), 1f);
            // Lane 10: a sphere in front of a box.
            Sphere(scene, "NearSphere", new Vector3(10, 0, 3), 0.5f);
            Box(scene, "BoxBehindSphere", new Vector3(10, 0, 6));
            // Lane 20: a switched-off collider is passed through.
            Box(scene, "DisabledBox", new Vector3(20, 0, 3)).Enabled = false;
            Box(scene, "BoxBehindDisabled", new Vector3(20, 0, 8));
            // Lane 30: so is the collider of an inactive object, or of one under an inactive parent.
            Box(scene, "InactiveBox", new Vector3(30, 0, 3)).SceneObject.SetActive(false);
            var hiddenParent = scene.CreateObject("HiddenParent", new Vector3(30, 0, 0));
            hiddenParent.SetActive(false);
            Box(scene, "BoxUnderInactive", new Vector3(0, 0, 5), hiddenParent);
            Sphere(scene, "SphereBehindInactive", new Vector3(30, 0, 8), 1f);
            // Lane 40: a trigger counts only when asked for.
            Box(scene, "Trigger", new Vector3(40, 0, 3)).IsTrigger = true;
            Box(scene, "BoxBehindTrigger", new Vector3(40, 0, 8));
            // Lane 50: a box turned a quarter of a right angle meets the ray with its edge.
            Box(scene, "TurnedBox", new Vector3(50, 0, 5)).Transform.EulerAngles = new Vector3(0, 45, 0);
            // Lane 60: a box stretched along z, its front face at 8.
            Box(scene, "LongBox", new Vector3(60, 0, 10)).Transform.LocalScale = new Vector3(1, 1, 4);
            // Lane 70: a sphere under a parent scaled twice: radius 1, front at 9.
            var big = scene.CreateObject("BigParent", new Vector3(70, 0, 0));
            big.Transform.LocalScale = new Vector3(2, 2, 2);
            Sphere(scene, "ScaledSphere", new Vector3(0, 0, 5), 0.5f, big);
            // Lane 80: the ray starts inside a box; the box it starts in does not stop it.
            Box(scene, "Around", new Vector3(80, 0, 0)).Size = new Vector3(2, 2, 2);
            Sphere(scene, "AroundSphere", new Vector3(80, 0, 0.5f), 1.5f);
            Box(scene, "BeyondAround", new Vector3(80, 0, 5));
            // Lane 90: a box whose collider sits off its object's centre.
            Box(scene, "OffsetBox", new Vector3(93, 0, 5)).Center = new Vector3(-3, 0, 1);
            // Lane 100 is empty.
        });
    }

    public void Dispose() => _host.Dispose();

    private static BoxCollider Box(Scene scene, string name, Vector3 position, SceneObject? parent = null) =>
        scene.CreateObject(name, position, parent).AddComponent<BoxCollider>();

    private static SphereCollider Sphere(Scene scene, string name, Vector3 position, float radius, SceneObject? parent = null) =>
        scene.CreateObject(name, position, parent).AddComponent<SphereCollider>(s => s.Radius = radius);

    [Theory]
    [InlineData(0f, false, "NearBox", 4.5f)]
    [InlineData(10f, false, "NearSphere", 2.5f)]
    [InlineData(20f, false, "BoxBehindDisabled", 7.5f)]
    [InlineData(30f, false, "SphereBehindInactive", 7f)]
    [InlineData(40f, false, "BoxBehindTrigger", 7.5f)]
    [InlineData(40f, true, "Trigger", 2.5f)]
    [InlineData(50f, false, "TurnedBox", 4.2928932f)]
    [InlineData(60f, false, "LongBox", 8f)]
    [InlineData(70f, false, "ScaledSphere", 9f)]
    [InlineData(80f, false, "BeyondAround", 4.5f)]
    [InlineData(90f, false, "OffsetBox", 5.5f)]
    public void TheFirstColliderAlongTheRayIsHit(float lane, bool includeTriggers, string expected, float distance)
    {
        var ray = new Ray(new Vector3(lane, 0, 0), new Vector3(0, 0, 2));

        Assert.True(_host.Runtime.Physics.Raycast(ray, out var hit, includeTriggers: includeTriggers));

        Assert.Equal(expected, hit.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 1e-3f);
        Approx.Equal(new Vector3(lane, 0, distance), hit.Point, 1e-3f);
    }

    [Theory]
    [InlineData(100f, 0f, float.PositiveInfinity)]
    [InlineData(0f, 0f, 4f)]
    [InlineData(0f, 1.2f, float.PositiveInfinity)]
    [InlineData(0f, 20f, float.PositiveInfinity)]
    public void ARayThatMeetsNothingWithinReachHitsNothing(float lane, float height, float maxDistance)
    {
        var ray = new Ray(new Vector3(lane, height, 0), Vector3.UnitZ);

        Assert.False(_host.Runtime.Physics.Raycast(ray, out _, maxDistance));
    }

    [Fact]
    public void ARayPointingAwayFromAShapeDoesNotHitIt()
    {
        var ray = new Ray(new Vector3(0, 0, 20), Vector3.UnitZ);

        Assert.False(_host.Runtime.Physics.Raycast(ray, out _));
    }

    [Fact]
    public void AColliderSwitchedOnAgainIsHitAgain()
    {
        var near = _host.Find("NearBox").GetComponent<BoxCollider>()!;
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        near.Enabled = false;
        Assert.True(_host.Runtime.Physics.Raycast(ray, out var behind));
        near.Enabled = true;
        Assert.True(_host.Runtime.Physics.Raycast(ray, out var front));

        Assert.Equal("FarSphere", behind.SceneObject.Name);
        Assert.Equal("NearBox", front.SceneObject.Name);
    }

    [Fact]
    public void ASlantedRayMeetsTheBoxWhereGeometrySaysItDoes()
    {
        // From (0, 3, 0) down towards the top face of the near box at y = 0.5.
        var ray = new Ray(new Vector3(0, 3, 2.5f), new Vector3(0, -1, 1));

        Assert.True(_host.Runtime.Physics.Raycast(ray, out var hit));

        Assert.Equal("NearBox", hit.SceneObject.Name);
        Approx.Equal(new Vector3(0, 0.5f, 5f), hit.Point, 1e-3f);
    }
}
