using System.Globalization;
using Stonewake.Engine.Core;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Documents;

/// <summary>
/// The current language and its text table, one per running game, kept across scene loads. Scripts
/// reach it through <see cref="Get"/>; labels follow a change of language through
/// <see cref="OnChangeLocalization"/>.
/// </summary>
public sealed class LocalizationService : Component
{
    /// <summary>Prefix of a table's resource name; the tables are named after their language.</summary>
    public const string LocalizationPath = "";

    public const string EmptyText = "[EMPTY]";

    public const string ErrorKeyFormat = "[ERROR KEY {0}]";

    /// <summary>Name of the lasting object that holds the service.</summary>
    public const string HolderName = "Localization service";

    private string _localization = Languages.English;
    private bool _setUp;

    /// <summary>The text table of the current language.</summary>
    public Dictionary<string, string> localizationLibrary { get; } = new(StringComparer.Ordinal);

    /// <summary>Raised after each change of language.</summary>
    public event Action? OnChangeLocalization;

    /// <summary>
    /// The current language. Setting it loads that language's table, or the English one when the
    /// language has none; the requested name is stored as the player's choice either way.
    /// </summary>
    public string Localization
    {
        get => _localization;
        set => ChangeLanguageTo(value ?? "");
    }

    /// <summary>The game's service: the one among the lasting objects, or a new one, set up and kept.</summary>
    public static LocalizationService Get(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var roots = runtime.Scenes.Lasting.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var existing = roots[i].GetComponent<LocalizationService>();
            if (existing is not null && !roots[i].IsDestroyed)
            {
                return existing;
            }
        }
        var holder = runtime.Scenes.Lasting.CreateObject(HolderName);
        var service = holder.AddComponent<LocalizationService>();
        // While a scene is being built the creation step waits for the build to end; callers need the
        // table at once.
        service.SetUp();
        return service;
    }

    /// <summary>The error text a missing key yields.</summary>
    public static string ErrorTextFor(string key) => string.Format(CultureInfo.InvariantCulture, ErrorKeyFormat, key);

    public string GetTextByKey(string key) => GetTextByKeyWithLocalize(key, Localization);

    /// <summary>
    /// The current table's text for <paramref name="key"/>; <paramref name="localization"/> only has to
    /// be non-empty.
    /// </summary>
    public string GetTextByKeyWithLocalize(string key, string localization)
    {
        if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(localization))
        {
            return EmptyText;
        }
        return localizationLibrary.TryGetValue(key, out var text) ? text : ErrorTextFor(key);
    }

    protected override void OnCreate() => SetUp();

    private void SetUp()
    {
        if (_setUp)
        {
            return;
        }
        _setUp = true;
        var requested = Prefs.GetString(ProgressKeys.Localization);
        if (requested.Length == 0)
        {
            requested = Runtime.Platform.SystemLanguage;
        }
        Localization = requested;
    }

    private void ChangeLanguageTo(string requested)
    {
        _localization = requested;
        localizationLibrary.Clear();
        var table = Runtime.TextResources.Load(LocalizationPath + requested);
        if (table is null && requested != Languages.English)
        {
            _localization = Languages.English;
            table = Runtime.TextResources.Load(LocalizationPath + Languages.English);
            if (table is not null)
            {
                Log.Info($"There is no text table for \"{requested}\"; the English texts are shown");
            }
        }
        if (table is null)
        {
            Log.Error(requested == Languages.English
                ? "There is no English text table; every text shows its error key"
                : $"There is no text table for \"{requested}\" and none for English; every text shows its error key");
        }
        else
        {
            LocalizationTable.Parse(table, localizationLibrary, Log);
        }
        Prefs.SetString(ProgressKeys.Localization, requested);
        OnChangeLocalization?.Invoke();
    }
}
