namespace Stonewake.Game.Exploration;

/// <summary>
/// A script that can send the player into other rooms (an exit, a lift, the teleport panel). It names every
/// place it can send the player to, so the room checks can see that each is a room of the game and a mover
/// of that room. Asked when a room is checked, not while it is played.
/// </summary>
public interface IRoomExits
{
    void AddStops(List<RoomStop> stops);
}
