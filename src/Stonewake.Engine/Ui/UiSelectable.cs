using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Ui;

/// <summary>Shared by the controls: whether it can be used, and its tint as the pointer presses it.</summary>
public abstract class UiSelectable : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted while pressed; its own colour is kept and restored.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public float PressedTint { get; set; } = 0.78f;

    public bool IsPressed { get; private set; }

    /// <summary>Usable: interactable itself and not inside a non-interactable canvas group.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable)
            {
                return false;
            }
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var group = t.SceneObject.GetComponent<CanvasGroup>();
                if (group is not null && !group.Interactable)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>The brightness factor the renderer applies to <see cref="TargetGraphic"/>.</summary>
    public float Tint => !IsInteractable ? 0.55f : IsPressed ? PressedTint : 1f;

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = IsInteractable;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    protected internal override void OnDisable() => IsPressed = false;
}
