using Stonewake.Game.Content.Rooms;

namespace Stonewake.Game;

/// <summary>The game's scenes in list order. The position of a scene in this list is its build index.</summary>
public static class GameScenes
{
    /// <summary>The scene the program opens with.</summary>
    public const string StartScene = MainMenuScene.Name;

    /// <summary>
    /// The main menu first, then the rooms built so far, the Waterworks and the final screen: the game's
    /// scenes and nothing else, in the order of the story. The rooms still to come take their places between
    /// the rooms around them; a way into one of them logs and stays. The compass refuses by position, so its
    /// refusals in the Sun Court (4) and the crypt (7) hold once every room is in.
    /// </summary>
    public static SceneList CreateList() => new(
    [
        new SceneDefinition(MainMenuScene.Name, MainMenuScene.Build),
        new SceneDefinition(Room1Scene.Name, Room1Scene.Build),
        new SceneDefinition(Room2Scene.Name, Room2Scene.Build),
        new SceneDefinition(Room3Scene.Name, Room3Scene.Build),
        new SceneDefinition(Room4Scene.Name, Room4Scene.Build),
        new SceneDefinition(Room5Scene.Name, Room5Scene.Build),
        new SceneDefinition(Room6Scene.Name, Room6Scene.Build),
        new SceneDefinition(Room7Scene.Name, Room7Scene.Build),
        new SceneDefinition(Room8Scene.Name, Room8Scene.Build),
        new SceneDefinition(Room12Scene.Name, Room12Scene.Build),
        new SceneDefinition(FinalScene.Name, FinalScene.Build),
    ]);
}
