using System.Globalization;
using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Documents;

namespace Stonewake.Game.Hints;

/// <summary>
/// The clue and hint texts of the current language, decoded for the panel. Each text is fetched and
/// decoded once and kept until the language changes, so the panel's prompt, refreshed with every credit
/// that grows, costs no new strings. A text missing from the table shows the table's error text and is
/// reported once.
/// </summary>
public sealed class HintTexts : IDisposable
{
    public const string CluePrefix = "clue_";
    public const string HintPrefix = "hint_";

    private readonly LocalizationService _service;
    private readonly ILog _log;
    private readonly Dictionary<int, string> _clues = [];
    private readonly Dictionary<int, string> _hints = [];
    private readonly Action _forget;
    private bool _disposed;

    public HintTexts(LocalizationService service, ILog log)
    {
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(log);
        _service = service;
        _log = log;
        _forget = Forget;
        _service.OnChangeLocalization += _forget;
    }

    public static string ClueKey(int n) => CluePrefix + n.ToString(CultureInfo.InvariantCulture);

    public static string HintKey(int n) => HintPrefix + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Clue text <paramref name="n"/>, decoded.</summary>
    public string Clue(int n) => Get(_clues, n, CluePrefix);

    /// <summary>Hint text <paramref name="n"/> (the panel's own wording), decoded.</summary>
    public string Hint(int n) => Get(_hints, n, HintPrefix);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _service.OnChangeLocalization -= _forget;
    }

    private string Get(Dictionary<int, string> kept, int n, string prefix)
    {
        if (kept.TryGetValue(n, out var text))
        {
            return text;
        }
        var key = prefix + n.ToString(CultureInfo.InvariantCulture);
        var raw = _service.GetTextByKey(key);
        if (!_service.localizationLibrary.ContainsKey(key))
        {
            _log.Warn($"The hint panel has no text {key} in {_service.Localization}; it shows {raw}");
            // The error text is shown as it is: decoding would break it at its underscore.
            kept[n] = raw;
            return raw;
        }
        text = HintText.Decode(raw, key, _log);
        kept[n] = text;
        return text;
    }

    private void Forget()
    {
        _clues.Clear();
        _hints.Clear();
    }
}
