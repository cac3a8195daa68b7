namespace Stonewake.Game.Puzzles;

/// <summary>
/// The beam the stone rests on at the light shaft's lip, for the eye: it stands with its long end raised
/// while the stone waits, and the moment the stone is let go (the weight is on the long end) it swings down
/// about its fulcrum in a third of a second, its short end tipping the stone over the lip. A room entered
/// after the stone has gone finds it swung down. It decides nothing; <see cref="DropRockGame"/> lets the
/// stone go.
/// </summary>
public sealed class TippingBeam : Component
{
    public const float SwingSeconds = 0.35f;

    /// <summary>The beam's hinge on its fulcrum; it turns about its own x axis.</summary>
    public SceneObject? hinge;

    /// <summary>The stone: still while it rests, falling once let go.</summary>
    public ScriptedBody? rock;

    /// <summary>Degrees about the hinge's own x axis from resting to swung down; positive lowers the long end.</summary>
    public float swing = 36f;

    private static readonly PuzzleKey RockKey = new(DropRockGame.PuzzleNumber);

    private float _swung;
    private bool _down;

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, hinge, nameof(hinge));
        if (RockKey.IsSolved(Prefs))
        {
            hinge?.Transform.Rotate(Vector3.UnitX, swing, Space.Self);
            _down = true;
        }
    }

    protected override void OnUpdate()
    {
        if (_down || hinge is null || rock is null || rock.isKinematic)
        {
            return;
        }
        var step = MathF.Min(swing * Time.DeltaTime / SwingSeconds, swing - _swung);
        hinge.Transform.Rotate(Vector3.UnitX, step, Space.Self);
        _swung += step;
        _down = _swung >= swing;
    }
}
