/*
 * Fills a scene with a small 3D hall and an interface over it, all in code. Build sets light,
 * camera and stone first, then a canvas with a greeting and three buttons; Solid and
 * LanguageButton make the repeated pieces. No label gets its words here: each carries a
 * UILocalization key, and the two language buttons call the ChangeLanguage component on the
 * canvas. The enter button leads to EnterTemple, which may reset stored progress before it loads
 * the first room.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Core;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// The small hall the program first opened in, kept for the tests: a lit floor, blocks and pillars of
/// different stone, a greeting on the interface, two buttons at the bottom that switch the game's language
/// and one above them that enters the temple. Its few labels show the language switch at work.
/// </summary>
public static class VestibuleScene
{
    public const string Name = "Vestibule";
    public const string EnterButtonName = "Enter button";

    /// <summary>
    /// Shared by the three buttons through LanguageButton; the greeting banner sets the same four
    /// numbers itself, so a change of tone touches both places.
    /// </summary>
    private static readonly Color ButtonColor = new(0.08f, 0.07f, 0.06f, 0.72f);
    private static readonly Color LabelColor = new(0.96f, 0.9f, 0.74f);

    /// <summary>
    /// Parents are created before their children, as a child's CreateObject call takes its parent.
    /// The tests look up "Greeting", "English button" and "Swedish button" by these names, so
    /// renaming one here breaks them.
    /// </summary>
    public static void Build(Scene scene)
    {
        scene.AmbientLight = new Color(0.22f, 0.21f, 0.24f);

        var camera = scene.CreateObject("Main Camera", new Vector3(0f, 1.6f, -6f));
        camera.Tag = "MainCamera";
        camera.Transform.EulerAngles = new Vector3(8f, 0f, 0f);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.Background = new Color(0.05f, 0.05f, 0.07f);
        });

        // A directional light needs only an angle, so no position is given.
        var sun = scene.CreateObject("Daylight");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Color = new Color(1f, 0.95f, 0.85f);
            l.Intensity = 0.9f;
        });

        // The range of 8 takes in the stones but not the whole hall: the left pillar's centre is
        // about 7 away, while the left end of the back wall, more than 8 to the side, stays out of
        // reach.
        var torch = scene.CreateObject("Torch light", new Vector3(1.5f, 2.5f, -1.5f));
        torch.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.6f, 0.3f);
            l.Intensity = 1.2f;
            l.Range = 8f;
        });

        // A standing piece has its centre at half its height, which puts its foot on the floor at
        // y = 0: a pillar 3.5 high is centred at 1.75, the slate block 0.7 high at 0.35. Change a
        // height and its y must follow.
        Solid(scene, "Floor", PrimitiveShape.Plane, new Vector3(0f, 0f, 0f), new Vector3(14f, 1f, 14f), new Color(0.55f, 0.5f, 0.42f));
        Solid(scene, "Back wall", PrimitiveShape.Cube, new Vector3(0f, 2f, 5f), new Vector3(14f, 4f, 0.4f), new Color(0.62f, 0.56f, 0.46f));
        // Solid sets only place and size, so a turn is given to the object it returns. Turning
        // about the upright axis keeps the block flat on the floor.
        Solid(scene, "Sandstone block", PrimitiveShape.Cube, new Vector3(-2.2f, 0.5f, 0.5f), new Vector3(1f, 1f, 1f), new Color(0.85f, 0.62f, 0.35f))
            .Transform.EulerAngles = new Vector3(0f, 25f, 0f);
        Solid(scene, "Slate block", PrimitiveShape.Cube, new Vector3(2.3f, 0.35f, 0.2f), new Vector3(1.4f, 0.7f, 0.9f), new Color(0.3f, 0.38f, 0.48f))
            .Transform.EulerAngles = new Vector3(0f, -15f, 0f);
        Solid(scene, "Left pillar", PrimitiveShape.Cylinder, new Vector3(-3.8f, 1.75f, 3f), new Vector3(0.8f, 3.5f, 0.8f), new Color(0.78f, 0.74f, 0.66f));
        Solid(scene, "Right pillar", PrimitiveShape.Cylinder, new Vector3(3.8f, 1.75f, 3f), new Vector3(0.8f, 3.5f, 0.8f), new Color(0.78f, 0.74f, 0.66f));
        Solid(scene, "Offering bowl", PrimitiveShape.Cylinder, new Vector3(0f, 0.3f, 1.5f), new Vector3(1.2f, 0.6f, 1.2f), new Color(0.45f, 0.6f, 0.35f));
        // The orb rests on the bowl: the bowl's top is at 0.3 + 0.3 = 0.6, and the orb's lowest
        // point at 0.95 - 0.35 = 0.6.
        Solid(scene, "Gilded orb", PrimitiveShape.Sphere, new Vector3(0f, 0.95f, 1.5f), new Vector3(0.7f, 0.7f, 0.7f), new Color(0.95f, 0.78f, 0.25f));

        var canvasObject = scene.CreateObject("Interface");
        canvasObject.AddComponent<Canvas>();
        var banner = scene.CreateObject("Greeting banner", canvasObject);
        banner.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(760f, 86f));
        banner.AddComponent<UiImage>(i =>
        {
            i.Color = new Color(0.08f, 0.07f, 0.06f, 0.72f);
            i.CornerRadius = 10f;
            // The banner is only there to be read, so it is kept out of pointer hits.
            i.RaycastTarget = false;
        });
        var greeting = scene.CreateObject("Greeting", banner);
        greeting.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 12f);
        greeting.AddComponent<UiText>(t =>
        {
            t.FontSize = 30f;
            t.Color = LabelColor;
        });
        greeting.AddComponent<UILocalization>(l => l.Key = "start_greeting");

        // Added before the buttons, because their handlers are methods of this one component.
        var languages = canvasObject.AddComponent<ChangeLanguage>();
        // At 200 wide and 120 to either side of the middle, the two buttons leave a gap of 40
        // between them.
        LanguageButton(scene, canvasObject, "English button", -120f, "language_english").AddHandler(languages.english);
        LanguageButton(scene, canvasObject, "Swedish button", 120f, "language_swedish").AddHandler(languages.swedish);
        var runtime = scene.Runtime;
        var enter = LanguageButton(scene, canvasObject, EnterButtonName, 0f, "start_enter");
        // LanguageButton has put this button in the language row at x = 0, where it would overlap
        // both others. Placing it again lifts it from 56 to 124, which leaves 14 clear above a row
        // 54 high, and widens it to 300.
        enter.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 124f), new Vector2(300f, 54f));
        enter.AddHandler(() => EnterTemple(runtime));
    }

    /// <summary>
    /// Starts a new game when none has been started (otherwise the game goes on where it is) and
    /// enters the first room.
    /// </summary>
    public static void EnterTemple(GameRuntime runtime)
    {
        // Any stored value but 1 counts as not started. The reset has to come before the load, so
        // that the room is entered with the new game's values; with 1 stored, the progress is left
        // untouched.
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Prefs.GetInt(ProgressKeys.StartedGame) != 1)
        {
            ProgressResets.ResetForNewGame(runtime.Prefs);
        }
        runtime.Scenes.LoadScene(Room1Scene.Name);
    }

    /// <summary>
    /// Makes a button in the bottom row, x from the middle, with a child label filled by its key.
    /// It attaches no handler: the caller adds one to the returned button.
    /// </summary>
    private static UiButton LanguageButton(Scene scene, SceneObject canvasObject, string name, float x, string labelKey)
    {
        var buttonObject = scene.CreateObject(name, canvasObject);
        buttonObject.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(x, 56f), new Vector2(200f, 54f));
        // Kept in a variable because the button below takes it as its target graphic.
        var image = buttonObject.AddComponent<UiImage>(i =>
        {
            i.Color = ButtonColor;
            i.CornerRadius = 8f;
        });
        var button = buttonObject.AddComponent<UiButton>(b => b.TargetGraphic = image);
        var label = scene.CreateObject("Label", buttonObject);
        label.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 6f);
        label.AddComponent<UiText>(t =>
        {
            t.FontSize = 24f;
            t.Color = LabelColor;
        });
        label.AddComponent<UILocalization>(l => l.Key = labelKey);
        return button;
    }

    private static SceneObject Solid(Scene scene, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var solid = scene.CreateObject(name, position);
        solid.Transform.LocalScale = scale;
        solid.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Color = color;
        });
        return solid;
    }
}
