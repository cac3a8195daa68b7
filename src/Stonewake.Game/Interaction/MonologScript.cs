using Stonewake.Engine.Ui;
using Stonewake.Game.Documents;

namespace Stonewake.Game.Interaction;

/// <summary>
/// The two text panels over the view: the top one for item names, tutorial steps and notices, the
/// bottom one for the explorer's remarks. Each closes by itself after its time; a tutorial text in
/// the top panel is kept for its time against ordinary hide requests.
/// </summary>
public sealed class MonologScript : Component
{
    /// <summary>Text 99 in the top panel shows nothing (it only sets or clears the tutorial protection).</summary>
    public const int NoText = 99;

    public const float TopSeconds = 9f;
    public const float TutorialSeconds = 45f;
    public const float BottomSeconds = 5f;

    public SceneObject? topTextBackground;
    public SceneObject? bottomTextBackground;
    public UiText? topText;
    public UiText? bottomText;

    public float closeTopTimer = float.PositiveInfinity;
    public float closeBottomTimer = float.PositiveInfinity;
    public bool tutorialShowing;

    protected override void OnCreate() => hideBottom();

    /// <summary>Shows text <paramref name="ID"/> ("item_" + ID or "key_" + ID) in the top panel.</summary>
    public void incomingTextTop(bool item, int ID, bool autoClose, bool tutorial)
    {
        tutorialShowing = tutorial;
        if (ID == NoText)
        {
            return;
        }
        ShowTop((item ? "item_" : "key_") + ID, autoClose, tutorial);
    }

    /// <summary>Shows the text under <paramref name="key"/> in the top panel, closing by itself after its time.</summary>
    public void showTopRemark(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        tutorialShowing = false;
        ShowTop(key, autoClose: true, tutorial: false);
    }

    private void ShowTop(string key, bool autoClose, bool tutorial)
    {
        topTextBackground?.SetActive(true);
        var text = LocalizationService.Get(Runtime).GetTextByKeyWithLocalize(key, Languages.English);
        if (topText is not null)
        {
            topText.Text = GameText.FormatWithoutArguments(text, key, Log);
        }
        closeTopTimer = !autoClose
            ? float.PositiveInfinity
            : Time.Time + (tutorial ? TutorialSeconds : TopSeconds);
    }

    /// <summary>Shows remark "key_" + <paramref name="ID"/> in the bottom panel for five seconds.</summary>
    public void incomingTextBottom(int ID) => showBottomRemark("key_" + ID);

    /// <summary>Shows the remark under <paramref name="key"/> in the bottom panel for five seconds.</summary>
    public void showBottomRemark(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        bottomTextBackground?.SetActive(true);
        var text = LocalizationService.Get(Runtime).GetTextByKeyWithLocalize(key, Languages.English);
        if (bottomText is not null)
        {
            bottomText.Text = GameText.FormatWithoutArguments(text, key, Log).Replace('-', ',');
        }
        closeBottomTimer = Time.Time + BottomSeconds;
    }

    /// <summary>Hides the top panel unless a tutorial text is showing.</summary>
    public void hideTop()
    {
        if (!tutorialShowing)
        {
            topTextBackground?.SetActive(false);
        }
    }

    public void forceStopShowingTop() => topTextBackground?.SetActive(false);

    public void hideBottom() => bottomTextBackground?.SetActive(false);

    protected override void OnUpdate()
    {
        var now = Time.Time;
        if (now > closeBottomTimer)
        {
            hideBottom();
            closeBottomTimer = float.PositiveInfinity;
        }
        if (now > closeTopTimer)
        {
            tutorialShowing = false;
            hideTop();
            closeTopTimer = float.PositiveInfinity;
        }
    }
}
