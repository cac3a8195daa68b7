using System.Numerics;
using Raylib_cs;
using Stonewake.Engine.Diagnostics;
using RaylibColor = Raylib_cs.Color;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The game's typeface rasterised once at the largest size the interface uses, with smooth filtering,
/// and the per-glyph measures copied out so laying out and drawing text never asks raylib to search.
/// </summary>
internal sealed unsafe class FontAtlas : IGlyphMetrics, IDisposable
{
    /// <summary>Pixel size of the atlas; text is drawn at this size or smaller.</summary>
    public const int AtlasSize = 64;

    /// <summary>Empty pixels around each glyph in the atlas, so smooth sampling never picks up a neighbour.</summary>
    private const int GlyphPadding = 4;

    /// <summary>Pixels of that room drawn round each glyph.</summary>
    private const int DrawnPadding = 1;

    private readonly Font _font;
    private readonly Dictionary<int, int> _glyphOfCodepoint;
    private readonly Rectangle[] _sources;
    private readonly Vector2[] _offsets;
    private readonly float[] _advances;
    private readonly int _fallbackGlyph;
    private readonly bool _ownsFont;

    /// <param name="glyphs">The font's glyphs as <see cref="Prepare"/> made them; null when the font could not be loaded.</param>
    public FontAtlas(FontGlyphs? glyphs, string fontFile, ILog log)
    {
        _ownsFont = TryUpload(glyphs, out _font);
        if (!_ownsFont)
        {
            log.Warn($"The font {fontFile} could not be loaded; texts are drawn with raylib's small built-in font.");
            _font = Raylib.GetFontDefault();
        }
        var count = _font.GlyphCount;
        _glyphOfCodepoint = new Dictionary<int, int>(count);
        _sources = new Rectangle[count];
        _offsets = new Vector2[count];
        _advances = new float[count];
        // The atlas keeps its glyphs well apart for its smaller copies; a drawn glyph needs only a pixel of
        // that room round it for its soft edge, and every pixel more is blended for nothing.
        var padding = Math.Min(_font.GlyphPadding, DrawnPadding);
        for (var i = 0; i < count; i++)
        {
            var info = _font.Glyphs[i];
            var rec = _font.Recs[i];
            _glyphOfCodepoint.TryAdd(info.Value, i);
            _sources[i] = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2 * padding), rec.Height + (2 * padding));
            _offsets[i] = new Vector2(info.OffsetX - padding, info.OffsetY - padding);
            _advances[i] = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
        }
        _fallbackGlyph = _glyphOfCodepoint.TryGetValue('?', out var question) ? question : 0;
    }

    public float BaseSize => _font.BaseSize;

    public int GlyphIndex(int codepoint) => _glyphOfCodepoint.TryGetValue(codepoint, out var index) ? index : _fallbackGlyph;

    public float Advance(int glyphIndex) => _advances[glyphIndex];

    /// <summary>Draws a glyph with its pen at <paramref name="pen"/> (top of the line) at <paramref name="scale"/> × the atlas size.</summary>
    public void DrawGlyph(int glyphIndex, Vector2 pen, float scale, RaylibColor color)
    {
        var source = _sources[glyphIndex];
        var offset = _offsets[glyphIndex];
        var target = new Rectangle(
            MathF.Round(pen.X + (offset.X * scale)),
            MathF.Round(pen.Y + (offset.Y * scale)),
            source.Width * scale,
            source.Height * scale);
        Raylib.DrawTexturePro(_font.Texture, source, target, Vector2.Zero, 0f, color);
    }

    /// <summary>The CPU half of loading the font, for any thread: its glyphs rasterised and packed.</summary>
    public static FontGlyphs? Prepare(string fontFile, int[] codepoints) => FontGlyphs.Load(fontFile, codepoints, AtlasSize, GlyphPadding);

    private static bool TryUpload(FontGlyphs? glyphs, out Font font)
    {
        font = default;
        if (glyphs is null)
        {
            return false;
        }
        font = new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = glyphs.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs.Glyphs,
            Recs = glyphs.Recs,
            Texture = Raylib.LoadTextureFromImage(glyphs.Atlas),
        };
        Raylib.UnloadImage(glyphs.Atlas);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            font = default;
            return false;
        }
        // Smooth within the nearest of the smaller copies: as clear as blending two of them, at half the cost.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(font.Texture, TextureWrap.Clamp);
        return true;
    }

    public void Dispose()
    {
        if (_ownsFont)
        {
            Raylib.UnloadFont(_font);
        }
    }
}
