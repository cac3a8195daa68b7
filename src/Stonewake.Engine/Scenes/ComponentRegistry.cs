using Stonewake.Engine.Core;

namespace Stonewake.Engine.Scenes;

/// <summary>
/// Drives the lifecycle of every live component of one game instance: creation (held back while a
/// scene or template copy is being built, so every field is set first), enabling, start, the per-frame
/// and late steps in run order, and destruction at the end of the frame.
/// </summary>
internal sealed class ComponentRegistry
{
    private static readonly Comparison<Component> ByRunOrder = CompareOrder;

    private readonly GameRuntime _runtime;
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private readonly List<SceneObject> _objectsToDestroy = [];
    private readonly List<Component> _componentsToDestroy = [];
    private readonly List<Component> _batch = [];
    private int _batchDepth;
    private long _nextSerial;
    private bool _updatersDirty;

    public ComponentRegistry(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    public void BeginBatch() => _batchDepth++;

    /// <summary>Ends a build batch: the components made inside it run their creation steps, in order.</summary>
    public void EndBatch()
    {
        if (--_batchDepth > 0)
        {
            return;
        }
        _batchDepth = 0;
        // A creation step may build a batch of its own (a copy of a template); taking this batch off the
        // shared list first keeps that inner batch from creating and enabling the rest of this one early.
        var batch = _batch.ToArray();
        _batch.Clear();
        Array.Sort(batch, ByRunOrder);
        for (var i = 0; i < batch.Length; i++)
        {
            var component = batch[i];
            if (!component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
            {
                Activate(component);
            }
        }
    }

    public void Register(Component component)
    {
        var owner = component.SceneObject;
        if (owner.Scene.IsTemplateStore)
        {
            // Prototypes never live; only their copies do.
            return;
        }
        var info = ScriptTypeInfo.Of(component.GetType());
        component.Serial = _nextSerial++;
        component.RunOrder = info.RunOrder;
        if (info.HasUpdate)
        {
            _updaters.Add(component);
            _updatersDirty = true;
        }
        if (info.HasLateUpdate)
        {
            _lateUpdaters.Add(component);
            _updatersDirty = true;
        }
        _pendingStart.Add(component);
        component.AwaitsStart = true;
        if (_batchDepth > 0)
        {
            _batch.Add(component);
        }
        else if (owner.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    public void OnObjectActivityChanged(SceneObject owner, bool active)
    {
        if (owner.Scene.IsTemplateStore)
        {
            return;
        }
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed || (active && AwaitsBatch(component)))
            {
                continue;
            }
            if (active)
            {
                Activate(component);
            }
            else
            {
                SignalDisable(component);
            }
        }
        if (!active)
        {
            // Timed routines end with their object, as a script expects when it hides a panel.
            _runtime.Routines.StopAllOf(owner);
        }
    }

    /// <summary>
    /// Made in the batch being built, so its creation waits for the batch's end. Anything older (a kept
    /// object a new scene switches on) comes alive at once.
    /// </summary>
    private bool AwaitsBatch(Component component) => _batchDepth > 0 && _batch.Contains(component);

    public void OnComponentEnabledChanged(Component component)
    {
        if (component.IsDestroyed || !component.SceneObject.ActiveInHierarchy || component.SceneObject.Scene.IsTemplateStore)
        {
            return;
        }
        if (component.Enabled && AwaitsBatch(component))
        {
            return;
        }
        if (component.Enabled)
        {
            Activate(component);
        }
        else
        {
            SignalDisable(component);
        }
    }

    /// <summary>Step 3 of a frame: start every component that is due and live.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count > 1)
        {
            _pendingStart.Sort(ByRunOrder);
        }
        // Started and destroyed ones leave the list in one sweep at the end: a room's thousands of new
        // components would otherwise each shift the whole list. Ones started here may add more; they are
        // appended and met later in the same loop.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var component = _pendingStart[i];
            if (component.IsDestroyed || component.Started)
            {
                continue;
            }
            // A component starts only after its creation step, whatever switched it on.
            if (!component.IsActiveAndEnabled || !component.Created)
            {
                continue;
            }
            component.Started = true;
            Run(component, static c => c.OnStart());
        }
        _pendingStart.RemoveAll(LeavesStartList);
    }

    /// <summary>Step 5 of a frame.</summary>
    public void RunUpdates()
    {
        SortIfNeeded();
        // New components are appended; they wait for their start step, so the count may grow safely.
        for (var i = 0; i < _updaters.Count; i++)
        {
            var component = _updaters[i];
            if (component.Started && component.IsActiveAndEnabled)
            {
                Run(component, static c => c.OnUpdate());
            }
        }
    }

    /// <summary>Step 7 of a frame.</summary>
    public void RunLateUpdates()
    {
        for (var i = 0; i < _lateUpdaters.Count; i++)
        {
            var component = _lateUpdaters[i];
            if (component.Started && component.IsActiveAndEnabled)
            {
                Run(component, static c => c.OnLateUpdate());
            }
        }
    }

    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed || target.DestroyPending)
        {
            return;
        }
        target.DestroyPending = true;
        _objectsToDestroy.Add(target);
        if (!_runtime.InFrame)
        {
            ProcessDestroys();
        }
    }

    public void Destroy(Component target)
    {
        if (target.IsDestroyed || _componentsToDestroy.Contains(target))
        {
            return;
        }
        _componentsToDestroy.Add(target);
        if (!_runtime.InFrame)
        {
            ProcessDestroys();
        }
    }

    /// <summary>End of frame: everything destroyed during the frame goes now.</summary>
    public void ProcessDestroys()
    {
        if (_objectsToDestroy.Count == 0 && _componentsToDestroy.Count == 0)
        {
            return;
        }
        for (var i = 0; i < _componentsToDestroy.Count; i++)
        {
            DestroyComponentNow(_componentsToDestroy[i]);
        }
        _componentsToDestroy.Clear();
        for (var i = 0; i < _objectsToDestroy.Count; i++)
        {
            DestroyObjectNow(_objectsToDestroy[i]);
        }
        _objectsToDestroy.Clear();
        Compact();
    }

    /// <summary>Destroys a whole scene's objects at once, as when the scene is left.</summary>
    public void DestroyImmediately(Scene scene)
    {
        // Destroy steps may leave objects behind in the scene being left (shards of a pot); they go too.
        var roots = scene.Roots;
        while (roots.Count > 0)
        {
            var last = roots[^1];
            DestroyObjectNow(last);
            scene.RemoveRoot(last);
        }
        Compact();
    }

    private void DestroyObjectNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        var children = target.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            DestroyObjectNow(children[i].SceneObject);
        }
        var components = target.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            DestroyComponentNow(components[i]);
        }
        target.IsDestroyed = true;
        target.Transform.SetParent(null, keepWorldPose: false);
        target.Scene.RemoveRoot(target);
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        SignalDisable(component);
        _runtime.DelayedCalls.Cancel(component, null);
        _runtime.Routines.StopAll(component);
        if (component.Created)
        {
            Run(component, static c => c.OnDestroy());
        }
        component.IsDestroyed = true;
        component.SceneObject.Detach(component);
    }

    private void Activate(Component component)
    {
        if (!component.Created)
        {
            component.Created = true;
            Run(component, static c => c.OnCreate());
            if (component.IsDestroyed || !component.SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }
        if (component.Enabled && !component.EnableSignalled)
        {
            component.EnableSignalled = true;
            Run(component, static c => c.OnEnable());
        }
        if (!component.Started && !component.AwaitsStart)
        {
            _pendingStart.Add(component);
            component.AwaitsStart = true;
        }
    }

    private void SignalDisable(Component component)
    {
        if (!component.EnableSignalled)
        {
            return;
        }
        component.EnableSignalled = false;
        Run(component, static c => c.OnDisable());
    }

    private void Run(Component component, Action<Component> step)
    {
        if (_runtime.ErrorPolicy == ScriptErrorPolicy.Rethrow)
        {
            step(component);
            return;
        }
        try
        {
            step(component);
        }
        catch (Exception error)
        {
            _runtime.Log.Error($"{component}: {error.GetType().Name}: {error.Message}");
        }
    }

    private void SortIfNeeded()
    {
        if (!_updatersDirty)
        {
            return;
        }
        _updatersDirty = false;
        _updaters.Sort(ByRunOrder);
        _lateUpdaters.Sort(ByRunOrder);
    }

    private void Compact()
    {
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        _pendingStart.RemoveAll(LeavesStartList);
    }

    /// <summary>True for a component that no longer waits for its start step; it is marked as such as it leaves the list.</summary>
    private static bool LeavesStartList(Component component)
    {
        if (!component.IsDestroyed && !component.Started)
        {
            return false;
        }
        component.AwaitsStart = false;
        return true;
    }

    private static int CompareOrder(Component a, Component b)
    {
        var byOrder = a.RunOrder.CompareTo(b.RunOrder);
        return byOrder != 0 ? byOrder : a.Serial.CompareTo(b.Serial);
    }
}
