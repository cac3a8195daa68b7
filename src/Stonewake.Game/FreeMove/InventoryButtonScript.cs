using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;

namespace Stonewake.Game.FreeMove;

/// <summary>
/// One button of the inventory bar. An item's button names the item and shows its large picture when
/// tapped (a second tap puts both away), and hands the item's picture to the camera when dragged, so the
/// item can be dropped in the room. The three fixed items (letters, camera, gallery) open their part of
/// the game instead and can be neither named nor dragged; the arrows page the bar.
/// </summary>
public sealed class InventoryButtonScript : Component, IBeginDragHandler, IPointerUpHandler, IPointerClickHandler
{
    public const int EmptyID = 0;
    public const int ArrowID = 99;

    /// <summary>The highest of the fixed items; items above it have names and large pictures.</summary>
    public const int LastFixedItem = InventoryScript.GalleryItem;

    public static readonly Vector2 Size = new(118f, 118f);

    /// <summary>The item's picture inside the button.</summary>
    public UiImage? itemImage;

    /// <summary>0 empty, 1 to 67 an item, 99 an arrow.</summary>
    public int ID;

    /// <summary>The camera object, set by the bar.</summary>
    public SceneObject? cam;

    public CameraScript_L3? camScript;
    public bool dontShowName;
    public Texture? mySpriteLarge;

    /// <summary>The bar that made the button.</summary>
    public InventoryScript? bar;

    public BarButtonAction clickAction;

    /// <summary>The fixed items' buttons neither name nor drag their item.</summary>
    public bool tapAndDragOff;

    /// <summary>The button's own background.</summary>
    public UiImage? background;

    private Texture? _emptyBackground;
    private bool _backgroundKept;

    private CameraScript_L3? Camera => camScript is { IsDestroyed: false } ? camScript : camScript = cam?.GetComponent<CameraScript_L3>();

    protected override void OnStart() => camScript = cam?.GetComponent<CameraScript_L3>();

    /// <summary>The button holds nothing: its picture is cleared and hidden.</summary>
    public void BecomeEmpty()
    {
        KeepBackground();
        ID = EmptyID;
        clickAction = BarButtonAction.None;
        tapAndDragOff = false;
        mySpriteLarge = null;
        if (itemImage is not null)
        {
            itemImage.Texture = null;
            itemImage.PreserveAspect = true;
            itemImage.Enabled = false;
        }
    }

    public void BecomeItem(int id, Texture? picture, Texture? large, BarButtonAction action)
    {
        KeepBackground();
        ID = id;
        mySpriteLarge = large;
        clickAction = action;
        tapAndDragOff = action != BarButtonAction.None;
        if (itemImage is not null)
        {
            itemImage.Texture = picture;
            itemImage.Enabled = true;
        }
    }

    public void BecomeArrow(Texture? arrow, Texture? plate, BarButtonAction action)
    {
        KeepBackground();
        ID = ArrowID;
        clickAction = action;
        tapAndDragOff = false;
        if (background is not null && plate is not null)
        {
            background.Texture = plate;
        }
        if (itemImage is not null)
        {
            itemImage.Texture = arrow;
            itemImage.Enabled = true;
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!tapAndDragOff)
        {
            begandraggin();
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!tapAndDragOff)
        {
            showMyName();
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (bar is null)
        {
            return;
        }
        switch (clickAction)
        {
            case BarButtonAction.Letters:
                bar.pressedLetter();
                break;
            case BarButtonAction.Camera:
                bar.pressedPhoto();
                break;
            case BarButtonAction.Gallery:
                bar.pressedViewPhotos();
                break;
            case BarButtonAction.SwipeRight:
                bar.pressedSwipeRight();
                break;
            case BarButtonAction.SwipeLeft:
                bar.pressedSwipeLeft();
                break;
        }
    }

    /// <summary>An item's picture starts following the finger; whatever the button, the large picture and the name go away.</summary>
    public void begandraggin()
    {
        var camera = Camera;
        if (ID != EmptyID && ID != ArrowID && itemImage is not null)
        {
            camera?.instantiateImageFromInventory(ID, itemImage);
            dontShowName = true;
        }
        camera?.hideLargeImage();
        camera?.hideTopText();
    }

    /// <summary>
    /// Names the item and shows its large picture; tapped again, both go away; another item's tap while
    /// the picture is up switches the picture. The release that ends a drag names nothing.
    /// </summary>
    public void showMyName()
    {
        var camera = Camera;
        if (!dontShowName && camera is not null)
        {
            if (ID != EmptyID && ID != ArrowID)
            {
                camera.theMonologScript?.incomingTextTop(true, ID, false, false);
            }
            var hasLarge = ID > LastFixedItem && ID != ArrowID;
            var large = camera.imageSpriteLarge;
            if (camera.largeImageInventory is { ActiveSelf: true })
            {
                if (large is not null && large.Texture != mySpriteLarge && hasLarge)
                {
                    large.Texture = mySpriteLarge;
                    dontShowName = false;
                    return;
                }
                camera.hideLargeImage();
                camera.theMonologScript?.hideTop();
            }
            else if (hasLarge)
            {
                if (large is not null)
                {
                    large.Texture = mySpriteLarge;
                }
                camera.showLargeImage();
            }
        }
        dontShowName = false;
    }

    /// <summary>The picture goes back into its button.</summary>
    public void resetThis()
    {
        if (itemImage is not null)
        {
            itemImage.Rect.AnchoredPosition = Vector2.Zero;
        }
    }

    // An arrow swaps the button's plate; remember the plain one so the button can become an item again.
    private void KeepBackground()
    {
        if (!_backgroundKept)
        {
            _emptyBackground = background?.Texture;
            _backgroundKept = true;
        }
        else if (background is not null)
        {
            background.Texture = _emptyBackground;
        }
    }
}
