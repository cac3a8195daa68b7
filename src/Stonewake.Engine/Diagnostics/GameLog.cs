namespace Stonewake.Engine.Diagnostics;

/// <summary>
/// The log of one game instance: writes each line to an optional text writer (standard error on
/// the desktop) and keeps the most recent lines so tests and the bug report can read them back.
/// </summary>
public sealed class GameLog : ILog
{
    private const int KeptLines = 512;

    private readonly TextWriter? _writer;
    private readonly Queue<LogLine> _recent = new();
    private readonly object _gate = new();

    public GameLog(TextWriter? writer = null)
    {
        _writer = writer;
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warn(string message) => Write(LogLevel.Warn, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>A copy of the kept lines, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (_gate)
            {
                return _recent.ToArray();
            }
        }
    }

    /// <summary>True when some kept line contains the given text.</summary>
    public bool Contains(string text)
    {
        lock (_gate)
        {
            foreach (var line in _recent)
            {
                if (line.Message.Contains(text, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _recent.Enqueue(new LogLine(level, message));
            while (_recent.Count > KeptLines)
            {
                _recent.Dequeue();
            }
            _writer?.WriteLine($"[{level}] {message}");
        }
    }
}
