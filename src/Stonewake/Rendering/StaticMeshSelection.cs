using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Which renderers of a scene may have their light baked: the shown, opaque, matte ones under an object
/// that carries <see cref="StaticGeometry"/>, plain or glowing (a glow's colour is its light, and a glowing
/// picture that lets nothing through is its colours). Lit pictures, see-through and shiny parts need
/// their own draw.
/// </summary>
internal static class StaticMeshSelection
{
    public static void Collect(Scene scene, List<MeshRenderer> results)
    {
        var found = new List<MeshRenderer>();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            CollectUnder(roots[i], found);
        }
        foreach (var renderer in found)
        {
            if (CanMerge(renderer))
            {
                results.Add(renderer);
            }
        }
    }

    public static bool CanMerge(MeshRenderer renderer) =>
        StillMergeable(renderer) && (renderer.Texture is null || PictureSampler.IsOpaque(renderer.Texture.Image));

    /// <summary>The part of <see cref="CanMerge"/> cheap enough to ask every frame of a renderer merged already.</summary>
    public static bool StillMergeable(MeshRenderer renderer) =>
        renderer.IsActiveAndEnabled && renderer.Visible && renderer.Gloss <= 0f && renderer.Color.A >= 0.999f
        && (renderer.Texture is null || (renderer.Unlit && renderer.MainTextureOffset == System.Numerics.Vector2.Zero));

    private static void CollectUnder(SceneObject node, List<MeshRenderer> found)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        if (node.GetComponent<StaticGeometry>() is { IsActiveAndEnabled: true })
        {
            node.GetComponentsInChildren(found);
            return;
        }
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            CollectUnder(node.Transform.GetChild(i).SceneObject, found);
        }
    }
}
