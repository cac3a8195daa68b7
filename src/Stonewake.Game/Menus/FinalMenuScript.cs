using System.Globalization;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Menus;

/// <summary>
/// The final screen, after the portal of the last room: a congratulation, the total play time, the
/// scene's own plea for a review, and buttons to quit, go back to the menu or open the game's pages.
/// Its texts are fixed English texts.
/// </summary>
public sealed class FinalMenuScript : Component
{
    public const string TitleText = "Congratulations\nyou completed the game!";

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

    /// <summary>
    /// "Total playtime:" and, on the next line, whole hours, minutes and seconds of
    /// <paramref name="seconds"/>, each cut toward zero. A total that is not a sensible number of
    /// seconds shows as 0 and is logged.
    /// </summary>
    public static string PlaytimeText(float seconds, ILog log)
    {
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
            $"Total playtime:\n{hours} hours {minutes} minutes {wholeSeconds} seconds");
    }

    public void clickedQuit() => Runtime.Platform.Quit();

    public void clickedMyGames() => LinkOpener.Open(Runtime, GameLinks.MoreGames, linkNotice);

    public void clickedLeaveReview() => LinkOpener.Open(Runtime, GameLinks.Review, linkNotice);

    public void clickedMainMenu() => Runtime.Scenes.LoadScene(MainMenuScript.SceneName);

    protected override void OnCreate()
    {
        if (title is not null)
        {
            title.Text = TitleText;
        }
        if (playtimeText is not null)
        {
            // The counter stores its total only every few seconds; the screen shows the time to this moment.
            // A paused counter (the shortcut from the menu starts none) holds no newer figure than the store.
            if (PlayTimeCounter.FindLasting(Runtime) is { pause: false } counter)
            {
                counter.saveTime();
            }
            playtimeText.Text = PlaytimeText(Prefs.GetFloat(ProgressKeys.TimePlayed), Log);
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
}
