using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Paints interface panels through raylib's batched triangles: filled outlines as fans with texture
/// coordinates taken from where each point lies in the picture's rectangle, and borders as bands
/// between an outer and an inner outline. The window has no multisampling, so rounded shapes get a
/// one-pixel band fading to nothing around them instead of stair-stepped corners.
/// </summary>
internal sealed class PanelPainter
{
    private readonly Vector2[] _outer = new Vector2[PanelGeometry.MaxOutlinePoints];
    private readonly Vector2[] _inner = new Vector2[PanelGeometry.MaxOutlinePoints];
    private readonly uint _plainTexture = Rlgl.GetTextureIdDefault();

    /// <summary>The plain white texture, for panels without a picture.</summary>
    public uint PlainTexture => _plainTexture;

    /// <summary>
    /// Fills the box with rounded corners. <paramref name="picture"/> is where the box lies in texture
    /// coordinates (u right, v down).
    /// </summary>
    public void Fill(Rectangle box, float radius, uint texture, Rectangle picture, RaylibColor color)
    {
        if (box.Width <= 0f || box.Height <= 0f)
        {
            return;
        }
        var count = PanelGeometry.RoundedRect(box, radius, PanelGeometry.CornerSegments(radius), _outer);
        var center = new Vector2(box.X + (box.Width * 0.5f), box.Y + (box.Height * 0.5f));
        Fan(center, _outer.AsSpan(0, count), closed: true, box, texture, picture, color);
        if (radius > 0f && texture == _plainTexture)
        {
            Feather(box, radius, color);
        }
    }

    /// <summary>Fills the part of the box a clock hand sweeps from twelve o'clock through <paramref name="fill"/> of a turn.</summary>
    public void FillRadial(Rectangle box, float fill, uint texture, Rectangle picture, RaylibColor color)
    {
        var count = PanelGeometry.RadialFill(box, fill, _outer);
        if (count == 0)
        {
            return;
        }
        var center = new Vector2(box.X + (box.Width * 0.5f), box.Y + (box.Height * 0.5f));
        Fan(center, _outer.AsSpan(0, count), closed: fill >= 1f, box, texture, picture, color);
    }

    /// <summary>A border of the given width just inside the box's edge, following its rounded corners.</summary>
    public void Stroke(Rectangle box, float radius, float width, RaylibColor color)
    {
        width = MathF.Min(width, MathF.Min(box.Width, box.Height) * 0.5f);
        if (width <= 0f)
        {
            return;
        }
        radius = Math.Clamp(radius, 0f, MathF.Min(box.Width, box.Height) * 0.5f);
        var segments = PanelGeometry.CornerSegments(radius);
        var count = PanelGeometry.RoundedRect(box, radius, segments, _outer);
        var inset = new Rectangle(box.X + width, box.Y + width, box.Width - (2f * width), box.Height - (2f * width));
        PanelGeometry.RoundedRect(inset, MathF.Max(0f, radius - width), segments, _inner);
        Rlgl.CheckRenderBatchLimit(count * 6);
        BeginTriangles(_plainTexture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            Vertex(_outer[i]);
            Vertex(_inner[i]);
            Vertex(_outer[next]);
            Vertex(_outer[next]);
            Vertex(_inner[i]);
            Vertex(_inner[next]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (radius > 0f)
        {
            Feather(box, radius, color);
        }
    }

    /// <summary>A band one pixel wide around the rounded box, from the colour at its edge to clear outside.</summary>
    private void Feather(Rectangle box, float radius, RaylibColor color)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(box.Width, box.Height) * 0.5f);
        var segments = PanelGeometry.CornerSegments(radius);
        var count = PanelGeometry.RoundedRect(box, radius, segments, _inner);
        var grown = new Rectangle(box.X - 1f, box.Y - 1f, box.Width + 2f, box.Height + 2f);
        PanelGeometry.RoundedRect(grown, radius + 1f, segments, _outer);
        Rlgl.CheckRenderBatchLimit(count * 6);
        BeginTriangles(_plainTexture);
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Vertex(_inner[i]);
            Rlgl.Color4ub(color.R, color.G, color.B, 0);
            Vertex(_outer[i]);
            Vertex(_outer[next]);
            Vertex(_outer[next]);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Vertex(_inner[next]);
            Vertex(_inner[i]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Fan(Vector2 center, ReadOnlySpan<Vector2> points, bool closed, Rectangle box, uint texture, Rectangle picture, RaylibColor color)
    {
        var triangles = closed ? points.Length : points.Length - 1;
        Rlgl.CheckRenderBatchLimit(triangles * 3);
        BeginTriangles(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < triangles; i++)
        {
            TexturedVertex(center, box, picture);
            TexturedVertex(points[i], box, picture);
            TexturedVertex(points[(i + 1) % points.Length], box, picture);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Starts a batch of triangles with the texture. raylib's batch gives a new draw the plain texture
    /// when its mode changes, and a new draw starts out as quads, so the texture is set on both sides of
    /// the mode change: whatever was drawn before, the triangles end up as triangles with this texture.
    /// </summary>
    private static void BeginTriangles(uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
    }

    private static void TexturedVertex(Vector2 point, Rectangle box, Rectangle picture)
    {
        var u = picture.X + ((point.X - box.X) / box.Width * picture.Width);
        var v = picture.Y + ((point.Y - box.Y) / box.Height * picture.Height);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private static void Vertex(Vector2 point)
    {
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
