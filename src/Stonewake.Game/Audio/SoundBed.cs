using Stonewake.Engine.Core;

namespace Stonewake.Game.Audio;

/// <summary>
/// The music piece and the ambience recordings of one run. They are minutes of sound, so each is made
/// once, on a background thread, when a player first needs it (a fifth of a second and a second into
/// the run), while the game goes on running; a room change never makes them again. With no sound device there is nothing to hear:
/// silent stand-ins of the same lengths keep the players' timing and cost nothing.
/// </summary>
public sealed class SoundBed
{
    private SoundBed(PendingClip music, PendingClip[] ambience)
    {
        Music = music;
        Ambience = ambience;
    }

    public PendingClip Music { get; }

    /// <summary>The ambience recordings in the order they play.</summary>
    public IReadOnlyList<PendingClip> Ambience { get; }

    /// <summary>The run's sound bed, started the first time it is asked for.</summary>
    public static SoundBed For(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Scenes.Lasting.Service(static scene => scene.Runtime.Audio.IsAudible ? Make() : SilentStandIns());
    }

    /// <summary>Every clip, each to be made on its own background thread when first asked for.</summary>
    public static SoundBed Make()
    {
        var music = PendingClip.MakeWhenFirstAsked(TempleMusic.Name, TempleMusic.LengthSeconds, TempleMusic.Create);
        var ambience = new PendingClip[TempleAmbience.Recordings.Length];
        for (var i = 0; i < ambience.Length; i++)
        {
            var index = i;
            var (name, seconds) = TempleAmbience.Recordings[i];
            ambience[i] = PendingClip.MakeWhenFirstAsked(name, seconds, () => TempleAmbience.Create(index));
        }
        return new SoundBed(music, ambience);
    }

    public static SoundBed SilentStandIns()
    {
        var ambience = new PendingClip[TempleAmbience.Recordings.Length];
        for (var i = 0; i < ambience.Length; i++)
        {
            var (name, seconds) = TempleAmbience.Recordings[i];
            ambience[i] = PendingClip.SilentStandIn(name, seconds);
        }
        return new SoundBed(PendingClip.SilentStandIn(TempleMusic.Name, TempleMusic.LengthSeconds), ambience);
    }

    /// <summary>Makes every clip (all at once) and blocks until they are done; for tools, never the game's frames.</summary>
    public void WaitUntilMade()
    {
        Music.Begin();
        for (var i = 0; i < Ambience.Count; i++)
        {
            Ambience[i].Begin();
        }
        Music.Wait();
        for (var i = 0; i < Ambience.Count; i++)
        {
            Ambience[i].Wait();
        }
    }
}
