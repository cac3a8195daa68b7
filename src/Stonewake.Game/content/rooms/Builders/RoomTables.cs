using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// Puts a room's tables onto what its builders built: each row gives its thing the component and the tag
/// of its kind, in one place, so a thing is never tagged in one file and scripted in another. Each table
/// hands back the components it made, in row order.
/// </summary>
public static class RoomTables
{
    public static CollectableScript[] PickUps(params PickUpRow[] rows) => Each(rows, PickUp);

    public static LetterCollectableScript[] Letters(params LetterRow[] rows) => Each(rows, Letter);

    public static WaitingForObject[] Slots(params SlotRow[] rows) => Each(rows, Slot);

    public static GotText[] Remarks(params RemarkRow[] rows) => Each(rows, Remark);

    public static GotTextForItem[] ItemRemarks(params ItemRemarkRow[] rows) => Each(rows, ItemRemark);

    public static InteractableReciever[] Parts(params PartRow[] rows) => Each(rows, Part);

    private static TComponent[] Each<TRow, TComponent>(TRow[] rows, Func<TRow, TComponent> make)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var made = new TComponent[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            made[i] = make(rows[i]);
        }
        return made;
    }

    private static CollectableScript PickUp(PickUpRow row)
    {
        row.Thing.Tag = row.FreedByPuzzle ? SceneObject.Untagged : CollectableScript.ObjectTag;
        return row.Thing.AddComponent<CollectableScript>(c =>
        {
            c.ID = row.Item;
            c.puzzleID = row.PickUp;
            c.bossObject = row.Boss;
            c.ignorePuzzleIDCheck = row.NotKept;
            c.tagAfterCollected = row.TagAfter;
            // The thing carries its collider, its shape is in its children; taking it hides them all.
            c.otherObjectsThatAlsoShouldBeDeactivated = row.AlsoHides ?? RoomParts.Parts(row.Thing);
        });
    }

    private static LetterCollectableScript Letter(LetterRow row)
    {
        row.Thing.Tag = LetterCollectableScript.ObjectTag;
        return row.Thing.AddComponent<LetterCollectableScript>(l => l.letterID = row.Letter);
    }

    private static WaitingForObject Slot(SlotRow row)
    {
        // A slot on a thing to be taken first waits only once the pick-up's row has made it a slot.
        if (!row.WaitsAfterPickUp)
        {
            row.Thing.Tag = row.FreedByPuzzle ? SceneObject.Untagged : WaitingForObject.ObjectTag;
        }
        return row.Thing.AddComponent<WaitingForObject>(w =>
        {
            w.waitingForID = row.Item;
            w.myPuzzleID = row.Puzzle;
            w.bossController = row.Boss;
            w.objectsThatShouldAlsoBeActivated = row.Shows;
            w.flipInvisibility = row.FlipInvisibility;
            w.doNothing = row.DoNothing;
            w.tagNameAfterCompletion = row.TagAfter;
            w.keyNrForTextAfterCompletion = row.TextAfter;
        });
    }

    private static GotText Remark(RemarkRow row)
    {
        if (row.WhileNotDone != 0 && row.OnceDone != 0)
        {
            row.Thing.Runtime.Log.Warn($"The remark on {row.Thing.Name} is both before and after a puzzle; it speaks while {row.WhileNotDone} is open");
        }
        return row.Thing.AddComponent<GotText>(t =>
        {
            t.keyNr = row.Text;
            t.onlyActiveIfPuzzleIDNotDone = row.WhileNotDone != 0 ? row.WhileNotDone : row.OnceDone;
            t.invertCriteria = row.WhileNotDone == 0 && row.OnceDone != 0;
            t.deactivateAfterRead = row.BurnsAfterReading;
        });
    }

    private static GotTextForItem ItemRemark(ItemRemarkRow row) => row.Thing.AddComponent<GotTextForItem>(t =>
    {
        t.keyNr = row.Text;
        t.itemID = row.Item;
        t.onlyActiveIfPuzzleIDNotDone = row.WhileNotDone;
    });

    private static InteractableReciever Part(PartRow row)
    {
        row.Thing.Tag = row.FreedByPuzzle ? SceneObject.Untagged
            : row.PressedDown ? CameraController_L1.PressedDownInteractableTag
            : CameraController_L1.InteractableTag;
        return row.Thing.AddComponent<InteractableReciever>(r =>
        {
            r.myBoss = row.Boss;
            r.ID = row.Id;
            r.buttonDeltaPositionTarget = row.Press;
            r.buttonSpeed = row.Speed;
            r.targetTransform = row.Target;
            r.sendOnButtonBackToOrigin = row.ReportOnReturn;
            r.specialPressedDownInteractable = row.PressedDown;
            r.active = row.Active;
            r.mySoundPlayer = row.Sound;
        });
    }
}
