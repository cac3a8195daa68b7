/*
 * Checks when a finished light bake may still be used after the scene's lights change. A small
 * hall with a sun, a lit fire and an unlit second fire is run headless and its lamps are recorded
 * with BakedLamps.Of. One named change is then made, and Matches must say whether the record still
 * holds and, if so, fill in how far each lamp strays from its baked brightness.
 */
using System.Numerics;
using Stonewake.Desktop.Rendering;
using Stonewake.Engine;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Desktop.Tests.Rendering;

public sealed class BakedLampsTests
{
    /// <summary>
    /// The last value is the fire's change as a share of its baked brightness: times 1.1 gives 0.1,
    /// times 0.8 gives -0.2. It is not checked in rows that expect a new bake.
    /// </summary>
    public static TheoryData<string, bool, float> Changes => new()
    {
        { "nothing", true, 0f },
        { "the fire burns 10 % brighter", true, 0.1f },
        { "the fire dims by a fifth", true, -0.2f },
        { "the fire sways 3 cm", true, 0f },
        { "the fire is carried 30 cm away", false, 0f },
        { "the fire turns blue", false, 0f },
        { "the fire reaches further", false, 0f },
        { "the fire goes out", false, 0f },
        { "a second fire is lit", false, 0f },
        { "the sun dims", false, 0f },
        { "the room darkens", false, 0f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void OnlyAFiresFlickerIsAnsweredWithoutANewBake(string change, bool stillBaked, float stray)
    {
        // The scene's build callback assigns these three, so they are null until the host has
        // built the hall.
        Light? fire = null;
        Light? sun = null;
        Light? second = null;
        using var host = new HeadlessHost(new SceneList([new SceneDefinition("Hall", scene =>
        {
            scene.AmbientLight = new Color(0.1f, 0.1f, 0.1f);
            sun = Lamp(scene, "Sun", LightKind.Directional, Vector3.Zero);
            fire = Lamp(scene, "Fire", LightKind.Point, new Vector3(1f, 1f, 1f));
            second = Lamp(scene, "Second fire", LightKind.Point, new Vector3(-2f, 1f, 0f));
            second.Enabled = false;
        })]));
        host.LoadScene("Hall");
        host.RunFrame();
        var scene = host.Runtime.Scenes.ActiveScene;
        var lights = host.Runtime.Graphics.Lights;
        var baked = BakedLamps.Of(scene, lights);

        // "nothing" has no case on purpose: the scene stays as it was baked. A misspelt name would
        // fall through in the same way.
        switch (change)
        {
            case "the fire burns 10 % brighter": fire!.Intensity *= 1.1f; break;
            case "the fire dims by a fifth": fire!.Intensity *= 0.8f; break;
            case "the fire sways 3 cm": fire!.Transform.Position += new Vector3(0.03f, 0f, 0f); break;
            case "the fire is carried 30 cm away": fire!.Transform.Position += new Vector3(0.3f, 0f, 0f); break;
            case "the fire turns blue": fire!.Color = new Color(0.3f, 0.4f, 1f); break;
            case "the fire reaches further": fire!.Range = 9f; break;
            case "the fire goes out": fire!.Enabled = false; break;
            case "a second fire is lit": second!.Enabled = true; break;
            case "the sun dims": sun!.Intensity = 0.5f; break;
            case "the room darkens": scene.AmbientLight = new Color(0.05f, 0.05f, 0.05f); break;
        }
        var scales = new float[baked.Count];

        Assert.Equal(stillBaked, baked.Matches(scene, lights, scales));
        if (stillBaked)
        {
            // The sun first, then the fire: the fire's stray from its baked brightness.
            Assert.Equal(stray, scales[1], 0.0001f);
            Assert.Equal(0f, scales[0]);
        }
    }

    /// <summary>
    /// Intensity is left at the component's default, so "the sun dims" is a change only while that
    /// default differs from 0.5.
    /// </summary>
    private static Light Lamp(Scene scene, string name, LightKind kind, Vector3 position) =>
        scene.CreateObject(name, position).AddComponent<Light>(l =>
        {
            l.Kind = kind;
            l.Color = new Color(1f, 0.6f, 0.3f);
            l.Range = 6f;
        });
}
