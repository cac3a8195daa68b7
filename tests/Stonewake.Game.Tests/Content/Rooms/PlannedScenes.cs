using Stonewake.Engine.Scenes;
using Stonewake.Game.Content.Rooms;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// The scene list as the room plan lays it out once every room is in (its section 2): the game's shipped
/// scenes at their places, and a bare stand-in, named as the plan names it, for each room still to come.
/// What hangs on a scene's position (the map's refusal in the crypt at 7) is seen here as it will be.
/// </summary>
public static class PlannedScenes
{
    /// <summary>The plan's scene list, in order: a scene's index here is its planned position.</summary>
    public static readonly string[] Order =
    [
        MainMenuScene.Name, Room1Scene.Name, Room2Scene.Name, "Room_3", "Room_4", "Room_5", "Room_6", Room7Scene.Name, "Room_8",
        Room12Scene.Name, FinalScene.Name,
    ];

    public static SceneList Create()
    {
        var shipped = GameScenes.CreateList();
        var scenes = new List<SceneDefinition>();
        foreach (var name in Order)
        {
            scenes.Add(Shipped(shipped, name) ?? new SceneDefinition(name, static scene => scene.CreateObject("Still to be built")));
        }
        return new SceneList(scenes);
    }

    private static SceneDefinition? Shipped(SceneList shipped, string name)
    {
        for (var i = 0; i < shipped.Count; i++)
        {
            if (shipped[i].Name == name)
            {
                return shipped[i];
            }
        }
        return null;
    }
}
