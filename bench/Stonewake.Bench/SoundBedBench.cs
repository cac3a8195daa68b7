using System.Diagnostics;
using System.Globalization;
using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Bench;

/// <summary>
/// How long the temple's music and ambience take to make, each alone on one thread and all together as
/// the game makes them, and their levels; with a folder, also writes them there as WAV files to listen
/// to or measure. Needs no display.
/// </summary>
public static class SoundBedBench
{
    public const string Option = "--sound-bed";

    public static int Run(string? folder)
    {
        Console.WriteLine($"Temple sound bed, {Environment.ProcessorCount} cores, .NET {Environment.Version}");
        Console.WriteLine("clip               length   made in    peak     DC        largest step   step at the wrap");
        // One warm-up, so the figures are of the synthesis rather than of the first call's compilation.
        _ = GameClips.Click();
        var clips = new List<AudioClip>();
        foreach (var make in Makers())
        {
            var watch = Stopwatch.StartNew();
            var clip = make();
            watch.Stop();
            clips.Add(clip);
            Print(clip, watch.Elapsed.TotalMilliseconds);
        }
        var together = Stopwatch.StartNew();
        var bed = SoundBed.Make();
        bed.WaitUntilMade();
        together.Stop();
        Console.WriteLine($"all four together, on background threads as the game makes them: {Ms(together.Elapsed.TotalMilliseconds)}");
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
            foreach (var clip in clips)
            {
                GameClips.WriteWav(Path.Combine(folder, clip.Name + ".wav"), clip);
            }
            Console.WriteLine($"written to {folder}");
        }
        return 0;
    }

    private static IEnumerable<Func<AudioClip>> Makers()
    {
        yield return TempleMusic.Create;
        for (var i = 0; i < TempleAmbience.Recordings.Length; i++)
        {
            var index = i;
            yield return () => TempleAmbience.Create(index);
        }
    }

    private static void Print(AudioClip clip, double milliseconds)
    {
        var s = clip.Samples;
        var largest = 0f;
        for (var i = 1; i < s.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(s[i] - s[i - 1]));
        }
        var wrap = Math.Abs(s[0] - s[^1]);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{clip.Name,-18} {clip.Length,6:F1} s {Ms(milliseconds)}   {ClipSynth.Peak(s),6:F3}   {ClipSynth.Mean(s),8:E1}   {largest,8:F4}       {wrap:E1}"));
    }

    private static string Ms(double value) => value.ToString("F0", CultureInfo.InvariantCulture).PadLeft(5) + " ms";
}
