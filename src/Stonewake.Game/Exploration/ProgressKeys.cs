using System.Globalization;

namespace Stonewake.Game.Exploration;

/// <summary>
/// Every key the game keeps in the preference store. The names are the save format: renaming one
/// loses that part of every player's progress. The numbered helpers build a new string on each call,
/// which is fine when an event happens; code that runs every frame builds its keys once and keeps them.
/// </summary>
public static class ProgressKeys
{
    // Settings.
    public const string Music = "Music";
    public const string Ambient = "Ambient";
    public const string SFXOn = "SFXOn";
    public const string InvertX = "InvertX";
    public const string InvertY = "InvertY";
    public const string ScrollSpeed = "ScrollSpeed";

    // Settings beside the six above, each absent until the player changes it (absent reads as its
    // default: volumes 100, text size 100, reduced motion off). A new game keeps them as well.
    public const string MusicVolume = "MusicVolume";
    public const string AmbientVolume = "AmbientVolume";
    public const string SFXVolume = "SFXVolume";
    public const string TextSize = "TextSize";
    public const string ReducedMotion = "ReducedMotion";

    /// <summary>The keys the player has moved to other actions, as "Action=Key" pairs joined by ";"; absent, every action has its own default.</summary>
    public const string KeyBindings = "KeyBindings";

    /// <summary>The name of the chosen language; absent, the system language is used.</summary>
    public const string Localization = "localization";

    // Game start and navigation.
    public const string HasStartedTheGameBefore = "HasStartedTheGameBefore";
    public const string StartedGame = "StartedGame";
    public const string LastRoomLoaded = "LastRoomLoaded";
    public const string StartingLocation = "StartingLocation";
    public const string JustVisitedRoomPrefix = "JustVisited_Room_";
    public const string CheckPointPrefix = "CheckPoint_";

    // Items and documents.
    public const string CollectedItemPrefix = "CollectedItem_";
    public const string CollectedLetters = "collectedLetters";
    public const string CollectedNotes = "collectedNotes";

    // Puzzles.
    public const string PuzzleIDPrefix = "PuzzleID_";

    // Hints.
    public const string HintTimer = "HintTimer";
    public const string HintsAvailable = "HintsAvailable";
    public const string UsedHints = "UsedHints";
    public const string LastActiveHintID = "LastActiveHintID";
    public const string ActiveSubIndexHintID = "ActiveSubIndexHintID";
    public const string HintCheats = "HintCheats";

    // Tutorial.
    public const string Tutorial = "Tutorial";
    public const string ShowFirstLetter = "ShowFirstLetter";
    public const string TutorialStep2 = "Tutorial_Step2";
    public const string TutorialStep3 = "Tutorial_Step3";
    public const string TutorialStep4 = "Tutorial_Step4";
    public const string TutorialStep5 = "Tutorial_Step5";

    // Play time.
    public const string TimePlayed = "TimePlayed";

    // Free-move rooms.
    public const string CollectedItems = "CollectedItems";
    public const string Reset = "Reset";
    public const string ThisGameIsDonePrefix = "ThisGameIsDone_";

    /// <summary>Puzzle, puzzle step, pick-up or slot <paramref name="id"/> is done.</summary>
    public static string PuzzleID(int id) => Numbered(PuzzleIDPrefix, id);

    /// <summary>Item <paramref name="id"/> is in the inventory.</summary>
    public static string CollectedItem(int id) => Numbered(CollectedItemPrefix, id);

    /// <summary>The checkpoint mover <paramref name="id"/> has been walked to.</summary>
    public static string CheckPoint(int id) => Numbered(CheckPointPrefix, id);

    /// <summary>The room has been entered; <paramref name="room"/> is the room's number as text.</summary>
    public static string JustVisitedRoom(string room) => JustVisitedRoomPrefix + room;

    /// <summary>Touch-manipulation puzzle <paramref name="id"/> is done.</summary>
    public static string ThisGameIsDone(int id) => Numbered(ThisGameIsDonePrefix, id);

    // Plain decimal digits with a leading minus, whatever the player's number format.
    private static string Numbered(string prefix, int id) => prefix + id.ToString(CultureInfo.InvariantCulture);
}
