/*
 * Tests a lever that leaves the room when it receives "somethingInteractedWithMe" with a part id
 * other than 0. AddPressedExit puts a LevelLoader and a SimpleHissLevelLoader on one object in a
 * MoverRoom; the tests send the message, run frames and then look at the scene, the stored
 * starting location, the fade or the log.
 */
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Exploration;

public sealed class SimpleHissLevelLoaderTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_pressed_part_leaves_through_its_exit_half_a_second_later_behind_the_fade(int partId)
    {
        using var room = new MoverRoom();
        var (part, _) = AddPressedExit(room, startingLocation: 3);
        var clock = room.Host.Runtime.Clock;
        var pressed = clock.Time;

        Assert.True(part.SendMessage("somethingInteractedWithMe", partId));
        // Read before any frame runs: the press itself stores the location.
        Assert.Equal(3, room.Prefs.GetInt(ProgressKeys.StartingLocation));
        float? fadeStarted = null;
        // The two-second cap ends the loop if the room never changes. The scene is checked again
        // after the frame because that frame may already have brought in the next room.
        while (room.Host.Scene.Name == MoverRoom.RoomScene && clock.Time - pressed < 2f)
        {
            room.Host.RunFrame();
            if (fadeStarted is null && room.Host.Scene.Name == MoverRoom.RoomScene && room.BlackScreen.Enabled)
            {
                fadeStarted = clock.Time;
            }
        }

        Assert.Equal(MoverRoom.NextScene, room.Host.Scene.Name);
        // Frames can only make an event late, so the upper bounds allow one frame for the fade and
        // three for the load, while 1e-4 covers float rounding.
        Assert.InRange(fadeStarted!.Value - pressed, 0.25f - 1e-4f, 0.25f + MoverRoom.FrameTime);
        Assert.InRange(clock.Time - pressed, 0.5f - 1e-4f, 0.5f + (3f * MoverRoom.FrameTime));
    }

    [Fact]
    public void A_press_with_id_0_changes_nothing()
    {
        using var room = new MoverRoom();
        var (part, _) = AddPressedExit(room, startingLocation: 3);
        var startBefore = room.Prefs.GetInt(ProgressKeys.StartingLocation);

        part.SendMessage("somethingInteractedWithMe", 0);
        // One second is twice the normal exit time, so a departure begun by mistake would show.
        room.Host.RunSeconds(1f);

        Assert.Equal(MoverRoom.RoomScene, room.Host.Scene.Name);
        Assert.Equal(startBefore, room.Prefs.GetInt(ProgressKeys.StartingLocation));
        Assert.False(room.BlackScreen.Enabled);
        Assert.False(room.LoadingIcon.ActiveSelf);
    }

    [Fact]
    public void A_pressed_exit_without_a_loader_logs_and_stays()
    {
        using var room = new MoverRoom();
        var (part, hiss) = AddPressedExit(room, startingLocation: 3);
        hiss.myLevelLoader = null;

        part.SendMessage("somethingInteractedWithMe", 1);
        room.Host.RunSeconds(1f);

        Assert.Equal(MoverRoom.RoomScene, room.Host.Scene.Name);
        Assert.Contains(room.Host.Log.Lines, l => l.Message.Contains("no level loader", StringComparison.Ordinal));
    }

    /// <summary>
    /// The loader's delayTime of 3 s lies beyond the two-second cap of the timing test, which
    /// therefore passes only if the exit does not wait for it.
    /// </summary>
    private static (SceneObject Part, SimpleHissLevelLoader Hiss) AddPressedExit(MoverRoom room, int startingLocation)
    {
        var part = room.Host.Scene.CreateObject("Hissing lever");
        var loader = part.AddComponent<LevelLoader>(l =>
        {
            l.roomToLoad = MoverRoom.NextRoom;
            l.startingLocation = startingLocation;
            l.delayTime = 3f;
        });
        var hiss = part.AddComponent<SimpleHissLevelLoader>(h => h.myLevelLoader = loader);
        return (part, hiss);
    }
}
