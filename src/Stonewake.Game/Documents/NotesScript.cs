using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Documents;

/// <summary>
/// The notes viewer of a room: the pictures of the inscriptions and drawings found so far, one at a
/// time with paging, or a line saying that none are found yet. Which notes are found is the
/// "collectedNotes" string, read afresh at every step, so a note found while the viewer is closed is
/// there the next time it opens. The viewer sits on its own object, which it shows and hides; while it
/// is open the camera controller is switched off.
/// </summary>
public sealed class NotesScript : Component
{
    /// <summary>The remark in the top panel when a note is found.</summary>
    public const int NoteFoundText = 11;

    // References, set on the object.
    public Texture?[] allPhotos = [];
    public UiImage? photoImage;
    public UiText? noNotesText;
    public SceneObject? previousButton;
    public SceneObject? nextButton;
    public CameraController_L1? theCameraController;

    /// <summary>The note on show; 0 for none. Kept for the room, so the viewer reopens where it was.</summary>
    public int currentlyShowingID;

    public bool amIShowing;

    /// <summary>Records note <paramref name="noteID"/> as found, once: the remark and the sound come only the first time.</summary>
    public void addNote(int noteID)
    {
        var collected = Prefs.GetString(ProgressKeys.CollectedNotes);
        if (noteID < 1 || noteID >= collected.Length)
        {
            Log.Warn($"{this}: note {noteID} has no place in the collected notes \"{collected}\"; it is not recorded");
            return;
        }
        if (collected[noteID] != CollectedFlags.NotFound)
        {
            return;
        }
        var marked = collected.ToCharArray();
        marked[noteID] = CollectedFlags.Found;
        theCameraController?.TextPanels?.incomingTextTop(false, NoteFoundText, false, false);
        Prefs.SetString(ProgressKeys.CollectedNotes, new string(marked));
        theCameraController?.mySoundPlayer?.playThisClip(CameraClips.NoteReceived);
    }

    /// <summary>
    /// Opens the viewer on note <paramref name="photoID"/>, or with <paramref name="showLast"/> on the note
    /// shown last in this room (the first found note when there is none yet); 0 shows the "no notes" line.
    /// </summary>
    public void showThisPhoto(int photoID, bool showLast)
    {
        var collected = Prefs.GetString(ProgressKeys.CollectedNotes);
        if (showLast)
        {
            photoID = currentlyShowingID != 0 ? currentlyShowingID : FoundDocuments.FirstFound(collected);
        }
        if (photoID > allPhotos.Length)
        {
            return;
        }
        if (photoID < 0)
        {
            Log.Warn($"{this}: there is no note {photoID}; the viewer opens with none");
            photoID = 0;
        }
        amIShowing = true;
        SceneObject.SetActive(true);
        SetCameraOn(false);
        currentlyShowingID = photoID;
        if (photoID != 0)
        {
            noNotesText?.SceneObject.SetActive(false);
            if (photoImage is not null)
            {
                photoImage.Texture = allPhotos[photoID - 1];
                photoImage.SceneObject.SetActive(true);
            }
        }
        else
        {
            noNotesText?.SceneObject.SetActive(true);
            photoImage?.SceneObject.SetActive(false);
        }
        previousButton?.SetActive(FoundDocuments.AnyFoundBefore(collected, currentlyShowingID));
        nextButton?.SetActive(FoundDocuments.AnyFoundAfter(collected, currentlyShowingID));
    }

    public void clickedPrevious()
    {
        playClickSound();
        var previous = FoundDocuments.LastFoundBefore(Prefs.GetString(ProgressKeys.CollectedNotes), currentlyShowingID);
        if (previous != 0)
        {
            showThisPhoto(previous, false);
        }
    }

    public void clickedNext()
    {
        playClickSound();
        var next = FoundDocuments.FirstFoundAfter(Prefs.GetString(ProgressKeys.CollectedNotes), currentlyShowingID);
        if (next != 0)
        {
            showThisPhoto(next, false);
        }
    }

    /// <summary>Closes the viewer, without a sound.</summary>
    public void closeNotes()
    {
        amIShowing = false;
        SetCameraOn(true);
        SceneObject.SetActive(false);
    }

    private void SetCameraOn(bool on)
    {
        if (theCameraController is null)
        {
            Log.Warn($"{this}: no camera controller is set, so the view is not held still while the notes show");
            return;
        }
        theCameraController.Enabled = on;
    }

    private void playClickSound() => theCameraController?.mySoundPlayer?.playThisClip(CameraClips.ButtonClick);
}
