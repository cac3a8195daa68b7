using Stonewake.Game.Audio;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A heavy gate that rises very slowly (almost ten seconds) once the scarab is placed. The mover behind
/// it is hidden until the gate is up, then shown and made tappable. The scarab's slot writes the key.
/// </summary>
public sealed class ScarabDoorGame : Component, ICorrectItemReceiver
{
    public const int PuzzleNumber = 28;

    /// <summary>World units the gate rises.</summary>
    public const float GateLift = 2f;

    /// <summary>World units a second.</summary>
    public const float GateSpeed = 0.205f;

    private static readonly PartMotion Rise = PartMotion.Slide(Vector3.UnitY, Space.World);

    public SceneObject? gate;

    /// <summary>Its source plays the grinding while the gate rises.</summary>
    public SoundPlayer? gateSoundPlayer;

    /// <summary>The object holding the mover behind the gate, hidden while the gate is down.</summary>
    public SceneObject? moverOnOtherSide;

    public bool moveGate;
    public float totalMove;

    private readonly PuzzleKey key = new(PuzzleNumber);

    // The slot only reports once; should it report again, the gate must not rise on.
    private bool openingStarted;

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, gate, nameof(gate));
        SceneReferences.WarnIfMissing(this, moverOnOtherSide, nameof(moverOnOtherSide));
        totalMove = GateLift;
        if (key.IsSolved(Prefs))
        {
            openingStarted = true;
            Rise.Apply(gate, totalMove);
            // The way behind an open gate must exist again, or the mover parent could never offer it.
            moverOnOtherSide?.SetActive(true);
        }
    }

    public void JustGotCorrectItem(int id)
    {
        if (openingStarted)
        {
            return;
        }
        openingStarted = true;
        moveGate = true;
        gateSoundPlayer?.startPlayingMyLoop();
    }

    protected override void OnUpdate()
    {
        if (moveGate && Rise.CountDown(gate, GateSpeed * Time.DeltaTime, ref totalMove))
        {
            moveGate = false;
            gateSoundPlayer?.stopPlaying();
            WayOpening.ShowAndMakeTappable(this, moverOnOtherSide);
        }
    }
}
