/*
 * Checks which image, if any, ScreenCover.Find reports as hiding all that lies under it. Every
 * case builds the same canvas with a full-screen black image, changes one property of it or adds a
 * second image, and then lays a translucent panel on top. After one frame the name of the image
 * found is compared with the expected one. The Image helper makes every element full-screen, and
 * callers shrink it afterwards where needed.
 */
using System.Numerics;
using Stonewake.Desktop.Rendering;
using Stonewake.Engine;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;

namespace Stonewake.Desktop.Tests.Rendering;

public sealed class ScreenCoverTests
{
    /// <summary>
    /// Pairs a case with the name of the image expected to hide the rest, or null when none does.
    /// The text must match a label in the switch below; one that matches none, like the first,
    /// leaves the black image unchanged.
    /// </summary>
    public static TheoryData<string, string?> Cases => new()
    {
        { "opaque black screen", "Black" },
        { "black screen half faded", null },
        { "see-through black", null },
        { "rounded corners", null },
        { "a picture", null },
        { "not the whole screen", null },
        { "switched off", null },
        { "a later black screen over an earlier one", "Later" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyAPlainOpaqueImageOverTheWholeScreenHidesWhatLiesUnder(string what, string? hider)
    {
        using var host = new HeadlessHost(new SceneList([new SceneDefinition("Hall", scene =>
        {
            var canvas = scene.CreateObject("Interface");
            canvas.AddComponent<Canvas>();
            var black = Image(canvas, "Black", Color.Black);
            switch (what)
            {
                case "black screen half faded":
                    // The image's Color is not assigned here, so the fade has to be considered
                    // apart from the colour's own alpha.
                    black.SetFadeAlpha(0.5f);
                    break;
                case "see-through black":
                    black.Color = new Color(0f, 0f, 0f, 0.9f);
                    break;
                case "rounded corners":
                    black.CornerRadius = 12f;
                    break;
                case "a picture":
                    black.Texture = new Texture("Fresco", new PixelImage(2, 2));
                    break;
                case "not the whole screen":
                    // The left edge starts a tenth of the way in, leaving a strip uncovered.
                    black.Rect.Stretch(new Vector2(0.1f, 0f), Vector2.One);
                    break;
                case "switched off":
                    black.SceneObject.SetActive(false);
                    break;
                case "a later black screen over an earlier one":
                    // Both images qualify here, so the name shows that the one drawn later wins,
                    // since it hides the earlier one too.
                    Image(canvas, "Later", Color.Black);
                    break;
            }
            // A panel drawn after the black screen is over it, not under it; it hides nothing itself.
            Image(canvas, "Panel", new Color(0.2f, 0.2f, 0.2f, 0.8f)).Rect.Stretch(new Vector2(0.3f, 0.3f), new Vector2(0.7f, 0.7f));
        })]));
        host.LoadScene("Hall");
        host.RunFrame();

        // When nothing is found the name is null as well, which matches the null cases.
        Assert.Equal(hider, ScreenCover.Find(host.Runtime)?.SceneObject.Name);
    }

    private static UiImage Image(SceneObject canvas, string name, Color color)
    {
        var image = canvas.Scene.CreateObject(name, canvas);
        image.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        return image.AddComponent<UiImage>(i => i.Color = color);
    }
}
