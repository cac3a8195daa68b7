using Stonewake.Game.Audio;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A chest with six levers that each stand up or down; a press throws one lever over. When the six stand
/// as the epitaph draws them the lid swings up and what lies inside can be seen and taken. Each lever
/// keeps its place until the room is left.
/// </summary>
public sealed class ChestLeverGame : Component, IInteractionReceiver
{
    public const int PuzzleNumber = 62;

    public const int LeverCount = 6;

    /// <summary>Degrees a lever turns between up and down.</summary>
    public const float LeverThrow = 45f;

    /// <summary>Degrees the lid swings up.</summary>
    public const float LidSwing = 45f;

    /// <summary>Degrees a second.</summary>
    public const float LidSpeed = 15f;

    public const int LeverClip = 0;
    public const int ChestClip = 1;

    /// <summary>A lever standing up.</summary>
    public const int Up = 1;

    /// <summary>A lever thrown down.</summary>
    public const int Down = -1;

    private static readonly PartMotion AboutOwnRight = PartMotion.Turn(Vector3.UnitX, 1f, Space.Self);

    public SceneObject?[] levers = [];

    /// <summary>Each lever's place: <see cref="Up"/> or <see cref="Down"/>.</summary>
    public int[] currentSolution = [];

    public int[] correctSolution = [];

    public bool gameIsDone;
    public bool openChest;
    public SceneObject? chestTop;
    public float chestDistance;

    /// <summary>Hidden until the chest opens.</summary>
    public SceneObject? objectInsideChest;

    /// <summary>Clip 0 is a lever thrown, clip 1 the lid.</summary>
    public SoundPlayer? theSoundPlayer;

    private CountdownOpening _opening = new(
        PuzzleNumber, OpeningKey.WrittenByPuzzle, AboutOwnRight, LidSwing, LidSpeed, end: CountdownEnd.BelowZero);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, chestTop, nameof(chestTop));
        PartIndex.WarnIfCountDiffers(this, levers.Length, LeverCount, nameof(levers));
        objectInsideChest?.SetActive(false);
        currentSolution = [Up, Up, Up, Up, Up, Up];
        correctSolution = [Up, Down, Down, Up, Up, Down];
        if (_opening.Restore(this, chestTop, ref chestDistance, OpeningWay.None))
        {
            gameIsDone = true;
            objectInsideChest?.SetActive(true);
        }
    }

    public void somethingInteractedWithMe(int id)
    {
        if (gameIsDone || !PartIndex.IsKnown(this, id, Math.Min(levers.Length, LeverCount)))
        {
            return;
        }
        AboutOwnRight.Apply(levers[id], -LeverThrow * currentSolution[id]);
        theSoundPlayer?.playThisClip(LeverClip);
        currentSolution[id] = -currentSolution[id];
        checkForCorrectSolution();
    }

    public void checkForCorrectSolution()
    {
        for (var i = 0; i < LeverCount; i++)
        {
            if (currentSolution[i] != correctSolution[i])
            {
                return;
            }
        }
        _opening.Begin(this, ref openChest, sound: null);
        gameIsDone = true;
        theSoundPlayer?.playThisClip(ChestClip);
        objectInsideChest?.SetActive(true);
    }

    protected override void OnUpdate() =>
        _opening.Run(this, chestTop, ref openChest, ref chestDistance, sound: null, OpeningWay.None);
}
