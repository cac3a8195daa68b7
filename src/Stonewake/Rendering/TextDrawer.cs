using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Stonewake.Engine.Ui;
using RaylibColor = Raylib_cs.Color;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Draws laid-out text glyph by glyph. Each text on screen (an interface label, a text in the world)
/// keeps its own layout, found by the object that owns it and rebuilt only when its text, size or width
/// changes; the layouts go with their owners.
/// </summary>
internal sealed class TextDrawer
{
    private readonly FontAtlas _font;
    private readonly ConditionalWeakTable<object, TextLayout> _layouts = [];

    public TextDrawer(FontAtlas font)
    {
        _font = font;
    }

    public float AtlasSize => _font.BaseSize;

    public TextLayout LayoutFor(object owner, string text, float size, float maxWidth, bool wrap)
    {
        if (!_layouts.TryGetValue(owner, out var layout))
        {
            layout = new TextLayout();
            _layouts.Add(owner, layout);
        }
        if (!layout.IsFor(text, size, maxWidth, wrap))
        {
            layout.Build(text, size, maxWidth, wrap, _font);
        }
        return layout;
    }

    /// <summary>
    /// Draws the layout aligned inside the box (top-left screen coordinates), every measure multiplied
    /// by <paramref name="scale"/> (1 for a layout made at the size it is shown).
    /// </summary>
    public void Draw(TextLayout layout, Rectangle box, TextAlign alignment, float scale, RaylibColor color)
    {
        if (layout.LineCount == 0 || color.A == 0)
        {
            return;
        }
        var lineHeight = layout.Size * scale;
        var glyphScale = lineHeight / _font.BaseSize;
        var row = (int)alignment / 3;
        var column = (int)alignment % 3;
        var blockHeight = layout.LineCount * lineHeight;
        var top = row switch
        {
            0 => box.Y,
            1 => box.Y + ((box.Height - blockHeight) * 0.5f),
            _ => box.Y + box.Height - blockHeight,
        };
        top = MathF.Round(top);
        for (var l = 0; l < layout.LineCount; l++)
        {
            var line = layout.Line(l);
            var width = line.Width * scale;
            var x = column switch
            {
                0 => box.X,
                1 => box.X + ((box.Width - width) * 0.5f),
                _ => box.X + box.Width - width,
            };
            x = MathF.Round(x);
            var y = top + (l * lineHeight);
            var end = line.Start + line.Count;
            for (var slot = line.Start; slot < end; slot++)
            {
                var glyph = layout.Glyph(slot);
                if (glyph != TextLayout.Blank)
                {
                    _font.DrawGlyph(glyph, new Vector2(x, y), glyphScale, color);
                }
                x += layout.Advance(slot) * scale;
            }
        }
    }

    /// <summary>The layout drawn twice: a soft dark copy nudged down-right, then the text.</summary>
    public void DrawWithShadow(TextLayout layout, Rectangle box, TextAlign alignment, float scale, RaylibColor color)
    {
        var offset = MathF.Max(1f, MathF.Round(layout.Size * scale * 0.06f));
        var shadowBox = new Rectangle(box.X + offset, box.Y + offset, box.Width, box.Height);
        Draw(layout, shadowBox, alignment, scale, new RaylibColor((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.6f)));
        Draw(layout, box, alignment, scale, color);
    }
}
