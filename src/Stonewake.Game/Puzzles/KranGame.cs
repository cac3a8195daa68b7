using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The well court's crane. A counterweight set in the cradle at the arm's far end sinks it, and the ring
/// over the well rises with the chest hanging from it; both ends of the arm arrive together, whatever
/// their lengths. Up there the chest can be tapped and taken down beside the crane, where the sun key
/// unlocks it. Taking the counterweight back lets the ring sink again; a chest that has been up stays
/// tappable for the rest of the visit.
/// <para>
/// The chest taken off is this crane's own key ("PuzzleID_" + <see cref="ID"/>); the counterweight's
/// slot keeps "PuzzleID_3" (cleared here when the weight is taken back) and the chest's lock "PuzzleID_5".
/// </para>
/// </summary>
public sealed class KranGame : Component, IInteractionReceiver, ICorrectItemReceiver, ITakenItemReceiver
{
    /// <summary>The counterweight is in the cradle.</summary>
    public const int CounterweightPlaced = 3;

    /// <summary>The report that lowers the ring; taking the counterweight back does the same.</summary>
    public const int CounterweightRemoved = 1;

    /// <summary>The sun key is in the lock of the chest on the ground.</summary>
    public const int ChestUnlocked = 5;

    /// <summary>The crane of the well court keeps this id unless the room gives another.</summary>
    public const int DefaultID = 4;

    /// <summary>World units a second of the counterweight box.</summary>
    public const float RockChestSpeed = 0.25f;

    /// <summary>Degrees a second of the small cog about its own up axis; the large cog turns half as fast the other way.</summary>
    public const float SmallKuggeSpeed = 80f;

    public const float LargeKuggeSpeed = -40f;

    private static readonly PartMotion CogTurn = PartMotion.Turn(Vector3.UnitY, 1f, Space.Self);

    /// <summary>The chest hanging from the ring; tapping it does something only once it has been up.</summary>
    public SceneObject? chest;

    public SceneObject? chestOnGround;
    public SceneObject? chestOnGroundLockedLid;
    public SceneObject? chestOnGroundOpenLid;

    public SceneObject? kranRing;
    public SceneObject? kranRingTopLocation;
    public SceneObject? kranRingBottomLocation;

    /// <summary>The counterweight's cradle, sinking when the weight is in.</summary>
    public SceneObject? rockChest;

    public SceneObject? rockChestTopLocation;
    public SceneObject? rockChestBottomLocation;

    public SceneObject? currentKranRingTarget;
    public SceneObject? currentRockChestTarget;

    /// <summary>The ring's pace against the box's: its travel over the box's, so both arrive together.</summary>
    public float kranRingSpeed;

    public bool moveAndSpinKranObjects;
    public bool chestRemovedFromKran;

    public SceneObject? smallKugge;
    public SceneObject? largeKugge;

    /// <summary>The two ropes the chest hangs by, each from its corners of the arm through the ring.</summary>
    public ILine? smallLine1;

    public ILine? smallLine2;
    public SceneObject? cornerline1;
    public SceneObject? cornerline2;
    public SceneObject? cornerline3;
    public SceneObject? cornerline4;

    /// <summary>The ring's rope, from <see cref="mainRopeEnd"/> to <see cref="mainRopeStart"/>.</summary>
    public ILine? mainRopeLine;

    public SceneObject? mainRopeEnd;
    public SceneObject? mainRopeStart;

    /// <summary>The cradle's rope, from <see cref="rockChestRopeStart"/> to <see cref="rockChestRope"/>.</summary>
    public ILine? rockChestLine;

    public SceneObject? rockChestRopeStart;
    public SceneObject? rockChestRope;

    /// <summary>This crane's own puzzle id: its key records that the chest has been taken off.</summary>
    public int ID = DefaultID;

    /// <summary>Its source loops the creaking while the arm moves.</summary>
    public SoundPlayer? mySoundPlayer;

    /// <summary>The close-up of the chest on the ground, tappable once the chest is down.</summary>
    public moverScript? moverForChestOnGround;

    private PuzzleKey _chestTakenKey;
    private PuzzleKey _counterweightKey;
    private PuzzleKey _unlockedKey;

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, chest, nameof(chest));
        SceneReferences.WarnIfMissing(this, chestOnGround, nameof(chestOnGround));
        SceneReferences.WarnIfMissing(this, kranRing, nameof(kranRing));
        SceneReferences.WarnIfMissing(this, kranRingTopLocation, nameof(kranRingTopLocation));
        SceneReferences.WarnIfMissing(this, kranRingBottomLocation, nameof(kranRingBottomLocation));
        SceneReferences.WarnIfMissing(this, rockChest, nameof(rockChest));
        SceneReferences.WarnIfMissing(this, rockChestTopLocation, nameof(rockChestTopLocation));
        SceneReferences.WarnIfMissing(this, rockChestBottomLocation, nameof(rockChestBottomLocation));
        SceneReferences.WarnIfMissing(this, moverForChestOnGround, nameof(moverForChestOnGround));
        _chestTakenKey = new PuzzleKey(ID);
        _counterweightKey = new PuzzleKey(CounterweightPlaced);
        _unlockedKey = new PuzzleKey(ChestUnlocked);

        SetChestTag(SceneObject.Untagged);
        if (_counterweightKey.IsSolved(Prefs))
        {
            MoveToward.Place(kranRing, kranRingTopLocation);
            MoveToward.Place(rockChest, rockChestBottomLocation);
            SetChestTag(CameraController_L1.InteractableTag);
        }
        else
        {
            MoveToward.Place(kranRing, kranRingBottomLocation);
            MoveToward.Place(rockChest, rockChestTopLocation);
        }
        if (_chestTakenKey.IsSolved(Prefs))
        {
            chest?.SetActive(false);
            chestOnGroundOpenLid?.SetActive(false);
            chestOnGround?.SetActive(true);
            chestRemovedFromKran = true;
        }
        if (_unlockedKey.IsSolved(Prefs))
        {
            unlockChest();
        }
        setLinePositions();
    }

    /// <summary>The chest was tapped: it comes down beside the crane. Once down, nothing more happens.</summary>
    public void somethingInteractedWithMe(int id)
    {
        if (chestRemovedFromKran)
        {
            return;
        }
        chest?.SetActive(false);
        chestOnGround?.SetActive(true);
        chestOnGroundOpenLid?.SetActive(false);
        chestRemovedFromKran = true;
        setLinePositions();
        _chestTakenKey.MarkSolved(Prefs);
        WayOpening.MakeTappable(this, moverForChestOnGround);
    }

    public void JustGotCorrectItem(int id)
    {
        switch (id)
        {
            case CounterweightPlaced:
                setOff(rockChestBottomLocation, kranRingTopLocation);
                break;
            case CounterweightRemoved:
                setOff(rockChestTopLocation, kranRingBottomLocation);
                break;
            case ChestUnlocked:
                unlockChest();
                break;
        }
    }

    /// <summary>The counterweight was taken back out of the cradle: the crane is down again.</summary>
    public void JustTookItem(int value)
    {
        Prefs.SetInt(_counterweightKey.Name, 0);
        JustGotCorrectItem(CounterweightRemoved);
    }

    /// <summary>Lays the ropes along the arm, the ring and the cradle as they stand now.</summary>
    public void setLinePositions()
    {
        if (chestRemovedFromKran)
        {
            RopeLines.Show(smallLine1, false);
            RopeLines.Show(smallLine2, false);
        }
        else
        {
            RopeLines.Lay(smallLine1, cornerline1, kranRing, cornerline2);
            RopeLines.Lay(smallLine2, cornerline3, kranRing, cornerline4);
        }
        RopeLines.Lay(mainRopeLine, mainRopeEnd, mainRopeStart);
        RopeLines.Lay(rockChestLine, rockChestRopeStart, rockChestRope);
    }

    protected override void OnUpdate()
    {
        if (!moveAndSpinKranObjects)
        {
            return;
        }
        var dt = Time.DeltaTime;
        var step = RockChestSpeed * dt;
        if (!MoveToward.Arrived(rockChest, currentRockChestTarget))
        {
            CogTurn.Apply(smallKugge, SmallKuggeSpeed * dt);
            CogTurn.Apply(largeKugge, LargeKuggeSpeed * dt);
            MoveToward.Step(rockChest, currentRockChestTarget, step);
            MoveToward.Step(kranRing, currentKranRingTarget, kranRingSpeed * step);
        }
        if (MoveToward.Arrived(rockChest, currentRockChestTarget))
        {
            arrived();
        }
    }

    // The ropes follow the ring and the cradle wherever the frame's other work has left them.
    protected override void OnLateUpdate()
    {
        if (moveAndSpinKranObjects)
        {
            setLinePositions();
        }
    }

    private void setOff(SceneObject? boxTarget, SceneObject? ringTarget)
    {
        currentRockChestTarget = boxTarget;
        currentKranRingTarget = ringTarget;
        moveAndSpinKranObjects = true;
        mySoundPlayer?.startPlayingMyLoop();
        var boxTravel = Distance(rockChestTopLocation, rockChestBottomLocation);
        kranRingSpeed = boxTravel > 0f ? Distance(kranRingTopLocation, kranRingBottomLocation) / boxTravel : 0f;
    }

    // The ring is one rounding short at most when the box arrives; it is set on its stop with the box.
    private void arrived()
    {
        moveAndSpinKranObjects = false;
        MoveToward.Place(kranRing, currentKranRingTarget);
        setLinePositions();
        mySoundPlayer?.stopPlaying();
        if (currentKranRingTarget is not null && currentKranRingTarget == kranRingTopLocation)
        {
            SetChestTag(CameraController_L1.InteractableTag);
        }
    }

    private void unlockChest()
    {
        chestOnGroundLockedLid?.SetActive(false);
        chestOnGroundOpenLid?.SetActive(true);
    }

    private void SetChestTag(string tag)
    {
        if (chest is not null)
        {
            chest.Tag = tag;
        }
    }

    private static float Distance(SceneObject? a, SceneObject? b) =>
        a is null || b is null ? 0f : Vector3.Distance(a.Transform.Position, b.Transform.Position);
}
