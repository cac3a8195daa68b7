using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Content.Rooms;

/// <summary>
/// The Light Beyond, the final screen behind the portal of the last room: golden dust drifting up
/// through the dark, the temple's sun faint at the bottom, the congratulation, the total play time and
/// the way back to the menu. Its name carries "Room_" because a room exit always loads "Room_" + its
/// destination, here "Final".
/// </summary>
public static class FinalScene
{
    public const string Name = "Room_Final";

    public const string TitleName = "Final title";
    public const string PlaytimeName = "Playtime";
    public const string BeggingName = "Review request";
    public const string VersionName = "Version";
    public const string MainMenuButtonName = "Main menu button";
    public const string ReviewButtonName = "Review button";
    public const string MoreGamesButtonName = "More games button";
    public const string QuitButtonName = "Quit button";

    public const string TitleKey = "final_title";
    public const string BeggingKey = "final_review_request";
    public const string MainMenuKey = "final_main_menu";
    public const string ReviewKey = "final_review";
    public const string MoreGamesKey = "final_more_games";
    public const string QuitKey = "final_quit";

    public const int Motes = 46;

    private static readonly Vector2 ButtonSize = new(230f, 50f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.AmbientLight = new Color(0.05f, 0.05f, 0.06f);
        var cameraObject = scene.CreateObject("Final camera", new Vector3(0f, 0f, -6f));
        cameraObject.Tag = "MainCamera";
        var camera = cameraObject.AddComponent<Camera>(c => c.FieldOfView = 50f);

        var back = MenuBuilder.Solid(scene, "Dark gradient", PrimitiveShape.Cube, new Vector3(0f, 0f, 4f), new Vector3(24f, 12f, 0.1f), Color.White, glowing: true);
        back.Texture = Gradient();
        // The dark wall behind the dust never changes: it may be drawn with its picture baked in.
        back.SceneObject.AddComponent<StaticGeometry>();
        Dust(scene);

        var canvasObject = MenuBuilder.Canvas(scene, "Interface");
        var sun = scene.CreateObject("Faint sun", canvasObject);
        sun.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(240f, 240f));
        sun.AddComponent<UiImage>(i =>
        {
            i.Texture = LoadingIconImage.Create();
            i.Color = new Color(1f, 1f, 1f, 0.16f);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

        var holder = scene.CreateObject("Texts", canvasObject);
        holder.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        var title = MenuBuilder.Label(holder, TitleName, TitleKey, 70f, 140f, 52f, MenuBuilder.TitleColor);
        var playtime = MenuBuilder.Text(holder, PlaytimeName, 250f, 90f, 32f, MenuBuilder.PanelLookOfMenus.Text);
        var begging = MenuBuilder.Label(holder, BeggingName, BeggingKey, 370f, 70f, 22f, MenuBuilder.QuietColor);

        var version = scene.CreateObject(VersionName, canvasObject);
        version.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(-110f, 22f), new Vector2(200f, 26f));
        var versionText = version.AddComponent<UiText>(t =>
        {
            t.FontSize = 16f;
            t.Color = MenuBuilder.QuietColor with { A = 0.7f };
            t.Alignment = TextAlign.MiddleRight;
        });

        var final = canvasObject.AddComponent<FinalMenuScript>(f =>
        {
            f.title = title;
            f.playtimeText = playtime;
            f.beggingText = begging;
            f.cameraFinal = camera;
            f.versionText = versionText;
        });
        Button(canvasObject, MainMenuButtonName, MainMenuKey, -375f).AddHandler(final.clickedMainMenu);
        Button(canvasObject, ReviewButtonName, ReviewKey, -125f).AddHandler(final.clickedLeaveReview);
        Button(canvasObject, MoreGamesButtonName, MoreGamesKey, 125f).AddHandler(final.clickedMyGames);
        Button(canvasObject, QuitButtonName, QuitKey, 375f).AddHandler(final.clickedQuit);
        final.linkNotice = LinkNoticeBuilder.Build(canvasObject);
    }

    private static UiButton Button(SceneObject canvasObject, string name, string labelKey, float x)
    {
        var button = MenuBuilder.Button(canvasObject, name, labelKey, ButtonSize);
        button.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(x, 200f), ButtonSize);
        return button;
    }

    // Near black above, a warm brown glow towards the bottom where the sun rests.
    private static Texture Gradient()
    {
        const int height = 64;
        var image = new PixelImage(4, height);
        for (var y = 0; y < height; y++)
        {
            // Texture rows run bottom-up on a solid, so the first row is the bottom of the wall.
            var t = 1f - (y / (float)(height - 1));
            var glow = t * t;
            var color = new PixelColor((byte)(6 + (52 * glow)), (byte)(6 + (30 * glow)), (byte)(10 + (10 * glow)), 255);
            for (var x = 0; x < 4; x++)
            {
                image.SetPixel(x, y, color);
            }
        }
        return new Texture("Final gradient", image);
    }

    // Specks at fixed, scattered places (the same every time), each rising at its own pace.
    private static void Dust(Scene scene)
    {
        for (var i = 0; i < Motes; i++)
        {
            var x = (((i * 37) % 100) / 100f * 12f) - 6f;
            var y = (((i * 61) % 100) / 100f * 5f) - 2.5f;
            var z = 1f + ((i * 13) % 5 * 0.5f);
            var size = 0.03f + ((i * 7) % 4 * 0.012f);
            var brightness = 0.55f + ((i * 11) % 5 * 0.1f);
            var mote = MenuBuilder.Solid(scene, "Dust", PrimitiveShape.Sphere, new Vector3(x, y, z), new Vector3(size), new Color(1f * brightness, 0.8f * brightness, 0.45f * brightness), glowing: true);
            mote.SceneObject.AddComponent<DriftingMote>(d =>
            {
                d.riseSpeed = 0.08f + ((i * 17) % 6 * 0.02f);
                d.swayAmplitude = 0.08f + ((i * 5) % 4 * 0.04f);
                d.bottom = -3f;
                d.top = 3f;
            });
        }
    }
}
