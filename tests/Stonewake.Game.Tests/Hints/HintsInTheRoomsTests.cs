/*
 * Runs the hint stone inside complete rooms built by RoomGame, through the same buttons a player
 * presses. Both tests open the panel with the stone, let frames pass for its fade, ask for a hint
 * and then read the outcome from the scene's HintSystemScript. The second also opens the bag and
 * compares screen rectangles, so that the panel and the stone don't cover other controls.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Hints;
using Stonewake.Game.Tests.Content.Rooms;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Hints;

/// <summary>The hint stone in the game's own rooms, asked as a player asks it.</summary>
public sealed class HintsInTheRoomsTests
{
    [Fact]
    public void A_new_game_in_the_fallen_stair_has_one_hint_ready_and_it_points_at_the_guardian()
    {
        using var game = new RoomGame();
        var table = ShippedTables.Parse("English", new GameLog());

        game.Host.PressButton(HintPanelBuilder.StoneButtonName);
        game.Host.RunFrames(20);
        game.Host.PressButton(HintPanelBuilder.HintButtonName);

        var hints = game.Host.Runtime.Scenes.FindComponent<HintSystemScript>()!;
        // The press hands out step 1 of the 2 in hint 1 and uses up the one hint that was ready,
        // which leaves 0 available.
        Assert.Equal((1, "1 / 2", 0), (hints.activeHintID, hints.activeNrText!.Text, hints.currentAvailableHints));
        Assert.Equal(HintText.Decode(table["clue_1"], "clue_1", game.Host.Log), hints.activeHintText!.Text);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void In_the_well_court_the_first_hint_points_west_and_the_stone_keeps_clear_of_the_bag_and_the_map()
    {
        using var game = new RoomGame(room: Room2Scene.Name);
        var table = ShippedTables.Parse("English", new GameLog());

        game.Host.PressButton(HintPanelBuilder.StoneButtonName);
        game.Host.RunFrames(20);
        game.Host.PressButton(HintPanelBuilder.HintButtonName);

        var hints = game.Host.Runtime.Scenes.FindComponent<HintSystemScript>()!;
        Assert.Equal((2, HintText.Decode(table["clue_4"], "clue_4", game.Host.Log)), (hints.activeHintID, hints.activeHintText!.Text));
        // The bag opened over the panel slides its case in beside it.
        game.Host.PressButton(InventoryBuilder.BagButtonName);
        // The rectangles are read only after these frames, since measuring during the slide would
        // give positions that don't last.
        game.Host.RunFrames(30);
        // The panel must still be open here, or the overlap checks below would say nothing about
        // an open panel.
        Assert.True(hints.currentlyActive);
        var panel = Rect(game, HintPanelBuilder.PanelName);
        foreach (var other in new[] { InventoryBuilder.BagButtonName, InventoryBuilder.PanelName, TeleportPanelBuilder.MapButtonName, HintPanelBuilder.StoneButtonName })
        {
            Assert.False(Overlap(panel, Rect(game, other)), $"the open hint panel covers the {other}");
        }
        Assert.False(Overlap(Rect(game, HintPanelBuilder.StoneButtonName), Rect(game, TeleportPanelBuilder.MapButtonName)));
        Assert.False(Overlap(Rect(game, HintPanelBuilder.StoneButtonName), Rect(game, TextPanelsBuilder.TopPanelName)));
        Assert.Empty(game.Complaints);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch don't overlap: if a ends at x =
    /// 100 and b starts there, 100 &lt; 100 is false.
    /// </summary>
    private static bool Overlap(Stonewake.Engine.Rect a, Stonewake.Engine.Rect b) =>
        a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// A name that isn't in the scene ends in a NullReferenceException, so a misspelt control can't
    /// pass as one that is clear of the panel.
    /// </summary>
    private static Stonewake.Engine.Rect Rect(RoomGame game, string name) =>
        game.Host.Runtime.Scenes.FindByName(name)!.GetComponent<Stonewake.Engine.Ui.UiRect>()!.ScreenRect;
}
