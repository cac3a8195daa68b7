using System.Text;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Storage;

namespace Stonewake.Desktop.Hosting;

/// <summary>
/// Reads the input script of <c>--replay</c>. Unlike a script a test builds, a file the player
/// names must be read whole and understood line by line: a wrong line would otherwise be skipped
/// and the replay quietly play something other than the recording.
/// </summary>
public static class ReplayScriptFile
{
    /// <summary>The largest script read: an hour of busy play records a few megabytes.</summary>
    public const int MaxBytes = 64 * 1024 * 1024;

    public const string LineForms = "FRAME down X Y, FRAME move X Y, FRAME up, FRAME keydown KEY or FRAME keyup KEY";

    /// <summary>The script's input changes, or false with a sentence naming the file (and the line) that is wrong.</summary>
    public static bool TryLoad(string path, out IReadOnlyList<InputEvent> events, out string problem)
    {
        events = [];
        var file = RegularFile.Read(path, MaxBytes);
        if (file.Status != RegularFileStatus.Read)
        {
            problem = $"the input script {path} cannot be read: {file.Problem}";
            return false;
        }
        var data = file.Data.AsSpan();
        if (data.StartsWith(Encoding.UTF8.Preamble))
        {
            data = data[Encoding.UTF8.Preamble.Length..];
        }
        var text = Encoding.UTF8.GetString(data);
        // Each line is read on its own by the same reader the tests use, so its complaint names this line.
        var lineLog = new GameLog();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            InputScript.Parse(lines[i], lineLog);
            if (lineLog.Lines.Count > 0)
            {
                problem = $"line {i + 1} of the input script {path} is not an input change: \"{lines[i].Trim()}\" (lines read {LineForms})";
                return false;
            }
        }
        events = InputScript.Parse(text, lineLog);
        problem = "";
        return true;
    }
}
