/*
 * Runs on the nearest handler at or above the pressed element.
 */
namespace Stonewake.Engine.Ui;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
