/*
 * Converts between the preference dictionary and UTF-8 JSON bytes, holding no state between calls.
 * To save, PreferenceFileEncoder sorts the keys and passes them to WriteDocument, which makes one
 * pass over them per kind and leaves flushing the writer to the encoder. To load, PreferenceStore
 * calls TryRead, which parses the bytes and descends through TryReadRoot and TryReadSection to
 * TryReadValue. The first problem found stops the descent and comes back as a message, and TryRead
 * then empties the dictionary. Both directions share the version and section names, so a change to
 * one side needs its match on the other.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Stonewake.Engine.Storage;

/// <summary>
/// Reads and writes the preferences file:
/// <c>{"version":1,"int":{...},"float":{...},"string":{...}}</c>, keys in ordinal order so the
/// same store always gives the same bytes. Reading is strict: anything this game did not write
/// is reported as a problem, so the store can keep the file aside instead of half-loading it.
/// </summary>
internal static class PreferenceFileFormat
{
    /// <summary>
    /// Reading demands exactly this number, so raising it makes files already saved fail to load
    /// and the store sets them aside.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// These names are matched exactly on reading. Rename a section and the old name in existing
    /// files counts as an unknown property: its values vanish without a problem being reported.
    /// </summary>
    private const string VersionProperty = "version";
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    public static readonly JsonWriterOptions WriterOptions = new()
    {
        // Keeps "åäö" readable in the file; the file is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    /// <summary>The whole document, keys already in ordinal order.</summary>
    public static void WriteDocument(Utf8JsonWriter writer, ReadOnlySpan<string> sortedKeys, Dictionary<string, PreferenceValue> values)
    {
        writer.WriteStartObject();
        writer.WriteNumber(VersionProperty, Version);
        // A key whose kind has no section here would be left out of the file silently, so a new
        // kind needs its own call.
        WriteSection(writer, IntSection, PreferenceKind.Int, sortedKeys, values);
        WriteSection(writer, FloatSection, PreferenceKind.Float, sortedKeys, values);
        WriteSection(writer, StringSection, PreferenceKind.String, sortedKeys, values);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Fills <paramref name="into"/> from the file's bytes. On failure it is left empty and
    /// <paramref name="problem"/> says what is wrong, for the log.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> data, Dictionary<string, PreferenceValue> into, out string problem)
    {
        into.Clear();
        var bom = "\uFEFF"u8;
        // JsonDocument.Parse on a memory block rejects a byte order mark, so one added by a text
        // editor is cut off first. A file of just those three bytes then counts as empty.
        if (data.Span.StartsWith(bom))
        {
            data = data[bom.Length..];
        }
        if (data.IsEmpty)
        {
            problem = "the file is empty";
            return false;
        }
        try
        {
            // The document is disposed on leaving the block; names and strings have been copied
            // into .NET strings by then, so the loaded values outlive it.
            using var document = JsonDocument.Parse(data, ReaderOptions);
            if (TryReadRoot(document.RootElement, into, out problem))
            {
                return true;
            }
        }
        catch (JsonException e)
        {
            problem = $"not valid JSON: {e.Message}";
        }
        catch (InvalidOperationException e)
        {
            // Raised for text that is not valid UTF-8.
            problem = $"unreadable text: {e.Message}";
        }
        // Failure can come after some entries were added: with
        // {"version":1,"int":{"a":1},"float":{"b":"x"}}, "a" is already stored when "b" fails.
        into.Clear();
        return false;
    }

    /// <summary>
    /// Walks the full key list and skips other kinds, so the section keeps the list's order. With
    /// no matching key it still writes an empty object. Each key must exist in the dictionary, or
    /// the lookup throws.
    /// </summary>
    private static void WriteSection(
        Utf8JsonWriter writer,
        string sectionName,
        PreferenceKind kind,
        ReadOnlySpan<string> sortedKeys,
        Dictionary<string, PreferenceValue> values)
    {
        writer.WriteStartObject(sectionName);
        foreach (var key in sortedKeys)
        {
            var value = values[key];
            if (value.Kind != kind)
            {
                continue;
            }
            switch (kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumber(key, value.IntValue);
                    break;
                case PreferenceKind.Float:
                    // The writer prints the shortest text that reads back to the same bits.
                    writer.WriteNumber(key, value.FloatValue);
                    break;
                default:
                    writer.WriteString(key, value.StringValue);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Properties may come in any order and sections may be missing: {"version":1} alone loads as
    /// an empty store.
    /// </summary>
    private static bool TryReadRoot(JsonElement root, Dictionary<string, PreferenceValue> into, out string problem)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = $"expected an object at the top, found {root.ValueKind}";
            return false;
        }
        var sawVersion = false;
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case VersionProperty:
                    // The kind is tested first because TryGetInt32 throws on anything but a
                    // number. It returns false for 1.0, so that is an unknown version too.
                    if (property.Value.ValueKind != JsonValueKind.Number
                        || !property.Value.TryGetInt32(out var version)
                        || version != Version)
                    {
                        problem = $"unknown version {property.Value.GetRawText()}";
                        return false;
                    }
                    sawVersion = true;
                    break;
                case IntSection:
                    if (!TryReadSection(property.Value, PreferenceKind.Int, into, out problem))
                    {
                        return false;
                    }
                    break;
                case FloatSection:
                    if (!TryReadSection(property.Value, PreferenceKind.Float, into, out problem))
                    {
                        return false;
                    }
                    break;
                case StringSection:
                    if (!TryReadSection(property.Value, PreferenceKind.String, into, out problem))
                    {
                        return false;
                    }
                    break;
                default:
                    // Ignored, so a later version can add fields an older build still reads.
                    break;
            }
        }
        // Checked after the loop since the version may follow the sections.
        if (!sawVersion)
        {
            problem = "no version";
            return false;
        }
        problem = "";
        return true;
    }

    private static bool TryReadSection(
        JsonElement section,
        PreferenceKind kind,
        Dictionary<string, PreferenceValue> into,
        out string problem)
    {
        var sectionName = SectionName(kind);
        if (section.ValueKind != JsonValueKind.Object)
        {
            problem = $"\"{sectionName}\" is {section.ValueKind}, not an object";
            return false;
        }
        foreach (var entry in section.EnumerateObject())
        {
            if (!TryReadValue(entry.Value, kind, out var value))
            {
                problem = $"\"{sectionName}\".\"{entry.Name}\" is not a {sectionName}: {entry.Value.GetRawText()}";
                return false;
            }
            // The dictionary is shared by the three sections, so "a" under both "int" and "float"
            // is refused just like "a" twice in one section. This keeps a key to one kind.
            if (!into.TryAdd(entry.Name, value))
            {
                problem = $"key \"{entry.Name}\" appears more than once";
                return false;
            }
        }
        problem = "";
        return true;
    }

    private static bool TryReadValue(JsonElement element, PreferenceKind kind, out PreferenceValue value)
    {
        value = default;
        switch (kind)
        {
            case PreferenceKind.Int:
                // TryGetInt32 fails on fractions and on numbers outside the int range, such as 1.5
                // or 3000000000, so nothing is rounded or wrapped.
                if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i))
                {
                    value = PreferenceValue.OfInt(i);
                    return true;
                }
                return false;
            case PreferenceKind.Float:
                // Out-of-range numbers parse as infinity, which the store never holds.
                if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var f) && float.IsFinite(f))
                {
                    value = PreferenceValue.OfFloat(f);
                    return true;
                }
                return false;
            default:
                if (element.ValueKind == JsonValueKind.String)
                {
                    // GetString throws InvalidOperationException on text it cannot decode, which
                    // TryRead turns into a problem.
                    value = PreferenceValue.OfString(element.GetString() ?? "");
                    return true;
                }
                return false;
        }
    }

    private static string SectionName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => IntSection,
        PreferenceKind.Float => FloatSection,
        _ => StringSection,
    };
}
