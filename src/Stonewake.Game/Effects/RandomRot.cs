namespace Stonewake.Game.Effects;

/// <summary>Gives a loose stone or shard a random tilt when the scene starts, so a heap of copies looks strewn.</summary>
public sealed class RandomRot : Component
{
    protected override void OnStart() => Transform.Rotation = SceneryRandom.Of(this).Rotation();
}
