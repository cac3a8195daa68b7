/*
 * Builds three object trees under a canvas, namely photo mode, the gallery and a flash, and
 * returns their scripts and controls to the caller. BuildPhotoMode has to run before BuildGallery,
 * because it creates the layout scaler that BuildGallery takes and completes with its own rects.
 * Photo mode and the gallery each carry a StartPhotoSessionScript of their own, with different
 * fields filled. The gallery wires its buttons itself, while the shutter and slider are handed
 * back with no handler attached here. Each tree is switched off once built, so something else must
 * activate it.
 */
using Stonewake.Engine.Ui;
using Stonewake.Game.Photo;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The photo camera's interface and the gallery. Photo mode darkens the screen beside a square
/// viewfinder marked at its corners, with the zoom slider above it and the shutter on the right. The
/// gallery lays a square of dark stone over the view with the photo in it, its room below and its
/// number at the foot; the bin sits on the frame's right edge, the arrows beside it and the close button
/// at its top left. <see cref="MyUIScalerScript"/> keeps both square on any screen.
/// </summary>
public static class PhotoUiBuilder
{
    public const string PhotoModeName = "Photo mode";
    public const string ViewFinderName = "Viewfinder";
    public const string LeftMaskName = "Left of the viewfinder";
    public const string RightMaskName = "Right of the viewfinder";
    public const string SliderName = "Zoom slider";
    public const string ShutterName = "Shutter button";
    public const string FullMemoryName = "Memory full text";

    public const string GalleryName = "Gallery";
    public const string FrameName = "Gallery frame";
    public const string ViewerName = "Photo viewer";
    public const string RoomTextName = "Photo room";
    public const string NumberTextName = "Photo number";
    public const string NoPhotosTextName = "No photos text";
    public const string BinName = "Delete photo button";
    public const string PreviousName = "Previous photo button";
    public const string NextName = "Next photo button";
    public const string CloseName = "Close gallery button";

    public const string FlashName = "Flash";

    /// <summary>
    /// Given to the photo-mode session only; the gallery's session is built without setting a
    /// limit.
    /// </summary>
    public const int PhotoLimit = 24;

    private static readonly Color Mask = new(0.02f, 0.02f, 0.02f, 0.62f);
    private static readonly Color FrameStone = new(0.07f, 0.06f, 0.05f, 0.96f);
    private static readonly Color Lettering = new(0.96f, 0.9f, 0.76f);
    private static readonly Color Track = new(0.1f, 0.08f, 0.06f, 0.85f);
    private static readonly Color TrackFill = new(0.93f, 0.78f, 0.5f, 0.85f);

    /// <summary>The photo-mode layer, hidden, under <paramref name="canvasObject"/>.</summary>
    public static (StartPhotoSessionScript Session, UiRect ViewFinder, UiSlider Slider, UiButton Shutter, MyUIScalerScript Scaler) BuildPhotoMode(SceneObject canvasObject)
    {
        ArgumentNullException.ThrowIfNull(canvasObject);
        var scene = canvasObject.Scene;
        var mode = scene.CreateObject(PhotoModeName, canvasObject);
        mode.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        // The masks and the viewfinder all start with the same zero-to-one extents. Those are only
        // starting values: the three rects go to the scaler below, which arranges them around the
        // square.
        var left = FreeMoveUi.Panel(mode, LeftMaskName, Vector2.Zero, Vector2.One, Mask);
        var right = FreeMoveUi.Panel(mode, RightMaskName, Vector2.Zero, Vector2.One, Mask);
        var finder = FreeMoveUi.Panel(mode, ViewFinderName, Vector2.Zero, Vector2.One, Color.White);
        finder.Texture = FreeMoveGlyphs.ViewFinder();

        var sliderObject = scene.CreateObject(SliderName, mode);
        sliderObject.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        var track = sliderObject.AddComponent<UiImage>(i =>
        {
            i.Color = Track;
            i.CornerRadius = 10f;
            i.Outline = MenuBuilder.ButtonLook.Edge;
        });
        // The fill is a child of the track and shares its corner radius of 10, so the rounded ends
        // of the two match. Change both together.
        var fill = FreeMoveUi.Panel(sliderObject, SliderName + " fill", Vector2.Zero, Vector2.One, TrackFill);
        fill.CornerRadius = 10f;
        var slider = sliderObject.AddComponent<UiSlider>(s =>
        {
            s.Fill = fill;
            s.TargetGraphic = track;
        });
        // Starts the zoom at 0.5 without raising a change, so building the layer does not count as
        // the player moving the slider.
        slider.SetWithoutNotify(0.5f);

        // The shutter is a child of the right mask, centred on it, so it follows whatever width
        // the scaler gives that mask and needs no layout entry of its own.
        var shutter = FreeMoveUi.IconButton(right.SceneObject, ShutterName, FreeMoveGlyphs.Shutter(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(112f, 112f));
        var full = FreeMoveUi.Text(mode, FullMemoryName, new Vector2(0.25f, 0.04f), new Vector2(0.75f, 0.18f), 24f, Lettering);
        // Hidden separately from the layer, so that activating photo mode does not bring the text
        // up with it; the session holds the reference needed to show it.
        full.SceneObject.SetActive(false);

        var session = mode.AddComponent<StartPhotoSessionScript>(s =>
        {
            s.viewFinder = finder.SceneObject;
            s.fullMemoryText = full;
            s.limitPhotos = PhotoLimit;
        });
        // The scaler sits on the canvas object rather than on the photo-mode object, so switching
        // photo mode off below leaves it active to serve the gallery too.
        var scaler = canvasObject.AddComponent<MyUIScalerScript>(m =>
        {
            m.viewFinder = finder.Rect;
            m.leftAnti = left.Rect;
            m.rightAnti = right.Rect;
            m.slider = sliderObject.GetComponent<UiRect>();
        });
        mode.SetActive(false);
        return (session, finder.Rect, slider, shutter, scaler);
    }

    /// <summary>The gallery, hidden, under <paramref name="canvasObject"/>; its layout joins <paramref name="scaler"/>'s.</summary>
    public static StartPhotoSessionScript BuildGallery(SceneObject canvasObject, MyUIScalerScript scaler)
    {
        ArgumentNullException.ThrowIfNull(canvasObject);
        ArgumentNullException.ThrowIfNull(scaler);
        var scene = canvasObject.Scene;
        var gallery = scene.CreateObject(GalleryName, canvasObject);
        gallery.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        // The room behind dims a little, and the gallery catches every tap meant for it.
        gallery.AddComponent<UiImage>(i => i.Color = new Color(0f, 0f, 0f, 0.45f));
        var frame = FreeMoveUi.Panel(gallery, FrameName, Vector2.Zero, Vector2.One, FrameStone, catchesPointer: true);
        frame.CornerRadius = 18f;
        frame.Outline = MenuBuilder.PanelLookOfMenus.Edge;
        frame.OutlineWidth = 2f;
        // A sibling of the frame, not a child, because the scaler places the two separately. It is
        // created after the frame so that the photo is drawn over the stone.
        var viewer = FreeMoveUi.Panel(gallery, ViewerName, Vector2.Zero, Vector2.One, Color.White);
        viewer.PreserveAspect = true;
        // Being a child of the viewer, this text moves and hides with it; it fills the band from
        // 2% to 30% of the viewer's height.
        var noPhotos = FreeMoveUi.Text(viewer.SceneObject, NoPhotosTextName, new Vector2(0.08f, 0.02f), new Vector2(0.92f, 0.3f), 24f, Lettering);
        var room = FreeMoveUi.Text(gallery, RoomTextName, Vector2.Zero, Vector2.One, 30f, Lettering);
        var number = FreeMoveUi.Text(frame.SceneObject, NumberTextName, new Vector2(0.3f, 0.02f), new Vector2(0.7f, 0.1f), 22f, MenuBuilder.QuietColor);

        // The centre position is only a start: the bin's rect is passed to the scaler below. The
        // arrows and the close button are anchored to the frame instead and move with it.
        var bin = FreeMoveUi.IconButton(gallery, BinName, FreeMoveGlyphs.Bin(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72f, 72f));
        // The arrows mirror each other about the frame: anchored on its left and right edges at
        // 55% of its height, then shifted 52 units outwards. Change both offsets together to keep
        // the symmetry.
        var previous = FreeMoveUi.IconButton(frame.SceneObject, PreviousName, InventoryGlyphs.Chevron(pointsRight: false), new Vector2(0f, 0.55f), new Vector2(-52f, 0f), new Vector2(76f, 96f));
        var next = FreeMoveUi.IconButton(frame.SceneObject, NextName, InventoryGlyphs.Chevron(pointsRight: true), new Vector2(1f, 0.55f), new Vector2(52f, 0f), new Vector2(76f, 96f));
        // In the frame's lower corner: the photo, laid out over the frame's upper part, never covers it.
        var close = FreeMoveUi.TextButton(frame.SceneObject, CloseName, ReadersBuilder.CloseLabelKey, new Vector2(0f, 0f), new Vector2(96f, 40f), new Vector2(150f, 46f));

        // The buttons below are bound to this instance, not to photo mode's session, so they act
        // on the viewer and texts set here.
        var session = gallery.AddComponent<StartPhotoSessionScript>(s =>
        {
            s.photoViewer = viewer.SceneObject;
            s.noPhotosText = noPhotos;
            s.roomText = room;
            s.nrPhotoText = number;
            s.noPhotosImage = FreeMoveGlyphs.NoPhotos();
        });
        bin.AddHandler(session.deleteThisFile);
        previous.AddHandler(session.PreviousPicture);
        next.AddHandler(session.NextPicture);
        close.AddHandler(session.closeGallary);
        // Completes the scaler that photo mode left with only its own rects. A second gallery
        // built with the same scaler would replace these four, and the first would no longer be
        // laid out by it.
        scaler.screenShotViewer = viewer.Rect;
        scaler.roomText = room.Rect;
        scaler.frame = frame.Rect;
        scaler.bin = bin.GetComponent<UiRect>();
        gallery.SetActive(false);
        return session;
    }

    /// <summary>The white flash over everything, hidden.</summary>
    public static BlinkFlash BuildFlash(SceneObject canvasObject)
    {
        // Later children cover earlier ones, so build the flash after the other layers on the
        // canvas if it is to whiten them as well.
        var flash = FreeMoveUi.Panel(canvasObject, FlashName, Vector2.Zero, Vector2.One, Color.White);
        // The script sits on the very object it flashes, so the object's active state switches the
        // image and the script together.
        var blink = flash.SceneObject.AddComponent<BlinkFlash>(b => b.flashImage = flash);
        flash.SceneObject.SetActive(false);
        return blink;
    }
}
