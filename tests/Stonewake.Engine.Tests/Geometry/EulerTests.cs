using System.Numerics;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Geometry;

public sealed class EulerTests
{
    public static TheoryData<Vector3, Vector3, Vector3> TurnedAxes => new()
    {
        // Euler (pitch, yaw, roll), the axis turned, where it must point afterwards.
        { new(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },
        { new(0, -90, 0), Vector3.UnitZ, -Vector3.UnitX },
        { new(0, 180, 0), Vector3.UnitZ, -Vector3.UnitZ },
        { new(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new(-90, 0, 0), Vector3.UnitZ, Vector3.UnitY },
        { new(0, 0, 90), Vector3.UnitX, Vector3.UnitY },
        { new(0, 0, 90), Vector3.UnitZ, Vector3.UnitZ },
        // Roll first, then pitch, then yaw: the rolled right axis is yawed, not rolled about world z.
        { new(0, 90, 90), Vector3.UnitX, Vector3.UnitY },
        { new(0, 90, 90), Vector3.UnitZ, Vector3.UnitX },
        { new(90, 90, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new(90, 90, 0), Vector3.UnitX, -Vector3.UnitZ },
        { new(45, 0, 0), Vector3.UnitZ, Vector3.Normalize(new Vector3(0, -1, 1)) },
    };

    [Theory]
    [MemberData(nameof(TurnedAxes))]
    public void EulerAnglesTurnAxesAsTheWorldIsLaidOut(Vector3 euler, Vector3 axis, Vector3 expected)
    {
        Approx.Equal(expected, Vector3.Transform(axis, Euler.ToQuaternion(euler)));
    }

    [Theory]
    // Already in [0, 360) and clear of the poles: read back as written.
    [InlineData(30f, 45f, 60f, 30f, 45f, 60f)]
    [InlineData(10f, 200f, 350f, 10f, 200f, 350f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    // Negative and over-full turns fold into [0, 360).
    [InlineData(-30f, -45f, -60f, 330f, 315f, 300f)]
    [InlineData(0f, 450f, 0f, 0f, 90f, 0f)]
    [InlineData(-360f, 720f, -720f, 0f, 0f, 0f)]
    [InlineData(0f, -0.001f, 0f, 0f, 359.999f, 0f)]
    // A pitch past the vertical is the same rotation as yaw and roll half a turn.
    [InlineData(180f, 0f, 0f, 0f, 180f, 180f)]
    [InlineData(120f, 0f, 0f, 60f, 180f, 180f)]
    public void ReadBackAnglesAreTheCanonicalOnes(float pitch, float yaw, float roll, float expectedPitch, float expectedYaw, float expectedRoll)
    {
        var back = Euler.FromQuaternion(Euler.ToQuaternion(pitch, yaw, roll));

        // 359.99997 and 0 are the same angle; compare round the circle.
        Assert.InRange(AngleApart(expectedPitch, back.X), 0f, 0.01f);
        Assert.InRange(AngleApart(expectedYaw, back.Y), 0f, 0.01f);
        Assert.InRange(AngleApart(expectedRoll, back.Z), 0f, 0.01f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(-30f, -45f, -60f)]
    [InlineData(400f, -800f, 1000f)]
    [InlineData(270f, 10f, 20f)]
    [InlineData(179.9f, 359.9f, 0.1f)]
    // At and near the poles yaw and roll turn about the same axis; the rotation must still survive.
    [InlineData(90f, 0f, 0f)]
    [InlineData(90f, 30f, 45f)]
    [InlineData(-90f, 30f, 45f)]
    [InlineData(89.99f, 120f, 170f)]
    [InlineData(89.9f, 30f, 90f)]
    [InlineData(89.8f, 0f, 180f)]
    [InlineData(-89.75f, 60f, -120f)]
    [InlineData(89.5f, 200f, 100f)]
    [InlineData(450f, 0f, 30f)]
    public void ReadBackAnglesGiveTheSameRotationAndLieInOneTurn(float pitch, float yaw, float roll)
    {
        var rotation = Euler.ToQuaternion(pitch, yaw, roll);

        var back = Euler.FromQuaternion(rotation);

        foreach (var angle in new[] { back.X, back.Y, back.Z })
        {
            Assert.True(angle is >= 0f and < 360f, $"{angle} lies outside [0, 360)");
        }
        Approx.SameRotation(rotation, Euler.ToQuaternion(back), toleranceDegrees: 0.01f);
    }

    [Theory]
    [InlineData(90f, 0f, 0f, 90f)]
    [InlineData(-90f, 0f, 0f, 270f)]
    [InlineData(90f, 30f, 45f, 90f)]
    public void StraightUpOrDownReadsBackAsAQuarterTurnOfPitch(float pitch, float yaw, float roll, float expectedPitch)
    {
        var back = Euler.FromQuaternion(Euler.ToQuaternion(pitch, yaw, roll));

        Assert.InRange(AngleApart(expectedPitch, back.X), 0f, 0.01f);
    }

    private static float AngleApart(float a, float b) => MathF.Abs(((a - b + 540f) % 360f) - 180f);
}
