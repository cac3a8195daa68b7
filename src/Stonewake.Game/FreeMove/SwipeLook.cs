namespace Stonewake.Game.FreeMove;

/// <summary>
/// The free-move look: the view follows the finger, a swipe across the whole screen width turning it
/// 180° and across the whole height 90°, each offset kept between its limits. An offset that stops at a
/// limit re-bases the swipe there, so moving back from a limit turns the view back at once.
/// </summary>
public static class SwipeLook
{
    public const float DegreesPerScreenWidth = 180f;

    /// <summary>Negative: a swipe upward tilts the view down.</summary>
    public const float DegreesPerScreenHeight = -90f;

    /// <summary>
    /// The look offsets for a swipe from <paramref name="first"/> to <paramref name="second"/> that began at
    /// offsets (<paramref name="xStartOffset"/>, <paramref name="yStartOffset"/>), limited; true in
    /// <paramref name="atLimit"/> when either offset now equals one of its limits.
    /// </summary>
    public static (float X, float Y) Offsets(
        Vector2 first,
        Vector2 second,
        float xStartOffset,
        float yStartOffset,
        Vector2 screen,
        LookBounds bounds,
        out bool atLimit)
    {
        var x = Limit(xStartOffset + ((second.X - first.X) * DegreesPerScreenWidth / MathF.Max(1f, screen.X)), bounds.XMin, bounds.XMax);
        var y = Limit(yStartOffset + ((second.Y - first.Y) * DegreesPerScreenHeight / MathF.Max(1f, screen.Y)), bounds.YMin, bounds.YMax);
        atLimit = x == bounds.XMin || x == bounds.XMax || y == bounds.YMin || y == bounds.YMax;
        return (x, y);
    }

    /// <summary>Below the minimum gives the minimum; otherwise above the maximum gives the maximum.</summary>
    public static float Limit(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
