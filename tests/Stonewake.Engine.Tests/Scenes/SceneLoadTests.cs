/*
 * Checks how scenes replace one another: background loads, loads asked for during a frame, refused
 * loads, and objects that outlive a load. The constructor registers three scenes, starts in Hall,
 * runs frame 1 and clears the journal, so a test begins with Hall running and its first new frame
 * is 2. Probes write their life steps to the shared journal, and the tests read the order of a
 * scene change from it. Hall's layout also holds the cases for tag lookup and for a kept but
 * inactive object.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Scenes;

public sealed class SceneLoadTests : IDisposable
{
    private readonly Journal _log = [];
    private readonly HeadlessHost _host;

    public SceneLoadTests()
    {
        _host = TestGame.Load(
            new SceneList(
            [
                new SceneDefinition("Hall", scene =>
                {
                    Probe(scene, "Guide");
                    Probe(scene, "Torch", Probe(scene, "Wall").SceneObject);
                    var music = Probe(scene, "Music");
                    music.SceneObject.Tag = "Music";
                    scene.Runtime.Scenes.KeepAcrossLoads(music.SceneObject);
                    var lantern = scene.CreateObject("Lantern", music.SceneObject);
                    lantern.AddComponent<LifecycleProbe>(p => p.Journal = _log);
                    lantern.AddComponent<BoxCollider>();
                    // Switched off while Hall is still being built, before its creation step has
                    // run. The last test relies on that step coming later.
                    lantern.SetActive(false);
                    var chest = scene.CreateObject("Chest");
                    chest.SetActive(false);
                    scene.CreateObject("HiddenKey", chest).Tag = "Key";
                    // Shelf is made before SpareKey but its child ShelfKey after it, so creation
                    // order and hierarchy order differ and the tag test can tell them apart.
                    var shelf = scene.CreateObject("Shelf");
                    scene.CreateObject("SpareKey").Tag = "Key";
                    scene.CreateObject("ShelfKey", shelf).Tag = "Key";
                }),
                new SceneDefinition("Room_1", scene =>
                {
                    Probe(scene, "Altar");
                    // The room lights the lantern the player carries in from the hall.
                    scene.Runtime.Scenes.FindByName("Lantern")?.SetActive(true);
                }),
                new SceneDefinition("Room_2", scene => Probe(scene, "Well")),
            ]),
            "Hall");
        _host.RunFrame();
        _log.Clear();
    }

    public void Dispose() => _host.Dispose();

    private LifecycleProbe Probe(Scene scene, string name, SceneObject? parent = null) =>
        scene.CreateObject(name, parent).AddComponent<LifecycleProbe>(p => p.Journal = _log);

    private LifecycleProbe Guide => _host.Find("Guide").GetComponent<LifecycleProbe>()!;

    [Fact]
    public void ABackgroundLoadCompletesOnALaterFrameAndReplacesTheScene()
    {
        SceneLoadOperation? load = null;
        var guide = Guide;
        var loaded = new List<string>();
        _host.Runtime.Scenes.SceneLoaded += scene => loaded.Add(scene.Name);
        // The hook asks for the load in frame 2, and ??= keeps it to one request should the hook
        // run again.
        guide.WhenUpdated = p => load ??= p.Runtime.Scenes.LoadSceneAsync("Room_1");

        _host.RunFrame();

        Assert.False(load!.IsDone);
        Assert.Equal("Hall", _host.Scene.Name);
        Assert.Empty(loaded);

        _host.RunFrame();

        Assert.True(load.IsDone);
        Assert.False(load.Failed);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Room_1", _host.Scene.Name);
        Assert.Equal(["Room_1"], loaded);
        Assert.True(guide.SceneObject.IsDestroyed);
        Assert.Null(_host.Runtime.Scenes.FindByName("Torch"));
        // The old scene goes at the start of the frame; the new one is created, started and updated in it.
        Assert.Contains("destroy:Guide", _log);
        Assert.Contains("destroy:Torch", _log);
        Assert.DoesNotContain("update:Guide:3", _log);
        Assert.Equal(["create:Altar", "enable:Altar", "start:Altar:3", "update:Altar:3"], _log.Where(e => e.Contains("Altar", StringComparison.Ordinal)).Take(4));
    }

    [Fact]
    public void ABackgroundLoadHeldBackWaitsReadyUntilAllowed()
    {
        var load = _host.Runtime.Scenes.LoadSceneAsync("Room_1");
        load.AllowSceneActivation = false;

        _host.RunFrames(10);

        Assert.False(load.IsDone);
        // Progress stops at 0.9 while activation is withheld, and reaches 1 only with a finished
        // load.
        Assert.Equal(0.9f, load.Progress);
        Assert.Equal("Hall", _host.Scene.Name);
        // Frame 1 in the constructor and the ten here make 11 updates, so Hall kept running while
        // the load waited.
        Assert.True(Guide.Updates > 10);

        load.AllowSceneActivation = true;
        _host.RunFrame();

        Assert.True(load.IsDone);
        Assert.Equal("Room_1", _host.Scene.Name);
    }

    [Fact]
    public void LoadingAtOnceHappensAtTheEndOfTheFrame()
    {
        Guide.WhenUpdated = p => p.Runtime.Scenes.LoadScene("Room_1");

        _host.RunFrame();

        Assert.Equal("Room_1", _host.Scene.Name);
        // Entries before the first disable are what ran before the old scene was taken down.
        var frame2 = _log.TakeWhile(e => !e.StartsWith("disable", StringComparison.Ordinal)).ToList();
        // Everything of the old scene still had its whole frame.
        Assert.Contains("update:Wall:2", frame2);
        Assert.Contains("late:Torch:2", frame2);
        Assert.Contains("destroy:Wall", _log);
        // Altar is created and enabled at the end of frame 2 but not started until frame 3. In a
        // background load these steps all fall in one frame.
        Assert.Equal(["create:Altar", "enable:Altar"], _log.Where(e => e.Contains("Altar", StringComparison.Ordinal)));

        _host.RunFrame();

        Assert.Contains("start:Altar:3", _log);
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndTheSceneStays()
    {
        var scenes = _host.Runtime.Scenes;

        // The list holds indexes 0 to 2, so 7 is past its end and -1 before its start. A refused
        // load returns false and does not throw.
        Assert.False(scenes.LoadScene("Room_9"));
        Assert.False(scenes.LoadScene(7));
        Assert.False(scenes.LoadScene(-1));
        var load = scenes.LoadSceneAsync("Room_9");
        _host.RunFrames(3);

        // A background load that finds no scene still finishes, with Failed set, so code waiting
        // on IsDone is not left hanging.
        Assert.True(load.IsDone);
        Assert.True(load.Failed);
        Assert.Equal("Hall", _host.Scene.Name);
        Assert.DoesNotContain(_log, e => e.StartsWith("destroy", StringComparison.Ordinal));
        Assert.True(_host.Log.Contains("Room_9"));
        Assert.True(_host.Log.Contains("index 7"));
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsSurviveKeepUpdatingAndAreFoundByTag()
    {
        var music = _host.Find("Music");
        var probe = music.GetComponent<LifecycleProbe>()!;

        // Music goes through both kinds of load, this one at once and the next in the background.
        _host.LoadScene("Room_1");
        _host.RunFrame();
        _host.Runtime.Scenes.LoadSceneAsync("Room_2");
        _host.RunFrames(2);
        // Counted once Room_2 is in place, so the three frames that follow must add exactly three
        // updates.
        var updatesBefore = probe.Updates;
        _host.RunFrames(3);

        Assert.Equal("Room_2", _host.Scene.Name);
        Assert.False(music.IsDestroyed);
        Assert.Equal(updatesBefore + 3, probe.Updates);
        Assert.DoesNotContain("destroy:Music", _log);
        // Kept, not rebuilt: no second creation or start.
        Assert.DoesNotContain(_log, e => e.StartsWith("create:Music", StringComparison.Ordinal) || e.StartsWith("start:Music", StringComparison.Ordinal));
        Assert.Same(music, _host.Runtime.Scenes.FindWithTag("Music"));
        // Kept objects belong to the Lasting scene, apart from the active scene that a load
        // replaces.
        Assert.Same(_host.Runtime.Scenes.Lasting, music.Scene);
    }

    [Theory]
    [InlineData("Hall", 0)]
    [InlineData("Room_1", 1)]
    [InlineData("Room_2", 2)]
    public void TheActiveScenesBuildIndexIsItsPlaceInTheList(string name, int index)
    {
        _host.LoadScene(name);
        Assert.Equal(index, _host.Scene.BuildIndex);

        _host.LoadScene("Hall");
        // Between frames a load takes effect before the call returns, so the name can be checked
        // without running a frame.
        Assert.True(_host.Runtime.Scenes.LoadScene(index));
        Assert.Equal(name, _host.Scene.Name);
    }

    [Fact]
    public void FindWithTagPassesOverInactiveObjects()
    {
        var scenes = _host.Runtime.Scenes;
        var found = new List<SceneObject>();

        scenes.FindAllWithTag("Key", found);

        // HiddenKey is passed over because its parent Chest is inactive. The order follows the
        // hierarchy: ShelfKey, under the earlier root Shelf, comes before SpareKey although it was
        // made later.
        Assert.Equal(["ShelfKey", "SpareKey"], found.Select(o => o.Name));
        Assert.Equal("ShelfKey", scenes.FindWithTag("Key")!.Name);

        _host.Find("Shelf").SetActive(false);
        Assert.Equal("SpareKey", scenes.FindWithTag("Key")!.Name);

        _host.Find("SpareKey").SetActive(false);
        Assert.Null(scenes.FindWithTag("Key"));
        Assert.Null(scenes.FindWithTag("Nothing"));
    }

    [Fact]
    public void ObjectsMadeByScriptsOfALeftSceneAsItGoesDoNotLiveOn()
    {
        // A script that leaves something behind when it goes, as a breaking pot leaves shards.
        var pot = _host.Scene.CreateObject("Pot").AddComponent<ShardDropper>(d => d.Journal = _log);
        _host.RunFrame();

        _host.LoadScene("Room_1");
        _host.RunFrames(2);

        // The shards come into being while Hall is being taken down, and must go with it. The
        // first frame after the load is 3, so an update entry for that frame would mean they had
        // lived on.
        Assert.True(pot.DroppedShards!.IsDestroyed);
        Assert.Contains("destroy:Shards", _log);
        Assert.DoesNotContain("update:Shards:3", _log);
        Assert.Null(_host.Runtime.Scenes.FindByName("Shards"));
    }

    [Fact]
    public void AKeptObjectSwitchedOnWhileTheNextSceneIsBuiltComesFullyAlive()
    {
        var lantern = _host.Find("Lantern");
        Assert.False(lantern.ActiveInHierarchy);

        _host.LoadScene("Room_1");
        _host.RunFrame();

        Assert.True(lantern.ActiveInHierarchy);
        // The creation step had not run while Lantern was off, so create appears here for the
        // first time, with enable after it. Start waits for frame 2.
        Assert.Equal(["create:Lantern", "enable:Lantern", "start:Lantern:2"], _log.Where(e => e.Contains("Lantern", StringComparison.Ordinal)).Take(3));
        // Starts 5 units behind the lantern on z and points at it, so a hit shows that its
        // collider has reached the physics world too.
        var ray = new Ray(lantern.Transform.Position - new Vector3(0, 0, 5), Vector3.UnitZ);
        Assert.True(_host.Runtime.Physics.Raycast(ray, out var hit));
        Assert.Same(lantern, hit.SceneObject);

        lantern.SetActive(false);
        _host.LoadScene("Hall");
        _host.LoadScene("Room_1");

        // Loading Hall again builds another object named Lantern, so the count goes by name: one
        // enable for each of the two visits to Room_1.
        Assert.Equal(2, _log.Count(e => e == "enable:Lantern"));
        Assert.True(_host.Runtime.Physics.Raycast(ray, out _));
    }
}
