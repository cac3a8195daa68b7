/*
 * Checks that RoomServices.Of gives every caller in a room the same set of pieces, that a new
 * entry gets a different set, and that a piece missing at first is found on a later read. The
 * first test uses a whole game room, the second a bare scene with one object.
 */
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Content.Rooms;

namespace Stonewake.Game.Tests.Exploration;

public sealed class RoomServicesTests
{
    [Fact]
    public void A_room_hands_out_its_pieces_once_found_and_a_new_entry_gets_a_new_set()
    {
        using var game = new RoomGame();
        var someScript = game.Parent;

        var services = RoomServices.Of(someScript);

        Assert.Same(services, RoomServices.Of(game.Camera));
        Assert.Same(game.Camera, services.CameraController);
        Assert.Same(game.Camera.mainCamera, services.MainCamera);
        Assert.Same(game.Parent, services.MoverParent);
        Assert.Same(game.Camera.TextPanels, services.TextPanels);
        Assert.Same(game.Camera.theInventoryScript, services.Inventory);
        Assert.Same(game.Camera.mySoundPlayer, services.CameraSounds);
        Assert.Equal(Room1Scene.RoomNumber, services.RoomStart!.roomID_string);

        game.Enter();

        // A set kept from the earlier entry would still name that entry's camera, so the new set
        // must name the current one and that camera must be alive.
        var again = RoomServices.Of(game.Parent);
        Assert.NotSame(services, again);
        Assert.Same(game.Camera, again.CameraController);
        Assert.False(again.CameraController!.IsDestroyed);
    }

    [Fact]
    public void A_piece_asked_for_before_it_exists_is_found_when_it_is_there()
    {
        using var host = Support.TestHosts.WithScene(new Support.MemoryTextResources(), scene => scene.CreateObject("Lamp"));
        var lamp = host.Runtime.Scenes.FindByName("Lamp")!.AddComponent<MoverParent>();
        var services = RoomServices.Of(lamp);
        Assert.Null(services.MoverParent);

        // The component was there all along and only the tag is new, so the null read above must
        // not have been remembered.
        host.Runtime.Scenes.FindByName("Lamp")!.Tag = MoverParent.ObjectTag;

        Assert.Same(lamp, services.MoverParent);
    }
}
