using System.Collections;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// Three drums beaten in the drummers' score of seven beats. Each beat lights the next of seven indicators;
/// the seventh beat checks the whole score: a wrong one puts every indicator out and the next beat starts a
/// new score, the right one turns the indicators green, lets the mover beyond the gate be tapped at once
/// and raises the gate. A struck drum rocks on its frame and its strings follow it.
/// </summary>
public sealed class DrumPuzzle : Component, IInteractionReceiver
{
    public const int PuzzleNumber = 29;

    public const int DrumCount = 3;

    public const int Beats = 7;

    /// <summary>World units the gate rises.</summary>
    public const float GateLift = 3f;

    /// <summary>World units a second.</summary>
    public const float GateSpeed = 0.5f;

    /// <summary>Frames of one wiggle: 17 one-degree steps forward, then 13 back.</summary>
    public const int WiggleFrames = 30;

    /// <summary>The last step of a wiggle that still turns forward.</summary>
    public const int LastForwardStep = 16;

    /// <summary>A drum whose rotation is this close to its start (by the dot product) counts as at rest.</summary>
    public const float AtRestDot = 0.999999f;

    public static readonly Color SolvedTint = new(0f, 1f, 0f, 1f);

    private static readonly PartMotion Wiggle = PartMotion.Turn(Vector3.UnitX, 1f, Space.Self);

    /// <summary>The drums: low (id 0), middle (1) and high (2).</summary>
    public SceneObject?[] drums = [];

    /// <summary>Each drum's world rotation when the room started.</summary>
    public Quaternion[] startRotations = [];

    /// <summary>One per drum; each plays its own clip when its drum is struck.</summary>
    public SoundPlayer?[] drumSoundPlayers = [];

    /// <summary>The strings from the drum frames to the vault; string j spans <see cref="linePositions"/> 2j to 2j + 1.</summary>
    public SceneObject?[] lines = [];

    public SceneObject?[] linePositions = [];

    /// <summary>One per beat, hidden while no beat has reached it.</summary>
    public Renderer?[] indicators = [];

    public int[] drumInput = [];
    public int indicatorCounter;
    public int[] correctInput = [];

    public bool gameOver;
    public bool openGate;
    public SceneObject? gate;
    public float totalMoveGate;

    /// <summary>Its source loops the stone and bronze of the gate while it rises.</summary>
    public SoundPlayer? gateSoundPlayer;

    public moverScript? moverOnOtherSideOfGate;

    private CountdownOpening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle, PartMotion.Rise, GateLift, GateSpeed);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, gate, nameof(gate));
        SceneReferences.WarnIfMissing(this, moverOnOtherSideOfGate, nameof(moverOnOtherSideOfGate));
        PartIndex.WarnIfCountDiffers(this, drums.Length, DrumCount, nameof(drums));
        PartIndex.WarnIfCountDiffers(this, indicators.Length, Beats, nameof(indicators));
        if (linePositions.Length < 2 * lines.Length)
        {
            Log.Warn($"{this}: {lines.Length} strings need {2 * lines.Length} end points, not {linePositions.Length}; those without stay where they are");
        }
        gameOver = _opening.Restore(this, gate, ref totalMoveGate, OpeningWay.None);
        drawLines();
        drumInput = new int[Beats];
        correctInput = [0, 0, 2, 1, 2, 1, 0];
        startRotations = new Quaternion[drums.Length];
        for (var i = 0; i < drums.Length; i++)
        {
            startRotations[i] = drums[i]?.Transform.Rotation ?? Quaternion.Identity;
        }
    }

    public void somethingInteractedWithMe(int id)
    {
        if (gameOver || !PartIndex.IsKnown(this, id, drums.Length))
        {
            return;
        }
        StartRoutine(startWiggle(id));
        if (id < drumSoundPlayers.Length)
        {
            drumSoundPlayers[id]?.playMyClip();
        }
        showIndicator(indicatorCounter, true);
        drumInput[indicatorCounter] = id;
        indicatorCounter++;
        if (indicatorCounter == Beats)
        {
            checkForCorrectSolution();
        }
    }

    public void checkForCorrectSolution()
    {
        for (var i = 0; i < Beats; i++)
        {
            if (drumInput[i] != correctInput[i])
            {
                Array.Clear(drumInput);
                indicatorCounter = 0;
                for (var j = 0; j < indicators.Length; j++)
                {
                    showIndicator(j, false);
                }
                return;
            }
        }
        for (var j = 0; j < indicators.Length; j++)
        {
            if (indicators[j] is { } indicator)
            {
                indicator.Color = SolvedTint;
            }
        }
        _opening.Begin(this, ref openGate, gateSoundPlayer);
        gameOver = true;
        OpeningWay.To(moverOnOtherSideOfGate).Open(this);
    }

    /// <summary>
    /// The drum rocks forward 17° and back 13°, one degree a frame, and comes to rest 4° on; a drum struck
    /// again is set back to its start first, so it never creeps round. Wiggles may overlap.
    /// </summary>
    public IEnumerator startWiggle(int id)
    {
        var drum = drums[id];
        if (drum is not null && Quaternion.Dot(drum.Transform.Rotation, startRotations[id]) <= AtRestDot)
        {
            drum.Transform.Rotation = startRotations[id];
        }
        var direction = 1f;
        for (var i = 0; i < WiggleFrames; i++)
        {
            Wiggle.Apply(drum, direction);
            if (i >= LastForwardStep)
            {
                direction = -1f;
            }
            drawLines();
            yield return null;
        }
    }

    /// <summary>Stretches every string between its two end points as they stand now.</summary>
    public void drawLines()
    {
        for (var j = 0; j < lines.Length; j++)
        {
            var from = 2 * j;
            if (from + 1 >= linePositions.Length)
            {
                return;
            }
            if (linePositions[from] is { } start && linePositions[from + 1] is { } end)
            {
                LineBetween.Place(lines[j], start.Transform.Position, end.Transform.Position);
            }
        }
    }

    protected override void OnUpdate() =>
        _opening.Run(this, gate, ref openGate, ref totalMoveGate, gateSoundPlayer, OpeningWay.None);

    private void showIndicator(int index, bool shown)
    {
        if (index < indicators.Length && indicators[index] is { } indicator)
        {
            indicator.Enabled = shown;
        }
    }
}
