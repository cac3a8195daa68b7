using Stonewake.Engine.Ui;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Documents;

/// <summary>
/// The letter reader of a room: one letter at a time, full screen, with paging to the previous and next
/// letter found so far. While it is open the camera controller is switched off, so no drag turns the
/// view and no tap walks. It sits on the reader object, which it shows and hides.
/// <para>
/// Which letters are found is the "collectedLetters" string; the reader keeps a copy from the first time
/// it is used in the room and takes in every letter the store has gained each time it opens, so a
/// letter picked up in this room is reachable by paging at once.
/// </para>
/// </summary>
public sealed class LetterScript : Component
{
    /// <summary>Letters have the keys "letter_0" to "letter_17"; 0 is never reached by paging.</summary>
    public const int LetterKeyCount = 18;

    public const int FirstLetter = 1;
    public const int LastLetter = LetterKeyCount - 1;

    /// <summary>The letter that comes with a picture.</summary>
    public const int LetterWithPicture = 1;

    // References, set on the object.
    public UiText? letterText;
    public SceneObject? letter;
    public SceneObject? previousButton;
    public SceneObject? nextButton;
    public UiImage? imageInLetter;
    public CameraController_L1? cameraScript;

    /// <summary>In a free-move room, which has no main camera controller: its controller, held still while reading.</summary>
    public Component? freeMoveCamera;

    public string collectedLetters = "";
    public string[] allLetters = [];
    public int letterShowing;
    public int letterJustPicked;
    public bool amIShowing;
    public bool instantiated;

    /// <summary>The text area, as fractions of the page.</summary>
    public Vector2 anchorMinStandardText = new(0.05f, 0.04f);

    public Vector2 anchorMaxStandardText = new(0.95f, 0.98f);

    /// <summary>Opens the reader on letter <paramref name="letterID"/>; the way the camera controller opens a letter.</summary>
    public void openLetter(int letterID) => activateLetter(letterID);

    /// <summary>Opens the reader on letter <paramref name="id"/> with the paging buttons that fit it.</summary>
    public void activateLetter(int id)
    {
        if (id < 0 || id > LastLetter)
        {
            Log.Warn($"{this}: there is no letter {id} (letters are 0 to {LastLetter}); the reader stays as it is");
            return;
        }
        amIShowing = true;
        SetCameraOn(false);
        if (!instantiated)
        {
            previousButton?.SetActive(false);
            setUp();
        }
        collectedLetters = FoundDocuments.Union(collectedLetters, Prefs.GetString(ProgressKeys.CollectedLetters));
        letter?.SetActive(true);
        SceneObject.SetActive(true);
        letterShowing = id;
        showLetterText();
        previousButton?.SetActive(true);
        nextButton?.SetActive(FoundDocuments.AnyFoundAfter(collectedLetters, id));
        if (id == FirstLetter)
        {
            previousButton?.SetActive(false);
        }
        checkLetterIDForImage();
    }

    /// <summary>Records letter <paramref name="letterIDPicked"/> as found and shows it.</summary>
    public void justPickedUpLetterID(int letterIDPicked)
    {
        if (!instantiated)
        {
            setUp();
        }
        if (letterIDPicked < FirstLetter || letterIDPicked > LastLetter)
        {
            Log.Warn($"{this}: letter {letterIDPicked} cannot be picked up (letters are {FirstLetter} to {LastLetter})");
            return;
        }
        collectedLetters = CollectedFlags.MarkFound(collectedLetters, letterIDPicked);
        Prefs.SetString(ProgressKeys.CollectedLetters, collectedLetters);
        letterJustPicked = letterIDPicked;
        activateLetter(letterIDPicked);
    }

    /// <summary>Shows the letter picked up last (for a delayed call bound by the scene).</summary>
    public void showLetterInOneSecond() => activateLetter(letterJustPicked);

    /// <summary>The next found letter; with none after this one, the letter stays.</summary>
    public void nextLetter()
    {
        playClickSound();
        if (letterShowing <= LastLetter)
        {
            var next = FoundDocuments.FirstFoundAfter(collectedLetters, letterShowing);
            if (next != 0)
            {
                letterShowing = next;
            }
            showLetterText();
            previousButton?.SetActive(true);
            nextButton?.SetActive(FoundDocuments.AnyFoundAfter(collectedLetters, letterShowing));
        }
        checkLetterIDForImage();
    }

    /// <summary>The previous found letter; with none before this one, the letter stays.</summary>
    public void previousLetter()
    {
        playClickSound();
        if (letterShowing > FirstLetter)
        {
            var previous = FoundDocuments.LastFoundBefore(collectedLetters, letterShowing);
            if (previous != 0)
            {
                letterShowing = previous;
            }
            showLetterText();
            nextButton?.SetActive(true);
            previousButton?.SetActive(FoundDocuments.AnyFoundBefore(collectedLetters, letterShowing));
        }
        checkLetterIDForImage();
    }

    public void closeLetters() => CloseReader();

    /// <summary>The back key closes the reader as its close button does.</summary>
    public void backButtonPressed() => CloseReader();

    /// <summary>The picture is shown exactly while letter 1 is.</summary>
    public void checkLetterIDForImage() => imageInLetter?.SceneObject.SetActive(letterShowing == LetterWithPicture);

    /// <summary>Sets the reader up the first time it is used in the room: the copy of the found letters and letter 1.</summary>
    public void setUp()
    {
        collectedLetters = Prefs.GetString(ProgressKeys.CollectedLetters);
        allLetters = new string[LetterKeyCount];
        for (var i = 0; i < allLetters.Length; i++)
        {
            allLetters[i] = LetterText.Key(i);
        }
        letterShowing = FirstLetter;
        showLetterText();
        previousButton?.SetActive(false);
        letter?.SetActive(true);
        instantiated = true;
        checkLetterIDForImage();
    }

    /// <summary>Puts the text of <see cref="letterShowing"/> on the page, in the language now chosen.</summary>
    public void showLetterText()
    {
        if (letterText is null)
        {
            return;
        }
        var area = letterText.Rect;
        area.AnchorMin = anchorMinStandardText;
        area.AnchorMax = anchorMaxStandardText;
        area.AnchoredPosition = Vector2.Zero;
        area.SizeDelta = Vector2.Zero;
        var key = (uint)letterShowing < (uint)allLetters.Length ? allLetters[letterShowing] : LetterText.Key(letterShowing);
        var text = LocalizationService.Get(Runtime).GetTextByKeyWithLocalize(key, Languages.English);
        letterText.Text = LetterText.Decode(GameText.FormatWithoutArguments(text, key, Log));
    }

    private void CloseReader()
    {
        amIShowing = false;
        SceneObject.SetActive(false);
        SetCameraOn(true);
        playClickSound();
    }

    private void SetCameraOn(bool on)
    {
        Component? controller = cameraScript is not null ? cameraScript : freeMoveCamera;
        if (controller is null)
        {
            Log.Warn($"{this}: no camera controller is set, so the view is not held still while reading");
            return;
        }
        controller.Enabled = on;
    }

    // The inventory's button click: clip 3 of the camera controller's shared player.
    private void playClickSound() => cameraScript?.mySoundPlayer?.playThisClip(CameraClips.ButtonClick);
}
