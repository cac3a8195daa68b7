/*
 * Checks that a boss whose handlers do not match what its senders call brings warnings but does
 * not stop the senders. Furnish ties a lever, a cup and an altar to one MisspeltBoss, and the
 * theory sets off one of them per run. Each run looks for a warning once the room has started,
 * compares the saved values from before and after the action, and then looks for a second warning
 * about the report itself.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Support;
using static Stonewake.Game.Tests.Interaction.InteractionRoom;

namespace Stonewake.Game.Tests.Interaction;

public sealed class UnansweredMessageTests
{
    private const string DeafBoss = "Deaf boss";

    [Theory]
    [InlineData(InteractableReciever.InteractedMessage)]
    [InlineData(CollectableScript.TookItemMessage)]
    [InlineData(WaitingForObject.CorrectItemMessage)]
    public void A_boss_whose_handlers_are_misspelt_is_a_warning_at_start_and_on_every_report_and_the_sender_finishes_its_own_work(string message)
    {
        using var room = new InteractionRoom(Furnish);
        room.Host.RunFrames(3);
        Assert.True(Warned(room, $"its boss {DeafBoss} answers no {message}"), $"no warning at start for {message}");
        // Taken after the start, so that only what the sender saves during its action counts as
        // written.
        var before = StoredValues.Of(room.Prefs);

        string[] written;
        switch (message)
        {
            case InteractableReciever.InteractedMessage:
                room.Host.Tap("Lever");
                written = [];
                Assert.Equal([PartClip], room.PlayedClips);
                break;
            case CollectableScript.TookItemMessage:
                room.Host.Tap("Cup");
                // Order matters: item 12 comes before puzzle 40, because Assert.Equal compares the
                // two sequences element by element.
                written = [StoredValues.Int(ProgressKeys.CollectedItem(12), 1), StoredValues.Int(ProgressKeys.PuzzleID(40), 1)];
                Assert.False(room.Find("Cup").GetComponent<MeshRenderer>()!.Enabled);
                break;
            default:
                room.Get<WaitingForObject>("Altar").justGotTheCorrectItem();
                written = [StoredValues.Int(ProgressKeys.PuzzleID(31), 1)];
                Assert.True(room.Find("Altar").GetComponent<MeshRenderer>()!.Enabled);
                break;
        }
        room.Host.RunFrames(3);

        Assert.Empty(room.Get<MisspeltBoss>(DeafBoss).Heard);
        Assert.True(Warned(room, $"{DeafBoss} answers no {message}; the report"), $"no warning for the unheard {message}");
        // Except drops the entries that were already there and leaves new or changed ones; the
        // next check catches an old entry that was lost or overwritten.
        Assert.Equal(written, StoredValues.Of(room.Prefs).Except(before));
        Assert.Empty(before.Except(StoredValues.Of(room.Prefs)));
    }

    private static bool Warned(InteractionRoom room, string text) =>
        room.Host.Log.Lines.Any(l => l.Level == LogLevel.Warn && l.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// One boss serves all three senders, and the numbers 12, 40 and 31 must match the keys
    /// expected above.
    /// </summary>
    private static void Furnish(Scene scene)
    {
        var deaf = scene.CreateObject(DeafBoss);
        deaf.AddComponent<MisspeltBoss>();
        AddPart(Prop(scene, "Lever", CameraController_L1.InteractableTag, -2f), deaf, 4);
        Prop(scene, "Cup", CollectableScript.ObjectTag, 0f).AddComponent<CollectableScript>(c =>
        {
            c.ID = 12;
            c.puzzleID = 40;
            c.bossObject = deaf;
        });
        Prop(scene, "Altar", WaitingForObject.ObjectTag, 2f).AddComponent<WaitingForObject>(w =>
        {
            w.myPuzzleID = 31;
            w.bossController = deaf;
        });
    }
}
