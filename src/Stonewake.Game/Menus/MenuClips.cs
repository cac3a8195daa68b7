using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Menus;

/// <summary>The settings page's own sound besides the click: a soft, low tick for each step of a slider.</summary>
public static class MenuClips
{
    public const string SlideName = "slide";

    /// <summary>The settings page's clips by index: 0 the click, 1 a slider's step.</summary>
    public static AudioClip[] SettingsClips() => [GameClips.Click(), Slide()];

    /// <summary>A small wooden tick, softer and lower than the click, so dragging a slider is heard as a gentle ratchet.</summary>
    public static AudioClip Slide()
    {
        var s = new float[ClipSynth.SamplesFor(0.05f)];
        ClipSynth.AddStrike(s, 0, 1320f, 1f, 0.008f, attack: 0.0006f);
        ClipSynth.AddStrike(s, 0, 2270f, 0.35f, 0.004f, attack: 0.0004f);
        ClipSynth.RemoveDc(s);
        ClipSynth.NormalizePeak(s, 0.4f);
        ClipSynth.FadeEdges(s, 0.0006f, 0.01f);
        return new AudioClip(SlideName, s, ClipSynth.SampleRate);
    }
}
