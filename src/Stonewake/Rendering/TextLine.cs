namespace Stonewake.Desktop.Rendering;

/// <summary>One laid-out line: a range of a layout's glyphs and its width without trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int Count, float Width);
