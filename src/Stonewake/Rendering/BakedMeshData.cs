using System.Numerics;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// A finished mesh of baked stone, still in memory: corners in raylib's mirrored world, their colours on
/// screen and the shares of their light from each of <see cref="Torches"/> (see <see cref="LampFlicker"/>),
/// three indices per triangle, and the sphere round it (raylib's world).
/// </summary>
internal sealed record BakedMeshData(Vector3[] Positions, Vector4[] Colors, Vector4[] Shares, ushort[] Indices, BoundingSphere BoundsRaylib, int[] Torches)
{
    public int TriangleCount => Indices.Length / 3;

    /// <summary>The sphere in the game's coordinates (the mirror is its own inverse).</summary>
    public BoundingSphere Bounds => new(Handedness.ToRaylib(BoundsRaylib.Centre), BoundsRaylib.Radius);

    /// <summary>Meshes <paramref name="from"/> to <paramref name="to"/> (exclusive) of <paramref name="meshes"/>, all of one cell (the same torches), as one.</summary>
    public static BakedMeshData Join(List<BakedMeshData> meshes, int from, int to)
    {
        if (to - from == 1)
        {
            return meshes[from];
        }
        var positions = new List<Vector3>();
        var colors = new List<Vector4>();
        var shares = new List<Vector4>();
        var indices = new List<ushort>();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var m = from; m < to; m++)
        {
            var mesh = meshes[m];
            var first = positions.Count;
            positions.AddRange(mesh.Positions);
            colors.AddRange(mesh.Colors);
            shares.AddRange(mesh.Shares);
            foreach (var index in mesh.Indices)
            {
                indices.Add((ushort)(first + index));
            }
            foreach (var position in mesh.Positions)
            {
                min = Vector3.Min(min, position);
                max = Vector3.Max(max, position);
            }
        }
        return new BakedMeshData([.. positions], [.. colors], [.. shares], [.. indices], BoundingSphere.OfBox(min, max), meshes[from].Torches);
    }
}
