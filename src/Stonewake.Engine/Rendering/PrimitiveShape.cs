namespace Stonewake.Engine.Rendering;

/// <summary>
/// The built-in meshes, all of unit size centred on the object: a 1×1×1 cube, a sphere of diameter 1, a
/// cylinder of diameter 1 and height 1, a 1×1 plane facing up (y) and a 1×1 quad facing back (−z).
/// </summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Plane,
    Quad,
}
