namespace Stonewake.Game.Interaction;

/// <summary>
/// A puzzle controller that answers its waiting slots: a slot reports its puzzle id after it has stored
/// that id's key, so the controller can read every slot's key when it decides.
/// </summary>
public interface ICorrectItemReceiver
{
    void JustGotCorrectItem(int id);
}
