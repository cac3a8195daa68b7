using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// What the rooms of the turning puzzles add to <see cref="LockRoomKit"/>: the two text panels for the
/// explorer's remarks, the game's own text tables, and presses that let each turn run out before the next.
/// </summary>
public static class TurningRoomKit
{
    public const string BottomPanel = "Bottom panel";

    /// <summary>Frames a turn of a ring (20 steps) or a disc (15) has surely ended in, its check included.</summary>
    public const int TurnFrames = 22;

    public static ITextResources ShippedTexts => new FolderTextResources(ShippedTables.Folder, ".csv", new GameLog());

    /// <summary>The text panels over the view, both hidden until a text comes.</summary>
    public static MonologScript Panels(Scene scene)
    {
        var canvas = scene.CreateObject("Interface");
        canvas.AddComponent<Canvas>();
        var top = scene.CreateObject("Top panel", canvas);
        var bottom = scene.CreateObject(BottomPanel, canvas);
        var (topText, bottomText) = (top.AddComponent<UiText>(), bottom.AddComponent<UiText>());
        top.SetActive(false);
        return canvas.AddComponent<MonologScript>(m =>
        {
            (m.topTextBackground, m.topText) = (top, topText);
            (m.bottomTextBackground, m.bottomText) = (bottom, bottomText);
        });
    }

    /// <summary>The remark the bottom panel shows, or null while it is hidden.</summary>
    public static string? BottomText(GateRoom room)
    {
        var panel = room.Find(BottomPanel);
        return panel.ActiveSelf ? panel.GetComponent<UiText>()!.Text : null;
    }

    /// <summary>The remark as the bottom panel shows text "key_" + <paramref name="number"/> of the English table.</summary>
    public static string Remark(int number) => ShippedTables.Parse("English", new GameLog())["key_" + number].Replace('-', ',');

    /// <summary>Presses the parts one after another by message, letting each turn end before the next press.</summary>
    public static void PressEach(GateRoom room, params int[] ids)
    {
        foreach (var id in ids)
        {
            room.Press(id);
            room.Host.RunFrames(TurnFrames);
        }
    }

    /// <summary>Presses part <paramref name="id"/> <paramref name="times"/> times, each turn run out.</summary>
    public static void PressTimes(GateRoom room, int id, int times) => PressEach(room, Enumerable.Repeat(id, times).ToArray());
}
