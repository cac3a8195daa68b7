using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Effects;

/// <summary>
/// Rings spreading on still water where drops fall from the vault. Each ring waits a while, appears at a
/// spot of its own within one of the <see cref="areas"/> (rectangles of the surface, min x, min z, max x,
/// max z), widens to <see cref="maxRadius"/> over <see cref="lifetime"/> seconds while it fades, and then
/// waits again. The spots come from a generator seeded by <see cref="seed"/>, so the room plays the same
/// every time. The rings are drawn as closed lines; nothing is allocated per frame.
/// </summary>
public sealed class WaterRipples : Component
{
    public const int PointsPerRing = 24;

    public LineRenderer?[] rings = [];

    public Vector4[] areas = [];

    /// <summary>The height of the water's surface, world units.</summary>
    public float surface;

    public float lifetime = 2.4f;
    public float maxRadius = 0.9f;
    public float shortestPause = 0.5f;
    public float longestPause = 3f;
    public Color color = new(0.75f, 0.82f, 0.9f, 0.4f);
    public int seed = 5;

    private static readonly Vector2[] Circle = MakeCircle();

    private SceneryRandom _random = new(1u);
    private Ripple[] _ripples = [];

    protected override void OnStart()
    {
        if (areas.Length == 0)
        {
            Log.Warn($"{this}: no stretch of water to fall on; {SceneReferences.EffectIdle}");
        }
        _random = new SceneryRandom(unchecked((uint)seed));
        _ripples = new Ripple[rings.Length];
        for (var i = 0; i < rings.Length; i++)
        {
            if (rings[i] is { } ring)
            {
                ring.PositionCount = PointsPerRing + 1;
                ring.Visible = false;
            }
            // The first drops fall at different moments, not all at once.
            _ripples[i].Age = -1f;
            _ripples[i].Wait = _random.Range(0f, longestPause);
        }
    }

    protected override void OnUpdate()
    {
        if (areas.Length == 0 || !(lifetime > 0f))
        {
            return;
        }
        var dt = Time.DeltaTime;
        for (var i = 0; i < _ripples.Length; i++)
        {
            ref var ripple = ref _ripples[i];
            var ring = rings[i];
            if (ring is null)
            {
                continue;
            }
            if (ripple.Age < 0f || !ring.Visible)
            {
                ripple.Wait -= dt;
                if (ripple.Wait > 0f)
                {
                    continue;
                }
                ripple.Centre = Spot();
                ripple.Age = 0f;
                ring.Visible = true;
            }
            ripple.Age += dt;
            var t = ripple.Age / lifetime;
            if (t >= 1f)
            {
                ring.Visible = false;
                ripple.Age = -1f;
                ripple.Wait = _random.Range(shortestPause, longestPause);
                continue;
            }
            Draw(ring, ripple.Centre, t);
        }
    }

    // Fast at first and slowing, as a ring on water spreads; it fades as it goes.
    private void Draw(LineRenderer ring, Vector2 centre, float t)
    {
        var spread = 1f - ((1f - t) * (1f - t));
        var radius = 0.04f + (maxRadius * spread);
        ring.Color = color.WithAlpha(color.A * (1f - t));
        var positions = ring.Positions;
        for (var p = 0; p < positions.Length; p++)
        {
            var unit = Circle[p % PointsPerRing];
            positions[p] = new Vector3(centre.X + (unit.X * radius), surface, centre.Y + (unit.Y * radius));
        }
    }

    private Vector2 Spot()
    {
        var area = areas[(int)MathF.Min(areas.Length - 1, _random.Next() * areas.Length)];
        return new Vector2(_random.Range(area.X, area.Z), _random.Range(area.Y, area.W));
    }

    private static Vector2[] MakeCircle()
    {
        var circle = new Vector2[PointsPerRing];
        for (var i = 0; i < PointsPerRing; i++)
        {
            var angle = MathF.Tau * i / PointsPerRing;
            circle[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return circle;
    }

    private struct Ripple
    {
        public Vector2 Centre;
        public float Age;
        public float Wait;
    }
}
