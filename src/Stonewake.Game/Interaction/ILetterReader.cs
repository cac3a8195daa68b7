namespace Stonewake.Game.Interaction;

/// <summary>
/// What the camera controller needs of the letter reader when the player picks a letter up. The letter
/// reader implements it when it arrives; until then a picked-up letter is only recorded, not shown.
/// </summary>
public interface ILetterReader
{
    /// <summary>Shows letter <paramref name="letterID"/>.</summary>
    void openLetter(int letterID);
}
