using System.Numerics;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Content.Rooms;
using V = Stonewake.Game.Content.Rooms.Builders.Room4Viewpoints;

namespace Stonewake.Game.Tests.Route;

/// <summary>
/// The player's way through the Sun Court and the temple, visit by visit as the story goes: each visit
/// starts where the story brings the player into the room and ends at the way out towards the next room
/// of the story. Every step is the player's own: a walk, a tap, an item dragged out of the bag. Each hint
/// milestone is asserted as it is met.
/// </summary>
public static class Room4Walk
{
    /// <summary>Taps that turn each of bricks 1, 3 and 5 from leading the balls to the drain to leading them into the vase.</summary>
    public const int TapsPerBrick = 2;

    public static readonly int[] BricksToTurn = [1, 3, 5];

    /// <summary>
    /// First visit, from the drum hall (hints 4, 5 and 6): the ball machine gives the bronze lever, the rope
    /// from the hall of niches runs over the pulley, the lever opens the hatch, the crawlway gives the iron
    /// cog and note 4; letter 4 on the bench; back to the drum hall with the cog for the well cupboard.
    /// </summary>
    public static void FirstVisit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.Equal(V.SouthGate, game.Here);
        WalkTo(game, V.CourtCentre);
        WalkTo(game, V.BallMachine);
        WalkTo(game, V.BrickWall);
        TurnBricksTowardTheVase(game);
        Assert.True(game.Host.RunUntil(() => game.PuzzleKey(BouncingBallScript.PuzzleNumber) == 1, 60 * 60), "three balls never reached the vase");
        // The vase sinks and the cupboard swings open.
        game.Host.RunSeconds(7f);
        game.StepBackTo(V.BallMachine);
        WalkTo(game, V.BallCupboard);
        Take(game, Room4BallMachine.LeverName, Room4Puzzles.LeverItem, Room4Puzzles.LeverPickUp);
        game.StepBackTo(V.BallMachine);
        game.StepBackTo(V.CourtCentre);
        WalkTo(game, V.StoneBench);
        ReadLetter(game, Room4CourtMachines.LetterName, Room4Puzzles.CourtLetter);
        game.StepBackTo(V.CourtCentre);
        game.StepBackTo(V.SouthGate);
        WalkTo(game, V.Pulley);
        Place(game, Room4Puzzles.RopeItem, Room4CourtMachines.PulleyName, Room4Puzzles.PulleySlot);
        Place(game, Room4Puzzles.LeverItem, Room4CourtMachines.SocketName, Room4Puzzles.SocketSlot);
        WalkTo(game, V.BelowTheHatch);
        Tap(game, Room4CourtMachines.LeverName);
        game.AssertSolved(TurningLeverGame.PuzzleNumber);
        Assert.True(game.Host.RunUntil(() => game.Mover(V.InTheHatch).IsTappable, 60 * 8), "the hatch never opened");
        WalkTo(game, V.InTheHatch);
        Assert.True(game.HasNote(4), "note 4 is not in the notes");
        Take(game, Room4CourtMachines.IronCogName, Room4Puzzles.IronCogItem, Room4Puzzles.IronCogPickUp);
        game.StepBackTo(V.BelowTheHatch);
        WalkTo(game, V.SouthGate);
        LeaveFor(game, V.BackToTheDrumHall, "Room_3");
    }

    /// <summary>
    /// Second visit, from the drum hall with the guardian's ring from the cauldron (hint 14): the ring in the
    /// open hand, the hammer handed over; back to the drum hall for the bricked arch of the well court.
    /// </summary>
    public static void GuardianVisit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.Equal(V.SouthGate, game.Here);
        WalkTo(game, V.CourtCentre);
        WalkTo(game, V.GuardianStatue);
        Place(game, Room4Puzzles.RingItem, Room4CourtMachines.GuardianHandName, Room4Puzzles.HandSlot);
        game.AssertInTheBag(PlankGame.GivenItem);
        game.StepBackTo(V.CourtCentre);
        WalkTo(game, V.SouthGate);
        LeaveFor(game, V.BackToTheDrumHall, "Room_3");
    }

    /// <summary>
    /// The visit for the pillar shrine, once the red beam strikes the pillar gates (after hint 33): the dull
    /// blue gem, and up by the lift to the sun galleries where it is charged (hint 34).
    /// </summary>
    public static void PillarShrineVisit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.Equal(V.SouthGate, game.Here);
        WalkTo(game, V.CourtCentre);
        WalkTo(game, V.BeforeThePillarGates);
        WalkTo(game, V.PillarShrine);
        Take(game, Room4CourtMachines.BlueGemName, Room4Puzzles.BlueGemItem, Room4Puzzles.BlueGemPickUp);
        WalkTo(game, V.BeforeThePillarGates);
        WalkTo(game, V.LiftDoor);
        WalkTo(game, V.LiftCabin);
        Tap(game, Room4CourtMachines.LiftButtonPrefix + HissTrips.Up);
        game.Host.RunSeconds(HissGame.DepartureSeconds + 2f);
        AssertLeftFor(game, "Room_6");
    }

    /// <summary>
    /// The temple, once both beams shine (hints 36 to 42), from the crypt's lift: the four-lever chest and
    /// its disc, the disc gate and the sun pyramid, the blue pyramid that seals the temple, the copper circuit,
    /// the lever stair, the ninth ring, note 2, letter 7, the singers and the obsidian key, the pool's note,
    /// the eight stones and the processional stair up to the obelisk sanctum.
    /// </summary>
    public static void TempleVisit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.Equal(V.LiftCabin, game.Here);
        WalkTo(game, V.LiftDoor);
        WalkTo(game, V.BeforeTheTemple);
        WalkTo(game, V.TempleThreshold);
        WalkTo(game, V.TempleNave);
        WalkTo(game, V.FourLeverHall);
        Assert.True(game.HasNote(8), "note 8 is not in the notes");
        WalkTo(game, V.FourLeverChest);
        // Note 8: the notches at depths 2, 1, 3 and 3.
        PullTheChestLevers(game, [2, 1, 3, 3]);
        game.AssertSolved(LeverChestGame.PuzzleNumber);
        game.Host.RunSeconds(7f);
        Take(game, Room4TempleMachines.BronzeDiscName, Room4Puzzles.DiscItem, Room4Puzzles.DiscPickUp);
        game.StepBackTo(V.FourLeverHall);
        game.StepBackTo(V.TempleNave);
        WalkTo(game, V.SunDialWall);
        Assert.True(game.HasNote(9), "note 9 is not in the notes");
        game.StepBackTo(V.TempleNave);
        WalkTo(game, V.DiscGate);
        Place(game, Room4Puzzles.DiscItem, Room4TempleMachines.AxleName, Room4Puzzles.AxleSlot);
        // Note 9: one, three and five eighths of a turn.
        TurnTheDiscs(game, [1, 3, 5]);
        game.AssertSolved(SpinningDiscsGame.PuzzleNumber);
        Take(game, Room4TempleMachines.SunPyramidName, Room4Puzzles.SunPyramidItem, Room4Puzzles.SunPyramidPickUp);
        Assert.True(game.Host.RunUntil(() => game.Find(Room4TempleMachines.DiscGateName).Transform.Position.Y >= SpinningDiscsGame.GateLift - 0.01f, 60 * 12), "the disc gate never rose");
        WalkTo(game, V.PyramidSanctum);
        WalkTo(game, V.PyramidAltar);
        Take(game, Room4TempleMachines.BluePyramidName, Room4Puzzles.BluePyramidItem, Room4Puzzles.BluePyramidPickUp);
        WalkTo(game, V.PyramidSanctum);
        WalkTo(game, V.CableHall);
        WalkTo(game, V.CableWall);
        ConnectTheCircuit(game);
        game.AssertSolved(ConnectCabelAndBluePyramidGame.PuzzleNumber);
        Assert.True(game.Host.RunUntil(() => game.Mover(V.BeyondTheCableGate).IsTappable, 60 * 12), "the cable gate never rose");
        WalkTo(game, V.CableHall);
        WalkTo(game, V.BeyondTheCableGate);
        Tap(game, Room4TempleMachines.StairLeverName);
        game.AssertSolved(SpakStairsGame.PuzzleNumber);
        Assert.True(game.Host.RunUntil(() => game.Mover(V.DownTheStair).IsTappable, 60 * 8), "the stair never came out");
        WalkTo(game, V.DownTheStair);
        WalkTo(game, V.StairFoot);
        Take(game, Room4SanctumMachines.NinthRingName, Room4Puzzles.NinthRingItem, Room4Puzzles.NinthRingPickUp);
        WalkTo(game, V.RingFresco);
        Assert.True(game.HasNote(2), "note 2 is not in the notes");
        WalkTo(game, V.StairFoot);
        WalkTo(game, V.LetterNiche);
        ReadLetter(game, Room4SanctumMachines.LetterName, Room4Puzzles.LastLetter);
        WalkTo(game, V.StairFoot);
        WalkTo(game, V.SanctumCentre);
        WalkTo(game, V.TheSingers);
        // All four struck within the first one's song.
        for (var singer = 0; singer < Room4SanctumMachines.SingerZ.Length; singer++)
        {
            Tap(game, Room4SanctumMachines.SingerPrefix + singer);
            game.Host.RunFrames(10);
        }
        game.AssertSolved(EgyptiansGame.PuzzleNumber);
        Assert.True(game.Host.RunUntil(() => game.Here == V.BehindTheSingersDoor && !game.Camera.movingCameraToNewMover, 60 * 12), "the singers' door never let the player through");
        Take(game, Room4SanctumMachines.ObsidianKeyName, Room4Puzzles.ObsidianKeyItem, Room4Puzzles.ObsidianKeyPickUp);
        WalkTo(game, V.TheSingers);
        WalkTo(game, V.SanctumCentre);
        WalkTo(game, V.ReflectingPool);
        Assert.True(game.HasNote(11), "note 11 is not in the notes");
        WalkTo(game, V.SanctumCentre);
        WalkTo(game, V.EightStones);
        SetTheStones(game, [2, 3, 0, 2, 2, 3, 3, 1]);
        game.AssertSolved(RotatingPuzzlePieceGame.PuzzleNumber);
        Assert.True(game.Host.RunUntil(() => game.Mover(V.ProcessionalStair).IsTappable, 60 * 20), "the stones' gate never swung up");
        WalkTo(game, V.ProcessionalStair);
        LeaveFor(game, V.StairTop, "Room_8");
    }

    /// <summary>Presses each of the chest's four levers the given number of times, the first lever first.</summary>
    public static void PullTheChestLevers(RoomGame game, int[] presses)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(presses);
        for (var lever = 0; lever < presses.Length; lever++)
        {
            for (var press = 0; press < presses[lever]; press++)
            {
                Tap(game, Room4TempleMachines.ChestLeverPrefix + lever);
                game.Host.RunFrames(2);
            }
        }
    }

    /// <summary>
    /// Presses each disc on the axle the given number of eighths, letting every turn end before the next
    /// press. Each disc is pressed on its own ring, outside the smaller discs in front of it.
    /// </summary>
    public static void TurnTheDiscs(RoomGame game, int[] eighths)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(eighths);
        float[] ring = [0.75f, 0.48f, 0f];
        for (var disc = 0; disc < eighths.Length; disc++)
        {
            for (var press = 0; press < eighths[disc]; press++)
            {
                Face(game, Room4TempleMachines.DiscPrefix + disc);
                game.TapNear(Room4TempleMachines.DiscPrefix + disc, new Vector3(0f, ring[disc], 0f));
                game.Host.RunFrames(SpinningDiscsGame.DiscTurnFrames + 2);
            }
        }
    }

    /// <summary>Taps each of bricks 1, 3 and 5 twice, letting each turn finish.</summary>
    public static void TurnBricksTowardTheVase(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        foreach (var brick in BricksToTurn)
        {
            for (var i = 0; i < TapsPerBrick; i++)
            {
                Tap(game, Room4BallMachine.BrickPrefix + brick);
                game.Host.RunFrames(2);
            }
        }
    }

    /// <summary>Turns every piece of the circuit round to where its copper meets its neighbours', from where the seed left it.</summary>
    public static void ConnectTheCircuit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var vault = game.Find(Room4TempleControllers.CableVaultName).GetComponent<ConnectCabelAndBluePyramidGame>()!;
        foreach (var id in Room4TempleMachines.Circuit)
        {
            var piece = vault.allCables[id]!;
            var turns = (piece.LastStep + 1 - piece.myRotationIndex) % (piece.LastStep + 1);
            for (var i = 0; i < turns; i++)
            {
                Tap(game, Room4TempleMachines.CablePiecePrefix + id);
                game.Host.RunFrame();
            }
        }
    }

    /// <summary>Presses each of the eight stones the given number of times from where it stands.</summary>
    public static void SetTheStones(RoomGame game, int[] presses)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(presses);
        for (var stone = 0; stone < presses.Length; stone++)
        {
            for (var i = 0; i < presses[stone]; i++)
            {
                Tap(game, Room4SanctumMachines.StonePrefix + stone);
                game.Host.RunFrame();
            }
        }
    }

    /// <summary>Turns the view until the mover's marker is in it, as the player does, and walks there.</summary>
    public static void WalkTo(RoomGame game, int mover)
    {
        ArgumentNullException.ThrowIfNull(game);
        Face(game, MoverBuilder.MoverName(mover));
        game.WalkOnTo(mover);
    }

    /// <summary>Walks to an exit of the room and runs until <paramref name="scene"/> opens, or the walk is given up with a log line.</summary>
    public static void LeaveFor(RoomGame game, int exit, string scene)
    {
        ArgumentNullException.ThrowIfNull(game);
        WalkTo(game, exit);
        game.Host.RunFrames(150);
        AssertLeftFor(game, scene);
    }

    /// <summary>The room changed to <paramref name="scene"/>, or, while that room is still to be built, the way into it was logged.</summary>
    public static void AssertLeftFor(RoomGame game, string scene)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (game.SceneName != scene)
        {
            Assert.Contains(game.Host.Log.Lines, l => l.Message.Contains($"\"{scene}\" is not in the scene list", StringComparison.Ordinal));
        }
    }

    public static void Tap(RoomGame game, string name)
    {
        ArgumentNullException.ThrowIfNull(game);
        Face(game, name);
        game.TapObject(name);
    }

    /// <summary>Taps a thing lying in the room and checks it went into the bag and recorded its key.</summary>
    public static void Take(RoomGame game, string name, int item, int pickUp)
    {
        Tap(game, name);
        game.Host.RunFrames(2);
        game.AssertInTheBag(item);
        game.AssertSolved(pickUp);
    }

    /// <summary>Drags the item out of the bag onto the slot and checks the slot recorded its key.</summary>
    public static void Place(RoomGame game, int item, string slot, int key)
    {
        ArgumentNullException.ThrowIfNull(game);
        Face(game, slot);
        game.OpenTheBag();
        game.DragItemOnto(item, slot);
        game.Host.RunFrames(5);
        game.AssertSolved(key);
        if (game.Inventory.inventoryIsOpen)
        {
            game.PressBag();
        }
    }

    public static void ReadLetter(RoomGame game, string name, int letter)
    {
        Tap(game, name);
        game.Host.RunFrames(3);
        Assert.True(game.HasLetter(letter), $"letter {letter} is not among the letters");
        if (game.Find(ReadersBuilder.LetterReaderName).ActiveInHierarchy)
        {
            game.Host.PressButton(ReadersBuilder.CloseLetterButtonName);
            game.Host.RunFrames(3);
        }
    }

    // The player turns towards a thing before tapping it: the side it lies on decides the way round.
    private static void Face(RoomGame game, string name)
    {
        var thing = game.Find(name);
        var point = thing.GetComponent<Engine.Physics.BoxCollider>() is { } box ? thing.Transform.TransformPoint(box.Center)
            : thing.GetComponent<Engine.Physics.SphereCollider>() is { } sphere ? sphere.WorldCenter : thing.Transform.Position;
        TurnUntilInView(game, point);
    }

    /// <summary>
    /// Drags the view a little at a time until <paramref name="world"/> is well inside the screen, each drag
    /// begun where the finger lands on nothing that answers a press (a press on a part holds the view still).
    /// </summary>
    private static void TurnUntilInView(RoomGame game, Vector3 world)
    {
        var size = game.Host.Runtime.Screen.Size;
        var centre = size * 0.5f;
        for (var drag = 0; drag < 80; drag++)
        {
            var camera = game.Camera.mainCamera!;
            var screen = camera.WorldToScreenPoint(world, size);
            var offset = new Vector2(screen.X, screen.Y) - centre;
            if (screen.Z > 0f && MathF.Abs(offset.X) < size.X * 0.42f && MathF.Abs(offset.Y) < size.Y * 0.4f)
            {
                return;
            }
            var local = game.Camera.Transform.InverseTransformDirection(world - game.Camera.Transform.Position);
            var step = screen.Z <= 0f
                ? new Vector2(local.X >= 0f ? -60f : 60f, 0f)
                : new Vector2(-MathF.Sign(offset.X) * MathF.Min(60f, MathF.Abs(offset.X)), -MathF.Sign(offset.Y) * MathF.Min(40f, MathF.Abs(offset.Y)));
            var from = QuietPoint(game, size);
            game.Host.Drag(from, from + step, frames: 4);
            game.Host.RunFrames(10);
        }
        Assert.Fail($"{world} never came into view; the view faces {game.Camera.Transform.EulerAngles}");
    }

    // A point of the screen whose ray meets nothing a press would hold.
    private static Vector2 QuietPoint(RoomGame game, Vector2 size)
    {
        var camera = game.Camera.mainCamera!;
        for (var row = 0; row < 5; row++)
        {
            for (var column = 0; column < 7; column++)
            {
                var point = new Vector2(size.X * (0.2f + (column * 0.1f)), size.Y * (0.3f + (row * 0.1f)));
                var ray = camera.ScreenPointToRay(point, size);
                if (!game.Host.Runtime.Physics.Raycast(ray, out var hit) || hit.SceneObject.GetComponent<Stonewake.Game.Interaction.InteractableReciever>() is null)
                {
                    return point;
                }
            }
        }
        return size * 0.5f;
    }
}
