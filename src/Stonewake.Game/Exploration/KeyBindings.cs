using System.Text;
using Stonewake.Engine.Core;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Input;
using Stonewake.Engine.Storage;

namespace Stonewake.Game.Exploration;

/// <summary>
/// Which key does what: each <see cref="KeyAction"/> has a default key, and the player may give it another.
/// The player's choices are stored together under "KeyBindings" as "Action=Key" pairs joined by ";", so a
/// store from before they existed plays with the defaults. A pair that names no action or no key is left
/// out with a log line, and its action keeps its default. One per run; the keys are read once and again
/// after each change, so reading them every frame costs nothing.
/// </summary>
public sealed class KeyBindings
{
    private static readonly KeyAction[] Actions = Enum.GetValues<KeyAction>();

    private readonly PreferenceStore _store;
    private readonly ILog _log;
    private readonly Key[] _keys = new Key[Actions.Length];
    private string? _loadedFrom;

    public KeyBindings(PreferenceStore store, ILog log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        _store = store;
        _log = log;
    }

    public Key Reveal => KeyFor(KeyAction.Reveal);

    public Key Bag => KeyFor(KeyAction.Bag);

    public Key Map => KeyFor(KeyAction.Map);

    /// <summary>The run's key bindings.</summary>
    public static KeyBindings Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Scenes.Lasting.Service(static scene => new KeyBindings(scene.Runtime.Prefs, scene.Runtime.Log));
    }

    public static Key DefaultKey(KeyAction action) => action switch
    {
        KeyAction.Reveal => Key.Space,
        KeyAction.Bag => Key.I,
        KeyAction.Map => Key.M,
        _ => Key.None,
    };

    /// <summary>
    /// Keys the game keeps for itself: the back key, the fullscreen switch and the step back's P (which the
    /// mouse's right button and wheel stand in for).
    /// </summary>
    public static bool IsReserved(Key key) => key is Key.None or Key.Escape or Key.F11 or Key.Enter or Key.LeftAlt or Key.P;

    public Key KeyFor(KeyAction action)
    {
        Refresh();
        return (uint)action < (uint)_keys.Length ? _keys[(int)action] : Key.None;
    }

    /// <summary>
    /// Gives <paramref name="action"/> the key <paramref name="key"/>; an action that had that key takes this
    /// action's old one, so no key does two things. A reserved key is refused. True when stored.
    /// </summary>
    public bool Bind(KeyAction action, Key key)
    {
        if (IsReserved(key) || (uint)action >= (uint)_keys.Length)
        {
            return false;
        }
        Refresh();
        var old = _keys[(int)action];
        for (var i = 0; i < _keys.Length; i++)
        {
            if (_keys[i] == key)
            {
                _keys[i] = old;
            }
        }
        _keys[(int)action] = key;
        Save();
        return true;
    }

    /// <summary>Every action back on its default key.</summary>
    public void ResetToDefaults()
    {
        _store.DeleteKey(ProgressKeys.KeyBindings);
        _loadedFrom = null;
    }

    private void Save()
    {
        var text = new StringBuilder();
        for (var i = 0; i < Actions.Length; i++)
        {
            if (_keys[i] == DefaultKey(Actions[i]))
            {
                continue;
            }
            if (text.Length > 0)
            {
                text.Append(';');
            }
            text.Append(Actions[i].ToString()).Append('=').Append(_keys[i].ToString());
        }
        var stored = text.ToString();
        if (stored.Length == 0)
        {
            _store.DeleteKey(ProgressKeys.KeyBindings);
        }
        else
        {
            _store.SetString(ProgressKeys.KeyBindings, stored);
        }
        _loadedFrom = stored;
    }

    // Read again only when the stored text is not the one read last (a reset, a new game, another copy).
    private void Refresh()
    {
        var stored = _store.GetString(ProgressKeys.KeyBindings);
        if ((object?)stored == _loadedFrom || stored == _loadedFrom)
        {
            return;
        }
        for (var i = 0; i < Actions.Length; i++)
        {
            _keys[i] = DefaultKey(Actions[i]);
        }
        foreach (var pair in stored.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = pair.Split('=', StringSplitOptions.TrimEntries);
            // Names only: the enums would also take a number, which means nothing to a player's store.
            if (parts.Length == 2 && IsName(parts[0]) && IsName(parts[1])
                && Enum.TryParse<KeyAction>(parts[0], ignoreCase: false, out var action) && Enum.IsDefined(action)
                && Enum.TryParse<Key>(parts[1], ignoreCase: false, out var key) && Enum.IsDefined(key) && !IsReserved(key))
            {
                _keys[(int)action] = key;
            }
            else
            {
                _log.Warn($"The stored key binding \"{pair}\" names no action and key; it is left out");
            }
        }
        _loadedFrom = stored;
    }

    private static bool IsName(string text) => text.Length > 0 && char.IsLetter(text[0]);
}
