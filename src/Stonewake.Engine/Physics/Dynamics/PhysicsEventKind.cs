/*
 * Tags each PhysicsEvent so PhysicsNotifier picks the receiver interface.
 */
namespace Stonewake.Engine.Physics.Dynamics;

internal enum PhysicsEventKind
{
    CollisionEnter,
    TriggerEnter,
    /// <summary>
    /// PhysicsNotifier's default case, so new kinds land here.
    /// </summary>
    TriggerExit,
}
