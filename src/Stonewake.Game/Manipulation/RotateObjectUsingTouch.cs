using Stonewake.Game.Audio;

namespace Stonewake.Game.Manipulation;

/// <summary>
/// A wheel, lever or ring the finger turns about one of its own axes (tag "Rotatable"). While held, the
/// finger's point on a plane through the object is measured as an angle from a direction fixed to the
/// object, and the object turns toward it at a speed that grows with how far the finger is ahead: not at
/// all within 3°, no faster than at 120°. The turn can be limited, clicks every so many degrees, and a
/// body can be spun when the finger lifts and stopped again once it slows down.
/// </summary>
public sealed class RotateObjectUsingTouch : TouchManipulation
{
    public const string ObjectTag = "Rotatable";
    public const float DefaultRotSpeed = 5f;

    /// <summary>A lag within this many degrees does not turn the object.</summary>
    public const float DeadZone = 3f;

    /// <summary>A lag beyond this many degrees turns the object no faster.</summary>
    public const float LagCeiling = 120f;

    // The plane and the reference axis: yz world right, yx world forward, xz world up.
    public bool yz;
    public bool yx;
    public bool xz;

    // The own axis the object turns about; the first set wins.
    public bool rotateAroundX;
    public bool rotateAroundY;
    public bool rotateAroundZ;

    public bool resetMyCenterOfMass;

    // Which own direction the angle is measured from, for yz and yx.
    public bool forwardRight;
    public bool rightForward;

    public bool clamped;
    public float minRot;
    public float maxRot;

    /// <summary>Sign of the plane normal, the reference axis and the release spin.</summary>
    public float facingDirection;

    /// <summary>World axis of the release spin: 0 x, 1 y, 2 z; anything else, no spin.</summary>
    public int rgGlobalAxis;

    public float acceleratorConstant;

    /// <summary>Turning gain; 0 becomes 5.</summary>
    public float rotSpeed;

    /// <summary>The reference axis keeps the sign of <see cref="facingDirection"/> instead of taking its opposite.</summary>
    public bool multiplyAxisOneMoreTime;

    public bool forceReleaseWhenClamped;
    public bool stopRotation;
    public float stopUnderThisRotationSpeed;

    /// <summary>Not 0: no clicks while held.</summary>
    public int ringID;

    public SoundPlayer? mySoundPlayer;

    /// <summary>A click each time more than this many degrees have been turned.</summary>
    public float angleClicker;

    /// <summary>Also click while a released body spins by itself.</summary>
    public bool followRigidBoyd;

    /// <summary>No clicks at all.</summary>
    public bool onlyPlayWhenLetGo;

    public bool setOffsetAngle;
    public float offsetAngle;
    public float angle;
    public Vector3 planeNormal;
    public Quaternion oldAngle = Quaternion.Identity;
    public float angleCounterForClamp;
    public float angleSumSound;

    /// <summary>The rotation at the last free-spin frame; zero until the first.</summary>
    public Quaternion oldAngle_new;

    protected override void OnStart()
    {
        if (rotSpeed == 0f)
        {
            rotSpeed = DefaultRotSpeed;
        }
        rg = FetchBody(resetMyCenterOfMass);
    }

    public void PressedMe()
    {
        isPressingMe = true;
        setOffsetAngle = true;
        offsetAngle = 0f;
        HoldBody();
    }

    public void stoppedPressingMe() => isPressingMe = false;

    /// <summary>Forgets the turn counted so far (the object keeps its rotation) and lets go.</summary>
    public void resetTurning()
    {
        angleCounterForClamp = 0f;
        isPressingMe = false;
    }

    protected override void OnUpdate()
    {
        if (isPressingMe && TryFirstTouch(out var touch))
        {
            if (IsFirstTap(touch))
            {
                Follow(touch.Position);
            }
            if (HasLifted(touch))
            {
                LetGo();
            }
        }
        if (rg is null)
        {
            return;
        }
        if (stopRotation && !rg.IsKinematic && rg.AngularVelocity.Length() < stopUnderThisRotationSpeed)
        {
            rg.IsKinematic = true;
        }
        if (followRigidBoyd && !rg.IsKinematic && !onlyPlayWhenLetGo)
        {
            CountForClick(ManipulationMath.RotationAngle(oldAngle_new, Transform.Rotation));
            oldAngle_new = Transform.Rotation;
        }
    }

    private void Follow(Vector2 screenPoint)
    {
        if (!TryTouchRay(screenPoint, out var ray))
        {
            return;
        }
        var normal = yz ? Vector3.UnitX : yx ? Vector3.UnitZ : xz ? Vector3.UnitY : planeNormal;
        if (yz || yx || xz)
        {
            normal *= facingDirection;
        }
        planeNormal = normal;
        var p = Transform.Position;
        if (!ManipulationMath.PlanePoint(ray, p, normal, out var h))
        {
            return;
        }
        var to = h - p;
        var lag = Lag(to);
        if (setOffsetAngle)
        {
            offsetAngle = lag;
            setOffsetAngle = false;
            angle = 0f;
        }
        else
        {
            angle = lag > DeadZone ? MathF.Min(lag, LagCeiling) : lag < -DeadZone ? MathF.Max(lag, -LagCeiling) : 0f;
        }
        oldAngle = Transform.Rotation;
        var before = angleCounterForClamp;
        var step = angle * rotSpeed * Time.DeltaTime;
        angleCounterForClamp += step;
        if (clamped && (angleCounterForClamp < minRot || angleCounterForClamp > maxRot))
        {
            var limit = angleCounterForClamp < minRot ? minRot : maxRot;
            step = limit - before;
            angleCounterForClamp = limit;
            if (forceReleaseWhenClamped)
            {
                isPressingMe = false;
            }
        }
        var axis = rotateAroundX ? Vector3.UnitX : rotateAroundY ? Vector3.UnitY : rotateAroundZ ? Vector3.UnitZ : Vector3.Zero;
        Transform.Rotate(axis, step);
        if (!onlyPlayWhenLetGo && ringID == 0)
        {
            CountForClick(ManipulationMath.RotationAngle(oldAngle, Transform.Rotation));
        }
    }

    // How far, in degrees, the finger is ahead of the grabbed direction, measured in the object's own frame.
    private float Lag(Vector3 to)
    {
        var right = Transform.Right;
        var forward = Transform.Forward;
        if (xz)
        {
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, offsetAngle * MathUtil.Deg2Rad);
            return ManipulationMath.SignedAngle(Vector3.Transform(-right, q), to, forward);
        }
        if (!yz && !yx)
        {
            return 0f;
        }
        var worldAxis = yz ? Vector3.UnitX : Vector3.UnitZ;
        var a = worldAxis * (multiplyAxisOneMoreTime ? facingDirection : -facingDirection);
        var turn = a.LengthSquared() > 0f ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(a), offsetAngle * MathUtil.Deg2Rad) : Quaternion.Identity;
        if (forwardRight)
        {
            return ManipulationMath.SignedAngle(Vector3.Transform(-forward, turn), to, right);
        }
        return rightForward ? ManipulationMath.SignedAngle(Vector3.Transform(-right, turn), to, forward) : 0f;
    }

    private void LetGo()
    {
        isPressingMe = false;
        var turned = ManipulationMath.RotationAngle(oldAngle, Transform.Rotation);
        ReleaseSpinning(rgGlobalAxis, acceleratorConstant * (angle >= 0f ? turned : -turned) * -facingDirection);
    }

    private void CountForClick(float turned)
    {
        angleSumSound += turned;
        if (angleSumSound > angleClicker)
        {
            mySoundPlayer?.playMyClip();
            angleSumSound = 0f;
        }
    }
}
