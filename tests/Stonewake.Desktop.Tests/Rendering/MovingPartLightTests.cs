/*
 * Slides a block between two coloured torches and checks that the lamps chosen for it light it
 * just as the full set would. The scene is built in a headless host, and the block is first shown
 * to be left out of the static selection. At each stop the test moves the block, runs a frame,
 * gathers the lamps and picks those near its bounds. PerPixelLight then works out the colour of
 * its top twice, once from the chosen lamps and once from both torches written out by hand. The
 * colours are also kept to show a steady change from red to blue.
 */
using System.Numerics;
using Stonewake.Desktop.Rendering;
using Stonewake.Engine;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Desktop.Tests.Rendering;

public sealed class MovingPartLightTests
{
    [Fact]
    public void APartThatMovesFromOneTorchToAnotherIsLitByWhicheverItHasReached()
    {
        // Filled in by the scene's build callback, so it can be used only after LoadScene.
        MeshRenderer? part = null;
        using var host = new HeadlessHost(new SceneList([new SceneDefinition("Hall", scene =>
        {
            scene.AmbientLight = new Color(0.05f, 0.05f, 0.05f);
            var floor = scene.CreateObject("Floor", new Vector3(5f, -0.5f, 0f));
            floor.Transform.LocalScale = new Vector3(14f, 1f, 4f);
            floor.AddComponent<MeshRenderer>();
            floor.AddComponent<StaticGeometry>();
            Torch(scene, "Red torch", new Vector3(0f, 1.5f, 0f), new Color(1f, 0.2f, 0.1f));
            Torch(scene, "Blue torch", new Vector3(10f, 1.5f, 0f), new Color(0.1f, 0.3f, 1f));
            // A block a puzzle slides along the floor: nothing marks it as fixed stone.
            var block = scene.CreateObject("Sliding block", new Vector3(0f, 0.25f, 0f));
            block.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
            part = block.AddComponent<MeshRenderer>(r => r.Color = new Color(0.8f, 0.8f, 0.8f));
        })]));
        host.LoadScene("Hall");
        host.RunFrame();
        var baked = new List<MeshRenderer>();
        StaticMeshSelection.Collect(host.Runtime.Scenes.ActiveScene, baked);
        Assert.DoesNotContain(part!, baked);

        var lamps = new FrameLamps();
        var redness = new List<float>();
        // The stops are 0, 2.5, 5, 7.5 and 10. A float holds these steps exactly, so the loop does
        // reach the blue torch, which the check on the last entry relies on.
        for (var x = 0f; x <= 10f; x += 2.5f)
        {
            part!.Transform.Position = new Vector3(x, 0.25f, 0f);
            host.RunFrame();
            lamps.Gather(host.Runtime.Scenes.ActiveScene.AmbientLight, host.Runtime.Graphics.Lights);
            var bounds = BoundingSphere.OfUnitShape(part.Transform.LocalToWorld);
            // The lamps are chosen in a space with z negated, so the block's centre is mirrored to
            // match; Torches turns the result back.
            lamps.ChooseNear(new BoundingSphere(new Vector3(bounds.Centre.X, bounds.Centre.Y, -bounds.Centre.Z), bounds.Radius));

            // Its top as the per-pixel shader lights it with the torches it was given, and with all of them.
            var top = part.Transform.Position + new Vector3(0f, 0.25f, 0f);
            var given = new PerPixelLight(lamps.Ambient, [], Torches(lamps));
            // These repeat the values set in Torch, with colour multiplied by intensity 2 and
            // range 6, and must change along with them. At x = 0 the top is 1 from the red torch,
            // which fades to (5/6)², about 0.69, while the blue one is out of reach. At x = 5 both
            // are about 5.1 away and both count.
            var all = new PerPixelLight(lamps.Ambient, [], [(new Vector3(0f, 1.5f, 0f), new Vector3(1f, 0.2f, 0.1f) * 2f, 6f), (new Vector3(10f, 1.5f, 0f), new Vector3(0.1f, 0.3f, 1f) * 2f, 6f)]);
            var shown = given.At(part.Color, top, Vector3.UnitY);
            Assert.Equal(all.At(part.Color, top, Vector3.UnitY), shown);
            // Red minus blue: positive when the red torch dominates, negative when the blue one
            // does.
            redness.Add(shown.X - shown.Z);
        }

        Assert.True(redness[0] > 0.3f, "next to the red torch the block should glow red");
        Assert.True(redness[^1] < -0.3f, "next to the blue torch the block should glow blue");
        for (var i = 1; i < redness.Count; i++)
        {
            Assert.True(redness[i] < redness[i - 1], "the light on the block should follow it from red to blue as it moves");
        }
    }

    private static void Torch(Scene scene, string name, Vector3 position, Color color) =>
        scene.CreateObject(name, position).AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = color;
            l.Intensity = 2f;
            l.Range = 6f;
        });

    // The torches the frame chose, back in the game's world.
    private static (Vector3, Vector3, float)[] Torches(FrameLamps lamps)
    {
        // Positions, colours and ranges are parallel arrays, where one index describes one torch.
        var torches = new (Vector3, Vector3, float)[lamps.NearPositions.Length];
        for (var i = 0; i < torches.Length; i++)
        {
            var p = lamps.NearPositions[i];
            torches[i] = (new Vector3(p.X, p.Y, -p.Z), lamps.NearColors[i], lamps.NearRanges[i]);
        }
        return torches;
    }
}
