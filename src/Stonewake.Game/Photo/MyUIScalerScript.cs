using Stonewake.Engine.Ui;

namespace Stonewake.Game.Photo;

/// <summary>
/// Lays out the photo interface for the screen's shape, so the viewfinder and the gallery's frame stay
/// square however wide the screen is: each element gets its anchor rectangle from the ratio of the
/// screen's height to its width, with no offsets. It lays out again when the window changes size.
/// </summary>
public sealed class MyUIScalerScript : Component
{
    public UiRect? viewFinder;
    public UiRect? leftAnti;
    public UiRect? rightAnti;
    public UiRect? slider;
    public UiRect? screenShotViewer;
    public UiRect? roomText;
    public UiRect? frame;
    public UiRect? bin;

    public float sWidth;
    public float sHeight;
    public float sRatio;

    protected override void OnStart() => LayOut();

    protected override void OnUpdate()
    {
        if (Screen.Width != sWidth || Screen.Height != sHeight)
        {
            LayOut();
        }
    }

    public void LayOut()
    {
        sWidth = Screen.Width;
        sHeight = Screen.Height;
        sRatio = sHeight / sWidth;
        var r = sRatio;
        Set(viewFinder, 0.5f - (0.3f * r), 0.2f, 0.5f + (0.3f * r), 0.8f);
        Set(leftAnti, 0f, 0f, 0.5f - (0.3f * r), 1f);
        Set(rightAnti, 0.5f + (0.3f * r), 0f, 1f, 1f);
        Set(slider, 0.5f - (0.3f * r), 0.82f, 0.5f + (0.3f * r), 0.9f);
        Set(screenShotViewer, 0.5f - (0.3f * r), 0.3f, 0.5f + (0.3f * r), 0.9f);
        Set(roomText, 0.5f - (0.3f * r), 0.15f, 0.5f + (0.3f * r), 0.3f);
        Set(frame, 0.5f - (0.425f * r), 0.1f, 0.5f + (0.425f * r), 0.95f);
        Set(bin, 0.5f + (0.425f * r) - 0.05f, 0.8f, 0.5f + (0.425f * r) + 0.05f, 0.9f);
    }

    private static void Set(UiRect? element, float left, float bottom, float right, float top)
    {
        if (element is null)
        {
            return;
        }
        element.AnchorMin = new Vector2(left, bottom);
        element.AnchorMax = new Vector2(right, top);
        resetOffsetToZero(element);
    }

    /// <summary>The element fills exactly its anchor rectangle.</summary>
    public static void resetOffsetToZero(UiRect element)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.AnchoredPosition = Vector2.Zero;
        element.SizeDelta = Vector2.Zero;
    }
}
