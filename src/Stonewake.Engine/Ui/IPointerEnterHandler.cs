/*
 * Declares one callback that hands its implementer a pointer event.
 */
namespace Stonewake.Engine.Ui;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
