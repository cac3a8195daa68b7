/*
 * Turns a message name into method calls through reflection. Both Send overloads go through
 * Deliver, which walks the target's components in list order, looks up the matching method for
 * each concrete type and invokes it. Answers makes the same lookup without calling anything.
 * Lookups share one static cache, and Receiver.Find fills it by searching a type and then its base
 * types.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Stonewake.Engine.Core;

namespace Stonewake.Engine.Scenes;

/// <summary>
/// Delivers a message by operation name to every component of an object that has an operation of that
/// name taking one integer (or nothing). Nobody answering is not an error: one log line, no change.
/// </summary>
internal sealed class MessageDispatcher
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Misses are cached too, as a Receiver whose Method is null, so a type without the operation
    /// is searched only once per name.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name), Receiver> Receivers = new();

    private readonly GameRuntime _runtime;

    public MessageDispatcher(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    public bool Send(SceneObject target, string message, int argument) => Deliver(target, message, argument, hasArgument: true);

    public bool Send(SceneObject target, string message) => Deliver(target, message, 0, hasArgument: false);

    /// <summary>Whether a live component of <paramref name="target"/> has an operation <paramref name="message"/> would call.</summary>
    public bool Answers(SceneObject target, string message)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsDestroyed && Receivers.GetOrAdd((component.GetType(), message), static key => Receiver.Find(key.Type, key.Name)).Method is not null)
            {
                return true;
            }
        }
        return false;
    }

    private bool Deliver(SceneObject target, string message, int argument, bool hasArgument)
    {
        var answered = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }
            var receiver = Receivers.GetOrAdd((component.GetType(), message), static key => Receiver.Find(key.Type, key.Name));
            if (receiver.Method is null)
            {
                continue;
            }
            // Set before the call, so a receiver that throws still counts as having answered.
            answered = true;
            // The receiver's signature decides what is passed: one taking an int gets 0 when the
            // message was sent without an argument, and one taking nothing drops the argument.
            object?[]? arguments = receiver.TakesInt ? [hasArgument ? argument : 0] : null;
            try
            {
                receiver.Method.Invoke(component, arguments);
            }
            catch (TargetInvocationException error) when (_runtime.ErrorPolicy == ScriptErrorPolicy.LogAndContinue)
            {
                // Invoke wraps what the script threw, so the inner exception is the one worth
                // logging. The loop then goes on to the next component.
                var inner = error.InnerException ?? error;
                _runtime.Log.Error($"{component}: message {message} failed: {inner.GetType().Name}: {inner.Message}");
            }
            catch (TargetInvocationException error) when (error.InnerException is not null)
            {
                // Rethrows the script's own exception with its stack trace intact; the components
                // after this one do not get the message.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(error.InnerException).Throw();
            }
        }
        if (!answered)
        {
            _runtime.Log.Info($"Message {message} to {target.Name} has no receiver");
        }
        return answered;
    }

    private readonly record struct Receiver(MethodInfo? Method, bool TakesInt)
    {
        public static Receiver Find(Type type, string name)
        {
            // The most derived class is searched first, so a parameterless operation there wins
            // over a base class's int version. Overloads with other parameters are passed over,
            // and the return type is not checked.
            for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
            {
                foreach (var method in current.GetMethods(Instance | BindingFlags.DeclaredOnly))
                {
                    if (method.Name != name || method.IsGenericMethodDefinition)
                    {
                        continue;
                    }
                    var parameters = method.GetParameters();
                    if (parameters.Length == 1 && parameters[0].ParameterType == typeof(int))
                    {
                        return new Receiver(method, true);
                    }
                    if (parameters.Length == 0)
                    {
                        return new Receiver(method, false);
                    }
                }
            }
            return new Receiver(null, false);
        }
    }
}
