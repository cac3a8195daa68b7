/*
 * Checks the outlines that PanelGeometry writes for radial fills and rounded boxes. Each test
 * hands over a buffer of the largest size the class declares, and only the returned count of
 * points is read. Shapes are judged mainly by area, through the Area helper, which also exposes
 * points given in the wrong order. Further checks pin down the start, the direction and the limits
 * of the outline.
 */
using System.Numerics;
using Raylib_cs;
using Stonewake.Desktop.Rendering;

namespace Stonewake.Desktop.Tests.Rendering;

public sealed class PanelGeometryTests
{
    private static readonly Rectangle Square = new(100f, 200f, 80f, 80f);

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    [InlineData(1f)]
    public void ARadialFillCoversItsShareOfASquare(float fill)
    {
        var points = new Vector2[PanelGeometry.MaxRadialPoints];

        var count = PanelGeometry.RadialFill(Square, fill, points);

        // RadialFill gives only points on the rim, so the centre is put in front to close the
        // wedge. At 0.25 the polygon is centre, top middle, top-right corner and right middle: 40
        // × 40 = 1600, a quarter of 6400.
        var fan = new List<Vector2> { Center(Square) };
        fan.AddRange(points.AsSpan(0, count).ToArray());
        Assert.Equal(fill * Square.Width * Square.Height, Area(fan), 0.05f);
    }

    [Fact]
    public void ARadialFillSweepsClockwiseFromTwelveOClock()
    {
        var points = new Vector2[PanelGeometry.MaxRadialPoints];

        var count = PanelGeometry.RadialFill(Square, 0.25f, points);

        // On screen (y down) the first quarter is the top-right quarter of the square.
        var center = Center(Square);
        Assert.All(points.AsSpan(0, count).ToArray(), p => Assert.True(p.X >= center.X - 0.01f && p.Y <= center.Y + 0.01f, $"{p} is outside the top-right quarter"));
        Assert.Equal(new Vector2(center.X, Square.Y), points[0]);
        Assert.Equal(new Vector2(Square.X + Square.Width, center.Y), points[count - 1]);
    }

    [Fact]
    public void NothingIsFilledAtZero()
    {
        Assert.Equal(0, PanelGeometry.RadialFill(Square, 0f, new Vector2[PanelGeometry.MaxRadialPoints]));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(10f)]
    [InlineData(500f)]
    public void ARoundedRectangleLosesTheCornersOfItsRadiusAndStaysInside(float radius)
    {
        var box = new Rectangle(10f, 20f, 300f, 60f);
        var points = new Vector2[PanelGeometry.MaxOutlinePoints];
        // A radius beyond half the shorter side rounds the ends into half circles.
        var effective = MathF.Min(radius, 30f);

        var count = PanelGeometry.RoundedRect(box, radius, PanelGeometry.MaxCornerSegments, points);

        var outline = points.AsSpan(0, count).ToArray();
        Assert.All(outline, p => Assert.True(
            p.X >= box.X - 0.01f && p.X <= box.X + box.Width + 0.01f && p.Y >= box.Y - 0.01f && p.Y <= box.Y + box.Height + 0.01f,
            $"{p} lies outside the box"));
        // Each corner loses a square of side r but keeps a quarter circle, so four lose (4 − π)r².
        // For a radius of 10 that is about 86 of 18000.
        var expected = (box.Width * box.Height) - ((4f - MathF.PI) * effective * effective);
        // The tolerance is a share of the area because the arcs are made of straight pieces, which
        // cut slightly inside the true curve.
        Assert.Equal(expected, Area(outline), expected * 0.002f);
    }

    private static Vector2 Center(Rectangle box) => new(box.X + (box.Width / 2f), box.Y + (box.Height / 2f));

    /// <summary>The shoelace area; it only comes out right when the points go round the shape in order.</summary>
    private static float Area(IReadOnlyList<Vector2> polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            // The remainder joins the last point back to the first, closing the shape.
            var b = polygon[(i + 1) % polygon.Count];
            twice += (a.X * b.Y) - (b.X * a.Y);
        }
        // The sum's sign depends on the direction round the shape, so dropping it accepts either.
        return MathF.Abs(twice) / 2f;
    }
}
