using Stonewake.Engine.Rendering;

namespace Stonewake.Engine.Ui;

/// <summary>A picture (or a plain coloured panel when it has none) filling its rectangle.</summary>
public sealed class UiImage : UiGraphic
{
    public Texture? Texture { get; set; }

    /// <summary>How much of the picture shows, 0 to 1, along <see cref="Fill"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    public ImageFill Fill { get; set; } = ImageFill.Horizontal;

    /// <summary>Keeps the picture's proportions, fitted and centred inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Round the corners by this many pixels (panels and buttons); 0 for sharp corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>An outline drawn around the rectangle when its alpha is above 0.</summary>
    public Color Outline { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; } = 2f;
}
