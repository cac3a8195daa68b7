/*
 * Receives the start of a drag, before the first OnDrag.
 */
namespace Stonewake.Engine.Ui;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
