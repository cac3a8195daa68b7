namespace Stonewake.Engine.Ui;

/// <summary>A control that runs its handlers when pressed and released over it.</summary>
public sealed class UiButton : UiSelectable, IPointerClickHandler
{
    private readonly List<Action> _handlers = [];

    /// <summary>Adds an operation to run on every click (bound by the scene that builds the button).</summary>
    public void AddHandler(Action handler) => _handlers.Add(handler);

    public void RemoveAllHandlers() => _handlers.Clear();

    public int HandlerCount => _handlers.Count;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Click();
        }
    }

    /// <summary>Runs the handlers as a click would.</summary>
    public void Click()
    {
        for (var i = 0; i < _handlers.Count; i++)
        {
            _handlers[i]();
        }
    }
}
