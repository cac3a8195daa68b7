using Stonewake.Engine.Audio;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles.Machines;

/// <summary>
/// A started headless room for one machine, built by the test with <see cref="MachineRoomKit"/>: sound
/// effects on, past the opening puzzle, the keys of <c>solvedKeys</c> stored before the room is first
/// entered, as a saved game has them. <c>otherRooms</c> are empty rooms of the scene list ("Room_" + number)
/// that a lift can load.
/// </summary>
public sealed class MachineRoom : IDisposable
{
    public const string RoomScene = "Room_Machines";
    public const string PuzzleObject = "Puzzle";
    public const float FrameTime = 1f / 60f;

    /// <summary>What the player says at a machine that lacks a part.</summary>
    public const string SomethingMissing = "Something is missing";

    /// <param name="englishTable">The English text table the room reads; by default one that holds only text 2.</param>
    public MachineRoom(Action<Scene> build, int[]? solvedKeys = null, string[]? otherRooms = null, float frameTime = FrameTime, string? englishTable = null)
    {
        var scenes = new List<SceneDefinition> { new(RoomScene, build) };
        foreach (var room in otherRooms ?? [])
        {
            scenes.Add(new SceneDefinition(LevelLoader.RoomScenePrefix + room, static scene => scene.CreateObject("Floor")));
        }
        var texts = new MemoryTextResources().Add("English", englishTable ?? "Key,Text\nkey_2," + SomethingMissing);
        Host = new HeadlessHost(new SceneList(scenes), new HeadlessHostOptions { TextResources = texts, FrameTime = frameTime });
        Prefs.SetInt(ProgressKeys.SFXOn, 1);
        Prefs.SetInt(ProgressKeys.PuzzleID(77), 1);
        foreach (var id in solvedKeys ?? [])
        {
            Prefs.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
        Host.LoadScene(RoomScene);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public float FrameStep => Host.FrameTime;

    /// <summary>Every clip started in the room, oldest first.</summary>
    public List<string> Played => ((NullAudioBackend)Host.Runtime.Audio).Played;

    public List<LogLine> Warnings => Host.Log.Lines.Where(static line => line.Level >= LogLevel.Warn).ToList();

    public CameraController_L1 Camera => Find(MachineRoomKit.CameraName).GetComponent<CameraController_L1>()!;

    public MonologScript Panels => Find(MachineRoomKit.PanelsName).GetComponent<MonologScript>()!;

    public T Puzzle<T>()
        where T : Component => Find(PuzzleObject).GetComponent<T>() ?? throw new InvalidOperationException($"the puzzle is no {typeof(T).Name}");

    public SceneObject Find(string name) =>
        Host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"the room has no {name}");

    public Transform Part(string name) => Find(name).Transform;

    public moverScript Mover(string name) => Find(name).GetComponent<moverScript>()!;

    public int Key(int id) => Prefs.GetInt(ProgressKeys.PuzzleID(id));

    /// <summary>As a waiting slot does it: its own key first, then the message to the puzzle.</summary>
    public bool PlaceItem(int slotId)
    {
        Prefs.SetInt(ProgressKeys.PuzzleID(slotId), 1);
        return Find(PuzzleObject).SendMessage(BossMessages.CorrectItem, slotId);
    }

    /// <summary>As a pick-up whose boss is the puzzle reports being taken.</summary>
    public bool TakeItem() => Find(PuzzleObject).SendMessage(BossMessages.TookItem, 1);

    public bool Press(int partId) => Find(PuzzleObject).SendMessage(BossMessages.Interacted, partId);

    /// <summary>A tap on the part as the player makes it: through the camera's ray to whatever it meets first.</summary>
    public void Tap(string partName) => Host.Tap(partName);

    /// <summary>Leaves the room and comes back, as walking out and in again does.</summary>
    public void Reload()
    {
        Host.LoadScene(RoomScene);
        Host.RunFrame();
    }

    public void Dispose() => Host.Dispose();
}
