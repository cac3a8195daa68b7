using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Exploration;

/// <summary>The first-person camera of the main rooms; every touch in the 3D view is read here.</summary>
public sealed class CameraController_L1 : Component
{
    public Camera? mainCamera;
    public SoundPlayer? mySoundPlayer;
    public TutorialScript? theTutorial;

    /// <summary>The room's text panels; until the inventory panel exists they are set on the camera directly.</summary>
    public MonologScript? theMonologScript;

    public MonologScript? TextPanels => theMonologScript;
}
