/*
 * Checks two short-lived effects: BlinkFlash, which whitens an image, fades it and hides its
 * object, and DestroyBlink, which removes its object. The fade runs on real time and the hiding on
 * the game clock, so the first test repeats the same steps at several time scales. The room's
 * first frame has already started the effects when a test begins.
 */
using Stonewake.Engine;
using Stonewake.Engine.Ui;
using Stonewake.Game.Effects;

namespace Stonewake.Game.Tests.Effects;

public sealed class FlashEffectsTests
{
    /// <summary>
    /// The image starts tinted and nearly clear, so finding it white proves that the blink set its
    /// colour.
    /// </summary>
    private static EffectRoom Flash() => new(scene =>
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var flash = scene.CreateObject("Flash", canvas);
        flash.AddComponent<UiRect>().Stretch(default, new(1f, 1f));
        flash.AddComponent<UiImage>(i => i.Color = new Color(0.2f, 0.3f, 0.4f, 0.1f));
        flash.AddComponent<BlinkFlash>();
    });

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void The_flash_turns_white_fades_out_in_a_quarter_second_of_real_time_and_hides_half_a_game_second_after_it_blinked(float timeScale)
    {
        using var room = Flash();
        var image = room.Get<UiImage>("Flash");
        var flash = room.Find("Flash");
        var blinked = room.Time;
        room.Host.Runtime.Clock.TimeScale = timeScale;
        Assert.Equal(Color.White, image.Color);

        // Seven frames are about 0.117 s, close to the middle of the fade. Eight more make 0.25 s,
        // when it must be over even with the game clock stopped.
        room.Host.RunFrames(7);
        Assert.InRange(image.FadeAlpha, 0.3f, 0.7f);
        room.Host.RunFrames(8);
        Assert.Equal(0f, image.FadeAlpha);
        Assert.True(flash.ActiveSelf);

        // At half speed the half second of game time takes a full real second, about 60 frames. At
        // a time scale of 0 it never comes, so the object must still be active after all 240.
        var hid = room.Host.RunUntil(() => !flash.ActiveSelf, maxFrames: 240);
        Assert.Equal(timeScale > 0f, hid);
        if (hid)
        {
            // The clock moves in whole frames, so the object may hide up to one frame of game time
            // late.
            Assert.InRange(room.Time - blinked, 0.5f - 1e-4f, 0.5f + (timeScale / 60f) + 1e-4f);
        }
    }

    [Fact]
    public void A_second_flash_is_as_bright_as_the_first()
    {
        using var room = Flash();
        room.Host.RunSeconds(1f);
        var flash = room.Find("Flash");
        Assert.False(flash.ActiveSelf);

        flash.SetActive(true);
        // The first fade left the alpha at 0. The blink must set it back to 1 at once, since no
        // frame runs before the check.
        flash.GetComponent<BlinkFlash>()!.blinkOnce();

        Assert.Equal(1f, room.Get<UiImage>("Flash").FadeAlpha);
        // The two runs add up to 0.55 s and so enclose the half second, which must be counted from
        // the second blink.
        room.Host.RunSeconds(0.4f);
        Assert.True(flash.ActiveSelf);
        room.Host.RunSeconds(0.15f);
        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void A_destroy_blink_lives_half_a_second()
    {
        using var room = new EffectRoom(scene => scene.CreateObject("Spark").AddComponent<DestroyBlink>());
        var spark = room.Find("Spark");

        // With the room's first frame the spark is about 0.47 s old here and about 0.57 s after
        // the next run, on either side of half a second.
        room.Host.RunSeconds(0.45f);
        Assert.False(spark.IsDestroyed);
        room.Host.RunSeconds(0.1f);
        Assert.True(spark.IsDestroyed);
    }
}
