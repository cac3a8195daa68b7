namespace Stonewake.Game.Effects;

/// <summary>A blink that removes itself: its object is destroyed half a second after it starts.</summary>
public sealed class DestroyBlink : Component
{
    public const float Lifetime = 0.5f;

    protected override void OnStart() => Invoke(nameof(destroyMyself), Lifetime);

    public void destroyMyself() => Destroy(SceneObject);
}
