using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A gem wheel: a gem set in its holder shines a beam out of the pyramid; with the lens in place the beam
/// passes through the lens, faint at first, and holding the wheel down by one of its two touch areas
/// slides the holder along its rail. The beam after the lens grows stronger as the holder nears its
/// target and locks on within 0.05 units of it: the wheel stops, the puzzle is solved and the beam hums.
/// The red wheel needs its handle before the touch areas answer. The holder's place is not kept when the
/// room is left; only the solved wheel is found on target.
/// </summary>
public sealed class TurningGemGame : Component, IInteractionReceiver, ICorrectItemReceiver
{
    public const int BlueGem = 40;
    public const int BlueLens = 41;
    public const int BlueSolved = 42;
    public const int RedLens = 68;
    public const int RedGem = 69;
    public const int RedSolved = 70;
    public const int RedHandle = 71;

    /// <summary>The touch area that turns the wheel back (the holder to its left limit).</summary>
    public const int TurnLeftID = 0;

    /// <summary>The touch area that turns the wheel on (the holder to its right limit).</summary>
    public const int TurnRightID = 1;

    public const int BeamOnTargetText = 33;

    /// <summary>Squared distance from the wheel within which the camera can work the touch areas (√2 units).</summary>
    public const float TouchAreaSquaredDistance = 2f;

    /// <summary>Seconds between two looks at how far the camera is.</summary>
    public const float DistanceTick = 0.5f;

    public const float WheelDegreesPerSecond = 40f;

    /// <summary>World units a second of the holder on its rail.</summary>
    public const float HolderSpeed = 0.15f;

    /// <summary>The beam after the lens has this alpha one unit from the target and locks on past 1, within this distance.</summary>
    public const float LockOnDistance = 0.05f;

    /// <summary>False for the blue wheel.</summary>
    public bool red;

    public SceneObject? wheel;

    /// <summary>The wheel's own collider; the red one is switched off once its handle is on.</summary>
    public Collider? turningWheelCollider;

    /// <summary>The two press-down areas beside the wheel, <see cref="TurnLeftID"/> and <see cref="TurnRightID"/>.</summary>
    public InteractableReciever?[] touchAreas = [];

    /// <summary>One highlight per touch area, shown while it is held.</summary>
    public Renderer?[] touchAreaRenderes = [];

    public SceneObject? gemHolder;
    public SceneObject? gemHolderLeftLimit;
    public SceneObject? gemHolderRightLimit;

    /// <summary>Where the holder stands when the beam strikes its target.</summary>
    public SceneObject? targetGemHolder;

    public SceneObject? gem;
    public SceneObject? lense;

    /// <summary>Where the beam leaves the pyramid.</summary>
    public SceneObject? afterLenseOutOfPyramidPosition;

    /// <summary>The beam starts this far from the gem along the world's forward axis.</summary>
    public float offsetGem;

    /// <summary>From the gem to the lens, or to the exit while no lens is placed.</summary>
    public LineRenderer? laserLine;

    /// <summary>From the lens to the exit; its alpha tells how near the holder is to its target.</summary>
    public LineRenderer? laserAfterLense;

    /// <summary>Shown while the beam is on target.</summary>
    public SceneObject? laserParticle;

    public bool gemInPlace;
    public bool lenseInPlace;
    public bool gameIsDone;

    /// <summary>−1, 0 or +1: which way the wheel is held.</summary>
    public int pressingDownOnWheelDirection;

    /// <summary>Squared distance below which the touch areas work; 0 keeps them off.</summary>
    public float distancForTouchAresToActivate;

    public float tickDT;
    public float timer;

    /// <summary>The player's eye, found by its tag when first needed.</summary>
    public SceneObject? mainCamera;

    /// <summary>Its source loops the wheel's grinding while it is held.</summary>
    public SoundPlayer? wheelSoundPlayer;

    /// <summary>Its source loops the beam's hum while it is on target.</summary>
    public SoundPlayer? laserSoundPlayer;

    private PuzzleKey _gemKey;
    private PuzzleKey _lensKey;
    private PuzzleKey _solvedKey;
    private bool _humming;

    private Color BeamColor => red ? BeamLines.Red : BeamLines.Blue;

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, wheel, nameof(wheel));
        SceneReferences.WarnIfMissing(this, gemHolder, nameof(gemHolder));
        SceneReferences.WarnIfMissing(this, targetGemHolder, nameof(targetGemHolder));
        SceneReferences.WarnIfMissing(this, gemHolderLeftLimit, nameof(gemHolderLeftLimit));
        SceneReferences.WarnIfMissing(this, gemHolderRightLimit, nameof(gemHolderRightLimit));
        SceneReferences.WarnIfMissing(this, gem, nameof(gem));
        SceneReferences.WarnIfMissing(this, lense, nameof(lense));
        SceneReferences.WarnIfMissing(this, afterLenseOutOfPyramidPosition, nameof(afterLenseOutOfPyramidPosition));
        PartIndex.WarnIfCountDiffers(this, touchAreas.Length, 2, nameof(touchAreas));
        _gemKey = new PuzzleKey(red ? RedGem : BlueGem);
        _lensKey = new PuzzleKey(red ? RedLens : BlueLens);
        _solvedKey = new PuzzleKey(red ? RedSolved : BlueSolved);

        distancForTouchAresToActivate = TouchAreaSquaredDistance;
        tickDT = DistanceTick;
        // Nothing shines until a gem is in: the scene's beams and glow are put out first.
        BeamLines.Glow(laserLine, BeamColor);
        BeamLines.Glow(laserAfterLense, BeamColor.WithAlpha(0f));
        BeamLines.Show(laserLine, false);
        BeamLines.Show(laserAfterLense, false);
        laserParticle?.SetActive(false);
        showHighlights(false);
        if (_gemKey.IsSolved(Prefs))
        {
            putGemInPlace();
        }
        if (_lensKey.IsSolved(Prefs))
        {
            lenseInPlace = true;
        }
        if (_solvedKey.IsSolved(Prefs))
        {
            putGemInPlace();
            lenseInPlace = true;
            MoveToward.Place(gemHolder, targetGemHolder);
            gameIsDone = true;
        }
        if (red)
        {
            if (new PuzzleKey(RedHandle).IsSolved(Prefs))
            {
                switchOffWheelCollider();
            }
            else
            {
                distancForTouchAresToActivate = 0f;
            }
        }
        updateLaserPositions();
    }

    /// <summary>A touch area was pressed down: the wheel turns its way until the finger lifts.</summary>
    public void somethingInteractedWithMe(int id)
    {
        if (gameIsDone || !PartIndex.IsKnown(this, id, 2))
        {
            return;
        }
        pressingDownOnWheelDirection = id == TurnRightID ? 1 : -1;
        showHighlight(id, true);
        wheelSoundPlayer?.startPlayingMyLoop();
    }

    public void JustGotCorrectItem(int id)
    {
        switch (id)
        {
            case BlueGem when !red:
            case RedGem when red:
                putGemInPlace();
                break;
            case BlueLens when !red:
            case RedLens when red:
                lenseInPlace = true;
                break;
            case RedHandle when red:
                switchOffWheelCollider();
                distancForTouchAresToActivate = TouchAreaSquaredDistance;
                break;
        }
        updateLaserPositions();
    }

    /// <summary>
    /// Lays the beam from the gem through the lens to the exit and fades the part after the lens by how far
    /// the holder is from its target; within <see cref="LockOnDistance"/> the beam is on target and the
    /// puzzle is solved. Nothing shines without a gem.
    /// </summary>
    public void updateLaserPositions()
    {
        if (!gemInPlace || gem is null)
        {
            return;
        }
        var start = gem.Transform.Position + (offsetGem * Vector3.UnitZ);
        var exit = afterLenseOutOfPyramidPosition?.Transform.Position ?? start;
        BeamLines.Show(laserLine, true);
        if (!lenseInPlace || lense is null)
        {
            BeamLines.Lay(laserLine, start, exit);
            return;
        }
        var lens = lense.Transform.Position;
        BeamLines.Show(laserAfterLense, true);
        BeamLines.Lay(laserLine, start, lens);
        BeamLines.Lay(laserAfterLense, lens, exit);
        var alpha = currentAlpha();
        BeamLines.Fade(laserAfterLense, BeamColor, alpha);
        if (alpha > 1f)
        {
            lockOn();
        }
        else
        {
            laserParticle?.SetActive(false);
        }
    }

    /// <summary>0.05 over the holder's distance from its target: 0.05 one unit away, past 1 within 0.05.</summary>
    public float currentAlpha()
    {
        if (gemHolder is null || targetGemHolder is null)
        {
            return 0f;
        }
        var distance = Vector3.Distance(targetGemHolder.Transform.Position, gemHolder.Transform.Position);
        return distance > 0f ? LockOnDistance / distance : float.PositiveInfinity;
    }

    protected override void OnUpdate()
    {
        if (Time.Time > timer)
        {
            timer = Time.Time + tickDT;
            checkCameraDistance();
        }
        if (pressingDownOnWheelDirection == 0)
        {
            return;
        }
        if (Input.PrimaryButtonReleased)
        {
            letGo();
            return;
        }
        var dt = Time.DeltaTime;
        if (red)
        {
            wheel?.Transform.Rotate(Vector3.UnitZ, pressingDownOnWheelDirection * WheelDegreesPerSecond * dt, Space.World);
        }
        else
        {
            wheel?.Transform.Rotate(Vector3.UnitX, -pressingDownOnWheelDirection * WheelDegreesPerSecond * dt, Space.World);
        }
        MoveToward.Step(gemHolder, pressingDownOnWheelDirection > 0 ? gemHolderRightLimit : gemHolderLeftLimit, HolderSpeed * dt);
        updateLaserPositions();
    }

    // The touch areas work only for a player standing at the wheel.
    private void checkCameraDistance()
    {
        mainCamera ??= RoomServices.Of(this).CameraObject;
        if (wheel is null || mainCamera is null)
        {
            return;
        }
        var near = Vector3.DistanceSquared(wheel.Transform.Position, mainCamera.Transform.Position) < distancForTouchAresToActivate;
        for (var i = 0; i < touchAreas.Length; i++)
        {
            if (touchAreas[i] is not { } area)
            {
                continue;
            }
            if (near)
            {
                area.activateMySpecialScript();
            }
            else
            {
                area.deActivateMySpecialScript();
            }
        }
    }

    private void lockOn()
    {
        laserParticle?.SetActive(true);
        gameIsDone = true;
        letGo();
        _solvedKey.MarkSolved(Prefs);
        RoomServices.Of(this).TextPanels?.incomingTextBottom(BeamOnTargetText);
        if (!_humming)
        {
            _humming = true;
            laserSoundPlayer?.startPlayingMyLoop();
        }
    }

    private void letGo()
    {
        pressingDownOnWheelDirection = 0;
        showHighlights(false);
        wheelSoundPlayer?.stopPlaying();
    }

    private void putGemInPlace()
    {
        gemInPlace = true;
        BeamLines.Show(laserLine, true);
    }

    private void switchOffWheelCollider()
    {
        if (turningWheelCollider is not null)
        {
            turningWheelCollider.Enabled = false;
        }
    }

    private void showHighlights(bool shown)
    {
        for (var i = 0; i < touchAreaRenderes.Length; i++)
        {
            showHighlight(i, shown);
        }
    }

    private void showHighlight(int index, bool shown)
    {
        if (index < touchAreaRenderes.Length && touchAreaRenderes[index] is { } highlight)
        {
            highlight.Enabled = shown;
        }
    }
}
