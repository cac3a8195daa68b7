namespace Stonewake.Game.Audio;

/// <summary>
/// A loop that belongs to a room's air rather than to a machine, water dripping in a crypt: it starts with
/// the room through its sound player, so the effects setting and volume hold for it as for every effect,
/// and it runs until the room is left.
/// </summary>
public sealed class LoopingSound : Component
{
    /// <summary>Its source loops the sound.</summary>
    public SoundPlayer? player;

    protected override void OnStart()
    {
        if (player is null)
        {
            Log.Warn($"{this}: there is no sound player to loop; the room stays silent here");
            return;
        }
        player.startPlayingMyLoop();
    }
}
