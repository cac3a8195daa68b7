using System.Diagnostics;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Storage;

namespace Stonewake.Game.Photo;

/// <summary>
/// Encodes photos as PNG and writes them atomically into the data folder on a thread of its own, started
/// once, so the frame that takes a photo only hands the pixels over: neither the encoding (a fraction of a
/// second for a large photo) nor the making of a thread falls in it. While a photo is waiting or being
/// written the thread counts as a foreground one, so a game that quits just after the shutter still writes
/// the photo whole before the program ends; idle, it does not keep the program alive.
/// </summary>
public sealed class PhotoWriter : IDisposable
{
    private readonly Queue<Job> _jobs = new();
    private readonly SemaphoreSlim _ready = new(0);
    private readonly Thread _thread;
    private bool _closing;

    public PhotoWriter()
    {
        _thread = new Thread(Run)
        {
            IsBackground = true,
            Name = "Photo writer",
        };
        _thread.Start();
    }

    /// <summary>Queues <paramref name="image"/> to be written as <paramref name="name"/>; the image must not change meanwhile.</summary>
    public PhotoWrite Write(DataFolder folder, string name, PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(image);
        var write = new PhotoWrite(name);
        lock (_jobs)
        {
            _jobs.Enqueue(new Job(write, folder, image));
            _thread.IsBackground = false;
        }
        _ready.Release();
        return write;
    }

    /// <summary>The thread ends once the photos handed to it are written.</summary>
    public void Dispose()
    {
        lock (_jobs)
        {
            _closing = true;
        }
        _ready.Release();
    }

    private void Run()
    {
        while (true)
        {
            _ready.Wait();
            Job job;
            lock (_jobs)
            {
                if (_jobs.Count == 0)
                {
                    if (_closing)
                    {
                        return;
                    }
                    continue;
                }
                job = _jobs.Dequeue();
            }
            job.Run();
            lock (_jobs)
            {
                if (_jobs.Count == 0)
                {
                    _thread.IsBackground = true;
                }
            }
        }
    }

    private sealed record Job(PhotoWrite Write, DataFolder Folder, PixelImage Image)
    {
        public void Run()
        {
            try
            {
                var started = Stopwatch.GetTimestamp();
                var written = Folder.WriteAllBytesAtomic(Write.Name, PngCodec.Encode(Image));
                Write.Finish(written, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            catch (Exception error)
            {
                Write.Fail(error);
            }
        }
    }
}
