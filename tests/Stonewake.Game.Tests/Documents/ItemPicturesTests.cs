/*
 * Checks the drawn item pictures by measuring their pixels: that drawing is repeatable, that each
 * item is centred, solid enough and clear at the rim, that no two look alike, that charged gems
 * glow and that unknown ids share one picture. The fixture draws the full set once for the class,
 * and tests draw again only where a fresh copy is the point. The helpers at the end reduce a
 * picture to a few numbers, which the tests hold against fixed limits. A last check looks up each
 * item's name in the shipped text tables.
 */
using System.Numerics;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Imaging;
using Stonewake.Game.Documents.Pictures;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Documents;

public sealed class ItemPicturesTests(ItemPicturesFixture fixture) : IClassFixture<ItemPicturesFixture>
{
    public static TheoryData<int> ItemIds => new(Enumerable.Range(0, ItemPictures.Count));

    [Theory]
    [MemberData(nameof(ItemIds))]
    public void An_item_is_drawn_the_same_every_time_centred_on_a_clear_ground(int id)
    {
        var texture = fixture.Textures[id];
        // A second drawing, apart from the fixture's; equal pixels in both show that nothing
        // varies from one call to the next.
        var again = ItemPictures.Create(id);

        Assert.Equal("item_" + id, texture.Name);
        Assert.Equal((ItemPictures.Size, ItemPictures.Size, 4), (again.Width, again.Height, again.Channels));
        Assert.Equal(texture.Image.Pixels, again.Pixels);
        Assert.True(MaxBorderAlpha(again, 8) == 0, $"item {id} reaches the rim of its picture");
        var (centre, solid) = Bulk(again);
        Assert.True(solid > 0.08f, $"item {id} covers only {solid:P0} of its picture");
        // The point (128, 128) is the middle of a 256-pixel picture and is written out here, not
        // taken from ItemPictures.Size.
        Assert.True(Vector2.Distance(centre, new Vector2(128, 128)) < 24f, $"item {id} sits off centre at {centre}");
    }

    [Fact]
    public void Every_item_looks_clearly_different_from_every_other()
    {
        var signatures = fixture.Textures.Select(t => Signature(t.Image)).ToArray();
        for (var a = 0; a < signatures.Length; a++)
        {
            // Starting at a + 1 takes each pair once and never sets a picture against itself:
            // three pictures give three pairs.
            for (var b = a + 1; b < signatures.Length; b++)
            {
                var distance = Distance(signatures[a], signatures[b]);
                Assert.True(distance > 0.06f, $"items {a} and {b} are only {distance:0.000} apart");
            }
        }
    }

    [Fact]
    public void The_charged_gems_give_off_light_that_the_dull_ones_do_not()
    {
        // The halo shows as coloured, partly clear pixels well outside the stone.
        Assert.True(HaloShare(fixture.Textures[21].Image) > 3f * HaloShare(fixture.Textures[32].Image));
        Assert.True(HaloShare(fixture.Textures[35].Image) > 3f * HaloShare(fixture.Textures[34].Image));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(40)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void An_id_that_names_no_item_gets_the_unknown_picture(int id)
    {
        var unknown = ItemPictures.Create(id);

        // Any id outside the range must give the same pixels as -5, which serves as the reference.
        Assert.Equal(ItemPictures.Create(-5).Pixels, unknown.Pixels);
        // The middle square is 64 by 64, 4096 pixels, of which at least 3687 must be solid.
        Assert.True(OpaqueShare(unknown, 96, 160) > 0.9f);
        Assert.All(fixture.Textures, t => Assert.NotEqual(t.Image.Pixels, unknown.Pixels));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Swedish")]
    public void Every_item_has_a_name_in_the_table(string language)
    {
        var table = ShippedTables.Parse(language, new GameLog());

        // A missing key gives null, so an absent name and a blank one fail alike.
        Assert.All(Enumerable.Range(0, ItemPictures.Count), id => Assert.False(
            string.IsNullOrWhiteSpace(table.GetValueOrDefault("item_" + id)),
            $"{language} has no name for item_{id}"));
    }

    private static int MaxBorderAlpha(PixelImage image, int band)
    {
        var max = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                // With a band of 8 in a 256-pixel picture this takes columns and rows 0 to 7 and
                // 248 to 255. One faint pixel there is enough to lift the maximum above zero.
                if (x < band || y < band || x >= image.Width - band || y >= image.Height - band)
                {
                    max = Math.Max(max, (int)image.GetPixel(x, y).A);
                }
            }
        }
        return max;
    }

    /// <summary>
    /// Covers the same range in x and y, with the upper end left out; the range must not be empty
    /// and must lie inside the picture.
    /// </summary>
    private static float OpaqueShare(PixelImage image, int from, int to)
    {
        var opaque = 0;
        for (var y = from; y < to; y++)
        {
            for (var x = from; x < to; x++)
            {
                opaque += image.GetPixel(x, y).A > 200 ? 1 : 0;
            }
        }
        return opaque / (float)((to - from) * (to - from));
    }

    // Where the solid pixels gather, and what share of the picture they cover.
    private static (Vector2 Centre, float Share) Bulk(PixelImage image)
    {
        var sum = Vector2.Zero;
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (image.GetPixel(x, y).A > 200)
                {
                    // The half pixel counts from pixel centres, so an evenly filled 256-pixel
                    // picture averages 128 and not 127.5.
                    sum += new Vector2(x + 0.5f, y + 0.5f);
                    count++;
                }
            }
        }
        // A picture with no solid pixel gives a zero centre and a zero share instead of dividing
        // by zero.
        return (count > 0 ? sum / count : Vector2.Zero, count / (float)(image.Width * image.Height));
    }

    private static float HaloShare(PixelImage image)
    {
        var halo = 0;
        // Pixels hold four bytes each with alpha last, so i walks the alphas and the three bytes
        // before it are the colour.
        for (var i = 3; i < image.Pixels.Length; i += 4)
        {
            var a = image.Pixels[i];
            var p = image.Pixels;
            // The spread between the strongest and weakest channel: (200, 120, 90) gives 110 and
            // counts, while any grey gives 0.
            var saturated = Math.Max(p[i - 3], Math.Max(p[i - 2], p[i - 1])) - Math.Min(p[i - 3], Math.Min(p[i - 2], p[i - 1]));
            halo += a is > 10 and < 200 && saturated > 60 ? 1 : 0;
        }
        return halo / (float)(image.Width * image.Height);
    }

    // An 8 by 8 grid of mean colours, weighted by how solid each cell is, so both shape and colour count.
    private static float[] Signature(PixelImage image)
    {
        const int cells = 8;
        // The picture must be square and its side a multiple of 8, or the cell numbers below would
        // run past the grid.
        var cell = image.Width / cells;
        var signature = new float[cells * cells * 4];
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var p = image.GetPixel(x, y);
                var a = p.A / 255f;
                // With 32-pixel cells, pixel (40, 70) falls in column 1 of row 2, so its four sums
                // start at (2 * 8 + 1) * 4 = 68.
                var i = (((y / cell) * cells) + (x / cell)) * 4;
                signature[i] += p.R / 255f * a;
                signature[i + 1] += p.G / 255f * a;
                signature[i + 2] += p.B / 255f * a;
                signature[i + 3] += a;
            }
        }
        for (var i = 0; i < signature.Length; i++)
        {
            // Dividing by the pixels in a cell turns sums into means from 0 to 1, whatever the
            // picture's size.
            signature[i] /= cell * cell;
        }
        return signature;
    }

    /// <summary>
    /// The root mean square difference of two signatures of equal length, 0 when they match. One
    /// cell differing by 0.48 in all four values gives sqrt(4 * 0.2304 / 256) = 0.06, just at the
    /// limit used above.
    /// </summary>
    private static float Distance(float[] a, float[] b)
    {
        var sum = 0f;
        for (var i = 0; i < a.Length; i++)
        {
            sum += (a[i] - b[i]) * (a[i] - b[i]);
        }
        return MathF.Sqrt(sum / a.Length);
    }
}
