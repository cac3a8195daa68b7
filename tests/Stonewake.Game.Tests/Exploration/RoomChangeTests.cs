/*
 * Follows a LevelLoader from its start to the change of scene. It stores its startingLocation at
 * once, waits out its delay, then stores the location again and loads roomToLoad. A walk to a
 * mover whose myLevelLoader is set takes the same path, with the black screen and the loading icon
 * shown on the way. The tests step the host frame by frame and watch the scene, so their time
 * limits allow for a frame or two.
 */
using System.Numerics;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Exploration;

public sealed class RoomChangeTests
{
    [Fact]
    public void A_walk_to_an_exit_darkens_the_screen_from_half_the_delay_shows_the_icon_at_the_delay_and_then_changes_room()
    {
        using var room = new MoverRoom();
        // Mover 3 becomes an exit with a delay of one second, which puts the fade at 0.5 seconds
        // and the icon at 1.
        room.Mover(3).myLevelLoader = AddLoader(room, delay: 1f, startingLocation: 4, MoverRoom.NextRoom);
        var clock = room.Host.Runtime.Clock;
        var black = room.BlackScreen;
        var icon = room.LoadingIcon;

        room.DoubleTap(3);
        var walkStarted = clock.Time;
        // The loader's location 4 is stored, not 3, the id of the mover being walked to.
        Assert.Equal(4, room.Prefs.GetInt(ProgressKeys.StartingLocation));

        float? fadeStarted = null;
        float? iconShown = null;
        var alphaSoonAfter = -1f;
        // The three-second limit ends the loop if the room never changes, and the assertions below
        // then fail.
        while (room.Host.Scene.Name == MoverRoom.RoomScene && clock.Time - walkStarted < 3f)
        {
            room.Host.RunFrame();
            // Stops before black and icon are read again, since both were taken from the room that
            // has just been left.
            if (room.Host.Scene.Name != MoverRoom.RoomScene)
            {
                break;
            }
            if (fadeStarted is null && black.Enabled)
            {
                fadeStarted = clock.Time;
                // In the first frame that shows the black screen enabled it is still fully
                // transparent, so the fade starts without a jump.
                Assert.Equal(0f, black.FadeAlpha);
            }
            // Takes a single sample about 0.2 seconds into the fade; the starting value of -1
            // marks it as not yet taken.
            if (fadeStarted is { } since && alphaSoonAfter < 0f && clock.Time - since >= 0.2f - 1e-4f)
            {
                alphaSoonAfter = black.FadeAlpha;
            }
            if (iconShown is null && icon.ActiveSelf)
            {
                iconShown = clock.Time;
            }
        }

        Assert.NotNull(fadeStarted);
        Assert.NotNull(iconShown);
        // The lower bound gives way only to rounding, while the upper one allows a frame because a
        // change is seen only after a frame has run.
        Assert.InRange(fadeStarted.Value - walkStarted, 0.5f - 1e-4f, 0.5f + MoverRoom.FrameTime);
        Assert.InRange(alphaSoonAfter, 0.4f, 0.6f);
        Assert.InRange(iconShown.Value - walkStarted, 1f - 1e-4f, 1f + MoverRoom.FrameTime);
        Assert.Equal(MoverRoom.NextScene, room.Host.Scene.Name);
        Assert.InRange(clock.Time - iconShown.Value, 0f, 2.5f * MoverRoom.FrameTime);
        Assert.Equal(4, room.Prefs.GetInt(ProgressKeys.StartingLocation));
    }

    [Fact]
    public void The_loading_icon_turns_a_hundred_degrees_a_second_about_its_own_forward_axis()
    {
        using var room = new MoverRoom();
        var loader = AddLoader(room, delay: 0.5f, startingLocation: 2, MoverRoom.NextRoom);

        // Calling the controller directly needs no walk, so the delay counts from here.
        room.Controller.loadLevel(loader, 0.5f);
        Assert.Equal(2, room.Prefs.GetInt(ProgressKeys.StartingLocation));
        // The next room is held back once its load has begun, so this room stays and the icon can be watched.
        Assert.True(room.Host.RunUntil(() => loader.loading is not null, maxFrames: 60));
        loader.loading!.AllowSceneActivation = false;
        Assert.True(room.Host.RunUntil(() => room.LoadingIcon.ActiveSelf, maxFrames: 60));
        var angleAtShow = room.LoadingIcon.Transform.EulerAngles;
        room.Host.RunFrames(30);

        Assert.Equal(Vector3.Zero, angleAtShow);
        var angles = room.LoadingIcon.Transform.EulerAngles;
        Assert.Equal(100f * 30 * MoverRoom.FrameTime, angles.Z, 1e-2f);
        // A tiny negative turn can read as just under 360, so the shorter way round to 0 is
        // measured: 359.9995 gives 0.0005.
        Assert.Equal(0f, MathF.Min(angles.X, 360f - angles.X), 1e-3f);
        Assert.Equal(0f, MathF.Min(angles.Y, 360f - angles.Y), 1e-3f);
        Assert.Equal(1f, room.BlackScreen.FadeAlpha);
        Assert.Equal(MoverRoom.RoomScene, room.Host.Scene.Name);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0f)]
    public void A_level_loader_records_the_start_location_at_once_and_loads_only_after_its_delay(float delay)
    {
        using var room = new MoverRoom();
        var loader = AddLoader(room, delay, startingLocation: 5, MoverRoom.NextRoom);

        loader.loadNextLevelIn(delay);

        Assert.Equal(5, room.Prefs.GetInt(ProgressKeys.StartingLocation));
        var frames = 0;
        while (room.Host.Scene.Name == MoverRoom.RoomScene && frames < 120)
        {
            room.Host.RunFrame();
            frames++;
        }
        Assert.Equal(MoverRoom.NextScene, room.Host.Scene.Name);
        // The first frame is not counted as elapsed time. With a delay of 0 the scene may
        // therefore change in the first, second or third frame.
        Assert.InRange((frames - 1) * MoverRoom.FrameTime, delay - 1e-4f, delay + (2f * MoverRoom.FrameTime));
    }

    [Fact]
    public void An_exit_stores_the_start_location_when_the_walk_starts_and_again_when_the_load_begins()
    {
        using var room = new MoverRoom();
        room.Mover(3).myLevelLoader = AddLoader(room, delay: 0.5f, startingLocation: 4, MoverRoom.NextRoom);

        room.DoubleTap(3);
        Assert.Equal(4, room.Prefs.GetInt(ProgressKeys.StartingLocation));
        // Something else writes the key during the delay (the mover parent does on every walk).
        room.Prefs.SetInt(ProgressKeys.StartingLocation, 1);
        // Reaching the next scene means the load has begun, so the 1 written above must have been
        // replaced by the loader's 4.
        Assert.True(room.Host.RunUntil(() => room.Host.Scene.Name == MoverRoom.NextScene, maxFrames: 120));

        Assert.Equal(4, room.Prefs.GetInt(ProgressKeys.StartingLocation));
    }

    [Fact]
    public void A_room_and_start_location_changed_during_the_delay_are_the_ones_the_load_uses()
    {
        using var room = new MoverRoom();
        var loader = AddLoader(room, delay: 0.5f, startingLocation: 4, MoverRoom.NextRoom);
        // The new target is this same room, so its name cannot reveal the reload; only a different
        // scene object can.
        var before = room.Host.Scene;

        loader.loadNextLevelIn(0.5f);
        Assert.Equal(4, room.Prefs.GetInt(ProgressKeys.StartingLocation));
        // A lift button retargets its exit while the cabin is already moving.
        loader.roomToLoad = MoverRoom.ThisRoom;
        loader.startingLocation = 2;
        Assert.True(room.Host.RunUntil(() => room.Host.Scene != before, maxFrames: 120));

        Assert.Equal(MoverRoom.RoomScene, room.Host.Scene.Name);
        // The camera stands at mover 2, so the load used the location set during the delay and not
        // the 4 stored at the start.
        Assert.Equal(room.Mover(2).Pose.Position, room.Camera.Position);
    }

    /// <summary>
    /// One row has no room name at all, the other a name that forms a scene, Room_3, which the list
    /// lacks.
    /// </summary>
    [Theory]
    [InlineData("", "no room to load")]
    [InlineData("3", "\"Room_3\" is not in the scene list")]
    public void A_loader_without_a_room_it_can_load_keeps_the_start_location_logs_and_stays(string roomToLoad, string logged)
    {
        using var room = new MoverRoom();
        var loader = AddLoader(room, delay: 0f, startingLocation: 5, roomToLoad);

        loader.loadNextLevel();
        room.Host.RunFrames(3);

        Assert.Equal(MoverRoom.RoomScene, room.Host.Scene.Name);
        // The location is stored even though no room could be loaded.
        Assert.Equal(5, room.Prefs.GetInt(ProgressKeys.StartingLocation));
        Assert.Contains(room.Host.Log.Lines, l => l.Message.Contains(logged, StringComparison.Ordinal));
    }

    /// <summary>
    /// A walk to an exit takes its delay from delayTime, while loadNextLevelIn and loadLevel are
    /// handed theirs, so those tests pass the same number twice.
    /// </summary>
    private static LevelLoader AddLoader(MoverRoom room, float delay, int startingLocation, string roomToLoad) =>
        room.Host.Scene.CreateObject("Exit").AddComponent<LevelLoader>(l =>
        {
            l.delayTime = delay;
            l.startingLocation = startingLocation;
            l.roomToLoad = roomToLoad;
        });
}
