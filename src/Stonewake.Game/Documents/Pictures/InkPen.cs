/*
 * Passes each mark to the canvas as a single call in the current colour, unlike Chisel, which
 * draws every mark twice.
 */
namespace Stonewake.Game.Documents.Pictures;

/// <summary>Ink or paint of one colour, laid flat on the picture.</summary>
public sealed class InkPen(PictureCanvas canvas, Color ink) : IPen
{
    /// <summary>
    /// Read afresh at each call, so a caller can switch colour between marks; the constructor only
    /// sets the first one.
    /// </summary>
    public Color Ink { get; set; } = ink;

    public void Line(Vector2 from, Vector2 to, float thickness) => canvas.Line(from, to, thickness, Ink);

    public void Stroke(ReadOnlySpan<Vector2> points, bool closed, float thickness) => canvas.Stroke(points, closed, thickness, Ink);

    public void Ring(Vector2 centre, float radius, float thickness) => canvas.Ring(centre, radius, thickness, Ink);

    public void Disc(Vector2 centre, float radius) => canvas.Disc(centre, radius, Ink);

    public void Polygon(ReadOnlySpan<Vector2> points) => canvas.Polygon(points, Ink);
}
