/*
 * Maps a pointer position along the track to a value. Presses and drags go through SetFromPointer
 * to Value, and every change ends in Set, which limits the value, updates Fill and raises
 * ValueChanged when asked.
 */
namespace Stonewake.Engine.Ui;

/// <summary>A horizontal slider between a minimum and a maximum, set by pressing or dragging along it.</summary>
public sealed class UiSlider : UiSelectable, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    /// <summary>The filled part of the track, sized to the value by the renderer.</summary>
    public UiImage? Fill { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    public void SetWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        SetFromPointer(pointer);
    }

    public void OnDrag(PointerEvent pointer) => SetFromPointer(pointer);

    private void SetFromPointer(PointerEvent pointer)
    {
        if (!IsInteractable)
        {
            return;
        }
        var rect = SceneObject.GetComponent<UiRect>()?.ScreenRect;
        if (rect is not { Width: > 0f } track)
        {
            return;
        }
        // With a track at X 100, 200 wide, and a range of 0 to 10, a pointer at X 150 gives 0.25
        // and so 2.5. Past either end the value stays at that bound.
        var t = MathUtil.Clamp01((pointer.Position.X - track.X) / track.Width);
        Value = MinValue + ((MaxValue - MinValue) * t);
    }

    private void Set(float value, bool notify)
    {
        if (!float.IsFinite(value))
        {
            return;
        }
        // Math.Clamp throws when its minimum exceeds its maximum, so the bounds are ordered first.
        value = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (WholeNumbers)
        {
            value = MathF.Round(value);
        }
        // Done before the equality check, so setting an unchanged value still refreshes Fill.
        if (Fill is not null)
        {
            Fill.FillAmount = MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
        }
        if (_value == value)
        {
            return;
        }
        _value = value;
        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }
}
