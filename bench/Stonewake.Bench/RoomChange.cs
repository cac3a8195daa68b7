using Stonewake.Engine.Core;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;

namespace Stonewake.Bench;

/// <summary>
/// A way from one scene to the next as the player takes it, with the fade that is meant to hide it:
/// the menu's new game (its fade to black, then the load), a room's exit (the level loader's delay,
/// the screen darkening from half of it), the final screen's button back to the menu (no fade at all).
/// </summary>
internal sealed record RoomChange(string From, string To, string How)
{
    public static readonly RoomChange[] All =
    [
        new("MainMenu", "Room_1", "new game"),
        new("Room_1", "Room_2", "exit"),
        new("Room_2", "Room_1", "exit"),
        new("Room_2", "Room_3", "exit"),
        new("Room_3", "Room_4", "exit"),
        new("Room_4", "Room_3", "exit"),
        new("Room_7", "Room_4", "exit"),
        new("Room_Final", "MainMenu", "menu button"),
    ];

    public static RoomChange? Find(string from, string to) =>
        Array.Find(All, change => change.From == from && change.To == to);

    /// <summary>Starts the change; returns the seconds its fade is meant to cover (the wait before the load).</summary>
    public double Start(GameRuntime runtime)
    {
        switch (How)
        {
            case "new game":
                var menu = runtime.Scenes.FindComponent<MainMenuScript>() ?? throw new InvalidOperationException("no main menu");
                menu.clickedStartNewGame(false);
                return MainMenuScript.FadeSeconds;
            case "exit":
                var camera = runtime.Scenes.FindWithTag(CameraController_L1.ObjectTag)?.GetComponent<CameraController_L1>()
                    ?? throw new InvalidOperationException($"no camera in {From}");
                var loaders = new List<LevelLoader>();
                runtime.Scenes.FindComponents(loaders, includeInactive: true);
                var loader = loaders.Find(l => l.levelToLoad == To) ?? throw new InvalidOperationException($"no exit from {From} to {To}");
                camera.loadLevel(loader, loader.delayTime);
                return loader.delayTime;
            default:
                var final = runtime.Scenes.FindComponent<FinalMenuScript>() ?? throw new InvalidOperationException("no final screen");
                final.clickedMainMenu();
                return 0;
        }
    }
}
