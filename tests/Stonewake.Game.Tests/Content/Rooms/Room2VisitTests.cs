using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Route;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>Each of the player's visits to the Well Court, played from the store the story leaves at its start.</summary>
public sealed class Room2VisitTests
{
    [Fact]
    public void The_first_visit_takes_the_camp_and_leaves_by_the_west_arch()
    {
        using var game = new RoomGame(Room2Stores.FromTheStairHall, Room2Scene.Name);

        Room2Walk.FirstVisit(game);

        LeftFor(game, "Room_3", Room2Viewpoints.WestPassage);
    }

    [Fact]
    public void With_the_iron_cog_the_cupboard_gives_up_the_balsam_oil()
    {
        using var game = new RoomGame(Room2Stores.WithTheIronCog, Room2Scene.Name);

        Room2Walk.VisitWithTheIronCog(game);

        game.AssertInTheBag(Room2Puzzles.FlaskItem);
        LeftFor(game, "Room_3", Room2Viewpoints.WestPassage);
    }

    [Fact]
    public void With_the_counterweight_and_the_sun_key_the_crane_chest_and_cauldron_give_the_jar_and_the_ring()
    {
        using var game = new RoomGame(Room2Stores.WithTheCounterweightAndTheSunKey, Room2Scene.Name);

        Room2Walk.VisitWithTheCounterweightAndTheSunKey(game);

        game.AssertInTheBag(Room2Puzzles.RingItem);
        LeftFor(game, "Room_3", Room2Viewpoints.WestPassage);
    }

    [Fact]
    public void With_the_hammer_the_arch_bursts_and_the_lift_key_takes_the_lift_down()
    {
        using var game = new RoomGame(Room2Stores.WithTheHammer, Room2Scene.Name);

        Room2Walk.VisitWithTheHammer(game);

        RodeFor(game, "Room_5");
    }

    [Fact]
    public void Late_the_counterweight_is_taken_back_out_of_the_cradle_for_the_galleries()
    {
        using var game = new RoomGame(Room2Stores.DownForTheCounterweight, Room2Scene.Name);

        Room2Walk.LateVisitForTheCounterweight(game);

        RodeFor(game, "Room_6");
    }

    [Fact]
    public void Once_the_rock_has_fallen_the_red_lens_lies_north_of_the_well()
    {
        using var game = new RoomGame(Room2Stores.DownForTheRedLens, Room2Scene.Name);

        Room2Walk.LateVisitForTheRedLens(game);

        game.AssertInTheBag(Room2Puzzles.LensItem);
        RodeFor(game, "Room_6");
    }

    // The walk out arrives in the next room once it is built; until then the player stays where the walk
    // ended, the view given back, and the only complaint is the room the game does not have yet.
    private static void LeftFor(RoomGame game, string scene, int exit)
    {
        if (RoomGame.IsBuilt(scene))
        {
            game.ArriveIn(scene);
            return;
        }
        game.Host.RunFrames(150);
        Assert.Equal(Room2Scene.Name, game.SceneName);
        Assert.Equal(exit, game.Here);
        Assert.False(game.Camera.lockInput);
        OnlyComplaintIsTheMissing(game, scene);
    }

    // The lift takes the player to the next room once it is built; until then the cabin comes back to the
    // court with the view, and the buttons, the bag and the view are given back.
    private static void RodeFor(RoomGame game, string scene)
    {
        var lift = game.Find(Room2Controllers.LiftName).GetComponent<HissGame>()!;
        var number = scene["Room_".Length..];
        if (RoomGame.IsBuilt(scene))
        {
            game.ArriveIn(scene);
            Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.JustVisitedRoom(number)));
            return;
        }
        Assert.True(lift.moveHiss, "the lift never set off");
        Assert.True(game.Host.RunUntil(() => !lift.moveHiss && !game.Camera.lockInput, maxFrames: 900), "the lift never came back");
        Assert.Equal(number, lift.myLevelLoader!.roomToLoad);
        Assert.Equal(Room2Scene.Name, game.SceneName);
        Assert.Equal(Room2LiftCabin.CabinOrigin, game.Find(Room2LiftCabin.CabinName).Transform.Position);
        Assert.Equal(game.Mover(Room2Viewpoints.LiftCabin).Pose.Position, game.Camera.Transform.Position);
        Assert.True(game.Inventory.Enabled);
        Assert.All(lift.buttonsInteractables, button => Assert.True(button!.Enabled));
        OnlyComplaintIsTheMissing(game, scene);
    }

    private static void OnlyComplaintIsTheMissing(RoomGame game, string scene)
    {
        var complaints = game.Complaints;
        Assert.NotEmpty(complaints);
        Assert.All(complaints, line => Assert.Contains($"\"{scene}\" is not in the scene list", line.Message, StringComparison.Ordinal));
        Assert.All(complaints, line => Assert.Equal(LogLevel.Warn, line.Level));
    }
}
