using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The pieces the free-move interface is made of, in the menus' look (dark translucent stone, a thin gold
/// edge, warm lettering): round-cornered buttons with a picture on them, plain panels and texts.
/// </summary>
public static class FreeMoveUi
{
    public const string GlyphSuffix = " glyph";

    /// <summary>A button carrying <paramref name="glyph"/>, at <paramref name="anchor"/> of its parent, moved by <paramref name="position"/>.</summary>
    public static UiButton IconButton(SceneObject parent, string name, Texture glyph, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var scene = parent.Scene;
        var buttonObject = scene.CreateObject(name, parent);
        buttonObject.AddComponent<UiRect>().Place(anchor, position, size, pivot);
        var plate = buttonObject.AddComponent<UiImage>(i =>
        {
            i.Color = MenuBuilder.ButtonLook.Fill;
            i.Outline = MenuBuilder.ButtonLook.Edge;
            i.OutlineWidth = 1.5f;
            i.CornerRadius = MenuBuilder.CornerRadius;
        });
        var button = buttonObject.AddComponent<UiButton>(b => b.TargetGraphic = plate);
        var glyphObject = scene.CreateObject(name + GlyphSuffix, buttonObject);
        glyphObject.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: MathF.Min(size.X, size.Y) * 0.14f);
        glyphObject.AddComponent<UiImage>(i =>
        {
            i.Texture = glyph;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        return button;
    }

    /// <summary>A labelled button whose text follows the language, placed at <paramref name="anchor"/>.</summary>
    public static UiButton TextButton(SceneObject parent, string name, string labelKey, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = MenuBuilder.Button(parent, name, labelKey, size);
        button.GetComponent<UiRect>()!.Place(anchor, position, size);
        return button;
    }

    /// <summary>A panel or picture filling the given anchor rectangle of its parent.</summary>
    public static UiImage Panel(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color, bool catchesPointer = false)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var panel = parent.Scene.CreateObject(name, parent);
        panel.AddComponent<UiRect>().Stretch(anchorMin, anchorMax);
        return panel.AddComponent<UiImage>(i =>
        {
            i.Color = color;
            i.RaycastTarget = catchesPointer;
        });
    }

    /// <summary>A text filling the given anchor rectangle of its parent.</summary>
    public static UiText Text(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, float fontSize, Color color)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var textObject = parent.Scene.CreateObject(name, parent);
        textObject.AddComponent<UiRect>().Stretch(anchorMin, anchorMax);
        return textObject.AddComponent<UiText>(t =>
        {
            t.FontSize = fontSize;
            t.Color = color;
            t.Shadow = true;
            t.Alignment = TextAlign.MiddleCenter;
        });
    }
}
