using System.Numerics;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// A started headless room for one puzzle, built by the test (see <see cref="GateRoomKit"/>), with sound
/// effects on and the opening puzzle solved, so every sound is heard and camera walks are free. Keys can
/// be stored before the room is first entered, as a saved game has them.
/// </summary>
public sealed class GateRoom : IDisposable
{
    public const string RoomScene = "Room_Gates";
    public const string PuzzleObject = "Puzzle";
    public const float FrameTime = 1f / 60f;
    public const string ItemMessage = "JustGotCorrectItem";
    public const string PressMessage = "somethingInteractedWithMe";

    /// <param name="texts">The text tables the room reads; none by default.</param>
    public GateRoom(Action<Scene> build, float frameTime = FrameTime, ITextResources? texts = null, params int[] solvedKeys)
    {
        Host = new HeadlessHost(
            new SceneList([new SceneDefinition(RoomScene, build)]),
            new HeadlessHostOptions { TextResources = texts ?? new MemoryTextResources(), FrameTime = frameTime });
        Prefs.SetInt(ProgressKeys.SFXOn, 1);
        Prefs.SetInt(ProgressKeys.PuzzleID(77), 1);
        foreach (var id in solvedKeys)
        {
            Prefs.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
        Host.LoadScene(RoomScene);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public List<string> Played => ((NullAudioBackend)Host.Runtime.Audio).Played;

    public float FrameStep => Host.FrameTime;

    public T Puzzle<T>()
        where T : Component => Find(PuzzleObject).GetComponent<T>() ?? throw new InvalidOperationException($"the puzzle is no {typeof(T).Name}");

    public SceneObject Find(string name) =>
        Host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"the room has no {name}");

    public Transform Part(string name) => Find(name).Transform;

    public CameraController_L1 Camera => Find(GateRoomKit.CameraName).GetComponent<CameraController_L1>()!;

    public moverScript Mover(string name) => Find(name).GetComponentInChildren<moverScript>(includeInactive: true)!;

    public bool KeySet(int id) => Prefs.GetInt(ProgressKeys.PuzzleID(id)) == 1;

    /// <summary>As a waiting slot does it: its own key first, then the message to the puzzle.</summary>
    public bool PlaceItem(int slotId)
    {
        Prefs.SetInt(ProgressKeys.PuzzleID(slotId), 1);
        return Find(PuzzleObject).SendMessage(ItemMessage, slotId);
    }

    public bool Press(int partId) => Find(PuzzleObject).SendMessage(PressMessage, partId);

    /// <summary>Leaves the room and comes back, as walking out and in again does.</summary>
    public void Reload()
    {
        Host.LoadScene(RoomScene);
        Host.RunFrame();
    }

    public void Dispose() => Host.Dispose();
}
