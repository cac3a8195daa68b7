/*
 * Gives the placed machines and doors of the temple and lower sanctum the components that run
 * their puzzles, wired to their parts, sounds and movers. Wire is the entry point: it sets up the
 * chest itself, then calls one helper for each remaining puzzle. A helper creates a named
 * controller object, makes its sounds and fills the component's fields in the AddComponent
 * callback. The machines must therefore be built, and the movers ready, before Wire runs. Results
 * travel only through arguments and return values; the class keeps no changing state.
 */
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// Puts the temple's and the lower sanctum's puzzle controllers on their objects: the four-lever chest
/// (<see cref="LeverChestGame"/>), the disc gate (<see cref="SpinningDiscsGame"/>), the cable vault
/// (<see cref="ConnectCabelAndBluePyramidGame"/>, a <see cref="CableIndividualScript"/> on each piece), the
/// lever stair (<see cref="SpakStairsGame"/>), the singers (<see cref="EgyptiansGame"/>) and the eight
/// stones (<see cref="RotatingPuzzlePieceGame"/>).
/// </summary>
public static class Room4TempleControllers
{
    /// <summary>
    /// These name the controller objects, not the machines they drive. DiscGateName is "DiscGate"
    /// here, but Room4TempleMachines.DiscGateName is "Disc gate", the moving stone, so a lookup by
    /// name must take the constant from the right class.
    /// </summary>
    public const string FourLeverChestName = "FourLeverChest";
    public const string DiscGateName = "DiscGate";
    public const string CableVaultName = "CableVault";
    public const string LeverStairName = "LeverStair";
    public const string SingersName = "Singers";
    public const string EightStonesName = "EightStones";

    /// <summary>World units between two stops of a chest lever: the grooves' notches are 12 cm apart.</summary>
    public const float LeverStop = 0.12f;

    /// <summary>
    /// A null argument throws before any object is created. Movers are picked by Room4Viewpoints
    /// index, so an array in another order hands a puzzle the wrong mover, and one that is too
    /// short throws part-way, with the chest already in the scene.
    /// </summary>
    public static (SceneObject Chest, SceneObject Discs, SceneObject Vault, SceneObject Stair, SceneObject Singers, SceneObject Stones) Wire(
        Scene scene, Room4TempleParts temple, Room4SanctumParts sanctum, moverScript[] movers)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(temple);
        ArgumentNullException.ThrowIfNull(sanctum);
        ArgumentNullException.ThrowIfNull(movers);
        var chest = scene.CreateObject(FourLeverChestName, new Vector3(-7.5f, 0.8f, 47f));
        var chestSounds = SoundBuilder.AddPuzzleSounds(chest, loop: null, LockClips.LeverNotch(), LockClips.ChestLid());
        // The levers start at height 0.74 and their notches are centred at 0.62, 0.50 and 0.38, so
        // deltaPosition has to match the 0.12 spacing used in Room4TempleMachines.Chest. Changing
        // one alone would put the stops between the notches.
        chest.AddComponent<LeverChestGame>(c =>
        {
            c.levers = temple.ChestLevers;
            c.deltaPosition = LeverStop;
            c.topChest = temple.ChestLid;
            c.spinningDisc = temple.BronzeDisc;
            c.theSoundPlayer = chestSounds;
        });
        var discs = Discs(scene, temple, movers[Room4Viewpoints.PyramidSanctum]);
        var vault = Vault(scene, temple, movers);
        var stair = Stair(scene, temple, movers[Room4Viewpoints.DownTheStair]);
        var singers = Singers(scene, sanctum, movers[Room4Viewpoints.BehindTheSingersDoor]);
        var stones = Stones(scene, sanctum, movers[Room4Viewpoints.ProcessionalStair]);
        return (chest, discs, vault, stair, singers, stones);
    }

    /// <summary>
    /// The parameter called sanctum is one mover, taken by Wire at PyramidSanctum, not the
    /// Room4SanctumParts that has this name in Wire.
    /// </summary>
    private static SceneObject Discs(Scene scene, Room4TempleParts temple, moverScript sanctum)
    {
        var boss = scene.CreateObject(DiscGateName, temple.DiscGate.Transform.Position);
        // The rumble's object is a child of the gate, so the sound travels with the stone, while
        // the controller object stays where the gate first stood.
        var gateSound = SoundBuilder.AddPuzzleSounds(scene.CreateObject("Disc gate rumble", temple.DiscGate), LockClips.GateLoop());
        var discSound = Room4CourtControllers.OneShot(scene, "Disc sounds", temple.Axle.Transform.Position, TurningClips.DiscTurn());
        boss.AddComponent<SpinningDiscsGame>(g =>
        {
            g.discs = temple.Discs;
            g.gate = temple.DiscGate;
            g.gateSound = gateSound;
            g.discSound = discSound;
            g.moverOnOtherSide = sanctum;
            g.pyramid = temple.SunPyramid;
        });
        return boss;
    }

    /// <summary>
    /// Takes the whole mover array because this puzzle needs two of them, one for the hall and one
    /// for beyond its gate.
    /// </summary>
    private static SceneObject Vault(Scene scene, Room4TempleParts temple, moverScript[] movers)
    {
        var boss = scene.CreateObject(CableVaultName, temple.CableWall.Transform.Position);
        var pieces = new CableIndividualScript?[temple.CablePieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            // A for loop has one variable for all its turns, so a callback that ran later would
            // read a later i. The copy keeps each piece's own number.
            var id = i;
            var piece = temple.CablePieces[i];
            var copper = new List<Engine.Rendering.MeshRenderer?>();
            for (var c = 0; c < piece.Transform.ChildCount; c++)
            {
                var child = piece.Transform.GetChild(c).SceneObject;
                // CopperBars names its blocks "Copper hub" and "Copper bar", so the prefix gathers
                // them and passes over "Piece stone". Piece 0, with two exits, yields three
                // renderers. Renaming those blocks would leave wires empty without any error.
                if (child.Name.StartsWith("Copper", StringComparison.Ordinal))
                {
                    copper.Add(child.GetComponent<Engine.Rendering.MeshRenderer>());
                }
            }
            pieces[i] = piece.AddComponent<CableIndividualScript>(c =>
            {
                c.myID = id;
                // IndexOf gives -1 for an unlisted id, and 0 is a real position, hence the test
                // for zero or more. Piece 4 is straight and on the circuit, piece 10 is straight
                // but off it, and piece 0 is on it though bent.
                c.straight = Array.IndexOf(Room4TempleMachines.Straight, id) >= 0;
                c.partOfSolution = Array.IndexOf(Room4TempleMachines.Circuit, id) >= 0;
                c.wires = [.. copper];
            });
        }
        var gateSound = SoundBuilder.AddPuzzleSounds(scene.CreateObject("Cable gate rumble", temple.CableGate), LockClips.GateLoop());
        var clicks = Room4CourtControllers.OneShot(scene, "Cable clicks", temple.CableWall.Transform.Position, TurningClips.CableClick());
        // The temple gates booming shut far behind: heard from the sanctum's doorway.
        var boom = Room4CourtControllers.OneShot(scene, "Far gates", new Vector3(0f, 3f, 44f), TurningClips.VaultDoorBoom());
        var hum = Room4CourtControllers.OneShot(scene, "Circuit hum", temple.CableWall.Transform.Position, TurningClips.CircuitHum());
        boss.AddComponent<ConnectCabelAndBluePyramidGame>(g =>
        {
            g.allCables = pieces;
            g.gate = temple.CableGate;
            g.gateSound = gateSound;
            g.pieceSound = clicks;
            g.gateCloseBehindSound = boom;
            g.circuitHumSound = hum;
            g.mover = movers[Room4Viewpoints.CableHall];
            g.moverAfterCable = movers[Room4Viewpoints.BeyondTheCableGate];
        });
        return boss;
    }

    private static SceneObject Stair(Scene scene, Room4TempleParts temple, moverScript downTheStair)
    {
        var boss = scene.CreateObject(LeverStairName, temple.StairLever.Transform.Position);
        var clack = Room4CourtControllers.OneShot(scene, "Stair lever clack", temple.StairLever.Transform.Position, MachineClips.LeverClack());
        // The slide is placed by position, not as a child, so it sounds from where the stair was
        // built even after the stair has moved.
        var slide = Room4CourtControllers.OneShot(scene, "Stair slide", temple.Stairs.Transform.Position, MachineClips.StairSlide());
        boss.AddComponent<SpakStairsGame>(g =>
        {
            g.spak = temple.StairLever;
            g.stairs = temple.Stairs;
            g.blockerStairs = temple.StairBlocker;
            g.moverDownStairs = downTheStair;
            g.spakSound = clack;
            g.stairsSound = slide;
        });
        return boss;
    }

    private static SceneObject Singers(Scene scene, Room4SanctumParts sanctum, moverScript byTheDoor)
    {
        var boss = scene.CreateObject(SingersName, sanctum.Door.Transform.Position);
        var songs = new ParticleBurst?[sanctum.Singers.Length];
        for (var i = 0; i < songs.Length; i++)
        {
            // The bursts are only looked up here, so they must already be on the singers. Entry i
            // belongs to singer i.
            songs[i] = sanctum.Singers[i].GetComponent<ParticleBurst>();
        }
        var voices = SoundBuilder.AddPuzzleSounds(boss, loop: null, LockClips.SingersChord());
        // Assigned after AddPuzzleSounds returns, so the single note is what myClip holds,
        // whatever that call put there.
        voices.myClip = LockClips.SingerNote();
        var doorSound = SoundBuilder.AddPuzzleSounds(scene.CreateObject("Singers' door rumble", sanctum.Door), LockClips.GateLoop());
        // The mask sits on the seal and lists the seal's own renderer as its one picture, so that
        // renderer must exist first.
        var mask = sanctum.Seal.AddComponent<SpriteMask>(m => m.maskedPictures = [sanctum.Seal.GetComponent<Engine.Rendering.MeshRenderer>()]);
        boss.AddComponent<EgyptiansGame>(g =>
        {
            g.hitParticles = songs;
            g.particleSoundPlayer = voices;
            g.doorSoundPlayer = doorSound;
            g.mask = mask;
            g.door = sanctum.Door;
            g.moverByDoor = byTheDoor;
        });
        return boss;
    }

    private static SceneObject Stones(Scene scene, Room4SanctumParts sanctum, moverScript up)
    {
        var boss = scene.CreateObject(EightStonesName, sanctum.StonesRemark.Transform.Position);
        // The chains sound from a child of the gate and move with it; the clicks stay at the
        // remark's position.
        var chains = SoundBuilder.AddPuzzleSounds(scene.CreateObject("Gate chains", sanctum.StonesGate), TurningClips.GateChains());
        var click = Room4CourtControllers.OneShot(scene, "Stone clicks", sanctum.StonesRemark.Transform.Position, TurningClips.StoneTurn());
        boss.AddComponent<RotatingPuzzlePieceGame>(g =>
        {
            g.rotPieces = sanctum.Stones;
            g.gate = sanctum.StonesGate;
            g.gateSoundPlayer = chains;
            g.moverUp = up;
            g.lines = sanctum.Chains;
            g.linePositions = sanctum.ChainEnds;
            g.mySoundPlayer = click;
        });
        return boss;
    }
}
