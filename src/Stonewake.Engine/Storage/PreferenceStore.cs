using Stonewake.Engine.Diagnostics;

namespace Stonewake.Engine.Storage;

/// <summary>
/// Everything the game remembers between runs: ints, floats and strings under string keys, kept
/// in one file in the player's data folder. Setters only change memory and mark the store dirty;
/// the game flushes once at the end of a frame, so a burst of changes costs one atomic write.
/// A store that cannot be saved keeps its values, logs, and tries again on the next flush.
/// Only a regular file of at most <see cref="MaxFileBytes"/> is read; anything else under the
/// file's name (a named pipe, a link to a device, a file far too large) is set aside like a
/// damaged file, so the game neither waits nor runs out of memory at start.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    /// <summary>
    /// The largest preferences file the game reads or writes: 1 MiB. A finished game holds a few
    /// hundred short keys, about 10 KB, so this leaves a hundred times that; a file above it is
    /// not something this game wrote, and reading it would slow every start and every save.
    /// </summary>
    public const int MaxFileBytes = 1024 * 1024;

    private const string NullKeyMessage = "A preference key was null; it is treated as absent.";

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly ILog _log;
    private readonly Func<DateTime> _now;
    private readonly Action<string>? _afterHalfWritten;
    private readonly PreferenceFileEncoder _encoder = new();
    private readonly AtomicFileWriter _writer;
    private bool _dirty;
    private bool _folderMade;
    private bool _saveFailing;

    public PreferenceStore(string filePath, ILog log, Func<DateTime>? now = null)
        : this(filePath, log, now, afterHalfWritten: null)
    {
    }

    /// <summary>
    /// The store with a hook that runs in the middle of each file write, so tests can break a
    /// save off half-way as a crash would.
    /// </summary>
    internal PreferenceStore(string filePath, ILog log, Func<DateTime>? now, Action<string>? afterHalfWritten)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = filePath;
        _log = log;
        _now = now ?? (static () => DateTime.Now);
        _afterHalfWritten = afterHalfWritten;
        _writer = new AtomicFileWriter(filePath);
        Load();
    }

    /// <summary>The store kept in <see cref="FileName"/> inside the player's data folder.</summary>
    public static PreferenceStore Open(DataFolder folder, ILog log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        folder.EnsureExists();
        return new PreferenceStore(Path.Combine(folder.Path, FileName), log);
    }

    public string FilePath { get; }

    /// <summary>True when memory holds changes the file does not have yet.</summary>
    public bool IsDirty => _dirty;

    public bool HasKey(string key) => key is not null && _values.ContainsKey(key);

    /// <summary>The int under the key, or 0 when the key is absent or holds another kind.</summary>
    public int GetInt(string key) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.IntValue : 0;

    /// <summary>The float under the key, or 0 when the key is absent or holds another kind.</summary>
    public float GetFloat(string key) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.FloatValue : 0f;

    /// <summary>The string under the key, or "" when the key is absent or holds another kind.</summary>
    public string GetString(string key) =>
        TryGet(key, PreferenceKind.String, out var value) ? value.StringValue ?? "" : "";

    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));

    /// <summary>
    /// Stores the float. NaN and infinities cannot be written to the file and read back, so they
    /// are refused with a log line and the key keeps its old value.
    /// </summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log.Warn($"Preference \"{key}\" was not set: {value} is not a finite number; it keeps its old value.");
            return;
        }
        Set(key, PreferenceValue.OfFloat(value));
    }

    /// <summary>Stores the string; null is stored as "".</summary>
    public void SetString(string key, string? value) => Set(key, PreferenceValue.OfString(value ?? ""));

    public void DeleteKey(string key)
    {
        if (key is null)
        {
            _log.Warn(NullKeyMessage);
            return;
        }
        if (_values.Remove(key))
        {
            _dirty = true;
        }
    }

    /// <summary>Forgets every key of every kind.</summary>
    public void DeleteAll()
    {
        if (_values.Count == 0)
        {
            return;
        }
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Saves when something changed; the game calls this once at the end of every frame.</summary>
    public void FlushIfDirty()
    {
        if (_dirty)
        {
            Save();
        }
    }

    /// <summary>Saves the whole store now, changed or not; the game calls this on quit.</summary>
    public void Flush() => Save();

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        if (key is null)
        {
            _log.Warn(NullKeyMessage);
            value = default;
            return false;
        }
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, PreferenceValue value)
    {
        if (key is null)
        {
            _log.Warn(NullKeyMessage);
            return;
        }
        if (_values.TryGetValue(key, out var old) && old.SameAs(value))
        {
            return;
        }
        if (!Utf16Text.IsWellFormed(key)
            || (value.Kind == PreferenceKind.String && !Utf16Text.IsWellFormed(value.StringValue!)))
        {
            _log.Warn($"Preference \"{key}\" was not set: the key or text holds a broken character pair that cannot be saved; it keeps its old value.");
            return;
        }
        _values[key] = value;
        _dirty = true;
    }

    private void Load()
    {
        AtomicFile.RemoveStaleTemporaryFiles(FilePath, _now().ToUniversalTime());
        var file = RegularFile.Read(FilePath, MaxFileBytes);
        switch (file.Status)
        {
            case RegularFileStatus.Missing:
            // A folder under the file's name is not the player's data: it is left where it is, and
            // saving says why it cannot write.
            case RegularFileStatus.Folder:
                return;
            case RegularFileStatus.Read:
                if (!PreferenceFileFormat.TryRead(file.Data!, _values, out var problem))
                {
                    KeepDamagedFileAside(problem);
                }
                return;
            default:
                KeepDamagedFileAside(file.Problem);
                return;
        }
    }

    private void KeepDamagedFileAside(string problem)
    {
        _values.Clear();
        try
        {
            var keptAs = DamagedFile.MoveAside(FilePath, _now());
            _log.Error($"Preferences file '{FilePath}' is damaged ({problem}); kept it as '{keptAs}' and started with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences file '{FilePath}' is damaged ({problem}) and could not be kept aside ({e.Message}); started with empty preferences, the next save replaces it.");
        }
    }

    /// <summary>Writes the file; once the store has saved before, this allocates nothing (the hint credits save during play).</summary>
    private void Save()
    {
        var bytes = _encoder.Encode(_values);
        if (bytes.Length > MaxFileBytes)
        {
            // Written, it would be set aside as damaged at the next start: the last good file is kept.
            ReportSaveFailure($"they need {bytes.Length} bytes, more than the {MaxFileBytes} a preferences file may hold");
            return;
        }
        try
        {
            try
            {
                WriteFile(bytes);
            }
            catch (IOException) when (_folderMade)
            {
                // The folder may have been taken away since the last save: it is made again and the write tried once more.
                _folderMade = false;
                WriteFile(bytes);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _folderMade = false;
            ReportSaveFailure(e.Message);
            return;
        }
        _dirty = false;
        if (_saveFailing)
        {
            _saveFailing = false;
            _log.Info($"Preferences saved to '{FilePath}' again.");
        }
    }

    /// <summary>The folder is made before the first write and after any failed one; a write in between touches only the file.</summary>
    private void WriteFile(ReadOnlySpan<byte> bytes)
    {
        if (!_folderMade)
        {
            var directory = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }
            _folderMade = true;
        }
        _writer.Write(bytes, _afterHalfWritten);
    }

    private void ReportSaveFailure(string reason)
    {
        _dirty = true;
        // One line per run of failures: a full disk would otherwise log every frame.
        if (!_saveFailing)
        {
            _saveFailing = true;
            _log.Error($"Could not save preferences to '{FilePath}' ({reason}); they are kept in memory and saving is retried every frame.");
        }
    }
}
