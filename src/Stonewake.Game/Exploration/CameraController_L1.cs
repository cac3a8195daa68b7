using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Audio;
using Stonewake.Game.Documents;
using Stonewake.Game.Interaction;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Exploration;

/// <summary>
/// The first-person camera of the main rooms and the place where every touch in the 3D view is read.
/// Each frame, in this order: spin the loading icon, note a press, act on a tap (<see cref="TapRouting"/>:
/// select a mover, walk to it on a second tap, press a part, pick something up, hear a remark), turn the
/// view while a finger drags, step back along the way on a pinch (<see cref="CameraGestures"/> reads both),
/// and glide on along a walk. Walks pass the tutorial's gate first (<see cref="TutorialGate"/>). It sits on
/// the object tagged "MainCamera", which room start places at the start mover's pose.
/// <para>
/// Through the inventory panel (<see cref="theInventoryScript"/>) it reaches the text panels, the letter
/// reader and the notes viewer: a press outside the interface hides the panel's large item preview, the
/// view stays still while an item is dragged out of it, picked-up items go into it, found letters open in
/// its reader and found notes go into its notes viewer. The in-game menu, the hint system and the teleport
/// panel are reached through this controller. Room changes go through <see cref="LevelLoader"/>.
/// </para>
/// </summary>
public sealed class CameraController_L1 : Component
{
    public const string ObjectTag = "MainCamera";
    public const string MoverTag = "Mover";
    public const string InteractableTag = "Interactable";
    public const string PressedDownInteractableTag = "PressedDownInteractable";

    /// <summary>The longest press, in seconds, that still counts as a tap.</summary>
    public const float TapSeconds = 0.2f;

    /// <summary>The history never holds more than this many movers after an append...</summary>
    public const int HistoryLimit = 15;

    /// <summary>...and drops this many of its oldest when it would.</summary>
    public const int HistoryDrop = 5;

    /// <summary>The note that comes with a remark in the bottom panel, and that remark's text.</summary>
    public const int NoteWithRemark = 8;

    public const int NoteRemarkText = 47;

    /// <summary>The letter that opens when a new game's first room starts.</summary>
    public const int FirstLetter = 1;

    /// <summary>Degrees per second the loading icon turns.</summary>
    public const float LoadingIconDegreesPerSecond = 100f;

    public const float FadeSeconds = 0.4f;

    /// <summary>Walking pace is tuned as 390 per target frame rate (6.5 at 60 frames a second).</summary>
    public const float WalkingPace = 390f;

    /// <summary>Closer than this to the pose, a walk has arrived.</summary>
    public const float ArrivalDistance = 0.0001f;

    public const float ArrivalSquaredDistance = 9.9999994e-11f;

    private const int DefaultFrameRate = 60;

    private PlayerSettings? _settings;

    // References, set on the camera template (the tutorial may also be found at start-up).
    public Camera? mainCamera;
    public SoundPlayer? mySoundPlayer;
    public TutorialScript? theTutorial;

    /// <summary>The inventory panel, and through it the text panels, the letter reader and the notes viewer.</summary>
    public InventoryScript_L1? theInventoryScript;

    /// <summary>Black full-screen image faded in before a room change.</summary>
    public UiImage? fadeBlackScreen;

    /// <summary>Shown and spun while a room change loads.</summary>
    public SceneObject? loadingIcon;

    /// <summary>Found at start-up: the mover parent of the object tagged "MoverParent".</summary>
    public MoverParent? theMoverParent;

    // Tuning, set on the camera template.
    public float dragginSpeed = 12f;
    public float rotationSpeed = 120f;

    /// <summary>The longest gap, in seconds, between the two taps of a double tap.</summary>
    public float doubleClickDeltaT = 0.4f;

    // Worked out at start-up; the in-game menu changes the last three through the setters below.
    public float screenWidth;
    public float screenHeight;
    public float minPinchDistance;
    public float walkingSpeedConstant;
    public float manualScrollSpeed;
    public float invertAxisX;
    public float invertAxisY;

    // The view is the anchor (startX yaw, startY pitch) plus the clamped offsets, all in degrees.
    public float startX;
    public float startY;
    public float inputX;
    public float inputY;
    public float minimumXRotation;
    public float maximumXRotation;
    public float minimumYRotation;
    public float maximumYRotation;

    // Input state.
    public float timePressedScreen;
    public bool pressedDownOnUIElement;
    public bool pressedDownOnInteractableObject;
    public SceneObject? objectHit;

    /// <summary>The mover selected by the last tap, or the one being walked to.</summary>
    public moverScript? lastMoverClicked;

    public float doubleClickMoverTimer;

    /// <summary>A walk or a full-screen panel owns the input: no turning and no pinching (taps still count).</summary>
    public bool lockInput;

    /// <summary>Set on the object; while true, taps and pinches are ignored.</summary>
    public bool anyMenuOpen;

    public bool movingCameraToNewMover;
    public float pinchDistance;
    public float pinchDistanceDelta;

    // Walking state.
    public float distanceToMover;
    public Quaternion rotationWhenStartingToMove = Quaternion.Identity;
    public float deltaSpeed;

    /// <summary>The movers walked to, oldest first; a pinch walks back along it.</summary>
    public readonly List<moverScript> visistedMovers = new(HistoryLimit + 1);

    public bool rotateLoadingIcon;

    #region Teleport panel

    /// <summary>The room's teleport panel; the in-game menu and the hint panel reach it here to close it when they open.</summary>
    public TeleportationScript? theTeleportationScript;

    #endregion

    /// <summary>The room's text panels, the inventory panel's.</summary>
    public MonologScript? TextPanels => theInventoryScript?.theMonologScript;

    /// <summary>The room's letter reader, the inventory panel's.</summary>
    public LetterScript? theLetterScript => theInventoryScript?.theLetterScript;

    protected override void OnStart()
    {
        minPinchDistance = Screen.Height / 25f;
        var frameRate = Time.TargetFrameRate;
        if (frameRate <= 0)
        {
            Log.Warn($"{this}: the target frame rate is not set ({frameRate}); walks are paced for {DefaultFrameRate}");
            frameRate = DefaultFrameRate;
        }
        walkingSpeedConstant = WalkingPace / frameRate;
        screenWidth = Screen.Width;
        screenHeight = Screen.Height;
        _settings = PlayerSettings.Of(Runtime);

        setScrollManualSpeed(GameSettings.Read(Prefs, ProgressKeys.ScrollSpeed));
        setInvertXAxisTo(GameSettings.Read(Prefs, ProgressKeys.InvertX));
        setInvertYAxisTo(GameSettings.Read(Prefs, ProgressKeys.InvertY));

        theMoverParent = RoomServices.Of(this).MoverParent;
        if (theMoverParent is null)
        {
            Log.Warn($"{this}: the room has no mover parent; walks will not switch the reachable movers");
        }

        if (theInventoryScript is null)
        {
            Log.Warn($"{this}: there is no inventory panel; nothing can be picked up, read or said");
        }

        updateStartingRotations();

        if (Prefs.GetInt(ProgressKeys.ShowFirstLetter) == 1)
        {
            theLetterScript?.openLetter(FirstLetter);
        }

        if (Prefs.GetInt(ProgressKeys.Tutorial) == 1 && theTutorial is null)
        {
            theTutorial = FindComponent<TutorialScript>();
        }

        mainCamera ??= GetComponent<Camera>();
        if (mainCamera is null)
        {
            Log.Warn($"{this}: there is no camera to cast taps from; taps and presses reach nothing");
        }
        else
        {
            mainCamera.Background = Color.Black;
        }
    }

    protected override void OnUpdate()
    {
        if (rotateLoadingIcon)
        {
            TurnLoadingIcon();
        }
        if (Input.PrimaryButtonPressed && !movingCameraToNewMover)
        {
            PressStep();
            timePressedScreen = Time.Time;
        }
        if (Input.PrimaryButtonReleased && IsTapAllowed())
        {
            TapDispatch();
        }
        if (CameraGestures.IsViewDragged(Input) && IsTurningAllowed())
        {
            TurnView();
        }
        if (CameraGestures.IsPinchDetected(Input, this) && IsPinchingAllowed())
        {
            justPinched();
        }
        if (movingCameraToNewMover)
        {
            moveCameraToSelectedMover();
        }
    }

    /// <summary>True when an interface element that catches the pointer is under it.</summary>
    public bool IsPointerOverUIObject() => Runtime.Ui.IsPointerOverElement(Runtime.Ui.PointerPosition);

    /// <summary>The first object a ray from the camera through the pointer meets, with no distance limit.</summary>
    public SceneObject? objectRayHits()
    {
        if (mainCamera is null)
        {
            return null;
        }
        var ray = mainCamera.ScreenPointToRay(Runtime.Ui.PointerPosition);
        return Runtime.Physics.Raycast(ray, out var hit) ? hit.SceneObject : null;
    }

    /// <summary>Anchors the view at the camera's present facing, with both offsets back to 0.</summary>
    public void updateStartingRotations()
    {
        var angles = Transform.EulerAngles;
        startX = angles.Y;
        startY = angles.X;
        inputX = 0f;
        inputY = 0f;
    }

    public void updateNewClampRotations(moverScript mover)
    {
        if (mover is null)
        {
            return;
        }
        minimumYRotation = mover.rot_Y_Min;
        maximumYRotation = mover.rot_Y_Max;
        minimumXRotation = mover.rot_X_Min;
        maximumXRotation = mover.rot_X_Max;
    }

    /// <summary>The look-speed setting 0 to 10 as a factor: 5 is 1, 0 is 0.25, 10 is 2.25.</summary>
    public void setScrollManualSpeed(int v)
    {
        var factor = ((v - 5) / 10f) + 1f;
        manualScrollSpeed = factor * factor;
    }

    public void setInvertXAxisTo(int value) => invertAxisX = value;

    public void setInvertYAxisTo(int value) => invertAxisY = value;

    public void lockAllInput() => lockInput = true;

    public void unlockInput() => lockInput = false;

    /// <summary>Moves the player to <paramref name="mover"/>, as a puzzle does after its solution.</summary>
    public void forceMoveToThisMover(moverScript mover, bool pinched)
    {
        lastMoverClicked = mover;
        lockInput = true;
        startWalkingTowardsMover(mover, pinched);
    }

    /// <summary>
    /// Begins a walk. The caller has set <see cref="lockInput"/>; a walk the tutorial does not allow yet
    /// only releases it again. A pinched walk goes back along the history and does not add to it.
    /// </summary>
    public void startWalkingTowardsMover(moverScript mover, bool pinched)
    {
        if (mover is null)
        {
            Log.Warn($"{this}: asked to walk to no mover");
            lockInput = false;
            return;
        }
        if (!TutorialGate.AllowsWalk(Prefs, mover, theTutorial))
        {
            lockInput = false;
            return;
        }
        if (!pinched)
        {
            saveThisMoverInList(mover);
            if (mover.purgeAllVisited)
            {
                purgeAllMovers();
            }
        }
        distanceToMover = calculateWalkingDistanceToMover(mover);
        rotationWhenStartingToMove = Transform.Rotation;
        deltaSpeed = 0f;
        movingCameraToNewMover = true;

        var parent = theMoverParent ?? mover.moverParent;
        if (parent is null)
        {
            Log.Warn($"{this}: no mover parent to tell about the walk to mover {mover.myID}");
        }
        else
        {
            parent.clickedThisMover(mover.myID);
        }
        if (mover.myLevelLoader is not null)
        {
            loadLevel(mover.myLevelLoader, mover.myLevelLoader.delayTime);
        }
    }

    /// <summary>Starts a room change: the loader changes the room after <paramref name="delay"/>, the screen darkens from half of it.</summary>
    public void loadLevel(LevelLoader loader, float delay)
    {
        if (loader is null)
        {
            Log.Warn($"{this}: a room change without a level loader does nothing");
            return;
        }
        if (!float.IsFinite(delay) || delay < 0f)
        {
            Log.Warn($"{this}: a room change delay of {delay} s is not usable; changing at once");
            delay = 0f;
        }
        loader.loadNextLevelIn(delay);
        Invoke(nameof(showLoading), delay);
        Invoke(nameof(fadeIn), delay * 0.5f);
    }

    /// <summary>Shows the loading icon and sets it spinning.</summary>
    public void showLoading()
    {
        rotateLoadingIcon = true;
        loadingIcon?.SetActive(true);
    }

    /// <summary>Switches the black overlay on, clear, and fades it to black.</summary>
    public void fadeIn()
    {
        if (fadeBlackScreen is null)
        {
            return;
        }
        fadeBlackScreen.SceneObject.SetActive(true);
        fadeBlackScreen.Enabled = true;
        fadeBlackScreen.SetFadeAlpha(0f);
        fadeBlackScreen.CrossFadeAlpha(1f, FadeSeconds, false);
    }

    /// <summary>
    /// A room change that cannot happen (the room is not there) gives the view back: no fade, no loading
    /// icon, input free again.
    /// </summary>
    public void cancelRoomChange()
    {
        CancelInvoke(nameof(showLoading));
        CancelInvoke(nameof(fadeIn));
        rotateLoadingIcon = false;
        loadingIcon?.SetActive(false);
        fadeBlackScreen?.SetFadeAlpha(0f);
        fadeBlackScreen?.SceneObject.SetActive(false);
        lockInput = false;
    }

    /// <summary>Walks back to the mover before the last one in the history, and forgets the last one.</summary>
    public void justPinched()
    {
        var count = visistedMovers.Count;
        if (count < 2)
        {
            return;
        }
        var previous = visistedMovers[count - 2];
        lastMoverClicked = previous;
        lockInput = true;
        startWalkingTowardsMover(previous, true);
        // Forgotten even when the tutorial refused the walk back.
        if (visistedMovers.Count > 0)
        {
            visistedMovers.RemoveAt(visistedMovers.Count - 1);
        }
    }

    /// <summary>Appends to the history, dropping its oldest entries when it grows too long.</summary>
    public void saveThisMoverInList(moverScript mover)
    {
        if (mover is null)
        {
            return;
        }
        visistedMovers.Add(mover);
        if (visistedMovers.Count > HistoryLimit)
        {
            visistedMovers.RemoveRange(0, HistoryDrop);
        }
    }

    public void purgeAllMovers() => visistedMovers.Clear();

    /// <summary>The walk has ended at <paramref name="mover"/>: its limits apply and the view is re-anchored.</summary>
    public void arrivedAtNewMoverPosition(moverScript mover)
    {
        if (mover is null)
        {
            return;
        }
        TutorialGate.Arrived(Prefs, mover, theTutorial);
        lockInput = false;
        movingCameraToNewMover = false;
        checkForNote(mover);
        updateNewClampRotations(mover);
        updateStartingRotations();
    }

    /// <summary>Gives the player the mover's note, if it has one; note 8 also brings a remark.</summary>
    public void checkForNote(moverScript mover)
    {
        if (mover is null || mover.noteID == 0)
        {
            return;
        }
        var notes = theInventoryScript?.theNoteScript;
        if (notes is null)
        {
            Log.Warn($"{this}: there is no notes viewer to give note {mover.noteID} to");
        }
        else
        {
            notes.addNote(mover.noteID);
        }
        if (mover.noteID == NoteWithRemark)
        {
            TextPanels?.incomingTextBottom(NoteRemarkText);
        }
    }

    public float calculateWalkingDistanceToMover(moverScript mover) =>
        mover is null ? 0f : Vector3.Distance(Transform.Position, mover.Pose.Position);

    /// <summary>One frame of the glide: it speeds up as it nears the pose while turning towards its facing.</summary>
    public void moveCameraToSelectedMover()
    {
        var mover = lastMoverClicked;
        if (mover is null || mover.IsDestroyed)
        {
            Log.Warn($"{this}: the mover being walked to is gone; the walk stops here");
            movingCameraToNewMover = false;
            lockInput = false;
            deltaSpeed = 0f;
            return;
        }
        var pose = mover.Pose;
        var target = pose.Position;
        var current = Transform.Position;
        var remaining = Vector3.Distance(current, target);
        deltaSpeed = remaining > 0f
            ? deltaSpeed + (walkingSpeedConstant * (10f / remaining) * (Time.DeltaTime * 0.015f))
            : 1f;
        var next = current + ((target - current) * MathUtil.Clamp01(deltaSpeed));
        Transform.Position = next;
        // A walk to the pose the camera already holds has nothing to turn along: it takes the facing at once.
        var turned = distanceToMover > 0f ? MathUtil.Clamp01(1f - (remaining / distanceToMover)) : 1f;
        Transform.Rotation = Quaternion.Slerp(rotationWhenStartingToMove, pose.Rotation, turned);
        // With reduced motion the glide is left out: the walk ends on its first frame.
        if (remaining < ArrivalDistance || Vector3.DistanceSquared(next, target) < ArrivalSquaredDistance || _settings is { ReducedMotion: true })
        {
            // Land exactly, so the view is anchored at the facing the room was made with.
            Transform.Position = target;
            Transform.Rotation = pose.Rotation;
            arrivedAtNewMoverPosition(mover);
            deltaSpeed = 0f;
        }
    }

    private void TurnLoadingIcon() =>
        loadingIcon?.Transform.Rotate(Vector3.UnitZ, LoadingIconDegreesPerSecond * Time.DeltaTime);

    private void PressStep()
    {
        pressedDownOnInteractableObject = false;
        pressedDownOnUIElement = IsPointerOverUIObject();
        if (!pressedDownOnUIElement)
        {
            theInventoryScript?.hideLargeItemPreview();
        }
        var pressed = objectRayHits();
        if (pressed is not null && (pressed.CompareTag(InteractableTag) || pressed.CompareTag(PressedDownInteractableTag)))
        {
            pressedDownOnInteractableObject = true;
        }
    }

    private bool IsTapAllowed() =>
        !anyMenuOpen
        && !IsPointerOverUIObject()
        && !movingCameraToNewMover
        && Time.Time - timePressedScreen <= TapSeconds;

    private void TapDispatch()
    {
        var hitObject = objectRayHits();
        // Tapping the sky keeps the selected mover, so it does not break a double tap.
        if (hitObject is not null)
        {
            TapRouting.Dispatch(this, hitObject, Time.Time);
        }
    }

    private bool IsTurningAllowed() =>
        !lockInput
        && !pressedDownOnUIElement
        && !pressedDownOnInteractableObject
        && Input.TouchCount <= 1
        && (theInventoryScript is null || theInventoryScript.draggingID == InventoryScript_L1.NotDragging);

    private void TurnView()
    {
        var turn = CameraGestures.TurnStep(Input, this);
        inputY = CameraGestures.ClampMinimumFirst(inputY + turn.Y, minimumYRotation, maximumYRotation);
        inputX = CameraGestures.ClampMinimumFirst(inputX + turn.X, minimumXRotation, maximumXRotation);
        Transform.Rotation = Euler.ToQuaternion(startY - inputY, startX + inputX, 0f);
    }

    private bool IsPinchingAllowed() =>
        !anyMenuOpen
        && !lockInput
        && !IsPointerOverUIObject()
        && !movingCameraToNewMover;
}
