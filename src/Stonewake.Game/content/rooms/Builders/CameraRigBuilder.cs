using Stonewake.Engine.Core;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The camera every main room copies at its start mover: the view, the camera controller with the
/// room's tuning, and on the interface, from the bottom layer up, the text panels, the inventory, the
/// letter reader and the notes viewer, the settings icon and its menu, the fade from black at the
/// room's start, the black screen a room change fades to and the small sun that turns in the corner
/// while the next room loads; also the shared sound player.
/// <para>
/// The rig is a template: each room start copies it, and the copy's references point at the copy's own
/// pieces. Button handlers bound as operations would still reach the template's scripts, so the
/// interface buttons call their scripts by operation name (<see cref="ClickMessage"/>) instead.
/// </para>
/// </summary>
public static class CameraRigBuilder
{
    public const string TemplateName = "CameraRig";
    public const string InterfaceName = "Interface";
    public const string BlackScreenName = "Black screen";
    public const string LoadingIconName = "Loading icon";
    public const string StartFaderName = "Start fader";

    public const float FieldOfView = 60f;
    public const float DoubleClickSeconds = 0.45f;
    public const float DraggingSpeed = 12f;
    public const float RotationSpeed = 120f;

    public static readonly Vector2 LoadingIconSize = new(56f, 56f);

    /// <summary>
    /// Builds the template in the scene list's template store; the room's controller copies it. The
    /// interface's pictures are the run's (<see cref="RigPicturesHolder"/>) unless <paramref name="pictures"/> brings them.
    /// </summary>
    public static SceneObject BuildTemplate(GameRuntime runtime, TutorialScript? tutorial, RigPictures? pictures = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        pictures ??= RigPicturesHolder.For(runtime.Scenes.ActiveScene);
        var rig = runtime.Scenes.CreateTemplate(TemplateName);
        rig.Tag = CameraController_L1.ObjectTag;
        var camera = rig.AddComponent<Camera>(c =>
        {
            c.FieldOfView = FieldOfView;
            c.NearClip = 0.1f;
            c.FarClip = 120f;
            c.Background = Color.Black;
        });

        var canvasObject = runtime.Scenes.Templates.CreateObject(InterfaceName, rig);
        canvasObject.AddComponent<Canvas>();
        var reveal = HotspotRevealBuilder.Build(canvasObject);
        HotspotRevealBuilder.BuildButton(canvasObject, reveal);
        var panels = TextPanelsBuilder.Build(canvasObject);
        var teleport = TeleportPanelBuilder.Build(canvasObject);
        HintPanelBuilder.Build(canvasObject);
        var sounds = SoundBuilder.AddCameraSounds(rig);

        var controller = rig.AddComponent<CameraController_L1>(c =>
        {
            c.mainCamera = camera;
            c.mySoundPlayer = sounds;
            c.theTutorial = tutorial;
            c.theTeleportationScript = teleport.Script;
            c.dragginSpeed = DraggingSpeed;
            c.rotationSpeed = RotationSpeed;
            c.doubleClickDeltaT = DoubleClickSeconds;
        });

        var inventory = InventoryBuilder.Build(canvasObject, controller, panels, pictures.Items);
        var readers = ReadersBuilder.Build(canvasObject, controller, pictures.Documents);
        inventory.theLetterScript = readers.Letters;
        inventory.teleportationIcon = teleport.MapButton;
        inventory.theNoteScript = readers.Notes;
        CallByName(readers.CloseLetterButton, inventory, nameof(InventoryScript_L1.closeLetterAndNotes));
        CallByName(readers.CloseNotesButton, inventory, nameof(InventoryScript_L1.closeLetterAndNotes));
        CallByName(readers.Letters.previousButton, readers.Letters, nameof(LetterScript.previousLetter));
        CallByName(readers.Letters.nextButton, readers.Letters, nameof(LetterScript.nextLetter));
        CallByName(readers.Notes.previousButton, readers.Notes, nameof(NotesScript.clickedPrevious));
        CallByName(readers.Notes.nextButton, readers.Notes, nameof(NotesScript.clickedNext));

        var menu = InGameMenuBuilder.Build(canvasObject);
        ControlsCardBuilder.AddToHintPanel(canvasObject.Transform.Find(HintPanelBuilder.HolderName)?.Find(HintPanelBuilder.PanelName)?.SceneObject
            ?? throw new InvalidOperationException("the hint panel was not built"), menu);
        rig.AddComponent<RoomKeys>();
        var (startFader, blackScreen, loadingIcon) = BuildLoadingLayer(canvasObject);
        inventory.blackFader = startFader;
        controller.theInventoryScript = inventory;
        controller.fadeBlackScreen = blackScreen;
        controller.loadingIcon = loadingIcon;
        return rig;
    }

    private static void CallByName(UiButton button, Component receiver, string operation) =>
        CallByName(button.SceneObject, receiver, operation);

    // The readers' builder binds its buttons to the template's scripts; the copy must call its own.
    private static void CallByName(SceneObject? buttonObject, Component receiver, string operation)
    {
        var button = buttonObject?.GetComponent<UiButton>() ?? throw new InvalidOperationException($"{buttonObject?.Name ?? "a reader button"} is no button");
        button.RemoveAllHandlers();
        buttonObject.AddComponent<ClickMessage>(c =>
        {
            c.receiver = receiver.SceneObject;
            c.operation = operation;
        });
    }

    // Built last on the interface, so the black screens cover every panel as well as the view. The start
    // fader only darkens: it lets the pointer through while it clears.
    internal static (UiImage StartFader, UiImage BlackScreen, SceneObject LoadingIcon) BuildLoadingLayer(SceneObject canvasObject)
    {
        var scene = canvasObject.Scene;
        var fader = scene.CreateObject(StartFaderName, canvasObject);
        fader.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        var startFader = fader.AddComponent<UiImage>(i =>
        {
            i.Color = Color.Black;
            i.RaycastTarget = false;
        });
        startFader.Enabled = false;

        var black = scene.CreateObject(BlackScreenName, canvasObject);
        black.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        var blackScreen = black.AddComponent<UiImage>(i => i.Color = Color.Black);
        blackScreen.Enabled = false;

        var icon = scene.CreateObject(LoadingIconName, canvasObject);
        icon.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(-56f, 56f), LoadingIconSize);
        icon.AddComponent<UiImage>(i =>
        {
            i.Texture = LoadingIconImage.Create();
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        icon.SetActive(false);
        return (startFader, blackScreen, icon);
    }
}
