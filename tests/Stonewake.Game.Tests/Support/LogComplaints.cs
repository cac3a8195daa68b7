using Stonewake.Engine.Diagnostics;

namespace Stonewake.Game.Tests.Support;

public static class LogComplaints
{
    /// <summary>Every line of the log above plain information: what a room that starts cleanly never writes.</summary>
    public static List<LogLine> Complaints(this GameLog log)
    {
        var lines = new List<LogLine>();
        foreach (var line in log.Lines)
        {
            if (line.Level != LogLevel.Info)
            {
                lines.Add(line);
            }
        }
        return lines;
    }
}
