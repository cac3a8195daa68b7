/*
 * Tests a script that hides scenery once the camera is too far away, by switching off either its
 * renderer or a list of objects. Host builds one scene with the camera at the origin and the
 * scenery 5 ahead, and hands back the script so that tests can read its state. The tests then move
 * the camera and let time run, because the distance is checked at intervals and not on each frame.
 * All limits are squared distances.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Exploration;

public sealed class CullingScriptTests
{
    [Theory]
    // The camera stands 5 from the scenery, a squared distance of 25; hidden only beyond the limit.
    [InlineData(24f, false)]
    [InlineData(25f, true)]
    [InlineData(26f, true)]
    public void The_first_frame_compares_the_squared_distance_with_the_limit(float minDistance, bool shown)
    {
        using var host = Host(minDistance, useObjects: false, out var culling);

        // The field holds the square, 5 * 5 = 25, and not the distance itself.
        Assert.Equal(25f, culling.currentDistance, 1e-4f);
        Assert.Equal(shown, culling.mySpriteRenderer!.Enabled);
    }

    [Fact]
    public void Coming_near_shows_the_scenery_at_the_next_poll_and_going_away_hides_it_again()
    {
        using var host = Host(minDistance: 9f, useObjects: false, out var culling);
        var renderer = culling.mySpriteRenderer!;
        var camera = host.Runtime.Scenes.FindWithTag(CameraController_L1.ObjectTag)!.Transform;
        Assert.False(renderer.Enabled);

        // From z = 3 the scenery is 2 away, and 4 is within the limit of 9; from the origin it was
        // 25.
        camera.Position = new Vector3(0f, 0f, 3f);
        // After 0.2 seconds the next poll is still to come; after 0.35 in total it has passed. A
        // change of the poll interval has to keep within these two times.
        host.RunSeconds(0.2f);
        Assert.False(renderer.Enabled);
        host.RunSeconds(0.15f);
        Assert.True(renderer.Enabled);

        camera.Position = Vector3.Zero;
        host.RunSeconds(0.35f);
        Assert.False(renderer.Enabled);
    }

    [Fact]
    public void In_object_mode_every_listed_object_is_switched_off_and_on_and_the_renderer_is_left_alone()
    {
        using var host = Host(minDistance: 9f, useObjects: true, out var culling);
        var camera = host.Runtime.Scenes.FindWithTag(CameraController_L1.ObjectTag)!.Transform;

        Assert.All(culling.objectToCull, o => Assert.False(o!.ActiveSelf));
        // The squared distance of 25 is beyond the limit of 9, so in renderer mode this would be
        // off.
        Assert.True(culling.mySpriteRenderer!.Enabled);

        camera.Position = new Vector3(0f, 0f, 4f);
        host.RunSeconds(0.35f);

        Assert.All(culling.objectToCull, o => Assert.True(o!.ActiveSelf));
    }

    // A camera at the origin and a piece of scenery 5 ahead with two companion objects.
    private static HeadlessHost Host(float minDistance, bool useObjects, out CullingScript culling)
    {
        // A lambda cannot capture an out parameter, so the script is held in a local and handed
        // out after the scene is built.
        CullingScript? made = null;
        var host = TestHosts.WithScene(new MemoryTextResources(), scene =>
        {
            var camera = scene.CreateObject("Camera");
            camera.Tag = CameraController_L1.ObjectTag;
            camera.AddComponent<Camera>();
            var scenery = scene.CreateObject("Far frieze", new Vector3(0f, 0f, 5f));
            var renderer = scenery.AddComponent<MeshRenderer>();
            SceneObject[] companions = [scene.CreateObject("Frieze dust"), scene.CreateObject("Frieze glow")];
            made = scenery.AddComponent<CullingScript>(c =>
            {
                c.minDistance = minDistance;
                c.useObjectInstead = useObjects;
                c.objectToCull = companions;
                c.mySpriteRenderer = renderer;
            });
        });
        culling = made!;
        return host;
    }
}
