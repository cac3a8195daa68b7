/*
 * Tests StreakTrail on an orb that a small Mover carries along +x, by running time and reading the
 * points of its LineRenderer. The points run from the oldest at index 0 to the newest at the orb
 * itself, so last minus first along x is the tail's length. Build ties the line, the mover and the
 * trail together on one object.
 */
using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class StreakTrailTests
{
    private const string Orb = "Orb";
    private const float Speed = 6f;
    private const float Seconds = 0.5f;

    [Fact]
    public void A_moving_object_draws_a_tail_as_long_as_it_went_in_the_trail_seconds_ending_on_itself()
    {
        using var room = new GateRoom(Build);
        // Twice the trail's half second, so the tail has reached its full length and the oldest
        // points have already dropped off.
        room.Host.RunSeconds(1f);
        var line = Line(room);

        Assert.True(room.Find(Orb).GetComponent<StreakTrail>()!.IsShowing);
        Assert.Equal(room.Part(Orb).Position, line.Positions[^1]);
        var length = line.Positions[^1].X - line.Positions[0].X;
        // 6 units a second for 0.5 seconds makes 3 units; the margin allows for points that come
        // and go by whole frames.
        Assert.InRange(length, (Speed * Seconds) - 0.15f, (Speed * Seconds) + 0.15f);
    }

    [Fact]
    public void Once_the_object_stops_its_tail_shortens_and_goes_out_within_the_trail_seconds()
    {
        using var room = new GateRoom(Build);
        room.Host.RunSeconds(1f);
        // Only the movement stops; the trail keeps running, so its old points go on ageing.
        room.Find(Orb).GetComponent<Mover>()!.Enabled = false;

        room.Host.RunSeconds(Seconds * 0.5f);
        Assert.True(room.Find(Orb).GetComponent<StreakTrail>()!.IsShowing);
        // Half the trail's time leaves about 1.5 of the 3 units, inside the upper bound of 1.8.
        Assert.InRange(Line(room).Positions[^1].X - Line(room).Positions[0].X, 0.1f, Speed * Seconds * 0.6f);

        room.Host.RunSeconds((Seconds * 0.5f) + 0.05f);
        Assert.False(room.Find(Orb).GetComponent<StreakTrail>()!.IsShowing);
    }

    [Fact]
    public void An_object_put_somewhere_new_and_cleared_does_not_streak_across_the_jump()
    {
        using var room = new GateRoom(Build);
        room.Host.RunSeconds(0.5f);
        var trail = room.Find(Orb).GetComponent<StreakTrail>()!;

        room.Part(Orb).Position = new Vector3(0f, 10f, 5f);
        // Clearing has to follow the move, so that the trail starts afresh from the new place.
        trail.Clear();
        room.Host.RunFrames(3);

        foreach (var point in Line(room).Positions)
        {
            // The orb began at y = 2 and the mover changes only x, so a point left from before the
            // jump would show up here.
            Assert.Equal(10f, point.Y);
        }
    }

    private static LineRenderer Line(GateRoom room) => room.Find(Orb).GetComponent<LineRenderer>()!;

    private static void Build(Scene scene)
    {
        var orb = scene.CreateObject(Orb, new Vector3(-3f, 2f, 5f));
        var line = orb.AddComponent<LineRenderer>();
        orb.AddComponent<Mover>();
        orb.AddComponent<StreakTrail>(t =>
        {
            t.line = line;
            t.seconds = Seconds;
        });
    }

    /// <summary>Carries its object along +x at a steady pace.</summary>
    private sealed class Mover : Component
    {
        /// <summary>
        /// Scaling by the frame's time keeps the pace at Speed units a second whatever the frame
        /// rate.
        /// </summary>
        protected override void OnUpdate() => Transform.Position += Vector3.UnitX * (Speed * Time.DeltaTime);
    }
}
