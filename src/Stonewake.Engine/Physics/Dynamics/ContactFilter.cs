using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Stonewake.Engine.Physics.Dynamics;

/// <summary>
/// Decides which touches the library resolves: shapes of switched-off colliders and parked bodies meet
/// nothing, and a trigger only notes the overlap and lets the other shape pass through.
/// </summary>
internal sealed class ContactFilter(TriggerOverlaps triggers) : IBroadPhaseFilter, INarrowPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not ColliderShape a || proxyB is not ColliderShape b || (a.Live && b.Live);

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is not ColliderShape a || shapeB is not ColliderShape b || !(a.IsTrigger || b.IsTrigger))
        {
            return true;
        }
        // A negative depth is a gap the library looks ahead across; only a true overlap is inside.
        if (penetration >= 0f)
        {
            triggers.Record(a, b);
        }
        return false;
    }
}
