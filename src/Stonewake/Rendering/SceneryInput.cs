using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Desktop.Rendering;

/// <summary>Copies of what a bake needs from a scene, taken on the thread that runs the game.</summary>
internal static class SceneryInput
{
    /// <summary>The fixed stone that can be baked, both as renderers (to leave out of the one-by-one draws) and as copies.</summary>
    public static void CollectSolids(Scene scene, List<MeshRenderer> merged, List<StaticSolid> solids)
    {
        merged.Clear();
        solids.Clear();
        StaticMeshSelection.Collect(scene, merged);
        foreach (var renderer in merged)
        {
            var picture = renderer.Texture;
            solids.Add(new StaticSolid(renderer.Shape, renderer.Transform.LocalToWorld, renderer.Color, renderer.Unlit, picture?.Image, picture?.Smooth ?? true));
        }
    }

    /// <summary>The lamp a light is while it shines, in the game's coordinates; null when it is off.</summary>
    public static Lamp? LampOf(Light light)
    {
        if (!light.IsActiveAndEnabled || light.Intensity <= 0f)
        {
            return null;
        }
        var color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        return light.Kind == LightKind.Directional
            ? Lamp.Sun(light.Transform.Forward, color)
            : light.Kind == LightKind.Point ? Lamp.Torch(light.Transform.Position, color, light.Range) : null;
    }
}
