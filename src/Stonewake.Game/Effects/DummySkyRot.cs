using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Effects;

/// <summary>A sky that turns slowly: its material's "_Rotation" follows the game clock.</summary>
public sealed class DummySkyRot : Component
{
    public const string RotationProperty = "_Rotation";

    public Material? meshRenderMaterial;

    /// <summary>Degrees a second.</summary>
    public float skySpeed;

    protected override void OnStart() => SceneReferences.WarnIfMissing(this, meshRenderMaterial, nameof(meshRenderMaterial), SceneReferences.EffectIdle);

    protected override void OnUpdate() => meshRenderMaterial?.SetFloat(RotationProperty, Time.Time * skySpeed);
}
