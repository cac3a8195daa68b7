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

        AssertNoComplaintButTheRoomsToCome(game);
    }

    [Fact]
    public void The_guardian_visit_trades_the_ring_for_the_hammer()
    {
        using var game = new RoomGame(Room4Stores.GuardianVisit, Room4Scene.Name);

        Room4Walk.GuardianVisit(game);

        AssertNoComplaintButTheRoomsToCome(game);
    }

    [Fact]
    public void The_pillar_shrine_visit_takes_the_dull_blue_gem_up_by_the_lift()
    {
        using var game = new RoomGame(Room4Stores.PillarShrineVisit, Room4Scene.Name);

        Room4Walk.PillarShrineVisit(game);
        game.Host.RunSeconds(4f);

        AssertNoComplaintButTheRoomsToCome(game);
    }

    [Fact]
    public void The_temple_visit_plays_from_the_lift_to_the_top_of_the_processional_stair()
    {
        using var game = new RoomGame(Room4Stores.TempleVisit, Room4Scene.Name);

        Room4Walk.TempleVisit(game);
        game.Host.RunFrames(150);

        AssertNoComplaintButTheRoomsToCome(game);
    }

    // The rooms still to be built log the way into them and the player stays; nothing else may complain.
    private static void AssertNoComplaintButTheRoomsToCome(RoomGame game) =>
        Assert.DoesNotContain(game.Complaints, l => !l.Message.Contains("is not in the scene list", StringComparison.Ordinal));
}
