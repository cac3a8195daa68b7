using Stonewake.Engine.Physics;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Manipulation;

/// <summary>
/// A log, barrel, drum or hatch the finger rolls (tag "Rollable"): the point on the touch ray at the
/// object's distance from the camera is followed, and its movement along one world axis since the last
/// frame turns the object about a fixed own axis, as if the finger rolled it. The roll summed since the
/// object started can be limited; a body can be spun when the finger lifts.
/// </summary>
public sealed class RollObjectUsingTouch : TouchManipulation
{
    public const string ObjectTag = "Rollable";

    /// <summary>With this key at 1 and <see cref="ReopenedKey"/> at 0, every rolling object starts rolled shut.</summary>
    public const int RolledShutKey = 103;

    public const int ReopenedKey = 102;

    /// <summary>World axis of the finger movement that rolls the object: 0 x, 1 y, 2 z; anything else, no roll.</summary>
    public int axisToDragToRollForUpDown;

    /// <summary>World axis of the release spin: 0 x, 1 y, 2 z; anything else, no spin.</summary>
    public int rgGlobalAxis;

    public bool resetMyCenterOfMass;

    /// <summary>Own axis (and scale) of the roll: each frame the object turns by this times the frame's roll, in degrees.</summary>
    public Vector3 rollAxis;

    public float acceleratorConstant;

    /// <summary>Sign and gain of the roll.</summary>
    public float directionOfRoll;

    public bool gotClamped;
    public float minClamp;
    public float maxClamp;

    /// <summary>Gain; times the screen width in pixels ÷ 100 it is the roll per unit of finger movement per second.</summary>
    public float rollSpeed;

    /// <summary>The rotation the object takes when it starts rolled shut.</summary>
    public SceneObject? closedTransform;

    /// <summary>The zero vector means no point has been taken since the press.</summary>
    public Vector3 lastRollPoint;

    public float deltaMovement;
    public Quaternion oldAngle = Quaternion.Identity;

    /// <summary>The roll summed since the object started; never reset.</summary>
    public float totalAngle;

    public float rotation_dragginSpeed;

    private string? _shutKey;
    private string? _reopenedKey;

    protected override void OnStart()
    {
        rg = FetchBody(resetMyCenterOfMass);
        rotation_dragginSpeed = rollSpeed * Screen.Width / 100f;
        _shutKey = ProgressKeys.ThisGameIsDone(RolledShutKey);
        _reopenedKey = ProgressKeys.ThisGameIsDone(ReopenedKey);
        if (Prefs.GetInt(_shutKey) == 1 && Prefs.GetInt(_reopenedKey) == 0)
        {
            if (closedTransform is null)
            {
                Log.Warn($"{this}: it should start rolled shut but has no shut pose; it stays as built");
            }
            else
            {
                Transform.Rotation = closedTransform.Transform.Rotation;
            }
            var collider = GetComponent<Collider>();
            if (collider is not null)
            {
                collider.Enabled = false;
            }
        }
    }

    public void PressedMe()
    {
        isPressingMe = true;
        lastRollPoint = Vector3.Zero;
        HoldBody();
    }

    public void stoppedPressingMe() => isPressingMe = false;

    protected override void OnUpdate()
    {
        if (!isPressingMe || !TryFirstTouch(out var touch))
        {
            return;
        }
        // A lifting finger has not moved since the frame before, so it rolls nothing more; the spin it
        // gives is that last frame's roll.
        if (HasLifted(touch))
        {
            LetGo();
            return;
        }
        if (IsFirstTap(touch))
        {
            Roll(touch.Position);
        }
    }

    private void Roll(Vector2 screenPoint)
    {
        if (!TryTouchRay(screenPoint, out var ray))
        {
            return;
        }
        var p = Transform.Position;
        var h = ray.Origin + (ray.Direction * Vector3.Distance(p, CameraPosition));
        deltaMovement = 0f;
        if (lastRollPoint == Vector3.Zero)
        {
            lastRollPoint = h;
        }
        deltaMovement = ManipulationMath.Along(h - lastRollPoint, axisToDragToRollForUpDown);
        oldAngle = Transform.Rotation;
        var before = totalAngle;
        var g = deltaMovement * rotation_dragginSpeed * Time.DeltaTime * directionOfRoll;
        totalAngle += g;
        if (gotClamped)
        {
            if (totalAngle >= maxClamp)
            {
                g = maxClamp - before;
                totalAngle = maxClamp;
            }
            if (totalAngle <= minClamp)
            {
                g = minClamp - before;
                totalAngle = minClamp;
            }
        }
        Transform.Rotate(rollAxis * g);
        lastRollPoint = h;
    }

    private void LetGo()
    {
        isPressingMe = false;
        var turned = ManipulationMath.RotationAngle(oldAngle, Transform.Rotation);
        ReleaseSpinning(rgGlobalAxis, acceleratorConstant * (deltaMovement >= 0f ? turned : -turned));
    }
}
