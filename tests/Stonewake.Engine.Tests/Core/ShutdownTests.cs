/*
 * Checks that preferences set while the game is ending are saved even though another listener
 * throws, and that Shutdown still passes that exception on.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Core;

public sealed class ShutdownTests
{
    [Fact]
    public void What_the_ending_listeners_store_reaches_the_disk_even_when_a_later_listener_fails()
    {
        using var game = new RuntimeFixture(new SceneList([new SceneDefinition("A", _ => { })]));
        var runtime = game.Runtime;
        runtime.Ending += () => runtime.Prefs.SetFloat("TimePlayed", 42.5f);
        runtime.Ending += () => throw new InvalidOperationException("a listener that fails");

        Assert.Throws<InvalidOperationException>(runtime.Shutdown);

        // A second store opened on the same folder can know the value only from disk, not from the
        // running game's memory.
        var reopened = PreferenceStore.Open(runtime.DataFolder, new GameLog());
        Assert.Equal(42.5f, reopened.GetFloat("TimePlayed"));
    }
}
