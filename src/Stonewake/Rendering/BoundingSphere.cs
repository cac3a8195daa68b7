using System.Numerics;

namespace Stonewake.Desktop.Rendering;

/// <summary>A sphere that holds a piece of geometry, for deciding cheaply whether it can be on screen.</summary>
internal readonly record struct BoundingSphere(Vector3 Centre, float Radius)
{
    /// <summary>
    /// The sphere round one of the unit shapes (all fit in a 1×1×1 box centred on their object) placed by
    /// <paramref name="world"/>: centred on the object, reaching the corners of its scaled box.
    /// </summary>
    public static BoundingSphere OfUnitShape(in Matrix4x4 world)
    {
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        var diagonal = MathF.Sqrt(x.LengthSquared() + y.LengthSquared() + z.LengthSquared());
        return new BoundingSphere(world.Translation, diagonal * 0.5f);
    }

    /// <summary>The sphere through the corners of the box between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static BoundingSphere OfBox(Vector3 min, Vector3 max) =>
        new((min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f);
}
