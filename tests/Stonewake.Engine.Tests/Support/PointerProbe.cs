/*
 * Records the press, release, click and drag events delivered to one element as "event:Name"
 * entries. Several probes can be given the same Journal, whose entries then show which element got
 * each event and in what order. Without that, each probe writes to its own.
 */
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;

namespace Stonewake.Engine.Tests.Support;

/// <summary>An interface element that writes every pointer event it receives into a shared journal.</summary>
public sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Journal Journal = [];

    public void OnPointerDown(PointerEvent pointer) => Journal.Add($"down:{Name}");

    public void OnPointerUp(PointerEvent pointer) => Journal.Add($"up:{Name}");

    public void OnPointerClick(PointerEvent pointer) => Journal.Add($"click:{Name}");

    public void OnBeginDrag(PointerEvent pointer) => Journal.Add($"begindrag:{Name}");

    public void OnDrag(PointerEvent pointer) => Journal.Add($"drag:{Name}");

    public void OnEndDrag(PointerEvent pointer) => Journal.Add($"enddrag:{Name}");
}
