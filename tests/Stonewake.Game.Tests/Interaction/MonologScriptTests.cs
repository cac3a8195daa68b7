/*
 * Checks how MonologScript opens, replaces and closes the texts of the top and bottom panels. Each
 * test builds its own PanelsRoom with a small text table, calls the script through room.Panels,
 * moves time on with RunSeconds and then reads which panel is active and what it says. The top
 * panel carries a tutorial protection that decides whether hideTop works, so several tests call
 * hideTop just to find out whether that protection is set. Time checks sit a little before and
 * after a limit instead of exactly on it.
 */
namespace Stonewake.Game.Tests.Interaction;

public sealed class MonologScriptTests
{
    /// <summary>
    /// WithTexts puts the header line before these rows. Item names are looked up under item_ and
    /// other texts under key_, and ids 42 and 99 are left out on purpose: tests below depend on
    /// their having no row.
    /// </summary>
    private const string Rows = """
        item_3,Bronze key
        key_10,A plain notice
        key_11,Another notice
        key_54,Drag to look around
        key_20,First remark
        key_21,Second remark
        """;

    [Fact]
    public void The_bottom_panel_is_hidden_when_the_scene_starts_and_the_top_panel_keeps_its_state()
    {
        // PanelsRoom leaves the bottom panel active in the scene, so finding it hidden shows that
        // the script did it at start.
        using var room = PanelsRoom.WithTexts(Rows, topShownInScene: true);

        Assert.False(room.BottomShown);
        Assert.True(room.TopShown);
    }

    [Theory]
    [InlineData(false, 10, "A plain notice")]
    [InlineData(true, 3, "Bronze key")]
    public void A_top_text_shows_the_key_or_the_item_name(bool item, int id, string expected)
    {
        using var room = PanelsRoom.WithTexts(Rows);

        room.Panels.incomingTextTop(item, id, autoClose: true, tutorial: false);

        Assert.True(room.TopShown);
        Assert.Equal(expected, room.TopText.Text);
    }

    /// <summary>
    /// Id 99 acts as a command, not a text. In the first case a plain text is showing and 99 with
    /// true protects it, so hideTop leaves it; in the second a tutorial text loses its protection
    /// through 99 with false, and hideTop closes it.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Text_99_shows_nothing_but_sets_or_clears_the_tutorial_protection(bool shownAsTutorial, bool flagOf99)
    {
        using var room = PanelsRoom.WithTexts(Rows);
        room.Panels.incomingTextTop(false, 10, autoClose: true, tutorial: shownAsTutorial);

        room.Panels.incomingTextTop(false, 99, autoClose: true, tutorial: flagOf99);

        Assert.Equal("A plain notice", room.TopText.Text);
        Assert.True(room.TopShown);
        room.Panels.hideTop();
        Assert.Equal(flagOf99, room.TopShown);
    }

    [Fact]
    public void Text_99_does_not_open_a_hidden_panel()
    {
        using var room = PanelsRoom.WithTexts(Rows);

        // The table has no key_99, so a lookup would put an error text in the panel instead of
        // leaving it empty.
        room.Panels.incomingTextTop(false, 99, autoClose: true, tutorial: true);
        room.RunSeconds(1f);

        Assert.False(room.TopShown);
        Assert.Equal("", room.TopText.Text);
    }

    [Theory]
    [InlineData(false, 9f)]
    [InlineData(true, 45f)]
    public void A_top_text_closes_by_itself_after_9_s_or_45_s_as_a_tutorial_text(bool tutorial, float seconds)
    {
        using var room = PanelsRoom.WithTexts(Rows);

        room.Panels.incomingTextTop(false, 10, autoClose: true, tutorial);
        // For a plain text this looks at 8.9 s and then at 9.1 s; for a tutorial text at 44.9 s
        // and 45.1 s.
        room.RunSeconds(seconds - 0.1f);

        Assert.True(room.TopShown);

        room.RunSeconds(0.2f);

        Assert.False(room.TopShown);
        Assert.False(room.Panels.tutorialShowing);
    }

    [Fact]
    public void A_top_text_without_auto_close_stays_until_something_hides_it()
    {
        using var room = PanelsRoom.WithTexts(Rows);

        room.Panels.incomingTextTop(true, 3, autoClose: false, tutorial: false);
        // 60 s is longer than both the 9 s and the 45 s limit, so neither count can be running.
        room.RunSeconds(60f);

        Assert.True(room.TopShown);

        room.Panels.hideTop();

        Assert.False(room.TopShown);
    }

    [Fact]
    public void hideTop_leaves_a_tutorial_text_which_closes_itself_45_s_later()
    {
        using var room = PanelsRoom.WithTexts(Rows);
        room.Panels.incomingTextTop(false, 54, autoClose: true, tutorial: true);

        room.Panels.hideTop();
        // The second hideTop comes at 44.8 s and is refused like the first. The panel is gone by
        // 45.2 s, so refused calls neither shorten nor restart the count.
        room.RunSeconds(44.8f);
        room.Panels.hideTop();

        Assert.True(room.TopShown);
        Assert.Equal("Drag to look around", room.TopText.Text);

        room.RunSeconds(0.4f);

        Assert.False(room.TopShown);

        // The protection ended with it: the next plain text gives way to hideTop at once.
        room.Panels.incomingTextTop(false, 10, autoClose: true, tutorial: false);
        room.Panels.hideTop();
        Assert.False(room.TopShown);
    }

    [Fact]
    public void A_newer_plain_top_text_replaces_a_tutorial_text_and_ends_its_protection()
    {
        using var room = PanelsRoom.WithTexts(Rows);
        room.Panels.incomingTextTop(false, 54, autoClose: true, tutorial: true);
        room.RunSeconds(2f);

        // The tutorial text is 2 s old here. The new text must still show 8.9 s later, at 10.9 s
        // in all, and be gone at 11.1 s, long before the tutorial's 45 s.
        room.Panels.incomingTextTop(false, 11, autoClose: true, tutorial: false);

        Assert.Equal("Another notice", room.TopText.Text);
        Assert.False(room.Panels.tutorialShowing);

        // Its own 9 s count from now, not the tutorial's 45 s.
        room.RunSeconds(8.9f);
        Assert.True(room.TopShown);
        room.RunSeconds(0.2f);
        Assert.False(room.TopShown);
    }

    [Fact]
    public void forceStopShowingTop_hides_even_a_tutorial_text()
    {
        using var room = PanelsRoom.WithTexts(Rows);
        room.Panels.incomingTextTop(false, 54, autoClose: true, tutorial: true);

        // hideTop would leave this text standing; this call ignores the protection.
        room.Panels.forceStopShowingTop();

        Assert.False(room.TopShown);
    }

    /// <summary>
    /// Each hyphen becomes a comma in the bottom panel, even inside a word, and the spaces around
    /// it stay. Doubled braces come out single in both panels.
    /// </summary>
    [Theory]
    [InlineData("Wait- what is this?", "Wait, what is this?", "Wait- what is this?")]
    [InlineData("{{Seal}} - broken", "{Seal} , broken", "{Seal} - broken")]
    [InlineData("No stand-ins here", "No stand,ins here", "No stand-ins here")]
    public void The_bottom_panel_shows_a_hyphen_as_a_comma_and_the_top_panel_keeps_it(string cell, string bottom, string top)
    {
        using var room = PanelsRoom.WithTexts("key_30," + cell);

        room.Panels.incomingTextBottom(30);
        room.Panels.incomingTextTop(false, 30, autoClose: true, tutorial: false);

        Assert.True(room.BottomShown);
        Assert.Equal(bottom, room.BottomText.Text);
        Assert.Equal(top, room.TopText.Text);
    }

    [Fact]
    public void A_second_bottom_text_replaces_the_first_and_restarts_the_5_s()
    {
        using var room = PanelsRoom.WithTexts(Rows);
        room.Panels.incomingTextBottom(20);
        room.RunSeconds(3f);

        room.Panels.incomingTextBottom(21);
        // 6 s have passed since the first text, more than its 5 s, but only 3 s since the second.
        // An old count left running would have closed the panel by now; the new one ends within
        // the next 2.2 s.
        room.RunSeconds(3f);

        Assert.True(room.BottomShown);
        Assert.Equal("Second remark", room.BottomText.Text);

        room.RunSeconds(2.2f);

        Assert.False(room.BottomShown);
    }

    [Fact]
    public void The_two_panels_close_on_their_own_times()
    {
        using var room = PanelsRoom.WithTexts(Rows);
        room.Panels.incomingTextTop(false, 10, autoClose: true, tutorial: false);
        room.Panels.incomingTextBottom(20);

        // 5.2 s lies past the bottom panel's 5 s and short of the top panel's 9 s.
        room.RunSeconds(5.2f);

        Assert.False(room.BottomShown);
        Assert.True(room.TopShown);
    }

    /// <summary>
    /// The error text names the full key, which also shows which prefix each call looked up.
    /// </summary>
    [Theory]
    [InlineData("top item", "[ERROR KEY item_42]")]
    [InlineData("top key", "[ERROR KEY key_42]")]
    [InlineData("bottom", "[ERROR KEY key_42]")]
    public void A_key_missing_from_the_table_shows_the_tables_error_text(string where, string expected)
    {
        using var room = PanelsRoom.WithTexts(Rows);

        if (where == "bottom")
        {
            room.Panels.incomingTextBottom(42);
        }
        else
        {
            room.Panels.incomingTextTop(where == "top item", 42, autoClose: true, tutorial: false);
        }

        Assert.Equal(expected, where == "bottom" ? room.BottomText.Text : room.TopText.Text);
    }
}
