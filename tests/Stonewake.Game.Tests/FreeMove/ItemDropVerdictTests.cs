using Stonewake.Game.FreeMove;

namespace Stonewake.Game.Tests.FreeMove;

public sealed class ItemDropVerdictTests
{
    private const int Dragged = 40;
    private const string Slot = FreeMoveTags.WaitingForItem;
    private const string Dragable = FreeMoveTags.Dragable;

    public static TheoryData<string, ItemDropVerdict, string?, int?, bool, ItemDropVerdict> Cases => new()
    {
        // Over a slot that wants the dragged item: solid and aligned.
        { "its own slot", ItemDropVerdict.Start, Slot, Dragged, false, new(Dragged, true, 1f) },
        // Over a slot that wants another: its wish is read, the picture stays faint.
        { "another item's slot", ItemDropVerdict.Start, Slot, 41, false, new(41, false, 0.45f) },
        // From one slot straight onto another, the first verdict sticks.
        { "its slot, then another slot", new(Dragged, true, 1f), Slot, 41, false, new(Dragged, true, 1f) },
        { "another slot, then its own", new(41, false, 0.45f), Slot, Dragged, false, new(41, false, 0.45f) },
        // A draggable object that holds a slot is judged as a slot; one without is not aligned.
        { "a draggable slot", ItemDropVerdict.Start, Dragable, Dragged, true, new(Dragged, true, 1f) },
        { "a draggable without a slot", new(0, true, 1f), Dragable, null, true, new(0, false, 1f) },
        // Anything else clears the verdict; a room's own slot tag is read after clearing.
        { "a wall", new(Dragged, true, 1f), "Untagged", null, false, new(0, false, 0.45f) },
        { "a room's own slot", new(41, false, 0.45f), FreeMoveTags.Room12Slot, Dragged, false, new(Dragged, true, 1f) },
        // Over nothing the verdict clears and a solid picture turns faint.
        { "nothing", new(Dragged, true, 1f), null, null, false, new(0, false, 0.45f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_place_under_the_dragged_picture_decides_whether_it_would_be_taken(
        string over, ItemDropVerdict before, string? tag, int? slotWants, bool draggable, ItemDropVerdict expected)
    {
        var after = tag is null ? before.OverNothing() : before.Over(tag, slotWants, draggable, Dragged);

        Assert.True(expected == after, $"{over}: {after}");
    }
}
