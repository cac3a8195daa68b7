using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Documents;
using Stonewake.Game.Documents.Pictures;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The letter reader and the notes viewer on a room's interface. Both darken the room behind them and
/// lay one thing in the middle: a letter on a worn parchment page in dark ink, or a note's picture in a
/// stone-dark frame. Their buttons sit in a row below it, previous on the left, close in the middle, next
/// on the right. The darkening lets the pointer through, so a tap beside the page reaches the room's
/// interface and the inventory can close the reader; the page and the frame catch taps themselves. Their
/// texts follow the text size setting.
/// Build them after the rest of the interface, so they draw over it.
/// </summary>
public static class ReadersBuilder
{
    public const string LetterReaderName = "Letter reader";
    public const string LetterPageName = "Letter page";
    public const string LetterTextName = "Letter text";
    public const string LetterPictureName = "Letter picture";
    public const string PreviousLetterButtonName = "Previous letter button";
    public const string NextLetterButtonName = "Next letter button";
    public const string CloseLetterButtonName = "Close letter button";

    public const string NotesViewerName = "Notes viewer";
    public const string NoteFrameName = "Note frame";
    public const string NotePictureName = "Note picture";
    public const string NoNotesTextName = "No notes text";
    public const string PreviousNoteButtonName = "Previous note button";
    public const string NextNoteButtonName = "Next note button";
    public const string CloseNotesButtonName = "Close notes button";

    /// <summary>Label keys of the buttons, and the key of the line shown while no note is found.</summary>
    public const string PreviousLabelKey = "reader_previous";
    public const string NextLabelKey = "reader_next";
    public const string CloseLabelKey = "reader_close";
    public const string NoNotesKey = "key_1";

    public static readonly Vector2 PageSize = new(780f, 610f);
    public static readonly Vector2 NoteFrameSize = new(720f, 552f);
    public static readonly Vector2 ButtonSize = new(210f, 50f);

    /// <summary>Page and frame sit a little above the middle, leaving room for the buttons below.</summary>
    public const float ContentRaise = 24f;

    public const float ButtonRowHeight = 36f;
    public const float ButtonSpacing = 300f;
    public const float LetterFontSize = 21f;

    /// <summary>The longest letter still fits its page at this much of the text size setting (and the buttons their labels).</summary>
    public const float LetterTextMaxScale = 1.25f;

    public const float ButtonTextMaxScale = 1.3f;

    /// <summary>Dark brown ink, the colour of the letter's words.</summary>
    public static readonly Color Ink = new(0.17f, 0.10f, 0.05f);

    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.62f);

    private static readonly PanelLook ButtonLook = new(
        Fill: new Color(0.10f, 0.08f, 0.06f, 0.88f),
        Edge: new Color(0.93f, 0.78f, 0.5f, 0.5f),
        Text: new Color(0.98f, 0.92f, 0.77f));

    private static readonly PanelLook FrameLook = new(
        Fill: new Color(0.09f, 0.08f, 0.07f, 0.95f),
        Edge: new Color(0.80f, 0.66f, 0.40f, 0.55f),
        Text: new Color(0.93f, 0.88f, 0.76f));

    /// <summary>
    /// Adds both readers, hidden, under <paramref name="canvasObject"/> and wires them to
    /// <paramref name="camera"/>: they switch it off while open and play its shared sounds; the notes
    /// viewer also speaks through its text panels. The pictures are drawn here, once for the room, unless
    /// <paramref name="pictures"/> brings them.
    /// </summary>
    public static DocumentReaders Build(SceneObject canvasObject, CameraController_L1 camera, DocumentPictures? pictures = null)
    {
        ArgumentNullException.ThrowIfNull(canvasObject);
        ArgumentNullException.ThrowIfNull(camera);
        pictures ??= DocumentPictures.Create();
        var (letters, closeLetter) = BuildLetterReader(canvasObject, camera, pictures);
        var (notes, closeNotes) = BuildNotesViewer(canvasObject, camera, pictures);
        return new DocumentReaders(letters, notes, closeLetter, closeNotes);
    }

    /// <summary>
    /// The letter reader alone, hidden, under <paramref name="canvasObject"/>; a free-move room sets the
    /// controller it holds still itself (<see cref="LetterScript.freeMoveCamera"/>) and passes no main camera.
    /// </summary>
    public static (LetterScript Reader, UiButton Close) BuildLetterReader(SceneObject canvasObject, CameraController_L1? camera, DocumentPictures pictures)
    {
        var scene = canvasObject.Scene;
        var reader = FullScreen(scene, canvasObject, LetterReaderName);

        var page = scene.CreateObject(LetterPageName, reader);
        page.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, ContentRaise), PageSize);
        page.AddComponent<UiImage>(i => i.Texture = pictures.Parchment);
        // The parchment's browned, ragged rim is no place to write: the words keep inside it.
        var writing = scene.CreateObject("Letter writing area", page);
        writing.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.One;
            r.AnchoredPosition = new Vector2(0f, -6f);
            r.SizeDelta = new Vector2(-96f, -84f);
        });
        var text = scene.CreateObject(LetterTextName, writing).AddComponent<UiText>(t =>
        {
            t.FontSize = LetterFontSize;
            t.Color = Ink;
            t.Alignment = TextAlign.UpperLeft;
            t.Wrap = true;
        });
        text.SceneObject.AddComponent<TextSizeFollower>(f => f.maxScale = LetterTextMaxScale);
        var pictureObject = scene.CreateObject(LetterPictureName, writing);
        pictureObject.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(0f, 0f), new Vector2(300f, 225f), new Vector2(1f, 0f));
        var picture = pictureObject.AddComponent<UiImage>(i =>
        {
            i.Texture = pictures.EntranceSketch;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        pictureObject.SetActive(false);

        var previous = Button(scene, reader, PreviousLetterButtonName, -ButtonSpacing, PreviousLabelKey);
        var close = Button(scene, reader, CloseLetterButtonName, 0f, CloseLabelKey);
        var next = Button(scene, reader, NextLetterButtonName, ButtonSpacing, NextLabelKey);

        var script = reader.AddComponent<LetterScript>(l =>
        {
            l.letterText = text;
            l.letter = page;
            l.previousButton = previous.SceneObject;
            l.nextButton = next.SceneObject;
            l.imageInLetter = picture;
            l.cameraScript = camera;
        });
        previous.AddHandler(script.previousLetter);
        next.AddHandler(script.nextLetter);
        close.AddHandler(script.closeLetters);
        reader.SetActive(false);
        return (script, close);
    }

    private static (NotesScript Viewer, UiButton Close) BuildNotesViewer(SceneObject canvasObject, CameraController_L1 camera, DocumentPictures pictures)
    {
        var scene = canvasObject.Scene;
        var viewer = FullScreen(scene, canvasObject, NotesViewerName);

        var frame = scene.CreateObject(NoteFrameName, viewer);
        frame.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, ContentRaise), NoteFrameSize);
        frame.AddComponent<UiImage>(i =>
        {
            i.Color = FrameLook.Fill;
            i.CornerRadius = 16f;
            i.Outline = FrameLook.Edge;
            i.OutlineWidth = 2f;
        });
        var photoObject = scene.CreateObject(NotePictureName, frame);
        photoObject.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 16f);
        var photo = photoObject.AddComponent<UiImage>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        var noNotesObject = scene.CreateObject(NoNotesTextName, frame);
        noNotesObject.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 48f);
        var noNotes = noNotesObject.AddComponent<UiText>(t =>
        {
            t.FontSize = 28f;
            t.Color = FrameLook.Text;
            t.Alignment = TextAlign.MiddleCenter;
            t.Wrap = true;
        });
        noNotesObject.AddComponent<UILocalization>(l => l.Key = NoNotesKey);
        noNotesObject.AddComponent<TextSizeFollower>();

        var previous = Button(scene, viewer, PreviousNoteButtonName, -ButtonSpacing, PreviousLabelKey);
        var close = Button(scene, viewer, CloseNotesButtonName, 0f, CloseLabelKey);
        var next = Button(scene, viewer, NextNoteButtonName, ButtonSpacing, NextLabelKey);

        var notePictures = new Texture?[pictures.Notes.Length];
        Array.Copy(pictures.Notes, notePictures, notePictures.Length);
        var script = viewer.AddComponent<NotesScript>(n =>
        {
            n.allPhotos = notePictures;
            n.photoImage = photo;
            n.noNotesText = noNotes;
            n.previousButton = previous.SceneObject;
            n.nextButton = next.SceneObject;
            n.theCameraController = camera;
        });
        previous.AddHandler(script.clickedPrevious);
        next.AddHandler(script.clickedNext);
        close.AddHandler(script.closeNotes);
        viewer.SetActive(false);
        return (script, close);
    }

    // The reader's own object: the whole screen, darkened, letting the pointer through.
    private static SceneObject FullScreen(Scene scene, SceneObject canvasObject, string name)
    {
        var holder = scene.CreateObject(name, canvasObject);
        holder.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        holder.AddComponent<UiImage>(i =>
        {
            i.Color = Backdrop;
            i.RaycastTarget = false;
        });
        return holder;
    }

    private static UiButton Button(Scene scene, SceneObject parent, string name, float x, string labelKey)
    {
        var buttonObject = scene.CreateObject(name, parent);
        buttonObject.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(x, ButtonRowHeight), ButtonSize);
        var image = buttonObject.AddComponent<UiImage>(i =>
        {
            i.Color = ButtonLook.Fill;
            i.CornerRadius = 10f;
            i.Outline = ButtonLook.Edge;
            i.OutlineWidth = 1.5f;
        });
        var button = buttonObject.AddComponent<UiButton>(b => b.TargetGraphic = image);
        var label = scene.CreateObject(name + " label", buttonObject);
        label.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 6f);
        label.AddComponent<UiText>(t =>
        {
            t.FontSize = 22f;
            t.Color = ButtonLook.Text;
            t.Alignment = TextAlign.MiddleCenter;
        });
        label.AddComponent<UILocalization>(l => l.Key = labelKey);
        label.AddComponent<TextSizeFollower>(f => f.maxScale = ButtonTextMaxScale);
        return button;
    }
}
