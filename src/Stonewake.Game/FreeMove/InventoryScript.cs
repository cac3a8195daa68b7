using Stonewake.Engine.Audio;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
using Stonewake.Game.Photo;

namespace Stonewake.Game.FreeMove;

/// <summary>
/// The inventory bar of the free-move rooms: a row of 30 buttons five screen widths long that slides up
/// from the bottom edge to fill the bottom fifth of the screen, shows the items the player holds six to a
/// screen, and pages sideways with arrow buttons. Items 1, 2 and 3 are always there: the letters, the
/// photo camera and the photo gallery. Which items the player holds is the string "CollectedItems"
/// ("X", then one digit per item id), which starts afresh with those three every time the room does;
/// the bar is rebuilt from it after every change.
/// </summary>
public sealed class InventoryScript : Component
{
    public const string StartValue = "X1110000000000000000000000000000000000000000000000000000000000000000";
    public const string ResetValue = "X1000000";

    public const int LettersItem = 1;
    public const int CameraItem = 2;
    public const int GalleryItem = 3;

    /// <summary>Item ids run from 1 to the start value's length − 1.</summary>
    public const int HighestItem = 67;

    public const int ButtonCount = BarLayout.ButtonCount;

    /// <summary>The bar's height as a fraction of the screen; sliding it takes as many seconds.</summary>
    public const float BarHeight = 0.2f;

    /// <summary>One page of the bar as a fraction of its width.</summary>
    public const float PageWidth = 0.2f;

    public bool openCloseInventory;

    /// <summary>+1 opening or open, −1 closing or closed.</summary>
    public float direction = -1f;

    /// <summary>The button that opens the bar, shown while it is closed.</summary>
    public SceneObject? buttonToInventory;

    /// <summary>The panel inside the bar that holds the buttons; the arrows page it.</summary>
    public SceneObject? underPanel;

    /// <summary>The template of one button.</summary>
    public SceneObject? buttonInventory;

    public int numberOfButtons = ButtonCount;

    /// <summary>Item k's small and large pictures at index k − 1.</summary>
    public Texture?[] itemSprites = [];

    public Texture?[] largeSprites = [];

    public Texture? arrowRight;
    public Texture? arrowLeft;
    public Texture? arrowButton;

    public string collectedItems = "";

    public readonly List<InventoryButtonScript> inventButtonList = new(ButtonCount);

    public SceneObject? letterParent;
    public SceneObject? photoParent;
    public SceneObject? viewPhotoParent;

    /// <summary>The camera object with the free-move controller.</summary>
    public SceneObject? cam;

    public bool sfxIsOn;
    public AudioSource? mySource;
    public AudioClip? openInventoryClip;
    public bool galleryOpen;

    private UiRect? _barRect;
    private UiRect? _underRect;
    private CameraScript_L3? _camera;

    /// <summary>Whether the bar is open or on its way up.</summary>
    public bool IsOpen => direction > 0f;

    public CameraScript_L3? Camera => _camera is { IsDestroyed: false } ? _camera : _camera = cam?.GetComponent<CameraScript_L3>();

    protected override void OnStart()
    {
        Prefs.SetString(ProgressKeys.CollectedItems, StartValue);
        if (Prefs.GetInt(ProgressKeys.SFXOn) == 1)
        {
            sfxIsOn = true;
            mySource ??= GetComponent<AudioSource>();
        }
        numberOfButtons = ButtonCount;
        direction = -1f;
        Prefs.SetInt(ProgressKeys.Reset, 0);
        collectedItems = Prefs.GetString(ProgressKeys.CollectedItems);
        _barRect = GetComponent<UiRect>();
        _underRect = underPanel?.GetComponent<UiRect>();
        if (Camera is null)
        {
            Log.Warn($"{this}: no free-move camera is set; the bar's items act on nothing");
        }
        CreateInventoryButtons();
        updateInventory();
        SetBarAnchors(-BarHeight);
    }

    protected override void OnUpdate()
    {
        if (!openCloseInventory || _barRect is null)
        {
            return;
        }
        var bottom = _barRect.AnchorMin.Y + (direction * Time.DeltaTime);
        if (direction > 0f && bottom > 0f)
        {
            SetBarAnchors(0f);
            openCloseInventory = false;
        }
        else if (direction < 0f && bottom < -BarHeight)
        {
            SetBarAnchors(-BarHeight);
            openCloseInventory = false;
            ShowPage(0);
        }
        else
        {
            SetBarAnchors(bottom);
        }
    }

    /// <summary>Opens the bar when it is closed and closes it when it is open.</summary>
    public void pressedOpenInventory()
    {
        var camera = Camera;
        var panels = camera?.theMonologScript;
        if (IsOpen)
        {
            panels?.hideTop();
            camera?.hideLargeImage();
        }
        panels?.hideBottom();
        openCloseInventory = true;
        direction = -direction;
        if (!IsOpen)
        {
            if (camera is not null)
            {
                camera.inventoryIsActive = false;
            }
            if (!galleryOpen)
            {
                buttonToInventory?.SetActive(true);
            }
            return;
        }
        buttonToInventory?.SetActive(false);
        if (camera is not null)
        {
            camera.inventoryIsActive = true;
        }
        if (sfxIsOn && openInventoryClip is not null)
        {
            mySource?.PlayOneShot(openInventoryClip);
        }
    }

    /// <summary>The player now holds item <paramref name="newItem"/>; 0 empties the bar's string to letters only.</summary>
    public void updateAndSaveInventoryCondition(int newItem)
    {
        if (newItem == 0)
        {
            collectedItems = ResetValue;
            Prefs.SetString(ProgressKeys.CollectedItems, collectedItems);
            return;
        }
        if (!IsItem(newItem))
        {
            return;
        }
        collectedItems = CollectedFlags.MarkFound(collectedItems, newItem);
        Prefs.SetString(ProgressKeys.CollectedItems, collectedItems);
        Rebuild();
    }

    /// <summary>The player no longer holds item <paramref name="usedItem"/>.</summary>
    public void removeAndSaveInventoryCondition(int usedItem)
    {
        if (!IsItem(usedItem))
        {
            return;
        }
        if (usedItem < collectedItems.Length)
        {
            var chars = collectedItems.ToCharArray();
            chars[usedItem] = CollectedFlags.NotFound;
            collectedItems = new string(chars);
        }
        Prefs.SetString(ProgressKeys.CollectedItems, collectedItems);
        Rebuild();
    }

    /// <summary>Places the held items in the buttons, with the arrow pairs between pages.</summary>
    public void updateInventory()
    {
        var layout = BarLayout.Arrange(collectedItems, inventButtonList.Count);
        for (var s = 0; s < layout.Length; s++)
        {
            var button = inventButtonList[s];
            switch (layout[s].Kind)
            {
                case BarSlotKind.RightArrow:
                    button.BecomeArrow(arrowRight, arrowButton, BarButtonAction.SwipeRight);
                    break;
                case BarSlotKind.LeftArrow:
                    button.BecomeArrow(arrowLeft, arrowButton, BarButtonAction.SwipeLeft);
                    break;
                case BarSlotKind.Item:
                    var id = layout[s].ItemId;
                    button.BecomeItem(id, SmallPicture(id), LargePicture(id), FixedAction(id));
                    break;
            }
        }
    }

    /// <summary>Makes the bar's buttons afresh from the template, all empty.</summary>
    public void CreateInventoryButtons()
    {
        inventButtonList.Clear();
        if (buttonInventory is null || underPanel is null)
        {
            Log.Warn($"{this}: the bar has no button template or no panel to hold its buttons");
            return;
        }
        for (var slot = 0; slot < numberOfButtons; slot++)
        {
            var copy = Instantiate(buttonInventory);
            copy.Transform.SetParent(underPanel.Transform, keepWorldPose: false);
            copy.Transform.LocalScale = Vector3.One;
            copy.GetComponent<UiRect>()?.Place(new Vector2((slot + 0.5f) / numberOfButtons, 0.5f), Vector2.Zero, InventoryButtonScript.Size);
            var button = copy.GetComponent<InventoryButtonScript>();
            if (button is null)
            {
                Log.Warn($"{this}: the button template {buttonInventory.Name} has no bar button script");
                continue;
            }
            button.bar = this;
            button.cam = cam;
            button.BecomeEmpty();
            inventButtonList.Add(button);
        }
    }

    /// <summary>Puts item <paramref name="newID"/> into the first empty button.</summary>
    public void updateOneButton(int newID)
    {
        var limit = Math.Min(inventButtonList.Count, collectedItems.Length - 1);
        for (var s = 0; s < limit; s++)
        {
            if (inventButtonList[s].ID == InventoryButtonScript.EmptyID)
            {
                inventButtonList[s].BecomeItem(newID, SmallPicture(newID), LargePicture(newID), FixedAction(newID));
                return;
            }
        }
    }

    /// <summary>The next page: the panel moves a screen to the left.</summary>
    public void pressedSwipeRight() => MovePanel(-PageWidth);

    public void pressedSwipeLeft() => MovePanel(PageWidth);

    /// <summary>Item 1: the letters, read in the letter reader.</summary>
    public void pressedLetter()
    {
        if (letterParent is null || letterParent.ActiveSelf)
        {
            return;
        }
        letterParent.SetActive(true);
        pressedOpenInventory();
        var reader = letterParent.GetComponent<LetterScript>();
        if (reader is null)
        {
            Log.Warn($"{this}: {letterParent.Name} holds no letter reader");
        }
        else
        {
            reader.activateLetter(1);
        }
        SetCameraBarFlag(false);
    }

    /// <summary>Item 2: the photo camera, switched on or off.</summary>
    public void pressedPhoto()
    {
        if (photoParent is null)
        {
            return;
        }
        if (photoParent.ActiveSelf)
        {
            photoParent.SetActive(false);
        }
        else
        {
            photoParent.SetActive(true);
            photoParent.GetComponent<StartPhotoSessionScript>()?.preparingTheCamera();
            galleryOpen = false;
        }
        Camera?.photoIsActivatedOrDeactivated();
        Camera?.changeFovForPhoto();
        pressedOpenInventory();
    }

    /// <summary>Item 3: the photo gallery, opened or closed.</summary>
    public void pressedViewPhotos()
    {
        if (viewPhotoParent is null)
        {
            return;
        }
        if (viewPhotoParent.ActiveSelf)
        {
            viewPhotoParent.SetActive(false);
            galleryOpen = false;
        }
        else
        {
            viewPhotoParent.SetActive(true);
            viewPhotoParent.GetComponent<StartPhotoSessionScript>()?.loadImages();
            galleryOpen = true;
        }
        Camera?.galleryIsActivatedOrDeactivated();
        pressedOpenInventory();
    }

    /// <summary>A letter taken in the room is recorded and shown in the letter reader.</summary>
    public void incomingLetterFromCamera(int letterID_)
    {
        if (letterParent is null)
        {
            Log.Warn($"{this}: there is no letter reader for letter {letterID_}");
            return;
        }
        letterParent.SetActive(true);
        letterParent.GetComponent<LetterScript>()?.justPickedUpLetterID(letterID_);
        SetCameraBarFlag(false);
    }

    public void closedGallery()
    {
        galleryOpen = false;
        buttonToInventory?.SetActive(true);
    }

    public void forceClosedGallery() => galleryOpen = false;

    public void showInventoryButton() => buttonToInventory?.SetActive(true);

    /// <summary>Item <paramref name="id"/>'s large picture, or none.</summary>
    public Texture? LargePicture(int id) => (uint)(id - 1) < (uint)largeSprites.Length ? largeSprites[id - 1] : null;

    public Texture? SmallPicture(int id) => (uint)(id - 1) < (uint)itemSprites.Length ? itemSprites[id - 1] : null;

    /// <summary>The page of the bar that shows now, from 0.</summary>
    public int CurrentPage => _underRect is null ? 0 : (int)MathF.Round(-_underRect.AnchorMin.X / PageWidth);

    private static BarButtonAction FixedAction(int id) => id switch
    {
        LettersItem => BarButtonAction.Letters,
        CameraItem => BarButtonAction.Camera,
        GalleryItem => BarButtonAction.Gallery,
        _ => BarButtonAction.None,
    };

    private bool IsItem(int id)
    {
        if (id is >= 1 and <= HighestItem)
        {
            return true;
        }
        Log.Warn($"{this}: there is no bar item {id} (items are 1 to {HighestItem})");
        return false;
    }

    private void Rebuild()
    {
        for (var i = 0; i < inventButtonList.Count; i++)
        {
            Destroy(inventButtonList[i].SceneObject);
        }
        CreateInventoryButtons();
        updateInventory();
    }

    private void SetBarAnchors(float bottom)
    {
        if (_barRect is null)
        {
            return;
        }
        var width = numberOfButtons / (float)BarLayout.ButtonsPerPage;
        _barRect.AnchorMin = new Vector2(0f, bottom);
        _barRect.AnchorMax = new Vector2(width, bottom + BarHeight);
        _barRect.AnchoredPosition = Vector2.Zero;
        _barRect.SizeDelta = Vector2.Zero;
    }

    private void MovePanel(float step)
    {
        if (_underRect is null)
        {
            return;
        }
        _underRect.AnchorMin += new Vector2(step, 0f);
        _underRect.AnchorMax += new Vector2(step, 0f);
    }

    private void ShowPage(int page)
    {
        if (_underRect is null)
        {
            return;
        }
        _underRect.AnchorMin = new Vector2(-page * PageWidth, _underRect.AnchorMin.Y);
        _underRect.AnchorMax = new Vector2(1f - (page * PageWidth), _underRect.AnchorMax.Y);
    }

    private void SetCameraBarFlag(bool open)
    {
        if (Camera is { } camera)
        {
            camera.inventoryIsActive = open;
        }
    }
}
