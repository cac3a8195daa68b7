namespace Stonewake.Engine.Ui;

public enum ImageFill
{
    /// <summary>Filled from the left edge by <see cref="UiImage.FillAmount"/>.</summary>
    Horizontal,

    /// <summary>Filled from the bottom edge.</summary>
    Vertical,

    /// <summary>Filled clockwise from the top, like a clock hand.</summary>
    Radial,
}
