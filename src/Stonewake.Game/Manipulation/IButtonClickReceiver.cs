namespace Stonewake.Game.Manipulation;

/// <summary>A room script that answers its pressed buttons: each reports its own id.</summary>
public interface IButtonClickReceiver
{
    void ButtonJustGotClicked(int ID);
}
