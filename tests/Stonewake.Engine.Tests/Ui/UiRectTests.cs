/*
 * Checks how a `UiRect` turns its anchors, pivot, offset and size into a rectangle in screen
 * pixels. Each test builds a canvas in a headless host of a chosen height, adds elements under it
 * and compares `ScreenRect` with numbers worked out by hand. Rectangles are given as left, bottom,
 * width and height, with y counting upwards. The cases cover canvas scale, nesting in a parent and
 * the object's own scale.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Tests.Support;
using Stonewake.Engine.Ui;

namespace Stonewake.Engine.Tests.Ui;

public sealed class UiRectTests
{
    /// <summary>
    /// The pivot is the point of the element that lands on the anchor plus the offset. In the third
    /// row the anchor is (1280, 720), the offset moves it to (1270, 710), and the top-right pivot
    /// puts the left bottom corner at (1170, 660). On 1440 lines with a reference of 720 the factor
    /// is 2: centre 1280 + 20, less half of 200, gives 1200.
    /// </summary>
    public static TheoryData<int, float, UiRect, Rect> Layouts => new()
    {
        // Screen height, canvas reference height, the element, its rectangle on a 1280- or 2560-wide screen.
        { 720, 720f, Placed(new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50)), new Rect(590, 335, 100, 50) },
        { 720, 720f, Placed(new(0f, 0f), new(0f, 0f), new(10, 20), new(100, 50)), new Rect(10, 20, 100, 50) },
        { 720, 720f, Placed(new(1f, 1f), new(1f, 1f), new(-10, -10), new(100, 50)), new Rect(1170, 660, 100, 50) },
        { 720, 720f, Placed(new(0.5f, 0.5f), new(0f, 1f), Vector2.Zero, new(100, 50)), new Rect(640, 310, 100, 50) },
        { 720, 720f, Stretched(new(0f, 0f), new(1f, 1f), 10f), new Rect(10, 10, 1260, 700) },
        { 720, 720f, Stretched(new(0f, 0f), new(1f, 0f), 0f, bar: 80f), new Rect(0, 0, 1280, 80) },
        { 720, 720f, Stretched(new(0.5f, 0f), new(1f, 1f), 0f), new Rect(640, 0, 640, 720) },
        // A layout made for 720 lines on a screen of 1440: every size and offset doubles.
        { 1440, 720f, Placed(new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 0), new(100, 50)), new Rect(1200, 670, 200, 100) },
        { 1440, 720f, Placed(new(1f, 1f), new(1f, 1f), new(-10, -10), new(100, 50)), new Rect(2340, 1320, 200, 100) },
        { 1440, 720f, Stretched(new(0f, 0f), new(1f, 1f), 10f), new Rect(20, 20, 2520, 1400) },
        // Without a reference height one unit is one pixel.
        { 1440, 0f, Placed(new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 100)), new Rect(1230, 670, 100, 100) },
    };

    private static UiRect Placed(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size) =>
        new UiRect().Place(anchor, position, size, pivot);

    /// <summary>
    /// For a bar both anchors share the same y, so the anchors span no height and `SizeDelta.Y`
    /// supplies all of it. The pivot at the bottom edge makes the bar grow upwards from the anchor
    /// line, 0 to 80; a centred pivot would give −40 to 40. Setting `SizeDelta` replaces the size
    /// from `Stretch`, so `bar` goes with an inset of zero.
    /// </summary>
    private static UiRect Stretched(Vector2 min, Vector2 max, float inset, float bar = 0f)
    {
        var rect = new UiRect().Stretch(min, max, inset);
        if (bar > 0f)
        {
            rect.Pivot = new Vector2(0.5f, 0f);
            rect.SizeDelta = new Vector2(0, bar);
        }
        return rect;
    }

    /// <summary>
    /// Keeps the screen at 16:9. Multiplying before the integer division keeps the width exact: 720
    /// gives 1280 and 1440 gives 2560.
    /// </summary>
    private static HeadlessHost Screen(int height) =>
        TestGame.With(_ => { }, new HeadlessHostOptions { ScreenWidth = height * 16 / 9, ScreenHeight = height });

    [Theory]
    [MemberData(nameof(Layouts))]
    public void AnElementsScreenRectFollowsAnchorsPivotSizeAndCanvasScale(int screenHeight, float referenceHeight, UiRect layout, Rect expected)
    {
        using var host = Screen(screenHeight);
        var canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>(c => c.ReferenceHeight = referenceHeight);
        // The layout from the theory data hangs on no object, and `AddComponent` makes its own
        // component, so the five layout values are copied across. A new layout property used by
        // the rows must be copied here too.
        var element = host.Scene.CreateObject("Element", canvas).AddComponent<UiRect>(r =>
        {
            r.AnchorMin = layout.AnchorMin;
            r.AnchorMax = layout.AnchorMax;
            r.Pivot = layout.Pivot;
            r.AnchoredPosition = layout.AnchoredPosition;
            r.SizeDelta = layout.SizeDelta;
        });

        Assert.Equal(expected, element.ScreenRect);
    }

    /// <summary>
    /// At 720 lines the panel spans 440–840 by 260–460, so a 50-pixel square in its top-right
    /// corner starts at (790, 410). The canvas keeps its default reference height, and the doubled
    /// numbers at 1440 pin that default to 720 lines.
    /// </summary>
    [Theory]
    [InlineData(720, 790f, 410f, 50f)]
    [InlineData(1440, 1580f, 820f, 100f)]
    public void AChildIsLaidOutInsideItsParentsRectangle(int screenHeight, float x, float y, float size)
    {
        using var host = Screen(screenHeight);
        var canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = host.Scene.CreateObject("Panel", canvas);
        panel.AddComponent<UiRect>(r => r.Place(new(0.5f, 0.5f), Vector2.Zero, new(400, 200)));
        var corner = host.Scene.CreateObject("Corner", panel)
            .AddComponent<UiRect>(r => r.Place(new(1f, 1f), Vector2.Zero, new(50, 50), pivot: new(1f, 1f)));

        Assert.Equal(new Rect(x, y, size, size), corner.ScreenRect);
    }

    [Fact]
    public void ScaleOfTheElementGrowsItAboutItsPivot()
    {
        using var host = Screen(720);
        var canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var badge = host.Scene.CreateObject("Badge", canvas);
        badge.Transform.LocalScale = new Vector3(2, 2, 1);
        var rect = badge.AddComponent<UiRect>(r => r.Place(new(0.5f, 0.5f), Vector2.Zero, new(100, 100)));

        // Unscaled the badge would be 590–690 across. Doubled about its centred pivot it reaches
        // 540–740, so the corner moves by 50 while the centre stays at (640, 360).
        Assert.Equal(new Rect(540, 260, 200, 200), rect.ScreenRect);
    }
}
