namespace Stonewake.Game.Tests.Proof;

/// <summary>The content check finds each way of spoiling a small room, and nothing in the sound one.</summary>
public sealed class ContentCheckTests
{
    [Fact]
    public void The_small_room_built_sound_holds_together()
    {
        var faults = new ContentCheck(SpoiledRooms.With("")).Check()[SpoiledRooms.Scene];

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Theory]
    [MemberData(nameof(SpoiledRooms.Faults), MemberType = typeof(SpoiledRooms))]
    public void A_room_that_does_not_hold_together_is_found(string fault, string said)
    {
        var faults = new ContentCheck(SpoiledRooms.With(fault)).Check()[SpoiledRooms.Scene];

        Assert.Contains(faults, f => f.Contains(said, StringComparison.Ordinal));
    }
}
