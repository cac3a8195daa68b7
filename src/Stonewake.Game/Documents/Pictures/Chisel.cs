namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Cuts shapes into stone lit from the upper left: each cut is a dark groove whose lower-right lip
/// catches the light, so the marks look sunk into the surface instead of painted on it.
/// </summary>
public sealed class Chisel(PictureCanvas canvas, Color groove, Color lip, float depth = 1.6f) : IPen
{
    private Vector2 Offset => new(depth, depth);

    public void Line(Vector2 from, Vector2 to, float thickness)
    {
        canvas.Line(from + Offset, to + Offset, thickness, lip);
        canvas.Line(from, to, thickness, groove);
    }

    public void Stroke(ReadOnlySpan<Vector2> points, bool closed, float thickness)
    {
        canvas.Stroke(Shifted(points), closed, thickness, lip);
        canvas.Stroke(points, closed, thickness, groove);
    }

    public void Ring(Vector2 centre, float radius, float thickness)
    {
        canvas.Ring(centre + Offset, radius, thickness, lip);
        canvas.Ring(centre, radius, thickness, groove);
    }

    public void Disc(Vector2 centre, float radius)
    {
        canvas.Disc(centre + Offset, radius, lip);
        canvas.Disc(centre, radius, groove);
    }

    public void Polygon(ReadOnlySpan<Vector2> points)
    {
        canvas.Polygon(Shifted(points), lip);
        canvas.Polygon(points, groove);
    }

    private Vector2[] Shifted(ReadOnlySpan<Vector2> points)
    {
        var shifted = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            shifted[i] = points[i] + Offset;
        }
        return shifted;
    }
}
