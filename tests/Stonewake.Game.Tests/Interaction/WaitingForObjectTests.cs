/*
 * Checks how a WaitingForObject slot looks, which tag it carries and what it tells its boss, both
 * when its room starts and when the right item is placed. FurnishAltar builds the altar, an idol
 * as its extra object and a listening boss, and Look reads the visibility of altar and idol as a
 * pair. A placement is made by calling justGotTheCorrectItem directly; Reload then starts the room
 * again, so the second look rests on the stored key.
 */
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using static Stonewake.Game.Tests.Interaction.InteractionRoom;

namespace Stonewake.Game.Tests.Interaction;

public sealed class WaitingForObjectTests
{
    private const int Idol = 9;
    /// <summary>
    /// The slot's puzzle number: its key at 1 means filled, and the same 31 appears in what the
    /// boss hears.
    /// </summary>
    private const int AltarFilled = 31;
    private const string FilledTag = "Filled";

    [Theory]
    // Waiting: hidden unless flipped, or told to leave the scene's look alone.
    [InlineData(false, false, false, true, false)]
    [InlineData(false, true, false, true, true)]
    [InlineData(false, false, true, true, true)]
    // Filled, not flipped: the look stays as the scene has it, shown or not.
    [InlineData(true, false, false, true, true)]
    [InlineData(true, false, false, false, false)]
    // Filled and flipped: both hidden, unless told to leave the look alone.
    [InlineData(true, true, false, true, false)]
    [InlineData(true, true, true, true, true)]
    public void When_its_room_starts_a_slot_shows_or_hides_itself_and_its_extras_and_tells_nobody(
        bool filled, bool flipInvisibility, bool doNothing, bool sceneShows, bool shown)
    {
        using var room = new InteractionRoom(
            scene => FurnishAltar(scene, flipInvisibility, doNothing, sceneShows, withRenderer: true),
            store => store.SetInt(ProgressKeys.PuzzleID(AltarFilled), filled ? 1 : 0));

        Assert.Equal((shown, shown), Look(room));
        // The tag follows the stored key alone: flipInvisibility and doNothing change the look but
        // not the tag.
        Assert.Equal(filled ? FilledTag : WaitingForObject.ObjectTag, room.Find("Altar").Tag);
        Assert.Empty(room.Boss.Heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_placement_shows_the_extras_records_its_key_before_telling_its_boss_and_survives_a_reload(bool flipInvisibility)
    {
        using var room = new InteractionRoom(scene => FurnishAltar(scene, flipInvisibility, doNothing: false, sceneShows: true, withRenderer: true));

        room.Get<WaitingForObject>("Altar").justGotTheCorrectItem();

        // Right after a placement the idol shows either way, while a flipped altar hides; the idol
        // of a flipped slot goes only at the reload below.
        Assert.Equal((!flipInvisibility, true), Look(room));
        // The boss notes the stored key as it is told, so "key 1" proves that the save came first.
        Assert.Equal(["JustGotCorrectItem 31, key 1"], room.Boss.Heard);
        Assert.Equal(FilledTag, room.Find("Altar").Tag);

        room.Reload();
        // The scene shows both; a flipped slot hides both once it is filled.
        Assert.Equal((!flipInvisibility, !flipInvisibility), Look(room));
        Assert.Equal(FilledTag, room.Find("Altar").Tag);
        Assert.Empty(room.Boss.Heard);
    }

    [Fact]
    public void A_slot_without_a_renderer_takes_its_new_tag_only_when_its_room_starts_again()
    {
        using var room = new InteractionRoom(scene => FurnishAltar(scene, flipInvisibility: false, doNothing: false, sceneShows: true, withRenderer: false));

        room.Get<WaitingForObject>("Altar").justGotTheCorrectItem();
        Assert.Equal(WaitingForObject.ObjectTag, room.Find("Altar").Tag);
        Assert.True(room.Find("Idol").ActiveSelf);

        room.Reload();
        // The placement did store its key, for the filled state found at this start is what sets
        // the tag.
        Assert.Equal(FilledTag, room.Find("Altar").Tag);
    }

    private static void FurnishAltar(Scene scene, bool flipInvisibility, bool doNothing, bool sceneShows, bool withRenderer)
    {
        var boss = AddBoss(scene);
        var idol = Decoration(scene, "Idol", active: sceneShows);
        var altar = Prop(scene, "Altar", WaitingForObject.ObjectTag, 0f, withRenderer);
        // Without a renderer the pattern does not match, and only the idol takes the scene's look.
        if (altar.GetComponent<MeshRenderer>() is { } look)
        {
            look.Enabled = sceneShows;
        }
        altar.AddComponent<WaitingForObject>(w =>
        {
            w.waitingForID = Idol;
            w.myPuzzleID = AltarFilled;
            w.bossController = boss;
            w.objectsThatShouldAlsoBeActivated = [idol];
            w.flipInvisibility = flipInvisibility;
            w.doNothing = doNothing;
            w.tagNameAfterCompletion = FilledTag;
        });
    }

    /// <summary>The altar's renderer and its idol shown.</summary>
    private static (bool Altar, bool Idol) Look(InteractionRoom room) =>
        (room.Find("Altar").GetComponent<MeshRenderer>()!.Enabled, room.Find("Idol").ActiveSelf);
}
