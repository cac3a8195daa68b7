namespace Stonewake.Game.Interaction;

/// <summary>
/// The reports a pressed part, a waiting slot or a pick-up sends the object that holds its puzzle
/// controller: "somethingInteractedWithMe", "JustGotCorrectItem" and "JustTookItem". They go through typed
/// receivers, so a controller whose handler is misspelt is not an answer at all; and a boss that answers
/// none is a fault of the room, reported as a warning when the sender starts and again whenever a report
/// goes unheard. Every component of the boss that answers hears the report, in component order.
/// </summary>
public static class BossMessages
{
    public const string Interacted = "somethingInteractedWithMe";
    public const string CorrectItem = "JustGotCorrectItem";
    public const string TookItem = "JustTookItem";

    /// <summary>A pressed part reports its id.</summary>
    public static void SendInteracted(Component sender, SceneObject boss, int id)
    {
        ArgumentNullException.ThrowIfNull(boss);
        if (boss.Deliver<IInteractionReceiver>(id, static (receiver, part) => receiver.somethingInteractedWithMe(part)) == 0)
        {
            WarnUnheard(sender, boss, Interacted, id);
        }
    }

    /// <summary>A slot reports that its item arrived, with its puzzle id.</summary>
    public static void SendCorrectItem(Component sender, SceneObject boss, int puzzleId)
    {
        ArgumentNullException.ThrowIfNull(boss);
        if (boss.Deliver<ICorrectItemReceiver>(puzzleId, static (receiver, id) => receiver.JustGotCorrectItem(id)) == 0)
        {
            WarnUnheard(sender, boss, CorrectItem, puzzleId);
        }
    }

    /// <summary>A pick-up reports that it was taken.</summary>
    public static void SendTookItem(Component sender, SceneObject boss)
    {
        ArgumentNullException.ThrowIfNull(boss);
        if (boss.Deliver<ITakenItemReceiver>(1, static (receiver, value) => receiver.JustTookItem(value)) == 0)
        {
            WarnUnheard(sender, boss, TookItem, 1);
        }
    }

    /// <summary>
    /// At the sender's start: a boss is set but nothing on it answers <typeparamref name="TReceiver"/>'s
    /// message. True when the boss answers (or none is set, which some senders allow).
    /// </summary>
    public static bool WarnIfDeaf<TReceiver>(Component sender, SceneObject? boss, string message)
        where TReceiver : class
    {
        ArgumentNullException.ThrowIfNull(sender);
        if (boss is null || boss.Answers<TReceiver>())
        {
            return true;
        }
        sender.Runtime.Log.Warn($"{sender}: its boss {boss.Name} answers no {message}; its reports will go unheard");
        return false;
    }

    private static void WarnUnheard(Component sender, SceneObject boss, string message, int argument) =>
        sender.Runtime.Log.Warn($"{sender}: {boss.Name} answers no {message}; the report ({argument}) goes unheard");
}
