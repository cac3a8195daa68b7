using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Physics;

/// <summary>
/// A shape that rays and triggers can meet. It takes part while its component is enabled and its object
/// active; a trigger is a volume that only reports overlaps and is passed through by taps.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    protected internal override void OnDisable() => Runtime.Physics.Remove(this);

    /// <summary>
    /// The distance along <paramref name="ray"/> to the first point of this shape, if the ray meets it. A ray
    /// that starts inside the shape does not meet it.
    /// </summary>
    public abstract bool Raycast(Ray ray, out float distance);
}
