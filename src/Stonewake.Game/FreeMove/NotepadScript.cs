using Stonewake.Engine.Input;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.FreeMove;

/// <summary>
/// The notepad of the free-move rooms: one note at a time as a picture, full screen, with buttons for the
/// next and the previous found note and a back button. While it is open the free-move camera is switched
/// off, so touches neither look nor walk. It shares the found-notes string "collectedNotes" with the
/// story's notes viewer, taking a copy when the room starts; a room can also show notes of its own that
/// have no place in that string, without recording them.
/// </summary>
public sealed class NotepadScript : Component
{
    /// <summary>Picked up, note 14 is only recorded; <see cref="justPickedUpNote14"/> only shows it.</summary>
    public const int ShownOnlyNote = 14;

    /// <summary>Paging stops past this note.</summary>
    public const int LastPagedNote = 14;

    public const float DelayedShowSeconds = 1f;

    // The previous, next and back buttons.
    public SceneObject? knapp1;
    public SceneObject? knapp2;
    public SceneObject? knapp3;

    public SceneObject? notepadImage;
    public UiImage? noteImage;

    /// <summary>The bar's open button, shown again when the notepad closes.</summary>
    public SceneObject? inventoryButton;

    public int NoteShowing = 1;
    public int IDtoShow;

    /// <summary>The camera object with the free-move controller.</summary>
    public SceneObject? cam;

    public string collectedNotes = "";

    /// <summary>Note k's picture at index k − 1.</summary>
    public Texture?[] allNotes = [];

    /// <summary>The notepad is up.</summary>
    public bool IsOpen => SceneObject.ActiveSelf;

    protected override void OnStart()
    {
        collectedNotes = Prefs.GetString(ProgressKeys.CollectedNotes);
        NoteShowing = 1;
        knapp1?.SetActive(true);
        knapp2?.SetActive(true);
        knapp3?.SetActive(true);
        SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            backButtonPressed();
        }
    }

    /// <summary>
    /// Records note <paramref name="NoteIDPicked"/> as found and shows it, at once or a second later. A note
    /// past the end of the found-notes string has no place there: it is shown but not recorded.
    /// </summary>
    public void justPickedUpNoteID(int NoteIDPicked, bool delay_)
    {
        IDtoShow = NoteIDPicked;
        if (NoteIDPicked == ShownOnlyNote)
        {
            Record(NoteIDPicked);
            return;
        }
        Record(NoteIDPicked);
        if (delay_)
        {
            Invoke(nameof(ShowSoon), DelayedShowSeconds);
        }
        else
        {
            activateNote(NoteIDPicked);
        }
    }

    /// <summary>Shows note 14 without recording it.</summary>
    public void justPickedUpNote14()
    {
        IDtoShow = ShownOnlyNote;
        activateNote(ShownOnlyNote);
    }

    public void ShowSoon() => activateNote(IDtoShow);

    /// <summary>Opens the notepad on note <paramref name="id"/>, found or not; 0 opens it on the first found note.</summary>
    public void activateNote(int id)
    {
        var camera = Camera;
        if (camera is not null)
        {
            camera.inventoryIsActive = false;
        }
        notepadImage?.SetActive(true);
        noteImage?.SceneObject.SetActive(true);
        SceneObject.SetActive(true);
        if (id != 0)
        {
            NoteShowing = id;
            ShowPicture(id);
        }
        else
        {
            NoteShowing = 1;
            if (!IsFound(1))
            {
                nextNote();
            }
            else
            {
                ShowPicture(1);
            }
        }
        if (camera is not null)
        {
            camera.Enabled = false;
        }
    }

    /// <summary>The next found note; with none after it, the note on show stays.</summary>
    public void nextNote()
    {
        if (NoteShowing > LastPagedNote)
        {
            return;
        }
        for (var k = NoteShowing + 1; k < collectedNotes.Length; k++)
        {
            if (IsFound(k))
            {
                NoteShowing = k;
                ShowPicture(k);
                break;
            }
        }
        noteImage?.SceneObject.SetActive(true);
    }

    /// <summary>The previous found note; with none before it, the note on show stays.</summary>
    public void previousNote()
    {
        if (NoteShowing < 2)
        {
            return;
        }
        for (var k = NoteShowing - 1; k >= 1; k--)
        {
            if (IsFound(k))
            {
                NoteShowing = k;
                break;
            }
        }
        ShowPicture(NoteShowing);
        noteImage?.SceneObject.SetActive(true);
    }

    public void backButtonPressed()
    {
        if (!IsOpen)
        {
            return;
        }
        inventoryButton?.SetActive(true);
        SceneObject.SetActive(false);
        var camera = Camera;
        if (camera is not null)
        {
            camera.Enabled = true;
        }
    }

    private CameraScript_L3? Camera => cam?.GetComponent<CameraScript_L3>();

    private bool IsFound(int id) => CollectedFlags.IsFound(collectedNotes, id);

    private void Record(int id)
    {
        if (id < 1 || id >= collectedNotes.Length)
        {
            Log.Warn($"{this}: note {id} has no place in the found notes \"{collectedNotes}\"; it is shown but not kept");
            return;
        }
        collectedNotes = CollectedFlags.MarkFound(collectedNotes, id);
        Prefs.SetString(ProgressKeys.CollectedNotes, collectedNotes);
    }

    private void ShowPicture(int id)
    {
        if (noteImage is null)
        {
            return;
        }
        if ((uint)(id - 1) >= (uint)allNotes.Length || allNotes[id - 1] is null)
        {
            Log.Warn($"{this}: there is no picture of note {id}");
            return;
        }
        noteImage.Texture = allNotes[id - 1];
    }
}
