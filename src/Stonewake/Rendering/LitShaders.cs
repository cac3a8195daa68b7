using System.Numerics;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The builds of the per-pixel shader and the frame's lamps in raylib's mirrored world: the suns go to
/// every draw, the torches only to draws they can reach (a torch that cannot reach a part adds nothing
/// to it, so leaving it out changes no pixel). The main menu draws nothing lit, so the builds are not
/// made before the first frame: <see cref="WarmUp"/> makes one per later frame, and a build asked for
/// before then is made on the spot.
/// </summary>
internal sealed class LitShaders : IDisposable
{
    /// <summary>Torches beyond this many in one frame are not lit with.</summary>
    public const int MostFrameTorches = 64;

    private readonly LitProgram?[] _programs = new LitProgram?[4];
    private readonly ILog _log;
    private bool _warned;
    private readonly Vector3[] _sunDirections = new Vector3[LitShaderSource.MaxDirectionalLights];
    private readonly Vector3[] _sunColors = new Vector3[LitShaderSource.MaxDirectionalLights];
    private readonly Vector3[] _torchPositions = new Vector3[MostFrameTorches];
    private readonly Vector3[] _torchColors = new Vector3[MostFrameTorches];
    private readonly float[] _torchRanges = new float[MostFrameTorches];
    private readonly Vector3[] _nearPositions = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector3[] _nearColors = new Vector3[LitShaderSource.MaxPointLights];
    private readonly float[] _nearRanges = new float[LitShaderSource.MaxPointLights];
    private int _torches;
    private int _suns;
    private Vector3 _ambient;
    private Vector3 _viewer;

    public LitShaders(ILog log)
    {
        _log = log;
    }

    /// <summary>True once every build has been made.</summary>
    public bool IsWarm { get; private set; }

    /// <summary>The build for a part; null when the GPU refused it (the part is then drawn unlit).</summary>
    public LitProgram? For(bool gloss, bool textured)
    {
        var index = (gloss ? 1 : 0) + (textured ? 2 : 0);
        var program = _programs[index] ?? Make(index);
        return program.IsValid ? program : null;
    }

    /// <summary>Makes the next build not made yet, if any.</summary>
    public void WarmUp()
    {
        for (var i = 0; i < _programs.Length; i++)
        {
            if (_programs[i] is null)
            {
                Make(i);
                return;
            }
        }
        IsWarm = true;
    }

    private LitProgram Make(int index)
    {
        var program = new LitProgram(gloss: (index & 1) != 0, textured: (index & 2) != 0);
        _programs[index] = program;
        if (!program.IsValid && !_warned)
        {
            _warned = true;
            _log.Warn("The lighting shader did not compile; what moves or shines is drawn unlit.");
        }
        // A build made after the frame's lamps were handed out gets them now.
        program.SetFrame(_ambient, _sunDirections.AsSpan(0, _suns), _sunColors.AsSpan(0, _suns), _viewer);
        return program;
    }

    /// <summary>Gathers the frame's lamps that are on and feeds the ambient, the suns and the viewer to every build.</summary>
    public void SetFrame(Engine.Color ambient, IReadOnlyList<Light> lights, Vector3 viewerRaylib)
    {
        var suns = 0;
        _torches = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            if (SceneryInput.LampOf(lights[i]) is not { } lamp)
            {
                continue;
            }
            if (lamp.IsSun && suns < _sunDirections.Length)
            {
                _sunDirections[suns] = Handedness.ToRaylib(lamp.Direction);
                _sunColors[suns] = lamp.Color;
                suns++;
            }
            else if (!lamp.IsSun && _torches < MostFrameTorches)
            {
                _torchPositions[_torches] = Handedness.ToRaylib(lamp.Position);
                _torchColors[_torches] = lamp.Color;
                _torchRanges[_torches] = lamp.Range;
                _torches++;
            }
        }
        _suns = suns;
        _ambient = new Vector3(ambient.R, ambient.G, ambient.B);
        _viewer = viewerRaylib;
        foreach (var program in _programs)
        {
            program?.SetFrame(_ambient, _sunDirections.AsSpan(0, suns), _sunColors.AsSpan(0, suns), viewerRaylib);
        }
    }

    /// <summary>Gives <paramref name="program"/> the torches that reach a part lying within <paramref name="boundsRaylib"/>.</summary>
    public void SetTorchesNear(LitProgram program, in BoundingSphere boundsRaylib)
    {
        var near = 0;
        var chosen = 0UL;
        for (var i = 0; i < _torches && near < _nearPositions.Length; i++)
        {
            var lamp = Lamp.Torch(_torchPositions[i], _torchColors[i], _torchRanges[i]);
            if (lamp.Reaches(boundsRaylib.Centre, boundsRaylib.Radius))
            {
                _nearPositions[near] = _torchPositions[i];
                _nearColors[near] = _torchColors[i];
                _nearRanges[near] = _torchRanges[i];
                chosen |= 1UL << i;
                near++;
            }
        }
        program.SetTorches(_nearPositions.AsSpan(0, near), _nearColors.AsSpan(0, near), _nearRanges.AsSpan(0, near), chosen);
    }

    public void Dispose()
    {
        foreach (var program in _programs)
        {
            program?.Dispose();
        }
    }
}
