/*
 * Tests the crane: placing the counterweight sinks the cradle and raises the ring with its chest,
 * and taking it back reverses both. Most tests change the crane through PlaceItem, TakeItem, Tap
 * or Press, run frames, and compare positions, tags, saved keys, ropes and sounds with the
 * constants in CraneRoom. Solved keys passed to the room stand for progress made earlier, so the
 * crane must take up that state at once and silently. The chest can be tapped only once the ring
 * has been at the top, which several tests approach from different sides.
 */
using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles.Machines;

public sealed class KranGameTests
{
    /// <summary>
    /// The number is both the item that is placed and the key that records it: 1 while the weight
    /// hangs there, 0 after it is taken back.
    /// </summary>
    private const int CounterweightKey = 3;
    /// <summary>
    /// Matches the crane's default id, under which it saves the taken chest, so it holds only for
    /// rooms built without an id of their own.
    /// </summary>
    private const int ChestTakenKey = 4;
    private const int ChestUnlockedKey = 5;

    /// <summary>Frames of the cradle's 2.7 m at 0.25 m a second.</summary>
    private const int TravelFrames = 648;

    [Fact]
    public void The_counterweight_sinks_the_cradle_and_lifts_the_ring_at_its_pace_so_both_arrive_in_the_same_frame()
    {
        using var room = new MachineRoom(CraneRoom.Build);
        var crane = room.Puzzle<KranGame>();
        var ring = room.Part(CraneRoom.Ring);
        var cradle = room.Part(CraneRoom.Cradle);
        // Taken before the start, so the cogs' turns are measured from however they first stood.
        var (small, large) = (room.Part(CraneRoom.SmallCog).Rotation, room.Part(CraneRoom.LargeCog).Rotation);

        Assert.True(room.PlaceItem(CounterweightKey));

        Assert.Equal([CraneRoom.Loop], room.Played);
        // The ring's speed is a share of the cradle's: 2 / 2.7, about 0.741. After one second the
        // cradle is 0.25 m down and the ring about 0.185 m up.
        Assert.Equal(CraneRoom.RingTravel / CraneRoom.CradleTravel, crane.kranRingSpeed, 1e-5f);
        room.Host.RunFrames(60);
        // One second in: the cradle has sunk 0.25 m, the ring risen in proportion, the cogs turned 80° and 40° back.
        Assert.Equal(CraneRoom.CradleHigh.Y - 0.25f, cradle.Position.Y, 1e-4f);
        Assert.Equal(CraneRoom.RingLow.Y + (0.25f * CraneRoom.RingTravel / CraneRoom.CradleTravel), ring.Position.Y, 1e-4f);
        // The turn stands on the right of the product, so it is about the cog's own Y axis and not
        // the world's.
        Assert.Equal(0f, Angles.Between(small * Turn(80f), room.Part(CraneRoom.SmallCog).Rotation), 0.01f);
        Assert.Equal(0f, Angles.Between(large * Turn(-40f), room.Part(CraneRoom.LargeCog).Rotation), 0.01f);
        Assert.Equal(SceneObject.Untagged, room.Find(CraneRoom.Chest).Tag);

        int? cradleArrived = null;
        int? ringArrived = null;
        // Sixty frames have already run, so counting goes on from 61 and ends a little past the
        // expected arrival.
        for (var frame = 61; frame <= TravelFrames + 5; frame++)
        {
            room.Host.RunFrame();
            // Keeps the first frame in which the cradle stands exactly on its stop; until then
            // null is assigned again. A cradle that stopped just short or ran past would never be
            // recorded.
            cradleArrived ??= cradle.Position == CraneRoom.CradleLow ? frame : null;
            ringArrived ??= ring.Position == CraneRoom.RingHigh ? frame : null;
        }

        Assert.NotNull(cradleArrived);
        // One frame either way allows for rounding in the summed steps, but the comparison with
        // the ring below allows none.
        Assert.InRange(cradleArrived.Value, TravelFrames - 1, TravelFrames + 1);
        Assert.Equal(cradleArrived, ringArrived);
        Assert.False(crane.moveAndSpinKranObjects);
        Assert.False(Loop(room).IsPlaying);
        Assert.Equal(CameraController_L1.InteractableTag, room.Find(CraneRoom.Chest).Tag);
        // The ropes hang from where the ring and the cradle stopped.
        Assert.Equal([CraneRoom.Corner(room, 1), CraneRoom.RingHigh, CraneRoom.Corner(room, 2)], Rope(room, CraneRoom.SmallRope1).Points);
        // Point 0 of the main rope is its moving end, at the ring, whereas the cradle's rope has
        // its moving end at point 1.
        Assert.Equal(room.Part(CraneRoom.RingRopeEnd).Position, Rope(room, CraneRoom.MainRope).Points[0]);
        Assert.Equal(room.Part(CraneRoom.CradleRopeEnd).Position, Rope(room, CraneRoom.CradleRope).Points[1]);
        Assert.Empty(room.Warnings);
    }

    /// <summary>
    /// Starting with the key solved puts the ring at the top, so the chest is already within reach,
    /// and lowering the ring must not take that away.
    /// </summary>
    [Fact]
    public void Taking_the_counterweight_back_writes_its_key_0_and_lowers_the_ring_while_the_chest_stays_tappable()
    {
        using var room = new MachineRoom(CraneRoom.Build, solvedKeys: [CounterweightKey]);
        var ring = room.Part(CraneRoom.Ring);
        var cradle = room.Part(CraneRoom.Cradle);

        Assert.True(room.TakeItem());

        Assert.Equal(0, room.Key(CounterweightKey));
        Assert.Equal([CraneRoom.Loop], room.Played);
        Assert.True(room.Host.RunUntil(() => !room.Puzzle<KranGame>().moveAndSpinKranObjects, maxFrames: TravelFrames + 5));
        Assert.Equal((CraneRoom.RingLow, CraneRoom.CradleHigh), (ring.Position, cradle.Position));
        Assert.False(Loop(room).IsPlaying);
        Assert.Equal(CameraController_L1.InteractableTag, room.Find(CraneRoom.Chest).Tag);
    }

    [Fact]
    public void A_counterweight_taken_back_halfway_up_turns_the_crane_round_and_both_ends_still_arrive_together()
    {
        using var room = new MachineRoom(CraneRoom.Build);
        room.PlaceItem(CounterweightKey);
        // After 200 of 648 frames the cradle is about 0.83 m down and the ring about 0.62 m up.
        // The way back takes about as long, well within the limit below.
        room.Host.RunFrames(200);

        room.TakeItem();
        Assert.True(room.Host.RunUntil(() => !room.Puzzle<KranGame>().moveAndSpinKranObjects, maxFrames: TravelFrames));

        Assert.Equal((CraneRoom.RingLow, CraneRoom.CradleHigh), (room.Part(CraneRoom.Ring).Position, room.Part(CraneRoom.Cradle).Position));
        // It never got to the top, so the chest was never within reach.
        Assert.Equal(SceneObject.Untagged, room.Find(CraneRoom.Chest).Tag);
    }

    /// <summary>
    /// Follows the chest through its whole course: out of reach, lifted, taken to the ground,
    /// unlocked, and then reported again.
    /// </summary>
    [Fact]
    public void The_hanging_chest_answers_no_tap_until_it_has_been_lifted_then_comes_down_beside_the_crane_once()
    {
        using var room = new MachineRoom(CraneRoom.Build);
        var chest = room.Find(CraneRoom.Chest);

        // The chest has no interactable tag yet, so the tap must change neither the chest, its key
        // nor the mover.
        room.Tap(CraneRoom.Chest);
        room.Host.RunFrames(5);

        Assert.True(chest.ActiveSelf);
        Assert.Equal(0, room.Key(ChestTakenKey));
        Assert.False(room.Mover(CraneRoom.ChestMover).IsTappable);

        room.PlaceItem(CounterweightKey);
        room.Host.RunFrames(TravelFrames + 2);
        room.Tap(CraneRoom.Chest);

        Assert.False(chest.ActiveSelf);
        Assert.True(room.Find(CraneRoom.GroundChest).ActiveSelf);
        Assert.True(room.Find(CraneRoom.LockedLid).ActiveSelf);
        Assert.False(room.Find(CraneRoom.OpenLid).ActiveSelf);
        Assert.Equal(1, room.Key(ChestTakenKey));
        Assert.True(room.Mover(CraneRoom.ChestMover).IsTappable);
        Assert.False(Rope(room, CraneRoom.SmallRope1).Enabled || Rope(room, CraneRoom.SmallRope2).Enabled);
        // Only the small ropes that held the chest disappear; the main rope still carries the
        // ring.
        Assert.True(Rope(room, CraneRoom.MainRope).Enabled);

        // The sun key opens the lid; a report of the chest after that leaves the lid open.
        room.PlaceItem(ChestUnlockedKey);
        // The hanging chest is hidden by now, so its id is sent directly. Handling it as a first
        // taking would show the locked lid again.
        room.Press(CraneRoom.ChestPartId);

        Assert.False(room.Find(CraneRoom.LockedLid).ActiveSelf);
        Assert.True(room.Find(CraneRoom.OpenLid).ActiveSelf);
        Assert.Empty(room.Warnings);
    }

    /// <summary>
    /// The rows are a fresh crane, one that is raised, one raised with the chest taken, and one
    /// whose weight was taken back after the chest was unlocked. The last shows that the crane's
    /// height and the chest's state are restored independently.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false, false, false)]
    [InlineData(new[] { CounterweightKey }, true, false, false)]
    [InlineData(new[] { CounterweightKey, ChestTakenKey }, true, true, false)]
    [InlineData(new[] { ChestTakenKey, ChestUnlockedKey }, false, true, true)]
    public void The_room_starts_with_the_crane_as_its_keys_left_it_in_silence_with_the_camera_still(int[] keys, bool up, bool taken, bool unlocked)
    {
        using var room = new MachineRoom(CraneRoom.Build, solvedKeys: keys);
        // Half a second would move the cradle 0.125 m, so a crane that travelled to its saved
        // place instead of starting there would be caught.
        room.Host.RunFrames(30);

        Assert.Equal(up ? CraneRoom.RingHigh : CraneRoom.RingLow, room.Part(CraneRoom.Ring).Position);
        Assert.Equal(up ? CraneRoom.CradleLow : CraneRoom.CradleHigh, room.Part(CraneRoom.Cradle).Position);
        Assert.Equal(up ? CameraController_L1.InteractableTag : SceneObject.Untagged, room.Find(CraneRoom.Chest).Tag);
        Assert.Equal(!taken, room.Find(CraneRoom.Chest).ActiveSelf);
        Assert.Equal(taken, room.Find(CraneRoom.GroundChest).ActiveSelf);
        // ActiveSelf is the lid's own flag, so it is true even in the rows where the chest on the
        // ground is hidden.
        Assert.Equal(!unlocked, room.Find(CraneRoom.LockedLid).ActiveSelf);
        Assert.Equal(unlocked, room.Find(CraneRoom.OpenLid).ActiveSelf);
        Assert.Equal(!taken, Rope(room, CraneRoom.SmallRope1).Enabled);
        Assert.Empty(room.Played);
        Assert.Equal(MachineRoomKit.CameraStart, room.Camera.Transform.Position);
        Assert.False(room.Camera.lockInput);
        Assert.Empty(room.Warnings);
    }

    /// <summary>
    /// With id 9 the taken chest must be saved in key 9, and the default crane's key 4 must stay 0,
    /// so two cranes do not share one chest.
    /// </summary>
    [Fact]
    public void The_crane_keeps_the_chest_under_its_own_id()
    {
        using var room = new MachineRoom(scene => CraneRoom.Build(scene, craneId: 9), solvedKeys: [CounterweightKey]);

        room.Press(CraneRoom.ChestPartId);

        Assert.Equal((1, 0), (room.Key(9), room.Key(ChestTakenKey)));
    }

    [Fact]
    public void An_item_the_crane_does_not_know_moves_nothing_and_makes_no_sound()
    {
        using var room = new MachineRoom(CraneRoom.Build);

        // Any number other than the crane's own keys would do; one second is enough for a started
        // crane to show movement.
        room.PlaceItem(7);
        room.Host.RunFrames(60);

        Assert.Equal((CraneRoom.RingLow, CraneRoom.CradleHigh), (room.Part(CraneRoom.Ring).Position, room.Part(CraneRoom.Cradle).Position));
        Assert.False(room.Puzzle<KranGame>().moveAndSpinKranObjects);
        Assert.Empty(room.Played);
    }

    /// <summary>
    /// A turn about the Y axis, converted from degrees to the radians the quaternion needs; a
    /// negative angle turns the other way.
    /// </summary>
    private static Quaternion Turn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>
    /// Gives the recorded rope, whose points and enabled flag the tests read; the name must belong
    /// to an object with a RecordingLine.
    /// </summary>
    private static RecordingLine Rope(MachineRoom room, string name) => room.Find(name).GetComponent<RecordingLine>()!;

    /// <summary>
    /// The audio source that plays the crane's loop, used to check that the sound ends when the
    /// movement does.
    /// </summary>
    private static Stonewake.Engine.Audio.AudioSource Loop(MachineRoom room) =>
        room.Find(CraneRoom.Sounds).GetComponent<Stonewake.Game.Audio.SoundPlayer>()!.mySource!;
}
