/*
 * Plays the cable puzzle and then asks the compass for another room, once with the circuit one
 * press short and once with it closed. The presses write the circuit's key to the preferences.
 * Without that key the trip goes through; with it the player stays in Room_4 until the lever
 * stair's key is stored as well.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Exploration;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Exploration;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The temple at scene-list position 4 with the cable vault in it, and the real camera rig's compass.</summary>
public sealed class CableVaultTeleportTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_compass_answers_until_the_circuit_is_closed_and_then_holds_the_player_until_the_lever_stair_is_out(bool closed)
    {
        using var game = new TeleportRooms("4", store => store.SetInt(ProgressKeys.CheckPoint(2), 1), furnish: scene => CableVaultRoom.Vault(scene));
        var puzzle = game.Find(GateRoom.PuzzleObject);
        // The list is worked out from how the pieces stand now, so it is taken before the first
        // press. Dropping its last entry leaves the circuit open by a single press.
        var presses = CableVaultRoom.PressesToConnect(puzzle.GetComponent<ConnectCabelAndBluePyramidGame>()!);
        foreach (var id in closed ? presses : presses[..^1])
        {
            puzzle.SendMessage(GateRoom.PressMessage, id);
        }
        Assert.Equal(closed, game.Prefs.GetInt(ProgressKeys.PuzzleID(TeleportationScript.CableCircuitPuzzle)) == 1);

        game.OpenPanel();
        game.ChooseDestination(1);
        game.RunUntilLoadedOrTimeout("Room_4");
        if (!closed)
        {
            Assert.Equal("Room_2", game.SceneName);
            return;
        }

        Assert.Equal("Room_4", game.SceneName);
        Assert.True(game.TopShown);
        Assert.Equal(ShippedTables.Parse("English", new GameLog())["key_59"], game.TopText);
        // The lever stair's own puzzle writes its key when the stair slides out.
        game.Prefs.SetInt(ProgressKeys.PuzzleID(TeleportationScript.LeverStairPuzzle), 1);
        game.OpenPanel();
        game.ChooseDestination(1);
        game.RunUntilLoadedOrTimeout("Room_4");
        Assert.Equal("Room_2", game.SceneName);
    }
}
