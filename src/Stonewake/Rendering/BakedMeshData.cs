using System.Numerics;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// A finished mesh of baked stone, still in memory: corners in raylib's mirrored world, their colours on
/// screen, three indices per triangle, and the sphere round it (raylib's world).
/// </summary>
internal sealed record BakedMeshData(Vector3[] Positions, Vector4[] Colors, ushort[] Indices, BoundingSphere BoundsRaylib)
{
    public int TriangleCount => Indices.Length / 3;

    /// <summary>The sphere in the game's coordinates (the mirror is its own inverse).</summary>
    public BoundingSphere Bounds => new(Handedness.ToRaylib(BoundsRaylib.Centre), BoundsRaylib.Radius);
}
