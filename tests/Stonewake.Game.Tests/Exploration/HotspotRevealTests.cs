/*
 * Tests the reveal key, which while held marks the things in view that a tap would reach and shows
 * a ring on each. Furnish fills the room with reachable props and with others that each fail for
 * one reason, and Reachable names the ones that must be marked. The tests compare both the Marked
 * list and the active rings on screen with those names. HotspotRevealAllocationTests uses the same
 * room and list, so a change to either affects it too.
 */
using System.Numerics;
using Stonewake.Engine.Input;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Interaction;
using static Stonewake.Game.Tests.Interaction.InteractionRoom;

namespace Stonewake.Game.Tests.Exploration;

public sealed class HotspotRevealTests
{
    // The room ahead of the camera: what a tap reaches, and what it does not for one reason each.
    internal static void Furnish(Scene scene)
    {
        var canvas = scene.CreateObject("Reveal interface");
        canvas.AddComponent<Canvas>();
        HotspotRevealBuilder.Build(canvas);

        Prop(scene, "Lever", CameraController_L1.InteractableTag, 0f);
        Prop(scene, "Held plate", CameraController_L1.PressedDownInteractableTag, 1.2f);
        Prop(scene, "Gem", CollectableScript.ObjectTag, -2f);
        Prop(scene, "Letter", LetterCollectableScript.ObjectTag, 2.5f);
        Prop(scene, "Viewpoint", CameraController_L1.MoverTag, -4f);

        // In view and solid, but without a tag that a tap acts on.
        Prop(scene, "Plain stone", SceneObject.Untagged, -1f);
        Prop(scene, "Pillar", SceneObject.Untagged, 4.5f);
        // Twice as far to the side as the pillar and deeper in the room, so the pillar stands in
        // the line of sight. The first test confirms this with a ray.
        Prop(scene, "Behind the pillar", CameraController_L1.InteractableTag, 4.5f).Transform.Position = new Vector3(9f, EyeHeight, 12f);
        Prop(scene, "Behind the camera", CameraController_L1.InteractableTag, 0f).Transform.Position = new Vector3(0f, EyeHeight, -6f);
        Prop(scene, "Far to the side", CameraController_L1.InteractableTag, 30f);
        Prop(scene, "Switched off", CollectableScript.ObjectTag, -3f).Transform.Position = new Vector3(-3f, 3.2f, PropDepth);
        // Only the collider goes off and the object stays active, unlike "Put away" below, which
        // is inactive as a whole.
        scene.Runtime.Scenes.FindByName("Switched off")!.GetComponent<BoxCollider>()!.Enabled = false;
        var away = Prop(scene, "Put away", CameraController_L1.InteractableTag, 3f);
        away.Transform.Position = new Vector3(3f, 3.2f, PropDepth);
        away.SetActive(false);
        // Where the interface panel covers the bottom middle of the screen, a tap reaches the panel.
        Prop(scene, "Under the panel", CameraController_L1.InteractableTag, 0f).Transform.Position = new Vector3(0f, EyeHeight - 2.9f, PropDepth);
    }

    /// <summary>
    /// Kept in sorted order, because the marked names are sorted before they are compared with it.
    /// A new reachable prop in Furnish needs its name here.
    /// </summary>
    internal static readonly string[] Reachable = ["Gem", "Held plate", "Letter", "Lever", "Viewpoint"];

    [Fact]
    public void Holding_the_reveal_key_marks_exactly_the_tappable_things_in_view_and_letting_go_clears_them()
    {
        using var room = new InteractionRoom(Furnish);
        var reveal = room.Host.Runtime.Scenes.FindComponent<HotspotReveal>()!;
        // Checks the setup first: if the pillar did not block this ray, the prop behind it would
        // no longer test a hidden thing.
        Assert.Equal("Pillar", room.RayHitThrough("Behind the pillar")?.Name);

        room.Host.HoldKey(Key.Space);
        room.Host.RunFrames(2);

        Assert.Equal(Reachable, reveal.Marked.Select(thing => thing.Name).Order());
        foreach (var name in Reachable)
        {
            // Each name needs a ring within one pixel of its screen point; the count below then
            // rules out rings on anything else.
            Assert.Contains(ShownRings(room), ring => Vector2.Distance(ring, room.Host.ScreenPointOf(name)) < 1f);
        }
        Assert.Equal(Reachable.Length, ShownRings(room).Count);

        room.Host.ReleaseKey(Key.Space);
        // The half second leaves the rings time to go, so this does not pin how quickly they
        // vanish.
        room.Host.RunSeconds(0.5f);

        Assert.Empty(reveal.Marked);
        Assert.Empty(ShownRings(room));
    }

    [Fact]
    public void The_rings_follow_the_view_and_a_remapped_key_shows_them_instead_of_space()
    {
        using var room = new InteractionRoom(Furnish);
        var reveal = room.Host.Runtime.Scenes.FindComponent<HotspotReveal>()!;
        Assert.True(KeyBindings.Of(room.Host.Runtime).Bind(KeyAction.Reveal, Key.R));

        // Space was the key until the binding above, so holding it must now mark nothing.
        room.Host.HoldKey(Key.Space);
        room.Host.RunFrames(2);
        Assert.Empty(reveal.Marked);
        room.Host.ReleaseKey(Key.Space);

        room.Host.HoldKey(Key.R);
        room.Host.RunFrames(2);
        Assert.Equal(Reachable.Length, reveal.Marked.Count);

        // Turned to the left, the things on the right leave the view.
        room.Controller.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -40f * MathF.PI / 180f);
        // R is still held, so a single frame after the turn must be enough to bring the marks up
        // to date.
        room.Host.RunFrame();
        Assert.DoesNotContain(reveal.Marked, thing => thing.Name == "Letter");
        Assert.Contains(reveal.Marked, thing => thing.Name == "Viewpoint");
    }

    /// <summary>
    /// Rings are the children of the holder object, and an inactive child counts as hidden. Centres
    /// are in screen pixels, so they can be compared with ScreenPointOf.
    /// </summary>
    private static List<Vector2> ShownRings(InteractionRoom room)
    {
        var holder = room.Find(HotspotRevealBuilder.HolderName).Transform;
        var shown = new List<Vector2>();
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var ring = holder.GetChild(i).SceneObject;
            if (ring.ActiveSelf)
            {
                shown.Add(ring.GetComponent<UiRect>()!.ScreenRect.Center);
            }
        }
        return shown;
    }
}
