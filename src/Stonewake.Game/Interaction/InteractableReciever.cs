using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Interaction;

/// <summary>
/// A pressable puzzle part. It knows nothing of its puzzle: it reports its <see cref="ID"/> to
/// <see cref="myBoss"/> as "somethingInteractedWithMe" and the puzzle decides what that means.
/// <para>
/// A tapped part (tag "Interactable") travels in to its pressed position and back to where it started,
/// reporting on arrival at the pressed position, or once it is back at rest when
/// <see cref="sendOnButtonBackToOrigin"/> is set; a part without a press movement reports on the tap.
/// A press-down part (<see cref="specialPressedDownInteractable"/>, tagged "PressedDownInteractable")
/// reports on the frame a press begins on it, over the interface or not, but only while <see cref="active"/>.
/// Switching the component off freezes its movement and its press-down reports; a tap still reaches
/// <see cref="pressedMe"/>.
/// </para>
/// </summary>
public sealed class InteractableReciever : Component
{
    public const string InteractedMessage = BossMessages.Interacted;

    /// <summary>Closer than this (squared) to its target, the part has arrived.</summary>
    public const float ArrivalSquaredDistance = 9.9999994e-11f;

    /// <summary>Holds the puzzle controller that answers the reports.</summary>
    public SceneObject? myBoss;

    /// <summary>The number this part reports.</summary>
    public int ID;

    /// <summary>Plays its own clip after each report.</summary>
    public SoundPlayer? mySoundPlayer;

    /// <summary>When set, its position is the pressed position.</summary>
    public SceneObject? targetTransform;

    /// <summary>World offset from where the part is to its pressed position, used without a target object.</summary>
    public Vector3 buttonDeltaPositionTarget;

    /// <summary>World units per second; a part set up with no usable speed jumps rather than sticking half-pressed.</summary>
    public float buttonSpeed;

    public bool sendOnButtonBackToOrigin;

    /// <summary>Reports when a press begins on the part, with no movement of its own.</summary>
    public bool specialPressedDownInteractable;

    /// <summary>Press-down reporting is on; set on the object and switched by puzzle controllers.</summary>
    public bool active;

    public Vector3 startPosition;
    public Vector3 currentTargetPosition;
    public bool buttonAnimate;

    /// <summary>Found through the object tagged "MainCamera" the first time a press-down ray is needed.</summary>
    public Camera? mainCamera;

    private bool _warnedNoCamera;

    private bool HasPressMovement =>
        targetTransform is not null || buttonDeltaPositionTarget.LengthSquared() >= ArrivalSquaredDistance;

    protected override void OnStart()
    {
        startPosition = Transform.Position;
        BossMessages.WarnIfDeaf<IInteractionReceiver>(this, myBoss, InteractedMessage);
        if (HasPressMovement && !(buttonSpeed > 0f))
        {
            Log.Warn($"{this}: press speed {buttonSpeed} cannot move the part; it will jump to each position instead");
        }
    }

    protected override void OnUpdate()
    {
        if (specialPressedDownInteractable && active && Input.PrimaryButtonPressed && objectRayHits() == SceneObject)
        {
            sendActionToBoss();
        }
        if (!buttonAnimate)
        {
            return;
        }
        var step = buttonSpeed > 0f ? buttonSpeed * Time.DeltaTime : float.PositiveInfinity;
        var position = MathUtil.MoveTowards(Transform.Position, currentTargetPosition, step);
        Transform.Position = position;
        if (Vector3.DistanceSquared(position, currentTargetPosition) >= ArrivalSquaredDistance)
        {
            return;
        }
        if (currentTargetPosition != startPosition)
        {
            currentTargetPosition = startPosition;
            if (!sendOnButtonBackToOrigin)
            {
                sendActionToBoss();
            }
            return;
        }
        buttonAnimate = false;
        if (sendOnButtonBackToOrigin)
        {
            sendActionToBoss();
        }
    }

    /// <summary>
    /// A tap reached the part. A tap while it is still moving aims from where it is now, so it may go in
    /// further than usual; it still comes back to its start.
    /// </summary>
    public void pressedMe()
    {
        if (!HasPressMovement)
        {
            sendActionToBoss();
            return;
        }
        currentTargetPosition = targetTransform is not null
            ? targetTransform.Transform.Position
            : Transform.Position + buttonDeltaPositionTarget;
        buttonAnimate = true;
    }

    /// <summary>Reports <see cref="ID"/> to the boss, then plays the part's clip.</summary>
    public void sendActionToBoss()
    {
        if (myBoss is null)
        {
            Log.Warn($"{this}: part {ID} has no boss to report to");
        }
        else
        {
            BossMessages.SendInteracted(this, myBoss, ID);
        }
        mySoundPlayer?.playMyClip();
    }

    public void activateMySpecialScript() => active = true;

    public void deActivateMySpecialScript() => active = false;

    /// <summary>The first object a ray from the camera through the press point meets, with no distance limit.</summary>
    public SceneObject? objectRayHits()
    {
        mainCamera ??= FindMainCamera();
        if (mainCamera is null)
        {
            return null;
        }
        var ray = mainCamera.ScreenPointToRay(Runtime.Ui.PointerPosition);
        return Runtime.Physics.Raycast(ray, out var hit) ? hit.SceneObject : null;
    }

    private Camera? FindMainCamera()
    {
        var camera = RoomServices.Of(this).MainCamera;
        if (camera is null && !_warnedNoCamera)
        {
            _warnedNoCamera = true;
            Log.Warn($"{this}: there is no main camera to cast presses from; part {ID} cannot be pressed down");
        }
        return camera;
    }
}
