using Stonewake.Engine.Physics;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// Eight stones in a wall, each with four positions an eighth of a turn apart; a press turns a stone on to
/// the next, and the fourth press brings its mark round to where it began. Set as the true order the gate
/// beside them swings open on its two chains and the stair beyond can be reached; set as the pool mirrors
/// them the explorer remarks that the reflection was copied, and nothing opens.
/// </summary>
public sealed class RotatingPuzzlePieceGame : Component, IInteractionReceiver
{
    public const int PuzzleNumber = 31;

    public const int PieceCount = 8;

    /// <summary>Positions a stone has before it is back at 0.</summary>
    public const int PositionCount = 4;

    /// <summary>Degrees a stone turns per press.</summary>
    public const float PieceStep = 45f;

    /// <summary>Degrees the gate swings open.</summary>
    public const float GateSwing = 135f;

    /// <summary>Degrees a second.</summary>
    public const float GateSpeed = 10f;

    /// <summary>The explorer's remark when the stones copy the reflection.</summary>
    public const int FalsePatternText = 48;

    private static readonly PartMotion PieceTurn = PartMotion.Turn(Vector3.UnitX, -1f, Space.World);
    private static readonly PartMotion GateTurn = PartMotion.Turn(Vector3.UnitZ, 1f, Space.World);

    /// <summary>The stones, by part id; each has a collider that a restored puzzle switches off.</summary>
    public SceneObject?[] rotPieces = [];

    public int[] currentPositionsIndex = [];
    public int[] correctPositions = [];

    /// <summary>The true order reversed, as the pool shows it.</summary>
    public int[] falseCorrectPositions = [];

    public SceneObject? gate;
    public float gateTotalRotation;
    public bool openGate;
    public bool gameIsOver;

    /// <summary>Its source loops the chains while the gate swings.</summary>
    public SoundPlayer? gateSoundPlayer;

    /// <summary>The mover on the stair behind the gate.</summary>
    public moverScript? moverUp;

    /// <summary>The gate's chains: line 0 from <see cref="linePositions"/>[0] to [1], line 1 from [2] to [3].</summary>
    public SceneObject?[] lines = [];

    public SceneObject?[] linePositions = [];

    /// <summary>Its own clip is a stone turning one position.</summary>
    public SoundPlayer? mySoundPlayer;

    /// <summary>The camera controller, found the first time a remark is due.</summary>
    public CameraController_L1? cameraScript;

    private CountdownOpening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle, GateTurn, GateSwing, GateSpeed);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, gate, nameof(gate));
        SceneReferences.WarnIfMissing(this, moverUp, nameof(moverUp));
        PartIndex.WarnIfCountDiffers(this, rotPieces.Length, PieceCount, nameof(rotPieces));
        PartIndex.WarnIfCountDiffers(this, linePositions.Length, 2 * lines.Length, nameof(linePositions));
        currentPositionsIndex = new int[PieceCount];
        correctPositions = [2, 3, 0, 2, 2, 3, 3, 1];
        falseCorrectPositions = [1, 3, 3, 2, 2, 0, 3, 2];
        if (_opening.Restore(this, gate, ref gateTotalRotation, OpeningWay.None))
        {
            gameIsOver = true;
            for (var i = 0; i < rotPieces.Length; i++)
            {
                if (rotPieces[i]?.GetComponent<Collider>() is { } collider)
                {
                    collider.Enabled = false;
                }
            }
        }
        LineBetween.PlacePairs(lines, linePositions);
    }

    public void somethingInteractedWithMe(int id)
    {
        if (gameIsOver || !PartIndex.IsKnown(this, id, Math.Min(rotPieces.Length, PieceCount)))
        {
            return;
        }
        mySoundPlayer?.playMyClip();
        PieceTurn.Apply(rotPieces[id], PieceStep);
        currentPositionsIndex[id] = (currentPositionsIndex[id] + 1) % PositionCount;
        checkForCorrectSolution();
        checkForFalseSolution();
    }

    public void checkForCorrectSolution()
    {
        if (!Matches(correctPositions) || !_opening.Begin(this, ref openGate, gateSoundPlayer))
        {
            return;
        }
        gameIsOver = true;
    }

    /// <summary>The reflection copied: the explorer says so, and the stones stay as they are to be set again.</summary>
    public void checkForFalseSolution()
    {
        if (!Matches(falseCorrectPositions))
        {
            return;
        }
        cameraScript ??= RoomServices.Of(this).CameraController;
        if (cameraScript?.theInventoryScript is not { } inventory)
        {
            Log.Warn($"{this}: no inventory panel to show text {FalsePatternText} through");
            return;
        }
        inventory.showTextOnBottomPanel(FalsePatternText);
    }

    protected override void OnUpdate()
    {
        if (!openGate)
        {
            return;
        }
        _opening.Run(this, gate, ref openGate, ref gateTotalRotation, gateSoundPlayer, OpeningWay.To(moverUp));
        // The chains hang from the gate, so they follow it wherever this frame's swing left it.
        LineBetween.PlacePairs(lines, linePositions);
    }

    private bool Matches(int[] pattern)
    {
        for (var i = 0; i < PieceCount; i++)
        {
            if (currentPositionsIndex[i] != pattern[i])
            {
                return false;
            }
        }
        return true;
    }
}
