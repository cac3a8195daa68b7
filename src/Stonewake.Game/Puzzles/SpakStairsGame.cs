using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A lever by a slot in the floor: pulled, it swings over, and then a stair slides out of the slot and
/// down to the sanctum below. The way down opens when the stair is fully out. One pull is all there is.
/// </summary>
public sealed class SpakStairsGame : Component, IInteractionReceiver
{
    public const int PuzzleNumber = 52;

    /// <summary>Degrees the lever swings, the negative way about the world's forward axis...</summary>
    public const float SpakSwing = 25f;

    /// <summary>...at this many degrees a second.</summary>
    public const float SpakSpeed = 15f;

    /// <summary>World units the stair slides along the world's right axis...</summary>
    public const float StairsTravel = 0.75f;

    /// <summary>...at this many units a second.</summary>
    public const float StairsSpeed = 0.25f;

    private static readonly PartMotion LeverSwing = PartMotion.Turn(Vector3.UnitZ, -1f, Space.World);
    private static readonly PartMotion StairSlide = PartMotion.Slide(Vector3.UnitX, Space.World);

    /// <summary>The lever.</summary>
    public SceneObject? spak;

    /// <summary>Degrees the lever has still to swing; set when the room starts.</summary>
    public float spakAngleTotal = SpakSwing;

    public SceneObject? stairs;

    /// <summary>World units the stair has still to slide; set when the room starts.</summary>
    public float stairsTotalDistance = StairsTravel;

    public bool moveSpak;
    public bool moveStairs;

    /// <summary>Keeps taps off the way down until the stair is out.</summary>
    public SceneObject? blockerStairs;

    public moverScript? moverDownStairs;

    /// <summary>Plays its own clip when the lever is pulled.</summary>
    public SoundPlayer? spakSound;

    /// <summary>Plays its own clip when the stair sets off.</summary>
    public SoundPlayer? stairsSound;

    private Opening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, spak, nameof(spak));
        SceneReferences.WarnIfMissing(this, stairs, nameof(stairs));
        SceneReferences.WarnIfMissing(this, moverDownStairs, nameof(moverDownStairs));
        spakAngleTotal = SpakSwing;
        stairsTotalDistance = StairsTravel;
        if (_opening.Restore(Prefs))
        {
            WayOpening.HideBlocker(blockerStairs);
            LeverSwing.Apply(spak, SpakSwing);
            StairSlide.Apply(stairs, StairsTravel);
        }
    }

    /// <summary>The lever is pulled: once only, also when the room started with the stair out.</summary>
    public void somethingInteractedWithMe(int id)
    {
        if (!_opening.Begin(Prefs))
        {
            return;
        }
        moveSpak = true;
        spakSound?.playMyClip();
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (moveSpak && LeverSwing.CountDown(spak, SpakSpeed * dt, ref spakAngleTotal))
        {
            moveSpak = false;
            moveStairs = true;
            stairsSound?.playMyClip();
        }
        if (moveStairs && StairSlide.CountDownPast(stairs, StairsSpeed * dt, ref stairsTotalDistance))
        {
            moveStairs = false;
            WayOpening.HideBlocker(blockerStairs);
            WayOpening.MakeTappable(this, moverDownStairs);
        }
    }
}
