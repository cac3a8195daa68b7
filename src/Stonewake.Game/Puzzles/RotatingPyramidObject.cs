using Stonewake.Engine.Rendering;
using Stonewake.Game.Effects;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A small pyramid hovering over its stand: it turns about the world's up axis at 30° a second and bobs
/// <see cref="amplitud"/> above and below where it was placed, each pyramid at its own phase. It rests
/// while its mesh is hidden.
/// </summary>
public sealed class RotatingPyramidObject : Component
{
    public const float DegreesPerSecond = 30f;

    /// <summary>World units above and below its height at the start.</summary>
    public float amplitud;

    public Vector3 startingPosition;

    /// <summary>Seconds added to the clock for this pyramid's bob, drawn from 0 to 99 at the start.</summary>
    public int timeOffset;

    public Renderer? myMesh;

    protected override void OnCreate() => myMesh ??= GetComponent<Renderer>();

    protected override void OnStart()
    {
        startingPosition = Transform.Position;
        timeOffset = (int)(SceneryRandom.Of(this).Next() * 100f);
    }

    protected override void OnUpdate()
    {
        if (myMesh is null || !myMesh.Enabled || !myMesh.Visible)
        {
            return;
        }
        Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime, Space.World);
        var position = Transform.Position;
        position.Y = startingPosition.Y + (amplitud * MathF.Cos(Time.Time + timeOffset));
        Transform.Position = position;
    }
}
