/*
 * Runs the same five checks over each gate listed in GateCases, which supplies the room, the slot,
 * the key, the travel and the pace. Placing the item stores the key at once, while the gate then
 * moves frame by frame with a loop sounding until its countdown ends. Because of that early key, a
 * room entered again or left halfway starts with the gate fully open and silent. The way beyond
 * becomes tappable when the movement is over.
 */
using System.Numerics;
using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The gates that open by one countdown once their item is placed, over the same cases.</summary>
public sealed class CountdownGateTests
{
    /// <summary>
    /// Allows for rounding that builds up over many small steps of movement.
    /// </summary>
    private const float Tolerance = 2e-3f;

    [Theory]
    [MemberData(nameof(GateCases.Names), MemberType = typeof(GateCases))]
    public void A_placed_item_opens_the_gate_at_its_pace_by_its_full_travel_and_then_the_way(string name)
    {
        var gateCase = GateCases.Get(name);
        using var room = new GateRoom(gateCase.Build);
        var gate = room.Part(GateCase.Gate);
        // Travel is measured from here, so both values are read before the item is placed.
        var (startPosition, startRotation) = (gate.Position, gate.Rotation);
        var step = gateCase.StepPerFrame(room.FrameStep);
        var frames = gateCase.FramesToOpen(room.FrameStep);

        Assert.True(room.PlaceItem(gateCase.SlotId));

        Assert.True(room.KeySet(gateCase.KeyId));
        Assert.Equal([GateCase.LoopClip], room.Played);
        Assert.True(Loop(room).IsPlaying);

        // Stops two frames short of the end, where the travel must still be exactly one step per
        // frame, the loop playing and the way shut. The three frames after it run one past the
        // expected end.
        room.Host.RunFrames(frames - 2);

        Assert.Equal((frames - 2) * step, gateCase.Travelled(gate, startPosition, startRotation), (frames - 2) * step * 1e-3f);
        Assert.False(room.Mover(GateCase.FarMover).IsTappable);
        Assert.True(Loop(room).IsPlaying);

        room.Host.RunFrames(3);

        Assert.True(room.Mover(GateCase.FarMover).IsTappable);
        Assert.False(Loop(room).IsPlaying);
        Assert.Equal([GateCase.LoopClip, .. gateCase.EndSounds], room.Played);
        // A countdown may overrun by part of a step before it stops, so up to one step beyond the
        // full travel is accepted, but no shortfall beyond the tolerance.
        Assert.InRange(gateCase.Travelled(gate, startPosition, startRotation), gateCase.Amount - Tolerance, gateCase.Amount + step + Tolerance);
        Assert.InRange(gateCase.OffOpen(gate, startPosition, startRotation), 0f, step + Tolerance);

        var (openPosition, openRotation) = (gate.Position, gate.Rotation);
        // A further second of frames shows that the gate really has stopped and does not creep on.
        room.Host.RunFrames(60);

        Assert.Equal((openPosition, openRotation), (gate.Position, gate.Rotation));
    }

    [Theory]
    [MemberData(nameof(GateCases.Names), MemberType = typeof(GateCases))]
    public void With_its_key_stored_the_room_starts_with_the_gate_open_in_silence_with_the_camera_still_and_an_item_changes_nothing(string name)
    {
        var gateCase = GateCases.Get(name);
        using var room = new GateRoom(gateCase.Build, solvedKeys: gateCase.KeyId);
        var gate = room.Part(GateCase.Gate);
        Assert.Equal(GateRoomKit.CameraStart, room.Camera.Transform.Position);
        Assert.False(room.Camera.movingCameraToNewMover || room.Camera.lockInput);

        // The gate has already been moved by the room's start, so it is compared with the position
        // and rotation it was built with.
        Assert.InRange(gateCase.OffOpen(gate, GateCases.GatePosition, GateRoomKit.PartRotation), 0f, 1e-3f);
        // Whether the mover behind can be tapped is the mover parent's call on the next walk, not the gate's.
        Assert.False(room.Mover(GateCase.FarMover).myCollider!.Enabled);
        // Not every gate has a holder object around its mover; where the case names one, it must
        // be active.
        if (gateCase.MoverHolder is { } holder)
        {
            Assert.True(room.Find(holder).ActiveSelf);
        }

        var (openPosition, openRotation) = (gate.Position, gate.Rotation);
        // The slot is used again although the key is stored. The 120 frames would show any
        // movement, sound or camera ride this set off.
        room.PlaceItem(gateCase.SlotId);
        room.Host.RunFrames(120);

        Assert.Empty(room.Played);
        Assert.Equal((openPosition, openRotation), (gate.Position, gate.Rotation));
        Assert.Equal(GateRoomKit.CameraStart, room.Camera.Transform.Position);
    }

    [Theory]
    [MemberData(nameof(GateCases.Names), MemberType = typeof(GateCases))]
    public void Leaving_while_the_gate_opens_and_coming_back_shows_it_fully_open(string name)
    {
        var gateCase = GateCases.Get(name);
        using var room = new GateRoom(gateCase.Build);
        room.PlaceItem(gateCase.SlotId);
        // Half the countdown leaves the gate visibly between shut and open, so the reload cannot
        // pass by finding it finished already.
        room.Host.RunFrames(gateCase.FramesToOpen(room.FrameStep) / 2);
        var heard = room.Played.Count;

        room.Reload();

        var gate = room.Part(GateCase.Gate);
        Assert.InRange(gateCase.OffOpen(gate, GateCases.GatePosition, GateRoomKit.PartRotation), 0f, 1e-3f);
        room.Host.RunFrames(30);
        // The loop was heard before the reload, so the check is that nothing is added, not that
        // the list is empty.
        Assert.Equal(heard, room.Played.Count);
    }

    [Theory]
    [MemberData(nameof(GateCases.Names), MemberType = typeof(GateCases))]
    public void A_second_item_after_the_gate_is_open_neither_moves_it_nor_sounds(string name)
    {
        var gateCase = GateCases.Get(name);
        using var room = new GateRoom(gateCase.Build);
        var gate = room.Part(GateCase.Gate);
        room.PlaceItem(gateCase.SlotId);
        room.Host.RunFrames(gateCase.FramesToOpen(room.FrameStep) + 2);
        // Position, rotation and sound count are noted together once the gate is at rest, and the
        // second item must leave the three of them unchanged.
        var (openPosition, openRotation, heard) = (gate.Position, gate.Rotation, room.Played.Count);

        room.PlaceItem(gateCase.SlotId);
        room.Host.RunFrames(60);

        Assert.Equal((openPosition, openRotation, heard), (gate.Position, gate.Rotation, room.Played.Count));
        Assert.False(Loop(room).IsPlaying);
        Assert.True(room.Mover(GateCase.FarMover).IsTappable);
    }

    [Theory]
    [MemberData(nameof(GateCases.Names), MemberType = typeof(GateCases))]
    public void A_press_is_no_message_for_an_item_gate(string name)
    {
        var gateCase = GateCases.Get(name);
        using var room = new GateRoom(gateCase.Build);
        var gate = room.Part(GateCase.Gate);

        // The result is false because no component in the room takes the press message; these
        // gates react to placed items.
        Assert.False(room.Press(1));
        // Runs as long as a full opening would take, so a gate wrongly started by the press would
        // be seen to move.
        room.Host.RunFrames(gateCase.FramesToOpen(room.FrameStep) + 2);

        Assert.Equal((GateCases.GatePosition, 0f), (gate.Position, Angles.Between(GateRoomKit.PartRotation, gate.Rotation)));
        Assert.False(room.KeySet(gateCase.KeyId));
        Assert.Empty(room.Played);
        Assert.False(room.Mover(GateCase.FarMover).IsTappable);
    }

    private static AudioSource Loop(GateRoom room) => room.Find(GateCase.Sounds).GetComponent<SoundPlayer>()!.mySource!;
}
