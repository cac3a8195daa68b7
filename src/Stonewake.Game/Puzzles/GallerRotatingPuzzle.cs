using System.Collections;
using Stonewake.Game.Audio;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// Three rings in front of a grille, each turned an eighth of a circle per press. One ring turns at a time;
/// when a turn ends and all three stand at the carved sun's notches the grille and the rings rise together
/// into the vault. The rings' settings are forgotten when the room is left.
/// </summary>
public sealed class GallerRotatingPuzzle : Component, IInteractionReceiver
{
    public const int PuzzleNumber = 38;

    public const int RingCount = 3;

    /// <summary>Steps of 45° in a whole turn: step 7 turned once more is step 0 again.</summary>
    public const int StepsPerTurn = 8;

    /// <summary>Degrees a ring turns each frame of a step...</summary>
    public const float RingStepPerFrame = 2.25f;

    /// <summary>...for this many frames: 45°.</summary>
    public const int RingTurnFrames = 20;

    /// <summary>World units the grille and the rings rise.</summary>
    public const float GallerLift = 4f;

    /// <summary>World units a second.</summary>
    public const float GallerSpeed = 0.5f;

    private static readonly PartMotion RingTurn = PartMotion.Turn(Vector3.UnitY, 1f, Space.Self);

    /// <summary>The rings, by part id.</summary>
    public SceneObject?[] rings = [];

    /// <summary>One per ring; its own clip is the ring's ratchet.</summary>
    public SoundPlayer?[] ringSound = [];

    public int[] currentSolution = [];
    public int[] correctSolution = [];

    /// <summary>A ring is turning; no ring can be started until it has stopped.</summary>
    public bool currentlyRotating;

    public SceneObject? galler;

    /// <summary>The group of the three rings, which rises with the grille.</summary>
    public SceneObject? allRingsTransform;

    public float gallerTotalDistance;
    public bool moveGaller;
    public bool gameIsDone;

    /// <summary>Its source loops while the grille rises.</summary>
    public SoundPlayer? gateSound;

    private CountdownOpening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle, PartMotion.Rise, GallerLift, GallerSpeed);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, galler, nameof(galler));
        SceneReferences.WarnIfMissing(this, allRingsTransform, nameof(allRingsTransform));
        PartIndex.WarnIfCountDiffers(this, rings.Length, RingCount, nameof(rings));
        currentSolution = new int[RingCount];
        correctSolution = [4, 6, 2];
        // The grille counts down what is left; the rings ride along by the same amounts.
        if (_opening.Restore(this, galler, ref gallerTotalDistance, OpeningWay.None))
        {
            PartMotion.Rise.Apply(allRingsTransform, GallerLift);
            gameIsDone = true;
        }
    }

    public void somethingInteractedWithMe(int id)
    {
        if (gameIsDone || currentlyRotating || !PartIndex.IsKnown(this, id, Math.Min(rings.Length, RingCount)))
        {
            return;
        }
        StartRoutine(rotateRing(id));
        if (id < ringSound.Length)
        {
            ringSound[id]?.playMyClip();
        }
        currentSolution[id] = (currentSolution[id] + 1) % StepsPerTurn;
    }

    /// <summary>Turns the ring one step, 2.25° a frame, and checks the rings in the frame after the last step.</summary>
    public IEnumerator rotateRing(int id)
    {
        currentlyRotating = true;
        var turn = FrameSteps.Run(rings[id], RingTurn, RingStepPerFrame, RingTurnFrames);
        while (turn.MoveNext())
        {
            yield return null;
        }
        currentlyRotating = false;
        checkForCorrectSolution();
    }

    public void checkForCorrectSolution()
    {
        for (var i = 0; i < RingCount; i++)
        {
            if (currentSolution[i] != correctSolution[i])
            {
                return;
            }
        }
        if (_opening.Begin(this, ref moveGaller, gateSound))
        {
            gameIsDone = true;
        }
    }

    protected override void OnUpdate()
    {
        if (moveGaller)
        {
            PartMotion.Rise.Apply(allRingsTransform, GallerSpeed * Time.DeltaTime);
        }
        _opening.Run(this, galler, ref moveGaller, ref gallerTotalDistance, gateSound, OpeningWay.None);
    }
}
