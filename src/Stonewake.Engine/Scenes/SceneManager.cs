/*
 * Keeps one active scene and swaps it by name for a newly built one. A request is checked against
 * the list, then waits in the immediate or the background slot until the matching Apply method is
 * called; outside a frame an immediate load switches on the spot. Both ways end in Switch, which
 * destroys the old scene, clears the templates, builds the new scene inside a registry batch and
 * raises SceneLoaded. Copies go into the active scene, also inside a batch, while searches look
 * through the active scene first and the lasting one second.
 */
using System.Numerics;
using Stonewake.Engine.Core;

namespace Stonewake.Engine.Scenes;

/// <summary>
/// The scene list and the one active scene, plus the lasting scene for objects that survive loads and
/// the template store for prototypes. Loads by name happen at the end of the frame ("at once") or in
/// the background, completing at the start of a later frame.
/// </summary>
public sealed class SceneManager
{
    private readonly GameRuntime _runtime;
    /// <summary>
    /// Holds at most one pending request; a newer one ends the older as failed.
    /// </summary>
    private SceneLoadOperation? _backgroundLoad;
    /// <summary>
    /// A second LoadScene in the same frame overwrites this name, so the last call wins.
    /// </summary>
    private string? _immediateLoad;

    internal SceneManager(GameRuntime runtime, SceneList list)
    {
        _runtime = runtime;
        List = list;
        // An empty placeholder with index -1, so ActiveScene is not null before the first load.
        ActiveScene = new Scene(runtime, "(none)", -1);
        Lasting = new Scene(runtime, "(lasting)", -1);
        Templates = new Scene(runtime, "(templates)", -1, isTemplateStore: true);
    }

    public SceneList List { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Objects kept across scene loads live here.</summary>
    public Scene Lasting { get; }

    /// <summary>Prototypes to copy from; nothing here runs.</summary>
    public Scene Templates { get; }

    /// <summary>Raised after a new scene has been built and its creation steps have run.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Replaces the active scene at the end of this frame (or now, outside a frame).</summary>
    public bool LoadScene(string name)
    {
        if (!CheckListed(name))
        {
            return false;
        }
        if (_runtime.InFrame)
        {
            _immediateLoad = name;
        }
        else
        {
            Switch(name);
        }
        return true;
    }

    public bool LoadScene(int buildIndex)
    {
        // With three scenes listed, 0 to 2 pass, while -1 and 3 log a warning and return false.
        if (buildIndex < 0 || buildIndex >= List.Count)
        {
            _runtime.Log.Warn($"Scene index {buildIndex} is outside the scene list (0..{List.Count - 1}); staying in {ActiveScene.Name}");
            return false;
        }
        return LoadScene(List[buildIndex].Name);
    }

    /// <summary>Starts loading a scene in the background; poll the returned operation.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        // The frame number stored here is what ApplyBackgroundLoad compares, so that the load
        // cannot complete in the frame that asked for it.
        var operation = new SceneLoadOperation(name, _runtime.Clock.FrameCount);
        if (!CheckListed(name))
        {
            // An unlisted name returns an operation that is already over, so a script polling
            // IsDone does not wait forever. A load that was pending before goes on undisturbed.
            operation.Failed = true;
            operation.IsDone = true;
            return operation;
        }
        if (_backgroundLoad is not null && !_backgroundLoad.IsDone)
        {
            _runtime.Log.Warn($"Loading {name} replaces the unfinished load of {_backgroundLoad.SceneName}");
            // The replaced operation is closed as failed so that its pollers stop waiting; its
            // scene is not built.
            _backgroundLoad.Failed = true;
            _backgroundLoad.IsDone = true;
        }
        _backgroundLoad = operation;
        return operation;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject target)
    {
        if (target.Transform.Parent is not null)
        {
            _runtime.Log.Warn($"{target.Name} is not a root object; only roots can be kept across loads");
            return;
        }
        if (target.Scene == Lasting)
        {
            return;
        }
        // The root must leave its old list before MoveToScene: afterwards target.Scene is already
        // Lasting, and the old scene would keep the object among its roots.
        target.Scene.RemoveRoot(target);
        target.MoveToScene(Lasting);
        Lasting.AddRoot(target);
    }

    /// <summary>Creates a prototype object in the template store; copies of it come alive, it never does.</summary>
    public SceneObject CreateTemplate(string name) => Templates.CreateObject(name);

    /// <summary>
    /// The template's local pose is passed on as a world pose, so a template at (1, 0, 0) is copied
    /// to (1, 0, 0) in the world.
    /// </summary>
    public SceneObject Instantiate(SceneObject template) =>
        Instantiate(template, template.Transform.LocalPosition, template.Transform.LocalRotation);

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation)
    {
        // Creation steps wait while the batch is open, so they see the copy with its pose already
        // set. EndBatch sits in a finally block because a copy that throws must still close the
        // batch.
        _runtime.Registry.BeginBatch();
        try
        {
            var copy = TemplateCopier.Copy(template, ActiveScene, parent: null);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            return copy;
        }
        finally
        {
            _runtime.Registry.EndBatch();
        }
    }

    /// <summary>Builds a copy from a factory; its creation steps run after the factory has set every field.</summary>
    public SceneObject Instantiate(Func<Scene, SceneObject> factory)
    {
        _runtime.Registry.BeginBatch();
        try
        {
            return factory(ActiveScene);
        }
        finally
        {
            _runtime.Registry.EndBatch();
        }
    }

    /// <summary>
    /// Objects in the active scene win over lasting ones; inactive objects are not found.
    /// </summary>
    public SceneObject? FindWithTag(string tag) => FindWithTag(ActiveScene.Roots, tag) ?? FindWithTag(Lasting.Roots, tag);

    /// <summary>
    /// Matches are appended and the list is not cleared, so a caller that reuses one must empty it
    /// first.
    /// </summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        CollectWithTag(ActiveScene.Roots, tag, results);
        CollectWithTag(Lasting.Roots, tag, results);
    }

    /// <summary>
    /// Unlike the tag search, this one does not test the active flag, so it finds inactive objects
    /// too.
    /// </summary>
    public SceneObject? FindByName(string name) => FindByName(ActiveScene.Roots, name) ?? FindByName(Lasting.Roots, name);

    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        var found = FindComponent<T>(ActiveScene.Roots, includeInactive);
        return found ?? FindComponent<T>(Lasting.Roots, includeInactive);
    }

    /// <summary>
    /// Appends to results, those of the active scene first.
    /// </summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        var roots = ActiveScene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            roots[i].GetComponentsInChildren(results, includeInactive);
        }
        roots = Lasting.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            roots[i].GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Frame step 2: a finished background load replaces the scene.</summary>
    internal void ApplyBackgroundLoad()
    {
        var operation = _backgroundLoad;
        if (operation is null || operation.IsDone)
        {
            return;
        }
        // A request made in frame 10 is passed over while the count is 10 and goes ahead from 11
        // on.
        if (operation.RequestedInFrame >= _runtime.Clock.FrameCount)
        {
            return;
        }
        // Set before the activation test, so a held-back load shows 0.9; it stays in its slot and
        // is tried again on each later call.
        operation.Progress = 0.9f;
        if (!operation.AllowSceneActivation)
        {
            return;
        }
        // Emptied before Switch, because the builder or a SceneLoaded handler may start another
        // background load. Clearing it afterwards would drop that new request.
        _backgroundLoad = null;
        Switch(operation.SceneName);
        operation.Progress = 1f;
        // Turns true only after Switch has returned, so a poller that sees it finds the new scene
        // already active.
        operation.IsDone = true;
    }

    /// <summary>End of frame: a load asked for "at once" happens now.</summary>
    internal void ApplyImmediateLoad()
    {
        if (_immediateLoad is null)
        {
            return;
        }
        var name = _immediateLoad;
        // Cleared before Switch, so a load requested while the new scene is being built is kept
        // for the next call.
        _immediateLoad = null;
        Switch(name);
    }

    private void Switch(string name)
    {
        // Both callers' names have passed CheckListed and the list does not change, so the index
        // is valid here.
        var index = List.IndexOf(name);
        var old = ActiveScene;
        old.IsLoaded = false;
        // ActiveScene still refers to the old scene during this step. Objects moved to Lasting
        // have already left the old scene's root list.
        _runtime.Registry.DestroyImmediately(old);
        // Prototypes belong to the scene whose builder made them; the next builder makes its own.
        Templates.ForgetAll();
        var scene = new Scene(_runtime, name, index);
        // Set before the builder runs, so that Instantiate and the searches it may call work on
        // the new scene.
        ActiveScene = scene;
        // One batch spans the whole build, so creation steps run when all the builder's objects
        // exist, whatever order they were made in.
        _runtime.Registry.BeginBatch();
        try
        {
            List[index].Build(scene);
        }
        catch (Exception error) when (_runtime.ErrorPolicy == ScriptErrorPolicy.LogAndContinue)
        {
            // Under LogAndContinue the scene stays active with whatever was built so far, and
            // SceneLoaded is still raised. Under another policy the exception passes on after
            // EndBatch, and SceneLoaded is not raised.
            _runtime.Log.Error($"Building scene {name} failed: {error.GetType().Name}: {error.Message}");
        }
        finally
        {
            _runtime.Registry.EndBatch();
        }
        SceneLoaded?.Invoke(scene);
    }

    private bool CheckListed(string name)
    {
        if (List.Contains(name))
        {
            return true;
        }
        _runtime.Log.Warn($"Scene \"{name}\" is not in the scene list; staying in {ActiveScene.Name}");
        return false;
    }

    private static SceneObject? FindWithTag(IReadOnlyList<SceneObject> roots, string tag)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindWithTag(roots[i], tag);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindWithTag(SceneObject candidate, string tag)
    {
        // An inactive object makes its whole subtree inactive, so the search need not go below it.
        if (!candidate.ActiveInHierarchy)
        {
            return null;
        }
        if (candidate.Tag == tag)
        {
            return candidate;
        }
        var children = candidate.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindWithTag(children[i].SceneObject, tag);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectWithTag(IReadOnlyList<SceneObject> objects, string tag, List<SceneObject> results)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            CollectWithTag(objects[i], tag, results);
        }
    }

    private static void CollectWithTag(SceneObject candidate, string tag, List<SceneObject> results)
    {
        if (!candidate.ActiveInHierarchy)
        {
            return;
        }
        // A match does not end the descent: tagged children are added after their tagged parent.
        if (candidate.Tag == tag)
        {
            results.Add(candidate);
        }
        var children = candidate.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectWithTag(children[i].SceneObject, tag, results);
        }
    }

    private static SceneObject? FindByName(IReadOnlyList<SceneObject> objects, string name)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].Name == name)
            {
                return objects[i];
            }
            // One root's whole tree is searched before the next root's own name is tested, so a
            // deep match under the first root beats a later root.
            var found = objects[i].Transform.Find(name);
            if (found is not null)
            {
                return found.SceneObject;
            }
        }
        return null;
    }

    private static T? FindComponent<T>(IReadOnlyList<SceneObject> roots, bool includeInactive)
        where T : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
