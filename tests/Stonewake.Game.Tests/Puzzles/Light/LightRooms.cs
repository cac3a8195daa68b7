using Stonewake.Engine.Scenes;
using Stonewake.Game.Tests.Puzzles.Machines;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles.Light;

/// <summary>The light and ball rooms are machine rooms that read the game's own English texts.</summary>
public static class LightRooms
{
    public static MachineRoom Open(Action<Scene> build, params int[] solvedKeys) =>
        new(build, solvedKeys, englishTable: ShippedTables.ReadText("English"));

    /// <summary>The text the bottom panel shows now, or null while it is hidden.</summary>
    public static string? BottomText(MachineRoom room) =>
        room.Panels.bottomTextBackground!.ActiveSelf ? room.Panels.bottomText!.Text : null;

    public static string? TopText(MachineRoom room) =>
        room.Panels.topTextBackground!.ActiveSelf ? room.Panels.topText!.Text : null;
}
