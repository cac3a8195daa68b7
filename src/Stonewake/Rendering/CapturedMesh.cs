namespace Stonewake.Desktop.Rendering;

/// <summary>
/// A copy of a mesh as drawn: corners (xyz), texture coordinates (uv, or none), corner colours (rgba
/// bytes, or none: the material's colour alone) and three indices per triangle (or none: corners in order).
/// </summary>
internal sealed record CapturedMesh(float[] Positions, float[]? TexCoords, byte[]? Colors, ushort[]? Indices, int TriangleCount)
{
    public int VertexCount => Positions.Length / 3;
}
