using Stonewake.Game.Exploration;

namespace Stonewake.Game.Interaction;

/// <summary>The five instructions of a new game's first steps, shown through the top panel.</summary>
public sealed class TutorialScript : Component
{
    /// <summary>Text numbers of steps 1 to 5.</summary>
    public static ReadOnlySpan<int> StepTexts => [54, 55, 56, 57, 58];

    public CameraController_L1? theCameraScript;

    /// <summary>Shows tutorial step 1 to 5; steps 1 to 4 are protected for 45 s, step 5 stays 9 s.</summary>
    public void showTutorial(int step)
    {
        if (step < 1 || step > StepTexts.Length)
        {
            return;
        }
        theCameraScript ??= RoomServices.Of(this).CameraController;
        var panels = theCameraScript?.TextPanels;
        if (panels is null)
        {
            Log.Warn($"Tutorial step {step} has no text panel to show in");
            return;
        }
        panels.incomingTextTop(false, StepTexts[step - 1], true, step != 5);
    }
}
