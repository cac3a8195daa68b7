using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Tests.Content.Rooms;

namespace Stonewake.Game.Tests.Proof;

/// <summary>
/// What the game has not built yet, which the content check and the soak allow for until it is in: the
/// rooms of the plan still to come, and parts whose puzzle controllers are still being built.
/// </summary>
public static class PendingContent
{
    /// <summary>Parts (scene, name) with no boss until their controller is built; once one has a boss it is checked as any other.</summary>
    public static readonly (string Scene, string Part)[] PartsAwaitingTheirBoss = [];

    /// <summary>
    /// True for a warning the game gives by design while content is missing: a way into a room still to
    /// come (which logs and stays), or a press of a part awaiting its boss.
    /// </summary>
    public static bool Explains(string scene, LogLine line)
    {
        if (line.Level != LogLevel.Warn)
        {
            return false;
        }
        foreach (var room in RoomPlan.RoomsToCome)
        {
            var name = "Room_" + room;
            var at = line.Message.IndexOf(name, StringComparison.Ordinal);
            var end = at + name.Length;
            if (at >= 0 && (end == line.Message.Length || !char.IsAsciiDigit(line.Message[end])))
            {
                return true;
            }
        }
        foreach (var (partScene, part) in PartsAwaitingTheirBoss)
        {
            if (partScene == scene && line.Message.StartsWith(part + " (", StringComparison.Ordinal) && line.Message.Contains("has no boss to report to", StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }
}
