namespace Stonewake.Game.Puzzles;

/// <summary>
/// Scenery: a cog that turns for ever and a bar that it pushes for ever, in the wall of the hall of drums.
/// Both speeds are the room's: <see cref="kuggeSpeed"/> degrees a second about the cog's own up axis, and
/// the bar one unit along its own x axis for every <see cref="fac"/> degrees.
/// </summary>
public sealed class KuggSlider : Component
{
    private static readonly PartMotion CogTurn = PartMotion.Turn(Vector3.UnitY, 1f, Space.Self);
    private static readonly PartMotion BarSlide = PartMotion.Slide(Vector3.UnitX, Space.Self);

    public SceneObject? kugge;

    /// <summary>Degrees a second.</summary>
    public float kuggeSpeed;

    public SceneObject? slider;

    /// <summary>Cog degrees per unit of the bar; 0 would send the bar off to infinity, so the bar then stays.</summary>
    public float fac;

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, kugge, nameof(kugge));
        SceneReferences.WarnIfMissing(this, slider, nameof(slider));
        if (fac == 0f || !float.IsFinite(fac))
        {
            Log.Warn($"{this}: {nameof(fac)} {fac} gives the bar no pace; it stays where it is");
        }
    }

    protected override void OnUpdate()
    {
        var step = kuggeSpeed * Time.DeltaTime;
        CogTurn.Apply(kugge, step);
        if (fac != 0f && float.IsFinite(fac))
        {
            BarSlide.Apply(slider, step / fac);
        }
    }
}
