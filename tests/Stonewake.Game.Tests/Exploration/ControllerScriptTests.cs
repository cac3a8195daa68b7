/*
 * Checks what entering a room does with stored progress: it puts the camera at a mover and writes
 * the room, the held entries, the visit and any checkpoint back to the preferences. Each test
 * builds a RoomGame, whose optional callback fills the preferences before the room starts, then
 * reads the camera, the preferences and the log. Calling Enter runs the start again over the same
 * preferences, which is how the tests tell a first visit from a later one.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Content.Rooms;

namespace Stonewake.Game.Tests.Exploration;

public sealed class ControllerScriptTests
{
    [Theory]
    [InlineData(null, 0)]
    [InlineData(6, 6)]
    [InlineData(15, 15)]
    [InlineData(17, 17)]
    public void The_camera_starts_at_the_stored_mover_or_at_mover_0_when_none_is_stored(int? stored, int expected)
    {
        using var game = new RoomGame(store =>
        {
            store.SetInt(ProgressKeys.PuzzleID(77), 1);
            // For null the key is left unset rather than set to 0, so that row covers a missing
            // key.
            if (stored is int place)
            {
                store.SetInt(ProgressKeys.StartingLocation, place);
            }
        });

        var pose = game.Mover(expected).Pose;
        Assert.Equal(pose.Position, game.Camera.Transform.Position);
        Assert.Equal(expected, game.Here);
        Assert.Equal([expected], HistoryIds(game));
        Assert.Equal(game.Mover(expected).rot_X_Max, game.Camera.maximumXRotation);
        Assert.Equal(game.Mover(expected).rot_Y_Min, game.Camera.minimumYRotation);
        // Info lines may appear, but a warning or worse fails the test, since all of these starts
        // are valid.
        Assert.DoesNotContain(game.Complaints, line => line.Level != LogLevel.Info);
    }

    /// <summary>
    /// 17 is accepted above, so 18 is the first number past the last mover and -1 the last one
    /// before the first.
    /// </summary>
    [Theory]
    [InlineData(18)]
    [InlineData(-1)]
    [InlineData(500)]
    public void A_stored_start_outside_the_movers_starts_at_mover_0_with_a_log_line(int stored)
    {
        using var game = new RoomGame(store => store.SetInt(ProgressKeys.StartingLocation, stored));

        Assert.Equal(game.Mover(0).Pose.Position, game.Camera.Transform.Position);
        // The bad number is also overwritten in the preferences, so the next entry finds a valid
        // start.
        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.StartingLocation));
        var complaint = Assert.Single(game.Complaints);
        Assert.Equal(LogLevel.Warn, complaint.Level);
        Assert.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), complaint.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_start_records_the_room_the_held_entries_and_the_visit_even_when_reentered()
    {
        using var game = new RoomGame();
        // The first pass checks the start made by the constructor. It then spoils every stored
        // value and enters again, and the second pass checks that this start put them all back.
        for (var entry = 0; entry < 2; entry++)
        {
            Assert.Equal(Room1Scene.RoomNumber, game.Prefs.GetString(ProgressKeys.LastRoomLoaded));
            Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.CollectedItem(0)));
            Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.CollectedItem(1)));
            Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.JustVisitedRoom("1")));
            Assert.Equal(60, game.Host.Runtime.Clock.TargetFrameRate);

            game.Prefs.SetString(ProgressKeys.LastRoomLoaded, "4");
            // One entry is deleted and the other set to 0, so a start has to restore both a
            // missing and a cleared value.
            game.Prefs.DeleteKey(ProgressKeys.CollectedItem(0));
            game.Prefs.SetInt(ProgressKeys.CollectedItem(1), 0);
            game.Prefs.SetInt(ProgressKeys.JustVisitedRoom("1"), 0);
            game.Enter();
        }
    }

    [Fact]
    public void A_checkpoint_start_mover_records_it_and_announces_it_only_the_first_time()
    {
        using var game = new RoomGame(store => store.SetInt(ProgressKeys.StartingLocation, 15));

        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.CheckPoint(1)));
        Assert.True(game.TopShown);
        Assert.Equal(game.Notice("key_53"), game.TopText);

        // The checkpoint flag from the first start is still 1 here, so the notice has to stay
        // hidden.
        game.Enter();

        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.CheckPoint(1)));
        Assert.False(game.TopShown);
    }

    private static int[] HistoryIds(RoomGame game)
    {
        var history = game.Camera.visistedMovers;
        var ids = new int[history.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = history[i].myID;
        }
        return ids;
    }
}
