/*
 * Tests a component that switches to a named scene, inside the small room that MoverRoom builds.
 * AddSwitchButton puts a button wired to Load on the room's canvas; one test presses it through
 * the pointer, the other calls Load directly with names that cannot work.
 */
using System.Numerics;
using Stonewake.Engine.Ui;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Exploration;

public sealed class LoadSceneTests
{
    [Fact]
    public void Its_button_switches_to_the_scene_in_the_same_frame_without_touching_the_start_location()
    {
        using var room = new MoverRoom();
        AddSwitchButton(room, MoverRoom.NextScene);
        room.Prefs.SetInt(ProgressKeys.StartingLocation, 4);

        room.Host.PointerDown(ButtonPoint);
        room.Host.RunFrame();
        room.Host.PointerUp();
        // The frame that sees the release must also complete the switch, as the scene name is read
        // straight after it.
        room.Host.RunFrame();

        Assert.Equal(MoverRoom.NextScene, room.Host.Scene.Name);
        Assert.Equal(4, room.Prefs.GetInt(ProgressKeys.StartingLocation));
    }

    [Theory]
    [InlineData("", "no scene to switch to")]
    [InlineData("Room_Nowhere", "\"Room_Nowhere\" is not in the scene list")]
    public void A_scene_it_cannot_switch_to_logs_and_the_room_stays(string sceneName, string logged)
    {
        using var room = new MoverRoom();
        var switcher = AddSwitchButton(room, sceneName);

        switcher.Load();
        // Two frames give a wrongly requested switch time to happen before the scene is checked.
        room.Host.RunFrames(2);

        Assert.Equal(MoverRoom.RoomScene, room.Host.Scene.Name);
        Assert.Contains(room.Host.Log.Lines, l => l.Message.Contains(logged, StringComparison.Ordinal));
    }

    /// <summary>
    /// The button's centre. The 720-pixel screen makes interface units equal pixels, so the same
    /// point serves for placing and pressing; the button covers x 1120 to 1240 and y 630 to 690.
    /// </summary>
    private static readonly Vector2 ButtonPoint = new(1180f, 660f);

    private static LoadScene AddSwitchButton(MoverRoom room, string sceneName)
    {
        var canvas = room.Find("Interface");
        var buttonObject = room.Host.Scene.CreateObject("Switch button", canvas);
        buttonObject.AddComponent<UiRect>().Place(Vector2.Zero, ButtonPoint, new Vector2(120f, 60f));
        var image = buttonObject.AddComponent<UiImage>();
        var switcher = buttonObject.AddComponent<LoadScene>(l => l.sceneName = sceneName);
        buttonObject.AddComponent<UiButton>(b => b.TargetGraphic = image).AddHandler(switcher.Load);
        return switcher;
    }
}
