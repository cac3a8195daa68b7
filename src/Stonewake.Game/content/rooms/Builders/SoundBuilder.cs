using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>The sound players rooms share, put together with the game's own clips.</summary>
public static class SoundBuilder
{
    /// <summary>
    /// Adds the camera controller's shared player to <paramref name="target"/>: an audio source and a
    /// <see cref="SoundPlayer"/> whose list is <see cref="CameraClips"/>.
    /// </summary>
    public static SoundPlayer AddCameraSounds(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var source = target.AddComponent<AudioSource>();
        return target.AddComponent<SoundPlayer>(p =>
        {
            p.mySource = source;
            p.myClips = CameraClips.Create();
        });
    }

    /// <summary>
    /// Adds a looping stone grind that fades in and out with a <see cref="SoundLooper"/>, for blocks,
    /// wheels and doors that move while the player watches. It starts silent.
    /// </summary>
    public static SoundLooper AddGrindingLoop(SceneObject target, float maxVolume, float fadeSeconds) =>
        AddLoop(target, GameClips.Grinding(), maxVolume, fadeSeconds);

    /// <summary>
    /// Adds a loop of <paramref name="clip"/> that fades in and out with a <see cref="SoundLooper"/>, reaching
    /// <paramref name="maxVolume"/> in <paramref name="fadeSeconds"/>. It starts silent. Several loopers may
    /// share one clip.
    /// </summary>
    public static SoundLooper AddLoop(SceneObject target, AudioClip clip, float maxVolume, float fadeSeconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        var speed = fadeSeconds > 0f ? maxVolume / fadeSeconds : 1f;
        var source = target.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = true;
            s.Volume = 0f;
        });
        return target.AddComponent<SoundLooper>(l =>
        {
            l.mySource = source;
            l.maxVolume = maxVolume;
            l.fadeInSpeed = speed;
            l.fadeOutSpeed = speed;
        });
    }

    /// <summary>Adds a player whose own clip is <paramref name="own"/>: a crash, a thud, one sound a puzzle plays once.</summary>
    public static SoundPlayer AddOneShotSounds(SceneObject target, AudioClip own)
    {
        var player = AddPuzzleSounds(target, loop: null);
        player.myClip = own;
        return player;
    }

    /// <summary>
    /// Adds a sound player whose own clip is <paramref name="clip"/>: what a puzzle plays once with
    /// <see cref="SoundPlayer.playMyClip"/> (a button's click, a lock giving way, a gem's hum).
    /// </summary>
    public static SoundPlayer AddOwnClipSound(SceneObject target, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(target);
        var source = target.AddComponent<AudioSource>(s => s.Volume = 0.8f);
        return target.AddComponent<SoundPlayer>(p =>
        {
            p.mySource = source;
            p.myClip = clip;
        });
    }

    /// <summary>
    /// Adds a puzzle's sound player: its own source loops <paramref name="loop"/> (started and stopped by the
    /// puzzle), and its list plays <paramref name="clips"/> by index over it.
    /// </summary>
    public static SoundPlayer AddPuzzleSounds(SceneObject target, AudioClip? loop, params AudioClip[] clips)
    {
        ArgumentNullException.ThrowIfNull(target);
        var source = target.AddComponent<AudioSource>(s =>
        {
            s.Clip = loop;
            s.Loop = loop is not null;
            s.Volume = 0.8f;
        });
        return target.AddComponent<SoundPlayer>(p =>
        {
            p.mySource = source;
            p.myClips = clips;
        });
    }

    /// <summary>
    /// Adds a player whose own clip is <paramref name="clip"/>, struck once each time it is played and
    /// sounding over itself when struck again before it has faded: a drum, a gong, a bell.
    /// </summary>
    public static SoundPlayer AddStrikeSound(SceneObject target, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(target);
        var source = target.AddComponent<AudioSource>(s => s.Volume = 0.9f);
        return target.AddComponent<SoundPlayer>(p =>
        {
            p.mySource = source;
            p.myClip = clip;
        });
    }
}
