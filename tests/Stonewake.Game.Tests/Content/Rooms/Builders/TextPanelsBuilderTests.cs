/*
 * Checks the two text banners that TextPanelsBuilder.Build puts under a canvas: their texts,
 * timing, placement, tap handling and legibility. RoomWithPanels starts a headless scene in a
 * given language and hands back the running host together with the built MonologScript. A test
 * then either sends text keys through incomingTextTop and incomingTextBottom or inspects the
 * panels as built. The host must stay alive while the panels are read, so each test holds it in a
 * using.
 */
using Stonewake.Engine;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Documents;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms.Builders;

public sealed class TextPanelsBuilderTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Swedish")]
    public void The_built_panels_show_the_shipped_texts_by_key(string language)
    {
        using var host = RoomWithPanels(language, out var panels);
        var table = ShippedTables.Parse(language, new GameLog());

        panels.incomingTextTop(false, 53, autoClose: true, tutorial: false);
        panels.incomingTextBottom(47);

        Assert.True(panels.topTextBackground!.ActiveSelf);
        Assert.True(panels.bottomTextBackground!.ActiveSelf);
        Assert.Equal(table["key_53"], panels.topText!.Text);
        // The bottom banner shows hyphens as commas, so a table entry "a-b" is expected as "a,b";
        // the top banner's text is compared unchanged.
        Assert.Equal(table["key_47"].Replace('-', ','), panels.bottomText!.Text);
        // The equality above would still pass if the table entry itself held the error marker;
        // this catches that.
        Assert.DoesNotContain("[ERROR", panels.bottomText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Both_panels_start_hidden_and_hide_again_on_their_own()
    {
        using var host = RoomWithPanels("English", out var panels);

        Assert.False(panels.topTextBackground!.ActiveSelf);
        Assert.False(panels.bottomTextBackground!.ActiveSelf);

        panels.incomingTextTop(false, 53, autoClose: true, tutorial: false);
        panels.incomingTextBottom(47);
        // Nothing here closes the banners, so the simulated time has to outlast both of their
        // display times.
        host.RunSeconds(9.2f);

        Assert.False(panels.topTextBackground.ActiveSelf);
        Assert.False(panels.bottomTextBackground.ActiveSelf);
    }

    [Fact]
    public void The_top_banner_sits_high_in_the_middle_and_the_wider_bottom_banner_low()
    {
        using var host = RoomWithPanels("English", out var panels);
        panels.incomingTextTop(false, 53, autoClose: true, tutorial: false);
        panels.incomingTextBottom(47);
        var screen = host.Runtime.Screen;

        var top = panels.topTextBackground!.GetComponent<UiRect>()!.ScreenRect;
        var bottom = panels.bottomTextBackground!.GetComponent<UiRect>()!.ScreenRect;

        Assert.Equal(screen.Width / 2f, top.Center.X, 0.5f);
        Assert.Equal(screen.Width / 2f, bottom.Center.X, 0.5f);
        // Y grows upward and marks a banner's lower edge: on a screen 1000 high the top banner
        // starts above 750 and the bottom one ends under 300.
        Assert.True(top.Y > screen.Height * 0.75f, $"the top banner starts at {top.Y}");
        Assert.True(bottom.Y + bottom.Height < screen.Height * 0.3f, $"the bottom banner ends at {bottom.Y + bottom.Height}");
        Assert.True(bottom.Width > top.Width);
        Assert.True(top.Width < screen.Width && bottom.Width < screen.Width);
    }

    [Fact]
    public void The_panels_let_taps_through_to_the_room()
    {
        using var host = RoomWithPanels("English", out var panels);

        foreach (var panel in new[] { panels.topTextBackground!, panels.bottomTextBackground! })
        {
            Assert.False(panel.GetComponent<UiImage>()!.RaycastTarget);
            // The panels are still hidden here, so the text is found only with inactive children
            // included.
            Assert.False(panel.GetComponentInChildren<UiText>(includeInactive: true)!.RaycastTarget);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_panel_texts_stand_out_clearly_over_a_bright_or_a_dark_room(float roomBrightness)
    {
        using var host = RoomWithPanels("English", out var panels);
        var room = new Color(roomBrightness, roomBrightness, roomBrightness);

        foreach (var panel in new[] { panels.topTextBackground!, panels.bottomTextBackground! })
        {
            var fill = panel.GetComponent<UiImage>()!.Color;
            var text = panels.topTextBackground == panel ? panels.topText! : panels.bottomText!;
            // The fill is see-through, so the text is judged against the blend: a black fill of
            // alpha 0.75 over a white room leaves 0.25 in each channel.
            var behindText = Color.Lerp(room, fill.WithAlpha(1f), fill.A);

            Assert.True(text.Shadow);
            Assert.True(text.Wrap);
            Assert.Equal(TextAlign.MiddleCenter, text.Alignment);
            Assert.True(Contrast(text.Color, behindText) >= 7f, $"{panel.Name}: contrast {Contrast(text.Color, behindText)}");
        }
    }

    private static HeadlessHost RoomWithPanels(string language, out MonologScript panels)
    {
        // A lambda cannot capture an out parameter, so the result passes through a local; the
        // scene callback must have run before WithScene returns.
        MonologScript? built = null;
        var host = TestHosts.WithScene(
            new FolderTextResources(ShippedTables.Folder, ".csv", new GameLog()),
            scene =>
            {
                var canvas = scene.CreateObject("Interface");
                canvas.AddComponent<Canvas>();
                built = TextPanelsBuilder.Build(canvas);
            },
            language);
        panels = built!;
        return host;
    }

    /// <summary>The contrast ratio of two colours by their relative luminance, as accessibility guides measure it.</summary>
    private static float Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        // The larger luminance goes on top, so argument order does not matter: white and black
        // give 1.05 / 0.05 = 21, equal colours give 1.
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// Alpha is ignored, so a see-through colour has to be blended with its background first.
    /// </summary>
    private static float Luminance(Color c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    /// <summary>
    /// Undoes the sRGB curve, which is a straight line near black and a power above it: 0.5 becomes
    /// about 0.214.
    /// </summary>
    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
