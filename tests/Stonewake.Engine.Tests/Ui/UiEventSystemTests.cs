/*
 * Checks which element the runtime's event system finds under a point, and which pointer events
 * reach it in what order. The constructor builds one scene in a headless host and runs a frame.
 * xUnit makes a new instance for each test case, so host and log start fresh. The probes on the
 * elements all write "event:object" entries to the shared `_log`. Some tests query `Ui` directly,
 * while the others move the host's pointer, run frames and compare the log.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;
using Stonewake.Engine.Ui;

namespace Stonewake.Engine.Tests.Ui;

/// <summary>
/// On a 1280×720 screen: a front canvas (higher sort order, built first) with a popup at the bottom-left and a
/// see-through overlay at the top-right; a back canvas with a panel over the right half, a button in the middle
/// and a cover over the button's right half, and a draggable sheet whose tab only answers clicks.
/// </summary>
public sealed class UiEventSystemTests : IDisposable
{
    /// <summary>
    /// Handed to each probe while the scene is being built, so it has to exist before the
    /// constructor body runs; a field initializer ensures that. One shared list keeps the order of
    /// events across different elements.
    /// </summary>
    private readonly Journal _log = [];
    private readonly HeadlessHost _host;

    public UiEventSystemTests()
    {
        _host = TestGame.With(scene =>
        {
            var front = scene.CreateObject("Front");
            front.AddComponent<Canvas>(c => c.SortOrder = 5);
            Element(scene, "Popup", front, r => r.Place(Vector2.Zero, Vector2.Zero, new(300, 300), pivot: Vector2.Zero));
            var ghost = scene.CreateObject("Ghost", front);
            ghost.AddComponent<UiRect>(r => r.Place(Vector2.One, Vector2.Zero, new(300, 200), pivot: Vector2.One));
            // The ghost has no graphic of its own, so the setting matters for `GhostChild`, which
            // has an image and a probe and fills x 980–1280, y 520–720. While the group doesn't
            // block, a point there falls through to the panel on the back canvas.
            ghost.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
            Element(scene, "GhostChild", ghost, r => r.Stretch(Vector2.Zero, Vector2.One));

            var back = scene.CreateObject("Back");
            back.AddComponent<Canvas>(c => c.SortOrder = 0);
            Element(scene, "Panel", back, r => r.Stretch(new(0.5f, 0f), Vector2.One));
            Element(scene, "Button", back, r => r.Place(new(0.5f, 0.5f), Vector2.Zero, new(200, 100)));
            // Covers x 640–840 while the button spans 540–740, so the two overlap from 640 to 740.
            // Being created later under the same canvas, the cover wins there.
            Element(scene, "Cover", back, r => r.Place(new(0.5f, 0.5f), new(100, 0), new(200, 100)));
            var label = scene.CreateObject("Label", back);
            label.AddComponent<UiRect>(r => r.Place(new(0.25f, 0.5f), Vector2.Zero, new(200, 100)));
            // Text without an image or probe: the point (320, 360) lies inside this label, and the
            // theory expects nothing to be caught there.
            label.AddComponent<UiText>(t => t.Text = "passes the pointer on");
            var sheet = Element(scene, "Sheet", back, r => r.Place(new(0.25f, 0.2f), Vector2.Zero, new(300, 120)));
            var tab = scene.CreateObject("Tab", sheet);
            tab.AddComponent<UiRect>(r => r.Stretch(Vector2.Zero, Vector2.One, 10f));
            tab.AddComponent<UiImage>();
            // The tab gets a `ClickProbe` where the other elements get a `PointerProbe`. Drags
            // that start on it are therefore logged by its parent, the sheet.
            tab.AddComponent<ClickProbe>(p => p.Journal = _log);
        });
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The image makes the element something a raycast can hit, and the probe logs what the hit
    /// delivers. The object is returned so that further children can be hung beneath it.
    /// </summary>
    private SceneObject Element(Scene scene, string name, SceneObject parent, Action<UiRect> place)
    {
        var element = scene.CreateObject(name, parent);
        element.AddComponent(place);
        element.AddComponent<UiImage>();
        element.AddComponent<PointerProbe>(p => p.Journal = _log);
        return element;
    }

    private UiEventSystem Ui => _host.Runtime.Ui;

    /// <summary>
    /// Points are in pixels from the bottom-left corner. The sheet spans x 170–470, y 84–204, and
    /// its tab is inset by 10, ending at y 194. So (320, 195) hits the sheet just above the tab,
    /// while (250, 144) is inside both but also inside the 300-pixel popup.
    /// </summary>
    [Theory]
    [InlineData(590f, 360f, "Button")]
    [InlineData(700f, 360f, "Cover")]
    [InlineData(100f, 100f, "Popup")]
    // The popup's canvas has the higher sort order, though built first: it covers the sheet beneath.
    [InlineData(250f, 144f, "Popup")]
    [InlineData(1100f, 650f, "Panel")]
    [InlineData(900f, 100f, "Panel")]
    [InlineData(320f, 144f, "Tab")]
    [InlineData(320f, 195f, "Sheet")]
    [InlineData(320f, 360f, null)]
    [InlineData(-5f, -5f, null)]
    public void TheTopMostElementCatchesThePointer(float x, float y, string? expected)
    {
        var position = new Vector2(x, y);

        Assert.Equal(expected, Ui.Raycast(position)?.SceneObject.Name);
        Assert.Equal(expected is not null, Ui.IsPointerOverElement(position));
    }

    [Fact]
    public void AGroupThatBlocksAgainAndACanvasSwitchedOffChangeWhatIsOnTop()
    {
        _host.Find("Ghost").GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
        _host.Find("Front").GetComponent<Canvas>()!.Enabled = false;

        // No frame runs between the changes and these queries, so a raycast must see them at once.
        // With the front canvas off, its blocking group no longer counts and the panel shows
        // through; at (100, 100) nothing lies beneath the popup.
        Assert.Equal("Panel", Ui.Raycast(new Vector2(1100, 650))?.SceneObject.Name);
        Assert.Null(Ui.Raycast(new Vector2(100, 100)));

        _host.Find("Front").GetComponent<Canvas>()!.Enabled = true;

        Assert.Equal("GhostChild", Ui.Raycast(new Vector2(1100, 650))?.SceneObject.Name);
    }

    [Fact]
    public void RaisingACanvassSortOrderBringsItToTheTop()
    {
        _host.Find("Back").GetComponent<Canvas>()!.SortOrder = 10;

        // With 10 against 5 the back canvas now wins where both have an element. The second point
        // lies left of and below the sheet, where the back canvas has nothing, so the popup still
        // catches it.
        Assert.Equal("Tab", Ui.Raycast(new Vector2(250, 144))?.SceneObject.Name);
        Assert.Equal("Popup", Ui.Raycast(new Vector2(100, 40))?.SceneObject.Name);
    }

    [Fact]
    public void AllElementsUnderThePointerListTopMostFirst()
    {
        var all = new List<UiGraphic>();

        Ui.RaycastAll(new Vector2(700, 360), all);

        // All three belong to the back canvas, so the order here comes from creation: the last one
        // made is listed first.
        Assert.Equal(["Cover", "Button", "Panel"], all.Select(g => g.SceneObject.Name));
    }

    [Fact]
    public void ATapDeliversDownUpAndClickToTheTopMostElementOnly()
    {
        _host.Tap(new Vector2(700, 360));

        Assert.Equal(["down:Cover", "up:Cover", "click:Cover"], _log);
    }

    /// <summary>
    /// The button spans y 310–410, so y 500 is off it. The presses at x 560 stay clear of the
    /// cover, which starts at 640. Each pointer call gets its own frame, so that the event system
    /// sees every position rather than just the last.
    /// </summary>
    [Fact]
    public void AClickNeedsTheReleaseOverTheElementThatWasPressed()
    {
        // Off the button and let go.
        _host.PointerDown(new Vector2(560, 360));
        _host.RunFrame();
        _host.PointerMove(new Vector2(560, 500));
        _host.RunFrame();
        _host.PointerUp();
        _host.RunFrame();
        // Off and back on before letting go.
        _host.PointerDown(new Vector2(560, 360));
        _host.RunFrame();
        _host.PointerMove(new Vector2(560, 500));
        _host.RunFrame();
        _host.PointerMove(new Vector2(565, 360));
        _host.RunFrame();
        _host.PointerUp();
        _host.RunFrame();

        // The first gesture ends without a click, as the release is off the button. The second has
        // one more drag for the move back, and its click comes last, after `enddrag`. Having
        // dragged doesn't cost the button its click.
        Assert.Equal(
            ["down:Button", "begindrag:Button", "drag:Button", "up:Button", "enddrag:Button",
             "down:Button", "begindrag:Button", "drag:Button", "drag:Button", "up:Button", "enddrag:Button", "click:Button"],
            _log);
    }

    [Fact]
    public void ADragBeginsOnlyOnceThePointerHasTravelledTheThreshold()
    {
        _host.PointerDown(new Vector2(560, 340));
        _host.RunFrame();
        _host.PointerMove(new Vector2(565, 340));
        _host.RunFrame();
        _host.PointerMove(new Vector2(569, 340));
        _host.RunFrame();
        // Moves of 5 and 9 pixels from the press at x 560 … 9 is still too short, so nothing but
        // the press has been logged.
        Assert.Equal(["down:Button"], _log);

        // Now 11 pixels from the press, which starts the drag and delivers its first `drag` in the
        // same frame. The extra frame without movement must add no event, so the move to 580
        // accounts for the second `drag`.
        _host.PointerMove(new Vector2(571, 340));
        _host.RunFrame();
        _host.RunFrame();
        _host.PointerMove(new Vector2(580, 340));
        _host.RunFrame();
        _host.PointerUp();
        _host.RunFrame();

        Assert.Equal(["down:Button", "begindrag:Button", "drag:Button", "drag:Button", "up:Button", "enddrag:Button", "click:Button"], _log);
    }

    [Fact]
    public void DraggingTheSheetByItsTabDoesNotClickTheTab()
    {
        // Starts at x 330 to stay clear of the popup, which ends at 300. The release at 380 is
        // still over the tab, yet no click follows, because the drag was taken by the sheet and
        // not by the pressed element. Press and release still go to the tab.
        _host.Drag(new Vector2(330, 144), new Vector2(380, 144), frames: 5);

        Assert.Equal(["down:Tab", "begindrag:Sheet", "drag:Sheet", "drag:Sheet", "drag:Sheet", "drag:Sheet", "drag:Sheet", "up:Tab", "enddrag:Sheet"], _log);

        // The log is emptied so that the tap is judged alone: it shows the tab does answer clicks
        // when no drag intervenes.
        _log.Clear();
        _host.Tap(new Vector2(330, 144));

        Assert.Equal(["down:Tab", "up:Tab", "click:Tab"], _log);
    }

    [Fact]
    public void AnElementSwitchedOffBeforeTheReleaseGetsNoClick()
    {
        _host.PointerDown(new Vector2(590, 360));
        _host.RunFrame();
        // Switches off the probe and not the button's object or image. The log then ends with the
        // press: neither `up` nor `click` may reach a disabled component.
        _host.Find("Button").GetComponent<PointerProbe>()!.Enabled = false;
        _host.PointerUp();
        _host.RunFrame();

        Assert.Equal(["down:Button"], _log);
    }
}
