/*
 * Drives the cauldron puzzle through its item slots and checks the order it enforces: water first,
 * then fire, then the ring. Items are dropped on slots in the room built by CauldronRoom, and the
 * results are read from object tags, active flags, stored keys and the list of sounds played. The
 * remaining tests start or reload the room from stored keys, and send it an item report it must
 * ignore.
 */
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class CauldronGameTests
{
    /// <summary>
    /// Played entries are named after the sound player's object, followed by "loop" or the clip's
    /// index.
    /// </summary>
    private const string DripLoop = CauldronRoom.WaterSounds + " loop";
    private const string Pour = CauldronRoom.WaterSounds + " 0";
    private const string Crackle = CauldronRoom.FireSounds + " loop";

    [Fact]
    public void The_fire_is_refused_before_the_water_then_water_and_fire_in_turn_free_the_ring_for_the_taking()
    {
        using var room = new EventRoom(CauldronRoom.Build);
        Assert.Empty(room.Complaints);
        Assert.Equal([DripLoop], room.Played);
        Assert.False(room.Find(CauldronRoom.WaterInChute).ActiveSelf);

        // A refused drop must leave no trace: no stored key and no visible fire. The same item is
        // dropped again further down, so it must not be used up here either.
        Assert.False(room.DropItem(CauldronRoom.FireItem, CauldronRoom.Firewood));
        Assert.False(room.KeySet(CauldronGame.FirePuzzle));
        Assert.False(room.Find(CauldronRoom.Fire).ActiveSelf);

        Assert.True(room.DropItem(CauldronRoom.WaterItem, CauldronRoom.Chute));
        Assert.True(room.Find(CauldronRoom.WaterInChute).ActiveSelf);
        Assert.Equal(WaitingForObject.ObjectTag, room.Find(CauldronRoom.Firewood).Tag);
        Assert.Contains(Pour, room.Played);
        // Water alone does not free the ring. Its tag decides whether it can be picked up, and
        // that changes once the fire is lit.
        Assert.Equal("Untagged", room.Find(CauldronRoom.Ring).Tag);

        // The tinderbox was still in the bag after the refusal; now the firewood takes it.
        Assert.True(room.DropItem(CauldronRoom.FireItem, CauldronRoom.Firewood));
        Assert.True(room.Find(CauldronRoom.Fire).ActiveSelf);
        Assert.False(room.Find(CauldronRoom.WaterInCauldron).ActiveSelf);
        Assert.Equal(CollectableScript.ObjectTag, room.Find(CauldronRoom.Ring).Tag);
        Assert.Contains(Crackle, room.Played);

        room.Host.RunFrames(15);
        room.Host.Tap(CauldronRoom.Ring);
        room.Host.RunFrames(5);

        Assert.True(room.Holds(CauldronRoom.RingItem));
        Assert.True(room.KeySet(CauldronRoom.RingPickUp));
        Assert.Empty(room.Complaints);
    }

    /// <summary>
    /// The keys build up in the order of play. Fire without water is not listed, since the slot
    /// refuses that order.
    /// </summary>
    public static TheoryData<int[], bool, bool, bool> Restores => new()
    {
        // keys stored, water in the chute and firewood open, fire lit with the ring free
        { [], false, false, false },
        { [CauldronGame.WaterPuzzle], true, true, false },
        { [CauldronGame.WaterPuzzle, CauldronGame.FirePuzzle], true, true, true },
    };

    [Theory]
    [MemberData(nameof(Restores))]
    public void The_room_starts_with_what_its_slots_remember_and_only_the_loops_sounding(int[] keys, bool watered, bool fireSlotOpen, bool lit)
    {
        // The keys go into the store before the room is built, because the puzzle reads them at
        // its start.
        using var room = new EventRoom(CauldronRoom.Build, store: prefs =>
        {
            foreach (var key in keys)
            {
                prefs.SetInt(ProgressKeys.PuzzleID(key), 1);
            }
        });

        Assert.Equal(watered, room.Find(CauldronRoom.WaterInChute).ActiveSelf);
        // A filled firewood slot takes its own tag at its start, so it is open only while still empty.
        Assert.Equal(fireSlotOpen && !lit, room.Find(CauldronRoom.Firewood).CompareTag(WaitingForObject.ObjectTag));
        Assert.Equal(lit, room.Find(CauldronRoom.Fire).ActiveSelf);
        Assert.Equal(!lit, room.Find(CauldronRoom.WaterInCauldron).ActiveSelf);
        Assert.Equal(lit, room.Find(CauldronRoom.Ring).CompareTag(CollectableScript.ObjectTag));
        // Sorting makes the check independent of which loop starts first. In ordinal order "Fire
        // sounds" comes before "Water sounds", hence the crackle ahead of the drip. The pour clip
        // must be missing even when the water is restored.
        Assert.Equal(lit ? new[] { Crackle, DripLoop } : new[] { DripLoop }, room.Played.Order(StringComparer.Ordinal).ToArray());
        Assert.Empty(room.Complaints);
    }

    [Fact]
    public void After_a_reload_the_poured_water_keeps_the_firewood_open()
    {
        using var room = new EventRoom(CauldronRoom.Build);
        // The pour stores its key, and that key is what the reload has to turn back into an open
        // firewood slot.
        room.DropItem(CauldronRoom.WaterItem, CauldronRoom.Chute);

        room.Reload();

        Assert.True(room.Find(CauldronRoom.WaterInChute).ActiveSelf);
        Assert.True(room.DropItem(CauldronRoom.FireItem, CauldronRoom.Firewood));
        Assert.True(room.Find(CauldronRoom.Fire).ActiveSelf);
    }

    [Fact]
    public void A_report_from_any_other_slot_changes_nothing()
    {
        using var room = new EventRoom(CauldronRoom.Build);
        // The drip loop has sounded since the start, so the count is compared with this baseline
        // and not with zero.
        var heard = room.Played.Count;

        room.SendItem(21);
        room.Host.RunFrames(10);

        Assert.False(room.Find(CauldronRoom.WaterInChute).ActiveSelf);
        Assert.False(room.Find(CauldronRoom.Fire).ActiveSelf);
        Assert.Equal("Untagged", room.Find(CauldronRoom.Firewood).Tag);
        Assert.Equal(heard, room.Played.Count);
    }
}
