/*
 * Tests picking up a CollectableScript item by tapping it in a small InteractionRoom. Each test
 * furnishes a room, taps the object and then compares the saved keys, the sounds, the messages a
 * probe heard and the state of the scene objects. Two tests go on to reload the room, which shows
 * what is restored from the saved keys alone. FurnishCup and Look serve the plain cup; the
 * ordering and slot tests build their own objects.
 */
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using static Stonewake.Game.Tests.Interaction.InteractionRoom;

namespace Stonewake.Game.Tests.Interaction;

public sealed class CollectableScriptTests
{
    /// <summary>
    /// The item and its pick-up have separate keys, and the two numbers differ so that a mix-up
    /// between them would show.
    /// </summary>
    private const int Cup = 12;
    private const int CupTaken = 40;

    [Fact]
    public void Tapping_an_item_picks_it_up_into_the_inventory_with_its_sound_and_tells_its_boss()
    {
        using var room = new InteractionRoom(scene => FurnishCup(scene, ignorePuzzleIDCheck: false));

        room.Host.Tap("Cup");

        Assert.Equal((1, 1), (room.Prefs.GetInt(ProgressKeys.CollectedItem(Cup)), room.Prefs.GetInt(ProgressKeys.PuzzleID(CupTaken))));
        Assert.Equal(["picked up"], room.PlayedClips);
        Assert.Equal(["JustTookItem 1"], room.Boss.Heard);
        // The cup's object stays active: only its renderer and collider are switched off, while
        // the saucer is deactivated as a whole.
        Assert.Equal((false, false, false, true), Look(room));
        Assert.Null(room.RayHitThrough("Cup"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picked_up_item_stays_gone_after_a_reload_unless_it_ignores_its_puzzle_key(bool ignorePuzzleIDCheck)
    {
        using var room = new InteractionRoom(scene => FurnishCup(scene, ignorePuzzleIDCheck));
        room.Host.Tap("Cup");

        room.Reload();

        Assert.Equal(1, room.Prefs.GetInt(ProgressKeys.CollectedItem(Cup)));
        // With the check ignored, the puzzle key reads 0 after the reload and the cup is back, yet
        // the inventory key asserted above is still 1.
        Assert.Equal(ignorePuzzleIDCheck ? 0 : 1, room.Prefs.GetInt(ProgressKeys.PuzzleID(CupTaken)));
        var back = ignorePuzzleIDCheck;
        Assert.Equal((back, back, back, true), Look(room));
        Assert.Equal(back ? room.Find("Cup") : null, room.RayHitThrough("Cup"));
        // Restoring a taken item isn't a new pick-up, so the boss must not hear of it after the
        // reload.
        Assert.Empty(room.Boss.Heard);
    }

    [Fact]
    public void The_pick_up_is_recorded_and_its_boss_told_before_the_inventory_is_given_the_item()
    {
        using var room = new InteractionRoom(scene =>
        {
            var boss = scene.CreateObject("Order boss");
            boss.AddComponent<PickUpOrderProbe>(p =>
            {
                // The probe gets both numbers so that it can note the two keys at the moment the
                // message reaches it.
                p.pickUpKey = CupTaken;
                p.item = Cup;
            });
            Prop(scene, "Cup", CollectableScript.ObjectTag, 0f).AddComponent<CollectableScript>(c =>
            {
                c.ID = Cup;
                c.puzzleID = CupTaken;
                c.bossObject = boss;
            });
        });

        room.Host.Tap("Cup");

        // The pair shows the order: the puzzle key was already 1 when the boss was told, and the
        // item key was still 0. The next line finds the item key at 1, so it was written
        // afterwards.
        Assert.Equal([(1, 0)], room.Get<PickUpOrderProbe>("Order boss").Heard);
        Assert.Equal(1, room.Prefs.GetInt(ProgressKeys.CollectedItem(Cup)));
        Assert.Equal(["picked up"], room.PlayedClips);
    }

    [Fact]
    public void An_item_taken_from_a_slot_keeps_its_collider_turns_into_that_slot_and_is_that_slot_after_a_reload()
    {
        using var room = new InteractionRoom(scene =>
        {
            var niche = Prop(scene, "Niche", CollectableScript.ObjectTag, 0f);
            // The slot comes first on the object, so a restore in component order would end with the collectable's tag.
            niche.AddComponent<WaitingForObject>(w =>
            {
                w.waitingForID = 9;
                w.myPuzzleID = 31;
                w.doNothing = true;
                w.tagNameAfterCompletion = "Filled";
            });
            niche.AddComponent<CollectableScript>(c =>
            {
                c.ID = Cup;
                c.puzzleID = CupTaken;
                // Taking the item gives the object the slot's tag, so the same object can then act
                // as a WaitingForObject.
                c.tagAfterCollected = WaitingForObject.ObjectTag;
            });
        });
        var niche = room.Find("Niche");

        room.Host.Tap("Niche");
        Assert.Equal(WaitingForObject.ObjectTag, niche.Tag);
        // Unlike the plain cup, the emptied niche keeps its collider. Without it the ray would
        // miss and the slot could not be tapped.
        Assert.True(niche.GetComponent<Collider>()!.Enabled);
        Assert.False(niche.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Same(niche, room.RayHitThrough("Niche"));

        // The slot is completed by a direct call, so the test needs no item 9 and no inventory
        // steps.
        niche.GetComponent<WaitingForObject>()!.justGotTheCorrectItem();
        Assert.Equal("Filled", niche.Tag);
        Assert.True(niche.GetComponent<MeshRenderer>()!.Enabled);

        room.Reload();
        // The niche is looked up again because the earlier reference belongs to the scene from
        // before the reload.
        niche = room.Find("Niche");
        // Both components have saved progress to restore, and the slot's final tag must win
        // although the collectable comes after it on the object.
        Assert.Equal("Filled", niche.Tag);
        Assert.True(niche.GetComponent<Collider>()!.Enabled);
    }

    private static void FurnishCup(Scene scene, bool ignorePuzzleIDCheck)
    {
        // The boss and the saucer are created before the cup, because its setup refers to both.
        var boss = AddBoss(scene);
        var saucer = Decoration(scene, "Saucer");
        Prop(scene, "Cup", CollectableScript.ObjectTag, 0f).AddComponent<CollectableScript>(c =>
        {
            c.ID = Cup;
            c.puzzleID = CupTaken;
            c.ignorePuzzleIDCheck = ignorePuzzleIDCheck;
            c.bossObject = boss;
            c.otherObjectsThatAlsoShouldBeDeactivated = [saucer];
        });
    }

    /// <summary>The cup shown, tappable, its saucer shown, and the cup's object still active.</summary>
    private static (bool Shown, bool Tappable, bool Saucer, bool Active) Look(InteractionRoom room)
    {
        var cup = room.Find("Cup");
        // The saucer is judged by ActiveSelf and the cup by its components, matching the different
        // ways a pick-up hides them.
        return (cup.GetComponent<MeshRenderer>()!.Enabled, cup.GetComponent<Collider>()!.Enabled, room.Find("Saucer").ActiveSelf, cup.ActiveSelf);
    }
}
