namespace Stonewake.Game.Effects;

/// <summary>Walks along x at a unit a second on the z = 0 line, and starts again at −5 after passing 5.</summary>
public sealed class CatMove : Component
{
    public const float End = 5f;

    protected override void OnUpdate()
    {
        var position = Transform.Position;
        position.X += Time.DeltaTime;
        position.Z = 0f;
        if (position.X > End)
        {
            position.X = -End;
        }
        Transform.Position = position;
    }
}
