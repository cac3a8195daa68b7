using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Puzzles.Machines;
using Stonewake.Game.Tests.Support;
using Xunit.Abstractions;

namespace Stonewake.Game.Tests.Puzzles.Light;

[Collection(AllocationMeasurements.Name)]
public sealed class LightAllocationTests(ITestOutputHelper output)
{
    /// <summary>
    /// The balls' work allocates nothing: dropping, bouncing, hiding, the bricks' knocks through the sound
    /// player. The same run (the physics repeats itself) is measured with effects off and on, so a sound that
    /// cost something (the audio layer hands finished voices out again) would show as the difference.
    /// </summary>
    [Fact]
    public void Balls_in_flight_bouncing_lost_and_dropped_again_allocate_nothing_per_frame()
    {
        var silent = RunBalls(effectsOn: false);
        var heard = RunBalls(effectsOn: true);
        output.WriteLine($"20 s of balls in flight: {silent.Allocated} B with effects off ({silent.Library} B inside the physics library's steps), "
            + $"{heard.Allocated} B with effects on for {heard.Sounds} bounce sounds");

        Assert.Equal(heard.Drops, silent.Drops);
        Assert.True(silent.Drops >= 25, $"only {silent.Drops} drops while measured");
        Assert.True(heard.Sounds > 40, $"only {heard.Sounds} bounces were heard");
        Assert.Equal((0L, 0L), (silent.Allocated, heard.Allocated));
    }

    private static (long Allocated, long Library, int Drops, int Sounds) RunBalls(bool effectsOn)
    {
        using var room = LightRooms.Open(BallMachineRoom.Build());
        var world = (JitterBodies)room.Host.Runtime.Physics.Bodies;
        var balls = new SceneObject[BallMachineRoom.Balls];
        var shown = new bool[BallMachineRoom.Balls];
        for (var i = 0; i < balls.Length; i++)
        {
            balls[i] = room.Find(BallMachineRoom.Ball(i));
        }
        room.Prefs.SetInt(ProgressKeys.SFXOn, effectsOn ? 1 : 0);
        // The bricks as built lead every ball out of the machine, so the balls keep dropping and nothing solves.
        room.Press(2);
        // Warm-up: every ball has been dropped, has struck both bricks and the walls, been lost and dropped again.
        room.Host.RunSeconds(30f);
        var played = room.Played.Count;
        var library = world.LibraryStepBytes;
        var drops = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 20 * 60; frame++)
        {
            room.Host.RunFrame();
            for (var i = 0; i < balls.Length; i++)
            {
                var now = balls[i].ActiveSelf;
                drops += now && !shown[i] ? 1 : 0;
                shown[i] = now;
            }
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(room.Puzzle<BouncingBallScript>().gameIsDone);
        return (allocated, world.LibraryStepBytes - library, drops, room.Played.Count - played);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wheel_held_down_with_its_beam_redrawn_allocates_nothing_per_frame(bool red)
    {
        using var room = LightRooms.Open(GemWheelRoom.Build(red), GemWheelRoom.GemAndLens(red));
        GemWheelRoom.HoldDown(room, TurningGemGame.TurnLeftID);
        room.Host.RunFrames(5);

        var allocated = Measure(() => room.Host.RunFrames(60));

        Assert.Equal(-1, room.Puzzle<TurningGemGame>().pressingDownOnWheelDirection);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_obelisk_s_doors_opening_and_its_beams_following_allocate_nothing_per_frame()
    {
        using var room = LightRooms.Open(ObeliskRoom.Build, 10, 11);
        room.PlaceItem(12);
        room.Host.RunFrames(5);

        var allocated = Measure(() => room.Host.RunFrames(120));

        Assert.True(room.Puzzle<ObeliskGame>().openDoors);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_vase_sinking_and_the_cupboard_swinging_allocate_nothing_per_frame()
    {
        using var room = LightRooms.Open(BallMachineRoom.Build());
        room.Puzzle<BouncingBallScript>().forceSolve();
        room.Host.RunFrames(5);

        var sinking = Measure(() => room.Host.RunFrames(40));
        room.Host.RunSeconds(0.5f);
        var swinging = Measure(() => room.Host.RunFrames(60));

        Assert.True(room.Puzzle<BouncingBallScript>().openSkap);
        Assert.Equal((0L, 0L), (sinking, swinging));
    }

    private static long Measure(Action frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
