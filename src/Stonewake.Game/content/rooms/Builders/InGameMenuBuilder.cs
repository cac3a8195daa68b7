using Stonewake.Engine.Audio;
using Stonewake.Engine.Ui;
using Stonewake.Game.Audio;
using Stonewake.Game.Documents;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The in-game menu and its settings page, in the menus' look: a cog in the top right corner of every
/// room; behind it the screen dims and a stone panel offers the way back to the game, the settings, the
/// main menu and quitting. The settings page lists one setting a row, its name on the left, then its
/// switch and its slider with the value beside it. The dimmed screen catches every tap, so nothing in
/// the room reacts while the menu is open. Every text follows the text size setting.
/// </summary>
public static class InGameMenuBuilder
{
    public const string IconName = "Settings icon";
    public const string MenuName = "In-game menu";
    public const string MainPageName = "Menu main page";
    public const string SettingsPageName = "Settings page";
    public const string SettingsHolderName = "Settings";
    public const string ControlsHolderName = "Controls";
    public const string ResumeButtonName = "Resume button";
    public const string OptionsButtonName = "Options button";
    public const string MainMenuButtonName = "Main menu button";
    public const string QuitButtonName = "Quit game button";
    public const string SaveAndExitButtonName = "Save and exit button";
    public const string ControlsButtonName = "Controls button";

    public const string MusicSwitchName = "Music switch";
    public const string AmbientSwitchName = "Ambience switch";
    public const string EffectsSwitchName = "Effects switch";
    public const string InvertXSwitchName = "Invert horizontal switch";
    public const string InvertYSwitchName = "Invert vertical switch";
    public const string ReducedMotionSwitchName = "Reduced motion switch";
    public const string LookSpeedSliderName = "Look speed slider";
    public const string MusicVolumeSliderName = "Music volume slider";
    public const string AmbientVolumeSliderName = "Ambience volume slider";
    public const string EffectsVolumeSliderName = "Effects volume slider";
    public const string TextSizeSliderName = "Text size slider";
    public const string LookSpeedValueName = "Look speed value";
    public const string TextSizeValueName = "Text size value";

    public const int LookSpeedMax = 10;

    public static readonly Vector2 IconSize = new(64f, 64f);

    /// <summary>The icon's centre from the screen's upper-right corner.</summary>
    public static readonly Vector2 IconPosition = new(-50f, -50f);
    public static readonly Vector2 MainPageSize = new(470f, 500f);
    public static readonly Vector2 SettingsPageSize = new(900f, 630f);
    public static readonly Vector2 PageButtonSize = new(380f, 54f);

    /// <summary>Fixed-width rows and buttons take the text size up to this factor; headings take all of it.</summary>
    public const float RowTextMaxScale = 1.3f;

    private const float RowTop = 84f;
    private const float RowSpacing = 54f;
    private const float RowHeight = 46f;
    private const float LabelLeft = 40f;
    private const float LabelWidth = 360f;
    private const float SwitchLeft = 420f;
    private const float SliderLeft = 510f;
    private const float SliderWidth = 250f;
    private const float ValueLeft = 772f;
    private const float ValueWidth = 96f;
    private const float LabelFontSize = 22f;

    private static readonly Color Dimmed = new(0f, 0f, 0f, 0.55f);
    /// <summary>Opaque: the settings page covers the main menu's buttons, whose labels must not show through its rows.</summary>
    internal static readonly Color SolidPanel = MenuBuilder.PanelLookOfMenus.Fill with { A = 1f };
    private static readonly Color SliderGroove = new(0.16f, 0.13f, 0.10f);
    private static readonly Color SliderLit = new(0.86f, 0.66f, 0.32f);

    /// <summary>
    /// Adds the settings icon and the hidden menu to a room's interface (the camera rig's canvas). The
    /// menu reaches the camera controller, the inventory and the teleport panel when it starts.
    /// </summary>
    public static InGameMenuScript Build(SceneObject canvasObject)
    {
        ArgumentNullException.ThrowIfNull(canvasObject);
        var scene = canvasObject.Scene;
        var content = FullScreen(canvasObject, MenuName);
        var menu = AddMenuScript(content);
        menu.settingsContent = content;

        var main = MenuBuilder.Panel(content, MainPageName, Vector2.Zero, MainPageSize, shown: true);
        Heading(main, "ingame_menu_title");
        PageButton(main, ResumeButtonName, "ingame_resume", 112f).AddHandler(menu.justClickedSettingsButton);
        PageButton(main, OptionsButtonName, "ingame_settings", 182f).AddHandler(menu.justClickedOptionsButton);
        PageButton(main, ControlsButtonName, "ingame_controls", 252f).AddHandler(menu.justClickedControlsButton);
        PageButton(main, MainMenuButtonName, "ingame_main_menu", 322f).AddHandler(menu.justClickedMainMenuButton);
        PageButton(main, QuitButtonName, "ingame_quit", 392f).AddHandler(menu.justClickedQuitButton);
        menu.mainButtonPanel = main;

        menu.optionsPanel = SettingsPage(content, menu);
        (menu.controlsPanel, menu.controlsCard) = ControlsCardBuilder.Build(content, menu);
        content.SetActive(false);

        // Built after the menu, so it draws over the dimmed screen and can close the menu again.
        var icon = scene.CreateObject(IconName, canvasObject);
        icon.AddComponent<UiRect>().Place(new Vector2(1f, 1f), IconPosition, IconSize);
        var plate = icon.AddComponent<UiImage>(i =>
        {
            i.Color = MenuBuilder.ButtonLook.Fill;
            i.Outline = MenuBuilder.ButtonLook.Edge;
            i.OutlineWidth = 1.5f;
            i.CornerRadius = 14f;
        });
        icon.AddComponent<UiButton>(b => b.TargetGraphic = plate).AddHandler(menu.justClickedSettingsButton);
        var cog = scene.CreateObject("Settings cog", icon);
        cog.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 10f);
        cog.AddComponent<UiImage>(i =>
        {
            i.Texture = SettingsGlyphs.Cog();
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        return menu;
    }

    /// <summary>
    /// The settings page alone, for the main menu: hidden over a dimmed screen until the main menu's
    /// settings button opens it. Build it before the loading layer, so a room change still covers it.
    /// </summary>
    public static InGameMenuScript BuildForMainMenu(SceneObject canvasObject, MainMenuScript mainMenu)
    {
        ArgumentNullException.ThrowIfNull(canvasObject);
        var holder = FullScreen(canvasObject, SettingsHolderName);
        var menu = AddMenuScript(holder);
        menu.theMainMenu = mainMenu;
        SettingsPage(holder, menu);
        menu.optionsPanel = holder;
        holder.SetActive(false);

        // The controls card over its own dimmed screen, opened from the help panel.
        var controls = FullScreen(canvasObject, ControlsHolderName);
        var (page, card) = ControlsCardBuilder.Build(controls, menu);
        page.SetActive(true);
        menu.controlsPanel = controls;
        menu.controlsCard = card;
        controls.SetActive(false);
        return menu;
    }

    private static InGameMenuScript AddMenuScript(SceneObject holder)
    {
        var menuObject = holder.Scene.CreateObject("In-game menu script", holder.Transform.Parent?.SceneObject);
        var source = menuObject.AddComponent<AudioSource>();
        var sounds = menuObject.AddComponent<SoundPlayer>(p =>
        {
            p.mySource = source;
            p.myClips = MenuClips.SettingsClips();
        });
        return menuObject.AddComponent<InGameMenuScript>(m => m.settingsUISound = sounds);
    }

    private static SceneObject SettingsPage(SceneObject parent, InGameMenuScript menu)
    {
        var page = MenuBuilder.Panel(parent, SettingsPageName, Vector2.Zero, SettingsPageSize, shown: true);
        page.GetComponent<UiImage>()!.Color = SolidPanel;
        Heading(page, "settings_title");

        var row = 0;
        menu.musicToggle = Switch(Row(page, row, "settings_music"), MusicSwitchName);
        (menu.musicVolumeSlider, menu.musicVolumeText) = Slider(Row(page, row++, null), MusicVolumeSliderName, 0, 100);
        menu.ambientToggle = Switch(Row(page, row, "settings_ambient"), AmbientSwitchName);
        (menu.ambientVolumeSlider, menu.ambientVolumeText) = Slider(Row(page, row++, null), AmbientVolumeSliderName, 0, 100);
        menu.sfxToggle = Switch(Row(page, row, "settings_sfx"), EffectsSwitchName);
        (menu.sfxVolumeSlider, menu.sfxVolumeText) = Slider(Row(page, row++, null), EffectsVolumeSliderName, 0, 100);
        menu.xInvertToggle = Switch(Row(page, row++, "settings_invert_x"), InvertXSwitchName);
        menu.yInvertToggle = Switch(Row(page, row++, "settings_invert_y"), InvertYSwitchName);
        (menu.scrollSlider, menu.scrollSpeedText) = Slider(Row(page, row++, "settings_look_speed"), LookSpeedSliderName, 0, LookSpeedMax);
        menu.scrollSpeedText.SceneObject.Name = LookSpeedValueName;
        (menu.textSizeSlider, menu.textSizeText) = Slider(Row(page, row++, "settings_text_size"), TextSizeSliderName, 0, PlayerSettings.TextSizes.Length - 1);
        menu.textSizeText.SceneObject.Name = TextSizeValueName;
        menu.reducedMotionToggle = Switch(Row(page, row, "settings_reduced_motion"), ReducedMotionSwitchName);

        var save = PageButton(page, SaveAndExitButtonName, "settings_save_and_exit", 0f);
        save.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 48f), PageButtonSize);
        save.AddHandler(menu.justClickedSaveAndExitFromOptionsMenu);
        menu.saveAndExitFromOptionsButton = save.SceneObject;
        return page;
    }

    // The whole screen, dimmed; it catches the pointer so the room behind stays still.
    private static SceneObject FullScreen(SceneObject parent, string name)
    {
        var holder = parent.Scene.CreateObject(name, parent);
        holder.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        holder.AddComponent<UiImage>(i => i.Color = Dimmed);
        return holder;
    }

    internal static void Heading(SceneObject page, string key)
    {
        var heading = MenuBuilder.Label(page, "Heading", key, 22f, 48f, 34f, MenuBuilder.TitleColor);
        heading.SceneObject.AddComponent<TextSizeFollower>(f => f.maxScale = RowTextMaxScale);
    }

    internal static UiButton PageButton(SceneObject page, string name, string key, float top)
    {
        var button = MenuBuilder.Button(page, name, key, PageButtonSize);
        button.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -top), PageButtonSize, new Vector2(0.5f, 1f));
        button.SceneObject.Transform.Find(MenuBuilder.LabelName)!.SceneObject.AddComponent<TextSizeFollower>(f => f.maxScale = RowTextMaxScale);
        return button;
    }

    // A row of the settings page; with a key, its name is written on the left.
    private static SceneObject Row(SceneObject page, int index, string? labelKey)
    {
        var name = "Row " + index;
        var row = page.Transform.Find(name)?.SceneObject;
        if (row is null)
        {
            row = page.Scene.CreateObject(name, page);
            row.AddComponent<UiRect>(r =>
            {
                r.AnchorMin = new Vector2(0f, 1f);
                r.AnchorMax = new Vector2(0f, 1f);
                r.Pivot = new Vector2(0f, 1f);
                r.AnchoredPosition = new Vector2(0f, -(RowTop + (index * RowSpacing)));
                r.SizeDelta = new Vector2(SettingsPageSize.X, RowHeight);
            });
        }
        if (labelKey is not null)
        {
            var label = Cell(row, "Label", LabelLeft, LabelWidth).AddComponent<UiText>(t =>
            {
                t.FontSize = LabelFontSize;
                t.Color = MenuBuilder.PanelLookOfMenus.Text;
                t.Alignment = TextAlign.MiddleLeft;
                t.Shadow = true;
            });
            label.SceneObject.AddComponent<UILocalization>(l => l.Key = labelKey);
            label.SceneObject.AddComponent<TextSizeFollower>(f => f.maxScale = RowTextMaxScale);
        }
        return row;
    }

    private static SceneObject Cell(SceneObject row, string name, float left, float width)
    {
        var cell = row.Scene.CreateObject(name, row);
        cell.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = new Vector2(0f, 0f);
            r.AnchorMax = new Vector2(0f, 1f);
            r.Pivot = new Vector2(0f, 0.5f);
            r.AnchoredPosition = new Vector2(left, 0f);
            r.SizeDelta = new Vector2(width, 0f);
        });
        return cell;
    }

    private static UiToggle Switch(SceneObject row, string name)
    {
        var cell = Cell(row, name, SwitchLeft, 72f);
        var track = cell.AddComponent<UiImage>(i =>
        {
            i.Texture = SettingsGlyphs.SwitchOff();
            i.PreserveAspect = true;
        });
        var on = row.Scene.CreateObject(name + " on", cell);
        on.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        var lit = on.AddComponent<UiImage>(i =>
        {
            i.Texture = SettingsGlyphs.SwitchOn();
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        lit.Enabled = false;
        return cell.AddComponent<UiToggle>(t =>
        {
            t.TargetGraphic = track;
            t.Checkmark = lit;
        });
    }

    // A groove that fills with gold up to the value, and the value written beside it.
    private static (UiSlider Slider, UiText Value) Slider(SceneObject row, string name, int min, int max)
    {
        var cell = Cell(row, name, SliderLeft, SliderWidth);
        // A clear face the height of the row, so the slider is easy to catch.
        var face = cell.AddComponent<UiImage>(i => i.Color = Color.Clear);
        var groove = row.Scene.CreateObject(name + " groove", cell);
        groove.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = new Vector2(0f, 0.5f);
            r.AnchorMax = new Vector2(1f, 0.5f);
            r.SizeDelta = new Vector2(0f, 12f);
        });
        groove.AddComponent<UiImage>(i =>
        {
            i.Color = SliderGroove;
            i.CornerRadius = 6f;
            i.Outline = MenuBuilder.ButtonLook.Edge;
            i.OutlineWidth = 1f;
            i.RaycastTarget = false;
        });
        var fillObject = row.Scene.CreateObject(name + " fill", cell);
        fillObject.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = new Vector2(0f, 0.5f);
            r.AnchorMax = new Vector2(1f, 0.5f);
            r.SizeDelta = new Vector2(0f, 12f);
        });
        var fill = fillObject.AddComponent<UiImage>(i =>
        {
            i.Color = SliderLit;
            i.CornerRadius = 6f;
            i.Fill = ImageFill.Horizontal;
            i.RaycastTarget = false;
        });
        var slider = cell.AddComponent<UiSlider>(s =>
        {
            s.MinValue = min;
            s.MaxValue = max;
            s.WholeNumbers = true;
            s.Fill = fill;
            s.TargetGraphic = face;
        });
        var value = Cell(row, name + " value", ValueLeft, ValueWidth).AddComponent<UiText>(t =>
        {
            t.FontSize = 20f;
            t.Color = MenuBuilder.QuietColor;
            t.Alignment = TextAlign.MiddleRight;
            t.Shadow = true;
        });
        value.SceneObject.AddComponent<TextSizeFollower>(f => f.maxScale = RowTextMaxScale);
        return (slider, value);
    }
}
