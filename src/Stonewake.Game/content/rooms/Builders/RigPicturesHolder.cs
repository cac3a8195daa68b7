namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// Keeps the rig's pictures for the whole run on an object that outlives every room, so entering the
/// next room does not draw them again.
/// </summary>
public sealed class RigPicturesHolder : Component
{
    public const string ObjectName = "Interface pictures";

    public RigPictures? pictures;

    /// <summary>The run's pictures: the ones kept from an earlier room, else drawn now and kept.</summary>
    public static RigPictures For(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var scenes = scene.Runtime.Scenes;
        var holder = scenes.FindByName(ObjectName)?.GetComponent<RigPicturesHolder>();
        if (holder?.pictures is { } kept)
        {
            return kept;
        }
        var drawn = RigPictures.Create();
        var holderObject = scene.CreateObject(ObjectName);
        holderObject.AddComponent<RigPicturesHolder>(h => h.pictures = drawn);
        scenes.KeepAcrossLoads(holderObject);
        return drawn;
    }
}
