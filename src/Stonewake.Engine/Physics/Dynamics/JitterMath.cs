using System.Numerics;
using Jitter2.LinearMath;

namespace Stonewake.Engine.Physics.Dynamics;

/// <summary>
/// Our vectors and rotations to the physics library's and back. Both keep x, y, z (and w) in the same
/// order and use the same rotation algebra, and the library has no notion of handedness, so the game's
/// left-handed, y-up coordinates pass through unchanged: its −y is our down, and an angular velocity turns
/// a body exactly as the same axis and angle turn a transform.
/// </summary>
internal static class JitterMath
{
    public static JVector ToJitter(Vector3 value) => new(value.X, value.Y, value.Z);

    public static Vector3 ToVector3(in JVector value) => new(value.X, value.Y, value.Z);

    public static JQuaternion ToJitter(Quaternion value) => new(value.X, value.Y, value.Z, value.W);

    public static Quaternion ToQuaternion(in JQuaternion value) => new(value.X, value.Y, value.Z, value.W);
}
