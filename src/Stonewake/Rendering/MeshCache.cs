/*
 * Builds a mesh on the GPU for each pairing of shape and detail up front, then serves them by
 * reference from one flat array until disposal frees them. Filling and lookup share the same slot
 * formula, so they must change together.
 */
using System.Numerics;
using Raylib_cs;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Rendering;

/// <summary>One GPU mesh per built-in shape and cut (see <see cref="ShapeGeometry"/>), made when the window opens.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Mesh[] _meshes;

    public MeshCache()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        var details = Enum.GetValues<ShapeDetail>();
        _meshes = new Mesh[shapes.Length * details.Length];
        foreach (var shape in shapes)
        {
            foreach (var detail in details)
            {
                _meshes[Index(shape, detail)] = Upload(ShapeGeometry.Of(shape, detail));
            }
        }
    }

    /// <summary>
    /// The reference points into the cache's own array, so the cache keeps ownership and callers
    /// must not unload the mesh.
    /// </summary>
    public ref readonly Mesh MeshOf(PrimitiveShape shape, ShapeDetail detail) => ref _meshes[Index(shape, detail)];

    public void Dispose()
    {
        for (var i = 0; i < _meshes.Length; i++)
        {
            Raylib.UnloadMesh(_meshes[i]);
            // Clearing the slot drops the freed pointers, so a second call does not free them
            // again.
            _meshes[i] = default;
        }
    }

    /// <summary>
    /// Three slots per shape: shape 2 with detail 1 lands in slot 7. This needs detail values 0 to
    /// 2 and shape values running from 0 without gaps.
    /// </summary>
    private static int Index(PrimitiveShape shape, ShapeDetail detail) => ((int)shape * 3) + (int)detail;

    private static unsafe Mesh Upload(ShapeGeometry geometry)
    {
        var mesh = new Mesh(geometry.Positions.Length, geometry.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        // Each span takes its length from the source array, so normals and texture coordinates
        // must match the positions in number, and indices must be three per triangle, to fit the
        // allocated buffers.
        geometry.Positions.AsSpan().CopyTo(new Span<Vector3>(mesh.Vertices, geometry.Positions.Length));
        geometry.Normals.AsSpan().CopyTo(new Span<Vector3>(mesh.Normals, geometry.Normals.Length));
        geometry.TexCoords.AsSpan().CopyTo(new Span<Vector2>(mesh.TexCoords, geometry.TexCoords.Length));
        geometry.Indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, geometry.Indices.Length));
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
