/*
 * Tests when the pictures made outside the first frames appear: the rig pictures a worker draws
 * while the menu is up, and the sketch behind the credits. The first two tests start with no lent
 * pictures, so the holder has to draw its own set, and they follow that set from the menu into the
 * first room. The third checks that the sketch has no texture until enough taps have shown it.
 */
using System.Diagnostics;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Menus;
using Stonewake.Game.Tests.Menus;

namespace Stonewake.Game.Tests.Content.Rooms;

public sealed class RigPicturesHolderTests
{
    [Fact]
    public void The_menu_has_the_rooms_pictures_drawn_in_the_background_and_the_first_room_takes_those()
    {
        using var game = new MenuGame(lendPictures: false);
        var holder = RigPicturesHolder.Find(game.Host.Runtime);
        Assert.NotNull(holder);
        // The first frames show without them: they are begun only once the menu is up.
        Assert.Null(holder.pictures);
        // Busy covers the wait before drawing begins as well as the drawing itself, which is why
        // it is true while the pictures are null.
        Assert.True(holder.IsBusy);

        RunUntilReady(game, holder);
        var drawn = holder.pictures!;
        Assert.Equal(ItemPicturesCount, drawn.Items.Length);
        Assert.All(drawn.Items, item => Assert.NotNull(item));

        game.Menu.clickedStartNewGame(false);
        game.ArriveIn(Room1Scene.Name);
        // Same compares references, so a second set with equal content would fail here.
        Assert.Same(drawn, RigPicturesHolder.For(game.Host.Scene));
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void A_room_entered_while_the_pictures_are_still_being_drawn_waits_for_them_instead_of_drawing_its_own()
    {
        using var game = new MenuGame(lendPictures: false);
        var holder = RigPicturesHolder.Find(game.Host.Runtime)!;
        game.Host.RunFrames(RigPicturesHolder.StartAfterFrames);

        // Nothing waits for the worker before this load, so the single frame after it must end
        // with the pictures ready.
        game.Host.LoadScene(Room1Scene.Name);
        game.Host.RunFrame();

        Assert.False(holder.IsBusy);
        Assert.NotNull(holder.pictures);
        Assert.Same(holder.pictures, RigPicturesHolder.For(game.Host.Scene));
    }

    [Fact]
    public void The_sketch_behind_the_credits_is_drawn_only_when_it_first_shows()
    {
        using var game = new MenuGame(MenuGame.GameInProgress());
        var sketch = game.Host.Runtime.Scenes.FindByName(MainMenuScene.HiddenSketchName)!;
        Assert.Null(sketch.GetComponent<UiImage>()!.Texture);

        game.Press(MainMenuScene.CreditsButtonName);
        // The bound is inclusive: were the constant 3, taps 0 to 3 would make four presses.
        for (var tap = 0; tap <= MainMenuScript.CreditsTapsBeforeSketch; tap++)
        {
            game.Press(MainMenuScene.CreditsPanelName);
        }

        Assert.True(game.Shown(MainMenuScene.HiddenSketchName));
        Assert.NotNull(sketch.GetComponent<UiImage>()!.Texture);
    }

    private const int ItemPicturesCount = Game.Documents.Pictures.ItemPictures.Count;

    // The worker runs on its own clock: frames go on while it draws, for at most a while.
    private static void RunUntilReady(MenuGame game, RigPicturesHolder holder)
    {
        // The limit is clock time rather than a frame count, and running out of it ends in the
        // assertion's message instead of a hang.
        var clock = Stopwatch.StartNew();
        while (holder.IsBusy && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            game.Host.RunFrame();
            Thread.Sleep(1);
        }
        Assert.False(holder.IsBusy, "the pictures were never drawn");
    }
}
