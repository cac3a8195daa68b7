using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Gathers copies of shapes, already placed in raylib's mirrored world and coloured per vertex, into one
/// mesh. raylib's meshes index with 16 bits, so a mesh holds at most <see cref="MaxVertices"/> corners.
/// </summary>
internal sealed class MergedMeshBuilder
{
    public const int MaxVertices = ushort.MaxValue;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<RaylibColor> _colors = [];
    private readonly List<ushort> _indices = [];
    private Vector3 _min = new(float.MaxValue);
    private Vector3 _max = new(float.MinValue);

    public int VertexCount => _positions.Count;

    /// <summary>Corners in raylib's mirrored world.</summary>
    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Vector3> Normals => _normals;

    public IReadOnlyList<RaylibColor> Colors => _colors;

    /// <summary>Three corners per triangle.</summary>
    public IReadOnlyList<ushort> Indices => _indices;

    public bool IsEmpty => _positions.Count == 0;

    public bool HasRoomFor(int vertexCount) => VertexCount + vertexCount <= MaxVertices;

    /// <summary>Bounds of what has been added, in raylib's mirrored world.</summary>
    public BoundingSphere Bounds => BoundingSphere.OfBox(_min, _max);

    /// <summary>Adds a copy of <paramref name="shape"/> placed by <paramref name="model"/> (row-vector form, mirror included).</summary>
    public unsafe void Add(in Mesh shape, in Matrix4x4 model, RaylibColor color)
    {
        var corners = shape.TriangleCount * 3;
        Add(
            new ReadOnlySpan<float>(shape.Vertices, shape.VertexCount * 3),
            shape.Normals is null ? [] : new ReadOnlySpan<float>(shape.Normals, shape.VertexCount * 3),
            shape.Indices is null ? [] : new ReadOnlySpan<ushort>(shape.Indices, corners),
            corners,
            model,
            color);
    }

    /// <summary>
    /// Adds a shape given as xyz triples of corners and normals, with three indices per triangle or, when
    /// <paramref name="indices"/> is empty, its corners taken in order.
    /// </summary>
    public void Add(ReadOnlySpan<float> vertices, ReadOnlySpan<float> normals, ReadOnlySpan<ushort> indices, int cornerCount, in Matrix4x4 model, RaylibColor color)
    {
        if (!Matrix4x4.Invert(model, out var inverse))
        {
            // A shape squashed flat on some axis covers no area worth a face.
            return;
        }
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var first = VertexCount;
        var count = vertices.Length / 3;
        for (var i = 0; i < count; i++)
        {
            var local = new Vector3(vertices[i * 3], vertices[(i * 3) + 1], vertices[(i * 3) + 2]);
            var position = Vector3.Transform(local, model);
            _positions.Add(position);
            _min = Vector3.Min(_min, position);
            _max = Vector3.Max(_max, position);
            var normal = normals.Length < (i * 3) + 3
                ? Vector3.UnitY
                : new Vector3(normals[i * 3], normals[(i * 3) + 1], normals[(i * 3) + 2]);
            _normals.Add(SafeNormalize(Vector3.TransformNormal(normal, normalMatrix)));
            _colors.Add(color);
        }
        for (var i = 0; i < cornerCount; i++)
        {
            _indices.Add((ushort)(first + (indices.IsEmpty ? i : indices[i])));
        }
    }

    /// <summary>Copies what was gathered into a mesh on the GPU; the caller unloads it.</summary>
    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(VertexCount, _indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocTangents();
        mesh.AllocIndices();
        var positions = new Span<Vector3>(mesh.Vertices, VertexCount);
        var normals = new Span<Vector3>(mesh.Normals, VertexCount);
        var tangents = new Span<Vector4>(mesh.Tangents, VertexCount);
        for (var i = 0; i < VertexCount; i++)
        {
            positions[i] = _positions[i];
            normals[i] = _normals[i];
            tangents[i] = ShaderColor(_colors[i]);
        }
        new Span<float>(mesh.TexCoords, VertexCount * 2).Clear();
        var indices = new Span<ushort>(mesh.Indices, _indices.Count);
        for (var i = 0; i < _indices.Count; i++)
        {
            indices[i] = _indices[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The colour as the lit shader receives a material's colour: each byte over 255, in floats.</summary>
    public static Vector4 ShaderColor(RaylibColor color) =>
        new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    private static Vector3 SafeNormalize(Vector3 value)
    {
        var length = value.Length();
        return length > 1e-12f ? value / length : Vector3.UnitY;
    }
}
