using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Documents;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The pieces the menu screens are made of, in one look: dark translucent stone with a thin gold edge
/// and warm sandstone lettering, rounded, so the menus read as part of the temple. Labels given by key
/// follow the chosen language; labels given as text stay as written.
/// </summary>
public static class MenuBuilder
{
    public const string LabelName = "Label";
    public const float ButtonFontSize = 26f;
    public const float CornerRadius = 12f;

    public static readonly PanelLook ButtonLook = new(
        Fill: new Color(0.09f, 0.07f, 0.05f, 0.84f),
        Edge: new Color(0.93f, 0.78f, 0.5f, 0.5f),
        Text: new Color(0.97f, 0.88f, 0.66f));

    public static readonly PanelLook PanelLookOfMenus = new(
        Fill: new Color(0.06f, 0.05f, 0.04f, 0.9f),
        Edge: new Color(0.93f, 0.78f, 0.5f, 0.4f),
        Text: new Color(0.93f, 0.87f, 0.74f));

    public static readonly Color TitleColor = new(0.98f, 0.84f, 0.55f);
    public static readonly Color QuietColor = new(0.78f, 0.7f, 0.56f);

    /// <summary>A full-screen interface layer laid out for 720 lines.</summary>
    public static SceneObject Canvas(Scene scene, string name)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvasObject = scene.CreateObject(name);
        canvasObject.AddComponent<Canvas>();
        return canvasObject;
    }

    /// <summary>A rounded button whose label follows the language through <paramref name="labelKey"/>.</summary>
    public static UiButton Button(SceneObject parent, string name, string labelKey, Vector2 size)
    {
        var button = PlainButton(parent, name, size, out var label);
        label.SceneObject.AddComponent<UILocalization>(l => l.Key = labelKey);
        return button;
    }

    /// <summary>The chosen language's button is lit gold, the other keeps the plain button look.</summary>
    public static ActiveLanguageMark MarkActiveLanguage(UiButton english, UiButton swedish)
    {
        ArgumentNullException.ThrowIfNull(english);
        ArgumentNullException.ThrowIfNull(swedish);
        return english.SceneObject.AddComponent<ActiveLanguageMark>(m =>
        {
            m.englishButton = english.GetComponent<UiImage>();
            m.swedishButton = swedish.GetComponent<UiImage>();
            m.activeFill = new Color(0.36f, 0.26f, 0.12f, 0.95f);
            m.activeEdge = TitleColor;
            m.quietFill = ButtonLook.Fill;
            m.quietEdge = ButtonLook.Edge;
        });
    }

    /// <summary>A rounded button with a fixed label.</summary>
    public static UiButton FixedButton(SceneObject parent, string name, string text, Vector2 size)
    {
        var button = PlainButton(parent, name, size, out var label);
        label.Text = text;
        return button;
    }

    /// <summary>A rounded panel, hidden or shown as <paramref name="shown"/> says.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 position, Vector2 size, bool shown)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var panel = parent.Scene.CreateObject(name, parent);
        panel.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), position, size);
        panel.AddComponent<UiImage>(i =>
        {
            i.Color = PanelLookOfMenus.Fill;
            i.Outline = PanelLookOfMenus.Edge;
            i.OutlineWidth = 1.5f;
            i.CornerRadius = 16f;
        });
        panel.SetActive(shown);
        return panel;
    }

    /// <summary>A label across the top of <paramref name="parent"/>, <paramref name="top"/> units down, filled from a text key.</summary>
    public static UiText Label(SceneObject parent, string name, string key, float top, float height, float fontSize, Color color)
    {
        var text = Text(parent, name, top, height, fontSize, color);
        text.SceneObject.AddComponent<UILocalization>(l => l.Key = key);
        return text;
    }

    /// <summary>A text across the top of <paramref name="parent"/>, inset 32 units left and right.</summary>
    public static UiText Text(SceneObject parent, string name, float top, float height, float fontSize, Color color)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var textObject = parent.Scene.CreateObject(name, parent);
        textObject.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = new Vector2(0f, 1f);
            r.AnchorMax = new Vector2(1f, 1f);
            r.Pivot = new Vector2(0.5f, 1f);
            r.AnchoredPosition = new Vector2(0f, -top);
            r.SizeDelta = new Vector2(-64f, height);
        });
        return textObject.AddComponent<UiText>(t =>
        {
            t.FontSize = fontSize;
            t.Color = color;
            t.Shadow = true;
        });
    }

    /// <summary>
    /// The black screen a room change fades to and the turning sun in the corner, hidden; built last,
    /// so they cover everything else on the layer and catch every tap while a room loads.
    /// </summary>
    public static (UiImage Fader, UiImage Icon) LoadingLayer(SceneObject canvasObject, string faderName, string iconName)
    {
        ArgumentNullException.ThrowIfNull(canvasObject);
        var scene = canvasObject.Scene;
        var black = scene.CreateObject(faderName, canvasObject);
        black.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        var fader = black.AddComponent<UiImage>(i => i.Color = Color.Black);
        black.SetActive(false);

        var iconObject = scene.CreateObject(iconName, canvasObject);
        iconObject.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(-56f, 56f), CameraRigBuilder.LoadingIconSize);
        var icon = iconObject.AddComponent<UiImage>(i =>
        {
            i.Texture = LoadingIconImage.Create();
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        iconObject.SetActive(false);
        return (fader, icon);
    }

    /// <summary>A lit solid of the backdrop, or an unlit glowing one.</summary>
    public static MeshRenderer Solid(Scene scene, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, bool glowing = false)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var solid = scene.CreateObject(name, position);
        solid.Transform.LocalScale = scale;
        return solid.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Color = color;
            r.Unlit = glowing;
        });
    }

    public static Light PointLight(Scene scene, string name, Vector3 position, Color color, float range, float intensity)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.CreateObject(name, position).AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = color;
            l.Range = range;
            l.Intensity = intensity;
        });
    }

    private static UiButton PlainButton(SceneObject parent, string name, Vector2 size, out UiText label)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var scene = parent.Scene;
        var buttonObject = scene.CreateObject(name, parent);
        buttonObject.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var image = buttonObject.AddComponent<UiImage>(i =>
        {
            i.Color = ButtonLook.Fill;
            i.Outline = ButtonLook.Edge;
            i.OutlineWidth = 1.5f;
            i.CornerRadius = CornerRadius;
        });
        var button = buttonObject.AddComponent<UiButton>(b => b.TargetGraphic = image);
        var labelObject = scene.CreateObject(LabelName, buttonObject);
        labelObject.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 4f);
        label = labelObject.AddComponent<UiText>(t =>
        {
            t.FontSize = Math.Min(ButtonFontSize, size.Y * 0.5f);
            t.Color = ButtonLook.Text;
        });
        return button;
    }
}
