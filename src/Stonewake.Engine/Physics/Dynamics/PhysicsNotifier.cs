using Stonewake.Engine.Core;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Physics.Dynamics;

/// <summary>
/// Hands the gathered notifications to the receiving components, in the order they were gathered, after
/// the steps (never from inside one). Every live component of the collider's object that answers hears it,
/// and so do those of its rigid body's object when that is another one. A receiver that was hidden or
/// destroyed by an earlier notification of the same frame hears nothing more.
/// </summary>
internal sealed class PhysicsNotifier(ILog log, ScriptErrorPolicy errorPolicy)
{
    public void Deliver(List<PhysicsEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var notice = events[i];
            var receiver = notice.Receiver;
            if (receiver.IsDestroyed || !receiver.SceneObject.ActiveInHierarchy)
            {
                continue;
            }
            DeliverTo(receiver.SceneObject, notice);
            var body = receiver.Shape?.Owner.Component;
            if (body is not null && body.SceneObject != receiver.SceneObject && body.SceneObject.ActiveInHierarchy)
            {
                DeliverTo(body.SceneObject, notice);
            }
        }
    }

    private void DeliverTo(SceneObject target, in PhysicsEvent notice)
    {
        var components = target.Components;
        // A receiver may add or remove components while it answers; only those there at the start are asked.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed || !Answers(component, notice.Kind))
            {
                continue;
            }
            if (errorPolicy == ScriptErrorPolicy.Rethrow)
            {
                Call(component, notice);
                continue;
            }
            try
            {
                Call(component, notice);
            }
            catch (Exception error)
            {
                log.Error($"{component}: {notice.Kind} with {notice.Other} failed: {error.GetType().Name}: {error.Message}");
            }
        }
    }

    private static bool Answers(Component component, PhysicsEventKind kind) => kind switch
    {
        PhysicsEventKind.CollisionEnter => component is ICollisionEnterReceiver,
        PhysicsEventKind.TriggerEnter => component is ITriggerEnterReceiver,
        _ => component is ITriggerExitReceiver,
    };

    private static void Call(Component component, in PhysicsEvent notice)
    {
        switch (notice.Kind)
        {
            case PhysicsEventKind.CollisionEnter:
                ((ICollisionEnterReceiver)component).OnCollisionEnter(new Collision(notice.Other, notice.Point, notice.Normal, notice.RelativeVelocity));
                break;
            case PhysicsEventKind.TriggerEnter:
                ((ITriggerEnterReceiver)component).OnTriggerEnter(notice.Other);
                break;
            default:
                ((ITriggerExitReceiver)component).OnTriggerExit(notice.Other);
                break;
        }
    }
}
