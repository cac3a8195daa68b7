using Stonewake.Engine.Hosting;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Route;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms;

public sealed class NewGameToRoom2Tests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "stonewake-room2-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_new_game_plays_through_the_stair_hall_into_the_court_and_continues_there_after_quitting()
    {
        using (var game = new RoomGame(OpenMenu()))
        {
            game.Host.PressButton(MainMenuScene.NewGameButtonName);
            game.ArriveIn(Room1Scene.Name);

            // The tutorial as the player plays it, the crank dragged out of the bag onto the winch.
            Room1Walk.FirstVisit(game);
            Assert.Equal(Room2Viewpoints.Entrance, game.Here);
            Assert.Equal("2", game.Prefs.GetString(ProgressKeys.LastRoomLoaded));
            Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.JustVisitedRoom("2")));

            // One step into the court, to the well, where the room's checkpoint is.
            game.DoubleTapMover(Room2Viewpoints.CheckPointMover);
            Assert.Equal(Room2Viewpoints.CheckPointMover, game.Here);
            Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.CheckPoint(Room2Viewpoints.CheckPoint)));
            Assert.Empty(game.Complaints);
        }

        // Quit, start the program again on the same data, and continue.
        using var again = new RoomGame(OpenMenu());
        Assert.True(again.Find(MainMenuScene.ContinueButtonName).ActiveSelf, "the saved game offers no continue");
        again.Host.PressButton(MainMenuScene.ContinueButtonName);
        again.ArriveIn(Room2Scene.Name);

        Assert.Equal(Room2Viewpoints.CheckPointMover, again.Here);
        Assert.Equal(again.Mover(Room2Viewpoints.CheckPointMover).Pose.Position, again.Camera.Transform.Position);
        // The stair hall's progress came through the restart too: the grille up, the door open.
        Assert.Equal(1, again.Prefs.GetInt(ProgressKeys.PuzzleID(39)));
        Assert.Equal(1, again.Prefs.GetInt(ProgressKeys.PuzzleID(24)));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }

    private HeadlessHost OpenMenu()
    {
        var host = SharedRigPictures.LendTo(new HeadlessHost(GameScenes.CreateList(), new HeadlessHostOptions { DataFolder = _dataFolder }));
        host.LoadScene(MainMenuScene.Name);
        host.RunFrames(2);
        return host;
    }
}
