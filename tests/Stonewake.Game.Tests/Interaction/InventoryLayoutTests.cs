/*
 * Checks where the inventory's pieces lie on screen, using the rectangles the interface computes
 * in a real InventoryRoom. The first test opens the bag and a large item picture, then tests
 * containment and overlap between the pieces, the text panels and the panel's own contents, at two
 * screen sizes. The second looks at the panel before it is opened. RectOf, Inside and Overlap do
 * the geometry, in screen pixels.
 */
using Stonewake.Engine;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Interaction;

public sealed class InventoryLayoutTests(RigPicturesFixture fixture) : IClassFixture<RigPicturesFixture>
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_bag_the_open_panel_and_the_large_picture_lie_on_screen_clear_of_the_text_panels(int width, int height)
    {
        // One item is owned from the start, because the large picture needs an item to show.
        using var room = new InventoryRoom(fixture.Pictures, store => store.SetInt(ProgressKeys.CollectedItem(InventoryRoom.SocketItem), 1), width, height);
        room.PressBag();
        room.Inventory.showLargeItemPreview(InventoryRoom.SocketItem);
        var screen = new Rect(0f, 0f, width, height);
        var top = RectOf(room, TextPanelsBuilder.TopPanelName);
        var bottom = RectOf(room, TextPanelsBuilder.BottomPanelName);
        var panel = RectOf(room, InventoryBuilder.PanelName);
        var pieces = new[]
        {
            (InventoryBuilder.BagButtonName, RectOf(room, InventoryBuilder.BagButtonName)),
            (InventoryBuilder.PanelName, panel),
            (InventoryBuilder.PreviewFrameName, RectOf(room, InventoryBuilder.PreviewFrameName)),
        };

        foreach (var (name, rect) in pieces)
        {
            Assert.True(Inside(rect, screen), $"{name} {rect} leaves the screen");
            Assert.False(Overlap(rect, top), $"{name} {rect} lies under the top panel {top}");
            Assert.False(Overlap(rect, bottom), $"{name} {rect} lies under the bottom panel {bottom}");
        }
        // The panel is itself one of the pieces, so the bag button (index 0) and the large picture
        // (index 2) are compared with it by hand.
        Assert.False(Overlap(pieces[0].Item2, panel), "the bag is under the open panel");
        Assert.False(Overlap(pieces[2].Item2, panel), "the large picture is under the open panel");

        var inPanel = new List<(string Name, Rect Rect)>();
        for (var i = 0; i < room.Inventory.allInventoryButtons.Length; i++)
        {
            inPanel.Add(("slot " + i, room.Slot(i).GetComponent<UiRect>()!.ScreenRect));
        }
        inPanel.Add(("previous", RectOf(room, InventoryBuilder.PreviousPageButtonName)));
        inPanel.Add(("next", RectOf(room, InventoryBuilder.NextPageButtonName)));
        for (var i = 0; i < inPanel.Count; i++)
        {
            Assert.True(Inside(inPanel[i].Rect, panel), $"{inPanel[i].Name} {inPanel[i].Rect} sticks out of the panel {panel}");
            // Starting at i + 1 compares each pair once and no rectangle with itself.
            for (var j = i + 1; j < inPanel.Count; j++)
            {
                Assert.False(Overlap(inPanel[i].Rect, inPanel[j].Rect), $"{inPanel[i].Name} and {inPanel[j].Name} overlap");
            }
        }
        var preview = room.Inventory.largeItemPreviewImage!.Rect.ScreenRect;
        // The layout scales with screen height from a base of 720 lines: at 1080 the picture is
        // 1.5 times its nominal size.
        Assert.Equal(InventoryBuilder.PreviewPictureSize * height / 720f, preview.Width, 2);
    }

    [Fact]
    public void The_closed_panel_waits_wholly_off_screen()
    {
        using var room = new InventoryRoom(fixture.Pictures);

        var panel = RectOf(room, InventoryBuilder.PanelName);

        // A left edge at or past the screen's width leaves no column of pixels visible; at 1280
        // wide, X must be at least 1280.
        Assert.True(panel.X >= room.Host.Runtime.Screen.Width, $"the closed panel shows at {panel}");
    }

    private static Rect RectOf(InventoryRoom room, string name) => room.Find(name).GetComponent<UiRect>()!.ScreenRect;

    /// <summary>
    /// The hundredth of a pixel forgives rounding in scaled layouts, so a piece flush with the edge
    /// still counts as inside.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.01f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.01f;

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: one ending at x
    /// = 100 and another starting there give 100 &lt; 100, which is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
