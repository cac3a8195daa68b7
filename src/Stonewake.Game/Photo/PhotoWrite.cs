using Stonewake.Engine.Imaging;
using Stonewake.Engine.Storage;

namespace Stonewake.Game.Photo;

/// <summary>
/// A photo on its way to the data folder: encoded as PNG and written atomically on a worker thread, so the
/// frame that took it is not held up by the encoding (a fraction of a second for a large photo). The main
/// thread only asks whether it is done.
/// </summary>
public sealed class PhotoWrite
{
    private readonly Task<bool> _work;

    private PhotoWrite(string name, Task<bool> work)
    {
        Name = name;
        _work = work;
    }

    public string Name { get; }

    public bool IsDone => _work.IsCompleted;

    /// <summary>True once the file is written whole; false while writing or when it failed (the folder's log says why).</summary>
    public bool Succeeded => _work.IsCompletedSuccessfully && _work.Result;

    /// <summary>The reason the encoding failed, if it threw.</summary>
    public string? Failure => _work.Exception?.GetBaseException().Message;

    /// <summary>Starts writing <paramref name="image"/> as <paramref name="name"/>; the image must not change meanwhile.</summary>
    public static PhotoWrite Start(DataFolder folder, string name, PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(image);
        return new PhotoWrite(name, Task.Run(() => folder.WriteAllBytesAtomic(name, PngCodec.Encode(image))));
    }

    /// <summary>Waits for the worker; for tests and the end of a run only, never in a frame.</summary>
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
}
