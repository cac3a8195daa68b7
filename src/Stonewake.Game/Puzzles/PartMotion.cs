namespace Stonewake.Game.Puzzles;

/// <summary>
/// How one part of a puzzle travels when it opens: along or about a fixed axis, in the world's axes or the
/// part's own. Openings count down what is left of their travel each frame, and a room that starts with
/// the puzzle solved puts the part at the end of the same travel in one step.
/// </summary>
public readonly struct PartMotion
{
    private PartMotion(PartMotionKind kind, Vector3 axis, float sense, Space space)
    {
        Kind = kind;
        Axis = axis;
        Sense = sense;
        Space = space;
    }

    public PartMotionKind Kind { get; }

    public Vector3 Axis { get; }

    /// <summary>1 or −1: a turn the negative way (a door swinging away from the player) is −1.</summary>
    public float Sense { get; }

    public Space Space { get; }

    /// <summary>Movement along <paramref name="direction"/>, whose sign gives the way it goes.</summary>
    public static PartMotion Slide(Vector3 direction, Space space) => new(PartMotionKind.Slide, direction, 1f, space);

    public static PartMotion Turn(Vector3 axis, float sense, Space space) => new(PartMotionKind.Turn, axis, sense, space);

    /// <summary>Straight up in the world's axes: how grilles and gates lift into their lintels.</summary>
    public static PartMotion Rise => Slide(Vector3.UnitY, Space.World);

    /// <summary>Moves or turns the part by <paramref name="amount"/> at once; a missing part is left alone.</summary>
    public void Apply(SceneObject? part, float amount)
    {
        if (part is null)
        {
            return;
        }
        if (Kind == PartMotionKind.Slide)
        {
            part.Transform.Translate(Axis * amount, Space);
        }
        else
        {
            part.Transform.Rotate(Axis, amount * Sense, Space);
        }
    }

    /// <summary>
    /// One frame of an opening: the part goes on by <paramref name="step"/> and the same comes off
    /// <paramref name="remaining"/>. True once nothing is left. The last step is taken whole, so the part
    /// ends up to one step past its travel, which nobody sees on stone.
    /// </summary>
    public bool CountDown(SceneObject? part, float step, ref float remaining) =>
        CountDown(part, step, ref remaining, CountdownEnd.AtZero);

    /// <summary>As <see cref="CountDown(SceneObject?, float, ref float)"/>, ending as <paramref name="end"/> says.</summary>
    public bool CountDown(SceneObject? part, float step, ref float remaining, CountdownEnd end)
    {
        Apply(part, step);
        remaining -= step;
        return end == CountdownEnd.BelowZero ? remaining < 0f : remaining <= 0f;
    }

    /// <summary>
    /// As <see cref="CountDown"/>, for an opening that ends only once it has gone past its travel: with
    /// nothing left it still takes one more step.
    /// </summary>
    public bool CountDownPast(SceneObject? part, float step, ref float remaining)
    {
        Apply(part, step);
        remaining -= step;
        return remaining < 0f;
    }
}
