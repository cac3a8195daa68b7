using Stonewake.Engine.Core;

namespace Stonewake.Engine.Scenes;

/// <summary>
/// One object of a scene: a name, a tag, an active flag, a transform and components. Objects are made
/// through <see cref="Scene.CreateObject(string, SceneObject?)"/> or copied from a template.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal SceneObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; objects kept across loads move to the runtime's lasting scene.</summary>
    public Scene Scene { get; internal set; }

    public GameRuntime Runtime => Scene.Runtime;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active; kept up to date so per-frame tests cost nothing.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a component and sets its fields before its creation step can run.</summary>
    public T AddComponent<T>(Action<T> configure)
        where T : Component, new()
    {
        var component = new T();
        configure(component);
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        component.Bind(this);
        _components.Add(component);
        Runtime.Registry.Register(component);
    }

    internal void Detach(Component component) => _components.Remove(component);

    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>This object's component or the first one found depth-first among its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null)
            {
                return own;
            }
        }
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            GetComponents(results);
        }
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Calls the operation <paramref name="message"/> with one argument on every component of this object
    /// that has it. Returns whether anybody answered; an unanswered message logs one line and changes nothing.
    /// </summary>
    public bool SendMessage(string message, int argument) => Runtime.Messages.Send(this, message, argument);

    /// <summary>As <see cref="SendMessage(string, int)"/> for operations without an argument.</summary>
    public bool SendMessage(string message) => Runtime.Messages.Send(this, message);

    /// <summary>Whether <see cref="SendMessage(string)"/> with <paramref name="message"/> would reach an operation of this object's scripts.</summary>
    public bool AnswersMessage(string message) => Runtime.Messages.Answers(this, message);

    /// <summary>
    /// The typed form of a message: calls <paramref name="deliver"/> with <paramref name="argument"/> on every
    /// live component of this object that is a <typeparamref name="TReceiver"/>, in component order, and
    /// returns how many answered. Nothing is logged here: the sender knows what an unanswered message means.
    /// Pass a static lambda so a delivery allocates nothing.
    /// </summary>
    public int Deliver<TReceiver>(int argument, Action<TReceiver, int> deliver)
        where TReceiver : class
    {
        ArgumentNullException.ThrowIfNull(deliver);
        var answered = 0;
        // A receiver may add or remove components while it answers; only those there at the start are asked.
        var count = _components.Count;
        for (var i = 0; i < count && i < _components.Count; i++)
        {
            if (_components[i] is TReceiver receiver && !_components[i].IsDestroyed)
            {
                answered++;
                deliver(receiver, argument);
            }
        }
        return answered;
    }

    /// <summary>Whether some live component of this object is a <typeparamref name="TReceiver"/>.</summary>
    public bool Answers<TReceiver>()
        where TReceiver : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is TReceiver && !_components[i].IsDestroyed)
            {
                return true;
            }
        }
        return false;
    }

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.MoveToScene(scene);
        }
    }

    private void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var nowActive = _activeSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (nowActive == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = nowActive;
        Runtime.Registry.OnObjectActivityChanged(this, nowActive);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.RefreshActiveInHierarchy();
        }
    }

    public override string ToString() => Name;
}
