namespace Stonewake.Game.Effects;

/// <summary>Turns by <see cref="speed"/> × <see cref="axis"/> degrees about its own axes every frame (not every second).</summary>
public sealed class ParticleRotate : Component
{
    public float speed;
    public Vector3 axis;

    protected override void OnUpdate() => Transform.Rotate(speed * axis, Space.Self);
}
