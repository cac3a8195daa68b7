using System.Text;

namespace Stonewake.Game.Tests.Proof;

/// <summary>
/// Seeded damage to a good input: bits flipped, bytes dropped, repeated, inserted or cut off, lines
/// shuffled, or noise from scratch, so every run of a seed tries the same inputs. The count of
/// inputs per check is STONEWAKE_FUZZ (the script scripts/fuzz.sh runs many more).
/// </summary>
internal sealed class Mutations(int seed)
{
    private static readonly string[] Oddities = ["\"", ",", ";", "\n", "\r\n", "\0", "\uFEFF", "#", "-", "=", " ", "\t", "{", "}", "[", "]", ":", "åäö", "\uD800", "99999999999999999999", "-1", "NaN", "1e39", "Infinity"];

    private readonly Random _random = new(seed);

    public static int Count(int fallback) => ProofScale.FromEnvironment("STONEWAKE_FUZZ", fallback);

    public Random Random => _random;

    /// <summary>The good bytes with one to four kinds of damage, or now and then noise alone.</summary>
    public byte[] Of(byte[] good)
    {
        if (_random.Next(20) == 0)
        {
            var noise = new byte[_random.Next(0, 300)];
            _random.NextBytes(noise);
            return noise;
        }
        var bytes = new List<byte>(good);
        var rounds = 1 + _random.Next(4);
        for (var round = 0; round < rounds; round++)
        {
            Damage(bytes);
        }
        return [.. bytes];
    }

    /// <summary>The good text damaged as bytes, read back as UTF-8 (broken sequences and all).</summary>
    public string Of(string good) => Encoding.UTF8.GetString(Of(Encoding.UTF8.GetBytes(good)));

    private void Damage(List<byte> bytes)
    {
        var at = bytes.Count == 0 ? 0 : _random.Next(bytes.Count);
        var span = Math.Min(bytes.Count - at, 1 + _random.Next(16));
        switch (_random.Next(7))
        {
            case 0 when bytes.Count > 0:
                bytes[at] ^= (byte)(1 << _random.Next(8));
                break;
            case 1:
                bytes.RemoveRange(at, span);
                break;
            case 2:
                bytes.InsertRange(at, bytes.GetRange(at, span));
                break;
            case 3:
                var noise = new byte[1 + _random.Next(8)];
                _random.NextBytes(noise);
                bytes.InsertRange(at, noise);
                break;
            case 4:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 5:
                bytes.InsertRange(at, Encoding.UTF8.GetBytes(Oddities[_random.Next(Oddities.Length)]));
                break;
            default:
                SwapLines(bytes);
                break;
        }
    }

    private void SwapLines(List<byte> bytes)
    {
        var lines = Encoding.UTF8.GetString([.. bytes]).Split('\n');
        if (lines.Length < 2)
        {
            return;
        }
        var (a, b) = (_random.Next(lines.Length), _random.Next(lines.Length));
        (lines[a], lines[b]) = (lines[b], lines[a]);
        bytes.Clear();
        bytes.AddRange(Encoding.UTF8.GetBytes(string.Join('\n', lines)));
    }
}
