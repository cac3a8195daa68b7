using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Effects;

/// <summary>
/// Places one of a ring of pieces when the scene starts: piece <see cref="id"/> turns (id − 1) × 45° about
/// the world's forward axis round <see cref="center"/>, so a room sets all eight from one pose.
/// </summary>
public sealed class EditorRotate : Component
{
    public const float StepDegrees = 45f;

    public SceneObject? center;
    public int id;

    protected override void OnStart()
    {
        if (!SceneReferences.WarnIfMissing(this, center, nameof(center), SceneReferences.EffectIdle))
        {
            return;
        }
        var pivot = center!.Transform.Position;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (id - 1) * StepDegrees * MathUtil.Deg2Rad);
        Transform.Position = pivot + Vector3.Transform(Transform.Position - pivot, turn);
        Transform.Rotation = turn * Transform.Rotation;
    }
}
