namespace Stonewake.Game.Effects;

/// <summary>
/// The main menu's camera breathing: it sways a little along the diagonal and tips and turns by a degree
/// or so, all on the game clock. It moves its object within its parent, so a rig above it holds the view.
/// </summary>
public sealed class CameraMenuRot : Component
{
    /// <summary>World units of the sway.</summary>
    public float posAmp;

    /// <summary>Degrees of the tip up and down.</summary>
    public float rotAmp;

    protected override void OnUpdate()
    {
        var t = Time.Time;
        var wave = MathF.Cos(t);
        Transform.LocalPosition = new Vector3(posAmp * wave);
        Transform.LocalRotation = Euler.ToQuaternion(rotAmp * wave, MathF.Cos(t + 2f), 0f);
    }
}
