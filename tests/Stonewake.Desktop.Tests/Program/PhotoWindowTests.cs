using System.Globalization;
using System.Numerics;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Storage;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.FreeMove;

namespace Stonewake.Desktop.Tests.Program;

/// <summary>
/// A photo taken in the real window: it is the viewfinder's pixels as a PNG in the data folder, the
/// gallery shows it, and its bin deletes that file and no other. The clicks are played from an input
/// script at the places the 1280 × 720 layout puts the buttons.
/// </summary>
public sealed class PhotoWindowTests : IDisposable
{
    // The bar button in the bottom-left corner, and the bar's buttons six to a screen width once it is up.
    private static readonly Vector2 OpenBar = InventoryBarBuilder.OpenButtonPosition + (InventoryBarBuilder.OpenButtonSize * 0.5f);
    private static readonly Vector2 CameraItem = BarSlot(1);
    private static readonly Vector2 GalleryItem = BarSlot(2);

    // The viewfinder is a square of 0.6 of the height in the middle; the shutter sits in the strip to its right.
    private const int Side = 432;
    private const int FinderLeft = (1280 - Side) / 2;
    private static readonly Vector2 Shutter = new((FinderLeft + Side + 1280) / 2f, 360f);

    // The bin sits on the gallery frame's right edge (0.85 of the height wide), 0.8 to 0.9 of the height up.
    private static readonly Vector2 Bin = new(640f + (0.425f * 720f), 0.85f * 720f);

    // The gallery shows the photo as wide as the viewfinder, from 0.3 to 0.9 of the height.
    private const int ViewerTop = 720 - 648;

    private const string OlderPhoto = "Screenshot2099-05-02-16-40-2112.png";
    private const string PlayersOwn = "holiday.png";

    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_photo_taken_is_the_viewfinder_as_a_png_shown_in_the_gallery_and_its_bin_deletes_exactly_it()
    {
        var data = _temp.Combine("data");
        Directory.CreateDirectory(data);
        File.WriteAllBytes(Path.Combine(data, OlderPhoto), PngCodec.Encode(PixelImage.Solid(16, 16, new PixelColor(200, 30, 30), 3)));
        File.WriteAllText(Path.Combine(data, PlayersOwn), "the player's own picture");
        var shot = _temp.Combine("gallery.png");

        var taking = GameProcess.RunWithDisplay(
            "--data-dir", data, "--scene", Room12Scene.Name, "--frames", "260", "--screenshot", shot,
            "--replay", Script("take.txt", (20, OpenBar), (40, CameraItem), (70, Shutter)));

        Assert.True(taking.ExitCode == 0, $"exit code {taking.ExitCode}\n{taking.Errors}");
        var photos = Directory.GetFiles(data, "Screenshot*.png").Select(Path.GetFileName).Where(n => n != OlderPhoto).ToArray();
        Assert.True(photos.Length == 1, $"photos: {string.Join(", ", photos)}\n{taking.Errors}");
        var taken = photos[0]!;
        Assert.EndsWith(Room12Scene.RoomNumber + ".png", taken, StringComparison.Ordinal);
        Assert.Contains($"A photo of {Side}x{Side} was kept as {taken}", taking.Errors);
        var photo = PngCodec.LoadFile(Path.Combine(data, taken), new GameLog())!;
        Assert.Equal((Side, Side, 3), (photo.Width, photo.Height, photo.Channels));
        Assert.True(DistinctColours(photo) > 200, "the photo is blank or nearly one colour");

        // The gallery opened on the new photo: the picture of the screen shows it where the viewer is.
        var screen = PngCodec.LoadFile(shot, new GameLog())!;
        var shown = Mean(screen, FinderLeft, ViewerTop, Side, Side);
        var kept = Mean(photo, 0, 0, Side, Side);
        Assert.True(Difference(shown, kept) < 12f, $"the gallery shows {shown}, the photo holds {kept}");

        var deleting = GameProcess.RunWithDisplay(
            "--data-dir", data, "--scene", Room12Scene.Name, "--frames", "120",
            "--replay", Script("delete.txt", (20, OpenBar), (40, GalleryItem), (70, Bin)));

        Assert.True(deleting.ExitCode == 0, $"exit code {deleting.ExitCode}\n{deleting.Errors}");
        Assert.False(File.Exists(Path.Combine(data, taken)), "the photo on show was not deleted");
        Assert.True(File.Exists(Path.Combine(data, OlderPhoto)), "another photo was deleted too");
        Assert.True(File.Exists(Path.Combine(data, PlayersOwn)), "the player's own file was touched");
        Assert.Empty(Directory.GetFiles(data, "*" + AtomicFile.TempSuffix));
    }

    private static Vector2 BarSlot(int slot) =>
        new((slot + 0.5f) * 1280f * 5f / InventoryScript.ButtonCount, 720f * InventoryScript.BarHeight * 0.5f);

    // A click (two frames held) at each point at its frame.
    private string Script(string name, params (int Frame, Vector2 At)[] clicks)
    {
        var lines = new List<string>();
        foreach (var (frame, at) in clicks)
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} down {at.X:0} {at.Y:0}"));
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{frame + 2} up"));
        }
        var path = _temp.Combine(name);
        File.WriteAllLines(path, lines);
        return path;
    }

    private static int DistinctColours(PixelImage image)
    {
        var colours = new HashSet<PixelColor>();
        for (var y = 0; y < image.Height; y += 3)
        {
            for (var x = 0; x < image.Width; x += 3)
            {
                colours.Add(image.GetPixel(x, y));
            }
        }
        return colours.Count;
    }

    private static Vector3 Mean(PixelImage image, int left, int top, int width, int height)
    {
        var sum = Vector3.Zero;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                var pixel = image.GetPixel(x, y);
                sum += new Vector3(pixel.R, pixel.G, pixel.B);
            }
        }
        return sum / (width * height);
    }

    private static float Difference(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) + MathF.Abs(a.Y - b.Y) + MathF.Abs(a.Z - b.Z);
}
