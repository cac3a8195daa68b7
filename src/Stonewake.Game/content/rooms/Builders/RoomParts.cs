namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>Lookups the room builders share when they wire scripts onto what they have built.</summary>
public static class RoomParts
{
    /// <summary>
    /// The direct children of <paramref name="whole"/>: a pick-up carries its collider itself and its shape in
    /// its parts, so taking it must hide them all.
    /// </summary>
    public static SceneObject?[] Parts(SceneObject whole)
    {
        ArgumentNullException.ThrowIfNull(whole);
        var parts = new SceneObject?[whole.Transform.ChildCount];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = whole.Transform.GetChild(i).SceneObject;
        }
        return parts;
    }

    /// <summary>The object of the room being built with this name; a missing one is a fault of the room's build.</summary>
    public static SceneObject Find(Scene scene, string name)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"{scene.Name} has no {name}");
    }
}
