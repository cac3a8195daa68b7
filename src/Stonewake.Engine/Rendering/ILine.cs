using System.Numerics;

namespace Stonewake.Engine.Rendering;

/// <summary>
/// A line drawn through a row of points in world space: a rope over a pulley, a chain to a hook. A script
/// that lays a line out says where it runs and whether it shows; what draws it is up to the renderer.
/// </summary>
public interface ILine
{
    /// <summary>False hides the line.</summary>
    bool Enabled { get; set; }

    /// <summary>Makes the line run through exactly these points, in order.</summary>
    void SetPositions(params ReadOnlySpan<Vector3> positions);
}
