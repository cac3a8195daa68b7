/*
 * Checks small parts of the lock puzzles one at a time in a room built with nothing in it. A test
 * creates the object it needs, calls the piece directly, and runs frames only where time matters.
 * Warnings in the room's log are part of the result: a quiet outcome must leave none, and a misuse
 * must leave a definite number. Nothing is shared between tests, since each builds and disposes
 * its own room.
 */
using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The small pieces the locks stand on: strings between two points, songs, the seal's mask, and how an opening ends.</summary>
public sealed class LockPiecesTests
{
    /// <summary>
    /// The cases run straight up, straight down, on a slant, and along z with no height difference.
    /// The starting Y scale of 5 matches none of the lengths, so Place has to replace it while X
    /// and Z stay.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 3f, 0f)]
    [InlineData(1f, 2f, 3f, 1f, -1f, 3f)]
    [InlineData(-0.5f, 1f, 6f, 2f, 4f, 5f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 2f)]
    public void A_line_is_stretched_to_run_exactly_from_one_point_to_the_other_keeping_its_thickness(float ax, float ay, float az, float bx, float by, float bz)
    {
        using var room = new GateRoom(Empty);
        var line = room.Host.Scene.CreateObject("String");
        line.Transform.LocalScale = new Vector3(0.02f, 5f, 0.03f);
        var (from, to) = (new Vector3(ax, ay, az), new Vector3(bx, by, bz));

        LineBetween.Place(line, from, to);

        // The line spans its Y scale along its own up axis, centred on its position. From (0,1,0)
        // to (0,3,0) gives length 2, centre (0,2,0) and a half of 1, which reaches both ends.
        var half = line.Transform.Up * (line.Transform.LocalScale.Y * 0.5f);
        Assert.InRange(Vector3.Distance(line.Transform.Position - half, from), 0f, 1e-5f);
        Assert.InRange(Vector3.Distance(line.Transform.Position + half, to), 0f, 1e-5f);
        Assert.Equal((0.02f, 0.03f), (line.Transform.LocalScale.X, line.Transform.LocalScale.Z));
    }

    [Fact]
    public void A_line_between_one_point_and_itself_shrinks_to_nothing_there()
    {
        using var room = new GateRoom(Empty);
        var line = room.Host.Scene.CreateObject("String");
        var point = new Vector3(1f, 2f, 3f);

        LineBetween.Place(line, point, point);
        // A null line must be accepted without an exception; the assertion below still concerns
        // the first call.
        LineBetween.Place(null, point, point);

        Assert.Equal((point, 0f), (line.Transform.Position, line.Transform.LocalScale.Y));
    }

    /// <summary>
    /// The second Play comes 1.5 s into a 2 s song and must not restart it: 0.6 s later 2.1 s have
    /// passed and it is over, whereas a restart would leave 1.4 s to go.
    /// </summary>
    [Fact]
    public void A_song_runs_for_its_running_time_shows_its_motes_meanwhile_and_carries_on_when_started_again()
    {
        using var room = new GateRoom(Empty);
        var song = room.Host.Scene.CreateObject("Song").AddComponent<ParticleBurst>(p => p.runningTime = 2f);
        room.Host.RunFrame();
        Assert.False(song.IsPlaying);
        Assert.All(Motes(song), mote => Assert.False(mote.ActiveSelf));

        song.Play();
        room.Host.RunSeconds(1.5f);
        Assert.True(song.IsPlaying);
        Assert.All(Motes(song), mote => Assert.True(mote.ActiveSelf));
        // Max throws on an empty array, so this line also proves there are motes; the Assert.All
        // checks would pass without any.
        var risen = Motes(song).Max(m => m.Transform.LocalPosition.Y);
        Assert.InRange(risen, 0.5f, song.riseHeight);

        song.Play();
        room.Host.RunSeconds(0.6f);
        Assert.False(song.IsPlaying);
        Assert.All(Motes(song), mote => Assert.False(mote.ActiveSelf));

        song.Play();
        Assert.True(song.IsPlaying);
        song.Stop();
        Assert.False(song.IsPlaying);
        Assert.Empty(LockRoomKit.Warnings(room));
    }

    /// <summary>
    /// The running time is left at its default here, and Play must then refuse and log exactly one
    /// warning.
    /// </summary>
    [Fact]
    public void A_song_that_can_never_run_is_named_in_the_log()
    {
        using var room = new GateRoom(Empty);
        var song = room.Host.Scene.CreateObject("Song").AddComponent<ParticleBurst>();
        room.Host.RunFrame();

        song.Play();

        Assert.False(song.IsPlaying);
        Assert.Single(LockRoomKit.Warnings(room));
    }

    /// <summary>
    /// Expected alpha is 0.8 × (1 − cutoff), with the cutoff clamped to 0..1: 0.25 gives 0.6, 1.5
    /// counts as 1, and −1 counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(0.25f, 0.6f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(-1f, 0.8f)]
    public void The_mask_fades_its_pictures_from_their_own_alpha_as_the_cutoff_rises(float cutoff, float alpha)
    {
        using var room = new GateRoom(Empty);
        var seal = room.Host.Scene.CreateObject("Seal").AddComponent<MeshRenderer>(r => r.Color = new Engine.Color(0.6f, 0.2f, 0.1f, 0.8f));
        // The null entry must be skipped without stopping the fade.
        var mask = seal.SceneObject.AddComponent<SpriteMask>(m => m.maskedPictures = [seal, null]);

        // A first cutoff shows that fading starts from the picture's own alpha. After 0.5 the
        // alpha is 0.4, and scaling that by 0.75 would give 0.3, not the 0.6 expected for 0.25.
        mask.AlphaCutoff = 0.5f;
        mask.AlphaCutoff = cutoff;

        Assert.Equal(alpha, seal.Color.A, 1e-6f);
        Assert.Equal((0.6f, 0.2f, 0.1f), (seal.Color.R, seal.Color.G, seal.Color.B));
        Assert.Equal(Math.Clamp(cutoff, 0f, 1f), mask.AlphaCutoff);
    }

    /// <summary>
    /// Steps of 0.25 are exact in binary, so 1 falls to exactly 0 on step 4. AtZero ends there,
    /// while BelowZero needs step 5, at −0.25, and so carries the lid to 1.25.
    /// </summary>
    [Theory]
    [InlineData(CountdownEnd.AtZero, 4)]
    [InlineData(CountdownEnd.BelowZero, 5)]
    public void A_travel_of_whole_steps_ends_on_the_last_one_or_only_one_step_later_when_it_must_go_below_zero(CountdownEnd end, int steps)
    {
        using var room = new GateRoom(Empty);
        var part = room.Host.Scene.CreateObject("Lid");
        var remaining = 1f;

        var taken = 0;
        // Counting before the call includes the call that reports the end; the limit of 10 keeps a
        // countdown that does not end from hanging the test.
        do
        {
            taken++;
        }
        while (!PartMotion.Rise.CountDown(part, 0.25f, ref remaining, end) && taken < 10);

        Assert.Equal(steps, taken);
        Assert.Equal(0.25f * steps, part.Transform.Position.Y, 1e-6f);
    }

    [Fact]
    public void An_opening_that_leads_nowhere_ends_without_a_word_and_a_part_the_puzzle_lacks_is_named()
    {
        using var room = new GateRoom(Empty);
        var puzzle = room.Host.Scene.CreateObject(GateRoom.PuzzleObject).AddComponent<RoutineHolder>();

        OpeningWay.None.Open(puzzle);
        OpeningWay.None.Restore();
        Assert.Empty(LockRoomKit.Warnings(room));

        Assert.True(PartIndex.IsKnown(puzzle, 3, 4));
        // With 4 parts the valid indexes are 0 to 3, so 4 and −1 fall just outside. Each refusal
        // logs one warning and the accepted 3 logs none, which makes two.
        Assert.False(PartIndex.IsKnown(puzzle, 4, 4));
        Assert.False(PartIndex.IsKnown(puzzle, -1, 4));
        Assert.Equal(2, LockRoomKit.Warnings(room).Count);
    }

    /// <summary>
    /// Takes the song's direct children afresh on each call, so the states read are those of the
    /// current frame.
    /// </summary>
    private static SceneObject[] Motes(ParticleBurst song)
    {
        var transform = song.Transform;
        return Enumerable.Range(0, transform.ChildCount).Select(i => transform.GetChild(i).SceneObject).ToArray();
    }

    /// <summary>
    /// Room builder that adds nothing, for tests that create their objects once the room exists.
    /// </summary>
    private static void Empty(Scene scene)
    {
    }
}
