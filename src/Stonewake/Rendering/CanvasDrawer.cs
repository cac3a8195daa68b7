/*
 * Paints the interface's images and texts onto the screen for one frame. Draw hands a small
 * visitor struct to CanvasWalk, which calls it back in drawing order; the visitor drops what comes
 * before the cover and passes the rest to DrawImage or DrawText. Those two turn a graphic's screen
 * rectangle, colour, tint and alpha into calls on the panel painter or the text drawer. No state
 * is kept here between frames: the "cover reached" flag lives in the visitor, made anew by each
 * Draw.
 */
using Raylib_cs;
using Stonewake.Engine.Core;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Transform = Stonewake.Engine.Scenes.Transform;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Draws the interface over the 3D view in its drawing order (see <see cref="CanvasWalk"/>). Whatever lies
/// under a <see cref="ScreenCover"/> (the black screen a room change fades to) cannot be seen and is not drawn.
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

    /// <summary>Draws the canvases from <paramref name="cover"/> on (all of them when null): nothing under it can be seen.</summary>
    public void Draw(GameRuntime runtime, UiImage? cover)
    {
        // Passed by ref below, so the flag the visitor sets on one callback is still set on the
        // next; a copy would lose it.
        var drawing = new Drawing(this, runtime.Screen.Height, cover);
        CanvasWalk.Visit(runtime, ref drawing);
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
                // Refits the box before the fill and the outline use it, so both follow the
                // picture's own edges.
                box = FitInside(box, engineTexture.Width / (float)engineTexture.Height);
            }
        }
        // The box is used as ScreenRect gives it; only lengths set on the graphic, such as radius,
        // outline width and font size, are multiplied by the canvas scale.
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
                    // Grows from the bottom edge, cropping the picture alike so it is revealed,
                    // not squashed: at fill 0.25 a box 80 high at Y 100 becomes 20 high at Y 160,
                    // showing the picture from 0.75 down to 1.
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
        // The outline leaves out the image's own colour alpha and fill amount, so an empty or
        // transparent image can still show a frame round its full box.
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
        // The size already includes the canvas scale, so lines are wrapped at the size they are
        // drawn.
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
        // Starts at the graphic's own object and climbs to the root, multiplying: a fade of 0.5
        // under groups of 0.5 and 0.8 gives 0.2.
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
            // Only controls on this same object count, and several multiply: tints of 0.8 and 0.5
            // give 0.4. With none, the brightness stays 1.
            if (components[i] is UiSelectable selectable && selectable.IsActiveAndEnabled && ReferenceEquals(selectable.TargetGraphic, graphic))
            {
                brightness *= selectable.Tint;
            }
        }
        return brightness;
    }

    private struct Drawing(CanvasDrawer drawer, float screenHeight, UiImage? cover) : IGraphicVisitor
    {
        private bool _started = cover is null;

        public void Image(UiImage image, float scale)
        {
            // Tested before drawing, so the cover itself is drawn, and once true it stays true for
            // the images and texts after it.
            _started |= ReferenceEquals(image, cover);
            if (_started)
            {
                drawer.DrawImage(image, scale, screenHeight);
            }
        }

        public readonly void Text(UiText text, float scale)
        {
            if (_started)
            {
                drawer.DrawText(text, scale, screenHeight);
            }
        }
    }

    private static Rectangle FitInside(Rectangle box, float aspect)
    {
        // A texture of zero height gives an infinite or NaN aspect, and one of zero width gives 0;
        // the box is then left unfitted.
        if (!float.IsFinite(aspect) || aspect <= 0f)
        {
            return box;
        }
        // Tries the full width first and falls back to the full height if that is too tall: a
        // square picture in a 200 by 100 box would need height 200, so it becomes 100 by 100,
        // centred 50 in from the left.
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
