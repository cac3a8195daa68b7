using Stonewake.Engine.Audio;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.FreeMove;
using Stonewake.Game.FreeMove.Waterworks;

namespace Stonewake.Game.Content.Rooms;

/// <summary>
/// Room 12, the Waterworks: the temple's pump hall, a side chamber outside the story that the main menu
/// leads to and back. The player walks it freely with the free-move camera, slides the slab from the pipe
/// board and turns its pipes until the water runs, sets the float in the basin's gauge, rolls the sluice
/// drums shut, raises the valve switches of the valve table, and turns the hand-wheel twice round until
/// the great wheel sings, taking photos of the halls on the way. A visit changes nothing of the story:
/// the room records neither itself nor where its walks go.
/// </summary>
public static class Room12Scene
{
    public const string Name = "Room_12";
    public const string RoomNumber = "12";
    public const string ControllerName = "Controller";
    public const string MoverParentName = RoomStartBuilder.MoverParentName;

    /// <summary>The bar holds items up to the room's own (40 and 41).</summary>
    public const int BarPictureCount = WaterworksKeys.BrassFloatItem;

    private static readonly Color Ambient = new(0.13f, 0.15f, 0.15f);
    private static readonly Color CoolDaylight = new(0.74f, 0.86f, 1f);
    private static readonly Color WaterLight = new(0.45f, 0.78f, 0.72f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.AmbientLight = Ambient;
        var stone = new StoneBuilder(scene);
        Room12Architecture.Build(stone);
        Room12Architecture.ChannelWater(stone);
        var notes = Notes(scene);
        var parts = new Room12Parts();
        Room12Machines.Build(stone, parts, notes);
        Room12Channel.Build(stone, parts);
        Lights(scene);
        parts.RunningWater = RunningWater(scene);

        var movers = RoomStartBuilder.AddViewpoints(scene, Room12Viewpoints.Rows());
        // Walks here are not the story's: the story's start place stays as the player left it.
        movers.storesStartingLocation = false;
        var items = FreeMoveRigBuilder.ItemPictures(
            scene,
            BarPictureCount,
            (WaterworksKeys.ValveHandleItem, Room12Pictures.ValveHandle()),
            (WaterworksKeys.BrassFloatItem, Room12Pictures.BrassFloat()));
        var rig = FreeMoveRigBuilder.Build(scene, items, notes);
        var touch = Room12TouchPieces.Add(parts);
        Room12Puzzles.Wire(scene, parts, touch, rig, movers);

        var controller = scene.CreateObject(ControllerName);
        controller.Tag = FreeMoveRoom.ObjectTag;
        controller.AddComponent<FreeMoveRoom>(r =>
        {
            r.roomID_string = RoomNumber;
            r.theMoverParent = movers;
            r.startMover = Room12Viewpoints.Entrance;
            r.cameraObject = rig.Camera.SceneObject;
        });
    }

    // The notepad's pictures: the story's eleven notes and the Waterworks' own three.
    private static Texture?[] Notes(Scene scene)
    {
        var story = RigPicturesHolder.For(scene).Documents.Notes;
        var notes = new Texture?[NotepadScript.LastPagedNote];
        Array.Copy(story, notes, Math.Min(story.Length, notes.Length));
        notes[WaterworksInscriptions.PlanNote - 1] = Room12Pictures.PlanNote();
        notes[WaterworksInscriptions.ValveTableNote - 1] = Room12Pictures.ValveTableNote();
        notes[WaterworksInscriptions.WheelInscriptionNote - 1] = Room12Pictures.WheelInscriptionNote();
        return notes;
    }

    private static void Lights(Scene scene)
    {
        // Daylight through each grate in the crown of the vault.
        foreach (var z in (ReadOnlySpan<float>)[1.95f, 5.3f, 8.7f, 12.05f])
        {
            RoomStartBuilder.PointLight(scene, "Daylight through a grate", new Vector3(0f, 6.2f, z), CoolDaylight, 9f, 0.75f);
        }
        RoomStartBuilder.PointLight(scene, "Daylight down the stair", new Vector3(0f, 3.4f, -2.6f), new Color(0.95f, 0.92f, 0.85f), 6f, 0.8f);
        RoomStartBuilder.PointLight(scene, "Light off the water", new Vector3(5.4f, 0.4f, 5f), WaterLight, 6f, 0.55f);
        RoomStartBuilder.PointLight(scene, "Light off the water, north", new Vector3(5.4f, 0.4f, 11f), WaterLight, 6f, 0.5f);
        RoomStartBuilder.PointLight(scene, "Light in the niche", new Vector3(-5.9f, 2.2f, 3f), new Color(0.95f, 0.92f, 0.84f), 4f, 1.1f);
        RoomStartBuilder.PointLight(scene, "Light on the switches", new Vector3(-3.2f, 2.4f, 1.9f), new Color(0.9f, 0.88f, 0.8f), 3f, 0.45f);
        RoomStartBuilder.PointLight(scene, "Light on the inscriptions", new Vector3(0f, 3.2f, 12.4f), new Color(0.9f, 0.9f, 0.85f), 4f, 0.6f);
        RoomStartBuilder.PointLight(scene, "Light on the hub", new Vector3(4.2f, 2.2f, 8.5f), new Color(0.95f, 0.9f, 0.8f), 3.5f, 0.8f);
        RoomStartBuilder.PointLight(scene, "Light in the wheel's alcove", new Vector3(3.8f, 3f, 12.2f), new Color(0.85f, 0.92f, 1f), 6f, 0.9f);
    }

    // The water running in the channel, heard from anywhere in the hall.
    private static AudioSource RunningWater(Scene scene) =>
        scene.CreateObject("Running water").AddComponent<AudioSource>(s =>
        {
            s.Clip = Room12Sounds.RunningWater();
            s.Loop = true;
            s.Volume = 0.25f;
        });
}
