/*
 * Checks three effects that set their object's transform: one turning by a fixed step per frame,
 * one swaying with the clock, and one placing a piece on a circle. The expected pose is worked out
 * independently in the test and compared within a small tolerance. Frame counts allow for the
 * frame that EffectRoom runs while it is being built.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Game.Effects;
using Stonewake.Game.Tests.Puzzles;

namespace Stonewake.Game.Tests.Effects;

/// <summary>The effects that move their object by the clock or by the frame.</summary>
public sealed class MotionEffectsTests
{
    /// <summary>
    /// Speed 0.5 times an axis of length 2 is one degree per frame, whatever the frame time, so 60
    /// frames turn 60° and 120 frames turn 120°.
    /// </summary>
    [Theory]
    [InlineData(60, 60f)]
    [InlineData(120, 120f)]
    [InlineData(30, 30f)]
    public void A_particle_rotate_turns_by_the_frame_so_a_second_at_twice_the_rate_turns_twice_as_far(int framesPerSecond, float degreesInASecond)
    {
        using var room = new EffectRoom(
            scene => scene.CreateObject("Spark").AddComponent<ParticleRotate>(p =>
            {
                p.speed = 0.5f;
                p.axis = new Vector3(0f, 2f, 0f);
            }),
            frameTime: 1f / framesPerSecond);
        var spark = room.Find("Spark").Transform;
        var before = spark.EulerAngles.Y;

        // The room's first frame has already turned it once.
        room.Host.RunFrames(framesPerSecond);

        Assert.Equal(degreesInASecond, spark.EulerAngles.Y - before, 2);
        Assert.Equal((0f, 0f), (spark.EulerAngles.X, spark.EulerAngles.Z));
    }

    /// <summary>
    /// The times are multiples of the 0.25 s frame, so whole frames reach them exactly. At t = 2
    /// the wave is cos 2 = −0.416, which puts the eye at −0.0208 on each axis, tipped by −0.25° and
    /// turned by cos 4 = −0.654°.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(3.25f)]
    [InlineData(5.5f)]
    public void The_menu_camera_sways_along_the_diagonal_and_tips_and_turns_with_cos_t(float seconds)
    {
        using var room = new EffectRoom(
            scene =>
            {
                var rig = scene.CreateObject("Rig", new Vector3(0f, 1.7f, -7f));
                scene.CreateObject("Eye", rig).AddComponent<CameraMenuRot>(c =>
                {
                    c.posAmp = 0.05f;
                    c.rotAmp = 0.6f;
                });
            },
            frameTime: 0.25f);
        var eye = room.Find("Eye").Transform;
        // One frame less than the time asks for, because the room has already run its first: 0.5 s
        // is two frames, of which one is run here.
        room.Host.RunFrames((int)MathF.Round(seconds / 0.25f) - 1);
        Assert.Equal(seconds, room.Time, 4);

        var wave = MathF.Cos(seconds);
        Assert.True(Vector3.Distance(new Vector3(0.05f * wave), eye.LocalPosition) < 1e-5f, $"at t {seconds}: {eye.LocalPosition}");
        // The sway is local to the rig, so in the world it must be added to the rig's place and
        // not replace it.
        Assert.True(Vector3.Distance(new Vector3(0.05f * wave) + new Vector3(0f, 1.7f, -7f), eye.Position) < 1e-5f);
        // rotAmp scales only the tip; the turn keeps an amplitude of one degree and runs two
        // radians ahead.
        var expected = Euler.ToQuaternion(0.6f * wave, MathF.Cos(seconds + 2f), 0f);
        Assert.True(Angles.Between(expected, eye.LocalRotation) < 0.01f, $"at t {seconds}: {Angles.Between(expected, eye.LocalRotation)}° off");
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(3, 90f)]
    [InlineData(6, 225f)]
    public void An_editor_rotate_places_piece_id_at_id_minus_one_eighths_round_its_centre(int id, float degrees)
    {
        using var room = new EffectRoom(scene =>
        {
            var centre = scene.CreateObject("Centre", new Vector3(2f, 1f, 4f));
            scene.CreateObject("Piece", new Vector3(2f, 2f, 4f)).AddComponent<EditorRotate>(e =>
            {
                e.center = centre;
                e.id = id;
            });
        });
        var piece = room.Find("Piece").Transform;

        // The same turn the engine gives any Rotate about the world's forward axis.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad);
        // The piece starts one unit above its centre, so the turn is applied to the up axis. For
        // id 3, (3 − 1) · 45 = 90° carries it to one unit along −x, at (1, 1, 4).
        var expected = new Vector3(2f, 1f, 4f) + Vector3.Transform(Vector3.UnitY, turn);
        Assert.True(Vector3.Distance(expected, piece.Position) < 1e-5f, $"id {id}: {piece.Position}");
        Assert.True(Angles.Between(turn, piece.Rotation) < 0.01f, $"id {id}: turned {piece.EulerAngles}");
    }
}
