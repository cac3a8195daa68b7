using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Effects;

/// <summary>
/// Dust turning slowly in a column of sunlight: each mote drifts on its own slow current, mostly sinking,
/// circles the column's axis a little, wanders, and glints as it turns. A mote that leaves the top or the
/// bottom of the column shrinks away and comes back at the other end, so the column never empties. The
/// column stands on this object's position; the motes are its children. Nothing is allocated per frame.
/// </summary>
public sealed class ShaftDust : Component
{
    /// <summary>The motes, children of this object, each with its own small glowing shape.</summary>
    public MeshRenderer?[] motes = [];

    public float radius = 1f;

    /// <summary>Heights above this object between which the motes float.</summary>
    public float bottom;
    public float top = 5f;

    /// <summary>Fastest sinking and rising, world units a second.</summary>
    public float sinkSpeed = 0.035f;
    public float riseSpeed = 0.012f;

    /// <summary>Radians a second the air turns about the column.</summary>
    public float swirlSpeed = 0.05f;

    /// <summary>World units a mote strays from its current.</summary>
    public float wander = 0.08f;

    /// <summary>How far a mote dims between glints, as a fraction of its colour: dimmed, it sinks into the haze.</summary>
    public float twinkle = 0.22f;

    /// <summary>Height over which a mote shrinks away at either end.</summary>
    public float fade = 0.6f;

    public int seed = 7;

    private Mote[] _state = [];

    protected override void OnStart()
    {
        var random = new SceneryRandom(unchecked((uint)seed));
        _state = new Mote[motes.Length];
        for (var i = 0; i < motes.Length; i++)
        {
            var mote = motes[i];
            _state[i] = new Mote(
                random.Range(bottom, top),
                random.Range(0f, MathF.Tau),
                // Even over the column's cross-section, not crowded at its axis.
                radius * MathF.Sqrt(random.Next()),
                random.Range(-sinkSpeed, riseSpeed),
                random.NextSeed(),
                mote?.Transform.LocalScale ?? Vector3.One,
                mote?.Color ?? Color.White);
        }
    }

    protected override void OnUpdate()
    {
        var t = Time.Time;
        var span = MathF.Max(top - bottom, 0.001f);
        for (var i = 0; i < motes.Length; i++)
        {
            var mote = motes[i];
            if (mote is null)
            {
                continue;
            }
            ref readonly var s = ref _state[i];
            var height = bottom + Wrap(s.Height - bottom + (s.Climb * t), span);
            var angle = s.Angle + (swirlSpeed * t) + (0.4f * SmoothNoise.Sample(s.Seed, t * 0.05f));
            var distance = MathF.Min(radius, s.Distance * (1f + (0.12f * SmoothNoise.Sample(s.Seed + 1u, t * 0.07f))));
            var stray = new Vector3(
                SmoothNoise.Sample(s.Seed + 2u, t * 0.11f),
                SmoothNoise.Sample(s.Seed + 3u, t * 0.09f),
                SmoothNoise.Sample(s.Seed + 4u, t * 0.11f)) * wander;
            mote.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * distance, height, MathF.Sin(angle) * distance) + stray;
            var ends = MathUtil.Clamp01(MathF.Min(height - bottom, top - height) / MathF.Max(fade, 0.001f));
            mote.Transform.LocalScale = s.Size * (ends * ends * (3f - (2f * ends)));
            // Glints: mostly a soft dim speck, now and then catching the sun.
            var glint = MathUtil.Clamp01((SmoothNoise.Sample(s.Seed + 5u, t * 0.6f) * 1.4f) + 0.3f);
            var brightness = 1f - (twinkle * (1f - glint));
            mote.Color = new Color(s.Color.R * brightness, s.Color.G * brightness, s.Color.B * brightness, s.Color.A);
        }
    }

    private static float Wrap(float value, float span)
    {
        var wrapped = value % span;
        return wrapped < 0f ? wrapped + span : wrapped;
    }

    private readonly record struct Mote(float Height, float Angle, float Distance, float Climb, uint Seed, Vector3 Size, Color Color);
}
