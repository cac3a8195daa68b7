/*
 * Tests a marker that follows the mouse over an overlay, at full size and green while pressed and
 * at 0.6 of its size otherwise. Host starts a two-scene game whose first scene, made by
 * BuildRecorder, holds the marker, while the second holds only an empty hall. Each test feeds
 * pointer events, runs a frame and then reads the marker's scale, colour and screen position,
 * since the marker is updated as frames run.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Exploration;

public sealed class MouseRecordTests
{
    /// <summary>
    /// Unlike the pressed green, so that a change of colour, or a wrong return to the first one,
    /// shows up.
    /// </summary>
    private static readonly Color Blue = new(0.2f, 0.4f, 1f);

    [Fact]
    public void The_marker_follows_the_mouse_grows_green_while_pressed_and_shrinks_keeping_its_colour_when_released()
    {
        using var host = Host();
        var finger = host.Runtime.Scenes.FindByName("Finger")!;
        var image = finger.GetComponent<UiImage>()!;

        host.PointerDown(new Vector2(400f, 300f));
        host.RunFrame();
        Assert.Equal(Vector3.One, finger.Transform.LocalScale);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), image.Color);
        AssertCentredAt(finger, new Vector2(400f, 300f));

        // The move and the release fall in the same frame, so the marker has to follow the pointer
        // even when no button is down.
        host.PointerMove(new Vector2(900f, 1000f));
        host.PointerUp();
        host.RunFrame();
        Assert.Equal(new Vector3(0.6f), finger.Transform.LocalScale);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), image.Color);
        AssertCentredAt(finger, new Vector2(900f, 1000f));
    }

    [Fact]
    public void Before_any_press_the_marker_is_small_and_keeps_its_own_colour()
    {
        using var host = Host();
        var finger = host.Runtime.Scenes.FindByName("Finger")!;

        host.PointerMove(new Vector2(100f, 100f));
        host.RunFrame();

        Assert.Equal(new Vector3(0.6f), finger.Transform.LocalScale);
        Assert.Equal(Blue, finger.GetComponent<UiImage>()!.Color);
    }

    [Fact]
    public void The_marker_survives_a_scene_change_and_goes_on_following()
    {
        using var host = Host();
        host.LoadScene(TestHosts.SecondScene);
        host.RunFrame();

        var finger = host.Runtime.Scenes.FindByName("Finger");
        Assert.NotNull(finger);
        // Without a real change of scene, finding the marker above would prove nothing.
        Assert.Equal(TestHosts.SecondScene, host.Scene.Name);
        host.PointerMove(new Vector2(640f, 720f));
        host.RunFrame();
        AssertCentredAt(finger, new Vector2(640f, 720f));
    }

    /// <summary>
    /// The tolerance allows for rounding when pixels are turned into interface units and back.
    /// </summary>
    private static void AssertCentredAt(SceneObject finger, Vector2 expected)
    {
        var centre = finger.GetComponent<UiRect>()!.ScreenRect.Center;
        Assert.Equal(expected.X, centre.X, 1e-3f);
        Assert.Equal(expected.Y, centre.Y, 1e-3f);
    }

    // A screen twice the interface's reference height, so overlay units and pixels differ.
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost(
            new SceneList(
            [
                new SceneDefinition(TestHosts.FirstScene, BuildRecorder),
                new SceneDefinition(TestHosts.SecondScene, static s => s.CreateObject("Empty hall")),
            ]),
            new HeadlessHostOptions { TextResources = new MemoryTextResources(), ScreenWidth = 2560, ScreenHeight = 1440 });
        host.LoadScene(TestHosts.FirstScene);
        host.RunFrame();
        return host;
    }

    private static void BuildRecorder(Scene scene)
    {
        var overlay = scene.CreateObject("Recording overlay");
        overlay.AddComponent<Canvas>();
        var finger = scene.CreateObject("Finger", overlay);
        // Anchored at the screen's centre. With two pixels to a unit, pixel (400, 300) is (-880,
        // -420) pixels from the centre (1280, 720), which is (-440, -210) units.
        finger.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f));
        var image = finger.AddComponent<UiImage>(i =>
        {
            i.Color = Blue;
            // The marker lies right under the pointer and would otherwise catch presses meant for
            // what is beneath it.
            i.RaycastTarget = false;
        });
        overlay.AddComponent<MouseRecord>(m =>
        {
            m.finger = finger;
            m.fingerSprite = image;
        });
    }
}
