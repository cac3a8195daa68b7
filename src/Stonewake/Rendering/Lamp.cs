using System.Numerics;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// A lamp as it lights a surface: a sun (<see cref="IsSun"/>: light travelling along <see cref="Direction"/>)
/// or a torch at <see cref="Position"/> whose light fades to nothing at <see cref="Range"/>. The colour is
/// already multiplied by the lamp's intensity. Coordinates are whichever world the caller works in.
/// </summary>
internal readonly record struct Lamp(bool IsSun, Vector3 Position, Vector3 Direction, Vector3 Color, float Range)
{
    public static Lamp Sun(Vector3 direction, Vector3 color) => new(true, Vector3.Zero, Vector3.Normalize(direction), color, 0f);

    public static Lamp Torch(Vector3 position, Vector3 color, float range) => new(false, position, Vector3.Zero, color, MathF.Max(range, 0.001f));

    /// <summary>True when some light of this lamp can reach the sphere (a sun always can).</summary>
    public bool Reaches(Vector3 centre, float radius)
    {
        if (IsSun)
        {
            return true;
        }
        // A small margin keeps a torch whose edge only grazes the sphere.
        var reach = Range + radius + 0.01f;
        return Vector3.DistanceSquared(Position, centre) <= reach * reach;
    }
}
