using Stonewake.Game.Exploration;

namespace Stonewake.Game.Interaction;

/// <summary>
/// A story letter lying in the room (tag "Letter"). Tapping it marks its place <see cref="letterID"/> in
/// "collectedLetters" and removes it; the camera controller then opens it in the letter reader. A letter
/// already collected is gone when the room is entered again.
/// </summary>
public sealed class LetterCollectableScript : Component
{
    public const string ObjectTag = "Letter";

    /// <summary>The letter's place in "collectedLetters"; a new game's string holds places 1 to 7.</summary>
    public int letterID;

    protected override void OnStart()
    {
        if (CollectedFlags.IsFound(Prefs.GetString(ProgressKeys.CollectedLetters), letterID))
        {
            SceneObject.SetActive(false);
        }
    }

    public void gotPickedUp()
    {
        var collected = Prefs.GetString(ProgressKeys.CollectedLetters);
        if (letterID < 1)
        {
            Log.Warn($"{this}: letter {letterID} has no place in the collected letters; the pick-up is not kept");
        }
        else
        {
            if (letterID >= collected.Length)
            {
                Log.Warn($"{this}: letter {letterID} lies past the collected letters \"{collected}\"; the string is lengthened");
            }
            Prefs.SetString(ProgressKeys.CollectedLetters, CollectedFlags.MarkFound(collected, letterID));
        }
        SceneObject.SetActive(false);
    }
}
