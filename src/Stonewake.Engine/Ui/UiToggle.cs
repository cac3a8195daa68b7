namespace Stonewake.Engine.Ui;

/// <summary>An on/off control; its check graphic shows while on.</summary>
public sealed class UiToggle : UiSelectable, IPointerClickHandler
{
    private bool _isOn;

    public UiGraphic? Checkmark { get; set; }

    /// <summary>Raised with the new state whenever it changes.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without telling the handlers, for restoring a stored setting.</summary>
    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            IsOn = !IsOn;
        }
    }

    private void Set(bool value, bool notify)
    {
        if (Checkmark is not null)
        {
            Checkmark.Enabled = value;
        }
        if (_isOn == value)
        {
            return;
        }
        _isOn = value;
        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }
}
