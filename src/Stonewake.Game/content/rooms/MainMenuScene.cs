/*
 * Builds the main menu's object tree in one call to Build, which lays out the hall, creates the
 * menu script, and then hands canvas and script to a helper for each part of the interface. The
 * helpers attach the script's methods as button handlers and return the objects they made, which
 * Build stores in the script's fields. The script therefore has to exist before the helpers run,
 * and the settings page has to come after the main buttons and help panel it is joined to.
 * Creation order on the canvas also decides what lies over what. The class keeps no state of its
 * own beyond constants and fixed sizes.
 */
using Stonewake.Engine.Audio;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Audio;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Documents;
using Stonewake.Game.Documents.Pictures;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Content.Rooms;

/// <summary>
/// The main menu, the first scene of the program: the title carved over a dark hall of pillars with
/// the temple's sun glowing at its end, the main buttons down the left, the credits, help and
/// new-game panels on the right, the language buttons and the studio's links along the bottom, and the
/// settings page, which dims the menu while it is open. It also brings the play-time counter, the
/// music and the ambience that live for the whole run.
/// </summary>
public static class MainMenuScene
{
    /// <summary>
    /// Taken from the menu script's constant, so the scene and the script cannot disagree about the
    /// name.
    /// </summary>
    public const string Name = MainMenuScript.SceneName;

    public const string ControllerName = "MenuController";
    public const string PlayTimerName = "PlayTimer";
    public const string TitleName = "Title";
    public const string ContinueButtonName = "Continue button";
    public const string NewGameButtonName = "New game button";
    public const string WaterworksButtonName = "Waterworks button";
    public const string HelpButtonName = "Help button";
    public const string SettingsButtonName = "Settings button";
    public const string CreditsButtonName = "Credits button";
    public const string QuitButtonName = "Quit button";
    public const string MoreGamesButtonName = "More games button";
    public const string NewsButtonName = "News button";
    public const string CreditsPanelName = "Credits panel";
    public const string HelpPanelName = "Help panel";
    public const string WalkthroughButtonName = "Walkthrough button";
    public const string HelpCloseButtonName = "Help close button";
    public const string NewGamePanelName = "New game panel";
    public const string YesButtonName = "Yes button";
    public const string NoButtonName = "No button";
    public const string HiddenSketchName = "Hidden sketch";
    public const string FaderName = "Black fader";
    public const string LoadingIconName = "Loading icon";

    public const string TitleText = "STONEWAKE";

    /// <summary>The settings button's place among the main buttons.</summary>
    public const int SettingsButtonIndex = 4;

    /// <summary>
    /// The main column allots 64 units a button, so a height of 52 leaves a gap of 12.
    /// </summary>
    private static readonly Vector2 MainButtonSize = new(320f, 52f);
    private static readonly Vector2 SmallButtonSize = new(170f, 42f);
    private static readonly Vector2 CloseButtonSize = new(128f, 40f);
    /// <summary>
    /// The credits, help and new-game panels share this position, so two shown together would
    /// overlap.
    /// </summary>
    private static readonly Vector2 PanelPosition = new(230f, -70f);
    private static readonly Vector2 PanelSize = new(620f, 380f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Backdrop(scene);
        // The rooms' interface pictures are made while the menu shows, so entering a room never waits for them.
        RigPicturesHolder.PrepareInBackground(scene);

        // The counter comes first, so on the first visit it is in place when the menu looks for it.
        var timerObject = scene.CreateObject(PlayTimerName);
        timerObject.Tag = PlayTimeCounter.ObjectTag;
        // The counter is made before the menu script exists, so its reference to the script is
        // filled in further down.
        var counter = timerObject.AddComponent<PlayTimeCounter>();
        SoundBedBuilder.AddLastingPlayers(scene);

        var canvasObject = MenuBuilder.Canvas(scene, "Interface");
        var controllerObject = scene.CreateObject(ControllerName);
        // The script is added with its fields still empty; the rest of Build fills them, and the
        // helpers need the instance already to bind its methods as handlers.
        var menu = controllerObject.AddComponent<MainMenuScript>();
        counter.theMainMenuScript = menu;
        // Added before the sound player, whose setup captures this source as the one it plays
        // through.
        var source = controllerObject.AddComponent<AudioSource>();
        menu.theSoundPlayer = controllerObject.AddComponent<SoundPlayer>(p =>
        {
            p.mySource = source;
            p.myClips = [GameClips.Click()];
        });

        menu.mainTitle = Title(canvasObject, menu);
        // The order of the returned array matters: the settings button is picked out of it by
        // index below.
        menu.mainButtons = MainButtons(canvasObject, menu);
        menu.creditsPanel = CreditsPanel(canvasObject, menu);
        menu.areYouStuckPanel = HelpPanel(canvasObject, menu);
        menu.startNewGameSurePanel = NewGamePanel(canvasObject, menu);
        BottomRow(canvasObject, menu);
        // Over everything but the loading layer: the page dims the menu behind it while it is open.
        var settings = InGameMenuBuilder.BuildForMainMenu(canvasObject, menu);
        // This is a second handler on the settings button, beside the script's own
        // clickedSettings. It can only be attached here because the settings page is built after
        // the buttons. SettingsButtonIndex must match the array from MainButtons: continue 0, new
        // game 1, waterworks 2, help 3, settings 4. Inserting a button before settings without
        // changing the index would open the page from the wrong button.
        menu.mainButtons[SettingsButtonIndex]!.AddHandler(settings.justClickedOptionsButton);
        // Needs both the help panel and the settings page, so it follows the two assignments.
        ControlsCardBuilder.AddToHelpPanel(menu.areYouStuckPanel!, settings);
        menu.linkNotice = LinkNoticeBuilder.Build(canvasObject);
        (menu.blackFader, menu.loadingIcon) = MenuBuilder.LoadingLayer(canvasObject, FaderName, LoadingIconName);
        SceneryEffectsBuilder.MainMenu(scene);
    }

    private static SceneObject Title(SceneObject canvasObject, MainMenuScript menu)
    {
        var title = canvasObject.Scene.CreateObject(TitleName, canvasObject);
        // The anchor is the middle of the top edge and Y grows upwards, so -72 moves the title
        // down from that edge.
        title.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -72f), new Vector2(860f, 120f));
        // A clear image makes the whole title tappable for its hidden counter.
        title.AddComponent<UiImage>(i => i.Color = Color.Clear);
        title.AddComponent<UiButton>().AddHandler(menu.clickedRemasterTitle);
        var glow = canvasObject.Scene.CreateObject("Title glow", title);
        // The glow reaches past the title's own area, by 8% of the width and 10% of the height on
        // each side: about 69 and 12 units for a title of 860 by 120.
        glow.AddComponent<UiRect>().Stretch(new Vector2(-0.08f, -0.1f), new Vector2(1.08f, 1.1f));
        glow.AddComponent<UiImage>(i =>
        {
            i.Texture = TitleGlow();
            // The glow must not catch taps, or it would take them from the title's button beneath
            // it.
            i.RaycastTarget = false;
        });
        // Made after the glow so that the letters lie over it.
        var letters = MenuBuilder.Text(title, "Title letters", 0f, 120f, 112f, MenuBuilder.TitleColor);
        // The title is set as literal text, while the subtitle below is given by a text key.
        letters.Text = TitleText;
        MenuBuilder.Label(title, "Subtitle", "menu_subtitle", 118f, 34f, 26f, MenuBuilder.QuietColor);
        return title;
    }

    /// <summary>
    /// Creates the seven buttons from top to bottom and returns them in the same order, which Build
    /// relies on when it indexes the array.
    /// </summary>
    private static UiButton?[] MainButtons(SceneObject canvasObject, MainMenuScript menu)
    {
        var column = canvasObject.Scene.CreateObject("Main buttons", canvasObject);
        // The height is one 64-unit slot for each of the seven buttons, 448 in all; adding a
        // button means raising the 7 as well.
        column.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(-340f, -60f), new Vector2(MainButtonSize.X, 7f * 64f));
        column.AddComponent<MenuColumn>(c => c.spacing = 64f);
        var continueButton = MenuBuilder.Button(column, ContinueButtonName, "menu_continue", MainButtonSize);
        continueButton.AddHandler(menu.clickedContinueGame);
        var newGame = MenuBuilder.Button(column, NewGameButtonName, "menu_new_game", MainButtonSize);
        // Passes false for a press that is not yet confirmed; the Yes button of the new-game panel
        // calls the same method with true.
        newGame.AddHandler(() => menu.clickedStartNewGame(false));
        var waterworks = MenuBuilder.Button(column, WaterworksButtonName, "menu_waterworks", MainButtonSize);
        waterworks.AddHandler(menu.clickedWaterworks);
        var help = MenuBuilder.Button(column, HelpButtonName, "menu_help", MainButtonSize);
        help.AddHandler(menu.clickedAreYouStuckButton);
        var settings = MenuBuilder.Button(column, SettingsButtonName, "menu_settings", MainButtonSize);
        settings.AddHandler(menu.clickedSettings);
        var credits = MenuBuilder.Button(column, CreditsButtonName, "menu_credits", MainButtonSize);
        credits.AddHandler(menu.clickedCreditsButton);
        var quit = MenuBuilder.Button(column, QuitButtonName, "menu_quit", MainButtonSize);
        quit.AddHandler(menu.clickedQuitGame);
        return [continueButton, newGame, waterworks, help, settings, credits, quit];
    }

    private static SceneObject CreditsPanel(SceneObject canvasObject, MainMenuScript menu)
    {
        var panel = MenuBuilder.Panel(canvasObject, CreditsPanelName, PanelPosition, PanelSize, shown: false);
        // The whole panel is a button, so a click on its background goes to the menu script.
        panel.AddComponent<UiButton>().AddHandler(menu.clickedCreditsVelmorPanel);
        MenuBuilder.Label(panel, "Credits heading", "menu_credits", 28f, 44f, 34f, MenuBuilder.TitleColor);
        MenuBuilder.Label(panel, "Credits text", "menu_credits_text", 86f, 260f, 22f, MenuBuilder.PanelLookOfMenus.Text);

        var sketch = canvasObject.Scene.CreateObject(HiddenSketchName, panel);
        sketch.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(-120f, 96f), new Vector2(200f, 150f));
        var sketchImage = sketch.AddComponent<UiImage>(i =>
        {
            i.Color = new Color(0.96f, 0.9f, 0.76f);
            i.CornerRadius = 6f;
            // Lets clicks on the sketch through to the panel's button behind it.
            i.RaycastTarget = false;
        });
        // Drawn when first shown: the menu's first frame does not wait for a picture it does not show.
        sketch.AddComponent<PictureDrawnWhenShown>(p =>
        {
            p.image = sketchImage;
            p.pictureName = "Maren's sketch";
            // Only the delegate is stored here; the sketch is created when the component calls it.
            p.draw = () => EntranceSketch.Create().Image;
        });
        // Starts hidden, apart from the panel's own visibility, so opening the credits does not by
        // itself show the sketch.
        sketch.SetActive(false);
        menu.velmor = sketch;
        return panel;
    }

    private static SceneObject HelpPanel(SceneObject canvasObject, MainMenuScript menu)
    {
        var panel = MenuBuilder.Panel(canvasObject, HelpPanelName, PanelPosition, PanelSize, shown: false);
        MenuBuilder.Label(panel, "Help heading", "menu_help_title", 28f, 44f, 34f, MenuBuilder.TitleColor);
        MenuBuilder.Label(panel, "Help text", "menu_help_text", 86f, 180f, 22f, MenuBuilder.PanelLookOfMenus.Text);
        var walkthrough = MenuBuilder.Button(panel, WalkthroughButtonName, "menu_walkthrough", new Vector2(320f, 50f));
        // Replaces the placement the button was built with, anchoring it to the middle of the
        // panel's bottom edge.
        walkthrough.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(320f, 50f));
        walkthrough.AddHandler(menu.justClickedOpenWalkthrough);
        // The help button's own toggle: the panel is open while this shows.
        var close = MenuBuilder.Button(panel, HelpCloseButtonName, "reader_close", CloseButtonSize);
        close.GetComponent<UiRect>()!.Place(new Vector2(1f, 1f), new Vector2(-78f, -34f), CloseButtonSize);
        close.AddHandler(menu.clickedAreYouStuckButton);
        return panel;
    }

    private static SceneObject NewGamePanel(SceneObject canvasObject, MainMenuScript menu)
    {
        var panel = MenuBuilder.Panel(canvasObject, NewGamePanelName, PanelPosition, new Vector2(PanelSize.X, 240f), shown: false);
        MenuBuilder.Label(panel, "New game question", "menu_new_game_sure", 34f, 100f, 26f, MenuBuilder.PanelLookOfMenus.Text);
        var yes = MenuBuilder.Button(panel, YesButtonName, "menu_yes", new Vector2(230f, 50f));
        // Yes and No sit at -130 and 130 from the middle; 260 apart with a width of 230, they
        // leave a gap of 30.
        yes.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(-130f, 52f), new Vector2(230f, 50f));
        yes.AddHandler(() => menu.clickedStartNewGame(true));
        var no = MenuBuilder.Button(panel, NoButtonName, "menu_no", new Vector2(230f, 50f));
        no.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(130f, 52f), new Vector2(230f, 50f));
        no.AddHandler(menu.clickedCancelNewGame);
        return panel;
    }

    // Languages at the bottom left, the studio's pages at the bottom right.
    private static void BottomRow(SceneObject canvasObject, MainMenuScript menu)
    {
        // One component on the canvas serves both language buttons.
        var languages = canvasObject.AddComponent<ChangeLanguage>();
        // The two positions are 182 apart and the buttons 170 wide, which leaves a gap of 12. The
        // right-hand pair uses the same distances with negative X, measured from the right edge.
        var english = Corner(MenuBuilder.Button(canvasObject, "English button", "language_english", SmallButtonSize), new Vector2(0f, 0f), new Vector2(113f, 45f));
        english.AddHandler(languages.english);
        var swedish = Corner(MenuBuilder.Button(canvasObject, "Swedish button", "language_swedish", SmallButtonSize), new Vector2(0f, 0f), new Vector2(295f, 45f));
        swedish.AddHandler(languages.swedish);
        MenuBuilder.MarkActiveLanguage(english, swedish);
        Corner(MenuBuilder.Button(canvasObject, NewsButtonName, "menu_news", SmallButtonSize), new Vector2(1f, 0f), new Vector2(-295f, 45f))
            .AddHandler(menu.clickedNewsButton);
        Corner(MenuBuilder.Button(canvasObject, MoreGamesButtonName, "menu_more_games", SmallButtonSize), new Vector2(1f, 0f), new Vector2(-113f, 45f))
            .AddHandler(menu.clickedMoreGamesButton);
    }

    /// <summary>
    /// Places a button against the given anchor and returns the same button, so the caller can
    /// attach a handler in the same expression.
    /// </summary>
    private static UiButton Corner(UiButton button, Vector2 anchor, Vector2 position)
    {
        button.GetComponent<UiRect>()!.Place(anchor, position, SmallButtonSize);
        return button;
    }

    // Warm light spilling from the carved letters: strongest behind their middle, gone at the edges.
    private static Texture TitleGlow()
    {
        const int width = 128;
        const int height = 32;
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Maps pixel centres to the range -1 to 1 in both directions, so the glow is
                // symmetric and becomes an ellipse on the wide image. For x = 0 this gives 0.5 /
                // 128 * 2 - 1, about -0.992.
                var dx = ((x + 0.5f) / width * 2f) - 1f;
                var dy = ((y + 0.5f) / height * 2f) - 1f;
                // The clamp matters because the value is squared next. In a corner the squared
                // distance is about 1.92, giving -0.92; unclamped, its square would be a visible
                // 0.85 instead of nothing.
                var fall = MathUtil.Clamp01(1f - ((dx * dx) + (dy * dy)));
                // Squaring softens the outer edge, and alpha stays below 150. Halfway out the fall
                // is 0.75, so alpha is 0.5625 * 150, cut to 84.
                image.SetPixel(x, y, new PixelColor(214, 150, 70, (byte)(fall * fall * 150f)));
            }
        }
        return new Texture("Title glow", image);
    }

    // A dark hall: two rows of pillars lit warm from below, receding to a wall where the temple's
    // seven-rayed sun glows.
    private static void Backdrop(Scene scene)
    {
        // Remembers where this method's own root objects begin, so the last loop leaves earlier
        // roots alone.
        var firstRoot = scene.Roots.Count;
        scene.AmbientLight = new Color(0.1f, 0.09f, 0.1f);
        var camera = scene.CreateObject("Main Camera", new Vector3(0f, 1.7f, -7f));
        camera.Tag = "MainCamera";
        camera.Transform.EulerAngles = new Vector3(-3f, 0f, 0f);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.Background = new Color(0.025f, 0.022f, 0.03f);
        });

        var stone = new Color(0.56f, 0.5f, 0.42f);
        MenuBuilder.Solid(scene, "Floor", PrimitiveShape.Plane, new Vector3(0f, 0f, 4f), new Vector3(20f, 1f, 26f), new Color(0.3f, 0.27f, 0.23f));
        MenuBuilder.Solid(scene, "End wall", PrimitiveShape.Cube, new Vector3(0f, 4f, 14f), new Vector3(20f, 8f, 0.5f), new Color(0.22f, 0.19f, 0.17f));
        for (var row = 0; row < 4; row++)
        {
            // Gives rows at z = -1, 3, 7 and 11, each with a light one unit further down the hall.
            var z = -1f + (row * 4f);
            foreach (var x in (ReadOnlySpan<float>)[-3.6f, 3.6f])
            {
                MenuBuilder.Solid(scene, "Pillar", PrimitiveShape.Cylinder, new Vector3(x, 3f, z), new Vector3(0.9f, 6f, 0.9f), stone);
                MenuBuilder.Solid(scene, "Pillar base", PrimitiveShape.Cube, new Vector3(x, 0.2f, z), new Vector3(1.3f, 0.4f, 1.3f), stone);
            }
            MenuBuilder.PointLight(scene, "Brazier glow", new Vector3(0f, 0.6f, z + 1f), new Color(1f, 0.58f, 0.28f), 6f, 0.9f);
        }

        // The end wall's near face is at z = 13.75, so the sun hangs just in front of it. Halo,
        // disc and rays get separate depths of 13.65, 13.55 and 13.52, nearest the camera last, so
        // none is buried in another.
        var sunCentre = new Vector3(0f, 3.6f, 13.6f);
        // The cylinder is thin along its Y axis; turning it 90 degrees about X points its flat
        // face at the camera.
        MenuBuilder.Solid(scene, "Sun halo", PrimitiveShape.Cylinder, sunCentre + new Vector3(0f, 0f, 0.05f), new Vector3(3.3f, 0.04f, 3.3f), new Color(0.32f, 0.18f, 0.07f), glowing: true)
            .Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        MenuBuilder.Solid(scene, "Sun disc", PrimitiveShape.Cylinder, sunCentre + new Vector3(0f, 0f, -0.05f), new Vector3(2.2f, 0.04f, 2.2f), new Color(1f, 0.8f, 0.42f), glowing: true)
            .Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        // The ray count comes from the loading icon, so the spacing follows if that constant
        // changes.
        for (var ray = 0; ray < LoadingIconImage.Rays; ray++)
        {
            var angle = ray * 360f / LoadingIconImage.Rays;
            var radians = angle * MathUtil.Deg2Rad;
            // Sine for X and cosine for Y start the first ray straight up. With seven rays the
            // second stands at 51.4 degrees, an offset of about (1.52, 1.22).
            var offset = new Vector3(MathF.Sin(radians) * 1.95f, MathF.Cos(radians) * 1.95f, -0.08f);
            // Turning by the negative angle keeps each ray's long side pointing out from the
            // centre. At 0.8 long and centred 1.95 out, it spans 1.55 to 2.35.
            MenuBuilder.Solid(scene, "Sun ray", PrimitiveShape.Cube, sunCentre + offset, new Vector3(0.16f, 0.8f, 0.04f), new Color(0.98f, 0.72f, 0.36f), glowing: true)
                .Transform.EulerAngles = new Vector3(0f, 0f, -angle);
        }
        MenuBuilder.PointLight(scene, "Sunlight", sunCentre + new Vector3(0f, 0f, -2.5f), new Color(1f, 0.82f, 0.55f), 16f, 1.4f);

        // The hall never moves: its stone may be drawn with its light baked in.
        var roots = scene.Roots;
        for (var i = firstRoot; i < roots.Count; i++)
        {
            // The camera and the lights are roots too but have no mesh, so they are passed over.
            if (roots[i].GetComponent<MeshRenderer>() is not null)
            {
                roots[i].AddComponent<StaticGeometry>();
            }
        }
    }
}
