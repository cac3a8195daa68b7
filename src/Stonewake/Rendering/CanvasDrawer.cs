using Raylib_cs;
using Stonewake.Engine.Core;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Transform = Stonewake.Engine.Scenes.Transform;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Draws the interface over the 3D view: canvases in their sort order, each canvas's objects parents
/// before children in child order, inactive branches skipped. A canvas inside another canvas is drawn
/// in its own turn, not as part of its parent. Whatever lies under a plain, fully opaque image that
/// fills the screen (a black screen a room change fades to) cannot be seen and is not drawn.
/// </summary>
internal sealed class CanvasDrawer
{
    private readonly PanelPainter _panels;
    private readonly TextDrawer _text;
    private readonly TextureCache _textures;

    public CanvasDrawer(PanelPainter panels, TextDrawer text, TextureCache textures)
    {
        _panels = panels;
        _text = text;
        _textures = textures;
    }

    /// <summary>
    /// Finds the last image, in drawing order, that hides the whole screen; true when there is one, and
    /// the next <see cref="Draw"/> starts from it (nothing under it, the 3D view included, can be seen).
    /// </summary>
    public bool FindCover(GameRuntime runtime)
    {
        _cover = null;
        _screen = runtime.Screen;
        var canvases = runtime.Graphics.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled)
            {
                Walk(canvases[i].Transform, isCanvasRoot: true, draw: false, 1f);
            }
        }
        return _cover is not null;
    }

    /// <summary>Draws the canvases, from the cover <see cref="FindCover"/> found, if any.</summary>
    public void Draw(GameRuntime runtime)
    {
        var canvases = runtime.Graphics.Canvases;
        _screen = runtime.Screen;
        _drawing = _cover is null;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled)
            {
                Walk(canvas.Transform, isCanvasRoot: true, draw: true, canvas.ScaleFactor);
            }
        }
        _cover = null;
    }

    private UiImage? _cover;
    private bool _drawing;
    private ScreenInfo? _screen;

    // One walk for both finding the cover and drawing, so the two agree on the order.
    private void Walk(Transform node, bool isCanvasRoot, bool draw, float scale)
    {
        var sceneObject = node.SceneObject;
        if (!sceneObject.ActiveInHierarchy || (!isCanvasRoot && sceneObject.GetComponent<Canvas>() is not null))
        {
            return;
        }
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage image when image.IsActiveAndEnabled:
                    if (!draw)
                    {
                        if (Covers(image))
                        {
                            _cover = image;
                        }
                        break;
                    }
                    _drawing |= ReferenceEquals(image, _cover);
                    if (_drawing)
                    {
                        DrawImage(image, scale, _screen!.Height);
                    }
                    break;
                case UiText text when draw && _drawing && text.IsActiveAndEnabled:
                    DrawText(text, scale, _screen!.Height);
                    break;
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Walk(node.GetChild(i), isCanvasRoot: false, draw, scale);
        }
    }

    // A plain picture-less image, square-cornered, wholly filled and opaque, over the whole screen.
    private bool Covers(UiImage image)
    {
        if (image.Texture is not null || image.CornerRadius > 0f || image.FillAmount < 1f || image.EffectiveAlpha < 0.999f)
        {
            return false;
        }
        var screen = _screen!;
        var box = ScreenSpace.ToTopLeft(image.Rect.ScreenRect, screen.Height);
        return box.X <= 0f && box.Y <= 0f && box.X + box.Width >= screen.Width && box.Y + box.Height >= screen.Height;
    }

    private void DrawImage(UiImage image, float scale, float screenHeight)
    {
        var box = ScreenSpace.ToTopLeft(image.Rect.ScreenRect, screenHeight);
        if (box.Width <= 0f || box.Height <= 0f)
        {
            return;
        }
        var inherited = InheritedAlpha(image);
        var brightness = SelectableTint(image);
        var texture = _panels.PlainTexture;
        var picture = new Rectangle(0f, 0f, 1f, 1f);
        if (image.Texture is { } engineTexture)
        {
            texture = _textures.Get(engineTexture).Id;
            if (image.PreserveAspect)
            {
                box = FitInside(box, engineTexture.Width / (float)engineTexture.Height);
            }
        }
        var radius = image.CornerRadius * scale;
        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        var alpha = image.EffectiveAlpha;
        if (fill > 0f && alpha > 0f)
        {
            var color = ColorConversion.ToRaylib(image.Color, brightness, alpha);
            switch (image.Fill)
            {
                case ImageFill.Radial:
                    _panels.FillRadial(box, fill, texture, picture, color);
                    break;
                case ImageFill.Vertical:
                    var height = box.Height * fill;
                    _panels.Fill(
                        new Rectangle(box.X, box.Y + box.Height - height, box.Width, height),
                        radius,
                        texture,
                        new Rectangle(0f, 1f - fill, 1f, fill),
                        color);
                    break;
                default:
                    _panels.Fill(new Rectangle(box.X, box.Y, box.Width * fill, box.Height), radius, texture, new Rectangle(0f, 0f, fill, 1f), color);
                    break;
            }
        }
        var outlineAlpha = image.Outline.A * inherited;
        if (outlineAlpha > 0f)
        {
            _panels.Stroke(box, radius, image.OutlineWidth * scale, ColorConversion.ToRaylib(image.Outline, brightness, outlineAlpha));
        }
    }

    private void DrawText(UiText label, float scale, float screenHeight)
    {
        var text = label.Text;
        var alpha = label.EffectiveAlpha;
        if (string.IsNullOrEmpty(text) || alpha <= 0f)
        {
            return;
        }
        var box = ScreenSpace.ToTopLeft(label.Rect.ScreenRect, screenHeight);
        var size = label.FontSize * scale;
        if (size < 1f)
        {
            return;
        }
        var layout = _text.LayoutFor(label, text, size, box.Width, label.Wrap);
        var color = ColorConversion.ToRaylib(label.Color, SelectableTint(label), alpha);
        if (label.Shadow)
        {
            _text.DrawWithShadow(layout, box, label.Alignment, 1f, color);
        }
        else
        {
            _text.Draw(layout, box, label.Alignment, 1f, color);
        }
    }

    /// <summary>The fade and canvas-group part of a graphic's alpha, without its own colour's alpha (for its outline).</summary>
    private static float InheritedAlpha(UiGraphic graphic)
    {
        var alpha = graphic.FadeAlpha;
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { } group)
            {
                alpha *= group.Alpha;
            }
        }
        return alpha;
    }

    /// <summary>The brightness a control on the same object gives the graphic it tints (pressed, unusable).</summary>
    private static float SelectableTint(UiGraphic graphic)
    {
        var brightness = 1f;
        var components = graphic.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiSelectable selectable && selectable.IsActiveAndEnabled && ReferenceEquals(selectable.TargetGraphic, graphic))
            {
                brightness *= selectable.Tint;
            }
        }
        return brightness;
    }

    private static Rectangle FitInside(Rectangle box, float aspect)
    {
        if (!float.IsFinite(aspect) || aspect <= 0f)
        {
            return box;
        }
        var width = box.Width;
        var height = width / aspect;
        if (height > box.Height)
        {
            height = box.Height;
            width = height * aspect;
        }
        return new Rectangle(box.X + ((box.Width - width) * 0.5f), box.Y + ((box.Height - height) * 0.5f), width, height);
    }
}
