using Stonewake.Engine.Core;
using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// Keeps the rig's pictures for the whole run on an object that outlives every room, so entering the
/// next room does not draw them again. The main menu has them made in the background: a few frames after
/// it first shows (the first frame waits for nothing it does not draw), a worker loads them from the data
/// folder, or draws them on half the cores and keeps them there for the next start. A room built before
/// they are ready waits for the rest; a room built with no menu before it draws them on the spot.
/// </summary>
public sealed class RigPicturesHolder : Component
{
    public const string ObjectName = "Interface pictures";

    /// <summary>Frames the menu shows before the pictures are begun.</summary>
    public const int StartAfterFrames = 3;

    public RigPictures? pictures;

    private Task<(RigPictures Pictures, bool Drawn)>? _making;
    private Task? _keeping;
    private int _framesToWait = -1;
    private PictureCache? _cache;

    /// <summary>True while the pictures are being loaded, drawn or kept in the background.</summary>
    public bool IsBusy => _framesToWait > 0 || _making is not null || _keeping is { IsCompleted: false };

    /// <summary>Has the run's pictures made in the background, beginning a few frames from now.</summary>
    public static void PrepareInBackground(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var holder = FindOrCreate(scene);
        if (holder.pictures is null && holder._making is null && holder._framesToWait < 0)
        {
            holder._framesToWait = StartAfterFrames;
        }
    }

    /// <summary>The run's holder, or null when none has been made yet.</summary>
    public static RigPicturesHolder? Find(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Scenes.FindByName(ObjectName)?.GetComponent<RigPicturesHolder>();
    }

    /// <summary>The run's pictures: the ones kept from an earlier room or made in the background, else drawn now and kept.</summary>
    public static RigPictures For(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var holder = FindOrCreate(scene);
        if (holder.pictures is { } kept)
        {
            return kept;
        }
        if (holder._making is { } making)
        {
            // The player was quicker than the worker: the room waits for the rest of the pictures.
            holder.Adopt(making.GetAwaiter().GetResult());
            return holder.pictures ?? RigPictures.Create();
        }
        holder._framesToWait = -1;
        holder.pictures = RigPictures.Create();
        return holder.pictures;
    }

    protected override void OnUpdate()
    {
        if (_framesToWait > 0 && --_framesToWait == 0)
        {
            Begin();
        }
        if (_making is { IsCompleted: true } done)
        {
            Adopt(done.GetAwaiter().GetResult());
        }
    }

    private static RigPicturesHolder FindOrCreate(Scene scene)
    {
        if (Find(scene.Runtime) is { } holder)
        {
            return holder;
        }
        var holderObject = scene.CreateObject(ObjectName);
        var made = holderObject.AddComponent<RigPicturesHolder>();
        scene.Runtime.Scenes.KeepAcrossLoads(holderObject);
        return made;
    }

    private void Begin()
    {
        var cache = PictureCache.InDataFolder(Runtime.DataFolder, Log);
        // Half the cores, so the menu keeps drawing smoothly meanwhile.
        var threads = Math.Max(1, Environment.ProcessorCount / 2);
        _cache = cache;
        _making = Task.Run(() => RigPictures.Load(cache) is { } loaded ? (loaded, false) : (RigPictures.Create(threads), true));
    }

    private void Adopt((RigPictures Pictures, bool Drawn) made)
    {
        _making = null;
        _framesToWait = -1;
        pictures ??= made.Pictures;
        if (made.Drawn && _cache is { } cache)
        {
            // Kept for the next start in the background; the pictures are already in use.
            var images = made.Pictures.Images();
            _keeping = Task.Run(() => cache.Save(RigPictures.Names, images));
        }
    }
}
