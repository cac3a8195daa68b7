using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The obelisk: each of the three pyramids set on its stand (in any order) lights a beam from the stand up
/// to the obelisk's eye and starts the stand's hum. With all three lit the final doors swing open, the
/// portal behind them glows and the camera walks to the doors. The beams follow stands and eye every frame.
/// </summary>
public sealed class ObeliskGame : Component, ICorrectItemReceiver
{
    public const int PuzzleNumber = 13;

    /// <summary>The slot of stand 0; stands 1 and 2 have the next two.</summary>
    public const int FirstStandSlot = 10;

    public const int StandCount = 3;

    /// <summary>Degrees each door turns about its own x axis.</summary>
    public const float DoorAngle = 135f;

    public const float DoorDegreesPerSecond = 10f;

    /// <summary>World units above a stand where its beam leaves it.</summary>
    public const float BeamRise = 0.1f;

    /// <summary>The clip of <see cref="mySoundPlayer"/> that sounds when the doors start to open.</summary>
    public const int CompletionClip = 0;

    private static readonly PartMotion DoorSwing = PartMotion.Turn(Vector3.UnitX, 1f, Space.Self);

    /// <summary>The stands, index 0 to 2 for slots 10 to 12.</summary>
    public SceneObject?[] pyramids = [];

    /// <summary>One beam per stand, to <see cref="eyeTransform"/>.</summary>
    public LineRenderer?[] pyramidLasers = [];

    /// <summary>One hum loop per stand.</summary>
    public SoundPlayer?[] pyramidSoundPlayer = [];

    /// <summary>The obelisk's eye, where the beams meet.</summary>
    public SceneObject? eyeTransform;

    public SceneObject? door1;
    public SceneObject? door2;
    public float doorAngleTotal;
    public bool openDoors;

    /// <summary>The first one loops the doors' grinding while they open.</summary>
    public SoundPlayer?[] doorSoundPlayers = [];

    public moverScript? moverByFinalDoor;
    public SceneObject? portalParticle;

    /// <summary>Its source loops the portal's sound once the doors have begun to open.</summary>
    public SoundPlayer? portalSoundPlayer;

    /// <summary>The closing texts before the doors, hidden until they open.</summary>
    public SceneObject? finalThoughtsTexts;

    /// <summary>Own clip: a pyramid set on its stand; clip 0: all three lit.</summary>
    public SoundPlayer? mySoundPlayer;

    private Opening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle);
    private bool[] _lit = [];

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, eyeTransform, nameof(eyeTransform));
        SceneReferences.WarnIfMissing(this, door1, nameof(door1));
        SceneReferences.WarnIfMissing(this, door2, nameof(door2));
        SceneReferences.WarnIfMissing(this, moverByFinalDoor, nameof(moverByFinalDoor));
        PartIndex.WarnIfCountDiffers(this, pyramids.Length, StandCount, nameof(pyramids));
        PartIndex.WarnIfCountDiffers(this, pyramidLasers.Length, StandCount, nameof(pyramidLasers));
        doorAngleTotal = DoorAngle;
        _lit = new bool[StandCount];
        for (var i = 0; i < pyramidLasers.Length; i++)
        {
            if (pyramidLasers[i] is { } beam)
            {
                BeamLines.Glow(beam, beam.Color);
                beam.Enabled = false;
            }
        }
        for (var stand = 0; stand < StandCount; stand++)
        {
            if (new PuzzleKey(FirstStandSlot + stand).IsSolved(Prefs))
            {
                startHum(stand);
                lightBeam(stand);
            }
        }
        finalThoughtsTexts?.SetActive(false);
        portalParticle?.SetActive(false);
        if (_opening.Restore(Prefs))
        {
            DoorSwing.Apply(door1, DoorAngle);
            DoorSwing.Apply(door2, DoorAngle);
            openPortal();
        }
    }

    /// <summary>A pyramid was set on stand <paramref name="id"/> − 10.</summary>
    public void JustGotCorrectItem(int id)
    {
        var stand = id - FirstStandSlot;
        if ((uint)stand >= StandCount)
        {
            Log.Warn($"{this}: slot {id} is none of the stands {FirstStandSlot} to {FirstStandSlot + StandCount - 1}; it is ignored");
            return;
        }
        if (isLit(stand))
        {
            return;
        }
        mySoundPlayer?.playMyClip();
        startHum(stand);
        lightBeam(stand);
        checkForCorrectSolution();
    }

    /// <summary>All three beams meet in the eye: the doors open.</summary>
    public void checkForCorrectSolution()
    {
        for (var stand = 0; stand < StandCount; stand++)
        {
            if (!isLit(stand))
            {
                return;
            }
        }
        if (!_opening.Begin(Prefs))
        {
            return;
        }
        openDoors = true;
        CameraWalk.To(this, moverByFinalDoor, nameof(moverByFinalDoor));
        doorSound()?.startPlayingMyLoop();
        mySoundPlayer?.playThisClip(CompletionClip);
        openPortal();
    }

    protected override void OnUpdate()
    {
        if (openDoors)
        {
            var step = DoorDegreesPerSecond * Time.DeltaTime;
            DoorSwing.Apply(door2, step);
            if (DoorSwing.CountDown(door1, step, ref doorAngleTotal))
            {
                openDoors = false;
                doorSound()?.stopPlaying();
            }
        }
        for (var stand = 0; stand < _lit.Length; stand++)
        {
            if (_lit[stand])
            {
                layBeam(stand);
            }
        }
    }

    // A stand without a beam of its own still counts as lit: the doors do not wait for a drawing.
    private void lightBeam(int stand)
    {
        _lit[stand] = true;
        var beam = stand < pyramidLasers.Length ? pyramidLasers[stand] : null;
        if (beam is null)
        {
            Log.Warn($"{this}: stand {stand} has no beam to light");
            return;
        }
        layBeam(stand);
        beam.Enabled = true;
    }

    private void layBeam(int stand)
    {
        var from = stand < pyramids.Length ? pyramids[stand] : null;
        if (from is null || eyeTransform is null || stand >= pyramidLasers.Length)
        {
            return;
        }
        BeamLines.Lay(pyramidLasers[stand], from.Transform.Position + (BeamRise * Vector3.UnitY), eyeTransform.Transform.Position);
    }

    private bool isLit(int stand) => _lit[stand];

    private void startHum(int stand)
    {
        if (stand < pyramidSoundPlayer.Length)
        {
            pyramidSoundPlayer[stand]?.startPlayingMyLoop();
        }
    }

    // Shown at the solving moment and found so again on every later visit.
    private void openPortal()
    {
        finalThoughtsTexts?.SetActive(true);
        portalParticle?.SetActive(true);
        portalSoundPlayer?.startPlayingMyLoop();
    }

    private SoundPlayer? doorSound() => doorSoundPlayers.Length > 0 ? doorSoundPlayers[0] : null;
}
