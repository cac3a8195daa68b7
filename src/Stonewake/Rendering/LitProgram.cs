using System.Numerics;
using Raylib_cs;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// One build of the per-pixel shader (matte or shiny, plain or pictured, or a glow) with its material and
/// the uniforms it is fed: the frame's ambient and suns, and per draw the part's colour, facing, picture
/// offset and the torches near it. Values already sent are not sent again.
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private Material _material;
    private readonly int _surface;
    private readonly int _textureOffset;
    private readonly int _faceSign;
    private readonly int _gloss;
    private readonly int _ambient;
    private readonly int _viewPosition;
    private readonly int _directionalCount;
    private readonly int _directionalDirection;
    private readonly int _directionalColor;
    private readonly int _pointCount;
    private readonly int _pointPosition;
    private readonly int _pointColor;
    private readonly int _pointRange;
    private float _lastFaceSign = float.NaN;
    private float _lastGloss = float.NaN;
    private ulong _lastTorches = ulong.MaxValue;
    private Vector2 _lastOffset;

    public LitProgram(bool gloss, bool textured, bool unlit = false)
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.LitVertex, LitShaderSource.LitFragment(gloss, textured, unlit));
        IsValid = Raylib.IsShaderValid(Shader);
        _material = Raylib.LoadMaterialDefault();
        if (IsValid)
        {
            _material.Shader = Shader;
        }
        _surface = Raylib.GetShaderLocation(Shader, "surface");
        _textureOffset = Raylib.GetShaderLocation(Shader, "textureOffset");
        _faceSign = Raylib.GetShaderLocation(Shader, "faceSign");
        _gloss = Raylib.GetShaderLocation(Shader, "gloss");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _directionalCount = Raylib.GetShaderLocation(Shader, "directionalCount");
        _directionalDirection = Raylib.GetShaderLocation(Shader, "directionalDirection");
        _directionalColor = Raylib.GetShaderLocation(Shader, "directionalColor");
        _pointCount = Raylib.GetShaderLocation(Shader, "pointCount");
        _pointPosition = Raylib.GetShaderLocation(Shader, "pointPosition");
        _pointColor = Raylib.GetShaderLocation(Shader, "pointColor");
        _pointRange = Raylib.GetShaderLocation(Shader, "pointRange");
    }

    public Shader Shader { get; }

    public bool IsValid { get; }

    /// <summary>The material to draw with; its albedo map holds the part's picture.</summary>
    public ref Material Material => ref _material;

    public void SetFrame(Vector3 ambient, Span<Vector3> sunDirections, Span<Vector3> sunColors, Vector3 viewer)
    {
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        if (_viewPosition >= 0)
        {
            Raylib.SetShaderValue(Shader, _viewPosition, viewer, ShaderUniformDataType.Vec3);
        }
        Raylib.SetShaderValue(Shader, _directionalCount, sunDirections.Length, ShaderUniformDataType.Int);
        if (sunDirections.Length > 0)
        {
            Raylib.SetShaderValueV(Shader, _directionalDirection, sunDirections, ShaderUniformDataType.Vec3, sunDirections.Length);
            Raylib.SetShaderValueV(Shader, _directionalColor, sunColors, ShaderUniformDataType.Vec3, sunColors.Length);
        }
        // The torches are the frame's own; whatever was sent last frame is stale.
        _lastTorches = ulong.MaxValue;
    }

    public void SetSurface(Vector4 linearColor, float faceSign, float gloss)
    {
        Raylib.SetShaderValue(Shader, _surface, linearColor, ShaderUniformDataType.Vec4);
        if (faceSign != _lastFaceSign)
        {
            Raylib.SetShaderValue(Shader, _faceSign, faceSign, ShaderUniformDataType.Float);
            _lastFaceSign = faceSign;
        }
        if (_gloss >= 0 && gloss != _lastGloss)
        {
            Raylib.SetShaderValue(Shader, _gloss, gloss, ShaderUniformDataType.Float);
            _lastGloss = gloss;
        }
    }

    /// <summary>Where the main texture starts (a rope that runs, water that flows); shifted in the vertex stage.</summary>
    public void SetTextureOffset(Vector2 offset)
    {
        if (offset != _lastOffset && _textureOffset >= 0)
        {
            Raylib.SetShaderValue(Shader, _textureOffset, offset, ShaderUniformDataType.Vec2);
            _lastOffset = offset;
        }
    }

    /// <param name="chosen">Which of the frame's torches these are, one bit each, so the same set is not sent twice.</param>
    public void SetTorches(Span<Vector3> positions, Span<Vector3> colors, Span<float> ranges, ulong chosen)
    {
        if (chosen == _lastTorches)
        {
            return;
        }
        _lastTorches = chosen;
        Raylib.SetShaderValue(Shader, _pointCount, positions.Length, ShaderUniformDataType.Int);
        if (positions.Length > 0)
        {
            Raylib.SetShaderValueV(Shader, _pointPosition, positions, ShaderUniformDataType.Vec3, positions.Length);
            Raylib.SetShaderValueV(Shader, _pointColor, colors, ShaderUniformDataType.Vec3, colors.Length);
            Raylib.SetShaderValueV(Shader, _pointRange, ranges, ShaderUniformDataType.Float, ranges.Length);
        }
    }

    public void Dispose()
    {
        Raylib.MemFree(_material.Maps);
        Raylib.UnloadShader(Shader);
    }
}
