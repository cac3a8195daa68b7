/*
 * Covers the well cupboard, whose button, once the cog is placed, trades two hanging boxes and
 * swings a hatch open. The cupboard's key is stored as soon as the opening starts, not when it
 * ends, so a room entered again is found fully open. The tests therefore check the moving run, the
 * restored state and the presses that must do nothing, using Boxes, Rope and Gear to read the
 * parts.
 */
using System.Numerics;
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles.Machines;

public sealed class SkapByWellGameTests
{
    private const int CogKey = 1;
    /// <summary>
    /// A puzzle key, unrelated to the text number 2 that the panel shows when the cog is missing.
    /// </summary>
    private const int CupboardKey = 2;

    /// <summary>Frames the button takes to go in its 3 cm and report, with some to spare.</summary>
    private const int PressFrames = 12;

    [Fact]
    public void The_button_without_the_cog_says_text_2_and_changes_nothing()
    {
        using var room = new MachineRoom(WellCupboardRoom.Build);

        room.Tap(WellCupboardRoom.Button);
        room.Host.RunFrames(PressFrames);

        Assert.True(room.Panels.bottomTextBackground!.ActiveSelf);
        Assert.Equal(MachineRoom.SomethingMissing, room.Panels.bottomText!.Text);
        // A further second gives any movement or sound that started late the time to show.
        room.Host.RunFrames(60);
        Assert.Equal(0, room.Key(CupboardKey));
        Assert.Empty(room.Played);
        Assert.Equal((WellCupboardRoom.LeftHigh, WellCupboardRoom.RightLow), Boxes(room));
        Assert.Equal(GateRoomKit.PartRotation, room.Part(WellCupboardRoom.Hatch).Rotation);
        Assert.False(room.Find(WellCupboardRoom.Inside).ActiveSelf);
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void With_the_cog_the_button_trades_the_boxes_and_swings_the_hatch_and_later_presses_change_nothing()
    {
        using var room = new MachineRoom(WellCupboardRoom.Build);
        var cupboard = room.Puzzle<SkapByWellGame_Room2>();
        Assert.True(room.PlaceItem(CogKey));
        Assert.True(cupboard.kuggIsPlaced);

        room.Tap(WellCupboardRoom.Button);
        Assert.True(room.Host.RunUntil(() => cupboard.skapIsOpen, maxFrames: PressFrames));

        Assert.Equal(1, room.Key(CupboardKey));
        Assert.Equal([WellCupboardRoom.GearLoop, WellCupboardRoom.DoorClip], room.Played);
        Assert.True(room.Find(WellCupboardRoom.Inside).ActiveSelf);
        Assert.False(room.Panels.bottomTextBackground!.ActiveSelf);
        // Read after the press is reported, so the distances below are measured from wherever the
        // parts stand by then.
        var (left, right) = Boxes(room);
        var hatch = room.Part(WellCupboardRoom.Hatch).Rotation;

        room.Host.RunFrames(60);

        // A second on: each box 0.1 m on its way, the hatch 25° open, the gear's cogs 40° and 20° back.
        Assert.Equal(left.Y - 0.1f, Boxes(room).Left.Y, 1e-4f);
        Assert.Equal(right.Y + 0.1f, Boxes(room).Right.Y, 1e-4f);
        Assert.Equal(25f, Angles.Between(hatch, room.Part(WellCupboardRoom.Hatch).Rotation), 0.02f);
        room.Press(SkapByWellGame_Room2.ButtonID);
        Assert.Equal(2, room.Played.Count);

        // At 25° a second the 120° take 4.8 s, or 288 frames, of which 60 have already run.
        Assert.True(room.Host.RunUntil(() => !cupboard.rotateLucka, maxFrames: 300));
        // One frame turns the hatch about 0.42°, so it may come to rest that far past 120°.
        Assert.InRange(Angles.Between(WellCupboardRoom.HatchTurned(0f), room.Part(WellCupboardRoom.Hatch).Rotation), 120f, 120.5f);
        // The boxes travel longer than the hatch swings, and the gear's loop lasts until they
        // arrive.
        Assert.True(cupboard.moveBoxes);
        Assert.True(Gear(room).IsPlaying);

        Assert.True(room.Host.RunUntil(() => !cupboard.moveBoxes, maxFrames: 1000));
        Assert.Equal((WellCupboardRoom.LeftLow, WellCupboardRoom.RightHigh), Boxes(room));
        Assert.False(Gear(room).IsPlaying);
        // Point 0 of a rope is its fixed top and point 1 its box, so the line must have followed
        // the box to the end.
        Assert.Equal([room.Part(WellCupboardRoom.LeftRopeTop).Position, WellCupboardRoom.LeftLow], Rope(room, WellCupboardRoom.LeftRope).Points);
        Assert.Equal(WellCupboardRoom.RightHigh, Rope(room, WellCupboardRoom.RightRope).Points[1]);

        // Kept as the hatch really came to rest, since that may be slightly over 120°.
        var hatchOpen = room.Part(WellCupboardRoom.Hatch).Rotation;
        room.Tap(WellCupboardRoom.Button);
        room.Host.RunFrames(120);

        Assert.Equal(2, room.Played.Count);
        Assert.Equal((WellCupboardRoom.LeftLow, WellCupboardRoom.RightHigh), Boxes(room));
        Assert.Equal(hatchOpen, room.Part(WellCupboardRoom.Hatch).Rotation);
        Assert.Empty(room.Warnings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_cupboard_is_found_open_with_the_boxes_traded_in_silence_whether_stored_or_left_while_opening(bool leftWhileOpening)
    {
        using var room = new MachineRoom(WellCupboardRoom.Build, solvedKeys: leftWhileOpening ? [CogKey] : [CogKey, CupboardKey]);
        if (leftWhileOpening)
        {
            room.Press(SkapByWellGame_Room2.ButtonID);
            // 200 frames are 3.3 s, which leaves the hatch near 83° and the boxes still on their
            // way when the room is loaded again.
            room.Host.RunFrames(200);
            room.Reload();
        }
        // Counted instead of expected empty, because the interrupted opening has already started
        // its clips.
        var heard = room.Played.Count;
        room.Host.RunFrames(30);

        Assert.True(room.Puzzle<SkapByWellGame_Room2>().skapIsOpen);
        // A restored hatch is set to 120° itself, hence a far tighter tolerance than after a live
        // swing.
        Assert.Equal(0f, Angles.Between(WellCupboardRoom.HatchTurned(120f), room.Part(WellCupboardRoom.Hatch).Rotation), 1e-3f);
        Assert.Equal((WellCupboardRoom.LeftLow, WellCupboardRoom.RightHigh), Boxes(room));
        Assert.True(room.Find(WellCupboardRoom.Inside).ActiveSelf);
        Assert.Equal(WellCupboardRoom.LeftLow, Rope(room, WellCupboardRoom.LeftRope).Points[1]);

        room.Press(SkapByWellGame_Room2.ButtonID);
        room.Host.RunFrames(60);

        Assert.Equal(heard, room.Played.Count);
        Assert.Equal(0f, Angles.Between(WellCupboardRoom.HatchTurned(120f), room.Part(WellCupboardRoom.Hatch).Rotation), 1e-3f);
        Assert.Equal(MachineRoomKit.CameraStart, room.Camera.Transform.Position);
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void A_report_that_is_not_the_button_does_nothing_even_with_the_cog_in()
    {
        using var room = new MachineRoom(WellCupboardRoom.Build, solvedKeys: [CogKey]);

        // Here 1 is the id of a pressed part, not the cog's key of the same number; the two arrive
        // by different messages.
        room.Press(1);
        room.Host.RunFrames(60);

        Assert.Equal(0, room.Key(CupboardKey));
        Assert.Empty(room.Played);
        Assert.False(room.Panels.bottomTextBackground!.ActiveSelf);
        Assert.Equal((WellCupboardRoom.LeftHigh, WellCupboardRoom.RightLow), Boxes(room));
    }

    private static (Vector3 Left, Vector3 Right) Boxes(MachineRoom room) =>
        (room.Part(WellCupboardRoom.LeftBox).Position, room.Part(WellCupboardRoom.RightBox).Position);

    private static RecordingLine Rope(MachineRoom room, string name) => room.Find(name).GetComponent<RecordingLine>()!;

    private static Stonewake.Engine.Audio.AudioSource Gear(MachineRoom room) =>
        room.Find(WellCupboardRoom.GearSounds).GetComponent<SoundPlayer>()!.mySource!;
}
