namespace Stonewake.Game.Manipulation;

/// <summary>
/// "ButtonJustGotClicked", the report a button sends its boss, in its two forms: a plain button's id, and
/// a switch's id with its new state. They go through typed receivers, so a boss whose handler is misspelt
/// does not count as an answer; a boss that answers neither is a fault of the room, reported when the
/// button starts and whenever a report goes unheard.
/// </summary>
public static class ButtonMessages
{
    public const string Clicked = "ButtonJustGotClicked";

    public static void SendClicked(Component sender, SceneObject boss, int id)
    {
        ArgumentNullException.ThrowIfNull(boss);
        if (boss.Deliver<IButtonClickReceiver>(id, static (receiver, button) => receiver.ButtonJustGotClicked(button)) == 0)
        {
            WarnUnheard(sender, boss, id);
        }
    }

    public static void SendSwitched(Component sender, SceneObject boss, int id, int state)
    {
        ArgumentNullException.ThrowIfNull(boss);
        var answered = 0;
        var components = boss.Components;
        // A receiver may change the boss's components while it answers; only those there at the start are asked.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is ISwitchClickReceiver receiver && !components[i].IsDestroyed)
            {
                answered++;
                receiver.ButtonJustGotClicked(id, state);
            }
        }
        if (answered == 0)
        {
            WarnUnheard(sender, boss, id);
        }
    }

    /// <summary>At the button's start: its boss answers the form of the report it will send.</summary>
    public static void WarnIfDeaf<TReceiver>(Component sender, SceneObject? boss)
        where TReceiver : class
    {
        ArgumentNullException.ThrowIfNull(sender);
        if (boss is not null && !boss.Answers<TReceiver>())
        {
            sender.Runtime.Log.Warn($"{sender}: its boss {boss.Name} answers no {Clicked}; its reports will go unheard");
        }
    }

    private static void WarnUnheard(Component sender, SceneObject boss, int id) =>
        sender.Runtime.Log.Warn($"{sender}: {boss.Name} answers no {Clicked}; the report ({id}) goes unheard");
}
