/*
 * Checks the motion of FloatingScript against sine formulas read off the room's clock, frame by
 * frame. Plain floaters and rings only move up and down, and the Floaters table says about which
 * height, how far and with what phase. Pipes also swing in depth, draw an offset when they start,
 * and can be halted and started again. Because of that draw, the pipe tests set or read the offset
 * only after the room has run its first frame.
 */
using System.Numerics;
using Stonewake.Game.Effects;

namespace Stonewake.Game.Tests.Effects;

public sealed class FloatingScriptTests
{
    // Where a floater starts, what the scene set on it, and the middle, swing and phase it must float with.
    public static TheoryData<string, float, bool, float, float, float, float, float, float> Floaters => new()
    {
        // name, strength set, rings, offsetRings, orignalY set, start y, expected middle, expected strength, phase
        { "no strength: 0.02 about its start", 0f, false, 0f, 10f, 3f, 3f, FloatingScript.DefaultStrength, 0f },
        { "a strength: about orignalY as set", 0.5f, false, 0f, 10f, 3f, 10f, 0.5f, 0f },
        { "a ring: about its start, own phase", 0.5f, true, 1.3f, 10f, 2f, 2f, 0.5f, 1.3f },
        { "a ring with no strength", 0f, true, 0.4f, 10f, 2f, 2f, FloatingScript.DefaultStrength, 0.4f },
    };

    /// <summary>
    /// Every row sets orignalY to 10, but only the floater with a strength and no ring keeps it,
    /// and so leaves its start at 3 to float about 10. The others take their start height as the
    /// middle. A strength of 0 means the default one and not a floater at rest.
    /// </summary>
    [Theory]
    [MemberData(nameof(Floaters))]
    public void A_floater_bobs_about_its_middle_on_the_game_clock(string name, float strength, bool rings, float offsetRings, float setY, float startY, float middle, float swing, float phase)
    {
        using var room = new EffectRoom(scene => scene.CreateObject("Floater", new Vector3(1f, startY, 4f)).AddComponent<FloatingScript>(f =>
        {
            f.floatStrength = strength;
            f.rings = rings;
            f.offsetRings = offsetRings;
            f.orignalY = setY;
        }));
        var floater = room.Find("Floater").Transform;

        // The 240 frames last 4 s, more than half a period of the sine, so a floater without a
        // phase is seen both above and below its middle.
        for (var frame = 0; frame < 240; frame++)
        {
            room.Host.RunFrame();
            // The start's x and z must stay as they were, so a drift to the side fails as well.
            var expected = new Vector3(1f, middle + (swing * MathF.Sin(room.Time + phase)), 4f);
            Assert.True(Vector3.Distance(expected, floater.Position) < 1e-4f, $"{name}: at t {room.Time} expected {expected}, got {floater.Position}");
        }
    }

    [Theory]
    [InlineData(0.7f)]
    [InlineData(-0.7f)]
    [InlineData(0f)]
    public void A_pipe_swings_up_and_in_depth_and_a_negative_offset_mirrors_both_swings(float offset)
    {
        using var room = new EffectRoom(scene => scene.CreateObject("Pipe", new Vector3(1f, 2f, 5f)).AddComponent<FloatingScript>(f =>
        {
            f.floatStrength = 0.3f;
            f.pipes = true;
        }));
        var pipe = room.Get<FloatingScript>("Pipe");
        // Only pipes was set when the scene was built, so the script itself must have begun the
        // floating and stored its start height and depth.
        Assert.True(pipe.floatPipes);
        Assert.Equal((2f, 5f), (pipe.orignalY, pipe.orignalZ));
        // Starting has already drawn an offset, so the value set here replaces it and stays for
        // the frames below.
        pipe.offset = offset;
        // Zero counts as positive, which the third case pins down.
        var side = offset >= 0f ? 1f : -1f;

        for (var frame = 0; frame < 240; frame++)
        {
            room.Host.RunFrame();
            var t = room.Time;
            // The offset enters the two sines with opposite signs, so height and depth run out of
            // step. At t = 1 an offset of 0.7 gives about y 1.70 and z 5.09, while -0.7 gives
            // about y 2.09 and z 4.70.
            var expected = new Vector3(1f, 2f - (side * 0.3f * MathF.Sin(t + offset)), 5f + (side * 0.3f * MathF.Sin(t - offset)));
            Assert.True(Vector3.Distance(expected, pipe.Transform.Position) < 1e-4f, $"offset {offset}: at t {t} expected {expected}, got {pipe.Transform.Position}");
        }
    }

    [Fact]
    public void Pipes_draw_their_offsets_within_the_range_and_stand_still_until_they_are_started()
    {
        using var room = new EffectRoom(scene =>
        {
            // With this many pipes, a draw that can fall on either side of zero will hardly ever
            // leave all of them on the same one, which the two Contains checks rely on.
            for (var i = 0; i < 24; i++)
            {
                scene.CreateObject("Pipe " + i, new Vector3(i, 2f, 5f)).AddComponent<FloatingScript>(f => f.pipes = true);
            }
        });
        var offsets = new List<float>();
        for (var i = 0; i < 24; i++)
        {
            offsets.Add(room.Get<FloatingScript>("Pipe " + i).offset);
        }
        Assert.All(offsets, o => Assert.InRange(o, -FloatingScript.PipeOffsetRange, FloatingScript.PipeOffsetRange));
        Assert.Contains(offsets, o => o < 0f);
        Assert.Contains(offsets, o => o > 0f);

        var held = room.Get<FloatingScript>("Pipe 0");
        // Clearing the flag must hold the pipe where it is. The position is read after that and
        // must be the same 30 frames later, until startPipes sets it moving again.
        held.floatPipes = false;
        var before = held.Transform.Position;
        room.Host.RunFrames(30);
        Assert.Equal(before, held.Transform.Position);
        held.startPipes();
        room.Host.RunFrames(30);
        Assert.NotEqual(before, held.Transform.Position);
    }
}
