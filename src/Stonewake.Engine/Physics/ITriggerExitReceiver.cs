namespace Stonewake.Engine.Physics;

/// <summary>
/// The end of an overlap reported by <see cref="ITriggerEnterReceiver"/>: the two separated, or one of them
/// was switched off, hidden or destroyed (then only the side still there hears of it).
/// </summary>
public interface ITriggerExitReceiver
{
    void OnTriggerExit(Collider other);
}
