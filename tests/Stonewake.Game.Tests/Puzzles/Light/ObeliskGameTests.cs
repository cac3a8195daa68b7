/*
 * Exercises the obelisk puzzle in the room made by ObeliskRoom.Build: items 10, 11 and 12 are
 * placed, frames are run, and beams, doors, sounds, the stored key and the camera are read back.
 * An item's number less ten is its stand, so item 11 lights beam 1. Numbers handed to
 * LightRooms.Open are already stored when the room starts, whereas PlaceItem acts during the
 * visit, and the two must lead to different sounds and door movement. Doors, beams and camera
 * advance only as the host runs frames.
 */
using System.Numerics;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Puzzles.Machines;

namespace Stonewake.Game.Tests.Puzzles.Light;

public sealed class ObeliskGameTests
{
    /// <summary>
    /// Reads 0 through room.Key until the third pyramid is placed and 1 from then on; handing it to
    /// LightRooms.Open makes the room start with its doors open.
    /// </summary>
    private const int DoorsOpen = ObeliskGame.PuzzleNumber;

    /// <summary>
    /// Three of the six possible orders, picked so that every pyramid comes first, second and last
    /// once.
    /// </summary>
    [Theory]
    [InlineData(10, 11, 12)]
    [InlineData(12, 10, 11)]
    [InlineData(11, 12, 10)]
    public void The_pyramids_light_their_beams_in_any_order_and_the_third_opens_the_doors_and_walks_the_camera(int first, int second, int third)
    {
        using var room = LightRooms.Open(ObeliskRoom.Build);
        var game = room.Puzzle<ObeliskGame>();

        room.PlaceItem(first);
        room.PlaceItem(second);
        room.Host.RunFrames(10);

        Assert.False(game.openDoors);
        Assert.Equal(0, room.Key(DoorsOpen));
        Assert.False(room.Find(ObeliskRoom.FinalThoughts).ActiveSelf || room.Find(ObeliskRoom.Portal).ActiveSelf);
        // The log keeps the order of playing: each placement gives the obelisk's own sound and
        // then the hum of that stand. That makes four entries for two pyramids, which the Skip(4)
        // further down relies on.
        Assert.Equal([ObeliskRoom.Obelisk + " own", ObeliskRoom.Hum(first - 10) + " loop", ObeliskRoom.Obelisk + " own", ObeliskRoom.Hum(second - 10) + " loop"], room.Played);
        for (var stand = 0; stand < 3; stand++)
        {
            Assert.Equal(stand == first - 10 || stand == second - 10, ObeliskRoom.BeamOf(room, stand).Enabled);
        }

        room.PlaceItem(third);

        Assert.True(game.openDoors);
        Assert.Equal(1, room.Key(DoorsOpen));
        Assert.True(room.Find(ObeliskRoom.FinalThoughts).ActiveSelf && room.Find(ObeliskRoom.Portal).ActiveSelf);
        // With the first four entries skipped, this is what the last pyramid alone sets off, in
        // order: its own two sounds, then the doors, the obelisk's sound 0 and the portal.
        Assert.Equal(
            [ObeliskRoom.Obelisk + " own", ObeliskRoom.Hum(third - 10) + " loop", ObeliskRoom.DoorSounds + " loop", ObeliskRoom.Obelisk + " 0", ObeliskRoom.PortalSounds + " loop"],
            room.Played.Skip(4).ToArray());
        Assert.True(room.Camera.lockInput);
        // The walk holds the input lock until it ends, so the camera's position is compared only
        // after the lock is released; 900 frames is the limit before the test fails.
        Assert.True(room.Host.RunUntil(() => !room.Camera.lockInput, 900));
        Assert.Equal(room.Find(ObeliskRoom.ByTheDoors + " pose").Transform.Position, room.Camera.Transform.Position);
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void The_doors_swing_135_degrees_at_ten_a_second_and_the_grinding_stops_when_they_are_open()
    {
        using var room = LightRooms.Open(ObeliskRoom.Build, 10, 11);
        var game = room.Puzzle<ObeliskGame>();
        room.PlaceItem(12);
        // Degrees turned in one frame. At ten degrees a second the full 135 take 13.5 seconds.
        var step = ObeliskGame.DoorDegreesPerSecond * room.FrameStep;
        var turned = 0f;

        // The grinding is checked before each frame, because the frame that finishes the doors
        // also clears openDoors and ends the loop. The bound of 2000 keeps the test from hanging
        // if the flag never clears.
        for (var frame = 0; game.openDoors && frame < 2000; frame++)
        {
            Assert.True(room.Find(ObeliskRoom.DoorSounds).GetComponent<Stonewake.Game.Audio.SoundPlayer>()!.mySource!.IsPlaying);
            room.Host.RunFrame();
            turned += step;
            Assert.Equal(0f, Angles.Between(ObeliskRoom.DoorTurned(turned), room.Part(ObeliskRoom.Door1).Rotation), 0.02f);
            Assert.Equal(room.Part(ObeliskRoom.Door1).LocalRotation, OtherDoor(room));
        }

        // The angle is added up in whole frames, so the last one may carry it past 135 by up to
        // one step; the extra thousandth takes in rounding from the many additions.
        Assert.InRange(turned, 135f, 135f + step + 1e-3f);
        Assert.False(room.Find(ObeliskRoom.DoorSounds).GetComponent<Stonewake.Game.Audio.SoundPlayer>()!.mySource!.IsPlaying);
        Assert.True(room.Find(ObeliskRoom.PortalSounds).GetComponent<Stonewake.Game.Audio.SoundPlayer>()!.mySource!.IsPlaying);
    }

    [Fact]
    public void Each_beam_runs_from_a_tenth_above_its_stand_to_the_eye_and_follows_a_stand_that_moves()
    {
        using var room = LightRooms.Open(ObeliskRoom.Build);
        room.PlaceItem(11);
        var beam = ObeliskRoom.BeamOf(room, 1);
        var stand = room.Part(ObeliskRoom.Stand(1));
        var eye = room.Part(ObeliskRoom.Eye).Position;

        Assert.True(beam.Enabled && beam.Unlit);
        Assert.Equal([stand.Position + new Vector3(0f, 0.1f, 0f), eye], beam.Positions.ToArray());

        // The eye stays put, so only the first point of the beam may change, and it does so when
        // the next frame runs.
        stand.Position += new Vector3(0.3f, 0.2f, 0f);
        room.Host.RunFrame();

        Assert.Equal([stand.Position + new Vector3(0f, 0.1f, 0f), eye], beam.Positions.ToArray());
    }

    [Fact]
    public void A_pyramid_reported_twice_and_a_slot_that_is_no_stand_change_nothing()
    {
        using var room = LightRooms.Open(ObeliskRoom.Build);

        // The first placement is a real one and accounts for both sounds. The repeat must add
        // none, and item 9 would be stand -1, outside 0 to 2; together the two may log only one
        // warning.
        room.PlaceItem(10);
        room.PlaceItem(10);
        room.PlaceItem(9);

        Assert.Equal([ObeliskRoom.Obelisk + " own", ObeliskRoom.Hum(0) + " loop"], room.Played);
        Assert.Equal(0, room.Key(DoorsOpen));
        Assert.False(room.Puzzle<ObeliskGame>().openDoors);
        Assert.Single(room.Warnings);
    }

    [Fact]
    public void Stands_found_with_their_pyramids_hum_and_shine_and_open_doors_are_found_open_without_their_grinding_or_a_walk()
    {
        // Restored pyramids only hum: the obelisk's own sound, which goes with a placement, is
        // missing from the log. Stand 1 stays dark because 11 was not stored.
        using var partly = LightRooms.Open(ObeliskRoom.Build, 10, 12);
        Assert.Equal([ObeliskRoom.Hum(0) + " loop", ObeliskRoom.Hum(2) + " loop"], partly.Played);
        Assert.Equal((true, false, true), (ObeliskRoom.BeamOf(partly, 0).Enabled, ObeliskRoom.BeamOf(partly, 1).Enabled, ObeliskRoom.BeamOf(partly, 2).Enabled));
        Assert.Equal(ObeliskRoom.DoorTurned(0f), partly.Part(ObeliskRoom.Door1).Rotation);
        Assert.False(partly.Find(ObeliskRoom.FinalThoughts).ActiveSelf);

        using var open = LightRooms.Open(ObeliskRoom.Build, 10, 11, 12, DoorsOpen);
        // Two seconds would be enough for doors that were still turning to move 20 degrees, or for
        // a camera walk to leave the start, so the checks below would notice either.
        open.Host.RunSeconds(2f);

        Assert.False(open.Puzzle<ObeliskGame>().openDoors);
        Assert.Equal(0f, Angles.Between(ObeliskRoom.DoorTurned(135f), open.Part(ObeliskRoom.Door1).Rotation), 1e-3f);
        Assert.Equal(0f, Angles.Between(ObeliskRoom.DoorTurned(135f), open.Part(ObeliskRoom.Door2).Rotation), 1e-3f);
        Assert.True(open.Find(ObeliskRoom.FinalThoughts).ActiveSelf && open.Find(ObeliskRoom.Portal).ActiveSelf);
        Assert.Equal([ObeliskRoom.Hum(0) + " loop", ObeliskRoom.Hum(1) + " loop", ObeliskRoom.Hum(2) + " loop", ObeliskRoom.PortalSounds + " loop"], open.Played);
        Assert.Equal(MachineRoomKit.CameraStart, open.Camera.Transform.Position);
        Assert.Empty(open.Warnings);
    }

    /// <summary>
    /// Compared with door 1 after every frame and without tolerance, so the two doors must turn by
    /// the very same amounts.
    /// </summary>
    private static Quaternion OtherDoor(MachineRoom room) => room.Part(ObeliskRoom.Door2).LocalRotation;
}
