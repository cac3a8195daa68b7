using Stonewake.Engine.Core;
using Stonewake.Engine.Ui;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The last image, in drawing order, that hides the whole screen: plain (no picture), square-cornered,
/// wholly filled, opaque, and over every pixel, like the black screen a room change fades to. Nothing
/// drawn before it, the 3D view included, can be seen.
/// </summary>
internal struct ScreenCover : IGraphicVisitor
{
    private readonly ScreenInfo _screen;

    private ScreenCover(ScreenInfo screen)
    {
        _screen = screen;
        Found = null;
    }

    public UiImage? Found { get; private set; }

    public static UiImage? Find(GameRuntime runtime)
    {
        var search = new ScreenCover(runtime.Screen);
        CanvasWalk.Visit(runtime, ref search);
        return search.Found;
    }

    public void Image(UiImage image, float scale)
    {
        if (image.Texture is not null || image.CornerRadius > 0f || image.FillAmount < 1f || image.EffectiveAlpha < 0.999f)
        {
            return;
        }
        var box = ScreenSpace.ToTopLeft(image.Rect.ScreenRect, _screen.Height);
        if (box.X <= 0f && box.Y <= 0f && box.X + box.Width >= _screen.Width && box.Y + box.Height >= _screen.Height)
        {
            Found = image;
        }
    }

    public readonly void Text(UiText text, float scale)
    {
    }
}
