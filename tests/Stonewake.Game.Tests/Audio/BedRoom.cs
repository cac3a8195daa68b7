/*
 * Builds the room the sound tests run in and offers shortcuts to its players, clock and list of
 * played clips. The constructor makes the host, stores the settings, loads the room and runs one
 * frame, so a test starts with live players. Tests then advance time through `Host` or
 * `FramesUntil`, and dispose the room to release the host.
 */
using Stonewake.Engine.Audio;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Audio;

/// <summary>
/// A started room with one music player and one ambience player on silent clips of chosen lengths, the
/// settings stored before it is built, and a second room that brings its own pair.
/// </summary>
public sealed class BedRoom : IDisposable
{
    public const float MusicVolume = 0.3f;

    public BedRoom(int music = 1, int ambient = 1, float musicSeconds = 200f, float[]? recordings = null, float ambientVolume = 0f, uint seed = 7)
    {
        recordings ??= [3f, 4f, 5f];
        // Both scenes share this builder, so entering "Next room" creates a second music and
        // ambience object with the same tags and clips. That is how a test can see which pair
        // survives the change.
        void Build(Scene scene)
        {
            var musicObject = scene.CreateObject("Music");
            musicObject.Tag = MusicPlayer.ObjectTag;
            var musicSource = musicObject.AddComponent<AudioSource>(s => s.Volume = MusicVolume);
            musicObject.AddComponent<MusicPlayer>(p =>
            {
                p.mySource = musicSource;
                p.myMusic = SoundRooms.Clip("piece", musicSeconds);
                p.pauseSeed = seed;
            });
            var ambientObject = scene.CreateObject("Ambience");
            ambientObject.Tag = AmbientSound.ObjectTag;
            var ambientSource = ambientObject.AddComponent<AudioSource>(s => s.Volume = ambientVolume);
            var clips = new AudioClip?[recordings.Length];
            for (var i = 0; i < clips.Length; i++)
            {
                // The number in the name is the index in `recordings`, which lets tests read the
                // playing order from the names.
                clips[i] = SoundRooms.Clip("recording " + i, recordings[i]);
            }
            ambientObject.AddComponent<AmbientSound>(a =>
            {
                a.mySource = ambientSource;
                a.ambientSound = clips;
            });
        }
        Host = new HeadlessHost(
            new SceneList([new SceneDefinition("Room", Build), new SceneDefinition("Next room", Build)]),
            new HeadlessHostOptions { TextResources = new MemoryTextResources() });
        // The settings go in before the scene is loaded, so the players find them when they start;
        // stored later, they'd miss the start.
        Host.Runtime.Prefs.SetInt(ProgressKeys.Music, music);
        Host.Runtime.Prefs.SetInt(ProgressKeys.Ambient, ambient);
        Host.LoadScene("Room");
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Looked up at each access instead of being kept, so after a change of room it gives the
    /// player that lives on. A missing player throws here, close to the cause, rather than as a
    /// null later in a test.
    /// </summary>
    public MusicPlayer Music => LastingPlayers.FindLasting<MusicPlayer>(Host.Runtime) ?? throw new InvalidOperationException("no music player lives");

    public AmbientSound Ambience => LastingPlayers.FindLasting<AmbientSound>(Host.Runtime) ?? throw new InvalidOperationException("no ambience player lives");

    public float Clock => Host.Runtime.Clock.Time;

    public List<string> Played => SoundRooms.Played(Host);

    /// <summary>Runs frames until <paramref name="condition"/> holds, and returns how many it took.</summary>
    public int FramesUntil(Func<bool> condition, int maxFrames = 40_000)
    {
        // The condition is tested before a frame runs, so one that already holds returns 0 and
        // leaves the clock alone. The limit turns a condition that never comes true into a failed
        // test instead of an endless run.
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }
            Host.RunFrame();
        }
        throw new InvalidOperationException($"still waiting after {maxFrames} frames");
    }

    public void Dispose() => Host.Dispose();
}
