namespace Stonewake.Game.Puzzles;

/// <summary>
/// A lens that turns slowly in its holder while a second piece (its ring, its glint) turns on its own:
/// each about its own axes, by the given degrees a second.
/// </summary>
public sealed class RotatingLense : Component
{
    /// <summary>Degrees a second about this object's own x, y and z axes.</summary>
    public Vector3 rotDirectionMain;

    /// <summary>Degrees a second about <see cref="secondRot"/>'s own axes.</summary>
    public Vector3 rotDirectionSecondary;

    public SceneObject? secondRot;

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        Transform.Rotate(rotDirectionMain * dt, Space.Self);
        secondRot?.Transform.Rotate(rotDirectionSecondary * dt, Space.Self);
    }
}
