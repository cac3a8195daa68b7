using System.Numerics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The lamps that are on this frame, in raylib's mirrored world, for lighting what moves or shines per
/// pixel: every sun reaches every part; of the torches a part gets only those whose reach touches it,
/// wherever it has moved to this frame (a torch that cannot reach a part adds nothing to it).
/// </summary>
internal sealed class FrameLamps
{
    /// <summary>Torches beyond this many in one frame are not lit with.</summary>
    public const int MostTorches = 64;

    private readonly Vector3[] _sunDirections = new Vector3[LitShaderSource.MaxDirectionalLights];
    private readonly Vector3[] _sunColors = new Vector3[LitShaderSource.MaxDirectionalLights];
    private readonly Lamp[] _torches = new Lamp[MostTorches];
    private readonly Vector3[] _nearPositions = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector3[] _nearColors = new Vector3[LitShaderSource.MaxPointLights];
    private readonly float[] _nearRanges = new float[LitShaderSource.MaxPointLights];
    private int _suns;
    private int _torchCount;
    private int _nearCount;

    public Vector3 Ambient { get; private set; }

    public Span<Vector3> SunDirections => _sunDirections.AsSpan(0, _suns);

    public Span<Vector3> SunColors => _sunColors.AsSpan(0, _suns);

    /// <summary>The torches <see cref="ChooseNear"/> chose last.</summary>
    public Span<Vector3> NearPositions => _nearPositions.AsSpan(0, _nearCount);

    public Span<Vector3> NearColors => _nearColors.AsSpan(0, _nearCount);

    public Span<float> NearRanges => _nearRanges.AsSpan(0, _nearCount);

    public void Gather(Engine.Color ambient, IReadOnlyList<Light> lights)
    {
        Ambient = new Vector3(ambient.R, ambient.G, ambient.B);
        _suns = 0;
        _torchCount = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            if (SceneryInput.LampOf(lights[i]) is not { } lamp)
            {
                continue;
            }
            if (lamp.IsSun && _suns < _sunDirections.Length)
            {
                _sunDirections[_suns] = Handedness.ToRaylib(lamp.Direction);
                _sunColors[_suns] = lamp.Color;
                _suns++;
            }
            else if (!lamp.IsSun && _torchCount < MostTorches)
            {
                _torches[_torchCount++] = Lamp.Torch(Handedness.ToRaylib(lamp.Position), lamp.Color, lamp.Range);
            }
        }
    }

    /// <summary>
    /// Chooses the torches that reach a part lying within <paramref name="boundsRaylib"/>, in the frame's
    /// order, at most as many as the shader takes; returns which they are, one bit each.
    /// </summary>
    public ulong ChooseNear(in BoundingSphere boundsRaylib)
    {
        _nearCount = 0;
        var chosen = 0UL;
        for (var i = 0; i < _torchCount && _nearCount < _nearPositions.Length; i++)
        {
            ref readonly var torch = ref _torches[i];
            if (torch.Reaches(boundsRaylib.Centre, boundsRaylib.Radius))
            {
                _nearPositions[_nearCount] = torch.Position;
                _nearColors[_nearCount] = torch.Color;
                _nearRanges[_nearCount] = torch.Range;
                chosen |= 1UL << i;
                _nearCount++;
            }
        }
        return chosen;
    }
}
