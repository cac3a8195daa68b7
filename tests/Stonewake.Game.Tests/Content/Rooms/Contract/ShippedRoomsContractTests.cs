/*
 * Checks the game's scene list against the room contract and reports the result scene by scene.
 * xUnit creates the class fixture once, and its property initialiser runs the whole check there;
 * each theory case then only looks up the fault list of its own scene.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>Every scene of the game keeps what its tables promise (<see cref="RoomContract"/>).</summary>
public sealed class ShippedRoomsContractTests(ShippedRoomsContractTests.Checked shipped) : IClassFixture<ShippedRoomsContractTests.Checked>
{
    public static TheoryData<string> ShippedScenes()
    {
        var names = new TheoryData<string>();
        var list = GameScenes.CreateList();
        for (var i = 0; i < list.Count; i++)
        {
            names.Add(list[i].Name);
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(ShippedScenes))]
    public void The_scene_keeps_what_its_tables_promise(string scene)
    {
        // The indexer throws on a missing key, so the check has to return an entry for each listed
        // scene, with an empty list for a sound one.
        var faults = shipped.Faults[scene];
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>The whole shipped list, checked once for all its scenes.</summary>
    public sealed class Checked
    {
        /// <summary>
        /// The object initialiser finishes before the chained Check runs, so both plan lists are
        /// already in place.
        /// </summary>
        public Dictionary<string, List<string>> Faults { get; } = new RoomContract(
            GameScenes.CreateList(),
            ShippedTables.Parse("English", new GameLog()).Keys.ToHashSet(),
            ShippedTables.Parse("Swedish", new GameLog()).Keys.ToHashSet())
        {
            RoomsToCome = RoomPlan.RoomsToCome,
            PendingWays = RoomPlan.PendingWays,
        }.Check();
    }
}
