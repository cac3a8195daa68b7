using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A statue by the reservoir: the necklace laid on its neck lights its eyes, two orbs of light fly from
/// them to a point over the water (their streaks are the beams), and once both are there the bridge
/// rises out of the water to the far shore. The camera walks to the water's edge to watch. The
/// necklace's slot writes the key; the statue reads it.
/// </summary>
public sealed class NeclaceGame : Component, ICorrectItemReceiver
{
    public const int PuzzleNumber = 8;

    /// <summary>World units a second.</summary>
    public const float OrbSpeed = 5f;

    /// <summary>World units a second.</summary>
    public const float BridgeSpeed = 1f;

    public const float WalkDelay = 0.5f;

    public static readonly Vector3 BridgeRise = new(0f, 4.25f, 0f);

    /// <summary>The two eyes, hidden until lit.</summary>
    public SceneObject?[] eyes = [];

    /// <summary>The two orbs; a <see cref="StreakTrail"/> on each draws its beam.</summary>
    public SceneObject?[] flyingObjects = [];

    public SceneObject? flyingObjectTarget;
    public SceneObject? bridge;
    public Vector3 bridgeTargetDelta = BridgeRise;

    /// <summary>Where the bridge stands raised: its place when the room starts plus the rise.</summary>
    public Vector3 bridgeTarget;

    public bool shootLasers;
    public bool moveBridge;

    /// <summary>The mover on the bridge.</summary>
    public moverScript? mover;

    /// <summary>Where the camera watches from.</summary>
    public moverScript? moverByEdge;

    /// <summary>Keeps taps off the mover on the bridge until it is up.</summary>
    public SceneObject? blocker;

    /// <summary>Its own clip sounds as the eyes light.</summary>
    public SoundPlayer? nefSoundPlayer;

    /// <summary>Its source loops while the bridge rises.</summary>
    public SoundPlayer? bridgeSoundPlayer;

    private Opening _opening = new(PuzzleNumber, OpeningKey.WrittenBySlot);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, bridge, nameof(bridge));
        SceneReferences.WarnIfMissing(this, flyingObjectTarget, nameof(flyingObjectTarget));
        SceneReferences.WarnIfMissing(this, mover, nameof(mover));
        bridgeTargetDelta = BridgeRise;
        bridgeTarget = (bridge?.Transform.Position ?? Vector3.Zero) + bridgeTargetDelta;
        if (!_opening.Restore(Prefs))
        {
            return;
        }
        if (bridge is not null)
        {
            bridge.Transform.Position = bridgeTarget;
        }
        WayOpening.HideBlocker(blocker);
        PuzzleActions.SetAllActive(eyes, true);
        // The orbs hang where they flew to, over the raised bridge, as they did when it rose.
        for (var i = 0; i < flyingObjects.Length; i++)
        {
            MoveToward.Place(flyingObjects[i], flyingObjectTarget);
        }
    }

    public void JustGotCorrectItem(int id)
    {
        if (!_opening.Begin(Prefs))
        {
            return;
        }
        shootLasers = true;
        nefSoundPlayer?.playMyClip();
        PuzzleActions.SetAllActive(eyes, true);
        Invoke(nameof(walkToTheEdge), WalkDelay);
    }

    public void walkToTheEdge() => CameraWalk.To(this, moverByEdge, nameof(moverByEdge));

    protected override void OnUpdate()
    {
        if (shootLasers)
        {
            flyOrbs();
        }
        if (moveBridge && MoveToward.Step(bridge, bridgeTarget, BridgeSpeed * Time.DeltaTime))
        {
            moveBridge = false;
            WayOpening.MakeTappable(this, mover);
            WayOpening.HideBlocker(blocker);
            bridgeSoundPlayer?.stopPlaying();
        }
    }

    private void flyOrbs()
    {
        var step = OrbSpeed * Time.DeltaTime;
        var allThere = true;
        for (var i = 0; i < flyingObjects.Length; i++)
        {
            // Every orb flies this frame, whether or not the ones before it have arrived.
            allThere &= MoveToward.Step(flyingObjects[i], flyingObjectTarget, step);
        }
        if (allThere)
        {
            shootLasers = false;
            moveBridge = true;
            bridgeSoundPlayer?.startPlayingMyLoop();
        }
    }
}
