/*
 * Checks the lever that winds a hatch open, with a rope, a roller and sounds that go along with
 * the movement. The first test follows the opening frame by frame against angles it reckons
 * itself. The others pull the lever a second time, enter a room where the hatch is already open,
 * and place the rope and lever without pulling. Rope, Roller and Loop fetch the recording parts
 * and the sound source that the tests read.
 */
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles.Machines;

public sealed class TurningLeverGameTests
{
    /// <summary>
    /// Used both to read the saved result and to enter the room solved, so it must match the number
    /// the puzzle saves under.
    /// </summary>
    private const int HatchKey = 44;

    [Fact]
    public void The_lever_turns_ten_times_the_hatch_s_pace_and_the_crawlway_opens_when_the_hatch_stands_45_degrees_open()
    {
        using var room = new MachineRoom(HatchLeverRoom.Build);
        var game = room.Puzzle<TurningLeverGame>();
        var hatch = room.Part(HatchLeverRoom.Hatch);
        var lever = room.Part(HatchLeverRoom.Lever);

        room.Tap(HatchLeverRoom.Lever);

        Assert.True(game.gameIsDone);
        // Saved at the pull, before the hatch has opened; the crawlway stays shut until the
        // movement ends.
        Assert.Equal(1, room.Key(HatchKey));
        Assert.Equal([HatchLeverRoom.LeverSounds + " loop", HatchLeverRoom.HatchSounds + " own"], room.Played);
        Assert.True(Roller(room).Rolling);
        var step = 10f * room.FrameStep;
        // hatchTotalAngle holds the degrees still to go, so this starts from whatever the hatch
        // has already turned during the tap.
        var opened = 45f - game.hatchTotalAngle;
        // 45° at 10° a second is 4.5 s, about 270 frames at 60 a second; the limit of 400 only
        // stops a hatch that never finishes.
        for (var frame = 0; game.openHatch && frame < 400; frame++)
        {
            Assert.False(room.Mover(HatchLeverRoom.Crawlway).IsTappable);
            room.Host.RunFrame();
            opened += step;
            Assert.Equal(0f, Angles.Between(HatchLeverRoom.TurnedAboutWorldForward(opened), hatch.Rotation), 0.02f);
            // The lever turns ten times as far, so an error in the reckoned angle counts tenfold
            // and the tolerance is ten times the hatch's.
            Assert.Equal(0f, Angles.Between(HatchLeverRoom.TurnedAboutWorldForward(10f * opened), lever.Rotation), 0.2f);
            Assert.Equal(room.Part(HatchLeverRoom.HatchPoint).Position, Rope(room).Points[2]);
        }

        Assert.False(game.openHatch);
        // The hatch stops on the first step that reaches 45°, so it may stand up to one step past
        // it.
        Assert.InRange(opened, 45f, 45f + step + 1e-3f);
        Assert.True(room.Mover(HatchLeverRoom.Crawlway).IsTappable);
        Assert.False(Roller(room).Rolling);
        Assert.False(Loop(room).IsPlaying);
        Assert.Empty(room.Warnings);
    }

    /// <summary>
    /// After 30 frames the hatch is about 5° open and still moving; after 400 it has long stopped.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(400)]
    public void A_second_pull_while_the_hatch_opens_or_after_changes_nothing(int framesBeforeSecondPull)
    {
        using var once = new MachineRoom(HatchLeverRoom.Build);
        using var twice = new MachineRoom(HatchLeverRoom.Build);
        once.Press(0);
        twice.Press(0);
        once.Host.RunFrames(framesBeforeSecondPull);
        twice.Host.RunFrames(framesBeforeSecondPull);

        twice.Press(0);
        once.Host.RunFrames(400);
        twice.Host.RunFrames(400);

        Assert.Equal(once.Played, twice.Played);
        // Counted apart from the sounds, as a roller started twice need not show in the list of
        // clips.
        Assert.Equal(1, Roller(twice).Starts);
        Assert.Equal(once.Part(HatchLeverRoom.Hatch).Rotation, twice.Part(HatchLeverRoom.Hatch).Rotation);
        Assert.Equal(once.Part(HatchLeverRoom.Lever).Rotation, twice.Part(HatchLeverRoom.Lever).Rotation);
    }

    [Fact]
    public void An_open_hatch_is_found_open_with_its_rope_laid_in_silence_and_the_lever_answers_no_more()
    {
        using var room = new MachineRoom(HatchLeverRoom.Build, solvedKeys: [HatchKey]);

        Assert.True(room.Puzzle<TurningLeverGame>().gameIsDone);
        Assert.Equal(0f, Angles.Between(HatchLeverRoom.TurnedAboutWorldForward(45f), room.Part(HatchLeverRoom.Hatch).Rotation), 1e-3f);
        // 450° is a full turn and 90° more, so as a rotation it equals 90°; the comparison cannot
        // tell the two apart.
        Assert.Equal(0f, Angles.Between(HatchLeverRoom.TurnedAboutWorldForward(450f), room.Part(HatchLeverRoom.Lever).Rotation), 1e-3f);
        Assert.Equal(room.Part(HatchLeverRoom.HatchPoint).Position, Rope(room).Points[2]);

        room.Tap(HatchLeverRoom.Lever);
        // In a second the hatch would turn 10° if the lever still answered, far beyond the
        // tolerance below.
        room.Host.RunFrames(60);

        Assert.Empty(room.Played);
        Assert.Equal(0, Roller(room).Starts);
        Assert.Equal(0f, Angles.Between(HatchLeverRoom.TurnedAboutWorldForward(45f), room.Part(HatchLeverRoom.Hatch).Rotation), 1e-3f);
        Assert.Equal(MachineRoomKit.CameraStart, room.Camera.Transform.Position);
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void The_rope_and_the_lever_placed_in_their_slots_are_heard_and_start_nothing()
    {
        using var room = new MachineRoom(HatchLeverRoom.Build);

        Assert.True(room.PlaceItem(HatchLeverRoom.RopeSlot));
        Assert.True(room.PlaceItem(HatchLeverRoom.LeverSlot));
        room.Host.RunFrames(30);

        Assert.False(room.Puzzle<TurningLeverGame>().gameIsDone);
        Assert.Equal(0, room.Key(HatchKey));
        // Compared without tolerance, since a hatch that was never started has not been turned at
        // all.
        Assert.Equal(GateRoomKit.PartRotation, room.Part(HatchLeverRoom.Hatch).Rotation);
        Assert.Empty(room.Played);
        Assert.Empty(room.Warnings);
    }

    private static RecordingLine Rope(MachineRoom room) => room.Find(HatchLeverRoom.Rope).GetComponent<RecordingLine>()!;

    private static RecordingRoller Roller(MachineRoom room) => room.Find(HatchLeverRoom.Roller).GetComponent<RecordingRoller>()!;

    /// <summary>
    /// The source that plays the lever's loop; a missing sound player fails here with a null
    /// reference.
    /// </summary>
    private static Stonewake.Engine.Audio.AudioSource Loop(MachineRoom room) =>
        room.Find(HatchLeverRoom.LeverSounds).GetComponent<SoundPlayer>()!.mySource!;
}
