using System.Numerics;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The engine's world is left-handed (z forward, into the view); raylib's is right-handed. Mirroring z
/// for geometry, lamps and camera alike gives the same picture, so scripts never see raylib's convention.
/// </summary>
internal static class Handedness
{
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// The matrix raylib draws a mesh with: the object's world matrix and the mirror, transposed because
    /// raylib keeps translation in the last column and System.Numerics in the last row.
    /// </summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 engineWorld) => Matrix4x4.Transpose(engineWorld * MirrorZ);
}
