using Stonewake.Engine.Audio;
using Stonewake.Engine.Core;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Audio;
using Stonewake.Game.FreeMove;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The free-move inventory bar: a strip of dark stone along the bottom of the screen holding the item
/// buttons six to a screen, waiting below the bottom edge until the bar button in the bottom-left corner
/// lifts it. Each button is a rounded plate with the item's picture; the arrows that page the bar are gold.
/// </summary>
public static class InventoryBarBuilder
{
    public const string BarName = "Inventory bar";
    public const string PanelName = "Bar buttons";
    public const string TemplateName = "Bar button";
    public const string PictureName = "Bar item picture";
    public const string OpenButtonName = "Open bar button";

    /// <summary>The bar button keeps inside the bottom-left corner, where touches neither look nor walk.</summary>
    public static readonly Vector2 OpenButtonPosition = new(14f, 14f);

    public static readonly Vector2 OpenButtonSize = new(84f, 84f);
    public static readonly Vector2 PictureSize = new(96f, 96f);

    // Opaque: the buttons the open bar slides over (the notepad's) must not show through it.
    private static readonly Color Strip = new(0.06f, 0.05f, 0.04f, 1f);
    private static readonly Color Plate = new(0.16f, 0.13f, 0.1f, 0.96f);
    private static readonly Color PlateEdge = new(0.7f, 0.56f, 0.34f, 0.6f);

    /// <summary>
    /// Builds the bar under <paramref name="canvasObject"/> with its button template, for the camera object
    /// <paramref name="cameraObject"/>; <paramref name="itemPictures"/> holds item k's picture at index k − 1.
    /// </summary>
    public static InventoryScript Build(SceneObject canvasObject, SceneObject cameraObject, Texture?[] itemPictures)
    {
        ArgumentNullException.ThrowIfNull(canvasObject);
        ArgumentNullException.ThrowIfNull(itemPictures);
        var scene = canvasObject.Scene;
        var bar = scene.CreateObject(BarName, canvasObject);
        bar.AddComponent<UiRect>().Stretch(new Vector2(0f, -InventoryScript.BarHeight), new Vector2(5f, 0f));
        bar.AddComponent<UiImage>(i =>
        {
            i.Color = Strip;
            i.Outline = MenuBuilder.PanelLookOfMenus.Edge;
            i.OutlineWidth = 1.5f;
        });
        var panel = scene.CreateObject(PanelName, bar);
        panel.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        var source = bar.AddComponent<AudioSource>();

        var open = FreeMoveUi.IconButton(canvasObject, OpenButtonName, FreeMoveGlyphs.Bar(), Vector2.Zero, OpenButtonPosition, OpenButtonSize, Vector2.Zero);
        var script = bar.AddComponent<InventoryScript>(s =>
        {
            s.buttonToInventory = open.SceneObject;
            s.underPanel = panel;
            s.buttonInventory = ButtonTemplate(scene.Runtime);
            s.itemSprites = itemPictures;
            s.largeSprites = itemPictures;
            s.arrowRight = FreeMoveGlyphs.Arrow(pointsRight: true);
            s.arrowLeft = FreeMoveGlyphs.Arrow(pointsRight: false);
            s.cam = cameraObject;
            s.mySource = source;
            s.openInventoryClip = GameClips.Inventory();
        });
        open.AddHandler(script.pressedOpenInventory);
        return script;
    }

    // The prototype every bar button is copied from; it lives in the template store and never runs.
    private static SceneObject ButtonTemplate(GameRuntime runtime)
    {
        var template = runtime.Scenes.CreateTemplate(TemplateName);
        template.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, InventoryButtonScript.Size);
        var plate = template.AddComponent<UiImage>(i =>
        {
            i.Color = Plate;
            i.CornerRadius = 14f;
            i.Outline = PlateEdge;
            i.OutlineWidth = 1.5f;
        });
        var pictureObject = runtime.Scenes.Templates.CreateObject(PictureName, template);
        pictureObject.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, PictureSize);
        var picture = pictureObject.AddComponent<UiImage>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        template.AddComponent<InventoryButtonScript>(b =>
        {
            b.itemImage = picture;
            b.background = plate;
        });
        return template;
    }
}
