/*
 * Plays the charging of the two altar gems: a dull gem dropped into its hollow glows for about six
 * seconds, then disappears as its charged form is handed over. The tests open an EventRoom from
 * AltarRoom.Build, act on it through a drop, a stored key or a bare message, and move simulated
 * time on with RunSeconds. A red flag picks the item, hollow, gem and glow, so one body covers
 * both colours. Ownership changes at the drop while sound, text and hiding wait for the end of the
 * glow, so the moment of a check matters.
 */
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class GemActivateGameTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dull_gem_laid_in_its_hollow_glows_and_comes_back_charged_six_seconds_later(bool red)
    {
        using var room = new EventRoom(AltarRoom.Build);
        Assert.Empty(room.Complaints);
        // The clip's name comes from the camera's own sound player, so the later checks can tell
        // the handover sound from the hum.
        var pickedUp = room.Camera.mySoundPlayer!.myClips[CameraClips.ItemPickedUp]!.Name;

        Assert.True(room.DropItem(AltarRoom.DullItem(red), AltarRoom.Hollow(red)));

        // The charged gem is the player's from now on, though it is handed over only when the glow is done.
        Assert.True(room.Holds(AltarRoom.ChargedItem(red)));
        Assert.False(room.Holds(AltarRoom.ChargedItem(!red)));
        Assert.True(Glowing(room, red));
        Assert.False(Glowing(room, !red));
        Assert.True(room.Find(AltarRoom.Gem(red)).ActiveSelf);
        Assert.Contains(AltarRoom.Hum(red) + " own", room.Played);
        Assert.False(room.TopShown);

        room.Host.RunSeconds(0.5f);
        Assert.True(room.TopShown);
        Assert.Equal(room.TopTextOf(GemActivateGame.GlowText), room.TopText);

        // With the 0.5 s above this reaches 5.9 s: the gem must still lie there and the pick-up
        // sound must not have played. The next 0.1 s completes the six.
        room.Host.RunSeconds(5.4f);
        Assert.True(room.Find(AltarRoom.Gem(red)).ActiveSelf);
        Assert.DoesNotContain(pickedUp, room.Played);

        room.Host.RunSeconds(0.1f);
        Assert.False(room.Find(AltarRoom.Gem(red)).ActiveSelf);
        Assert.False(Glowing(room, red));
        Assert.Equal(pickedUp, room.Played[^1]);
        Assert.Equal(room.Table["item_" + AltarRoom.ChargedItem(red)], room.TopText);
        Assert.True(room.Holds(AltarRoom.ChargedItem(red)));
        Assert.Empty(room.Complaints);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_during_the_glow_keeps_the_charged_gem_and_the_hollow_starts_empty(bool red)
    {
        using var room = new EventRoom(AltarRoom.Build);
        room.DropItem(AltarRoom.DullItem(red), AltarRoom.Hollow(red));
        room.Host.RunSeconds(3f);

        room.Reload();
        // Counted after the reload, so the sounds of the placement are left out. Seven more
        // seconds outlast a whole glow, and a charge still running would add its pick-up sound.
        var heard = room.Played.Count;
        room.Host.RunSeconds(7f);

        Assert.True(room.Holds(AltarRoom.ChargedItem(red)));
        Assert.False(room.Find(AltarRoom.Gem(red)).ActiveSelf);
        Assert.False(Glowing(room, red));
        Assert.Equal(heard, room.Played.Count);
    }

    [Theory]
    [InlineData(GemActivateGame.BluePuzzle, false)]
    [InlineData(GemActivateGame.RedPuzzle, true)]
    public void Each_hollow_starts_empty_only_when_its_own_gem_was_charged(int storedSlot, bool redCharged)
    {
        using var room = new EventRoom(AltarRoom.Build, store: prefs => prefs.SetInt(ProgressKeys.PuzzleID(storedSlot), 1));

        // The other hollow's gem is hidden by its own empty slot, as the scene has it before a placement.
        Assert.False(room.Find(AltarRoom.Gem(redCharged)).ActiveSelf);
        Assert.False(room.Find(AltarRoom.Gem(!redCharged)).ActiveSelf);
        Assert.Empty(room.Played);

        Assert.True(room.DropItem(AltarRoom.DullItem(!redCharged), AltarRoom.Hollow(!redCharged)));
        Assert.True(room.Find(AltarRoom.Gem(!redCharged)).ActiveSelf);
    }

    [Fact]
    public void Only_the_two_gem_slots_start_a_charge()
    {
        using var room = new EventRoom(AltarRoom.Build);

        // The message goes straight to the altar with 40, which is not a gem slot, and the wait is
        // longer than a glow, so a late handover would show too.
        room.Find(AltarRoom.Altar(red: true)).SendMessage(GateRoom.ItemMessage, 40);
        room.Host.RunSeconds(7f);

        Assert.False(room.Holds(GemActivateGame.ChargedRedItem) || room.Holds(GemActivateGame.ChargedBlueItem));
        Assert.False(Glowing(room, red: true));
        Assert.False(room.TopShown);
        Assert.Empty(room.Played);
    }

    private static bool Glowing(EventRoom room, bool red) => room.Find(AltarRoom.Glow(red)).GetComponent<ParticleBurst>()!.IsPlaying;
}
