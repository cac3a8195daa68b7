using Stonewake.Engine.Audio;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Audio;
using Stonewake.Game.FreeMove;
using Stonewake.Game.Photo;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The camera object of a free-move room, built in the room itself (no room start copies it): the view,
/// the free-move controller, the shutter, the sound source, and on its interface, from the bottom layer
/// up, the photo mode and the gallery, the text panels, the large item picture, the inventory bar with its
/// button, the notepad with its button, the letter reader, the flash, and the black fade with the
/// turning sun that shows while the way out loads.
/// </summary>
public static class FreeMoveRigBuilder
{
    public const string CameraName = "WaterworksCamera";
    public const string InterfaceName = "Interface";
    public const string LargePictureName = "Large item picture frame";
    public const string LargePictureImageName = "Large item picture";

    public const float FieldOfView = CameraScript_L3.NormalFieldOfView;
    public const float LargePictureSize = 288f;

    /// <summary>
    /// Builds the camera object. <paramref name="itemPictures"/> holds bar item k's picture at index k − 1,
    /// <paramref name="notes"/> note k's at index k − 1.
    /// </summary>
    public static FreeMoveRig Build(Scene scene, Texture?[] itemPictures, Texture?[] notes)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var cameraObject = scene.CreateObject(CameraName);
        cameraObject.Tag = CameraScript_L3.ObjectTag;
        var camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.FieldOfView = FieldOfView;
            c.NearClip = 0.05f;
            c.FarClip = 80f;
            c.Background = Color.Black;
        });
        var source = cameraObject.AddComponent<AudioSource>();

        var canvasObject = scene.CreateObject(InterfaceName, cameraObject);
        var canvas = canvasObject.AddComponent<Canvas>();
        var (photoMode, viewFinder, slider, shutterButton, scaler) = PhotoUiBuilder.BuildPhotoMode(canvasObject);
        var gallery = PhotoUiBuilder.BuildGallery(canvasObject, scaler);
        var panels = TextPanelsBuilder.Build(canvasObject);
        var (largeFrame, largeImage) = LargePicture(canvasObject);
        var notepadButton = NotepadBuilder.OpenButton(canvasObject);
        var bar = InventoryBarBuilder.Build(canvasObject, cameraObject, itemPictures);
        var notepad = NotepadBuilder.Build(canvasObject, cameraObject, bar.buttonToInventory!, notes, notepadButton);
        var pictures = RigPicturesHolder.For(scene);
        var (letters, _) = ReadersBuilder.BuildLetterReader(canvasObject, null, pictures.Documents);
        var flash = PhotoUiBuilder.BuildFlash(canvasObject);
        var (fader, _, loadingIcon) = CameraRigBuilder.BuildLoadingLayer(canvasObject);

        var controller = cameraObject.AddComponent<CameraScript_L3>(c =>
        {
            c.thisCam = camera;
            c.mySource = source;
            c.theMonologScript = panels;
            c.inventoryObject = bar.SceneObject;
            c.largeImageInventory = largeFrame;
            c.imageSpriteLarge = largeImage;
            c.myCanvas = canvasObject;
            c.fadeBlackScreen = fader;
            c.loadingIcon = loadingIcon;
            c.usedItemSound = GameClips.Placed();
            c.pickedUpItemSound = GameClips.PickedUp();
            c.fovSlider = slider;
        });
        var shutter = cameraObject.AddComponent<TakeScreenshot>(t =>
        {
            t.photoParent = photoMode.SceneObject;
            t.canvas = canvas;
            t.rectT = viewFinder;
        });
        shutterButton.AddHandler(shutter.TakeAShot);

        photoMode.flash = flash.SceneObject;
        photoMode.ViewPhotoParent = gallery.SceneObject;
        photoMode.inventoryObject = bar.SceneObject;
        photoMode.cam = cameraObject;
        gallery.cam = cameraObject;
        bar.letterParent = letters.SceneObject;
        bar.photoParent = photoMode.SceneObject;
        bar.viewPhotoParent = gallery.SceneObject;
        letters.freeMoveCamera = controller;
        return new FreeMoveRig(controller, bar, notepad, photoMode, gallery, shutter, letters);
    }

    /// <summary>
    /// The bar's item pictures, item k at index k − 1: the three fixed items, the story's items under their
    /// own ids, and <paramref name="roomItems"/> (id, picture) of the room.
    /// </summary>
    public static Texture?[] ItemPictures(Scene scene, int count, params (int Id, Texture Picture)[] roomItems)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var story = RigPicturesHolder.For(scene).Items;
        var pictures = new Texture?[count];
        for (var id = InventoryScript.GalleryItem + 1; id <= count && id < story.Length; id++)
        {
            pictures[id - 1] = story[id];
        }
        pictures[InventoryScript.LettersItem - 1] = FreeMoveGlyphs.Letters();
        pictures[InventoryScript.CameraItem - 1] = FreeMoveGlyphs.Camera();
        pictures[InventoryScript.GalleryItem - 1] = FreeMoveGlyphs.Gallery();
        foreach (var (id, picture) in roomItems)
        {
            if ((uint)(id - 1) < (uint)pictures.Length)
            {
                pictures[id - 1] = picture;
            }
        }
        return pictures;
    }

    private static (SceneObject Frame, UiImage Picture) LargePicture(SceneObject canvasObject)
    {
        var scene = canvasObject.Scene;
        var frame = scene.CreateObject(LargePictureName, canvasObject);
        frame.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(LargePictureSize, LargePictureSize));
        frame.AddComponent<UiImage>(i =>
        {
            i.Color = new Color(0.075f, 0.062f, 0.05f, 0.92f);
            i.CornerRadius = 20f;
            i.Outline = new Color(0.88f, 0.72f, 0.44f, 0.55f);
            i.OutlineWidth = 2f;
            i.RaycastTarget = false;
        });
        var pictureObject = scene.CreateObject(LargePictureImageName, frame);
        pictureObject.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 16f);
        var picture = pictureObject.AddComponent<UiImage>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        frame.SetActive(false);
        return (frame, picture);
    }
}
