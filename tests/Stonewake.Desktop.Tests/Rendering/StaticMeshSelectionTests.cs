using System.Numerics;
using Stonewake.Desktop.Rendering;
using Stonewake.Engine;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Desktop.Tests.Rendering;

public sealed class StaticMeshSelectionTests
{
    [Fact]
    public void OnlyShownOpaqueUntexturedMatteMeshesUnderAFixedObjectAreBaked()
    {
        using var host = new HeadlessHost(new SceneList([new SceneDefinition("Hall", scene =>
        {
            var wall = scene.CreateObject("Wall");
            wall.AddComponent<StaticGeometry>();
            Mesh(scene, "Block", wall);
            var course = scene.CreateObject("Course", wall);
            Mesh(scene, "Deep block", course);
            // A lit picture needs the light per pixel; a glowing one that lets nothing through is its own colours.
            Mesh(scene, "Painted", wall).Texture = new Texture("Fresco", PixelImage.Solid(2, 2, new PixelColor(200, 100, 50, 255)));
            var glowing = Mesh(scene, "Glowing picture", wall);
            glowing.Texture = new Texture("Sky", PixelImage.Solid(2, 2, new PixelColor(20, 40, 90, 255)));
            glowing.Unlit = true;
            var veiled = Mesh(scene, "Glowing see-through picture", wall);
            veiled.Texture = new Texture("Mist", new PixelImage(2, 2));
            veiled.Unlit = true;
            // A glow bakes as its own colour; a shiny part's highlights follow the viewer, so it is drawn on its own.
            Mesh(scene, "Glow", wall).Unlit = true;
            Mesh(scene, "Bronze", wall).Gloss = 0.4f;
            Mesh(scene, "Veil", wall).Color = new Color(1f, 1f, 1f, 0.5f);
            Mesh(scene, "Hidden", wall).Visible = false;
            Mesh(scene, "Off", wall).Enabled = false;
            Mesh(scene, "Inactive", scene.CreateObject("Switched off", wall)).SceneObject.SetActive(false);

            var gate = scene.CreateObject("Gate");
            Mesh(scene, "Gate bar", gate);
            // Fixed stone may also sit deeper down under something that moves as a whole at build time only.
            var lintel = scene.CreateObject("Lintel", gate);
            lintel.AddComponent<StaticGeometry>();
            Mesh(scene, "Lintel block", lintel);

            var stored = scene.CreateObject("Stored");
            stored.AddComponent<StaticGeometry>();
            Mesh(scene, "Stored block", stored);
            stored.SetActive(false);

            var released = scene.CreateObject("Released");
            released.AddComponent<StaticGeometry>().Enabled = false;
            Mesh(scene, "Released block", released);
        })]));
        host.LoadScene("Hall");
        host.RunFrame();
        var merged = new List<MeshRenderer>();

        StaticMeshSelection.Collect(host.Runtime.Scenes.ActiveScene, merged);

        Assert.Equal(["Block", "Deep block", "Glow", "Glowing picture", "Lintel block"], merged.Select(r => r.Name).Order().ToArray());
    }

    private static MeshRenderer Mesh(Scene scene, string name, SceneObject parent)
    {
        var solid = scene.CreateObject(name, Vector3.One, parent);
        return solid.AddComponent<MeshRenderer>();
    }
}
