/*
 * Clones a prototype in two passes that share one map from each original to its copy. CopyObjects
 * first walks the tree, creating the objects with their poses and cloning the components without
 * attaching them. Copy then goes through the mapped components, and RepointFields rewrites their
 * fields by way of CopyValue and attaches each clone to its new owner. The second pass needs the
 * finished map, because a field may point at an object that comes later in the walk.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Stonewake.Engine.Scenes;

/// <summary>
/// Copies a prototype object with its children and components. Fields that point at objects,
/// transforms or components inside the prototype are re-pointed to their counterparts in the copy;
/// references to anything outside stay as they are. Lists, arrays, dictionaries and sets are copied, never shared.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Copy(SceneObject prototype, Scene destination, SceneObject? parent)
    {
        // Keys are compared by reference, so a type with its own Equals cannot make two originals
        // share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyObjects(prototype, destination, parent, map);
        foreach (var pair in map)
        {
            if (pair.Key is Component original)
            {
                RepointFields(original, (Component)pair.Value, map);
            }
        }
        return copy;
    }

    private static SceneObject CopyObjects(SceneObject source, Scene destination, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = destination.CreateObject(source.Name, parent);
        copy.Tag = source.Tag;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        // Set while the copy has no components, so each of them is registered later on an object
        // whose active state is already settled.
        copy.SetActive(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        var components = source.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // The clone is only recorded here; attaching would register it before its fields are
            // re-pointed.
            map[components[i]] = components[i].CloneForTemplate();
        }
        var children = source.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CopyObjects(children[i].SceneObject, destination, copy, map);
        }
        return copy;
    }

    private static void RepointFields(Component original, Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(original.GetType()))
        {
            var value = field.GetValue(original);
            if (value is null)
            {
                continue;
            }
            field.SetValue(copy, CopyValue(value, map));
        }
        // Attaching comes last, so the registry receives the clone with its fields complete. The
        // owner is certain to be in the map, since CopyObjects records an object before its
        // components.
        var owner = (SceneObject)map[original.SceneObject];
        owner.Attach(copy);
    }

    private static object? CopyValue(object value, Dictionary<object, object> map)
    {
        // Tested before the type cases: a reference to an object, transform or component of the
        // prototype becomes its counterpart.
        if (map.TryGetValue(value, out var mapped))
        {
            return mapped;
        }
        switch (value)
        {
            case Array array when !array.GetType().GetElementType()!.IsValueType || array.GetType().GetElementType() == typeof(string):
                {
                    var copy = (Array)array.Clone();
                    for (var i = 0; i < copy.Length; i++)
                    {
                        copy.SetValue(MapItem(copy.GetValue(i), map), i);
                    }
                    return copy;
                }
            // Only arrays of value types, such as int[] or Vector3[], get this far; Clone already
            // copies their elements.
            case Array valueArray:
                return valueArray.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list)
                    {
                        copy.Add(MapItem(item, map));
                    }
                    return copy;
                }
            case IDictionary dictionary when IsGeneric(value, typeof(Dictionary<,>)):
                {
                    var copy = (IDictionary)Activator.CreateInstance(value.GetType(), ComparerOf(value))!;
                    foreach (DictionaryEntry entry in dictionary)
                    {
                        // Keys are mapped too, so a dictionary keyed by the prototype's components
                        // ends up keyed by those of the copy.
                        copy[MapItem(entry.Key, map)!] = MapItem(entry.Value, map);
                    }
                    return copy;
                }
            case IEnumerable set when IsGeneric(value, typeof(HashSet<>)):
                {
                    var copy = Activator.CreateInstance(value.GetType(), ComparerOf(value))!;
                    // HashSet offers no non-generic interface for adding, so its Add method is
                    // looked up on the closed type.
                    var add = value.GetType().GetMethod(nameof(HashSet<object>.Add))!;
                    foreach (var item in set)
                    {
                        add.Invoke(copy, [MapItem(item, map)]);
                    }
                    return copy;
                }
            case Delegate handler:
                return Repoint(handler, map);
            default:
                return value;
        }
    }

    /// <summary>
    /// Items are swapped, not copied: one that has a counterpart in the map is replaced by it, and
    /// another, such as a string or a number, stays the same item.
    /// </summary>
    private static object? MapItem(object? item, Dictionary<object, object> map) => item switch
    {
        null => null,
        Delegate handler => Repoint(handler, map),
        _ => map.TryGetValue(item, out var mapped) ? mapped : item,
    };

    /// <summary>
    /// A handler bound to an operation of a component inside the prototype (a button's click, an event) is
    /// bound to the copy's component instead. A lambda's hidden closure cannot be re-pointed, so scenes bind
    /// handlers to operations of components.
    /// </summary>
    private static Delegate Repoint(Delegate handler, Dictionary<object, object> map)
    {
        Delegate? result = null;
        var changed = false;
        // A combined delegate reports only the target of its last handler, so each part is
        // examined by itself. With one handler on a component of the prototype and one on an
        // outside object, the first is rebound, the second kept, and their order stays.
        foreach (var part in handler.GetInvocationList())
        {
            var piece = part;
            // A handler on a static method has no target and is kept as it is.
            if (part.Target is { } target && map.TryGetValue(target, out var mappedTarget))
            {
                piece = Delegate.CreateDelegate(part.GetType(), mappedTarget, part.Method);
                changed = true;
            }
            result = Delegate.Combine(result, piece);
        }
        // Without any rebound part the original delegate is returned, not the recombined one.
        return changed ? result! : handler;
    }

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == definition;

    /// <summary>The key comparer of a dictionary or set, so a copy looks keys up as the original does.</summary>
    private static object? ComparerOf(object collection) => collection.GetType().GetProperty("Comparer")!.GetValue(collection);

    /// <summary>The script's own fields, from the concrete type up to (not including) the engine's base class.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            // Ends the walk at a type from Component's own assembly and namespace, so fields of
            // such base classes, and of those above them, are not touched here.
            if (current.Assembly == typeof(Component).Assembly && current.Namespace == typeof(Component).Namespace)
            {
                break;
            }
            // Reflection does not return a base class's private fields for a derived type, so each
            // level is asked for its own.
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Read-only fields are normally left alone, but generic and array ones are taken:
                // a readonly List must be replaced too, or the copy would share it with the
                // prototype.
                if (!field.IsInitOnly || field.FieldType.IsGenericType || field.FieldType.IsArray)
                {
                    fields.Add(field);
                }
            }
        }
        return [.. fields];
    });
}
