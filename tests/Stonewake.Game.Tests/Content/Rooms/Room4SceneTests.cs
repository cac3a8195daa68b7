using Stonewake.Engine.Storage;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Route;
using V = Stonewake.Game.Content.Rooms.Builders.Room4Viewpoints;

namespace Stonewake.Game.Tests.Content.Rooms;

public sealed class Room4SceneTests
{
    [Fact]
    public void The_first_visit_plays_from_the_south_gate_to_the_way_back_to_the_drum_hall()
    {
        using var game = new RoomGame(Room4Stores.FirstVisit, Room4Scene.Name);

        Room4Walk.FirstVisit(game);

        Assert.DoesNotContain(game.Complaints, l => !l.Message.Contains("is not in the scene list", StringComparison.Ordinal));
    }
}
