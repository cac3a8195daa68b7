using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The inventory on a room's interface: a leather bag button in the bottom-right corner, and the panel
/// it slides in from the right edge, a dark rounded case with six item slots in two columns and the
/// page chevrons below them. The panel keeps clear of the two text panels, between the bottom remark
/// and the top notice. An item's large picture shows in a frame in the middle of the view, and an item
/// being dragged follows the pointer in a frame whose warm gold edge lights over the place that takes it.
/// </summary>
public static class InventoryBuilder
{
    public const string RootName = "Inventory";
    public const string BagButtonName = "Bag button";
    public const string PanelName = "Inventory panel";
    public const string OpenMarkName = "Inventory open mark";
    public const string ClosedMarkName = "Inventory closed mark";
    public const string PreviousPageButtonName = "Previous page button";
    public const string NextPageButtonName = "Next page button";
    public const string PreviewFrameName = "Large item preview";
    public const string PreviewImageName = "Large item picture";
    public const string DragOutlineName = "Dragged item outline";
    public const string DragImageName = "Dragged item";

    /// <summary>
    /// The bag keeps tight to the corner: the first marker a new game asks the player to walk to lies
    /// low on the right of the opening view, just left of it.
    /// </summary>
    public static readonly Vector2 BagButtonSize = new(80f, 80f);

    public static readonly Vector2 BagButtonPosition = new(-14f, 14f);

    public static readonly Vector2 PanelSize = new(236f, 404f);

    /// <summary>Where the panel stands open: its right edge a little in from the screen's, raised off the bottom remark.</summary>
    public static readonly Vector2 PanelOpenPosition = new(-20f, 20f);

    /// <summary>Closed, it waits just past the right edge of the screen.</summary>
    public static readonly Vector2 PanelClosedPosition = new(PanelSize.X + 40f, 20f);

    public const float SlotSize = 96f;
    public const float SlotGap = 12f;
    public const float PanelPadding = 16f;
    public static readonly Vector2 PageButtonSize = new(64f, 44f);

    /// <summary>The large picture is 256 units, in a frame that leaves a margin round it.</summary>
    public const float PreviewPictureSize = 256f;

    public const float PreviewMargin = 16f;
    public const float PreviewRaise = 20f;

    public const float DragFrameSize = 112f;
    public const float DragPictureInset = 8f;

    private static readonly Color Leather = new(0.42f, 0.25f, 0.13f);
    private static readonly Color LeatherEdge = new(0.86f, 0.66f, 0.38f, 0.85f);
    private static readonly Color Stitching = new(0.22f, 0.12f, 0.06f, 0.7f);
    private static readonly Color CaseFill = new(0.075f, 0.062f, 0.05f, 0.92f);
    private static readonly Color CaseEdge = new(0.88f, 0.72f, 0.44f, 0.55f);
    private static readonly Color SlotFill = new(0.14f, 0.115f, 0.09f, 0.96f);
    private static readonly Color SlotEdge = new(0.62f, 0.50f, 0.32f, 0.55f);
    private static readonly Color WarmGold = new(1f, 0.80f, 0.34f);
    private static readonly Color WarmGlow = new(1f, 0.80f, 0.34f, 0.16f);

    /// <summary>
    /// Builds the inventory under <paramref name="canvasObject"/> and the <see cref="InventoryScript_L1"/>
    /// on its root, wired to <paramref name="camera"/> and <paramref name="panels"/>, with
    /// <paramref name="itemPictures"/> (entry id is item id's picture) for the slots and the preview.
    /// The readers and the start fader are set by the caller.
    /// </summary>
    public static InventoryScript_L1 Build(SceneObject canvasObject, CameraController_L1 camera, MonologScript panels, Texture?[] itemPictures)
    {
        ArgumentNullException.ThrowIfNull(canvasObject);
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(itemPictures);
        var scene = canvasObject.Scene;
        var root = scene.CreateObject(RootName, canvasObject);
        root.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);

        var bagImage = BuildBagButton(root);
        var openMark = Mark(root, OpenMarkName, PanelOpenPosition);
        var closedMark = Mark(root, ClosedMarkName, PanelClosedPosition);
        var panel = scene.CreateObject(PanelName, root);
        PlaceOnRightEdge(panel.AddComponent<UiRect>(), PanelClosedPosition);
        // The case catches the pointer, so a press between its slots is a press on the interface.
        panel.AddComponent<UiImage>(i =>
        {
            i.Color = CaseFill;
            i.CornerRadius = 18f;
            i.Outline = CaseEdge;
            i.OutlineWidth = 2f;
        });
        var slots = new IndiviudalInventoryButtonScript?[InventoryScript_L1.ButtonsPerPage];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = Slot(panel, i);
        }
        var previous = PageButton(panel, PreviousPageButtonName, InventoryScript_L1.PreviousPageID, -1f);
        var next = PageButton(panel, NextPageButtonName, InventoryScript_L1.NextPageID, 1f);
        var preview = BuildPreview(root);
        var (outline, dragImage) = BuildDragImage(root);

        var pictures = new Texture?[InventoryScript_L1.ItemCount];
        Array.Copy(itemPictures, pictures, Math.Min(itemPictures.Length, pictures.Length));
        var inventory = root.AddComponent<InventoryScript_L1>(inv =>
        {
            inv.theMonologScript = panels;
            inv.mainCameraController = camera;
            inv.mainCamera = camera.mainCamera;
            inv.allInventoryButtons = slots;
            inv.previousButton = previous;
            inv.nextButton = next;
            inv.allItemSprites = pictures;
            inv.inventoryObject = panel;
            inv.openTransformPosition = openMark;
            inv.closedTransformPosition = closedMark;
            inv.inventoryBagButtonImage = bagImage;
            inv.largeItemPreviewImage = preview;
            inv.dragginInventoryDummyImage = dragImage;
            inv.dragginInventoryDummyOutline = outline;
        });
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i]!.theMainInventoryScript = inventory;
        }
        previous.theMainInventoryScript = inventory;
        next.theMainInventoryScript = inventory;
        previous.setActive(false);
        next.setActive(false);
        bagImage.SceneObject.AddComponent<ClickMessage>(c =>
        {
            c.receiver = root;
            c.operation = nameof(InventoryScript_L1.justPressedInventoryButton);
        });
        return inventory;
    }

    /// <summary>Where slot <paramref name="index"/> sits in the panel: two columns, three rows, from the top left.</summary>
    public static Vector2 SlotPosition(int index)
    {
        var column = index % 2;
        var row = index / 2;
        var x = (column - 0.5f) * (SlotSize + SlotGap);
        var y = -PanelPadding - (SlotSize * 0.5f) - (row * (SlotSize + SlotGap));
        return new Vector2(x, y);
    }

    private static UiImage BuildBagButton(SceneObject root)
    {
        var scene = root.Scene;
        var bag = scene.CreateObject(BagButtonName, root);
        bag.AddComponent<UiRect>().Place(new Vector2(1f, 0f), BagButtonPosition, BagButtonSize, new Vector2(1f, 0f));
        var image = bag.AddComponent<UiImage>(i =>
        {
            i.Color = Leather;
            i.CornerRadius = 20f;
            i.Outline = LeatherEdge;
            i.OutlineWidth = 2.5f;
        });
        bag.AddComponent<UiButton>(b => b.TargetGraphic = image);
        var stitches = scene.CreateObject("Bag button stitching", bag);
        stitches.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 6f);
        stitches.AddComponent<UiImage>(i =>
        {
            i.Color = Color.Clear;
            i.CornerRadius = 15f;
            i.Outline = Stitching;
            i.OutlineWidth = 1.5f;
            i.RaycastTarget = false;
        });
        var glyph = scene.CreateObject("Bag glyph", bag);
        glyph.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 12f);
        glyph.AddComponent<UiImage>(i =>
        {
            i.Texture = InventoryGlyphs.Bag();
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        return image;
    }

    private static SceneObject Mark(SceneObject root, string name, Vector2 position)
    {
        var mark = root.Scene.CreateObject(name, root);
        PlaceOnRightEdge(mark.AddComponent<UiRect>(), position);
        return mark;
    }

    private static void PlaceOnRightEdge(UiRect rect, Vector2 position) =>
        rect.Place(new Vector2(1f, 0.5f), position, PanelSize, new Vector2(1f, 0.5f));

    private static IndiviudalInventoryButtonScript Slot(SceneObject panel, int index)
    {
        var scene = panel.Scene;
        var slot = scene.CreateObject("Item slot " + index, panel);
        slot.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), SlotPosition(index), new Vector2(SlotSize, SlotSize));
        slot.AddComponent<UiImage>(i =>
        {
            i.Color = SlotFill;
            i.CornerRadius = 12f;
            i.Outline = SlotEdge;
            i.OutlineWidth = 1.5f;
        });
        var picture = scene.CreateObject("Item picture " + index, slot);
        picture.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 10f);
        var image = picture.AddComponent<UiImage>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        image.Enabled = false;
        return slot.AddComponent<IndiviudalInventoryButtonScript>(b => b.myImage = image);
    }

    private static IndiviudalInventoryButtonScript PageButton(SceneObject panel, string name, int pageID, float side)
    {
        var scene = panel.Scene;
        var plate = scene.CreateObject(name, panel);
        var x = side * (SlotSize + SlotGap) * 0.5f;
        plate.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(x, PanelPadding + (PageButtonSize.Y * 0.5f)), PageButtonSize);
        plate.AddComponent<UiImage>(i =>
        {
            i.Color = SlotFill;
            i.CornerRadius = 10f;
            i.Outline = SlotEdge;
            i.OutlineWidth = 1.5f;
            i.RaycastTarget = false;
        });
        // The chevron is the button's face: it takes the pointer while the page button leads somewhere.
        var chevron = scene.CreateObject(name + " chevron", plate);
        chevron.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        var image = chevron.AddComponent<UiImage>(i =>
        {
            i.Texture = InventoryGlyphs.Chevron(pointsRight: side > 0f);
            i.PreserveAspect = true;
        });
        return chevron.AddComponent<IndiviudalInventoryButtonScript>(b =>
        {
            b.myImage = image;
            b.itemID = pageID;
        });
    }

    private static UiImage BuildPreview(SceneObject root)
    {
        var scene = root.Scene;
        var frame = scene.CreateObject(PreviewFrameName, root);
        var side = PreviewPictureSize + (2f * PreviewMargin);
        frame.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, PreviewRaise), new Vector2(side, side));
        // Lets the pointer through: any press in the room puts the picture away.
        frame.AddComponent<UiImage>(i =>
        {
            i.Color = CaseFill;
            i.CornerRadius = 20f;
            i.Outline = CaseEdge;
            i.OutlineWidth = 2f;
            i.RaycastTarget = false;
        });
        var pictureObject = scene.CreateObject(PreviewImageName, frame);
        pictureObject.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: PreviewMargin);
        var picture = pictureObject.AddComponent<UiImage>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        picture.Enabled = false;
        frame.SetActive(false);
        return picture;
    }

    // Neither frame nor picture catches the pointer: the drop ray and the interface look past them.
    private static (UiImage Outline, UiImage Picture) BuildDragImage(SceneObject root)
    {
        var scene = root.Scene;
        var frameObject = scene.CreateObject(DragOutlineName, root);
        frameObject.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(DragFrameSize, DragFrameSize));
        var outline = frameObject.AddComponent<UiImage>(i =>
        {
            i.Color = WarmGlow;
            i.CornerRadius = 16f;
            i.Outline = WarmGold;
            i.OutlineWidth = 3f;
            i.RaycastTarget = false;
        });
        outline.Enabled = false;
        var pictureObject = scene.CreateObject(DragImageName, frameObject);
        pictureObject.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: DragPictureInset);
        var picture = pictureObject.AddComponent<UiImage>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        picture.Enabled = false;
        return (outline, picture);
    }
}
