/*
 * Stores a local pose and a place in the parent tree, and works out world values by walking up the
 * parents on each request, so a moved parent shows at once in its children. A local point is
 * scaled, then rotated, then shifted, level by level; the inverse undoes these steps in reverse
 * order. Setters of world values convert into the parent's space and write the local fields.
 * SetParent keeps the parent link, the child lists, the scene's root list and the object's active
 * state in step, so the tree is changed only through it.
 */
using System.Numerics;

namespace Stonewake.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, in the game's left-handed
/// world (x right, y up, z forward). World values are derived through the parent chain on request.
/// </summary>
public sealed class Transform
{
    /// <summary>
    /// SetParent keeps this list in step with each child's Parent; the order is that in which the
    /// children were added.
    /// </summary>
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    /// <summary>
    /// A default Quaternion is all zeros, which is not a rotation, so the identity is set
    /// explicitly.
    /// </summary>
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    internal List<Transform> Children => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalized on each write, so rounding errors from many small turns do not build up.
        set => _localRotation = Quaternion.Normalize(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => _localRotation = Euler.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        set => _localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // The right-hand factor acts first, so the local turn is applied before the parent's.
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        // Solves parent * local = world for the local part: under a parent with yaw 90, a world
        // yaw of 120 is stored as a local yaw of 30.
        set => _localRotation = Parent is null
            ? Quaternion.Normalize(value)
            : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The product of the scales down the parent chain (exact only without skew).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local-to-world matrix in System.Numerics row-vector form (point * matrix).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            // A row vector meets the leftmost matrix first, which gives scale, rotation,
            // translation and then the parent, the same order as in TransformPoint.
            var local = Matrix4x4.CreateScale(_localScale)
                * Matrix4x4.CreateFromQuaternion(_localRotation)
                * Matrix4x4.CreateTranslation(_localPosition);
            return Parent is null ? local : local * Parent.LocalToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 localPoint)
    {
        // With scale 2, no rotation and position (5, 0, 0), the local point (1, 0, 0) becomes (7,
        // 0, 0), which is then a point in the parent's space.
        var point = Vector3.Transform(localPoint * _localScale, _localRotation) + _localPosition;
        return Parent is null ? point : Parent.TransformPoint(point);
    }

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        // The outermost parent is undone first and this transform last. In the example of
        // TransformPoint, (7, 0, 0) minus the position gives 2 on x, and dividing by the scale
        // gives 1.
        var point = Parent is null ? worldPoint : Parent.InverseTransformPoint(worldPoint);
        point = Vector3.Transform(point - _localPosition, Quaternion.Inverse(_localRotation));
        return DivideSafe(point, _localScale);
    }

    /// <summary>
    /// Uses the rotation only, so neither position nor scale changes the result, and its length is
    /// kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/>, clockwise seen from the axis tip.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        // A zero axis cannot be normalized and would fill the rotation with NaN, so nothing is
        // turned.
        if (axis.LengthSquared() == 0f)
        {
            return;
        }
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad);
        if (space == Space.Self)
        {
            // With delta on the right the turn is about the object's own axes; in the world case
            // it stands on the left and turns about the world's axes.
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    /// <summary>Turns by Euler angles (pitch, yaw, roll) in degrees.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var delta = Euler.ToQuaternion(eulerDegrees);
        if (space == Space.Self)
        {
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void Translate(Vector3 offset, Space space = Space.Self)
    {
        // A Self offset is rotated but not scaled: (0, 0, 1) moves one world unit forward even
        // when the object is scaled by 3.
        Position += space == Space.Self ? TransformDirection(offset) : offset;
    }

    /// <summary>Points forward at <paramref name="target"/>, keeping <paramref name="worldUp"/> (default y) up.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var forward = target - Position;
        // The limit is on the squared length, so targets closer than a millionth of a unit are
        // ignored: they give no usable direction.
        if (forward.LengthSquared() < 1e-12f)
        {
            return;
        }
        Rotation = LookRotation(Vector3.Normalize(forward), worldUp ?? Vector3.UnitY);
    }

    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans towards <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        // The cross product vanishes when up and forward are parallel. Looking straight up, (0, 1,
        // 0), then yields right (-1, 0, 0) and true up (0, 0, 1).
        if (right.LengthSquared() < 1e-10f)
        {
            // Looking along the up axis: any right will do, take one that is stable.
            right = Vector3.Cross(MathF.Abs(forward.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX, forward);
        }
        right = Vector3.Normalize(right);
        // Computed anew because the given up need not be at a right angle to forward.
        var trueUp = Vector3.Cross(forward, right);
        // The rows are the images of x, y and z, as the row-vector form requires.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>Re-parents, keeping the world pose when <paramref name="keepWorldPose"/> is set.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }
        // The walk starts at the new parent itself, so an object cannot become its own parent
        // either. A loop in the chain would make the world getters recurse without end.
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                SceneObject.Runtime.Log.Error($"{SceneObject.Name} cannot become a child of its own descendant {parent!.SceneObject.Name}; it keeps its parent");
                return;
            }
        }
        // Read before the links change, since all three are derived through the old parent chain.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (parent is null)
        {
            // A destroyed object is only unlinked; it must not return to the scene as a root.
            if (!SceneObject.IsDestroyed)
            {
                SceneObject.Scene.AddRoot(SceneObject);
            }
        }
        else
        {
            // Done while SceneObject.Scene is still the old scene, because MoveToScene below
            // changes which root list this would reach.
            SceneObject.Scene.RemoveRoot(SceneObject);
            if (parent.SceneObject.Scene != SceneObject.Scene)
            {
                SceneObject.MoveToScene(parent.SceneObject.Scene);
            }
        }
        if (keepWorldPose)
        {
            // These setters now convert through the new parent. Without keepWorldPose the local
            // values stay, so the object takes up the same pose relative to its new parent.
            Position = worldPosition;
            Rotation = worldRotation;
            // A world scale of 2 under a parent of scale 4 is stored as 0.5.
            _localScale = parent is null ? worldScale : DivideSafe(worldScale, parent.LossyScale);
        }
        // Comes last, so the registry hears of a change in activity only when links, scene and
        // pose are settled.
        SceneObject.OnParentChanged();
    }

    /// <summary>The direct or deeper child with this name, or null.</summary>
    public Transform? Find(string name)
    {
        // All direct children are tested before any deeper level, so a near match beats a deeper
        // one in an earlier branch.
        foreach (var child in _children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }
        foreach (var child in _children)
        {
            var found = child.Find(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// An axis divided by 0 gives 0 in place of infinity or NaN: (6, 4, 5) by (2, 0, 1) gives (3,
    /// 0, 5).
    /// </summary>
    private static Vector3 DivideSafe(Vector3 value, Vector3 divisor) => new(
        divisor.X == 0f ? 0f : value.X / divisor.X,
        divisor.Y == 0f ? 0f : value.Y / divisor.Y,
        divisor.Z == 0f ? 0f : value.Z / divisor.Z);
}
