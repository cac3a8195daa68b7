using Stonewake.Engine.Ui;
using Stonewake.Game.Interaction;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The room's two text panels on its interface: a banner near the top for item names, tutorial steps
/// and notices, and a wider one near the bottom for the explorer's remarks. Both are dark and
/// translucent with a thin light edge and a shadowed text, so they read over a bright wall as well as
/// over a dark corridor; the remarks are a cooler tint, so the player's own voice is told apart from
/// the game's notices. Neither catches the pointer: the room behind stays tappable. Their texts follow
/// the text size setting, and the panels grow taller with them.
/// </summary>
public static class TextPanelsBuilder
{
    public const string HolderName = "Text panels";
    public const string TopPanelName = "Top text panel";
    public const string TopTextName = "Top text";
    public const string BottomPanelName = "Bottom text panel";
    public const string BottomTextName = "Bottom text";

    /// <summary>Narrow enough to leave the top corners to the map button, the hint stone and the settings icon.</summary>
    public static readonly Vector2 TopPanelSize = new(740f, 90f);
    public static readonly Vector2 BottomPanelSize = new(1000f, 80f);

    public const float TopFontSize = 26f;
    public const float BottomFontSize = 24f;

    private static readonly PanelLook TopLook = new(
        Fill: new Color(0.07f, 0.055f, 0.04f, 0.8f),
        Edge: new Color(0.93f, 0.78f, 0.5f, 0.38f),
        Text: new Color(0.98f, 0.92f, 0.77f));

    private static readonly PanelLook BottomLook = new(
        Fill: new Color(0.04f, 0.05f, 0.07f, 0.8f),
        Edge: new Color(0.72f, 0.8f, 0.9f, 0.3f),
        Text: new Color(0.86f, 0.9f, 0.96f));

    /// <summary>
    /// Builds both panels under <paramref name="canvasObject"/> and the <see cref="MonologScript"/> that
    /// shows texts in them. The top panel starts hidden; the script hides the bottom one when it starts.
    /// </summary>
    public static MonologScript Build(SceneObject canvasObject)
    {
        ArgumentNullException.ThrowIfNull(canvasObject);
        var scene = canvasObject.Scene;
        var holder = scene.CreateObject(HolderName, canvasObject);
        holder.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);

        var (topPanel, topText) = Panel(scene, holder, TopPanelName, TopTextName, TopLook, TopFontSize);
        topPanel.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -74f), TopPanelSize);
        topPanel.SetActive(false);

        var (bottomPanel, bottomText) = Panel(scene, holder, BottomPanelName, BottomTextName, BottomLook, BottomFontSize);
        bottomPanel.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 128f), BottomPanelSize);

        // Fields are set before the script's creation step, which hides the bottom panel.
        return holder.AddComponent<MonologScript>(m =>
        {
            m.topTextBackground = topPanel;
            m.topText = topText;
            m.bottomTextBackground = bottomPanel;
            m.bottomText = bottomText;
        });
    }

    private static (SceneObject Panel, UiText Text) Panel(Scene scene, SceneObject parent, string panelName, string textName, PanelLook look, float fontSize)
    {
        var panel = scene.CreateObject(panelName, parent);
        panel.AddComponent<UiRect>();
        panel.AddComponent<UiImage>(i =>
        {
            i.Color = look.Fill;
            i.CornerRadius = 14f;
            i.Outline = look.Edge;
            i.OutlineWidth = 1.5f;
            i.RaycastTarget = false;
        });
        var textObject = scene.CreateObject(textName, panel);
        // Wider margins left and right than above and below, so a two-line text still fits the height.
        textObject.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.One;
            r.SizeDelta = new Vector2(-48f, -14f);
        });
        var text = textObject.AddComponent<UiText>(t =>
        {
            t.FontSize = fontSize;
            t.Color = look.Text;
            t.Alignment = TextAlign.MiddleCenter;
            t.Wrap = true;
            t.Shadow = true;
        });
        var panelRect = panel.GetComponent<UiRect>();
        textObject.AddComponent<TextSizeFollower>(f => f.growWith = panelRect);
        return (panel, text);
    }
}
