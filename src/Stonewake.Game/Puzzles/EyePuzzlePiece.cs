using System.Collections;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A picture cut into 7 × 5 tiles and jumbled. A press selects a tile (its neighbours light up); a press
/// on one of those neighbours then swaps the two tiles' pieces of picture, which slide into each other's
/// places. Once every tile shows its own piece, the gate below the picture sinks into the floor and the
/// player is walked to the alcove it opens.
/// </summary>
public sealed class EyePuzzlePiece : Component, IInteractionReceiver
{
    public const int PuzzleNumber = 56;

    public const int Columns = 7;

    public const int Rows = 5;

    public const int TileCount = Columns * Rows;

    /// <summary>World units the gate sinks.</summary>
    public const float GateSink = 2f;

    /// <summary>World units a second.</summary>
    public const float GateSpeed = 0.3f;

    /// <summary>Seconds two tiles take to slide into each other's places.</summary>
    public const float SlideSeconds = 0.2f;

    /// <summary>Seconds after the last swap before the player is walked to the alcove.</summary>
    public const float WalkDelay = 0.3f;

    /// <summary>The bottom-right tile: pressed more than <see cref="CheatPresses"/> times in a row, it mends the picture.</summary>
    public const int CheatTile = TileCount - 1;

    public const int CheatPresses = 10;

    public const int SelectClip = 0;

    public const int SwapClip = 1;

    public const float LowestPitch = 0.9f;

    public const float HighestPitch = 1.1f;

    /// <summary>A frame time the slide falls back on when the frame has none, so it always ends.</summary>
    private const float FallbackFrameTime = 1f / 60f;

    private static readonly PartMotion Sink = PartMotion.Slide(-Vector3.UnitY, Space.World);

    /// <summary>The tiles by id: tile id stands in column id mod 7 of row id div 7, rows from the top.</summary>
    public EyePuzzleIndividualPieceScript?[] allPieces = [];

    public EyePuzzleIndividualPieceScript? selectedPuzzlePiece;

    /// <summary>Laid over the selected tile while one is selected.</summary>
    public SceneObject? selectedFrame;

    /// <summary>The tint of the selected tile's neighbours.</summary>
    public Color nColor = new(1f, 0.86f, 0.55f, 1f);

    /// <summary>The tint of the selected tile.</summary>
    public Color selectedColor = new(1f, 0.7f, 0.35f, 1f);

    public bool movingPieces;
    public bool gameIsDone;
    public bool openGate;
    public SceneObject? gate;
    public float gateDistance;
    public moverScript? moverAfterCompletion;

    /// <summary>Clip 0 a tile selected, clip 1 two tiles swapped; its pitch wanders a little from press to press.</summary>
    public SoundPlayer? theSoundPlayer;

    /// <summary>Its source loops while the gate sinks.</summary>
    public SoundPlayer? gateSound;

    /// <summary>Presses of <see cref="CheatTile"/> in a row.</summary>
    public int cheatCounter;

    /// <summary>Filled by <see cref="getMyNeighbors"/>; kept so a press makes no list.</summary>
    public List<int> neighBors = new(4);

    private CountdownOpening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle, Sink, GateSink, GateSpeed);
    private uint _pitchState = 0x5EED56u;

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, gate, nameof(gate));
        SceneReferences.WarnIfMissing(this, moverAfterCompletion, nameof(moverAfterCompletion));
        PartIndex.WarnIfCountDiffers(this, allPieces.Length, TileCount, nameof(allPieces));
        if (Array.IndexOf(allPieces, null) >= 0)
        {
            Log.Warn($"{this}: a place in {nameof(allPieces)} holds no tile; the picture can never be whole");
        }
        selectedFrame?.SetActive(false);
        if (_opening.Restore(this, gate, ref gateDistance, OpeningWay.None))
        {
            gameIsDone = true;
            showEveryTarget();
        }
    }

    public void somethingInteractedWithMe(int id) => justClickedThisPiece(id);

    public void justClickedThisPiece(int id)
    {
        if (gameIsDone || movingPieces || !PartIndex.IsKnown(this, id, allPieces.Length))
        {
            return;
        }
        if (id == CheatTile)
        {
            cheatCounter++;
            if (cheatCounter > CheatPresses)
            {
                showEveryTarget();
                clearSelection();
                checkForCorrectSolution();
                return;
            }
        }
        else
        {
            cheatCounter = 0;
        }
        tintAll(Color.White);
        getMyNeighbors(id);
        if (theSoundPlayer?.mySource is { } source)
        {
            source.Pitch = LowestPitch + ((HighestPitch - LowestPitch) * NextUnit());
        }
        theSoundPlayer?.playThisClip(SelectClip);
        var pressed = allPieces[id];
        for (var i = 0; i < neighBors.Count; i++)
        {
            var neighbour = allPieces[neighBors[i]];
            if (neighbour is null || neighbour != selectedPuzzlePiece || pressed is null)
            {
                continue;
            }
            (pressed.ShownPicture, neighbour.ShownPicture) = (neighbour.ShownPicture, pressed.ShownPicture);
            selectedPuzzlePiece = null;
            checkForCorrectSolution();
            theSoundPlayer?.playThisClip(SwapClip);
            pressed.drawingOrder = 1;
            StartRoutine(movePieces(pressed, neighbour));
            selectedFrame?.SetActive(false);
            return;
        }
        select(id);
    }

    /// <summary>
    /// The tiles beside tile <paramref name="id"/>, in the order left, right, above, below, into
    /// <see cref="neighBors"/> (which is returned). Tiles at the picture's edges have fewer.
    /// </summary>
    public List<int> getMyNeighbors(int id)
    {
        NeighboursOf(id, neighBors);
        return neighBors;
    }

    /// <summary>The tiles beside tile <paramref name="id"/> into <paramref name="into"/>: left, right, above, below.</summary>
    public static void NeighboursOf(int id, List<int> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        if (id % Columns != 0)
        {
            into.Add(id - 1);
        }
        if ((id + 1) % Columns != 0)
        {
            into.Add(id + 1);
        }
        if (id >= Columns)
        {
            into.Add(id - Columns);
        }
        if (id < TileCount - Columns)
        {
            into.Add(id + Columns);
        }
    }

    /// <summary>
    /// Tile <paramref name="a"/> comes from <paramref name="b"/>'s place and <paramref name="b"/> from
    /// <paramref name="a"/>'s, straight back to their own places in about 0.2 s; presses wait meanwhile.
    /// </summary>
    public IEnumerator movePieces(EyePuzzleIndividualPieceScript a, EyePuzzleIndividualPieceScript b)
    {
        movingPieces = true;
        var aHome = a.Transform.Position;
        var bHome = b.Transform.Position;
        a.Transform.Position = a.PlaceFor(bHome);
        b.Transform.Position = b.PlaceFor(aHome);
        var progress = 0f;
        var frameTime = Time.DeltaTime > 0f ? Time.DeltaTime : FallbackFrameTime;
        var increment = frameTime / SlideSeconds;
        while (progress < 1f)
        {
            progress += increment;
            var t = Math.Min(progress, 1f);
            a.Transform.Position = a.PlaceFor(Vector3.Lerp(bHome, aHome, t));
            b.Transform.Position = b.PlaceFor(Vector3.Lerp(aHome, bHome, t));
            yield return null;
        }
        movingPieces = false;
        a.drawingOrder = 0;
        a.Transform.Position = aHome;
    }

    /// <summary>When every tile shows its own piece, the picture is whole: the gate sinks and the player is walked to it.</summary>
    public void checkForCorrectSolution()
    {
        if (allPieces.Length != TileCount)
        {
            return;
        }
        for (var i = 0; i < allPieces.Length; i++)
        {
            if (allPieces[i] is not { ShowsItsTarget: true })
            {
                return;
            }
        }
        gameIsDone = true;
        _opening.Begin(this, ref openGate, gateSound);
        Invoke(nameof(walkToAlcove), WalkDelay);
    }

    protected override void OnUpdate() =>
        _opening.Run(this, gate, ref openGate, ref gateDistance, gateSound, OpeningWay.None);

    private void walkToAlcove() => CameraWalk.To(this, moverAfterCompletion, nameof(moverAfterCompletion));

    private void select(int id)
    {
        var tile = allPieces[id];
        selectedPuzzlePiece = tile;
        for (var i = 0; i < neighBors.Count; i++)
        {
            allPieces[neighBors[i]]?.Tint(nColor);
        }
        tile?.Tint(selectedColor);
        if (selectedFrame is not null && tile is not null)
        {
            selectedFrame.Transform.Position = tile.Transform.Position;
            selectedFrame.SetActive(true);
        }
    }

    private void clearSelection()
    {
        selectedPuzzlePiece = null;
        tintAll(Color.White);
        selectedFrame?.SetActive(false);
    }

    private void showEveryTarget()
    {
        for (var i = 0; i < allPieces.Length; i++)
        {
            if (allPieces[i] is { } tile)
            {
                tile.ShownPicture = tile.myTargetSprite;
            }
        }
    }

    private void tintAll(Color color)
    {
        for (var i = 0; i < allPieces.Length; i++)
        {
            allPieces[i]?.Tint(color);
        }
    }

    private float NextUnit() => (Xorshift.Next(ref _pitchState) & 0xFFFFFFu) / 16777216f;
}
