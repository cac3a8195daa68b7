/*
 * Checks that the drawn pictures of the readers come out the same each time, differ clearly from
 * one another and are clear or opaque where they should be. A fresh drawing is compared with the
 * set in the fixture, which is drawn once for the class. Pixels holds four values for each pixel
 * with alpha last, which is why the loops over alpha start at 3 and step by 4.
 */
using Stonewake.Engine.Imaging;
using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Tests.Documents;

public sealed class PicturesTests(ReaderPicturesFixture fixture) : IClassFixture<ReaderPicturesFixture>
{
    public static TheoryData<int> NoteIds => new(Enumerable.Range(1, NotePictures.Count));

    [Theory]
    [MemberData(nameof(NoteIds))]
    public void A_note_picture_is_drawn_the_same_every_time_and_fills_its_frame(int noteID)
    {
        var again = NotePictures.Create(noteID).Image;
        var first = fixture.Pictures.Notes[noteID - 1].Image;

        Assert.Equal((NotePictures.Width, NotePictures.Height), (again.Width, again.Height));
        Assert.Equal(first.Pixels, again.Pixels);
        // Fully opaque at the top left corner and at two more points, which in a 512 by 384
        // picture are the centre and the last pixel.
        Assert.All(new[] { again.GetPixel(0, 0), again.GetPixel(256, 192), again.GetPixel(511, 383) }, p => Assert.Equal(255, p.A));
    }

    [Fact]
    public void The_page_and_the_sketch_are_drawn_the_same_every_time()
    {
        Assert.Equal(fixture.Pictures.Parchment.Image.Pixels, ParchmentPicture.Create().Image.Pixels);
        Assert.Equal(fixture.Pictures.EntranceSketch.Image.Pixels, EntranceSketch.Create().Image.Pixels);
    }

    [Fact]
    public void Every_note_picture_looks_clearly_different_from_every_other()
    {
        var notes = fixture.Pictures.Notes;
        for (var a = 0; a < notes.Length; a++)
        {
            // Starting at a + 1 compares each pair once and never a picture with itself; 11
            // pictures make 55 pairs.
            for (var b = a + 1; b < notes.Length; b++)
            {
                var difference = MeanDifference(notes[a].Image, notes[b].Image);
                Assert.True(difference > 12f, $"notes {a + 1} and {b + 1} differ by only {difference:0.0} per channel");
            }
        }
    }

    [Fact]
    public void The_page_frays_to_clear_at_its_rim_and_the_sketch_is_ink_on_a_clear_ground()
    {
        var page = fixture.Pictures.Parchment.Image;
        var sketch = fixture.Pictures.EntranceSketch.Image;

        Assert.Equal(255, page.GetPixel(page.Width / 2, page.Height / 2).A);
        Assert.Equal(0, page.GetPixel(0, 0).A);
        Assert.Equal(0, sketch.GetPixel(sketch.Width / 2, 40).A);
        var inked = 0;
        for (var i = 3; i < sketch.Pixels.Length; i += 4)
        {
            inked += sketch.Pixels[i] > 128 ? 1 : 0;
        }
        // Between 2 and 25 percent of the pixels must be inked: for 100 by 100 that is 200 to
        // 2500. An empty sketch and a filled one both fail.
        Assert.InRange(inked, sketch.Width * sketch.Height / 50, sketch.Width * sketch.Height / 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void There_is_no_picture_for_a_note_outside_1_to_11(int noteID)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => NotePictures.Create(noteID));
    }

    /// <summary>
    /// Averages over all four channels. Where both pictures are opaque alpha adds nothing, so a
    /// result of 12 means about 16 in each colour. Both images must have the same size, as the
    /// index runs over the first.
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
