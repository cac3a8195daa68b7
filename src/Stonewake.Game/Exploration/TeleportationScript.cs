using System.Collections;
using System.Globalization;
using Stonewake.Engine.Input;
using Stonewake.Engine.Ui;

namespace Stonewake.Game.Exploration;

/// <summary>
/// The teleport panel: eight destinations, one per checkpoint (destination i belongs to checkpoint
/// i + 1). A destination whose checkpoint has not been reached is dimmed, untitled and does nothing; a
/// reached one loads its room at its mover. While the panel is open the camera's input is locked, and
/// a press anywhere outside the interface closes it. Two places hold the player: the crypt (scene list
/// position 7) always, and the temple (position 4) while the cable circuit is connected and the lever
/// stair is not yet out, because teleporting out there would strand the story.
/// While the panel is open the bag stays shut: opening the panel closes an open inventory and hides the
/// bag button, and closing it brings the button back.
/// </summary>
public sealed class TeleportationScript : Component, IRoomExits
{
    public const int DestinationCount = 8;

    /// <summary>The top-panel notice that teleporting is not possible here.</summary>
    public const int NotPossibleHereText = 59;

    /// <summary>Scene list positions of the crypt and of the temple.</summary>
    public const int CryptScenePosition = 7;

    public const int TempleScenePosition = 4;

    /// <summary>The cable circuit in the temple is connected.</summary>
    public const int CableCircuitPuzzle = 81;

    /// <summary>The lever stair out of the temple is down.</summary>
    public const int LeverStairPuzzle = 52;

    public static readonly Color UnreachedColor = new(0f, 0f, 0f, 0.6f);
    /// <summary>A reached destination is a warm stone button in the menus' look, its title in their light ink.</summary>
    public static readonly Color ReachedColor = new(0.2f, 0.15f, 0.1f, 1f);

    public SceneObject? teleportPanel;

    /// <summary>The room's camera controller; found by its tag when the panel starts if it is not set.</summary>
    public CameraController_L1? theMainCameraScript;

    /// <summary>One button image per destination, in destination order.</summary>
    public UiImage?[] teleportButtonImages = new UiImage?[DestinationCount];

    /// <summary>The destination names shown on the buttons.</summary>
    public UiText?[] teleportationTitles = new UiText?[DestinationCount];

    /// <summary>Per destination: the mover index in the destination room.</summary>
    public int[] moverIDs = [];

    /// <summary>Per destination: the destination room number.</summary>
    public int[] roomIDs = [];

    /// <summary>Per destination: its checkpoint has been reached (as of the last refresh).</summary>
    public bool[] visitedCheckPoints = new bool[DestinationCount];

    /// <summary>The room load in progress, once a destination was chosen.</summary>
    public SceneLoadOperation? loading;

    private static readonly string CableCircuitKey = ProgressKeys.PuzzleID(CableCircuitPuzzle);
    private static readonly string LeverStairKey = ProgressKeys.PuzzleID(LeverStairPuzzle);

    public bool IsOpen => teleportPanel is not null && teleportPanel.ActiveSelf;

    protected override void OnStart()
    {
        theMainCameraScript ??= RoomServices.Of(this).CameraController;
        if (theMainCameraScript is null)
        {
            Log.Warn($"{this}: there is no camera controller; the panel cannot lock the view or say why it refuses");
        }
    }

    protected override void OnUpdate()
    {
        var pressed = Input.PrimaryButtonPressed || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began);
        if (pressed && IsOpen && !Runtime.Ui.IsPointerOverElement(Runtime.Ui.PointerPosition))
        {
            closeTeleportationPanel();
        }
    }

    /// <summary>Every destination, reached or not.</summary>
    public void AddStops(List<RoomStop> stops)
    {
        ArgumentNullException.ThrowIfNull(stops);
        var count = Math.Min(roomIDs.Length, moverIDs.Length);
        for (var i = 0; i < count; i++)
        {
            stops.Add(new RoomStop(roomIDs[i].ToString(CultureInfo.InvariantCulture), moverIDs[i]));
        }
    }

    /// <summary>The map button: opens the panel with fresh destinations, or closes it when it is open.</summary>
    public void justClickedOpenTelerportation()
    {
        if (teleportPanel is null)
        {
            Log.Warn($"{this}: there is no panel to open");
            return;
        }
        if (teleportPanel.ActiveSelf)
        {
            closeTeleportationPanel();
            return;
        }
        teleportPanel.SetActive(true);
        loadInAllVisited();
        theMainCameraScript?.lockAllInput();
        var inventory = theMainCameraScript?.theInventoryScript;
        if (inventory is null)
        {
            return;
        }
        SetEnabled(inventory.inventoryBagButtonImage, false);
        if (inventory.inventoryIsOpen)
        {
            inventory.openOrCloseInventory();
        }
    }

    /// <summary>Closes the panel and gives the view and the bag back; the in-game menu and the hint panel call it when they open.</summary>
    public void closeTeleportationPanel()
    {
        teleportPanel?.SetActive(false);
        theMainCameraScript?.unlockInput();
        SetEnabled(theMainCameraScript?.theInventoryScript?.inventoryBagButtonImage, true);
    }

    /// <summary>Dims every destination, then lights and titles those whose checkpoint has been reached.</summary>
    public void loadInAllVisited()
    {
        for (var i = 0; i < DestinationCount; i++)
        {
            var image = i < teleportButtonImages.Length ? teleportButtonImages[i] : null;
            var title = i < teleportationTitles.Length ? teleportationTitles[i] : null;
            var reached = Prefs.GetInt(ProgressKeys.CheckPoint(i + 1)) == 1;
            if (image is not null)
            {
                image.Color = reached ? ReachedColor : UnreachedColor;
            }
            if (title is not null)
            {
                title.Enabled = reached;
            }
            if (i < visitedCheckPoints.Length)
            {
                visitedCheckPoints[i] = reached;
            }
        }
    }

    /// <summary>A destination button: loads its room at its mover, unless it is unreached or this place holds the player.</summary>
    public void justClickedThisTeleportation(int id)
    {
        if ((uint)id >= (uint)visitedCheckPoints.Length)
        {
            Log.Warn($"{this}: there is no destination {id} (0..{visitedCheckPoints.Length - 1})");
            return;
        }
        if (!visitedCheckPoints[id])
        {
            return;
        }
        if (IsHeldHere())
        {
            closeTeleportationPanel();
            var panels = theMainCameraScript?.TextPanels;
            if (panels is null)
            {
                Log.Warn($"{this}: no text panel to say that teleporting is not possible here");
                return;
            }
            panels.incomingTextTop(false, NotPossibleHereText, true, false);
            return;
        }
        if (id >= moverIDs.Length || id >= roomIDs.Length)
        {
            Log.Warn($"{this}: destination {id} has no room or mover set ({roomIDs.Length} rooms, {moverIDs.Length} movers); staying here");
            return;
        }
        if (loading is { IsDone: false })
        {
            return;
        }
        Prefs.SetInt(ProgressKeys.StartingLocation, moverIDs[id]);
        StartRoutine(LoadInBackground(LevelLoader.RoomScenePrefix + roomIDs[id].ToString(CultureInfo.InvariantCulture)));
    }

    private static void SetEnabled(UiImage? image, bool enabled)
    {
        if (image is not null)
        {
            image.Enabled = enabled;
        }
    }

    private bool IsHeldHere()
    {
        var position = Runtime.Scenes.ActiveScene.BuildIndex;
        return position == CryptScenePosition
            || (position == TempleScenePosition && Prefs.GetInt(CableCircuitKey) == 1 && Prefs.GetInt(LeverStairKey) == 0);
    }

    // The panel stays open until the new room replaces this one.
    private IEnumerator LoadInBackground(string scene)
    {
        var operation = Runtime.Scenes.LoadSceneAsync(scene);
        loading = operation;
        while (!operation.IsDone)
        {
            yield return null;
        }
    }
}
