using System.Collections;
using System.Numerics;
using Stonewake.Engine.Core;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Input;
using Stonewake.Engine.Storage;

namespace Stonewake.Engine.Scenes;

/// <summary>
/// Base of every scene script. Lifecycle, in this order: <see cref="OnCreate"/> once when the object is
/// first active (after the scene that made it has set every field), <see cref="OnEnable"/> each time it
/// becomes active and enabled, <see cref="OnStart"/> once before its first frame, then every frame
/// <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/>; <see cref="OnDisable"/> when switched off;
/// <see cref="OnDestroy"/> at the end of the frame it was destroyed in, or when its scene is left.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform Transform => SceneObject.Transform;

    public GameRuntime Runtime => SceneObject.Runtime;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    // Short ways to the running game's services, so scripts read like game code.
    protected GameClock Time => Runtime.Clock;

    protected InputState Input => Runtime.Input;

    protected PreferenceStore Prefs => Runtime.Prefs;

    protected ILog Log => Runtime.Log;

    protected ScreenInfo Screen => Runtime.Screen;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            // A scene may switch a component off while configuring it, before it is attached.
            if (_owner is not null)
            {
                Runtime.Registry.OnComponentEnabledChanged(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && _owner is not null && _owner.ActiveInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    /// <summary>True while the component is on the registry's list of those waiting for their start step.</summary>
    internal bool AwaitsStart { get; set; }

    /// <summary>Whether <see cref="OnEnable"/> has run without a matching <see cref="OnDisable"/>.</summary>
    internal bool EnableSignalled { get; set; }

    /// <summary>Creation order across the whole run; per-frame steps run in this order within a run-order group.</summary>
    internal long Serial { get; set; }

    internal int RunOrder { get; set; }

    internal void Bind(SceneObject owner) => _owner = owner;

    /// <summary>A field-by-field copy with a fresh lifecycle, for template copies.</summary>
    internal Component CloneForTemplate()
    {
        var copy = (Component)MemberwiseClone();
        copy._owner = null;
        copy.IsDestroyed = false;
        copy.Created = false;
        copy.Started = false;
        copy.AwaitsStart = false;
        copy.EnableSignalled = false;
        return copy;
    }

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnLateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Calls this component's own operation <paramref name="operation"/> after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(string operation, float seconds) => Runtime.DelayedCalls.Schedule(this, operation, seconds, -1f);

    /// <summary>Calls <paramref name="operation"/> after <paramref name="seconds"/> and then every <paramref name="interval"/> seconds.</summary>
    public void InvokeRepeating(string operation, float seconds, float interval) =>
        Runtime.DelayedCalls.Schedule(this, operation, seconds, Math.Max(interval, 0.0001f));

    /// <summary>Cancels the pending calls of <paramref name="operation"/>, or all of this component's when null.</summary>
    public void CancelInvoke(string? operation = null) => Runtime.DelayedCalls.Cancel(this, operation);

    public bool IsInvoking(string? operation = null) => Runtime.DelayedCalls.IsPending(this, operation);

    /// <summary>Starts a timed routine; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            Runtime.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>The first active scene object with this tag, in the current scene or among the lasting objects.</summary>
    public SceneObject? FindWithTag(string tag) => Runtime.Scenes.FindWithTag(tag);

    public T? FindComponent<T>(bool includeInactive = false)
        where T : class => Runtime.Scenes.FindComponent<T>(includeInactive);

    public SceneObject Instantiate(SceneObject template) => Runtime.Scenes.Instantiate(template);

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation) =>
        Runtime.Scenes.Instantiate(template, position, rotation);

    public void Destroy(SceneObject target) => Runtime.Registry.Destroy(target);

    public void Destroy(Component target) => Runtime.Registry.Destroy(target);

    public override string ToString() => _owner is null ? GetType().Name : $"{_owner.Name} ({GetType().Name})";
}
