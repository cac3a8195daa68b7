/*
 * Checks when a pressable part reports its ID to its boss, and how it moves. Each test furnishes
 * an InteractionRoom with one InteractableReciever wired to a BossProbe, drives the pointer, then
 * compares the calls recorded in Heard with the part's position. Parts without a press movement
 * report on the tap, moving parts on arrival or after their return, and press-down parts on the
 * press itself. A frame lasts 1/60 second, which turns the speeds set here into the expected frame
 * counts.
 */
using System.Numerics;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using static Stonewake.Game.Tests.Interaction.InteractionRoom;

namespace Stonewake.Game.Tests.Interaction;

public sealed class InteractableRecieverTests
{
    // Half a unit in at one unit per second: 30 frames in, 30 frames back.
    private static readonly Vector3 Push = new(0f, 0f, 0.5f);

    [Fact]
    public void A_part_without_a_press_movement_reports_on_the_tap_frame_plays_its_clip_and_stays_put()
    {
        using var room = new InteractionRoom(scene => AddPart(Prop(scene, "Lever", CameraController_L1.InteractableTag, 0f), AddBoss(scene), 4));
        var lever = room.Find("Lever").Transform;
        var start = lever.Position;

        // Press and release are sent separately, instead of through Tap, to show that two frames
        // of holding report nothing and that the release does.
        room.Host.PointerDown(room.Host.ScreenPointOf("Lever"));
        room.Host.RunFrames(2);
        Assert.Empty(room.Boss.Heard);
        room.Host.PointerUp();
        room.Host.RunFrame();

        Assert.Equal(["somethingInteractedWithMe 4"], room.Boss.Heard);
        Assert.Equal([PartClip], room.PlayedClips);
        room.Host.RunFrames(60);
        Assert.Single(room.Boss.Heard);
        Assert.Equal(start, lever.Position);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_moving_part_reports_once_on_arrival_or_once_back_at_rest(bool towardsTargetObject, bool onReturn)
    {
        using var room = new InteractionRoom(scene =>
        {
            var boss = AddBoss(scene);
            var lever = Prop(scene, "Lever", CameraController_L1.InteractableTag, 0f);
            // The target stands exactly Push away from the lever, so both ways of describing the
            // movement must end at the same place and share the expectations below.
            var target = towardsTargetObject ? scene.CreateObject("Pressed", lever.Transform.Position + Push) : null;
            AddPart(lever, boss, 7, r =>
            {
                r.targetTransform = target;
                // The offset is zero when a target object is given, so the target alone can
                // account for the movement.
                r.buttonDeltaPositionTarget = towardsTargetObject ? Vector3.Zero : Push;
                r.buttonSpeed = 1f;
                r.sendOnButtonBackToOrigin = onReturn;
            });
        });
        var lever = room.Find("Lever").Transform;
        var start = lever.Position;

        room.Host.Tap("Lever");
        Assert.Empty(room.Boss.Heard);
        var reports = new List<(int Frame, Vector3 Position)>();
        // 120 frames are twice the 60 of a full round trip, which leaves time for a second,
        // unwanted report to show up.
        for (var frame = 1; frame <= 120; frame++)
        {
            room.Host.RunFrame();
            // A growing count marks the frame of a report, and the lever's position is taken in
            // that same frame, before it can move on.
            if (room.Boss.Heard.Count > reports.Count)
            {
                reports.Add((frame, lever.Position));
            }
        }

        var report = Assert.Single(reports);
        Assert.Equal(onReturn ? start : start + Push, report.Position);
        // Half a unit at 1/60 unit per frame takes 30 frames in and 60 there and back; two frames
        // either way are allowed.
        Assert.InRange(report.Frame, onReturn ? 58 : 28, onReturn ? 62 : 32);
        Assert.Equal(["somethingInteractedWithMe 7"], room.Boss.Heard);
        Assert.Equal(start, lever.Position);
        Assert.False(room.Get<InteractableReciever>("Lever").buttonAnimate);
    }

    [Fact]
    public void A_tap_while_the_part_moves_presses_it_further_from_where_it_is_and_it_still_comes_back()
    {
        using var room = new InteractionRoom(scene => AddPart(Prop(scene, "Lever", CameraController_L1.InteractableTag, 0f), AddBoss(scene), 7, r =>
        {
            r.buttonDeltaPositionTarget = Push;
            r.buttonSpeed = 1f;
        }));
        var lever = room.Find("Lever").Transform;
        var start = lever.Position;

        room.Host.Tap("Lever");
        // After 13 frames the lever is about 13/60, or 0.22, units in, still short of its first
        // target at 0.5.
        room.Host.RunFrames(13);
        room.Host.Tap("Lever");
        var deepest = 0f;
        for (var frame = 0; frame < 150; frame++)
        {
            room.Host.RunFrame();
            deepest = MathF.Max(deepest, lever.Position.Z - start.Z);
        }

        // The second press counts from the present position: about 0.22 plus 0.5 gives 0.72. A
        // press counted from rest would stop at 0.5.
        Assert.InRange(deepest, 0.7f, 0.8f);
        // One report for two taps: the second press moves the target before the first was reached.
        Assert.Equal(["somethingInteractedWithMe 7"], room.Boss.Heard);
        Assert.Equal(start, lever.Position);
    }

    [Theory]
    [InlineData("part", true, 1)]
    [InlineData("part", false, 0)]
    [InlineData("interface", true, 1)]
    [InlineData("interface", false, 0)]
    [InlineData("sky", true, 0)]
    public void A_press_down_part_reports_once_on_the_press_frame_while_it_is_active(string pressedAt, bool activeAtPress, int reports)
    {
        using var room = new InteractionRoom(scene => AddPart(Prop(scene, "Button", CameraController_L1.PressedDownInteractableTag, 0f), AddBoss(scene), 9, r =>
        {
            r.specialPressedDownInteractable = true;
            // The part starts in the opposite state, so the activate or deactivate call below has
            // to make the difference.
            r.active = !activeAtPress;
        }));
        var button = room.Get<InteractableReciever>("Button");
        if (activeAtPress)
        {
            button.activateMySpecialScript();
        }
        else
        {
            button.deActivateMySpecialScript();
        }
        if (pressedAt == "interface")
        {
            // Moves the button behind the interface panel, so that the press point lies over both.
            // The expected report shows that the panel does not shield a press-down part.
            button.Transform.Position = room.WorldPointAt(PanelPoint);
            Assert.True(room.Host.Runtime.Ui.IsPointerOverElement(PanelPoint));
        }
        var point = pressedAt == "sky" ? SkyPoint : pressedAt == "interface" ? PanelPoint : room.Host.ScreenPointOf("Button");

        room.Host.PointerDown(point);
        room.Host.RunFrame();
        Assert.Equal(reports, room.Boss.Heard.Count);

        // Held, dragged off and let go: nothing more.
        room.Host.RunFrames(10);
        room.Host.PointerMove(SkyPoint);
        room.Host.RunFrames(5);
        room.Host.PointerUp();
        room.Host.RunFrames(2);
        Assert.Equal(reports, room.Boss.Heard.Count);
        // The clip count follows the report count, so an inactive or missed part is silent too.
        Assert.Equal(reports, room.PlayedClips.Count);
    }
}
