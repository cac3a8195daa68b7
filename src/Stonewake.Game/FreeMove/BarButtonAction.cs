namespace Stonewake.Game.FreeMove;

/// <summary>What a click on a bar button does besides naming its item: the fixed items' actions and the arrows' paging.</summary>
public enum BarButtonAction
{
    None,
    Letters,
    Camera,
    Gallery,
    SwipeRight,
    SwipeLeft,
}
