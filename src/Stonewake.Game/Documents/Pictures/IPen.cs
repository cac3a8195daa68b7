namespace Stonewake.Game.Documents.Pictures;

/// <summary>Something that marks a picture: ink on paper, paint on plaster or a chisel in stone.</summary>
public interface IPen
{
    void Line(Vector2 from, Vector2 to, float thickness);

    void Stroke(ReadOnlySpan<Vector2> points, bool closed, float thickness);

    void Ring(Vector2 centre, float radius, float thickness);

    void Disc(Vector2 centre, float radius);

    void Polygon(ReadOnlySpan<Vector2> points);
}
