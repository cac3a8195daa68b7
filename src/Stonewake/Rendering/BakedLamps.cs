using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The lamps a bake was made with, and the lights they came from. Each frame the scene's lights are held
/// against them: a torch that only burns brighter or dimmer, or sways a little (a fire), is answered by
/// the baked shader (see <see cref="LampFlicker"/>); anything else (a lamp switched, moved, recoloured,
/// a new one, the ambient changed) needs a new bake.
/// </summary>
internal sealed class BakedLamps
{
    /// <summary>How far (metres) a torch may sway from where it was baked and still count as in its place.</summary>
    public const float Sway = 0.1f;

    private readonly Light[] _sources;
    private readonly Engine.Color[] _colors;
    private readonly float[] _intensities;
    private readonly float[] _ranges;
    private readonly Vector3[] _places;
    private readonly Engine.Color _ambient;

    private BakedLamps(Scene scene, List<Light> sources)
    {
        _sources = [.. sources];
        _colors = new Engine.Color[_sources.Length];
        _intensities = new float[_sources.Length];
        _ranges = new float[_sources.Length];
        _places = new Vector3[_sources.Length];
        var lamps = new Lamp[_sources.Length];
        for (var i = 0; i < _sources.Length; i++)
        {
            var light = _sources[i];
            _colors[i] = light.Color;
            _intensities[i] = light.Intensity;
            _ranges[i] = light.Range;
            _places[i] = light.Kind == LightKind.Directional ? light.Transform.Forward : light.Transform.Position;
            lamps[i] = SceneryInput.LampOf(light)!.Value;
        }
        _ambient = scene.AmbientLight;
        Lighting = new SceneLighting(new Vector3(_ambient.R, _ambient.G, _ambient.B), lamps);
    }

    /// <summary>The light the stone was baked under, lamps in the order of the scene's lights.</summary>
    public SceneLighting Lighting { get; }

    public int Count => _sources.Length;

    public static BakedLamps Of(Scene scene, IReadOnlyList<Light> lights)
    {
        var on = new List<Light>();
        for (var i = 0; i < lights.Count; i++)
        {
            if (SceneryInput.LampOf(lights[i]) is not null)
            {
                on.Add(lights[i]);
            }
        }
        return new BakedLamps(scene, on);
    }

    /// <summary>
    /// True when the scene's light is still the baked light but for how bright each torch burns; then
    /// <paramref name="scales"/>[i] is how far torch i has strayed from its baked brightness (0.1 is 10 % brighter).
    /// </summary>
    public bool Matches(Scene scene, IReadOnlyList<Light> lights, float[] scales)
    {
        if (scene.AmbientLight != _ambient)
        {
            return false;
        }
        var next = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (SceneryInput.LampOf(light) is null)
            {
                continue;
            }
            if (next == _sources.Length || !ReferenceEquals(light, _sources[next]) || !Holds(next, light))
            {
                return false;
            }
            scales[next] = light.Kind == LightKind.Point ? (light.Intensity / _intensities[next]) - 1f : 0f;
            next++;
        }
        return next == _sources.Length;
    }

    private bool Holds(int i, Light light)
    {
        if (light.Color != _colors[i] || light.Range != _ranges[i])
        {
            return false;
        }
        if (light.Kind == LightKind.Directional)
        {
            return light.Intensity == _intensities[i] && light.Transform.Forward == _places[i];
        }
        return Vector3.DistanceSquared(light.Transform.Position, _places[i]) <= Sway * Sway;
    }
}
