using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A figure's song made visible: a soft glow that swells and breathes about the object, and a ring of
/// glowing motes that spirals up from it and fades as it goes, for <see cref="runningTime"/> seconds of
/// game time from the moment it is started. A burst that is
/// still running carries on when it is started again (the song is not drawn out by striking twice); one
/// that has ended starts afresh. The motes are made once, when the object starts, and only moved after.
/// </summary>
public sealed class ParticleBurst : Component
{
    /// <summary>Seconds a burst runs, set per object.</summary>
    public float runningTime;

    public int moteCount = 14;

    /// <summary>World units the motes climb over one burst.</summary>
    public float riseHeight = 1.4f;

    /// <summary>World units from the object's centre at which the motes leave.</summary>
    public float radius = 0.35f;

    /// <summary>Diameter of a fresh mote.</summary>
    public float moteSize = 0.12f;

    public Color moteColor = new(1f, 0.82f, 0.45f);

    /// <summary>How opaque the glow is at its fullest.</summary>
    public float glowAlpha = 0.3f;

    private const float TurnsPerBurst = 1.5f;

    /// <summary>Breaths of the glow a second.</summary>
    private const float GlowPulse = 1.6f;

    private SceneObject[] _motes = [];
    private Renderer[] _moteRenderers = [];
    private SceneObject? _glow;
    private Renderer? _glowRenderer;
    private double _startedAt;
    private bool _started;

    /// <summary>The burst runs now: it was started less than its running time ago and not stopped since.</summary>
    public bool IsPlaying => _started && Time.TimeAsDouble - _startedAt < runningTime;

    protected override void OnStart()
    {
        if (!(runningTime > 0f))
        {
            Log.Warn($"{this}: a running time of {runningTime} s never runs; the burst shows nothing");
        }
        _glow = SceneObject.Scene.CreateObject(Name + " glow", SceneObject);
        _glowRenderer = _glow.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Sphere;
            r.Unlit = true;
            r.Color = moteColor.WithAlpha(0f);
        });
        _glow.SetActive(false);
        _motes = new SceneObject[Math.Max(0, moteCount)];
        _moteRenderers = new Renderer[_motes.Length];
        for (var i = 0; i < _motes.Length; i++)
        {
            var mote = SceneObject.Scene.CreateObject(Name + " mote " + i, SceneObject);
            _moteRenderers[i] = mote.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = PrimitiveShape.Sphere;
                r.Unlit = true;
                r.Color = moteColor;
            });
            mote.SetActive(false);
            _motes[i] = mote;
        }
    }

    /// <summary>Starts the burst unless it is running already.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }
        _startedAt = Time.TimeAsDouble;
        _started = true;
        showMotes(true);
        placeMotes(0f);
    }

    /// <summary>Ends the burst at once.</summary>
    public void Stop()
    {
        _started = false;
        showMotes(false);
    }

    protected override void OnUpdate()
    {
        if (!_started)
        {
            return;
        }
        if (!IsPlaying)
        {
            Stop();
            return;
        }
        placeMotes((float)((Time.TimeAsDouble - _startedAt) / runningTime));
    }

    private void showMotes(bool shown)
    {
        _glow?.SetActive(shown);
        for (var i = 0; i < _motes.Length; i++)
        {
            _motes[i].SetActive(shown);
        }
    }

    // Each mote leaves at its own moment in the first half of the burst, so the ring keeps rising.
    private void placeMotes(float progress)
    {
        if (_glow is not null && _glowRenderer is not null)
        {
            // In quickly, a slow breath while it sings, and out over the last fifth.
            var swell = Math.Min(1f, progress * 8f) * Math.Min(1f, (1f - progress) * 5f);
            var breath = 0.85f + (0.15f * MathF.Sin(2f * MathF.PI * GlowPulse * progress * runningTime));
            var size = radius * 2.4f * (0.6f + (0.4f * swell)) * breath;
            _glow.Transform.LocalScale = new Vector3(size, size, size);
            _glowRenderer.Color = moteColor.WithAlpha(glowAlpha * swell);
        }
        for (var i = 0; i < _motes.Length; i++)
        {
            var share = i / (float)Math.Max(1, _motes.Length);
            var life = Math.Clamp((progress - (share * 0.5f)) * 2f, 0f, 1f);
            var angle = 2f * MathF.PI * (share + (TurnsPerBurst * life));
            var spread = radius * (1f + (0.6f * life));
            var transform = _motes[i].Transform;
            transform.LocalPosition = new Vector3(MathF.Cos(angle) * spread, riseHeight * life, MathF.Sin(angle) * spread);
            var size = moteSize * (life <= 0f ? 0.4f : 1f - (0.6f * life));
            transform.LocalScale = new Vector3(size, size, size);
            _moteRenderers[i].Color = moteColor.WithAlpha(1f - (0.7f * life));
        }
    }
}
