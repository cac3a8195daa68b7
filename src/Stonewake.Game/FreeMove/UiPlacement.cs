using Stonewake.Engine.Ui;

namespace Stonewake.Game.FreeMove;

/// <summary>Moves an interface element so that it appears at a screen point, wherever it hangs in the interface.</summary>
public static class UiPlacement
{
    /// <summary>Shifts the element's anchored position so its rectangle's centre lies on <paramref name="screenPoint"/>.</summary>
    public static void MoveCentreTo(UiRect rect, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var now = rect.ScreenRect.Center;
        var scale = rect.FindCanvas(out _)?.ScaleFactor ?? 1f;
        if (scale <= 0f)
        {
            return;
        }
        rect.AnchoredPosition += (screenPoint - now) / scale;
    }
}
