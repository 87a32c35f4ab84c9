using System.Collections;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Routines;

/// <summary>
/// Runs waiting routines (iterator methods) for the components of one runtime. The rules:
/// <list type="bullet">
/// <item>A started routine runs its first step at once, inside the call that starts it.</item>
/// <item><c>yield return null</c> resumes in the next frame, after the Update callbacks.</item>
/// <item><see cref="WaitForSeconds"/> resumes in the first frame, after Update, whose game time is at
/// least the yield time plus the seconds (never in the frame of the yield).</item>
/// <item><see cref="WaitForFixedUpdate"/> resumes after the next fixed step's FixedUpdate callbacks;
/// <see cref="WaitForEndOfFrame"/> at the end of the current frame, after drawing.</item>
/// <item>Yielding an <see cref="IEnumerator"/> runs it as a nested routine at once; the outer routine
/// continues when it ends. Yielding a <see cref="Coroutine"/> waits for that routine to end: the waiter
/// resumes in the same pass (fixed step, frame or end of frame) in which the awaited routine ended,
/// whichever of the two was started first.</item>
/// <item>A routine ends when it runs out, when it is stopped (by itself, by name or all of the
/// component's), or when its component's object is deactivated or destroyed. An exception ends
/// only that routine and is reported to the runtime's log.</item>
/// </list>
/// </summary>
public sealed class RoutineScheduler
{
    private readonly EngineRuntime runtime;
    private readonly List<Coroutine> running = [];

    // A reused copy of the running list: routines may start or stop others while one phase resumes them.
    private readonly List<Coroutine> resuming = [];
    private bool endedInPass;

    internal RoutineScheduler(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>The number of routines that have not ended.</summary>
    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
        {
            runtime.Log.Warn($"Routine '{co.Name}' not started: '{owner.name}' is inactive.");
            co.IsDone = true;
            return co;
        }

        running.Add(co);
        Step(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        co.IsDone = true;
        running.Remove(co);
        endedInPass = true;
    }

    internal void StopByName(Component owner, string name)
    {
        foreach (var co in running.ToArray())
        {
            if (ReferenceEquals(co.Owner, owner) && co.Name == name)
            {
                Stop(co);
            }
        }
    }

    internal void StopAll(Component owner)
    {
        if (running.Count == 0)
        {
            return;
        }

        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(running[i].Owner, owner))
            {
                running[i].IsDone = true;
                running.RemoveAt(i);
            }
        }
    }

    internal void StopAllRoutines()
    {
        foreach (var co in running)
        {
            co.IsDone = true;
        }

        running.Clear();
    }

    /// <summary>Resumes the routines waiting for a frame, for seconds, for a condition or for another routine.</summary>
    internal void ResumeFrame() => Resume(WaitKind.NextFrame);

    internal void ResumeFixed() => Resume(WaitKind.FixedStep);

    internal void ResumeEndOfFrame() => Resume(WaitKind.EndOfFrame);

    // Frame passes also serve seconds and conditions; every pass serves the routines whose awaited routine has ended.
    private bool IsDue(Coroutine co, WaitKind pass) => co.Wait switch
    {
        WaitKind.Routine => co.WaitingFor!.IsDone,
        WaitKind.NextFrame => pass == WaitKind.NextFrame && runtime.Time.frameCount >= co.ReadyFrame,
        WaitKind.Seconds => pass == WaitKind.NextFrame && runtime.Time.frameCount >= co.ReadyFrame && runtime.Time.FrameTime >= co.ResumeAt - 1e-7,
        WaitKind.Condition => pass == WaitKind.NextFrame && co.Condition!(),
        _ => co.Wait == pass,
    };

    private void Resume(WaitKind pass)
    {
        if (running.Count == 0)
        {
            return;
        }

        // A routine that ends in this pass releases its waiters in this same pass, also those
        // resumed before it in the list: repeat over the waiters until no routine ends any more.
        endedInPass = false;
        ResumeDue(pass);
        while (endedInPass)
        {
            endedInPass = false;
            ResumeDue(WaitKind.Routine);
        }
    }

    private void ResumeDue(WaitKind pass)
    {
        resuming.Clear();
        resuming.AddRange(running);
        try
        {
            foreach (var co in resuming)
            {
                if (!co.IsDone && (pass == WaitKind.Routine ? co.Wait == WaitKind.Routine && co.WaitingFor!.IsDone : IsDue(co, pass)))
                {
                    Step(co);
                }
            }
        }
        finally
        {
            resuming.Clear();
        }
    }

    private void Step(Coroutine co)
    {
        while (!co.IsDone)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex) when (!runtime.RethrowCallbackExceptions)
            {
                runtime.ReportException(co.Owner, ex);
                Stop(co);
                return;
            }

            if (co.IsDone)
            {
                return;
            }

            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0)
                {
                    Stop(co);
                    return;
                }

                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                case Coroutine other when other.IsDone:
                    continue;
                case Coroutine other:
                    co.Wait = WaitKind.Routine;
                    co.WaitingFor = other;
                    return;
                case WaitForSeconds s:
                    co.Wait = WaitKind.Seconds;
                    co.ReadyFrame = runtime.Time.frameCount + 1;
                    co.ResumeAt = runtime.Time.FrameTime + s.Seconds;
                    return;
                case WaitForEndOfFrame:
                    co.Wait = WaitKind.EndOfFrame;
                    return;
                case WaitForFixedUpdate:
                    co.Wait = WaitKind.FixedStep;
                    return;
                case WaitUntil until:
                    co.Wait = WaitKind.Condition;
                    co.Condition = until.Condition;
                    return;
                default:
                    co.Wait = WaitKind.NextFrame;
                    co.ReadyFrame = runtime.Time.frameCount + 1;
                    return;
            }
        }
    }
}
