using Stonewake.Game.Manipulation;

namespace Stonewake.Game.FreeMove.Waterworks;

/// <summary>
/// The three bronze studs under the inscription wall: each opens the notepad on one of the Waterworks'
/// own notes (the plan of the works, the valve table, the wheel's inscription), which are shown, never recorded.
/// </summary>
public sealed class WaterworksInscriptions : Component, IButtonClickReceiver
{
    public const int PlanNote = 12;
    public const int ValveTableNote = 13;
    public const int WheelInscriptionNote = 14;

    public NotepadScript? notepad;

    public void ButtonJustGotClicked(int ID)
    {
        if (notepad is null)
        {
            Log.Warn($"{this}: there is no notepad to show note {ID} in");
            return;
        }
        switch (ID)
        {
            case PlanNote or ValveTableNote:
                notepad.activateNote(ID);
                break;
            case WheelInscriptionNote:
                notepad.justPickedUpNote14();
                break;
            default:
                Log.Warn($"{this}: stud {ID} has no note");
                break;
        }
    }
}
