using System.Collections;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// Singing figures: a struck figure sings for the running time of its effect. When every figure sings at
/// once (all struck within the running time of the first) the painted seal on the door between them fades,
/// the door rises, and a moment later the player is walked to it. Striking a figure that still sings does
/// not draw its song out.
/// </summary>
public sealed class EgyptiansGame : Component, IInteractionReceiver
{
    public const int PuzzleNumber = 9;

    /// <summary>World units the door rises.</summary>
    public const float DoorLift = 2.2f;

    /// <summary>World units a second.</summary>
    public const float DoorSpeed = 0.3f;

    /// <summary>Seconds the seal takes to fade.</summary>
    public const float MaskFadeSeconds = 3f;

    /// <summary>Seconds after the solving strike before the player is walked to the door.</summary>
    public const float WalkDelay = 1f;

    /// <summary>The clip of <see cref="particleSoundPlayer"/> played when all sing together.</summary>
    public const int SuccessClip = 0;

    /// <summary>A frame time the fade falls back on when the frame has none.</summary>
    private const float FallbackFrameTime = 1f / 60f;

    /// <summary>One effect per figure, by part id; each runs for its own running time.</summary>
    public ParticleBurst?[] hitParticles = [];

    /// <summary>Its own clip is a figure's note when struck; clip 0 the chord of all of them.</summary>
    public SoundPlayer? particleSoundPlayer;

    /// <summary>Its source loops while the door rises.</summary>
    public SoundPlayer? doorSoundPlayer;

    /// <summary>Over the door's painted seal.</summary>
    public SpriteMask? mask;

    public bool gameIsOver;
    public bool moveDoor;
    public SceneObject? door;
    public float totalMoveDistance;

    /// <summary>Where the player is walked once the door rises.</summary>
    public moverScript? moverByDoor;

    private CountdownOpening _opening = new(
        PuzzleNumber, OpeningKey.WrittenByPuzzle, PartMotion.Rise, DoorLift, DoorSpeed, end: CountdownEnd.BelowZero);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, door, nameof(door));
        SceneReferences.WarnIfMissing(this, mask, nameof(mask));
        SceneReferences.WarnIfMissing(this, moverByDoor, nameof(moverByDoor));
        if (hitParticles.Length == 0 || Array.IndexOf(hitParticles, null) >= 0)
        {
            Log.Warn($"{this}: a figure without its effect can never sing with the others; the door stays shut");
        }
        if (_opening.Restore(this, door, ref totalMoveDistance, OpeningWay.None))
        {
            if (mask is not null)
            {
                mask.AlphaCutoff = 1f;
            }
            gameIsOver = true;
        }
    }

    public void somethingInteractedWithMe(int id)
    {
        if (gameIsOver || !PartIndex.IsKnown(this, id, hitParticles.Length))
        {
            return;
        }
        hitParticles[id]?.Play();
        particleSoundPlayer?.playMyClip();
        if (!allAreSinging())
        {
            return;
        }
        StartRoutine(fadeMask());
        gameIsOver = true;
        _opening.Begin(this, ref moveDoor, doorSoundPlayer);
        particleSoundPlayer?.playThisClip(SuccessClip);
        Invoke(nameof(walkToDoor), WalkDelay);
    }

    /// <summary>
    /// The seal fades over about three seconds counted in frames of the moment it starts, then every
    /// figure falls silent.
    /// </summary>
    public IEnumerator fadeMask()
    {
        var frameTime = Time.DeltaTime > 0f ? Time.DeltaTime : FallbackFrameTime;
        var frames = Math.Max(1, (int)MathF.Round(MaskFadeSeconds / frameTime, MidpointRounding.ToEven));
        for (var i = 0; i < frames; i++)
        {
            if (mask is not null)
            {
                mask.AlphaCutoff = i / (float)frames;
            }
            yield return null;
        }
        for (var i = 0; i < hitParticles.Length; i++)
        {
            hitParticles[i]?.Stop();
        }
    }

    protected override void OnUpdate() =>
        _opening.Run(this, door, ref moveDoor, ref totalMoveDistance, doorSoundPlayer, OpeningWay.None);

    private bool allAreSinging()
    {
        if (hitParticles.Length == 0)
        {
            return false;
        }
        for (var i = 0; i < hitParticles.Length; i++)
        {
            if (hitParticles[i] is not { IsPlaying: true })
            {
                return false;
            }
        }
        return true;
    }

    private void walkToDoor() => CameraWalk.To(this, moverByDoor, nameof(moverByDoor));
}
