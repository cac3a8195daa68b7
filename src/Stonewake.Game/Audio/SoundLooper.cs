using Stonewake.Engine.Audio;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Audio;

/// <summary>Fades a looping sound (grinding stone, a running mechanism) in and out.</summary>
public sealed class SoundLooper : Component
{
    public AudioSource? mySource;
    public float fadeOutSpeed = 1f;
    public float fadeInSpeed = 1f;
    public float maxVolume = 1f;
    public bool fadeOut;
    public bool fadeIn;

    protected override void OnStart()
    {
        if (Prefs.GetInt(ProgressKeys.SFXOn) != 1 && mySource is not null)
        {
            // Effects are off: the source stays silent for the rest of the scene; fades only move its volume.
            mySource.Enabled = false;
        }
    }

    public void startFadeIn()
    {
        mySource?.Play();
        fadeOut = false;
        fadeIn = true;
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
            mySource.Volume = MathUtil.MoveTowards(mySource.Volume, maxVolume, fadeInSpeed * Time.DeltaTime);
            if (mySource.Volume == maxVolume)
            {
                fadeIn = false;
            }
        }
    }
}
