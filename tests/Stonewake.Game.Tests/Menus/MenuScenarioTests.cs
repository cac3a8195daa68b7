/*
 * Plays one saved game across two runs that share a data folder: the first starts a game and walks
 * to mover 17, the second continues from there. The first is disposed before the second opens, so
 * the place can reach the second run only through the files.
 */
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Menus;

public sealed class MenuScenarioTests
{
    [Fact]
    public void A_new_game_walked_to_the_guardian_is_continued_there_after_the_game_is_closed_and_started_again()
    {
        using var folder = new TempFolder();
        using (var first = new MenuGame(dataFolder: folder.Path))
        {
            first.Press(MainMenuScene.NewGameButtonName);
            first.ArriveIn(Room1Scene.Name);
            Assert.Equal(0, first.Here);

            // A new game opens with the first letter; the room is free once it is put away.
            first.Press("Close letter button");
            first.WalkTo(17);
            Assert.Equal(17, first.Here);
        }

        using var second = new MenuGame(dataFolder: folder.Path);
        Assert.True(second.Shown(MainMenuScene.ContinueButtonName));

        second.Press(MainMenuScene.ContinueButtonName);
        second.ArriveIn(Room1Scene.Name);

        Assert.Equal(17, second.Here);
        // The mover number could be right with the camera elsewhere, so its position is compared
        // too.
        Assert.Equal(
            second.Host.Runtime.Scenes.FindWithTag(MoverParent.ObjectTag)!.GetComponent<MoverParent>()!.movers[17].Pose.Position,
            second.Camera.Transform.Position);
        Assert.Empty(second.Warnings);
    }
}
