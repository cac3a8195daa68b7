using System.Diagnostics;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Storage;

namespace Stonewake.Game.Photo;

/// <summary>
/// A photo on its way to the data folder: encoded as PNG and written atomically on a thread of its own, so
/// the frame that took it is not held up by the encoding (a fraction of a second for a large photo). The
/// main thread only asks whether it is done. The thread is a foreground one: a game that quits just after
/// the shutter still writes the photo whole before the program ends.
/// </summary>
public sealed class PhotoWrite
{
    private Task<bool> _work = Task.FromResult(false);

    private PhotoWrite(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public bool IsDone => _work.IsCompleted;

    /// <summary>True once the file is written whole; false while writing or when it failed (the folder's log says why).</summary>
    public bool Succeeded => _work.IsCompletedSuccessfully && _work.Result;

    /// <summary>The reason the encoding failed, if it threw.</summary>
    public string? Failure => _work.Exception?.GetBaseException().Message;

    /// <summary>How long the encoding and the writing took on the photo's own thread, once done.</summary>
    public double Milliseconds { get; private set; }

    /// <summary>Starts writing <paramref name="image"/> as <paramref name="name"/>; the image must not change meanwhile.</summary>
    public static PhotoWrite Start(DataFolder folder, string name, PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(image);
        var write = new PhotoWrite(name);
        write._work = write.OnOwnThread(() => folder.WriteAllBytesAtomic(name, PngCodec.Encode(image)));
        return write;
    }

    /// <summary>Waits for the thread; for tests and the end of a run only, never in a frame.</summary>
    public bool WaitUntilDone(TimeSpan timeout)
    {
        try
        {
            return _work.Wait(timeout) && Succeeded;
        }
        catch (AggregateException)
        {
            return false;
        }
    }

    private Task<bool> OnOwnThread(Func<bool> write)
    {
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                var started = Stopwatch.GetTimestamp();
                var written = write();
                Milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                done.SetResult(written);
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        })
        {
            IsBackground = false,
            Name = "Photo writer",
        };
        thread.Start();
        return done.Task;
    }
}
