using System.Text;
using Stonewake.Engine.Audio;

namespace Stonewake.Game.Audio;

/// <summary>Writes clips as plain 16-bit PCM WAV files, which every sound tool opens.</summary>
public static class WavFile
{
    private const int BitsPerSample = 16;
    private const int HeaderBytes = 44;

    public static void Write(string path, AudioClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(clip);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        File.WriteAllBytes(path, Encode(clip));
    }

    /// <summary>The whole file in memory: the RIFF header, the format chunk and the samples.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var blockAlign = clip.Channels * (BitsPerSample / 8);
        var dataBytes = clip.Samples.Length * (BitsPerSample / 8);
        using var stream = new MemoryStream(HeaderBytes + dataBytes);
        using (var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            writer.Write("RIFF"u8);
            writer.Write(HeaderBytes - 8 + dataBytes);
            writer.Write("WAVE"u8);
            writer.Write("fmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)clip.Channels);
            writer.Write(clip.SampleRate);
            writer.Write(clip.SampleRate * blockAlign);
            writer.Write((short)blockAlign);
            writer.Write((short)BitsPerSample);
            writer.Write("data"u8);
            writer.Write(dataBytes);
            var samples = clip.Samples;
            for (var i = 0; i < samples.Length; i++)
            {
                writer.Write(ToPcm16(samples[i]));
            }
        }
        return stream.ToArray();
    }

    /// <summary>A float sample as a 16-bit one, rounded, with anything past full scale held at full scale.</summary>
    public static short ToPcm16(float sample)
    {
        var value = float.IsFinite(sample) ? Math.Clamp(sample, -1f, 1f) : 0f;
        return (short)MathF.Round(value * short.MaxValue);
    }
}
