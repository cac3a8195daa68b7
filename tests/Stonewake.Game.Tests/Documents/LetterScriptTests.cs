/*
 * Drives the letter reader inside a started ReadersRoom and checks which letter it shows, which
 * buttons are visible, what is stored and what is heard. Found letters are kept as one string in
 * the preference store: the character at index n is 1 once letter n is found, and index 0 holds an
 * X, so ids count from 1. Room writes that string before the scene loads, a test then calls the
 * reader or presses its buttons, and AssertShowing compares the outcome with the text table. The
 * pictures are shared through the fixture, while each test builds and disposes its own room.
 */
using Stonewake.Game.Audio;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Documents;

public sealed class LetterScriptTests(ReaderPicturesFixture fixture) : IClassFixture<ReaderPicturesFixture>
{
    private const string Previous = ReadersBuilder.PreviousLetterButtonName;
    private const string Next = ReadersBuilder.NextLetterButtonName;

    [Fact]
    public void After_a_new_game_the_letters_open_on_letter_one_with_its_picture_and_no_paging()
    {
        using var room = Room("X1000000");

        room.Letters.activateLetter(1);

        Assert.True(room.Shown(ReadersBuilder.LetterReaderName));
        Assert.Equal(room.TableLetter(1), room.ShownLetter);
        Assert.True(room.Shown(ReadersBuilder.LetterPictureName));
        // The string marks letter 1 and nothing else, so there is no letter to page to in either
        // direction and both buttons must be hidden.
        Assert.False(room.Shown(Previous));
        Assert.False(room.Shown(Next));
    }

    [Fact]
    public void With_letters_1_3_and_5_found_paging_from_3_reaches_5_and_back_to_1_and_stops_at_both_ends()
    {
        using var room = Room("X1010100");

        room.Letters.openLetter(3);
        AssertShowing(room, 3, previous: true, next: true);

        room.Press(Next);
        AssertShowing(room, 5, previous: true, next: false);

        room.Press(Previous);
        AssertShowing(room, 3, previous: true, next: true);

        room.Press(Previous);
        AssertShowing(room, 1, previous: false, next: true);
        Assert.True(room.Shown(ReadersBuilder.LetterPictureName));
        // Three presses give three clicks, which also shows that openLetter made no sound of its
        // own.
        Assert.Equal([GameClips.ClickName, GameClips.ClickName, GameClips.ClickName], room.PlayedClips);
    }

    /// <summary>
    /// In X1000001 letters 1 and 7 are found, so forward from 1 jumps over 2 to 6 and lands on 7.
    /// In X1010100 nothing lies beyond 5, so forward from 5 stays on 5 instead of wrapping round to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("X1010100", 5, true, 5)]
    [InlineData("X1010100", 1, false, 1)]
    [InlineData("X1000000", 1, true, 1)]
    [InlineData("X1000001", 1, true, 7)]
    [InlineData("X1000001", 7, false, 1)]
    public void Paging_skips_the_letters_not_found_and_stays_put_when_there_is_none_that_way(string collected, int open, bool forward, int expected)
    {
        using var room = Room(collected);
        room.Letters.activateLetter(open);

        // The methods are called directly because the rows with no letter that way have no visible
        // button to press.
        if (forward)
        {
            room.Letters.nextLetter();
        }
        else
        {
            room.Letters.previousLetter();
        }

        Assert.Equal(expected, room.Letters.letterShowing);
        Assert.Equal(room.TableLetter(expected), room.ShownLetter);
        // The picture goes with letter 1, so it must disappear when paging from 1 to 7 and come
        // back when paging from 7 to 1.
        Assert.Equal(expected == 1, room.Shown(ReadersBuilder.LetterPictureName));
    }

    [Fact]
    public void A_letter_picked_up_after_the_reader_was_opened_in_the_room_is_reachable_by_paging_at_once()
    {
        using var room = Room("X1000000");
        room.Letters.activateLetter(1);
        room.Press(ReadersBuilder.CloseLetterButtonName);

        // A world letter writes its own mark into the store, then opens the reader on itself.
        room.Prefs.SetString(ProgressKeys.CollectedLetters, "X1000100");
        // The reader has been open once already, so marks remembered from that first opening would
        // lack letter 5. Opening must take in the changed string, or paging between 1 and 5 would
        // fail.
        room.Letters.activateLetter(5);

        AssertShowing(room, 5, previous: true, next: false);
        room.Press(Previous);
        AssertShowing(room, 1, previous: false, next: true);
        room.Press(Next);
        AssertShowing(room, 5, previous: true, next: false);
    }

    [Fact]
    public void A_letter_picked_up_before_the_reader_was_ever_opened_is_recorded_and_shown_with_the_right_buttons()
    {
        using var room = Room("X1010000");

        room.Letters.justPickedUpLetterID(5);

        // Here the reader writes the mark itself: the character at index 5 turns from 0 to 1 and
        // those for letters 1 and 3 are kept.
        Assert.Equal("X1010100", room.Prefs.GetString(ProgressKeys.CollectedLetters));
        AssertShowing(room, 5, previous: true, next: false);
        room.Press(Previous);
        AssertShowing(room, 3, previous: true, next: true);
    }

    [Fact]
    public void The_view_is_held_while_a_letter_is_read_and_freed_when_it_is_closed()
    {
        using var room = Room("X1000000");

        room.Letters.activateLetter(1);
        room.Host.RunFrame();
        Assert.False(room.Camera.Enabled);
        Assert.True(room.Letters.amIShowing);

        room.Press(ReadersBuilder.CloseLetterButtonName);

        // The view must be free straight after the press, without a further RunFrame from the
        // test.
        Assert.True(room.Camera.Enabled);
        Assert.False(room.Letters.amIShowing);
        Assert.False(room.Shown(ReadersBuilder.LetterReaderName));
        // The single click comes from closing, as opening the letter is silent.
        Assert.Equal([GameClips.ClickName], room.PlayedClips);
    }

    /// <summary>
    /// The ids lie on both sides of the table, whose letters run from 1 to 17. Such an id must
    /// leave a line in the log and neither open the reader nor hold the camera.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(18)]
    public void A_letter_id_outside_the_table_leaves_the_reader_closed(int id)
    {
        using var room = Room("X1000000");

        room.Letters.activateLetter(id);

        Assert.False(room.Shown(ReadersBuilder.LetterReaderName));
        Assert.True(room.Camera.Enabled);
        Assert.Contains(room.Host.Log.Lines, line => line.Message.Contains($"no letter {id}", StringComparison.Ordinal));
    }

    private ReadersRoom Room(string collectedLetters) =>
        new(fixture.Pictures, store => store.SetString(ProgressKeys.CollectedLetters, collectedLetters));

    /// <summary>
    /// The text is compared as well as the number, so a reader that moves its counter but leaves
    /// the old page up fails here.
    /// </summary>
    private static void AssertShowing(ReadersRoom room, int letter, bool previous, bool next)
    {
        Assert.Equal(letter, room.Letters.letterShowing);
        Assert.Equal(room.TableLetter(letter), room.ShownLetter);
        Assert.Equal(previous, room.Shown(Previous));
        Assert.Equal(next, room.Shown(Next));
    }
}
