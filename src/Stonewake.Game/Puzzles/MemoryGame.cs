using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A panel of star tiles, each lit and put out again by a press. The lock bar rises once exactly the
/// wanted tiles are lit, in whatever order: a tile too many keeps it shut until it is put out again.
/// </summary>
public sealed class MemoryGame : Component, IInteractionReceiver
{
    public const int PuzzleNumber = 60;

    /// <summary>World units the lock rises.</summary>
    public const float LockLift = 1f;

    /// <summary>World units a second.</summary>
    public const float LockSpeed = 0.33f;

    /// <summary>The tiles' lit faces, by part id; the room shows none of them at first.</summary>
    public Renderer?[] allMemoryTiles = [];

    /// <summary>The tiles that must be lit, set per object: the five bright stars of the crypt's ceiling.</summary>
    public int[] correctSolution = [0, 2, 4, 5, 7];

    /// <summary>The lit tiles, in the order they were lit.</summary>
    public List<int> currentSolution = [];

    public bool gameIsDone;
    public bool openLock;

    /// <summary>The lock bar; what it covers can be reached once it is up.</summary>
    public SceneObject? theLock;

    public float lockDistance;

    /// <summary>Plays its own clip as the lock starts to rise.</summary>
    public SoundPlayer? lockSoundPlayer;

    private CountdownOpening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle, PartMotion.Rise, LockLift, LockSpeed);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, theLock, nameof(theLock));
        if (correctSolution.Length == 0)
        {
            Log.Warn($"{this}: no tile is wanted, so putting the last tile out would open the lock");
        }
        currentSolution.EnsureCapacity(allMemoryTiles.Length);
        gameIsDone = _opening.Restore(this, theLock, ref lockDistance, OpeningWay.None);
    }

    public void somethingInteractedWithMe(int id)
    {
        if (gameIsDone || !PartIndex.IsKnown(this, id, allMemoryTiles.Length))
        {
            return;
        }
        if (allMemoryTiles[id] is { } tile)
        {
            tile.Enabled = !tile.Enabled;
        }
        if (!currentSolution.Remove(id))
        {
            currentSolution.Add(id);
        }
        checkForCorrectSolution();
    }

    public void checkForCorrectSolution()
    {
        if (currentSolution.Count != correctSolution.Length)
        {
            return;
        }
        for (var i = 0; i < currentSolution.Count; i++)
        {
            if (Array.IndexOf(correctSolution, currentSolution[i]) < 0)
            {
                return;
            }
        }
        _opening.Begin(this, ref openLock, sound: null);
        gameIsDone = true;
        lockSoundPlayer?.playMyClip();
    }

    protected override void OnUpdate() =>
        _opening.Run(this, theLock, ref openLock, ref lockDistance, sound: null, OpeningWay.None);
}
