using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Documents;
using Stonewake.Game.Menus;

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

    [Fact]
    public void The_whole_story_plays_through_in_english()
    {
        using var run = new RouteRun();

        run.Play(StoryRoute.Whole);
        run.Enter(FinalScene.Name);
        ShowsThePlayTime(run);
    }

    [Fact]
    public void The_whole_story_plays_through_in_swedish_chosen_in_the_main_menu()
    {
        using var run = new RouteRun(languageButton: RouteRun.SwedishButton);
        Assert.Equal("Swedish", LocalizationService.Get(run.Game.Host.Runtime).Localization);

        run.Play(StoryRoute.Whole);
        run.Enter(FinalScene.Name);
        ShowsThePlayTime(run);
    }

    [Fact]
    public void The_whole_story_plays_through_quitting_at_every_room_change_and_going_on_from_continue()
    {
        using var run = new RouteRun(quitAtEveryRoomChange: true);

        run.Play(StoryRoute.Whole);
        run.Enter(FinalScene.Name);
        ShowsThePlayTime(run);
    }

    // The final screen's total is the route's time on the fixed clock, in whole seconds. The counter stores
    // its total every few seconds, and a game quit between two stores does not count the seconds since the
    // last: each restart may leave out up to one interval.
    private static void ShowsThePlayTime(RouteRun run)
    {
        var shown = run.Game.Find(FinalScene.PlaytimeName).GetComponent<UiText>()!.Text;
        Assert.StartsWith("Total playtime:\n", shown, StringComparison.Ordinal);
        var longest = (int)run.PlayedSeconds;
        var shortest = (int)(run.PlayedSeconds - (run.Restarts * PlayTimeCounter.SaveInterval));
        var texts = new List<string>();
        for (var seconds = longest; seconds >= shortest; seconds--)
        {
            texts.Add(FinalMenuScript.PlaytimeText(seconds, run.Game.Host.Log));
        }
        Assert.Contains(shown, texts);
    }
}
