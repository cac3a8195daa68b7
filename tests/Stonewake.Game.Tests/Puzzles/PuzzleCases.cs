namespace Stonewake.Game.Tests.Puzzles;

/// <summary>Every pressed puzzle the shared puzzle tests run over: the six locks and the four turning puzzles.</summary>
public static class PuzzleCases
{
    public static TheoryData<string> Names
    {
        get
        {
            var names = new TheoryData<string>();
            foreach (var name in NamesOf(LockCases.Names).Concat(NamesOf(TurningCases.Names)))
            {
                names.Add(name);
            }
            return names;
        }
    }

    public static PuzzleCase Get(string name) =>
        NamesOf(TurningCases.Names).Contains(name) ? TurningCases.Get(name) : PuzzleCase.Of(LockCases.Get(name));

    private static IEnumerable<string> NamesOf(TheoryData<string> rows)
    {
        foreach (string name in rows)
        {
            yield return name;
        }
    }
}
