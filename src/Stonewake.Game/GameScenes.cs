using Stonewake.Game.Content.Rooms;

namespace Stonewake.Game;

/// <summary>The game's scenes in list order. The position of a scene in this list is its build index.</summary>
public static class GameScenes
{
    /// <summary>The scene the program opens with.</summary>
    public const string StartScene = VestibuleScene.Name;

    public static SceneList CreateList() => new(
    [
        new SceneDefinition(VestibuleScene.Name, VestibuleScene.Build),
    ]);
}
