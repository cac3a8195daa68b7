/*
 * Runs the room's real text panel in a headless host and measures a long remark at the normal
 * size, at the largest and at normal again. The player setting changes the font size and the
 * panel, while Layout wraps the text afresh from what the UI then reports. Fixed glyph metrics
 * stand in for a font, so the results depend only on sizes and widths.
 */
using System.Numerics;
using Stonewake.Desktop.Rendering;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Menus;

namespace Stonewake.Desktop.Tests.Rendering;

/// <summary>The text size setting as the renderer lays the room's remarks out: taller text, more lines, a taller panel.</summary>
public sealed class TextSizeLayoutTests
{
    private const string Remark = "The well drops into darkness. Far below I hear water, and something that is not water at all: a slow scraping, as of stone dragged over stone.";

    [Fact]
    public void A_larger_text_size_lays_a_remark_out_taller_and_its_panel_grows_to_hold_it()
    {
        using var host = new HeadlessHost(new SceneList([new SceneDefinition("Room", Build)]), new HeadlessHostOptions());
        host.LoadScene("Room");
        host.RunFrame();
        var text = host.Runtime.Scenes.FindByName(TextPanelsBuilder.BottomTextName)!.GetComponent<UiText>()!;
        var panel = host.Runtime.Scenes.FindByName(TextPanelsBuilder.BottomPanelName)!.GetComponent<UiRect>()!;
        // Shown as the panels show a remark.
        panel.SceneObject.SetActive(true);
        // The remark has to be long enough to wrap, or the larger size could not add lines.
        text.Text = Remark;
        var normal = Layout(text);
        var normalPanel = panel.ScreenRect.Height;

        PlayerSettings.Of(host.Runtime).SetTextSize(PlayerSettings.LargestTextSize);
        host.RunFrame();
        var large = Layout(text);

        Assert.Equal(TextPanelsBuilder.BottomFontSize * 1.5f, text.FontSize, 0.01f);
        // The same lines at 1.5 times the size would already reach this height; the extra lines
        // take it further, while the panel itself grows by exactly 1.5.
        Assert.True(large.Height >= normal.Height * 1.5f, $"{normal.Height} px at the normal size, {large.Height} px at 150 %");
        Assert.True(large.LineCount > normal.LineCount, $"{normal.LineCount} lines, then {large.LineCount}");
        Assert.Equal(normalPanel * 1.5f, panel.ScreenRect.Height, 0.01f);

        PlayerSettings.Of(host.Runtime).SetTextSize(PlayerSettings.NormalTextSize);
        // No frame is run after switching back, so the normal size must already show when the text
        // and panel are read.
        Assert.Equal(normal.Height, Layout(text).Height);
        Assert.Equal(normalPanel, panel.ScreenRect.Height, 0.01f);
    }

    private static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("Interface");
        canvas.AddComponent<Canvas>();
        TextPanelsBuilder.Build(canvas);
    }

    // As the canvas drawer does it, at a scale of 1 (the test screen is 720 lines high): glyphs 0.5 em wide.
    private static TextLayout Layout(UiText text)
    {
        // A new layout each time keeps earlier measurements intact, so the normal one can still be
        // compared at the end.
        var layout = new TextLayout();
        layout.Build(text.Text, text.FontSize, text.Rect.ScreenRect.Width, text.Wrap, new HalfEmGlyphs());
        return layout;
    }

    /// <summary>
    /// An advance of 10 at a base size of 20 is half the text size, so a 40-pixel text gets 20
    /// pixels per character. Each code point is its own glyph and all are equally wide.
    /// </summary>
    private sealed class HalfEmGlyphs : IGlyphMetrics
    {
        public float BaseSize => 20f;

        public int GlyphIndex(int codepoint) => codepoint;

        public float Advance(int glyphIndex) => 10f;
    }
}
