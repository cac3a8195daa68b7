/*
 * Checks how ScriptedBody takes a blast and how it falls. The blast tests place a body near a
 * centre at the origin, push it once and read its velocity without running further frames. The
 * last test lets time run while the body is held, then released, and finally at rest.
 */
using System.Numerics;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class ScriptedBodyTests
{
    private const string Body = "Body";

    /// <summary>
    /// Speed is force times falloff times PushSeconds over mass, with falloff 1 - distance / 3: 0.5
    /// at 1.5 units, 0.25 at 2.25 and 0 from 3 outwards. A body right at the centre has no
    /// direction away from it, so it goes straight up at full strength.
    /// </summary>
    public static TheoryData<Vector3, float, Vector3> Blasts => new()
    {
        // where the body is (the blast is at the origin, radius 3, no lift), the speed it gets, its way
        { new Vector3(1.5f, 0f, 0f), 18000f * 0.5f * ScriptedBody.PushSeconds / 40f, Vector3.UnitX },
        { new Vector3(0f, 0f, -2.25f), 18000f * 0.25f * ScriptedBody.PushSeconds / 40f, -Vector3.UnitZ },
        { new Vector3(0f, 0f, 3f), 0f, Vector3.Zero },
        { new Vector3(4f, 0f, 0f), 0f, Vector3.Zero },
        { Vector3.Zero, 18000f * ScriptedBody.PushSeconds / 40f, Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void A_blast_pushes_away_from_its_centre_weaker_with_distance_and_not_at_all_past_its_radius(Vector3 position, float speed, Vector3 way)
    {
        using var room = new GateRoom(scene => scene.CreateObject(Body, position).AddComponent<ScriptedBody>(b => b.mass = 40f));
        var body = room.Find(Body).GetComponent<ScriptedBody>()!;

        body.AddExplosionForce(18000f, Vector3.Zero, 3f, 0f);

        Assert.Equal(speed, body.velocity.Length(), 3);
        // A zero velocity has no direction; normalising it would give NaN components.
        if (speed > 0f)
        {
            Assert.Equal(way, Vector3.Normalize(body.velocity));
        }
    }

    [Fact]
    public void A_lower_blast_centre_throws_upwards_as_well()
    {
        using var room = new GateRoom(scene => scene.CreateObject(Body, new Vector3(1f, 0f, 0f)).AddComponent<ScriptedBody>());
        var body = room.Find(Body).GetComponent<ScriptedBody>()!;

        body.AddExplosionForce(100f, Vector3.Zero, 3f, 0.5f);

        Assert.True(body.velocity.Y > 0f && body.velocity.X > 0f);
        // Lowering the centre by 0.5 makes the way out (1, 0.5, 0), hence a rise of 0.5 for each
        // unit sideways.
        Assert.Equal(0.5f, body.velocity.Y / body.velocity.X, 3);
    }

    [Fact]
    public void A_held_body_stays_and_a_released_one_falls_bounces_and_comes_to_rest_on_its_floor()
    {
        using var room = new GateRoom(scene => scene.CreateObject(Body, new Vector3(0f, 3f, 0f)).AddComponent<ScriptedBody>(b => b.floorHeight = 0.5f));
        var body = room.Find(Body).GetComponent<ScriptedBody>()!;
        room.Host.RunSeconds(1f);
        Assert.Equal(new Vector3(0f, 3f, 0f), body.Transform.Position);

        // The test has not touched isKinematic before this, so a body starts out held.
        body.isKinematic = false;
        body.velocity = new Vector3(2f, 0f, 0f);
        room.Host.RunSeconds(0.5f);
        // A free fall of half a second, less at most one frame's worth of its speed for the stepping.
        var fallen = 3f - (0.5f * ScriptedBody.Gravity * 0.25f);
        Assert.InRange(body.Transform.Position.Y, fallen - (ScriptedBody.Gravity * 0.5f / 60f), fallen);
        Assert.Equal(1f, body.Transform.Position.X, 2);

        // Updated only while the body rises, so the start at height 3 is left out; without any
        // bounce it stays 0 and the lower bound below fails.
        var highest = 0f;
        room.Host.RunUntil(() =>
        {
            if (body.Transform.Position.Y > 0.5f && body.velocity.Y > 0f)
            {
                highest = Math.Max(highest, body.Transform.Position.Y);
            }
            return body.IsResting;
        }, maxFrames: 600);

        Assert.True(body.IsResting);
        Assert.Equal(0.5f, body.Transform.Position.Y);
        Assert.InRange(highest, 0.5f, 1.2f);
        var resting = body.Transform.Position;
        room.Host.RunSeconds(1f);
        Assert.Equal(resting, body.Transform.Position);
    }
}
