/*
 * Checks that reloading a scene which makes a prototype and a copy of it leaves one of each.
 */
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Scenes;

public sealed class TemplateStoreTests
{
    [Fact]
    public void PrototypesOfALeftSceneAreForgottenSoReloadsDoNotPileThemUp()
    {
        var list = new SceneList(
        [
            new SceneDefinition("Hall", scene =>
            {
                var prototype = scene.Runtime.Scenes.CreateTemplate("Camera template");
                prototype.AddComponent<LifecycleProbe>();
                scene.Runtime.Scenes.Instantiate(prototype);
            }),
        ]);
        using var host = TestGame.Load(list, "Hall");

        for (var i = 0; i < 3; i++)
        {
            host.Runtime.Scenes.LoadScene("Hall");
            host.RunFrame();
        }

        // Hall has been built four times, once at the start and three times in the loop, so
        // leftovers from earlier builds would show up as extra roots.
        Assert.Single(host.Runtime.Scenes.Templates.Roots);
        Assert.Single(host.Scene.Roots);
    }
}
