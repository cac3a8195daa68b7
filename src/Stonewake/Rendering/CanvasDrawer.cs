using Raylib_cs;
using Stonewake.Engine.Core;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Transform = Stonewake.Engine.Scenes.Transform;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Draws the interface over the 3D view: canvases in their sort order, each canvas's objects parents
/// before children in child order, inactive branches skipped. A canvas inside another canvas is drawn
/// in its own turn, not as part of its parent.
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

    public void Draw(GameRuntime runtime)
    {
        var canvases = runtime.Graphics.Canvases;
        float screenHeight = runtime.Screen.Height;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled)
            {
                DrawBranch(canvas.Transform, canvas.ScaleFactor, screenHeight, isCanvasRoot: true);
            }
        }
    }

    private void DrawBranch(Transform node, float scale, float screenHeight, bool isCanvasRoot)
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
                    DrawImage(image, scale, screenHeight);
                    break;
                case UiText text when text.IsActiveAndEnabled:
                    DrawText(text, scale, screenHeight);
                    break;
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            DrawBranch(node.GetChild(i), scale, screenHeight, isCanvasRoot: false);
        }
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
