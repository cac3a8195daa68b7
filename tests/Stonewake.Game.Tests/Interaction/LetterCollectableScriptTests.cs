using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using static Stonewake.Game.Tests.Interaction.InteractionRoom;

namespace Stonewake.Game.Tests.Interaction;

public sealed class LetterCollectableScriptTests
{
    [Theory]
    [InlineData("X1000000", 3, "X1010000", false)]
    [InlineData("X1000000", 7, "X1000001", false)]
    // A letter placed past the string is a room fault: it is said so and the string grows.
    [InlineData("X10", 4, "X1001", true)]
    public void A_picked_up_letter_marks_its_place_opens_after_that_and_is_gone_after_a_reload(
        string collected, int letterID, string expected, bool logged)
    {
        using var room = new InteractionRoom(
            scene => Prop(scene, "Letter", LetterCollectableScript.ObjectTag, 0f)
                .AddComponent<LetterCollectableScript>(l => l.letterID = letterID),
            store => store.SetString(ProgressKeys.CollectedLetters, collected));
        var reader = new RecordingLetterReader(room.Prefs);
        room.Controller.theLetterScript = reader;

        room.Host.Tap("Letter");

        Assert.Equal(expected, room.Prefs.GetString(ProgressKeys.CollectedLetters));
        Assert.Equal([(letterID, expected)], reader.Opened);
        Assert.False(room.Find("Letter").ActiveSelf);
        Assert.Equal(logged, room.Host.Log.Contains("lies past the collected letters"));

        room.Reload();
        Assert.False(room.Find("Letter").ActiveSelf);
    }

    [Fact]
    public void Without_a_letter_reader_the_letter_is_still_recorded_and_taken()
    {
        using var room = new InteractionRoom(
            scene => Prop(scene, "Letter", LetterCollectableScript.ObjectTag, 0f)
                .AddComponent<LetterCollectableScript>(l => l.letterID = 2),
            store => store.SetString(ProgressKeys.CollectedLetters, "X1000000"));

        room.Host.Tap("Letter");

        Assert.Equal("X1100000", room.Prefs.GetString(ProgressKeys.CollectedLetters));
        Assert.False(room.Find("Letter").ActiveSelf);
    }
}
