using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A lever that winds a rope over a pulley and so pulls a hatch open. The lever turns fast, ten times the
/// hatch's pace, about the world's forward axis, the rope runs, and the crawlway behind the hatch can be
/// walked into once the hatch stands 45° open. The rope and the lever are placed by their own slots, which
/// report here too: the controller takes their reports and does nothing with them.
/// </summary>
public sealed class TurningLeverGame : Component, IInteractionReceiver, ICorrectItemReceiver
{
    public const int PuzzleNumber = 44;

    /// <summary>Degrees the hatch swings open.</summary>
    public const float HatchSwing = 45f;

    /// <summary>Degrees a second of the hatch.</summary>
    public const float HatchSpeed = 10f;

    /// <summary>The lever turns this many times as far as the hatch.</summary>
    public const float LeverRatio = 10f;

    private static readonly PartMotion Swing = PartMotion.Turn(Vector3.UnitZ, 1f, Space.World);

    public SceneObject? turningLever;
    public SceneObject? hatch;

    /// <summary>Degrees the hatch has still to swing; set when the room starts.</summary>
    public float hatchTotalAngle = HatchSwing;

    public bool openHatch;
    public bool gameIsDone;

    /// <summary>The crawlway behind the hatch.</summary>
    public moverScript? moverInHatch;

    /// <summary>The rope from the pulley over the roof to the hatch.</summary>
    public ILine? rope;

    public SceneObject? ropeRulleConnect;
    public SceneObject? ropeRoofConnect;
    public SceneObject? hatchConnectionPoint;

    /// <summary>Scrolls the rope's texture while it runs.</summary>
    public IRollingTexture? ropeTextureRoller;

    /// <summary>Its source loops the winding of the lever.</summary>
    public SoundPlayer? leverSound;

    /// <summary>Plays its own clip, the hatch breaking open, when the lever is pulled.</summary>
    public SoundPlayer? hatchSound;

    private Opening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, turningLever, nameof(turningLever));
        SceneReferences.WarnIfMissing(this, hatch, nameof(hatch));
        SceneReferences.WarnIfMissing(this, moverInHatch, nameof(moverInHatch));
        hatchTotalAngle = HatchSwing;
        if (_opening.Restore(Prefs))
        {
            gameIsDone = true;
            Swing.Apply(hatch, HatchSwing);
            Swing.Apply(turningLever, LeverRatio * HatchSwing);
        }
        drawRope();
    }

    /// <summary>The lever is pulled: once only.</summary>
    public void somethingInteractedWithMe(int id)
    {
        if (gameIsDone || !_opening.Begin(Prefs))
        {
            return;
        }
        openHatch = true;
        gameIsDone = true;
        leverSound?.startPlayingMyLoop();
        hatchSound?.playMyClip();
        ropeTextureRoller?.startRoll();
    }

    /// <summary>The rope or the lever has been placed; their slots have already shown them.</summary>
    public void JustGotCorrectItem(int id)
    {
    }

    protected override void OnUpdate()
    {
        if (!openHatch)
        {
            return;
        }
        var d = HatchSpeed * Time.DeltaTime;
        Swing.Apply(turningLever, LeverRatio * d);
        var open = Swing.CountDown(hatch, d, ref hatchTotalAngle);
        drawRope();
        if (open)
        {
            openHatch = false;
            ropeTextureRoller?.stopRoll();
            WayOpening.MakeTappable(this, moverInHatch);
            leverSound?.stopPlaying();
        }
    }

    private void drawRope() => RopeLines.Lay(rope, ropeRulleConnect, ropeRoofConnect, hatchConnectionPoint);
}
