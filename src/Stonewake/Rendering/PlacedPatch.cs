using System.Numerics;
using Stonewake.Engine.Imaging;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// A shape's patch, or the part <see cref="Rect"/> of it, placed in the game's world, with the colour of
/// its surface: a linear albedo to be lit, or for a glowing shape its own colour on screen, times its
/// picture when it shows one.
/// </summary>
internal readonly record struct PlacedPatch(SurfacePatch Patch, Matrix4x4 World, Matrix4x4 NormalWorld, ParamRect Rect, Vector3 Albedo, bool Glows, bool Flipped)
{
    public PixelImage? Picture { get; init; }

    public bool SmoothPicture { get; init; }

    /// <summary>The texture coordinate at (u, v) of the placed part: the patch's own (u, v), as the shape's mesh carries it.</summary>
    public Vector2 PictureAt(float u, float v) => new(Rect.U0 + (u * Rect.Width), Rect.V0 + (v * Rect.Height));

    /// <summary>The point and normal at (u, v) of the placed part.</summary>
    public (Vector3 Position, Vector3 Normal) At(float u, float v)
    {
        var (position, normal) = Patch.At(Rect.U0 + (u * Rect.Width), Rect.V0 + (v * Rect.Height));
        var worldNormal = Vector3.TransformNormal(normal, NormalWorld);
        var length = worldNormal.Length();
        worldNormal = length > 1e-12f ? worldNormal / length : Vector3.UnitY;
        return (Vector3.Transform(position, World), Flipped ? -worldNormal : worldNormal);
    }
}
