namespace Stonewake.Game.FreeMove;

public enum BarSlotKind
{
    Empty,
    Item,

    /// <summary>Pages to the next screen of the bar.</summary>
    RightArrow,

    /// <summary>Pages back to the screen before.</summary>
    LeftArrow,
}
