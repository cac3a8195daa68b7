namespace Stonewake.Engine.Rendering;

public enum LightKind
{
    /// <summary>Parallel light along the object's forward axis, like daylight through an opening.</summary>
    Directional,

    /// <summary>Light from the object's position fading out at <see cref="Light.Range"/>, like a torch.</summary>
    Point,
}
