/*
 * Takes photo mode from the bar's button to the saved PNG and the gallery that opens on it, and
 * covers the photo limit, a missing screen, the flash and the viewfinder's layout. EnterPhotoMode
 * gets a test into the mode, TakeAShot starts the photo, and AwaitGallery then follows the write
 * to its end. PatternScreen stands for the drawn frame: its colours encode their own position, so
 * a crop that is shifted or upside down shows in single pixels. Frames are simulated while the
 * file is written in real time, which is why the two are waited for separately.
 */
using System.Numerics;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Ui;
using Stonewake.Game.Photo;
using Stonewake.Game.Tests.FreeMove;

namespace Stonewake.Game.Tests.Photo;

/// <summary>
/// xUnit does not run test classes of the same collection in parallel with each other.
/// </summary>
[Collection(Stonewake.Game.Tests.Content.Rooms.WaterworksCollection.Name)]
public sealed class PhotoModeTests
{
    [Fact]
    public void A_photo_is_the_viewfinders_pixels_as_a_png_and_the_gallery_then_opens_on_it()
    {
        var screen = new PatternScreen();
        using var room = new FreeMoveTestRoom(screen: screen);
        // A photo named for a time still to come sorts last; the gallery still opens on the one just taken.
        const string later = "Screenshot2099-01-01-00-00-0012.png";
        GalleryTests.Write(room, later, 9);
        EnterPhotoMode(room);
        Assert.True(room.Camera.photoCameraIsActive);
        var area = room.Shutter.MeasureViewFinder();
        // The side is 0.6 of the screen's height: 0.6 × 720 = 432.
        Assert.Equal((432, 432), (area.Width, area.Height));

        room.Shutter.TakeAShot();
        // The viewfinder's image goes off as soon as the shot is asked for, and has to be on again
        // once the gallery is open.
        Assert.False(room.PhotoMode.viewFinder!.GetComponent<UiImage>()!.Enabled);
        AwaitGallery(room);

        // The photo is named by the clock, so the test cannot know its name and finds it as the
        // one file that is not the prepared one.
        var name = Assert.Single(Directory.GetFiles(room.Host.DataFolderPath, "Screenshot*.png"), f => !f.EndsWith(later, StringComparison.Ordinal));
        Assert.True(PhotoNames.IsPhoto(Path.GetFileName(name)));
        Assert.EndsWith("12.png", name, StringComparison.Ordinal);
        var photo = PngCodec.LoadFile(name, room.Host.Log)!;
        Assert.Equal((432, 432, 3), (photo.Width, photo.Height, photo.Channels));
        // The photo's top-left pixel is the screen's at the viewfinder's top-left corner, counted from the bottom.
        Assert.Equal(PatternScreen.Expected(area.X, area.Y + area.Height - 1), photo.GetPixel(0, 0));
        // The opposite corner: column 431 is the last of 432, and the photo's bottom row is the
        // area's lowest, area.Y. Checking both corners pins down offset, size and vertical
        // direction together.
        Assert.Equal(PatternScreen.Expected(area.X + 431, area.Y), photo.GetPixel(431, 431));
        Assert.Equal(1, screen.Reads);
        // The new photo sorts before the one named for 2099, so it is number 1 of 2; opening on
        // the last in the list would give 2/2.
        Assert.Equal("1/2", room.Gallery.nrPhotoText!.Text);
        Assert.Equal(Path.GetFileName(name), room.Gallery.ShownPhoto);
        Assert.False(room.Camera.photoCameraIsActive);
        Assert.True(room.Camera.galleryIsActive);
        Assert.False(room.PhotoMode.SceneObject.ActiveSelf);
        Assert.True(room.PhotoMode.viewFinder.GetComponent<UiImage>()!.Enabled);
        Assert.False(room.Bar.IsOpen);
        Assert.False(room.Bar.buttonToInventory!.ActiveSelf);
    }

    [Fact]
    public void At_the_limit_photo_mode_shows_the_notice_and_the_shutter_keeps_nothing_and_one_short_still_takes_one()
    {
        var screen = new PatternScreen();
        using var room = new FreeMoveTestRoom(screen: screen);
        // Two of the game's photos are in the folder, so a limit of 3 leaves room for exactly one
        // more.
        room.PhotoMode.limitPhotos = 3;
        GalleryTests.Write(room, "Screenshot2031-05-02-16-40-2112.png", 1);
        GalleryTests.Write(room, "Screenshot2031-05-02-16-40-2212.png", 2);
        // The player's own pictures do not count against the game's photos.
        GalleryTests.Write(room, "holiday.png", 3);

        EnterPhotoMode(room);
        Assert.False(room.PhotoMode.fullMemoryText!.SceneObject.ActiveSelf);
        room.Shutter.TakeAShot();
        AwaitGallery(room);
        Assert.Equal(3, Directory.GetFiles(room.Host.DataFolderPath, "Screenshot*.png").Length);
        room.Gallery.closeGallary();

        EnterPhotoMode(room);
        Assert.True(room.PhotoMode.fullMemoryText.SceneObject.ActiveSelf);
        Assert.Equal(FreeMoveTestRoom.MemoryFullText, room.PhotoMode.fullMemoryText.Text);
        Assert.Contains(room.Host.Log.Lines, l => l.Message == StartPhotoSessionScript.NoMorePhotosLogLine);
        room.Shutter.TakeAShot();
        room.Host.RunFrames(30);

        // Still the one read of the first shot: at the limit the shutter does not even read the
        // screen.
        Assert.Equal(1, screen.Reads);
        Assert.True(room.Camera.photoCameraIsActive);
        Assert.False(room.Gallery.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_drawn_frame_no_photo_is_kept_and_the_log_says_so()
    {
        // No screen is handed to the room here, so the shutter has no frame to read.
        using var room = new FreeMoveTestRoom();
        EnterPhotoMode(room);

        room.Shutter.TakeAShot();
        room.Host.RunFrames(30);

        Assert.Empty(Directory.GetFiles(room.Host.DataFolderPath, "*.png"));
        Assert.Contains(room.Complaints, l => l.Message.Contains("nothing could be read from the screen", StringComparison.Ordinal));
        // The gallery opens even though the shot failed, and shows its empty state.
        Assert.True(room.Gallery.SceneObject.ActiveSelf);
        Assert.Equal("0/0", room.Gallery.nrPhotoText!.Text);
    }

    [Fact]
    public void A_second_photo_under_the_same_name_replaces_the_first()
    {
        using var room = new FreeMoveTestRoom();
        var folder = room.Host.Runtime.DataFolder;
        const string name = "Screenshot2019-03-07-14-05-0912.png";
        using var writer = new PhotoWriter();

        var first = writer.Write(folder, name, PixelImage.Solid(4, 4, new PixelColor(10, 0, 0), 3));
        // Queued without waiting for the first, so this also checks that writes to one name finish
        // in the order they were asked for.
        var second = writer.Write(folder, name, PixelImage.Solid(4, 4, new PixelColor(20, 0, 0), 3));

        Assert.True(first.WaitUntilDone(TimeSpan.FromSeconds(10)) && second.WaitUntilDone(TimeSpan.FromSeconds(10)));

        var file = Assert.Single(Directory.GetFiles(room.Host.DataFolderPath, "Screenshot*"));
        Assert.Equal(20, PngCodec.LoadFile(file, room.Host.Log)!.GetPixel(0, 0).R);
        // No temporary file may be left beside the finished photo.
        Assert.Empty(Directory.GetFiles(room.Host.DataFolderPath, "*" + AtomicFile.TempSuffix));
    }

    [Fact]
    public void The_flash_turns_white_fades_out_in_a_quarter_second_and_is_gone_after_half_a_second()
    {
        using var room = new FreeMoveTestRoom();
        var flash = room.PhotoMode.flash!;

        room.PhotoMode.showFlash();
        var image = flash.GetComponent<UiImage>()!;
        Assert.Equal(1f, image.EffectiveAlpha);
        room.Host.RunSeconds(0.25f);
        Assert.Equal(0f, image.EffectiveAlpha, 3);
        // Fully transparent by now, but the object is switched off later than the fade ends.
        Assert.True(flash.ActiveSelf);
        // Brings the total to 0.55 seconds, just past the half second.
        room.Host.RunSeconds(0.3f);

        Assert.False(flash.ActiveSelf);
    }

    [Theory]
    // On a wide screen the viewfinder is as wide as it is high: 0.6 of the height either way.
    [InlineData(2400, 1080, 0.365f, 0.635f, 648f)]
    [InlineData(720, 720, 0.2f, 0.8f, 432f)]
    [InlineData(1280, 720, 0.33125f, 0.66875f, 432f)]
    public void The_viewfinder_and_the_gallery_stay_square_on_any_screen(int width, int height, float left, float right, float side)
    {
        using var room = new FreeMoveTestRoom();
        room.Host.Runtime.Screen.Resize(width, height);
        // The layout follows the new size when a frame runs, so the anchors are read after one.
        room.Host.RunFrame();
        var scaler = room.Find("Interface").GetComponent<MyUIScalerScript>()!;

        // The anchors are fractions of the width, centred on 0.5. At 2400 × 1080 the side is 0.6 ×
        // 1080 = 648, which is 0.27 of the width, so they lie 0.135 to either side: 0.365 and
        // 0.635.
        Assert.Equal(left, scaler.viewFinder!.AnchorMin.X, 4);
        Assert.Equal(right, scaler.viewFinder.AnchorMax.X, 4);
        var finder = scaler.viewFinder.ScreenRect;
        Assert.Equal(side, finder.Width, 1);
        Assert.Equal(side, finder.Height, 1);
        Assert.Equal(scaler.frame!.ScreenRect.Width, scaler.frame.ScreenRect.Height, 1);
        Assert.Equal(Vector2.Zero, scaler.bin!.SizeDelta);
    }

    // The photo is written on a worker: wait for it in real time, then the frames until the gallery opens.
    private static void AwaitGallery(FreeMoveTestRoom room)
    {
        Assert.True(room.Host.RunUntil(() => room.Shutter.LastWrite is not null, maxFrames: 5));
        Assert.True(room.Shutter.LastWrite!.WaitUntilDone(TimeSpan.FromSeconds(20)), "the photo was not written");
        Assert.True(room.Host.RunUntil(() => room.Gallery.SceneObject.ActiveSelf, maxFrames: 120));
        // One more frame after the gallery turns active, before the tests look at what it shows.
        room.Host.RunFrame();
    }

    /// <summary>
    /// The bar has to be open before its button can be tapped; the frames after the tap give the
    /// mode time to start.
    /// </summary>
    private static void EnterPhotoMode(FreeMoveTestRoom room)
    {
        room.OpenBar();
        room.Host.Tap(room.CentreOf(room.ButtonOf(2)));
        room.Host.RunFrames(20);
    }
}
