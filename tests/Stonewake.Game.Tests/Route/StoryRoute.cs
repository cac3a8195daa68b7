using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Route;

/// <summary>
/// The whole story as the player plays it, visit by visit from the first room of a new game. Where one
/// visit ends at a lift or a door and the next starts in another room than it leads to, the way between is
/// a step of its own, made of the player's own presses and walks.
/// </summary>
public static class StoryRoute
{
    /// <summary>The first circle: from the stair foot of a new game to the arrival in the cistern by the well court's lift.</summary>
    public static IReadOnlyList<RouteStep> FirstCircle { get; } =
    [
        new("the stair hall, into the well court", Room1Scene.Name, [1], Room1Walk.FirstVisit),
        new("the well court, first visit", Room2Scene.Name, [], Room2Walk.FirstVisit),
        new("the drum hall, first visit", Room3Scene.Name, [2, 3], Room3Walk.FirstVisit, BuysAHint: true),
        new("the sun court, first visit", Room4Scene.Name, [4, 5, 6], Room4Walk.FirstVisit),
        new("the drum hall, across with the iron cog", Room3Scene.Name, [], Room3Walk.CrossToTheWellCourt),
        new("the well court with the iron cog", Room2Scene.Name, [7], Room2Walk.VisitWithTheIronCog),
        new("the drum hall with the balsam oil", Room3Scene.Name, [8, 9, 10], Room3Walk.SecondVisit),
        new("the well court with the counterweight and the sun key", Room2Scene.Name, [11, 12, 13], Room2Walk.VisitWithTheCounterweightAndTheSunKey, BuysAHint: true),
        new("the drum hall, across with the ring", Room3Scene.Name, [], Room3Walk.CrossToTheSunCourt),
        new("the sun court with the ring", Room4Scene.Name, [14], Room4Walk.GuardianVisit),
        new("the drum hall, across with the hammer", Room3Scene.Name, [], Room3Walk.CrossToTheWellCourt),
        new("the well court with the hammer", Room2Scene.Name, [15, 16], Room2Walk.VisitWithTheHammer),
    ];

    /// <summary>The deep rooms and the way on, from the arrival in the cistern through the portal to the final screen.</summary>
    public static IReadOnlyList<RouteStep> DeepRooms { get; } =
    [
        new("the cistern, first visit", Room5Scene.Name, [17, 18, 19, 20, 21, 22, 23], Room5Walk.FirstVisit),
        new("the crypt, first visit", Room7Scene.Name, [24, 25], Room7Walk.FirstVisit, BuysAHint: true),
        new("the sun court's lift on up to the galleries", Room4Scene.Name, [], RideUpFromTheSunCourt),
        new("the galleries, first visit", Room6Scene.Name, [26, 27, 28, 29, 30, 31], Room6Walk.FirstVisit),
        new("the well court for the counterweight", Room2Scene.Name, [], Room2Walk.LateVisitForTheCounterweight),
        new("the galleries with the counterweight", Room6Scene.Name, [], Room6Walk.SecondVisit),
        new("the well court for the red lens", Room2Scene.Name, [32], Room2Walk.LateVisitForTheRedLens),
        new("the galleries with the red lens", Room6Scene.Name, [33], Room6Walk.ThirdVisit),
        new("the well court, west to the drum hall", Room2Scene.Name, [], WestFromTheLift),
        new("the drum hall, across to the pillar gates", Room3Scene.Name, [], Room3Walk.CrossToTheSunCourt),
        new("the sun court's pillar shrine", Room4Scene.Name, [], Room4Walk.PillarShrineVisit),
        new("the galleries with the dull blue gem", Room6Scene.Name, [34], Room6Walk.FourthVisit),
        new("the cistern, through to the crypt", Room5Scene.Name, [], Room5Walk.ThroughToTheCrypt),
        new("the crypt with the charged blue gem", Room7Scene.Name, [35], Room7Walk.SecondVisit),
        new("the temple", Room4Scene.Name, [36, 37, 38, 39, 40, 41], Room4Walk.TempleVisit, BuysAHint: true),
        new("the obelisk sanctum, to the portal", Room8Scene.Name, [42, 43], Room8Walk.FirstVisit, BuysAHint: true),
    ];

    /// <summary>The story from the stair foot of a new game to its end.</summary>
    public static IReadOnlyList<RouteStep> Whole { get; } = [.. FirstCircle, .. DeepRooms];

    /// <summary>From the cabin the crypt's lift climbs to, its top button on up to the galleries.</summary>
    private static void RideUpFromTheSunCourt(Content.Rooms.RoomGame game)
    {
        Assert.Equal(Room4Viewpoints.LiftCabin, game.Here);
        Room4Walk.Tap(game, Room4CourtMachines.LiftButtonPrefix + HissTrips.Up);
    }

    /// <summary>Out of the lift cabin, round the well and through the west arch towards the drum hall.</summary>
    private static void WestFromTheLift(Content.Rooms.RoomGame game)
    {
        Assert.Equal(Room2Viewpoints.LiftCabin, game.Here);
        Room2Walk.WalkTo(game, Room2Viewpoints.BeforeTheArch);
        Room2Walk.WalkTo(game, Room2Viewpoints.WellNorth);
        Room2Walk.WalkTo(game, Room2Viewpoints.Cupboard);
        Room2Walk.WalkTo(game, Room2Viewpoints.WestArch);
        Room2Walk.WalkTo(game, Room2Viewpoints.WestPassage);
    }
}
