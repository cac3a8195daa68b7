using Stonewake.Game.Content.Rooms.Builders;

namespace Stonewake.Game.Content.Rooms;

/// <summary>
/// Room 5, the Flooded Cistern: a black reservoir under a vault on four rows of columns, reached by the
/// lift below the well court. A mirror on the bracket under the light shaft throws the daylight along the
/// vault and drives the darkness off; the tile drum keeps the lapis scarab, the scarab opens the gate on
/// the causeway, the necklace lights the drowned statue's eyes and raises the bridge to the far shore,
/// where four rungs make a ladder to the ledge and three rings lift the grille before the way to the crypt.
/// </summary>
public static class Room5Scene
{
    public const string Name = "Room_5";
    public const string RoomNumber = "5";
    public const string ControllerName = RoomStartBuilder.ControllerName;
    public const string MoverParentName = RoomStartBuilder.MoverParentName;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Dark until the mirror's daylight lifts it; the room's daylight script sets it as the room starts.
        scene.AmbientLight = Room5Lighting.DarkAmbient;
        var stone = new StoneBuilder(scene);
        Room5Architecture.Build(stone);
        var furniture = Room5Furnishings.Build(stone);
        var machinery = Room5Machines.Build(stone);
        var reservoir = Room5Statue.Build(stone);
        var ledge = Room5Ledge.Build(stone);
        var daylight = Room5Lighting.Build(stone);
        SceneryEffectsBuilder.Room5(scene);

        var parent = RoomStartBuilder.AddViewpoints(scene, Room5Viewpoints.Rows(machinery));
        Room5Puzzles.Wire(scene, new Room5Parts(furniture, machinery, reservoir, ledge, daylight), parent.movers);
        RoomStartBuilder.AddController(scene, RoomNumber, parent);
    }
}
