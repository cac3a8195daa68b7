using System.Numerics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Which side of a part's triangles can be skipped. A closed solid is only ever seen from outside, so its
/// inward-facing triangles go. The mirror into raylib's world turns every winding round, so the outside of
/// a part placed normally reaches the GPU wound clockwise (raylib's back); a part mirrored by its own
/// placement turns round twice. See-through solids show their outside only too, so a glass or a column
/// of light blends over the view once and the same whichever order its triangles come in. Open shapes
/// (a plane, a quad) show both sides.
/// </summary>
internal static class CullingRule
{
    public static bool IsClosed(PrimitiveShape shape) => shape is PrimitiveShape.Cube or PrimitiveShape.Sphere or PrimitiveShape.Cylinder;

    /// <summary>True when the placement turns the winding round once more (a negative scale).</summary>
    public static bool IsMirrored(in Matrix4x4 engineWorld) => engineWorld.GetDeterminant() < 0f;

    public static FaceCulling For(PrimitiveShape shape, in Matrix4x4 engineWorld)
    {
        if (!IsClosed(shape))
        {
            return FaceCulling.None;
        }
        return IsMirrored(engineWorld) ? FaceCulling.Back : FaceCulling.Front;
    }
}
