/*
 * Checks the notepad in a running room: paging between found notes, opening and closing, and what
 * picking up a note stores. In the stored string the character n places after the X stands for
 * note n, while allNotes counts from zero, so note 3 has its picture at index 2.
 */
using Stonewake.Engine.Input;
using Stonewake.Game.Exploration;
using Stonewake.Game.FreeMove;

namespace Stonewake.Game.Tests.FreeMove;

public sealed class NotepadTests
{
    [Fact]
    public void Paging_goes_from_found_note_to_found_note_and_stops_at_either_end()
    {
        // Only notes 3 and 5 are found.
        using var room = new FreeMoveTestRoom(store: s => s.SetString(ProgressKeys.CollectedNotes, "X00101000000"));
        var notepad = room.Notepad;

        // Zero asks for no particular note, and the first one found, 3, is opened.
        notepad.activateNote(0);
        var shown = new List<int> { notepad.NoteShowing };
        foreach (var page in (Action[])[notepad.nextNote, notepad.nextNote, notepad.previousNote, notepad.previousNote])
        {
            page();
            shown.Add(notepad.NoteShowing);
        }

        // The first entry is the opening note. Next goes to 5 and then stays there; previous goes
        // back to 3 and stays there.
        Assert.Equal([3, 5, 5, 3, 3], shown);
        Assert.Same(notepad.allNotes[2], notepad.noteImage!.Texture);
    }

    [Fact]
    public void A_note_is_shown_by_its_number_found_or_not_and_the_camera_rests_while_it_is_open()
    {
        using var room = new FreeMoveTestRoom();
        var notepad = room.Notepad;

        notepad.activateNote(4);

        Assert.True(notepad.IsOpen);
        Assert.Same(notepad.allNotes[3], notepad.noteImage!.Texture);
        Assert.False(room.Camera.Enabled);
        room.Host.PressKey(Key.Escape);
        Assert.False(notepad.IsOpen);
        Assert.True(room.Camera.Enabled);
        Assert.True(room.Bar.buttonToInventory!.ActiveSelf);
    }

    [Fact]
    public void A_picked_up_note_is_stored_at_once_and_shown_a_second_later_when_asked_to_wait()
    {
        using var room = new FreeMoveTestRoom(store: s => s.SetString(ProgressKeys.CollectedNotes, "X00000000000"));
        var notepad = room.Notepad;

        notepad.justPickedUpNoteID(2, true);
        Assert.Equal("X01000000000", room.Prefs.GetString(ProgressKeys.CollectedNotes));
        // The waits add up to 1.1 seconds, so the checks lie on either side of the one-second
        // delay.
        room.Host.RunSeconds(0.9f);
        Assert.False(notepad.IsOpen);
        room.Host.RunSeconds(0.2f);

        Assert.True(notepad.IsOpen);
        Assert.Equal(2, notepad.NoteShowing);
    }

    [Fact]
    public void The_rooms_own_notes_are_shown_but_never_recorded()
    {
        using var room = new FreeMoveTestRoom(store: s => s.SetString(ProgressKeys.CollectedNotes, "X00000000000"));
        var notepad = room.Notepad;

        notepad.justPickedUpNote14();
        Assert.Equal(14, notepad.NoteShowing);
        // Closed in between, so that the notepad being open below is due to note 13 alone.
        notepad.backButtonPressed();
        // The string has places for eleven notes, so 13 is shown and logged but changes nothing
        // stored.
        notepad.justPickedUpNoteID(13, false);

        Assert.True(notepad.IsOpen);
        Assert.Same(notepad.allNotes[12], notepad.noteImage!.Texture);
        Assert.Equal("X00000000000", room.Prefs.GetString(ProgressKeys.CollectedNotes));
        Assert.Contains(room.Complaints, l => l.Message.Contains("note 13 has no place", StringComparison.Ordinal));
    }
}
