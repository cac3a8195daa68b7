using System.Collections;
using System.Globalization;
using System.Text;
using Stonewake.Engine.Ui;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Hints;

/// <summary>
/// The hint stone of a room: the player's hint credits, the hint that fits the progress, and the panel
/// through which credits buy the steps of that hint, from a nudge to the answer.
/// <para>
/// Credits: one grows every 45 seconds of play up to five (25 once the hidden glass sequence is tapped);
/// a step costs one. The count, the countdown and the number of hints used live in the store, so they
/// carry over from room to room. The active hint is never stored: it is the first milestone of
/// <see cref="HintTable"/> still open, worked out whenever it is needed; only the step reached and the
/// hint it belongs to are kept, so progress made between two openings starts the new hint afresh.
/// </para>
/// <para>
/// When created it reads the countdown; when it starts, the count and the ceiling. Every frame the
/// countdown runs below the ceiling (nothing else runs at the ceiling), then a press outside the
/// interface closes an open panel, as does the map opening over it. The countdown is stored when a
/// credit grows, when the panel opens, when the room is left, and at most once a second along with any
/// other save of the store, never with a write of the store of its own.
/// </para>
/// </summary>
public sealed class HintSystemScript : Component
{
    public const int NormalMaxHints = 5;
    public const int CheatMaxHints = 25;

    /// <summary>Seconds for a credit to grow: the value the object is made with, and the one in force once it starts.</summary>
    public const float CreatedTimeForNewHint = 60f;

    public const float TimeForNewHint = 45f;

    /// <summary>Game-clock seconds between two saves of the countdown.</summary>
    public const float SaveInterval = 1f;

    public const int CheatGlassCount = 15;

    // The panel's own wording, hint texts by number.
    public const int PromptText = 0;
    public const int NoCreditsPromptText = 1;
    public const int GiveHintLabel = 2;
    public const int OpenAddressLabel = 3;
    public const int DisabledLabel = 4;
    public const int AllowanceText = 5;
    public const int FullAllowanceText = 6;
    public const int WebAddressText = 12;
    public const int AllReceivedLabel = 372;

    /// <summary>The clue text shown when the panel is opened by picking up the amulet.</summary>
    public const int AmuletClue = 373;

    /// <summary>The ball machine's key, and the room whose ball machine solves itself when asked.</summary>
    public const int BallMachinePuzzle = 30;

    public const string BallMachineRoom = "4";

    public const float MainFadeSeconds = 0.25f;
    public const float PreviousFadeSeconds = 1.25f;

    /// <summary>The camera's shared "button click", played when the panel opens, closes or gives a step.</summary>
    public const int ClickClip = 3;

    public const float AmuletStartScale = 0.01f;

    /// <summary>The glasses to tap, in order, for the hint cheat: 0 the left glass, 1 the right.</summary>
    public static readonly int[] CheatSequence = [0, 1, 1, 0, 1, 0, 0, 1, 1, 1, 0, 1, 0, 0, 1];

    private static readonly string BallMachineKey = ProgressKeys.PuzzleID(BallMachinePuzzle);

    // Credits.
    public int currentAvailableHints;
    public int maxHints = NormalMaxHints;
    public float timeForNewHint = CreatedTimeForNewHint;
    public float timeUntilNewHint;
    public float saveHintTimeTimer;
    public bool hintActive;
    public int[] cheatSequenceCorrect = new int[CheatGlassCount];
    public int cheatCounter;
    public UiText? availableNrText;
    public UiText? availableTextDescription;
    public UiText? usedHintsText;
    public UiImage? availableTickerImage;

    /// <summary>The count of credits on the hint stone itself, so the player sees it without opening the panel.</summary>
    public UiText? hintStoneCountText;

    // The active hint.
    public int activeHintID;
    public int activeSubIndexHintID = -1;

    // The panel.
    public CanvasGroup? mainObjectCanvasGroup;
    public CanvasGroup? previousHintsCanvasGroup;
    public UiText? activeHintText;

    /// <summary>Shows the address of a walkthrough page the browser could not open.</summary>
    public LinkNotice? linkNotice;
    public UiText? previousHintText;
    public UiText? activeNrText;
    public UiButton? hintButton;
    public UiText? hintButtonText;
    public Color activeHintButtonTextColor = Color.White;
    public Color inActiveHintButtonTextColor = new(0.5f, 0.5f, 0.5f);
    public SceneObject? forceSolveButton;
    public bool currentlyActive;
    public bool fading;
    public SceneObject? amuletTemplate;
    public Vector3 offsetForAmuletInstantiation;
    public CameraController_L1? theCameraController;

    private HintTexts? _texts;
    private StringBuilder? _previous;
    private Routine? _mainFade;

    private HintTexts Texts => _texts ??= new HintTexts(LocalizationService.Get(Runtime), Log);

    private SceneObject? PanelObject => mainObjectCanvasGroup?.SceneObject;

    protected override void OnCreate() => timeUntilNewHint = Prefs.GetFloat(ProgressKeys.HintTimer);

    protected override void OnStart()
    {
        theCameraController ??= RoomServices.Of(this).CameraController;
        currentAvailableHints = Prefs.GetInt(ProgressKeys.HintsAvailable);
        maxHints = NormalMaxHints;
        timeForNewHint = TimeForNewHint;
        if (!float.IsFinite(timeUntilNewHint) || timeUntilNewHint > timeForNewHint)
        {
            Log.Warn($"{this}: the stored countdown {timeUntilNewHint} s is no time to the next hint; the next one grows now");
            timeUntilNewHint = 0f;
        }
        if (Prefs.GetInt(ProgressKeys.HintCheats) == 1)
        {
            maxHints = CheatMaxHints;
            for (var i = 0; i < CheatMaxHints; i++)
            {
                addHint();
            }
        }
        if (currentAvailableHints < 0 || currentAvailableHints > maxHints)
        {
            Log.Warn($"{this}: {currentAvailableHints} stored hints is outside 0 … {maxHints}; keeping {Math.Clamp(currentAvailableHints, 0, maxHints)}");
            changeNumberOfHints(0);
        }
        updateAvailableText();
    }

    protected override void OnUpdate()
    {
        if (currentAvailableHints < maxHints)
        {
            timeUntilNewHint -= Time.DeltaTime;
            if (timeUntilNewHint <= 0f)
            {
                addHint();
                timeUntilNewHint = timeForNewHint;
                saveCountdown();
            }
            if (availableTickerImage is not null)
            {
                availableTickerImage.FillAmount = 1f - (timeUntilNewHint / timeForNewHint);
            }
        }
        if (!currentlyActive)
        {
            return;
        }
        if (Input.PrimaryButtonPressed && !IsPointerOverUIObject())
        {
            closeMe();
        }
        // The map was opened over the panel: the map is the one the player wants now.
        else if (!fading && theCameraController?.theTeleportationScript is { IsOpen: true })
        {
            closeMe();
        }
    }

    // The countdown rides along, at most once a second, with a save the store makes anyway: saving it
    // on its own would write the whole store to disk every second in every room.
    protected override void OnLateUpdate()
    {
        if (currentAvailableHints < maxHints && Prefs.IsDirty && Time.Time > saveHintTimeTimer)
        {
            saveCountdown();
        }
    }

    // Leaving the room: the next room's hint stone goes on from here.
    protected override void OnDestroy()
    {
        if (currentAvailableHints < maxHints)
        {
            saveCountdown();
        }
        _texts?.Dispose();
    }

    #region Credits

    /// <summary>Grants one credit and refreshes the labels; a waiting panel shows its prompt again.</summary>
    public void addHint()
    {
        changeNumberOfHints(1);
        updateAvailableText();
        updateHintButton();
        if (!hintActive)
        {
            updateActiveHintText(0);
        }
    }

    /// <summary>+1 grants a credit, −1 spends one (and counts it as used); the count stays within 0 … the ceiling.</summary>
    public void changeNumberOfHints(int delta)
    {
        if (delta == -1 && currentAvailableHints > 0)
        {
            Prefs.SetInt(ProgressKeys.UsedHints, Prefs.GetInt(ProgressKeys.UsedHints) + 1);
        }
        currentAvailableHints = Math.Clamp(currentAvailableHints + delta, 0, maxHints);
        Prefs.SetInt(ProgressKeys.HintsAvailable, currentAvailableHints);
    }

    public void updateAvailableText()
    {
        var count = HintNumbers.Text(currentAvailableHints);
        if (availableNrText is not null)
        {
            availableNrText.Text = count;
        }
        if (hintStoneCountText is not null)
        {
            hintStoneCountText.Text = count;
        }
        if (availableTextDescription is not null)
        {
            availableTextDescription.Text = Texts.Hint(currentAvailableHints == maxHints ? FullAllowanceText : AllowanceText);
        }
    }

    /// <summary>Stores the countdown to the next credit ("HintTimer") and when it may next be stored.</summary>
    public void saveCountdown()
    {
        Prefs.SetFloat(ProgressKeys.HintTimer, timeUntilNewHint);
        saveHintTimeTimer = Time.Time + SaveInterval;
    }

    public void updateNrUsedHintText()
    {
        if (usedHintsText is not null)
        {
            usedHintsText.Text = HintNumbers.Text(Prefs.GetInt(ProgressKeys.UsedHints));
        }
    }

    /// <summary>
    /// One tap on a hidden glass. Fifteen right taps in a row raise the ceiling to 25 for good and fill the
    /// allowance; a wrong tap starts the count again (it does not count as the first glass).
    /// </summary>
    public void clickedCheatGlass(int id)
    {
        Log.Info($"Hint glass {id}");
        Array.Copy(CheatSequence, cheatSequenceCorrect, CheatGlassCount);
        if (id != cheatSequenceCorrect[cheatCounter])
        {
            cheatCounter = 0;
            return;
        }
        if (cheatCounter == CheatGlassCount - 1)
        {
            maxHints = CheatMaxHints;
            Prefs.SetInt(ProgressKeys.HintCheats, 1);
            for (var i = 0; i < CheatMaxHints; i++)
            {
                addHint();
            }
        }
        cheatCounter = (cheatCounter + 1) % CheatGlassCount;
    }

    #endregion

    #region The active hint

    /// <summary>The first milestone of the story not yet reached, or 76 when all are.</summary>
    public int findActiveHintID() => HintTable.FindActiveHint(Prefs);

    /// <summary>The clue of step <paramref name="subID"/> of a hint (past the last: the last) and the hint's number of steps.</summary>
    public (int TextID, int StepCount) getTextIDForHint(int hintID, int subID) => HintTable.TextIDForHint(hintID, subID, Prefs);

    public int findActiveSubIndexHintID() => Prefs.GetInt(ProgressKeys.ActiveSubIndexHintID);

    /// <summary>Clue text <paramref name="n"/> as shown.</summary>
    public string getText(int n) => Texts.Clue(n);

    /// <summary>Hint text <paramref name="n"/> (the panel's wording) as shown.</summary>
    public string getTextHintPrefix(int n) => Texts.Hint(n);

    /// <summary>The step last received is the last step of the active hint and a web address.</summary>
    public bool isTheLastReceivedHintAnURL() => LastReceivedWebAddress() is not null;

    /// <summary>The companion clue of the web address last received; 0 when there is none.</summary>
    public int getTextCodeHiddenAtTheEndOfURLOfActiveHint()
    {
        var address = LastReceivedWebAddress();
        if (address is null)
        {
            return 0;
        }
        if (!HintText.TryCompanion(address, out var companion))
        {
            Log.Warn($"{this}: the walkthrough clue {address} does not end in the three digits of its companion text; none is shown");
        }
        return companion;
    }

    // Refreshes the active hint and the stored position; the clue when it is a web address that ends the hint.
    private string? LastReceivedWebAddress()
    {
        activeHintID = findActiveHintID();
        activeSubIndexHintID = findActiveSubIndexHintID();
        if (activeSubIndexHintID == -1)
        {
            return null;
        }
        var (textID, count) = getTextIDForHint(activeHintID, activeSubIndexHintID);
        if (activeSubIndexHintID + 1 != count)
        {
            return null;
        }
        var text = getText(textID);
        return HintText.IsWebAddress(text) ? text : null;
    }

    #endregion

    #region The panel

    /// <summary>The hint stone: opens the panel, or closes it when it is open.</summary>
    public void clickedHintStone() => justClickedOpenHint(false);

    public void justClickedOpenHint(bool pickedUpAmulet)
    {
        if (fading)
        {
            return;
        }
        playClick();
        var panel = PanelObject;
        if (panel is null)
        {
            Log.Warn($"{this}: there is no panel to open");
            return;
        }
        if (panel.ActiveSelf)
        {
            closeMe();
            return;
        }
        currentlyActive = true;
        panel.SetActive(true);
        StartMainFade(true);
        justOpenedHintSystem(pickedUpAmulet);
        theCameraController?.theTeleportationScript?.closeTeleportationPanel();
    }

    public void closeMe()
    {
        if (PanelObject is { ActiveSelf: true })
        {
            StartMainFade(false);
            currentlyActive = false;
        }
    }

    public void justOpenedHintSystem(bool pickedUpAmulett)
    {
        activeSubIndexHintID = findActiveSubIndexHintID();
        activeHintID = findActiveHintID();
        forceSolveButton?.SetActive(false);
        if (Prefs.GetInt(ProgressKeys.LastActiveHintID) != activeHintID)
        {
            activeSubIndexHintID = -1;
            Prefs.SetInt(ProgressKeys.ActiveSubIndexHintID, -1);
        }
        Prefs.SetInt(ProgressKeys.LastActiveHintID, activeHintID);
        SetText(activeNrText, "");
        SetText(previousHintText, "");
        if (previousHintsCanvasGroup is not null)
        {
            previousHintsCanvasGroup.Alpha = 0f;
        }
        if (activeSubIndexHintID >= 0)
        {
            updatePreviousUpToThisSubIndex(activeHintID, activeSubIndexHintID, true);
        }
        hintActive = false;
        updateNrUsedHintText();
        currentAvailableHints = Prefs.GetInt(ProgressKeys.HintsAvailable);
        updateHintButton();
        if (currentAvailableHints < maxHints)
        {
            saveCountdown();
        }
        var stored = Prefs.GetFloat(ProgressKeys.HintTimer);
        timeUntilNewHint = stored <= 0.001f ? timeForNewHint : stored;
        updateAvailableText();
        updateActiveHintText(pickedUpAmulett ? AmuletClue : 0);
    }

    /// <summary>Lists the steps received before (web addresses left out), one empty line between two.</summary>
    public void updatePreviousUpToThisSubIndex(int hintID, int subIDMax, bool inclusive)
    {
        var list = _previous ??= new StringBuilder();
        list.Clear();
        var last = inclusive ? subIDMax : subIDMax - 1;
        for (var subID = 0; subID <= last; subID++)
        {
            var (textID, _) = getTextIDForHint(hintID, subID);
            forceSolveButton?.SetActive(hintID == HintTable.BallMachineHint && subID is 0 or 1);
            var text = getText(textID);
            if (HintText.IsWebAddress(text))
            {
                continue;
            }
            if (subID > 0)
            {
                list.Append("\n\n");
            }
            list.Append(text);
        }
        SetText(previousHintText, list.ToString());
        if (previousHintsCanvasGroup is not null && previousHintsCanvasGroup.Alpha <= 0.001f)
        {
            StartRoutine(fadePreviousPanel(true));
        }
    }

    /// <summary>0: the prompt (or, after a web-address step, that step again); else clue text <paramref name="textID"/>.</summary>
    public void updateActiveHintText(int textID)
    {
        if (textID == 0)
        {
            SetText(activeHintText, getTextHintPrefix(currentAvailableHints == 0 ? NoCreditsPromptText : PromptText));
            activeSubIndexHintID = findActiveSubIndexHintID();
            if (activeSubIndexHintID != -1 && isTheLastReceivedHintAnURL())
            {
                ShowWebAddressStep();
            }
            return;
        }
        var clue = getText(textID);
        if (!HintText.IsWebAddress(clue))
        {
            SetText(activeHintText, clue);
            return;
        }
        ShowWebAddressStep();
    }

    /// <summary>The button buys the next step, opens a walkthrough address, or is greyed out.</summary>
    public void updateHintButton()
    {
        activeSubIndexHintID = findActiveSubIndexHintID();
        if (activeSubIndexHintID == -1)
        {
            SetHintButton(currentAvailableHints > 0, currentAvailableHints > 0 ? GiveHintLabel : DisabledLabel);
            return;
        }
        var url = isTheLastReceivedHintAnURL();
        if (url)
        {
            SetHintButton(true, OpenAddressLabel);
        }
        var (_, count) = getTextIDForHint(activeHintID, activeSubIndexHintID);
        var allReceived = activeSubIndexHintID + 1 == count;
        if (!url && (allReceived || currentAvailableHints == 0))
        {
            SetHintButton(false, allReceived && currentAvailableHints > 0 ? AllReceivedLabel : DisabledLabel);
        }
        else if (!url)
        {
            SetHintButton(true, GiveHintLabel);
        }
    }

    /// <summary>The button: the next step for a credit, or the walkthrough when the last step is its address (free).</summary>
    public void justClickedGiveMeHintButton()
    {
        activeSubIndexHintID = findActiveSubIndexHintID();
        if (activeSubIndexHintID != -1)
        {
            forceSolveButton?.SetActive(activeHintID == HintTable.BallMachineHint && activeSubIndexHintID == 0);
            var address = LastReceivedWebAddress();
            if (address is not null)
            {
                LinkOpener.Open(Runtime, HintText.AddressOf(address), linkNotice);
                return;
            }
        }
        if (currentAvailableHints <= 0)
        {
            return;
        }
        choseToReceiveNewHint();
        playClick();
        changeNumberOfHints(-1);
        updateAvailableText();
        updateHintButton();
        updateNrUsedHintText();
    }

    public void choseToReceiveNewHint()
    {
        hintActive = true;
        activeHintID = findActiveHintID();
        var next = findActiveSubIndexHintID() + 1;
        var (textID, count) = getTextIDForHint(activeHintID, next);
        activeSubIndexHintID = Math.Clamp(next, 0, count - 1);
        Prefs.SetInt(ProgressKeys.ActiveSubIndexHintID, activeSubIndexHintID);
        updateActiveHintText(textID);
        SetText(activeNrText, string.Create(CultureInfo.InvariantCulture, $"{activeSubIndexHintID + 1} / {count}"));
        if (activeSubIndexHintID > 0)
        {
            updatePreviousUpToThisSubIndex(activeHintID, activeSubIndexHintID, false);
        }
    }

    /// <summary>
    /// The force-solve button: the ball machine counts as solved. In the sun court the machine itself
    /// opens its cupboard; anywhere else only its key is written, and the cupboard stands open on arrival.
    /// </summary>
    public void clickedForceSolveBouncer()
    {
        if (Prefs.GetInt(BallMachineKey) != 1)
        {
            if (RoomServices.Of(this).RoomStart?.roomID_string == BallMachineRoom)
            {
                var machine = Runtime.Scenes.FindComponent<IForceSolvable>();
                if (machine is null)
                {
                    Log.Warn($"{this}: room {BallMachineRoom} has no ball machine to solve; only its key is written");
                    Prefs.SetInt(BallMachineKey, 1);
                }
                else
                {
                    machine.forceSolve();
                }
            }
            else
            {
                Prefs.SetInt(BallMachineKey, 1);
            }
        }
        closeMe();
    }

    /// <summary>
    /// Sets a copy of the amulet one unit in front of the camera, facing it, and grows it to full size
    /// over a second. Picking it up opens the panel with the amulet's own text.
    /// </summary>
    public void spawnAmuletInFrontOfUser()
    {
        var camera = theCameraController?.Transform ?? RoomServices.Of(this).CameraObject?.Transform;
        if (amuletTemplate is null || camera is null)
        {
            Log.Warn($"{this}: {(amuletTemplate is null ? "there is no amulet to give" : "there is no camera to give the amulet in front of")}");
            return;
        }
        var amulet = Instantiate(amuletTemplate, camera.Position + camera.Forward, Quaternion.Identity);
        var finalSize = amuletTemplate.Transform.LocalScale;
        if (amulet.GetComponent<HintAmulet>() is { } pickUp)
        {
            pickUp.theHintSystem = this;
        }
        StartRoutine(resizeAmulet(finalSize, amulet.Transform));
        amulet.Transform.LookAt(camera.Position);
        amulet.Transform.Rotate(offsetForAmuletInstantiation, Space.Self);
    }

    public bool IsPointerOverUIObject() => Runtime.Ui.IsPointerOverElement(Runtime.Ui.PointerPosition);

    /// <summary>Fades the panel in or out over 0.25 s; a fade out hides it. Opening and closing wait for it.</summary>
    public IEnumerator fadeMainCanvasGroup(bool fadeIn)
    {
        fading = true;
        var group = mainObjectCanvasGroup;
        if (group is not null)
        {
            var fade = FadeGroup(group, fadeIn, MainFadeSeconds);
            while (fade.MoveNext())
            {
                yield return fade.Current;
            }
            if (!fadeIn)
            {
                group.SceneObject.SetActive(false);
            }
        }
        fading = false;
    }

    /// <summary>Fades the earlier steps in over 1.25 s.</summary>
    public IEnumerator fadePreviousPanel(bool fadeIn) =>
        previousHintsCanvasGroup is null ? Enumerable.Empty<object>().GetEnumerator() : FadeGroup(previousHintsCanvasGroup, fadeIn, PreviousFadeSeconds);

    /// <summary>Grows the amulet from a speck to <paramref name="finalSize"/>'s x on every axis over one second.</summary>
    public IEnumerator resizeAmulet(Vector3 finalSize, Transform amuletTransform)
    {
        ArgumentNullException.ThrowIfNull(amuletTransform);
        amuletTransform.LocalScale = new Vector3(AmuletStartScale);
        var t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime;
            if (amuletTransform.SceneObject.IsDestroyed)
            {
                yield break;
            }
            amuletTransform.LocalScale = new Vector3(AmuletStartScale + ((finalSize.X - AmuletStartScale) * Smooth(t)));
            yield return null;
        }
    }

    #endregion

    // One step a frame from the group's opacity (0 when fading in) to 1 or 0, eased at both ends; it
    // ends on the first frame that finds the time up.
    private IEnumerator FadeGroup(CanvasGroup group, bool fadeIn, float seconds)
    {
        if (fadeIn)
        {
            group.Alpha = 0f;
        }
        var start = group.Alpha;
        var target = fadeIn ? 1f : 0f;
        var t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime / seconds;
            group.Alpha = start + ((target - start) * Smooth(t));
            yield return null;
        }
    }

    // Eases in and out: 3u² − 2u³ for u clamped to 0 … 1.
    private static float Smooth(float t)
    {
        var u = MathUtil.Clamp01(t);
        return u * u * (3f - (2f * u));
    }

    private static void SetText(UiText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void SetHintButton(bool enabled, int label)
    {
        if (hintButton is not null)
        {
            hintButton.Interactable = enabled;
        }
        if (hintButtonText is not null)
        {
            hintButtonText.Text = getTextHintPrefix(label);
            hintButtonText.Color = enabled ? activeHintButtonTextColor : inActiveHintButtonTextColor;
        }
    }

    // The walkthrough step: the fixed wording, under its companion text when it has one.
    private void ShowWebAddressStep()
    {
        var companion = getTextCodeHiddenAtTheEndOfURLOfActiveHint();
        var wording = getTextHintPrefix(WebAddressText);
        SetText(activeHintText, companion == 0 ? wording : getText(companion) + "\n\n" + wording);
    }

    // One main fade at a time: a close while the panel still fades in takes over from where it stands.
    private void StartMainFade(bool fadeIn)
    {
        StopRoutine(_mainFade);
        _mainFade = StartRoutine(fadeMainCanvasGroup(fadeIn));
    }

    private void playClick() => RoomServices.Of(this).CameraSounds?.playThisClip(ClickClip);
}
