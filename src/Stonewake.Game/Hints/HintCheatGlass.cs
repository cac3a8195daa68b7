using Stonewake.Engine.Ui;

namespace Stonewake.Game.Hints;

/// <summary>One of the two hidden glasses of the hint panel: a tap tells the hint stone which one it was.</summary>
public sealed class HintCheatGlass : Component, IPointerClickHandler
{
    public HintSystemScript? theHintSystem;

    /// <summary>0 the left glass, 1 the right.</summary>
    public int glassID;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (theHintSystem is null)
        {
            Log.Warn($"{this}: a hint glass with no hint stone to tell");
            return;
        }
        theHintSystem.clickedCheatGlass(glassID);
    }
}
