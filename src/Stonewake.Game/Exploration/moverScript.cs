using Stonewake.Engine.Physics;

namespace Stonewake.Game.Exploration;

/// <summary>
/// One viewpoint of a room: where the camera stands and faces there, how far the view may turn, which
/// movers can be reached from it, and what happens on the way there (a note, a checkpoint, a room change,
/// forgetting the way back). Its object carries the tag "Mover" and the collider a tap must hit.
/// </summary>
public sealed class moverScript : Component
{
    /// <summary>Horizontal limit written on a mover whose designer left the limits at 0.</summary>
    public const float DefaultHorizontalLimit = 40f;

    /// <summary>Vertical limit for the same case: so wide that looking up and down is free.</summary>
    public const float DefaultVerticalLimit = 5000f;

    /// <summary><see cref="rot_X_Max"/> set to this locks the view at the mover.</summary>
    public const float NoTurningMarker = -1f;

    /// <summary>Its world position and rotation are the camera's pose at this mover.</summary>
    public SceneObject? objectThatContainsMyPosAndRot;

    /// <summary>When set, walking here leaves the room.</summary>
    public LevelLoader? myLevelLoader;

    /// <summary>Enabled exactly while the mover can be tapped; the object's own collider when left empty.</summary>
    public Collider? myCollider;

    /// <summary>One entry per mover of the room, in list order: true where that mover can be reached from here.</summary>
    public bool[] activateThese = [];

    public MoverParent? moverParent;

    /// <summary>The mover's index in its parent's list.</summary>
    public int myID;

    /// <summary>0 for none; otherwise the puzzle whose state decides whether this mover can be reached.</summary>
    public int onlyActiveIfPuzzleIDDone;

    /// <summary>False: reachable once that puzzle is done. True: reachable only while it is not.</summary>
    public bool invertCriteria;

    // Look limits in degrees: X is turning left and right, Y looking up and down.
    public float rot_X_Max;
    public float rot_X_Min;
    public float rot_Y_Max;
    public float rot_Y_Min;

    /// <summary>0 for none; otherwise the note the player receives on arrival.</summary>
    public int noteID;

    /// <summary>Walking here forgets the way back, so pinching cannot lead past this point.</summary>
    public bool purgeAllVisited;

    /// <summary>0 for none; otherwise the checkpoint number (1 to 8 are teleport destinations).</summary>
    public int checkPointID;

    /// <summary>The camera pose: the pose object, or the mover's own object when a room forgot to set one.</summary>
    public Transform Pose => objectThatContainsMyPosAndRot is { IsDestroyed: false } pose ? pose.Transform : Transform;

    protected override void OnCreate()
    {
        myCollider ??= GetComponent<Collider>();
        if (myCollider is null)
        {
            Log.Warn($"Mover {Name} (id {myID}) has no collider, so it can never be tapped");
        }
        if (objectThatContainsMyPosAndRot is null)
        {
            Log.Warn($"Mover {Name} (id {myID}) has no pose object; the camera will stand at the mover itself");
        }
    }

    protected override void OnStart() => applyLookLimitDefaults();

    /// <summary>Recomputes whether this mover can be tapped from its puzzle condition.</summary>
    public void justGotActivated()
    {
        SetTappable(false);
        if (onlyActiveIfPuzzleIDDone == 0)
        {
            SetTappable(true);
            return;
        }
        var done = Prefs.GetInt(ProgressKeys.PuzzleID(onlyActiveIfPuzzleIDDone));
        if ((done == 1 && !invertCriteria) || (done == 0 && invertCriteria))
        {
            SetTappable(true);
        }
    }

    /// <summary>The camera goes here: the mover parent records it and switches the reachable movers.</summary>
    public void justGotClicked()
    {
        moverParent ??= RoomServices.Of(this).MoverParent;
        if (moverParent is null)
        {
            Log.Warn($"Mover {Name} (id {myID}) has no mover parent to tell that it was chosen");
            return;
        }
        moverParent.clickedThisMover(myID);
    }

    /// <summary>Switches the collider the taps meet; a mover without one stays untappable.</summary>
    public void SetTappable(bool tappable)
    {
        if (myCollider is not null)
        {
            myCollider.Enabled = tappable;
        }
    }

    public bool IsTappable => myCollider is { IsActiveAndEnabled: true };

    // Limits left at 0 mean "the usual": ±40° sideways and free up and down; −1 means the view is fixed here.
    private void applyLookLimitDefaults()
    {
        if (rot_X_Max == 0f)
        {
            rot_X_Max = DefaultHorizontalLimit;
            rot_X_Min = -DefaultHorizontalLimit;
            rot_Y_Max = DefaultVerticalLimit;
            rot_Y_Min = -DefaultVerticalLimit;
        }
        else if (rot_X_Max == NoTurningMarker)
        {
            rot_X_Max = 0f;
            rot_X_Min = 0f;
            rot_Y_Max = 0f;
            rot_Y_Min = 0f;
        }
    }
}
