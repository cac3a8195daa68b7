namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// One remark of a room's table: the thing that speaks when tapped (it has its collider) and the text it
/// says in the bottom panel, always, only while a puzzle is open (<see cref="WhileNotDone"/>), or only once
/// it is solved (<see cref="OnceDone"/>). A before and an after remark on one thing are two things, the
/// before one hidden by what solves the puzzle.
/// </summary>
public sealed record RemarkRow(SceneObject Thing, int Text)
{
    /// <summary>The remark speaks only while this puzzle is open; 0 for no condition.</summary>
    public int WhileNotDone { get; init; }

    /// <summary>The remark speaks only once this puzzle is solved; 0 for no condition.</summary>
    public int OnceDone { get; init; }

    /// <summary>The thing removes itself a second after its first tap.</summary>
    public bool BurnsAfterReading { get; init; }
}
