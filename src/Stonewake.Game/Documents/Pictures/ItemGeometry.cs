namespace Stonewake.Game.Documents.Pictures;

/// <summary>Small vector sums the item drawings share.</summary>
public static class ItemGeometry
{
    /// <summary><paramref name="v"/> turned clockwise on the screen by <paramref name="degrees"/>.</summary>
    public static Vector2 Turn(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    /// <summary>The unit vector a quarter turn from <paramref name="direction"/>.</summary>
    public static Vector2 Across(Vector2 direction) => new(-direction.Y, direction.X);

    /// <summary>A four-cornered band of <paramref name="width"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Vector2[] Band(Vector2 from, Vector2 to, float width)
    {
        var side = Across(Vector2.Normalize(to - from)) * (width * 0.5f);
        return [from + side, to + side, to - side, from - side];
    }
}
