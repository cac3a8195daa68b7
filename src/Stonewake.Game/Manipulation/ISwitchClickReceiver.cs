namespace Stonewake.Game.Manipulation;

/// <summary>A room script that answers its switches: each reports its id and whether it is now on (1) or off (0).</summary>
public interface ISwitchClickReceiver
{
    void ButtonJustGotClicked(int ID, int state);
}
