using System.Numerics;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Gathers baked triangles into one mesh: corners already in raylib's mirrored world with their final
/// colour on screen and the shares of their light that come from the mesh's flickering torches (see
/// <see cref="LampFlicker"/>), wound anticlockwise seen from the side they face. raylib's meshes index
/// with 16 bits, so a mesh holds at most <see cref="MaxVertices"/> corners.
/// </summary>
internal sealed class BakedMeshBuilder
{
    public const int MaxVertices = ushort.MaxValue;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector4> _colors = [];
    private readonly List<Vector4> _shares = [];

    /// <param name="torches">The torches (by their place in the bake's lamps) whose flicker this mesh answers; −1 for none.</param>
    public BakedMeshBuilder(int[] torches)
    {
        Torches = torches;
    }

    public int[] Torches { get; }
    private readonly List<ushort> _indices = [];
    private Vector3 _min = new(float.MaxValue);
    private Vector3 _max = new(float.MinValue);

    public int VertexCount => _positions.Count;

    public bool IsEmpty => _indices.Count == 0;

    public bool HasRoomFor(int vertexCount) => VertexCount + vertexCount <= MaxVertices;

    /// <summary>Adds a corner given in the game's world; returns its index.</summary>
    public int AddVertex(Vector3 enginePosition, Vector3 color, Vector4 shares)
    {
        _shares.Add(shares);
        var position = Handedness.ToRaylib(enginePosition);
        _min = Vector3.Min(_min, position);
        _max = Vector3.Max(_max, position);
        _positions.Add(position);
        _colors.Add(new Vector4(color, 1f));
        return _positions.Count - 1;
    }

    /// <summary>Adds the triangle so that it faces <paramref name="engineNormal"/>; one with no area is left out.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 engineNormal)
    {
        var facing = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (facing.LengthSquared() < 1e-16f)
        {
            return;
        }
        if (Vector3.Dot(facing, Handedness.ToRaylib(engineNormal)) < 0f)
        {
            (b, c) = (c, b);
        }
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    public BakedMeshData Finish()
    {
        var bounds = BoundingSphere.OfBox(_min, _max);
        return new BakedMeshData([.. _positions], [.. _colors], [.. _shares], [.. _indices], bounds, Torches);
    }
}
