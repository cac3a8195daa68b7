namespace Stonewake.Engine.Ui;

/// <summary>A text in its rectangle, wrapped at the rectangle's width; "\n" breaks a line.</summary>
public sealed class UiText : UiGraphic
{
    public UiText()
    {
        RaycastTarget = false;
    }

    public string Text { get; set; } = "";

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    public bool Wrap { get; set; } = true;

    /// <summary>A soft dark copy behind the text so it reads over any part of the room.</summary>
    public bool Shadow { get; set; }
}
