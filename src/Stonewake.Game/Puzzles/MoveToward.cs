namespace Stonewake.Game.Puzzles;

/// <summary>
/// Carries a part in a straight line to a target object at a steady pace and lands it exactly on the
/// target, so a vase or grille stands where the room was built for it.
/// </summary>
public static class MoveToward
{
    /// <summary>Closer than 1e-5 counts as arrived.</summary>
    public const float ArrivalSquaredDistance = 9.9999994e-11f;

    /// <summary>
    /// Moves the part by at most <paramref name="maxStep"/> towards the target. True on arrival; a part or
    /// target that is missing counts as arrived, so what follows the move still happens.
    /// </summary>
    public static bool Step(SceneObject? part, SceneObject? target, float maxStep) =>
        target is null || Step(part, target.Transform.Position, maxStep);

    /// <summary>The same towards a point: a bridge heading for where it was built to stand once raised.</summary>
    public static bool Step(SceneObject? part, Vector3 goal, float maxStep)
    {
        if (part is null)
        {
            return true;
        }
        var transform = part.Transform;
        var next = MathUtil.MoveTowards(transform.Position, goal, maxStep);
        if (Vector3.DistanceSquared(next, goal) < ArrivalSquaredDistance)
        {
            // Rounding can leave the last ordinary step a hair short; within the arrival distance it lands exactly.
            transform.Position = goal;
            return true;
        }
        transform.Position = next;
        return false;
    }

    /// <summary>The part stands on its target (closer than 1e-5); a part or target that is missing counts as arrived, as in <see cref="Step"/>.</summary>
    public static bool Arrived(SceneObject? part, SceneObject? target) =>
        part is null || target is null
        || Vector3.DistanceSquared(part.Transform.Position, target.Transform.Position) < ArrivalSquaredDistance;

    /// <summary>Puts the part on its target at once, as a room that starts solved shows it.</summary>
    public static void Place(SceneObject? part, SceneObject? target)
    {
        if (part is not null && target is not null)
        {
            part.Transform.Position = target.Transform.Position;
        }
    }
}
