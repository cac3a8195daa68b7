/*
 * Checks the singing figures: a struck figure sings for a limited time, and the puzzle is solved
 * when all four are singing at once. Solving writes the key, fades the seal through its alpha
 * cutoff, raises the door and, about a second later, sends the camera to the mover by the door.
 * Tests build a GateRoom from SingersRoom.Build, strike figures by tap or by direct press and run
 * frames or seconds. A ParticleBurst on each song object stands for the singing, so its IsPlaying
 * tells whether a figure still counts.
 */
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

public sealed class EgyptiansGameTests
{
    [Fact]
    public void Four_figures_tapped_while_all_still_sing_fade_the_seal_raise_the_door_and_walk_the_player_to_it()
    {
        using var room = new GateRoom(SingersRoom.Build);
        var singers = room.Puzzle<EgyptiansGame>();
        var door = room.Part(SingersRoom.Door);

        LockRoomKit.Tap(room, SingersRoom.Figure, 0, 1, 2);
        Assert.False(room.KeySet(SingersRoom.KeyId));
        room.Host.Tap(LockRoomKit.PartName(SingersRoom.Figure, 3));

        Assert.True(room.KeySet(SingersRoom.KeyId));
        Assert.True(singers.gameIsOver && singers.moveDoor);
        Assert.Equal([SingersRoom.StrikeClip, SingersRoom.StrikeClip, SingersRoom.StrikeClip, SingersRoom.StrikeClip, SingersRoom.DoorLoop, SingersRoom.ChordClip], room.Played);
        Assert.Empty(LockRoomKit.Warnings(room));

        // The two waits bracket the walk between 0.9 and 1.05 seconds. The cutoff near 0.3 is 0.9
        // of the seal's three seconds.
        room.Host.RunSeconds(0.9f);
        Assert.False(room.Camera.movingCameraToNewMover);
        Assert.InRange(singers.mask!.AlphaCutoff, 0.25f, 0.35f);
        room.Host.RunSeconds(0.15f);
        Assert.True(room.Camera.movingCameraToNewMover && room.Camera.lockInput);
        Assert.Same(room.Mover(SingersRoom.ByDoor), room.Camera.lastMoverClicked);

        Assert.True(room.Host.RunUntil(() => !singers.moveDoor, maxFrames: 1000));
        // The door stops on the first frame at or past 2.2 units, so it may overshoot by one frame
        // at 0.3 units a second. The climb takes about 7.3 seconds.
        Assert.InRange(door.Position.Y - SingersRoom.DoorPosition.Y, 2.2f, 2.2f + (0.3f * room.FrameStep) + 1e-4f);
        Assert.False(Source(room, SingersRoom.DoorSounds).IsPlaying);
        Assert.All(Songs(room), song => Assert.False(song.IsPlaying));
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    /// <summary>
    /// Three gaps lie between the first strike and the fourth. At 1.2 seconds they add up to 3.6
    /// and the first figure still sings; at 1.4 they make 4.2 and it has stopped.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, true)]
    [InlineData(1.2f, true)]
    [InlineData(1.4f, false)]
    [InlineData(2f, false)]
    public void The_figures_must_all_be_struck_within_the_running_time_of_the_first(float secondsBetween, bool opens)
    {
        using var room = new GateRoom(SingersRoom.Build);

        for (var figure = 0; figure < 4; figure++)
        {
            room.Press(figure);
            if (figure < 3 && secondsBetween > 0f)
            {
                room.Host.RunSeconds(secondsBetween);
            }
        }

        Assert.Equal(opens, room.KeySet(SingersRoom.KeyId));
        Assert.Equal(opens, room.Puzzle<EgyptiansGame>().gameIsOver);
    }

    [Fact]
    public void Striking_a_figure_that_still_sings_does_not_draw_its_song_out_but_one_that_has_ended_sings_again()
    {
        using var room = new GateRoom(SingersRoom.Build);
        var first = Songs(room)[0];

        room.Press(0);
        room.Host.RunSeconds(3f);
        // This strike comes while the song still runs. If it restarted the song, the figure would
        // be only 1.2 seconds in at the check below; instead 4.2 seconds have passed since the
        // first strike and it is silent.
        room.Press(0);
        room.Host.RunSeconds(1.2f);
        Assert.False(first.IsPlaying);
        LockRoomKit.Press(room, 1, 2, 3);
        Assert.False(room.KeySet(SingersRoom.KeyId));

        // Waits until the other three have stopped too, so that the next four strikes start from
        // silence.
        room.Host.RunSeconds(4.5f);
        LockRoomKit.Press(room, 0, 1, 2, 3);
        Assert.True(room.KeySet(SingersRoom.KeyId));
    }

    /// <summary>
    /// The frame counts are three seconds at each rate.
    /// </summary>
    [Theory]
    [InlineData(60, 180)]
    [InlineData(50, 150)]
    [InlineData(30, 90)]
    public void The_seal_fades_over_three_seconds_counted_in_frames_and_then_the_figures_fall_silent(int framesPerSecond, int frames)
    {
        using var room = new GateRoom(SingersRoom.Build, 1f / framesPerSecond);
        var mask = room.Puzzle<EgyptiansGame>().mask!;

        LockRoomKit.Press(room, 0, 1, 2, 3);
        // The first sample is taken before any frame runs, so the list covers 0 up to (frames - 1)
        // / frames. At 60 frames a second that ends at 179/180: the cutoff never reaches 1, and
        // the next frame silences the songs and leaves it there.
        var cutoffs = new List<float> { mask.AlphaCutoff };
        while (cutoffs.Count < frames)
        {
            room.Host.RunFrame();
            cutoffs.Add(mask.AlphaCutoff);
        }

        Assert.Equal(Enumerable.Range(0, frames).Select(i => i / (float)frames), cutoffs);
        Assert.All(Songs(room), song => Assert.True(song.IsPlaying));
        room.Host.RunFrame();
        Assert.All(Songs(room), song => Assert.False(song.IsPlaying));
        Assert.Equal((frames - 1) / (float)frames, mask.AlphaCutoff);
    }

    private static ParticleBurst[] Songs(GateRoom room) =>
        Enumerable.Range(0, 4).Select(i => room.Find(SingersRoom.Song(i)).GetComponent<ParticleBurst>()!).ToArray();

    private static Engine.Audio.AudioSource Source(GateRoom room, string name) => room.Find(name).GetComponent<SoundPlayer>()!.mySource!;
}
