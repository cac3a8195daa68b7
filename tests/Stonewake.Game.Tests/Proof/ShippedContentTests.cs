using Stonewake.Game.Tests.Content.Rooms;

namespace Stonewake.Game.Tests.Proof;

/// <summary>The game's scenes hold together as <see cref="ContentCheck"/> asks, each room the moment it is in the list.</summary>
public sealed class ShippedContentTests(ShippedContentTests.Checked shipped) : IClassFixture<ShippedContentTests.Checked>
{
    [Theory]
    [MemberData(nameof(ShippedRoomsContractTests.ShippedScenes), MemberType = typeof(ShippedRoomsContractTests))]
    public void The_scene_s_movers_items_ids_and_messages_hold_together(string scene)
    {
        var faults = shipped.Faults[scene];
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>The whole shipped list, checked once for all its scenes.</summary>
    public sealed class Checked
    {
        public Dictionary<string, List<string>> Faults { get; } = new ContentCheck(GameScenes.CreateList())
        {
            ItemsOfRoomsToCome = PlannedItems.FoundIn(RoomPlan.RoomsToCome),
            ItemsHandedOut = PlannedItems.HandedOut(),
            PartsAwaitingTheirBoss = PendingContent.PartsAwaitingTheirBoss,
        }.Check();
    }
}
