using Stonewake.Engine.Audio;

namespace Stonewake.Game.Audio;

/// <summary>
/// The last steps every one-shot effect goes through before it becomes a clip: its loudest moments rounded
/// at a known level when it is driven, any offset removed, its peak set, and click-free fades at both ends.
/// </summary>
public static class ClipFinishing
{
    /// <param name="drive">Above 1, how hard the peaks are rounded; 1 or less leaves the shape alone.</param>
    /// <param name="peak">The level of the loudest sample.</param>
    public static AudioClip Finish(string name, float[] samples, float drive, float peak, float fadeIn, float fadeOut)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (drive > 1f)
        {
            // Rounds the loudest moments at a known level, so the drive means the same for every clip.
            ClipSynth.NormalizePeak(samples, 1f);
            ClipSynth.SoftClipAll(samples, drive);
        }
        ClipSynth.RemoveDc(samples);
        ClipSynth.NormalizePeak(samples, peak);
        ClipSynth.FadeEdges(samples, fadeIn, fadeOut);
        return new AudioClip(name, samples, ClipSynth.SampleRate);
    }
}
