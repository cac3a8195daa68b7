using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Copies of what a bake of a scene's stone needs, taken on the thread that owns the game;
/// <see cref="Bake"/> reads nothing of the scene and may run anywhere.
/// </summary>
internal sealed record ScenerySnapshot(Scene Scene, int LightKey, SceneryContent Content, List<MeshRenderer> Merged, List<StaticSolid> Solids, SceneLighting Lighting, BakeSettings Settings)
{
    public static ScenerySnapshot Take(Scene scene, IReadOnlyList<Light> lights, BakeSettings settings)
    {
        var merged = new List<MeshRenderer>();
        var solids = new List<StaticSolid>();
        SceneryInput.CollectSolids(scene, merged, solids);
        var key = LightKeyOf(scene, lights);
        return new ScenerySnapshot(scene, key, SceneryContent.Of(solids, key, settings), merged, solids, SceneryInput.LightingOf(scene, lights), settings);
    }

    /// <summary>A fingerprint of the scene's ambient light and every lamp that is on, to notice any change.</summary>
    public static int LightKeyOf(Scene scene, IReadOnlyList<Light> lights)
    {
        var hash = new HashCode();
        hash.Add(scene.AmbientLight);
        for (var i = 0; i < lights.Count; i++)
        {
            if (SceneryInput.LampOf(lights[i]) is { } lamp)
            {
                hash.Add(lamp);
            }
        }
        return hash.ToHashCode();
    }

    public PreparedScenery Bake() => new(Scene, LightKey, Content, Merged, SceneryBake.Bake(Solids, Lighting, Settings));
}
