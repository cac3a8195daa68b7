using Stonewake.Engine.Core;
using Stonewake.Engine.Ui;
using Transform = Stonewake.Engine.Scenes.Transform;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The interface in drawing order: canvases in their sort order, each canvas's objects parents before
/// children in child order, inactive branches skipped. A canvas inside another canvas comes in its own
/// turn, not as part of its parent.
/// </summary>
internal static class CanvasWalk
{
    public static void Visit<TVisitor>(GameRuntime runtime, ref TVisitor visitor)
        where TVisitor : struct, IGraphicVisitor
    {
        var canvases = runtime.Graphics.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled)
            {
                Visit(canvas.Transform, isCanvasRoot: true, canvas.ScaleFactor, ref visitor);
            }
        }
    }

    private static void Visit<TVisitor>(Transform node, bool isCanvasRoot, float scale, ref TVisitor visitor)
        where TVisitor : struct, IGraphicVisitor
    {
        var sceneObject = node.SceneObject;
        if (!sceneObject.ActiveInHierarchy || (!isCanvasRoot && sceneObject.GetComponent<Canvas>() is not null))
        {
            return;
        }
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage image when image.IsActiveAndEnabled:
                    visitor.Image(image, scale);
                    break;
                case UiText text when text.IsActiveAndEnabled:
                    visitor.Text(text, scale);
                    break;
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i), isCanvasRoot: false, scale, ref visitor);
        }
    }
}
