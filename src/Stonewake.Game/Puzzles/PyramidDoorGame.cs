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

    private CountdownOpening _opening = new(PuzzleNumber, OpeningKey.WrittenBySlot, Swing, DoorSwing, DoorSpeed, DoorStopClip);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, door, nameof(door));
        SceneReferences.WarnIfMissing(this, moverToPyramid, nameof(moverToPyramid));
        _opening.Restore(this, door, ref doorDistance, OpeningWay.To(moverToPyramid));
    }

    public void JustGotCorrectItem(int id) => _opening.Begin(this, ref openDoor, theSoundPlayer);

    protected override void OnUpdate() =>
        _opening.Run(this, door, ref openDoor, ref doorDistance, theSoundPlayer, OpeningWay.To(moverToPyramid));
}
