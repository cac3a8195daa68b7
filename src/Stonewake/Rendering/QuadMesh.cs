using Raylib_cs;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The 1×1 quad facing −z (towards a camera behind it), built by hand so a picture on it reads upright and
/// unmirrored from the front: u grows to the right, v from the top edge down.
/// </summary>
internal static class QuadMesh
{
    public static unsafe Mesh Create()
    {
        var mesh = new Mesh(4, 2);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocIndices();
        ReadOnlySpan<float> positions = [-0.5f, -0.5f, 0f, 0.5f, -0.5f, 0f, 0.5f, 0.5f, 0f, -0.5f, 0.5f, 0f];
        ReadOnlySpan<float> uvs = [0f, 1f, 1f, 1f, 1f, 0f, 0f, 0f];
        ReadOnlySpan<ushort> indices = [0, 2, 1, 0, 3, 2];
        positions.CopyTo(new Span<float>(mesh.Vertices, positions.Length));
        uvs.CopyTo(new Span<float>(mesh.TexCoords, uvs.Length));
        indices.CopyTo(new Span<ushort>(mesh.Indices, indices.Length));
        var normals = new Span<float>(mesh.Normals, 12);
        for (var i = 0; i < 4; i++)
        {
            normals[(i * 3) + 0] = 0f;
            normals[(i * 3) + 1] = 0f;
            normals[(i * 3) + 2] = -1f;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
