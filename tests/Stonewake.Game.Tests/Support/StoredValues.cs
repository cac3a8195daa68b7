using System.Globalization;
using System.Text.Json;
using Stonewake.Engine.Storage;

namespace Stonewake.Game.Tests.Support;

/// <summary>
/// Everything a store holds, as "key = kind value" lines in key order, read back from the file it saves,
/// so a test sees keys it did not know to ask for.
/// </summary>
public static class StoredValues
{
    public static IReadOnlyList<string> Of(PreferenceStore store)
    {
        store.Flush();
        using var document = JsonDocument.Parse(File.ReadAllBytes(store.FilePath));
        var lines = new List<string>();
        foreach (var kind in (string[])["int", "float", "string"])
        {
            if (!document.RootElement.TryGetProperty(kind, out var section))
            {
                continue;
            }
            foreach (var entry in section.EnumerateObject())
            {
                var value = entry.Value.ValueKind == JsonValueKind.String
                    ? entry.Value.GetString()
                    : entry.Value.GetRawText();
                lines.Add(Line(entry.Name, kind, value ?? ""));
            }
        }
        lines.Sort(StringComparer.Ordinal);
        return lines;
    }

    public static string Int(string key, int value) => Line(key, "int", value.ToString(CultureInfo.InvariantCulture));

    public static string Text(string key, string value) => Line(key, "string", value);

    private static string Line(string key, string kind, string value) => $"{key} = {kind} {value}";
}
