using Raylib_cs;

namespace Stonewake.Desktop.Rendering;

/// <summary>The shader baked stone is drawn with: each corner's colour, blended across the triangle, nothing else.</summary>
internal sealed unsafe class BakedShader : IDisposable
{
    private Material _material;

    public BakedShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.BakedVertex, LitShaderSource.BakedFragment);
        IsValid = Raylib.IsShaderValid(Shader);
        _material = Raylib.LoadMaterialDefault();
        if (IsValid)
        {
            _material.Shader = Shader;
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
