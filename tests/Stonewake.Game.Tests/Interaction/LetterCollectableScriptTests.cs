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

        room.Host.Tap("Letter");

        Assert.Equal(expected, room.Prefs.GetString(ProgressKeys.CollectedLetters));
        // The reader opens on the letter with the letters it knew then: the pick-up was marked first.
        Assert.True(room.Letters.amIShowing);
        Assert.Equal((letterID, expected), (room.Letters.letterShowing, room.Letters.collectedLetters));
        Assert.False(room.Find("Letter").ActiveSelf);
        Assert.Equal(logged, room.Host.Log.Contains("lies past the collected letters"));

        room.Reload();
        Assert.False(room.Find("Letter").ActiveSelf);
    }
}
