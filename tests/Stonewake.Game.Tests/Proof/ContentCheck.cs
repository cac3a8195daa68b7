using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Content.Rooms;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Proof;

/// <summary>
/// What the scenes of a list promise each other beyond each room's own tables, checked on the scenes as
/// built and entered in a game under way:
/// <list type="bullet">
/// <item>movers: each mover's reachable flags name every mover of its room, and every mover can be reached
/// from the room's ways in (mover 0 and the stops other rooms lead to);</item>
/// <item>items: every item a slot waits for is picked up somewhere in the list, or handed out by a puzzle
/// controller the list holds, or (by the plan) found in a room still to be built;</item>
/// <item>ids: no two pick-ups give the same item, but for one that gives an item back;</item>
/// <item>messages: every part has a boss to report to, and every click message names an operation its
/// receiver answers.</item>
/// </list>
/// Parts that share a number with a boss are allowed: two grips of one ring, or a pillar and the hole over
/// it, mean the same thing to their puzzle.
/// </summary>
public sealed class ContentCheck(SceneList scenes)
{
    /// <summary>Items the plan has found in rooms not built yet: a slot may wait for one until its room is in.</summary>
    public IReadOnlyCollection<int> ItemsOfRoomsToCome { get; init; } = [];

    /// <summary>Items a puzzle controller hands out (by the controller's class name): given where such a controller stands.</summary>
    public IReadOnlyDictionary<int, string> ItemsHandedOut { get; init; } = new Dictionary<int, string>();

    /// <summary>Parts (scene, name) whose puzzle controller is still to be built: they may have no boss until then.</summary>
    public IReadOnlyCollection<(string Scene, string Part)> PartsAwaitingTheirBoss { get; init; } = [];

    /// <summary>The faults of every scene of the list, by scene name.</summary>
    public Dictionary<string, List<string>> Check()
    {
        var faults = new Dictionary<string, List<string>>();
        var facts = new Dictionary<string, SceneFacts>();
        for (var i = 0; i < scenes.Count; i++)
        {
            var name = scenes[i].Name;
            faults[name] = [];
            using var host = SharedRigPictures.LendTo(new HeadlessHost(scenes, new HeadlessHostOptions()));
            var store = host.Runtime.Prefs;
            ProgressResets.RunFirstStartInitialisation(store);
            ProgressResets.ResetForNewGame(store);
            host.LoadScene(name);
            host.RunFrames(2);
            facts[name] = Collect(name, host, faults[name]);
        }
        var given = new Dictionary<int, string>();
        foreach (var (scene, sceneFacts) in facts)
        {
            foreach (var (item, by, givesBack) in sceneFacts.ItemsGiven)
            {
                if (!givesBack && given.TryGetValue(item, out var first))
                {
                    faults[scene].Add($"{by} gives item {item}, which {first} gives already");
                }
                if (!givesBack)
                {
                    given.TryAdd(item, $"{by} in {scene}");
                }
            }
        }
        foreach (var (scene, sceneFacts) in facts)
        {
            foreach (var (item, by, _) in sceneFacts.ItemsGiven)
            {
                given.TryAdd(item, $"{by} in {scene}");
            }
            foreach (var (item, controller) in ItemsHandedOut)
            {
                if (sceneFacts.Scripts.Contains(controller))
                {
                    given.TryAdd(item, $"{controller} in {scene}");
                }
            }
        }
        foreach (var (scene, sceneFacts) in facts)
        {
            foreach (var (item, by) in sceneFacts.ItemsWanted)
            {
                if (!given.ContainsKey(item) && !ItemsOfRoomsToCome.Contains(item))
                {
                    faults[scene].Add($"{by} waits for item {item}, which no scene of the game gives");
                }
            }
            CheckReach(scene, sceneFacts, facts, faults[scene]);
        }
        return faults;
    }

    private SceneFacts Collect(string scene, HeadlessHost host, List<string> faults)
    {
        var facts = new SceneFacts();
        foreach (var parent in All<MoverParent>(host))
        {
            var reach = new bool[parent.movers.Length][];
            for (var i = 0; i < parent.movers.Length; i++)
            {
                var mover = parent.movers[i];
                reach[i] = mover?.activateThese ?? [];
                if (mover is not null && mover.activateThese.Length != parent.movers.Length)
                {
                    faults.Add($"mover {mover.Name} names {mover.activateThese.Length} reachable flags for the {parent.movers.Length} movers of its room");
                }
            }
            facts.Rooms.Add(reach);
        }
        foreach (var exits in All<IRoomExits>(host))
        {
            var stops = new List<RoomStop>();
            exits.AddStops(stops);
            facts.Stops.AddRange(stops);
        }
        foreach (var pickUp in All<CollectableScript>(host))
        {
            // One that hands an item back (the puzzle key of another pick-up is its own) gives it a second time by design.
            facts.ItemsGiven.Add((pickUp.ID, pickUp.Name, pickUp.ignorePuzzleIDCheck));
        }
        foreach (var script in All<Component>(host))
        {
            facts.Scripts.Add(script.GetType().Name);
        }
        foreach (var slot in All<WaitingForObject>(host))
        {
            facts.ItemsWanted.Add((slot.waitingForID, slot.Name));
        }
        foreach (var part in All<InteractableReciever>(host))
        {
            if (part.myBoss is null && !PartsAwaitingTheirBoss.Contains((scene, part.Name)))
            {
                faults.Add($"part {part.Name} has no boss to report to");
            }
        }
        foreach (var click in All<ClickMessage>(host))
        {
            if (click.receiver is null || click.operation.Length == 0 || !click.receiver.AnswersMessage(click.operation))
            {
                faults.Add($"{click.Name} sends \"{click.operation}\" to {click.receiver?.Name ?? "nobody"}, which has no such operation");
            }
        }
        return facts;
    }

    // Walks the reachable flags from the room's ways in; a mover no walk arrives at is out of the player's reach.
    private static void CheckReach(string scene, SceneFacts facts, Dictionary<string, SceneFacts> all, List<string> faults)
    {
        foreach (var reach in facts.Rooms)
        {
            var seen = new bool[reach.Length];
            var next = new Queue<int>();
            void Enter(int mover)
            {
                if ((uint)mover < (uint)reach.Length && !seen[mover])
                {
                    seen[mover] = true;
                    next.Enqueue(mover);
                }
            }
            Enter(0);
            foreach (var other in all.Values)
            {
                foreach (var stop in other.Stops)
                {
                    if (stop.Scene == scene)
                    {
                        Enter(stop.Mover);
                    }
                }
            }
            while (next.TryDequeue(out var here))
            {
                for (var i = 0; i < reach[here].Length; i++)
                {
                    if (reach[here][i])
                    {
                        Enter(i);
                    }
                }
            }
            for (var i = 0; i < seen.Length; i++)
            {
                if (!seen[i])
                {
                    faults.Add($"mover {i} is named reachable by no mover the player can get to");
                }
            }
        }
    }

    private static List<T> All<T>(HeadlessHost host)
        where T : class => RoomContract.All<T>(host);

    private sealed class SceneFacts
    {
        public List<bool[][]> Rooms { get; } = [];

        public List<RoomStop> Stops { get; } = [];

        public List<(int Item, string By, bool GivesBack)> ItemsGiven { get; } = [];

        /// <summary>The class names of every script in the scene.</summary>
        public HashSet<string> Scripts { get; } = [];

        public List<(int Item, string By)> ItemsWanted { get; } = [];
    }
}
