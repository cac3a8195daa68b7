using Stonewake.Game.Content.Rooms;

namespace Stonewake.Game;

/// <summary>The game's scenes in list order. The position of a scene in this list is its build index.</summary>
public static class GameScenes
{
    /// <summary>The scene the program opens with.</summary>
    public const string StartScene = VestibuleScene.Name;

    /// <summary>
    /// Position 0 belongs to the main menu; until it is built the vestibule stands there, so the rooms
    /// already have the positions the teleport panel tests.
    /// </summary>
    public static SceneList CreateList() => new(
    [
        new SceneDefinition(VestibuleScene.Name, VestibuleScene.Build),
        new SceneDefinition(Room1Scene.Name, Room1Scene.Build),
    ]);
}
