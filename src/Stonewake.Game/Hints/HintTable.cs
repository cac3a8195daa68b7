using Stonewake.Engine.Storage;

namespace Stonewake.Game.Hints;

/// <summary>
/// The hint milestones in the order of the story, as the room plan lists them, each with its clue texts.
/// The first milestone still open is the active hint; when all are reached the last word is hint 76.
/// Nothing here is stored: the active hint is worked out from the progress keys whenever it is needed.
/// </summary>
public static class HintTable
{
    /// <summary>The hint given once every milestone is reached.</summary>
    public const int EverythingReached = 76;

    /// <summary>The hint whose panel offers to solve the ball machine outright.</summary>
    public const int BallMachineHint = 4;

    /// <summary>A number that is no hint has these steps (none of them a text).</summary>
    public static readonly int[] UnknownHintSteps = [-1, -1, -1];

    public static readonly HintMilestone[] Milestones =
    [
        Row(1, [Room(2)], 1, 2),
        new(2, [Note(7)], [While(4, Room(3)), While(3, Puzzle(76)), Otherwise(5)], [6, 7, 8]),
        Row(3, [Puzzle(29)], 9, 10, 11),
        Row(4, [Puzzle(59)], 12, 13),
        new(5, [Puzzle(26)], [While(14, Puzzle(43)), Otherwise(15)], [16]),
        Row(6, [Puzzle(46)], 17, 18, 19),
        Row(7, [Puzzle(83)], 20, 21, 22),
        Row(8, [Puzzle(89)], 23, 24, 25),
        Row(9, [Puzzle(91)], 26, 27, 28),
        Row(10, [Puzzle(22)], 29, 30, 31, 32),
        new(11, [Puzzle(15)], [While(33, Puzzle(23)), Otherwise(34)], [35, 36]),
        Row(12, [Puzzle(19)], 37, 38, 39),
        Row(13, [Puzzle(90)], 40, 41, 42),
        Row(14, [Puzzle(16)], 43, 44),
        Row(15, [Puzzle(49)], 45, 46, 47),
        Row(16, [Room(5)], 48, 49),
        Row(17, [Puzzle(32)], 98, 99, 100, 101),
        Row(18, [Puzzle(63)], 50, 51, 52),
        Row(19, [Puzzle(28)], 53, 54, 55),
        Row(20, [Puzzle(88)], 56, 57, 58),
        Row(21, [Note(1)], 59, 60),
        Row(22, [Puzzle(84), Puzzle(85), Puzzle(86), Puzzle(87), Puzzle(33), Puzzle(34), Puzzle(35), Puzzle(36)], 61, 62),
        Row(23, [Puzzle(38)], 63, 64, 65),
        Row(24, [Puzzle(74)], 66, 67, 68),
        Row(25, [Note(5)], 69, 70),
        Row(26, [Puzzle(60)], 71, 72),
        Row(27, [Puzzle(57)], 73, 74),
        Row(28, [Puzzle(66)], 75, 76, 77),
        new(29, [Puzzle(67)], [While(78, Puzzle(25)), Otherwise(79)], [80, 81]),
        Row(30, [Puzzle(72)], 82, 83, 84),
        Row(31, [Puzzle(65)], 85, 86, 87, 88),
        Row(32, [Puzzle(61)], 89, 90, 91),
        Row(33, [Puzzle(70)], 92, 93, 94),
        Row(34, [Puzzle(27)], 95, 96, 97),
        Row(35, [Puzzle(42)], 125, 126, 127),
        new(36, [Puzzle(75)], [While(105, Puzzle(17)), While(104, Puzzle(82)), Otherwise(106)], [107, 108]),
        Row(37, [Puzzle(80)], 109, 110),
        Row(38, [Puzzle(81)], 111, 112),
        Row(39, [Puzzle(55)], 113, 114, 115),
        Row(40, [Note(2)], 116, 117, 118),
        Row(41, [Puzzle(58)], 119, 120),
        Row(42, [Puzzle(79)], 121, 122),
        Row(43, [Puzzle(13)], 123, 124),
    ];

    /// <summary>Hint 76: nothing is left to find.</summary>
    public static readonly HintMilestone Final = Row(EverythingReached, [], 128);

    /// <summary>The number of the first milestone still open, or 76 when every one is reached.</summary>
    public static int FindActiveHint(PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        for (var i = 0; i < Milestones.Length; i++)
        {
            if (!Milestones[i].IsReached(prefs))
            {
                return Milestones[i].Hint;
            }
        }
        return EverythingReached;
    }

    /// <summary>The milestone of hint <paramref name="hint"/>, or null for a number that is no hint.</summary>
    public static HintMilestone? Find(int hint)
    {
        if (hint == EverythingReached)
        {
            return Final;
        }
        // The rows are numbered 1, 2, 3 … in table order.
        var index = hint - 1;
        return (uint)index < (uint)Milestones.Length ? Milestones[index] : null;
    }

    /// <summary>
    /// The clue of step <paramref name="subID"/> of <paramref name="hint"/> (a step past the last gives the
    /// last) and the hint's number of steps.
    /// </summary>
    public static (int TextID, int StepCount) TextIDForHint(int hint, int subID, PreferenceStore prefs)
    {
        var milestone = Find(hint);
        if (milestone is null)
        {
            return (UnknownHintSteps[Math.Clamp(subID, 0, UnknownHintSteps.Length - 1)], UnknownHintSteps.Length);
        }
        return (milestone.StepAt(subID, prefs), milestone.StepCount);
    }

    private static HintMilestone Row(int hint, ProgressTest[] requirements, params int[] steps) => new(hint, requirements, [], steps);

    private static ProgressTest Puzzle(int id) => ProgressTest.Puzzle(id);

    private static ProgressTest Room(int room) => ProgressTest.Room(room);

    private static ProgressTest Note(int note) => ProgressTest.Note(note);

    private static FirstStepChoice While(int clue, ProgressTest test) => FirstStepChoice.WhileOpen(clue, test);

    private static FirstStepChoice Otherwise(int clue) => FirstStepChoice.Otherwise(clue);
}
