using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The cable vault. Taking the blue pyramid from its altar opens the way to the cable hall and, a moment
/// later, the temple gates boom shut far behind. On the wall a broken copper circuit: each press turns a
/// piece a quarter turn, and when every piece on the circuit stands at its connecting turn the current runs
/// round the ring, the copper glows and hums, and the gate to the lever rises. The pieces start turned
/// from a fixed seed, so the wall looks the same every time the room is entered. Pressing the shortcut
/// piece (the last one, unless the room says otherwise) more than a dozen times in a row closes the
/// circuit at once, every piece swinging round to connect: a way through for testers.
/// </summary>
public sealed class ConnectCabelAndBluePyramidGame : Component, IInteractionReceiver, ITakenItemReceiver
{
    public const int PuzzleNumber = 81;

    /// <summary>World units the gate rises.</summary>
    public const float GateLift = 3f;

    /// <summary>World units a second.</summary>
    public const float GateSpeed = 0.4f;

    /// <summary>Degrees of one step of a piece.</summary>
    public const float QuarterTurn = 90f;

    /// <summary>The piece pressing stops on fresh pitches between these, so a run of clicks never sounds the same.</summary>
    public const float LowestClickPitch = 0.8f;

    public const float HighestClickPitch = 1.1f;

    /// <summary>Seconds after the pyramid is taken before the gates are heard shutting...</summary>
    public const float GateShutDelay = 1.5f;

    /// <summary>...and before the explorer remarks on it.</summary>
    public const float DoorShutTextDelay = 3f;

    public const int DoorShutText = 46;

    /// <summary>The seed of the pieces' starting turns: the wall is laid out the same on every entry.</summary>
    public const uint LayoutSeed = 0x0CAB1E5u;

    private static readonly PartMotion PieceTurn = PartMotion.Turn(Vector3.UnitZ, 1f, Space.World);

    /// <summary>The pieces of the wall; a piece's part id is its place here.</summary>
    public CableIndividualScript?[] allCables = [];

    public SceneObject? gate;
    public float gateDistance;
    public bool openGate;
    public bool gameOver;

    /// <summary>Its source plays while the gate rises and stops when it is up.</summary>
    public SoundPlayer? gateSound;

    /// <summary>Its own clip is a piece clicking round; its pitch changes every press.</summary>
    public SoundPlayer? pieceSound;

    /// <summary>Its own clip is the temple gates booming shut, far off.</summary>
    public SoundPlayer? gateCloseBehindSound;

    /// <summary>Its own clip is the current humming through the copper as the circuit closes.</summary>
    public SoundPlayer? circuitHumSound;

    /// <summary>The cable hall's mover, tappable once the pyramid is taken.</summary>
    public moverScript? mover;

    /// <summary>The mover beyond the cable gate, tappable once the gate is up.</summary>
    public moverScript? moverAfterCable;

    /// <summary>Presses of <see cref="shortcutPieceID"/> in a row.</summary>
    public int cheatCount;

    /// <summary>The piece whose presses count towards the shortcut.</summary>
    public int shortcutPieceID = 11;

    /// <summary>More presses in a row than this close the circuit at once.</summary>
    public int shortcutPressLimit = 12;

    private CountdownOpening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle, PartMotion.Rise, GateLift, GateSpeed);
    private CircuitGlow _glow = new([]);
    private uint _random;

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, gate, nameof(gate));
        SceneReferences.WarnIfMissing(this, mover, nameof(mover));
        SceneReferences.WarnIfMissing(this, moverAfterCable, nameof(moverAfterCable));
        WarnOfGapsInTheWall();
        _random = LayoutSeed;
        gameOver = _opening.Restore(this, gate, ref gateDistance, OpeningWay.None);
        layOutPieces();
        _glow = new CircuitGlow(CircuitCopper());
        if (gameOver)
        {
            _glow.Light(Time.Time, atOnce: true);
        }
    }

    /// <summary>
    /// Turns every piece from its connecting turn by the next number of the fixed sequence. A circuit closed
    /// before the room was entered keeps its own pieces connected, so the glowing copper runs unbroken; the
    /// numbers are still drawn for them, so the pieces off the circuit stand as they always do.
    /// </summary>
    public void layOutPieces()
    {
        for (var i = 0; i < allCables.Length; i++)
        {
            if (allCables[i] is not { } piece)
            {
                continue;
            }
            var steps = piece.LastStep + 1;
            var drawn = (int)((Xorshift.Next(ref _random) >> 8) % (uint)steps);
            if (gameOver && piece.partOfSolution)
            {
                drawn = 0;
            }
            piece.myRotationIndex = drawn;
            PieceTurn.Apply(piece.SceneObject, QuarterTurn * drawn);
        }
    }

    public void somethingInteractedWithMe(int id)
    {
        if (gameOver || !PartIndex.IsKnown(this, id, allCables.Length))
        {
            return;
        }
        if (id == shortcutPieceID)
        {
            cheatCount++;
            if (cheatCount > shortcutPressLimit)
            {
                connectEveryPiece();
                checkForCorrectSolution();
                return;
            }
        }
        else
        {
            cheatCount = 0;
        }
        if (allCables[id] is not { } piece)
        {
            return;
        }
        PieceTurn.Apply(piece.SceneObject, QuarterTurn);
        piece.myRotationIndex++;
        if (pieceSound is not null)
        {
            if (pieceSound.mySource is { } source)
            {
                source.Pitch = LowestClickPitch + ((HighestClickPitch - LowestClickPitch) * NextUnit());
            }
            pieceSound.playMyClip();
        }
        if (piece.myRotationIndex > piece.LastStep)
        {
            piece.myRotationIndex = 0;
        }
        checkForCorrectSolution();
    }

    /// <summary>Every piece on the circuit stands at its connecting turn: the pieces off it do not matter.</summary>
    public void checkForCorrectSolution()
    {
        for (var i = 0; i < allCables.Length; i++)
        {
            if (allCables[i] is { partOfSolution: true, myRotationIndex: not 0 })
            {
                return;
            }
        }
        if (!_opening.Begin(this, ref openGate, gateSound))
        {
            return;
        }
        gameOver = true;
        circuitHumSound?.playMyClip();
        _glow.Light(Time.Time, atOnce: false);
    }

    /// <summary>The blue pyramid is off its altar: the cable hall opens, and the temple shuts behind.</summary>
    public void JustTookItem(int value)
    {
        WayOpening.MakeTappable(this, mover);
        Invoke(nameof(playGateShut), GateShutDelay);
        Invoke(nameof(showDoorShutText), DoorShutTextDelay);
    }

    public void playGateShut() => gateCloseBehindSound?.playMyClip();

    public void showDoorShutText()
    {
        if (RoomServices.Of(this).TextPanels is not { } panels)
        {
            Log.Warn($"{this}: no text panel to show text {DoorShutText} on");
            return;
        }
        panels.incomingTextBottom(DoorShutText);
    }

    protected override void OnUpdate()
    {
        _opening.Run(this, gate, ref openGate, ref gateDistance, gateSound, OpeningWay.To(moverAfterCable));
        _glow.Update(Time.Time);
    }

    /// <summary>The shortcut: each piece is swung round to its connecting turn, so what the wall shows is what the circuit counts.</summary>
    private void connectEveryPiece()
    {
        for (var i = 0; i < allCables.Length; i++)
        {
            if (allCables[i] is not { } piece)
            {
                continue;
            }
            var steps = piece.LastStep + 1;
            PieceTurn.Apply(piece.SceneObject, QuarterTurn * ((steps - piece.myRotationIndex) % steps));
            piece.myRotationIndex = 0;
        }
    }

    /// <summary>A value in [0, 1) from the vault's own sequence.</summary>
    private float NextUnit() => (Xorshift.Next(ref _random) >> 8) / 16777216f;

    private MeshRenderer?[][] CircuitCopper()
    {
        var count = 0;
        for (var i = 0; i < allCables.Length; i++)
        {
            if (allCables[i] is { partOfSolution: true })
            {
                count++;
            }
        }
        var copper = new MeshRenderer?[count][];
        var next = 0;
        for (var i = 0; i < allCables.Length; i++)
        {
            if (allCables[i] is { partOfSolution: true } piece)
            {
                copper[next++] = piece.Copper();
            }
        }
        return copper;
    }

    private void WarnOfGapsInTheWall()
    {
        for (var i = 0; i < allCables.Length; i++)
        {
            if (allCables[i] is null)
            {
                Log.Warn($"{this}: allCables[{i}] is not set; that place of the wall does nothing");
            }
        }
        for (var i = 0; i < allCables.Length; i++)
        {
            if (allCables[i] is { partOfSolution: true })
            {
                return;
            }
        }
        Log.Warn($"{this}: no piece lies on the circuit; the first press would close it");
    }
}
