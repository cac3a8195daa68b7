using System.Globalization;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Menus;

/// <summary>
/// The final screen, after the portal of the last room: a congratulation, the total play time, the
/// scene's own plea for a review, and buttons to quit, go back to the menu or open the game's pages.
/// The labels follow the language by their keys; the play time, made of numbers and words, is written
/// here, again whenever the language changes.
/// </summary>
public sealed class FinalMenuScript : Component
{
    /// <summary>A longer total than a century of play is a damaged store, not a player.</summary>
    public const float LongestPlayTime = 100f * 365f * 24f * 3600f;

    public UiText? title;
    public UiText? playtimeText;

    /// <summary>The scene's own request to leave a review.</summary>
    public UiText? beggingText;

    public Camera? cameraFinal;

    /// <summary>Shows the program's version in a corner.</summary>
    public UiText? versionText;

    /// <summary>Shows the address of a page the browser could not open.</summary>
    public LinkNotice? linkNotice;

    private LocalizationService? _service;
    private Action? _showPlaytime;
    private float _playedSeconds;

    /// <summary>
    /// "Total playtime:" and, on the next line, whole hours, minutes and seconds of
    /// <paramref name="seconds"/>, each cut toward zero. A total that is not a sensible number of
    /// seconds shows as 0 and is logged.
    /// </summary>
    public static string PlaytimeText(float seconds, ILog log) => PlaytimeText(seconds, PlaytimeWords.English, log);

    /// <summary>The play time as <see cref="PlaytimeText(float, ILog)"/> gives it, in the words of one language.</summary>
    public static string PlaytimeText(float seconds, PlaytimeWords words, ILog log)
    {
        ArgumentNullException.ThrowIfNull(words);
        ArgumentNullException.ThrowIfNull(log);
        if (!float.IsFinite(seconds) || seconds < 0f || seconds > LongestPlayTime)
        {
            log.Warn($"The stored play time {seconds.ToString(CultureInfo.InvariantCulture)} is not a number of seconds played; showing 0");
            seconds = 0f;
        }
        var hours = (int)(seconds / 3600f);
        var minutes = (int)((seconds / 60f) % 60f);
        var wholeSeconds = (int)(seconds % 60f);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{words.Heading}\n{hours} {(hours == 1 ? words.Hour : words.Hours)} {minutes} {(minutes == 1 ? words.Minute : words.Minutes)} {wholeSeconds} {(wholeSeconds == 1 ? words.Second : words.Seconds)}");
    }

    public void clickedQuit() => Runtime.Platform.Quit();

    public void clickedMyGames() => LinkOpener.Open(Runtime, GameLinks.MoreGames, linkNotice);

    public void clickedLeaveReview() => LinkOpener.Open(Runtime, GameLinks.Review, linkNotice);

    public void clickedMainMenu() => Runtime.Scenes.LoadScene(MainMenuScript.SceneName);

    protected override void OnCreate()
    {
        if (playtimeText is not null)
        {
            // The counter stores its total only every few seconds; the screen shows the time to this moment.
            // A paused counter (the shortcut from the menu starts none) holds no newer figure than the store.
            PlayTimeCounter.FindLasting(Runtime)?.saveRunningTime();
            _playedSeconds = Prefs.GetFloat(ProgressKeys.TimePlayed);
        }
        if (cameraFinal is not null)
        {
            cameraFinal.Background = Color.Black;
        }
        if (versionText is not null)
        {
            versionText.Text = "Version " + Runtime.Platform.VersionText;
        }
    }

    protected override void OnStart()
    {
        if (playtimeText is null)
        {
            return;
        }
        _service = LocalizationService.Get(Runtime);
        _showPlaytime ??= ShowPlaytime;
        _service.OnChangeLocalization += _showPlaytime;
        ShowPlaytime();
    }

    protected override void OnDestroy()
    {
        if (_service is not null && _showPlaytime is not null)
        {
            _service.OnChangeLocalization -= _showPlaytime;
            _service = null;
        }
    }

    // The total taken as the screen opened, so a change of language shows the same figure.
    private void ShowPlaytime()
    {
        if (playtimeText is not null && _service is not null)
        {
            playtimeText.Text = PlaytimeText(_playedSeconds, PlaytimeWords.Of(_service, Log), Log);
        }
    }
}
