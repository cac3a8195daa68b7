/*
 * Receives pointer moves during a drag; a still pointer sends none.
 */
namespace Stonewake.Engine.Ui;

public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
