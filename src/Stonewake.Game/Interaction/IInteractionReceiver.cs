namespace Stonewake.Game.Interaction;

/// <summary>A puzzle controller that answers its pressed parts: each part reports its own id.</summary>
public interface IInteractionReceiver
{
    void somethingInteractedWithMe(int id);
}
