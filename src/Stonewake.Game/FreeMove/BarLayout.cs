namespace Stonewake.Game.FreeMove;

/// <summary>
/// How the collected items sit in the bar's buttons, six to a screen width: page 1 holds five items and a
/// right arrow (six items and no arrow when there are exactly six); each later page a left arrow, four
/// items and a right arrow while more items follow; the last page up to five items. The arrows come as a
/// pair, the right one ending a page and the left one opening the next. At most 22 items fit in 30 buttons.
/// </summary>
public static class BarLayout
{
    public const int ButtonCount = 30;
    public const int ButtonsPerPage = 6;

    // An arrow pair goes at slot s once there are at least this many items to show.
    private static readonly (int Slot, int ItemsNeeded)[] ArrowPairs = [(5, 7), (11, 10), (17, 13), (23, 16)];

    /// <summary>The content of each button for a collected-items string ("X", then one digit per item id).</summary>
    public static BarSlot[] Arrange(string collected, int buttons = ButtonCount)
    {
        collected ??= "";
        var slots = new BarSlot[Math.Max(0, buttons)];
        var sum = 0;
        for (var k = 1; k < collected.Length; k++)
        {
            if (collected[k] == '1')
            {
                sum++;
            }
        }
        var s = 0;
        for (var k = 1; k < collected.Length && s < slots.Length; k++)
        {
            if (collected[k] != '1')
            {
                continue;
            }
            foreach (var (slot, needed) in ArrowPairs)
            {
                if (s == slot && sum >= needed && slot + 1 < slots.Length)
                {
                    slots[slot] = BarSlot.RightArrow;
                    slots[slot + 1] = BarSlot.LeftArrow;
                    s = slot + 2;
                    break;
                }
            }
            if (s >= slots.Length)
            {
                break;
            }
            slots[s++] = BarSlot.Item(k);
        }
        return slots;
    }

    /// <summary>The page (from 0) a button is on.</summary>
    public static int PageOf(int slot) => slot / ButtonsPerPage;
}
