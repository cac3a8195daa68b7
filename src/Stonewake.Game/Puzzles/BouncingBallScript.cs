using Stonewake.Engine.Physics;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The court's ball machine. Once the player has pressed the machine or a brick, a ball drops from the
/// hopper every <see cref="deltaTime"/> seconds, falls under gravity and bounces off the bricks and the
/// walls; each tap turns a brick 45°. A ball that lands in the vase lights an indicator and stays there;
/// one that falls out of the machine (below height 0) drops again later. The third ball in the vase
/// solves it: the vase sinks and the cupboard below swings open on the bronze lever. The hint panel may
/// solve it outright (<see cref="forceSolve"/>), which opens it the same way without the indicators.
/// </summary>
public sealed class BouncingBallScript : Component, IInteractionReceiver, IForceSolvable
{
    public const int PuzzleNumber = 30;

    /// <summary>The machine's own part: pressing it tells the player what it is for.</summary>
    public const int MachineID = 0;

    public const int MachineText = 28;

    public const int BallsToSolve = 3;

    /// <summary>Degrees a brick turns about its own up axis per tap.</summary>
    public const float BrickTurn = 45f;

    /// <summary>World units the vase sinks, and a second.</summary>
    public const float VaseDrop = 0.5f;

    public const float VaseSpeed = 0.5f;

    /// <summary>Degrees the cupboard door swings about its own right axis, the negative way, and a second.</summary>
    public const float SkapAngle = 105f;

    public const float SkapSpeed = 20f;

    /// <summary>The clip of <see cref="skapSoundPlayer"/> for a ball in the vase.</summary>
    public const int BallInVaseClip = 0;

    /// <summary>The clip of <see cref="skapSoundPlayer"/> for the cupboard swinging open.</summary>
    public const int SkapClip = 1;

    private static readonly PartMotion VaseSink = PartMotion.Slide(-Vector3.UnitY, Space.World);
    private static readonly PartMotion SkapSwing = PartMotion.Turn(Vector3.UnitX, -1f, Space.Self);

    public BallBounceTargetListener?[] balls = [];

    public SceneObject? ballSpawningPosition;

    /// <summary>Seconds between two drops.</summary>
    public float deltaTime = 2f;

    /// <summary>Game time of the last drop (or of the room's start).</summary>
    public float timer;

    /// <summary>The bricks by their part id; index 0 is the machine itself and holds no brick.</summary>
    public SceneObject?[] allBricks = [];

    /// <summary>Shown one per ball that reaches the vase.</summary>
    public SceneObject?[] indicators = [];

    public int finishedIndicatorsCounter;

    public SceneObject? vase;
    public float vaseDistance;
    public bool lowerVase;

    /// <summary>The cupboard door below the vase.</summary>
    public SceneObject? skap;

    public float skapRotationTotal;
    public bool openSkap;

    /// <summary>The reward in the cupboard, hidden until the puzzle is solved.</summary>
    public SceneObject? leverInSkap;

    /// <summary>Drops run only after the first press.</summary>
    public bool gameIsActive;

    public bool gameIsDone;

    /// <summary>Clip 0: a ball in the vase; clip 1: the cupboard swinging open.</summary>
    public SoundPlayer? skapSoundPlayer;

    /// <summary>Plays its own clip as the vase begins to sink.</summary>
    public SoundPlayer? vaseSoundPlayer;

    public CameraController_L1? cameraController;

    private Opening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, ballSpawningPosition, nameof(ballSpawningPosition));
        SceneReferences.WarnIfMissing(this, vase, nameof(vase));
        SceneReferences.WarnIfMissing(this, skap, nameof(skap));
        SceneReferences.WarnIfMissing(this, leverInSkap, nameof(leverInSkap));
        if (indicators.Length < BallsToSolve)
        {
            Log.Warn($"{this}: {indicators.Length} indicators cannot count {BallsToSolve} balls; the machine cannot be solved by its balls");
        }
        if (!(deltaTime > 0f))
        {
            Log.Warn($"{this}: balls {deltaTime} s apart would drop every frame; they drop a second apart");
            deltaTime = 1f;
        }
        vaseDistance = VaseDrop;
        skapRotationTotal = SkapAngle;
        timer = Time.Time;
        cameraController = RoomServices.Of(this).CameraController;
        // The balls wait in the hopper, out of sight, until the machine drops them.
        for (var i = 0; i < balls.Length; i++)
        {
            if (balls[i] is { } ball)
            {
                ball.setMainScript(this);
                ball.SceneObject.SetActive(false);
            }
        }
        for (var i = 0; i < indicators.Length; i++)
        {
            indicators[i]?.SetActive(false);
        }
        leverInSkap?.SetActive(false);
        if (_opening.Restore(Prefs))
        {
            gameIsDone = true;
            VaseSink.Apply(vase, VaseDrop);
            SkapSwing.Apply(skap, SkapAngle);
            leverInSkap?.SetActive(true);
        }
    }

    /// <summary>A brick (id 1 and up) turns; the machine itself (id 0) says what it is for. Either wakes the machine.</summary>
    public void somethingInteractedWithMe(int id)
    {
        if (gameIsDone)
        {
            return;
        }
        if (id != MachineID)
        {
            if (!PartIndex.IsKnown(this, id, allBricks.Length))
            {
                return;
            }
            allBricks[id]?.Transform.Rotate(Vector3.UnitY, BrickTurn, Space.Self);
        }
        else
        {
            RoomServices.Of(this).TextPanels?.incomingTextTop(false, MachineText, true, false);
        }
        gameIsActive = true;
    }

    /// <summary>A ball has landed in the vase.</summary>
    public void ballAtTarget()
    {
        if (finishedIndicatorsCounter >= indicators.Length)
        {
            return;
        }
        indicators[finishedIndicatorsCounter]?.SetActive(true);
        finishedIndicatorsCounter++;
        skapSoundPlayer?.playThisClip(BallInVaseClip);
        if (finishedIndicatorsCounter == BallsToSolve)
        {
            solve();
        }
    }

    /// <summary>Solves the machine at once, as three balls would, but lights no indicator.</summary>
    public void forceSolve() => solve();

    /// <summary>Whether <paramref name="part"/> is one of the turnable bricks or a piece of one (for the sound of a ball striking it).</summary>
    public bool isBrick(SceneObject part)
    {
        ArgumentNullException.ThrowIfNull(part);
        for (var transform = part.Transform; transform is not null; transform = transform.Parent)
        {
            for (var i = 1; i < allBricks.Length; i++)
            {
                if (allBricks[i] == transform.SceneObject)
                {
                    return true;
                }
            }
        }
        return false;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (lowerVase && VaseSink.CountDown(vase, VaseSpeed * dt, ref vaseDistance))
        {
            lowerVase = false;
            openSkap = true;
            skapSoundPlayer?.playThisClip(SkapClip);
        }
        if (openSkap && SkapSwing.CountDown(skap, SkapSpeed * dt, ref skapRotationTotal))
        {
            openSkap = false;
        }
        if (Time.Time > timer + deltaTime && !gameIsDone && gameIsActive)
        {
            dropBall();
            timer = Time.Time;
        }
    }

    // At most one ball an interval: the first that is neither in flight nor in the vase.
    private void dropBall()
    {
        for (var i = 0; i < balls.Length; i++)
        {
            if (balls[i] is not { } ball || ball.SceneObject.ActiveSelf || ball.inVase)
            {
                continue;
            }
            if (ballSpawningPosition is not null)
            {
                ball.Transform.Position = ballSpawningPosition.Transform.Position;
            }
            if (ball.myRigid is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
            ball.SceneObject.SetActive(true);
            return;
        }
    }

    // The key is written once, whether the third ball or the hint panel solves it first.
    private void solve()
    {
        if (!_opening.Begin(Prefs))
        {
            return;
        }
        leverInSkap?.SetActive(true);
        gameIsDone = true;
        lowerVase = true;
        vaseSoundPlayer?.playMyClip();
    }
}
