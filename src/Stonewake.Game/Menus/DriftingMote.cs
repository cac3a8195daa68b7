namespace Stonewake.Game.Menus;

/// <summary>
/// A speck of golden dust on the final screen: it rises slowly, sways a little and starts again at the
/// bottom once it has risen out of sight.
/// </summary>
public sealed class DriftingMote : Component
{
    public float riseSpeed = 0.12f;
    public float swayAmplitude = 0.15f;
    public float swaySpeed = 0.6f;
    public float bottom = -2.5f;
    public float top = 2.5f;

    private float _baseX;
    private float _phase;

    protected override void OnCreate()
    {
        _baseX = Transform.LocalPosition.X;
        _phase = Transform.LocalPosition.Y * 3.1f;
    }

    protected override void OnUpdate()
    {
        var position = Transform.LocalPosition;
        position.Y += riseSpeed * Time.DeltaTime;
        if (position.Y > top)
        {
            position.Y = bottom;
        }
        position.X = _baseX + (swayAmplitude * MathF.Sin((Time.Time * swaySpeed) + _phase));
        Transform.LocalPosition = position;
    }
}
