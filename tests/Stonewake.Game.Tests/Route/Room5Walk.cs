using System.Numerics;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Content.Rooms;

namespace Stonewake.Game.Tests.Route;

/// <summary>
/// The player's way through the Flooded Cistern, visit by visit as the story goes, by the player's own
/// taps, drags and item drops: each visit starts where the lift leaves the player (the cabin, mover 0) and
/// ends walking into the passage to the crypt. The hint milestones of the cistern are checked as they are met.
/// </summary>
public static class Room5Walk
{
    /// <summary>
    /// The first visit, down the lift from the well court: the mirror against the darkness, Maren's letter on the pier, the tile drum and
    /// its scarab, the scarab gate, the necklace and the bridge, the far shore's note and its four rungs, the
    /// rings of the grille, and on into the passage to the crypt.
    /// </summary>
    public static void FirstVisit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.Equal(Room5Viewpoints.LiftCabin, game.Here);
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.JustVisitedRoom("5")));

        TakeTheMirrorAndThrowTheDaylight(game);
        ReadMarensLetterOnThePier(game);
        SolveTheDrumAndTakeTheScarab(game);
        OpenTheScarabGate(game);
        TakeTheNecklaceAndRaiseTheBridge(game);
        CrossToTheFarShore(game);
        GatherTheRungsAndClimb(game);
        TurnTheRingsAndGoOn(game);
    }

    /// <summary>
    /// A later visit, down the lift from the sun galleries with the cistern long solved: straight through the
    /// lit hall, over the bridge and up the ladder into the passage to the crypt.
    /// </summary>
    public static void ThroughToTheCrypt(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.Equal(Room5Viewpoints.LiftCabin, game.Here);
        game.DoubleTapMover(Room5Viewpoints.Landing);
        game.DoubleTapMover(Room5Viewpoints.Crossing);
        game.DoubleTapMover(Room5Viewpoints.ScarabGate);
        game.DoubleTapMover(Room5Viewpoints.BeyondTheGate);
        game.DoubleTapMover(Room5Viewpoints.ReservoirEdge);
        game.DoubleTapMover(Room5Viewpoints.OnTheBridge);
        game.DoubleTapMover(Room5Viewpoints.FarShore);
        WalkInView(game, Room5Viewpoints.RungWall, toTheRight: false);
        WalkInView(game, Room5Viewpoints.UpperLedge, toTheRight: false);
        WalkIntoThePassage(game);
    }

    private static void TakeTheMirrorAndThrowTheDaylight(RoomGame game)
    {
        game.DoubleTapMover(Room5Viewpoints.Landing);
        game.TapObject(Room5Furnishings.MirrorName);
        game.AssertSolved(Room5Tables.MirrorPickUp);
        game.AssertInTheBag(Room5Tables.MirrorItem);

        WalkInView(game, Room5Viewpoints.Bracket, toTheRight: true);
        game.DropFromTheBag(Room5Tables.MirrorItem, Room5Furnishings.BracketSlotName);
        game.AssertSolved(Room5Viewpoints.MirrorPuzzle);
        // The player is walked out to the crossing to watch the ray cross the vault and the darkness go.
        var mirror = game.Find(Room5Puzzles.SunShaftName).GetComponent<MirrorGame>()!;
        Assert.True(game.Host.RunUntil(() => !game.Find(Room5Lighting.DarknessName).ActiveSelf && !mirror.moveTrail, maxFrames: 600), "the darkness never cleared");
        Assert.Equal(Room5Viewpoints.Crossing, game.Here);
    }

    // Out along the pier from the crossing, where Maren's fifth letter lies on the bollard, and back.
    private static void ReadMarensLetterOnThePier(RoomGame game)
    {
        WalkInView(game, Room5Viewpoints.Pier, toTheRight: true);
        game.TapObject(Room5Furnishings.LetterName);
        game.PutAwayTheLetter(Room5Tables.LetterId);
        game.StepBackTo(Room5Viewpoints.Crossing);
    }

    private static void SolveTheDrumAndTakeTheScarab(RoomGame game)
    {
        WalkInView(game, Room5Viewpoints.DrumPlace, toTheRight: false);
        game.DoubleTapMover(Room5Viewpoints.Inscription);
        Assert.True(game.HasNote(Room5Viewpoints.DrumNote), "the drum's inscription is not in the notes");
        game.StepBack();
        game.DoubleTapMover(Room5Viewpoints.DrumCloseUp);
        // The inscription's order: one tile on each face as the drum turns on.
        foreach (var tile in Solution)
        {
            TurnTile(game, tile);
        }
        game.TapObject(Room5Machines.ScarabName);
        game.AssertSolved(Room5Tables.ScarabPickUp);
        // Back the way it came, past the drum, to the crossing.
        game.StepBack();
        game.StepBackTo(Room5Viewpoints.Crossing);
    }

    private static void OpenTheScarabGate(RoomGame game)
    {
        WalkInView(game, Room5Viewpoints.ScarabGate, toTheRight: true);
        game.DropFromTheBag(Room5Tables.ScarabItem, Room5Machines.HollowSlotName);
        game.AssertSolved(Room5Viewpoints.ScarabPuzzle);
        // The heavy gate takes almost ten seconds to rise before the way beyond shows.
        Assert.True(game.Host.RunUntil(() => game.Mover(Room5Viewpoints.BeyondTheGate).IsTappable, maxFrames: 900), "the scarab gate never opened");
        game.DoubleTapMover(Room5Viewpoints.BeyondTheGate);
    }

    private static void TakeTheNecklaceAndRaiseTheBridge(RoomGame game)
    {
        game.DoubleTapMover(Room5Viewpoints.DrownedAltar);
        game.TapObject(Room5Furnishings.NecklaceName);
        game.AssertSolved(Room5Tables.NecklacePickUp);
        game.StepBack();
        game.DoubleTapMover(Room5Viewpoints.EyeStatue);
        game.DropFromTheBag(Room5Tables.NecklaceItem, Room5Statue.NeckSlotName);
        game.AssertSolved(Room5Viewpoints.NecklacePuzzle);
        // The eyes light, their orbs fly out over the water, and the player is walked to the edge to watch the bridge rise.
        // The way onto the bridge is the statue's from the moment the necklace is on, but its marker lies
        // under the blocker until the bridge has risen.
        Assert.True(game.Host.RunUntil(() => !game.Find(Room5Statue.BridgeBlockerName).ActiveSelf, maxFrames: 900), "the bridge never rose");
        Assert.Equal(Room5Viewpoints.ReservoirEdge, game.Here);
    }

    private static void CrossToTheFarShore(RoomGame game)
    {
        game.DoubleTapMover(Room5Viewpoints.OnTheBridge);
        game.DoubleTapMover(Room5Viewpoints.FarShore);
        Assert.True(game.HasNote(Room5Viewpoints.ShoreNote), "the carved sun is not in the notes");
    }

    private static void GatherTheRungsAndClimb(RoomGame game)
    {
        TakeRung(game, 0);
        WalkInView(game, Room5Viewpoints.WreckedBoat, toTheRight: true);
        TakeRung(game, 1);
        game.StepBack();
        WalkInView(game, Room5Viewpoints.OfferingColumn, toTheRight: true);
        TakeRung(game, 2);
        game.StepBack();
        WalkInView(game, Room5Viewpoints.RungWall, toTheRight: false);
        game.TurnUntilInView(Room5Furnishings.RungPlaces[3], toTheRight: false);
        TakeRung(game, 3);
        for (var hole = 0; hole < Room5Ledge.HoleHeights.Length; hole++)
        {
            var name = Room5Ledge.HolePrefix + (hole + 1);
            game.TurnUntilInView(game.Find(name).Transform.Position, toTheRight: false);
            game.DropFromTheBag(Room5Tables.FirstRungItem + hole, name);
            game.AssertSolved(Room5Tables.FirstRungSlot + hole);
        }
        game.AssertSolved(Room5Viewpoints.LadderPuzzle);
        WalkInView(game, Room5Viewpoints.UpperLedge, toTheRight: false);
    }

    private static void TurnTheRingsAndGoOn(RoomGame game)
    {
        // The carved sun's notches: the outer ring four steps, the middle six, the inner two.
        int[] steps = [4, 6, 2];
        var grille = game.Find(Room5Puzzles.RingGrilleName).GetComponent<GallerRotatingPuzzle>()!;
        for (var ring = 0; ring < steps.Length; ring++)
        {
            for (var step = 0; step < steps[ring]; step++)
            {
                game.TapObject(Room5Ledge.GripPrefix + ring + " 0");
                Assert.True(game.Host.RunUntil(() => !grille.currentlyRotating, maxFrames: 120), "the ring never stopped turning");
            }
        }
        game.AssertSolved(Room5Viewpoints.GrillePuzzle);
        // The grille and the rings rise into the vault; then the way on can be walked from where the player stands.
        Assert.True(game.Host.RunUntil(() => game.Mover(Room5Viewpoints.PassageToTheCrypt).IsTappable, maxFrames: 900), "the grille never rose off the way on");
        WalkIntoThePassage(game);
    }

    private static void WalkIntoThePassage(RoomGame game)
    {
        game.WalkOnTo(Room5Viewpoints.PassageToTheCrypt);
        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.StartingLocation));
    }

    /// <summary>The tiles the inscription marks, one for each face in turn.</summary>
    private static readonly int[] Solution = [0, 5, 7, 10, 16, 12];

    private static void TurnTile(RoomGame game, int tile)
    {
        var drum = game.Find(Room5Puzzles.TileDrumName).GetComponent<TurningCylinderGame>()!;
        game.TapObject(Room5Machines.TilePrefix + tile);
        Assert.True(drum.rotatingPiece, $"tile {tile} did not turn");
        // The last right tile turns a quarter and stays: the drum is at rest once it is solved.
        Assert.True(game.Host.RunUntil(() => !drum.rotatingCylinder && (!drum.rotatingPiece || game.PuzzleKey(TurningCylinderGame.PuzzleNumber) == 1), maxFrames: 240), "the drum never came to rest");
    }

    private static void TakeRung(RoomGame game, int rung)
    {
        game.TapObject(Room5Furnishings.RungPrefix + (rung + 1));
        game.AssertSolved(Room5Tables.FirstRungPickUp + rung);
    }

    // A way that does not lie ahead on arrival: the view turns to its marker first.
    private static void WalkInView(RoomGame game, int mover, bool toTheRight)
    {
        game.TurnUntilInView(game.Mover(mover).Transform.Position, toTheRight);
        game.WalkOnTo(mover);
    }
}
