namespace Stonewake.Game.Photo;

/// <summary>
/// One photo on its way to the data folder through a <see cref="PhotoWriter"/>: the main thread only asks
/// whether it is done and how it went.
/// </summary>
public sealed class PhotoWrite
{
    private readonly TaskCompletionSource<bool> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal PhotoWrite(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public bool IsDone => _done.Task.IsCompleted;

    /// <summary>True once the file is written whole; false while writing or when it failed (the folder's log says why).</summary>
    public bool Succeeded => _done.Task.IsCompletedSuccessfully && _done.Task.Result;

    /// <summary>The reason the encoding failed, if it threw.</summary>
    public string? Failure => _done.Task.Exception?.GetBaseException().Message;

    /// <summary>How long the encoding and the writing took on the writer's thread, once done.</summary>
    public double Milliseconds { get; private set; }

    /// <summary>Waits for the writer; for tests and the end of a run only, never in a frame.</summary>
    public bool WaitUntilDone(TimeSpan timeout)
    {
        try
        {
            return _done.Task.Wait(timeout) && Succeeded;
        }
        catch (AggregateException)
        {
            return false;
        }
    }

    internal void Finish(bool written, double milliseconds)
    {
        Milliseconds = milliseconds;
        _done.SetResult(written);
    }

    internal void Fail(Exception error) => _done.SetException(error);
}
