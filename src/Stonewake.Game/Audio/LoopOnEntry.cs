namespace Stonewake.Game.Audio;

/// <summary>
/// A sound that belongs to a room as long as the player is in it, such as water dripping somewhere in a
/// cistern: its loop fades in when the room starts and plays until the room is left. It follows the effects
/// setting as its looper does.
/// </summary>
public sealed class LoopOnEntry : Component
{
    public SoundLooper? looper;

    protected override void OnStart()
    {
        if (looper is null)
        {
            Log.Warn($"{this}: no looper is set; the room is silent here");
            return;
        }
        looper.startFadeIn();
    }
}
