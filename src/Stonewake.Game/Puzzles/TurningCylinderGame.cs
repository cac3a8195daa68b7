using System.Collections;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Routines;
using Stonewake.Game.Audio;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A six-sided drum of tiles. At each side one tile is the right one: a pressed tile flips half round and
/// back, and if it was the right one the drum turns on to the next side, while a wrong one sends the drum
/// back to its first side. The right tile of the last side flips a quarter round and stays; when it has
/// finished turning the drum is solved and the niche behind it opens.
/// </summary>
public sealed class TurningCylinderGame : Component, IInteractionReceiver
{
    public const int PuzzleNumber = 64;

    /// <summary>The key the reward's pick-up writes when it is taken.</summary>
    public const int RewardTaken = 63;

    public const int Sides = 6;

    public const int LastSide = Sides - 1;

    /// <summary>Degrees the drum turns from one side to the next.</summary>
    public const float SideAngle = 60f;

    /// <summary>Frames of one drum turn, forward or back to the first side.</summary>
    public const int CylinderFrames = 30;

    /// <summary>Frames of one tile turn.</summary>
    public const int PieceFrames = 20;

    /// <summary>Degrees a tile flips, and flips back.</summary>
    public const float FlipAngle = 180f;

    /// <summary>Degrees the last right tile turns, to stay.</summary>
    public const float CompletingAngle = 90f;

    /// <summary>Seconds a flipped tile shows its back before it turns back.</summary>
    public const float ShowBackSeconds = 0.25f;

    public const int CylinderClip = 0;

    public const int PieceClip = 1;

    /// <summary>When the list has a third clip, the drum rumbles back to its first side with it rather than with clip 0.</summary>
    public const int ResetClip = 2;

    private static readonly PartMotion AboutWorldUp = PartMotion.Turn(Vector3.UnitY, 1f, Space.World);

    /// <summary>The drum; the tiles are its children and turn with it.</summary>
    public SceneObject? mainCylinder;

    /// <summary>The side that faces the player, 0 to 5.</summary>
    public int currentSide;

    /// <summary>The tiles by their receivers' ids.</summary>
    public SceneObject?[] turningPieces = [];

    /// <summary>The right tile at each side.</summary>
    public int[] correctSolution = [];

    public bool rotatingPiece;
    public bool rotatingCylinder;
    public bool gameIsDone;

    /// <summary>Keeps taps off the niche behind the drum until it is solved.</summary>
    public SceneObject? blocker;

    /// <summary>The collider of the reward in the niche; it can be taken once the drum is solved.</summary>
    public Collider? itemToCollectCollider;

    /// <summary>Clip 0 the drum turning, clip 1 a tile turning, and (if there) clip 2 the drum rumbling back.</summary>
    public SoundPlayer? theSoundPlayer;

    private readonly WaitSeconds _showBack = new(ShowBackSeconds);
    private PuzzleKey _key = new(PuzzleNumber);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, mainCylinder, nameof(mainCylinder));
        correctSolution = [0, 5, 7, 10, 16, 12];
        var needed = 0;
        for (var i = 0; i < correctSolution.Length; i++)
        {
            needed = Math.Max(needed, correctSolution[i] + 1);
        }
        if (turningPieces.Length < needed)
        {
            Log.Warn($"{this}: {nameof(turningPieces)} holds {turningPieces.Length}, fewer than the {needed} the right tiles need; the drum cannot be solved as built");
        }
        switchReward(false);
        if (!_key.IsSolved(Prefs))
        {
            return;
        }
        if (!new PuzzleKey(RewardTaken).IsSolved(Prefs))
        {
            switchReward(true);
        }
        WayOpening.HideBlocker(blocker);
        gameIsDone = true;
        var last = correctSolution[LastSide];
        if (last < turningPieces.Length)
        {
            AboutWorldUp.Apply(turningPieces[last], CompletingAngle);
        }
        AboutWorldUp.Apply(mainCylinder, -SideAngle);
    }

    public void somethingInteractedWithMe(int id)
    {
        if (rotatingCylinder || rotatingPiece || gameIsDone || !PartIndex.IsKnown(this, id, turningPieces.Length))
        {
            return;
        }
        rotatingPiece = true;
        StartRoutine(rotatePiece(id, turningBack: false));
    }

    /// <summary>
    /// Tile <paramref name="id"/> flips (or, <paramref name="turningBack"/>, flips back) in 20 frames.
    /// After a flip the drum moves on a side or back to the first, and the tile turns back a moment later;
    /// the last right tile only turns a quarter, and the drum is solved once it has.
    /// </summary>
    public IEnumerator rotatePiece(int id, bool turningBack)
    {
        theSoundPlayer?.playThisClip(PieceClip);
        var correct = correctSolution[currentSide] == id;
        var completing = false;
        var turn = FlipAngle;
        if (correct && currentSide == LastSide && !turningBack)
        {
            gameIsDone = true;
            completing = true;
            turn = CompletingAngle;
        }
        var step = turningBack ? -FlipAngle / PieceFrames : turn / PieceFrames;
        yield return FrameSteps.Run(turningPieces[id], AboutWorldUp, step, PieceFrames);
        if (!turningBack)
        {
            if (correct && currentSide != LastSide)
            {
                rotatingCylinder = true;
                StartRoutine(rotateCylinder(forward: true));
            }
            else if (!correct)
            {
                StartRoutine(rotateCylinder(forward: false));
            }
        }
        if (!completing && !turningBack)
        {
            yield return _showBack;
            StartRoutine(rotatePiece(id, turningBack: true));
        }
        if (turningBack)
        {
            rotatingPiece = false;
        }
        if (gameIsDone)
        {
            _key.MarkSolved(Prefs);
            switchReward(true);
            WayOpening.HideBlocker(blocker);
        }
        yield return null;
    }

    /// <summary>The drum turns on to the next side, or back to the first side, in 30 frames.</summary>
    public IEnumerator rotateCylinder(bool forward)
    {
        float step;
        if (forward)
        {
            currentSide++;
            theSoundPlayer?.playThisClip(CylinderClip);
            step = SideAngle / CylinderFrames;
        }
        else
        {
            step = 0f;
            if (currentSide != 0)
            {
                theSoundPlayer?.playThisClip(theSoundPlayer.myClips.Length > ResetClip ? ResetClip : CylinderClip);
                step = -SideAngle * currentSide / CylinderFrames;
            }
            currentSide = 0;
        }
        yield return FrameSteps.Run(mainCylinder, AboutWorldUp, step, CylinderFrames);
        rotatingCylinder = false;
    }

    private void switchReward(bool on)
    {
        if (itemToCollectCollider is not null)
        {
            itemToCollectCollider.Enabled = on;
        }
    }
}
