using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The music and ambience players every scene that can open the game brings. Only the first pair lives
/// on across scene loads; the pairs later scenes bring remove themselves at once. Their sounds come
/// from the run's <see cref="SoundBed"/>, made once in the background.
/// </summary>
public static class SoundBedBuilder
{
    public const string MusicName = "Music";
    public const string AmbienceName = "Ambience";

    /// <summary>The target volume of the music (the music volume setting scales it).</summary>
    public const float MusicVolume = 0.3f;

    /// <summary>The ambience's source starts silent, which gives its recordings their default level of 0.15.</summary>
    public const float AmbienceSourceVolume = 0f;

    public static void AddLastingPlayers(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var bed = SoundBed.For(scene.Runtime);

        var music = scene.CreateObject(MusicName);
        music.Tag = MusicPlayer.ObjectTag;
        var musicSource = music.AddComponent<AudioSource>(s => s.Volume = MusicVolume);
        music.AddComponent<MusicPlayer>(p =>
        {
            p.mySource = musicSource;
            p.pendingMusic = bed.Music;
        });

        var ambience = scene.CreateObject(AmbienceName);
        ambience.Tag = AmbientSound.ObjectTag;
        var ambienceSource = ambience.AddComponent<AudioSource>(s => s.Volume = AmbienceSourceVolume);
        var recordings = new PendingClip?[bed.Ambience.Count];
        for (var i = 0; i < recordings.Length; i++)
        {
            recordings[i] = bed.Ambience[i];
        }
        ambience.AddComponent<AmbientSound>(a =>
        {
            a.mySource = ambienceSource;
            a.pendingRecordings = recordings;
        });

        // The game waits, silent, while the player is in another window.
        scene.Runtime.PausesWithoutFocus = true;
    }
}
