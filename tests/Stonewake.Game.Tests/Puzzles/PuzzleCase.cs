using Stonewake.Engine.Scenes;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// A pressed puzzle as the shared puzzle tests see it: how its room is entered, the presses that bring it
/// to one short of solved and the press that solves it, a few presses that only start on it, how many
/// frames after the solving press it writes its key (a ring is checked when its turn has run out), whether
/// its opening still moves, and a picture of all the player could see or the puzzle remembers.
/// </summary>
/// <param name="KeyId">The key it writes when solved and restores from.</param>
/// <param name="Enter">Its room, with the given keys stored before it is first entered.</param>
/// <param name="Approach">Presses up to one short of solving it, each let run out.</param>
/// <param name="Finish">The solving press.</param>
/// <param name="Start">Presses that change its state without solving it.</param>
/// <param name="SettleFrames">Frames after the solving press before the key is written and the opening starts.</param>
/// <param name="Opening">True while its opening animation runs.</param>
/// <param name="IsOpen">True when its moving part stands fully open (within a hair), as a restored room shows it.</param>
/// <param name="Progress">The puzzle's state and its parts' poses and looks, as text to compare.</param>
public sealed record PuzzleCase(
    string Name,
    int KeyId,
    Func<int[], GateRoom> Enter,
    Action<GateRoom> Approach,
    Action<GateRoom> Finish,
    Action<GateRoom> Start,
    int SettleFrames,
    Func<GateRoom, bool> Opening,
    Func<GateRoom, bool> IsOpen,
    Func<GateRoom, string> Progress)
{
    public override string ToString() => Name;

    /// <summary>All the presses that solve it, the last one pressed but not yet settled.</summary>
    public void Solve(GateRoom room)
    {
        Approach(room);
        Finish(room);
    }

    /// <summary>A lock, whose presses all count in the frame they come, in its room without texts.</summary>
    public static PuzzleCase Of(LockCase lockCase)
    {
        ArgumentNullException.ThrowIfNull(lockCase);
        return new PuzzleCase(
            lockCase.Name,
            lockCase.KeyId,
            keys => new GateRoom(lockCase.Build, solvedKeys: keys),
            room => LockRoomKit.Press(room, lockCase.Solution[..^1]),
            room => room.Press(lockCase.Solution[^1]),
            room => LockRoomKit.Press(room, lockCase.Start),
            SettleFrames: 0,
            lockCase.Opening,
            lockCase.IsOpen,
            lockCase.Progress);
    }

    /// <summary>A turning puzzle in its room with the game's own texts.</summary>
    public static GateRoom EnterTurning(Action<Scene> build, int[] solvedKeys) =>
        new(build, GateRoom.FrameTime, TurningRoomKit.ShippedTexts, solvedKeys);
}
