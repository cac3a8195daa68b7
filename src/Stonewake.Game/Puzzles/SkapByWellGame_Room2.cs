using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The cupboard by the well. Its gear has lost a cog; with the cog back on the hub, the button on the
/// well's rim sets the gear turning: the two boxes hanging on its ropes trade places, slowly, and the
/// cabinet's hatch swings open on what lies inside. Without the cog the button only brings a remark.
/// The cog's slot keeps "PuzzleID_1"; the open cupboard is "PuzzleID_2".
/// </summary>
public sealed class SkapByWellGame_Room2 : Component, IInteractionReceiver, ICorrectItemReceiver
{
    public const int PuzzleNumber = 2;
    public const int CogPuzzleNumber = 1;

    /// <summary>The button's part id; other reports are not the button.</summary>
    public const int ButtonID = 0;

    /// <summary>What the player says at the button while the gear has no cog.</summary>
    public const int CogMissingText = 2;

    /// <summary>World units a second of each box.</summary>
    public const float BoxSpeed = 0.1f;

    /// <summary>Degrees the hatch swings open about its own x axis...</summary>
    public const float LuckaSwing = 120f;

    /// <summary>...at this many degrees a second.</summary>
    public const float LuckaSpeed = 25f;

    /// <summary>Degrees a second of the small cog about its own up axis; the big cog turns half as fast the other way.</summary>
    public const float SmallKuggeSpeed = 40f;

    public const float BigKuggeSpeed = -20f;

    private static readonly PartMotion LuckaTurn = PartMotion.Turn(Vector3.UnitX, 1f, Space.Self);
    private static readonly PartMotion CogTurn = PartMotion.Turn(Vector3.UnitY, 1f, Space.Self);

    public SceneObject? leftBox;
    public SceneObject? rightBox;

    /// <summary>Where the boxes' ropes are tied at the top of the frame.</summary>
    public SceneObject? topLeftRope;

    public SceneObject? topRightRope;
    public ILine? leftLineRenderer;
    public ILine? rightLineRenderer;

    public SceneObject? leftTop;
    public SceneObject? leftBottom;
    public SceneObject? rightTop;
    public SceneObject? rightBottom;
    public SceneObject? targetLeft;
    public SceneObject? targetRight;

    /// <summary>World units a second; set when the room starts.</summary>
    public float speed = BoxSpeed;

    public SceneObject? smallKugge;
    public SceneObject? bigKugge;

    /// <summary>The cabinet's hatch.</summary>
    public SceneObject? lucka;

    /// <summary>Degrees the hatch has still to swing; set when the room starts.</summary>
    public float sumLuckaRotateTotal = LuckaSwing;

    /// <summary>What lies in the cabinet, hidden until the hatch opens.</summary>
    public SceneObject? objectInsideSkap;

    public bool moveBoxes;
    public bool rotateLucka;
    public bool skapIsOpen;

    /// <summary>The cog sits on the hub (for the record; the button asks the cog's key).</summary>
    public bool kuggIsPlaced;

    /// <summary>Plays its own clip, the stone hatch, when the cupboard opens.</summary>
    public SoundPlayer? skapDoorSoundPlayer;

    /// <summary>Its source loops the gear while the boxes move.</summary>
    public SoundPlayer? kuggeRotatingSoundPlayer;

    /// <summary>Found when first needed; the remark goes through its inventory panel.</summary>
    public CameraController_L1? mainCameraController;

    private Opening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle);
    private PuzzleKey _cogKey = new(CogPuzzleNumber);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, leftBox, nameof(leftBox));
        SceneReferences.WarnIfMissing(this, rightBox, nameof(rightBox));
        SceneReferences.WarnIfMissing(this, leftTop, nameof(leftTop));
        SceneReferences.WarnIfMissing(this, leftBottom, nameof(leftBottom));
        SceneReferences.WarnIfMissing(this, rightTop, nameof(rightTop));
        SceneReferences.WarnIfMissing(this, rightBottom, nameof(rightBottom));
        SceneReferences.WarnIfMissing(this, lucka, nameof(lucka));
        SceneReferences.WarnIfMissing(this, objectInsideSkap, nameof(objectInsideSkap));
        speed = BoxSpeed;
        sumLuckaRotateTotal = LuckaSwing;
        if (_cogKey.IsSolved(Prefs))
        {
            kuggIsPlaced = true;
        }
        if (_opening.Restore(Prefs))
        {
            // The boxes hang where the opening left them: traded places from the closed cupboard's.
            skapIsOpen = true;
            LuckaTurn.Apply(lucka, LuckaSwing);
            MoveToward.Place(leftBox, leftBottom);
            MoveToward.Place(rightBox, rightTop);
            objectInsideSkap?.SetActive(true);
        }
        else
        {
            MoveToward.Place(leftBox, leftTop);
            MoveToward.Place(rightBox, rightBottom);
            objectInsideSkap?.SetActive(false);
        }
        drawRopes();
    }

    /// <summary>The button: with the cog on its hub the cupboard opens, without it the player remarks on it.</summary>
    public void somethingInteractedWithMe(int id)
    {
        if (id != ButtonID)
        {
            return;
        }
        if (_cogKey.IsSolved(Prefs))
        {
            pressedButton();
            return;
        }
        mainCameraController ??= RoomServices.Of(this).CameraController;
        var inventory = mainCameraController?.theInventoryScript;
        if (inventory is null)
        {
            Log.Warn($"{this}: there is no inventory panel to say text {CogMissingText} through");
            return;
        }
        inventory.showTextOnBottomPanel(CogMissingText);
    }

    /// <summary>The cog is on its hub.</summary>
    public void JustGotCorrectItem(int id) => kuggIsPlaced = true;

    /// <summary>Sets the gear going: once only, and not while the boxes are still moving.</summary>
    public void pressedButton()
    {
        if (skapIsOpen || moveBoxes || !_opening.Begin(Prefs))
        {
            return;
        }
        if (MoveToward.Arrived(leftBox, leftTop))
        {
            targetLeft = leftBottom;
            targetRight = rightTop;
        }
        else
        {
            targetLeft = leftTop;
            targetRight = rightBottom;
        }
        moveBoxes = true;
        rotateLucka = true;
        objectInsideSkap?.SetActive(true);
        kuggeRotatingSoundPlayer?.startPlayingMyLoop();
        skapIsOpen = true;
        skapDoorSoundPlayer?.playMyClip();
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (moveBoxes)
        {
            var leftHome = MoveToward.Step(leftBox, targetLeft, speed * dt);
            var rightHome = MoveToward.Step(rightBox, targetRight, speed * dt);
            CogTurn.Apply(smallKugge, SmallKuggeSpeed * dt);
            CogTurn.Apply(bigKugge, BigKuggeSpeed * dt);
            drawRopes();
            if (leftHome && rightHome)
            {
                moveBoxes = false;
                kuggeRotatingSoundPlayer?.stopPlaying();
            }
        }
        if (rotateLucka && LuckaTurn.CountDownPast(lucka, LuckaSpeed * dt, ref sumLuckaRotateTotal))
        {
            rotateLucka = false;
        }
    }

    private void drawRopes()
    {
        RopeLines.Lay(leftLineRenderer, topLeftRope, leftBox);
        RopeLines.Lay(rightLineRenderer, topRightRope, rightBox);
    }
}
