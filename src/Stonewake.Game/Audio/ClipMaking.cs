using Stonewake.Engine.Audio;

namespace Stonewake.Game.Audio;

/// <summary>
/// The machines' and events' sounds are made in code, some of them in tens of milliseconds: a room asking
/// for a few dozen while it is built would hold its first frame up by a good part of a second. Each is
/// made on a worker instead, while the room fades in from black.
/// </summary>
public static class ClipMaking
{
    /// <summary>The mono clip <paramref name="make"/> makes, made on a worker from now on.</summary>
    public static AudioClip InBackground(string name, Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        return AudioClip.MadeInBackground(name, ClipSynth.SampleRate, () => make().Samples);
    }
}
