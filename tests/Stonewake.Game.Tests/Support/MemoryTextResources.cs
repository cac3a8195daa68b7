/*
 * Answers Load from a dictionary filled through chainable Add calls, matching names
 * case-sensitively.
 */
using Stonewake.Engine.Platform;

namespace Stonewake.Game.Tests.Support;

/// <summary>Text tables held in memory, by resource name.</summary>
public sealed class MemoryTextResources : ITextResources
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    public MemoryTextResources Add(string name, string text)
    {
        // Adding a name again replaces its text.
        _texts[name] = text;
        return this;
    }

    /// <summary>
    /// An unknown name gives null, not an exception.
    /// </summary>
    public string? Load(string name) => _texts.TryGetValue(name, out var text) ? text : null;
}
