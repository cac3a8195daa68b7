namespace Stonewake.Desktop.Rendering;

/// <summary>The kinds of surface the built-in shapes are made of, each mapped from (u, v) in [0, 1]².</summary>
internal enum PatchKind
{
    /// <summary>A parallelogram: origin + u·axis u + v·axis v, one normal.</summary>
    Flat,

    /// <summary>The side of the unit cylinder: u once round from +z towards +x, v from its foot to its top.</summary>
    CylinderSide,

    /// <summary>A flat disc at the height of the origin: u once round, v from the centre out to radius 0.5.</summary>
    Disc,

    /// <summary>The unit sphere: u once round, v from the bottom pole to the top.</summary>
    Sphere,
}
