using Stonewake.Engine.Core;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The camera every main room copies at its start mover: the view, the camera controller with the
/// room's tuning, the text panels on the interface, the shared sound player, the black screen a room
/// change fades to and the small sun that turns in the corner while the next room loads.
/// </summary>
public static class CameraRigBuilder
{
    public const string TemplateName = "CameraRig";
    public const string InterfaceName = "Interface";
    public const string BlackScreenName = "Black screen";
    public const string LoadingIconName = "Loading icon";

    public const float FieldOfView = 60f;
    public const float DoubleClickSeconds = 0.45f;
    public const float DraggingSpeed = 12f;
    public const float RotationSpeed = 120f;

    public static readonly Vector2 LoadingIconSize = new(56f, 56f);

    /// <summary>Builds the template in the scene list's template store; the room's controller copies it.</summary>
    public static SceneObject BuildTemplate(GameRuntime runtime, TutorialScript? tutorial)
    {
        ArgumentNullException.ThrowIfNull(runtime);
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
        var panels = TextPanelsBuilder.Build(canvasObject);
        var teleport = TeleportPanelBuilder.Build(canvasObject);
        var (blackScreen, loadingIcon) = BuildLoadingLayer(canvasObject);
        var sounds = SoundBuilder.AddCameraSounds(rig);

        rig.AddComponent<CameraController_L1>(c =>
        {
            c.mainCamera = camera;
            c.theMonologScript = panels;
            c.mySoundPlayer = sounds;
            c.theTutorial = tutorial;
            c.fadeBlackScreen = blackScreen;
            c.loadingIcon = loadingIcon;
            c.theTeleportationScript = teleport;
            c.dragginSpeed = DraggingSpeed;
            c.rotationSpeed = RotationSpeed;
            c.doubleClickDeltaT = DoubleClickSeconds;
        });
        return rig;
    }

    // Built last on the interface, so the black screen covers the text panels as well as the view.
    private static (UiImage BlackScreen, SceneObject LoadingIcon) BuildLoadingLayer(SceneObject canvasObject)
    {
        var scene = canvasObject.Scene;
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
        return (blackScreen, icon);
    }
}
