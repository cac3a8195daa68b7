/*
 * Pins the order in which component steps run: create, enable, start, update, late update, disable
 * and destroy. Probes write each step with their object's name into one shared journal, and the
 * tests compare it entry by entry after building a scene, running frames or changing objects
 * between frames. Start, update and late entries end with the frame number. The last two tests
 * cover what a throwing script does to the frame.
 */
using Stonewake.Engine.Core;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    /// <summary>
    /// One journal for all probes, so the order between objects shows and not just the order within
    /// each.
    /// </summary>
    private readonly Journal _log = [];

    /// <summary>
    /// The journal is set in the configure callback, before the creation step, so that the create
    /// entry is caught too.
    /// </summary>
    private LifecycleProbe Probe(Scene scene, string name, SceneObject? parent = null) =>
        scene.CreateObject(name, parent).AddComponent<LifecycleProbe>(p => p.Journal = _log);

    [Fact]
    public void CreationComesBeforeStartAndStartBeforeTheFirstUpdateInSceneOrder()
    {
        using var host = TestGame.With(scene =>
        {
            Probe(scene, "A");
            Probe(scene, "B");
        });

        // No frame has run yet: creation and enabling belong to building the scene, and each
        // object finishes both before the next begins.
        Assert.Equal(["create:A", "enable:A", "create:B", "enable:B"], _log);

        host.RunFrames(2);

        // Each phase covers all objects before the next phase begins, so A and B have both started
        // when the first update runs. Frame 2 has no start entries.
        Assert.Equal(
            [
                "create:A", "enable:A", "create:B", "enable:B",
                "start:A:1", "start:B:1", "update:A:1", "update:B:1", "late:A:1", "late:B:1",
                "update:A:2", "update:B:2", "late:A:2", "late:B:2",
            ],
            _log);
    }

    [Fact]
    public void FieldsTheSceneSetsAfterAddingAComponentAreSeenByItsCreationStep()
    {
        string? seenTarget = null;
        using var host = TestGame.With(scene =>
        {
            var door = scene.CreateObject("Door").AddComponent<LifecycleProbe>();
            // Set after the component was added, and pointing at an object made later in the scene.
            door.Journal = _log;
            // Key does not exist yet when this is set. It is found only because creation steps
            // wait until the whole scene has been built.
            door.WhenCreated = p => seenTarget = p.Runtime.Scenes.FindByName("Key")?.Name;
            scene.CreateObject("Key");
        });

        Assert.Equal(["create:Door", "enable:Door"], _log);
        Assert.Equal("Key", seenTarget);
    }

    [Fact]
    public void AComponentSwitchedOffInTheSceneIsCreatedButNotEnabledOrStartedUntilSwitchedOn()
    {
        LifecycleProbe? lamp = null;
        using var host = TestGame.With(scene =>
            lamp = scene.CreateObject("Lamp").AddComponent<LifecycleProbe>(p =>
            {
                p.Journal = _log;
                p.Enabled = false;
            }));
        host.RunFrames(2);

        Assert.Equal(["create:Lamp"], _log);

        // Two frames have passed, so the late start comes in frame 3, with the first update in
        // that same frame.
        lamp!.Enabled = true;
        host.RunFrame();

        Assert.Equal(["create:Lamp", "enable:Lamp", "start:Lamp:3", "update:Lamp:3", "late:Lamp:3"], _log);
    }

    [Fact]
    public void AComponentOfAnInactiveObjectIsCreatedOnlyWhenTheObjectBecomesActive()
    {
        using var host = TestGame.With(scene =>
        {
            var hidden = scene.CreateObject("Hidden");
            hidden.SetActive(false);
            hidden.AddComponent<LifecycleProbe>(p => p.Journal = _log);
            // Inner is active itself but sits under an inactive parent, which is enough to hold
            // back its creation.
            Probe(scene, "Inner", hidden);
        });
        host.RunFrames(3);

        Assert.Empty(_log);

        host.Find("Hidden").SetActive(true);

        // SetActive does this at once, with no frame in between, and takes the parent before the
        // child.
        Assert.Equal(["create:Hidden", "enable:Hidden", "create:Inner", "enable:Inner"], _log);

        host.RunFrame();

        // Skips the four creation entries and stops before the late updates.
        Assert.Equal(["start:Hidden:4", "start:Inner:4", "update:Hidden:4", "update:Inner:4"], _log[4..8]);
    }

    [Fact]
    public void SwitchingOffAndOnSignalsDisableAndEnableButNeverStartsAgain()
    {
        LifecycleProbe? child = null;
        using var host = TestGame.With(scene =>
        {
            var parent = Probe(scene, "Parent");
            child = Probe(scene, "Child", parent.SceneObject);
        });
        host.RunFrames(1);
        // Drops creation and the single start, so a second start would stand out below.
        _log.Clear();

        host.Find("Parent").SetActive(false);
        host.RunFrame();
        host.Find("Parent").SetActive(true);
        // The child has just been enabled along with its parent, hence its enable followed at once
        // by a disable. Frame 3 then updates Parent alone.
        child!.Enabled = false;
        host.RunFrame();
        child.Enabled = true;
        host.RunFrame();

        // Frame 2 leaves no entries, since both objects are off while it runs.
        Assert.Equal(
            [
                "disable:Parent", "disable:Child",
                "enable:Parent", "enable:Child", "disable:Child",
                "update:Parent:3", "late:Parent:3",
                "enable:Child",
                "update:Parent:4", "update:Child:4", "late:Parent:4", "late:Child:4",
            ],
            _log);
        Assert.True(child.IsActiveAndEnabled);
    }

    [Fact]
    public void ARunOrderAttributePutsAScriptFirstWhateverItsPlaceInTheScene()
    {
        using var host = TestGame.With(scene =>
        {
            Probe(scene, "Plain");
            scene.CreateObject("Early").AddComponent<EarlyProbe>(p => p.Journal = _log);
        });
        host.RunFrame();

        // Early is added second yet comes first in each phase, creation included.
        Assert.Equal(
            [
                "create:Early", "enable:Early", "create:Plain", "enable:Plain",
                "start:Early:1", "start:Plain:1", "update:Early:1", "update:Plain:1", "late:Early:1", "late:Plain:1",
            ],
            _log);
    }

    [Fact]
    public void AComponentAddedDuringAnUpdateIsCreatedAtOnceAndStartsNextFrame()
    {
        using var host = TestGame.With(scene =>
            Probe(scene, "Spawner").WhenUpdated = p =>
            {
                // Spawns in one frame only; without the check each update would add another
                // object.
                if (p.Frame == 2)
                {
                    p.SceneObject.Scene.CreateObject("Spawned").AddComponent<LifecycleProbe>(c => c.Journal = _log);
                }
            });
        host.RunFrames(3);

        // The create and enable entries fall inside Spawner's own update. Spawned then gets no
        // update or late update in frame 2 and starts in frame 3.
        Assert.Equal(
            [
                "create:Spawner", "enable:Spawner", "start:Spawner:1", "update:Spawner:1", "late:Spawner:1",
                "update:Spawner:2", "create:Spawned", "enable:Spawned", "late:Spawner:2",
                "start:Spawned:3", "update:Spawner:3", "update:Spawned:3", "late:Spawner:3", "late:Spawned:3",
            ],
            _log);
    }

    [Fact]
    public void ADestroyedObjectLivesOutItsFrameThenGoesWithItsChildren()
    {
        using var host = TestGame.With(scene =>
        {
            Probe(scene, "Killer").WhenUpdated = p =>
            {
                if (p.Frame == 2)
                {
                    // This marks the object for removal at the end of the frame, so the lookup on
                    // the next line still finds it.
                    p.Destroy(p.Runtime.Scenes.FindByName("Victim")!);
                    p.Note($"victim still there:{p.Runtime.Scenes.FindByName("Victim") is not null}");
                }
            };
            var victim = Probe(scene, "Victim");
            Probe(scene, "Limb", victim.SceneObject);
        });
        host.RunFrame();
        // Kept now, because after the destruction they can no longer be found by name.
        var victim = host.Find("Victim");
        var limb = host.Find("Limb");
        _log.Clear();

        host.RunFrames(2);

        // Victim and Limb still get their update and late update in frame 2. Removal follows,
        // child before parent, with disable before destroy for each.
        Assert.Equal(
            [
                "update:Killer:2", "victim still there:True", "update:Victim:2", "update:Limb:2",
                "late:Killer:2", "late:Victim:2", "late:Limb:2",
                "disable:Limb", "destroy:Limb", "disable:Victim", "destroy:Victim",
                "update:Killer:3", "late:Killer:3",
            ],
            _log);
        Assert.True(victim.IsDestroyed);
        Assert.True(limb.IsDestroyed);
        Assert.Null(host.Runtime.Scenes.FindByName("Victim"));
        // A destroyed object still held by a reference gives up its components.
        Assert.Null(victim.GetComponent<LifecycleProbe>());
        Assert.DoesNotContain(victim, host.Scene.Roots);
    }

    [Fact]
    public void DestroyingOneComponentLeavesItsObjectAndTheOtherComponents()
    {
        using var host = TestGame.With(scene =>
        {
            var thing = scene.CreateObject("Thing");
            thing.AddComponent<LifecycleProbe>(p => p.Journal = _log);
            thing.AddComponent<OperationProbe>();
        });
        host.RunFrame();
        var thing = host.Find("Thing");
        var probe = thing.GetComponent<LifecycleProbe>()!;

        // Passing the component and not its object limits the destruction to that one component.
        probe.Destroy(probe);
        host.RunFrame();

        Assert.False(thing.IsDestroyed);
        Assert.Null(thing.GetComponent<LifecycleProbe>());
        Assert.NotNull(thing.GetComponent<OperationProbe>());
        Assert.Equal(["disable:Thing", "destroy:Thing"], _log[^2..]);
        // Destroyed between frames, the probe gets no update in the next one, unlike an object
        // destroyed during a frame, which finishes it.
        Assert.DoesNotContain("update:Thing:2", _log);
    }

    [Fact]
    public void AFailingScriptIsLoggedAndTheOthersGoOnWhenThePolicySaysContinue()
    {
        using var host = TestGame.With(
            scene =>
            {
                Probe(scene, "Broken").WhenUpdated = _ => throw new InvalidOperationException("gear jammed");
                Probe(scene, "Fine");
            },
            new HeadlessHostOptions { ErrorPolicy = ScriptErrorPolicy.LogAndContinue });

        host.RunFrames(2);

        Assert.Contains("update:Fine:2", _log);
        // Broken threw in its update of this same frame and still gets its late update: a failure
        // ends that one call and does not switch the component off.
        Assert.Contains("late:Broken:2", _log);
        Assert.True(host.Log.Contains("gear jammed"));
    }

    [Fact]
    public void AFailingScriptFailsTheFrameWhenThePolicySaysRethrow()
    {
        // No options are given, so rethrowing is what the test host does by default.
        using var host = TestGame.With(scene =>
            Probe(scene, "Broken").WhenUpdated = _ => throw new InvalidOperationException("gear jammed"));

        var error = Assert.Throws<InvalidOperationException>(host.RunFrame);

        Assert.Equal("gear jammed", error.Message);
        // The frame is closed even when an exception leaves it, so the runtime is not stuck in a
        // half-run frame.
        Assert.False(host.Runtime.InFrame);
    }
}
