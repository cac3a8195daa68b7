/*
 * Checks that WaterRipples drops rings on given stretches of water, spreads and fades them, and
 * repeats the same drops for the same seed. The Room helper builds a holder with three line
 * renderers and hands them to the component along with two areas. The tests see a drop only
 * through its ring: a ring that goes from hidden to visible is a new drop. They therefore remember
 * the previous frame's state of a ring and compare it with the current one.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Effects;

namespace Stonewake.Game.Tests.Effects;

public sealed class WaterRipplesTests
{
    private const float Surface = -0.28f;
    /// <summary>
    /// An area is packed as lowest x, lowest z, highest x, highest z, as Within reads it: this one
    /// spans x −4 to −1 and z −10 to −6.
    /// </summary>
    private static readonly Vector4 Pool = new(-4f, -10f, -1f, -6f);
    private static readonly Vector4 Channel = new(2f, -30f, 3f, -20f);

    [Fact]
    public void Each_ring_falls_on_its_stretches_of_water_widens_as_it_fades_and_rests_before_the_next_drop()
    {
        using var room = Room(seed: 5);
        var ripples = room.Get<WaterRipples>("Ripples");
        var seenAt = new List<Vector2>();
        var lastRadius = new float[ripples.rings.Length];
        var lastAlpha = new float[ripples.rings.Length];
        var shown = new bool[ripples.rings.Length];
        var drops = 0;
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            room.Host.RunFrame();
            for (var i = 0; i < ripples.rings.Length; i++)
            {
                var ring = ripples.rings[i]!;
                if (!ring.Visible)
                {
                    // Forgetting the ring while it is hidden makes its next appearance count as a
                    // new drop, free of the old radius and alpha.
                    shown[i] = false;
                    continue;
                }
                var points = ring.Positions;
                Assert.Equal(WaterRipples.PointsPerRing + 1, points.Length);
                // A closed circle lying on the surface.
                Assert.Equal(points[0], points[^1]);
                // Points half a ring apart lie opposite each other, so their midpoint is the
                // centre, without relying on the ring object's transform.
                var centre = (points[0] + points[WaterRipples.PointsPerRing / 2]) * 0.5f;
                var radius = Vector3.Distance(points[0], centre);
                Assert.All(points.ToArray(), p => Assert.Equal(Surface, p.Y));
                // A ring that began a new drop without first being hidden would take the other
                // branch and fail there, because its radius would shrink. That is how the rest
                // between drops is enforced.
                if (!shown[i])
                {
                    drops++;
                    seenAt.Add(new Vector2(centre.X, centre.Z));
                }
                else
                {
                    Assert.True(radius > lastRadius[i], "a ring shrank while it spread");
                    Assert.True(ring.Color.A < lastAlpha[i], "a ring brightened as it spread");
                }
                (shown[i], lastRadius[i], lastAlpha[i]) = (true, radius, ring.Color.A);
            }
        }

        // Twenty seconds with three rings; the range is wide because the moments of the drops
        // depend on the seed.
        Assert.InRange(drops, 10, 40);
        Assert.All(seenAt, at => Assert.True(Within(at, Pool) || Within(at, Channel), $"a drop fell at {at}, outside the water"));
        // Falling inside either area is not enough: both must be hit at least once, so the choice
        // cannot be stuck on one.
        Assert.Contains(seenAt, at => Within(at, Pool));
        Assert.Contains(seenAt, at => Within(at, Channel));
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void The_same_seed_lets_the_same_drops_fall_and_water_to_fall_on_is_needed()
    {
        Assert.Equal(Drops(seed: 9), Drops(seed: 9));
        Assert.NotEqual(Drops(seed: 9), Drops(seed: 10));

        // With neither rings nor areas set there must be exactly one warning after several frames,
        // so it is not repeated frame by frame.
        using var dry = new EffectRoom(scene => scene.CreateObject("Ripples").AddComponent<WaterRipples>());
        dry.Host.RunFrames(10);
        Assert.Single(dry.Warnings);
    }

    /// <summary>
    /// Lists where the first ring's first point stands whenever that ring appears during ten
    /// seconds. The values are compared exactly, so both the place and the order of the drops have
    /// to repeat.
    /// </summary>
    private static List<Vector3> Drops(int seed)
    {
        using var room = Room(seed);
        var ring = room.Get<WaterRipples>("Ripples").rings[0]!;
        var drops = new List<Vector3>();
        var wasShown = false;
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            room.Host.RunFrame();
            if (ring.Visible && !wasShown)
            {
                drops.Add(ring.Positions[0]);
            }
            wasShown = ring.Visible;
        }
        return drops;
    }

    private static EffectRoom Room(int seed) => new(scene =>
    {
        var holder = scene.CreateObject("Ripples");
        var rings = new LineRenderer?[3];
        for (var i = 0; i < rings.Length; i++)
        {
            rings[i] = scene.CreateObject("Ring " + i, holder).AddComponent<LineRenderer>();
        }
        holder.AddComponent<WaterRipples>(w =>
        {
            w.rings = rings;
            w.areas = [Pool, Channel];
            w.surface = Surface;
            w.seed = seed;
        });
    });

    /// <summary>
    /// Takes x and z as a flat point; the thousandth of slack covers rounding, as the centre is
    /// recomputed from the ring's points.
    /// </summary>
    private static bool Within(Vector2 at, Vector4 area) =>
        at.X >= area.X - 1e-3f && at.X <= area.Z + 1e-3f && at.Y >= area.Y - 1e-3f && at.Y <= area.W + 1e-3f;
}
