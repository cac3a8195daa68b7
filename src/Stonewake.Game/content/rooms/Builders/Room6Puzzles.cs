/*
 * Gives the built objects of the Sun Galleries their puzzles and fills the room's tables. Wire is
 * the way in: it checks its arguments, then runs one helper after another, which creates a holder
 * object, adds sounds and hangs the game component on it with the built objects it works on.
 * Helpers whose holder a slot needs return it, and Wire names it as Boss in the slot rows, so the
 * tables come after the helpers. The geometry has to be built beforehand, since nothing here makes
 * shapes. Array positions double as part ids, which ties the order of the built arrays to the
 * puzzles.
 */
using Stonewake.Engine.Audio;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Documents.Pictures;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The Sun Galleries' puzzles on their objects, and the room's tables: the lift (<see cref="HissGame"/>),
/// the star panel (60, <see cref="MemoryGame"/>) and the dull red gem behind its bar (57), the pillars
/// (66, <see cref="PelarPussle"/>), the carved piece (25) and the gate it lifts (67,
/// <see cref="WallPiecePuzzle"/>), letter 6, the altar's two hollows (72 and 27,
/// <see cref="GemActivateGame"/>), the tile picture (56, <see cref="EyePuzzlePiece"/>) and the handle behind
/// it (65), the red wheel (70, <see cref="TurningGemGame"/>) and the tipping beam (6,
/// <see cref="DropRockGame"/>), with the remarks.
/// </summary>
public static class Room6Puzzles
{
    /// <summary>
    /// Scene names of the holder objects the helpers create. The altar takes two, because its red
    /// and blue hollows run separate GemActivateGame components.
    /// </summary>
    public const string LiftName = "Lift_R6";
    public const string StarPanelName = "StarPanel";
    public const string PillarsName = "Pillars";
    public const string WallGapName = "WallGap";
    public const string AltarRedName = "AltarRed";
    public const string AltarBlueName = "AltarBlue";
    public const string TilePictureName = "TilePicture";
    public const string RedWheelName = "RedWheel";
    public const string TippingBeamName = "TippingBeam";

    public const int LetterId = 6;
    /// <summary>
    /// An item number ties a pick-up to its slot: 34 is picked up as the dull red gem and fits the
    /// altar's red hollow. The charged red gem is a different item, 35, and that is the one the
    /// wheel's socket takes.
    /// </summary>
    public const int DullRedGemItem = 34;
    public const int DullRedGemPickUp = 57;
    public const int WallPieceItem = 29;
    public const int WallPiecePickUp = 25;
    public const int HandleItem = 36;
    public const int HandlePickUp = 65;
    /// <summary>
    /// Items 32, 35, 37 and 13 stand only in Wire's slot rows; its pick-up table has no row for
    /// them.
    /// </summary>
    public const int DullBlueGemItem = 32;
    public const int ChargedRedGemItem = 35;
    public const int RedLensItem = 37;
    public const int CounterweightItem = 13;
    /// <summary>
    /// The beam's slot number is set here, while the other slot rows take theirs from the puzzle
    /// classes.
    /// </summary>
    public const int BeamSlot = 97;
    public const int HandleFitsText = 129;
    public const int DullGemText = 125;

    /// <summary>The five bright stars of the crypt's ceiling, rows from the top left.</summary>
    public static readonly int[] StarSolution = [0, 2, 4, 5, 7];

    /// <summary>The lift leaves for the well court's cabin unless a button says otherwise.</summary>
    public const string LiftDefaultRoom = "2";

    /// <summary>
    /// Goes with LiftDefaultRoom: the two are set together on the loader, so a change of room needs
    /// a starting place that belongs to that room.
    /// </summary>
    public const int LiftDefaultMover = 4;

    /// <summary>What the stone is given when the beam lets it go: up over the lip and out over the shaft, turning.</summary>
    public static readonly Vector3 RockThrow = (Vector3.UnitY * 0.8f) - (Room6Machines.AlongBeam * 0.9f);

    /// <summary>
    /// The turn set on the rock's body along with RockThrow, mostly about x (160 against 40 about
    /// z) and not at all about y.
    /// </summary>
    public static readonly Vector3 RockTumble = new(-160f, 0f, 40f);

    /// <summary>
    /// Call it once for a built room, as a second call would create the holders and add the
    /// components again. The movers array must reach the WestGallery, SunTerrace and TileAlcove
    /// indexes, or the lookup throws.
    /// </summary>
    public static void Wire(Scene scene, Room6Furniture things, Room6Machinery machines, Room6TilePicture tiles, TilePicture picture, Room6Wheel wheel, moverScript[] movers)
    {
        // The null checks come before the first object is created, so a null argument throws with
        // the scene still untouched.
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(things);
        ArgumentNullException.ThrowIfNull(machines);
        ArgumentNullException.ThrowIfNull(tiles);
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentNullException.ThrowIfNull(wheel);
        ArgumentNullException.ThrowIfNull(movers);
        Lift(scene, machines);
        StarPanel(scene, things);
        Pillars(scene, things, machines, movers[Room6Viewpoints.WestGallery]);
        var wallGap = WallGap(scene, machines, movers[Room6Viewpoints.SunTerrace]);
        var (red, blue) = Altar(scene, things);
        var tilePicture = TilePicture(scene, tiles, picture, movers[Room6Viewpoints.TileAlcove]);
        var redWheel = RedWheel(scene, wheel);
        var beam = TippingBeam(scene, machines);

        // The object, the item it gives and the pick-up's own number, in that order; the last two
        // are both plain ints, so a swap would compile.
        RoomTables.PickUps(
            new PickUpRow(things.DullRedGem, DullRedGemItem, DullRedGemPickUp),
            new PickUpRow(things.WallPiece, WallPieceItem, WallPiecePickUp),
            new PickUpRow(tiles.Handle, HandleItem, HandlePickUp));
        RoomTables.Letters(new LetterRow(things.Letter, LetterId));
        // Boss has to be the holder that carries the game the slot number belongs to. The wheel's
        // three rows share one boss and are told apart by RedLens, RedGem and RedHandle. Shows
        // lists the copy already built in place, such as the lens in its holder.
        RoomTables.Slots(
            new SlotRow(things.Gap, WallPieceItem, WallPiecePuzzle.PuzzleNumber) { Boss = wallGap, Shows = [things.PieceInRelief] },
            new SlotRow(things.RedHollow, DullRedGemItem, GemActivateGame.RedPuzzle) { Boss = red, Shows = [things.RedGemOnAltar] },
            new SlotRow(things.BlueHollow, DullBlueGemItem, GemActivateGame.BluePuzzle) { Boss = blue, Shows = [things.BlueGemOnAltar] },
            new SlotRow(wheel.LensHolder, RedLensItem, TurningGemGame.RedLens) { Boss = redWheel, Shows = [wheel.Lens] },
            new SlotRow(wheel.GemSocket, ChargedRedGemItem, TurningGemGame.RedGem) { Boss = redWheel, Shows = [wheel.Gem] },
            new SlotRow(wheel.HandleHub, HandleItem, TurningGemGame.RedHandle) { Boss = redWheel, Shows = [wheel.Handle], TextAfter = HandleFitsText },
            new SlotRow(machines.BeamEnd, CounterweightItem, BeamSlot) { Boss = beam, Shows = [machines.WeightOnBeam] });
        // Covers the wrong gem at the wheel: the socket's slot row wants item 35, and this row
        // ties text 125 to item 34 on that same socket and slot number.
        RoomTables.ItemRemarks(new ItemRemarkRow(wheel.GemSocket, DullGemText, DullRedGemItem, TurningGemGame.RedGem));
        // WhileNotDone ties a remark to a puzzle number. The beam and the rock share text 126 and
        // one puzzle, the altar's remark goes by the red hollow, and the window slit's is tied to
        // no puzzle.
        RoomTables.Remarks(
            new RemarkRow(things.StarPanel, 120) { WhileNotDone = MemoryGame.PuzzleNumber },
            new RemarkRow(machines.PillarBlocker, 121) { WhileNotDone = PelarPussle.PuzzleNumber },
            new RemarkRow(things.Relief, 122) { WhileNotDone = WallPiecePuzzle.PuzzleNumber },
            new RemarkRow(things.Altar, 123) { WhileNotDone = GemActivateGame.RedPuzzle },
            new RemarkRow(wheel.Wheel, 124) { WhileNotDone = TurningGemGame.RedSolved },
            new RemarkRow(machines.Beam, 126) { WhileNotDone = DropRockGame.PuzzleNumber },
            new RemarkRow(machines.Rock, 126) { WhileNotDone = DropRockGame.PuzzleNumber },
            new RemarkRow(tiles.Picture, 127) { WhileNotDone = EyePuzzlePiece.PuzzleNumber },
            new RemarkRow(things.WindowSlit, 128));
    }

    // The lift stands in room 6: down to the cistern (1), down to the well court (2); nothing above (3).
    private static void Lift(Scene scene, Room6Machinery machines)
    {
        var lift = scene.CreateObject(LiftName);
        // Made before HissGame, which is handed this loader further down. The room and starting
        // place set here are the defaults.
        var loader = lift.AddComponent<LevelLoader>(l =>
        {
            l.roomToLoad = LiftDefaultRoom;
            l.startingLocation = LiftDefaultMover;
        });
        var chains = SoundBuilder.AddPuzzleSounds(lift, MachineClips.LiftChains());
        // The part id is the HissTrips value, not the button's place in LiftButtons, so the
        // buttons must be built in the order down, well court, up.
        var buttons = RoomTables.Parts(
            new PartRow(machines.LiftButtons[0], lift, HissTrips.Down) { Press = LiftButtonPress, Speed = 0.2f },
            new PartRow(machines.LiftButtons[1], lift, HissTrips.WellCourt) { Press = LiftButtonPress, Speed = 0.2f },
            new PartRow(machines.LiftButtons[2], lift, HissTrips.Up) { Press = LiftButtonPress, Speed = 0.2f });
        lift.AddComponent<HissGame>(h =>
        {
            h.hiss = machines.Cabin;
            // The room is an int here, while the loader's roomToLoad is a string.
            h.roomImIn = 6;
            h.buttonsInteractables = buttons;
            h.myLevelLoader = loader;
            h.mySoundPlayer = chains;
        });
    }

    /// <summary>
    /// A star's index is its part id and also the number used in StarSolution, so Stars, LitStars
    /// and the solution must keep one order. The solution's highest number is 7, which calls for at
    /// least eight stars.
    /// </summary>
    private static void StarPanel(Scene scene, Room6Furniture things)
    {
        var panel = scene.CreateObject(StarPanelName);
        var rows = new PartRow[things.Stars.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = new PartRow(things.Stars[i], panel, i) { Press = StarPress, Speed = 0.12f };
        }
        RoomTables.Parts(rows);
        var lockSound = SoundBuilder.AddOwnClipSound(panel, LockClips.LockBar());
        // The game gets an array of its own, so replacing an entry there leaves things.LitStars as
        // it was.
        var lit = new Renderer?[things.LitStars.Length];
        things.LitStars.CopyTo(lit, 0);
        panel.AddComponent<MemoryGame>(g =>
        {
            g.allMemoryTiles = lit;
            g.correctSolution = StarSolution;
            g.theLock = things.LockBar;
            g.lockSoundPlayer = lockSound;
        });
    }

    /// <summary>
    /// A pillar and the hole at the same index share one part id, so a press on either counts for
    /// the same pillar. PillarHoles therefore needs at least as many entries as Pillars.
    /// </summary>
    private static void Pillars(Scene scene, Room6Furniture things, Room6Machinery machines, moverScript westGallery)
    {
        var pillars = scene.CreateObject(PillarsName);
        var grind = BoardClips.PillarGrind();
        var loopers = new SoundLooper?[machines.Pillars.Length];
        var count = machines.Pillars.Length;
        // Pillars come first, then holes, then the reset button: with 3 pillars there are 7 rows,
        // 0 to 2 for pillars, 3 to 5 for holes and 6 for the button.
        var rows = new PartRow[(2 * count) + 1];
        for (var id = 0; id < count; id++)
        {
            // The loops sit on the pillars themselves, one apiece, but share the single clip made
            // above.
            loopers[id] = SoundBuilder.AddLoop(machines.Pillars[id], grind, 0.7f, 0.15f);
            rows[id] = new PartRow(machines.Pillars[id], pillars, id);
            rows[count + id] = new PartRow(machines.PillarHoles[id], pillars, id);
        }
        // The last row, index 2 * count. Its id must lie outside 0 to count - 1, or the button
        // could not be told from a pillar.
        rows[^1] = new PartRow(things.ResetButton, pillars, PelarPussle.ResetButton) { Press = new Vector3(0f, 0f, 0.03f), Speed = 0.2f };
        RoomTables.Parts(rows);
        var click = SoundBuilder.AddOwnClipSound(pillars, BoardClips.PillarButton());
        var moving = new SceneObject?[machines.Pillars.Length];
        machines.Pillars.CopyTo(moving, 0);
        pillars.AddComponent<PelarPussle>(p =>
        {
            p.pillars = moving;
            p.pillarSounds = loopers;
            p.knappSound = click;
            p.moverOnOtherSide = westGallery;
            p.blocker = machines.PillarBlocker;
        });
    }

    private static SceneObject WallGap(Scene scene, Room6Machinery machines, moverScript terrace)
    {
        var wallGap = scene.CreateObject(WallGapName);
        // This gate's sound sits on the puzzle's holder; the tile picture puts its own on the gate
        // object.
        var grind = SoundBuilder.AddPuzzleSounds(wallGap, LockClips.GateLoop());
        wallGap.AddComponent<WallPiecePuzzle>(w =>
        {
            w.gate = machines.Gate;
            w.gateSound = grind;
            w.moverOnOtherSide = terrace;
        });
        return wallGap;
    }

    /// <summary>
    /// Both hollows use one hum clip, made once. Wire unpacks the pair by position, so red must
    /// stay first.
    /// </summary>
    private static (SceneObject Red, SceneObject Blue) Altar(Scene scene, Room6Furniture things)
    {
        var hum = EventClips.GemHum();
        return (
            Hollow(scene, AltarRedName, red: true, things.RedGemOnAltar, things.RedGlow, hum, new Color(1f, 0.45f, 0.32f)),
            Hollow(scene, AltarBlueName, red: false, things.BlueGemOnAltar, things.BlueGlow, hum, new Color(0.45f, 0.7f, 1f)));
    }

    /// <summary>
    /// Builds one hollow's game. The burst goes on glowAt, an object of the built altar, while the
    /// sound and the game go on the new holder.
    /// </summary>
    private static SceneObject Hollow(Scene scene, string name, bool red, SceneObject gem, SceneObject glowAt, AudioClip hum, Color glowColor)
    {
        var hollow = scene.CreateObject(name);
        var glow = glowAt.AddComponent<ParticleBurst>(b =>
        {
            // Taken from the game's own charge time, so the motes keep in step if that time is
            // changed.
            b.runningTime = GemActivateGame.ChargeSeconds;
            b.moteColor = glowColor;
            b.radius = 0.18f;
            b.riseHeight = 1.1f;
            b.moteSize = 0.06f;
        });
        var sound = SoundBuilder.AddOwnClipSound(hollow, hum);
        hollow.AddComponent<GemActivateGame>(g =>
        {
            g.red = red;
            g.gem = gem;
            g.gemParticleSystem = glow;
            g.humSoundPlayer = sound;
        });
        return hollow;
    }

    /// <summary>
    /// One index picks the tile, its face and its target, so Faces and picture.Tiles must be at
    /// least as long as Tiles and in matching order.
    /// </summary>
    private static SceneObject TilePicture(Scene scene, Room6TilePicture tiles, TilePicture picture, moverScript alcove)
    {
        var holder = scene.CreateObject(TilePictureName);
        var rows = new PartRow[tiles.Tiles.Length];
        var pieces = new EyePuzzleIndividualPieceScript?[tiles.Tiles.Length];
        for (var id = 0; id < rows.Length; id++)
        {
            rows[id] = new PartRow(tiles.Tiles[id], holder, id);
            var face = tiles.Faces[id];
            var target = picture.Tiles[id];
            // A for loop has one id variable for all its passes, and a lambda run after the loop
            // would read its final value: with 9 tiles, 9 for each of them. The copy is fresh in
            // each pass, as face and target are.
            var tileId = id;
            pieces[id] = tiles.Tiles[id].AddComponent<EyePuzzleIndividualPieceScript>(p =>
            {
                p.mySpriteRender = face;
                p.myTargetSprite = target;
                p.myID = tileId;
            });
        }
        RoomTables.Parts(rows);
        var taps = SoundBuilder.AddPuzzleSounds(holder, loop: null, BoardClips.TileSelect(), BoardClips.TileSwap());
        var gateSound = SoundBuilder.AddPuzzleSounds(tiles.Gate, LockClips.GateLoop());
        holder.AddComponent<EyePuzzlePiece>(p =>
        {
            p.allPieces = pieces;
            p.selectedFrame = tiles.Frame;
            p.gate = tiles.Gate;
            p.moverAfterCompletion = alcove;
            p.theSoundPlayer = taps;
            p.gateSound = gateSound;
        });
        return holder;
    }

    /// <summary>
    /// TouchAreas and Highlights hold two entries, left at 0 and right at 1, so TurnLeftID and
    /// TurnRightID must match those places.
    /// </summary>
    private static SceneObject RedWheel(Scene scene, Room6Wheel wheel)
    {
        var holder = scene.CreateObject(RedWheelName);
        // Pressed down, each hand plate turns the wheel until the finger lifts; they answer only near the wheel.
        var areas = RoomTables.Parts(
            new PartRow(wheel.TouchAreas[TurningGemGame.TurnLeftID], holder, TurningGemGame.TurnLeftID) { PressedDown = true },
            new PartRow(wheel.TouchAreas[TurningGemGame.TurnRightID], holder, TurningGemGame.TurnRightID) { PressedDown = true });
        var grinding = SoundBuilder.AddPuzzleSounds(holder, LightClips.WheelGrinding());
        // The hum is placed at the beam's far end, unlike the grinding, which stays on the holder.
        var hum = SoundBuilder.AddPuzzleSounds(wheel.Exit, LightClips.BeamHum());
        var touchAreas = new InteractableReciever?[areas.Length];
        areas.CopyTo(touchAreas, 0);
        var highlights = new Renderer?[wheel.Highlights.Length];
        wheel.Highlights.CopyTo(highlights, 0);
        holder.AddComponent<TurningGemGame>(g =>
        {
            g.red = true;
            g.wheel = wheel.Wheel;
            g.turningWheelCollider = wheel.WheelCollider;
            g.touchAreas = touchAreas;
            g.touchAreaRenderes = highlights;
            g.gemHolder = wheel.Holder;
            // Left is the larger x: the holder runs from -21.8 to -23.1. The target at -22.8 lies
            // 1.0 from the left limit and 0.3 short of the right one, so the holder can be driven
            // past it.
            g.gemHolderLeftLimit = wheel.LeftLimit;
            g.gemHolderRightLimit = wheel.RightLimit;
            g.targetGemHolder = wheel.Target;
            g.gem = wheel.Gem;
            g.lense = wheel.Lens;
            g.afterLenseOutOfPyramidPosition = wheel.Exit;
            g.offsetGem = 0.05f;
            // Two lines, because the beam bends at the lens: it runs level at y 0.72 from gem to
            // lens, then drops 6 over 40 units of x on its way to Exit.
            g.laserLine = wheel.Beam;
            g.laserAfterLense = wheel.BeamPastLens;
            g.laserParticle = wheel.Strike;
            g.wheelSoundPlayer = grinding;
            g.laserSoundPlayer = hum;
        });
        return holder;
    }

    private static SceneObject TippingBeam(Scene scene, Room6Machinery machines)
    {
        var holder = scene.CreateObject(TippingBeamName);
        // The throw and the tumble are set on the body now, while the room is built. Both
        // components below get this same body, so they act on one rock.
        var rock = machines.Rock.AddComponent<ScriptedBody>(b =>
        {
            b.mass = 200f;
            b.velocity = RockThrow;
            b.angularVelocity = RockTumble;
        });
        var sounds = SoundBuilder.AddPuzzleSounds(holder, loop: null, EventClips.RockFall(), EventClips.RockThud(), EventClips.GlassBreaking());
        holder.AddComponent<DropRockGame>(d =>
        {
            d.rock = rock;
            d.rockSoundPlayer = sounds;
        });
        // Between the angle brackets C# looks only for types, so this is the TippingBeam component
        // and not the method of the same name.
        holder.AddComponent<TippingBeam>(t =>
        {
            t.hinge = machines.BeamPivot;
            t.rock = rock;
            t.swing = 36f;
        });
        return holder;
    }

    /// <summary>
    /// Lift buttons and stars go in 0.012 along z; the pillars' reset button has its own press of
    /// 0.03.
    /// </summary>
    private static readonly Vector3 LiftButtonPress = new(0f, 0f, 0.012f);
    private static readonly Vector3 StarPress = new(0f, 0f, 0.012f);
}
