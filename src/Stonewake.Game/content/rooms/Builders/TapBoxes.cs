using Stonewake.Engine.Physics;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>Invisible boxes a tap can meet: what a remark speaks from where no shape of its own is the right size.</summary>
public static class TapBoxes
{
    /// <summary>A box collider of <paramref name="size"/> centred at <paramref name="centre"/> (world).</summary>
    public static SceneObject Box(Scene scene, string name, Vector3 centre, Vector3 size, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var target = scene.CreateObject(name, parent);
        target.Transform.Position = centre;
        target.AddComponent<BoxCollider>(b => b.Size = size);
        return target;
    }
}
