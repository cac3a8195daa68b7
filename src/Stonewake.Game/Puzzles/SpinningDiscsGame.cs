using System.Collections;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// Three bronze discs on an axle before a gate, each turned an eighth of a circle per press. The discs may
/// turn at the same time, but a disc still turning ignores another press. When a turn ends with the discs
/// at one, three and five eighths of a turn, the sun pyramid appears on the axle, the sanctum beyond can
/// be reached at once and the gate rises. The third disc only arrives through its slot on the axle.
/// </summary>
public sealed class SpinningDiscsGame : Component, IInteractionReceiver, ICorrectItemReceiver
{
    public const int PuzzleNumber = 51;

    public const int DiscCount = 3;

    /// <summary>Steps of 45° in a whole turn.</summary>
    public const int StepsPerTurn = 8;

    /// <summary>Degrees a disc turns each frame of a step...</summary>
    public const float DiscStepPerFrame = 3f;

    /// <summary>...for this many frames: 45°.</summary>
    public const int DiscTurnFrames = 15;

    /// <summary>World units the gate rises.</summary>
    public const float GateLift = 8f;

    /// <summary>World units a second.</summary>
    public const float GateSpeed = 1f;

    private static readonly PartMotion DiscTurn = PartMotion.Turn(Vector3.UnitZ, 1f, Space.World);

    /// <summary>The discs, by part id.</summary>
    public SceneObject?[] discs = [];

    /// <summary>One per disc: it is turning and takes no press until it stops.</summary>
    public bool[] spinning = [];

    public int[] currentSolution = [];
    public int[] correctSolution = [];

    public SceneObject? gate;
    public float gateTotalDistance;
    public bool openGate;
    public bool gameIsDone;

    /// <summary>The mover in the sanctum behind the gate, tappable from the solving moment.</summary>
    public moverScript? moverOnOtherSide;

    /// <summary>Its source plays while the gate rises and stops when it is up.</summary>
    public SoundPlayer? gateSound;

    /// <summary>Its own clip is a disc turning on the axle, played for every press the discs take.</summary>
    public SoundPlayer? discSound;

    /// <summary>The sun pyramid, shown exactly while the discs are solved.</summary>
    public SceneObject? pyramid;

    private CountdownOpening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle, PartMotion.Rise, GateLift, GateSpeed);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, gate, nameof(gate));
        SceneReferences.WarnIfMissing(this, moverOnOtherSide, nameof(moverOnOtherSide));
        SceneReferences.WarnIfMissing(this, pyramid, nameof(pyramid));
        PartIndex.WarnIfCountDiffers(this, discs.Length, DiscCount, nameof(discs));
        spinning = new bool[DiscCount];
        currentSolution = new int[DiscCount];
        correctSolution = [1, 3, 5];
        gameIsDone = _opening.Restore(this, gate, ref gateTotalDistance, OpeningWay.None);
        pyramid?.SetActive(gameIsDone);
    }

    public void somethingInteractedWithMe(int id)
    {
        if (gameIsDone || !PartIndex.IsKnown(this, id, Math.Min(discs.Length, DiscCount)) || spinning[id])
        {
            return;
        }
        spinning[id] = true;
        currentSolution[id] = (currentSolution[id] + 1) % StepsPerTurn;
        StartRoutine(rotateDisc(id));
        discSound?.playMyClip();
    }

    /// <summary>The disc on the axle is the slot's to show; the gate has nothing to do for it.</summary>
    public void JustGotCorrectItem(int id)
    {
    }

    /// <summary>Turns the disc one step, 3° a frame about the axle, then checks the discs and frees the disc.</summary>
    public IEnumerator rotateDisc(int id)
    {
        var turn = FrameSteps.Run(discs[id], DiscTurn, DiscStepPerFrame, DiscTurnFrames);
        while (turn.MoveNext())
        {
            yield return null;
        }
        checkForCorrectSolution();
        spinning[id] = false;
    }

    public void checkForCorrectSolution()
    {
        for (var i = 0; i < DiscCount; i++)
        {
            if (currentSolution[i] != correctSolution[i])
            {
                return;
            }
        }
        if (!_opening.Begin(this, ref openGate, gateSound))
        {
            return;
        }
        gameIsDone = true;
        OpeningWay.To(moverOnOtherSide).Open(this);
        pyramid?.SetActive(true);
    }

    protected override void OnUpdate() =>
        _opening.Run(this, gate, ref openGate, ref gateTotalDistance, gateSound, OpeningWay.None);
}
