using System.Collections;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// Five pillars across the gallery, each standing low, level or high. Pressing a pillar raises it one
/// step (no higher than high) and lowers its right-hand neighbour one step (the last pillar's neighbour
/// is the first); the reset button puts all five back as they stood. When all five stand level the way
/// beyond them opens.
/// </summary>
public sealed class PelarPussle : Component, IInteractionReceiver
{
    public const int PuzzleNumber = 66;

    public const int PillarCount = 5;

    /// <summary>The id the reset button reports.</summary>
    public const int ResetButton = -1;

    /// <summary>World units between two levels.</summary>
    public const float LevelHeight = 2f;

    /// <summary>A pillar move takes a third of a second.</summary>
    public const float MovesPerSecond = 3f;

    public const int Low = -1;

    public const int High = 1;

    /// <summary>The bottom text shown when the pillars stand level.</summary>
    public const int LevelText = 41;

    public SceneObject?[] pillars = [];

    /// <summary>Where each pillar stood when the room started: its level place.</summary>
    public Vector3[] startingPositions = [];

    /// <summary>Each pillar's level: −1, 0 or +1.</summary>
    public int[] pillarPositions = [];

    public int[] pillarStartingPositions = [];

    /// <summary>One grinding loop per pillar, heard while it moves.</summary>
    public SoundLooper?[] pillarSounds = [];

    /// <summary>The click of a pillar's or the reset button's press.</summary>
    public SoundPlayer? knappSound;

    public bool anyPelareIsMoving;
    public bool gameIsOver;
    public moverScript? moverOnOtherSide;

    /// <summary>Keeps taps from reaching the gallery beyond until the pillars are level.</summary>
    public SceneObject? blocker;

    private Opening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle);
    private int[] _levelsBefore = [];
    private Vector3[] _movedFrom = [];

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, moverOnOtherSide, nameof(moverOnOtherSide));
        PartIndex.WarnIfCountDiffers(this, pillars.Length, PillarCount, nameof(pillars));
        startingPositions = new Vector3[pillars.Length];
        for (var i = 0; i < pillars.Length; i++)
        {
            startingPositions[i] = pillars[i]?.Transform.Position ?? Vector3.Zero;
        }
        pillarStartingPositions = [Low, High, Low, 0, High];
        pillarPositions = (int[])pillarStartingPositions.Clone();
        _levelsBefore = new int[PillarCount];
        _movedFrom = new Vector3[pillars.Length];
        if (_opening.Restore(Prefs))
        {
            gameIsOver = true;
            WayOpening.HideBlocker(blocker);
            Array.Clear(pillarPositions);
            return;
        }
        // The pillars rise and sink from their level places to where the puzzle starts; presses wait for them.
        anyPelareIsMoving = true;
        StartRoutine(activatePillars());
    }

    public void somethingInteractedWithMe(int id)
    {
        knappSound?.playMyClip();
        pillarPositions.CopyTo(_levelsBefore, 0);
        if (gameIsOver || anyPelareIsMoving)
        {
            return;
        }
        if (id == ResetButton)
        {
            pillarStartingPositions.CopyTo(pillarPositions, 0);
        }
        else
        {
            if (!PartIndex.IsKnown(this, id, PillarCount))
            {
                return;
            }
            var right = (id + 1) % PillarCount;
            pillarPositions[id] = Math.Min(pillarPositions[id] + 1, High);
            pillarPositions[right] -= 1;
        }
        for (var i = 0; i < PillarCount; i++)
        {
            pillarPositions[i] = Math.Clamp(pillarPositions[i], Low, High);
            if (pillarPositions[i] != _levelsBefore[i] && i < pillarSounds.Length)
            {
                pillarSounds[i]?.startFadeIn();
            }
        }
        anyPelareIsMoving = true;
        StartRoutine(activatePillars());
    }

    /// <summary>
    /// Every pillar goes in a straight line from where it stands to the place of its level, all together
    /// in a third of a second; then the loops fade, and the pillars are checked.
    /// </summary>
    public IEnumerator activatePillars()
    {
        for (var i = 0; i < pillars.Length; i++)
        {
            _movedFrom[i] = pillars[i]?.Transform.Position ?? Vector3.Zero;
        }
        var progress = 0f;
        while (progress < 1f)
        {
            progress += Time.DeltaTime * MovesPerSecond;
            var t = Math.Min(progress, 1f);
            for (var i = 0; i < pillars.Length && i < PillarCount; i++)
            {
                if (pillars[i] is { } pillar)
                {
                    pillar.Transform.Position = Vector3.Lerp(_movedFrom[i], levelPlace(i), t);
                }
            }
            yield return null;
        }
        for (var i = 0; i < pillarSounds.Length; i++)
        {
            if (pillarSounds[i] is { mySource.Volume: > 0f } looper)
            {
                looper.startFadeOut();
            }
        }
        checkForCorrectSolution();
        anyPelareIsMoving = false;
    }

    public void checkForCorrectSolution()
    {
        for (var i = 0; i < pillarPositions.Length; i++)
        {
            if (pillarPositions[i] != 0)
            {
                return;
            }
        }
        if (!_opening.Begin(Prefs))
        {
            return;
        }
        gameIsOver = true;
        OpeningWay.To(moverOnOtherSide).Open(this);
        var panels = RoomServices.Of(this).TextPanels;
        if (panels is null)
        {
            Log.Warn($"{this}: there are no text panels to say the pillars stand level");
        }
        else
        {
            panels.incomingTextBottom(LevelText);
        }
        WayOpening.HideBlocker(blocker);
    }

    private Vector3 levelPlace(int i) => startingPositions[i] + (Vector3.UnitY * (LevelHeight * pillarPositions[i]));
}
