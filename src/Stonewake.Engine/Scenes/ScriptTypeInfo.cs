/*
 * Works out by reflection a script type's run order and which per-frame methods it overrides, and
 * keeps the answer in a thread-safe cache, so the reflection cost does not recur for every
 * component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Stonewake.Engine.Scenes;

/// <summary>What the lifecycle needs to know about a script type, worked out once per type.</summary>
internal sealed class ScriptTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ScriptTypeInfo> Known = new();

    private ScriptTypeInfo(Type type)
    {
        RunOrder = type.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.Order ?? 0;
        HasUpdate = Overrides(type, nameof(Component.OnUpdate));
        HasLateUpdate = Overrides(type, nameof(Component.OnLateUpdate));
    }

    public int RunOrder { get; }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public static ScriptTypeInfo Of(Type type) => Known.GetOrAdd(type, static t => new ScriptTypeInfo(t));

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // For a method that is not overridden both sides are Component; for an override the base
        // definition still belongs to Component while the method belongs to the script, so they
        // differ.
        return info is not null && info.GetBaseDefinition().DeclaringType != info.DeclaringType;
    }
}
