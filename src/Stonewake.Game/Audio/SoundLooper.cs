using Stonewake.Engine.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Audio;

/// <summary>
/// Fades a looping sound (grinding stone, a running mechanism) in and out; a fade in rises to
/// <see cref="maxVolume"/> times the effects volume setting as it was when the fade began.
/// </summary>
public sealed class SoundLooper : Component
{
    public AudioSource? mySource;
    public float fadeOutSpeed = 1f;
    public float fadeInSpeed = 1f;
    public float maxVolume = 1f;
    public bool fadeOut;
    public bool fadeIn;

    private float _effectsVolume = 1f;

    protected override void OnStart()
    {
        CheckTuning();
        if (Prefs.GetInt(ProgressKeys.SFXOn) != 1 && mySource is not null)
        {
            // Effects are off: the source stays silent for the rest of the scene; fades only move its volume.
            mySource.Enabled = false;
        }
    }

    /// <summary>
    /// Starts the loop and fades it in. A loop that is still sounding (say, halfway through a fade out)
    /// carries on from where it is: starting it again from the top would click.
    /// </summary>
    public void startFadeIn()
    {
        if (mySource is not null && !mySource.IsPlaying)
        {
            mySource.Play();
        }
        fadeOut = false;
        fadeIn = true;
        _effectsVolume = PlayerSettings.Of(Runtime).EffectsVolume;
    }

    public void startFadeOut()
    {
        fadeOut = true;
        fadeIn = false;
    }

    protected override void OnUpdate()
    {
        if (mySource is null || (!fadeOut && !fadeIn))
        {
            return;
        }
        if (fadeOut)
        {
            mySource.Volume = MathUtil.MoveTowards(mySource.Volume, 0f, fadeOutSpeed * Time.DeltaTime);
            if (mySource.Volume == 0f)
            {
                fadeOut = false;
                mySource.Stop();
            }
        }
        if (fadeIn)
        {
            var target = maxVolume * _effectsVolume;
            mySource.Volume = MathUtil.MoveTowards(mySource.Volume, target, fadeInSpeed * Time.DeltaTime);
            if (mySource.Volume == target)
            {
                fadeIn = false;
            }
        }
    }

    /// <summary>
    /// A volume the source cannot take, or a speed of zero or less, would leave a fade running for ever,
    /// and a value that is not a number would throw in the middle of a frame; such values are reported
    /// and replaced before the first fade step.
    /// </summary>
    private void CheckTuning()
    {
        if (!float.IsFinite(maxVolume) || maxVolume < 0f || maxVolume > 1f)
        {
            var safe = float.IsFinite(maxVolume) ? MathUtil.Clamp01(maxVolume) : 1f;
            Log.Warn($"{this}: maxVolume {maxVolume} is not a volume from 0 to 1; {safe} is used");
            maxVolume = safe;
        }
        fadeInSpeed = SafeSpeed(fadeInSpeed, nameof(fadeInSpeed));
        fadeOutSpeed = SafeSpeed(fadeOutSpeed, nameof(fadeOutSpeed));
    }

    private float SafeSpeed(float speed, string name)
    {
        if (float.IsFinite(speed) && speed > 0f)
        {
            return speed;
        }
        Log.Warn($"{this}: {name} {speed} would never finish a fade; 1 volume unit per second is used");
        return 1f;
    }
}
