using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Stonewake.Engine.Core;

namespace Stonewake.Engine.Scenes;

/// <summary>
/// Calls of a component's own operation by name after some seconds of game time. A call ends with its
/// component: destroying it (or leaving its scene) cancels what is pending. A script that waits for
/// something by calling itself again a moment later allocates nothing once warm: spent calls are kept for
/// reuse, and the bound operation is made once per component and operation.
/// </summary>
internal sealed class DelayedCallQueue
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Operations = new();

    private readonly GameRuntime _runtime;
    private readonly List<DelayedCall> _calls = [];
    private readonly Stack<DelayedCall> _spare = new();

    // Weakly keyed, so a destroyed component's operations go with it.
    private readonly ConditionalWeakTable<Component, Dictionary<MethodInfo, Action>> _actions = new();

    public DelayedCallQueue(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    public int PendingCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _calls.Count; i++)
            {
                count += _calls[i].Cancelled ? 0 : 1;
            }
            return count;
        }
    }

    public void Schedule(Component owner, string operation, float seconds, float repeatInterval)
    {
        if (owner.IsDestroyed)
        {
            return;
        }
        var method = Operations.GetOrAdd((owner.GetType(), operation), static key => FindOperation(key.Type, key.Name));
        if (method is null)
        {
            _runtime.Log.Warn($"{owner}: there is no operation {operation} to call later");
            return;
        }
        var due = _runtime.Clock.TimeAsDouble + Math.Max(0f, seconds);
        var call = _spare.TryPop(out var spent) ? spent : new DelayedCall();
        call.Set(owner, operation, ActionFor(owner, method), due, repeatInterval);
        _calls.Add(call);
    }

    public void Cancel(Component owner, string? operation)
    {
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            var call = _calls[i];
            if (call.Owner == owner && (operation is null || call.Operation == operation))
            {
                // Marked, not removed: a call that is running may cancel others in the same pass.
                call.Cancelled = true;
            }
        }
    }

    public bool IsPending(Component owner, string? operation)
    {
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (!call.Cancelled && call.Owner == owner && (operation is null || call.Operation == operation))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Frame step 6: every call that is due runs, in the order it was scheduled.</summary>
    public void RunDue()
    {
        var now = _runtime.Clock.TimeAsDouble;
        // Calls scheduled while running are appended; they are due later, so the loop passes them by.
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || call.Due > now)
            {
                continue;
            }
            if (call.RepeatInterval > 0f)
            {
                call.Due += call.RepeatInterval;
            }
            else
            {
                call.Cancelled = true;
            }
            if (!call.Owner.IsDestroyed)
            {
                Run(call);
            }
        }
        var kept = 0;
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || call.Owner.IsDestroyed)
            {
                call.Clear();
                _spare.Push(call);
            }
            else
            {
                _calls[kept++] = call;
            }
        }
        _calls.RemoveRange(kept, _calls.Count - kept);
    }

    private Action ActionFor(Component owner, MethodInfo method)
    {
        if (!_actions.TryGetValue(owner, out var byMethod))
        {
            byMethod = [];
            _actions.Add(owner, byMethod);
        }
        if (!byMethod.TryGetValue(method, out var action))
        {
            action = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
            byMethod.Add(method, action);
        }
        return action;
    }

    private void Run(DelayedCall call)
    {
        if (_runtime.ErrorPolicy == ScriptErrorPolicy.Rethrow)
        {
            call.Action();
            return;
        }
        try
        {
            call.Action();
        }
        catch (Exception error)
        {
            _runtime.Log.Error($"{call.Owner}: delayed {call.Operation} failed: {error.GetType().Name}: {error.Message}");
        }
    }

    private static MethodInfo? FindOperation(Type type, string name)
    {
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            var method = current.GetMethod(name, Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
            {
                return method;
            }
        }
        return null;
    }

    private sealed class DelayedCall
    {
        public Component Owner { get; private set; } = null!;

        public string Operation { get; private set; } = "";

        public Action Action { get; private set; } = static () => { };

        public double Due { get; set; }

        public float RepeatInterval { get; private set; }

        public bool Cancelled { get; set; }

        public void Set(Component owner, string operation, Action action, double due, float repeatInterval)
        {
            (Owner, Operation, Action, Due, RepeatInterval, Cancelled) = (owner, operation, action, due, repeatInterval, false);
        }

        // A spent call holds on to nothing while it waits to be used again.
        public void Clear() => Set(null!, "", static () => { }, 0d, 0f);
    }
}
