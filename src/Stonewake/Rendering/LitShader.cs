using System.Numerics;
using Raylib_cs;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The lit shader on the GPU and the uniforms it is fed each frame: the scene's ambient, the first
/// few lamps and the viewer. Light positions and directions arrive in raylib's mirrored space.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _unlit;
    private readonly int _vertexColored;
    private readonly int _ambient;
    private readonly int _viewPosition;
    private readonly int _directionalCount;
    private readonly int _directionalDirection;
    private readonly int _directionalColor;
    private readonly int _pointCount;
    private readonly int _pointPosition;
    private readonly int _pointColor;
    private readonly int _pointRange;
    private readonly Vector3[] _directions = new Vector3[LitShaderSource.MaxDirectionalLights];
    private readonly Vector3[] _directionalColors = new Vector3[LitShaderSource.MaxDirectionalLights];
    private readonly Vector3[] _positions = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector3[] _pointColors = new Vector3[LitShaderSource.MaxPointLights];
    private readonly float[] _ranges = new float[LitShaderSource.MaxPointLights];
    private readonly Vector3[] _nearPositions = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector3[] _nearColors = new Vector3[LitShaderSource.MaxPointLights];
    private readonly float[] _nearRanges = new float[LitShaderSource.MaxPointLights];
    private int _pointLightCount;
    private int _lastUnlit = -1;
    private int _lastVertexColored = -1;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsValid = Raylib.IsShaderValid(Shader);
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _vertexColored = Raylib.GetShaderLocation(Shader, "vertexColored");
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

    /// <summary>False when the GPU refused the shader; raylib then draws with its plain one.</summary>
    public bool IsValid { get; }

    /// <summary>Feeds the frame's light: the ambient colour, the viewer, and the first lamps of each kind that are on.</summary>
    public void SetLights(Engine.Color ambient, IReadOnlyList<Light> lights, Vector3 viewerRaylib)
    {
        var directional = 0;
        var point = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!light.IsActiveAndEnabled || light.Intensity <= 0f)
            {
                continue;
            }
            var color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            if (light.Kind == LightKind.Directional && directional < _directions.Length)
            {
                _directions[directional] = Vector3.Normalize(Handedness.ToRaylib(light.Transform.Forward));
                _directionalColors[directional] = color;
                directional++;
            }
            else if (light.Kind == LightKind.Point && point < _positions.Length)
            {
                _positions[point] = Handedness.ToRaylib(light.Transform.Position);
                _pointColors[point] = color;
                _ranges[point] = MathF.Max(light.Range, 0.001f);
                point++;
            }
        }
        _pointLightCount = point;
        Raylib.SetShaderValue(Shader, _ambient, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosition, viewerRaylib, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _directionalCount, directional, ShaderUniformDataType.Int);
        if (directional > 0)
        {
            Raylib.SetShaderValueV(Shader, _directionalDirection, _directions.AsSpan(), ShaderUniformDataType.Vec3, directional);
            Raylib.SetShaderValueV(Shader, _directionalColor, _directionalColors.AsSpan(), ShaderUniformDataType.Vec3, directional);
        }
        SendPointLights(_positions, _pointColors, _ranges, point);
    }

    /// <summary>
    /// Narrows the torches to those whose reach touches <paramref name="boundsRaylib"/>, for a draw that
    /// lies wholly inside it. A torch that cannot reach a face adds exactly nothing to it, so leaving it
    /// out changes no pixel; the order of the others is kept, so their sums round as before.
    /// </summary>
    public void SetPointLightsNear(in BoundingSphere boundsRaylib)
    {
        var near = 0;
        for (var i = 0; i < _pointLightCount; i++)
        {
            // A small margin keeps a torch whose edge only grazes the bounds.
            var reach = _ranges[i] + boundsRaylib.Radius + 0.01f;
            if (Vector3.DistanceSquared(_positions[i], boundsRaylib.Centre) <= reach * reach)
            {
                _nearPositions[near] = _positions[i];
                _nearColors[near] = _pointColors[i];
                _nearRanges[near] = _ranges[i];
                near++;
            }
        }
        SendPointLights(_nearPositions, _nearColors, _nearRanges, near);
    }

    /// <summary>Gives every draw after this all the frame's torches again.</summary>
    public void SetAllPointLights() => SendPointLights(_positions, _pointColors, _ranges, _pointLightCount);

    private void SendPointLights(Vector3[] positions, Vector3[] colors, float[] ranges, int count)
    {
        Raylib.SetShaderValue(Shader, _pointCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, _pointPosition, positions.AsSpan(), ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _pointColor, colors.AsSpan(), ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _pointRange, ranges.AsSpan(), ShaderUniformDataType.Float, count);
        }
    }

    public void SetUnlit(bool unlit)
    {
        var value = unlit ? 1 : 0;
        if (value != _lastUnlit)
        {
            Raylib.SetShaderValue(Shader, _unlit, value, ShaderUniformDataType.Int);
            _lastUnlit = value;
        }
    }

    /// <summary>Whether the colour comes from the mesh's vertices (merged stone) rather than the material alone.</summary>
    public void SetVertexColored(bool vertexColored)
    {
        var value = vertexColored ? 1 : 0;
        if (value != _lastVertexColored)
        {
            Raylib.SetShaderValue(Shader, _vertexColored, value, ShaderUniformDataType.Int);
            _lastVertexColored = value;
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
