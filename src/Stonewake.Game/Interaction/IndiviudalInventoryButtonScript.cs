using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;

namespace Stonewake.Game.Interaction;

/// <summary>
/// One button of the inventory panel: an item slot that shows the picture of the item it holds, or a
/// page button (<see cref="itemID"/> 100 for the previous page, 101 for the next). A press on an item
/// lifts it for dragging; the release opens the letters or notes, or shows the item's large picture
/// when the pointer stayed close.
/// </summary>
public sealed class IndiviudalInventoryButtonScript : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>An empty button.</summary>
    public const int NoItem = -1;

    public InventoryScript_L1? theMainInventoryScript;

    /// <summary>The item's picture, or for a page button its whole face.</summary>
    public UiImage? myImage;

    /// <summary>The item shown; −1 for none; 100 and 101 for the page buttons.</summary>
    public int itemID = NoItem;

    public bool occupied;

    private bool IsPageButton => itemID >= InventoryScript_L1.PreviousPageID;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (theMainInventoryScript is null)
        {
            return;
        }
        if (IsPageButton)
        {
            // An inactive page button lets the pointer through, so a press that still arrives is ignored.
            if (myImage is { RaycastTarget: true })
            {
                theMainInventoryScript.turnPage(itemID);
            }
            return;
        }
        if (!occupied)
        {
            return;
        }
        theMainInventoryScript.startDragging(itemID, myImage?.Texture);
        if (myImage is not null)
        {
            myImage.Color = InventoryScript_L1.DimmedWhite;
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (theMainInventoryScript is null || IsPageButton || !occupied)
        {
            return;
        }
        theMainInventoryScript.releasedItemButton(itemID, pointer.Position);
    }

    /// <summary>Shows item <paramref name="id"/> with its picture.</summary>
    public void show(int id, Texture? picture)
    {
        itemID = id;
        occupied = true;
        if (myImage is not null)
        {
            myImage.Texture = picture;
            myImage.Color = Color.White;
            myImage.Enabled = true;
        }
    }

    /// <summary>Holds nothing: no item, no picture.</summary>
    public void empty()
    {
        itemID = NoItem;
        occupied = false;
        if (myImage is not null)
        {
            myImage.Enabled = false;
        }
    }

    /// <summary>A page button that leads somewhere takes the pointer and shows in full; one that does not is faint and lets it through.</summary>
    public void setActive(bool active)
    {
        if (myImage is null)
        {
            return;
        }
        myImage.RaycastTarget = active;
        myImage.Color = active ? Color.White : InventoryScript_L1.DimmedWhite;
    }
}
