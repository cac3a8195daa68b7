/*
 * Tests the kinds of button a ButtonScript can be: a plain one with or without a stroke, an on/off
 * switch, a pipe that turns by quarters, and a handle that passes the finger on to a draggable
 * stone. Room builds one button with ID 5, a sprite, a clunk sound and a ButtonBossProbe as boss,
 * then applies the settings of the test. The tests call PressedMe themselves and run frames where
 * the button needs time; the probe's Heard list holds the reports in order.
 */
using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Manipulation;

namespace Stonewake.Game.Tests.Manipulation;

public sealed class ButtonScriptTests
{
    private const string Button = "Button";
    private static readonly Vector3 At = new(0f, 0f, 5f);

    [Fact]
    public void A_stroke_of_0_2_at_speed_1_reports_after_0_2_s_and_rests_after_0_4_s_and_a_press_meanwhile_only_sounds()
    {
        using var room = Room(b =>
        {
            // The length of 3 must not matter: the stroke is pressDistance long, so the button
            // ends 0.2 further along z.
            b.pressDirection = new Vector3(0f, 0f, 3f);
            b.pressDistance = 0.2f;
            b.speed = 1f;
        });
        var button = Presser(room);
        var boss = Boss(room);

        button.PressedMe();
        // At 60 frames a second 0.2 s is 12 frames: 6 and 5 pass without a report, the next one
        // brings it, and the second press in between does not restart the stroke.
        room.Host.RunFrames(6);
        button.PressedMe();
        room.Host.RunFrames(5);
        Assert.Empty(boss.Heard);
        room.Host.RunFrame();
        Assert.Equal(["5"], boss.Heard);
        Assert.Equal(At + new Vector3(0f, 0f, 0.2f), button.Transform.Position);

        // Going back takes another 12 frames, so animate is still set after 11 and cleared on the
        // twelfth, with the button at its starting place.
        room.Host.RunFrames(11);
        Assert.True(button.animate);
        room.Host.RunFrame();
        Assert.False(button.animate);
        Assert.Equal(At, button.Transform.Position);
        Assert.Equal(["5"], boss.Heard);
        // Two presses give two clunks, though only the first was reported; the way back adds none.
        Assert.Equal(2, room.PlayedClips.Count(c => c.Contains("clunk", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_plain_button_without_a_stroke_reports_at_once()
    {
        using var room = Room(_ => { });

        Presser(room).PressedMe();

        Assert.Equal(["5"], Boss(room).Heard);
    }

    [Fact]
    public void A_switch_starts_off_and_reports_on_then_off()
    {
        using var room = Room(b => b.shack = true);
        var button = Presser(room);
        // The sprite is hidden while the switch is off, here and again after the second press.
        Assert.False(button.mySprite!.ActiveSelf);

        button.PressedMe();
        room.Host.RunFrame();
        button.PressedMe();

        Assert.Equal(["5 on", "5 off"], Boss(room).Heard);
        Assert.False(button.mySprite.ActiveSelf);
    }

    [Theory]
    // Scrambled start with both keys 0: 1, 3, 5, 7 a quarter turned; 2, 6, 8 half; 0 and 4 as built.
    [InlineData(4, 0, 0, new[] { 1, 0, 1 })]
    [InlineData(0, 0, 0, new[] { 1, 2, 3, 0 })]
    [InlineData(2, 0, 0, new[] { 3, 0, 1 })]
    [InlineData(3, 0, 0, new[] { 0, 1 })]
    // Once the water runs the pipes stand as built; once the valves are set, 0 and 6 stand a quarter on.
    [InlineData(2, 1, 0, new[] { 1 })]
    [InlineData(6, 1, 1, new[] { 2 })]
    [InlineData(1, 1, 1, new[] { 1 })]
    public void A_pipe_turns_a_quarter_a_press_and_wraps_at_its_number_of_places(int id, int running, int valves, int[] afterPresses)
    {
        using var room = Room(b =>
        {
            b.ID = id;
            b.pipeController = true;
        }, store: s =>
        {
            s.SetInt(ProgressKeys.ThisGameIsDone(ButtonScript.PipesRunKey), running);
            s.SetInt(ProgressKeys.ThisGameIsDone(ButtonScript.ValvesSetKey), valves);
        });
        var pipe = Presser(room);
        var start = pipe.myRot;

        var seen = new List<int>();
        foreach (var _ in afterPresses)
        {
            pipe.PressedMe();
            room.Host.RunFrame();
            seen.Add(pipe.myRot);
        }

        Assert.Equal(afterPresses, seen);
        Assert.Empty(Boss(room).Heard);
        // The number myRot wraps but the turn itself goes on: pipe 3 starts at 1 and reads 0 and
        // then 1, yet after two presses it is expected at 1 + 2 = 3 quarters, 270 degrees and not
        // 90.
        var quarters = start + afterPresses.Length;
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, quarters * MathF.PI / 2f);
        Assert.Equal(0f, ManipulationMath.RotationAngle(expected, pipe.Transform.Rotation), 1);
    }

    [Fact]
    public void A_symbol_dragger_puts_its_stone_under_itself_and_the_same_finger_drags_it()
    {
        using var room = new ManipulationRoom(scene =>
        {
            var symbol = ManipulationRoom.Box(scene, "Symbol", new Vector3(0.5f, 0f, 5f), new Vector3(0.3f, 0.3f, 0.3f));
            var low = scene.CreateObject("Low", new Vector3(-2f, -2f, 5f));
            var high = scene.CreateObject("High", new Vector3(2f, 2f, 5f));
            symbol.AddComponent<DragObjectUsingTouch>(d =>
            {
                d.xAllowed = true;
                d.yAllowed = true;
                d.planeNormal_Forward = true;
                d.clampMin = low;
                d.clampMax = high;
            });
            ManipulationRoom.Box(scene, Button, At, new Vector3(0.3f, 0.3f, 0.1f)).AddComponent<ButtonScript>(b =>
            {
                b.symbolDragger = true;
                b.myBoss = symbol;
            });
        });
        var symbol = room.Find("Symbol");
        var centre = room.ScreenPoint(At);
        room.Host.PointerDown(centre);
        Presser(room).PressedMe();
        // The press alone brings the stone from x 0.5 to the button, before another frame has run.
        Assert.Equal(At, symbol.Transform.Position);

        room.Host.RunFrame();
        // 50 pixels up is about 0.4 units at distance 5, well inside the limit of 2 and above the
        // 0.3 asked for below.
        room.Host.PointerMove(centre + new Vector2(0f, 50f));
        room.Host.RunFrames(3);
        room.Host.PointerUp();
        room.Host.RunFrame();

        Assert.True(symbol.Transform.Position.Y > 0.3f, $"the stone stayed at {symbol.Transform.Position}");
        Assert.False(symbol.GetComponent<DragObjectUsingTouch>()!.isPressingMe);
    }

    [Fact]
    public void A_boss_that_answers_no_report_is_named_when_the_button_starts()
    {
        using var room = new ManipulationRoom(scene =>
        {
            var deaf = scene.CreateObject("Deaf boss");
            ManipulationRoom.Box(scene, Button, At, Vector3.One).AddComponent<ButtonScript>(b => b.myBoss = deaf);
        });

        // The room runs its first frame in its constructor, so the complaint is already logged;
        // this boss has no component that takes reports.
        Assert.Contains(room.Complaints, l => l.Message.Contains("Deaf boss answers no ButtonJustGotClicked", StringComparison.Ordinal));
    }

    private static ManipulationRoom Room(Action<ButtonScript> settings, Action<Stonewake.Engine.Storage.PreferenceStore>? store = null) => new(scene =>
    {
        var boss = scene.CreateObject("Boss");
        boss.AddComponent<ButtonBossProbe>();
        var button = ManipulationRoom.Box(scene, Button, At, new Vector3(0.3f, 0.3f, 0.1f));
        var sprite = scene.CreateObject("Raised", button);
        var clunk = ManipulationRoom.Sound(button, "clunk");
        button.AddComponent<ButtonScript>(b =>
        {
            b.ID = 5;
            b.myBoss = boss;
            b.mySprite = sprite;
            b.mySoundPlayer = clunk;
            // Runs last, so a test can replace the ID or anything else set above.
            settings(b);
        });
    }, store);

    private static ButtonScript Presser(ManipulationRoom room) => room.Find(Button).GetComponent<ButtonScript>()!;

    private static ButtonBossProbe Boss(ManipulationRoom room) => room.Find("Boss").GetComponent<ButtonBossProbe>()!;
}
