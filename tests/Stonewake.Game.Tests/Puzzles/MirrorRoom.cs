using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Audio;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The dark hall with the sun shaft's bracket ahead of the camera: the ray's path of points down the hall
/// (as many as the test asks, of the five below), one streak more than the path needs (the spare must stay
/// dark), the darkness built at twice its unit size, the sunlight on the mirror (not shown), the hall's
/// drone, and mover 1 in the middle of the hall where the camera walks to watch.
/// </summary>
public static class MirrorRoom
{
    public const string Bracket = "Bracket";
    public const string Darkness = "Darkness";
    public const string Sunlight = "Sunlight on the mirror";
    public const string Drone = "Drone";
    public const string DroneClip = "drone";
    public const int MirrorItem = 18;
    public const int WatchMover = 1;

    public static readonly Vector3[] Path = [new(-1f, 2.5f, 4f), new(1f, 3f, 8f), new(-1f, 3f, 14f), new(1f, 3.5f, 20f), new(0f, 4f, 30f)];
    public static readonly Vector3 DarknessScale = new(2f, 2f, 2f);
    public static readonly Color RayColour = new(1f, 0.93f, 0.7f, 0.85f);

    public static readonly MoverRow[] Movers =
    [
        EventRoom.StandingPlace,
        new(WatchMover, "Cistern crossing", new Vector3(0f, 1.6f, 8f), Vector3.Zero, [0], LookLimits.Wide) { Condition = MirrorGame.PuzzleNumber },
    ];

    public static string Point(int i) => "Ray point " + i;

    public static string Streak(int i) => "Streak " + i;

    /// <summary>Seconds the ray takes along the first <paramref name="points"/> points at its pace.</summary>
    public static float RaySeconds(int points)
    {
        var length = 0f;
        for (var i = 1; i < points; i++)
        {
            length += Vector3.Distance(Path[i - 1], Path[i]);
        }
        return length / MirrorGame.RaySpeed;
    }

    public static Action<Scene> Build(int points) => scene =>
    {
        var puzzle = EventRoom.PuzzleHolder(scene, new Vector3(-1f, 2f, 4f));
        EventRoom.Slot(scene, Bracket, new Vector3(-0.5f, 1.5f, 4f), MirrorItem, MirrorGame.PuzzleNumber, puzzle);
        var path = new SceneObject?[points];
        var streaks = new SceneObject?[points];
        for (var i = 0; i < points; i++)
        {
            path[i] = scene.CreateObject(Point(i), Path[i]);
            // The streaks wait by the bracket until the ray needs them.
            var streak = scene.CreateObject(Streak(i), new Vector3(-0.5f, 1.5f, 4.5f));
            var line = streak.AddComponent<LineRenderer>(l =>
            {
                l.Unlit = true;
                l.Color = RayColour;
                l.Width = 0.12f;
            });
            streak.AddComponent<StreakTrail>(t =>
            {
                t.line = line;
                t.seconds = 0.4f;
            });
            streaks[i] = streak;
        }
        var darkness = scene.CreateObject(Darkness, new Vector3(0f, 2f, 14f));
        darkness.Transform.LocalScale = DarknessScale;
        var sunlight = scene.CreateObject(Sunlight, Path[0]);
        sunlight.SetActive(false);
        var droneObject = scene.CreateObject(Drone);
        var source = droneObject.AddComponent<AudioSource>(s =>
        {
            s.Clip = new AudioClip(DroneClip, new float[441], 44100);
            s.Loop = true;
        });
        var drone = droneObject.AddComponent<SoundLooper>(l =>
        {
            l.mySource = source;
            l.maxVolume = 0.8f;
            l.fadeInSpeed = 1f;
            l.fadeOutSpeed = 1f;
        });
        puzzle.AddComponent<MirrorGame>(g =>
        {
            g.trailPositions = path[..points];
            g.trailObject = streaks;
            g.darknessParticleSystem = darkness;
            g.mirrorSunParticles = sunlight;
            g.darkSoundLooper = drone;
            g.moverAfterPlacement = EventRoom.MoverOf(scene, WatchMover);
        });
    };
}
