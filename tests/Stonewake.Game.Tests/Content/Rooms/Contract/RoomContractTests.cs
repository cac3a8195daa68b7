using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>The room checks find each kind of broken promise, and nothing in a room that keeps them.</summary>
public sealed class RoomContractTests
{
    private static readonly HashSet<string> English = ShippedTables.Parse("English", new GameLog()).Keys.ToHashSet();
    private static readonly HashSet<string> Swedish = ShippedTables.Parse("Swedish", new GameLog()).Keys.ToHashSet();

    [Fact]
    public void The_small_room_built_sound_keeps_its_promises()
    {
        var faults = Check("");

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    // Shut in a game under way, nobody stands at the far side; with the door open its way back is seen.
    [Fact]
    public void A_viewpoint_behind_a_shut_door_is_held_to_its_ways_once_the_door_is_open()
    {
        var faults = Check(SmallRooms.BehindADoor);

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Theory]
    [MemberData(nameof(SmallRooms.Faults), MemberType = typeof(SmallRooms))]
    public void A_broken_promise_is_found(string fault, string said)
    {
        var faults = Check(fault);

        Assert.Contains(faults, f => f.Contains(said, StringComparison.Ordinal));
    }

    private static List<string> Check(string fault) =>
        new RoomContract(SmallRooms.With(fault), English, Swedish) { RoomsToCome = ["1", "2", "3", "4", "5", "6", "7", "8"] }
            .Check()["Room_" + SmallRooms.Room];
}
