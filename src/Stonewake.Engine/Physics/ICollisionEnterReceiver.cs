namespace Stonewake.Engine.Physics;

/// <summary>
/// A component that hears when its object's collider (or a collider of its rigid body) starts touching
/// another solid collider. Called on the main thread during the frame's physics step, once per new touch.
/// </summary>
public interface ICollisionEnterReceiver
{
    void OnCollisionEnter(Collision collision);
}
