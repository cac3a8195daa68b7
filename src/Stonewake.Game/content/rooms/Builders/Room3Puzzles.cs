using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What the player takes, places, presses and hears of in the Hall of Drums, as the room's tables: the lamp
/// oil (item 4) poured into the dry lamp (76), which lights the hall; the drums beaten in the frieze's score
/// (29, <see cref="DrumPuzzle"/>), which raise the gate; the balsam oil (item 9) on the rusted cog (21,
/// <see cref="KuggeSliderGame"/>), whose turn slides the bar off the cedar planks (item 11, 89); the planks
/// across the chasm (91, <see cref="PlanksGame"/>); the arrows' code on the far ledge's cupboard (73,
/// <see cref="PilSkapGame"/>), which keeps the sun key (item 12, 22) and the counterweight (item 13, 23);
/// and the remarks.
/// </summary>
public static class Room3Puzzles
{
    public const string DrumsName = "Drums";
    public const string RustCogName = "RustCog";
    public const string ChasmName = "Chasm";
    public const string ArrowCupboardName = "ArrowCupboard";

    public const int LampOilItem = 4;
    public const int LampOilPickUp = 93;
    public const int BalsamOilItem = 9;
    public const int OilPuzzle = 21;
    public const int PlanksItem = 11;
    public const int PlanksPickUp = 89;
    public const int SunKeyItem = 12;
    public const int SunKeyPickUp = 22;
    public const int CounterweightItem = 13;
    public const int CounterweightPickUp = 23;
    public const int CupboardPuzzle = 73;

    public const int LampLitText = 81;
    public const int OilSoakedText = 84;
    public const int PlanksLaidText = 87;

    /// <summary>An arrow's press: 2 cm into the wall and back.</summary>
    public static readonly Vector3 ArrowPress = new(0.02f, 0f, 0f);

    public const float ArrowSpeed = 0.1f;

    public static void Wire(Scene scene, Room3Furniture hall, Room3Machinery machines, moverScript[] movers)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(hall);
        ArgumentNullException.ThrowIfNull(machines);
        ArgumentNullException.ThrowIfNull(movers);
        var sounds = Room3Sounds.For(scene);
        var drums = Drums(scene, hall, sounds, movers);
        var rustCog = RustCog(scene, machines, sounds);
        var chasm = scene.CreateObject(ChasmName);
        chasm.AddComponent<PlanksGame>(p => p.moverOnOtherSide = movers[Room3Viewpoints.FarLedge]);
        var cupboard = ArrowCupboard(scene, machines, sounds);

        RoomTables.PickUps(
            new PickUpRow(hall.OilFlask, LampOilItem, LampOilPickUp),
            // Behind the bar until the cog has pushed it aside: the bar's collider covers the planks.
            new PickUpRow(machines.Planks, PlanksItem, PlanksPickUp),
            // Behind the cupboard's front until it has slid up.
            new PickUpRow(machines.SunKey, SunKeyItem, SunKeyPickUp),
            new PickUpRow(machines.Counterweight, CounterweightItem, CounterweightPickUp));
        RoomTables.Slots(
            // The lamp has no controller: the slot shows the flame and the hall's lamps, and the gallery's
            // mover is reachable at the next walk.
            new SlotRow(hall.LampBowl, LampOilItem, Room3Viewpoints.LampPuzzle) { Shows = [hall.Lamplight], TextAfter = LampLitText },
            new SlotRow(machines.OilPort, BalsamOilItem, OilPuzzle) { Boss = rustCog, Shows = [machines.OilOnTheCog], TextAfter = OilSoakedText },
            new SlotRow(machines.ChasmLip, PlanksItem, Room3Viewpoints.PlanksPuzzle) { Boss = chasm, Shows = [machines.PlankBridge], TextAfter = PlanksLaidText });
        var remarks = new List<RemarkRow>
        {
            new(hall.LampBowl, 80) { WhileNotDone = Room3Viewpoints.LampPuzzle },
            new(hall.Gate, 89) { WhileNotDone = Room3Viewpoints.DrumPuzzle },
            new(machines.Cog, 83) { WhileNotDone = OilPuzzle },
            new(machines.ChasmLip, 85) { WhileNotDone = Room3Viewpoints.PlanksPuzzle },
            new(machines.CupboardFront, 86) { WhileNotDone = CupboardPuzzle },
            new(hall.Frieze, 88),
        };
        foreach (var frame in hall.DrumFrames)
        {
            remarks.Add(new RemarkRow(frame, 82) { WhileNotDone = Room3Viewpoints.DrumPuzzle });
        }
        RoomTables.Remarks([.. remarks]);

        var drumParts = new PartRow[hall.Drums.Length];
        for (var i = 0; i < drumParts.Length; i++)
        {
            drumParts[i] = new PartRow(hall.Drums[i], drums, i);
        }
        RoomTables.Parts(drumParts);
        RoomTables.Parts(new PartRow(machines.Cog, rustCog, KuggeSliderGame.CogID));
        var arrowParts = new PartRow[machines.Arrows.Length];
        for (var i = 0; i < arrowParts.Length; i++)
        {
            arrowParts[i] = new PartRow(machines.Arrows[i], cupboard.SceneObject, i) { Press = ArrowPress, Speed = ArrowSpeed };
        }
        cupboard.buttonInteractiveScripts = RoomTables.Parts(arrowParts);
    }

    private static SceneObject Drums(Scene scene, Room3Furniture hall, Room3Sounds sounds, moverScript[] movers)
    {
        var drums = scene.CreateObject(DrumsName);
        var players = new SoundPlayer?[hall.Drums.Length];
        for (var i = 0; i < players.Length; i++)
        {
            players[i] = SoundBuilder.AddStrikeSound(hall.Drums[i], sounds.Drums[i]);
        }
        var gateLoop = SoundBuilder.AddPuzzleSounds(hall.Gate, sounds.GateLoop);
        drums.AddComponent<DrumPuzzle>(d =>
        {
            d.drums = hall.Drums;
            d.drumSoundPlayers = players;
            d.lines = hall.Strings;
            d.linePositions = hall.StringEnds;
            d.indicators = hall.Indicators;
            d.gate = hall.Gate;
            d.gateSoundPlayer = gateLoop;
            d.moverOnOtherSideOfGate = movers[Room3Viewpoints.BeyondTheGate];
        });
        return drums;
    }

    private static SceneObject RustCog(Scene scene, Room3Machinery machines, Room3Sounds sounds)
    {
        var rustCog = scene.CreateObject(RustCogName);
        var grinding = SoundBuilder.AddPuzzleSounds(machines.Cog, sounds.CogGrinding);
        var scraping = SoundBuilder.AddPuzzleSounds(machines.Bar, sounds.BarScraping);
        rustCog.AddComponent<KuggeSliderGame>(k =>
        {
            k.kugge = machines.Cog;
            k.slider = machines.Bar;
            k.kuggeSoundPlayer = grinding;
            k.sliderSoundPlayer = scraping;
        });
        return rustCog;
    }

    private static PilSkapGame ArrowCupboard(Scene scene, Room3Machinery machines, Room3Sounds sounds)
    {
        var cupboard = scene.CreateObject(ArrowCupboardName);
        var slide = SoundBuilder.AddPuzzleSounds(machines.CupboardFront, loop: null, sounds.CupboardSlide);
        return cupboard.AddComponent<PilSkapGame>(p =>
        {
            p.skap = machines.CupboardFront;
            p.skapSound = slide;
        });
    }
}
