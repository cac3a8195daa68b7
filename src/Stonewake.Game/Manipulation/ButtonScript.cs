using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Manipulation;

/// <summary>
/// A pressable object for the free-move controller (tag "Button"). With a press distance it moves in
/// along its press direction and back, reporting "ButtonJustGotClicked" with its id to its boss at the
/// bottom of the stroke. Without one it acts at once, in the first of its modes that is set: a switch
/// that shows or hides its sprite and reports its new state, a pipe piece that turns a quarter about its
/// own z axis, a symbol dragger that hands the same touch on to the object it drags, or a plain button
/// that reports at once.
/// </summary>
public sealed class ButtonScript : Component
{
    public const string ObjectTag = "Button";

    /// <summary>Closer than this to its target, the stroke has arrived.</summary>
    public const float ArrivalSquaredDistance = 9.9999994e-11f;

    /// <summary>A press direction shorter than this has none.</summary>
    public const float NoDirection = 1e-5f;

    /// <summary>With either at 1 the pipes start in their set places rather than scrambled.</summary>
    public const int PipesRunKey = 1006;

    public const int ValvesSetKey = 1008;

    public int ID;

    /// <summary>Receives the reports; in symbol-dragger mode the object dragged.</summary>
    public SceneObject? myBoss;

    public Vector3 pressDirection;
    public float pressDistance;
    public float speed;

    /// <summary>Switch mode: a press shows or hides <see cref="mySprite"/>.</summary>
    public bool shack;

    public bool pipeController;
    public bool symbolDragger;

    /// <summary>The pipe's place, in quarter turns.</summary>
    public int myRot;

    public SoundPlayer? mySoundPlayer;

    /// <summary>The switch's flat picture, shown while the switch is on.</summary>
    public SceneObject? mySprite;

    public bool animate;
    public Vector3 startPosition;
    public Vector3 targetPosition;

    /// <summary>A two-position pipe turns back to 0 from 2; the others from 4.</summary>
    public bool IsTwoPositionPipe => ID is 3 or 4 or 5;

    protected override void OnStart()
    {
        startPosition = Transform.Position;
        if (shack)
        {
            ButtonMessages.WarnIfDeaf<ISwitchClickReceiver>(this, myBoss);
            if (mySprite is null)
            {
                Log.Warn($"{this}: a switch without a sprite cannot show that it is on");
            }
            mySprite?.SetActive(false);
        }
        else if (!pipeController && !symbolDragger)
        {
            ButtonMessages.WarnIfDeaf<IButtonClickReceiver>(this, myBoss);
        }
        if (pipeController)
        {
            PlacePipeAtStart();
        }
    }

    public void PressedMe()
    {
        mySoundPlayer?.playMyClip();
        if (animate)
        {
            return;
        }
        animate = true;
        targetPosition = Transform.Position + (PressStroke() * pressDistance);
        if (pressDistance != 0f)
        {
            return;
        }
        if (shack)
        {
            Switch();
        }
        else if (pipeController)
        {
            TurnPipe();
        }
        else if (symbolDragger)
        {
            HandOnTheTouch();
        }
        else
        {
            Report();
            animate = false;
        }
    }

    protected override void OnUpdate()
    {
        if (!animate)
        {
            return;
        }
        var position = MathUtil.MoveTowards(Transform.Position, targetPosition, speed * Time.DeltaTime);
        Transform.Position = position;
        if (Vector3.DistanceSquared(position, targetPosition) >= ArrivalSquaredDistance)
        {
            return;
        }
        if (targetPosition != startPosition)
        {
            targetPosition = startPosition;
            Report();
        }
        else
        {
            animate = false;
            targetPosition = position + (PressStroke() * pressDistance);
        }
    }

    private Vector3 PressStroke() => pressDirection.Length() <= NoDirection ? Vector3.Zero : Vector3.Normalize(pressDirection);

    private void Switch()
    {
        var wasOn = mySprite is not null && mySprite.ActiveSelf;
        mySprite?.SetActive(!wasOn);
        if (myBoss is not null)
        {
            ButtonMessages.SendSwitched(this, myBoss, ID, wasOn ? 0 : 1);
        }
    }

    private void TurnPipe()
    {
        Transform.Rotate(Vector3.UnitZ, 90f);
        myRot++;
        if (myRot >= (IsTwoPositionPipe ? 2 : 4))
        {
            myRot = 0;
        }
    }

    private void HandOnTheTouch()
    {
        var dragged = myBoss?.GetComponent<DragObjectUsingTouch>();
        if (dragged is null)
        {
            Log.Warn($"{this}: a symbol dragger with nothing draggable to hand the touch to");
            return;
        }
        myBoss!.Transform.Position = Transform.Position;
        dragged.PressedMe();
    }

    private void Report()
    {
        if (myBoss is not null)
        {
            ButtonMessages.SendClicked(this, myBoss, ID);
        }
    }

    // Set pipes restore from the keys; a fresh board starts scrambled.
    private void PlacePipeAtStart()
    {
        var running = Prefs.GetInt(ProgressKeys.ThisGameIsDone(PipesRunKey));
        var valves = Prefs.GetInt(ProgressKeys.ThisGameIsDone(ValvesSetKey));
        if (running != 0 || valves != 0)
        {
            if (valves == 1 && ID is 6 or 0)
            {
                QuarterTurns(1);
            }
            return;
        }
        switch (ID)
        {
            case 1 or 3 or 5 or 7:
                QuarterTurns(1);
                break;
            case 2 or 6 or 8:
                QuarterTurns(2);
                break;
        }
    }

    private void QuarterTurns(int turns)
    {
        Transform.Rotate(Vector3.UnitZ, 90f * turns);
        myRot = turns;
    }
}
