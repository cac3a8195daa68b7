using Stonewake.Engine.Ui;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Effects;

/// <summary>
/// A white flash over the screen (the camera's shutter): the image turns opaque white, fades out in a
/// quarter of a second of real time and the object hides half a second after the blink.
/// </summary>
public sealed class BlinkFlash : Component
{
    public const float FadeSeconds = 0.25f;
    public const float HideSeconds = 0.5f;

    public UiImage? myImage;

    protected override void OnStart() => blinkOnce();

    public void blinkOnce()
    {
        myImage = GetComponent<UiImage>();
        if (SceneReferences.WarnIfMissing(this, myImage, nameof(myImage), SceneReferences.EffectIdle))
        {
            myImage!.Color = Color.White;
            // The fade is kept apart from the colour: a second flash must start from full, not from the last fade's end.
            myImage.SetFadeAlpha(1f);
            myImage.CrossFadeAlpha(0f, FadeSeconds, ignoreTimeScale: true);
        }
        // A blink that comes again before the last one has hidden stays up its full half second.
        CancelInvoke(nameof(deactivate));
        Invoke(nameof(deactivate), HideSeconds);
    }

    public void deactivate() => SceneObject.SetActive(false);
}
