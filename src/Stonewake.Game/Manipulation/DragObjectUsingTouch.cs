using Stonewake.Game.Audio;

namespace Stonewake.Game.Manipulation;

/// <summary>
/// An object the finger slides about (tag "Dragable"): while held, the point under the finger on a plane
/// through the object is followed at <see cref="speed"/>, each world axis either locked or kept inside the
/// box between <see cref="clampMin"/> and <see cref="clampMax"/>. The grab offset keeps the grabbed point
/// under the finger. Touching the x limits can sound once per drag; reaching the y limits can let go. An
/// object with a body is held still while dragged and can be thrown when the finger lifts.
/// </summary>
public sealed class DragObjectUsingTouch : TouchManipulation
{
    public const string ObjectTag = "Dragable";
    public const float DefaultSpeed = 50f;

    /// <summary>A thrown body moves at this many times its last frame's step, per second.</summary>
    public const float ThrowFactor = 10f;

    /// <summary>The drag plane faces down (0, −1, 0).</summary>
    public bool xz;

    public bool xAllowed;
    public bool yAllowed;
    public bool zAllowed;

    /// <summary>Their positions are the lower and upper corners of the limit box.</summary>
    public SceneObject? clampMin;

    public SceneObject? clampMax;

    // The drag plane faces up, right or forward, times planeDirection; the last one set wins.
    public bool planeNormal_Up;
    public bool planeNormal_Right;
    public bool planeNormal_Forward;
    public int planeDirection;

    /// <summary>World units per second; 0 becomes 50.</summary>
    public float speed;

    /// <summary>Let go when the object touches its y limits.</summary>
    public bool forceLetGoWhenClamped;

    /// <summary>Play <see cref="mySoundPlayer"/> when the object touches its x limits.</summary>
    public bool soundWhenClamed;

    public SoundPlayer? mySoundPlayer;

    public bool setOffset;
    public Vector3 offset;
    public Vector3 planeNormal;
    public Vector3 oldPosition;
    public Vector3 deltaPosition;
    public bool okToPlaySoundWhenClamped;

    protected override void OnStart()
    {
        okToPlaySoundWhenClamped = true;
        rg = FetchBody();
        if (speed == 0f)
        {
            speed = DefaultSpeed;
        }
        if (planeDirection == 0)
        {
            planeDirection = 1;
        }
        if ((xAllowed || yAllowed || zAllowed) && (clampMin is null || clampMax is null))
        {
            Log.Warn($"{this}: it may move but lacks a limit marker; it stays where it is");
            xAllowed = yAllowed = zAllowed = false;
        }
    }

    /// <summary>The finger came down on the object: it follows from now on.</summary>
    public void PressedMe()
    {
        isPressingMe = true;
        setOffset = true;
        HoldBody();
    }

    /// <summary>Lets go without a throw; a body stays held still until the next drag ends.</summary>
    public void stoppedPressingMe()
    {
        okToPlaySoundWhenClamped = true;
        isPressingMe = false;
    }

    /// <summary>The same release, for other scripts of the room.</summary>
    public void forceLetGoByLineRing() => stoppedPressingMe();

    protected override void OnUpdate()
    {
        if (!isPressingMe || !TryFirstTouch(out var touch))
        {
            return;
        }
        if (IsFirstTap(touch))
        {
            Follow(touch.Position);
        }
        if (HasLifted(touch))
        {
            LetGo();
        }
    }

    private void Follow(Vector2 screenPoint)
    {
        if (!TryTouchRay(screenPoint, out var ray))
        {
            return;
        }
        var normal = planeNormal;
        if (xz)
        {
            normal = -Vector3.UnitY;
        }
        if (planeNormal_Up)
        {
            normal = Vector3.UnitY * planeDirection;
        }
        if (planeNormal_Forward)
        {
            normal = Vector3.UnitZ * planeDirection;
        }
        if (planeNormal_Right)
        {
            normal = Vector3.UnitX * planeDirection;
        }
        planeNormal = normal;
        var p = Transform.Position;
        if (!ManipulationMath.PlanePoint(ray, p, normal, out var h))
        {
            return;
        }
        if (setOffset)
        {
            offset = p - h;
            setOffset = false;
        }
        var q = p;
        if (xAllowed)
        {
            var min = clampMin!.Transform.Position.X;
            var max = clampMax!.Transform.Position.X;
            if ((p.X <= min || p.X >= max) && soundWhenClamed && okToPlaySoundWhenClamped)
            {
                mySoundPlayer?.playMyClip();
                okToPlaySoundWhenClamped = false;
            }
            q.X = Math.Clamp(h.X + offset.X, Math.Min(min, max), Math.Max(min, max));
        }
        if (yAllowed)
        {
            var min = clampMin!.Transform.Position.Y;
            var max = clampMax!.Transform.Position.Y;
            if ((p.Y <= min || p.Y >= max) && forceLetGoWhenClamped)
            {
                stoppedPressingMe();
            }
            q.Y = Math.Clamp(h.Y + offset.Y, Math.Min(min, max), Math.Max(min, max));
        }
        if (zAllowed)
        {
            var min = clampMin!.Transform.Position.Z;
            var max = clampMax!.Transform.Position.Z;
            q.Z = Math.Clamp(h.Z + offset.Z, Math.Min(min, max), Math.Max(min, max));
        }
        oldPosition = p;
        Transform.Position = MathUtil.MoveTowards(p, q, speed * Time.DeltaTime);
    }

    private void LetGo()
    {
        okToPlaySoundWhenClamped = true;
        isPressingMe = false;
        if (rg is null)
        {
            return;
        }
        rg.IsKinematic = false;
        if (keepMomentum)
        {
            deltaPosition = Transform.Position - oldPosition;
            rg.Velocity = deltaPosition * ThrowFactor;
        }
    }
}
