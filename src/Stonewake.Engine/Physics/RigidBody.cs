using System.Numerics;
using Stonewake.Engine.Physics.Dynamics;
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Physics;

/// <summary>
/// Makes its object a solid body the physics moves: it falls under gravity, bounces off other colliders and
/// is pushed by them, and its pose is written to the object's transform after each physics step. Its shape
/// is made of the colliders on its object and below it. A kinematic body moves only where its script puts
/// the transform, and pushes others as it goes. A script may also move a dynamic body's transform: the body
/// jumps there and carries on. A body whose object is hidden or whose component is switched off leaves the
/// simulation and comes back at rest where its object then stands.
/// Lifecycle: it joins the simulation when enabled, leaves it when disabled, and is let go when destroyed.
/// </summary>
public sealed class RigidBody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidBodyConstraints _constraints;
    private bool _continuousCollision;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private string? _warningBeforeCreation;

    /// <summary>Mass in kilograms; only its ratio to other bodies' masses and to forces matters.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                LogRejected(nameof(Mass), value, _mass);
                return;
            }
            _mass = value;
            Simulated?.ApplyMass();
        }
    }

    /// <summary>Moved by its script only; forces, gravity and collisions do not move it, and it stops at once.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }
            _isKinematic = value;
            _velocity = Vector3.Zero;
            _angularVelocity = Vector3.Zero;
            Simulated?.ApplyMotionType();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            Simulated?.ApplySettings();
        }
    }

    /// <summary>Air resistance: the fraction of speed lost per second, roughly, for small values.</summary>
    public float Drag
    {
        get => _drag;
        set => SetDrag(ref _drag, value, nameof(Drag));
    }

    /// <summary>As <see cref="Drag"/>, for turning: a spinning body slows down by itself.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => SetDrag(ref _angularDrag, value, nameof(AngularDrag));
    }

    /// <summary>World axes the body may not move along or turn about (a wheel on its axle, a drawer).</summary>
    public RigidBodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            Simulated?.ApplySettings();
        }
    }

    /// <summary>Sweeps the body's path between steps so a fast small body cannot pass through a thin wall.</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            Simulated?.ApplySettings();
        }
    }

    /// <summary>World velocity in units per second. Setting it wakes the body; a kinematic body ignores it.</summary>
    public Vector3 Velocity
    {
        get => Simulated is { IsLive: true } body ? body.Velocity : _velocity;
        set
        {
            if (_isKinematic || !IsFinite(value))
            {
                return;
            }
            _velocity = value;
            Simulated?.SetVelocity(value);
        }
    }

    /// <summary>
    /// World angular velocity in radians per second: the body turns about this axis, clockwise seen from its
    /// tip (as <see cref="Transform.Rotate(Vector3, float, Space)"/> turns for positive angles).
    /// </summary>
    public Vector3 AngularVelocity
    {
        get => Simulated is { IsLive: true } body ? body.AngularVelocity : _angularVelocity;
        set
        {
            if (_isKinematic || !IsFinite(value))
            {
                return;
            }
            _angularVelocity = value;
            Simulated?.SetAngularVelocity(value);
        }
    }

    /// <summary>At rest and left out of the steps until something touches, pushes or moves it.</summary>
    public bool IsSleeping => Simulated is { IsLive: true } body && body.IsSleeping;

    /// <summary>Whether the body takes part in the simulation now.</summary>
    public bool IsSimulated => Simulated is { IsLive: true };

    /// <summary>The body's simulation, while it has one.</summary>
    internal BodyBinding? Simulated { get; set; }

    public void WakeUp() => Simulated?.WakeUp();

    /// <summary>Pushes the body through its centre; see <see cref="ForceMode"/> for the units.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force))
        {
            return;
        }
        var change = mode switch
        {
            ForceMode.Force => force * (JitterBodies.StepTime / _mass),
            ForceMode.Acceleration => force * JitterBodies.StepTime,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
        Velocity += change;
    }

    /// <summary>
    /// The push of a blast at <paramref name="explosionPosition"/>: away from the blast, full at its centre and
    /// fading to nothing at <paramref name="explosionRadius"/> (a radius of 0 reaches everywhere at full
    /// strength). <paramref name="upwardsModifier"/> lowers the blast's apparent centre by that much when the
    /// direction is taken, so bodies also fly upwards.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var position = Transform.Position;
        var distance = Vector3.Distance(position, explosionPosition);
        if (explosionRadius > 0f && distance >= explosionRadius)
        {
            return;
        }
        var falloff = explosionRadius > 0f ? 1f - (distance / explosionRadius) : 1f;
        var away = position - (explosionPosition - (Vector3.UnitY * upwardsModifier));
        // A body right at the blast's centre has no "away"; it is thrown up.
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    protected internal override void OnEnable()
    {
        if (_warningBeforeCreation is not null)
        {
            Log.Warn(_warningBeforeCreation);
            _warningBeforeCreation = null;
        }
        Runtime.Physics.Add(this);
    }

    protected internal override void OnDisable() => Runtime.Physics.Remove(this);

    protected internal override void OnDestroy() => Runtime.Physics.Forget(this);

    /// <summary>The body left the simulation: it will come back at rest.</summary>
    internal void Stop()
    {
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
    }

    /// <summary>The velocities set while the body was out of the simulation, to start from when it comes back.</summary>
    internal Vector3 StoredVelocity => _velocity;

    internal Vector3 StoredAngularVelocity => _angularVelocity;

    private void SetDrag(ref float drag, float value, string property)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            LogRejected(property, value, drag);
            return;
        }
        drag = value;
        Simulated?.ApplySettings();
    }

    private void LogRejected(string property, float value, float kept)
    {
        var warning = $"{this}: {property} {value} is not allowed; it stays {kept}";
        // A scene sets fields before the component is attached, when there is no log to reach yet.
        if (Created)
        {
            Log.Warn(warning);
        }
        else
        {
            _warningBeforeCreation = warning;
        }
    }

    private static bool IsFinite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);
}
