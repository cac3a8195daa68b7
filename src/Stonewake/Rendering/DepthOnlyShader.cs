using Raylib_cs;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Writes depth and nothing else, through the lit vertex shader. Laying the fixed stone's depth down
/// first lets the lit pass reject every face hidden behind another before it is lit, which is most of a
/// frame's cost in a room of many blocks on a software renderer. The picture does not change: the lit
/// pass still draws the same nearest faces in the same order.
/// </summary>
internal sealed unsafe class DepthOnlyShader : IDisposable
{
    private readonly Material _material;

    public DepthOnlyShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.DepthOnlyFragment);
        IsValid = Raylib.IsShaderValid(Shader);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>False when the GPU refused the shader; the lit pass then works without the depth laid first.</summary>
    public bool IsValid { get; }

    public void Draw(in Mesh mesh, in System.Numerics.Matrix4x4 model)
    {
        Raylib.DrawMesh(mesh, _material, model);
    }

    public static void BeginDepthOnly() => Rlgl.ColorMask(false, false, false, false);

    public static void EndDepthOnly() => Rlgl.ColorMask(true, true, true, true);

    public void Dispose()
    {
        Raylib.MemFree(_material.Maps);
        Raylib.UnloadShader(Shader);
    }
}
