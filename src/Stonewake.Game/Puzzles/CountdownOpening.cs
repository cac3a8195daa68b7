using Stonewake.Game.Audio;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A gate, grille or door that opens by counting down one fixed travel of one part: the shape the
/// item-opened gates share. The controller keeps its own flag and remaining amount under their room names
/// and hands them in; this decides what happens to them.
/// <list type="bullet">
/// <item><see cref="Restore"/>, when the room starts: the remaining amount is set to the full travel, and
/// with the key stored the part goes to the end of its travel at once and the way exists again; nothing
/// sounds and nothing else moves.</item>
/// <item><see cref="Begin"/>, at the solving moment: the first time only, the key (when the controller keeps
/// it) is written, the flag is set and the sound loop starts.</item>
/// <item><see cref="Run"/>, every frame: while the flag is set the part goes on by speed × frame time; in
/// the frame nothing is left the flag clears, the loop stops, the end clip plays and the way opens.</item>
/// </list>
/// Keep it in a plain (not readonly) field of the controller.
/// </summary>
public struct CountdownOpening
{
    /// <summary>No end clip: the loop only stops.</summary>
    public const int NoEndClip = -1;

    private readonly PartMotion _motion;
    private readonly float _travel;
    private readonly float _speed;
    private readonly int _endClip;
    private readonly CountdownEnd _end;
    private Opening _opening;

    /// <param name="travel">World units or degrees, as <paramref name="motion"/> measures.</param>
    /// <param name="speed">Units or degrees a second.</param>
    /// <param name="endClip">A clip of the sound player's list played when the part arrives.</param>
    /// <param name="end">Whether the part has arrived when nothing is left or only once the count has gone below zero.</param>
    public CountdownOpening(
        int puzzleNumber,
        OpeningKey writer,
        PartMotion motion,
        float travel,
        float speed,
        int endClip = NoEndClip,
        CountdownEnd end = CountdownEnd.AtZero)
    {
        _opening = new Opening(puzzleNumber, writer);
        _motion = motion;
        _travel = travel;
        _speed = speed;
        _endClip = endClip;
        _end = end;
    }

    public readonly bool HasBegun => _opening.HasBegun;

    /// <summary>The room starts: true when it starts with the part already open.</summary>
    public bool Restore(Component puzzle, SceneObject? part, ref float remaining, OpeningWay way)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        remaining = _travel;
        if (!_opening.Restore(puzzle.Runtime.Prefs))
        {
            return false;
        }
        _motion.Apply(part, _travel);
        way.Restore();
        return true;
    }

    /// <summary>The puzzle is solved: true the first time, when the opening starts.</summary>
    public bool Begin(Component puzzle, ref bool moving, SoundPlayer? sound)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        if (!_opening.Begin(puzzle.Runtime.Prefs))
        {
            return false;
        }
        moving = true;
        sound?.startPlayingMyLoop();
        return true;
    }

    /// <summary>One frame of the opening; true in the frame the part arrives.</summary>
    public readonly bool Run(Component puzzle, SceneObject? part, ref bool moving, ref float remaining, SoundPlayer? sound, OpeningWay way)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        if (!moving || !_motion.CountDown(part, _speed * puzzle.Runtime.Clock.DeltaTime, ref remaining, _end))
        {
            return false;
        }
        moving = false;
        sound?.stopPlaying();
        if (_endClip != NoEndClip)
        {
            sound?.playThisClip(_endClip);
        }
        way.Open(puzzle);
        return true;
    }
}
