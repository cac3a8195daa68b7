/*
 * Lays out the key-help page in code and adds two shortcut buttons that lead to it from other
 * panels. Build makes the hidden page and its ControlsCard first, then walks the Rows table: Cell
 * writes the texts, and KeyButton makes a button for each rebindable action and hands its label to
 * the card. The card therefore has to exist, with its label array sized, before the first row is
 * built. Most clicks go through Send, which stores a receiving object and a method name; the
 * others are handlers bound directly to the menu passed in.
 */
using Stonewake.Engine.Ui;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The controls card: a page of the in-game menu in the settings page's look, one gesture a row with
/// what it does, its mouse equivalent and its keys. The keys the player may change are buttons; under
/// the rows a line says how, and two buttons put the keys back and lead back to the menu.
/// </summary>
public static class ControlsCardBuilder
{
    public const string PageName = "Controls page";
    public const string NoticeName = "Controls notice";
    public const string DefaultsButtonName = "Default keys button";
    public const string BackButtonName = "Controls back button";
    public const string HintPanelButtonName = "Hint panel controls button";
    public const string HelpPanelButtonName = "Help panel controls button";

    public static readonly Vector2 PageSize = new(940f, 640f);
    public static readonly Vector2 KeyButtonSize = new(150f, 34f);
    public static readonly Vector2 SmallButtonSize = new(300f, 50f);

    /// <summary>
    /// Distances run down from the page's top edge. Row i starts at 118 + 40i, so the tenth row (i
    /// = 9) covers 478 to 514, and its height of 36 leaves a gap of 4 before the next row would
    /// start.
    /// </summary>
    private const float RowTop = 118f;
    private const float RowSpacing = 40f;
    private const float RowHeight = 36f;
    private const float FontSize = 19f;
    /// <summary>
    /// The three columns span 36 to 396, 410 to 710 and 730 to 910, which fits the page width of
    /// 940. Widening one means moving those to its right.
    /// </summary>
    private const float ActionLeft = 36f;
    private const float ActionWidth = 360f;
    private const float MouseLeft = 410f;
    private const float MouseWidth = 300f;
    private const float KeysLeft = 730f;
    private const float KeysWidth = 180f;

    /// <summary>The name of the key button of <paramref name="action"/>.</summary>
    public static string KeyButtonName(KeyAction action) => action + " key button";

    // what it does, its mouse equivalent, and its keys: a fixed text, or an action the player may rebind
    private static readonly (string Action, string Mouse, string? Keys, KeyAction? Bound)[] Rows =
    [
        ("controls_look", "controls_mouse_drag", null, null),
        ("controls_choose", "controls_mouse_click", null, null),
        ("controls_walk", "controls_mouse_double", null, null),
        ("controls_step_back", "controls_mouse_right", "P", null),
        ("controls_place", "controls_mouse_drag_item", null, null),
        ("controls_bag", "controls_mouse_bag", null, KeyAction.Bag),
        ("controls_map", "controls_mouse_map", null, KeyAction.Map),
        ("controls_reveal", "controls_mouse_ring", null, KeyAction.Reveal),
        ("controls_back", "controls_none", "Escape", null),
        ("controls_fullscreen", "controls_none", "F11 / Alt+Enter", null),
    ];

    /// <summary>
    /// Both results belong to one object, as the card is a component of the page. A null parent or
    /// menu throws before anything is created.
    /// </summary>
    public static (SceneObject Page, ControlsCard Card) Build(SceneObject parent, InGameMenuScript menu)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(menu);
        var page = MenuBuilder.Panel(parent, PageName, Vector2.Zero, PageSize, shown: false);
        page.GetComponent<UiImage>()!.Color = InGameMenuBuilder.SolidPanel;
        InGameMenuBuilder.Heading(page, "controls_title");
        var card = page.AddComponent<ControlsCard>();
        // Indexed by the numeric value of KeyAction, so those values must run from 0 without gaps.
        // An action with no row in the table keeps a null entry.
        card.keyLabels = new UiText?[Enum.GetValues<KeyAction>().Length];

        Cell(page, "Header action", 78f, ActionLeft, ActionWidth, "controls_action").Color = MenuBuilder.TitleColor;
        Cell(page, "Header mouse", 78f, MouseLeft, MouseWidth, "controls_mouse").Color = MenuBuilder.TitleColor;
        Cell(page, "Header keys", 78f, KeysLeft, KeysWidth, "controls_keys").Color = MenuBuilder.TitleColor;
        for (var i = 0; i < Rows.Length; i++)
        {
            var (action, mouse, keys, bound) = Rows[i];
            var top = RowTop + (i * RowSpacing);
            Cell(page, "Row " + i + " action", top, ActionLeft, ActionWidth, action);
            Cell(page, "Row " + i + " mouse", top, MouseLeft, MouseWidth, mouse);
            // A bound action wins over fixed key text. With neither, as for controls_look, the
            // cell shows the localised controls_none entry.
            if (bound is { } rebound)
            {
                card.keyLabels[(int)rebound] = KeyButton(page, card, rebound, top);
            }
            else if (keys is null)
            {
                Cell(page, "Row " + i + " keys", top, KeysLeft, KeysWidth, "controls_none");
            }
            else
            {
                // Key names are the same in every language.
                Cell(page, "Row " + i + " keys", top, KeysLeft, KeysWidth, null).Text = keys;
            }
        }

        // The offset follows the number of rows: ten rows give 118 + 400 + 4 = 522, just under the
        // last row's end at 514. Further rows push this line towards the two buttons, which are
        // placed from the page's bottom edge and do not move.
        var notice = MenuBuilder.Label(page, NoticeName, ControlsCard.RebindHintText, RowTop + (Rows.Length * RowSpacing) + 4f, 30f, 18f, MenuBuilder.QuietColor);
        card.noticeLine = notice.SceneObject.GetComponent<UILocalization>();

        var defaults = MenuBuilder.Button(page, DefaultsButtonName, "controls_defaults", SmallButtonSize);
        defaults.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(-170f, 44f), SmallButtonSize);
        Send(defaults, card, nameof(ControlsCard.resetKeys));
        var back = MenuBuilder.Button(page, BackButtonName, "controls_done", SmallButtonSize);
        back.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(170f, 44f), SmallButtonSize);
        back.AddHandler(menu.justClickedBackFromControls);
        return (page, card);
    }

    /// <summary>A small button at the top left of the main menu's help panel that opens the controls card.</summary>
    public static void AddToHelpPanel(SceneObject helpPanel, InGameMenuScript settings)
    {
        ArgumentNullException.ThrowIfNull(helpPanel);
        ArgumentNullException.ThrowIfNull(settings);
        var size = new Vector2(150f, 40f);
        var button = MenuBuilder.Button(helpPanel, HelpPanelButtonName, "ingame_controls", size);
        button.GetComponent<UiRect>()!.Place(new Vector2(0f, 1f), new Vector2(96f, -34f), size);
        button.AddHandler(settings.justClickedControlsButton);
    }

    /// <summary>A small button at the top right of the hint panel that opens the menu on the controls card.</summary>
    public static void AddToHintPanel(SceneObject hintPanel, InGameMenuScript menu)
    {
        ArgumentNullException.ThrowIfNull(hintPanel);
        ArgumentNullException.ThrowIfNull(menu);
        var size = new Vector2(150f, 38f);
        var button = MenuBuilder.Button(hintPanel, HintPanelButtonName, "ingame_controls", size);
        button.GetComponent<UiRect>()!.Place(new Vector2(1f, 1f), new Vector2(-96f, -34f), size);
        Send(button, menu, nameof(InGameMenuScript.openControlsCard));
    }

    /// <summary>
    /// Anchors and pivot sit at the top left, so left and top are plain distances from that corner;
    /// top is negated because y grows upwards. A null key adds no UILocalization, leaving the
    /// caller to set the text on the returned component.
    /// </summary>
    private static UiText Cell(SceneObject page, string name, float top, float left, float width, string? key)
    {
        var cell = page.Scene.CreateObject(name, page);
        cell.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = new Vector2(0f, 1f);
            r.AnchorMax = new Vector2(0f, 1f);
            r.Pivot = new Vector2(0f, 1f);
            r.AnchoredPosition = new Vector2(left, -top);
            r.SizeDelta = new Vector2(width, RowHeight);
        });
        var text = cell.AddComponent<UiText>(t =>
        {
            t.FontSize = FontSize;
            t.Color = MenuBuilder.PanelLookOfMenus.Text;
            t.Alignment = TextAlign.MiddleLeft;
            t.Shadow = true;
        });
        cell.AddComponent<TextSizeFollower>(f => f.maxScale = InGameMenuBuilder.RowTextMaxScale);
        if (key is not null)
        {
            cell.AddComponent<UILocalization>(l => l.Key = key);
        }
        return text;
    }

    private static UiText KeyButton(SceneObject page, ControlsCard card, KeyAction action, float top)
    {
        // The caption starts as the default key, not the player's current one; a changed key
        // appears when the returned label is rewritten.
        var button = MenuBuilder.FixedButton(page, KeyButtonName(action), KeyNames.Display(KeyBindings.DefaultKey(action)), KeyButtonSize);
        var rect = button.GetComponent<UiRect>()!;
        // The position is the button's middle, hence the half sizes. For the bag row, top is 118 +
        // 5 × 40 = 318, giving (805, -336).
        rect.Place(new Vector2(0f, 1f), new Vector2(KeysLeft + (KeyButtonSize.X * 0.5f), -top - (RowHeight * 0.5f)), KeyButtonSize);
        // The message carries a method name and no argument, so each action needs a method of its
        // own. Anything but Bag and Map falls to rebindReveal: a new rebindable action needs an
        // arm here as well as a row.
        var operation = action switch
        {
            KeyAction.Bag => nameof(ControlsCard.rebindBag),
            KeyAction.Map => nameof(ControlsCard.rebindMap),
            _ => nameof(ControlsCard.rebindReveal),
        };
        Send(button, card, operation);
        return button.SceneObject.Transform.Find(MenuBuilder.LabelName)!.SceneObject.GetComponent<UiText>()!;
    }

    // By name, so a copy of the camera rig calls its own card and menu.
    private static void Send(UiButton button, Component receiver, string operation)
    {
        // Handlers already on the button are dropped, so that the click leads to the named
        // operation alone.
        button.RemoveAllHandlers();
        button.SceneObject.AddComponent<ClickMessage>(c =>
        {
            c.receiver = receiver.SceneObject;
            c.operation = operation;
        });
    }
}
