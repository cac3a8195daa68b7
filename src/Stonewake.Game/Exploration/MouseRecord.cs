using Stonewake.Engine.Ui;

namespace Stonewake.Game.Exploration;

/// <summary>
/// A marker that stands in for the finger when the screen is recorded: it follows the mouse, and grows
/// and turns green while the button is held, so a viewer sees where a tap or a drag happens. It lives on
/// across room changes, so a recording can run through several rooms.
/// </summary>
public sealed class MouseRecord : Component
{
    public const float PressedScale = 1f;
    public const float ReleasedScale = 0.6f;

    public static readonly Color PressedColor = new(0f, 1f, 0f, 1f);

    /// <summary>The marker on the screen overlay.</summary>
    public SceneObject? finger;

    public UiImage? fingerSprite;

    protected override void OnCreate() => Runtime.Scenes.KeepAcrossLoads(SceneObject);

    protected override void OnUpdate()
    {
        if (finger is null)
        {
            return;
        }
        // The system pointer is the desktop window's; the game layer has no hold on it, so only the marker is drawn here.
        var pressed = Input.PrimaryButton;
        var scale = pressed ? PressedScale : ReleasedScale;
        finger.Transform.LocalScale = new Vector3(scale, scale, scale);
        if (pressed && fingerSprite is not null)
        {
            fingerSprite.Color = PressedColor;
        }
        var rect = finger.GetComponent<UiRect>();
        if (rect is null)
        {
            finger.Transform.Position = new Vector3(Input.MousePosition, 0f);
            return;
        }
        // Anchored at the overlay's bottom-left corner, the marker's position is the mouse in overlay units.
        var canvas = rect.FindCanvas(out _);
        var units = canvas is null || canvas.ScaleFactor <= 0f ? 1f : canvas.ScaleFactor;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = Input.MousePosition / units;
    }
}
