namespace Stonewake.Game.Exploration;

/// <summary>A place another room is entered at: the room's number as a level loader carries it ("2", "Final") and the mover index there.</summary>
public readonly record struct RoomStop(string Room, int Mover)
{
    /// <summary>The scene of the room: "Room_" + the number.</summary>
    public string Scene => LevelLoader.RoomScenePrefix + Room;
}
