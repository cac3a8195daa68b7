/*
 * Checks that copying a prototype gives an independent object tree whose inner references point at
 * the copy's own parts. The constructor builds a Crate prototype outside the running scene and
 * fills its TemplateHolder with references to its lid, to itself and to a shelf in the scene,
 * along with several kinds of collection. The tests call Instantiate and compare the copy with the
 * prototype or with a second copy, or read the journal for the order of the copy's life steps.
 */
using System.Numerics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Scenes;

public sealed class TemplateCopyTests : IDisposable
{
    private readonly Journal _log = [];
    private readonly HeadlessHost _host;
    /// <summary>
    /// Both objects are set by the scene callback during the constructor, so they are not null once
    /// a test begins.
    /// </summary>
    private SceneObject _crate = null!;
    private SceneObject _shelf = null!;

    public TemplateCopyTests()
    {
        _host = TestGame.With(scene =>
        {
            _shelf = scene.CreateObject("Shelf");
            // A crate prototype: a lid inside it, a script pointing at the lid, at itself and at the shelf outside.
            _crate = scene.Runtime.Scenes.CreateTemplate("Crate");
            // Made through the crate's own scene, so the lid belongs with the prototype and not
            // with the running scene.
            var lid = _crate.Scene.CreateObject("Lid", _crate);
            var lidProbe = lid.AddComponent<LifecycleProbe>(p => p.Journal = _log);
            var hinge = _crate.Scene.CreateObject("Hinge", lid);
            hinge.SetActive(false);
            _crate.AddComponent<TemplateHolder>(h =>
            {
                h.Journal = _log;
                h.Label = "crate";
                h.Part = lid;
                h.PartTransform = lid.Transform;
                h.PartProbe = lidProbe;
                h.Self = _crate;
                h.Outside = _shelf;
                h.Numbers = [1, 2];
                h.Values = [3, 4];
                // Mixes a part of the prototype with an outside object, so copying has to decide
                // for each element whether to redirect it.
                h.Parts = [lid, _shelf];
                h.PartList = [lid, _shelf];
                h.Counts["nails"] = 4;
                h.Keys.Add("brass");
                // A reference used as a key must be redirected as well, or a lookup by the copy's
                // own lid would find nothing.
                h.Weights[lid] = 2;
            });
        });
    }

    public void Dispose() => _host.Dispose();

    private TemplateHolder Original => _crate.GetComponent<TemplateHolder>()!;

    [Fact]
    public void PrototypesNeverRunAndAreNotPartOfTheScene()
    {
        _host.RunFrames(3);

        Assert.Empty(_log);
        Assert.Null(_host.Runtime.Scenes.FindByName("Crate"));
        // Inactive components are asked for too, so null shows that prototypes lie outside the
        // search and are not merely switched off.
        Assert.Null(_host.Runtime.Scenes.FindComponent<TemplateHolder>(includeInactive: true));
        Assert.Empty(Original.Seen);
    }

    [Fact]
    public void ReferencesIntoThePrototypePointIntoTheCopyAndOthersStay()
    {
        var copy = _host.Runtime.Scenes.Instantiate(_crate);
        var holder = copy.GetComponent<TemplateHolder>()!;
        var copyLid = copy.Transform.Find("Lid")!.SceneObject;

        Assert.NotSame(Original, holder);
        Assert.Same(copyLid, holder.Part);
        Assert.Same(copyLid.Transform, holder.PartTransform);
        Assert.Same(copyLid.GetComponent<LifecycleProbe>(), holder.PartProbe);
        Assert.Same(copy, holder.Self);
        Assert.Same(_shelf, holder.Outside);
        Assert.Equal([copyLid, _shelf], holder.Parts);
        Assert.Equal([copyLid, _shelf], holder.PartList);
        Assert.Equal("crate", holder.Label);
        Assert.False(copy.Transform.Find("Hinge")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void CollectionsAreCopiedNotShared()
    {
        var first = _host.Runtime.Scenes.Instantiate(_crate).GetComponent<TemplateHolder>()!;
        var second = _host.Runtime.Scenes.Instantiate(_crate).GetComponent<TemplateHolder>()!;

        first.Numbers.Add(99);
        first.Values[0] = 99;
        first.PartList.Clear();
        first.Counts["nails"] = 99;
        first.Keys.Clear();

        Assert.Equal([1, 2], second.Numbers);
        Assert.Equal([3, 4], second.Values);
        Assert.Equal(2, second.PartList.Count);
        Assert.Equal(4, second.Counts["nails"]);
        // Added as "brass" and found as "BRASS": the copied set must keep its source's way of
        // comparing, not just its items.
        Assert.Contains("BRASS", second.Keys);
        Assert.Equal(2, second.Weights[second.SceneObject.Transform.Find("Lid")!.SceneObject]);
        Assert.Equal([1, 2], Original.Numbers);
        Assert.Equal([3, 4], Original.Values);
        Assert.Equal(4, Original.Counts["nails"]);
        Assert.Same(second.SceneObject.Transform.Find("Lid")!.SceneObject, second.Parts[0]);
    }

    [Fact]
    public void TheCopysCreationStepsRunAfterItsFieldsAreSetAndItStartsNextFrame()
    {
        // With frame 1 over, Spawner makes the copy in frame 2, and frame 3 brings the copy's
        // start and first update. Spawner has no journal, so the log holds the copy's entries
        // alone.
        _host.RunFrame();
        _host.Scene.CreateObject("Spawner").AddComponent<LifecycleProbe>(p => p.WhenUpdated = s =>
        {
            if (s.Frame == 2)
            {
                s.Instantiate(_crate, new Vector3(1, 2, 3), Euler.ToQuaternion(0, 90, 0));
            }
        });
        _host.RunFrames(2);

        var holder = _host.Runtime.Scenes.FindComponent<TemplateHolder>()!;
        Assert.Equal(["crate:partIsMine=True"], holder.Seen);
        Assert.Equal(["create:Crate:crate", "create:Lid", "enable:Lid", "start:Crate:crate", "start:Lid:3", "update:Lid:3", "late:Lid:3"], _log);
        Approx.Equal(new Vector3(1, 2, 3), holder.Transform.Position);
        // A yaw of 90 degrees turns forward from +z to +x.
        Approx.Equal(Vector3.UnitX, holder.Transform.Forward);
    }

    [Fact]
    public void ACopyMadeInACreationStepIsWholeBeforeTheMakersEnableStep()
    {
        var log = new Journal();
        SceneObject spark = null!;
        using var host = TestGame.With(scene =>
        {
            spark = scene.Runtime.Scenes.CreateTemplate("Spark");
            spark.AddComponent<LifecycleProbe>(p => p.Journal = log);
            scene.CreateObject("Maker").AddComponent<LifecycleProbe>(p =>
            {
                p.Journal = log;
                p.WhenCreated = maker =>
                {
                    maker.Instantiate(spark);
                    maker.Note("maker created");
                };
            });
            scene.CreateObject("Later").AddComponent<LifecycleProbe>(p => p.Journal = log);
        });

        // No frame is run: create and enable happen while the scene is set up. Spark's pair falls
        // inside Maker's creation step, before the note written once Instantiate returns, and
        // Later is not created until Maker is enabled.
        Assert.Equal(
            ["create:Maker", "create:Spark", "enable:Spark", "maker created", "enable:Maker", "create:Later", "enable:Later"],
            log);
    }
}
