/*
 * Exercises the cog that needs oil before it pushes its bar aside, and the endless cog and bar on
 * the wall, in the headless room that RustCogRoom builds. The tests place the oil or store its key
 * beforehand, start the cog by a tap or a direct message, run frames and compare the parts with
 * their starting poses. The oiled cog turns back 15° a second and its bar slides one unit for
 * 153°, so a full run comes to 14.4 s, 216° and about 1.412 units.
 */
using System.Numerics;
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles.Machines;

public sealed class KuggeSliderGameTests
{
    /// <summary>
    /// Serves both as the slot id that PlaceItem reports to the puzzle and as the number of the
    /// stored key, so solvedKeys can stand in for placing the oil.
    /// </summary>
    private const int OilKey = 21;

    [Fact]
    public void The_dry_cog_answers_no_tap_and_once_oiled_the_same_tap_sets_it_going()
    {
        using var room = new MachineRoom(RustCogRoom.Build);
        var game = room.Puzzle<KuggeSliderGame>();

        room.Tap(RustCogRoom.Cog);
        room.Host.RunFrames(60);

        Assert.False(game.gameDone);
        Assert.Equal(RustCogRoom.BarStart, room.Part(RustCogRoom.Bar).Position);
        Assert.Equal(GateRoomKit.PartRotation, room.Part(RustCogRoom.Cog).Rotation);
        Assert.Empty(room.Played);

        room.PlaceItem(OilKey);
        room.Tap(RustCogRoom.Cog);

        Assert.True(game.gameDone && game.moveSlider);
        Assert.Equal([RustCogRoom.CogSounds + " loop", RustCogRoom.BarSounds + " loop"], room.Played);
        Assert.Empty(room.Warnings);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void Once_oiled_a_press_turns_the_cog_back_and_pushes_the_bar_for_fourteen_point_four_seconds(int framesPerSecond)
    {
        var frameTime = 1f / framesPerSecond;
        using var room = new MachineRoom(RustCogRoom.Build, frameTime: frameTime);
        var game = room.Puzzle<KuggeSliderGame>();
        room.PlaceItem(OilKey);

        Assert.True(room.Press(KuggeSliderGame.CogID));
        Assert.True(game.moveSlider);

        var frames = 0;
        // The cap turns a bar that never stops into a failed range check below instead of a hang;
        // 2000 frames are over 33 s at either rate.
        while (game.moveSlider && frames < 2000)
        {
            room.Host.RunFrame();
            frames++;
            if (frames == framesPerSecond)
            {
                // A press while it turns changes nothing.
                room.Press(KuggeSliderGame.CogID);
            }
        }

        Assert.InRange(frames * frameTime, 14.4f, 14.4f + frameTime + 1e-3f);
        // Taken from the frames really run, since the last one may carry the cog slightly past
        // 216°: one frame more adds 0.25° at 60 frames a second and 0.5° at 30.
        var turned = frames * 15f * frameTime;
        Assert.Equal(0f, Angles.Between(RustCogRoom.TurnedAboutUp(-turned), room.Part(RustCogRoom.Cog).Rotation), 0.05f);
        var moved = room.Part(RustCogRoom.Bar).Position - RustCogRoom.BarStart;
        Assert.Equal(-turned / 153f, Vector3.Dot(moved, RustCogRoom.BarAxis), 1e-4f);
        Assert.InRange(-Vector3.Dot(moved, RustCogRoom.BarAxis), 1.41f, 1.42f);
        // The whole displacement equals its share along the bar's own axis, so any sideways drift
        // fails here.
        Assert.Equal(moved.Length(), MathF.Abs(Vector3.Dot(moved, RustCogRoom.BarAxis)), 1e-4f);
        Assert.False(Loop(room, RustCogRoom.CogSounds).IsPlaying || Loop(room, RustCogRoom.BarSounds).IsPlaying);
        Assert.Equal(2, room.Played.Count);
    }

    [Fact]
    public void An_oiled_cog_counts_as_moved_the_room_starts_with_the_bar_aside_in_silence()
    {
        using var room = new MachineRoom(RustCogRoom.Build, solvedKeys: [OilKey]);
        var game = room.Puzzle<KuggeSliderGame>();

        Assert.True(game.gameDone);
        var moved = room.Part(RustCogRoom.Bar).Position - RustCogRoom.BarStart;
        // Where a full run leaves it, to within the run's last frame.
        Assert.InRange(-Vector3.Dot(moved, RustCogRoom.BarAxis), 1.4117f, 1.4134f);
        Assert.Equal(0f, Angles.Between(RustCogRoom.TurnedAboutUp(-216f), room.Part(RustCogRoom.Cog).Rotation), 0.05f);

        room.Press(KuggeSliderGame.CogID);
        room.Host.RunFrames(60);

        Assert.False(game.moveSlider);
        Assert.Empty(room.Played);
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void The_wall_cog_turns_and_pushes_its_bar_for_ever_at_the_room_s_pace()
    {
        using var room = new MachineRoom(RustCogRoom.Build);
        var start = room.Part(RustCogRoom.SceneryBar).Position;

        var cog = room.Part(RustCogRoom.SceneryCog).Rotation;

        room.Host.RunFrames(1200);

        // 1200 frames of 1/60 s are 20 s, so the cog has turned 30 × 20 = 600°.
        var turned = RustCogRoom.SceneryCogSpeed * 20f;
        Assert.Equal(0f, Angles.Between(cog * Quaternion.CreateFromAxisAngle(Vector3.UnitY, turned * MathF.PI / 180f), room.Part(RustCogRoom.SceneryCog).Rotation), 0.05f);
        // The rotation alone can't tell 600° from 240°; the bar's 600 / 60 = 10 units also prove
        // the whole turns.
        Assert.Equal(turned / RustCogRoom.SceneryFac, Vector3.Dot(room.Part(RustCogRoom.SceneryBar).Position - start, RustCogRoom.BarAxis), 1e-3f);
    }

    [Fact]
    public void A_wall_bar_with_no_pace_says_so_and_stays_while_its_cog_turns()
    {
        using var room = new MachineRoom(scene => RustCogRoom.Build(scene, sceneryFac: 0f));
        var start = room.Part(RustCogRoom.SceneryBar).Position;

        room.Host.RunSeconds(1f);

        // Single also requires that the warning is given once, not again on each frame of the
        // second.
        Assert.Contains("fac", Assert.Single(room.Warnings).Message, StringComparison.Ordinal);
        Assert.Equal(start, room.Part(RustCogRoom.SceneryBar).Position);
        Assert.NotEqual(GateRoomKit.PartRotation, room.Part(RustCogRoom.SceneryCog).Rotation);
    }

    private static Stonewake.Engine.Audio.AudioSource Loop(MachineRoom room, string sounds) =>
        room.Find(sounds).GetComponent<SoundPlayer>()!.mySource!;
}
