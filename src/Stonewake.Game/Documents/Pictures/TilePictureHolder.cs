namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Keeps the tile picture for the whole run on an object that outlives every room: the galleries are met
/// more than once, and the fresco is drawn only the first time.
/// </summary>
public sealed class TilePictureHolder : Component
{
    public const string ObjectName = "Tile picture";

    public TilePicture? picture;

    /// <summary>The run's tile picture: the one kept since an earlier visit, else drawn now and kept.</summary>
    public static TilePicture For(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var scenes = scene.Runtime.Scenes;
        if (scenes.FindByName(ObjectName)?.GetComponent<TilePictureHolder>()?.picture is { } kept)
        {
            return kept;
        }
        var drawn = TilePicture.Create();
        var holder = scene.CreateObject(ObjectName);
        holder.AddComponent<TilePictureHolder>(h => h.picture = drawn);
        scenes.KeepAcrossLoads(holder);
        return drawn;
    }
}
