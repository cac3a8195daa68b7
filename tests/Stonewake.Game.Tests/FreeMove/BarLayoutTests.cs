/*
 * Tests how BarLayout.Arrange turns the string of collected items into bar buttons: pages of six,
 * arrows linking the pages in use, and items in id order. Picture writes the slots as a short
 * text, so that a whole layout can be compared at once.
 */
using Stonewake.Game.FreeMove;

namespace Stonewake.Game.Tests.FreeMove;

public sealed class BarLayoutTests
{
    // R and L are the arrows, a number is an item, "." an empty button; pages of six, separated by spaces.
    [Theory]
    [InlineData(3, "123... ...... ...... ...... ......")]
    [InlineData(6, "123456 ...... ...... ...... ......")]
    [InlineData(7, "12345R L67... ...... ...... ......")]
    [InlineData(10, "12345R L6789R La.... ...... ......")]
    [InlineData(22, "12345R L6789R LabcdR LefghR Lijklm")]
    [InlineData(25, "12345R L6789R LabcdR LefghR Lijklm")]
    public void Items_fill_the_pages_with_arrow_pairs_between_them(int items, string pages)
    {
        // Character n stands for item n, and the X only fills place 0.
        var collected = "X" + new string('1', items) + new string('0', 67 - items);

        var shown = BarLayout.Arrange(collected);

        // A seventh item pushes item 6 to page two to make room for the arrow. Full pages hold 5 +
        // 4 + 4 + 4 + 5 = 22 items, so of 25 the last three are left out.
        Assert.Equal(pages, Picture(shown));
    }

    [Fact]
    public void Only_the_held_items_are_placed_in_id_order()
    {
        var shown = BarLayout.Arrange("X1110000001000000000000000000000000000001");

        Assert.Equal([1, 2, 3, 10, 40], shown.Where(s => s.Kind == BarSlotKind.Item).Select(s => s.ItemId));
    }

    // Items by their place among the held ones: 1 to 9, then a, b, c ...
    private static string Picture(BarSlot[] slots)
    {
        var text = new System.Text.StringBuilder();
        // Advances only on items, not on arrows or empty buttons.
        var order = 0;
        for (var i = 0; i < slots.Length; i++)
        {
            if (i > 0 && i % BarLayout.ButtonsPerPage == 0)
            {
                text.Append(' ');
            }
            text.Append(slots[i].Kind switch
            {
                BarSlotKind.RightArrow => 'R',
                BarSlotKind.LeftArrow => 'L',
                BarSlotKind.Item => "123456789abcdefghijklmnopqrstuvwxyz"[order++],
                _ => '.',
            });
        }
        return text.ToString();
    }
}
