using System.Collections;
using Stonewake.Engine.Input;
using Stonewake.Engine.Routines;
using Stonewake.Engine.Ui;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Menus;

/// <summary>
/// The main menu: sets the default settings on the very first run, starts a new game (the settings
/// stay, all progress goes) or continues in the room entered last, and shows the credits and the help
/// panel. A room is entered behind a half-second fade to black. Two hidden tap counters: the title
/// jumps to the last room, the credits panel shows Maren's own sketch.
/// </summary>
public sealed class MainMenuScript : Component
{
    public const string SceneName = "MainMenu";
    public const string FirstRoom = "Room_1";
    public const string RoomPrefix = "Room_";
    public const string LastRoom = "Room_8";

    /// <summary>The side chamber outside the story, entered from the menu and left back to it.</summary>
    public const string WaterworksScene = "Room_12";

    /// <summary>The item the title shortcut hands over, so the last room can be played from its start.</summary>
    public const int LastRoomItem = 7;

    /// <summary>Taps on the title before the shortcut works, and on the credits before the sketch shows.</summary>
    public const int TitleTapsBeforeShortcut = 7;

    public const int CreditsTapsBeforeSketch = 5;

    public const float FadeSeconds = 0.5f;
    public const float LoadingIconDegreesPerSecond = 100f;

    /// <summary>The main buttons; entry 0 is Continue.</summary>
    public UiButton?[] mainButtons = [];

    public SceneObject? optionsPanel;
    public SceneObject? mainTitle;
    public SceneObject? creditsPanel;
    public SceneObject? areYouStuckPanel;
    public SceneObject? startNewGameSurePanel;

    /// <summary>Shows the address of a page the browser could not open.</summary>
    public LinkNotice? linkNotice;

    /// <summary>Clip 0 is the menu click.</summary>
    public SoundPlayer? theSoundPlayer;

    public UiImage? blackFader;
    public UiImage? loadingIcon;
    public PlayTimeCounter? thePlayTimeCounter;
    public int openFinalCounter;
    public int velmorCounter;

    /// <summary>The hidden sketch in the credits.</summary>
    public SceneObject? velmor;

    private Routine? _loading;

    /// <summary>The scene Continue leads to, or null when the saved game cannot be continued.</summary>
    public string? ContinueScene { get; private set; }

    /// <summary>True from the moment a room is asked for until it replaces the menu.</summary>
    public bool IsLoadingRoom => _loading is not null;

    protected override void OnCreate()
    {
        ProgressResets.RunFirstStartInitialisation(Prefs);
        ContinueScene = FindContinueScene();
        if (ContinueScene is null && mainButtons.Length > 0 && mainButtons[0] is { } continueButton)
        {
            continueButton.SceneObject.SetActive(false);
        }
        var counter = FindPlayTimeCounter();
        if (counter is not null)
        {
            thePlayTimeCounter = counter;
        }
        // Whichever way the player came back from the rooms, the seconds since the counter's last save count.
        thePlayTimeCounter?.saveRunningTime();
        thePlayTimeCounter?.pauseTiming();
    }

    protected override void OnUpdate()
    {
        if (loadingIcon is not null && loadingIcon.SceneObject.ActiveInHierarchy)
        {
            loadingIcon.Transform.Rotate(Vector3.UnitZ, LoadingIconDegreesPerSecond * Time.DeltaTime);
        }
        // The back key closes the help and the credits, and so does a press beside them on the backdrop.
        if (Input.GetKeyDown(Key.Escape) || (Input.PrimaryButtonPressed && !Runtime.Ui.IsPointerOverElement(Runtime.Ui.PointerPosition)))
        {
            areYouStuckPanel?.SetActive(false);
            creditsPanel?.SetActive(false);
        }
    }

    public void clickedStartNewGame(bool sureToStart)
    {
        if (IsLoadingRoom)
        {
            return;
        }
        if (Prefs.GetInt(ProgressKeys.StartedGame) == 1 && !sureToStart)
        {
            startNewGameSurePanel?.SetActive(true);
            creditsPanel?.SetActive(false);
            areYouStuckPanel?.SetActive(false);
            return;
        }
        ProgressResets.ResetForNewGame(Prefs);
        thePlayTimeCounter?.startTiming();
        loadThisRoom(FirstRoom);
    }

    public void clickedCancelNewGame() => startNewGameSurePanel?.SetActive(false);

    /// <summary>
    /// Into the Waterworks, behind the same fade as a room. The play-time counter stays paused there, and
    /// the saved game's last room and start place are left alone, so Continue still leads into the story.
    /// </summary>
    public void clickedWaterworks()
    {
        if (!IsLoadingRoom)
        {
            loadThisRoom(WaterworksScene);
        }
    }

    /// <summary>
    /// Continues in the room entered last. A saved room that is not among the game's scenes cannot be
    /// entered: the button is hidden then, and a call that comes anyway stays in the menu.
    /// </summary>
    public void clickedContinueGame()
    {
        if (IsLoadingRoom)
        {
            return;
        }
        var scene = FindContinueScene();
        if (scene is null)
        {
            return;
        }
        Click();
        thePlayTimeCounter?.startTiming();
        loadThisRoom(scene);
    }

    public void clickedCreditsButton()
    {
        Click();
        startNewGameSurePanel?.SetActive(false);
        areYouStuckPanel?.SetActive(false);
        Toggle(creditsPanel);
    }

    public void clickedAreYouStuckButton()
    {
        Click();
        creditsPanel?.SetActive(false);
        startNewGameSurePanel?.SetActive(false);
        Toggle(areYouStuckPanel);
    }

    public void justClickedOpenWalkthrough() => LinkOpener.Open(Runtime, GameLinks.Walkthrough, linkNotice);

    /// <summary>The settings page shows in the title's place, so the title steps aside while it is open.</summary>
    public void clickedSettings()
    {
        Click();
        areYouStuckPanel?.SetActive(false);
        creditsPanel?.SetActive(false);
        startNewGameSurePanel?.SetActive(false);
        Toggle(mainTitle);
    }

    public void clickedMoreGamesButton() => LinkOpener.Open(Runtime, GameLinks.MoreGames, linkNotice);

    public void clickedNewsButton() => LinkOpener.Open(Runtime, GameLinks.News, linkNotice);

    public void clickedQuitGame() => Runtime.Platform.Quit();

    /// <summary>A test jump: from the eighth tap on the title, straight into the last room with its item.</summary>
    public void clickedRemasterTitle()
    {
        openFinalCounter++;
        if (openFinalCounter <= TitleTapsBeforeShortcut)
        {
            return;
        }
        if (!Runtime.Scenes.List.Contains(LastRoom))
        {
            Log.Warn($"{this}: the title shortcut leads to {LastRoom}, which is not among the game's scenes yet; staying in the menu");
            return;
        }
        Prefs.SetInt(ProgressKeys.CollectedItem(LastRoomItem), 1);
        // The stored place may belong to another room; the last room is entered at its first mover.
        Prefs.SetInt(ProgressKeys.StartingLocation, 0);
        // The jump passes the first room's tutorial too: on a fresh game its gate would let a walk go only
        // to the fallen guardian, a mover the last room does not have, and the player could not move.
        Prefs.SetInt(TutorialGate.OpeningPuzzleKey, 1);
        Runtime.Scenes.LoadScene(LastRoom);
    }

    public void clickedCreditsVelmorPanel()
    {
        velmorCounter++;
        if (velmorCounter > CreditsTapsBeforeSketch)
        {
            velmor?.SetActive(true);
        }
    }

    public void loadThisRoom(string room)
    {
        startNewGameSurePanel?.SetActive(false);
        Click();
        if (!Runtime.Scenes.List.Contains(room))
        {
            Log.Warn($"{this}: there is no scene {room} to enter; staying in the menu");
            return;
        }
        loadingIcon?.SceneObject.SetActive(true);
        if (blackFader is not null)
        {
            blackFader.SceneObject.SetActive(true);
            blackFader.SetFadeAlpha(0f);
            blackFader.CrossFadeAlpha(1f, FadeSeconds, ignoreTimeScale: true);
        }
        _loading = StartRoutine(LoadNewScene(room));
    }

    private IEnumerator LoadNewScene(string roomName)
    {
        yield return new WaitRealSeconds(FadeSeconds);
        var operation = Runtime.Scenes.LoadSceneAsync(roomName);
        while (!operation.IsDone)
        {
            yield return null;
        }
        if (operation.Failed)
        {
            Log.Warn($"{this}: loading {roomName} failed; staying in the menu");
            blackFader?.SceneObject.SetActive(false);
            loadingIcon?.SceneObject.SetActive(false);
            _loading = null;
        }
    }

    /// <summary>
    /// "Room_" + the room entered last. A game that was begun but never reached its first room has no
    /// room stored: it continues where a new game starts.
    /// </summary>
    private string? FindContinueScene()
    {
        if (Prefs.GetInt(ProgressKeys.StartedGame) != 1)
        {
            return null;
        }
        var room = Prefs.GetString(ProgressKeys.LastRoomLoaded);
        var scene = room.Length == 0 ? FirstRoom : RoomPrefix + room;
        if (!Runtime.Scenes.List.Contains(scene))
        {
            Log.Warn($"{this}: the saved room \"{room}\" is not among the game's scenes; Continue is hidden");
            return null;
        }
        return scene;
    }

    // The counter that lives across loads wins over a newer copy that is still removing itself.
    private PlayTimeCounter? FindPlayTimeCounter()
    {
        var lasting = PlayTimeCounter.FindLasting(Runtime);
        if (lasting is not null)
        {
            return lasting;
        }
        var tagged = FindWithTag(PlayTimeCounter.ObjectTag)?.GetComponent<PlayTimeCounter>();
        return tagged is { IsDuplicate: false } ? tagged : null;
    }

    private void Click() => theSoundPlayer?.playThisClip(0);

    private static void Toggle(SceneObject? panel) => panel?.SetActive(!panel.ActiveSelf);
}
