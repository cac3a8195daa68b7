/*
 * Builds one small room, either sound or with a named fault, runs ContentCheck over it and looks
 * at the faults listed under that room's scene.
 */
namespace Stonewake.Game.Tests.Proof;

/// <summary>The content check finds each way of spoiling a small room, and nothing in the sound one.</summary>
public sealed class ContentCheckTests
{
    [Theory]
    [InlineData("")]
    [InlineData(SpoiledRooms.GiveBack)]
    public void The_small_room_built_sound_holds_together(string build)
    {
        var faults = Check(build);

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Looks for a fragment of the message, so other faults that the same damage causes do not fail
    /// the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpoiledRooms.Faults), MemberType = typeof(SpoiledRooms))]
    public void A_room_that_does_not_hold_together_is_found(string fault, string said)
    {
        var faults = Check(fault);

        Assert.Contains(faults, f => f.Contains(said, StringComparison.Ordinal));
    }

    private static List<string> Check(string build) =>
        new ContentCheck(SpoiledRooms.With(build)) { ItemsHandedOut = SpoiledRooms.HandedOut }.Check()[SpoiledRooms.Scene];
}
