namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>What the room plan has that the game has not built yet, for the room checks.</summary>
public static class RoomPlan
{
    /// <summary>The rooms of the plan's scene list still to be built (by room number, as exits name them).</summary>
    public static readonly string[] RoomsToCome = ["3", "4", "5", "6", "7"];

    public static readonly PendingWay[] PendingWays =
    [
        new("Room_2", 3, 4, "SmashingBricksGame bursts the bricked arch and takes the blocker off the lift cabin's marker"),
        new("Room_2", 4, 3, "SmashingBricksGame bursts the bricked arch, the way out of the lift cabin"),
    ];
}
