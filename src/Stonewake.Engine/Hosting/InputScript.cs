using System.Globalization;
using System.Numerics;
using System.Text;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Input;

namespace Stonewake.Engine.Hosting;

/// <summary>
/// The text form of recorded input, one change per line: "FRAME down X Y", "FRAME move X Y", "FRAME up",
/// "FRAME keydown KEY", "FRAME keyup KEY". Points are screen pixels from the bottom-left; "#" starts a
/// comment. A player's recording replays frame by frame, so a bug report becomes a test.
/// </summary>
public static class InputScript
{
    public static List<InputEvent> Parse(string text, ILog log)
    {
        var events = new List<InputEvent>();
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw;
            var comment = line.IndexOf('#', StringComparison.Ordinal);
            if (comment >= 0)
            {
                line = line[..comment];
            }
            var words = line.Split((char[])[' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }
            if (TryParse(words, out var parsed))
            {
                events.Add(parsed);
            }
            else
            {
                log.Warn($"Input script line {lineNumber} is not understood and is skipped: \"{raw.Trim()}\"");
            }
        }
        // Lines may come in any order; they play in frame order, and in file order within a frame.
        return [.. events.Select((e, i) => (e, i)).OrderBy(p => p.e.Frame).ThenBy(p => p.i).Select(p => p.e)];
    }

    public static string Format(IEnumerable<InputEvent> events)
    {
        var text = new StringBuilder();
        foreach (var e in events)
        {
            text.Append(e.Frame.ToString(CultureInfo.InvariantCulture)).Append(' ');
            switch (e.Action)
            {
                case InputAction.Down:
                case InputAction.Move:
                    text.Append(e.Action == InputAction.Down ? "down " : "move ")
                        .Append(e.Position.X.ToString("0.##", CultureInfo.InvariantCulture)).Append(' ')
                        .Append(e.Position.Y.ToString("0.##", CultureInfo.InvariantCulture));
                    break;
                case InputAction.Up:
                    text.Append("up");
                    break;
                default:
                    text.Append(e.Action == InputAction.KeyDown ? "keydown " : "keyup ").Append(e.Key);
                    break;
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    private static bool TryParse(string[] words, out InputEvent parsed)
    {
        parsed = default;
        if (!long.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            return false;
        }
        switch (words[1..])
        {
            case ["down" or "move", var x, var y] when TryPoint(x, y, out var point):
                parsed = new InputEvent(frame, words[1] == "down" ? InputAction.Down : InputAction.Move, point);
                return true;
            case ["up"]:
                parsed = new InputEvent(frame, InputAction.Up, Vector2.Zero);
                return true;
            case ["keydown" or "keyup", var name] when TryKey(name, out var key):
                parsed = new InputEvent(frame, words[1] == "keydown" ? InputAction.KeyDown : InputAction.KeyUp, Vector2.Zero, key);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A key by its name. Numbers and lists of names are refused: the enum parser would take "999" or
    /// "P,Escape" for a key that does not exist, and playing it would reach past the key table.
    /// </summary>
    private static bool TryKey(string name, out Key key)
    {
        key = Key.None;
        foreach (var c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c))
            {
                return false;
            }
        }
        return char.IsAsciiLetter(name[0]) && Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key) && key != Key.None;
    }

    private static bool TryPoint(string x, string y, out Vector2 point)
    {
        var okX = float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var px);
        var okY = float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out var py);
        point = new Vector2(px, py);
        return okX && okY && float.IsFinite(px) && float.IsFinite(py);
    }
}
