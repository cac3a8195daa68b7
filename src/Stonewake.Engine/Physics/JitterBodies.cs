using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Stonewake.Engine.Core;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Physics.Dynamics;
using Stonewake.Engine.Scenes;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Stonewake.Engine.Physics;

/// <summary>
/// The rigid-body world of one game, on the Jitter2 physics library. It is made when the first
/// <see cref="RigidBody"/> joins and let go when the last one is destroyed (a scene change does that), so a
/// room without bodies costs nothing: not a step, not a shape, not a byte. While it exists every collider
/// of the scene is in it: those of a body move with it, the rest stand fixed where their objects are, and
/// triggers among them only note what passes through. It steps in fixed steps of <see cref="StepTime"/> on the game clock, on the main thread, in the
/// order things were added, so the same frame times give the same motion on every run; then it writes the
/// bodies' poses to their objects and sends the frame's trigger and collision notifications.
/// </summary>
public sealed class JitterBodies : IRigidBodyWorld
{
    /// <summary>Seconds of game time one physics step covers.</summary>
    public const float StepTime = 1f / 60f;

    /// <summary>After a stall the simulation drops what is beyond this many steps rather than racing to catch up.</summary>
    private const int MaxStepsPerFrame = 8;

    private readonly List<Collider> _colliders = [];
    private readonly List<BodyBinding> _bindings = [];
    private readonly Dictionary<ulong, ColliderShape> _shapesById = [];
    private readonly List<Collider> _found = [];
    // Room enough for a busy frame, so a frame with more touches than any before it does not grow the list.
    private readonly List<PhysicsEvent> _events = new(128);
    private readonly TriggerOverlaps _triggers = new();
    private readonly ContactFilter _filter;
    private readonly PhysicsNotifier _notifier;
    private World? _world;
    private int _rigidBodies;
    private double _unsteppedTime;
    private Vector3 _gravity = new(0f, -9.81f, 0f);

    public JitterBodies(ILog log, ScriptErrorPolicy errorPolicy)
    {
        _filter = new ContactFilter(_triggers);
        _notifier = new PhysicsNotifier(log, errorPolicy);
    }

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world is not null)
            {
                _world.Gravity = JitterMath.ToJitter(value);
            }
        }
    }

    /// <summary>Whether the library's world exists now (some rigid body has joined and not been destroyed).</summary>
    public bool IsRunning => _world is not null;

    /// <summary>Bodies in the library's world, the fixed bodies of plain colliders included.</summary>
    public int BodyCount => _bindings.Count;

    /// <summary>
    /// Managed bytes allocated inside the library's steps since this game began, for the figures. The library
    /// grows its bookkeeping now and then (the first time more bodies touch at once than before, or a pair of
    /// shapes meets that it has no room for yet); everything around its steps allocates nothing per frame.
    /// </summary>
    public long LibraryStepBytes { get; private set; }

    public void Add(Collider collider)
    {
        if (!_colliders.Contains(collider))
        {
            _colliders.Add(collider);
        }
        if (_world is not null)
        {
            Place(collider, leaving: null);
        }
    }

    public void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        var shape = ShapeOf(collider);
        if (shape is null)
        {
            return;
        }
        shape.Enabled = false;
        if (shape.Owner.IsFixed)
        {
            shape.Owner.Park();
        }
    }

    public void Forget(Collider collider)
    {
        _colliders.Remove(collider);
        var shape = ShapeOf(collider);
        if (shape is not null)
        {
            Detach(shape);
        }
    }

    public void Add(RigidBody body)
    {
        var binding = BindingOf(body);
        if (binding is not null)
        {
            binding.Unpark();
            return;
        }
        var starting = _world is null;
        var world = _world ??= CreateWorld();
        binding = new BodyBinding(this, world.CreateRigidBody(), body.Transform, body);
        body.Simulated = binding;
        _bindings.Add(binding);
        _rigidBodies++;
        if (starting)
        {
            // Until now the colliders only answered rays; from here on they are solid.
            for (var i = 0; i < _colliders.Count; i++)
            {
                Place(_colliders[i], leaving: null);
            }
        }
        else
        {
            _found.Clear();
            body.SceneObject.GetComponentsInChildren(_found);
            for (var i = 0; i < _found.Count; i++)
            {
                if (_colliders.Contains(_found[i]))
                {
                    Place(_found[i], leaving: null);
                }
            }
            _found.Clear();
        }
        binding.ApplyMass();
        binding.RefreshMaterial();
    }

    public void Remove(RigidBody body) => BindingOf(body)?.Park();

    public void Forget(RigidBody body)
    {
        var binding = BindingOf(body);
        if (binding is null)
        {
            return;
        }
        body.Simulated = null;
        _rigidBodies--;
        if (_rigidBodies == 0)
        {
            CloseWorld();
            return;
        }
        _world!.Remove(binding.Body);
        _bindings.Remove(binding);
        for (var i = 0; i < binding.Shapes.Count; i++)
        {
            Unregister(binding.Shapes[i]);
        }
        // Its colliders stay where the body left them, fixed now.
        for (var i = 0; i < binding.Shapes.Count; i++)
        {
            var collider = binding.Shapes[i].Collider;
            if (_colliders.Contains(collider))
            {
                Place(collider, leaving: body);
            }
        }
    }

    public void Step(float deltaTime)
    {
        if (_world is null)
        {
            return;
        }
        _unsteppedTime += deltaTime;
        var steps = 0;
        while (_unsteppedTime >= StepTime)
        {
            _unsteppedTime -= StepTime;
            steps++;
        }
        steps = Math.Min(steps, MaxStepsPerFrame);
        if (steps == 0)
        {
            return;
        }
        for (var i = 0; i < _bindings.Count; i++)
        {
            _bindings[i].BeforeSteps(steps);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++)
        {
            _world.Step(StepTime, multiThread: false);
        }
        LibraryStepBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        for (var i = 0; i < _bindings.Count; i++)
        {
            _bindings[i].AfterSteps();
        }
        _triggers.Compare(_events);
        try
        {
            _notifier.Deliver(_events);
        }
        finally
        {
            // A receiver's fault that is let through must not leave this frame's notices for the next.
            _events.Clear();
        }
    }

    public void Dispose()
    {
        if (_world is not null)
        {
            CloseWorld();
        }
    }

    /// <summary>A body's new touch: its side is told, and so is a fixed collider's, which has no body to hear it.</summary>
    internal void OnBeginCollide(BodyBinding self, Arbiter arbiter)
    {
        ref var contact = ref arbiter.Handle.Data;
        if (!_shapesById.TryGetValue(contact.Key.Key1, out var first) || !_shapesById.TryGetValue(contact.Key.Key2, out var second))
        {
            return;
        }
        var selfIsFirst = first.Owner == self;
        var mine = selfIsFirst ? first : second;
        var theirs = selfIsFirst ? second : first;
        var point = JitterMath.ToVector3(arbiter.Body1.Position + contact.Contact0.RelativePosition1);
        // The library's normal pushes the second body away from the first.
        var normal = JitterMath.ToVector3(contact.Contact0.Normal);
        var myNormal = selfIsFirst ? -normal : normal;
        var relative = JitterMath.ToVector3(mine.Owner.Body.Velocity - theirs.Owner.Body.Velocity);
        _events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, mine.Collider, theirs.Collider, point, myNormal, relative));
        if (theirs.Owner.IsFixed)
        {
            _events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, theirs.Collider, mine.Collider, point, -myNormal, -relative));
        }
    }

    /// <summary>
    /// The library's world in its repeatable solving order: in its default order, even on one thread, the same
    /// frames gave other motions in another run of the program (a per-process seed decides that order).
    /// </summary>
    private World CreateWorld() => new()
    {
        Gravity = JitterMath.ToJitter(_gravity),
        BroadPhaseFilter = _filter,
        NarrowPhaseFilter = _filter,
        SolveMode = SolveMode.Deterministic,
    };

    private void CloseWorld()
    {
        for (var i = 0; i < _bindings.Count; i++)
        {
            var binding = _bindings[i];
            if (binding.Component is not null)
            {
                binding.Component.Simulated = null;
            }
            for (var s = 0; s < binding.Shapes.Count; s++)
            {
                binding.Shapes[s].Collider.Shape = null;
            }
        }
        _bindings.Clear();
        _shapesById.Clear();
        _triggers.Clear();
        _events.Clear();
        _rigidBodies = 0;
        _unsteppedTime = 0;
        _world!.Dispose();
        _world = null;
    }

    /// <summary>
    /// Puts a switched-on collider where it belongs: into its rigid body (on its object or the nearest above,
    /// other than <paramref name="leaving"/>), or into a fixed body of its own. A collider whose body is out
    /// of the simulation waits for it.
    /// </summary>
    private void Place(Collider collider, RigidBody? leaving)
    {
        var owner = OwningBody(collider, leaving);
        var target = owner is null ? null : BindingOf(owner);
        var shape = ShapeOf(collider);
        if (shape is not null)
        {
            var inPlace = owner is null ? shape.Owner.IsFixed : shape.Owner == target;
            if (inPlace)
            {
                shape.Enabled = true;
                if (shape.Owner.IsFixed)
                {
                    shape.Owner.Unpark();
                }
                return;
            }
            Detach(shape);
        }
        if (owner is not null && target is null)
        {
            return;
        }
        if (target is null)
        {
            target = new BodyBinding(this, _world!.CreateRigidBody(), collider.Transform, component: null);
            _bindings.Add(target);
        }
        Attach(collider, target);
    }

    private void Attach(Collider collider, BodyBinding owner)
    {
        var shape = MakeShape(collider, owner);
        owner.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        owner.Shapes.Add(shape);
        _shapesById[shape.ShapeId] = shape;
        collider.Shape = shape;
        owner.RefreshMaterial();
        owner.ApplyMass();
    }

    private void Detach(ColliderShape shape)
    {
        Unregister(shape);
        var owner = shape.Owner;
        if (owner.IsFixed)
        {
            _world!.Remove(owner.Body);
            _bindings.Remove(owner);
            return;
        }
        owner.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        owner.Shapes.Remove(shape);
        owner.RefreshMaterial();
        owner.ApplyMass();
    }

    private void Unregister(ColliderShape shape)
    {
        _shapesById.Remove(shape.ShapeId);
        shape.Enabled = false;
        shape.Collider.Shape = null;
    }

    /// <summary>
    /// The collider's box or sphere at its size in the world (the object's scale applied), set where the
    /// collider's centre lies in the body's frame and turned as the collider's object is turned in it.
    /// </summary>
    private static ColliderShape MakeShape(Collider collider, BodyBinding owner)
    {
        var frame = owner.Frame;
        var turn = Quaternion.Normalize(Quaternion.Conjugate(frame.Rotation) * collider.Transform.Rotation);
        Vector3 worldCentre;
        RigidBodyShape shape;
        if (collider is SphereCollider sphere)
        {
            worldCentre = sphere.WorldCenter;
            shape = new SphereShape(MathF.Max(sphere.WorldRadius, MinimumExtent));
        }
        else
        {
            var box = (BoxCollider)collider;
            worldCentre = collider.Transform.TransformPoint(box.Center);
            var size = Vector3.Abs(box.Size * collider.Transform.LossyScale);
            shape = new BoxShape(MathF.Max(size.X, MinimumExtent), MathF.Max(size.Y, MinimumExtent), MathF.Max(size.Z, MinimumExtent));
        }
        var offset = Vector3.Transform(worldCentre - frame.Position, Quaternion.Conjugate(frame.Rotation));
        return new ColliderShape(collider, owner, shape, JitterMath.ToJitter(offset), JMatrix.CreateFromQuaternion(JitterMath.ToJitter(turn)));
    }

    /// <summary>A flat collider (a floor marker) still needs some thickness to be a solid.</summary>
    private const float MinimumExtent = 1e-3f;

    private static RigidBody? OwningBody(Collider collider, RigidBody? leaving)
    {
        for (var transform = collider.Transform; transform is not null; transform = transform.Parent)
        {
            var components = transform.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is RigidBody body && !body.IsDestroyed && body != leaving)
                {
                    return body;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// The collider's shape in this world. A copy of a live object carries the original's reference along;
    /// it is not the copy's.
    /// </summary>
    private static ColliderShape? ShapeOf(Collider collider) =>
        collider.Shape is { } shape && shape.Collider == collider ? shape : null;

    private static BodyBinding? BindingOf(RigidBody body) =>
        body.Simulated is { } binding && binding.Component == body ? binding : null;
}
