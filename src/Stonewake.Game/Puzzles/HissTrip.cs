namespace Stonewake.Game.Puzzles;

/// <summary>
/// One ride of the lift: how far the cabin travels from where it stands, and where the player gets out
/// (the room's number, as a level loader carries it, and the mover there).
/// </summary>
public readonly record struct HissTrip(Vector3 CabinTravel, string RoomToLoad, int StartingLocation);
