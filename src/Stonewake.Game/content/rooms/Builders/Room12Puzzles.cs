using Stonewake.Game.Exploration;
using Stonewake.Game.FreeMove.Waterworks;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The Waterworks' room scripts and what they are wired to: the pipe board, the switch panel, the sluice
/// with its wheels, the inscriptions and the way out; the two pick-ups, which lie there again at every
/// visit until they have been used.
/// </summary>
public static class Room12Puzzles
{
    public const string PipeBoardName = "WaterworksPipeBoard";
    public const string SwitchPanelName = "WaterworksSwitchPanel";
    public const string SluiceName = "WaterworksSluice";
    public const string InscriptionsName = "WaterworksInscriptions";
    public const string ExitName = "WaterworksExit";

    /// <summary>The valve pipes the switch panel turns once its pattern is set.</summary>
    public static readonly int[] ValvePipes = [0, 6];

    public static void Wire(Scene scene, Room12Parts parts, FreeMoveRig rig, MoverParent movers)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(movers);
        var camera = rig.Camera;

        PickUp(parts.ValveHandle!, WaterworksKeys.ValveHandleItem);
        PickUp(parts.BrassFloat!, WaterworksKeys.BrassFloatItem);

        scene.CreateObject(PipeBoardName).AddComponent<WaterworksPipeBoard>(p =>
        {
            p.pipes = parts.Pipes;
            p.water = parts.BasinWater;
            p.brassFloat = parts.BrassFloat;
            p.slab = parts.Slab;
            p.slabOpenPlace = parts.SlabOpenPlace;
            p.boardRemark = parts.BoardRemark;
            p.waterSound = parts.RunningWater;
            p.cam = camera;
        });

        var panel = scene.CreateObject(SwitchPanelName);
        panel.AddComponent<WaterworksSwitchPanel>(p =>
        {
            p.switches = parts.Switches;
            p.valvePipes = [parts.Pipes[ValvePipes[0]], parts.Pipes[ValvePipes[1]]];
            p.channelWater = parts.ValveWater;
            p.cam = camera;
        });
        for (var i = 0; i < parts.Switches.Length; i++)
        {
            parts.Switches[i].myBoss = panel;
        }

        scene.CreateObject(SluiceName).AddComponent<WaterworksSluice>(s =>
        {
            s.drums = parts.Drums;
            s.handWheel = parts.HandWheel;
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
        for (var i = 0; i < parts.Studs.Length; i++)
        {
            parts.Studs[i].myBoss = inscriptions;
        }

        var exit = scene.CreateObject(ExitName);
        exit.AddComponent<WaterworksExit>(e => e.cam = camera);
        parts.Bell!.myBoss = exit;
    }

    // The pick-ups are not recorded: a thing taken and not used lies in its place again at the next visit.
    private static void PickUp(SceneObject item, int id) =>
        item.AddComponent<CollectableScript>(c =>
        {
            c.ID = id;
            c.ignorePuzzleIDCheck = true;
            c.otherObjectsThatAlsoShouldBeDeactivated = RoomParts.Parts(item);
        });
}
