/*
 * Tests the small moving and glowing pieces of the light puzzles: RotatingLense, ReflectorMirror,
 * RotatingPyramidObject and the BeamLines helpers. Each test builds a bare scene on the machine
 * room rig, lets the host run frames, and compares the result with a value worked out
 * independently from the clock, the camera position or the beam. Pieces are looked up by the names
 * given in the scene callback, so the names in both places must match.
 */
using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Puzzles.Machines;

namespace Stonewake.Game.Tests.Puzzles.Light;

public sealed class LightPiecesTests
{
    [Fact]
    public void A_lens_and_its_second_piece_each_turn_about_their_own_axes_at_their_rates()
    {
        using var room = LightRooms.Open(scene =>
        {
            MachineRoomKit.Rig(scene);
            var lens = GateRoomKit.Part(scene, "Lens", new Vector3(0f, 1.6f, 3f));
            var ring = GateRoomKit.Part(scene, "Ring", new Vector3(0f, 1.6f, 3f));
            // Only the lens carries the component; the ring is turned through secondRot.
            lens.AddComponent<RotatingLense>(l =>
            {
                // The rates are in degrees per second about each axis, which is how the expected
                // turns below use them.
                l.rotDirectionMain = new Vector3(0f, 30f, 0f);
                l.rotDirectionSecondary = new Vector3(0f, 0f, -60f);
                l.secondRot = ring;
            });
        });
        var startedAfter = room.FrameStep;

        room.Host.RunSeconds(2f);

        // While the frame step is unchanged, the subtraction and the addition cancel, and this
        // equals the clock's time. At 2 seconds the lens has turned 60 degrees and the ring -120.
        var seconds = (float)room.Host.Runtime.Clock.Time - startedAfter + room.FrameStep;
        var lensTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 30f * seconds * MathF.PI / 180f);
        var ringTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -60f * seconds * MathF.PI / 180f);
        // The turn is the right-hand factor, so it is applied about the part's own axis before the
        // starting rotation. Swapping the factors would turn it about the world axis instead.
        Assert.Equal(0f, Angles.Between(GateRoomKit.PartRotation * lensTurn, room.Part("Lens").Rotation), 0.05f);
        Assert.Equal(0f, Angles.Between(GateRoomKit.PartRotation * ringTurn, room.Part("Ring").Rotation), 0.05f);
        Assert.Empty(room.Warnings);
    }

    [Theory]
    [InlineData(0f, 1.6f, 0f)]
    [InlineData(2f, 3f, 1f)]
    [InlineData(-1.5f, 0.5f, 8f)]
    public void A_reflector_faces_the_camera_s_mirror_image_across_the_forward_plane(float x, float y, float z)
    {
        var camera = new Vector3(x, y, z);
        using var room = LightRooms.Open(scene =>
        {
            MachineRoomKit.Rig(scene);
            scene.CreateObject("Reflector", new Vector3(0.5f, 2f, 4f)).AddComponent<ReflectorMirror>();
        });
        // The camera is moved after the room is open, so the frame run next is what lets the
        // reflector answer to the new position.
        room.Camera.Transform.Position = camera;

        room.Host.RunFrame();

        var toCamera = camera - new Vector3(0.5f, 2f, 4f);
        // Only the z of the direction to the camera is flipped. For the camera at (2, 3, 1) the
        // direction is (1.5, 1, -3), flipped to (1.5, 1, 3); its length is 3.5, so the forward is
        // about (0.429, 0.286, 0.857).
        var expected = Vector3.Normalize(new Vector3(toCamera.X, toCamera.Y, -toCamera.Z));
        var reflector = room.Part("Reflector");
        Assert.Equal(expected.X, reflector.Forward.X, 1e-4f);
        Assert.Equal(expected.Y, reflector.Forward.Y, 1e-4f);
        Assert.Equal(expected.Z, reflector.Forward.Z, 1e-4f);
        // Forward alone leaves the roll open, so the up direction is checked as well.
        Assert.True(reflector.Up.Y > 0f, "the reflector is upside down");
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void A_pyramid_turns_and_bobs_about_where_it_was_placed_at_its_own_phase_and_rests_while_hidden()
    {
        using var room = LightRooms.Open(scene =>
        {
            MachineRoomKit.Rig(scene);
            foreach (var name in new[] { "Pyramid A", "Pyramid B" })
            {
                var pyramid = scene.CreateObject(name, new Vector3(0f, 1.5f, 4f));
                // The renderer is needed by the last part of the test, which hides the pyramid by
                // disabling it.
                pyramid.AddComponent<MeshRenderer>();
                pyramid.AddComponent<RotatingPyramidObject>(p => p.amplitud = 0.1f);
            }
        });
        var a = room.Find("Pyramid A").GetComponent<RotatingPyramidObject>()!;
        var b = room.Find("Pyramid B").GetComponent<RotatingPyramidObject>()!;
        Assert.InRange(a.timeOffset, 0, 99);
        // Different offsets keep two pyramids with the same amplitude from bobbing in step.
        Assert.NotEqual(a.timeOffset, b.timeOffset);

        room.Host.RunSeconds(1.5f);

        var t = (float)room.Host.Runtime.Clock.Time;
        // The height swings about the placed 1.5 by the amplitude, so it stays between 1.4 and
        // 1.6; x and z must not drift.
        Assert.Equal(1.5f + (0.1f * MathF.Cos(t + a.timeOffset)), a.Transform.Position.Y, 1e-4f);
        Assert.Equal((0f, 4f), (a.Transform.Position.X, a.Transform.Position.Z));
        var before = a.Transform.EulerAngles.Y;
        room.Host.RunFrames(60);
        var yaw = a.Transform.EulerAngles.Y;
        // Adding 360 before the remainder copes with a yaw that wraps: from 350 to 20 the
        // difference is -330, which becomes 30.
        Assert.Equal(30f, (yaw - before + 360f) % 360f, 0.01f);

        a.GetComponent<MeshRenderer>()!.Enabled = false;
        // Taken after the renderer is disabled, so a second of frames must leave both height and
        // yaw exactly as they were.
        var resting = a.Transform.Position;
        room.Host.RunSeconds(1f);

        Assert.Equal(resting, a.Transform.Position);
        Assert.Equal(yaw, a.Transform.EulerAngles.Y);
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void A_beam_glows_with_a_wide_faint_halo_and_a_hot_thread_that_follow_its_path_and_strength()
    {
        using var room = LightRooms.Open(scene =>
        {
            MachineRoomKit.Rig(scene);
            var beam = scene.CreateObject("Beam").AddComponent<LineRenderer>(l => l.Width = 0.05f);
            // Glow gives the beam its two companion lines, found below under the beam's name plus
            // "halo" and "core".
            BeamLines.Glow(beam, BeamLines.Blue);
            BeamLines.Lay(beam, new Vector3(0f, 1f, 3f), new Vector3(1f, 3f, 6f));
        });
        var beam = room.Find("Beam").GetComponent<LineRenderer>()!;
        var halo = room.Find("Beam halo").GetComponent<LineRenderer>()!;
        var core = room.Find("Beam core").GetComponent<LineRenderer>()!;

        Assert.True(beam.Unlit && halo.Unlit && core.Unlit);
        Assert.Equal(beam.Positions.ToArray(), halo.Positions.ToArray());
        Assert.True(halo.Width > beam.Width && core.Width < beam.Width);
        // Blue is low in red, so a higher red value shows that the thread leans towards white.
        Assert.True(core.Color.R > BeamLines.Blue.R, "the thread is no whiter than the beam");

        BeamLines.Lay(beam, new Vector3(-1f, 1f, 3f), new Vector3(0f, 4f, 5f));
        BeamLines.Fade(beam, BeamLines.Blue, 0.05f);
        // The companions are compared after a frame has run, once the beam has both its new path
        // and its new strength.
        room.Host.RunFrame();

        Assert.Equal(beam.Positions.ToArray(), core.Positions.ToArray());
        Assert.Equal(0.05f, core.Color.A, 1e-6f);
        // The halo keeps 0.28 of the beam's strength, here 0.05 * 0.28 = 0.014, while the core
        // takes the strength unchanged.
        Assert.Equal(0.05f * 0.28f, halo.Color.A, 1e-6f);

        BeamLines.Show(beam, false);
        // Hiding the beam reaches the halo and core by the end of the next frame.
        room.Host.RunFrame();
        Assert.False(halo.Enabled || core.Enabled);
        BeamLines.Show(beam, true);
        beam.SceneObject.SetActive(false);
        Assert.False(halo.IsActiveAndEnabled || core.IsActiveAndEnabled);
        Assert.Empty(room.Warnings);
    }
}
