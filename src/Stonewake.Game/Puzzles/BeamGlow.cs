using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The glow about a beam: a wide, faint band of the beam's colour around it and a thin, hot, near-white
/// thread along its middle, both following the beam's points, colour and strength after every frame's
/// work. A faint beam glows faintly; a hidden one not at all. The bands hang below the beam's object, so hiding the object hides them. Put on the beam's own object
/// (<see cref="BeamLines.Glow"/> does so).
/// </summary>
public sealed class BeamGlow : Component
{
    /// <summary>The halo's width against the beam's.</summary>
    public float haloWidth = 4f;

    /// <summary>The halo's strength against the beam's.</summary>
    public float haloAlpha = 0.28f;

    /// <summary>The hot thread's width against the beam's.</summary>
    public float coreWidth = 0.35f;

    /// <summary>How far the thread's colour goes from the beam's toward white.</summary>
    public float coreWhiteness = 0.65f;

    private LineRenderer? _beam;
    private LineRenderer? _halo;
    private LineRenderer? _core;

    protected override void OnStart()
    {
        _beam = GetComponent<LineRenderer>();
        if (_beam is null)
        {
            Log.Warn($"{this}: there is no beam on this object to glow about");
            return;
        }
        _halo = Band(" halo");
        _core = Band(" core");
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    private LineRenderer Band(string suffix) =>
        SceneObject.Scene.CreateObject(Name + suffix, SceneObject).AddComponent<LineRenderer>(l => l.Unlit = true);

    private void Follow()
    {
        if (_beam is null || _halo is null || _core is null)
        {
            return;
        }
        var shown = _beam.IsActiveAndEnabled && _beam.Visible;
        _halo.Enabled = shown;
        _core.Enabled = shown;
        if (!shown)
        {
            return;
        }
        var color = _beam.Color;
        _halo.Width = _beam.Width * haloWidth;
        _halo.Color = color.WithAlpha(color.A * haloAlpha);
        _core.Width = _beam.Width * coreWidth;
        _core.Color = Color.Lerp(color, Color.White, coreWhiteness).WithAlpha(color.A);
        _halo.SetPositions(_beam.Positions);
        _core.SetPositions(_beam.Positions);
    }
}
