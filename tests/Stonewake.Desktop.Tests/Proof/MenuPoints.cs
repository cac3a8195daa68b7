/*
 * Plays through the menu in two HeadlessHost instances that share one throwaway data folder and
 * reads each button's centre while that button is shown. The first host starts with no saved data
 * and plays New game into the first room, which leaves the folder with a game to continue. The
 * second then finds Continue and, after New game is pressed again, the Yes button of the question.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Ui;
using Stonewake.Game;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Menus;

namespace Stonewake.Desktop.Tests.Proof;

/// <summary>
/// Where the main menu's buttons are on the program's 1280x720 headless screen, found by building the
/// menu as the program does: on a first start, with a saved game, and with the new-game question open.
/// </summary>
internal sealed record MenuPoints(Vector2 NewGame, Vector2 Continue, Vector2 SureYes)
{
    public static MenuPoints Find()
    {
        var folder = Path.Combine(Path.GetTempPath(), "stonewake-menu-points", Guid.NewGuid().ToString("N"));
        try
        {
            Vector2 newGame;
            using (var first = Open(folder))
            {
                // The centre is read before the press, because the press leads out of the menu.
                newGame = CentreOf(first, MainMenuScene.NewGameButtonName);
                first.PressButton(MainMenuScene.NewGameButtonName);
                if (!first.RunUntil(() => first.Scene.Name == MainMenuScript.FirstRoom, maxFrames: 600))
                {
                    throw new InvalidOperationException("New game did not lead into the first room");
                }
            }
            using var saved = Open(folder);
            var continuePoint = CentreOf(saved, MainMenuScene.ContinueButtonName);
            saved.PressButton(MainMenuScene.NewGameButtonName);
            // Yes can be located only after the press above, since CentreOf throws for a button
            // that is not shown.
            return new MenuPoints(newGame, continuePoint, CentreOf(saved, MainMenuScene.YesButtonName));
        }
        finally
        {
            // Both hosts are disposed by now, as their using scopes end inside the try block.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static HeadlessHost Open(string folder)
    {
        var host = new HeadlessHost(GameScenes.CreateList(), new HeadlessHostOptions { DataFolder = folder });
        host.LoadScene(MainMenuScene.Name);
        host.RunFrames(2);
        return host;
    }

    private static Vector2 CentreOf(HeadlessHost host, string name)
    {
        var button = host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"the menu has no {name}");
        if (!button.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"{name} is not shown");
        }
        return button.GetComponent<UiRect>()!.ScreenRect.Center;
    }
}
