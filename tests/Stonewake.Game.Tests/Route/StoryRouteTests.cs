using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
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
        ShowsThePlayTime(run, "Total playtime:");
    }

    [Fact]
    public void The_whole_story_plays_through_in_swedish_chosen_in_the_main_menu()
    {
        using var run = new RouteRun(languageButton: RouteRun.SwedishButton);
        Assert.Equal("Swedish", LocalizationService.Get(run.Game.Host.Runtime).Localization);

        run.Play(StoryRoute.Whole);
        run.Enter(FinalScene.Name);
        ShowsThePlayTime(run, "Total speltid:");
    }

    [Fact]
    public void The_whole_story_plays_through_quitting_at_every_room_change_and_going_on_from_continue()
    {
        using var run = new RouteRun(quitAtEveryRoomChange: true);

        run.Play(StoryRoute.Whole);
        run.Enter(FinalScene.Name);
        ShowsThePlayTime(run, "Total playtime:");
    }

    // The counter and the route's clock start and stop a frame or two apart at each press of New game,
    // Continue and Quit: far less than the seconds a game quit between two stores of the total used to lose.
    private const double FramesAroundThePresses = 0.5;

    // The final screen's total is the route's time on the fixed clock, in the game's language: the counter
    // stores what it holds as the player quits, so no restart loses play time.
    private static void ShowsThePlayTime(RouteRun run, string heading)
    {
        var shown = run.Game.Find(FinalScene.PlaytimeName).GetComponent<UiText>()!.Text;
        Assert.StartsWith(heading + "\n", shown, StringComparison.Ordinal);
        var played = run.PlayedSeconds;
        Assert.InRange(run.Game.Prefs.GetFloat(ProgressKeys.TimePlayed), played - FramesAroundThePresses, played + FramesAroundThePresses);
        var log = run.Game.Host.Log;
        var words = PlaytimeWords.Of(LocalizationService.Get(run.Game.Host.Runtime), log);
        string[] texts =
        [
            FinalMenuScript.PlaytimeText((float)(played - FramesAroundThePresses), words, log),
            FinalMenuScript.PlaytimeText((float)(played + FramesAroundThePresses), words, log),
        ];
        Assert.Contains(shown, texts);
    }
}
