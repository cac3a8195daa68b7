using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>Every tappable thing of the Well Court answers wherever the player sees it, not only in its middle.</summary>
public sealed class Room2TapTests
{
    public static TheoryData<string, int, string, string> Things => new()
    {
        // The state, the viewpoint, what is seen, and what must answer a tap on it.
        // The feet of its legs stand among the logs, where a tap meets the firewood.
        { UnderWay, Room2Viewpoints.Cauldron, Room2Cauldron.BowlName, Remark(74) + "|" + Room2Cauldron.FirewoodSlotName },
        { UnderWay, Room2Viewpoints.Cauldron, Room2Cauldron.FirewoodSlotName, Room2Cauldron.FirewoodSlotName },
        { UnderWay, Room2Viewpoints.Cauldron, "Chute trough", Room2Cauldron.ChuteSlotName },
        { Fire, Room2Viewpoints.Cauldron, Room2Cauldron.RingName, Room2Cauldron.RingName },
        { UnderWay, Room2Viewpoints.Camp, Room2Furnishings.BedrollName, Remark(75) + "|" + Room2Furnishings.LetterName },
        { UnderWay, Room2Viewpoints.Camp, Room2Furnishings.TinderboxName, Room2Furnishings.TinderboxName },
        { UnderWay, Room2Viewpoints.Camp, Room2Furnishings.LanternName, Room2Furnishings.LanternName },
        { UnderWay, Room2Viewpoints.Camp, Room2Furnishings.LetterName, Room2Furnishings.LetterName },
        { UnderWay, Room2Viewpoints.WellSouth, Room2Furnishings.GlassName, Room2Furnishings.GlassName },
        // Below the glass the rim's inner face is seen through it, and a tap there meets the glass.
        { UnderWay, Room2Viewpoints.WellSouth, Room2Furnishings.RimStonePrefix, Remark(79) + "|" + Room2Furnishings.GlassName },
        { UnderWay, Room2Viewpoints.WellSouth, Room2Crane.HangingChestName, Room2Crane.HangingChestName },
        { UnderWay, Room2Viewpoints.CraneFoot, Room2Crane.CradleName, Room2Crane.CradleSlotName },
        { CraneUp, Room2Viewpoints.CraneFoot, Room2Crane.CradleName, Room2Crane.CradleSlotName },
        { ChestDown, Room2Viewpoints.ChestOnTheGround, Room2Crane.GroundChestName, Room2Crane.LockedLidName },
        { ChestOpen, Room2Viewpoints.ChestOnTheGround, Room2Crane.JarName, Room2Crane.JarName },
        { UnderWay, Room2Viewpoints.Cupboard, Room2Cupboard.GearHubSlotName, Room2Cupboard.GearHubSlotName },
        { UnderWay, Room2Viewpoints.Cupboard, Room2Cupboard.ButtonName, Room2Cupboard.ButtonName },
        { CupboardOpen, Room2Viewpoints.Cupboard, Room2Cupboard.FlaskName, Room2Cupboard.FlaskName },
        { UnderWay, Room2Viewpoints.BeforeTheArch, Room2BrickedArch.BrickPrefix, Remark(72) + "|" + Room2BrickedArch.CrackSlotName },
        { WallDown, Room2Viewpoints.LiftCabin, Room2LiftCabin.PanelName, Room2LiftCabin.PanelName + "|" + Room2LiftCabin.ButtonPrefix + "|" + Room2LiftCabin.KeyholeSlotName },
        { WallDown, Room2Viewpoints.LiftCabin, Room2LiftCabin.ButtonName(1), Room2LiftCabin.ButtonName(1) },
        { WallDown, Room2Viewpoints.LiftCabin, Room2LiftCabin.ButtonName(3), Room2LiftCabin.ButtonName(3) },
        { WallDown, Room2Viewpoints.LiftCabin, Room2LiftCabin.KeyholeSlotName, Room2LiftCabin.KeyholeSlotName },
        { WallDown, Room2Viewpoints.LiftCabin, Room2LiftCabin.LiftKeyName, Room2LiftCabin.LiftKeyName },
        { GlassBroken, Room2Viewpoints.WellNorth, Room2Furnishings.LensName, Room2Furnishings.LensName },
    };

    private const string UnderWay = "under way";
    private const string Fire = "the cauldron boiled dry";
    private const string CraneUp = "the crane up";
    private const string ChestDown = "the chest let down";
    private const string ChestOpen = "the chest unlocked";
    private const string CupboardOpen = "the cupboard open";
    private const string WallDown = "the wall burst";
    private const string GlassBroken = "the glass broken";

    /// <summary>
    /// <paramref name="thing"/> names the object whose shapes are seen (or the start of the names of several);
    /// <paramref name="answering"/> lists, split by "|", the objects (or the start of their names) that may
    /// meet the tap, or "remark N" for any object saying text N.
    /// </summary>
    [Theory]
    [MemberData(nameof(Things))]
    public void A_thing_answers_a_tap_on_all_of_what_the_player_sees_of_it(string state, int from, string thing, string answering)
    {
        using var game = new RoomGame(Store(state, from), Room2Scene.Name);
        var bodies = Named(game, thing);

        var (seen, misses) = TapCoverage.Check(game, bodies, met => Answers(met, answering));

        Assert.True(seen >= 5, $"only {seen} points of {thing} are in sight from mover {from}");
        Assert.True(misses.Count == 0, string.Join(Environment.NewLine, misses));
    }

    private static string Remark(int text) => "remark " + text;

    private static bool Answers(SceneObject met, string answering)
    {
        foreach (var candidate in answering.Split('|'))
        {
            if (candidate.StartsWith("remark ", StringComparison.Ordinal))
            {
                if (met.GetComponent<GotText>()?.keyNr == int.Parse(candidate["remark ".Length..], System.Globalization.CultureInfo.InvariantCulture))
                {
                    return true;
                }
            }
            else if (met.Name.StartsWith(candidate, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    // The object of that name, or (for a name ending in a space) every object whose name starts with it.
    private static List<SceneObject> Named(RoomGame game, string start)
    {
        var found = new List<SceneObject>();
        foreach (var root in game.Host.Scene.Roots)
        {
            Collect(root.Transform, start, found);
        }
        Assert.NotEmpty(found);
        return found;
    }

    private static void Collect(Stonewake.Engine.Scenes.Transform transform, string start, List<SceneObject> found)
    {
        var thing = transform.SceneObject;
        if (thing.Name == start || (start.EndsWith(' ') && thing.Name.StartsWith(start, StringComparison.Ordinal)))
        {
            found.Add(thing);
            return;
        }
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Collect(transform.GetChild(i), start, found);
        }
    }

    private static Action<PreferenceStore> Store(string state, int mover) => store =>
    {
        Room2Stores.FromTheStairHall(store);
        int[] solved = state switch
        {
            Fire => [19, 20],
            CraneUp => [3],
            ChestDown => [3, 4],
            ChestOpen => [3, 4, 5],
            CupboardOpen => [1, 2],
            WallDown => [45],
            GlassBroken => [6],
            _ => [],
        };
        foreach (var id in solved)
        {
            store.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
        store.SetInt(ProgressKeys.StartingLocation, mover);
    };
}
