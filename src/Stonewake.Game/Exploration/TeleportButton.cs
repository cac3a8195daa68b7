using Stonewake.Engine.Ui;

namespace Stonewake.Game.Exploration;

/// <summary>
/// A button of the teleport panel: the map button that opens and closes it, or one destination. It
/// points at its panel through a field, so a room's copy of the camera rig presses its own panel.
/// </summary>
public sealed class TeleportButton : Component, IPointerClickHandler
{
    /// <summary>The <see cref="destination"/> of the map button.</summary>
    public const int MapButton = -1;

    public TeleportationScript? teleportation;

    /// <summary>The destination index 0 to 7, or <see cref="MapButton"/>.</summary>
    public int destination = MapButton;

    public void OnPointerClick(PointerEvent pointer) => Click();

    /// <summary>Does what a click on the button does.</summary>
    public void Click()
    {
        if (teleportation is null)
        {
            Log.Warn($"{this}: the button belongs to no teleport panel");
            return;
        }
        if (destination == MapButton)
        {
            teleportation.justClickedOpenTelerportation();
        }
        else
        {
            teleportation.justClickedThisTeleportation(destination);
        }
    }
}
