/*
 * Runs the game's real rooms through RoomGame and checks the scenery effects that the builders put
 * in them. Objects are looked up by the builders' own name constants, so a renamed object stays
 * found while a missing one fails. The tests sample the running effect frame by frame and hold it
 * to bounds taken from the room's dimensions or the builder's amplitudes. The last test measures
 * memory, which is why the class belongs to the allocation collection, whose tests do not run in
 * parallel with each other.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Effects;
using Stonewake.Game.Tests.Content.Rooms;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Effects;

/// <summary>The life the rooms are given: what each room carries, and that it runs for free.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class RoomSceneryTests
{
    [Fact]
    public void The_brazier_of_the_fallen_stair_flickers_ten_percent_with_its_embers()
    {
        using var game = new RoomGame();
        var fire = game.Find(SceneryEffectsBuilder.BrazierLightName);
        var flicker = fire.GetComponent<FireFlicker>()!;
        var light = fire.GetComponent<Light>()!;
        Assert.Equal(0.1f, flicker.flicker);
        Assert.Equal(4, flicker.glows.Length);
        Assert.All(flicker.glows, Assert.NotNull);

        var levels = new List<float>();
        for (var frame = 0; frame < 600; frame++)
        {
            game.Host.RunFrame();
            levels.Add(light.Intensity);
        }

        // The light is built at intensity 1.2, so ten percent either way is 1.08 to 1.32, with a
        // little room for rounding.
        Assert.All(levels, l => Assert.InRange(l, 1.2f * 0.9f - 1e-5f, 1.2f * 1.1f + 1e-5f));
        // Staying inside the bounds would also pass for a steady light, so the spread has to show
        // that it really flickers.
        Assert.True(levels.Max() - levels.Min() > 0.05f);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void Dust_turns_in_the_well_courts_column_of_daylight_and_the_cauldron_fire_will_flicker()
    {
        using var game = new RoomGame(room: Room2Scene.Name);
        var dust = game.Find(SceneryEffectsBuilder.ShaftDustName).GetComponent<ShaftDust>()!;
        Assert.Equal(SceneryEffectsBuilder.ShaftMotes, dust.motes.Length);
        Assert.NotNull(game.Find(Room2Cauldron.FireName).GetComponent<FireFlicker>());

        game.Host.RunFrames(300);

        var well = Room2Architecture.WellCentre;
        foreach (var mote in dust.motes)
        {
            var at = mote!.Transform.Position;
            // Only the level distance from the well's axis counts here; height is checked
            // separately, from the well's rim to two units above the ceiling.
            Assert.True(new Vector2(at.X - well.X, at.Z - well.Z).Length() < Room2Architecture.ShaftInnerRadius, $"a mote at {at} is outside the shaft's light");
            Assert.InRange(at.Y, Room2Furnishings.RimHeight, Room2Architecture.CeilingHeight + 2f);
            Assert.True(mote.Unlit);
        }
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void The_menu_camera_breathes_about_the_designed_view()
    {
        using var game = new RoomGame(room: MainMenuScene.Name);
        var rig = game.Find(SceneryEffectsBuilder.MenuCameraRigName).Transform;
        var camera = game.Find(SceneryEffectsBuilder.MenuCameraName).Transform;
        Assert.Same(rig, camera.Parent);
        Assert.Equal(new Vector3(0f, 1.7f, -7f), rig.Position);

        // The largest distance and angle seen are kept, since a single frame might catch the
        // camera close to its rest pose.
        var farthest = 0f;
        var widest = 0f;
        var positions = new HashSet<Vector3>();
        for (var frame = 0; frame < 480; frame++)
        {
            game.Host.RunFrame();
            farthest = MathF.Max(farthest, Vector3.Distance(rig.Position, camera.Position));
            widest = MathF.Max(widest, MathUtil.Angle(rig.Rotation, camera.Rotation));
            positions.Add(camera.Position);
        }

        // The sway is the same on x, y and z, so the farthest point is the amplitude times √3. The
        // lower bound rules out a camera that hardly moves.
        Assert.InRange(farthest, 0.05f, SceneryEffectsBuilder.MenuSway * MathF.Sqrt(3f) + 1e-4f);
        Assert.InRange(widest, 0.8f, 1.2f + SceneryEffectsBuilder.MenuTip);
        // Nearly every frame must give a new position, so a camera that jumps between a few poses
        // would fail.
        Assert.True(positions.Count > 400);
    }

    [Theory]
    [InlineData(Room1Scene.Name)]
    [InlineData(Room2Scene.Name)]
    [InlineData(MainMenuScene.Name)]
    public void A_room_with_its_scenery_running_allocates_nothing_per_frame(string room)
    {
        using var game = new RoomGame(room: room);
        // Frames run before measuring let one-time allocations, such as those of first use, happen
        // outside the count.
        game.Host.RunFrames(120);

        var allocated = EffectRoom.AllocatedBy(() => game.Host.RunFrames(200));

        Assert.Equal(0, allocated);
    }
}
