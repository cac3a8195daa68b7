using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A stone door that swings slowly open about its own upright axis once its item is placed, and closes
/// its swing with a thud. Its slot writes the key; the door only reads it.
/// </summary>
public sealed class PyramidDoorGame : Component, ICorrectItemReceiver
{
    public const int PuzzleNumber = 78;

    /// <summary>Degrees the door swings.</summary>
    public const float DoorSwing = 90f;

    /// <summary>Degrees a second.</summary>
    public const float DoorSpeed = 8f;

    /// <summary>The clip of <see cref="theSoundPlayer"/> played when the door stops.</summary>
    public const int DoorStopClip = 0;

    private static readonly PartMotion Swing = PartMotion.Turn(Vector3.UnitY, -1f, Space.Self);

    public SceneObject? door;

    /// <summary>Its source plays the scraping while the door swings; clip 0 is the stop.</summary>
    public SoundPlayer? theSoundPlayer;

    /// <summary>The mover inside, past the door.</summary>
    public moverScript? moverToPyramid;

    public bool openDoor;
    public float doorDistance;

    private readonly PuzzleKey key = new(PuzzleNumber);

    // The slot only reports once; should it report again, the door must not swing on.
    private bool openingStarted;

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, door, nameof(door));
        SceneReferences.WarnIfMissing(this, moverToPyramid, nameof(moverToPyramid));
        doorDistance = DoorSwing;
        if (key.IsSolved(Prefs))
        {
            openingStarted = true;
            Swing.Apply(door, doorDistance);
        }
    }

    public void JustGotCorrectItem(int id)
    {
        if (openingStarted)
        {
            return;
        }
        openingStarted = true;
        openDoor = true;
        theSoundPlayer?.startPlayingMyLoop();
    }

    protected override void OnUpdate()
    {
        if (openDoor && Swing.CountDown(door, DoorSpeed * Time.DeltaTime, ref doorDistance))
        {
            openDoor = false;
            theSoundPlayer?.stopPlaying();
            theSoundPlayer?.playThisClip(DoorStopClip);
            WayOpening.MakeTappable(this, moverToPyramid);
        }
    }
}
