using Stonewake.Engine.Physics;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// Golden rings in a pool and four bronze pegs. Pressing a peg moves the lowest-numbered ring left in the
/// pool onto it; pressing the pool takes the ring put on a peg last back into it. The ninth ring is
/// missing until the player brings it. When the pegs hold two, three, one and three rings the cupboard
/// behind them swings open on what it keeps.
/// </summary>
public sealed class GoldenRingPuzzle : Component, IInteractionReceiver, ICorrectItemReceiver
{
    public const int PuzzleNumber = 48;

    /// <summary>The key the missing ring's slot writes.</summary>
    public const int MissingRingSlot = 47;

    public const int RingCount = 9;

    public const int PegCount = 4;

    /// <summary>The place that is the pool; its press is the undo.</summary>
    public const int Pool = 4;

    /// <summary>The ring the player has to bring.</summary>
    public const int MissingRing = 8;

    /// <summary>Degrees the cupboard door swings.</summary>
    public const float SkapSwing = 105f;

    /// <summary>Degrees a second.</summary>
    public const float SkapSpeed = 18f;

    /// <summary>Seconds between two looks at whether the missing ring's slot should take part in drops.</summary>
    public const float PollInterval = 0.1f;

    /// <summary>The slot only takes a dragged ring with the camera closer than √2 units (squared: 2).</summary>
    public const float SlotReachSquared = 2f;

    /// <summary>Where each ring lies when the cupboard stands open: the counts wanted on the pegs, lowest rings first.</summary>
    public static readonly int[] SolvedPlaces = [0, 0, 1, 1, 1, 2, 3, 3, 3];

    private static readonly PartMotion DoorSwing = PartMotion.Turn(Vector3.UnitX, -1f, Space.Self);

    public SceneObject?[] rings = [];

    /// <summary>The bases of pegs 0 to 3 and of the pool (4); rings stack up from them.</summary>
    public SceneObject?[] ringsTargetPositions = [];

    public float heightOfOneRing = 0.06f;

    /// <summary>The place (peg 0 to 3, or the pool) each ring is on.</summary>
    public int[] ringsTargetRingCounter = [];

    /// <summary>How many shown rings are on each place.</summary>
    public int[] ringsOnEachPositions = [];

    public int[] correctSolution = [];

    /// <summary>The rings put on pegs, the last one on top, so the pool can take them back in turn.</summary>
    public Stack<int> lastIndexRingMoved = new(RingCount);

    /// <summary>The missing ring's waiting slot; it takes part in drops only while the player drags an item close by.</summary>
    public Collider? missingRingsCollider;

    public bool lastRingPlaced;

    /// <summary>The game time of the slot's next look.</summary>
    public float timer;

    public CameraController_L1? cameraScript;

    /// <summary>The cupboard door.</summary>
    public SceneObject? skap;

    public float skapTotalAngle;
    public bool openSkap;
    public bool gameIsDone;

    /// <summary>The collider of what the cupboard keeps; it can be taken once the door is open.</summary>
    public Collider? itemInSkapCollider;

    /// <summary>Plays its own clip as the door swings.</summary>
    public SoundPlayer? skapSoundPlayer;

    /// <summary>Plays its own clip at every press of a peg or the pool.</summary>
    public SoundPlayer? ringsSoundPlayer;

    private CountdownOpening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle, DoorSwing, SkapSwing, SkapSpeed);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, skap, nameof(skap));
        SceneReferences.WarnIfMissing(this, missingRingsCollider, nameof(missingRingsCollider));
        PartIndex.WarnIfCountDiffers(this, rings.Length, RingCount, nameof(rings));
        PartIndex.WarnIfCountDiffers(this, ringsTargetPositions.Length, PegCount + 1, nameof(ringsTargetPositions));
        correctSolution = [2, 3, 1, 3];
        ringsOnEachPositions = new int[PegCount + 1];
        ringsTargetRingCounter = new int[rings.Length];
        Array.Fill(ringsTargetRingCounter, Pool);
        lastIndexRingMoved.Clear();
        switchCollider(itemInSkapCollider, false);
        switchCollider(missingRingsCollider, false);
        lastRingPlaced = Prefs.GetInt(ProgressKeys.PuzzleID(MissingRingSlot)) == 1;
        // The ring the player still has to bring is not in the pool yet.
        missingRing()?.SetActive(lastRingPlaced);
        if (_opening.Restore(this, skap, ref skapTotalAngle, OpeningWay.None))
        {
            SolvedPlaces.AsSpan(0, Math.Min(SolvedPlaces.Length, ringsTargetRingCounter.Length)).CopyTo(ringsTargetRingCounter);
            switchCollider(itemInSkapCollider, true);
            gameIsDone = true;
        }
        updateRingsPositions();
    }

    public void somethingInteractedWithMe(int id)
    {
        if (gameIsDone || !PartIndex.IsKnown(this, id, PegCount + 1))
        {
            return;
        }
        ringsSoundPlayer?.playMyClip();
        if (id == Pool)
        {
            if (lastIndexRingMoved.TryPop(out var ring))
            {
                ringsTargetRingCounter[ring] = Pool;
            }
        }
        else
        {
            var ring = lowestRingInPool();
            if (ring < 0)
            {
                return;
            }
            ringsTargetRingCounter[ring] = id;
            lastIndexRingMoved.Push(ring);
        }
        updateRingsPositions();
    }

    public void JustGotCorrectItem(int id)
    {
        lastRingPlaced = true;
        missingRing()?.SetActive(true);
        updateRingsPositions();
    }

    /// <summary>Stacks the shown rings on their places, lowest number at the bottom, and checks the pegs.</summary>
    public void updateRingsPositions()
    {
        Array.Clear(ringsOnEachPositions);
        for (var i = 0; i < rings.Length; i++)
        {
            if (rings[i] is not { ActiveSelf: true } ring)
            {
                continue;
            }
            var place = ringsTargetRingCounter[i];
            if (place < ringsTargetPositions.Length && ringsTargetPositions[place] is { } bottom)
            {
                ring.Transform.Position = bottom.Transform.Position + (Vector3.UnitY * (heightOfOneRing * ringsOnEachPositions[place]));
            }
            ringsOnEachPositions[place]++;
        }
        checkForCorrectSolution();
    }

    public void checkForCorrectSolution()
    {
        if (gameIsDone)
        {
            return;
        }
        for (var peg = 0; peg < correctSolution.Length; peg++)
        {
            if (ringsOnEachPositions[peg] != correctSolution[peg])
            {
                return;
            }
        }
        _opening.Begin(this, ref openSkap, sound: null);
        gameIsDone = true;
        skapSoundPlayer?.playMyClip();
    }

    protected override void OnUpdate()
    {
        if (_opening.Run(this, skap, ref openSkap, ref skapTotalAngle, sound: null, OpeningWay.None))
        {
            switchCollider(itemInSkapCollider, true);
        }
        if (Time.Time > timer)
        {
            pollMissingRingSlot();
        }
    }

    /// <summary>
    /// The missing ring's slot lies among the pegs, whose taps it would catch; it joins in only while the
    /// player drags something with the camera close to it, and never again once the ring is there.
    /// </summary>
    private void pollMissingRingSlot()
    {
        cameraScript ??= RoomServices.Of(this).CameraController;
        if (lastRingPlaced)
        {
            switchCollider(missingRingsCollider, false);
            return;
        }
        if (missingRingsCollider is not null)
        {
            var dragging = cameraScript?.theInventoryScript is { } inventory && inventory.draggingID != InventoryScript_L1.NotDragging;
            var near = cameraScript is not null
                && Vector3.DistanceSquared(missingRingsCollider.Transform.Position, cameraScript.Transform.Position) < SlotReachSquared;
            missingRingsCollider.Enabled = dragging && near;
        }
        timer = Time.Time + PollInterval;
    }

    private int lowestRingInPool()
    {
        for (var i = 0; i < rings.Length; i++)
        {
            if (ringsTargetRingCounter[i] == Pool && rings[i] is { ActiveSelf: true })
            {
                return i;
            }
        }
        return -1;
    }

    private SceneObject? missingRing() => MissingRing < rings.Length ? rings[MissingRing] : null;

    private static void switchCollider(Collider? collider, bool on)
    {
        if (collider is not null)
        {
            collider.Enabled = on;
        }
    }
}
