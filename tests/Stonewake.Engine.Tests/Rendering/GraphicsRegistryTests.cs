/*
 * Follows the list of active renderers through switching off, switching on, destruction and a
 * scene reload. Listed reads the names in list order after each step, so both membership and order
 * are checked.
 */
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Rendering;

public sealed class GraphicsRegistryTests
{
    [Fact]
    public void Renderers_switched_off_on_and_destroyed_leave_the_others_in_their_order_each_listed_once()
    {
        var names = new[] { "a", "b", "c", "d", "e" };
        using var host = TestGame.With(scene =>
        {
            foreach (var name in names)
            {
                scene.CreateObject(name).AddComponent<MeshRenderer>();
            }
        });
        host.RunFrame();
        Assert.Equal(names, Listed(host));

        host.Find("b").SetActive(false);
        // Two ways out of the list: b leaves because its object is inactive, d because the
        // renderer itself is disabled.
        host.Find("d").GetComponent<MeshRenderer>()!.Enabled = false;
        Assert.Equal(["a", "c", "e"], Listed(host));

        // Back on before the list is read again, and switched twice: it joins at the end, once.
        host.Find("b").SetActive(true);
        host.Find("b").SetActive(false);
        host.Find("b").SetActive(true);
        host.Runtime.Registry.Destroy(host.Find("a"));
        // The frame lets the destruction of a finish. It also puts b back before d is switched on,
        // hence b ahead of d.
        host.RunFrame();
        host.Find("d").GetComponent<MeshRenderer>()!.Enabled = true;
        Assert.Equal(["c", "e", "b", "d"], Listed(host));
        // Moved up when the gaps closed, it is still found where it now is.
        host.Find("e").SetActive(false);
        Assert.Equal(["c", "b", "d"], Listed(host));

        // Loading the scene again builds all five afresh, so the order is that of creation once
        // more.
        host.LoadScene("A");
        Assert.Equal(names, Listed(host));
    }

    private static List<string> Listed(Engine.Hosting.HeadlessHost host)
    {
        var renderers = host.Runtime.Graphics.Renderers;
        var names = new List<string>();
        for (var i = 0; i < renderers.Count; i++)
        {
            names.Add(renderers[i].SceneObject.Name);
        }
        return names;
    }
}
