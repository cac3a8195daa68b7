/*
 * Tests two ways to call operations on an object's components: SendMessage by name, and Deliver
 * through an interface. The Door built in the constructor carries several receivers, each with a
 * label, so the journal shows who answered and in what order. Its child Panel has a receiver too,
 * which shows that messages stay on the object they are sent to. An unanswered SendMessage is
 * logged, while an unanswered Deliver just returns 0.
 */
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Scenes;

public sealed class MessageTests : IDisposable
{
    private readonly Journal _log = [];
    private readonly HeadlessHost _host;

    public MessageTests()
    {
        _host = TestGame.With(scene =>
        {
            var door = scene.CreateObject("Door");
            door.AddComponent<OperationProbe>(p => (p.Journal, p.Label) = (_log, "a"));
            // Has none of the operations sent below, and sits between two receivers to show that
            // it is passed over.
            door.AddComponent<LifecycleProbe>();
            door.AddComponent<OperationProbe>(p => (p.Journal, p.Label) = (_log, "b"));
            door.AddComponent<DerivedOperationProbe>(p => (p.Journal, p.Label) = (_log, "c"));
            door.AddComponent<KnockProbe>(p => (p.Journal, p.Label) = (_log, "k1"));
            door.AddComponent<KnockProbe>(p => (p.Journal, p.Label) = (_log, "k2"));
            scene.CreateObject("Panel", door).AddComponent<OperationProbe>(p => (p.Journal, p.Label) = (_log, "child"));
        });
        // This is frame 1, the number at the end of the ring and hush entries.
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Open", 7, "open:{0}:7")]
    [InlineData("Open", -3, "open:{0}:-3")]
    [InlineData("Ring", null, "ring:{0}:1")]
    [InlineData("Ring", 5, "ring:{0}:1")]
    // Private and protected receivers answer too, inherited ones included.
    [InlineData("Hush", null, "hush:{0}:1")]
    [InlineData("Count", 3, "count:{0}:3")]
    public void EveryComponentOfTheObjectWithTheOperationReceivesTheMessage(string message, int? argument, string entry)
    {
        var door = _host.Find("Door");
        // Asking first calls nothing.
        Assert.True(door.AnswersMessage(message));
        Assert.Empty(_log);

        // Without an argument the shorter overload is used. Ring takes none, so the 5 in its
        // second row is dropped and the entry is the same as without it.
        var answered = argument is { } value ? door.SendMessage(message, value) : door.SendMessage(message);

        Assert.True(answered);
        // Receivers answer in the order they were added. Panel's label, child, is absent because a
        // message does not go down to children.
        Assert.Equal([string.Format(entry, "a"), string.Format(entry, "b"), string.Format(entry, "c")], _log);
    }

    [Fact]
    public void AnUnansweredMessageLogsOneLineAndChangesNothing()
    {
        var door = _host.Find("Door");
        var linesBefore = _host.Log.Lines.Count;
        Assert.False(door.AnswersMessage("Explode"));

        var answered = door.SendMessage("Explode", 1);

        Assert.False(answered);
        Assert.Empty(_log);
        // One line for the whole message, not one for each component that lacks the operation.
        Assert.Equal(linesBefore + 1, _host.Log.Lines.Count);
        Assert.Contains("Explode", _host.Log.Lines[^1].Message);
        Assert.Contains("Door", _host.Log.Lines[^1].Message);
    }

    [Fact]
    public void ADestroyedComponentNoLongerAnswers()
    {
        var door = _host.Find("Door");
        var first = door.GetComponent<OperationProbe>()!;
        // This is the one labelled a, the first added. The frame after it completes the removal.
        first.Destroy(first);
        _host.RunFrame();

        door.SendMessage("Open", 1);

        Assert.Equal(["open:b:1", "open:c:1"], _log);
    }

    [Fact]
    public void ATypedMessageReachesEveryLiveReceiverInOrderAndCountsThemWithoutLogging()
    {
        var door = _host.Find("Door");
        var first = door.GetComponent<KnockProbe>()!;
        var linesBefore = _host.Log.Lines.Count;

        // The number is passed as a separate argument so that the lambda can be static and capture
        // nothing.
        var answered = door.Deliver<IDoorReceiver>(3, static (r, n) => r.Knock(n));

        Assert.Equal(2, answered);
        Assert.Equal(["knock:k1:3", "knock:k2:3"], _log);
        Assert.True(door.Answers<IDoorReceiver>());
        // Panel has a receiver for named messages but none for this interface, so the count below
        // is 0.
        Assert.False(_host.Find("Panel").Answers<IDoorReceiver>());
        Assert.Equal(0, _host.Find("Panel").Deliver<IDoorReceiver>(1, static (r, n) => r.Knock(n)));
        Assert.Equal(linesBefore, _host.Log.Lines.Count);

        first.Destroy(first);
        _host.RunFrame();
        _log.Clear();
        // With k1 destroyed the count drops to the one live receiver.
        Assert.Equal(1, door.Deliver<IDoorReceiver>(5, static (r, n) => r.Knock(n)));
        Assert.Equal(["knock:k2:5"], _log);
    }
}
