using Stonewake.Engine.Physics;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A vase set on its stand slides into its place, and then the grille beside it slides open. The camera
/// walks to <see cref="mover"/> to watch, and the mover behind the bars stays hidden until the grille has
/// arrived, so the player cannot walk through it while it moves.
/// </summary>
public sealed class VasGame : Component, ICorrectItemReceiver
{
    public const int PuzzleNumber = 18;

    /// <summary>World units a second.</summary>
    public const float VaseSpeed = 0.1f;

    /// <summary>World units a second.</summary>
    public const float GallerSpeed = 0.25f;

    /// <summary>The clip of <see cref="vaseSoundPlayer"/> played, with its own clip, when the vase is placed.</summary>
    public const int VasePlacedClip = 0;

    public SceneObject? leftVase;
    public SceneObject? leftVaseTarget;

    /// <summary>The grille; its own collider keeps taps off what lies behind it until it has slid open.</summary>
    public SceneObject? galler;

    public SceneObject? gallerTarget;

    public bool moveVase;
    public bool moveGaller;

    /// <summary>Where the camera walks to watch the vase and grille.</summary>
    public moverScript? mover;

    /// <summary>The object holding the mover behind the grille.</summary>
    public SceneObject? moverBehindBars;

    public SoundPlayer? vaseSoundPlayer;

    /// <summary>Its source loops while the grille slides.</summary>
    public SoundPlayer? gateSoundPlayer;

    // Should the slot report again, the camera must not be walked off a second time.
    private Opening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, leftVase, nameof(leftVase));
        SceneReferences.WarnIfMissing(this, leftVaseTarget, nameof(leftVaseTarget));
        SceneReferences.WarnIfMissing(this, galler, nameof(galler));
        SceneReferences.WarnIfMissing(this, gallerTarget, nameof(gallerTarget));
        if (_opening.Restore(Prefs))
        {
            MoveToward.Place(leftVase, leftVaseTarget);
            switchOffGallerCollider();
            MoveToward.Place(galler, gallerTarget);
        }
    }

    public void JustGotCorrectItem(int id)
    {
        if (!_opening.Begin(Prefs))
        {
            return;
        }
        moverBehindBars?.SetActive(false);
        moveVase = true;
        walkCameraToWatch();
        vaseSoundPlayer?.playThisClip(VasePlacedClip);
        vaseSoundPlayer?.playMyClip();
    }

    protected override void OnUpdate()
    {
        if (moveVase && MoveToward.Step(leftVase, leftVaseTarget, VaseSpeed * Time.DeltaTime))
        {
            moveVase = false;
            moveGaller = true;
            gateSoundPlayer?.startPlayingMyLoop();
        }
        if (moveGaller && MoveToward.Step(galler, gallerTarget, GallerSpeed * Time.DeltaTime))
        {
            moveGaller = false;
            moverBehindBars?.SetActive(true);
            gateSoundPlayer?.stopPlaying();
            switchOffGallerCollider();
        }
    }

    private void walkCameraToWatch()
    {
        var camera = RoomServices.Of(this).CameraController;
        if (camera is null || mover is null)
        {
            Log.Warn($"{this}: no camera controller or no {nameof(mover)} to walk to; the view stays where it is");
            return;
        }
        camera.forceMoveToThisMover(mover, false);
    }

    private void switchOffGallerCollider()
    {
        var collider = galler?.GetComponent<Collider>();
        if (collider is not null)
        {
            collider.Enabled = false;
        }
    }
}
