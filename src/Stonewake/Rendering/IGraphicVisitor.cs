using Stonewake.Engine.Ui;

namespace Stonewake.Desktop.Rendering;

/// <summary>Sees the interface's shown images and texts in drawing order (see <see cref="CanvasWalk"/>).</summary>
internal interface IGraphicVisitor
{
    void Image(UiImage image, float scale);

    void Text(UiText text, float scale);
}
