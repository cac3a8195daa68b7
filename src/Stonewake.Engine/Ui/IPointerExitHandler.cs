/*
 * Gives implementers a single callback that takes a pointer event.
 */
namespace Stonewake.Engine.Ui;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
