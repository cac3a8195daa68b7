namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Keeps the tile picture for the whole run on an object that outlives every room: the galleries are met
/// more than once, and the fresco is drawn only the first time. Drawing it takes longer than building a
/// room should, so a room met before the galleries (the lift's other stops) can have it drawn on a worker
/// meanwhile; a galleries built before it is ready wait for the rest, and with nothing begun it is drawn
/// on the spot.
/// </summary>
public sealed class TilePictureHolder : Component
{
    public const string ObjectName = "Tile picture";

    public TilePicture? picture;

    private Task<TilePicture>? _drawing;

    /// <summary>Has the run's tile picture drawn on a worker, unless it is drawn or being drawn already.</summary>
    public static void PrepareInBackground(Scene scene)
    {
        var holder = FindOrCreate(scene);
        if (holder.picture is null && holder._drawing is null)
        {
            holder._drawing = Task.Run(TilePicture.Create);
        }
    }

    /// <summary>The run's tile picture: the one kept since an earlier visit or drawn in the background, else drawn now and kept.</summary>
    public static TilePicture For(Scene scene)
    {
        var holder = FindOrCreate(scene);
        if (holder.picture is null)
        {
            holder.picture = holder._drawing is { } drawing ? drawing.GetAwaiter().GetResult() : TilePicture.Create();
            holder._drawing = null;
        }
        return holder.picture;
    }

    private static TilePictureHolder FindOrCreate(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var scenes = scene.Runtime.Scenes;
        if (scenes.FindByName(ObjectName)?.GetComponent<TilePictureHolder>() is { } kept)
        {
            return kept;
        }
        var holder = scene.CreateObject(ObjectName);
        scenes.KeepAcrossLoads(holder);
        return holder.AddComponent<TilePictureHolder>();
    }
}
