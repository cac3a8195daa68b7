using System.Numerics;
using Raylib_cs;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// In the frames after the first, draws one tiny triangle out of sight with each shader the rooms use
/// and the main menu does not, as an opaque part and as a see-through one. A software GPU compiles every
/// shader afresh for every state it is first used in, which takes tens of milliseconds; done one a frame
/// while the menu shows, the first frames of a room find them ready.
/// </summary>
internal sealed unsafe class ShaderWarmup : IDisposable
{
    private readonly Mesh _triangle;
    private int _next;

    public ShaderWarmup()
    {
        var mesh = new Mesh(3, 1);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        ReadOnlySpan<float> corners = [0f, 0f, 0f, 0.01f, 0f, 0f, 0f, 0.01f, 0f];
        corners.CopyTo(new Span<float>(mesh.Vertices, 9));
        var normals = new Span<float>(mesh.Normals, 9);
        normals.Clear();
        normals[2] = normals[5] = normals[8] = 1f;
        new Span<float>(mesh.TexCoords, 6).Clear();
        Raylib.UploadMesh(ref mesh, false);
        _triangle = mesh;
    }

    public bool IsDone => _next > LitShaders.Builds + 1;

    /// <summary>Warms the next shader, behind a viewer at <paramref name="eye"/> looking along <paramref name="forward"/> (raylib's world).</summary>
    public void Step(LitShaders lit, in Material plain, Vector3 eye, Vector3 forward)
    {
        if (IsDone)
        {
            return;
        }
        var material = plain;
        if (_next <= LitShaders.Builds)
        {
            if (lit.Build(_next) is not { } program)
            {
                _next++;
                return;
            }
            material = program.Material;
        }
        _next++;
        var model = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(eye - (forward * 50f)));
        Raylib.DrawMesh(_triangle, material, model);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.DrawMesh(_triangle, material, model);
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadMesh(_triangle);
}
