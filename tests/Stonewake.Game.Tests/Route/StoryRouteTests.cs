using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;

namespace Stonewake.Game.Tests.Route;

/// <summary>The story played from New game in the main menu, by the player's own input only.</summary>
public sealed class StoryRouteTests
{
    [Fact]
    public void The_first_circle_leads_from_new_game_round_the_first_rooms_down_the_lift_into_the_cistern()
    {
        using var run = new RouteRun();

        run.Play(StoryRoute.FirstCircle);
        run.Enter(Room5Scene.Name);

        Assert.Equal(Room5Viewpoints.LiftCabin, run.Game.Here);
    }
}
