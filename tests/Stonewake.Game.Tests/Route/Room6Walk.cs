using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Content.Rooms;

namespace Stonewake.Game.Tests.Route;

/// <summary>
/// The player's way through the Sun Galleries, visit by visit as the story goes. Each visit starts where the
/// lift sets the player down (m0) and ends with the lift on its way to the room the story goes on to. Every
/// step is a player's own input: a tap, a double tap on a marker, an item dragged out of the bag, a step
/// back, a finger held on the wheel's hand plate; each hint milestone is checked as it is met.
/// </summary>
public static class Room6Walk
{
    /// <summary>
    /// The first visit, up from the crypt: the star panel (60) and its dull red gem (57), the pillars (66),
    /// the carved piece (25) into the relief (67), the gem charged on the altar (72), the tile picture
    /// mended and the handle behind it (65). Then down to the well court for the crane's counterweight.
    /// </summary>
    public static void FirstVisit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArriveByLift(game);
        WalkTo(game, Room6Viewpoints.Landing);
        WalkTo(game, Room6Viewpoints.StarPanel);
        LightTheStars(game, Room6Puzzles.StarSolution);
        game.AssertSolved(MemoryGame.PuzzleNumber);
        Assert.True(game.Host.RunUntil(() => !game.Find(Room6Puzzles.StarPanelName).GetComponent<MemoryGame>()!.openLock, maxFrames: 600), "the lock bar never rose");
        WalkTo(game, Room6Viewpoints.StarCabinet);
        Take(game, Room6Furnishings.DullRedGemName);
        game.AssertSolved(Room6Puzzles.DullRedGemPickUp);

        game.StepBack();
        game.StepBack();
        WalkTo(game, Room6Viewpoints.PillarHall);
        LevelThePillars(game);
        game.AssertSolved(PelarPussle.PuzzleNumber);

        WalkTo(game, Room6Viewpoints.WestGallery);
        Take(game, Room6Furnishings.WallPieceName);
        game.AssertSolved(Room6Puzzles.WallPiecePickUp);
        ReadTheLetter(game);
        WalkTo(game, Room6Viewpoints.WallGap);
        Place(game, Room6Puzzles.WallPieceItem, Room6Furnishings.GapSlotName);
        game.AssertSolved(WallPiecePuzzle.PuzzleNumber);
        Assert.True(game.Host.RunUntil(() => game.Mover(Room6Viewpoints.SunTerrace).IsTappable, maxFrames: 600), "the gate never rose");

        WalkTo(game, Room6Viewpoints.SunTerrace);
        Place(game, Room6Puzzles.DullRedGemItem, Room6Furnishings.RedHollowSlotName);
        game.AssertSolved(GemActivateGame.RedPuzzle);
        game.Host.RunSeconds(GemActivateGame.ChargeSeconds + 0.5f);
        game.AssertInTheBag(GemActivateGame.ChargedRedItem);

        WalkTo(game, Room6Viewpoints.TilePicture);
        MendThePicture(game);
        Assert.True(game.Host.RunUntil(() => game.Here == Room6Viewpoints.TileAlcove && !game.Camera.movingCameraToNewMover, maxFrames: 1200), "the picture did not walk the player to its alcove");
        var picture = game.Find(Room6Puzzles.TilePictureName).GetComponent<EyePuzzlePiece>()!;
        Assert.True(game.Host.RunUntil(() => !picture.openGate, maxFrames: 1200), "the gate under the picture never sank");
        Take(game, Room6TileWall.HandleName);
        game.AssertSolved(Room6Puzzles.HandlePickUp);

        BackToTheLift(game);
        LeaveByLift(game, HissTrips.WellCourt, Room2Scene.Name);
    }

    /// <summary>
    /// Back with the crane's counterweight: onto the tipping beam's end, and the stone drops down the shaft
    /// to the well court's glass (6), where the red lens waits (61, met in the court). Down again for it.
    /// </summary>
    public static void SecondVisit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArriveByLift(game);
        OutToTheTerrace(game);
        WalkTo(game, Room6Viewpoints.TippingBeam);
        Place(game, Room6Puzzles.CounterweightItem, Room6Machines.BeamEndSlotName);
        game.AssertSolved(Room6Puzzles.BeamSlot);
        game.AssertSolved(DropRockGame.PuzzleNumber);
        Assert.True(game.Host.RunUntil(() => !game.Find(Room6Machines.RockName).ActiveSelf, maxFrames: 600), "the stone never went down the shaft");

        BackToTheLift(game);
        LeaveByLift(game, HissTrips.WellCourt, Room2Scene.Name);
    }

    /// <summary>
    /// With the red lens: the handle, the lens and the charged gem on the red wheel, and the wheel held round
    /// until the beam finds its mark (70). Then on by the well court to the sun court's pillar gates.
    /// </summary>
    public static void ThirdVisit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArriveByLift(game);
        OutToTheTerrace(game);
        WalkTo(game, Room6Viewpoints.RedWheel);
        Place(game, Room6Puzzles.HandleItem, Room6RedWheel.HandleHubSlotName);
        Assert.Equal(game.Text("key_" + Room6Puzzles.HandleFitsText), game.BottomText);
        Place(game, Room6Puzzles.RedLensItem, Room6RedWheel.LensHolderSlotName);
        Place(game, Room6Puzzles.ChargedRedGemItem, Room6RedWheel.GemSocketSlotName);
        TurnTheWheelUntilTheBeamFindsItsMark(game);
        game.AssertSolved(TurningGemGame.RedSolved);
        Assert.Equal(game.Text("key_" + TurningGemGame.BeamOnTargetText), game.BottomText);

        BackToTheLift(game);
        LeaveByLift(game, HissTrips.WellCourt, Room2Scene.Name);
    }

    /// <summary>
    /// Up from the sun court with the dull blue gem from behind the pillar gates: charged on the altar's
    /// blue hollow (27). Then down to the cistern, on the way to the crypt's blue wheel.
    /// </summary>
    public static void FourthVisit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArriveByLift(game);
        OutToTheTerrace(game);
        Place(game, Room6Puzzles.DullBlueGemItem, Room6Furnishings.BlueHollowSlotName);
        game.AssertSolved(GemActivateGame.BluePuzzle);
        game.Host.RunSeconds(GemActivateGame.ChargeSeconds + 0.5f);
        game.AssertInTheBag(GemActivateGame.ChargedBlueItem);

        BackToTheLift(game);
        LeaveByLift(game, HissTrips.Down, "Room_5");
    }

    private static void ArriveByLift(RoomGame game)
    {
        Assert.Equal(Room6Scene.Name, game.SceneName);
        Assert.Equal(Room6Viewpoints.LiftCabin, game.Here);
    }

    // From the lift through the long gallery, over the level pillars, through the gate onto the terrace.
    private static void OutToTheTerrace(RoomGame game)
    {
        WalkTo(game, Room6Viewpoints.Landing);
        WalkTo(game, Room6Viewpoints.PillarHall);
        WalkTo(game, Room6Viewpoints.WestGallery);
        WalkTo(game, Room6Viewpoints.WallGap);
        WalkTo(game, Room6Viewpoints.SunTerrace);
    }

    // Stepping back the way the player came, to the cabin.
    private static void BackToTheLift(RoomGame game)
    {
        for (var step = 0; step < 15 && game.Here != Room6Viewpoints.LiftCabin; step++)
        {
            game.StepBack();
        }
        Assert.Equal(Room6Viewpoints.LiftCabin, game.Here);
    }

    /// <summary>
    /// Presses the lift's button and rides: the well court's cabin opens at the end of the ride; a room not in
    /// the game yet leaves the player in the cabin, with the ride given up and the lift asked for its mover.
    /// </summary>
    private static void LeaveByLift(RoomGame game, int button, string scene)
    {
        var name = Room6Machines.LiftButtonPrefix + button;
        BringIntoView(game, game.Find(name).Transform.Position);
        game.TapObject(name);
        var lift = game.Find(Room6Puzzles.LiftName).GetComponent<HissGame>()!;
        Assert.True(game.Host.RunUntil(() => lift.moveHiss, maxFrames: 60), $"lift button {button} set off no ride");
        Assert.Equal(scene, lift.myLevelLoader!.levelToLoad);
        if (GameScenes.CreateList().Contains(scene))
        {
            game.ArriveIn(scene);
        }
        else
        {
            Assert.True(game.Host.RunUntil(() => lift.myLevelLoader.roomChangeGivenUp, maxFrames: 600), $"the lift never asked for {scene}");
        }
    }

    private static void LightTheStars(RoomGame game, int[] stars)
    {
        foreach (var star in stars)
        {
            game.TapObject(Room6Furnishings.StarPrefix + star);
            // The star goes in under the finger and reports as it arrives.
            game.Host.RunFrames(10);
        }
    }

    // From the starting levels {−1, 1, −1, 0, 1}: the first, the third and the fourth pillar from the low end.
    private static void LevelThePillars(RoomGame game)
    {
        var pillars = game.Find(Room6Puzzles.PillarsName).GetComponent<PelarPussle>()!;
        Assert.True(game.Host.RunUntil(() => !pillars.anyPelareIsMoving, maxFrames: 120), "the pillars never settled");
        foreach (var pillar in new[] { 0, 2, 3 })
        {
            game.TapObject(Room6Machines.PillarHolePrefix + pillar);
            Assert.True(game.Host.RunUntil(() => !pillars.anyPelareIsMoving, maxFrames: 120), $"pillar {pillar} never settled");
        }
        Assert.Equal(game.Text("key_" + PelarPussle.LevelText), game.BottomText);
    }

    private static void ReadTheLetter(RoomGame game)
    {
        BringIntoView(game, game.Find(Room6Furnishings.LetterName).Transform.Position);
        game.TapObject(Room6Furnishings.LetterName);
        game.PutAwayTheLetter(Room6Puzzles.LetterId);
    }

    /// <summary>
    /// Mends the picture as a player does, reading what each tile shows: the pieces are put home in order,
    /// each one first along its row and then up its column, by selecting a tile and pressing its neighbour.
    /// </summary>
    private static void MendThePicture(RoomGame game)
    {
        var picture = game.Find(Room6Puzzles.TilePictureName).GetComponent<EyePuzzlePiece>()!;
        for (var home = 0; home < EyePuzzlePiece.TileCount; home++)
        {
            var at = WhereIsPiece(picture, home);
            while (at % EyePuzzlePiece.Columns != home % EyePuzzlePiece.Columns)
            {
                var next = at % EyePuzzlePiece.Columns > home % EyePuzzlePiece.Columns ? at - 1 : at + 1;
                Swap(game, picture, at, next);
                at = next;
            }
            while (at != home)
            {
                Swap(game, picture, at, at - EyePuzzlePiece.Columns);
                at -= EyePuzzlePiece.Columns;
            }
        }
        game.AssertSolved(EyePuzzlePiece.PuzzleNumber);
    }

    private static int WhereIsPiece(EyePuzzlePiece picture, int piece)
    {
        var wanted = picture.allPieces[piece]!.myTargetSprite;
        for (var id = 0; id < picture.allPieces.Length; id++)
        {
            if (ReferenceEquals(picture.allPieces[id]!.ShownPicture, wanted))
            {
                return id;
            }
        }
        throw new InvalidOperationException($"no tile shows piece {piece}");
    }

    private static void Swap(RoomGame game, EyePuzzlePiece picture, int selected, int neighbour)
    {
        game.TapObject(Room6TileWall.TilePrefix + selected);
        Assert.Same(picture.allPieces[selected], picture.selectedPuzzlePiece);
        game.TapObject(Room6TileWall.TilePrefix + neighbour);
        Assert.True(game.Host.RunUntil(() => !picture.movingPieces, maxFrames: 60), "two tiles never finished sliding");
    }

    // The right hand plate turns the wheel on: held down until the beam locks on, then let go.
    private static void TurnTheWheelUntilTheBeamFindsItsMark(RoomGame game)
    {
        var wheel = game.Find(Room6Puzzles.RedWheelName).GetComponent<TurningGemGame>()!;
        // The plates answer a player who has stood at the wheel for a moment.
        game.Host.RunSeconds(TurningGemGame.DistanceTick + 0.1f);
        var plate = Room6RedWheel.TouchAreaPrefix + TurningGemGame.TurnRightID;
        BringIntoView(game, game.Find(plate).Transform.Position);
        game.Host.PointerDown(game.OnScreen(plate));
        Assert.True(game.Host.RunUntil(() => wheel.gameIsDone, maxFrames: 1200), "the beam never found its mark");
        game.Host.PointerUp();
        game.Host.RunFrame();
    }

    /// <summary>Turns to the thing and taps it.</summary>
    public static void Take(RoomGame game, string name)
    {
        BringIntoView(game, game.Find(name).Transform.Position);
        game.TapObject(name);
    }

    // Out of the bag onto the place, which is first turned into the part of the view the open bag leaves free.
    public static void Place(RoomGame game, int item, string slot)
    {
        BringIntoView(game, game.Find(slot).Transform.Position);
        game.DropFromTheBag(item, slot);
    }

    private static void WalkTo(RoomGame game, int mover)
    {
        BringIntoView(game, game.Mover(mover).Transform.Position);
        game.WalkOnTo(mover);
    }

    /// <summary>
    /// Turns the view, the shorter way round, until the point is well inside the screen and left of where the
    /// bag's panel opens: slow drags (held long enough not to count as a tap) from a place on the screen where
    /// no pressable part is, since a press that begins on one never turns the view.
    /// </summary>
    public static void BringIntoView(RoomGame game, Vector3 world)
    {
        var size = game.Host.Runtime.Screen.Size;
        var centre = new Vector2(size.X * 0.45f, size.Y * 0.5f);
        for (var drag = 0; drag < 60; drag++)
        {
            var lens = game.Camera.mainCamera!;
            var screen = lens.WorldToScreenPoint(world, size);
            var offset = new Vector2(screen.X, screen.Y) - centre;
            if (screen.Z > 0f && screen.X > size.X * 0.15f && screen.X < size.X * 0.78f && MathF.Abs(offset.Y) < size.Y * 0.3f)
            {
                return;
            }
            var towards = world - lens.Transform.Position;
            var facing = lens.Transform.Forward;
            var toTheRight = (facing.Z * towards.X) - (facing.X * towards.Z) > 0f;
            // A drag to the left turns the view right; screen y counts upwards.
            var step = screen.Z <= 0f
                ? new Vector2(toTheRight ? -80f : 80f, 0f)
                : new Vector2(-MathF.Sign(offset.X) * MathF.Min(80f, MathF.Abs(offset.X)), -MathF.Sign(offset.Y) * MathF.Min(50f, MathF.Abs(offset.Y)));
            var from = FreePlace(game);
            game.Host.Drag(from, from + step, frames: 15);
            game.Host.RunFrames(2);
        }
        Assert.Fail($"{world} never came into view; the view faces {game.Camera.Transform.EulerAngles}");
    }

    // A point of the screen where a press meets no pressable part and no button of the interface.
    private static Vector2 FreePlace(RoomGame game)
    {
        var size = game.Host.Runtime.Screen.Size;
        ReadOnlySpan<Vector2> candidates = [new(size.X * 0.06f, size.Y * 0.55f), new(size.X * 0.5f, size.Y * 0.55f), new(size.X * 0.3f, size.Y * 0.2f), new(size.X * 0.5f, size.Y * 0.85f)];
        foreach (var candidate in candidates)
        {
            var ray = game.Camera.mainCamera!.ScreenPointToRay(candidate, size);
            if (!game.Host.Runtime.Physics.Raycast(ray, out var hit, 500f) || !IsPressable(hit.Collider.SceneObject))
            {
                return candidate;
            }
        }
        return candidates[0];
    }

    private static bool IsPressable(SceneObject thing) =>
        thing.Tag is CameraController_L1.InteractableTag or CameraController_L1.PressedDownInteractableTag;
}
