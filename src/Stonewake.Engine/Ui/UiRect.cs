using System.Numerics;
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Ui;

/// <summary>
/// Where an interface element sits inside its parent's rectangle. The anchors are fractions of the
/// parent (0,0 bottom-left to 1,1 top-right); the anchored position moves the pivot away from the
/// anchors and the size delta adds to the span between them, both in canvas units.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Places the element at a fixed size around an anchor point of its parent.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches the element over a fraction of its parent, inset by <paramref name="inset"/> units on every side.</summary>
    public UiRect Stretch(Vector2 anchorMin, Vector2 anchorMax, float inset = 0f)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    /// <summary>The element's rectangle on screen in pixels, bottom-left origin.</summary>
    public Rect ScreenRect
    {
        get
        {
            var canvas = FindCanvas(out var parentRect);
            var scale = canvas?.ScaleFactor ?? 1f;
            var parentMin = new Vector2(parentRect.X, parentRect.Y);
            var parentSize = new Vector2(parentRect.Width, parentRect.Height);
            var anchorMinPoint = parentMin + (parentSize * AnchorMin);
            var span = parentSize * (AnchorMax - AnchorMin);
            var localScale = Transform.LocalScale;
            var size = (span + (SizeDelta * scale)) * new Vector2(localScale.X, localScale.Y);
            var pivotPoint = anchorMinPoint + (span * Pivot) + (AnchoredPosition * scale);
            var min = pivotPoint - (size * Pivot);
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The canvas this element belongs to and the rectangle of its parent element (or the canvas).</summary>
    public Canvas? FindCanvas(out Rect parentRect)
    {
        for (var parent = Transform.Parent; parent is not null; parent = parent.Parent)
        {
            var parentElement = parent.SceneObject.GetComponent<UiRect>();
            if (parentElement is not null)
            {
                parentRect = parentElement.ScreenRect;
                return parentElement.FindCanvas(out _);
            }
            var canvas = parent.SceneObject.GetComponent<Canvas>();
            if (canvas is not null)
            {
                parentRect = canvas.ScreenRect;
                return canvas;
            }
        }
        parentRect = new Rect(0f, 0f, Runtime.Screen.Width, Runtime.Screen.Height);
        return null;
    }
}
