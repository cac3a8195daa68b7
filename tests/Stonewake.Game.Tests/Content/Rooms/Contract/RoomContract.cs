using System.Globalization;
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Documents;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// What a room's tables promise, checked on every scene of a scene list as it is built and started:
/// <list type="bullet">
/// <item>ids: each mover at its own index, and no pick-up key, slot key, letter, checkpoint or note used twice in the game;</item>
/// <item>texts: every text a remark, slot, pick-up, letter, label, checkpoint or tutorial shows is in both tables;</item>
/// <item>ways out: every exit, lift stop and map destination is a scene of the list and a mover there
/// (or a room of the plan still to be built);</item>
/// <item>bosses: every part, slot and pick-up that reports has a boss that answers its report;</item>
/// <item>sight: from every viewpoint the player can stand at (none behind a way still shut), each way on can be
/// brought into view within its look limits with nothing solid between the eye and the marker, once in a game
/// under way and once with every puzzle solved; a way on that lies ahead is not hidden below the view on arrival; a close-up shows its thing
/// whole above the screen's lower edge; every marker rests on something.</item>
/// </list>
/// </summary>
public sealed class RoomContract(SceneList scenes, IReadOnlySet<string> english, IReadOnlySet<string> swedish)
{
    /// <summary>Share of the screen height kept clear at the edges: a marker there is not in view.</summary>
    public const float EdgeMargin = 0.05f;

    private const int AllPuzzles = 2000;

    /// <summary>Room numbers of the plan not built yet: a way there cannot be followed further.</summary>
    public IReadOnlyCollection<string> RoomsToCome { get; init; } = [];

    public IReadOnlyCollection<PendingWay> PendingWays { get; init; } = [];

    /// <summary>The faults of every scene of the list, by scene name; a scene that keeps its promises has none.</summary>
    public Dictionary<string, List<string>> Check()
    {
        var faults = new Dictionary<string, List<string>>();
        var facts = new Dictionary<string, SceneFacts>();
        for (var i = 0; i < scenes.Count; i++)
        {
            var name = scenes[i].Name;
            faults[name] = [];
            facts[name] = CheckScene(name, faults[name]);
        }
        CheckIdsAcrossScenes(facts, faults);
        foreach (var (name, sceneFacts) in facts)
        {
            foreach (var (stop, by) in sceneFacts.Stops)
            {
                CheckStop(stop, by, facts, faults[name]);
            }
        }
        return faults;
    }

    private SceneFacts CheckScene(string name, List<string> faults)
    {
        var facts = new SceneFacts();
        using (var host = Enter(name, GameUnderWay))
        {
            CollectIdsAndTexts(host, facts, faults);
            CheckBosses(host, faults);
            facts.MoverCount = RoomSight.CheckAll(host, RoomSight.Solved.No, PendingWays, faults);
        }
        using (var solved = Enter(name, AllSolved))
        {
            RoomSight.CheckAll(solved, RoomSight.Solved.Yes, PendingWays, faults);
        }
        return facts;
    }

    private HeadlessHost Enter(string name, Action<PreferenceStore> store)
    {
        var host = SharedRigPictures.LendTo(new HeadlessHost(scenes, new HeadlessHostOptions()));
        store(host.Runtime.Prefs);
        host.LoadScene(name);
        host.RunFrames(2);
        return host;
    }

    // Past the first letter and the tutorial's gate, with nothing else solved.
    private static void GameUnderWay(PreferenceStore store)
    {
        ProgressResets.RunFirstStartInitialisation(store);
        ProgressResets.ResetForNewGame(store);
        store.SetInt(ProgressKeys.ShowFirstLetter, 0);
        store.SetInt(TutorialGate.OpeningPuzzleKey, 1);
    }

    private static void AllSolved(PreferenceStore store)
    {
        GameUnderWay(store);
        for (var id = 1; id < AllPuzzles; id++)
        {
            store.SetInt(ProgressKeys.PuzzleID(id), 1);
        }
    }

    private void CollectIdsAndTexts(HeadlessHost host, SceneFacts facts, List<string> faults)
    {
        var texts = new List<(string Key, string By)>();
        foreach (var pickUp in All<CollectableScript>(host))
        {
            texts.Add(("item_" + pickUp.ID, pickUp.Name));
            if (!pickUp.ignorePuzzleIDCheck)
            {
                facts.Ids.Add(("puzzle key", pickUp.puzzleID, pickUp.Name));
            }
        }
        foreach (var slot in All<WaitingForObject>(host))
        {
            facts.Ids.Add(("puzzle key", slot.myPuzzleID, slot.Name));
            texts.Add(("item_" + slot.waitingForID, slot.Name));
            AddKey(texts, slot.keyNrForTextAfterCompletion, slot.Name);
        }
        foreach (var letter in All<LetterCollectableScript>(host))
        {
            facts.Ids.Add(("letter", letter.letterID, letter.Name));
            texts.Add((LetterText.Key(letter.letterID), letter.Name));
        }
        foreach (var remark in All<GotText>(host))
        {
            texts.Add(("key_" + remark.keyNr, remark.Name));
        }
        foreach (var remark in All<GotTextForItem>(host))
        {
            texts.Add(("key_" + remark.keyNr, remark.Name));
        }
        foreach (var label in All<UILocalization>(host))
        {
            texts.Add((label.Key, label.Name));
        }
        foreach (var _ in All<TutorialScript>(host))
        {
            foreach (var step in TutorialScript.StepTexts)
            {
                texts.Add(("key_" + step, "the tutorial"));
            }
        }
        foreach (var mover in All<moverScript>(host))
        {
            if (mover.checkPointID != 0)
            {
                facts.Ids.Add(("checkpoint", mover.checkPointID, mover.Name));
                texts.Add(("key_" + MoverParent.CheckPointReachedText, mover.Name));
            }
            if (mover.noteID != 0)
            {
                facts.Ids.Add(("note", mover.noteID, mover.Name));
                texts.Add(("key_" + NotesScript.NoteFoundText, mover.Name));
            }
        }
        foreach (var exits in All<IRoomExits>(host))
        {
            var stops = new List<RoomStop>();
            exits.AddStops(stops);
            foreach (var stop in stops)
            {
                facts.Stops.Add((stop, ((Component)exits).Name));
            }
        }
        foreach (var (key, by) in texts)
        {
            if (!english.Contains(key) || !swedish.Contains(key))
            {
                faults.Add($"{by} shows \"{key}\", which is not in {(english.Contains(key) ? "the Swedish" : swedish.Contains(key) ? "the English" : "either")} table");
            }
        }
        CheckIdsWithin(facts, faults);
    }

    private static void AddKey(List<(string, string)> texts, int number, string by)
    {
        if (number != 0)
        {
            texts.Add(("key_" + number.ToString(CultureInfo.InvariantCulture), by));
        }
    }

    private static void CheckIdsWithin(SceneFacts facts, List<string> faults)
    {
        var seen = new Dictionary<(string, int), string>();
        foreach (var (kind, id, by) in facts.Ids)
        {
            if (!seen.TryAdd((kind, id), by))
            {
                faults.Add($"{kind} {id} is used by both {seen[(kind, id)]} and {by}");
            }
        }
    }

    private static void CheckIdsAcrossScenes(Dictionary<string, SceneFacts> facts, Dictionary<string, List<string>> faults)
    {
        var firstScene = new Dictionary<(string, int), string>();
        foreach (var (scene, sceneFacts) in facts)
        {
            var here = new HashSet<(string, int)>();
            foreach (var (kind, id, by) in sceneFacts.Ids)
            {
                if (!here.Add((kind, id)))
                {
                    continue;
                }
                if (firstScene.TryGetValue((kind, id), out var other))
                {
                    faults[scene].Add($"{kind} {id} of {by} is used in {other} too");
                }
                else
                {
                    firstScene[(kind, id)] = scene;
                }
            }
        }
    }

    private void CheckStop(RoomStop stop, string by, Dictionary<string, SceneFacts> facts, List<string> faults)
    {
        if (facts.TryGetValue(stop.Scene, out var target))
        {
            // A screen without viewpoints (the final screen) places no camera, so any start mover will do.
            if (target.MoverCount > 0 && (uint)stop.Mover >= (uint)target.MoverCount)
            {
                faults.Add($"{by} leads to mover {stop.Mover} of {stop.Scene}, which has {target.MoverCount} movers");
            }
            return;
        }
        if (!RoomsToCome.Contains(stop.Room))
        {
            faults.Add($"{by} leads to {stop.Scene}, which is neither a scene of the game nor a room still to come");
        }
    }

    private static void CheckBosses(HeadlessHost host, List<string> faults)
    {
        foreach (var part in All<InteractableReciever>(host))
        {
            Answers<IInteractionReceiver>(part.Name, part.myBoss, BossMessages.Interacted, faults);
        }
        foreach (var slot in All<WaitingForObject>(host))
        {
            Answers<ICorrectItemReceiver>(slot.Name, slot.bossController, BossMessages.CorrectItem, faults);
        }
        foreach (var pickUp in All<CollectableScript>(host))
        {
            Answers<ITakenItemReceiver>(pickUp.Name, pickUp.bossObject, BossMessages.TookItem, faults);
        }
    }

    private static void Answers<T>(string sender, SceneObject? boss, string message, List<string> faults)
        where T : class
    {
        if (boss is not null && !boss.Answers<T>())
        {
            faults.Add($"{sender} reports to {boss.Name}, which answers no {message}");
        }
    }

    /// <summary>Every component of the kind in the scene now running, inactive ones too.</summary>
    internal static List<T> All<T>(HeadlessHost host)
        where T : class
    {
        var found = new List<T>();
        host.Runtime.Scenes.FindComponents(found, includeInactive: true);
        return found;
    }

    private sealed class SceneFacts
    {
        public List<(string Kind, int Id, string By)> Ids { get; } = [];

        public List<(RoomStop Stop, string By)> Stops { get; } = [];

        public int MoverCount { get; set; }
    }
}
