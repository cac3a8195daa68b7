using Stonewake.Game.Content.Rooms;

namespace Stonewake.Game;

/// <summary>The game's scenes in list order. The position of a scene in this list is its build index.</summary>
public static class GameScenes
{
    /// <summary>The scene the program opens with.</summary>
    public const string StartScene = MainMenuScene.Name;

    /// <summary>
    /// The main menu first, then the rooms built so far, the Waterworks and the final screen: the game's
    /// scenes and nothing else. The rooms still to come take their places between Room_2 and the last room;
    /// a way into one of them logs and stays.
    /// </summary>
    public static SceneList CreateList() => new(
    [
        new SceneDefinition(MainMenuScene.Name, MainMenuScene.Build),
        new SceneDefinition(Room1Scene.Name, Room1Scene.Build),
        new SceneDefinition(Room2Scene.Name, Room2Scene.Build),
        new SceneDefinition(Room8Scene.Name, Room8Scene.Build),
        new SceneDefinition(Room12Scene.Name, Room12Scene.Build),
        new SceneDefinition(FinalScene.Name, FinalScene.Build),
    ]);
}
