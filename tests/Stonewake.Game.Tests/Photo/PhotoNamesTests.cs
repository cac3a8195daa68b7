/*
 * Pins down the file name that carries a photo's time and room: how it is built, which names are
 * accepted, and how the room is read back. The gallery and the photo limit tell the game's photos
 * from the player's own pictures by such names.
 */
using Stonewake.Game.Photo;

namespace Stonewake.Game.Tests.Photo;

public sealed class PhotoNamesTests
{
    [Fact]
    public void A_photo_is_named_by_its_local_date_and_time_and_its_room()
    {
        var name = PhotoNames.For(new DateTime(2019, 3, 7, 14, 5, 9), "12");

        Assert.Equal("Screenshot2019-03-07-14-05-0912.png", name);
        // Fractions of a second are dropped, not rounded, so two photos of one room within the
        // same second get the same name.
        Assert.Equal(name, PhotoNames.For(new DateTime(2019, 3, 7, 14, 5, 9, 800), "12"));
    }

    /// <summary>
    /// The refused names differ in letter case, a month of 13, or a room that is not exactly two
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("Screenshot2019-03-07-14-05-0912.png", true)]
    [InlineData("Screenshot2031-05-02-16-40-2105.png", true)]
    [InlineData("screenshot2019-03-07-14-05-0912.png", false)]
    [InlineData("Screenshot2019-13-07-14-05-0912.png", false)]
    [InlineData("Screenshot2019-03-07-14-05-091.png", false)]
    [InlineData("Screenshot2019-03-07-14-05-09123.png", false)]
    [InlineData("Screenshot2019-03-07-14-05-09 1.png", false)]
    [InlineData("Screenshot2019-03-07-14-05-0912.PNG", false)]
    [InlineData("holiday.png", false)]
    [InlineData("", false)]
    public void Only_names_the_game_gives_its_photos_count_as_photos(string name, bool isPhoto) =>
        Assert.Equal(isPhoto, PhotoNames.IsPhoto(name));

    /// <summary>
    /// A leading zero is padding and goes, so 05 gives 5, while the zero of 40 stays.
    /// </summary>
    [Theory]
    [InlineData("Screenshot2019-03-07-14-05-0905.png", "5")]
    [InlineData("Screenshot2019-03-07-14-05-0912.png", "12")]
    [InlineData("Screenshot2019-03-07-14-05-0940.png", "40")]
    public void The_room_is_read_back_from_the_two_characters_before_the_extension(string name, string room) =>
        Assert.Equal(room, PhotoNames.RoomOf(name));
}
