/*
 * Burns a FireFlicker for 3600 frames and judges the record of it. Brazier builds a lamp and a
 * coal that glows with it, and Burn notes the light's intensity, its farthest move and the coal's
 * green in each frame. The tests then check the limits and calmness of that record, and that the
 * seed alone decides how it runs.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Effects;

namespace Stonewake.Game.Tests.Effects;

public sealed class FireFlickerTests
{
    private const float Intensity = 1.2f;
    private static readonly Color Ember = new(1f, 0.45f, 0.12f);

    /// <summary>
    /// The coal is a separate object that the fire reaches only through glows, so it has to be made
    /// first.
    /// </summary>
    private static EffectRoom Brazier(int seed, float flicker) => new(scene =>
    {
        var coal = scene.CreateObject("Coal").AddComponent<MeshRenderer>(r => r.Color = Ember);
        var fire = scene.CreateObject("Fire", new Vector3(-1.8f, 1f, 11.2f));
        fire.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Intensity = Intensity;
        });
        fire.AddComponent<FireFlicker>(f =>
        {
            f.seed = seed;
            f.flicker = flicker;
            f.glows = [coal];
        });
    });

    /// <summary>A minute of the fire, frame by frame: the lamp's brightness, how far it leaned, the coal's green.</summary>
    private static (List<float> Light, float Lean, List<float> Coal) Burn(int seed, float flicker)
    {
        using var room = Brazier(seed, flicker);
        var light = room.Get<Light>("Fire");
        var coal = room.Get<MeshRenderer>("Coal");
        var levels = new List<float>();
        var coals = new List<float>();
        var lean = 0f;
        for (var frame = 0; frame < 3600; frame++)
        {
            room.Host.RunFrame();
            levels.Add(light.Intensity);
            coals.Add(coal.Color.G);
            // The point must match the place Brazier gives the fire. Only the greatest distance is
            // kept, as the test needs just the limit.
            lean = MathF.Max(lean, Vector3.Distance(new Vector3(-1.8f, 1f, 11.2f), light.Transform.Position));
        }
        return (levels, lean, coals);
    }

    [Theory]
    [InlineData(11, 0.1f)]
    [InlineData(31, 0.06f)]
    public void The_fire_stays_within_its_flicker_uses_most_of_it_and_moves_calmly(int seed, float flicker)
    {
        var (levels, lean, coals) = Burn(seed, flicker);

        // With a flicker of 0.1 the light must stay between 1.08 and 1.32, give or take rounding.
        Assert.All(levels, l => Assert.InRange(l, Intensity * (1f - flicker) - 1e-5f, Intensity * (1f + flicker) + 1e-5f));
        // The whole band is twice intensity times flicker wide, so the fire must use more than
        // half of it: over 0.12 of 0.24 in the first case.
        Assert.True(levels.Max() - levels.Min() > Intensity * flicker, $"it only strayed {levels.Min()} … {levels.Max()}");
        // Calm: no jump between two frames larger than a tenth of its range.
        var steepest = 0f;
        for (var i = 1; i < levels.Count; i++)
        {
            steepest = MathF.Max(steepest, MathF.Abs(levels[i] - levels[i - 1]));
        }
        Assert.True(steepest < Intensity * flicker * 0.2f, $"a jump of {steepest} in one frame");
        // The square root is 1.5, so the lamp may lean at most 0.03 from its place. The lower
        // limit proves that it moves at all.
        Assert.InRange(lean, 0.002f, 0.02f * MathF.Sqrt(2.25f) + 1e-5f);
        // The coal's band is 8 percent either way for both cases; it does not widen with the
        // flicker.
        Assert.All(coals, g => Assert.InRange(g, Ember.G * 0.92f - 1e-5f, Ember.G * 1.08f + 1e-5f));
        Assert.True(coals.Max() > coals.Min());
    }

    [Fact]
    public void The_same_seed_burns_the_same_way_and_another_seed_differently()
    {
        // Each call builds a fresh room, so equal lists mean that nothing is carried over from one
        // fire to the next and that no other source of chance plays in.
        var first = Burn(11, 0.1f).Light;
        var again = Burn(11, 0.1f).Light;
        var other = Burn(12, 0.1f).Light;

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }
}
