/*
 * Runs on release for the pressed element, wherever the pointer is.
 */
namespace Stonewake.Engine.Ui;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
