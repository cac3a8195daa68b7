/*
 * Checks LookAtCamera and DummySkyRot in small headless rooms. CardAndEye builds a card and a
 * camera for the first two tests, which compare the card's rotation and scale with values worked
 * out from the eye's position and the room's clock. The sky test needs no camera and compares a
 * material value with speed times time.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Effects;
using Stonewake.Game.Tests.Puzzles;

namespace Stonewake.Game.Tests.Effects;

/// <summary>The effects that turn to the player's eye, and the sky that turns on its own.</summary>
public sealed class FacingEffectsTests
{
    private static readonly Vector3 EyeAt = new(3f, 2f, -4f);

    private static EffectRoom CardAndEye(Vector3 correction, bool pulse) => new(scene =>
    {
        scene.CreateObject("Card", new Vector3(0f, 1f, 2f)).AddComponent<LookAtCamera>(l =>
        {
            l.correctionDirection = correction;
            l.pulseSize = pulse;
        });
        // The uneven scale shows whether each axis keeps its own size. It is set while the scene
        // is being built, before the card starts and takes its first size.
        scene.Runtime.Scenes.FindByName("Card")!.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        // Made after the card, as a room start makes the camera.
        var eye = scene.CreateObject("Eye", EyeAt);
        eye.Tag = "MainCamera";
        eye.AddComponent<Camera>();
    });

    [Fact]
    public void A_card_with_no_camera_set_finds_the_rooms_and_keeps_facing_it_as_it_moves()
    {
        using var room = CardAndEye(Vector3.Zero, pulse: false);
        var card = room.Get<LookAtCamera>("Card");
        var eye = room.Find("Eye").Transform;

        Assert.Same(eye.SceneObject, card.camera);
        AssertFaces(card.Transform, eye.Position);
        // The eye moves after the card has already turned to it, so a card that aimed only once
        // would fail the next check.
        eye.Position = new Vector3(-5f, 4f, 0f);
        room.Host.RunFrame();
        AssertFaces(card.Transform, eye.Position);
        Assert.Equal(new Vector3(2f, 1f, 1f), card.Transform.LocalScale);
    }

    [Fact]
    public void The_correction_turns_it_further_about_its_own_axes_and_the_pulse_breathes_about_its_first_size()
    {
        using var room = CardAndEye(new Vector3(0f, 180f, 0f), pulse: true);
        var card = room.Get<LookAtCamera>("Card");
        room.Host.RunFrames(30);

        var facing = Stonewake.Engine.Scenes.Transform.LookRotation(EyeAt - card.Transform.Position, Vector3.UnitY);
        // Multiplying the correction on the right applies it about the card's own axes after it
        // has turned to the eye. Half a turn about Y thus shows the eye its back.
        var expected = facing * Euler.ToQuaternion(0f, 180f, 0f);
        Assert.True(Angles.Between(expected, card.Transform.Rotation) < 0.01f);
        Assert.Equal(new Vector3(2f, 1f, 1f), card.staringSize);
        // The same amount is added to every axis and not multiplied. After 31 frames the clock is
        // at about 0.517 s, the pulse is about 0.435, and the scale is about (2.435, 1.435,
        // 1.435).
        var pulse = 0.5f * MathF.Cos(room.Time);
        Assert.True(Vector3.Distance(new Vector3(2f + pulse, 1f + pulse, 1f + pulse), card.Transform.LocalScale) < 1e-5f);
    }

    [Fact]
    public void The_sky_turns_its_material_by_its_speed_times_the_clock()
    {
        using var room = new EffectRoom(scene =>
        {
            var sky = scene.CreateObject("Sky");
            var dome = sky.AddComponent<MeshRenderer>();
            sky.AddComponent<DummySkyRot>(s =>
            {
                s.meshRenderMaterial = dome.Material;
                s.skySpeed = 1.5f;
            });
        });
        // The room has already run one frame, so these make 120 frames of 1/60 s, or 2 s. At a
        // speed of 1.5 the rotation must then be 3.
        room.Host.RunFrames(119);

        var material = room.Get<MeshRenderer>("Sky").Material;
        Assert.Equal(2f, room.Time, 4);
        Assert.Equal(3f, material.GetFloat(DummySkyRot.RotationProperty), 3);
    }

    /// <summary>
    /// Both directions have length 1, so their dot product is the cosine of the angle between them,
    /// and the limit allows about a quarter of a degree. A roll about the line of sight goes
    /// unnoticed.
    /// </summary>
    private static void AssertFaces(Stonewake.Engine.Scenes.Transform card, Vector3 eye)
    {
        var towards = Vector3.Normalize(eye - card.Position);
        Assert.True(Vector3.Dot(towards, card.Forward) > 0.99999f, $"forward {card.Forward}, eye lies along {towards}");
    }
}
