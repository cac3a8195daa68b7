using System.Numerics;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The builds of the per-pixel shader, fed the frame's lamps (see <see cref="FrameLamps"/>). The main
/// menu draws nothing lit, so no build is made before the first frame; each is made when first asked for
/// (see <see cref="ShaderWarmup"/>, which asks for them in the frames after the first).
/// </summary>
internal sealed class LitShaders : IDisposable
{
    /// <summary>How many builds there are: matte or shiny, plain or pictured.</summary>
    public const int Builds = 4;

    private readonly LitProgram?[] _programs = new LitProgram?[Builds + 1];
    private readonly FrameLamps _lamps = new();
    private readonly ILog _log;
    private bool _warned;
    private readonly long[] _fedFrame = new long[Builds + 1];
    private Vector3 _viewer;
    private long _frame = 1;

    public LitShaders(ILog log)
    {
        _log = log;
    }

    /// <summary>The build of the given number (0 to <see cref="Builds"/> − 1, then the glow), made if need be; null when refused.</summary>
    public LitProgram? Build(int index) => index == Builds ? Glow : For(gloss: (index & 1) != 0, textured: (index & 2) != 0);

    /// <summary>The build for a glow whose picture is shifted (raylib's own shader draws the others); null when refused.</summary>
    public LitProgram? Glow
    {
        get
        {
            var program = _programs[Builds] ?? Make(Builds);
            return program.IsValid ? program : null;
        }
    }

    /// <summary>The build for a part; null when the GPU refused it (the part is then drawn unlit).</summary>
    public LitProgram? For(bool gloss, bool textured)
    {
        var index = (gloss ? 1 : 0) + (textured ? 2 : 0);
        var program = _programs[index] ?? Make(index);
        if (!program.IsValid)
        {
            return null;
        }
        // A build gets the frame's ambient, suns and viewer when first used in the frame, not before:
        // a frame that lights nothing per pixel sends nothing.
        if (_fedFrame[index] != _frame)
        {
            _fedFrame[index] = _frame;
            program.SetFrame(_lamps.Ambient, _lamps.SunDirections, _lamps.SunColors, _viewer);
        }
        return program;
    }

    private LitProgram Make(int index)
    {
        var program = index == Builds
            ? new LitProgram(gloss: false, textured: true, unlit: true)
            : new LitProgram(gloss: (index & 1) != 0, textured: (index & 2) != 0);
        _programs[index] = program;
        if (!program.IsValid && !_warned)
        {
            _warned = true;
            _log.Warn("The lighting shader did not compile; what moves or shines is drawn unlit.");
        }
        return program;
    }

    /// <summary>Gathers the frame's lamps that are on, for the builds used this frame.</summary>
    public void SetFrame(Engine.Color ambient, IReadOnlyList<Light> lights, Vector3 viewerRaylib)
    {
        _lamps.Gather(ambient, lights);
        _viewer = viewerRaylib;
        _frame++;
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
