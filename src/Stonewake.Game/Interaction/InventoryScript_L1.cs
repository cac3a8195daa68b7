using System.Collections;
using Stonewake.Engine.Input;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Audio;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Interaction;

/// <summary>
/// The inventory: a bag button and a panel that slides in from the edge of the screen with the items
/// the player holds, six to a page. The first two entries are always the letters and the notes, which
/// open their viewers; a short press on an item shows its large picture and name, and pressing an item
/// and dragging it out over the room lets the player drop it on the place that waits for it. What the
/// player holds lives only in the "CollectedItem_" + id keys: every opening rebuilds the page from them.
/// <para>
/// Each frame, in this order: a press outside the interface closes the panel and the viewers; while an
/// item is dragged its image follows the pointer and a ray into the room looks for a slot that takes it,
/// lighting the image's outline over one; a release drops the item there.
/// </para>
/// </summary>
public sealed class InventoryScript_L1 : Component
{
    /// <summary>The panel knows the items 0 to 39; 0 is the letters entry and 1 the notes entry.</summary>
    public const int ItemCount = 40;

    public const int LettersItem = 0;
    public const int NotesItem = 1;
    public const int ButtonsPerPage = 6;

    /// <summary>No item is being dragged.</summary>
    public const int NotDragging = -1;

    /// <summary>Page buttons carry these in place of an item.</summary>
    public const int PreviousPageID = 100;

    public const int NextPageID = 101;

    /// <summary>A release farther than this share of the screen height from the press was a drag, not a tap.</summary>
    public const float DragPercentOfScreenHeight = 5f;

    public const float SlideSeconds = 0.1f;
    public const float FaderSeconds = 0.5f;

    /// <summary>The drag image's alpha while it is over nothing that takes it.</summary>
    public const float DragImageAlpha = 0.65f;

    /// <summary>An inactive page button, and an item button whose item is being dragged, are dimmed to this alpha.</summary>
    public const float DimmedAlpha = 0.25f;

    /// <summary>Tutorial steps the panel shows: 1 when the first letter closes, 4 when the bag first opens.</summary>
    public const int FirstLetterTutorialStep = 1;

    public const int OpenBagTutorialStep = 4;

    /// <summary>Placing this item takes the top text off at once.</summary>
    public const int ItemThatClearsTheTop = 36;

    /// <summary>White at <see cref="DimmedAlpha"/>: an inactive page button, or an item lifted out of its button.</summary>
    public static readonly Color DimmedWhite = new(1f, 1f, 1f, DimmedAlpha);

    private static readonly Color DragImageWaiting = new(1f, 1f, 1f, DragImageAlpha);

    // Built once, so filling a page builds no key names.
    private string[] _itemKeys = [];
    private readonly List<int> _owned = new(ItemCount);
    private Canvas? _canvas;

    // References, set on the object.
    public LetterScript? theLetterScript;

    /// <summary>The notes viewer; the camera controller records notes through it.</summary>
    public NotesScript? theNoteScript { get; set; }

    /// <summary>The room's text panels, reached through the panel by the camera controller and the puzzles.</summary>
    public MonologScript? theMonologScript { get; set; }

    public CameraController_L1? mainCameraController;

    /// <summary>The ray source for drops; found through the object tagged "MainCamera" when first needed.</summary>
    public Camera? mainCamera;

    /// <summary>The six item buttons of a page, in display order.</summary>
    public IndiviudalInventoryButtonScript?[] allInventoryButtons = [];

    public IndiviudalInventoryButtonScript? nextButton;
    public IndiviudalInventoryButtonScript? previousButton;

    /// <summary>Entry id is the picture of item id.</summary>
    public Texture?[] allItemSprites = [];

    public bool inventoryIsOpen;

    /// <summary>The sliding panel, and the two marks of where it stands open and closed.</summary>
    public SceneObject? inventoryObject;

    public SceneObject? openTransformPosition;
    public SceneObject? closedTransformPosition;
    public Routine? openCloseRoutine;
    public int currentPageShowingInInventory;
    public UiImage? inventoryBagButtonImage;

    /// <summary>The teleport button, hidden while the panels cover the view; rooms without one leave it empty.</summary>
    public UiImage? teleportationIcon;

    /// <summary>The large item picture; its parent object is the preview frame.</summary>
    public UiImage? largeItemPreviewImage;

    public UiImage? dragginInventoryDummyImage;

    /// <summary>The drag image's outline; its object follows the pointer and carries the drag image.</summary>
    public UiImage? dragginInventoryDummyOutline;

    /// <summary>The item being dragged; −1 while none is.</summary>
    public int draggingID { get; set; } = NotDragging;

    /// <summary>Pointer position, in screen pixels, when the drag began.</summary>
    public Vector3 startDraggingPosition;

    /// <summary>The slot the drop ray met last.</summary>
    public SceneObject? lastWaitingObjectTransform;

    /// <summary>A full-screen image that fades from black as the room starts.</summary>
    public UiImage? blackFader;

    private bool LettersShowing => theLetterScript is { amIShowing: true };

    private bool NotesShowing => theNoteScript is { amIShowing: true };

    protected override void OnCreate()
    {
        _itemKeys = new string[ItemCount];
        for (var id = 0; id < ItemCount; id++)
        {
            _itemKeys[id] = ProgressKeys.CollectedItem(id);
        }
    }

    protected override void OnStart()
    {
        draggingID = NotDragging;
        _canvas = dragginInventoryDummyOutline?.Rect.FindCanvas(out _);
        if (blackFader is not null)
        {
            blackFader.Enabled = true;
            blackFader.SetFadeAlpha(1f);
            blackFader.CrossFadeAlpha(0f, FaderSeconds, true);
        }
    }

    protected override void OnUpdate()
    {
        if (Input.PrimaryButtonPressed || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began))
        {
            lastWaitingObjectTransform = null;
            if (!Runtime.Ui.IsPointerOverElement() && (inventoryIsOpen || LettersShowing || NotesShowing))
            {
                openOrCloseInventory();
                closeLetterAndNotes();
            }
        }
        if (draggingID != NotDragging)
        {
            FollowPointer();
            if (IsAwayFromDragStart(Runtime.Ui.PointerPosition))
            {
                var frame = largeItemPreviewImage?.SceneObject.Transform.Parent?.SceneObject;
                if (frame is { ActiveSelf: true })
                {
                    frame.SetActive(false);
                    theMonologScript?.hideTop();
                }
                if (dragginInventoryDummyImage is not null)
                {
                    dragginInventoryDummyImage.Enabled = true;
                }
            }
            checkForWaitingItem(false);
        }
        if (Input.PrimaryButtonReleased)
        {
            if (draggingID != NotDragging)
            {
                checkForWaitingItem(true);
            }
            draggingID = NotDragging;
            SetEnabled(dragginInventoryDummyOutline, false);
            SetEnabled(dragginInventoryDummyImage, false);
            for (var i = 0; i < allInventoryButtons.Length; i++)
            {
                var image = allInventoryButtons[i]?.myImage;
                if (image is not null)
                {
                    image.Color = Color.White;
                }
            }
        }
    }

    /// <summary>The items held, ids ascending: those whose "CollectedItem_" key is 1.</summary>
    public List<int> ownedItems()
    {
        _owned.Clear();
        for (var id = 0; id < ItemCount; id++)
        {
            if (Prefs.GetInt(_itemKeys[id]) == 1)
            {
                _owned.Add(id);
            }
        }
        return _owned;
    }

    /// <summary>Shows page <paramref name="page"/> of the items held, with the page buttons that lead somewhere.</summary>
    public void updateAllInventoryButtons(int page)
    {
        previousButton?.setActive(false);
        nextButton?.setActive(false);
        for (var i = 0; i < allInventoryButtons.Length; i++)
        {
            allInventoryButtons[i]?.empty();
        }
        var owned = ownedItems();
        var filled = 0;
        for (var index = page * ButtonsPerPage; index < (page * ButtonsPerPage) + ButtonsPerPage && index < owned.Count; index++)
        {
            if (filled >= allInventoryButtons.Length)
            {
                break;
            }
            var id = owned[index];
            allInventoryButtons[filled]?.show(id, PictureOf(id));
            filled++;
        }
        if ((page * ButtonsPerPage) + filled < owned.Count)
        {
            nextButton?.setActive(true);
        }
        if (page > 0)
        {
            previousButton?.setActive(true);
        }
    }

    /// <summary>A page button was pressed: one page back for the previous button, else one on.</summary>
    public void turnPage(int pageButtonID)
    {
        currentPageShowingInInventory += pageButtonID == PreviousPageID ? -1 : 1;
        if (currentPageShowingInInventory < 0)
        {
            currentPageShowingInInventory = 0;
        }
        updateAllInventoryButtons(currentPageShowingInInventory);
        playButtonClickSound();
    }

    /// <summary>The bag button: the panel opens or closes, and an open letter or note closes with it.</summary>
    public void justPressedInventoryButton()
    {
        openOrCloseInventory();
        if (IsActive(theLetterScript) || IsActive(theNoteScript))
        {
            closeLetterAndNotes();
        }
    }

    /// <summary>Slides the panel open or closed; opening fills the first page.</summary>
    public void openOrCloseInventory()
    {
        if (openCloseRoutine is not null)
        {
            StopRoutine(openCloseRoutine);
            openCloseRoutine = null;
        }
        if (inventoryIsOpen)
        {
            openCloseRoutine = StartRoutine(moveInventory(false));
            inventoryBagButtonImage?.SceneObject.SetActive(true);
            theMonologScript?.hideTop();
            SetEnabled(teleportationIcon, !(LettersShowing || NotesShowing));
        }
        else
        {
            openCloseRoutine = StartRoutine(moveInventory(true));
            theMonologScript?.hideBottom();
            SetEnabled(teleportationIcon, false);
            if (Prefs.GetInt(ProgressKeys.TutorialStep3) == 0 && Prefs.GetInt(ProgressKeys.TutorialStep4) == 1)
            {
                Prefs.SetInt(ProgressKeys.TutorialStep4, 0);
                mainCameraController?.theTutorial?.showTutorial(OpenBagTutorialStep);
            }
        }
        PlayClip(CameraClips.InventoryOpenedOrClosed);
        currentPageShowingInInventory = 0;
        inventoryIsOpen = !inventoryIsOpen;
        if (inventoryIsOpen)
        {
            updateAllInventoryButtons(0);
        }
    }

    /// <summary>
    /// The slide, about 0.1 s whatever the frame rate. It starts from where the panel stands, so a slide
    /// cut short by the next one turns back without a jump.
    /// </summary>
    public IEnumerator moveInventory(bool open)
    {
        var panel = inventoryObject?.GetComponent<UiRect>();
        var target = (open ? openTransformPosition : closedTransformPosition)?.GetComponent<UiRect>();
        if (panel is null || target is null)
        {
            Log.Warn($"{this}: the panel or its open and closed marks are missing; it cannot slide");
            yield break;
        }
        var origin = panel.AnchoredPosition;
        var goal = target.AnchoredPosition;
        var frameTime = Time.DeltaTime;
        var frames = frameTime > 0f ? (int)Math.Round(SlideSeconds / frameTime, MidpointRounding.ToEven) : 1;
        frames = Math.Max(1, frames);
        var fraction = 0f;
        for (var i = 0; i < frames; i++)
        {
            fraction += 1f / frames;
            panel.AnchoredPosition = origin + ((goal - origin) * MathUtil.Clamp01(fraction));
            yield return null;
        }
        panel.AnchoredPosition = goal;
        openCloseRoutine = null;
    }

    /// <summary>Closes the letters and notes viewers; the first closing of the first letter starts the tutorial.</summary>
    public void closeLetterAndNotes()
    {
        if (LettersShowing && Prefs.GetInt(ProgressKeys.ShowFirstLetter) == 1)
        {
            mainCameraController?.theTutorial?.showTutorial(FirstLetterTutorialStep);
            Prefs.SetInt(ProgressKeys.ShowFirstLetter, 0);
        }
        // Only a reader that is open is closed: closing one sounds a click, and a press in the room
        // that only closes the panel should not.
        if (theLetterScript is not null && (theLetterScript.amIShowing || IsActive(theLetterScript)))
        {
            theLetterScript.closeLetters();
        }
        theNoteScript?.closeNotes();
        SetEnabled(teleportationIcon, true);
    }

    /// <summary>A press on an item button that holds an item: a drag may begin (never for the letters or notes).</summary>
    public void startDragging(int itemID, Texture? picture)
    {
        if (itemID <= NotesItem)
        {
            return;
        }
        if (dragginInventoryDummyImage is not null)
        {
            dragginInventoryDummyImage.Texture = picture;
            dragginInventoryDummyImage.Color = DragImageWaiting;
        }
        draggingID = itemID;
        SetEnabled(dragginInventoryDummyOutline, false);
        var pointer = Runtime.Ui.PointerPosition;
        startDraggingPosition = new Vector3(pointer.X, pointer.Y, 0f);
    }

    /// <summary>A release on an item button that holds an item: a viewer opens, or the item's picture shows unless the press was a drag.</summary>
    public void releasedItemButton(int itemID, Vector2 pointer)
    {
        hideLargeItemPreview();
        if (itemID == NotesItem)
        {
            theNoteScript?.showThisPhoto(0, true);
            openOrCloseInventory();
        }
        else if (itemID == LettersItem)
        {
            theLetterScript?.activateLetter(LetterScript.FirstLetter);
            openOrCloseInventory();
        }
        else
        {
            if (IsAwayFromDragStart(pointer))
            {
                return;
            }
            showLargeItemPreview(itemID);
        }
        playButtonClickSound();
    }

    /// <summary>
    /// The drop ray: over a slot that waits for the dragged item the image lights up, and on letting go
    /// there the item is placed; an item text on what the ray meets may speak on letting go.
    /// </summary>
    public void checkForWaitingItem(bool lettingGo)
    {
        if (lettingGo)
        {
            lastWaitingObjectTransform = null;
        }
        var hitObject = RayHit();
        if (hitObject is null)
        {
            lastWaitingObjectTransform = null;
            Highlight(false);
            return;
        }
        if (hitObject.CompareTag(WaitingForObject.ObjectTag) && hitObject != lastWaitingObjectTransform)
        {
            var slot = hitObject.GetComponent<WaitingForObject>();
            if (slot is not null && slot.waitingForID == draggingID)
            {
                Highlight(true);
                if (lettingGo)
                {
                    correctItemPlaced(slot, draggingID);
                }
            }
            else
            {
                Highlight(false);
            }
            lastWaitingObjectTransform = hitObject;
        }
        if (hitObject != lastWaitingObjectTransform)
        {
            Highlight(false);
            lastWaitingObjectTransform = null;
        }
        if (lettingGo)
        {
            var itemText = hitObject.GetComponent<GotTextForItem>();
            var key = itemText?.textKeyForDroppedItem(draggingID) ?? GotTextForItem.NoText;
            if (key != GotTextForItem.NoText)
            {
                theMonologScript?.incomingTextTop(false, key, true, false);
            }
            else if (DropRemarks.For(hitObject, draggingID, Prefs) is { } remark)
            {
                theMonologScript?.showTopRemark(remark);
            }
        }
    }

    /// <summary>The dragged item went onto its slot: the slot fills, the item is used up.</summary>
    public void correctItemPlaced(WaitingForObject slot, int itemID)
    {
        if (inventoryIsOpen)
        {
            openOrCloseInventory();
        }
        slot.justGotTheCorrectItem();
        PlayClip(CameraClips.ItemPlaced);
        if ((uint)itemID < ItemCount)
        {
            Prefs.SetInt(_itemKeys[itemID], 0);
        }
        if (slot.keyNrForTextAfterCompletion != 0)
        {
            showTextOnBottomPanel(slot.keyNrForTextAfterCompletion);
        }
        if (itemID == ItemThatClearsTheTop)
        {
            theMonologScript?.forceStopShowingTop();
        }
    }

    /// <summary>The player got item <paramref name="id"/>; the page shows it the next time the panel opens.</summary>
    public void addCollectableToInventory(int id)
    {
        if (id < 0)
        {
            Log.Warn($"{this}: there is no item {id}; nothing is added");
            return;
        }
        Prefs.SetInt(id < ItemCount ? _itemKeys[id] : ProgressKeys.CollectedItem(id), 1);
        PlayClip(CameraClips.ItemPickedUp);
        showLargeItemPreview(id);
    }

    /// <summary>The large picture of item <paramref name="id"/>, with its name in the top panel until something hides it.</summary>
    public void showLargeItemPreview(int id)
    {
        if ((uint)id >= ItemCount)
        {
            Log.Warn($"{this}: item {id} has no picture (items are 0 to {ItemCount - 1})");
            return;
        }
        if (largeItemPreviewImage is not null)
        {
            largeItemPreviewImage.Texture = PictureOf(id);
            largeItemPreviewImage.Enabled = true;
            largeItemPreviewImage.SceneObject.Transform.Parent?.SceneObject.SetActive(true);
        }
        SetEnabled(teleportationIcon, false);
        theMonologScript?.incomingTextTop(true, id, false, false);
    }

    public void hideLargeItemPreview()
    {
        if (largeItemPreviewImage is not null)
        {
            largeItemPreviewImage.Enabled = false;
            largeItemPreviewImage.SceneObject.Transform.Parent?.SceneObject.SetActive(false);
        }
        theMonologScript?.hideTop();
        SetEnabled(teleportationIcon, true);
    }

    /// <summary>A remark in the bottom panel; the puzzles speak through this.</summary>
    public void showTextOnBottomPanel(int textID) => theMonologScript?.incomingTextBottom(textID);

    /// <summary>Clip 3; the letters and notes viewers click with it too.</summary>
    public void playButtonClickSound() => PlayClip(CameraClips.ButtonClick);

    private bool IsAwayFromDragStart(Vector2 pointer)
    {
        var height = Screen.Height;
        if (height <= 0)
        {
            return false;
        }
        var distance = Vector2.Distance(pointer, new Vector2(startDraggingPosition.X, startDraggingPosition.Y));
        return distance * 100f / height > DragPercentOfScreenHeight;
    }

    // The outline's object stands where the pointer is; its parent spans the whole screen.
    private void FollowPointer()
    {
        if (dragginInventoryDummyOutline is null)
        {
            return;
        }
        var scale = _canvas?.ScaleFactor ?? 1f;
        if (scale <= 0f)
        {
            scale = 1f;
        }
        dragginInventoryDummyOutline.Rect.AnchoredPosition = Runtime.Ui.PointerPosition / scale;
    }

    private SceneObject? RayHit()
    {
        mainCamera ??= RoomServices.Of(this).MainCamera;
        if (mainCamera is null)
        {
            return null;
        }
        var ray = mainCamera.ScreenPointToRay(Runtime.Ui.PointerPosition);
        return Runtime.Physics.Raycast(ray, out RaycastHit hit) ? hit.SceneObject : null;
    }

    private void Highlight(bool accepting)
    {
        SetEnabled(dragginInventoryDummyOutline, accepting);
        if (dragginInventoryDummyImage is not null)
        {
            dragginInventoryDummyImage.Color = accepting ? Color.White : DragImageWaiting;
        }
    }

    private Texture? PictureOf(int id) => (uint)id < (uint)allItemSprites.Length ? allItemSprites[id] : null;

    private void PlayClip(int clip) => mainCameraController?.mySoundPlayer?.playThisClip(clip);

    private static bool IsActive(Component? viewer) => viewer is not null && viewer.SceneObject.ActiveSelf;

    private static void SetEnabled(UiImage? image, bool enabled)
    {
        if (image is not null)
        {
            image.Enabled = enabled;
        }
    }
}
