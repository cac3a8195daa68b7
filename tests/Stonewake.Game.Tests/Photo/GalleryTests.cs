/*
 * Drives the photo gallery against real files in the test room's data folder and checks what it
 * shows, counts and deletes. Most tests write small one-colour PNGs with Write, open the gallery
 * with Open, page through it, and tell the photos apart by the red value read back from the
 * viewer. The list is taken from the folder by loadImages, so files have to be in place before
 * that call. One test goes through the bar's button instead, to cover opening and closing.
 */
using Stonewake.Engine.Imaging;
using Stonewake.Game.Tests.FreeMove;

namespace Stonewake.Game.Tests.Photo;

public sealed class GalleryTests
{
    /// <summary>
    /// The names sort in the order they were taken, and the two characters before the extension are
    /// the room: 05, 12 and 12.
    /// </summary>
    private const string First = "Screenshot2031-05-02-16-40-2105.png";
    private const string Second = "Screenshot2031-05-02-16-41-0012.png";
    private const string Third = "Screenshot2031-05-03-09-00-0012.png";

    [Fact]
    public void An_empty_folder_shows_the_empty_frame_and_paging_keeps_it()
    {
        using var room = new FreeMoveTestRoom();
        var gallery = Open(room);

        gallery.NextPicture();
        gallery.PreviousPicture();

        Assert.Null(gallery.ShownPhoto);
        Assert.True(gallery.noPhotosText!.SceneObject.ActiveSelf);
        Assert.Equal(FreeMoveTestRoom.NoPhotosText, gallery.noPhotosText.Text);
        Assert.Equal("0/0", gallery.nrPhotoText!.Text);
        Assert.False(gallery.roomText!.SceneObject.ActiveSelf);
        Assert.Same(gallery.noPhotosImage, Viewer(gallery).Texture);
    }

    [Fact]
    public void Paging_wraps_round_the_photos_and_labels_each_with_its_room_and_number()
    {
        using var room = new FreeMoveTestRoom();
        // Written out of order, so the sequence expected below has to come from the names and not
        // from the order of writing.
        Write(room, Third, 30);
        Write(room, First, 10);
        Write(room, Second, 20);
        var gallery = Open(room);
        var seen = new List<string>();
        // Gathers number, room and red value in one string, so a label that belongs to another
        // photo than the one shown fails the test.
        void Note() => seen.Add($"{gallery.nrPhotoText!.Text} {gallery.roomText!.Text} {Red(gallery)}");

        Note();
        // Going back from 1/3 wraps to 3/3, and the step forward after it wraps to 1/3 again.
        gallery.PreviousPicture();
        Note();
        gallery.NextPicture();
        Note();
        gallery.NextPicture();
        Note();

        Assert.Equal(["1/3 Room 5 10", "3/3 Room 12 30", "1/3 Room 5 10", "2/3 Room 12 20"], seen);
    }

    [Fact]
    public void Deleting_takes_exactly_the_photo_on_show_and_the_last_one_leaves_the_empty_frame()
    {
        using var room = new FreeMoveTestRoom();
        Write(room, First, 10);
        Write(room, Second, 20);
        Write(room, Third, 30);
        File.WriteAllText(Path.Combine(room.Host.DataFolderPath, "holiday.png"), "a picture of the player's own");
        var gallery = Open(room);

        // With the first of three gone the second moves up into its place, so the gallery reads
        // 1/2 and shows Second without any paging.
        gallery.deleteThisFile();
        Assert.Equal("1/2", gallery.nrPhotoText!.Text);
        Assert.Equal(Second, gallery.ShownPhoto);
        gallery.deleteThisFile();
        gallery.deleteThisFile();

        Assert.Null(gallery.ShownPhoto);
        Assert.Equal("0/0", gallery.nrPhotoText.Text);
        Assert.Empty(Directory.GetFiles(room.Host.DataFolderPath, "Screenshot*"));
        // With nothing on show a further delete must leave the folder alone, the player's own
        // picture included.
        gallery.deleteThisFile();
        Assert.True(File.Exists(Path.Combine(room.Host.DataFolderPath, "holiday.png")));
    }

    [Fact]
    public void Files_that_are_not_the_games_photos_or_no_longer_readable_are_left_out_with_a_log_line()
    {
        using var room = new FreeMoveTestRoom();
        Write(room, First, 10);
        File.WriteAllText(Path.Combine(room.Host.DataFolderPath, Second), "not a picture");
        Write(room, Third, 30);
        File.WriteAllText(Path.Combine(room.Host.DataFolderPath, "notes.png"), "the player's own");
        // Opening on the last photo shows Third at 3/3: the unreadable Second still counts, as its
        // content has not been tried yet.
        var gallery = Open(room, last: true);

        Assert.Equal(Third, gallery.ShownPhoto);
        Assert.Equal("3/3", gallery.nrPhotoText!.Text);
        // First vanishes after the list was loaded. Going forward from 3/3 wraps to its entry,
        // Second cannot be decoded, and so Third stays on show; once both are dropped the count is
        // 1/1.
        File.Delete(Path.Combine(room.Host.DataFolderPath, First));
        gallery.NextPicture();
        Assert.Equal(Third, gallery.ShownPhoto);
        gallery.PreviousPicture();

        Assert.Equal(Third, gallery.ShownPhoto);
        Assert.Equal("1/1", gallery.nrPhotoText.Text);
        Assert.Contains(room.Host.Log.Lines, l => l.Message.Contains("\"notes.png\", which is not one of the game's photos", StringComparison.Ordinal));
        Assert.Contains(room.Complaints, l => l.Message.Contains($"{Second} is not a picture the gallery can show", StringComparison.Ordinal));
        Assert.Contains(room.Complaints, l => l.Message.Contains($"the photo {First} is no longer there", StringComparison.Ordinal));
        // Leaving a broken photo out of the gallery must not delete it from the disk.
        Assert.True(File.Exists(Path.Combine(room.Host.DataFolderPath, Second)));
    }

    [Fact]
    public void The_gallery_keeps_its_place_and_closing_it_gives_the_bar_button_back()
    {
        using var room = new FreeMoveTestRoom();
        Write(room, First, 10);
        Write(room, Second, 20);
        room.OpenBar();
        room.Host.Tap(room.CentreOf(room.ButtonOf(3)));
        room.Host.RunFrames(20);
        var gallery = room.Gallery;
        Assert.True(room.Camera.galleryIsActive);
        Assert.False(room.Bar.buttonToInventory!.ActiveSelf);
        gallery.NextPicture();

        gallery.closeGallary();
        Assert.True(room.Bar.buttonToInventory.ActiveSelf);
        Assert.False(room.Camera.galleryIsActive);
        // Reopened without touching showLastImage: landing on Second and not on First shows that
        // the place was kept over the closing and the fresh load.
        gallery.SceneObject.SetActive(true);
        gallery.loadImages();

        Assert.Equal(Second, gallery.ShownPhoto);
    }

    /// <summary>
    /// PNG is lossless, so the red value given here comes back exactly and can serve as the photo's
    /// identity.
    /// </summary>
    internal static void Write(FreeMoveTestRoom room, string name, byte red) =>
        File.WriteAllBytes(Path.Combine(room.Host.DataFolderPath, name), PngCodec.Encode(PixelImage.Solid(8, 8, new PixelColor(red, 0, 0), 3)));

    /// <summary>
    /// The flag has to be set before loadImages, which picks the photo to open on.
    /// </summary>
    private static Stonewake.Game.Photo.StartPhotoSessionScript Open(FreeMoveTestRoom room, bool last = false)
    {
        var gallery = room.Gallery;
        gallery.SceneObject.SetActive(true);
        gallery.showLastImage = last;
        gallery.loadImages();
        return gallery;
    }

    private static Stonewake.Engine.Ui.UiImage Viewer(Stonewake.Game.Photo.StartPhotoSessionScript gallery) =>
        gallery.photoViewer!.GetComponent<Stonewake.Engine.Ui.UiImage>()!;

    private static byte Red(Stonewake.Game.Photo.StartPhotoSessionScript gallery) => Viewer(gallery).Texture!.Image.GetPixel(0, 0).R;
}
