using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles.Machines;

/// <summary>
/// A lift cabin around the camera with its panel of three buttons (ids 1, 2, 3) 3 m ahead, riding with the
/// cabin; the lift's exit, and its chain loop. The lift stands in room <c>roomImIn</c>.
/// </summary>
public static class LiftRoom
{
    public const string Cabin = "Lift cabin";
    public const string Exit = "Lift exit";
    public const string Sounds = "Lift sounds";
    public const string Loop = Sounds + " loop";

    /// <summary>The rooms of the lift table, all loadable unless a test leaves one out.</summary>
    public static readonly string[] Rooms = ["2", "4", "5", "6"];

    public static readonly Vector3 CabinStart = new(0f, 0f, 2f);

    public static string Button(int id) => "Lift button " + id;

    public static Action<Scene> Build(int roomImIn, bool withExit = true) => scene =>
    {
        MachineRoomKit.Rig(scene);
        MachineRoomKit.Movers(scene);
        var puzzle = MachineRoomKit.Puzzle(scene);
        var cabin = scene.CreateObject(Cabin, CabinStart);
        var buttons = new Stonewake.Game.Interaction.InteractableReciever?[3];
        for (var id = 1; id <= 3; id++)
        {
            var button = MachineRoomKit.Pressable(scene, puzzle, Button(id), new Vector3((id - 2) * 0.4f, 1.2f, 3f), id);
            button.Transform.SetParent(cabin.Transform);
            buttons[id - 1] = button;
        }
        var exit = scene.CreateObject(Exit).AddComponent<LevelLoader>(l => l.roomToLoad = "Nowhere yet");
        var sounds = GateRoomKit.Sounds(scene, Sounds);
        puzzle.AddComponent<HissGame>(h =>
        {
            h.hiss = cabin;
            h.roomImIn = roomImIn;
            h.buttonsInteractables = buttons;
            h.myLevelLoader = withExit ? exit : null;
            h.mySoundPlayer = sounds;
        });
    };
}
