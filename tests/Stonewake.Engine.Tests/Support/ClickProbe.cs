using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;

namespace Stonewake.Engine.Tests.Support;

/// <summary>An element that answers presses and clicks but not drags, like a button on a draggable panel.</summary>
public sealed class ClickProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public Journal Journal = [];

    public void OnPointerDown(PointerEvent pointer) => Journal.Add($"down:{Name}");

    public void OnPointerUp(PointerEvent pointer) => Journal.Add($"up:{Name}");

    public void OnPointerClick(PointerEvent pointer) => Journal.Add($"click:{Name}");
}
