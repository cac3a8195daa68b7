/*
 * Tests the lift puzzle: which buttons start a ride, how cabin and camera travel, and which room
 * is loaded at which mover. A test builds the lift as it stands in a given room, taps a button,
 * then runs frames until the scene changes or the cabin has returned. A successful ride replaces
 * the scene after about two seconds, long before the cabin could cover its full ten metres.
 * Whether the key is placed and which other rooms exist are set when the room is built, and they
 * decide between a ride, silence and a warning.
 */
using System.Numerics;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles.Machines;

public sealed class HissGameTests
{
    /// <summary>
    /// Serves both as the item placed in the panel and as the solved key that the lift in rooms 2
    /// and 4 depends on; in rooms 5, 6 and 7 the rides work without it.
    /// </summary>
    private const int KeyId = 7;
    /// <summary>
    /// Marks the table rows whose button does nothing; the test compares the room with it to choose
    /// which outcome to check.
    /// </summary>
    private const string Ignored = "";

    /// <summary>
    /// The lift table of the room plan, button by button in each room the lift stands in: the room and
    /// mover the ride ends at (none where the button does nothing) and how far the cabin travels.
    /// </summary>
    public static TheoryData<int, int, bool, string, int, Vector3> Table => new()
    {
        { 2, 1, true, "5", 0, new Vector3(0f, -10f, 0f) },
        { 2, 2, true, Ignored, 0, Vector3.Zero },
        { 2, 3, true, "6", 0, new Vector3(0f, 10f, 0f) },
        { 2, 1, false, Ignored, 0, Vector3.Zero },
        { 2, 3, false, Ignored, 0, Vector3.Zero },
        { 4, 1, true, "5", 0, new Vector3(0f, -10f, 0f) },
        { 4, 2, true, "2", 4, Vector3.Zero },
        { 4, 3, true, "6", 0, new Vector3(0f, 10f, 0f) },
        { 4, 2, false, Ignored, 0, Vector3.Zero },
        { 5, 1, false, Ignored, 0, Vector3.Zero },
        { 5, 2, false, "2", 4, new Vector3(0f, 10f, 0f) },
        { 5, 3, false, "6", 0, new Vector3(0f, 10f, 0f) },
        { 6, 1, false, "5", 0, new Vector3(0f, -10f, 0f) },
        { 6, 2, false, "2", 4, new Vector3(0f, -10f, 0f) },
        { 6, 3, false, Ignored, 0, Vector3.Zero },
        { 7, 1, false, Ignored, 0, Vector3.Zero },
        { 7, 2, false, "2", 4, Vector3.Zero },
        { 7, 3, false, "4", 42, new Vector3(0f, 10f, -10f) },
    };

    /// <summary>
    /// Each row goes down one of two paths. An ignored button must leave scene, cabin, saved start,
    /// sound and log as they were; a working one is checked at the press, one second into the ride,
    /// and at the scene change.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void A_button_rides_the_cabin_with_the_view_and_loads_its_room_at_its_mover_or_does_nothing(
        int roomImIn, int button, bool keyPlaced, string room, int mover, Vector3 travel)
    {
        using var lift = new MachineRoom(LiftRoom.Build(roomImIn), solvedKeys: keyPlaced ? [KeyId] : [], otherRooms: LiftRoom.Rooms);
        var game = lift.Puzzle<HissGame>();
        var clock = lift.Host.Runtime.Clock;
        // Read before the tap, because an ignored button must leave this saved value alone.
        var startBefore = lift.Prefs.GetInt(ProgressKeys.StartingLocation);

        lift.Tap(LiftRoom.Button(button));
        var pressed = clock.Time;

        if (room == Ignored)
        {
            // Three seconds outlast the two-second ride, so a load that started wrongly would have
            // happened by now.
            lift.Host.RunSeconds(3f);
            Assert.Equal(MachineRoom.RoomScene, lift.Host.Scene.Name);
            Assert.False(game.moveHiss || lift.Camera.lockInput);
            Assert.Equal(LiftRoom.CabinStart, lift.Part(LiftRoom.Cabin).Position);
            Assert.True(lift.Find(LiftRoom.Button(button)).GetComponent<InteractableReciever>()!.Enabled);
            Assert.Equal(startBefore, lift.Prefs.GetInt(ProgressKeys.StartingLocation));
            Assert.Empty(lift.Played);
            Assert.Empty(lift.Warnings);
            return;
        }

        Assert.True(game.moveHiss);
        // The target is the full distance, although the room changes when only about 2 m of it are
        // covered.
        Assert.Equal(LiftRoom.CabinStart + travel, game.hissTargetPosition);
        Assert.Equal([LiftRoom.Loop], lift.Played);
        Assert.True(lift.Camera.lockInput);
        Assert.False(lift.Camera.theInventoryScript!.Enabled);
        Assert.All(game.buttonsInteractables, b => Assert.False(b!.Enabled));
        lift.Host.RunSeconds(1f);

        // The cabin goes a metre a second toward its stop, and the view rides along with it.
        var cabinMoved = lift.Part(LiftRoom.Cabin).Position - LiftRoom.CabinStart;
        // Normalising a zero vector gives NaN, so rides without travel, such as button 2 in room
        // 4, are handled apart. The diagonal (0, 10, −10) also goes one metre a second along its
        // slope, about 0.71 m on each axis after one second.
        var expected = travel == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(travel) * (clock.Time - pressed);
        // The tolerance is a little over one frame's travel, 1/60 m.
        Assert.Equal(0f, Vector3.Distance(expected, cabinMoved), 0.02f);
        // The camera must be displaced by exactly the cabin's offset, so no tolerance is given
        // here.
        Assert.Equal(MachineRoomKit.CameraStart + cabinMoved, lift.Camera.Transform.Position);

        Assert.True(lift.Host.RunUntil(() => lift.Host.Scene.Name != MachineRoom.RoomScene, maxFrames: 120));
        Assert.Equal(LevelLoader.RoomScenePrefix + room, lift.Host.Scene.Name);
        Assert.Equal(mover, lift.Prefs.GetInt(ProgressKeys.StartingLocation));
        // The load comes two seconds after the press whatever the distance, even for a ride that
        // does not move the cabin.
        Assert.InRange(clock.Time - pressed, 2f - 0.05f, 2f + 0.05f);
        Assert.Empty(lift.Warnings);
    }

    /// <summary>
    /// The same lift ignores the button first and obeys it after the key is placed, with no reload
    /// in between, so the key has to be looked up at the press and not only when the room starts.
    /// </summary>
    [Fact]
    public void The_key_placed_in_the_panel_makes_the_lift_of_the_well_court_work_at_once()
    {
        using var lift = new MachineRoom(LiftRoom.Build(2), otherRooms: LiftRoom.Rooms);
        lift.Tap(LiftRoom.Button(1));
        Assert.False(lift.Puzzle<HissGame>().moveHiss);

        Assert.True(lift.PlaceItem(KeyId));
        lift.Tap(LiftRoom.Button(1));

        Assert.True(lift.Puzzle<HissGame>().moveHiss);
        Assert.True(lift.Host.RunUntil(() => lift.Host.Scene.Name == "Room_5", maxFrames: 150));
    }

    [Fact]
    public void Another_button_pressed_during_the_ride_changes_neither_the_cabin_s_way_nor_the_room()
    {
        using var lift = new MachineRoom(LiftRoom.Build(5), otherRooms: LiftRoom.Rooms);
        lift.Tap(LiftRoom.Button(3));
        lift.Host.RunSeconds(0.5f);

        // The buttons' receivers are off during a ride, so the ids are sent with Press instead of
        // a tap, which leaves the refusal to the lift itself. In room 5 button 2 would otherwise
        // lead to room 2 at mover 4.
        lift.Press(2);
        lift.Press(1);

        Assert.Equal(LiftRoom.CabinStart + new Vector3(0f, 10f, 0f), lift.Puzzle<HissGame>().hissTargetPosition);
        Assert.Equal([LiftRoom.Loop], lift.Played);
        Assert.True(lift.Host.RunUntil(() => lift.Host.Scene.Name != MachineRoom.RoomScene, maxFrames: 150));
        Assert.Equal("Room_6", lift.Host.Scene.Name);
        Assert.Equal(0, lift.Prefs.GetInt(ProgressKeys.StartingLocation));
    }

    [Fact]
    public void A_ride_to_a_room_the_game_does_not_have_logs_brings_the_cabin_back_and_gives_the_view_and_buttons_back()
    {
        // Only room 5 exists besides this one, so button 3, which leads to room 6, must fail at
        // the moment of loading.
        using var lift = new MachineRoom(LiftRoom.Build(2), solvedKeys: [KeyId], otherRooms: ["5"]);
        var game = lift.Puzzle<HissGame>();

        lift.Tap(LiftRoom.Button(3));
        Assert.True(lift.Host.RunUntil(() => lift.Warnings.Count > 0, maxFrames: 150));

        Assert.Contains("\"Room_6\" is not in the scene list", Assert.Single(lift.Warnings).Message, StringComparison.Ordinal);
        Assert.Equal(MachineRoom.RoomScene, lift.Host.Scene.Name);
        // The failed load does not free the player at once: input stays locked until the cabin is
        // back. It has about 2 m to return at a metre a second, some 120 frames, well within the
        // 200 allowed.
        Assert.True(lift.Camera.lockInput);
        Assert.True(lift.Host.RunUntil(() => !game.moveHiss, maxFrames: 200));

        Assert.Equal(LiftRoom.CabinStart, lift.Part(LiftRoom.Cabin).Position);
        Assert.Equal(MachineRoomKit.CameraStart, lift.Camera.Transform.Position);
        Assert.False(lift.Camera.lockInput);
        Assert.True(lift.Camera.theInventoryScript!.Enabled);
        Assert.All(game.buttonsInteractables, b => Assert.True(b!.Enabled));
        Assert.False(lift.Find(LiftRoom.Sounds).GetComponent<SoundPlayer>()!.mySource!.IsPlaying);

        // Back where it set off, the lift takes the player down, where there is a room.
        lift.Tap(LiftRoom.Button(1));
        // A second ride that succeeds shows the failed one left no state behind that blocks the
        // lift.
        Assert.True(lift.Host.RunUntil(() => lift.Host.Scene.Name == "Room_5", maxFrames: 150));
    }

    [Fact]
    public void A_lift_without_its_exit_says_so_and_a_button_leaves_the_view_free()
    {
        // Building the lift without its exit logs one warning that names the field; the tap
        // further down adds the second.
        using var lift = new MachineRoom(LiftRoom.Build(5, withExit: false), otherRooms: LiftRoom.Rooms);
        Assert.Contains(nameof(HissGame.myLevelLoader), Assert.Single(lift.Warnings).Message, StringComparison.Ordinal);

        lift.Tap(LiftRoom.Button(3));
        lift.Host.RunSeconds(3f);

        Assert.Equal(MachineRoom.RoomScene, lift.Host.Scene.Name);
        Assert.False(lift.Puzzle<HissGame>().moveHiss || lift.Camera.lockInput);
        Assert.Equal(2, lift.Warnings.Count);
        Assert.Empty(lift.Played);
    }
}
