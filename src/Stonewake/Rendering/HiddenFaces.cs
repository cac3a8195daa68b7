using System.Numerics;
using System.Runtime.CompilerServices;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// What of a block's face can be seen at all: not the parts buried in another block (a wall's dark core
/// behind its facing blocks, a beam's end in a wall) nor the parts pressed against another block's face
/// (a block on a floor flag). A part is hidden where the other block holds both the face's plane and the
/// space just in front of it; a face flush with another block's face, both looking out, stays. Only boxes
/// lined up with the face hide it; anything else is kept, which can cost a hidden face but never a seen one.
/// </summary>
internal static class HiddenFaces
{
    /// <summary>How far, in metres, a face may stray from a box's side and still count as on it.</summary>
    public const float OnSurface = 1e-4f;

    /// <summary>How far in front of a face the space must be solid for the face to be hidden.</summary>
    public const float InFront = 1e-3f;

    /// <summary>
    /// Seen parts reach this far (metres) under the block that hides their neighbour, and overlap each other
    /// by <see cref="Overlap"/>, so no hairline of background shows where two surfaces meet.
    /// </summary>
    public const float Tuck = 0.002f;

    public const float Overlap = 0.0005f;

    /// <summary>Pieces narrower than this (metres) are left out.</summary>
    public const float Sliver = 1e-4f;

    /// <summary>
    /// Fills <paramref name="results"/> with the seen parts of the face from <paramref name="origin"/> along
    /// <paramref name="axisU"/> and <paramref name="axisV"/> (world lengths), facing <paramref name="normal"/>,
    /// on box <paramref name="ownBox"/> (−1: none).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void VisibleParts(Vector3 origin, Vector3 axisU, Vector3 axisV, Vector3 normal, int ownBox, BoxIndex boxes, List<int> near, List<ParamRect> results, List<ParamRect> scratch)
    {
        results.Clear();
        results.Add(ParamRect.Whole);
        var lengthU = axisU.Length();
        var lengthV = axisV.Length();
        if (lengthU < Sliver || lengthV < Sliver)
        {
            return;
        }
        var alongU = axisU / lengthU;
        var alongV = axisV / lengthV;
        var min = Vector3.Min(Vector3.Min(origin, origin + axisU), Vector3.Min(origin + axisV, origin + axisU + axisV));
        var max = Vector3.Max(Vector3.Max(origin, origin + axisU), Vector3.Max(origin + axisV, origin + axisU + axisV));
        var margin = new Vector3(InFront + OnSurface);
        boxes.Near(min - margin, max + margin, near);
        var pieces = scratch;
        foreach (var index in near)
        {
            if (index == ownBox || !Hides(boxes.Boxes[index], origin, alongU, alongV, normal, lengthU, lengthV, out var hole))
            {
                continue;
            }
            pieces.Clear();
            foreach (var part in results)
            {
                part.Subtract(hole, pieces);
            }
            results.Clear();
            results.AddRange(pieces);
            if (results.Count == 0)
            {
                return;
            }
        }
        if (results.Count > 1)
        {
            MergeNeighbours(results);
        }
        for (var i = results.Count - 1; i >= 0; i--)
        {
            var part = results[i];
            if (part.Width * lengthU < Sliver || part.Height * lengthV < Sliver)
            {
                results.RemoveAt(i);
                continue;
            }
            var grow = new Vector2(Overlap / lengthU, Overlap / lengthV);
            results[i] = new ParamRect(
                part.U0 > 0f ? MathF.Max(0f, part.U0 - grow.X) : 0f,
                part.V0 > 0f ? MathF.Max(0f, part.V0 - grow.Y) : 0f,
                part.U1 < 1f ? MathF.Min(1f, part.U1 + grow.X) : 1f,
                part.V1 < 1f ? MathF.Min(1f, part.V1 + grow.Y) : 1f);
        }
    }

    /// <summary>Joins parts that share a whole side into one, as cutting leaves a long joint in many short pieces.</summary>
    private static void MergeNeighbours(List<ParamRect> parts)
    {
        for (var joined = true; joined;)
        {
            joined = false;
            for (var a = 0; a < parts.Count && !joined; a++)
            {
                for (var b = a + 1; b < parts.Count; b++)
                {
                    if (Join(parts[a], parts[b]) is { } whole)
                    {
                        parts[a] = whole;
                        parts.RemoveAt(b);
                        joined = true;
                        break;
                    }
                }
            }
        }
    }

    private static ParamRect? Join(in ParamRect a, in ParamRect b)
    {
        if (a.U0 == b.U0 && a.U1 == b.U1 && (a.V1 == b.V0 || b.V1 == a.V0))
        {
            return new ParamRect(a.U0, MathF.Min(a.V0, b.V0), a.U1, MathF.Max(a.V1, b.V1));
        }
        if (a.V0 == b.V0 && a.V1 == b.V1 && (a.U1 == b.U0 || b.U1 == a.U0))
        {
            return new ParamRect(MathF.Min(a.U0, b.U0), a.V0, MathF.Max(a.U1, b.U1), a.V1);
        }
        return null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Hides(in OrientedBox box, Vector3 origin, Vector3 alongU, Vector3 alongV, Vector3 normal, float lengthU, float lengthV, out ParamRect hole)
    {
        hole = default;
        var across = box.AxisAlong(normal);
        var sideU = box.AxisAlong(alongU);
        var sideV = box.AxisAlong(alongV);
        if (!box.IsBox || across < 0 || sideU < 0 || sideV < 0)
        {
            return false;
        }
        var depthAxis = box.Axis(across);
        var half = box.Half(across) + OnSurface;
        var plane = Vector3.Dot(origin - box.Centre, depthAxis);
        var front = plane + (MathF.Sign(Vector3.Dot(normal, depthAxis)) * InFront);
        if (MathF.Abs(plane) > half || MathF.Abs(front) > half)
        {
            return false;
        }
        var (u0, u1) = Span(Vector3.Dot(box.Centre - origin, alongU), box.Half(sideU), lengthU);
        var (v0, v1) = Span(Vector3.Dot(box.Centre - origin, alongV), box.Half(sideV), lengthV);
        hole = new ParamRect(u0, v0, u1, v1);
        return u1 > u0 && v1 > v0;
    }

    /// <summary>The part of [0, 1] a box from centre − half to centre + half covers, drawn in by the tuck where it ends inside.</summary>
    private static (float From, float To) Span(float centre, float half, float length)
    {
        var from = centre - half;
        var to = centre + half;
        from = from <= OnSurface ? 0f : (from + Tuck) / length;
        to = to >= length - OnSurface ? 1f : (to - Tuck) / length;
        return (MathF.Max(0f, from), MathF.Min(1f, to));
    }
}
