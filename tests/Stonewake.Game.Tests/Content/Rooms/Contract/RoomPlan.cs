namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>What the room plan has that the game has not built yet, for the room checks.</summary>
public static class RoomPlan
{
    /// <summary>The rooms of the plan's scene list still to be built (by room number, as exits name them).</summary>
    public static readonly string[] RoomsToCome = [];

    public static readonly PendingWay[] PendingWays = [];
}
