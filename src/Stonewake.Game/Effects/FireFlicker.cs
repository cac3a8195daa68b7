using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Effects;

/// <summary>
/// The unsteady light of a fire: the lamp's brightness wanders within ±<see cref="flicker"/> of what the
/// room gave it, the lamp sways a few centimetres as the flames lean, and the glowing coals brighten and
/// dim with it. Seeded, so the same fire burns the same way every time; nothing is allocated per frame.
/// </summary>
public sealed class FireFlicker : Component
{
    /// <summary>The lamp; this object's own when not set.</summary>
    public Light? fireLight;

    public int seed = 1;

    /// <summary>How far the brightness strays, as a fraction of the lamp's own (0.1 is ±10 %).</summary>
    public float flicker = 0.1f;

    /// <summary>How quickly it wanders: 1 is a calm fire, higher a fire in a draught.</summary>
    public float speed = 1f;

    /// <summary>World units the lamp leans at most from where it stands.</summary>
    public float sway = 0.02f;

    /// <summary>Coals or flames that glow with the fire.</summary>
    public MeshRenderer?[] glows = [];

    /// <summary>How far the glows' brightness strays, as a fraction.</summary>
    public float glowFlicker = 0.08f;

    // The wobble mostly keeps near its middle; spread out (and held at the ends now and then) it uses the
    // whole of the range the fire is given, so the flicker reads without ever leaving it.
    private const float Spread = 1.8f;

    private float _baseIntensity;
    private Vector3 _basePosition;
    private Color[] _glowColors = [];

    protected override void OnStart()
    {
        fireLight ??= GetComponent<Light>();
        if (SceneReferences.WarnIfMissing(this, fireLight, nameof(fireLight), SceneReferences.EffectIdle))
        {
            _baseIntensity = fireLight!.Intensity;
            _basePosition = fireLight.Transform.LocalPosition;
        }
        _glowColors = new Color[glows.Length];
        for (var i = 0; i < glows.Length; i++)
        {
            _glowColors[i] = glows[i]?.Color ?? Color.White;
        }
    }

    protected override void OnUpdate()
    {
        var t = Time.Time * speed;
        var wobble = Math.Clamp(SmoothNoise.Sample(unchecked((uint)seed), t) * Spread, -1f, 1f);
        if (fireLight is not null)
        {
            fireLight.Intensity = _baseIntensity * (1f + (flicker * wobble));
            if (sway != 0f)
            {
                var lean = new Vector3(
                    SmoothNoise.Sample(unchecked((uint)seed + 101u), t * 0.7f),
                    SmoothNoise.Sample(unchecked((uint)seed + 202u), t * 0.9f) * 0.5f,
                    SmoothNoise.Sample(unchecked((uint)seed + 303u), t * 0.7f));
                fireLight.Transform.LocalPosition = _basePosition + (lean * sway);
            }
        }
        // The coals answer the same breath of air, a shade behind and softer.
        var glow = 1f + (glowFlicker * Math.Clamp(SmoothNoise.Sample(unchecked((uint)seed), t - 0.08f) * Spread, -1f, 1f));
        for (var i = 0; i < glows.Length; i++)
        {
            if (glows[i] is { } renderer)
            {
                var c = _glowColors[i];
                renderer.Color = new Color(MathUtil.Clamp01(c.R * glow), MathUtil.Clamp01(c.G * glow), MathUtil.Clamp01(c.B * glow), c.A);
            }
        }
    }
}
