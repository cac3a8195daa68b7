using System.Numerics;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// One smooth piece of a built-in shape, in the shape's own space, as a map from (u, v) in [0, 1]² to a
/// point and its normal. The breaks are where the shape's own mesh has its corners; light baked onto the
/// patch is laid on a grid through them, refined where the light changes quickly.
/// </summary>
internal sealed record SurfacePatch(PatchKind Kind, Vector3 Origin, Vector3 AxisU, Vector3 AxisV, Vector3 Normal, float[] BreaksU, float[] BreaksV)
{
    /// <summary>A face of the unit cube: the only patches that can lie against or inside another block.</summary>
    public bool IsBoxFace { get; init; }

    /// <summary>Seen from both sides (a plane, a quad); closed solids are seen from outside only.</summary>
    public bool TwoSided { get; init; }

    public static readonly float[] Whole = [0f, 1f];

    /// <summary>A flat piece facing <paramref name="normal"/>, or the way u × v points when none is given.</summary>
    public static SurfacePatch Flat(Vector3 origin, Vector3 axisU, Vector3 axisV, Vector3? normal = null, bool boxFace = false, bool twoSided = false) =>
        new(PatchKind.Flat, origin, axisU, axisV, normal ?? Vector3.Normalize(Vector3.Cross(axisU, axisV)), Whole, Whole)
        {
            IsBoxFace = boxFace,
            TwoSided = twoSided,
        };

    public (Vector3 Position, Vector3 Normal) At(float u, float v)
    {
        switch (Kind)
        {
            case PatchKind.Flat:
                return (Origin + (u * AxisU) + (v * AxisV), Normal);
            case PatchKind.CylinderSide:
                {
                    var (sin, cos) = MathF.SinCos(u * MathF.Tau);
                    return (new Vector3(0.5f * sin, v - 0.5f, 0.5f * cos), new Vector3(sin, 0f, cos));
                }
            case PatchKind.Disc:
                {
                    var (sin, cos) = MathF.SinCos(u * MathF.Tau);
                    return (new Vector3(0.5f * v * sin, Origin.Y, 0.5f * v * cos), Normal);
                }
            default:
                {
                    var (sin, cos) = MathF.SinCos(u * MathF.Tau);
                    var (ringSin, ringCos) = MathF.SinCos(v * MathF.PI);
                    var normal = new Vector3(ringSin * sin, -ringCos, ringSin * cos);
                    return (normal * 0.5f, normal);
                }
        }
    }

    /// <summary>The breaks 0, 1/n, …, 1.</summary>
    public static float[] Even(int n)
    {
        var breaks = new float[n + 1];
        for (var i = 0; i <= n; i++)
        {
            breaks[i] = i / (float)n;
        }
        return breaks;
    }
}
