/*
 * Runs iterator-based routines by polling. Start lists a routine and calls Advance, which steps
 * its iterators until one yields a wait that SetWait records on the routine. ResumeFrame later
 * tests each wait with IsDue and advances those that are due, while ResumeEndOfFrame handles only
 * end-of-frame waits. IsDone is the shared stop signal: the stop methods, failures and normal
 * completion just set it, and the sweep at the end of ResumeFrame takes finished routines off the
 * list.
 */
using System.Collections;
using Stonewake.Engine.Core;
using Stonewake.Engine.Routines;

namespace Stonewake.Engine.Scenes;

/// <summary>
/// Steps the timed routines of one game instance. A routine runs at once up to its first wait; after
/// that it resumes in frame step 6, or after drawing when it waits for the end of the frame. A routine
/// ends with its component and when its object is switched off.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly GameRuntime _runtime;
    private readonly List<Routine> _routines = [];

    public RoutineScheduler(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>
    /// Finished routines still count here until the next sweep in ResumeFrame.
    /// </summary>
    public int RunningCount => _routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            _runtime.Log.Warn($"{owner}: a routine cannot start while the object is inactive");
            // Returned as done rather than null, so a routine that waits for this one goes on at
            // its next check.
            routine.IsDone = true;
            return routine;
        }
        // Listed before its first step, so a StopAll or StopAllOf called from inside that step
        // finds it.
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.IsDone = true;

    /// <summary>
    /// Marks instead of removing, because a script may call this from within Advance while
    /// ResumeFrame is walking the list by index.
    /// </summary>
    public void StopAll(Component owner)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].Owner == owner)
            {
                _routines[i].IsDone = true;
            }
        }
    }

    public void StopAllOf(SceneObject owner)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            // Matches only components of this very object; routines on its child objects are not
            // touched by this call.
            if (_routines[i].Owner.SceneObject == owner)
            {
                _routines[i].IsDone = true;
            }
        }
    }

    /// <summary>Frame step 6.</summary>
    public void ResumeFrame()
    {
        // Read once, so every routine in this pass is judged against the same moment.
        var frame = _runtime.Clock.FrameCount;
        var now = _runtime.Clock.TimeAsDouble;
        var realNow = _runtime.Clock.UnscaledTimeAsDouble;
        // Routines started during the pass are appended and met in it too. One that yielded null
        // in frame 10 has ResumeFrame 11, so it is passed over until then.
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.IsDone || !IsDue(routine, frame, now, realNow))
            {
                continue;
            }
            Advance(routine);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    /// <summary>After drawing: routines waiting for the end of the frame go on.</summary>
    public void ResumeEndOfFrame()
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsDone && routine.Wait == RoutineWait.EndOfFrame)
            {
                Advance(routine);
            }
        }
    }

    /// <summary>
    /// EndOfFrame falls to the default and is never due here. A routine waiting for another resumes
    /// in the same pass if that one finished earlier in it, otherwise in a later pass; a stopped or
    /// failed routine counts as finished.
    /// </summary>
    private bool IsDue(Routine routine, long frame, double now, double realNow) => routine.Wait switch
    {
        RoutineWait.Frame => frame >= routine.ResumeFrame,
        RoutineWait.Seconds => now >= routine.ResumeTime,
        RoutineWait.RealSeconds => realNow >= routine.ResumeTime,
        RoutineWait.Condition => ConditionHolds(routine),
        RoutineWait.OtherRoutine => routine.Awaited!.IsDone,
        _ => false,
    };

    /// <summary>A wait condition is script code too: when it fails, its routine ends as if its body had.</summary>
    private bool ConditionHolds(Routine routine)
    {
        if (_runtime.ErrorPolicy == ScriptErrorPolicy.Rethrow)
        {
            return routine.Condition!();
        }
        try
        {
            return routine.Condition!();
        }
        catch (Exception error)
        {
            _runtime.Log.Error($"{routine.Owner}: routine wait failed: {error.GetType().Name}: {error.Message}");
            routine.IsDone = true;
            // Returning false keeps ResumeFrame from advancing the routine, and the sweep of the
            // same pass removes it.
            return false;
        }
    }

    private void Advance(Routine routine)
    {
        while (routine.Stack.Count > 0)
        {
            // The top of the stack is the innermost iterator; the ones below are paused at the
            // yield that handed it over.
            var body = routine.Stack.Peek();
            bool more;
            try
            {
                more = body.MoveNext();
            }
            catch (Exception error) when (_runtime.ErrorPolicy == ScriptErrorPolicy.LogAndContinue)
            {
                _runtime.Log.Error($"{routine.Owner}: routine failed: {error.GetType().Name}: {error.Message}");
                // A failure in a nested iterator ends the whole routine; the outer iterators are
                // not resumed.
                routine.IsDone = true;
                return;
            }
            if (routine.IsDone)
            {
                // The routine stopped itself (or its object) while it ran.
                return;
            }
            if (!more)
            {
                // The outer iterator goes on within the same call, so finishing a nested one costs
                // no extra frame.
                routine.Stack.Pop();
                continue;
            }
            if (body.Current is IEnumerator nested)
            {
                // A nested iterator starts at once, without a wait in between.
                routine.Stack.Push(nested);
                continue;
            }
            SetWait(routine, body.Current);
            return;
        }
        routine.IsDone = true;
    }

    private void SetWait(Routine routine, object? instruction)
    {
        var clock = _runtime.Clock;
        switch (instruction)
        {
            case null:
                routine.Wait = RoutineWait.Frame;
                routine.ResumeFrame = clock.FrameCount + 1;
                break;
            case WaitSeconds seconds:
                routine.Wait = RoutineWait.Seconds;
                // An absolute deadline in game time: 0.5 seconds asked for at 5.0 gives 5.5, and
                // the routine resumes in the first pass at or after that.
                routine.ResumeTime = clock.TimeAsDouble + seconds.Seconds;
                break;
            case WaitRealSeconds real:
                routine.Wait = RoutineWait.RealSeconds;
                // Shares ResumeTime with the game-time wait but is measured on the unscaled clock,
                // so IsDue must compare it with realNow.
                routine.ResumeTime = clock.UnscaledTimeAsDouble + real.Seconds;
                break;
            case WaitUntil until:
                routine.Wait = RoutineWait.Condition;
                // Not tested here, so even a condition that already holds suspends the routine
                // until a ResumeFrame pass checks it.
                routine.Condition = until.Condition;
                break;
            case WaitFrames frames:
                routine.Wait = RoutineWait.Frame;
                // A count of 3 set in frame 10 resumes in frame 13; zero or less is due at the
                // next check.
                routine.ResumeFrame = clock.FrameCount + frames.Frames;
                break;
            case WaitEndOfFrame:
                routine.Wait = RoutineWait.EndOfFrame;
                break;
            case Routine other:
                routine.Wait = RoutineWait.OtherRoutine;
                routine.Awaited = other;
                break;
            default:
                // Anything else waits one frame, so a stray value never stalls a routine.
                routine.Wait = RoutineWait.Frame;
                routine.ResumeFrame = clock.FrameCount + 1;
                break;
        }
    }
}
