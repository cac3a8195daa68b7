/*
 * Runs when press and release both resolve to this object.
 */
namespace Stonewake.Engine.Ui;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
