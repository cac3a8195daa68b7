using System.Numerics;
using Stonewake.Engine.Core;

namespace Stonewake.Engine.Scenes;

/// <summary>One loaded scene: its root objects and the look of its world (ambient light).</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly Dictionary<Type, object> _services = [];

    internal Scene(GameRuntime runtime, string name, int buildIndex, bool isTemplateStore = false)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        IsTemplateStore = isTemplateStore;
    }

    public GameRuntime Runtime { get; }

    public string Name { get; }

    /// <summary>Position of the scene in the scene list; -1 for the lasting and template scenes.</summary>
    public int BuildIndex { get; }

    /// <summary>Holds prototypes for copying; nothing in it ever runs.</summary>
    public bool IsTemplateStore { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Light that reaches every surface regardless of the lamps, so shadowed walls stay readable.</summary>
    public Color AmbientLight { get; set; } = new(0.25f, 0.25f, 0.28f);

    /// <summary>Creates an object, optionally as a child of <paramref name="parent"/> (local pose zero).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name, parent?.Scene ?? this);
        if (parent is null)
        {
            _roots.Add(created);
        }
        else
        {
            created.Transform.SetParent(parent.Transform, keepWorldPose: false);
        }
        return created;
    }

    public SceneObject CreateObject(string name, Vector3 position, SceneObject? parent = null)
    {
        var created = CreateObject(name, parent);
        created.Transform.LocalPosition = position;
        return created;
    }

    /// <summary>
    /// The scene's one <typeparamref name="T"/>: made by <paramref name="create"/> the first time it is asked
    /// for and kept until the scene is left, so scripts share one accessor of the scene's pieces. Pass a
    /// static lambda; asking again costs a table lookup and allocates nothing.
    /// </summary>
    public T Service<T>(Func<Scene, T> create)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        if (_services.TryGetValue(typeof(T), out var found))
        {
            return (T)found;
        }
        var made = create(this);
        _services[typeof(T)] = made;
        return made;
    }

    internal void AddRoot(SceneObject root)
    {
        if (!_roots.Contains(root))
        {
            _roots.Add(root);
        }
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    /// <summary>Forgets every object at once; only for the template store, whose objects never ran.</summary>
    internal void ForgetAll() => _roots.Clear();

    public override string ToString() => Name;
}
