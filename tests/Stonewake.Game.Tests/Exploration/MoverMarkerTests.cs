/*
 * Tests the flat disc that marks each mover the player can tap. Most of the checks use MoverRoom,
 * where every mover can be reached from every other, and read the disc's visibility, colour and
 * world scale after taps and walks. A mover's marker depends on whether it is tappable, whether
 * the camera stands there and whether it is selected. The last test builds its own mover with an
 * uneven scale to check the disc's size and height.
 */
using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Exploration;

public sealed class MoverMarkerTests
{
    [Fact]
    public void A_marker_shows_at_every_mover_that_can_be_tapped_from_where_the_camera_stands()
    {
        using var room = new MoverRoom();
        room.Mover(3).SetTappable(false);
        // A puzzle opening the mover the camera stands at does not mark it: the player is already there.
        room.Mover(0).SetTappable(true);
        room.Host.RunFrame();

        // The index is the mover's id: 0 is where the camera stands and 3 was closed above.
        Assert.Equal([false, true, true, false, true, true], Shown(room));
        var disc = Disc(room, 1);
        Assert.Equal(PrimitiveShape.Cylinder, disc.Shape);
        Assert.True(disc.Unlit);
        // A collider on the disc could catch the tap's ray in place of the mover's own box.
        Assert.Null(disc.SceneObject.GetComponent<Collider>());

        // The walk recomputes every mover from mover 2's reach, so mover 3 opens again.
        room.WalkTo(2);
        room.Host.RunFrame();
        Assert.Equal([true, true, false, true, true, true], Shown(room));
    }

    [Fact]
    public void The_selected_mover_is_marked_brighter_and_larger_until_the_selection_ends()
    {
        using var room = new MoverRoom();
        var marker = room.Mover(2).GetComponent<MoverMarker>()!;
        var rest = Disc(room, 2).SceneObject.Transform.LossyScale;

        room.Tap(2);
        Assert.Equal(marker.highlightColor, Disc(room, 2).Color);
        Assert.Equal(marker.restColor, Disc(room, 1).Color);
        var selected = Disc(room, 2).SceneObject.Transform.LossyScale;
        // The disc must grow by more than a fifth across while its thickness stays the same.
        Assert.True(selected.X > rest.X * 1.2f && selected.Z > rest.Z * 1.2f);
        Assert.Equal(rest.Y, selected.Y, 1e-6f);

        // A tap that hits nothing keeps the selection, while the tap on the solid, untagged statue
        // below ends it.
        room.Host.Tap(MoverRoom.SkyPoint);
        Assert.Equal(marker.highlightColor, Disc(room, 2).Color);

        room.Host.Tap(room.ScreenPointOf("Statue"));
        Assert.Equal(marker.restColor, Disc(room, 2).Color);
        Assert.Equal(rest, Disc(room, 2).SceneObject.Transform.LossyScale);
    }

    [Fact]
    public void The_disc_keeps_its_size_on_a_scaled_mover_and_lies_at_the_bottom_of_its_box()
    {
        using var room = new MoverRoom();
        var big = room.Host.Scene.CreateObject("Big mover", new Vector3(0f, 1.5f, 8f));
        big.Transform.LocalScale = new Vector3(2f, 3f, 4f);
        big.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 1f, 1f));
        big.AddComponent<moverScript>(m => m.objectThatContainsMyPosAndRot = big);
        // The disc is read with no frame in between, so it has to exist once the marker is added.
        // The box and the mover script are in place before that.
        var disc = big.AddComponent<MoverMarker>().Disc!.SceneObject.Transform;

        // LossyScale is the size in the world. If the mover's scale of (2, 3, 4) came through,
        // this would be 0.7 and the Z below 1.4.
        Assert.Equal(0.35f, disc.LossyScale.X, 1e-5f);
        Assert.Equal(0.01f, disc.LossyScale.Y, 1e-5f);
        Assert.Equal(0.35f, disc.LossyScale.Z, 1e-5f);
        // The box reaches from 0 to 3 in the world; the disc lies just above its bottom.
        Assert.Equal(0.01f, disc.Position.Y, 1e-5f);
    }

    private static MeshRenderer Disc(MoverRoom room, int id) => room.Mover(id).GetComponent<MoverMarker>()!.Disc!;

    private static bool[] Shown(MoverRoom room)
    {
        var shown = new bool[room.Parent.movers.Length];
        for (var i = 0; i < shown.Length; i++)
        {
            shown[i] = Disc(room, i).Visible;
        }
        return shown;
    }
}
