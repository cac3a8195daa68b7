/*
 * Whitens an image, starts its fade and restarts a single timer, HideLater, that finally
 * deactivates the whole object, which is why showFlash activates it before each blinkOnce.
 */
using System.Collections;
using Stonewake.Engine.Routines;
using Stonewake.Engine.Ui;

namespace Stonewake.Game.Photo;

/// <summary>The camera's flash: the screen turns white and fades back within a quarter of a second.</summary>
public sealed class BlinkFlash : Component
{
    public const float FadeSeconds = 0.25f;
    /// <summary>
    /// Outlasts FadeSeconds by 0.25 s, so the fade ends before the object goes inactive.
    /// </summary>
    public const float HideAfterSeconds = 0.5f;

    public UiImage? flashImage;

    private Routine? _hiding;

    public void blinkOnce()
    {
        flashImage ??= GetComponent<UiImage>();
        if (flashImage is null)
        {
            Log.Warn($"{this}: a flash without an image");
            return;
        }
        flashImage.Color = Color.White;
        flashImage.SetFadeAlpha(1f);
        flashImage.CrossFadeAlpha(0f, FadeSeconds, ignoreTimeScale: true);
        // A hide still pending from an earlier flash would otherwise cut this one short.
        StopRoutine(_hiding);
        _hiding = StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitRealSeconds(HideAfterSeconds);
        _hiding = null;
        SceneObject.SetActive(false);
    }
}
