using Stonewake.Engine.Ui;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The teleport panel on a room's interface: a small "map" button in the top-left corner and, hidden
/// until the button is pressed, a panel in the middle with the eight destinations in two columns, in
/// checkpoint order down the left column and then down the right. Every room carries the same
/// destinations; the titles are labels that follow the language.
/// </summary>
public static class TeleportPanelBuilder
{
    public const string HolderName = "Teleportation";
    public const string MapButtonName = "Map button";
    public const string PanelName = "Teleport panel";
    public const string DestinationPrefix = "Destination ";
    public const string TitlePrefix = "Destination title ";
    public const string MapLabelKey = "teleport_map";

    /// <summary>The first destination's title is "key_" + this, the others follow in order.</summary>
    public const int FirstTitleKey = 170;

    /// <summary>Per destination, the mover of the destination room and the room's number.</summary>
    public static readonly int[] DestinationMovers = [15, 2, 11, 1, 3, 1, 23, 0];

    public static readonly int[] DestinationRooms = [1, 2, 3, 4, 5, 6, 4, 8];

    public static readonly Vector2 MapButtonSize = new(120f, 48f);
    public static readonly Vector2 PanelSize = new(760f, 420f);
    public static readonly Vector2 DestinationSize = new(340f, 76f);

    public const int Rows = 4;
    public const float ColumnSpacing = 364f;
    public const float RowSpacing = 92f;
    public const float TitleFontSize = 24f;

    private static readonly PanelLook PanelColours = new(
        Fill: new Color(0.09f, 0.08f, 0.07f, 0.92f),
        Edge: new Color(0.80f, 0.66f, 0.40f, 0.55f),
        Text: new Color(0.98f, 0.92f, 0.77f));

    // Reached buttons are lit plain white by the panel, so their titles are written in dark ink.
    private static readonly Color TitleInk = MenuBuilder.ButtonLook.Text;

    public static string DestinationName(int index) => DestinationPrefix + index;

    public static string TitleKey(int index) => "key_" + (FirstTitleKey + index);

    /// <summary>Adds the map button and the hidden panel under <paramref name="canvasObject"/>.</summary>
    public static TeleportPanel Build(SceneObject canvasObject)
    {
        ArgumentNullException.ThrowIfNull(canvasObject);
        var scene = canvasObject.Scene;
        // The script sits on a holder that is always active, so it has started before the panel first opens.
        var holder = scene.CreateObject(HolderName, canvasObject);
        holder.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        var mapObject = scene.CreateObject(MapButtonName, holder);
        var panel = scene.CreateObject(PanelName, holder);
        panel.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        // The panel's own face catches presses, so only a press beside it closes it.
        panel.AddComponent<UiImage>(i =>
        {
            i.Color = PanelColours.Fill;
            i.CornerRadius = 12f;
            i.Outline = PanelColours.Edge;
            i.OutlineWidth = 1.5f;
        });

        var images = new UiImage?[TeleportationScript.DestinationCount];
        var titles = new UiText?[TeleportationScript.DestinationCount];
        var buttons = new TeleportButton[TeleportationScript.DestinationCount];
        for (var i = 0; i < images.Length; i++)
        {
            (images[i], titles[i], buttons[i]) = BuildDestination(panel, i);
        }
        var script = holder.AddComponent<TeleportationScript>(t =>
        {
            t.teleportPanel = panel;
            t.teleportButtonImages = images;
            t.teleportationTitles = titles;
            t.moverIDs = [.. DestinationMovers];
            t.roomIDs = [.. DestinationRooms];
        });
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].teleportation = script;
        }
        var mapButton = BuildMapButton(mapObject, script);
        panel.SetActive(false);
        return new TeleportPanel(script, mapButton);
    }

    private static UiImage BuildMapButton(SceneObject mapObject, TeleportationScript script)
    {
        mapObject.AddComponent<UiRect>().Place(new Vector2(0f, 1f), new Vector2(80f, -50f), MapButtonSize);
        var image = mapObject.AddComponent<UiImage>(i =>
        {
            i.Color = PanelColours.Fill;
            i.CornerRadius = 10f;
            i.Outline = PanelColours.Edge;
            i.OutlineWidth = 1.5f;
        });
        mapObject.AddComponent<TeleportButton>(b =>
        {
            b.teleportation = script;
            b.destination = TeleportButton.MapButton;
        });
        var label = mapObject.Scene.CreateObject(MapButtonName + " label", mapObject);
        label.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 4f);
        label.AddComponent<UiText>(t =>
        {
            t.FontSize = 22f;
            t.Color = PanelColours.Text;
            t.RaycastTarget = false;
        });
        label.AddComponent<UILocalization>(l => l.Key = MapLabelKey);
        label.AddComponent<LabelOfImage>(l => l.image = image);
        return image;
    }

    private static (UiImage Image, UiText Title, TeleportButton Button) BuildDestination(SceneObject panel, int index)
    {
        var scene = panel.Scene;
        var column = index / Rows;
        var row = index % Rows;
        var x = (column - 0.5f) * ColumnSpacing;
        var y = ((Rows - 1) * 0.5f * RowSpacing) - (row * RowSpacing);
        var buttonObject = scene.CreateObject(DestinationName(index), panel);
        buttonObject.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(x, y), DestinationSize);
        // Dimmed until the panel first looks at the checkpoints.
        var image = buttonObject.AddComponent<UiImage>(i =>
        {
            i.Color = TeleportationScript.UnreachedColor;
            i.CornerRadius = 8f;
            i.Outline = MenuBuilder.ButtonLook.Edge;
            i.OutlineWidth = 1.5f;
        });
        var button = buttonObject.AddComponent<TeleportButton>(b => b.destination = index);
        var titleObject = scene.CreateObject(TitlePrefix + index, buttonObject);
        titleObject.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 6f);
        var title = titleObject.AddComponent<UiText>(t =>
        {
            t.FontSize = TitleFontSize;
            t.Color = TitleInk;
            t.Shadow = true;
            t.RaycastTarget = false;
        });
        titleObject.AddComponent<UILocalization>(l => l.Key = TitleKey(index));
        title.Enabled = false;
        return (image, title, button);
    }
}
