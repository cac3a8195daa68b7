using Stonewake.Game.Menus;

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

    private PlayerSettings? _settings;

    protected override void OnStart() => _settings = PlayerSettings.Of(Runtime);

    protected override void OnUpdate()
    {
        if (_settings is { ReducedMotion: true })
        {
            // The view the rig holds, still.
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalRotation = Quaternion.Identity;
            return;
        }
        var t = Time.Time;
        var wave = MathF.Cos(t);
        Transform.LocalPosition = new Vector3(posAmp * wave);
        Transform.LocalRotation = Euler.ToQuaternion(rotAmp * wave, MathF.Cos(t + 2f), 0f);
    }
}
