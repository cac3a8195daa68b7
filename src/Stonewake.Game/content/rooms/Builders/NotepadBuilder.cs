using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.FreeMove;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The free-move notepad: the room darkened behind a leather-bound page that holds one note's picture,
/// with previous, back and next buttons in a row below it, and the small notebook button in the bottom-left
/// corner beside the bar's that opens it on the first note found.
/// </summary>
public static class NotepadBuilder
{
    public const string NotepadName = "Notepad";
    public const string PageName = "Notepad page";
    public const string PictureName = "Notepad note";
    public const string PreviousName = "Notepad previous button";
    public const string NextName = "Notepad next button";
    public const string BackName = "Notepad back button";
    public const string OpenButtonName = "Notepad button";

    public static readonly Vector2 OpenButtonPosition = new(112f, 14f);
    public static readonly Vector2 OpenButtonSize = new(70f, 70f);
    public static readonly Vector2 PageSize = new(760f, 580f);

    private static readonly Color Leather = new(0.28f, 0.16f, 0.08f, 0.98f);
    private static readonly Color LeatherEdge = new(0.86f, 0.66f, 0.38f, 0.7f);

    /// <summary>The notebook button in the bottom-left corner; built before the bar, so the open bar covers it.</summary>
    public static UiButton OpenButton(SceneObject canvasObject) =>
        FreeMoveUi.IconButton(canvasObject, OpenButtonName, FreeMoveGlyphs.Notepad(), Vector2.Zero, OpenButtonPosition, OpenButtonSize, Vector2.Zero);

    /// <summary>
    /// Builds the notepad, hidden, under <paramref name="canvasObject"/>; <paramref name="notes"/> holds note
    /// k's picture at index k − 1. <paramref name="barButton"/> is shown again when the notepad closes, and
    /// <paramref name="open"/> opens it on the first note found.
    /// </summary>
    public static NotepadScript Build(SceneObject canvasObject, SceneObject cameraObject, SceneObject barButton, Texture?[] notes, UiButton open)
    {
        ArgumentNullException.ThrowIfNull(canvasObject);
        ArgumentNullException.ThrowIfNull(open);
        var scene = canvasObject.Scene;
        var notepad = scene.CreateObject(NotepadName, canvasObject);
        notepad.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        notepad.AddComponent<UiImage>(i => i.Color = new Color(0f, 0f, 0f, 0.7f));
        var page = scene.CreateObject(PageName, notepad);
        page.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), PageSize);
        page.AddComponent<UiImage>(i =>
        {
            i.Color = Leather;
            i.CornerRadius = 18f;
            i.Outline = LeatherEdge;
            i.OutlineWidth = 2.5f;
        });
        var pictureObject = scene.CreateObject(PictureName, page);
        pictureObject.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 22f);
        var picture = pictureObject.AddComponent<UiImage>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

        var previous = FreeMoveUi.TextButton(notepad, PreviousName, ReadersBuilder.PreviousLabelKey, new Vector2(0.5f, 0f), new Vector2(-ReadersBuilder.ButtonSpacing, ReadersBuilder.ButtonRowHeight), ReadersBuilder.ButtonSize);
        var back = FreeMoveUi.TextButton(notepad, BackName, ReadersBuilder.CloseLabelKey, new Vector2(0.5f, 0f), new Vector2(0f, ReadersBuilder.ButtonRowHeight), ReadersBuilder.ButtonSize);
        var next = FreeMoveUi.TextButton(notepad, NextName, ReadersBuilder.NextLabelKey, new Vector2(0.5f, 0f), new Vector2(ReadersBuilder.ButtonSpacing, ReadersBuilder.ButtonRowHeight), ReadersBuilder.ButtonSize);

        var script = notepad.AddComponent<NotepadScript>(n =>
        {
            n.knapp1 = previous.SceneObject;
            n.knapp2 = next.SceneObject;
            n.knapp3 = back.SceneObject;
            n.notepadImage = page;
            n.noteImage = picture;
            n.inventoryButton = barButton;
            n.cam = cameraObject;
            n.allNotes = notes;
        });
        previous.AddHandler(script.previousNote);
        next.AddHandler(script.nextNote);
        back.AddHandler(script.backButtonPressed);
        open.AddHandler(() => script.activateNote(0));
        return script;
    }
}
