/*
 * Checks the tile puzzle's picture: the fresco, its cutting into 35 tiles, the starting jumble and
 * the holder that keeps the finished picture between rooms. Tiles are numbered from 0 along rows
 * of seven, so id % 7 is the column and id / 7 the row, both in the picture and in the jumble. The
 * drawing tests use the picture in the fixture; the holder tests start a host with two scenes and
 * ask for the picture in each.
 */
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Documents.Pictures;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Documents;

public sealed class TilePictureTests(TilePictureFixture fixture) : IClassFixture<TilePictureFixture>
{
    private const int Size = SunKeeperFresco.TileSize;

    [Fact]
    public void Each_tile_is_its_own_square_of_the_fresco_inside_a_worn_rim()
    {
        var whole = fixture.Picture.Whole.Image;
        Assert.Equal((Size * 7, Size * 5), (whole.Width, whole.Height));
        for (var id = 0; id < 35; id++)
        {
            var tile = fixture.Picture.Tiles[id].Image;
            Assert.Equal((Size, Size), (tile.Width, tile.Height));
            // Tile 9, for example, is in column 2 and row 1, so its square starts at 2 * Size
            // across and Size down.
            var (left, top) = (id % 7 * Size, id / 7 * Size);
            // The probes stay at least five pixels from each edge, so the rim has to be narrower
            // than six pixels there. Inside it a tile must match the fresco exactly.
            foreach (var (x, y) in new[] { (Size / 2, Size / 2), (5, 5), (Size - 6, Size / 3), (Size / 4, Size - 6) })
            {
                Assert.Equal(whole.GetPixel(left + x, top + y), tile.GetPixel(x, y));
            }
            // The rim catches the light above and to the left and lies in shade below and to the right.
            Assert.True(Brightness(tile.GetPixel(Size / 2, 0)) > Brightness(whole.GetPixel(left + (Size / 2), top)));
            Assert.True(Brightness(tile.GetPixel(Size / 2, Size - 1)) < Brightness(whole.GetPixel(left + (Size / 2), top + Size - 1)));
        }
    }

    [Fact]
    public void No_two_tiles_look_alike_so_every_piece_has_one_place()
    {
        var tiles = fixture.Picture.Tiles;
        for (var a = 0; a < tiles.Length; a++)
        {
            // 35 tiles make 595 pairs. Two tiles that looked alike could be swapped by the player
            // without a visible difference.
            for (var b = a + 1; b < tiles.Length; b++)
            {
                var difference = MeanDifference(tiles[a].Image, tiles[b].Image);
                Assert.True(difference > 6f, $"tiles {a} and {b} differ by only {difference:0.0} per channel");
            }
        }
    }

    [Fact]
    public void The_jumble_puts_every_piece_out_of_its_place_most_of_them_far_and_is_the_same_in_every_game()
    {
        var shown = fixture.Picture.StartingPieces;

        // Sorted, the pieces must be 0 to 34 again, which rules out a missing piece and a doubled
        // one.
        Assert.Equal(Enumerable.Range(0, 35), shown.Order());
        Assert.All(Enumerable.Range(0, 35), id => Assert.NotEqual(id, shown[id]));
        // Counts steps across plus steps down. Piece 8 at place 0 is one column and one row off,
        // so it is far. Piece 7 at place 6 is far too, being six columns and one row away although
        // the numbers are neighbours.
        var far = Enumerable.Range(0, 35).Count(id => Math.Abs((id % 7) - (shown[id] % 7)) + Math.Abs((id / 7) - (shown[id] / 7)) >= 2);
        Assert.InRange(far, 15, 35);
        Assert.Equal(shown, TilePicture.Jumble(TilePicture.JumbleSeed));
        // The next seed must give another order, which shows that the seed is really used.
        Assert.NotEqual(shown, TilePicture.Jumble(TilePicture.JumbleSeed + 1));
    }

    [Fact]
    public void The_fresco_is_drawn_the_same_every_time_and_fills_the_whole_picture()
    {
        var again = SunKeeperFresco.Create().Image;

        Assert.Equal(fixture.Picture.Whole.Image.Pixels, again.Pixels);
        // Looks at the alpha of each pixel, so a single gap in the fresco fails.
        for (var i = 3; i < again.Pixels.Length; i += 4)
        {
            Assert.Equal(255, again.Pixels[i]);
        }
    }

    [Fact]
    public void A_run_draws_the_tile_picture_once_and_keeps_it_for_every_later_room()
    {
        using var host = TestHosts.WithScenes(new MemoryTextResources(), static _ => { }, static _ => { });
        var first = TilePictureHolder.For(host.Scene);

        host.LoadScene(TestHosts.SecondScene);
        host.RunFrame();
        var later = TilePictureHolder.For(host.Scene);

        var holders = new List<TilePictureHolder>();
        // Inactive objects are searched too, so a second holder cannot hide by being switched off.
        host.Runtime.Scenes.FindComponents(holders, includeInactive: true);
        Assert.Same(first, later);
        Assert.Single(holders);
    }

    [Fact]
    public void A_picture_begun_in_the_background_in_one_room_is_the_one_a_later_room_gets()
    {
        using var host = TestHosts.WithScenes(new MemoryTextResources(), static _ => { }, static _ => { });
        TilePictureHolder.PrepareInBackground(host.Scene);
        // Asking again, perhaps while the first drawing is still under way, must do no harm.
        TilePictureHolder.PrepareInBackground(host.Scene);

        host.LoadScene(TestHosts.SecondScene);
        host.RunFrame();
        var picture = TilePictureHolder.For(host.Scene);

        Assert.Same(picture, TilePictureHolder.For(host.Scene));
        // The picture prepared in the background must equal one drawn in the ordinary way, in its
        // pixels and in its jumble.
        Assert.Equal(fixture.Picture.Whole.Image.Pixels, picture.Whole.Image.Pixels);
        Assert.Equal(fixture.Picture.StartingPieces, picture.StartingPieces);
    }

    /// <summary>
    /// A plain sum of the three colours without alpha, good for comparing two pixels but not a
    /// measure on any set scale.
    /// </summary>
    private static float Brightness(PixelColor p) => p.R + p.G + p.B;

    /// <summary>
    /// The mean over all channels, alpha included, for two images of the same size.
    /// </summary>
    private static float MeanDifference(PixelImage a, PixelImage b)
    {
        long sum = 0;
        for (var i = 0; i < a.Pixels.Length; i++)
        {
            sum += Math.Abs(a.Pixels[i] - b.Pixels[i]);
        }
        return sum / (float)a.Pixels.Length;
    }
}
