using Stonewake.Game.Manipulation;

namespace Stonewake.Game.FreeMove.Waterworks;

/// <summary>The bell-button at the foot of the stair: the way back up to the main menu, behind a fade to black.</summary>
public sealed class WaterworksExit : Component, IButtonClickReceiver
{
    public const int BellButton = 99;
    public const float LeaveAfterSeconds = 0.5f;

    public CameraScript_L3? cam;

    public void ButtonJustGotClicked(int ID)
    {
        if (ID != BellButton || cam is null)
        {
            return;
        }
        cam.lockInput();
        cam.fadeIn();
        cam.startLoading();
        Invoke(nameof(leave), LeaveAfterSeconds);
    }

    public void leave() => cam?.loadMain();
}
