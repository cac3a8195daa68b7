using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Hints;
using Stonewake.Game.Tests.Content.Rooms;
using Stonewake.Game.Tests.Hints;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Route;

/// <summary>
/// The story played from the main menu of a data folder of its own: New game (after the language button,
/// when one is named), then the route's steps one after another. With <c>quitAtEveryRoomChange</c> the
/// player quits from the in-game menu on arriving in each new room, starts the game again on the same data
/// and goes on from the main menu's Continue. A step that fails is named in the failure.
/// </summary>
public sealed class RouteRun : IDisposable
{
    /// <summary>The main menu's button that turns the game to Swedish.</summary>
    public const string SwedishButton = "Swedish button";

    private readonly string? _languageButton;
    private readonly bool _quitAtEveryRoomChange;
    private readonly TempFolder _data = new();
    private int _hintsMet;
    private RouteStep? _played;
    private double _earlierSessions;
    private double _sessionStart;

    public RouteRun(string? languageButton = null, bool quitAtEveryRoomChange = false)
    {
        _languageButton = languageButton;
        _quitAtEveryRoomChange = quitAtEveryRoomChange;
        Game = new RoomGame(OpenMenu());
        if (_languageButton is not null)
        {
            Game.Host.PressButton(_languageButton);
            Game.Host.RunFrame();
        }
        Game.Host.PressButton(MainMenuScene.NewGameButtonName);
        _sessionStart = Game.Host.Runtime.Clock.TimeAsDouble;
        Game.ArriveIn(Room1Scene.Name);
    }

    /// <summary>Seconds of the fixed game clock the route has been played, from New game, over every run of the game.</summary>
    public double PlayedSeconds => _earlierSessions + Game.Host.Runtime.Clock.TimeAsDouble - _sessionStart;

    public RoomGame Game { get; private set; }

    /// <summary>How many times the game was quit and started again.</summary>
    public int Restarts { get; private set; }

    /// <summary>Plays the steps in order, each from the room the one before it led to.</summary>
    public void Play(IReadOnlyList<RouteStep> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        foreach (var step in steps)
        {
            Enter(step.Scene);
            _played = step;
            try
            {
                if (step.BuysAHint)
                {
                    BuyAHint();
                }
                step.Play(Game);
            }
            catch (Exception failure)
            {
                throw new RouteStepException(step, Game.SceneName, Game.Here, failure);
            }
        }
    }

    /// <summary>
    /// Runs until <paramref name="scene"/> has opened, the last step's way out having led there, and checks
    /// the hints of the step: a milestone met on arriving (a room visited) counts for the step that led in.
    /// </summary>
    public void Enter(string scene)
    {
        try
        {
            var changed = Game.SceneName != scene;
            if (changed)
            {
                Game.ArriveIn(scene);
            }
            Assert.Empty(Game.Complaints);
            if (_played is not null)
            {
                CheckTheHints(_played);
            }
            if (changed && _quitAtEveryRoomChange)
            {
                QuitAndContinue(scene);
            }
        }
        catch (Exception failure) when (_played is not null)
        {
            throw new RouteStepException(_played, Game.SceneName, Game.Here, failure);
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        _data.Dispose();
    }

    // The settings icon, the menu's quit button; then a new program on the same data, and Continue.
    private void QuitAndContinue(string scene)
    {
        var here = Game.Here;
        Game.Host.PressButton(InGameMenuBuilder.IconName);
        Game.Host.RunFrames(20);
        Game.Host.PressButton(InGameMenuBuilder.QuitButtonName);
        Game.Host.RunFrame();
        _earlierSessions = PlayedSeconds;
        Game.Dispose();

        Game = new RoomGame(OpenMenu());
        Restarts++;
        Assert.True(Game.Find(MainMenuScene.ContinueButtonName).ActiveSelf, "the saved game offers no continue");
        Game.Host.PressButton(MainMenuScene.ContinueButtonName);
        _sessionStart = Game.Host.Runtime.Clock.TimeAsDouble;
        Game.ArriveIn(scene);
        Assert.Equal(here, Game.Here);
    }

    private HeadlessHost OpenMenu()
    {
        var host = SharedRigPictures.LendTo(new HeadlessHost(GameScenes.CreateList(), new HeadlessHostOptions { DataFolder = _data.Path }));
        host.LoadScene(MainMenuScene.Name);
        host.RunFrames(2);
        return host;
    }

    // Each milestone of the step is reached as the plan words it, and the hint the game gives now is the
    // plan's next one.
    private void CheckTheHints(RouteStep step)
    {
        foreach (var hint in step.Milestones)
        {
            Assert.True(RoomPlanHints.Row(hint).IsReached(Game.Prefs), $"the milestone of hint {hint} is not reached");
            _hintsMet = hint;
        }
        Assert.Equal(ExpectedHint(), HintTable.FindActiveHint(Game.Prefs));
    }

    private int ExpectedHint()
    {
        var rows = RoomPlanHints.All;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Hint == _hintsMet)
            {
                return rows[i + 1].Hint;
            }
        }
        return rows[0].Hint;
    }

    // The stone opened, one step bought: it is the active hint's, in the game's language, and it names what
    // the player can see from here (a clue of the milestone the player is heading for).
    private void BuyAHint()
    {
        var expected = ExpectedHint();
        Game.Host.PressButton(HintPanelBuilder.StoneButtonName);
        Game.Host.RunFrames(20);
        Game.Host.PressButton(HintPanelBuilder.HintButtonName);
        Game.Host.RunFrames(2);
        var hints = Game.Host.Runtime.Scenes.FindComponent<HintSystemScript>()!;
        Assert.Equal(expected, hints.activeHintID);
        var table = ShippedTables.Parse(Stonewake.Game.Documents.LocalizationService.Get(Game.Host.Runtime).Localization, new GameLog());
        var shown = hints.activeHintText!.Text;
        var clues = RoomPlanHints.Row(expected).AllClues().Select(c => HintText.Decode(table["clue_" + c], "clue_" + c, Game.Host.Log)).ToList();
        Assert.Contains(shown, clues);
        Game.Host.PressButton(HintPanelBuilder.StoneButtonName);
        Game.Host.RunFrames(20);
        Assert.False(hints.currentlyActive, "the stone did not close the hint panel");
    }
}
