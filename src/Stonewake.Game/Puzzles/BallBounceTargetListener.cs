using Stonewake.Engine.Physics;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// One ball of the ball machine. It clicks at every touch (a brighter knock on a brick than on stone),
/// reports to its machine when it drops into the vase's trigger (tagged "Vase") and stays there out of
/// sight, and hides when it falls out of the machine below height 0, so the machine drops it again.
/// </summary>
public sealed class BallBounceTargetListener : Component, ITriggerEnterReceiver, ICollisionEnterReceiver
{
    public const string VaseTag = "Vase";

    /// <summary>The clip of <see cref="mySoundPlayer"/>'s list played when the ball strikes a brick; its own clip is stone.</summary>
    public const int BrickClip = 0;

    /// <summary>A ball that falls below this height has left the machine.</summary>
    public const float LostHeight = 0f;

    public BouncingBallScript? theBallBouncingScript;

    /// <summary>Its physics body, found on the ball when not set.</summary>
    public RigidBody? myRigid;

    /// <summary>Own clip: the ball on stone; clip 0: the ball on a brick.</summary>
    public SoundPlayer? mySoundPlayer;

    /// <summary>In the vase for good: it is never dropped again.</summary>
    public bool inVase;

    protected override void OnCreate() => myRigid ??= GetComponent<RigidBody>();

    protected override void OnStart()
    {
        if (myRigid is null)
        {
            Log.Warn($"{this}: the ball has no rigid body; it cannot fall");
        }
    }

    public void setMainScript(BouncingBallScript main) => theBallBouncingScript = main;

    public void OnTriggerEnter(Collider other)
    {
        if (inVase || !other.SceneObject.CompareTag(VaseTag))
        {
            return;
        }
        inVase = true;
        SceneObject.SetActive(false);
        theBallBouncingScript?.ballAtTarget();
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (mySoundPlayer is null)
        {
            return;
        }
        if (mySoundPlayer.myClips.Length > BrickClip && theBallBouncingScript is not null && theBallBouncingScript.isBrick(collision.SceneObject))
        {
            mySoundPlayer.playThisClip(BrickClip);
        }
        else
        {
            mySoundPlayer.playMyClip();
        }
    }

    protected override void OnUpdate()
    {
        if (Transform.Position.Y < LostHeight)
        {
            SceneObject.SetActive(false);
        }
    }
}
