using Stonewake.Game.Exploration;
using Stonewake.Game.FreeMove.Waterworks;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The Waterworks' room scripts and what they are wired to: the pipe board, the switch panel, the sluice
/// with its wheels, the inscriptions and the way out; then the room's tables: the two pick-ups, which lie
/// there again at every visit until they have been used, the two slots and the remarks.
/// </summary>
public static class Room12Puzzles
{
    public const string PipeBoardName = "WaterworksPipeBoard";
    public const string SwitchPanelName = "WaterworksSwitchPanel";
    public const string SluiceName = "WaterworksSluice";
    public const string InscriptionsName = "WaterworksInscriptions";
    public const string ExitName = "WaterworksExit";

    public const int SlabRemark = 140;
    public const int BoardRemark = 141;
    public const int DrumsRemark = 145;
    public const int HubRemark = 147;
    public const int GaugeRemark = 149;
    public const int BellRemark = 150;

    /// <summary>The valve pipes the switch panel turns once its pattern is set.</summary>
    public static readonly int[] ValvePipes = [0, 6];

    public static void Wire(Scene scene, Room12Parts parts, Room12Touch touch, FreeMoveRig rig, MoverParent movers)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(touch);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(movers);
        var camera = rig.Camera;

        // Taking a pick-up is not recorded: a thing taken and not used lies in its place again at the next visit.
        RoomTables.PickUps(
            new PickUpRow(parts.ValveHandle!, WaterworksKeys.ValveHandleItem, 0) { NotKept = true },
            new PickUpRow(parts.BrassFloat!, WaterworksKeys.BrassFloatItem, 0) { NotKept = true });
        RoomTables.Slots(
            new SlotRow(parts.Hub!, WaterworksKeys.ValveHandleItem, WaterworksKeys.HandleOnHub) { Shows = [parts.HandWheel] },
            new SlotRow(parts.GaugeChamber!, WaterworksKeys.BrassFloatItem, WaterworksKeys.FloatInGauge));
        var remarks = RoomTables.Remarks(
            new RemarkRow(parts.Board!, BoardRemark),
            new RemarkRow(parts.Slab!, SlabRemark),
            new RemarkRow(parts.Drums[0], DrumsRemark),
            new RemarkRow(parts.Drums[1], DrumsRemark),
            new RemarkRow(parts.Drums[2], DrumsRemark),
            new RemarkRow(parts.Hub!, HubRemark) { WhileNotDone = WaterworksKeys.HandleOnHub },
            new RemarkRow(parts.Gauge!, GaugeRemark),
            new RemarkRow(parts.Bell!, BellRemark));

        scene.CreateObject(PipeBoardName).AddComponent<WaterworksPipeBoard>(p =>
        {
            p.pipes = touch.Pipes;
            p.water = parts.BasinWater;
            p.brassFloat = parts.BrassFloat;
            p.slab = touch.Slab;
            p.slabOpenPlace = parts.SlabOpenPlace;
            p.boardRemark = remarks[0];
            p.waterSound = parts.RunningWater;
            p.cam = camera;
        });

        var panel = scene.CreateObject(SwitchPanelName);
        panel.AddComponent<WaterworksSwitchPanel>(p =>
        {
            p.switches = touch.Switches;
            p.valvePipes = [touch.Pipes[ValvePipes[0]], touch.Pipes[ValvePipes[1]]];
            p.channelWater = parts.ValveWater;
            p.cam = camera;
        });
        for (var i = 0; i < touch.Switches.Length; i++)
        {
            touch.Switches[i].myBoss = panel;
        }

        scene.CreateObject(SluiceName).AddComponent<WaterworksSluice>(s =>
        {
            s.drums = touch.Drums;
            s.handWheel = touch.HandWheel;
            s.valveHandle = parts.ValveHandle;
            s.sluiceGate = parts.SluiceGate;
            s.sluiceGateShutPlace = parts.SluiceGateShutPlace;
            s.waterWheel = parts.WaterWheel;
            s.wheelWater = parts.WheelWater;
            s.waterWheelSound = parts.WheelCreak;
            s.alcoveMover = movers.movers[Room12Viewpoints.WheelAlcove];
            s.alcoveGrille = parts.AlcoveGrille;
            s.alcoveGrilleOpenPlace = parts.AlcoveGrilleOpenPlace;
            s.cam = camera;
        });

        var inscriptions = scene.CreateObject(InscriptionsName);
        inscriptions.AddComponent<WaterworksInscriptions>(i => i.notepad = rig.Notepad);
        for (var i = 0; i < touch.Studs.Length; i++)
        {
            touch.Studs[i].myBoss = inscriptions;
        }

        var exit = scene.CreateObject(ExitName);
        exit.AddComponent<WaterworksExit>(e => e.cam = camera);
        touch.Bell.myBoss = exit;
    }
}
