using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Ui;

/// <summary>Fades and blocks a whole branch of the interface at once.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer passes through every element of the branch.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
