/*
 * Start checks the references, sizes the line and sets _ready; until that is set, updates leave
 * the line alone. Each update then reads the objects' positions afresh and has BezierCurve write a
 * quadratic or a cubic curve straight into the line's points.
 */
using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Effects;

/// <summary>
/// A cable hanging in a curve between two objects, pulled towards one magnet (or two, in four-point
/// mode), drawn on its line and redrawn every frame as the objects move.
/// </summary>
public sealed class BezierPlotter : Component
{
    public LineRenderer? myLine;
    public SceneObject? startingPosition;
    public SceneObject? bezierMagnet;
    public SceneObject? bezierMagnet_2;
    public SceneObject? finalPosition;
    public int steps = 30;
    /// <summary>
    /// Set before start: the point count and the check of bezierMagnet_2 are settled there, while
    /// each update reads this again to choose the curve.
    /// </summary>
    public bool fourPointBezier;

    private bool _ready;

    protected override void OnStart()
    {
        var line = SceneReferences.WarnIfMissing(this, myLine, nameof(myLine), SceneReferences.EffectIdle);
        var ends = SceneReferences.WarnIfMissing(this, startingPosition, nameof(startingPosition), SceneReferences.EffectIdle)
            & SceneReferences.WarnIfMissing(this, bezierMagnet, nameof(bezierMagnet), SceneReferences.EffectIdle)
            & SceneReferences.WarnIfMissing(this, finalPosition, nameof(finalPosition), SceneReferences.EffectIdle);
        // The second magnet is checked only in four-point mode; otherwise it may stay unset.
        var second = !fourPointBezier || SceneReferences.WarnIfMissing(this, bezierMagnet_2, nameof(bezierMagnet_2), SceneReferences.EffectIdle);
        if (!line)
        {
            return;
        }
        // Cubic takes one step fewer than it has points, so 30 steps need 31 points; Quadratic
        // divides by the point count itself, so 30 serve.
        myLine!.PositionCount = Math.Max(0, fourPointBezier ? steps + 1 : steps);
        if (startingPosition is not null && myLine.PositionCount > 0)
        {
            myLine.SetPosition(0, startingPosition.Transform.Position);
        }
        _ready = ends && second;
    }

    protected override void OnUpdate()
    {
        if (!_ready)
        {
            return;
        }
        var p0 = startingPosition!.Transform.Position;
        var p1 = bezierMagnet!.Transform.Position;
        var end = finalPosition!.Transform.Position;
        if (fourPointBezier)
        {
            BezierCurve.Cubic(myLine!.Positions, p0, p1, bezierMagnet_2!.Transform.Position, end);
        }
        else
        {
            BezierCurve.Quadratic(myLine!.Positions, p0, p1, end);
        }
    }
}
