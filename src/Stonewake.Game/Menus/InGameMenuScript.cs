using System.Globalization;
using Stonewake.Engine.Input;
using Stonewake.Engine.Ui;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Hints;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Menus;

/// <summary>
/// The menu behind a room's settings icon, and the settings page the main menu shares. The menu's main
/// page leads to the settings page, back to the main menu, or out of the game. The settings page holds
/// the switches for music, ambience, effects and the two inverted look directions, the look-speed
/// slider, and beside them the volume sliders, the text size and the reduced-motion switch. Every change
/// is stored at once and applied at once: to the camera controller, the music and ambience players,
/// the sound players (they read the store at each sound) and the texts that follow the text size.
/// <para>
/// Pages: 0 closed, 1 the main page, 2 the settings page. The back key steps one page back from the
/// settings page, and opens or closes the menu from the others; with the menu closed it first puts away
/// whatever else covers the room (the hint panel, a letter or the notes, the map, the bag), one per press. In the main menu the icon does nothing
/// and the page is opened by the main menu's own settings button; leaving it shows the title again.
/// </para>
/// </summary>
public sealed class InGameMenuScript : Component
{
    public const int Closed = 0;
    public const int MainPage = 1;
    public const int SettingsPage = 2;

    /// <summary>The controls card, reached from the main page (or from the hint panel); back leads to the main page.</summary>
    public const int ControlsPage = 3;

    public const int ClickClip = 0;
    public const int SliderClip = 1;

    public const int NormalScrollSpeed = 5;

    /// <summary>The whole menu: shown while it is open.</summary>
    public SceneObject? settingsContent;

    public SceneObject? mainButtonPanel;
    public SceneObject? optionsPanel;
    public SceneObject? saveAndExitFromOptionsButton;
    public UiSlider? scrollSlider;
    public UiText? scrollSpeedText;
    public UiToggle? xInvertToggle;
    public UiToggle? yInvertToggle;
    public UiToggle? musicToggle;
    public UiToggle? ambientToggle;
    public UiToggle? sfxToggle;

    // The added settings, beside the switches.
    public UiSlider? musicVolumeSlider;
    public UiText? musicVolumeText;
    public UiSlider? ambientVolumeSlider;
    public UiText? ambientVolumeText;
    public UiSlider? sfxVolumeSlider;
    public UiText? sfxVolumeText;

    /// <summary>Steps through <see cref="PlayerSettings.TextSizes"/>.</summary>
    public UiSlider? textSizeSlider;

    public UiText? textSizeText;
    public UiToggle? reducedMotionToggle;

    /// <summary>The controls card's page, and the card itself; absent in the main menu.</summary>
    public SceneObject? controlsPanel;

    public ControlsCard? controlsCard;

    /// <summary>Clip 0 the click, clip 1 the slider.</summary>
    public SoundPlayer? settingsUISound;

    /// <summary>Absent in the main menu.</summary>
    public CameraController_L1? theCameraController;

    public MusicPlayer? theMusicSound;
    public AmbientSound? theAmbientSound;
    public MainMenuScript? theMainMenu;

    public bool settingsOpen;
    public int currentPageOpen;

    private PlayerSettings? _settings;
    private HintSystemScript? _hints;

    private PlayerSettings Settings => _settings ??= PlayerSettings.Of(Runtime);

    private bool InMainMenu => Runtime.Scenes.ActiveScene.Name == MainMenuScript.SceneName;

    protected override void OnCreate()
    {
        // The controls are wired here, on the live menu, so a copy of the camera rig calls its own menu.
        Listen(musicToggle, MusicSwitched);
        Listen(ambientToggle, AmbientSwitched);
        Listen(sfxToggle, EffectsSwitched);
        Listen(xInvertToggle, InvertXSwitched);
        Listen(yInvertToggle, InvertYSwitched);
        Listen(reducedMotionToggle, ReducedMotionSwitched);
        Listen(scrollSlider, ScrollSlid);
        Listen(musicVolumeSlider, MusicVolumeSlid);
        Listen(ambientVolumeSlider, AmbientVolumeSlid);
        Listen(sfxVolumeSlider, EffectsVolumeSlid);
        Listen(textSizeSlider, TextSizeSlid);
    }

    protected override void OnStart()
    {
        theCameraController ??= RoomServices.Of(this).CameraController;
        _hints = FindComponent<HintSystemScript>();
        settingsContent?.SetActive(false);
        optionsPanel?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // While the card waits for a new key, every key (the back key too) is the card's.
        if (currentPageOpen == ControlsPage && controlsCard is { IsWaitingForKey: true })
        {
            controlsCard.captureKey(Input);
            return;
        }
        if (Input.GetKeyDown(Key.Escape) && !(currentPageOpen == Closed && closeWhatCoversTheRoom()))
        {
            backButtonIsPressed();
        }
    }

    /// <summary>
    /// Closes the topmost panel over the room, if one is open: the hint panel, then the letter reader or the
    /// notes, then the map, then the bag. True when something was closed.
    /// </summary>
    public bool closeWhatCoversTheRoom()
    {
        if (_hints is { currentlyActive: true })
        {
            _hints.closeMe();
            return true;
        }
        var inventory = theCameraController?.theInventoryScript;
        if (inventory is not null && (inventory.theLetterScript is { amIShowing: true } || inventory.theNoteScript is { amIShowing: true }))
        {
            inventory.closeLetterAndNotes();
            return true;
        }
        if (theCameraController?.theTeleportationScript is { IsOpen: true } map)
        {
            map.closeTeleportationPanel();
            return true;
        }
        if (inventory is { inventoryIsOpen: true })
        {
            inventory.openOrCloseInventory();
            return true;
        }
        return false;
    }

    /// <summary>The back key: one page back from the settings page and the controls card; from the others, the menu opens or closes.</summary>
    public void backButtonIsPressed()
    {
        if (currentPageOpen == ControlsPage)
        {
            justClickedBackFromControls();
            return;
        }
        if (currentPageOpen == SettingsPage)
        {
            currentPageOpen = MainPage;
            switchOptions(false);
            return;
        }
        justClickedSettingsButton();
    }

    /// <summary>The settings icon: opens the menu on its main page, or closes it.</summary>
    public void justClickedSettingsButton()
    {
        if (InMainMenu)
        {
            return;
        }
        playMySound(ClickClip);
        settingsOpen = !settingsOpen;
        settingsContent?.SetActive(settingsOpen);
        optionsPanel?.SetActive(false);
        controlsPanel?.SetActive(false);
        var inventory = RoomServices.Of(this).Inventory as InventoryScript_L1;
        if (settingsOpen)
        {
            currentPageOpen = MainPage;
            mainButtonPanel?.SetActive(true);
            SetEnabled(inventory?.teleportationIcon, false);
            var teleport = theCameraController?.theTeleportationScript;
            if (teleport is { IsOpen: true })
            {
                teleport.closeTeleportationPanel();
            }
        }
        else
        {
            currentPageOpen = Closed;
            SetEnabled(inventory?.teleportationIcon, true);
            inventory?.inventoryBagButtonImage?.SceneObject.SetActive(true);
        }
    }

    public void justClickedOptionsButton()
    {
        playMySound(ClickClip);
        currentPageOpen = SettingsPage;
        switchOptions(true);
    }

    /// <summary>The main page's controls button: the card with the present keys.</summary>
    public void justClickedControlsButton()
    {
        if (controlsPanel is null)
        {
            return;
        }
        playMySound(ClickClip);
        currentPageOpen = ControlsPage;
        mainButtonPanel?.SetActive(false);
        controlsPanel.SetActive(true);
        controlsCard?.refresh();
        // In the main menu the card takes the title's place, as the settings page does.
        theMainMenu ??= FindComponent<MainMenuScript>();
        theMainMenu?.mainTitle?.SetActive(false);
        theMainMenu?.areYouStuckPanel?.SetActive(false);
    }

    public void justClickedBackFromControls()
    {
        playMySound(ClickClip);
        controlsCard?.cancelWaiting();
        controlsPanel?.SetActive(false);
        if (InMainMenu)
        {
            currentPageOpen = Closed;
            theMainMenu?.mainTitle?.SetActive(true);
            return;
        }
        currentPageOpen = MainPage;
        mainButtonPanel?.SetActive(true);
    }

    /// <summary>The hint panel's controls button: the hint panel gives way to the menu, open on the card.</summary>
    public void openControlsCard()
    {
        _hints?.closeMe();
        if (!settingsOpen)
        {
            justClickedSettingsButton();
        }
        if (settingsOpen)
        {
            justClickedControlsButton();
        }
    }

    public void justClickedSaveAndExitFromOptionsMenu()
    {
        playMySound(ClickClip);
        currentPageOpen = MainPage;
        switchOptions(false);
    }

    /// <summary>Shows the settings page filled from the store, or goes back to the main page.</summary>
    public void switchOptions(bool open)
    {
        optionsPanel?.SetActive(open);
        mainButtonPanel?.SetActive(!open);
        if (!open)
        {
            saveAndExitFromOptionsButton?.SetActive(false);
            theMainMenu ??= FindComponent<MainMenuScript>();
            theMainMenu?.mainTitle?.SetActive(true);
            return;
        }
        saveAndExitFromOptionsButton?.SetActive(true);
        var scrollSpeed = Prefs.GetInt(ProgressKeys.ScrollSpeed);
        scrollSlider?.SetWithoutNotify(scrollSpeed);
        SetNumber(scrollSpeedText, scrollSpeed);
        xInvertToggle?.SetWithoutNotify(false);
        xInvertToggle?.SetWithoutNotify(Prefs.GetInt(ProgressKeys.InvertX) == 1);
        yInvertToggle?.SetWithoutNotify(false);
        yInvertToggle?.SetWithoutNotify(Prefs.GetInt(ProgressKeys.InvertY) == 1);
        musicToggle?.SetWithoutNotify(Prefs.GetInt(ProgressKeys.Music) == 1);
        ambientToggle?.SetWithoutNotify(Prefs.GetInt(ProgressKeys.Ambient) == 1);
        sfxToggle?.SetWithoutNotify(Prefs.GetInt(ProgressKeys.SFXOn) == 1);

        var settings = Settings;
        ShowPercent(musicVolumeSlider, musicVolumeText, settings.MusicVolumePercent);
        ShowPercent(ambientVolumeSlider, ambientVolumeText, settings.AmbientVolumePercent);
        ShowPercent(sfxVolumeSlider, sfxVolumeText, settings.EffectsVolumePercent);
        textSizeSlider?.SetWithoutNotify(settings.TextSizeStep);
        SetPercent(textSizeText, settings.TextSizePercent);
        reducedMotionToggle?.SetWithoutNotify(settings.ReducedMotion);
    }

    public void onValueChangedMusic(UiToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        PageClick();
        Prefs.SetInt(ProgressKeys.Music, toggle.IsOn ? 1 : 0);
        var music = FindMusic();
        if (toggle.IsOn)
        {
            music?.enable();
        }
        else
        {
            music?.disable();
        }
    }

    public void onValueChangedAmbient(UiToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        PageClick();
        Prefs.SetInt(ProgressKeys.Ambient, toggle.IsOn ? 1 : 0);
        var ambience = FindAmbience();
        if (toggle.IsOn)
        {
            ambience?.enabled();
        }
        else
        {
            ambience?.disable();
        }
    }

    /// <summary>Off is silent; on clicks after the setting is stored, so the click itself is heard.</summary>
    public void onValueChangeSFX(UiToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (!toggle.IsOn)
        {
            Prefs.SetInt(ProgressKeys.SFXOn, 0);
            return;
        }
        Prefs.SetInt(ProgressKeys.SFXOn, 1);
        PageClick();
    }

    public void onValueChangedSlider(UiSlider slider)
    {
        ArgumentNullException.ThrowIfNull(slider);
        PageSound(SliderClip);
        var value = (int)slider.Value;
        Prefs.SetInt(ProgressKeys.ScrollSpeed, value);
        theCameraController?.setScrollManualSpeed(value);
        SetNumber(scrollSpeedText, value);
    }

    public void onValueChangeInvertX(UiToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        PageClick();
        var value = toggle.IsOn ? 1 : -1;
        Prefs.SetInt(ProgressKeys.InvertX, value);
        theCameraController?.setInvertXAxisTo(value);
    }

    public void onValueChangeInvertY(UiToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        PageClick();
        var value = toggle.IsOn ? 1 : -1;
        Prefs.SetInt(ProgressKeys.InvertY, value);
        theCameraController?.setInvertYAxisTo(value);
    }

    public void onValueChangedMusicVolume(UiSlider slider)
    {
        ArgumentNullException.ThrowIfNull(slider);
        PageSound(SliderClip);
        Settings.SetMusicVolume((int)slider.Value);
        SetPercent(musicVolumeText, Settings.MusicVolumePercent);
        FindMusic()?.applyVolumeSetting();
    }

    public void onValueChangedAmbientVolume(UiSlider slider)
    {
        ArgumentNullException.ThrowIfNull(slider);
        PageSound(SliderClip);
        Settings.SetAmbientVolume((int)slider.Value);
        SetPercent(ambientVolumeText, Settings.AmbientVolumePercent);
        FindAmbience()?.applyVolumeSetting();
    }

    /// <summary>The effects volume reaches every sound player from its next sound; the slider's own sound already obeys it.</summary>
    public void onValueChangedEffectsVolume(UiSlider slider)
    {
        ArgumentNullException.ThrowIfNull(slider);
        Settings.SetEffectsVolume((int)slider.Value);
        SetPercent(sfxVolumeText, Settings.EffectsVolumePercent);
        PageSound(SliderClip);
    }

    public void onValueChangedTextSize(UiSlider slider)
    {
        ArgumentNullException.ThrowIfNull(slider);
        PageSound(SliderClip);
        var sizes = PlayerSettings.TextSizes;
        Settings.SetTextSize(sizes[Math.Clamp((int)slider.Value, 0, sizes.Length - 1)]);
        SetPercent(textSizeText, Settings.TextSizePercent);
    }

    public void onValueChangedReducedMotion(UiToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        PageClick();
        Settings.SetReducedMotion(toggle.IsOn);
    }

    /// <summary>The main menu stores the play time to this moment as it pauses the counter.</summary>
    public void justClickedMainMenuButton()
    {
        playMySound(ClickClip);
        Runtime.Scenes.LoadScene(MainMenuScript.SceneName);
    }

    /// <summary>Saves the store to disk first, the play time to this moment with it, so nothing of the last moments is lost.</summary>
    public void justClickedQuitButton()
    {
        playMySound(ClickClip);
        PlayTimeCounter.FindLasting(Runtime)?.saveRunningTime();
        Prefs.Flush();
        Runtime.Platform.Quit();
    }

    public void playMySound(int id) => settingsUISound?.playThisClip(id);

    private void PageClick() => PageSound(ClickClip);

    // Filling the page from the store makes no sound; only the player's own changes do.
    private void PageSound(int clip)
    {
        if (currentPageOpen == SettingsPage)
        {
            playMySound(clip);
        }
    }

    private MusicPlayer? FindMusic()
    {
        if (theMusicSound is null || theMusicSound.IsDestroyed)
        {
            theMusicSound = FindWithTag(MusicPlayer.ObjectTag)?.GetComponent<MusicPlayer>();
        }
        return theMusicSound;
    }

    private AmbientSound? FindAmbience()
    {
        if (theAmbientSound is null || theAmbientSound.IsDestroyed)
        {
            theAmbientSound = FindWithTag(AmbientSound.ObjectTag)?.GetComponent<AmbientSound>();
        }
        return theAmbientSound;
    }

    private void MusicSwitched(bool _) => onValueChangedMusic(musicToggle!);

    private void AmbientSwitched(bool _) => onValueChangedAmbient(ambientToggle!);

    private void EffectsSwitched(bool _) => onValueChangeSFX(sfxToggle!);

    private void InvertXSwitched(bool _) => onValueChangeInvertX(xInvertToggle!);

    private void InvertYSwitched(bool _) => onValueChangeInvertY(yInvertToggle!);

    private void ReducedMotionSwitched(bool _) => onValueChangedReducedMotion(reducedMotionToggle!);

    private void ScrollSlid(float _) => onValueChangedSlider(scrollSlider!);

    private void MusicVolumeSlid(float _) => onValueChangedMusicVolume(musicVolumeSlider!);

    private void AmbientVolumeSlid(float _) => onValueChangedAmbientVolume(ambientVolumeSlider!);

    private void EffectsVolumeSlid(float _) => onValueChangedEffectsVolume(sfxVolumeSlider!);

    private void TextSizeSlid(float _) => onValueChangedTextSize(textSizeSlider!);

    private static void Listen(UiToggle? toggle, Action<bool> handler)
    {
        if (toggle is not null)
        {
            toggle.ValueChanged += handler;
        }
    }

    private static void Listen(UiSlider? slider, Action<float> handler)
    {
        if (slider is not null)
        {
            slider.ValueChanged += handler;
        }
    }

    private static void ShowPercent(UiSlider? slider, UiText? text, int percent)
    {
        slider?.SetWithoutNotify(percent);
        SetPercent(text, percent);
    }

    private static void SetNumber(UiText? text, int value)
    {
        if (text is not null)
        {
            text.Text = value.ToString("F0", CultureInfo.InvariantCulture);
        }
    }

    private static void SetPercent(UiText? text, int percent)
    {
        if (text is not null)
        {
            text.Text = percent.ToString(CultureInfo.InvariantCulture) + " %";
        }
    }

    private static void SetEnabled(UiImage? image, bool enabled)
    {
        if (image is not null)
        {
            image.Enabled = enabled;
        }
    }
}
