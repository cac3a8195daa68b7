using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Stonewake.Engine.Scenes;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Stonewake.Engine.Physics.Dynamics;

/// <summary>
/// One body of the simulation and the object it stands for: a <see cref="RigidBody"/> component's body, or
/// the fixed body of a collider that has none. It carries poses between the object's transform and the
/// simulation around each frame's steps. A body whose object is hidden is parked (fixed, meeting nothing)
/// rather than removed, so hiding and showing objects allocates nothing.
/// </summary>
internal sealed class BodyBinding
{
    /// <summary>Below these speeds (rad/s, units/s) for a second a body falls asleep: slow rolling still counts as moving.</summary>
    private static readonly (float Angular, float Linear) SleepBelow = (0.1f, 0.05f);

    /// <summary>How far a kinematic body may stray from where its script put it before it is set there outright.</summary>
    private const float KinematicSlack = 1e-4f;

    private static readonly (RigidBodyConstraints Frozen, MotionAxes Axis)[] FrozenAxes =
    [
        (RigidBodyConstraints.FreezePositionX, MotionAxes.LinearX),
        (RigidBodyConstraints.FreezePositionY, MotionAxes.LinearY),
        (RigidBodyConstraints.FreezePositionZ, MotionAxes.LinearZ),
        (RigidBodyConstraints.FreezeRotationX, MotionAxes.AngularX),
        (RigidBodyConstraints.FreezeRotationY, MotionAxes.AngularY),
        (RigidBodyConstraints.FreezeRotationZ, MotionAxes.AngularZ),
    ];

    private readonly JitterBodies _world;
    private Vector3 _givenPosition;
    private Quaternion _givenRotation = Quaternion.Identity;
    private Vector3 _writtenLocalPosition;
    private Quaternion _writtenLocalRotation;
    private bool _adoptTransform;
    private bool _wasAwake;
    private bool _movedByScript;

    public BodyBinding(JitterBodies world, JitterBody body, Transform frame, RigidBody? component)
    {
        _world = world;
        Body = body;
        Frame = frame;
        Component = component;
        body.DeactivationThreshold = SleepBelow;
        if (component is null)
        {
            TakePoseFromFrame();
            body.MotionType = MotionType.Static;
            return;
        }
        ApplyMotionType();
        TakePoseFromFrame();
        StartMoving(component);
        body.BeginCollide += OnBeginCollide;
    }

    public JitterBody Body { get; }

    /// <summary>The transform whose pose is the body's: the rigid body's object, or the fixed collider's.</summary>
    public Transform Frame { get; }

    /// <summary>The rigid body, or null for a fixed collider's body.</summary>
    public RigidBody? Component { get; }

    public bool IsFixed => Component is null;

    public List<ColliderShape> Shapes { get; } = [];

    /// <summary>Out of the simulation while its object is hidden or its component switched off.</summary>
    public bool Parked { get; private set; }

    public bool IsLive => !Parked;

    public bool IsSleeping => !Body.IsActive;

    public Vector3 Velocity => JitterMath.ToVector3(Body.Velocity);

    public Vector3 AngularVelocity => JitterMath.ToVector3(Body.AngularVelocity);

    public void ApplySettings()
    {
        var component = Component!;
        Body.AffectedByGravity = component.UseGravity;
        Body.Damping = (DampingPerStep(component.Drag), DampingPerStep(component.AngularDrag));
        // A kinematic body goes wherever its script puts it; the frozen axes hold only what physics moves.
        Body.AllowedMotion = component.IsKinematic ? MotionAxes.All : AllowedMotion(component.Constraints);
        Body.EnableCcd = component.ContinuousCollision;
    }

    public void ApplyMass()
    {
        if (Component is not null)
        {
            Body.SetMassInertia(Component.Mass);
        }
    }

    public void ApplyMotionType()
    {
        if (Parked)
        {
            return;
        }
        if (Component!.IsKinematic)
        {
            Body.MotionType = MotionType.Kinematic;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            _givenPosition = JitterMath.ToVector3(Body.Position);
            _givenRotation = JitterMath.ToQuaternion(Body.Orientation);
        }
        else
        {
            Body.MotionType = MotionType.Dynamic;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            // The script may have moved the object since the last step; the body starts from there.
            _adoptTransform = true;
        }
        ApplySettings();
    }

    public void SetVelocity(Vector3 velocity)
    {
        if (IsLive && Body.MotionType == MotionType.Dynamic)
        {
            Body.Velocity = JitterMath.ToJitter(velocity);
        }
    }

    public void SetAngularVelocity(Vector3 angularVelocity)
    {
        if (IsLive && Body.MotionType == MotionType.Dynamic)
        {
            Body.AngularVelocity = JitterMath.ToJitter(angularVelocity);
        }
    }

    public void WakeUp()
    {
        if (IsLive && !IsFixed)
        {
            Body.SetActivationState(true);
        }
    }

    /// <summary>Where two surfaces meet the bouncier and rougher count, so a body takes its colliders' most.</summary>
    public void RefreshMaterial()
    {
        var bounciness = 0f;
        var friction = 0f;
        for (var i = 0; i < Shapes.Count; i++)
        {
            var material = Shapes[i].Collider.Material;
            bounciness = MathF.Max(bounciness, material.Bounciness);
            friction = MathF.Max(friction, material.Friction);
        }
        if (Shapes.Count == 0)
        {
            bounciness = PhysicsMaterial.Default.Bounciness;
            friction = PhysicsMaterial.Default.Friction;
        }
        Body.Restitution = bounciness;
        Body.Friction = friction;
    }

    /// <summary>Takes the body out: it stops, meets nothing, and whatever rested on it falls.</summary>
    public void Park()
    {
        if (Parked)
        {
            return;
        }
        Parked = true;
        Component?.Stop();
        Body.MotionType = MotionType.Static;
        // Setting the pose drops the body's contacts and wakes the bodies that rested on it.
        Body.Position = Body.Position;
    }

    public void Unpark()
    {
        if (!Parked)
        {
            return;
        }
        Parked = false;
        if (Component is not null)
        {
            ApplyMotionType();
        }
        TakePoseFromFrame();
        if (Component is not null)
        {
            StartMoving(Component);
        }
    }

    /// <summary>Before the frame's steps: hand over what scripts did to the object since the last ones.</summary>
    public void BeforeSteps(int steps)
    {
        if (Parked)
        {
            return;
        }
        if (IsFixed)
        {
            FollowFixedFrame();
        }
        else if (Body.MotionType == MotionType.Kinematic)
        {
            DriveKinematic(steps * JitterBodies.StepTime);
        }
        else if (_adoptTransform || Frame.LocalPosition != _writtenLocalPosition || Frame.LocalRotation != _writtenLocalRotation)
        {
            TakePoseFromFrame();
        }
    }

    /// <summary>After the frame's steps: a moving body moves its object; a kinematic one is kept where it was put.</summary>
    public void AfterSteps()
    {
        if (Parked || IsFixed)
        {
            return;
        }
        if (Body.MotionType == MotionType.Kinematic)
        {
            SettleKinematic();
            return;
        }
        var awake = Body.IsActive;
        // A body that fell asleep during the steps still moved in them; asleep since, it costs nothing here.
        if (awake || _wasAwake)
        {
            Frame.Position = JitterMath.ToVector3(Body.Position);
            Frame.Rotation = JitterMath.ToQuaternion(Body.Orientation);
            _writtenLocalPosition = Frame.LocalPosition;
            _writtenLocalRotation = Frame.LocalRotation;
        }
        _wasAwake = awake;
    }

    private void OnBeginCollide(Arbiter arbiter) => _world.OnBeginCollide(this, arbiter);

    private void StartMoving(RigidBody component)
    {
        if (Body.MotionType == MotionType.Dynamic)
        {
            Body.Velocity = JitterMath.ToJitter(component.StoredVelocity);
            Body.AngularVelocity = JitterMath.ToJitter(component.StoredAngularVelocity);
        }
        _wasAwake = true;
    }

    private void TakePoseFromFrame()
    {
        var position = Frame.Position;
        var rotation = Frame.Rotation;
        Body.Position = JitterMath.ToJitter(position);
        Body.Orientation = JitterMath.ToJitter(rotation);
        _givenPosition = position;
        _givenRotation = rotation;
        _writtenLocalPosition = Frame.LocalPosition;
        _writtenLocalRotation = Frame.LocalRotation;
        _adoptTransform = false;
    }

    /// <summary>A fixed collider moved by its script (a turned brick, a sinking vase) jumps there.</summary>
    private void FollowFixedFrame()
    {
        var position = Frame.Position;
        var rotation = Frame.Rotation;
        if (position == _givenPosition && rotation == _givenRotation)
        {
            return;
        }
        Body.Position = JitterMath.ToJitter(position);
        Body.Orientation = JitterMath.ToJitter(rotation);
        _givenPosition = position;
        _givenRotation = rotation;
    }

    /// <summary>
    /// A kinematic body is driven at the velocity that carries it to where its script put it over this
    /// frame's steps, so it pushes what it meets instead of jumping into it.
    /// </summary>
    private void DriveKinematic(float seconds)
    {
        var position = Frame.Position;
        var rotation = Frame.Rotation;
        _movedByScript = position != _givenPosition || rotation != _givenRotation;
        if (!_movedByScript)
        {
            if (Body.IsActive && (Body.Velocity.LengthSquared() > 0f || Body.AngularVelocity.LengthSquared() > 0f))
            {
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
            }
            return;
        }
        var current = JitterMath.ToVector3(Body.Position);
        var currentRotation = JitterMath.ToQuaternion(Body.Orientation);
        Body.Velocity = JitterMath.ToJitter((position - current) / seconds);
        Body.AngularVelocity = JitterMath.ToJitter(TurnBetween(currentRotation, rotation) / seconds);
        _givenPosition = position;
        _givenRotation = rotation;
    }

    private void SettleKinematic()
    {
        if (!_movedByScript)
        {
            return;
        }
        _movedByScript = false;
        var strayed = Vector3.Distance(JitterMath.ToVector3(Body.Position), _givenPosition) > KinematicSlack
            || TurnBetween(JitterMath.ToQuaternion(Body.Orientation), _givenRotation).Length() > KinematicSlack;
        if (strayed)
        {
            Body.Position = JitterMath.ToJitter(_givenPosition);
            Body.Orientation = JitterMath.ToJitter(_givenRotation);
        }
    }

    /// <summary>The world rotation vector (axis × radians, the short way round) that turns <paramref name="from"/> into <paramref name="to"/>.</summary>
    private static Vector3 TurnBetween(Quaternion from, Quaternion to)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var sinHalf = axis.Length();
        if (sinHalf < 1e-9f)
        {
            return Vector3.Zero;
        }
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis * (angle / sinHalf);
    }

    /// <summary>Drag per second as the share of speed the library takes away each step.</summary>
    private static float DampingPerStep(float drag)
    {
        var perStep = drag * JitterBodies.StepTime;
        return perStep / (1f + perStep);
    }

    private static MotionAxes AllowedMotion(RigidBodyConstraints constraints)
    {
        var allowed = MotionAxes.All;
        foreach (var (frozen, axis) in FrozenAxes)
        {
            if ((constraints & frozen) != 0)
            {
                allowed &= ~axis;
            }
        }
        return allowed;
    }
}
