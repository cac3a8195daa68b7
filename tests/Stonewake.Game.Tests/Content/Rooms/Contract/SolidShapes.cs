using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// The room's drawn shapes that the eye cannot see through: every shown, opaque mesh of the scene, with the
/// segment tests a sight line needs. The built-in meshes are unit shapes in their object's own space, so a
/// segment is taken into that space and met there.
/// </summary>
public sealed class SolidShapes
{
    private const float OpaqueAlpha = 0.99f;

    private readonly List<MeshRenderer> _shapes = [];

    public SolidShapes(Scene scene)
    {
        var all = new List<MeshRenderer>();
        scene.Runtime.Scenes.FindComponents(all);
        foreach (var shape in all)
        {
            if (shape.IsActiveAndEnabled && shape.Visible && shape.Color.A >= OpaqueAlpha)
            {
                _shapes.Add(shape);
            }
        }
    }

    /// <summary>
    /// The first shape the segment from <paramref name="from"/> to <paramref name="to"/> passes through,
    /// stopping <paramref name="spare"/> world units short of its end; shapes under <paramref name="ignored"/> or
    /// <paramref name="alsoIgnored"/> do not count.
    /// </summary>
    public MeshRenderer? FirstBetween(Vector3 from, Vector3 to, float spare, SceneObject? ignored = null, SceneObject? alsoIgnored = null)
    {
        var length = Vector3.Distance(from, to);
        if (length <= spare)
        {
            return null;
        }
        var end = 1f - (spare / length);
        MeshRenderer? first = null;
        var nearest = end;
        foreach (var shape in _shapes)
        {
            if ((ignored is not null && IsUnder(shape.SceneObject, ignored)) || (alsoIgnored is not null && IsUnder(shape.SceneObject, alsoIgnored)))
            {
                continue;
            }
            var transform = shape.Transform;
            var a = transform.InverseTransformPoint(from);
            var b = transform.InverseTransformPoint(to);
            if (Enters(shape.Shape, a, b - a, out var t) && t < nearest)
            {
                nearest = t;
                first = shape;
            }
        }
        return first;
    }

    /// <summary>The 8 corners of each shown shape under <paramref name="root"/>, in world space.</summary>
    public static IEnumerable<Vector3> CornersUnder(SceneObject root)
    {
        var shapes = new List<MeshRenderer>();
        root.GetComponentsInChildren(shapes);
        foreach (var shape in shapes)
        {
            if (!shape.IsActiveAndEnabled || !shape.Visible)
            {
                continue;
            }
            for (var i = 0; i < 8; i++)
            {
                yield return shape.Transform.TransformPoint(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f));
            }
        }
    }

    private static bool IsUnder(SceneObject candidate, SceneObject root)
    {
        for (var t = candidate.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == root)
            {
                return true;
            }
        }
        return false;
    }

    // Where along o + t·d (t in [0, 1]) the segment first enters the unit shape; a segment that starts inside does not count.
    private static bool Enters(PrimitiveShape shape, Vector3 o, Vector3 d, out float t) => shape switch
    {
        PrimitiveShape.Sphere => EntersSphere(o, d, out t),
        PrimitiveShape.Cylinder => EntersCylinder(o, d, out t),
        PrimitiveShape.Plane => EntersBox(o, d, new Vector3(0.5f, 0.001f, 0.5f), out t),
        PrimitiveShape.Quad => EntersBox(o, d, new Vector3(0.5f, 0.5f, 0.001f), out t),
        _ => EntersBox(o, d, new Vector3(0.5f), out t),
    };

    private static bool EntersBox(Vector3 o, Vector3 d, Vector3 half, out float t)
    {
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            if (!Slab(o[axis], d[axis], -half[axis], half[axis], ref near, ref far))
            {
                t = 0f;
                return false;
            }
        }
        t = near;
        return near > 0f && near <= far && near <= 1f;
    }

    private static bool EntersSphere(Vector3 o, Vector3 d, out float t)
    {
        var a = Vector3.Dot(d, d);
        var b = 2f * Vector3.Dot(o, d);
        var c = Vector3.Dot(o, o) - 0.25f;
        var discriminant = (b * b) - (4f * a * c);
        t = 0f;
        if (a <= 0f || discriminant < 0f)
        {
            return false;
        }
        t = (-b - MathF.Sqrt(discriminant)) / (2f * a);
        return t > 0f && t <= 1f;
    }

    private static bool EntersCylinder(Vector3 o, Vector3 d, out float t)
    {
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        t = 0f;
        if (!Slab(o.Y, d.Y, -0.5f, 0.5f, ref near, ref far))
        {
            return false;
        }
        // The round side, in the x-z plane.
        var a = (d.X * d.X) + (d.Z * d.Z);
        var b = 2f * ((o.X * d.X) + (o.Z * d.Z));
        var c = (o.X * o.X) + (o.Z * o.Z) - 0.25f;
        if (a < 1e-12f)
        {
            if (c > 0f)
            {
                return false;
            }
        }
        else
        {
            var discriminant = (b * b) - (4f * a * c);
            if (discriminant < 0f)
            {
                return false;
            }
            var root = MathF.Sqrt(discriminant);
            near = MathF.Max(near, (-b - root) / (2f * a));
            far = MathF.Min(far, (-b + root) / (2f * a));
        }
        t = near;
        return near > 0f && near <= far && near <= 1f;
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float near, ref float far)
    {
        if (MathF.Abs(direction) < 1e-12f)
        {
            return origin >= min && origin <= max;
        }
        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }
        near = MathF.Max(near, t1);
        far = MathF.Min(far, t2);
        return near <= far;
    }
}
