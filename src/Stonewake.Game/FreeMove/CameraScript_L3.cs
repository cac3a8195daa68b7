using Stonewake.Engine.Audio;
using Stonewake.Engine.Input;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Manipulation;
using Stonewake.Game.Menus;

namespace Stonewake.Game.FreeMove;

/// <summary>
/// The camera of the free-move rooms, where the finger does everything: a swipe looks round (the view
/// follows the finger), two taps on a footprint within a second walk there, a pinch steps back along the
/// last five walks, a touch on a wheel, drum, slab or button starts turning, rolling, dragging or pressing
/// it, a tap picks things up and a release over something the explorer knows about makes a remark. An
/// item picture dragged out of the inventory bar follows the finger, turning solid over the place that
/// takes it. It also owns the screen's black fade, the loading icon and the zoom of photo mode.
/// <para>
/// Each frame, in this order: the loading icon and the zoom; then, unless input is locked, the dragged
/// picture follows the finger, an old first tap on a footprint expires, one of touch start, move or end is
/// handled, and the pinch; finally, locked or not, a walk glides on. It sits on the object tagged
/// "MainCamera" with its camera, its audio source and the room's text panels.
/// </para>
/// </summary>
public sealed class CameraScript_L3 : Component
{
    public const string ObjectTag = CameraController_L1.ObjectTag;

    /// <summary>The scene the way out leads to.</summary>
    public const string MenuScene = MainMenuScript.SceneName;

    public const int HistoryLength = 5;
    public const float DoubleTapSeconds = 1f;

    /// <summary>A pending first tap on a footprint is forgotten once the finger moves after this long.</summary>
    public const float MovingCancelsTapAfter = 0.1f;

    /// <summary>A touch that travelled this many screen heights is a swipe, not a tap.</summary>
    public const float SwipeDistance = 0.15f;

    public const float DefaultRotationSpeed = 2f;

    /// <summary>The bar fills the bottom fifth of the screen while open.</summary>
    public const float BarTopPercent = 20f;

    /// <summary>The bottom-left corner, where the bar's and the notepad's buttons sit, neither looks nor casts.</summary>
    public const float CornerRightPercent = 15f;

    public const float CornerTopPercent = 20f;

    /// <summary>The zoom slider lies in the top fifth while photo mode is on.</summary>
    public const float SliderBottomPercent = 80f;

    public const float ArrivalDistance = 1e-4f;
    public const float ArrivalDegrees = 0.1f;
    public const float SameRotationDot = 0.999999f;

    public const float FadeSeconds = 0.4f;
    public const float LoadingIconDegreesPerSecond = 100f;

    /// <summary>No item is being dragged.</summary>
    public const int NoItem = 999;

    public const float NormalFieldOfView = 60f;
    public const float PhotoFieldOfView = 70f;
    public const float FieldOfViewDegreesPerSecond = 70f;
    public const float SliderMinimumFieldOfView = 40f;
    public const float SliderFieldOfViewRange = 60f;

    /// <summary>The pinch remark of a room that has one.</summary>
    public const int PinchRoom = 18;

    public const int PinchRoomText = 164;

    public const int FinalText = 151;

    public const string SwipeLogLine = "Här är den nya swipe controllen";

    // Look limits, replaced on every walk.
    public float rotation_deltaAllowedToDragXMax;
    public float rotation_deltaAllowedToDragXMin;
    public float rotation_deltaAllowedToDragYMax;
    public float rotation_deltaAllowedToDragYMin;

    public float xStart;
    public float yStart;
    public float xAngle;
    public float yAngle;
    public float xAngTemp;
    public float yAngTemp;
    public Vector3 firstpoint;
    public Vector3 secondpoint;

    public bool hitNothing;
    public bool cancelRay;
    public SceneObject? objectHit;
    public float totalDistanceSwiped;
    public float screenHeight;

    public float doubleClickOnMoverTime = float.PositiveInfinity;
    public float doubleClickOnMoverdeltaTime;
    public SceneObject? moverClicked;

    /// <summary>The movers walked to, newest last; the first <see cref="moverCounter"/> entries count.</summary>
    public moverScript?[] lastMoverHit = new moverScript?[HistoryLength];

    public int moverCounter;

    public Vector3 targetPosition;
    public Quaternion targetRotation = Quaternion.Identity;
    public bool moveCamera;
    public bool rotateCamera;
    public float tSpeed;
    public float movingConstant = 1f;
    public float defaultRotationSpeed;
    public float currentRotationSpeed;

    public float minPinchDistance;
    public float pinchDistance;
    public float pinchDistanceDelta;
    public bool forceStopPinch;

    public bool locked;
    public int roomID;
    public bool sfxIsOn;

    public bool inventoryIsActive;
    public bool photoCameraIsActive;
    public bool galleryIsActive;
    public bool touchingSliderArea;

    /// <summary>Carries the inventory bar.</summary>
    public SceneObject? inventoryObject;

    /// <summary>The room's two text panels.</summary>
    public MonologScript? theMonologScript;

    public SceneObject? largeImageInventory;
    public UiImage? imageSpriteLarge;
    public SceneObject? myCanvas;
    public UiImage? fadeBlackScreen;
    public SceneObject? loadingIcon;
    public bool spinLoadingIcon;
    public AudioClip? usedItemSound;
    public AudioClip? pickedUpItemSound;
    public AudioSource? mySource;
    public Camera? thisCam;

    public bool dragImageFromInventory;
    public UiImage? itemImageBeingDragged;
    public int itemIDActive = NoItem;
    public int objectsIDThatIsCurrentlyBeingHit;
    public SceneObject? objectHitWhileDraggingInventoryItem;
    public bool itemIsAlignedOverCorrectObject;

    public UiSlider? fovSlider;
    public float fovTarget;
    public bool changeFov;

    private InventoryScript? _bar;
    private bool _loggedThisSwipe;

    /// <summary>The inventory bar on <see cref="inventoryObject"/>.</summary>
    public InventoryScript? Bar => _bar ??= inventoryObject?.GetComponent<InventoryScript>();

    /// <summary>The verdict on the place under the dragged item picture.</summary>
    public ItemDropVerdict DropVerdict => new(objectsIDThatIsCurrentlyBeingHit, itemIsAlignedOverCorrectObject, itemImageBeingDragged?.Color.A ?? ItemDropVerdict.FaintAlpha);

    /// <summary>A walk is under way: its position or its turn has not arrived yet.</summary>
    public bool IsWalking => moveCamera || rotateCamera;

    protected override void OnCreate()
    {
        doubleClickOnMoverdeltaTime = DoubleTapSeconds;
        defaultRotationSpeed = DefaultRotationSpeed;
        resetPinchMover();
        screenHeight = Screen.Height;
    }

    protected override void OnStart()
    {
        roomID = ReadRoomNumber();
        sfxIsOn = Prefs.GetInt(ProgressKeys.SFXOn) == 1;
        mySource ??= GetComponent<AudioSource>();
        thisCam ??= GetComponent<Camera>();
        if (thisCam is null)
        {
            Log.Warn($"{this}: there is no camera to look through; touches reach nothing");
        }
        var frameRate = Time.TargetFrameRate;
        if (frameRate <= 0)
        {
            Log.Warn($"{this}: the target frame rate is not set ({frameRate}); walks are paced for {ControllerScript.RoomFrameRate}");
            frameRate = ControllerScript.RoomFrameRate;
        }
        movingConstant = ControllerScript.RoomFrameRate / (float)frameRate;
        tSpeed = 0f;
        fadeOut();
        currentRotationSpeed = defaultRotationSpeed;
        minPinchDistance = Screen.Height / 25f;
        Prefs.SetInt(ProgressKeys.Reset, 0);
        xAngle = 0f;
        yAngle = 0f;
        doubleClickOnMoverTime = float.PositiveInfinity;
        var angles = Transform.EulerAngles;
        xStart = angles.Y;
        yStart = angles.X;
        Transform.Rotation = Euler.ToQuaternion(yStart, xStart, 0f);
        if (inventoryObject is not null && Bar is null)
        {
            Log.Warn($"{this}: {inventoryObject.Name} carries no inventory bar");
        }
        if (fovSlider is not null)
        {
            fovSlider.ValueChanged += _ => updateSliderFovValue();
        }
    }

    protected override void OnUpdate()
    {
        if (spinLoadingIcon)
        {
            loadingIcon?.Transform.Rotate(Vector3.UnitZ, LoadingIconDegreesPerSecond * Time.DeltaTime);
        }
        if (changeFov)
        {
            StepFieldOfView();
        }
        if (!locked)
        {
            if (dragImageFromInventory)
            {
                FollowFingerWithPicture();
            }
            ExpirePendingTap();
            if (IsTouchStart(out var start))
            {
                TouchStart(start);
            }
            else if (IsTouchMove(out var moved))
            {
                TouchMove(moved);
            }
            else if (IsTouchEnd(out var end))
            {
                TouchEnd(end);
            }
            Pinch();
            if (Input.GetKeyDown(Key.Escape))
            {
                Back();
            }
        }
        if (moveCamera)
        {
            WalkPosition();
        }
        if (rotateCamera)
        {
            WalkRotation();
        }
    }

    public void lockInput() => locked = true;

    public void unlockInput() => locked = false;

    /// <summary>Forgets the way back: the history is empty again.</summary>
    public void resetPinchMover()
    {
        lastMoverHit = new moverScript?[HistoryLength];
        moverCounter = 0;
    }

    /// <summary>Walks back to the mover before the last one walked to; the first mover of the visit is never reached so.</summary>
    public void justPinchedCorrectly()
    {
        if (IsWalking)
        {
            return;
        }
        if (moverCounter > 1)
        {
            moverCounter--;
            theMonologScript?.hideBottom();
            var previous = lastMoverHit[moverCounter - 1];
            if (previous is null || previous.IsDestroyed)
            {
                Log.Warn($"{this}: the mover to step back to is gone");
                return;
            }
            previous.SceneObject.SetActive(true);
            previous.justGotClicked();
            TakeMoverData(previous);
            objectHit = previous.SceneObject;
            moveCamera = true;
            rotateCamera = true;
            hitNothing = true;
        }
        else if (roomID == PinchRoom)
        {
            theMonologScript?.incomingTextBottom(PinchRoomText);
        }
    }

    #region Items and texts

    /// <summary>A bar button's picture starts following the finger, faint until it is over the place that takes it.</summary>
    public void instantiateImageFromInventory(int itemID_, UiImage itemImage_)
    {
        itemImageBeingDragged = itemImage_;
        itemIDActive = itemID_;
        dragImageFromInventory = true;
        SetPictureAlpha(ItemDropVerdict.FaintAlpha);
        objectsIDThatIsCurrentlyBeingHit = 0;
    }

    /// <summary>
    /// The player took item <paramref name="id_Pickup"/>: the pick-up records itself, the item goes into the
    /// bar, and a closed bar opens with the item's large picture.
    /// </summary>
    public void justPickedUpSomething(int id_Pickup, SceneObject? objectPickedUp)
    {
        PlayEffect(pickedUpItemSound);
        var bar = Bar;
        if (objectPickedUp is not null)
        {
            var collectable = objectPickedUp.GetComponent<CollectableScript>();
            if (collectable is null)
            {
                Log.Warn($"{objectPickedUp.Name} is tagged {FreeMoveTags.Collectable} but is no collectable");
            }
            else
            {
                collectable.SaveThatYouPickedMe();
            }
            if (imageSpriteLarge is not null && bar is not null)
            {
                imageSpriteLarge.Texture = bar.LargePicture(id_Pickup);
            }
        }
        if (bar is null)
        {
            Log.Warn($"{this}: there is no inventory bar to put item {id_Pickup} in");
            return;
        }
        bar.updateAndSaveInventoryCondition(id_Pickup);
        if (!inventoryIsActive && objectPickedUp is not null)
        {
            bar.pressedOpenInventory();
            showLargeImage();
            inventoryIsActive = true;
        }
    }

    public void manuallyRemoveItemFromInventory(int ID_) => Bar?.removeAndSaveInventoryCondition(ID_);

    /// <summary>A remark in the bottom panel; the bar closes for it.</summary>
    public void showBottomText(int key_ID)
    {
        theMonologScript?.incomingTextBottom(key_ID);
        closeInventory();
    }

    public void showFinalText() => showBottomText(FinalText);

    public void hideTopText() => theMonologScript?.hideTop();

    /// <summary>Top texts come from the bar and the photo scripts themselves; this asks for nothing.</summary>
    public void showTopText(bool item_, int key_ID, bool autoClose_)
    {
    }

    public void showLargeImage() => largeImageInventory?.SetActive(true);

    public void hideLargeImage() => largeImageInventory?.SetActive(false);

    public void closeInventory()
    {
        if (inventoryIsActive)
        {
            Bar?.pressedOpenInventory();
            inventoryIsActive = false;
        }
    }

    #endregion

    #region Overlays and leaving

    /// <summary>The screen starts black and clears over 0.4 s.</summary>
    public void fadeOut() => Fade(1f, 0f);

    /// <summary>The screen goes black over 0.4 s.</summary>
    public void fadeIn() => Fade(0f, 1f);

    /// <summary>The screen goes black at once, whatever the time asked for.</summary>
    public void fadeInWithTime(float time)
    {
        if (fadeBlackScreen is null)
        {
            return;
        }
        ShowOverlay();
        fadeBlackScreen.SetFadeAlpha(0f);
        fadeBlackScreen.SetFadeAlpha(1f);
    }

    public void turnOffBlack() => fadeBlackScreen?.SetFadeAlpha(0f);

    public void backbutton() => fadeIn();

    public void startLoading()
    {
        loadingIcon?.SetActive(true);
        spinLoadingIcon = true;
    }

    public void hideCanvas() => myCanvas?.SetActive(false);

    public void showCanvas() => myCanvas?.SetActive(true);

    /// <summary>
    /// Back to the main menu. A counter that is counting saves what it has; in a room reached from the menu
    /// it stands paused, and then the stored total is left as it is. Should the menu be missing, the view is
    /// given back instead of leaving the player behind a black screen.
    /// </summary>
    public void loadMain()
    {
        FindWithTag(PlayTimeCounter.ObjectTag)?.GetComponent<PlayTimeCounter>()?.saveRunningTime();
        if (!Runtime.Scenes.LoadScene(MenuScene))
        {
            spinLoadingIcon = false;
            loadingIcon?.SetActive(false);
            turnOffBlack();
            locked = false;
        }
    }

    #endregion

    #region Photo mode

    public void photoIsActivatedOrDeactivated() => photoCameraIsActive = !photoCameraIsActive;

    /// <summary>Entering photo mode zooms to 70°, leaving it returns to 60°.</summary>
    public void changeFovForPhoto()
    {
        changeFov = true;
        fovTarget = fovTarget == PhotoFieldOfView ? NormalFieldOfView : PhotoFieldOfView;
    }

    public void galleryIsActivatedOrDeactivated()
    {
        galleryIsActive = !galleryIsActive;
        if (!galleryIsActive)
        {
            Bar?.closedGallery();
        }
        else
        {
            photoCameraIsActive = false;
        }
    }

    public void galleryIsActivatedOrDeactivatedForceClose()
    {
        galleryIsActive = !galleryIsActive;
        if (!galleryIsActive)
        {
            Bar?.forceClosedGallery();
        }
        else
        {
            photoCameraIsActive = false;
        }
    }

    /// <summary>The zoom slider's handler: 0 is 40°, 0.5 is 70°, 1 is 100°; only in photo mode.</summary>
    public void updateSliderFovValue()
    {
        if (photoCameraIsActive && thisCam is not null && fovSlider is not null)
        {
            thisCam.FieldOfView = (fovSlider.Value * SliderFieldOfViewRange) + SliderMinimumFieldOfView;
        }
    }

    #endregion

    #region Touch phases

    private bool IsTouchStart(out Vector2 position)
    {
        if (Input.PrimaryButtonPressed)
        {
            position = Input.MousePosition;
            return true;
        }
        if (Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Began)
        {
            position = Input.GetTouch(0).Position;
            return true;
        }
        position = default;
        return false;
    }

    private bool IsTouchMove(out Touch touch)
    {
        if (Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Moved)
        {
            touch = Input.GetTouch(0);
            return true;
        }
        touch = default;
        return false;
    }

    private bool IsTouchEnd(out Vector2 position)
    {
        if (Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Ended)
        {
            position = Input.GetTouch(0).Position;
            return true;
        }
        if (Input.PrimaryButtonReleased)
        {
            position = Input.MousePosition;
            return true;
        }
        position = default;
        return false;
    }

    private void TouchStart(Vector2 position)
    {
        var (xPercent, yPercent) = Percent(position);
        _loggedThisSwipe = false;
        if (inventoryIsActive)
        {
            cancelRay = true;
            if (yPercent < BarTopPercent)
            {
                hitNothing = false;
            }
            else
            {
                closeInventory();
            }
        }
        else
        {
            cancelRay = false;
            if (xPercent < CornerRightPercent && yPercent < CornerTopPercent)
            {
                cancelRay = true;
            }
            else
            {
                firstpoint = new Vector3(position, 0f);
                xAngTemp = xAngle;
                yAngTemp = yAngle;
            }
        }
        if (IsWalking || galleryIsActive)
        {
            cancelRay = true;
        }
        touchingSliderArea = photoCameraIsActive && yPercent > SliderBottomPercent;
        if (!cancelRay && !photoCameraIsActive)
        {
            closeInventory();
            CastTouchRay(position);
        }
    }

    private void CastTouchRay(Vector2 position)
    {
        if (thisCam is null || !Runtime.Physics.Raycast(thisCam.ScreenPointToRay(position), out var hit))
        {
            hitNothing = true;
            return;
        }
        var target = hit.SceneObject;
        objectHit = target;
        hitNothing = false;
        switch (target.Tag)
        {
            case FreeMoveTags.Rotatable:
                Press(target.GetComponent<RotateObjectUsingTouch>(), target, static t => t.PressedMe());
                break;
            case FreeMoveTags.Rollable:
                Press(target.GetComponent<RollObjectUsingTouch>(), target, static t => t.PressedMe());
                break;
            case FreeMoveTags.Dragable:
                Press(target.GetComponent<DragObjectUsingTouch>(), target, static t => t.PressedMe());
                break;
            case FreeMoveTags.Button:
                Press(target.GetComponent<ButtonScript>(), target, static t => t.PressedMe());
                break;
            case FreeMoveTags.Interactable:
                break;
            case FreeMoveTags.WaitingForItem:
                hitNothing = true;
                break;
            case FreeMoveTags.Collectable:
                PickUp(target);
                break;
            case FreeMoveTags.Letter:
                PickUpLetter(target);
                break;
            case FreeMoveTags.CancelMovement:
                hitNothing = false;
                break;
            case FreeMoveTags.Mover when !Runtime.Ui.IsPointerOverElement(position):
                TapMover(target);
                break;
            default:
                hitNothing = true;
                break;
        }
    }

    private void Press<T>(T? manipulated, SceneObject target, Action<T> press)
        where T : Component
    {
        if (manipulated is null)
        {
            Log.Warn($"{target.Name} is tagged {target.Tag} but has no {typeof(T).Name}");
            return;
        }
        press(manipulated);
    }

    private void PickUp(SceneObject target)
    {
        doubleClickOnMoverTime = float.PositiveInfinity;
        var collectable = target.GetComponent<CollectableScript>();
        if (collectable is null)
        {
            Log.Warn($"{target.Name} is tagged {FreeMoveTags.Collectable} but is no collectable");
            return;
        }
        justPickedUpSomething(collectable.ID, target);
        Destroy(target);
    }

    private void PickUpLetter(SceneObject target)
    {
        var letter = target.GetComponent<LetterCollectableScript>();
        if (letter is null)
        {
            Log.Warn($"{target.Name} is tagged {FreeMoveTags.Letter} but is no letter");
            return;
        }
        Bar?.incomingLetterFromCamera(letter.letterID);
        Destroy(target);
    }

    // The walk starts on the touch-down of the second tap on the same footprint.
    private void TapMover(SceneObject target)
    {
        var mover = target.GetComponent<moverScript>();
        hitNothing = true;
        if (mover is null)
        {
            Log.Warn($"{target.Name} is tagged {FreeMoveTags.Mover} but is no mover");
            return;
        }
        if (doubleClickOnMoverTime != float.PositiveInfinity && moverClicked == target)
        {
            totalDistanceSwiped = 0f;
            mover.justGotClicked();
            theMonologScript?.hideBottom();
            RememberWalk(mover);
            TakeMoverData(mover);
            moveCamera = true;
            rotateCamera = true;
            return;
        }
        doubleClickOnMoverTime = Time.Time;
        moverClicked = target;
    }

    private void RememberWalk(moverScript mover)
    {
        if (moverCounter == HistoryLength)
        {
            Array.Copy(lastMoverHit, 1, lastMoverHit, 0, HistoryLength - 1);
            lastMoverHit[HistoryLength - 1] = mover;
            return;
        }
        lastMoverHit[moverCounter++] = mover;
    }

    private void TouchMove(Touch touch)
    {
        if (doubleClickOnMoverTime != float.PositiveInfinity && Time.Time - doubleClickOnMoverTime > MovingCancelsTapAfter)
        {
            doubleClickOnMoverTime = float.PositiveInfinity;
        }
        else
        {
            totalDistanceSwiped += touch.DeltaPosition.Length() / screenHeight;
        }
        if ((hitNothing && !cancelRay) || (photoCameraIsActive && !touchingSliderArea))
        {
            Look(touch.Position);
        }
        if (dragImageFromInventory)
        {
            JudgeDropPlace(touch.Position);
        }
    }

    private void Look(Vector2 position)
    {
        closeInventory();
        if (!_loggedThisSwipe)
        {
            Log.Info(SwipeLogLine);
            _loggedThisSwipe = true;
        }
        secondpoint = new Vector3(position, 0f);
        var bounds = new LookBounds(rotation_deltaAllowedToDragXMin, rotation_deltaAllowedToDragXMax, rotation_deltaAllowedToDragYMin, rotation_deltaAllowedToDragYMax);
        (xAngle, yAngle) = SwipeLook.Offsets(
            new Vector2(firstpoint.X, firstpoint.Y), position, xAngTemp, yAngTemp, Screen.Size, bounds, out var atLimit);
        if (atLimit)
        {
            firstpoint = secondpoint;
            xAngTemp = xAngle;
            yAngTemp = yAngle;
        }
        Transform.Rotation = Euler.ToQuaternion(yStart - yAngle, xStart - xAngle, 0f);
    }

    private void TouchEnd(Vector2 position)
    {
        var swiped = totalDistanceSwiped >= SwipeDistance;
        totalDistanceSwiped = 0f;
        ReleaseTexts(position, swiped || IsWalking);
        if (dragImageFromInventory)
        {
            var placed = itemIsAlignedOverCorrectObject;
            var dropped = itemIDActive;
            DropItem();
            if (!placed)
            {
                RemarkOnMissedDrop(position, dropped);
            }
        }
        itemIDActive = NoItem;
    }

    // An item let go over a slot that takes another, or this one only later, gets a word; the item
    // remarks of the place (said above, which then clear the dragged item) come first.
    private void RemarkOnMissedDrop(Vector2 position, int item)
    {
        if (item == NoItem || thisCam is null || !Runtime.Physics.Raycast(thisCam.ScreenPointToRay(position), out var hit))
        {
            return;
        }
        if (DropRemarks.For(hit.SceneObject, item, Prefs) is { } remark)
        {
            theMonologScript?.showBottomRemark(remark);
        }
    }

    private void ReleaseTexts(Vector2 position, bool swipeRule)
    {
        if (thisCam is null || !Runtime.Physics.Raycast(thisCam.ScreenPointToRay(position), out var hit))
        {
            return;
        }
        var target = hit.SceneObject;
        var remark = target.GetComponent<GotText>();
        var itemRemark = target.GetComponent<GotTextForItem>();
        var forDraggedItem = itemRemark is { Enabled: true } && itemRemark.itemID == itemIDActive;
        if (swipeRule)
        {
            if (forDraggedItem)
            {
                showBottomText(itemRemark!.keyNr);
                itemIDActive = NoItem;
            }
            if (remark is not null && target.CompareTag(FreeMoveTags.CancelMovement))
            {
                Speak(remark);
            }
            return;
        }
        var (_, yPercent) = Percent(position);
        var onOpenBar = inventoryIsActive && yPercent < BarTopPercent;
        if (remark is { Enabled: true } && !IsWalking && !Runtime.Ui.IsPointerOverElement(position) && !onOpenBar)
        {
            Speak(remark);
        }
        else if (forDraggedItem)
        {
            showBottomText(itemRemark!.keyNr);
        }
    }

    private void Speak(GotText remark)
    {
        var key = remark.getMyTextKey();
        if (remark.deactivateAfterRead)
        {
            remark.burnAfterReading();
        }
        if (key != GotText.NoText)
        {
            showBottomText(key);
        }
    }

    private void Pinch()
    {
        if (Input.GetKeyDown(Key.P))
        {
            justPinchedCorrectly();
            return;
        }
        if (Input.TouchCount != 2)
        {
            return;
        }
        pinchDistance = 0f;
        pinchDistanceDelta = 0f;
        var first = Input.GetTouch(0);
        var second = Input.GetTouch(1);
        if (first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began)
        {
            forceStopPinch = false;
        }
        if ((first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved) || forceStopPinch)
        {
            return;
        }
        pinchDistance = Vector2.Distance(first.Position, second.Position);
        var before = Vector2.Distance(first.Position - first.DeltaPosition, second.Position - second.DeltaPosition);
        pinchDistanceDelta = pinchDistance - before;
        if (MathF.Abs(pinchDistanceDelta) > minPinchDistance)
        {
            justPinchedCorrectly();
            forceStopPinch = true;
            return;
        }
        pinchDistance = 0f;
        pinchDistanceDelta = 0f;
    }

    // The back key puts away what is open over the room: the gallery, else the bar.
    private void Back()
    {
        if (galleryIsActive)
        {
            Bar?.viewPhotoParent?.GetComponent<Photo.StartPhotoSessionScript>()?.closeGallary();
            return;
        }
        closeInventory();
    }

    private void ExpirePendingTap()
    {
        var now = Time.Time;
        if (!(now > doubleClickOnMoverTime && now < doubleClickOnMoverTime + doubleClickOnMoverdeltaTime))
        {
            doubleClickOnMoverTime = float.PositiveInfinity;
        }
    }

    private (float X, float Y) Percent(Vector2 position) =>
        (position.X * 100f / Screen.Width, position.Y * 100f / Screen.Height);

    #endregion

    #region Walking

    // The look offsets start afresh at each viewpoint, so the first swipe there does not jump the view.
    private void TakeMoverData(moverScript mover)
    {
        var pose = mover.Pose;
        targetPosition = pose.Position;
        targetRotation = pose.Rotation;
        rotation_deltaAllowedToDragXMax = mover.rot_X_Max;
        rotation_deltaAllowedToDragXMin = mover.rot_X_Min;
        rotation_deltaAllowedToDragYMax = mover.rot_Y_Max;
        rotation_deltaAllowedToDragYMin = mover.rot_Y_Min;
        var angles = Euler.FromQuaternion(targetRotation);
        xStart = MathUtil.WrapDegrees(angles.Y);
        yStart = MathUtil.WrapDegrees(angles.X);
        xAngle = 0f;
        yAngle = 0f;
    }

    private void WalkPosition()
    {
        var position = Transform.Position;
        var distance = Vector3.Distance(position, targetPosition);
        // The blend grows faster as the camera nears the pose: the walk starts slowly and speeds up.
        // With reduced motion the glide is left out: the walk ends on its first frame (and the turn with it).
        if (PlayerSettings.Of(Runtime).ReducedMotion)
        {
            distance = 0f;
            position = targetPosition;
        }
        if (distance >= ArrivalDistance)
        {
            tSpeed += movingConstant * (10f / distance) * (Time.DeltaTime * 0.01f);
            position = Vector3.Lerp(position, targetPosition, MathUtil.Clamp01(tSpeed));
        }
        if (Vector3.Distance(position, targetPosition) < ArrivalDistance)
        {
            position = targetPosition;
            moveCamera = false;
            tSpeed = 0f;
        }
        Transform.Position = position;
    }

    private void WalkRotation()
    {
        var remaining = Vector3.Distance(Transform.Position, targetPosition);
        var step = remaining > 0f ? MathF.Min(1f, 2f * movingConstant * currentRotationSpeed * Time.DeltaTime / remaining) : 1f;
        var rotation = Quaternion.Slerp(Transform.Rotation, targetRotation, step);
        if (MathF.Abs(Quaternion.Dot(rotation, targetRotation)) > SameRotationDot || MathUtil.Angle(rotation, targetRotation) < ArrivalDegrees)
        {
            rotation = targetRotation;
            rotateCamera = false;
            currentRotationSpeed = defaultRotationSpeed;
        }
        Transform.Rotation = rotation;
    }

    #endregion

    #region Item drag and fov

    private void FollowFingerWithPicture()
    {
        if (itemImageBeingDragged is null || Input.TouchCount == 0)
        {
            return;
        }
        var point = Input.GetTouch(0).Position + new Vector2(0f, Screen.Width / 20f);
        UiPlacement.MoveCentreTo(itemImageBeingDragged.Rect, point);
    }

    private void JudgeDropPlace(Vector2 position)
    {
        closeInventory();
        var verdict = DropVerdict;
        if (thisCam is not null && Runtime.Physics.Raycast(thisCam.ScreenPointToRay(position), out var hit))
        {
            var target = hit.SceneObject;
            objectHitWhileDraggingInventoryItem = target;
            int? wants = target.GetComponent<WaitingForObject>() is { } slot ? slot.waitingForID : null;
            verdict = verdict.Over(target.Tag, wants, target.GetComponent<DragObjectUsingTouch>() is not null, itemIDActive);
        }
        else
        {
            verdict = verdict.OverNothing();
        }
        objectsIDThatIsCurrentlyBeingHit = verdict.WantedId;
        itemIsAlignedOverCorrectObject = verdict.Aligned;
        SetPictureAlpha(verdict.Alpha);
    }

    private void DropItem()
    {
        dragImageFromInventory = false;
        if (itemImageBeingDragged is not null)
        {
            itemImageBeingDragged.Rect.AnchoredPosition = Vector2.Zero;
            SetPictureAlpha(ItemDropVerdict.SolidAlpha);
            itemImageBeingDragged = null;
        }
        if (!itemIsAlignedOverCorrectObject)
        {
            return;
        }
        closeInventory();
        var slot = objectHitWhileDraggingInventoryItem?.GetComponent<WaitingForObject>();
        if (slot is null)
        {
            Log.Warn($"{this}: the item was dropped on {objectHitWhileDraggingInventoryItem?.Name ?? "nothing"}, which holds no slot");
        }
        else
        {
            slot.justGotTheCorrectItem();
        }
        Bar?.removeAndSaveInventoryCondition(itemIDActive);
        PlayEffect(usedItemSound);
        itemIsAlignedOverCorrectObject = false;
    }

    private void SetPictureAlpha(float alpha)
    {
        if (itemImageBeingDragged is not null)
        {
            itemImageBeingDragged.Color = itemImageBeingDragged.Color.WithAlpha(alpha);
        }
    }

    private void StepFieldOfView()
    {
        if (thisCam is null)
        {
            changeFov = false;
            return;
        }
        thisCam.FieldOfView = MathUtil.MoveTowards(thisCam.FieldOfView, fovTarget, FieldOfViewDegreesPerSecond * Time.DeltaTime);
        if (thisCam.FieldOfView == fovTarget)
        {
            changeFov = false;
            if (fovTarget == NormalFieldOfView && fovSlider is not null)
            {
                fovSlider.Value = 0.5f;
            }
        }
    }

    #endregion

    private void Fade(float from, float to)
    {
        if (fadeBlackScreen is null)
        {
            return;
        }
        ShowOverlay();
        fadeBlackScreen.SetFadeAlpha(from);
        fadeBlackScreen.CrossFadeAlpha(to, FadeSeconds, false);
    }

    private void ShowOverlay()
    {
        fadeBlackScreen!.SceneObject.SetActive(true);
        fadeBlackScreen.Enabled = true;
    }

    private void PlayEffect(AudioClip? clip)
    {
        if (sfxIsOn && clip is not null)
        {
            mySource?.PlayOneShot(clip);
        }
    }

    // The room's number, from the object tagged "Controller"; a room that has none, or no number, is room 0.
    private int ReadRoomNumber()
    {
        var text = RoomServices.Of(this).RoomNumber;
        if (text is null)
        {
            Log.Warn($"{this}: the room has no controller holding its number; it counts as room 0");
            return 0;
        }
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number))
        {
            Log.Warn($"{this}: the room number \"{text}\" is not a number; it counts as room 0");
            return 0;
        }
        return number;
    }
}
