using Stonewake.Engine.Audio;

namespace Stonewake.Game.Audio;

/// <summary>
/// The clips of the camera's shared sound player, by their place in its list. Every script that plays on
/// that player names its clip here, and the rig's list is built from this table, so a number cannot mean
/// one sound to the player and another to the script.
/// </summary>
public static class CameraClips
{
    public const int ItemPickedUp = 0;
    public const int InventoryOpenedOrClosed = 1;
    public const int ItemPlaced = 2;
    public const int ButtonClick = 3;
    public const int NoteReceived = 4;

    public const int Count = 5;

    /// <summary>The game's own clips, each at its place.</summary>
    public static AudioClip[] Create()
    {
        var clips = new AudioClip[Count];
        clips[ItemPickedUp] = GameClips.PickedUp();
        clips[InventoryOpenedOrClosed] = GameClips.Inventory();
        clips[ItemPlaced] = GameClips.Placed();
        clips[ButtonClick] = GameClips.Click();
        clips[NoteReceived] = GameClips.Note();
        return clips;
    }
}
