/*
 * Checks, for the letter page and the note frame alike, which part of the screen an open reader
 * claims for taps. One room is built with letter 1 and note 1 found, the reader under test is
 * opened, and a frame runs before the rectangles are read.
 */
using System.Numerics;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Documents;

public sealed class ReadersLayoutTests(ReaderPicturesFixture fixture) : IClassFixture<ReaderPicturesFixture>
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_beside_the_page_reaches_past_the_reader_and_a_tap_on_it_does_not(bool letters)
    {
        using var room = new ReadersRoom(fixture.Pictures, store =>
        {
            store.SetString(ProgressKeys.CollectedLetters, "X1000000");
            store.SetString(ProgressKeys.CollectedNotes, "X10000000000");
        });
        if (letters)
        {
            room.Letters.activateLetter(1);
        }
        else
        {
            room.Notes.showThisPhoto(0, true);
        }
        room.Host.RunFrame();
        var ui = room.Host.Runtime.Ui;
        var content = room.Find(letters ? ReadersBuilder.LetterPageName : ReadersBuilder.NoteFrameName).GetComponent<UiRect>()!.ScreenRect;

        Assert.True(ui.IsPointerOverElement(content.Center));
        // Twenty units left of the content nothing may count as an element. A full-screen backing
        // that took the pointer would fail here.
        Assert.False(ui.IsPointerOverElement(new Vector2(content.X - 20f, content.Center.Y)));
        // The strip of 70 units is where the buttons stand, so making the page or frame taller can
        // break this.
        Assert.True(content.Y > 70f, $"the buttons below have room: the content starts at {content.Y}");
    }
}
