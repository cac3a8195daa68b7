using Stonewake.Game.Audio;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A cupboard whose front slides up when its four arrows are pressed in a code of eight. Arrow 1 always
/// begins a new entry; after eight arrows the next one writes over the first. Once the code is right the
/// arrows are switched off, so they stand still and report nothing more.
/// </summary>
public sealed class PilSkapGame : Component, IInteractionReceiver
{
    public const int PuzzleNumber = 73;

    public const int ArrowCount = 4;

    public const int CodeLength = 8;

    /// <summary>The arrow that always starts the code again.</summary>
    public const int RestartArrow = 1;

    /// <summary>World units the front slides up.</summary>
    public const float SkapLift = 0.8f;

    /// <summary>World units a second.</summary>
    public const float SkapSpeed = 0.2f;

    /// <summary>The clip of <see cref="skapSound"/> played as the front starts to slide.</summary>
    public const int OpeningClip = 0;

    /// <summary>The four arrows: 0 up, 1 right, 2 down, 3 left.</summary>
    public InteractableReciever?[] buttonInteractiveScripts = [];

    public int[] correctSolution = [];
    public int[] currentSolution = [];

    /// <summary>Where the next arrow goes in <see cref="currentSolution"/>.</summary>
    public int counter;

    public bool gameIsDone;
    public bool openSkap;

    /// <summary>The cupboard front.</summary>
    public SceneObject? skap;

    public float skapDistance;

    /// <summary>Clip 0 is the front sliding up; it is cut off when the front arrives.</summary>
    public SoundPlayer? skapSound;

    private CountdownOpening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle, PartMotion.Rise, SkapLift, SkapSpeed);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, skap, nameof(skap));
        correctSolution = [1, 0, 0, 2, 3, 2, 0, 3];
        currentSolution = new int[CodeLength];
        gameIsDone = _opening.Restore(this, skap, ref skapDistance, OpeningWay.None);
    }

    public void somethingInteractedWithMe(int id)
    {
        if (gameIsDone || !PartIndex.IsKnown(this, id, ArrowCount))
        {
            return;
        }
        if (id == RestartArrow)
        {
            counter = 0;
            Array.Clear(currentSolution);
        }
        if (counter >= CodeLength)
        {
            counter = 0;
        }
        currentSolution[counter] = id;
        counter++;
        checkForCorrectSolution();
    }

    public void checkForCorrectSolution()
    {
        for (var i = 0; i < CodeLength; i++)
        {
            if (currentSolution[i] != correctSolution[i])
            {
                return;
            }
        }
        skapSound?.playThisClip(OpeningClip);
        // The front's slide is a one-shot of the list, so the opening starts no loop of its own.
        _opening.Begin(this, ref openSkap, sound: null);
        gameIsDone = true;
        for (var i = 0; i < buttonInteractiveScripts.Length; i++)
        {
            if (buttonInteractiveScripts[i] is { } arrow)
            {
                arrow.Enabled = false;
            }
        }
    }

    protected override void OnUpdate() =>
        _opening.Run(this, skap, ref openSkap, ref skapDistance, skapSound, OpeningWay.None);
}
