/*
 * Exercises the wheel puzzle in its blue and red forms. Holding a touch area slides a holder along
 * a rail, the beam behind the lens brightens as the holder nears its target, and within 0.05 of it
 * the puzzle locks on, stores its key and stops answering. Each test opens a GemWheelRoom, with or
 * without keys already stored, acts through HoldDown, Release or PlaceItem, and runs frames
 * between them. A hold lasts until Release, so the frames run in between decide how far the holder
 * goes.
 */
using System.Numerics;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Puzzles.Machines;

namespace Stonewake.Game.Tests.Puzzles.Light;

public sealed class TurningGemGameTests
{
    /// <summary>
    /// Shown at the bottom of the screen when the beam locks on; before that the bottom text is
    /// null.
    /// </summary>
    private const string BeamText = "The beam finds its mark!";

    /// <summary>
    /// Area 1 moves the holder towards positive x and area 0 towards negative x, the same for both
    /// colours; only the wheel's own turning differs between them.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1f)]
    [InlineData(false, 0, -1f)]
    [InlineData(true, 1, 1f)]
    [InlineData(true, 0, -1f)]
    public void Holding_a_touch_area_slides_the_holder_at_its_pace_and_lifting_the_finger_stops_it_at_once(bool red, int area, float way)
    {
        using var room = LightRooms.Open(GemWheelRoom.Build(red), GemWheelRoom.GemAndLens(red));
        var holder = room.Part(GemWheelRoom.Holder);
        var wheel = room.Part(GemWheelRoom.Wheel);

        GemWheelRoom.HoldDown(room, area);
        // The hold itself already moves the holder by one frame's step, so the count starts at one
        // and reaches 60 after the 59 frames below.
        var moved = 1;
        room.Host.RunFrames(59);
        moved += 59;

        var step = TurningGemGame.HolderSpeed * room.FrameStep;
        Assert.Equal(GemWheelRoom.HolderStart.X + (way * step * moved), holder.Position.X, 1e-4f);
        Assert.True(room.Find(GemWheelRoom.Highlight(area)).GetComponent<Stonewake.Engine.Rendering.MeshRenderer>()!.Enabled);
        // The wheel turns 40° a second: the blue one about the world's right axis against the hold, the red one about forward with it.
        var turned = Quaternion.CreateFromAxisAngle(red ? Vector3.UnitZ : Vector3.UnitX, (red ? way : -way) * 40f * room.FrameStep * moved * MathF.PI / 180f);
        Assert.Equal(0f, Angles.Between(turned, wheel.Rotation), 0.05f);
        // A whole second of holding logs the turning loop once, so it is started at the press and
        // not again on each frame.
        Assert.Equal([GemWheelRoom.WheelSounds + " loop"], room.Played);

        GemWheelRoom.Release(room);
        // Taken right after the release and compared again 30 frames later, so any coasting would
        // show. The check against 60 steps also shows that the release adds no step of its own.
        var released = holder.Position;
        room.Host.RunFrames(30);

        Assert.Equal(released, holder.Position);
        Assert.Equal(GemWheelRoom.HolderStart.X + (way * step * moved), released.X, 1e-4f);
        Assert.Equal(0, room.Puzzle<TurningGemGame>().pressingDownOnWheelDirection);
        Assert.False(room.Find(GemWheelRoom.Highlight(area)).GetComponent<Stonewake.Engine.Rendering.MeshRenderer>()!.Enabled);
        Assert.False(room.Find(GemWheelRoom.WheelSounds).GetComponent<Stonewake.Game.Audio.SoundPlayer>()!.mySource!.IsPlaying);
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void The_holder_stops_exactly_at_its_limit_however_long_the_wheel_is_held()
    {
        // Without the lens the beam cannot lock on, so the holder runs the whole rail.
        using var room = LightRooms.Open(GemWheelRoom.Build(red: false), TurningGemGame.BlueGem);
        var holder = room.Part(GemWheelRoom.Holder);

        GemWheelRoom.HoldDown(room, TurningGemGame.TurnLeftID);
        // Six seconds cover the way from the start to the left limit. The way back needs sixteen,
        // since it crosses the rail from one end to the other.
        room.Host.RunSeconds(6f);

        // An exact comparison: the holder must be set on the limit itself, not merely come to rest
        // within a step of it.
        Assert.Equal(GemWheelRoom.LeftLimitPosition, holder.Position);
        GemWheelRoom.Release(room);

        GemWheelRoom.HoldDown(room, TurningGemGame.TurnRightID);
        room.Host.RunSeconds(16f);

        Assert.Equal(GemWheelRoom.RightLimitPosition, holder.Position);
        // Even a run to the far end must not solve the puzzle while the lens is missing.
        Assert.False(room.Puzzle<TurningGemGame>().gameIsDone);
    }

    [Fact]
    public void One_unit_from_its_target_the_beam_after_the_lens_has_alpha_a_twentieth_and_it_locks_on_within_five_hundredths()
    {
        using var room = LightRooms.Open(GemWheelRoom.Build(red: false), GemWheelRoom.GemAndLens(red: false));
        var game = room.Puzzle<TurningGemGame>();
        var afterLens = GemWheelRoom.Line(room, GemWheelRoom.BeamAfterLens);
        var holder = room.Part(GemWheelRoom.Holder);

        // Alpha is 0.05 divided by the distance to the target. One unit away, where the holder
        // starts, that gives 0.05; at half a unit it gives 0.1, and at 0.05 it reaches the full 1.
        Assert.Equal(0.05f, afterLens.Color.A, 1e-6f);
        Assert.Equal(BeamLines.Blue.WithAlpha(0.05f), afterLens.Color);
        Assert.True(afterLens.Unlit);

        GemWheelRoom.HoldDown(room, TurningGemGame.TurnRightID);
        // Stops at the first frame within half a unit, which is usually a little less than half.
        // The expected alpha below is therefore worked out from the measured distance and not
        // written as 0.1.
        var halfway = room.Host.RunUntil(() => Vector3.Distance(holder.Position, GemWheelRoom.TargetPosition) <= 0.5f, 600);
        Assert.True(halfway);
        Assert.Equal(0.05f / Vector3.Distance(holder.Position, GemWheelRoom.TargetPosition), afterLens.Color.A, 1e-4f);
        Assert.False(game.gameIsDone);
        Assert.Null(LightRooms.BottomText(room));

        Assert.True(room.Host.RunUntil(() => game.gameIsDone, 600));
        var distance = Vector3.Distance(holder.Position, GemWheelRoom.TargetPosition);
        // The lock comes on the first frame at or under 0.05, so the holder can be at most one
        // step closer than that; the 1e-5 allows for rounding.
        Assert.InRange(distance, 0.05f - (TurningGemGame.HolderSpeed * room.FrameStep) - 1e-5f, 0.05f);
        Assert.Equal(1f, afterLens.Color.A);
        Assert.Equal(1, room.Key(TurningGemGame.BlueSolved));
        Assert.Equal(0, game.pressingDownOnWheelDirection);
        Assert.True(room.Find(GemWheelRoom.Glow).ActiveSelf);
        Assert.Equal(BeamText, LightRooms.BottomText(room));
        // No release has been sent yet, so it is the solving that turns the highlight off and sets
        // the pressed direction to zero.
        Assert.False(room.Find(GemWheelRoom.Highlight(TurningGemGame.TurnRightID)).GetComponent<Stonewake.Engine.Rendering.MeshRenderer>()!.Enabled);
        // The hum joins when the beam locks on. These two entries are the whole log, and the count
        // of 2 at the end shows that later presses add no sound.
        Assert.Equal([GemWheelRoom.WheelSounds + " loop", GemWheelRoom.HumSounds + " loop"], room.Played);

        // The finger still down, and pressed again: the wheel answers no more.
        var solvedAt = holder.Position;
        var wheel = room.Part(GemWheelRoom.Wheel).Rotation;
        room.Host.RunFrames(30);
        GemWheelRoom.Release(room);
        GemWheelRoom.HoldDown(room, TurningGemGame.TurnLeftID);
        room.Host.RunFrames(30);

        Assert.Equal(solvedAt, holder.Position);
        Assert.Equal(wheel, room.Part(GemWheelRoom.Wheel).Rotation);
        Assert.Equal(2, room.Played.Count);
        Assert.Empty(room.Warnings);
    }

    /// <summary>Whether a press on a touch area turns the wheel: within √2 only, and the red wheel only with its handle.</summary>
    [Theory]
    [InlineData(false, GemWheelRoom.Near, false, true)]
    [InlineData(false, GemWheelRoom.Far, false, false)]
    [InlineData(true, GemWheelRoom.Near, false, false)]
    [InlineData(true, GemWheelRoom.Near, true, true)]
    [InlineData(true, GemWheelRoom.Far, true, false)]
    public void The_touch_areas_answer_only_within_the_square_root_of_two_and_the_red_ones_only_once_the_handle_is_on(bool red, float wheelDistance, bool handle, bool answers)
    {
        // The blue wheel needs just its gem here. The red one is tried with and without its
        // handle, so that a refusal at the near distance can only come from the missing handle.
        int[] keys = red ? (handle ? [TurningGemGame.RedGem, TurningGemGame.RedHandle] : [TurningGemGame.RedGem]) : [TurningGemGame.BlueGem];
        using var room = LightRooms.Open(GemWheelRoom.Build(red, wheelDistance), keys);
        // The puzzle looks at the camera's distance at intervals, not on every frame, so this
        // second lets a look take place before the press.
        room.Host.RunSeconds(1f);

        GemWheelRoom.HoldDown(room, TurningGemGame.TurnRightID);
        room.Host.RunFrames(30);

        // One comparison serves both outcomes: the holder must have left its start when the areas
        // answer, and must stand exactly there when they do not.
        Assert.Equal(answers, room.Part(GemWheelRoom.Holder).Position != GemWheelRoom.HolderStart);
        Assert.Equal(answers ? 1 : 0, room.Puzzle<TurningGemGame>().pressingDownOnWheelDirection);
        // The wheel's collider goes off only for a red wheel with its handle on, and does so at
        // the far distance too; the blue wheel keeps its collider.
        Assert.Equal(red && handle, !room.Find(GemWheelRoom.Wheel).GetComponent<Stonewake.Engine.Physics.BoxCollider>()!.Enabled);
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void The_red_handle_placed_during_the_visit_frees_the_wheel_at_the_next_look_at_the_camera()
    {
        using var room = LightRooms.Open(GemWheelRoom.Build(red: true), TurningGemGame.RedGem);
        var game = room.Puzzle<TurningGemGame>();
        room.Host.RunSeconds(1f);
        // The threshold is zero while the red handle is missing. It is held as a squared distance,
        // so a reach of √2 corresponds to 2.
        Assert.Equal(0f, game.distancForTouchAresToActivate);

        room.PlaceItem(TurningGemGame.RedHandle);
        // Placing the handle is not enough by itself: the threshold is expected only after the
        // next look, so the wait is one tick and a small margin.
        room.Host.RunSeconds(TurningGemGame.DistanceTick + 0.05f);
        GemWheelRoom.HoldDown(room, TurningGemGame.TurnLeftID);
        room.Host.RunFrames(10);

        Assert.Equal(TurningGemGame.TouchAreaSquaredDistance, game.distancForTouchAresToActivate);
        Assert.False(room.Find(GemWheelRoom.Wheel).GetComponent<Stonewake.Engine.Physics.BoxCollider>()!.Enabled);
        // Left is towards smaller x, so any movement at all in the right direction is enough here.
        Assert.True(room.Part(GemWheelRoom.Holder).Position.X < GemWheelRoom.HolderStart.X);
    }

    [Theory]
    [InlineData(false, TurningGemGame.BlueLens, TurningGemGame.BlueGem)]
    [InlineData(true, TurningGemGame.RedLens, TurningGemGame.RedGem)]
    public void A_lens_placed_before_the_gem_draws_nothing_until_the_gem_is_in(bool red, int lens, int gem)
    {
        using var room = LightRooms.Open(GemWheelRoom.Build(red));
        var beam = GemWheelRoom.Line(room, GemWheelRoom.Beam);
        var afterLens = GemWheelRoom.Line(room, GemWheelRoom.BeamAfterLens);
        Assert.False(beam.Enabled || afterLens.Enabled);

        // The lens alone must leave both lines off, and the five frames give a per-frame update
        // the chance to switch one on by mistake.
        room.PlaceItem(lens);
        room.Host.RunFrames(5);
        Assert.False(beam.Enabled || afterLens.Enabled);

        room.PlaceItem(gem);

        // The beam leaves from the gem's place on the holder, moved by OffsetGem along z. The
        // holder has not been turned away from its start, so the point can be added up from
        // constants.
        var start = GemWheelRoom.HolderStart + GemWheelRoom.GemOnHolder + new Vector3(0f, 0f, GemWheelRoom.OffsetGem);
        Assert.True(beam.Enabled && afterLens.Enabled);
        Assert.Equal([start, room.Part(GemWheelRoom.Lens).Position], beam.Positions.ToArray());
        // The second line starts where the first one ends, at the lens, so the two read as one
        // beam that goes on to the exit.
        Assert.Equal([room.Part(GemWheelRoom.Lens).Position, room.Part(GemWheelRoom.Exit).Position], afterLens.Positions.ToArray());
        Assert.Equal(red ? BeamLines.Red : BeamLines.Blue, beam.Color);
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void A_gem_without_its_lens_shines_straight_to_the_exit_and_the_other_colour_s_items_change_nothing()
    {
        using var room = LightRooms.Open(GemWheelRoom.Build(red: false));
        var beam = GemWheelRoom.Line(room, GemWheelRoom.Beam);
        var afterLens = GemWheelRoom.Line(room, GemWheelRoom.BeamAfterLens);

        // Red items in a blue room must be passed over without a warning too, as the last check of
        // this test shows.
        foreach (var redItem in new[] { TurningGemGame.RedGem, TurningGemGame.RedLens, TurningGemGame.RedHandle })
        {
            room.PlaceItem(redItem);
        }
        Assert.False(beam.Enabled);
        Assert.False(room.Puzzle<TurningGemGame>().gemInPlace || room.Puzzle<TurningGemGame>().lenseInPlace);

        room.PlaceItem(TurningGemGame.BlueGem);

        Assert.True(beam.Enabled);
        Assert.False(afterLens.Enabled);
        // Index 1 is the beam's far end. Without a lens the first line runs to the exit by itself,
        // and the second stays off.
        Assert.Equal(room.Part(GemWheelRoom.Exit).Position, beam.Positions[1]);
        Assert.Empty(room.Warnings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_solved_wheel_is_found_on_target_with_its_beam_humming_and_no_turning_sound_and_the_camera_unmoved(bool red)
    {
        // No gem or lens is stored, so the flags checked below must follow from the solved key
        // alone. The red wheel also gets its handle, so that a missing handle cannot be the reason
        // it refuses to turn.
        int[] keys = red ? [TurningGemGame.RedSolved, TurningGemGame.RedHandle] : [TurningGemGame.BlueSolved];
        using var room = LightRooms.Open(GemWheelRoom.Build(red), keys);
        var game = room.Puzzle<TurningGemGame>();

        Assert.True(game.gameIsDone && game.gemInPlace && game.lenseInPlace);
        Assert.Equal(GemWheelRoom.TargetPosition, room.Part(GemWheelRoom.Holder).Position);
        Assert.Equal(1f, GemWheelRoom.Line(room, GemWheelRoom.BeamAfterLens).Color.A);
        Assert.True(room.Find(GemWheelRoom.Glow).ActiveSelf);
        // The wheel locks on again as the room starts, so its text is said again, as the room's texts expect.
        Assert.Equal(BeamText, LightRooms.BottomText(room));
        Assert.Equal([GemWheelRoom.HumSounds + " loop"], room.Played);

        // The second lets a look at the camera's distance take place, so that the press is turned
        // down because the puzzle is solved and not because it came too early.
        room.Host.RunSeconds(1f);
        GemWheelRoom.HoldDown(room, TurningGemGame.TurnLeftID);
        room.Host.RunFrames(30);

        Assert.Equal(GemWheelRoom.TargetPosition, room.Part(GemWheelRoom.Holder).Position);
        Assert.Equal(MachineRoomKit.CameraStart, room.Camera.Transform.Position);
        Assert.Single(room.Played);
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void The_holder_s_place_is_forgotten_when_the_room_is_left_unsolved()
    {
        using var room = LightRooms.Open(GemWheelRoom.Build(red: false), GemWheelRoom.GemAndLens(red: false));
        // Left leads away from the target, so the holder moves without any chance of locking on.
        GemWheelRoom.HoldDown(room, TurningGemGame.TurnLeftID);
        room.Host.RunSeconds(1f);
        GemWheelRoom.Release(room);
        Assert.NotEqual(GemWheelRoom.HolderStart, room.Part(GemWheelRoom.Holder).Position);

        room.Reload();

        Assert.Equal(GemWheelRoom.HolderStart, room.Part(GemWheelRoom.Holder).Position);
        Assert.False(room.Puzzle<TurningGemGame>().gameIsDone);
        // The stored gem and lens outlast the reload although the holder's place does not, so the
        // beam must be drawn again from the start position.
        Assert.True(GemWheelRoom.Line(room, GemWheelRoom.BeamAfterLens).Enabled);
    }
}
