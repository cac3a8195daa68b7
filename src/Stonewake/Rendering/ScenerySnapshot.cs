using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Copies of what a bake of a scene's stone needs, taken on the thread that owns the game;
/// <see cref="Bake"/> reads nothing of the scene and may run anywhere.
/// </summary>
internal sealed record ScenerySnapshot(Scene Scene, BakedLamps Lamps, SceneryContent Content, List<MeshRenderer> Merged, List<StaticSolid> Solids, BakeSettings Settings)
{
    public static ScenerySnapshot Take(Scene scene, IReadOnlyList<Light> lights, BakeSettings settings)
    {
        var merged = new List<MeshRenderer>();
        var solids = new List<StaticSolid>();
        SceneryInput.CollectSolids(scene, merged, solids);
        var lamps = BakedLamps.Of(scene, lights);
        return new ScenerySnapshot(scene, lamps, SceneryContent.Of(solids, lamps.Lighting, settings), merged, solids, settings);
    }

    public PreparedScenery Bake() => new(Scene, Lamps, Content, Merged, SceneryBake.Bake(Solids, Lamps.Lighting, Settings));
}
