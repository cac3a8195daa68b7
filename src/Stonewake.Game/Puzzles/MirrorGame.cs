using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A bracket under a light shaft in a hall full of darkness: the mirror set in it catches the sun and
/// throws a ray from point to point along the hall (one streak for each stretch of the path), and the
/// darkness shrinks away to nothing while its drone fades. The camera walks to the middle of the hall
/// to watch. The mirror's slot writes the key; the hall reads it and starts cleared, and silent, after.
/// </summary>
public sealed class MirrorGame : Component, ICorrectItemReceiver
{
    public const int PuzzleNumber = 50;

    /// <summary>World units a second.</summary>
    public const float RaySpeed = 20f;

    /// <summary>Share of the darkness's size that goes each second.</summary>
    public const float DarknessShrink = 0.8f;

    public const float RayDelay = 1f;
    public const float DarknessDelay = 3.2f;

    /// <summary>The points of the ray's path, in order.</summary>
    public SceneObject?[] trailPositions = [];

    /// <summary>One streak for each stretch between two points, each with a <see cref="StreakTrail"/>.</summary>
    public SceneObject?[] trailObject = [];

    public SceneObject? currentTrailTarget;
    public int currentTargetIndex;
    public int currentTrailObjectIndex;
    public bool moveTrail;

    public SceneObject? darknessParticleSystem;
    public float darknessSize;
    public bool removeDarkness;

    /// <summary>The drone of the dark hall, heard until the darkness goes.</summary>
    public SoundLooper? darkSoundLooper;

    /// <summary>The sunlight on the mirror, shown as the ray starts.</summary>
    public SceneObject? mirrorSunParticles;

    public moverScript? moverAfterPlacement;

    private Opening _opening = new(PuzzleNumber, OpeningKey.WrittenBySlot);
    private StreakTrail?[] _trails = [];

    // The darkness shrinks from the size it was built at, whatever scale that is.
    private Vector3 _darknessScale = Vector3.One;

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, darknessParticleSystem, nameof(darknessParticleSystem));
        _darknessScale = darknessParticleSystem?.Transform.LocalScale ?? Vector3.One;
        if (trailPositions.Length < 2 || trailObject.Length < trailPositions.Length - 1)
        {
            Log.Warn($"{this}: a ray through {trailPositions.Length} points needs {Math.Max(1, trailPositions.Length - 1)} streaks and has {trailObject.Length}; it stops where they run out");
        }
        _trails = new StreakTrail?[trailObject.Length];
        for (var i = 0; i < trailObject.Length; i++)
        {
            _trails[i] = trailObject[i]?.GetComponent<StreakTrail>();
            // A streak lays no trail until the ray reaches its stretch.
            if (_trails[i] is { } trail)
            {
                trail.emitting = false;
            }
        }
        if (_opening.Restore(Prefs))
        {
            darknessParticleSystem?.SetActive(false);
            mirrorSunParticles?.SetActive(false);
            return;
        }
        darkSoundLooper?.startFadeIn();
    }

    public void JustGotCorrectItem(int id)
    {
        if (!_opening.Begin(Prefs))
        {
            return;
        }
        CameraWalk.To(this, moverAfterPlacement, nameof(moverAfterPlacement));
        Invoke(nameof(startRemovingDarkness), DarknessDelay);
        Invoke(nameof(startTrail), RayDelay);
    }

    public void startTrail()
    {
        mirrorSunParticles?.SetActive(true);
        if (trailPositions.Length < 2 || trailObject.Length == 0)
        {
            return;
        }
        currentTrailObjectIndex = 0;
        currentTargetIndex = 1;
        startStreakAt(0, trailPositions[0]);
        currentTrailTarget = trailPositions[1];
        moveTrail = true;
    }

    public void startRemovingDarkness()
    {
        darknessSize = 1f;
        removeDarkness = true;
        darkSoundLooper?.startFadeOut();
    }

    protected override void OnUpdate()
    {
        if (moveTrail)
        {
            runRay();
        }
        if (removeDarkness)
        {
            shrinkDarkness();
        }
    }

    private void runRay()
    {
        if (!MoveToward.Step(trailObject[currentTrailObjectIndex], currentTrailTarget, RaySpeed * Time.DeltaTime))
        {
            return;
        }
        var reached = trailPositions[currentTargetIndex];
        if (currentTargetIndex >= trailPositions.Length - 1 || currentTrailObjectIndex + 1 >= trailObject.Length)
        {
            moveTrail = false;
            return;
        }
        currentTrailObjectIndex++;
        currentTargetIndex++;
        startStreakAt(currentTrailObjectIndex, reached);
        currentTrailTarget = trailPositions[currentTargetIndex];
    }

    private void startStreakAt(int streak, SceneObject? point)
    {
        MoveToward.Place(trailObject[streak], point);
        if (_trails[streak] is { } trail)
        {
            trail.Clear();
            trail.emitting = true;
        }
    }

    private void shrinkDarkness()
    {
        darknessSize -= DarknessShrink * Time.DeltaTime;
        if (darknessParticleSystem is not null)
        {
            darknessParticleSystem.Transform.LocalScale = _darknessScale * MathF.Max(0f, darknessSize);
        }
        if (darknessSize < 0f)
        {
            removeDarkness = false;
            darknessParticleSystem?.SetActive(false);
        }
    }
}
