using Stonewake.Engine.Physics;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A wall with four holes for rungs: when the fourth rung is in, in any order, the rungs make a stair
/// and the ledge above can be reached. The holes lie close together, so while the player stands near
/// the wall and drags a rung, only the hole that rung belongs to takes the drop: ten times a second the
/// wall switches each hole's collider on exactly when that hole waits for the dragged rung. From farther
/// away (or dragging anything else) the colliders are left as they are.
/// </summary>
public sealed class StickStairsGame : Component, ICorrectItemReceiver
{
    public const int PuzzleNumber = 37;

    /// <summary>The rungs' slots, 33 to 36.</summary>
    public static readonly int[] StickPuzzles = [33, 34, 35, 36];

    /// <summary>The rungs' items, 24 to 27.</summary>
    public const int FirstStickItem = 24;

    public const int LastStickItem = 27;

    /// <summary>Squared world units: the camera within about 2.55 of the wall.</summary>
    public const float NearSquaredDistance = 6.5f;

    public const float PollSeconds = 0.1f;

    private static readonly PuzzleKey[] StickKeys = Array.ConvertAll(StickPuzzles, static id => new PuzzleKey(id));

    /// <summary>The four holes, in the same order as <see cref="stickColliders"/>.</summary>
    public WaitingForObject?[] stickWaitingScripts = [];

    public Collider?[] stickColliders = [];

    /// <summary>A squared distance, set when the room starts.</summary>
    public float minDistance = NearSquaredDistance;

    /// <summary>The squared distance to the camera at the last look.</summary>
    public float currentDistance;

    /// <summary>Game time of the next look.</summary>
    public float tick;

    public CameraController_L1? theCameraController;

    /// <summary>The mover on the ledge above the stair.</summary>
    public moverScript? moverUP;

    public SceneObject? blocker;

    /// <summary>Its own clip is the knock of a rung seating in its hole.</summary>
    public SoundPlayer? stickSoundPlayer;

    private Opening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, moverUP, nameof(moverUP));
        if (stickWaitingScripts.Length != stickColliders.Length)
        {
            Log.Warn($"{this}: {stickWaitingScripts.Length} holes but {stickColliders.Length} colliders; only the pairs are sorted");
        }
        minDistance = NearSquaredDistance;
        if (_opening.Restore(Prefs))
        {
            WayOpening.HideBlocker(blocker);
        }
    }

    public void JustGotCorrectItem(int id)
    {
        stickSoundPlayer?.playMyClip();
        for (var i = 0; i < StickKeys.Length; i++)
        {
            if (!StickKeys[i].IsSolved(Prefs))
            {
                return;
            }
        }
        if (_opening.Begin(Prefs))
        {
            WayOpening.MakeTappable(this, moverUP);
            WayOpening.HideBlocker(blocker);
        }
    }

    protected override void OnUpdate()
    {
        var now = Time.Time;
        if (now <= tick)
        {
            return;
        }
        tick = now + PollSeconds;
        if (theCameraController is null || theCameraController.IsDestroyed)
        {
            theCameraController = RoomServices.Of(this).CameraController;
            if (theCameraController is null)
            {
                return;
            }
        }
        currentDistance = Vector3.DistanceSquared(Transform.Position, theCameraController.Transform.Position);
        var dragged = theCameraController.theInventoryScript?.draggingID ?? InventoryScript_L1.NotDragging;
        if (currentDistance >= minDistance || dragged < FirstStickItem || dragged > LastStickItem)
        {
            return;
        }
        var pairs = Math.Min(stickWaitingScripts.Length, stickColliders.Length);
        for (var i = 0; i < pairs; i++)
        {
            if (stickColliders[i] is { } collider && stickWaitingScripts[i] is { } hole)
            {
                collider.Enabled = hole.waitingForID == dragged;
            }
        }
    }
}
