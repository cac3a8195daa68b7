using System.Diagnostics;

namespace Stonewake.Bench;

/// <summary>Wall-clock time between successive marks, one per shown frame.</summary>
internal sealed class FrameTimer
{
    private readonly List<double> _frames = [];
    private long _last = -1;

    public IReadOnlyList<double> Frames => _frames;

    /// <summary>Marks the end of a frame; from the second mark on, the time since the last one is kept.</summary>
    public void Mark()
    {
        var now = Stopwatch.GetTimestamp();
        if (_last >= 0)
        {
            _frames.Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
        }
        _last = now;
    }

    public double Median => Statistics.Median(_frames);
}
