using System.Numerics;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The builds of the per-pixel shader, fed the frame's lamps (see <see cref="FrameLamps"/>). The main
/// menu draws nothing lit, so the builds are not made before the first frame: <see cref="WarmUp"/> makes
/// one per later frame, and a build asked for before then is made on the spot.
/// </summary>
internal sealed class LitShaders : IDisposable
{
    private readonly LitProgram?[] _programs = new LitProgram?[4];
    private readonly FrameLamps _lamps = new();
    private readonly ILog _log;
    private bool _warned;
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
        program.SetFrame(_lamps.Ambient, _lamps.SunDirections, _lamps.SunColors, _viewer);
        return program;
    }

    /// <summary>Gathers the frame's lamps that are on and feeds the ambient, the suns and the viewer to every build.</summary>
    public void SetFrame(Engine.Color ambient, IReadOnlyList<Light> lights, Vector3 viewerRaylib)
    {
        _lamps.Gather(ambient, lights);
        _viewer = viewerRaylib;
        foreach (var program in _programs)
        {
            program?.SetFrame(_lamps.Ambient, _lamps.SunDirections, _lamps.SunColors, viewerRaylib);
        }
    }

    /// <summary>Gives <paramref name="program"/> the torches that reach a part lying within <paramref name="boundsRaylib"/>.</summary>
    public void SetTorchesNear(LitProgram program, in BoundingSphere boundsRaylib)
    {
        var chosen = _lamps.ChooseNear(boundsRaylib);
        program.SetTorches(_lamps.NearPositions, _lamps.NearColors, _lamps.NearRanges, chosen);
    }

    public void Dispose()
    {
        foreach (var program in _programs)
        {
            program?.Dispose();
        }
    }
}
