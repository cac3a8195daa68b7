/*
 * Checks the transform mathematics: direction of rotation, parent and child poses, re-parenting,
 * looking at a target and finding children. The host starts with an empty scene and no frames are
 * run, so results come straight from setting and reading transforms. The numbers rest on a
 * left-handed world with x right, y up and z forward, where a yaw of 90 degrees turns forward from
 * +z to +x. Poses are compared through Approx with a tolerance, since they pass through
 * floating-point trigonometry.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = TestGame.With(_ => { });

    public void Dispose() => _host.Dispose();

    private SceneObject Create(string name, SceneObject? parent = null) => _host.Scene.CreateObject(name, parent);

    /// <summary>
    /// The row with axis (0, 2, 0) shows that the axis length does not scale the angle: 45 degrees
    /// still gives a forward of (0.707, 0, 0.707). The z row checks right, because a turn about z
    /// leaves forward where it was.
    /// </summary>
    [Theory]
    // Axis, degrees, the forward or right axis afterwards: clockwise seen from the axis tip.
    [InlineData(0f, 1f, 0f, 90f, "forward", 1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f, 90f, "forward", -1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 90f, "forward", 0f, -1f, 0f)]
    [InlineData(0f, 0f, 1f, 90f, "right", 0f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, -90f, "forward", -1f, 0f, 0f)]
    [InlineData(0f, 2f, 0f, 45f, "forward", 0.70710677f, 0f, 0.70710677f)]
    public void RotateTurnsClockwiseSeenFromTheAxisTip(float ax, float ay, float az, float degrees, string which, float ex, float ey, float ez)
    {
        var turned = Create("turned").Transform;

        turned.Rotate(new Vector3(ax, ay, az), degrees);

        Approx.Equal(new Vector3(ex, ey, ez), which == "forward" ? turned.Forward : turned.Right);
    }

    [Fact]
    public void RotateInSelfSpaceUsesTheObjectsAxesAndInWorldSpaceTheWorlds()
    {
        var own = Create("own").Transform;
        var world = Create("world").Transform;
        own.EulerAngles = new Vector3(0, 90, 0);
        world.EulerAngles = new Vector3(0, 90, 0);

        // Own right is world -z after the yaw: pitching about it tips the face down.
        own.Rotate(Vector3.UnitX, 90f, Space.Self);
        // World x is the object's forward: turning about it rolls the object instead.
        world.Rotate(Vector3.UnitX, 90f, Space.World);

        Approx.Equal(-Vector3.UnitY, own.Forward);
        // Forward lies along the turning axis and stays put, so Up is needed to show that the
        // object turned at all: it goes from +y to +z.
        Approx.Equal(Vector3.UnitX, world.Forward);
        Approx.Equal(Vector3.UnitZ, world.Up);
    }

    [Fact]
    public void ChildPoseFollowsTheParentsPositionRotationAndScale()
    {
        var parent = Create("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = Create("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 1, 1);
        child.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        child.Transform.LocalScale = new Vector3(1, 3, 1);

        // Local (0,1,1) scaled to (0,2,2), yawed a quarter turn to (2,2,0), moved by (10,0,0).
        Approx.Equal(new Vector3(12, 2, 0), child.Transform.Position);
        // The two yaws add up, 90 + 90 = 180, which turns forward to -z.
        Approx.Equal(-Vector3.UnitZ, child.Transform.Forward);
        Approx.Equal(new Vector3(0, 180, 0), child.Transform.EulerAngles, 1e-3f);
        // Scales multiply axis by axis: 2 × 1, 2 × 3 and 2 × 1.
        Approx.Equal(new Vector3(2, 6, 2), child.Transform.LossyScale);
        // The child's local origin taken through the matrix must land on its world position.
        Approx.Equal(child.Transform.Position, Vector3.Transform(Vector3.Zero, child.Transform.LocalToWorld));
    }

    [Fact]
    public void SettingTheWorldPoseOfAChildWorksThroughItsParent()
    {
        var parent = Create("parent");
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.EulerAngles = new Vector3(30, 60, 10);
        // An uneven scale and a turn about all three axes make the setters undo the parent's whole
        // pose. With a plainer parent a missing step could go unnoticed.
        parent.Transform.LocalScale = new Vector3(2, 1, 0.5f);
        var child = Create("child", parent);
        var wanted = Euler.ToQuaternion(10, 20, 30);

        child.Transform.Position = new Vector3(-4, 5, 6);
        child.Transform.Rotation = wanted;

        // Read after both setters, so this also shows that setting the rotation leaves the
        // position alone.
        Approx.Equal(new Vector3(-4, 5, 6), child.Transform.Position);
        Approx.SameRotation(wanted, child.Transform.Rotation);
    }

    [Fact]
    public void TransformPointAndInverseTransformPointUndoEachOther()
    {
        var parent = Create("parent");
        parent.Transform.Position = new Vector3(5, -1, 2);
        parent.Transform.EulerAngles = new Vector3(15, 120, -40);
        parent.Transform.LocalScale = new Vector3(2, 3, 0.5f);
        var child = Create("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 1, 1);
        child.Transform.LocalEulerAngles = new Vector3(70, 5, 0);
        child.Transform.LocalScale = new Vector3(0.25f, 1, 4);
        var local = new Vector3(0.3f, -2f, 7f);

        var world = child.Transform.TransformPoint(local);

        // The wider tolerance leaves room for rounding that builds up over two levels of rotation
        // and scale, there and back.
        Approx.Equal(local, child.Transform.InverseTransformPoint(world), 1e-3f);
        // The matrix form and the point form agree.
        Approx.Equal(world, Vector3.Transform(local, child.Transform.LocalToWorld), 1e-3f);
        Approx.Equal(new Vector3(1, 0, 0), parent.Transform.InverseTransformDirection(parent.Transform.TransformDirection(Vector3.UnitX)));
    }

    [Fact]
    public void SetParentKeepsTheWorldPoseUnlessToldNotTo()
    {
        var parent = Create("parent");
        parent.Transform.Position = new Vector3(3, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var kept = Create("kept");
        kept.Transform.Position = new Vector3(1, 2, 3);
        kept.Transform.EulerAngles = new Vector3(10, 20, 30);
        var moved = Create("moved");
        // The same world position as kept, so the two ways of attaching are compared from one
        // starting point.
        moved.Transform.Position = new Vector3(1, 2, 3);
        var rotation = kept.Transform.Rotation;

        kept.Transform.SetParent(parent.Transform);
        moved.Transform.SetParent(parent.Transform, keepWorldPose: false);

        Assert.Same(parent.Transform, kept.Transform.Parent);
        Approx.Equal(new Vector3(1, 2, 3), kept.Transform.Position);
        Approx.SameRotation(rotation, kept.Transform.Rotation);
        // The parent's scale is 2, so the local scale must have become 0.5 for the world scale to
        // stay 1.
        Approx.Equal(Vector3.One, kept.Transform.LossyScale);
        // Without the world pose kept, the old numbers become local ones: (1, 2, 3) is scaled to
        // (2, 4, 6), yawed to (6, 4, -2) and moved to (9, 4, -2) in the world.
        Approx.Equal(new Vector3(1, 2, 3), moved.Transform.LocalPosition);
        Assert.DoesNotContain(kept, _host.Scene.Roots);

        // A null parent makes the object a root again, and the world position is kept on the way
        // out too.
        kept.Transform.SetParent(null);

        Approx.Equal(new Vector3(1, 2, 3), kept.Transform.Position);
        Assert.Contains(kept, _host.Scene.Roots);
    }

    [Fact]
    public void AnObjectAskedToBecomeAChildOfItsOwnDescendantKeepsItsParentAndSaysSo()
    {
        var top = Create("top");
        var middle = Create("middle", top);
        var bottom = Create("bottom", middle);

        // Accepting this would close a loop of top, middle and bottom with no root. The call is
        // refused with a log line and no exception, and the existing links stay as they were.
        top.Transform.SetParent(bottom.Transform);

        Assert.Same(middle.Transform, bottom.Transform.Parent);
        Assert.Null(top.Transform.Parent);
        Assert.True(_host.Log.Contains("cannot become a child of its own descendant"));
    }

    /// <summary>
    /// The last two rows look almost straight down and exactly straight up, where forward is nearly
    /// or fully parallel to world up and the two no longer give a dependable sideways direction.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(10f, 0f, 0f)]
    [InlineData(-3f, 4f, -5f)]
    [InlineData(0f, -10f, 0.001f)]
    [InlineData(0f, 10f, 0f)]
    public void LookAtPointsForwardAtTheTargetWithTheTopUp(float x, float y, float z)
    {
        var looker = Create("looker").Transform;
        looker.Position = new Vector3(1, 1, 1);
        var target = looker.Position + new Vector3(x, y, z);

        looker.LookAt(target);

        Approx.Equal(Vector3.Normalize(target - looker.Position), looker.Forward);
        // Looking straight up or down leaves Up level, at y = 0 give or take rounding, so a tiny
        // negative value is let through.
        Assert.True(looker.Up.Y >= -1e-4f, $"up {looker.Up} leans under the horizon");
        // A level right axis means that the object has no roll.
        Assert.Equal(0f, looker.Right.Y, 1e-4f);
        // Right, up and forward stay a left-handed set: right × up = forward in this world's numbers.
        Approx.Equal(looker.Forward, Vector3.Cross(looker.Right, looker.Up));
    }

    [Fact]
    public void LookRotationBuildsTheRotationWithThatForwardAndUp()
    {
        var rotation = Transform.LookRotation(new Vector3(1, 0, 0), Vector3.UnitY);

        Approx.SameRotation(Euler.ToQuaternion(0, 90, 0), rotation);
        // Looking straight down, y cannot serve as the up direction, so z is passed. Turning UnitY
        // by the result gives the object's own up, which must be that z.
        Approx.Equal(new Vector3(0, 0, 1), Vector3.Transform(Vector3.UnitY, Transform.LookRotation(new Vector3(0, -1, 0), Vector3.UnitZ)));
    }

    [Fact]
    public void TranslateMovesAlongOwnOrWorldAxes()
    {
        var mover = Create("mover").Transform;
        mover.EulerAngles = new Vector3(0, 90, 0);

        // Own axes are the default: after the yaw, own z is world +x.
        mover.Translate(Vector3.UnitZ);
        Approx.Equal(new Vector3(1, 0, 0), mover.Position);

        mover.Translate(Vector3.UnitZ, Space.World);
        Approx.Equal(new Vector3(1, 0, 1), mover.Position);
    }

    [Fact]
    public void FindLooksAmongChildrenAtAnyDepth()
    {
        var root = Create("root");
        var arm = Create("arm", root);
        var hand = Create("hand", arm);

        Assert.Same(hand.Transform, root.Transform.Find("hand"));
        Assert.Same(arm.Transform, root.Transform.Find("arm"));
        Assert.Null(root.Transform.Find("foot"));
        // ChildCount takes in direct children only, so hand, which Find reaches, is not counted.
        Assert.Equal(1, root.Transform.ChildCount);
        Assert.Same(arm.Transform, root.Transform.GetChild(0));
    }
}
