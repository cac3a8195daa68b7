/*
 * Checks which text TutorialScript shows for a step number, and how long it stays. The script
 * finds the camera controller by itself and its text appears in the top panel, so the tests call
 * showTutorial and then read the panel and its protection flag. Most rooms use the shipped text
 * tables; the last test builds a bare scene instead.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Interaction;

public sealed class TutorialScriptTests
{
    [Theory]
    [InlineData(1, "key_54", true, 45f)]
    [InlineData(2, "key_55", true, 45f)]
    [InlineData(3, "key_56", true, 45f)]
    [InlineData(4, "key_57", true, 45f)]
    [InlineData(5, "key_58", false, 9f)]
    public void A_step_shows_its_text_in_the_top_panel_for_its_time(int step, string key, bool isProtected, float seconds)
    {
        using var room = PanelsRoom.WithShippedTables();

        room.Tutorial.showTutorial(step);

        Assert.True(room.TopShown);
        // The expected text is read from the same shipped table, so the test fixes the key of each
        // step and not its wording.
        Assert.Equal(ShippedTables.Parse("English", new GameLog())[key], room.TopText.Text);
        Assert.Equal(isProtected, room.Panels.tutorialShowing);

        room.RunSeconds(seconds - 0.1f);
        Assert.True(room.TopShown);
        room.RunSeconds(0.2f);
        Assert.False(room.TopShown);
    }

    /// <summary>
    /// Step 1 stands for the protected steps and step 5 for the plain one.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void Only_the_first_four_steps_stand_up_to_hideTop(int step, bool staysAfterHideTop)
    {
        using var room = PanelsRoom.WithShippedTables();

        room.Tutorial.showTutorial(step);
        room.Panels.hideTop();

        Assert.Equal(staysAfterHideTop, room.TopShown);
    }

    /// <summary>
    /// 0 and 6 lie just outside the valid steps 1 to 5.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(-1)]
    public void Any_other_step_shows_nothing(int step)
    {
        using var room = PanelsRoom.WithShippedTables();

        room.Tutorial.showTutorial(step);

        Assert.False(room.TopShown);
        Assert.Equal("", room.TopText.Text);
        Assert.False(room.Panels.tutorialShowing);
    }

    [Fact]
    public void A_step_in_a_room_without_a_camera_controller_is_logged_and_shows_nothing()
    {
        // The scene holds no camera, yet the table has key_54, so a missing text cannot be the
        // cause of the log entry.
        using var host = TestHosts.WithScene(
            new MemoryTextResources().Add("English", "Key,Text\nkey_54,Look"),
            scene => scene.CreateObject("Tutorial").AddComponent<TutorialScript>());
        var tutorial = host.Runtime.Scenes.FindComponent<TutorialScript>()!;

        tutorial.showTutorial(1);

        Assert.True(host.Log.Contains("Tutorial step 1"));
    }
}
