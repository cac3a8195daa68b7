/*
 * Drives the notes viewer inside a started ReadersRoom: finding notes, announcing them, reopening
 * the viewer and paging through it. Found notes are kept in the preference store as an X followed
 * by eleven marks, so note n is the character at index n. Room writes that string before the scene
 * loads, addNote changes it during play, and showThisPhoto(0, true) opens the viewer.
 * AssertShowing then checks the note number, the picture and the two paging buttons together.
 */
using Stonewake.Game.Audio;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Documents;

public sealed class NotesScriptTests(ReaderPicturesFixture fixture) : IClassFixture<ReaderPicturesFixture>
{
    /// <summary>
    /// Twelve characters: the X at index 0 and a 0 for each of the notes 1 to 11.
    /// </summary>
    private const string NewGameNotes = "X00000000000";
    private const string Previous = ReadersBuilder.PreviousNoteButtonName;
    private const string Next = ReadersBuilder.NextNoteButtonName;

    [Theory]
    [InlineData("English")]
    [InlineData("Swedish")]
    public void With_no_note_found_the_viewer_says_so_without_a_picture_or_paging(string language)
    {
        using var room = Room(NewGameNotes, language);

        room.Notes.showThisPhoto(0, true);
        room.Host.RunFrame();

        Assert.True(room.Shown(ReadersBuilder.NotesViewerName));
        Assert.True(room.Shown(ReadersBuilder.NoNotesTextName));
        // Compared with the table of the row's language, so a text left in English fails the
        // Swedish row.
        Assert.Equal(room.Table[ReadersBuilder.NoNotesKey], room.Notes.noNotesText!.Text);
        Assert.False(room.Shown(ReadersBuilder.NotePictureName));
        Assert.False(room.Shown(Previous));
        Assert.False(room.Shown(Next));
    }

    [Fact]
    public void Notes_found_4_then_2_reopen_on_4_and_page_back_to_2_and_on_to_4()
    {
        using var room = Room(NewGameNotes);

        room.Notes.addNote(4);
        room.Notes.showThisPhoto(0, true);
        // Note 4 is the sole one found, so there is nothing to page to either way.
        AssertShowing(room, 4, previous: false, next: false);
        room.Press(ReadersBuilder.CloseNotesButtonName);

        room.Notes.addNote(2);
        room.Notes.showThisPhoto(0, true);
        // Finding 2 does not move the viewer off 4, but it does bring up the previous button, as 2
        // lies below 4.
        AssertShowing(room, 4, previous: true, next: false);

        room.Press(Previous);
        AssertShowing(room, 2, previous: false, next: true);
        room.Press(Next);
        AssertShowing(room, 4, previous: true, next: false);
    }

    [Fact]
    public void A_note_is_announced_once_and_a_second_finding_is_silent()
    {
        using var room = Room(NewGameNotes);

        room.Notes.addNote(4);

        // The character at index 4 has turned to 1: X, three zeros, then the mark.
        Assert.Equal("X00010000000", room.Prefs.GetString(ProgressKeys.CollectedNotes));
        Assert.True(room.Panels.topTextBackground!.ActiveSelf);
        Assert.Equal(room.Table["key_11"], room.Panels.topText!.Text);
        Assert.Equal([GameClips.NoteName], room.PlayedClips);
        // It stays until something hides it.
        room.Host.RunSeconds(12f);
        Assert.True(room.Panels.topTextBackground.ActiveSelf);

        // The panel is hidden first, otherwise a second announcement could not be told from the
        // first one still standing.
        room.Panels.forceStopShowingTop();
        room.Notes.addNote(4);

        Assert.False(room.Panels.topTextBackground.ActiveSelf);
        Assert.Equal([GameClips.NoteName], room.PlayedClips);
        Assert.Equal("X00010000000", room.Prefs.GetString(ProgressKeys.CollectedNotes));
    }

    /// <summary>
    /// Index 0 is taken by the X, -3 is before the string, and 12 is one past its last index, 11.
    /// None may overwrite a character or lengthen the string.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(12)]
    public void A_note_id_without_a_place_in_the_string_records_nothing_and_is_silent(int id)
    {
        using var room = Room(NewGameNotes);

        room.Notes.addNote(id);

        Assert.Equal(NewGameNotes, room.Prefs.GetString(ProgressKeys.CollectedNotes));
        Assert.Empty(room.PlayedClips);
        Assert.False(room.Panels.topTextBackground!.ActiveSelf);
    }

    [Fact]
    public void The_view_is_held_while_the_notes_show_and_freed_when_they_close()
    {
        using var room = Room("X00000000001");

        room.Notes.showThisPhoto(0, true);
        room.Host.RunFrame();
        Assert.False(room.Camera.Enabled);
        Assert.True(room.Notes.amIShowing);

        room.Press(ReadersBuilder.CloseNotesButtonName);

        Assert.True(room.Camera.Enabled);
        Assert.False(room.Notes.amIShowing);
        Assert.False(room.Shown(ReadersBuilder.NotesViewerName));
        // Neither opening nor closing the notes makes a sound, unlike the letter reader, whose
        // close button clicks.
        Assert.Empty(room.PlayedClips);
    }

    private ReadersRoom Room(string collectedNotes, string language = "English") =>
        new(fixture.Pictures, store => store.SetString(ProgressKeys.CollectedNotes, collectedNotes), language);

    /// <summary>
    /// Not static, because it needs the fixture. Notes count from 1 and the picture array from 0,
    /// so note 4 must show Notes[3], and Assert.Same asks for that very object, not an equal one.
    /// </summary>
    private void AssertShowing(ReadersRoom room, int note, bool previous, bool next)
    {
        Assert.Equal(note, room.Notes.currentlyShowingID);
        Assert.True(room.Shown(ReadersBuilder.NotePictureName));
        Assert.False(room.Shown(ReadersBuilder.NoNotesTextName));
        Assert.Same(fixture.Pictures.Notes[note - 1], room.NotePicture);
        Assert.Equal(previous, room.Shown(Previous));
        Assert.Equal(next, room.Shown(Next));
    }
}
