using System.Numerics;

namespace Stonewake.Engine;

/// <summary>
/// Euler angles of the game's left-handed world (x right, y up, z forward): (x pitch, y yaw, z roll) in
/// degrees, composed as yaw · pitch · roll, so roll is applied first. Positive yaw turns forward towards
/// right; positive pitch tips forward downwards. Angles read back lie in [0, 360).
/// </summary>
public static class Euler
{
    public static Quaternion ToQuaternion(Vector3 eulerDegrees) =>
        ToQuaternion(eulerDegrees.X, eulerDegrees.Y, eulerDegrees.Z);

    public static Quaternion ToQuaternion(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathUtil.Deg2Rad, pitch * MathUtil.Deg2Rad, roll * MathUtil.Deg2Rad);

    public static Vector3 FromQuaternion(Quaternion rotation)
    {
        // Worked in double from the rotation's columns: near the poles a float asin loses tenths of a
        // degree, and scripts that read angles back and write them again would drift.
        var q = Quaternion.Normalize(rotation);
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        var forwardX = 2.0 * ((x * z) + (w * y));
        var forwardY = 2.0 * ((y * z) - (w * x));
        var forwardZ = 1.0 - (2.0 * ((x * x) + (y * y)));
        var rightX = 1.0 - (2.0 * ((y * y) + (z * z)));
        var rightY = 2.0 * ((x * y) + (w * z));
        var rightZ = 2.0 * ((x * z) - (w * y));
        var upY = 1.0 - (2.0 * ((x * x) + (z * z)));

        var horizontal = Math.Sqrt((forwardX * forwardX) + (forwardZ * forwardZ));
        var pitch = Math.Atan2(-forwardY, horizontal);
        double yaw;
        double roll;
        if (horizontal > 1e-6)
        {
            yaw = Math.Atan2(forwardX, forwardZ);
            roll = Math.Atan2(rightY, upY);
        }
        else
        {
            // Looking straight up or down: yaw and roll turn about the same axis, so all of it goes to yaw.
            roll = 0.0;
            yaw = Math.Atan2(-rightZ, rightX);
        }
        return new Vector3(ToWrappedDegrees(pitch), ToWrappedDegrees(yaw), ToWrappedDegrees(roll));
    }

    private static float ToWrappedDegrees(double radians) => MathUtil.WrapDegrees((float)(radians * (180.0 / Math.PI)));
}
