using System.Globalization;
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Input;

namespace Stonewake.Game.Tests.Proof;

/// <summary>
/// One thing the soak does with the game, written as a line of its script: "tap X Y", "double X Y",
/// "drag X1 Y1 X2 Y2 FRAMES", "pinch X Y FROM TO FRAMES", "key NAME" or "wait FRAMES", points in screen
/// pixels. A printed script read back plays the same game again, so a failing seed becomes a test.
/// </summary>
internal readonly record struct SoakStep(string Kind, Vector2 From, Vector2 To, float Spread, float EndSpread, int Frames, Key Key = Key.None)
{
    public static SoakStep Tap(Vector2 at) => new("tap", at, at, 0f, 0f, 1);

    public static SoakStep Double(Vector2 at) => new("double", at, at, 0f, 0f, 3);

    public static SoakStep Drag(Vector2 from, Vector2 to, int frames) => new("drag", from, to, 0f, 0f, frames);

    public static SoakStep Pinch(Vector2 at, float from, float to, int frames) => new("pinch", at, at, from, to, frames);

    public static SoakStep Press(Key key) => new("key", default, default, 0f, 0f, 2, key);

    public static SoakStep Wait(int frames) => new("wait", default, default, 0f, 0f, frames);

    /// <summary>Plays the step through the host, as a finger and keys would.</summary>
    public void Play(HeadlessHost host)
    {
        switch (Kind)
        {
            case "tap":
                host.Tap(From);
                break;
            case "double":
                host.DoubleTap(From);
                break;
            case "drag":
                host.Drag(From, To, Frames);
                break;
            case "pinch":
                host.Pinch(From, Spread, EndSpread, Frames);
                break;
            case "key":
                host.PressKey(Key);
                break;
            default:
                host.RunFrames(Frames);
                break;
        }
    }

    public override string ToString() => Kind switch
    {
        "tap" or "double" => $"{Kind} {N(From.X)} {N(From.Y)}",
        "drag" => $"drag {N(From.X)} {N(From.Y)} {N(To.X)} {N(To.Y)} {Frames}",
        "pinch" => $"pinch {N(From.X)} {N(From.Y)} {N(Spread)} {N(EndSpread)} {Frames}",
        "key" => $"key {Key}",
        _ => $"wait {Frames}",
    };

    public static SoakStep Parse(string line)
    {
        var w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return w[0] switch
        {
            "tap" => Tap(new Vector2(F(w[1]), F(w[2]))),
            "double" => Double(new Vector2(F(w[1]), F(w[2]))),
            "drag" => Drag(new Vector2(F(w[1]), F(w[2])), new Vector2(F(w[3]), F(w[4])), int.Parse(w[5], CultureInfo.InvariantCulture)),
            "pinch" => Pinch(new Vector2(F(w[1]), F(w[2])), F(w[3]), F(w[4]), int.Parse(w[5], CultureInfo.InvariantCulture)),
            "key" => Press(Enum.Parse<Key>(w[1])),
            "wait" => Wait(int.Parse(w[1], CultureInfo.InvariantCulture)),
            _ => throw new FormatException($"not a soak step: \"{line}\""),
        };
    }

    private static string N(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    private static float F(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
