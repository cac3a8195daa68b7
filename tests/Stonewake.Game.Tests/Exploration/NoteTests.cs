/*
 * Checks that a note is handed over when the walk to its mover ends, not when it starts. The store
 * begins with a flag string in which no note is found, and sound effects are switched on so that
 * played clips can be observed.
 */
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Exploration;

public sealed class NoteTests
{
    [Theory]
    [InlineData(8, true)]
    [InlineData(3, false)]
    [InlineData(11, false)]
    public void Arriving_at_a_mover_with_a_note_gives_the_note_and_note_8_brings_its_remark(int note, bool remark)
    {
        using var room = new MoverRoom(
            store: s =>
            {
                s.SetInt(ProgressKeys.SFXOn, 1);
                s.SetString(ProgressKeys.CollectedNotes, "X00000000000");
            },
            mover: (id, m) => m.noteID = id == 2 ? note : 0);

        room.DoubleTap(2);
        room.Host.RunFrames(3);
        // Three frames into the walk neither the flags nor the clip may have changed.
        Assert.Equal("X00000000000", room.Prefs.GetString(ProgressKeys.CollectedNotes));
        Assert.DoesNotContain("note", room.PlayedClips);
        room.RunUntilArrived();

        var notes = room.Prefs.GetString(ProgressKeys.CollectedNotes);
        Assert.True(CollectedFlags.IsFound(notes, note));
        // Exactly one flag may turn to 1, so marking a neighbouring note as well would fail.
        Assert.Equal(1, notes.Count(c => c == '1'));
        Assert.Equal(["note"], room.PlayedClips);
        Assert.Equal(remark, room.BottomShown);
        Assert.Equal(remark ? MoverRoom.NoteRemark : "", room.BottomText);
    }

    [Fact]
    public void A_mover_without_a_note_gives_nothing()
    {
        using var room = new MoverRoom(store: s =>
        {
            s.SetInt(ProgressKeys.SFXOn, 1);
            s.SetString(ProgressKeys.CollectedNotes, "X00000000000");
        });

        room.WalkTo(2);

        Assert.Equal("X00000000000", room.Prefs.GetString(ProgressKeys.CollectedNotes));
        // With SFXOn stored as 1, silence here cannot be put down to muted sound.
        Assert.Empty(room.PlayedClips);
        Assert.False(room.BottomShown);
    }
}
