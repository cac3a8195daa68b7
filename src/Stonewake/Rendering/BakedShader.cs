using System.Numerics;
using Raylib_cs;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The shader baked stone is drawn with: each corner's colour (answering the flicker of its cell's
/// torches), blended across the triangle, nothing else.
/// </summary>
internal sealed unsafe class BakedShader : IDisposable
{
    private Material _material;
    private readonly int _torchScale;
    private Vector4 _sent = new(float.NaN);

    public BakedShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.BakedVertex, LitShaderSource.BakedFragment);
        IsValid = Raylib.IsShaderValid(Shader);
        _material = Raylib.LoadMaterialDefault();
        if (IsValid)
        {
            _material.Shader = Shader;
        }
        _torchScale = Raylib.GetShaderLocation(Shader, "torchScale");
    }

    /// <summary>How far each of the next batch's four torches burns from its baked brightness.</summary>
    public void SetTorchScale(Vector4 scale)
    {
        if (scale != _sent && _torchScale >= 0)
        {
            Raylib.SetShaderValue(Shader, _torchScale, scale, ShaderUniformDataType.Vec4);
            _sent = scale;
        }
    }

    public Shader Shader { get; }

    public bool IsValid { get; }

    public ref Material Material => ref _material;

    public void Dispose()
    {
        // The material's map table is its own; its default texture belongs to raylib.
        Raylib.MemFree(_material.Maps);
        Raylib.UnloadShader(Shader);
    }
}
