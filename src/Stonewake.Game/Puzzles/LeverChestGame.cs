using Stonewake.Game.Audio;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A chest with four levers that slide down their grooves through four stops, 0 at the top to 3 at the
/// bottom: each press moves a lever one stop on, down to the bottom and then back up, 0, 1, 2, 3, 2, 1, 0,
/// 1 and so on. With every lever at its notch the lid swings up over the bronze disc inside.
/// </summary>
public sealed class LeverChestGame : Component, IInteractionReceiver
{
    public const int PuzzleNumber = 54;

    public const int LeverCount = 4;

    /// <summary>The lowest stop.</summary>
    public const int BottomStop = 3;

    /// <summary>Degrees the lid swings up.</summary>
    public const float LidSwing = 75f;

    /// <summary>Degrees a second.</summary>
    public const float LidSpeed = 12f;

    public const int LeverClip = 0;
    public const int ChestClip = 1;

    private static readonly PartMotion AboutOwnRight = PartMotion.Turn(Vector3.UnitX, 1f, Space.Self);

    public SceneObject?[] levers = [];

    /// <summary>Where each lever stood when the room started: its stop 0.</summary>
    public Vector3[] leverTopPositions = [];

    /// <summary>Each lever's stop, 0 to 3.</summary>
    public int[] currentPositions = [];

    /// <summary>Which way each lever goes next: +1 down, −1 up.</summary>
    public int[] currentDirections = [];

    /// <summary>World units from one stop to the next, set per object: the grooves' notches are 12 cm apart.</summary>
    public float deltaPosition = 0.12f;

    public int[] correctSolution = [];

    public bool gameIsDone;
    public bool openChest;
    public SceneObject? topChest;
    public float chestTotalAngle;

    /// <summary>The reward, hidden until the chest opens.</summary>
    public SceneObject? spinningDisc;

    /// <summary>Clip 0 is a lever moved to its next stop, clip 1 the lid.</summary>
    public SoundPlayer? theSoundPlayer;

    private CountdownOpening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle, AboutOwnRight, LidSwing, LidSpeed);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, topChest, nameof(topChest));
        PartIndex.WarnIfCountDiffers(this, levers.Length, LeverCount, nameof(levers));
        currentPositions = new int[LeverCount];
        currentDirections = [1, 1, 1, 1];
        correctSolution = [2, 1, 3, 3];
        spinningDisc?.SetActive(false);
        leverTopPositions = new Vector3[levers.Length];
        for (var i = 0; i < levers.Length; i++)
        {
            leverTopPositions[i] = levers[i]?.Transform.Position ?? Vector3.Zero;
        }
        if (_opening.Restore(this, topChest, ref chestTotalAngle, OpeningWay.None))
        {
            gameIsDone = true;
            spinningDisc?.SetActive(true);
        }
    }

    public void somethingInteractedWithMe(int id)
    {
        if (gameIsDone || !PartIndex.IsKnown(this, id, Math.Min(levers.Length, LeverCount)))
        {
            return;
        }
        currentPositions[id] += currentDirections[id];
        if (currentPositions[id] == BottomStop)
        {
            currentDirections[id] = -1;
        }
        if (currentPositions[id] == 0)
        {
            currentDirections[id] = 1;
        }
        for (var i = 0; i < levers.Length && i < LeverCount; i++)
        {
            if (levers[i] is { } lever)
            {
                lever.Transform.Position = leverTopPositions[i] - (Vector3.UnitY * (deltaPosition * currentPositions[i]));
            }
        }
        theSoundPlayer?.playThisClip(LeverClip);
        checkForCorrectSolution();
    }

    public void checkForCorrectSolution()
    {
        for (var i = 0; i < LeverCount; i++)
        {
            if (currentPositions[i] != correctSolution[i])
            {
                return;
            }
        }
        _opening.Begin(this, ref openChest, sound: null);
        gameIsDone = true;
        theSoundPlayer?.playThisClip(ChestClip);
        spinningDisc?.SetActive(true);
    }

    protected override void OnUpdate() =>
        _opening.Run(this, topChest, ref openChest, ref chestTotalAngle, sound: null, OpeningWay.None);
}
