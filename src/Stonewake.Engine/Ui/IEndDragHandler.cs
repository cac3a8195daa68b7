/*
 * Hears the release, but only on the object being dragged.
 */
namespace Stonewake.Engine.Ui;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
