using Raylib_cs;
using Stonewake.Engine;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The engine measures the screen from the bottom-left corner, y up; raylib from the top-left, y down.
/// Every rectangle and point crosses over here.
/// </summary>
internal static class ScreenSpace
{
    public static Rectangle ToTopLeft(Rect rect, float screenHeight) =>
        new(rect.X, screenHeight - (rect.Y + rect.Height), rect.Width, rect.Height);

    public static System.Numerics.Vector2 ToTopLeft(System.Numerics.Vector2 point, float screenHeight) =>
        new(point.X, screenHeight - point.Y);
}
