using Stonewake.Engine.Core;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// Keeps the rig's pictures for the whole run on an object that outlives every room, so entering the
/// next room does not draw them again. The main menu has them drawn in the background: a few frames after
/// it first shows (its first frame waits for nothing it does not draw), a worker draws them on half the
/// cores, so the menu keeps moving smoothly. A room built before they are ready waits for the rest; a
/// room built with no menu before it (a test, a start in a room) draws them on the spot.
/// </summary>
public sealed class RigPicturesHolder : Component
{
    public const string ObjectName = "Interface pictures";

    /// <summary>Frames the menu shows before the pictures are begun.</summary>
    public const int StartAfterFrames = 10;

    public RigPictures? pictures;

    private Task<RigPictures>? _drawing;
    private int _framesToWait = -1;

    /// <summary>True while the pictures are waiting to be drawn or being drawn in the background.</summary>
    public bool IsBusy => _framesToWait > 0 || _drawing is not null;

    /// <summary>Has the run's pictures drawn in the background, beginning a few frames from now.</summary>
    public static void PrepareInBackground(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var holder = FindOrCreate(scene);
        if (holder.pictures is null && holder._drawing is null && holder._framesToWait < 0)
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

    /// <summary>The run's pictures: the ones kept from an earlier room or drawn in the background, else drawn now and kept.</summary>
    public static RigPictures For(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var holder = FindOrCreate(scene);
        if (holder.pictures is null && holder._drawing is { } drawing)
        {
            // The player was quicker than the worker: the room waits for the rest of the pictures.
            holder.Adopt(drawing.GetAwaiter().GetResult());
        }
        holder._framesToWait = -1;
        return holder.pictures ??= RigPictures.Create();
    }

    protected override void OnUpdate()
    {
        if (_framesToWait > 0 && --_framesToWait == 0)
        {
            // Half the cores, so the menu keeps drawing smoothly meanwhile.
            var threads = Math.Max(1, Environment.ProcessorCount / 2);
            _drawing = Task.Run(() => RigPictures.Create(threads));
        }
        if (_drawing is { IsCompleted: true } done)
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

    private void Adopt(RigPictures drawn)
    {
        _drawing = null;
        _framesToWait = -1;
        pictures ??= drawn;
    }
}
