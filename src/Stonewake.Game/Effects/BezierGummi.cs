/*
 * Start checks the references and sizes the line, then each update rewrites its points in place
 * from the objects' current positions; the curve ends at p1 and p3 and only bends towards p2.
 */
using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Effects;

/// <summary>A stretched band (gummi) drawn as a quadratic curve through three objects, redrawn every frame.</summary>
public sealed class BezierGummi : Component
{
    public LineRenderer? lineR2;
    public SceneObject? p1;
    public SceneObject? p2;
    public SceneObject? p3;
    public int steps;

    private bool _ready;

    protected override void OnStart()
    {
        var line = SceneReferences.WarnIfMissing(this, lineR2, nameof(lineR2), SceneReferences.EffectIdle);
        // The single & evaluates every operand, so one missing object does not hide the check of
        // the next.
        var points = SceneReferences.WarnIfMissing(this, p1, nameof(p1), SceneReferences.EffectIdle)
            & SceneReferences.WarnIfMissing(this, p2, nameof(p2), SceneReferences.EffectIdle)
            & SceneReferences.WarnIfMissing(this, p3, nameof(p3), SceneReferences.EffectIdle);
        if (!line)
        {
            return;
        }
        // Here steps counts points, not intervals; a negative value becomes 0.
        lineR2!.PositionCount = Math.Max(0, steps);
        lineR2.Enabled = true;
        _ready = points;
    }

    protected override void OnUpdate()
    {
        if (_ready)
        {
            BezierCurve.Quadratic(lineR2!.Positions, p1!.Transform.Position, p2!.Transform.Position, p3!.Transform.Position);
        }
    }
}
