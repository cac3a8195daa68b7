using System.Buffers;
using System.Text.Json;

namespace Stonewake.Engine.Storage;

/// <summary>
/// Turns the store's values into the file's bytes (see <see cref="PreferenceFileFormat"/>), keeping its
/// buffer, its JSON writer and its key list from one save to the next, so a save once warm allocates nothing.
/// </summary>
internal sealed class PreferenceFileEncoder
{
    private static readonly Comparison<string> Ordinal = string.CompareOrdinal;

    private readonly ArrayBufferWriter<byte> _buffer = new();
    private Utf8JsonWriter? _writer;
    private string[] _keys = [];

    /// <summary>The bytes of the file for <paramref name="values"/>; valid until the next call.</summary>
    public ReadOnlySpan<byte> Encode(Dictionary<string, PreferenceValue> values)
    {
        var count = values.Count;
        if (_keys.Length < count)
        {
            _keys = new string[Math.Max(count, _keys.Length * 2)];
        }
        values.Keys.CopyTo(_keys, 0);
        // Keys of deleted entries are not kept alive.
        Array.Clear(_keys, count, _keys.Length - count);
        var keys = _keys.AsSpan(0, count);
        keys.Sort(Ordinal);

        _buffer.ResetWrittenCount();
        if (_writer is null)
        {
            _writer = new Utf8JsonWriter(_buffer, PreferenceFileFormat.WriterOptions);
        }
        else
        {
            _writer.Reset(_buffer);
        }
        PreferenceFileFormat.WriteDocument(_writer, keys, values);
        _writer.Flush();
        return _buffer.WrittenSpan;
    }
}
