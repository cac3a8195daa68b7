using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A door barred by a lock plank: one press swings the plank up, slowly at first and faster as it goes,
/// and then the door swings open onto the other corridor.
/// </summary>
public sealed class DoorToOtherCorridorGame : Component, IInteractionReceiver
{
    public const int PuzzleNumber = 24;

    /// <summary>Degrees the plank swings up.</summary>
    public const float LockPlankSwing = 120f;

    /// <summary>Degrees the door swings while the player watches.</summary>
    public const float DoorSwing = 105f;

    /// <summary>Degrees a door already open stands at when the room is entered; it was built to stand wider than it swings.</summary>
    public const float RestoredDoorSwing = 130f;

    /// <summary>Degrees a second of the plank before it speeds up.</summary>
    public const float LockPlankSpeed = 2f;

    /// <summary>Added to <see cref="lockAcceleration"/> every frame the plank swings...</summary>
    public const float LockAccelerationPerFrame = 0.5f;

    /// <summary>...up to this, so the plank tops out at 38° a second.</summary>
    public const float MaxLockAcceleration = 18f;

    /// <summary>Degrees a second.</summary>
    public const float DoorSpeed = 20f;

    public const int LockClip = 0;
    public const int DoorClip = 1;

    private static readonly PartMotion PlankSwing = PartMotion.Turn(Vector3.UnitX, -1f, Space.Self);
    private static readonly PartMotion DoorOpening = PartMotion.Turn(Vector3.UnitZ, -1f, Space.Self);

    public SceneObject? lockPlank;
    public SceneObject? door;

    public bool moveLockPlank;
    public bool moveDoor;
    public bool gameIsDone;

    public float lockPlankAngle;
    public float doorAngle;

    /// <summary>Set per object (normally 0); grows every frame while the plank swings.</summary>
    public float lockAcceleration;

    /// <summary>Clip 0 is the lock, clip 1 the door.</summary>
    public SoundPlayer? theSoundPlayer;

    public moverScript? moverOnOTherSide;

    private Opening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, lockPlank, nameof(lockPlank));
        SceneReferences.WarnIfMissing(this, door, nameof(door));
        SceneReferences.WarnIfMissing(this, moverOnOTherSide, nameof(moverOnOTherSide));
        lockPlankAngle = LockPlankSwing;
        doorAngle = DoorSwing;
        if (_opening.Restore(Prefs))
        {
            gameIsDone = true;
            PlankSwing.Apply(lockPlank, LockPlankSwing);
            DoorOpening.Apply(door, RestoredDoorSwing);
        }
    }

    /// <summary>Any part of the door starts the opening; later presses only rattle the lock again.</summary>
    public void somethingInteractedWithMe(int id)
    {
        if (_opening.Begin(Prefs))
        {
            moveLockPlank = true;
        }
        gameIsDone = true;
        theSoundPlayer?.playThisClip(LockClip);
    }

    protected override void OnUpdate()
    {
        if (moveLockPlank)
        {
            swingLockPlank();
        }
        if (moveDoor && DoorOpening.CountDown(door, DoorSpeed * Time.DeltaTime, ref doorAngle))
        {
            moveDoor = false;
            OpeningWay.To(moverOnOTherSide).Open(this);
        }
    }

    // The acceleration grows per frame, not per second: at a higher frame rate the plank reaches its top speed sooner.
    private void swingLockPlank()
    {
        var step = LockPlankSpeed * Time.DeltaTime * (lockAcceleration + 1f);
        var swungUp = PlankSwing.CountDown(lockPlank, step, ref lockPlankAngle);
        lockAcceleration = Math.Clamp(lockAcceleration + LockAccelerationPerFrame, 0f, MaxLockAcceleration);
        if (swungUp)
        {
            moveLockPlank = false;
            moveDoor = true;
            theSoundPlayer?.playThisClip(DoorClip);
        }
    }
}
