namespace Stonewake.Game.Audio;

/// <summary>
/// Brings the theme in as the player steps into the room: when the room starts it asks the music player
/// that lives across the rooms (tagged "Music") to start its piece on the next frame. The well court is
/// where the game's music first enters.
/// </summary>
public sealed class MusicCueOnEntry : Component
{
    protected override void OnStart()
    {
        var music = FindWithTag(MusicPlayer.ObjectTag)?.GetComponent<MusicPlayer>();
        if (music is null)
        {
            Log.Warn($"{this}: there is no music player tagged {MusicPlayer.ObjectTag} to bring the theme in");
            return;
        }
        music.fadeRoom2();
    }
}
