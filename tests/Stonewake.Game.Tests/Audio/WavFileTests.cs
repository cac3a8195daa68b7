/*
 * Checks exported WAV data byte by byte, reading little-endian header fields at fixed offsets, and
 * the conversion of single samples to 16 bits. One test writes the game's clips to disk and reads
 * them back, one encodes a small stereo clip in memory, and one calls WavFile.ToPcm16 directly.
 * The offsets hold only for a 44-byte header with the data chunk straight after the format chunk,
 * so an extra chunk would break them.
 */
using System.Buffers.Binary;
using System.Text;
using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Audio;

public sealed class WavFileTests
{
    /// <summary>Set to a folder to keep the exported clips there for listening; otherwise they go to a temp folder.</summary>
    private const string KeepFolderVariable = "STONEWAKE_CLIP_FOLDER";

    [Fact]
    public void Every_game_clip_exports_as_a_16_bit_mono_wav_that_reads_back_to_its_samples()
    {
        using var temp = new TempFolder();
        // An unset or empty variable falls back to the temp folder, which is disposed of when the
        // test ends.
        var folder = Environment.GetEnvironmentVariable(KeepFolderVariable) is { Length: > 0 } keep ? keep : temp.Path;
        AudioClip[] clips = [.. CameraClips.Create(), GameClips.Grinding()];

        foreach (var clip in clips)
        {
            var path = Path.Combine(folder, clip.Name + ".wav");
            GameClips.WriteWav(path, clip);

            var file = File.ReadAllBytes(path);
            Assert.Equal("RIFF", Encoding.ASCII.GetString(file, 0, 4));
            // The RIFF size leaves out the first 8 bytes, the tag and the size field itself.
            Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
            Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(file, 8, 8));
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(20)));
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)));
            Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
            // Bytes per second: 44100 frames of one 2-byte sample.
            Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(28)));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(34)));
            Assert.Equal("data", Encoding.ASCII.GetString(file, 36, 4));
            Assert.Equal(clip.Samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));
            for (var i = 0; i < clip.Samples.Length; i++)
            {
                var read = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + (2 * i))) / 32767f;
                // Half a step of rounding, and a hair more for the float arithmetic.
                Assert.InRange(read - clip.Samples[i], -0.51f / 32767f, 0.51f / 32767f);
            }
        }
    }

    [Fact]
    public void A_stereo_clip_keeps_its_two_channels()
    {
        var clip = new AudioClip("pair", [0.5f, -0.5f, 0.25f, -0.25f], 22050, channels: 2);

        var file = WavFile.Encode(clip);

        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)));
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(28)));
        Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(32)));
        // 44 header bytes plus four samples of 2 bytes.
        Assert.Equal(52, file.Length);
    }

    /// <summary>
    /// Full scale is 32767 both ways, so -1 gives -32767 and not -32768. 0.25 scales to 8191.75 and
    /// rounds to 8192. Infinity becomes silence like NaN, while finite values past the ends are
    /// held there.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.25f, 8192)]
    [InlineData(1.7f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    public void A_sample_past_full_scale_is_held_there_and_one_that_is_not_a_number_is_silence(float sample, short expected) =>
        Assert.Equal(expected, WavFile.ToPcm16(sample));
}
