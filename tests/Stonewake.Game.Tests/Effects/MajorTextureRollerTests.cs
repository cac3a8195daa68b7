/*
 * Checks how MajorTextureRoller moves a material's texture offset over time, in small rooms built
 * for a single test. Building the EffectRoom already runs a first frame, so the roller has started
 * by the time a test reads it. The tests then advance frames through room.Host and compare the
 * offset on the material with the roller's displX or with the room's clock.
 */
using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Effects;

namespace Stonewake.Game.Tests.Effects;

public sealed class MajorTextureRollerTests
{
    /// <summary>
    /// The offsets begin away from zero, at 0.25 and 0.4, so a roller that ignored what the
    /// material already held would be caught.
    /// </summary>
    private static EffectRoom Rope(bool startRolling, float xSpeed, float ySpeed) => new(scene =>
    {
        var rope = scene.CreateObject("Rope");
        rope.AddComponent<LineRenderer>().Material.MainTextureOffset = new Vector2(0.25f, 0.4f);
        rope.AddComponent<MajorTextureRoller>(r =>
        {
            r.xOffsetSpeed = xSpeed;
            r.yOffsetSpeed = ySpeed;
            r.startRollAtStart = startRolling;
        });
    });

    [Fact]
    public void Rolling_once_runs_the_texture_from_minus_one_past_one_and_stops_it_at_minus_one()
    {
        using var room = Rope(startRolling: false, xSpeed: 0.1f, ySpeed: 0.5f);
        var roller = room.Get<MajorTextureRoller>("Rope");
        var material = room.Get<LineRenderer>("Rope").Material;
        Assert.Equal((0.25f, 0.4f), (roller.displX, roller.displY));

        roller.startRollAndResetWhenDone();
        var frames = 0;
        // The roller clears roll by itself when the run is over. The cap of 1000 frames turns a
        // roller that never does so into a failed assertion instead of a hang.
        while (roller.roll && frames < 1000)
        {
            room.Host.RunFrame();
            frames++;
        }

        // From −1 to past 1 at half a unit a second: four seconds.
        Assert.InRange(frames, 239, 242);
        Assert.False(roller.roll);
        Assert.False(roller.resetWhenDone);
        Assert.Equal(-1f, material.MainTextureOffset.Y);
        Assert.Equal(roller.displX, material.MainTextureOffset.X, 5);
        room.Host.RunFrames(60);
        Assert.Equal(-1f, material.MainTextureOffset.Y);
    }

    [Fact]
    public void A_roller_set_to_roll_at_start_scrolls_its_own_texture_until_stopped()
    {
        using var room = Rope(startRolling: true, xSpeed: 0.5f, ySpeed: 0f);
        var roller = room.Get<MajorTextureRoller>("Rope");
        var material = room.Get<LineRenderer>("Rope").Material;
        // With the room's first frame this makes 60 frames, one second in all, so x should stand
        // at 0.25 + 0.5 · 1 = 0.75.
        room.Host.RunFrames(59);

        Assert.Equal(0.25f + (0.5f * room.Time), material.MainTextureOffset.X, 3);
        Assert.Equal(0.4f, material.MainTextureOffset.Y);
        roller.stopRoll();
        var stopped = material.MainTextureOffset;
        room.Host.RunFrames(30);
        Assert.Equal(stopped, material.MainTextureOffset);
    }

    [Fact]
    public void A_roller_may_scroll_another_renderers_texture()
    {
        using var room = new EffectRoom(scene =>
        {
            var belt = scene.CreateObject("Belt").AddComponent<MeshRenderer>();
            // This object has no renderer of its own, so whichMaterial has to lead the roller to
            // the belt's, and the lookup must raise no warning.
            scene.CreateObject("Roller").AddComponent<MajorTextureRoller>(r =>
            {
                r.whichMaterial = true;
                r.chooseMaterialFromThis = belt;
                r.yOffsetSpeed = 1f;
                r.startRollAtStart = true;
            });
        });
        room.Host.RunFrames(30);

        Assert.True(room.Get<MeshRenderer>("Belt").MainTextureOffset.Y > 0.4f);
        Assert.Empty(room.Warnings);
    }
}
