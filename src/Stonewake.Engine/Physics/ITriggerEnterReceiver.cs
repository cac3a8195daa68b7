namespace Stonewake.Engine.Physics;

/// <summary>
/// A component that hears when a trigger volume and another collider start to overlap: the trigger's object
/// hears of the collider that came in, and that collider's object hears of the trigger. Called on the main
/// thread during the frame's physics step.
/// </summary>
public interface ITriggerEnterReceiver
{
    void OnTriggerEnter(Collider other);
}
