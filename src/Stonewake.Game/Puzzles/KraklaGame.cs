using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A grille that grinds up once the right item is placed in its slot; the mover behind it can be tapped
/// when the grille is fully up. The grille's own key is written here, whatever the slot's id.
/// </summary>
public sealed class KraklaGame : Component, ICorrectItemReceiver
{
    public const int PuzzleNumber = 39;

    /// <summary>World units the grille rises.</summary>
    public const float GallerLift = 3f;

    /// <summary>World units a second.</summary>
    public const float GallerSpeed = 0.5f;

    private static readonly PartMotion Rise = PartMotion.Slide(Vector3.UnitY, Space.World);

    public SceneObject? galler;

    /// <summary>Its source loops the grinding while the grille rises.</summary>
    public SoundPlayer? gallerSoundPlayer;

    /// <summary>The mover behind the grille.</summary>
    public moverScript? mover;

    public bool moveGaller;
    public float gallerDistance;

    private readonly PuzzleKey key = new(PuzzleNumber);

    // The slot only reports once; should it report again, the grille must not climb or grind a second time.
    private bool openingStarted;

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, galler, nameof(galler));
        SceneReferences.WarnIfMissing(this, mover, nameof(mover));
        gallerDistance = GallerLift;
        if (key.IsSolved(Prefs))
        {
            openingStarted = true;
            Rise.Apply(galler, gallerDistance);
        }
    }

    public void JustGotCorrectItem(int id)
    {
        if (openingStarted)
        {
            return;
        }
        openingStarted = true;
        moveGaller = true;
        key.MarkSolved(Prefs);
        gallerSoundPlayer?.startPlayingMyLoop();
    }

    protected override void OnUpdate()
    {
        if (moveGaller && Rise.CountDown(galler, GallerSpeed * Time.DeltaTime, ref gallerDistance))
        {
            moveGaller = false;
            gallerSoundPlayer?.stopPlaying();
            WayOpening.MakeTappable(this, mover);
        }
    }
}
