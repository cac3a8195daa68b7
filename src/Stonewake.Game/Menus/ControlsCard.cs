using Stonewake.Engine.Input;
using Stonewake.Engine.Ui;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Menus;

/// <summary>
/// The controls card of the in-game menu: every gesture with its mouse and key equivalents, and for the
/// actions that have a key of their own a button showing it. A click on that button waits for the next
/// key, which then does the action (Escape keeps the old key; a key the game keeps for itself is
/// refused, and a key another action had goes to that action in exchange). The menu hands it the keys
/// while it waits, so the back key cancels the wait instead of leaving the card.
/// </summary>
public sealed class ControlsCard : Component
{
    public const string PressKeyText = "controls_press_key";
    public const string KeyKeptText = "controls_key_kept";
    public const string RebindHintText = "controls_rebind_hint";

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>The key buttons' labels, one per <see cref="KeyAction"/> in its order.</summary>
    public UiText?[] keyLabels = [];

    /// <summary>The line under the rows: how to change a key, or what the card waits for.</summary>
    public Documents.UILocalization? noticeLine;

    private KeyBindings? _keys;
    private int _waitingFor = -1;

    /// <summary>True while a key button has been clicked and the card waits for the new key.</summary>
    public bool IsWaitingForKey => _waitingFor >= 0;

    private KeyBindings Keys => _keys ??= KeyBindings.Of(Runtime);

    public void rebindReveal() => StartWaiting(KeyAction.Reveal);

    public void rebindBag() => StartWaiting(KeyAction.Bag);

    public void rebindMap() => StartWaiting(KeyAction.Map);

    /// <summary>Every action back on its own key.</summary>
    public void resetKeys()
    {
        Keys.ResetToDefaults();
        _waitingFor = -1;
        refresh();
    }

    /// <summary>Writes the present keys on the buttons and the usual notice under them.</summary>
    public void refresh()
    {
        for (var i = 0; i < keyLabels.Length; i++)
        {
            if (keyLabels[i] is { } label)
            {
                label.Text = KeyNames.Display(Keys.KeyFor((KeyAction)i));
            }
        }
        _waitingFor = -1;
        Notice(RebindHintText);
    }

    /// <summary>Stops waiting for a key; the old one stays.</summary>
    public void cancelWaiting() => refresh();

    /// <summary>Called by the menu each frame while the card waits: the first key pressed is taken.</summary>
    public void captureKey(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (!IsWaitingForKey)
        {
            return;
        }
        if (input.GetKeyDown(Key.Escape))
        {
            cancelWaiting();
            return;
        }
        for (var i = 1; i < AllKeys.Length; i++)
        {
            var key = AllKeys[i];
            if (!input.GetKeyDown(key))
            {
                continue;
            }
            if (KeyBindings.IsReserved(key))
            {
                Notice(KeyKeptText);
                return;
            }
            Keys.Bind((KeyAction)_waitingFor, key);
            refresh();
            return;
        }
    }

    private void StartWaiting(KeyAction action)
    {
        _waitingFor = (int)action;
        if ((uint)_waitingFor < (uint)keyLabels.Length && keyLabels[_waitingFor] is { } label)
        {
            label.Text = "…";
        }
        Notice(PressKeyText);
    }

    private void Notice(string key)
    {
        if (noticeLine is not null && noticeLine.Key != key)
        {
            noticeLine.Key = key;
        }
    }
}
